/*
 * Looks its key up in LocalizationMgr at Start, on SetKey and on REFRESH_LANGUAGE, which
 * SetLanguage triggers after loading the new language.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework.Event;

namespace MyFramework;

/// <summary>Shows the current language's sprite of a name on its image, at the sprite's own size.</summary>
public class LocalImage : Behaviour
{
    public string key = "";
    public Image? image;

    protected override void Start()
    {
        image ??= GetComponent<Image>();
        EventMgr.AddEventListener(EventType.REFRESH_LANGUAGE, ExcuteAction);
        ExcuteAction();
    }

    protected override void OnDestroy() => EventMgr.RemoveEventListener(EventType.REFRESH_LANGUAGE, ExcuteAction);

    public void SetKey(string key)
    {
        this.key = key;
        ExcuteAction();
    }

    public void ExcuteAction()
    {
        // Repeated from Start because SetKey may be called before Start has run.
        image ??= GetComponent<Image>();
        if (image is null) return;
        // Null when the language has no sprite bundle, which drops the previous sprite.
        image.sprite = LocalizationMgr.Instance.GetSprite(key);
        image.SetNativeSize();
    }
}

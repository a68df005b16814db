using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>
/// The root of a restaurant's kitchen layout: it finds and starts the machine groups, answers lookups of
/// sources and groups by id, and flashes the bin when food is thrown away.
/// </summary>
public class TableMgr : Behaviour
{
    /// <summary>How long the bin stays open in a discard flash.</summary>
    public const float DiscardFlash = 0.3f;

    /// <summary>The bin's child name, which the toss tutorial highlights.</summary>
    public const string BinName = "Trush";

    [NonSerialized] public MechineMgr[] mechineMgrs = Array.Empty<MechineMgr>();
    public Selection[] selections = Array.Empty<Selection>();
    public Behaviour? _plateMaker;
    public Image? discardIcon;
    public Sprite? openSprite;
    public Sprite? closeSprite;
    [NonSerialized] Sequence? anim;

    protected override void Start()
    {
        if (discardIcon != null) discardIcon.sprite = closeSprite;
        EventMgr.AddEventListener(EventType.SHOW_DISCARD_ANIM, ShowDiscardAnim);
    }

    protected override void OnDestroy()
    {
        EventMgr.RemoveEventListener(EventType.SHOW_DISCARD_ANIM, ShowDiscardAnim);
        anim?.Kill();
    }

    public void Init()
    {
        mechineMgrs = gameObject.GetComponentsInChildren<MechineMgr>();
        foreach (var group in mechineMgrs) group.Init();
    }

    public void StartGame()
    {
        foreach (var group in mechineMgrs)
            if (group != null) group.StartGame();
    }

    public Selection? GetSelection(int foodId)
    {
        foreach (var s in selections)
            if (s != null && s._food is { } f && f.id == foodId) return s;
        return null;
    }

    public MechineMgr? GetMechineMgrById(int id)
    {
        foreach (var group in mechineMgrs)
            if (group != null && group.Id == id) return group;
        return null;
    }

    void ShowDiscardAnim()
    {
        if (discardIcon == null) return;
        anim?.Kill();
        var icon = discardIcon;
        icon.sprite = openSprite;
        anim = Tweens.Sequence()
            .AppendInterval(DiscardFlash)
            .AppendCallback(() => { if (icon != null) icon.sprite = closeSprite; });
    }
}

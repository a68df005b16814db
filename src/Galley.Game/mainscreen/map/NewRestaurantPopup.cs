using System.Globalization;
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>
/// A closed restaurant's popup: while keys are short it counts them and sends the player back to the current
/// restaurant; once the restaurant may open, it opens it and hands over to its house for the effect.
/// </summary>
public class NewRestaurantPopup : PopupBase
{
    public const string KeyFormat = "<color=#0F550B>{0}/</color>{1}";
    public const float ButtonDelay = 0.3f;
    const float RemoveDelay = 0.01f;

    public Button btn_Find = null!;
    public Button btn_Open = null!;
    public Text text_Key = null!;
    public Action<int>? onUnlock;
    /// <summary>The restaurant picture shown in the panel (the house hands it over).</summary>
    public Image? picture;

    int index = -1;

    static GameManager Game => GameManager.Instance;

    public override void OnRegister()
    {
        btn_Find.onClick.AddListener(OnFindClick);
        btn_Open.onClick.AddListener(OnOpenClick);
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
    }

    public override void InitView()
    {
        btn_Find.transform.localScale = Vector3.Zero;
        btn_Open.transform.localScale = Vector3.Zero;
        base.InitView();
        ShowButton(btn_Find.transform, ButtonDelay);
        ShowButton(btn_Open.transform, ButtonDelay);
    }

    /// <summary>Shows restaurant <paramref name="resIndex"/> (1 to 17): its key count and find, or its open button.</summary>
    public void ViewRestaurant(int resIndex, Sprite? bg)
    {
        index = resIndex;
        if (bg is not null && picture is not null) picture.sprite = bg;
        var canOpen = HouseRules.CanOpen(resIndex);
        btn_Find.gameObject.SetActive(!canOpen);
        btn_Open.gameObject.SetActive(canOpen);
        text_Key.text = string.Format(CultureInfo.InvariantCulture, KeyFormat, Game.SaveManager.GameData.keyCount, HouseRules.KeysNeeded(resIndex));
    }

    /// <summary>Back to the current restaurant of the map on show, whose house opens its window.</summary>
    public void OnFindClick()
    {
        var values = Game.GlobalValues;
        var maps = Game.SaveManager.GameData.mapList;
        var current = values.SelectMap < maps.Count ? maps[values.SelectMap].currRestaurant : 0;
        var selected = Game.TotalResIndex(values.SelectMap, current);
        values.SetSelectRestaurant(selected);
        EventMgr.TriggerEvent(EventType.SHOW_LEVEL_POPUP, selected);
        TweenRunner.Default.DelayedCall(RemoveDelay, () => Destroy(gameObject)).SetTarget(this);
    }

    /// <summary>Opens the restaurant this popup shows, once, and only when it is the one that may open.</summary>
    public void OnOpenClick()
    {
        btn_Open.interactable = false;
        if (!HouseRules.CanOpen(index))
        {
            EngineLog.Error($"Restaurant {index} cannot open now; the popup closes without opening it.");
            EventMgr.TriggerEvent(EventType.TOP_SHOW_DEFAULT);
            base.OnCloseClick();
            return;
        }
        HouseRules.MarkOpened(index);
        Game.SaveManager.SaveGameData();
        onUnlock?.Invoke(index);
        EventMgr.TriggerEvent(EventType.TOP_SHOW_DEFAULT);
        base.OnCloseClick();
    }

    public override void OnCloseClick()
    {
        EventMgr.TriggerEvent(EventType.TOP_SHOW_DEFAULT);
        base.OnCloseClick();
    }
}

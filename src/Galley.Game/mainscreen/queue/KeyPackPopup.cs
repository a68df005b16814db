using System.Globalization;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>
/// How many more keys the next key pack needs, and a button back to playing: with a completion (the entry queue,
/// the restaurant window) it continues that; without one it opens the current restaurant's window.
/// </summary>
public class KeyPackPopup : PopupBase
{
    public const string TemplateName = "KeyPackPopup";
    public const string TipFormat = "再收集{0}把钥匙即可获得奖励。";
    public const string IconBundle = "common";
    const float RemoveDelay = 0.01f;
    const float PopDelay = 0.3f;
    const float IconSeconds = 0.2f;

    public Image rewardIcon = null!;
    public Text text_Tip = null!;
    public Button btn_Goto = null!;

    public override void OnRegister()
    {
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        btn_Goto.onClick.AddListener(OnGotoClick);
    }

    public override void InitView()
    {
        InitData();
        btn_Goto.transform.localScale = System.Numerics.Vector3.Zero;
        rewardIcon.transform.localScale = System.Numerics.Vector3.Zero;
        rewardIcon.color = rewardIcon.color with { a = 0f };
        base.InitView();
        ShowButton(btn_Goto.transform, PopDelay);
        TweenRunner.Default.DelayedCall(PopDelay, () =>
        {
            rewardIcon.transform.ScaleTo(1f, IconSeconds).SetEase(Ease.InSine);
            rewardIcon.FadeTo(1f, IconSeconds).SetEase(Ease.InSine);
        }).SetTarget(this);
    }

    /// <summary>The next pack's picture and the keys still missing for it; past the last pack nothing changes.</summary>
    public void InitData()
    {
        var record = GameManager.Instance.SaveManager.GiftData.keyRewardData;
        var items = GameManager.Instance.GlobalValues.KeyPackConfig?.items;
        if (record is null || items is null || record.rewardIndex < 0 || record.rewardIndex >= items.Length) return;
        var item = items[record.rewardIndex];
        if (AssetBundleMgr.Instance.GetAssetBundle(IconBundle)?.LoadAsset<Sprite>(item.icon) is { } icon)
        {
            rewardIcon.sprite = icon;
            rewardIcon.SetNativeSize();
        }
        text_Tip.text = string.Format(CultureInfo.InvariantCulture, TipFormat, item.targetKeys - record.collectedKeys);
    }

    public void OnGotoClick()
    {
        if (onComplete is { } complete) complete();
        else
        {
            // The current restaurant is selected with its own map, so the window shows the right one on any map.
            HouseRules.Select(HouseRules.CurrentIndex());
            if (Util.LoadPopup(HouseView.LevelPopupName) is { } window) Instantiate(window, transform.parent);
            else EngineLog.Error($"The popup \"{HouseView.LevelPopupName}\" is missing; no restaurant window opens.");
        }
        TweenRunner.Default.DelayedCall(RemoveDelay, () => Destroy(gameObject)).SetTarget(this);
    }
}

/*
 * Gives a player boosts of one type and closes itself once they are claimed. SetBoostType has to
 * run before the claim, because the type it stores is what both the texts and the granted bundle
 * are looked up by. A press on the button builds the bundle, reports it and hands it to
 * RewardPopup; the claim callback then refreshes the count, closes this popup and runs onComplete
 * after a short delay.
 */
using System.Globalization;
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using SDKTools;

namespace Galley.Game;

/// <summary>The gift of three of a boost when it first becomes available; the claim goes through the reward popup without a flight.</summary>
public class FreeBoostPopup : PopupBase
{
    public const int GiftCount = 3;
    public const string GiftScene = "free_boost";
    public const string GiftReason = "get_start_boost";
    const float CompleteDelay = 0.3f;

    public Button btn_Get = null!;
    public Text text_Title = null!;
    public Image rewardIcon = null!;
    public Sprite?[] icons = [];
    public Text text_Count = null!;
    public Text text_Produce = null!;
    public BoostType _type;
    /// <summary>Run just before the boosts are granted, so what it marks is saved with them.</summary>
    public Action? beforeGrant;

    /// <summary>
    /// A type with no entry here keeps the title and texts as they were and puts nothing in the
    /// bundle.
    /// </summary>
    static readonly IReadOnlyDictionary<BoostType, (string Title, string Text, RewardType Reward)> Gifts = new Dictionary<BoostType, (string, string, RewardType)>
    {
        [BoostType.UltraCooker] = ("超级厨具", "防止食物烧焦！", RewardType.UltraCooker),
        [BoostType.InstantCook] = ("快速烹饪", "即煮即食！", RewardType.InstantCook),
        [BoostType.DoublePrice] = ("双倍金币", "将您赚取的金币翻倍！", RewardType.DoublePrice),
        [BoostType.ComboTwist] = ("冷冻器", "给你更多时间来创造连击！", RewardType.ComboTwister),
        [BoostType.AutoFeed] = ("自动上菜", "自动上菜给顾客！", RewardType.AutoFeed),
    };

    public override void OnRegister() => btn_Get.onClick.AddListener(OnGetClick);

    public override void InitView()
    {
        // Shrunk before the base setup, so the button is not seen at full size before ShowButton
        // brings it in.
        btn_Get.transform.localScale = Vector3.Zero;
        base.InitView();
        ShowButton(btn_Get.transform, 0.3f);
    }

    public void SetBoostType(BoostType type)
    {
        _type = type;
        if (Gifts.TryGetValue(type, out var gift)) text_Title.text = gift.Title;
        var i = (int)type;
        // The enum's number is the index into icons, so their order must match; a number out of
        // range or an empty slot keeps the present sprite.
        if (i >= 0 && i < icons.Length && icons[i] is { } icon) rewardIcon.sprite = icon;
        RefreshCount();
    }

    public void RefreshCount()
    {
        if (!Gifts.TryGetValue(_type, out var gift)) return;
        text_Produce.text = gift.Text;
        var owned = BoostItems.OwnedCount(GameManager.Instance.SaveManager.AccountData.boostData, _type);
        text_Count.text = owned.ToString(CultureInfo.InvariantCulture);
    }

    public void OnGetClick()
    {
        // Blocks a second press, which would grant the gift again; nothing in this class turns the
        // button back on.
        btn_Get.interactable = false;
        var bundle = new RewardBundle();
        if (Gifts.TryGetValue(_type, out var gift)) bundle[gift.Reward] = GiftCount;
        beforeGrant?.Invoke();
        // Cleared after its run, so the action happens once at most.
        beforeGrant = null;
        TarvoSDKManager.Instance.OnGetBoosts(GiftScene, GiftReason, bundle);
        RewardPopup.ShowReward(transform.parent!).SetReward(bundle).CanShowRewardAnim(false).OnClaimComplete(() =>
        {
            RefreshCount();
            // Read before the popup closes, so the delayed call holds the delegate itself and not
            // this popup's field.
            var done = onComplete;
            OnCloseClick();
            if (done is not null) TweenRunner.Default.DelayedCall(CompleteDelay, done);
        });
    }
}

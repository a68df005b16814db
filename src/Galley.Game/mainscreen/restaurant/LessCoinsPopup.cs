using System.Globalization;
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using SDKTools;

namespace Galley.Game;

/// <summary>
/// The coin shortfall of an upgrade: the missing part paid in gems at 20 coins a gem, with the split shown. Its
/// advertisement button hands over to the page's temporary upgrade where the page offers one.
/// </summary>
public class LessCoinsPopup : PopupBase, iCabkll
{
    public const string CoinsFormat = "<color=#E51422>{0}</color>/{1}";
    public const string SpendReport = "gem_upgrade";
    const float RemoveDelay = 0.01f;

    public Text text_LessCoins = null!;
    public Text text_Coins = null!;
    public Text text_Diamonds = null!;
    public Button btn_Upgrade = null!;
    public Button btn_Ad = null!;
    public virtual bool IsRequestAd { get; set; }
    public Action? onUpgradeHandle;
    public Action? onOneoffHandle;
    public int diamondCount;
    public int coinCount;
    public bool IsRewardClicked { get; private set; }

    bool paid;

    static GameManager Game => GameManager.Instance;

    /// <summary>
    /// The split of a price <paramref name="price"/> with <paramref name="coins"/> on the map: the most coins not
    /// above what is held that leave a whole number of gems, the rest in gems. Short of the price's odd coins, no
    /// coins are paid and the gems round up.
    /// </summary>
    public static (int Coins, int Diamonds) Split(int price, int coins)
    {
        var per = FoodPage.CoinsPerDiamond;
        var coinCount = price % per + coins / per * per;
        var diamondCount = price / per - coins / per;
        while (coins < coinCount)
        {
            diamondCount += 1;
            coinCount -= per;
        }
        return (Math.Max(0, coinCount), diamondCount);
    }

    public override void OnRegister()
    {
        btn_Upgrade.onClick.AddListener(OnUpgradeClick);
        btn_Ad.onClick.AddListener(OnAdClick);
    }

    public override void InitView()
    {
        btn_Upgrade.transform.localScale = Vector3.Zero;
        btn_Ad.transform.localScale = Vector3.Zero;
        base.InitView();
        MyFramework.Util.PopupButton(btn_Upgrade.transform, 0.2f, null);
        MyFramework.Util.PopupButton(btn_Ad.transform, 0.3f, null);
    }

    /// <summary>Shows the shortfall of <paramref name="targetCoin"/>; without <paramref name="onAd"/> the advertisement button hides.</summary>
    public void SetTarget(int targetCoin, Action onUpgrade, Action? onAd)
    {
        onUpgradeHandle = onUpgrade;
        onOneoffHandle = onAd;
        var coins = Game.SaveManager.AccountData.GetCoins(Game.GlobalValues.SelectMap);
        text_LessCoins.text = string.Format(CultureInfo.InvariantCulture, CoinsFormat, coins, targetCoin);
        (coinCount, diamondCount) = Split(targetCoin, coins);
        text_Coins.text = coinCount.ToString(CultureInfo.InvariantCulture);
        text_Diamonds.text = diamondCount.ToString(CultureInfo.InvariantCulture);
        btn_Ad.gameObject.SetActive(onAd is not null);
    }

    public void OnUpgradeClick()
    {
        if (paid) return;
        paid = true;
        var account = Game.SaveManager.AccountData;
        var map = Game.GlobalValues.SelectMap;
        account.SetCoinsValue(map, account.GetCoins(map) - coinCount);
        account.diamonds -= diamondCount;
        SDKApiToolClass.getInstance().UMUseDiamonds(SpendReport);
        onUpgradeHandle?.Invoke();
        Destroy(gameObject);
    }

    /// <summary>The advertisement button: the page's own temporary upgrade takes over, and the popup goes.</summary>
    public void OnAdClick()
    {
        var first = !IsRewardClicked;
        IsRewardClicked = true;
        RewardedAdRequest.Report(first);
        if (onOneoffHandle is not { } ad) return;
        onOneoffHandle = null;
        ad();
        TweenRunner.Default.DelayedCall(RemoveDelay, () => Destroy(gameObject)).SetTarget(this);
    }

    public void onCloseCallBack() => AdLoading.Close();

    public void onCompleteCallBack() => TweenRunner.Default.DelayedCall(RemoveDelay, OnAdComplete).SetTarget(this);

    void OnAdComplete()
    {
        AdLoading.Close();
        onOneoffHandle?.Invoke();
        TweenRunner.Default.DelayedCall(RemoveDelay, () => Destroy(gameObject)).SetTarget(this);
    }
}

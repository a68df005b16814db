using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework.Event;
using SDKTools;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game;

/// <summary>
/// The shop's boosts tab: three of a boost for gems in each of nine cells, each shown once the player reaches
/// its level, and five candies for a rewarded advertisement once every four hours. A purchase hides the shop
/// until its reward is claimed; too few gems ask for the gem purchase popup.
/// </summary>
public class ShopBoostView : Behaviour, iCabkll
{
    public const string CandyPlacement = "RV_candy";
    public const string CandyEvent = "ad_candy";
    public const string GainScene = "shop";
    public const int BoostsPerPurchase = 3;
    public const int CandyReward = 5;
    public static readonly TimeSpan CandyCoolDown = TimeSpan.FromHours(4);

    /// <summary>One cell as the tab sells it: the level it shows from, what it grants, its price and its gem-spend purpose.</summary>
    public sealed record Cell(string Name, int UnlockLevel, RewardType Reward, int Price, string Purpose, Func<BoostData, int> Count);

    /// <summary>The cells, in the order of the view's fields; the candy (price 0) is earned by advertisement.</summary>
    public static readonly IReadOnlyList<Cell> Cells =
    [
        new(nameof(moreCustomer), 0, RewardType.MoreCustomer, 100, "gem_customers", b => b.moreCustomerCount),
        new(nameof(moreTime), 0, RewardType.MoreTime, 100, "gem_time", b => b.moreTimeCount),
        new(nameof(extraChance), 0, RewardType.ExtraChance, 100, "gem_chance", b => b.extraChanceCount),
        new(nameof(doublePrice), 36, RewardType.DoublePrice, 50, "gem_doublesales", b => b.doublePriceCount),
        new(nameof(instantCook), 26, RewardType.InstantCook, 50, "gem_fastcook", b => b.instantCookCount),
        new(nameof(autoFeed), 40, RewardType.AutoFeed, 75, "gem_cookhelper", b => b.autoFeedCount),
        new(nameof(comboTwister), 32, RewardType.ComboTwister, 50, "gem_freezer", b => b.comboTwisterCount),
        new(nameof(ultraCook), 11, RewardType.UltraCooker, 50, "gem_foodproof", b => b.ultraCookerCount),
        new(nameof(cake), 35, RewardType.Cake, 38, "gem_cake", b => b.magicLollipopCount),
        new(nameof(candy), 28, RewardType.Candy, 0, "", b => b.magicCandyCount),
    ];

    public ShopBoostItem moreCustomer = null!;
    public ShopBoostItem moreTime = null!;
    public ShopBoostItem extraChance = null!;
    public ShopBoostItem doublePrice = null!;
    public ShopBoostItem instantCook = null!;
    public ShopBoostItem autoFeed = null!;
    public ShopBoostItem comboTwister = null!;
    public ShopBoostItem ultraCook = null!;
    public ShopBoostItem cake = null!;
    public ShopBoostItem candy = null!;
    public UIEvent onLessDiamond = new();
    public bool IsRequestAd { get; set; }
    public ShopPanel? root;
    public bool isTimer;
    public TimeSpan TotalTime = CandyCoolDown;
    public bool IsRewardClicked { get; private set; }

    bool candyGranted;
    readonly CountdownLabel candyTimer = new();
    Text? candyText;

    static SaveManager Saves => GameManager.Instance.SaveManager;

    ShopBoostItem[] Items => [moreCustomer, moreTime, extraChance, doublePrice, instantCook, autoFeed, comboTwister, ultraCook, cake, candy];

    /// <summary>The cell of a boost kind's name in <see cref="Cells"/>.</summary>
    public ShopBoostItem Item(string name) => Items[IndexOf(name)];

    static int IndexOf(string name)
    {
        for (var i = 0; i < Cells.Count; i++) if (Cells[i].Name == name) return i;
        throw new ArgumentException($"No boost cell \"{name}\".", nameof(name));
    }

    protected override void Start()
    {
        TarvoSDKManager.Instance.OnAdUIShow(CandyPlacement);
        TotalTime = CandyCoolDown;
        root = transform.parent?.GetComponentInParent<ShopPanel>();
        var level = GameManager.Instance.GlobalValues.GetCurrentLevel();
        var owned = Saves.AccountData.boostData;
        var items = Items;
        for (var i = 0; i < Cells.Count; i++)
        {
            if (level >= Cells[i].UnlockLevel) items[i].SetUnlock(Cells[i].Count(owned));
            else items[i].SetLocked();
        }
        if (!candy.isUnlocked)
        {
            CandyChild("Text_Timer")?.SetActive(false);
            return;
        }
        if (GameClock.Now - Saves.GiftData.shopCandyTime >= TotalTime) CandyReady();
        else CandyCooling();
    }

    GameObject? CandyChild(string name) => candy.btn_Buy.transform.Find(name)?.gameObject;

    void CandyReady()
    {
        isTimer = false;
        CandyChild("Text")?.SetActive(true);
        CandyChild("Image")?.SetActive(true);
        CandyChild("Text_Timer")?.SetActive(false);
        candy.btn_Buy.interactable = true;
    }

    void CandyCooling()
    {
        isTimer = true;
        CandyChild("Text")?.SetActive(false);
        CandyChild("Image")?.SetActive(false);
        CandyChild("Text_Timer")?.SetActive(true);
        candy.btn_Buy.interactable = false;
        WriteCandyTimer();
    }

    void WriteCandyTimer()
    {
        candyText ??= CandyChild("Text_Timer")?.GetComponent<Text>();
        candyTimer.Write(candyText, TotalTime - (GameClock.Now - Saves.GiftData.shopCandyTime));
    }

    // Once the tab runs, the candy is ready only when more than the cool-down has passed.
    protected override void Update()
    {
        if (!isTimer) return;
        if (GameClock.Now - Saves.GiftData.shopCandyTime > TotalTime)
        {
            CandyReady();
            return;
        }
        candy.btn_Buy.interactable = false;
        WriteCandyTimer();
    }

    public void OnBuyMoreCustomer() => Buy(nameof(moreCustomer));
    public void OnBuyMoreTime() => Buy(nameof(moreTime));
    public void OnBuyExtraChance() => Buy(nameof(extraChance));
    public void OnBuyDoublePrice() => Buy(nameof(doublePrice));
    public void OnBuyInstantCook() => Buy(nameof(instantCook));
    public void OnBuyAutoFeed() => Buy(nameof(autoFeed));
    public void OnBuyComboTwister() => Buy(nameof(comboTwister));
    public void OnBuyUltraCooker() => Buy(nameof(ultraCook));
    public void OnBuyCake() => Buy(nameof(cake));

    /// <summary>Three of the cell's boost for its price in gems; with too few gems nothing is spent and the gem popup is asked for.</summary>
    public void Buy(string cellName)
    {
        var cell = Cells[IndexOf(cellName)];
        var account = Saves.AccountData;
        if (account.diamonds < cell.Price)
        {
            onLessDiamond.Invoke();
            return;
        }
        account.diamonds -= cell.Price;
        SDKApiToolClass.getInstance().UMUseDiamonds(cell.Purpose);
        EventMgr.TriggerEvent(EventType.REFRESH_ACCOUNT);
        var bundle = new RewardBundle { [cell.Reward] = BoostsPerPurchase };
        TarvoSDKManager.Instance.OnGetBoosts(GainScene, "use_diamonds", bundle);
        ShowReward(bundle, () =>
        {
            root?.ShowView();
            RefreshBoosts();
        });
    }

    // The reward popup beside the shop grants and saves; the shop hides until its claim.
    void ShowReward(RewardBundle bundle, Action onClaim)
    {
        var parent = (root != null ? root!.transform.parent : transform.parent)!;
        RewardPopup.ShowReward(parent).SetReward(bundle).CanShowRewardAnim(true).SetDoubleReward(false, null).OnClaimComplete(() =>
        {
            if (this != null) onClaim();
        });
        if (root != null) root!.gameObject.SetActive(false);
    }

    public void GetCandy()
    {
        if (isTimer) return;
        var first = !IsRewardClicked;
        IsRewardClicked = true;
        var parent = root != null ? root!.transform.parent : transform.parent;
        RewardedAdRequest.Ask(this, CandyPlacement, parent, first);
    }

    public void onCloseCallBack() => AdLoading.Close();

    public void onCompleteCallBack() => TweenRunner.Default.DelayedCall(0.01f, () =>
    {
        if (this != null) OnAdComplete();
        else LateCandy();
    });

    /// <summary>A candy advertisement that pays after the shop closed: the candies and the cool-down, saved.</summary>
    public static void RegisterPlacements() => RewardGrants.RegisterPlacement(CandyPlacement, LateCandy);

    static void LateCandy()
    {
        Saves.GiftData.shopCandyTime = GameClock.Now;
        LateGrant.Show(new RewardBundle { [RewardType.Candy] = CandyReward });
    }

    /// <summary>The candies; the cool-down starts, and is saved, when their reward is claimed.</summary>
    public void OnAdComplete()
    {
        if (candyGranted) return;
        candyGranted = true;
        AdLoading.Close();
        var level = GameManager.Instance.GlobalValues.GetCurrentLevel(out var part);
        SDKApiToolClass.getInstance().UMFirstAdLevel(CandyEvent, level + 1, part + 1);
        var bundle = new RewardBundle { [RewardType.Candy] = CandyReward };
        TarvoSDKManager.Instance.OnGetBoosts(GainScene, "ad", bundle);
        ShowReward(bundle, () =>
        {
            candyGranted = false;
            root?.ShowView();
            RefreshBoosts();
            Saves.GiftData.shopCandyTime = GameClock.Now;
            Saves.SaveGameData();
            CandyCooling();
        });
    }

    /// <summary>Every cell counts to what the player owns now.</summary>
    public void RefreshBoosts()
    {
        var owned = Saves.AccountData.boostData;
        var items = Items;
        for (var i = 0; i < Cells.Count; i++) items[i].RefreshCount(Cells[i].Count(owned));
    }
}

using System.Globalization;
using System.Text;
using Galley.Engine.Core;
using Galley.Engine.Host;
using Galley.Game;
using MyFramework;

namespace SDKTools;

/// <summary>
/// The one gateway to the host's publisher layer: every advertisement, payment, analytics event, host page
/// and the exit request is a static call by method name on the host class "SDKTools". Answers come back
/// through the proxies, which hand them to the main loop; the wrappers are called on the main loop.
/// </summary>
public class TarvoSDKManager : SingletonBase<TarvoSDKManager>
{
    public const string HostClassName = "SDKTools";

    public const string FirstSetUpKey = "FIRST_SET_UP_GAME";
    public const string FirstGameTimeKey = "FIRST_GAME_TIME";
    public const string SecondDayKey = "SECOND_DAY";
    public const string ShowAdCountKey = "SHOW_AD_COUNT";
    public const string FirstDayKey = "FIRST_DAY";
    public const string FirstDayAdKey = "FIRST_DAY_AD";
    public const string FinishLevelCountKey = "FINISH_LEVEL_COUNT";
    public const string PayedKey = "PAYED";

    /// <summary>The success step waits this long so the grant runs on the main loop after the answer.</summary>
    public const float SuccessDelaySeconds = 0.01f;

    /// <summary>Activity points a rewarded pay-out adds.</summary>
    public const int RewardAdActivityPoints = 2;

    static readonly string[] RestaurantEvents = ["restaurant_1", "restaurant_2", "restaurant_3", "restaurant_4", "restaurant_5"];

    private readonly HostClass _javaClass;
    public readonly HostObject? activity;
    private TarvoPurchaseConfig? _purchaseConfig;

    /// <summary>A rewarded-advertisement load is pending.</summary>
    public bool IsLoadingAd { get; private set; }

    public readonly RewardAdListener listener;
    private iCabkll? _cabkll;
    private string _cabkllPlacement = "";

    /// <summary>True when this run is the first run of the app on the device.</summary>
    public bool IsFirstSetup { get; private set; }

    /// <summary>Summed rewards of the orders restored in this run; the main screen grants them.</summary>
    public readonly RewardBundle orderList;

    // The orders whose rewards sit in orderList: reported delivered once the main screen granted them,
    // so an order is neither lost to a crash before the grant nor granted again at the next start.
    private readonly List<PayOrderInfo> pendingOrders = new();
    private readonly HashSet<string> restoredOrderIds = new(StringComparer.Ordinal);
    // The products of restored orders whose records are not written yet (see RestoredRewards).
    private readonly List<string> unrecordedProducts = new();

    public TarvoSDKManager()
    {
        listener = new RewardAdListener();
        orderList = new RewardBundle();
        _javaClass = new HostClass(HostClassName);
        activity = HostBridge.CurrentActivity;
        SetAdListener();
        if (!Preferences.HasKey(FirstSetUpKey))
        {
            IsFirstSetup = true;
            Preferences.SetInt(FirstSetUpKey, 1);
        }
    }

    /// <summary>The product catalogue, read on first use.</summary>
    public TarvoPurchaseConfig PurchaseConfig => _purchaseConfig ??= BridgeHooks.Catalogue.Value() ?? new TarvoPurchaseConfig();

    /// <summary>The requester of the advertisement on show (kept after it closed).</summary>
    public iCabkll? CurrentRequester => _cabkll;

    // ---- first run and first day ----

    /// <summary>True during the player's first day; on the second day it also reports "retention_1" once.</summary>
    public bool IsFirstDay
    {
        get
        {
            var now = GameClock.Now;
            if (!TryReadDate(FirstGameTimeKey, out var first))
            {
                Preferences.SetString(FirstGameTimeKey, DateText(now.Date));
                return true;
            }
            double days = (now - first).TotalDays;
            if (days <= 1) return true;
            if (days < 2 && !Preferences.HasKey(SecondDayKey))
            {
                OnEvent("retention_1");
                Preferences.SetInt(SecondDayKey, 0);
            }
            return false;
        }
    }

    /// <summary>A date in the device culture's general date-and-time form, as the preferences hold it.</summary>
    internal static string DateText(DateTime date) => date.ToString(CultureInfo.CurrentCulture);

    static bool TryReadDate(string key, out DateTime date)
    {
        date = default;
        if (!Preferences.HasKey(key)) return false;
        var text = Preferences.GetString(key);
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out date)) return true;
        // A text another culture wrote cannot be read back: start the count again rather than fail every check.
        EngineLog.Warning($"The date \"{text}\" under {key} cannot be read; it is written anew.");
        return false;
    }

    // ---- host calls ----

    public void OnEvent(string name) => _javaClass.CallStatic("OnEvent", name);

    public void OnEvents(string key, string key1, string paramValue) => _javaClass.CallStatic("OnEvents", key, key1, paramValue);

    public void SetAdListener()
    {
        listener.onAdReward = OnRewardPaidOut;
        listener.onAdLoaded = () => IsLoadingAd = false;
        listener.onAdShow = (_, _) => { };
        listener.onAdClick = (_, scene) => OnAdUIClick(scene);
        listener.onAdError = (code, _) =>
        {
            EngineLog.Info("广告加载失败！ errorCode:" + code.ToString(CultureInfo.InvariantCulture));
            IsLoadingAd = false;
        };
        listener.onAdClose = (_, _) => OnRewardAdClosed();
        _javaClass.CallStatic("SetRewardAdListener", listener);
    }

    public bool IsShowMarket() => _javaClass.CallStatic<bool>("IsShowMarket");

    /// <summary>Opens the host's quit question; <paramref name="onStay"/> runs when the player stays.</summary>
    public void ExitGame(Action? onStay = null)
    {
        EngineLog.Info("调取退出游戏");
        _javaClass.CallStatic("ExitGame", new AndroidInterface { androidCallBack = onStay });
    }

    public void ShowRealCertification(Action<int> onComplete, Action<string> onFailed) =>
        _javaClass.CallStatic("ShowRealCertification", new AndroidInterface { intCallBack = onComplete }, new AndroidInterface { stringCallBack = onFailed });

    public bool IsRealCertification() => _javaClass.CallStatic<bool>("IsRealNameCertification");

    public void ShowPrivacyPolicy(Action onAccept, Action onRefuse) =>
        _javaClass.CallStatic("ShowPrivacyPolicy", activity, new AndroidInterface { androidCallBack = onAccept }, new AndroidInterface { androidCallBack = onRefuse });

    public bool IsAgreePolicy() => _javaClass.CallStatic<bool>("IsAgreePolicy");

    public void ShowPrivacyPolicyDetail() => _javaClass.CallStatic("ShowPrivacyPolicyDetail", activity);

    public void ShowUserProtocolDetail() => _javaClass.CallStatic("ShowUserProtocolDetail", activity);

    public void GoToMarket() => _javaClass.CallStatic("GotoMarket");

    public void ShowUserCenter() => _javaClass.CallStatic("ShowUserCenter", activity);

    /// <summary>Opens the host's redeem-code dialog; the redeemed text comes back through the proxy's string action.</summary>
    public void ShowCdKeyCenter(AndroidInterface callback) => _javaClass.CallStatic("ShowCdKeyCenter", activity, callback);

    public void StartPlayingGame() => _javaClass.CallStatic("StartPlayingGame");

    public void ShowInterstitialAd(string scene) => _javaClass.CallStatic("ShowInterstitialAd", activity, scene);

    public bool HasRewardAd() => _javaClass.CallStatic<bool>("HasRewardAd");

    public void LoadRewardAd()
    {
        IsLoadingAd = true;
        _javaClass.CallStatic("LoadRewardAd", activity);
    }

    public void ShowRewardAd(iCabkll cabkll, string scene)
    {
        _cabkll = cabkll;
        _cabkllPlacement = scene ?? "";
        _javaClass.CallStatic("ShowRewardAd", activity, scene);
    }

    public void OnAdUIShow(string scene) => _javaClass.CallStatic("onAdUIShow", scene);

    public void OnAdUIClick(string scene) => _javaClass.CallStatic("onAdUIClick", scene);

    public void OnUserLv(int lv) => _javaClass.CallStatic("OnUserLv", lv);

    public void OnUnlockLevel(string lv) => _javaClass.CallStatic("OnUnlockLevel", lv);

    public void OnLevelStart(string lv, string scene) => _javaClass.CallStatic("OnStartLv", lv, scene);

    public void OnLevelGiveUp(string lv) => _javaClass.CallStatic("OnLvGiveUp", lv);

    public void OnLevelFailed(string lv) => _javaClass.CallStatic("OnLevelFailed", lv);

    public void OnLevelFinished(string lv)
    {
        _javaClass.CallStatic("OnLevelFinished", lv);
        CountFinishedLevel();
    }

    public void PassRestaurant(int index)
    {
        if (index >= 0 && index < RestaurantEvents.Length) OnEvent(RestaurantEvents[index]);
    }

    /// <summary>Reports boosts and items gained; callers report before they grant.</summary>
    public void OnGetBoosts(string scene, string reason, RewardBundle rewards) =>
        _javaClass.CallStatic("OnGetBoost", scene, reason, BoostReport(rewards, gained: true));

    /// <summary>Reports boosts used; a use other than the cake adds activity points.</summary>
    public void OnUseBoosts(string scene, string reason, RewardBundle rewards)
    {
        _javaClass.CallStatic("OnUseBoost", scene, reason, BoostReport(rewards, gained: false));
        if (rewards.Count == 0 || rewards.GetAt(0).Key == RewardType.Candy) return;
        if (BridgeHooks.Gift.Value()?.dailyIntegralData is { } points)
        {
            points.AddCount(RewardAdActivityPoints);
            SDKApiToolClass.getInstance().DailyTaskEvent("Boost");
        }
    }

    internal static string BoostReport(RewardBundle rewards, bool gained)
    {
        var account = BridgeHooks.Account.Value();
        var text = new StringBuilder();
        foreach (var (type, amount) in rewards)
        {
            int before = account?.GetBoostCountByType(type) ?? 0;
            var line = new PropsInfo
            {
                propsId = type.ToString(),
                propsNum = amount,
                beforeNum = before,
                afterNum = gained ? before + amount : before - amount,
            };
            text.Append(line).Append('|');
        }
        return text.ToString();
    }

    void CountFinishedLevel()
    {
        if (!Preferences.HasKey(FinishLevelCountKey))
        {
            Preferences.SetInt(FinishLevelCountKey, 1);
            return;
        }
        int c = Preferences.GetInt(FinishLevelCountKey);
        Preferences.SetInt(FinishLevelCountKey, c + 1);
        OnEvent("level");
        switch (c)
        {
            case 4: OnEvent("level_5"); break;
            case 9:
                OnEvent("level_10");
                if (IsFirstDay) OnEvent("level_10_firstday");
                break;
            case 19: OnEvent("level_20"); break;
            case 39: OnEvent("level_40"); break;
        }
    }

    // ---- rewarded advertisements ----

    void OnRewardPaidOut()
    {
        CountAdvertisement();
        CountFirstDayAdvertisement();
        if (_cabkll is not null)
        {
            if (!RewardGrants.IsGone(_cabkll)) _cabkll.onCompleteCallBack();
            else if (RewardGrants.ForPlacement(_cabkllPlacement) is { } grant) grant();
            else EngineLog.Error($"A rewarded advertisement for \"{_cabkllPlacement}\" paid out after its screen closed and nothing grants it.");
        }
        if (BridgeHooks.Gift.Value()?.dailyIntegralData is { } points)
        {
            points.AddCount(RewardAdActivityPoints);
            SDKApiToolClass.getInstance().DailyTaskEvent("RV");
        }
    }

    void OnRewardAdClosed()
    {
        if (_cabkll is not null && !RewardGrants.IsGone(_cabkll)) _cabkll.onCloseCallBack();
        else AdLoading.Close();
    }

    void CountAdvertisement()
    {
        if (!Preferences.HasKey(ShowAdCountKey))
        {
            Preferences.SetInt(ShowAdCountKey, 1);
            return;
        }
        int c = Preferences.GetInt(ShowAdCountKey);
        Preferences.SetInt(ShowAdCountKey, c + 1);
        var now = GameClock.Now;
        if (!TryReadDate(FirstDayKey, out var firstDay))
        {
            Preferences.SetString(FirstDayKey, DateText(now));
            firstDay = now;
        }
        int days = (int)(now - firstDay).TotalDays;
        switch (c)
        {
            case 19: OnEvent("ads_RV_show_20"); break;
            case 9:
                OnEvent("ads_RV_show_10");
                if (days <= 0) OnEvent("ads_RV_show_10_firstday");
                break;
            case 4:
                OnEvent("ads_RV_show_5");
                if (days <= 0) OnEvent("ads_RV_show_5_firstday");
                break;
        }
    }

    void CountFirstDayAdvertisement()
    {
        if (!IsFirstDay) return;
        if (!Preferences.HasKey(FirstDayAdKey))
        {
            Preferences.SetInt(FirstDayAdKey, 1);
            return;
        }
        int c = Preferences.GetInt(FirstDayAdKey);
        Preferences.SetInt(FirstDayAdKey, c + 1);
        if (c == 10) OnEvent("ads_RV_show_10_firstday");
        else if (c == 5) OnEvent("ads_RV_show_5_firstday");
    }

    // ---- payments ----

    /// <summary>The catalogue row of a product identifier "1" .. "N", or null for any other text.</summary>
    public ProductItem? GetProductById(string id)
    {
        var products = PurchaseConfig.products;
        if (!int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1 || n > products.Length) return null;
        return products[n - 1];
    }

    /// <summary>Starts a purchase; <paramref name="onPaySuccess"/> grants the goods once the host reports the order paid.</summary>
    public void Pay(string id, Action<PayOrderInfo> onPaySuccess)
    {
        ArgumentNullException.ThrowIfNull(onPaySuccess);
        var success = new AndroidInterface { stringCallBack = text => OnPaid(text, onPaySuccess) };
        var cancel = new AndroidInterface { androidCallBack = AdLoading.Close };
        var fail = new AndroidInterface
        {
            intCallBack = code =>
            {
                AdLoading.Close();
                EngineLog.Info("支付失败！id:" + code.ToString(CultureInfo.InvariantCulture));
            },
        };
        var product = GetProductById(id);
        if (product is null)
        {
            EngineLog.Error($"No product \"{id}\" in the catalogue; the purchase is not started.");
            return;
        }
        _javaClass.CallStatic("Pay", activity, product.price, product.productId, product.productName, product.productDec,
            product.productCategory, success, cancel, fail);
    }

    void OnPaid(string text, Action<PayOrderInfo> onPaySuccess)
    {
        var order = new PayOrderInfo(text);
        MainLoopDelay.After(SuccessDelaySeconds, () => Deliver(order, onPaySuccess));
    }

    void Deliver(PayOrderInfo order, Action<PayOrderInfo> onPaySuccess)
    {
        Preferences.SetInt(PayedKey, 0);
        Preferences.Save();
        var productId = order.GetProductId();
        bool known = GetProductById(productId) is not null;
        var owner = onPaySuccess.Target;
        if (RewardGrants.IsGone(owner))
        {
            if (RewardGrants.ForProduct(productId) is { } grant)
            {
                if (!TryRun(() => grant(order), order)) return;
            }
            else
            {
                // Nobody is left to grant it now: the main screen grants it with the restored orders.
                EngineLog.Warning($"Order {order.GetOrderId()} of product \"{productId}\" was paid after its screen closed; it is granted with the restored orders.");
                if (known) RestoreOrder(order);
                else EngineLog.Error($"Order {order.GetOrderId()} names no known product (\"{productId}\"); it is not reported delivered.");
                return;
            }
        }
        else if (!TryRun(() => onPaySuccess(order), order)) return;
        if (!known)
        {
            EngineLog.Error($"Order {order.GetOrderId()} names no known product (\"{productId}\"); it is not reported delivered.");
            return;
        }
        ReportOrderComplete(order, false);
    }

    // A grant that failed is not reported delivered, so the host hands the order back at the next start.
    static bool TryRun(Action grant, PayOrderInfo order)
    {
        try
        {
            grant();
            return true;
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
            EngineLog.Error($"The grant of order {order.GetOrderId()} failed; the order stays with the host.");
            return false;
        }
    }

    /// <summary>Tells the host that a paid order was delivered.</summary>
    public void ReportOrderComplete(PayOrderInfo info, bool isReOrder) => _javaClass.CallStatic("ReportOrderComplete", info.ToString(), isReOrder);

    /// <summary>Asks the host for orders paid but not delivered; their rewards are summed into <see cref="orderList"/>.</summary>
    public void QueryPayOrderInfo()
    {
        var order = new AndroidInterface { stringCallBack = text => RestoreOrder(new PayOrderInfo(text)) };
        var done = new AndroidInterface { androidCallBack = () => { } };
        _javaClass.CallStatic("QueryPayOrderInfo", order, done);
    }

    void RestoreOrder(PayOrderInfo order)
    {
        var id = order.GetOrderId();
        if (id.Length > 0 && !restoredOrderIds.Add(id)) return; // the same order handed over twice is granted once
        var productId = order.GetProductId();
        if (GetProductById(productId) is null)
        {
            EngineLog.Error($"Restored order {id} names no known product (\"{productId}\"); nothing is granted and it is not reported delivered.");
            return;
        }
        AddOrder(productId);
        unrecordedProducts.Add(productId);
        pendingOrders.Add(order);
    }

    /// <summary>
    /// The restored orders' rewards as the main screen grants them, their records (flags, subscriptions, stages)
    /// written first, so the grant's save holds both. Written no earlier: an order the host hands back again after
    /// a quit before the grant would otherwise add its record twice (a subscription's days, a bank stage).
    /// </summary>
    public RewardBundle RestoredRewards()
    {
        foreach (var product in unrecordedProducts) BridgeHooks.OrderRestored.Value(product);
        unrecordedProducts.Clear();
        var bundle = new RewardBundle();
        foreach (var (type, n) in orderList) bundle[type] = n;
        return bundle;
    }

    /// <summary>Adds a product's rewards to <see cref="orderList"/>, in the catalogue's order.</summary>
    public void AddOrder(string productId)
    {
        var product = GetProductById(productId);
        if (product is null) return;
        foreach (var reward in product.rewards)
            orderList[reward.type] = orderList.GetValueOrDefault(reward.type) + reward.num;
    }

    /// <summary>
    /// The main screen granted (and saved) <see cref="orderList"/>: it is emptied and the orders behind it are
    /// reported to the host as delivered, so they are not handed back at the next start.
    /// </summary>
    public void ClearOrderList()
    {
        orderList.Clear();
        foreach (var order in pendingOrders) ReportOrderComplete(order, true);
        pendingOrders.Clear();
    }
}

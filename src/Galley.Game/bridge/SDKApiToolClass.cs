using System.Globalization;
using Galley.Engine.Host;
using SDKTools;

namespace Galley.Game;

/// <summary>The game-side facade over the SDK manager: the interstitial gate, advertisement readiness, analytics helpers, vibration and notifications.</summary>
public class SDKApiToolClass
{
    public const string NotificatorClassName = "AndroidNotificator";

    readonly HostClass notificator = new(NotificatorClassName);

    /// <summary>The game world's facade.</summary>
    public static SDKApiToolClass getInstance() => GameWorld.Current.Get<SDKApiToolClass>();

    static TarvoSDKManager Sdk => TarvoSDKManager.Instance;

    /// <summary>Called once at start-up; the host needs nothing here.</summary>
    public void initAdSDK() { }

    /// <summary>Every opportunity is counted; none is shown once advertisements are removed or while VIP runs.</summary>
    public void showInterstitial(string scene)
    {
        var gift = BridgeHooks.Gift.Value();
        if (gift is not null)
        {
            gift.showInstisteralTimes += 1;
            if (gift.isRemoveAd) return;
        }
        if (BridgeHooks.VipActive.Value()) return;
        Sdk.ShowInterstitialAd(scene);
    }

    public bool isRewardedAds() => Sdk.HasRewardAd();

    public void showRewardedAds(iCabkll cabkll, string scene) => Sdk.ShowRewardAd(cabkll, scene);

    /// <summary>The level text: level number, "0", part number (level 12 part 3 is 1203).</summary>
    public string GetLevelFormat(int level, int part) => string.Format(CultureInfo.InvariantCulture, "{0}0{1}", level, part);

    public void UMStartLevel(int level, int part) => Sdk.OnLevelStart(GetLevelFormat(level, part), "levelPopup");

    public void UMFinishLevel(int level, int part) => Sdk.OnLevelFinished(GetLevelFormat(level, part));

    public void UMFailLevel(int level, int part) => Sdk.OnLevelFailed(GetLevelFormat(level, part));

    public void UMGuide(string step) => Sdk.OnEvents("guide", "guide", step);

    /// <summary>The word the analytics use for a boost, or null for a type they do not know.</summary>
    public static string? BoostWord(BoostType type) => type switch
    {
        BoostType.UltraCooker => "foodproof",
        BoostType.InstantCook => "fastcook",
        BoostType.DoublePrice => "doublesales",
        BoostType.ComboTwist => "freezer",
        BoostType.AutoFeed => "cookhelper",
        BoostType.Cake => "cake",
        BoostType.Candy => "candy",
        BoostType.MoreCustomer => "customers",
        BoostType.MoreTime => "time",
        BoostType.ExtraChance => "chance",
        _ => null,
    };

    public void UMUseBoost(BoostType type, int level, int part)
    {
        if (BoostWord(type) is { } word) Sdk.OnEvents("boost_use", word, GetLevelFormat(level, part));
    }

    public void UMUseDiamonds(string purpose) =>
        Sdk.OnEvents("gem_use", purpose, (SaveRecordHooks.CurrentResIndex.Value() + 1).ToString(CultureInfo.InvariantCulture));

    /// <summary>Reports the pack of the first purchase ever; later purchases send nothing.</summary>
    public void UMPurchase(string packName, int level, int diamonds)
    {
        var time = BridgeHooks.Time.Value();
        if (time is null || time.isFirstPurchase) return;
        time.isFirstPurchase = true;
        Sdk.OnEvents("first_purchase_level", "first_purchase_level", packName);
    }

    public void DailyTaskEvent(string value) => Sdk.OnEvents("Halloween_path", "Halloween", value);

    public void UMFirstAdLevel(string key, int level, int part)
    {
        if (BridgeHooks.Time.Value() is { isFirstAd: false } time) time.isFirstAd = true;
    }

    /// <summary>Marks the third day since the first game, once.</summary>
    public void LastDiamond()
    {
        if (BridgeHooks.Time.Value() is not { } time || time.isThreeDaysPoint) return;
        if ((int)(GameClock.Now - time.firstGameDate).TotalDays == 3) time.isThreeDaysPoint = true;
    }

    public void UMEvent_(string name) { }

    public void UMEvents(string name, Dictionary<string, string> pairs) { }

    public void UMEvent_use(string name) { }

    public void Continueslevel(int level) { }

    /// <summary>The attribution report made after two juicy-fruit purchases: the desktop has no attribution service.</summary>
    public void AttributionEvent(string name, Dictionary<string, string> pairs) { }

    public void Vibrate(long milliseconds)
    {
        if (BridgeHooks.Setting.Value() is { isVibrateOn: true })
            new HostClass(TarvoSDKManager.HostClassName).CallStatic("Vibrate", Sdk.activity, milliseconds);
    }

    public void ShowNotification(string appName, string title, string content, int delaySeconds, bool dailyLoop) =>
        notificator.CallStatic("ShowNotification", appName, title, content, delaySeconds, dailyLoop);

    public void ClearNotification() => notificator.CallStatic("ClearNotification");
}

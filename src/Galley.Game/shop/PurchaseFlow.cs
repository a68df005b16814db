using Galley.Engine.Core;
using Galley.Engine.Tween;
using MyFramework.Event;
using SDKTools;

namespace Galley.Game;

/// <summary>How an offer's countdown counts its hours.</summary>
public enum HourCount
{
    /// <summary>Whole days times 24 plus the hours of the day.</summary>
    DaysAndHours,
    /// <summary>The total hours, truncated.</summary>
    TotalHours,
    /// <summary>The hours of the day alone (a window shorter than a day).</summary>
    HoursOfDay,
}

/// <summary>
/// The steps every paid popup shares, from the buy tap to the reward popup, on the rows of
/// <see cref="OfferCatalogue"/>. A success whose popup is gone is applied by the same row and shown over the
/// current screen; a restored order takes the row's flags too, so no path grants differently.
/// </summary>
public static class PurchaseFlow
{
    /// <summary>The waiting overlay closes by itself after this long if the payment service stays silent.</summary>
    public const float WaitSeconds = 5f;

    static GameManager Game => GameManager.Instance;

    /// <summary>"hh:mm:ss" of what is left of an offer's window, its hours counted as the offer counts them; never below zero.</summary>
    public static string Countdown(TimeSpan left, HourCount hours)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        var h = hours switch
        {
            HourCount.DaysAndHours => left.Days * 24 + left.Hours,
            HourCount.TotalHours => (int)left.TotalHours,
            _ => left.Hours,
        };
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", h, left.Minutes, left.Seconds);
    }

    /// <summary>The countdown of a window of <paramref name="window"/> that started at <paramref name="start"/>, on the device clock.</summary>
    public static string Countdown(DateTime start, TimeSpan window, HourCount hours) => Countdown(window - (GameClock.Now - start), hours);

    /// <summary>The buy tap: the payment, then the waiting overlay over the popup's parent with its time limit.</summary>
    public static void Buy(string product, Transform? parent, Action<PayOrderInfo> onSuccess)
    {
        TarvoSDKManager.Instance.Pay(product, onSuccess);
        AdLoading.ShowLoadAnim(parent);
        AdLoading.CloseDelay(WaitSeconds);
    }

    /// <summary>
    /// The record side of a success: the bought flag, the first-purchase report (level and gems before the
    /// reward), the offer's own record, then the bundle reported. The reward popup grants and saves the bundle.
    /// An offer that pays what it holds (the piggy bank) passes its own <paramref name="bundle"/>.
    /// </summary>
    public static RewardBundle Apply(OfferRow row, bool report = true, RewardBundle? bundle = null)
    {
        var save = Game.SaveManager;
        var gift = save.GiftData;
        if (row.SetsBought) gift.isBought = true;
        if (report && row.FirstPurchaseName is { } name)
            SDKApiToolClass.getInstance().UMPurchase(name, Game.GlobalValues.GetCurrentLevel() + 1, save.AccountData.diamonds);
        row.Record?.Invoke(gift);
        bundle ??= OfferCatalogue.HasFixedGrants(row) ? row.Bundle() : Configured(row.Product);
        if (row.ReportScene.Length > 0) TarvoSDKManager.Instance.OnGetBoosts(row.ReportScene, row.Reason, bundle);
        return bundle;
    }

    /// <summary>
    /// A success on screen: closes the overlay, applies the row and opens the reward popup under
    /// <paramref name="parent"/>; its claim runs <paramref name="onClaim"/>. An order of a product the catalogue
    /// lacks is granted nothing and says so in the log. <paramref name="rows"/> picks the row (the catalogue's by default).
    /// </summary>
    public static RewardPopup? Succeed(PayOrderInfo order, Transform parent, Action? onClaim, bool report = true,
        Func<string, OfferRow?>? rows = null)
    {
        AdLoading.Close();
        var productId = order.GetProductId();
        if ((rows ?? OfferCatalogue.Row)(productId) is not { } row)
        {
            EngineLog.Error($"Order {order.GetOrderId()} names product \"{productId}\", which no offer sells; nothing is granted.");
            onClaim?.Invoke();
            return null;
        }
        var bundle = Apply(row, report);
        return RewardPopup.ShowReward(parent).SetReward(bundle).CanShowRewardAnim(true).SetDoubleReward(false, null).OnClaimComplete(onClaim);
    }

    /// <summary>Destroys a popup sold once a moment after its success, leaving the reward popup beside it.</summary>
    public static void EndSoon(Behaviour popup) =>
        TweenRunner.Default.DelayedCall(0.01f, () => { if (popup != null) Behaviour.Destroy(popup.gameObject); }).SetTarget(popup);

    /// <summary>
    /// Gives every row a grant for a success whose popup has closed: applied by the row and shown over whatever
    /// screen is current. A row whose offer registers its own grant keeps it.
    /// </summary>
    public static void RegisterGrants()
    {
        foreach (var row in OfferCatalogue.Rows.Values)
        {
            if (RewardGrants.ForProduct(row.Product) is not null) continue;
            var r = row;
            RewardGrants.RegisterProduct(r.Product, _ => LateGrant.Show(Apply(r)));
        }
    }

    /// <summary>A restored order's record side: its row's flags, as a purchase on screen sets them (the main screen grants the bundle).</summary>
    public static void ApplyRestored(string productId)
    {
        if (OfferCatalogue.Row(productId) is not { } row || Game.SaveManager?.GiftData is not { } gift) return;
        if (row.SetsBought) gift.isBought = true;
        row.Record?.Invoke(gift);
    }

    static RewardBundle Configured(string productId)
    {
        var bundle = new RewardBundle();
        if (TarvoSDKManager.Instance.GetProductById(productId) is { } product)
            foreach (var reward in product.rewards) bundle[reward.type] = bundle.GetValueOrDefault(reward.type) + reward.num;
        return bundle;
    }
}

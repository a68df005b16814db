using Galley.Engine.Core;
using SDKTools;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game;

/// <summary>
/// The six boxes of the 48-hour fruit-box event, sold beside the continue offer as products "33" to "38": a
/// purchase marks its box claimed and grants its bundle.
/// </summary>
public static class FruitBox
{
    public const int FirstProduct = 33;
    public const int BoxCount = 6;
    public const string GainScene = "ressurection";
    public const string GainReason = "buy";

    /// <summary>The product identifier of a box index 0 to 5.</summary>
    public static string Product(int index) => (index + FirstProduct).ToString();

    /// <summary>The bundle of a product, diamonds first, as its offer row grants it; empty for a product that is no box.</summary>
    public static RewardBundle Bundle(string productId) =>
        int.TryParse(productId, out var n) && n >= FirstProduct && n < FirstProduct + BoxCount && OfferCatalogue.Row(productId) is { } row
            ? row.Bundle()
            : new();

    /// <summary>Marks the bought box claimed in the event record and answers the bundle it grants (reported).</summary>
    public static RewardBundle Claim(string productId)
    {
        var gift = GameManager.Instance.SaveManager.GiftData;
        gift.isBought = true;
        if (gift.juicyFruitData is { } data && int.TryParse(productId, out var n))
        {
            var index = n - FirstProduct;
            if (index >= 0 && index < data.rewardList.Length) data.rewardList[index] = true;
            else if (index == JuicyFruitData.LastPackIndex) data.isLastRewarded = true;
        }
        var bundle = Bundle(productId);
        TarvoSDKManager.Instance.OnGetBoosts(GainScene, GainReason, bundle);
        return bundle;
    }

    /// <summary>The grants of a purchase that answers after its popup has gone: granted and saved, nothing resumed.</summary>
    public static void RegisterGrants()
    {
        for (var i = 0; i < BoxCount; i++) RewardGrants.RegisterProduct(Product(i), order => LateGrant.Show(Claim(order.GetProductId())));
    }
}

/// <summary>A paid bundle whose buying screen has gone: shown through the reward popup over the screen on show, which grants and saves it.</summary>
public static class LateGrant
{
    public static void Show(RewardBundle bundle)
    {
        var canvas = Object.FindObjectOfType<Galley.Engine.UI.Canvas>();
        if (canvas is not null && MyFramework.Util.LoadPopup(RewardPopup.TemplateName) is not null)
        {
            RewardPopup.ShowReward(canvas.transform).SetReward(bundle).CanShowRewardAnim(false).SetDoubleReward(false, null);
            return;
        }
        // Nothing to show it on: granted and saved all the same.
        if (FoundationHooks.Ledger.Value() is { } ledger)
            foreach (var (type, n) in bundle) RewardKinds.Grant(ledger, type, n);
        FoundationHooks.SaveGameData.Value();
    }
}

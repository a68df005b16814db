using SDKTools;

namespace Galley.Game;

/// <summary>
/// Grants that do not depend on a screen: a purchase or a rewarded advertisement that pays out after the
/// screen that asked for it has closed is still granted and saved. The owners of the offers register one
/// grant per product identifier and per advertisement placement at start-up.
/// </summary>
public static class RewardGrants
{
    static readonly PerWorld<Dictionary<string, Action<PayOrderInfo>>> products = new(() => new Dictionary<string, Action<PayOrderInfo>>(StringComparer.Ordinal));
    static readonly PerWorld<Dictionary<string, Action>> placements = new(() => new Dictionary<string, Action>(StringComparer.Ordinal));

    static Dictionary<string, Action<PayOrderInfo>> s_products => products.Value;
    static Dictionary<string, Action> s_placements => placements.Value;

    /// <summary>The grant of a product when its buying screen is gone (it grants and saves).</summary>
    public static void RegisterProduct(string productId, Action<PayOrderInfo> grant) => s_products[productId] = grant;

    /// <summary>The grant of a rewarded advertisement's placement when its screen is gone.</summary>
    public static void RegisterPlacement(string placement, Action grant) => s_placements[placement] = grant;

    /// <summary>Drops a product's grant, so its late success waits with the restored orders (a product no offer grants).</summary>
    internal static void ForgetProduct(string productId) => s_products.Remove(productId);

    internal static Action<PayOrderInfo>? ForProduct(string productId) => s_products.GetValueOrDefault(productId);

    internal static Action? ForPlacement(string placement) => s_placements.GetValueOrDefault(placement);

    /// <summary>True when a handler or requester belongs to a screen component that was destroyed.</summary>
    internal static bool IsGone(object? owner) => owner is Galley.Engine.Core.Object o && o == null;
}

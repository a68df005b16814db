namespace Galley.Game;

/// <summary>
/// What the platform bridge needs from the rest of the game: the saved roots and the save request
/// (wired by the save manager), the VIP check (the game manager's <c>IAPManager</c>) and the product
/// catalogue. Until their owners wire them the roots are absent, saving does nothing and the catalogue
/// is read from the built-in resource.
/// </summary>
public static class BridgeHooks
{
    /// <summary><c>SaveManager.GiftData</c>.</summary>
    public static readonly Hook<Func<GiftData?>> Gift = new(() => null);

    /// <summary><c>SaveManager.TimeData</c>.</summary>
    public static readonly Hook<Func<TimeData?>> Time = new(() => null);

    /// <summary><c>SaveManager.SettingData</c>.</summary>
    public static readonly Hook<Func<SettingData?>> Setting = new(() => null);

    /// <summary><c>SaveManager.AccountData</c>.</summary>
    public static readonly Hook<Func<AccountData?>> Account = new(() => null);

    /// <summary><c>SaveManager.SaveGameData</c>.</summary>
    public static readonly Hook<Action> SaveGameData = new(() => { });

    /// <summary>Whether a VIP subscription runs (<c>GameManager.IapManager.CheckSubscribeVIP()</c>).</summary>
    public static readonly Hook<Func<bool>> VipActive = new(() => IAPManager.Shared.CheckSubscribeVIP());

    /// <summary>The product catalogue; the built-in resource "PurchaseConfig" unless replaced.</summary>
    public static readonly Hook<Func<TarvoPurchaseConfig?>> Catalogue = new(ProductCatalogue.LoadBuiltIn);
}

namespace Galley.Game;

/// <summary>
/// What the platform bridge needs from the rest of the game: the saved roots, the save request and the VIP
/// check of the game manager of the moment, and the product catalogue. Before start-up the roots are absent,
/// saving does nothing and the catalogue is read from the built-in resource. Tests replace them for their own flow.
/// </summary>
public static class BridgeHooks
{
    static SaveManager? Saves => GameManager.Instance.SaveManager;

    /// <summary><c>SaveManager.GiftData</c>.</summary>
    public static readonly Hook<Func<GiftData?>> Gift = new(() => Saves?.GiftData);

    /// <summary><c>SaveManager.TimeData</c>.</summary>
    public static readonly Hook<Func<TimeData?>> Time = new(() => Saves?.TimeData);

    /// <summary><c>SaveManager.SettingData</c>.</summary>
    public static readonly Hook<Func<SettingData?>> Setting = new(() => Saves?.SettingData);

    /// <summary><c>SaveManager.AccountData</c>.</summary>
    public static readonly Hook<Func<AccountData?>> Account = new(() => Saves?.AccountData);

    /// <summary><c>SaveManager.SaveGameData</c>.</summary>
    public static readonly Hook<Action> SaveGameData = new(() => Saves?.SaveGameData());

    /// <summary>Whether a VIP subscription runs (<c>GameManager.IapManager.CheckSubscribeVIP()</c>; before start-up, the shared check).</summary>
    public static readonly Hook<Func<bool>> VipActive = new(() => (GameManager.Instance.IapManager ?? IAPManager.Shared).CheckSubscribeVIP());

    /// <summary>A restored paid order granted by the main screen: its offer's records are set as a purchase on screen sets them.</summary>
    public static readonly Hook<Action<string>> OrderRestored = new(_ => { });

    /// <summary>The product catalogue; the built-in resource "PurchaseConfig" unless replaced.</summary>
    public static readonly Hook<Func<TarvoPurchaseConfig?>> Catalogue = new(ProductCatalogue.LoadBuiltIn);
}

/*
 * Hands the world the component types that shop templates name, and connects restored orders, late
 * purchases and late advertisement pay-outs to the code that applies them when no popup is there
 * to do it.
 */
namespace Galley.Game;

/// <summary>The shop's popups that other screens open by name: gems, energy, the streak warning, the discard mode and the boost sale.</summary>
public static class ShopModule
{
    /// <summary>The shop's components that templates may name.</summary>
    public static readonly Type[] TemplateTypes =
    [
        typeof(BuyDiamondPopup), typeof(BuyEnergyPopup), typeof(StreakCutPopup), typeof(DropModePopup), typeof(BoostersSalesPopup),
        typeof(FreeCoinPopup), typeof(FreeDiamondPopup), typeof(LoseGiftPopup),
        typeof(SettingPopup), typeof(RatePopup), typeof(DeleteAccountPopup),
        typeof(StreakChallengePopup), typeof(StreakRewardPopup), typeof(StreakTipPopup), typeof(StreakLastRewardPopup), typeof(StreakStopPopup),
        typeof(DailyTaskPopup), typeof(BuyRefreshPopup), typeof(SurpriseGoldPopup),
        typeof(SeasonLayer), typeof(PassItem), typeof(SeasonPopup), typeof(AutoDestroy), typeof(Jiangpai), typeof(BuyGoldPass), typeof(HowTopop),
        typeof(GoldPassGuide),
        typeof(ShopPanel), typeof(ShopBoostView), typeof(ShopBoostItem),
        typeof(NewcommerPopup), typeof(SpecialGiftPopup), typeof(GrandSalePopup), typeof(RemoveAdPopup), typeof(OnlyGiftPopup), typeof(VipPopup),
        typeof(BankPopup), typeof(JuicyFruitPopup), typeof(DragEndScroll), typeof(HappyShoppingPopup), typeof(DeliciousPackPopup),
        typeof(HalloweenGiftPopup), typeof(ChristmasBundle), typeof(SantaPack), typeof(PurchaseTip),
        typeof(DailyPopup), typeof(DayItem), typeof(SurpriseSliverPopup), typeof(ReturnRewardPopup), typeof(DinnerPeakPopup), typeof(DailyIntegralPopup),
    ];

    public static void Install(GameWorld world)
    {
        world.AddTemplateTypes(TemplateTypes);
        // Sets only the row's flags and runs its record step, not the bundle; an unknown product
        // or missing gift data is passed over silently.
        BridgeHooks.OrderRestored.Set(PurchaseFlow.ApplyRestored);
        // Skips a product that already has a grant, so an offer's own handler registered before
        // this line stays in place.
        PurchaseFlow.RegisterGrants();
        AdGiftPopup.RegisterPlacements();
        // A late pay-out for one of the three chest placements shortens the wait only while a
        // chest exists and is unclaimed; with 8 hours left, the first leaves 4.
        SurpriseGoldPopup.RegisterPlacements();
        ShopBoostView.RegisterPlacements();
    }
}

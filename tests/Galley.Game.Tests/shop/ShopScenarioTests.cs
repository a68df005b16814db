/*
 * Drives the shop window from opening to close and checks what each way of opening it leaves
 * behind. The first test swaps the fixture's host for a DesktopHost scripted to pay, buys a
 * bundle, claims the reward and closes the shop, which must announce the default top bar. The
 * second reaches the shop through an energy refill the player can't afford; there the close must
 * run the completion given to the top-up and raise no default top bar event. Both clear the bus
 * just before the close, so earlier events don't count.
 */
using Galley.Engine.Core;
using Galley.Engine.Host;
using Galley.Game.Tests.MainScreen;
using Galley.Host;
using MyFramework;
using MyFramework.Event;
using SDKTools;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>
/// From the start screen: the main screen's shop button opens the window, a bundle is paid through the real desktop
/// host, the window comes back after the claim and its close restores the default top bar; opened by the energy
/// top-up with too few gems, its close runs the top-up's completion instead.
/// </summary>
public sealed class ShopScenarioTests : MainScreenTest
{
    [Fact]
    public void A_bundle_bought_from_the_shop_button_brings_the_window_back_and_closing_restores_the_top_bar()
    {
        // The fixture's host gives up its class name first, so that calls to that name reach the
        // desktop host installed next.
        HostBridge.Unregister(TarvoSDKManager.HostClassName, host);
        using var desktop = new DesktopHost(runtime, dataDirectory, HostScript.Parse("{\"payments\": [\"paid\"]}")).Install();
        SavedKeys(1);
        LaunchToStartButton();
        pointer.Click("Start/btn_Start");
        RunUntil(() => Main is { currMap: not null } && Main.Entry.Ended, "the main screen's queue to end");
        // Windows left over from the entry queue could take the click meant for the shop button;
        // the two frames let their removal take effect.
        foreach (var window in Object.FindObjectsOfType<PopupBase>()) Object.Destroy(window.gameObject);
        runtime.RunFrames(2);

        pointer.Click("Canvas/MainPanel/btn_Shop");
        var shop = Object.FindObjectOfType<ShopPanel>()!;
        Assert.NotNull(shop);
        runtime.RunSeconds(1.5);
        Assert.NotEmpty(bus.Of(EventType.TOP_SHOW_SHOP));
        var (gems, boosts) = (Game.SaveManager.AccountData.diamonds, Game.SaveManager.AccountData.boostData.moreTimeCount);

        pointer.Click(shop.bundleView.transform.Find("Cell8/Buy")!.gameObject);
        // The payment is answered outside the frame loop, so each round waits for the host and
        // then runs frames to deliver the result, ten rounds at most.
        for (var i = 0; i < 10 && Object.FindObjectOfType<RewardPopup>() is null; i++)
        {
            Assert.True(desktop.WaitIdle());
            runtime.RunFrames(2);
        }
        var reward = Object.FindObjectOfType<RewardPopup>()!;
        Assert.False(shop.gameObject.activeSelf);
        Assert.Equal((gems + 50, boosts + 1), (Game.SaveManager.AccountData.diamonds, Game.SaveManager.AccountData.boostData.moreTimeCount));
        Assert.Empty(desktop.Orders.Open);

        RunUntil(() => !reward.mask.activeSelf, "the reward popup's claim");
        pointer.Click(reward.btn_Claim.gameObject);
        RunUntil(() => shop.gameObject.activeSelf, "the shop back");
        runtime.RunSeconds(1);
        bus.Clear();
        pointer.Click(shop.btn_Close.gameObject);
        runtime.RunFrames(1);
        Assert.Null(Object.FindObjectOfType<ShopPanel>());
        Assert.Single(bus.Of(EventType.TOP_SHOW_DEFAULT));
    }

    [Fact]
    public void The_shop_opened_by_the_energy_top_up_runs_its_completion_when_it_closes()
    {
        var main = EnterMain(() =>
        {
            // One gem short of the refill's price of 50, while energy 2 keeps the refill button
            // usable.
            Game.SaveManager.AccountData.diamonds = 49;
            Game.SaveManager.AccountData.energy = 2;
        }, closeWindows: true);
        var done = 0;
        var topUp = Object.Instantiate(Util.LoadPopup("BuyEnergyPopup")!, main.transform.parent).GetComponent<BuyEnergyPopup>()!;
        topUp.SetComplete(() => done++);
        runtime.RunSeconds(1.5);
        pointer.Click(topUp.btn_Refill.gameObject);
        runtime.RunFrames(3);
        Assert.Null(Object.FindObjectOfType<BuyEnergyPopup>());
        var shop = Object.FindObjectOfType<ShopPanel>()!;
        Assert.Equal(49, Game.SaveManager.AccountData.diamonds);
        runtime.RunSeconds(1);
        bus.Clear();
        pointer.Click(shop.btn_Close.gameObject);
        Assert.Equal(1, done);
        Assert.Empty(bus.Of(EventType.TOP_SHOW_DEFAULT));
    }
}

/*
 * Runs a game start against the desktop host, whose script hands back one open order, and follows
 * that order from the main screen's grant to the host's order file. The arrangement waits for the
 * host before "Main" loads, so the order is in place when the screen arrives. It stays in the SDK
 * manager's list until the reward popup is claimed, and only then do the list, the host's open
 * orders and its file lose it. A second visit then checks that the gems stay as they were.
 */
using Galley.Engine.Core;
using Galley.Engine.Host;
using Galley.Host;
using SDKTools;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.MainScreen;

/// <summary>An order paid in an earlier run and never delivered, handed back by the real desktop host.</summary>
public sealed class RestoredOrderTests : MainScreenTest
{
    [Fact]
    public void A_restored_order_is_granted_once_on_the_first_main_screen_and_reported_delivered()
    {
        // The fixture's host leaves the bridge name first, so the SDK manager's calls reach the
        // desktop host.
        HostBridge.Unregister(TarvoSDKManager.HostClassName, host);
        using var desktop = new DesktopHost(runtime, dataDirectory, HostScript.Parse("{\"restoreOrders\": [\"7\"]}")).Install();
        var gemsBefore = 0;
        EnterMain(() =>
        {
            Assert.True(desktop.WaitIdle());
            runtime.RunFrames(3);
            Game.SaveManager.GetRestaurantData(0, 0).currLevelIndex = 1; // level 1, nothing of it done
            Game.SaveManager.GameData.keyCount = 1;
            // Read before "Main" opens, because the grant has already happened by the time
            // EnterMain returns.
            gemsBefore = Game.SaveManager.AccountData.diamonds;
        });
        // The order is still listed here although the gems are already granted below; only the
        // claim clears it.
        Assert.Equal(150, TarvoSDKManager.Instance.orderList[RewardType.Diamond]);
        // The remove-ads row's records, as a purchase on screen writes them, saved with the grant.
        Assert.True(Game.SaveManager.GiftData.isRemoveAd);
        Assert.True(Game.SaveManager.GiftData.isBought);
        var reward = Object.FindObjectOfType<RewardPopup>();
        Assert.NotNull(reward);
        Assert.Equal(gemsBefore + 150, Game.SaveManager.AccountData.diamonds);
        Assert.Empty(WindowsAsked());

        runtime.RunSeconds(1.5);
        pointer.Click(reward!.btn_Claim.gameObject);
        RunUntil(() => Object.FindObjectOfType<RewardPopup>() is null, "the reward popup to go");
        Assert.True(desktop.WaitIdle());
        runtime.RunFrames(3);
        Assert.Empty(TarvoSDKManager.Instance.orderList);
        Assert.Empty(desktop.Orders.Open);
        Assert.DoesNotContain("\"7\"", File.ReadAllText(desktop.Orders.FilePath));
        // Writes pending saves out, so the second SaveFolder reads the file itself and not the
        // running game's memory.
        SaveFolder.Default.Flush();
        using (var disk = new SaveFolder(Path.Combine(dataDirectory, MyFramework.GamePath.SaveFolderName)))
            Assert.True(disk.Load<GiftData>(SaveManager.GiftFile)!.isRemoveAd);

        // The next visit grants nothing again.
        SceneManager.LoadScene(GameManager.MainScene);
        runtime.RunSeconds(1);
        Assert.Null(Object.FindObjectOfType<RewardPopup>());
        Assert.Equal(gemsBefore + 150, Game.SaveManager.AccountData.diamonds);
    }
}

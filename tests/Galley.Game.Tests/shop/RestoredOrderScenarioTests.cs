using Galley.Engine.Core;
using Galley.Engine.Host;
using Galley.Game.Tests.MainScreen;
using Galley.Host;
using MyFramework;
using SDKTools;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>
/// From the start screen with the real desktop host holding an undelivered order of every product and one of a
/// product nobody sells: each restored order sets its row's records as a purchase on screen does, and only the
/// unknown one stays in the host's orders file.
/// </summary>
public sealed class RestoredOrderScenarioTests : MainScreenTest
{
    static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0);

    [Fact]
    public void Every_restored_order_sets_its_rows_records_and_leaves_the_host_and_an_unknown_product_stays()
    {
        using var clock = GameClock.Freeze(Now);
        using (var folder = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName)))
        {
            Assert.True(folder.WriteNow(SaveManager.GameFile, new GameProgressData { keyCount = 1 }));
            Assert.True(folder.WriteNow(SaveManager.GiftFile, new GiftData
            {
                newcommerData = new NewcommerData(), specialGiftData = new SpecialGiftData(), grandSaleData = new GrandSaleData(),
                juicyFruitData = new JuicyFruitData(), happyShoppingData = new HappyShoppingData(), halloweenGiftData = new HalloweenGiftData(),
            }));
        }
        var products = OfferCatalogue.Rows.Keys.OrderBy(int.Parse).Append("99");
        HostBridge.Unregister(TarvoSDKManager.HostClassName, host);
        using var desktop = new DesktopHost(runtime, dataDirectory,
            HostScript.Parse("{\"restoreOrders\": [" + string.Join(",", products.Select(p => $"\"{p}\"")) + "]}")).Install();

        LaunchToStartButton();
        Assert.True(desktop.WaitIdle());
        runtime.RunFrames(3);
        // Nothing of the orders is written before the main screen grants them, so a quit here and an order
        // handed back again at the next start add no second subscription or stage.
        Assert.NotEmpty(TarvoSDKManager.Instance.orderList);
        Assert.False(Game.SaveManager.GiftData.isRemoveAd);
        Assert.Null(Game.SaveManager.GiftData.VipData);
        pointer.Click("Start/btn_Start");
        RunUntil(() => Object.FindObjectOfType<RewardPopup>() is not null, "the restored orders' reward popup");

        var gift = Game.SaveManager.GiftData;
        Assert.True(gift.isRemoveAd);
        Assert.True(gift.isBought);
        Assert.True(gift.newcommerData!.isRewarded && gift.specialGiftData!.isRewarded && gift.grandSaleData!.isRewarded);
        Assert.All(gift.juicyFruitData!.rewardList, Assert.True);
        Assert.True(gift.juicyFruitData.isLastRewarded);
        Assert.Equal([true, true, false], gift.happyShoppingData!.rewardedChecks);
        Assert.Equal((1, 1, 1), (gift.halloweenGiftData!.gift1_boughtCount, gift.halloweenGiftData.gift2_boughtCount, gift.halloweenGiftData.gift3_boughtCount));
        // The week, the month and the year, each added to the end the one before it left.
        Assert.Equal(Now.AddDays(7 + 30 + 365), gift.VipData!.endTime);

        var reward = Object.FindObjectOfType<RewardPopup>()!;
        RunUntil(() => !reward.mask.activeSelf, "the reward popup's claim");
        pointer.Click(reward.btn_Claim.gameObject);
        RunUntil(() => Object.FindObjectOfType<RewardPopup>() is null, "the reward popup to go");
        Assert.True(desktop.WaitIdle());
        runtime.RunFrames(3);
        Assert.Equal(["99"], desktop.Orders.Open.Select(o => o.ProductId));
        Assert.DoesNotContain("\"7\"", File.ReadAllText(desktop.Orders.FilePath));

        SaveFolder.Default.Flush();
        using var disk = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName));
        var saved = disk.Load<GiftData>(SaveManager.GiftFile)!;
        Assert.True(saved.isRemoveAd);
        Assert.Equal(Now.AddDays(402), saved.VipData!.endTime);
    }
}

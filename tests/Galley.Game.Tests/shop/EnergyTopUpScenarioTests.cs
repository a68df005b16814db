/*
 * Plays the whole route with pointer clicks, from records written to disk before the launch to the
 * level scene. The window and page found at the start are used to the end: the window is hidden
 * while the top-up and the reward are up, and the same object comes back after the claim.
 */
using Galley.Engine.Core;
using Galley.Game.Tests.MainScreen;
using MyFramework;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>
/// From the start screen with no energy: the restaurant window's level page opens the top-up, a refill for gems is
/// claimed, the level page comes back and the level starts.
/// </summary>
public sealed class EnergyTopUpScenarioTests : MainScreenTest
{
    [Fact]
    public void No_energy_then_a_refill_brings_the_level_page_back_and_the_level_starts()
    {
        using (var folder = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName)))
        {
            Assert.True(folder.WriteNow(SaveManager.GameFile, new GameProgressData { keyCount = 1 }));
            Assert.True(folder.WriteNow(SaveManager.AccountFile, new AccountData { energy = 0, diamonds = 60 }));
            // The energy timer starts at the present moment, so no timed energy falls due and the
            // counts below come from the refill alone.
            var times = new TimeData { energyAddStartTime = DateTime.Now, isTimerAddEnergy = true };
            Assert.True(folder.WriteNow(SaveManager.TimeFile, times));
        }
        LaunchToStartButton();
        pointer.Click("Start/btn_Start");
        RunUntil(() => Object.FindObjectOfType<LevelPopup>() is { } w && w.gameObject.activeSelf, "the restaurant window at the queue's end");
        runtime.RunSeconds(1.5);
        var window = Object.FindObjectOfType<LevelPopup>()!;
        var page = Object.FindObjectOfType<LevelPage>()!;
        Assert.Equal(0, Game.SaveManager.AccountData.energy);

        pointer.Click(page.btn_Play.gameObject);
        runtime.RunFrames(2);
        var topUp = Object.FindObjectOfType<BuyEnergyPopup>()!;
        Assert.False(window.gameObject.activeSelf);
        runtime.RunSeconds(1.5);
        pointer.Click(topUp.btn_Refill.gameObject);
        var reward = Object.FindObjectOfType<RewardPopup>()!;
        // The refill gives 5 energy for 50 gems, taking 60 down to 10, and is booked before the
        // reward is claimed.
        Assert.Equal((5, 10), (Game.SaveManager.AccountData.energy, Game.SaveManager.AccountData.diamonds));
        // The mask must be gone before the claim button is clicked.
        RunUntil(() => !reward.mask.activeSelf, "the reward popup's claim");
        pointer.Click(reward.btn_Claim.gameObject);
        RunUntil(() => window.gameObject.activeSelf, "the restaurant window back");
        runtime.RunSeconds(1);

        pointer.Click(page.btn_Play.gameObject);
        RunUntil(() => ActiveScene == GameManager.GameScene, "the level");
        // Starting the level takes one energy, from 5 to 4.
        Assert.Equal(4, Game.SaveManager.AccountData.energy);
    }
}

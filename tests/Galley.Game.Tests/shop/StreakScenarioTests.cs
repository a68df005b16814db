using Galley.Engine.Core;
using Galley.Game.Tests.MainScreen;
using MyFramework;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>
/// From the start screen over a save at level index 33: the main screen starts the win streak, its entry queue
/// introduces it once, and after six booked wins the queue shows the milestone; the record read back from the files.
/// </summary>
public sealed class StreakScenarioTests : MainScreenTest
{
    const int StreakLevel = 33;

    GiftData SavedGifts()
    {
        SaveFolder.Default.Flush();
        using var folder = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName));
        return folder.Load<GiftData>(SaveManager.GiftFile)!;
    }

    /// <summary>Taps start, then lets every other popup of the entry queue go until <typeparamref name="T"/> shows or the queue ends; counts its openings.</summary>
    (T? Popup, int Shown) MainScreenUntil<T>() where T : PopupBase
    {
        RunUntil(() => Main is { currMap: not null }, "the main screen and its map");
        var shown = 0;
        T? found = null;
        for (var round = 0; round < 40; round++)
        {
            runtime.RunSeconds(0.5);
            foreach (var popup in Object.FindObjectsOfType<PopupBase>())
            {
                if (popup is T mine) { found ??= mine; continue; }
                Object.Destroy(popup.gameObject);
            }
            if (found is not null) { shown++; break; }
            if (Main!.Entry.Ended && Object.FindObjectsOfType<PopupBase>().Length == 0) break;
        }
        return (found, shown);
    }

    void BackToMain()
    {
        SceneManager.LoadScene(GameManager.MainScene);
    }

    [Fact]
    public void A_player_at_level_33_is_introduced_to_the_streak_once_and_shown_the_milestone_after_six_wins()
    {
        // The save: restaurant 1's level 18 is the game's level index 33, written as the level jump writes it.
        LaunchToStartButton();
        LevelDebug.CodeJumpLevel(1, StreakLevel - 15, 0);
        RunUntil(() => ActiveScene == GameManager.GameScene, "the jumped-to level");
        Assert.Equal(StreakLevel, Game.GlobalValues.GetCurrentLevel());
        Assert.Null(Game.SaveManager.GiftData.streakChallengeData);

        LaunchToStartButton();
        pointer.Click("Start/btn_Start");

        var (intro, shown) = MainScreenUntil<StreakChallengePopup>();
        Assert.NotNull(intro);
        Assert.Equal(1, shown);
        Assert.Equal("0", intro!.text_CurrentCount.text);
        intro.OnCloseClick();
        runtime.RunSeconds(1);
        Assert.True(Game.SaveManager.GiftData.streakChallengeData!.isFirstShow);

        BackToMain();
        Assert.Null(MainScreenUntil<StreakChallengePopup>().Popup);

        for (var win = 1; win <= StreakChallengeData.FirstStep; win++)
        {
            Assert.True(Game.EnterGame(0, 0, 0, default, GameLogic.NoAdBoost, isRepeat: true), $"win {win} enters its level");
            Game.GlobalValues.SetWinGameData(10, 0, 0, 1, hasKey: false);
            Game.SaveManager.SaveGameData();
        }
        Assert.Equal((6, true), (SavedGifts().streakChallengeData!.currentCount, SavedGifts().streakChallengeData!.isAcchived));

        BackToMain();
        var (milestone, _) = MainScreenUntil<StreakRewardPopup>();
        Assert.NotNull(milestone);
        Assert.Same(milestone!.IconsSprites[0], milestone.icon!.sprite);
        Assert.False(Game.SaveManager.GiftData.streakChallengeData!.isAcchived);

        // Ending now: the question's end button claims the six-win reward and the streak is over for good.
        var gems = Game.SaveManager.AccountData.diamonds;
        milestone.btn_End.onClick.Invoke();
        runtime.RunSeconds(1.5);
        Object.FindObjectOfType<StreakTipPopup>()!.btn_Back.onClick.Invoke();
        RunUntil(() => Object.FindObjectOfType<RewardPopup>() is not null, "the six-win reward");
        Assert.Equal(gems + 5, Game.SaveManager.AccountData.diamonds);
        var saved = SavedGifts().streakChallengeData!;
        Assert.Equal((6, true, false), (saved.currentCount, saved.isRewarded, saved.isAcchived));

        Assert.True(Game.EnterGame(0, 0, 0, default, GameLogic.NoAdBoost, isRepeat: true), "a later win enters its level");
        Game.GlobalValues.SetWinGameData(10, 0, 0, 1, hasKey: false);
        Assert.Equal(6, Game.SaveManager.GiftData.streakChallengeData!.currentCount);
        BackToMain();
        Assert.Null(MainScreenUntil<StreakRewardPopup>().Popup);
    }
}

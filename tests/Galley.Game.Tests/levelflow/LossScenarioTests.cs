/*
 * Plays whole losses, pauses and starts by clicking the popups' buttons, and checks the level, the
 * save and the scene afterwards. A test first calls Host with the answers it needs, then enters a
 * level, waits for each popup, lets it open and clicks. Settle carries the replies of the desktop
 * host back into the game, and it works on the field that Host fills, so Host has to come first.
 * AssertPlaying is the common check that a level really goes on.
 */
using Galley.Engine.Core;
using Galley.Engine.Host;
using Galley.Game.Tests.Foundation.Screens;
using Galley.Host;
using SDKTools;
using MyFramework.Event;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.LevelFlow;

/// <summary>
/// Levels lost and saved through their popups, played by taps through the event system with the real desktop
/// host answering the advertisements and payments as its script says.
/// </summary>
public sealed class LossScenarioTests : ScreenTest
{
    /// <summary>
    /// Null until a test calls Host; Dispose releases it.
    /// </summary>
    DesktopHost? desktop;

    /// <summary>
    /// Takes the inherited host off the bridge, then installs one that follows the given script. An
    /// empty object leaves advertisements and payments without a prepared answer.
    /// </summary>
    DesktopHost Host(string script)
    {
        HostBridge.Unregister(TarvoSDKManager.HostClassName, host);
        desktop = new DesktopHost(runtime, dataDirectory, HostScript.Parse(script)).Install();
        return desktop;
    }

    /// <summary>
    /// Alternates between waiting for the host to fall idle and running a frame in which the game
    /// can take the reply. Six rounds leave room for a reply that leads to a further request.
    /// </summary>
    void Settle()
    {
        for (var i = 0; i < 6; i++)
        {
            Assert.True(desktop!.WaitIdle());
            runtime.RunFrame();
        }
    }

    GameUI Started()
    {
        GameUI? ui = null;
        RunUntil(() => (ui = Object.FindObjectOfType<GameUI>()) is { IsGameStart: true }, "the level's start");
        return ui!;
    }

    /// <summary>
    /// The lessons are marked as seen after the launch and before the level is entered; otherwise a
    /// first loss would bring the advice and the guide before the offer can be used.
    /// </summary>
    GameUI EnterLevel(int restaurant, int level, int part)
    {
        LaunchToStartButton();
        GuideTaps.LessonsSeen(Game.SaveManager.TimeData); // straight to the offers
        Assert.True(LevelScene.EnterDirect(restaurant, level, part));
        return Started();
    }

    /// <summary>
    /// A behaviour that exists but is inactive or disabled counts as not there yet, so a hidden
    /// popup is not returned. The limit is in game seconds.
    /// </summary>
    T WaitFor<T>(double seconds) where T : class
    {
        T? found = null;
        var limit = Time.timeAsDouble + seconds;
        while ((found = Object.FindObjectOfType<T>()) is null || found is Behaviour { isActiveAndEnabled: false })
        {
            Assert.True(Time.timeAsDouble < limit, $"no {typeof(T).Name} on \"{ActiveScene}\"");
            runtime.RunFrame();
        }
        return found!;
    }

    // The opening has run and the buttons take taps.
    void Opened() => runtime.RunSeconds(1.6);

    /// <summary>
    /// Both must hold: a level that is no longer paused but still lies under its mask would not
    /// take taps.
    /// </summary>
    static void AssertPlaying(GameUI ui)
    {
        Assert.False(ui._isPause);
        Assert.False(ui.mask.activeSelf);
    }

    [Fact]
    public void A_timed_level_out_of_time_continues_for_an_advertisement_with_thirty_seconds_and_its_alarm_again()
    {
        Host("{\"adShows\": [\"paid\"]}");
        var ui = EnterLevel(0, 6, 1);
        // The timer is read once, so the wait covers the whole time left plus five seconds for the
        // offer to appear.
        var offer = WaitFor<ResurrectionPopup>(ui.gameTimer + 5);
        Assert.Equal("需要更多时间！", offer.text_Title.text);
        Opened();
        pointer.Click(offer.btn_Ok.gameObject);
        Settle();
        runtime.RunSeconds(0.6);

        Assert.True(Game.GameLogic!.IsShowedAd);
        AssertPlaying(ui);
        Assert.InRange(ui.gameTimer, 29f, 30f);
        // The continue puts the clock back above 15 s, so the alarm colour has to be off here and
        // come on a second time below.
        Assert.False(ui.isTimerChangeColor);
        RunUntil(() => ui.gameTimer <= 15f, "15 s left");
        // One more frame lets the timer's display react to the value just reached.
        runtime.RunFrame();
        Assert.True(ui.isTimerChangeColor);
    }

    [Fact]
    public void A_customer_level_out_of_customers_continues_with_an_owned_boost_and_three_more_customers_come()
    {
        Host("{}");
        var ui = EnterLevel(0, 1, 0);
        var customers = Object.FindObjectOfType<CustomerMgr>()!;
        // Patience lasts minutes: once every customer has come, the test ends the level as their leaving would.
        RunUntil(() => customers.CustomerCount == 0, "every customer in");
        // The characters already present, with empty places left out, so that only newcomers are
        // counted after the continue.
        var before = customers.Characters.Where(c => c != null).ToHashSet();
        EventMgr.TriggerEvent(EventType.GAMEOVER_CUSTOMER);
        var offer = WaitFor<ResurrectionPopup>(3);
        Assert.Equal("需要更多顾客！", offer.text_Title.text);
        Opened();
        // Ticking the toggle pays with an owned boost; the host has no advertisement to offer
        // here.
        pointer.Click(offer.tog_Use.gameObject);
        pointer.Click(offer.btn_Ok.gameObject);
        runtime.RunSeconds(0.6);
        Assert.Equal(2, Game.SaveManager.AccountData.boostData.moreCustomerCount);
        AssertPlaying(ui);

        // The set gathers newcomers over many frames, so the three need not be present together
        // and none is counted twice.
        var seen = new HashSet<Character>();
        var limit = Time.timeAsDouble + 30;
        while (seen.Count < 3 && Time.timeAsDouble < limit)
        {
            foreach (var c in customers.Characters) if (c != null && !before.Contains(c!)) seen.Add(c!);
            runtime.RunFrame();
        }
        Assert.Equal(3, seen.Count);
        Assert.Equal(0, customers.CustomerCount);
    }

    [Fact]
    public void A_toss_on_a_no_toss_level_shows_the_limit_then_the_offer_and_an_extra_chance_resumes_it()
    {
        Host("{}");
        var ui = EnterLevel(0, 13, 0);
        var table = Game.GameLogic!.CurrentTable!;
        // Raised directly in place of a toss. The level has to be paused within two frames, before
        // the reminder is looked for.
        EventMgr.TriggerEvent(EventType.GAME_DISCARD_FOOD, table.gameObject);
        runtime.RunFrames(2);
        Assert.True(ui._isPause);
        var guide = WaitFor<MyFramework.Guide.GuidePopup>(2);
        RunUntil(() => guide.GetComponentsInChildren<Galley.Engine.UI.Text>().Any(t => t.text == "不要扔掉任何食物！"), "the limit's reminder");
        ResurrectionPopup? offer = null;
        // Taps the middle of the screen up to 20 times, half a second apart, to get past the
        // reminder; that gives the offer about ten seconds.
        for (var i = 0; i < 20 && (offer = Object.FindObjectOfType<ResurrectionPopup>()) is null; i++)
        {
            runtime.RunSeconds(0.5);
            pointer.Click(new System.Numerics.Vector2(640, 360));
        }
        Assert.NotNull(offer);
        Assert.Equal("你扔东西了！", offer!.text_Title.text);
        Opened();
        pointer.Click(offer.tog_Use.gameObject);
        pointer.Click(offer.btn_Ok.gameObject);
        runtime.RunSeconds(0.6);
        Assert.Equal(2, Game.SaveManager.AccountData.boostData.extraChanceCount);
        AssertPlaying(ui);
    }

    [Fact]
    public void A_declined_offer_books_the_loss_and_a_plain_replay_from_the_replay_popup_enters_the_level_again()
    {
        Host("{}");
        var ui = EnterLevel(0, 6, 1);
        var offer = WaitFor<ResurrectionPopup>(ui.gameTimer + 5);
        Opened();
        pointer.Click(offer.btn_Close!.gameObject);
        var lose = WaitFor<LosePopup>(1);
        // The loss is booked as soon as the offer is declined, before anything is chosen in the
        // lose popup. The title below counts from one: indices 6 and 1 read 7-2.
        Assert.Contains(new Level2(Game.GameLogic!.CurrentLevel, 1), Game.SaveManager.GameData.losedLevels);
        Assert.Equal("关卡 7-2", lose.text_Title.text);
        Opened();
        pointer.Click(lose.btn_Replay.gameObject);
        var replay = WaitFor<ReplayPopup>(1);
        // Waits for the opening and the whole advertisement window, with half a second to spare,
        // so that the click below is a plain replay.
        runtime.RunSeconds(0.8 + ReplayPopup.AdWindowSeconds + 0.5);
        Assert.True(replay.timer <= 0);
        // The replay has the same scene and the same indices, so a new GameLogic object is what
        // proves that the level was entered again.
        var before = Game.GameLogic;
        pointer.Click(replay.btn_Replay.gameObject);
        RunUntil(() => Game.GameLogic != before && ActiveScene == GameManager.GameScene && Object.FindObjectOfType<GameUI>() is { IsGameStart: true },
            "the replayed level");
        Assert.Equal((0, 6, 1), (Game.GameLogic!.Index.resIndex, Game.GameLogic.Index.levelIndex, Game.GameLogic.Index.partIndex));
    }

    [Fact]
    public void At_level_nine_the_booster_pack_bought_and_claimed_continues_the_level()
    {
        Host("{\"payments\": [\"paid\"]}");
        LaunchToStartButton();
        GuideTaps.LessonsSeen(Game.SaveManager.TimeData);
        LevelDebug.CodeJumpLevel(0, 9, 1);
        var ui = Started();
        var account = Game.SaveManager.AccountData;
        // Taken before the purchase, because the checks below are on the gain: 480 diamonds and
        // five time boosts.
        var (diamonds, moreTime) = (account.diamonds, account.boostData.moreTimeCount);
        var offer = WaitFor<ResurrectionPopup>(ui.gameTimer + 5);
        Opened();
        pointer.Click(offer.btn_Close!.gameObject);
        var pack = WaitFor<BoosterPackPopup>(1);
        Opened();
        pointer.Click(pack.btn_Buy.gameObject);
        Settle();
        var reward = WaitFor<RewardPopup>(1);
        runtime.RunSeconds(1.5);
        pointer.Click(reward.btn_Claim.gameObject);
        runtime.RunSeconds(1);

        AssertPlaying(ui);
        // A full second of play has passed since the claim, so the lower bound is 28 rather than
        // the 29 used after a shorter wait.
        Assert.InRange(ui.gameTimer, 28f, 30f);
        Assert.Equal(diamonds + 480, account.diamonds);
        Assert.Equal(moreTime + 5, account.boostData.moreTimeCount);
        Assert.Contains("9-0", Game.SaveManager.GiftData.boughtBoostPackLevels);
        // A paid order must not stay open once its reward has been claimed.
        Assert.Empty(desktop!.Orders.Open);
    }

    [Fact]
    public void After_a_jump_a_pause_resumes_and_a_second_pause_gives_up_through_the_exit_popup_to_the_main_screen()
    {
        Host("{}");
        LaunchToStartButton();
        LevelDebug.CodeJumpLevel(0, 9, 1);
        var ui = Started();
        // This is why giving up below leads to the exit popup: an entry paid with energy asks for
        // confirmation.
        Assert.True(Game.SaveManager.EnterUseEnergy);

        pointer.Click(ui.btn_Pause.gameObject);
        var pause = WaitFor<PausePopup>(1);
        Assert.True(ui._isPause);
        Opened();
        pointer.Click(pause.btn_Continue.gameObject);
        runtime.RunSeconds(0.5);
        AssertPlaying(ui);

        pointer.Click(ui.btn_Pause.gameObject);
        pause = WaitFor<PausePopup>(1);
        Opened();
        pointer.Click(pause.btn_Back.gameObject);
        var exit = WaitFor<ExitPopup>(1);
        Opened();
        pointer.Click(exit.btn_Quit.gameObject);
        RunUntil(() => ActiveScene == GameManager.MainScene, "the main screen");
    }

    [Fact]
    public void The_play_popup_over_the_main_screen_starts_the_current_level_part()
    {
        Host("{}");
        SceneManager.LoadScene(PlayPopupScene.SceneName);
        var play = WaitFor<PlayPopup>(5);
        // The popup's scene was the one asked for, yet the main screen has to be the active scene
        // beneath it.
        Assert.Equal(GameManager.MainScene, ActiveScene);
        Opened();
        pointer.Click(play.btn_Play.gameObject);
        var ui = Started();
        Assert.Equal((0, 0, 0), (Game.GameLogic!.Index.resIndex, Game.GameLogic.Index.levelIndex, Game.GameLogic.Index.partIndex));
        Assert.NotNull(ui);
    }

    public override void Dispose()
    {
        // The desktop host goes before the base fixture is torn down. It is null if the test never
        // called Host.
        desktop?.Dispose();
        base.Dispose();
    }
}

/*
 * Loses levels by time, by departed customers and by a broken limit, and checks which guides come
 * before and over the continue offer. A test launches the game, starts a level part through Enter,
 * brings about the loss and plays the first guide with GuideTaps. It then fetches the offer with
 * WaitFor and plays the guide on its button through GuidedOk. The lesson flags sit in the save's
 * TimeData, so the order of losses within a test matters: a second loss finds the first one's flag
 * already set.
 */
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.Host;
using Galley.Engine.UI;
using Galley.Game.Tests.Foundation.Screens;
using Galley.Host;
using MyFramework.Event;
using MyFramework.Guide;
using SDKTools;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.LevelFlow;

/// <summary>The first losses of each kind: a guide leads to the continue offer with the free continue ticked and points at its button.</summary>
public sealed class LossGuideTests : ScreenTest
{
    public LossGuideTests()
    {
        // The inherited host leaves the bridge before the desktop host is installed in its place.
        // The empty script prepares no answers for it.
        HostBridge.Unregister(TarvoSDKManager.HostClassName, host);
        new DesktopHost(runtime, dataDirectory, HostScript.Parse("{}")).Install();
    }

    /// <summary>
    /// Level and part count from zero, so Enter(6, 1) plays the level titled 7-2. The lambda stores
    /// what it finds on each check and fails on null, so ui is set once RunUntil returns.
    /// </summary>
    GameUI Enter(int level, int part)
    {
        Assert.True(LevelScene.EnterDirect(0, level, part));
        GameUI? ui = null;
        RunUntil(() => (ui = Object.FindObjectOfType<GameUI>()) is { IsGameStart: true }, "the level's start");
        return ui!;
    }

    /// <summary>
    /// Looks before it runs a frame, so a component that already exists is returned without game
    /// time passing. The limit is in game seconds, not real ones.
    /// </summary>
    T WaitFor<T>(double seconds) where T : Component
    {
        var limit = Time.timeAsDouble + seconds;
        T? found;
        while ((found = Object.FindObjectOfType<T>()) is null)
        {
            Assert.True(Time.timeAsDouble < limit, $"no {typeof(T).Name}");
            runtime.RunFrame();
        }
        return found!;
    }

    /// <summary>The guide's step on the offer's button: shown only once the button takes taps, then played.</summary>
    GuideStep GuidedOk(ResurrectionPopup offer)
    {
        // A non-null _current means a step is showing. Button and tick are checked before the step
        // is played, because the tap sets the continue going.
        RunUntil(() => GuidePopup.guide is { _current: not null }, "the guide on the offer's button");
        Assert.True(offer.btn_Ok.interactable);
        Assert.True(offer.tog_Use.isOn);
        return GuideTaps.Play(runtime, pointer);
    }

    [Fact]
    public void The_first_time_out_advises_then_guides_a_free_continue_and_the_second_opens_the_offer_at_once()
    {
        LaunchToStartButton();
        var ui = Enter(6, 1);
        var time = Game.SaveManager.TimeData;
        // Read before the loss, so that the check after the continue can show exactly one boost
        // spent.
        var moreTime = Game.SaveManager.AccountData.boostData.moreTimeCount;
        // The argument is evaluated once, so this runs the time left at the start; RunUntil then
        // covers the frames until the advice shows.
        runtime.RunSeconds(ui.gameTimer);
        RunUntil(() => GuidePopup.guide is { _current: not null }, "the advice at the time-out");
        Assert.True(time.GuideLoseTimeOver);
        // The advice stands alone: the offer may open only after it has been tapped away.
        Assert.Null(Object.FindObjectOfType<ResurrectionPopup>());
        var advice = GuideTaps.Play(runtime, pointer);
        Assert.Equal("已经到这里了！为什么不尝试升级您的厨具呢？", advice._stepText);

        var offer = WaitFor<ResurrectionPopup>(1);
        var ok = GuidedOk(offer);
        Assert.Same(offer.btn_Ok.gameObject, ok.clickTarget);
        // Its text ends after the first sentence that asks for the tap.
        Assert.Equal("你获得了免费道具，点击使用可以获得30s额外时间！快点击使用吧。", ok._stepText);
        // Time for the tap to take effect. The clock restarts from 30 s and has lost at most this
        // wait, hence the range of 29 to 30.
        runtime.RunSeconds(0.6);
        Assert.Equal(moreTime - 1, Game.SaveManager.AccountData.boostData.moreTimeCount);
        Assert.InRange(ui.gameTimer, 29f, 30f);

        // The second loss of the same kind: the flag is set by now, so the offer has to come with
        // no guide before it.
        runtime.RunSeconds(ui.gameTimer);
        RunUntil(() => Object.FindObjectOfType<ResurrectionPopup>() is not null, "the second time-out's offer");
        Assert.Null(GuidePopup.guide);
    }

    [Fact]
    public void The_first_loss_by_customers_advises_then_guides_free_extra_customers_and_the_second_opens_the_offer_at_once()
    {
        LaunchToStartButton();
        // Far enough on that waiting customers do leave.
        LevelDebug.CodeJumpLevel(0, Character.RunOutAboveLevel + 1, 0);
        var ui = Enter(Character.RunOutAboveLevel, 1);
        // Guards the premise: without a time limit, this part cannot be lost by the clock and pass
        // for a loss by customers.
        Assert.True(Game.GameLogic!.LevelConfig is { customerCount: > 0, winTarget.timeLimit: 0 }, "a level part ended by its customers");
        var time = Game.SaveManager.TimeData;
        // Nobody is served: the customers leave one by one until none is left to come.
        var limit = Time.timeAsDouble + 600;
        while (GuidePopup.guide is not { _current: not null })
        {
            Assert.True(Time.timeAsDouble < limit, "no advice once the customers had gone");
            runtime.RunFrame();
        }
        Assert.True(time.GuideLoseCustomerOver);
        // The two kinds of loss keep separate flags, so a loss by customers leaves the time-out's
        // lesson still to come.
        Assert.False(time.GuideLoseTimeOver);
        Assert.Null(Object.FindObjectOfType<ResurrectionPopup>());
        Assert.Equal("已经到这里了！为什么不尝试升级您的厨具呢？", GuideTaps.Play(runtime, pointer)._stepText);

        var offer = WaitFor<ResurrectionPopup>(1);
        Assert.Equal(LoseType.MoreCustomer, offer._loseType);
        var ok = GuidedOk(offer);
        Assert.Same(offer.btn_Ok.gameObject, ok.clickTarget);
        Assert.Equal(GameUI.CustomerOverText, ok._stepText);
        runtime.RunSeconds(0.6);
        Assert.Null(Object.FindObjectOfType<ResurrectionPopup>());

        // The three extra customers leave too: this time the offer comes at once.
        limit = Time.timeAsDouble + 600;
        while (Object.FindObjectOfType<ResurrectionPopup>() is null)
        {
            Assert.True(Time.timeAsDouble < limit, "no offer at the second loss");
            // Checked on each frame of the wait, so even a guide that showed briefly before the
            // offer would fail the test.
            Assert.Null(GuidePopup.guide);
            runtime.RunFrame();
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_guides_speech_box_leaves_the_offers_title_and_button_readable_and_its_light_fits_the_button(int width, int height)
    {
        LaunchToStartButton();
        // The size is set before the level is entered, so the level, the offer and the guide are
        // laid out for it.
        var screen = (HeadlessBackend)runtime.Backend;
        screen.Width = width;
        screen.Height = height;
        var ui = Enter(6, 1);
        runtime.RunSeconds(ui.gameTimer);
        GuideTaps.Play(runtime, pointer);
        var offer = WaitFor<ResurrectionPopup>(1);
        RunUntil(() => GuidePopup.guide is { _current: not null }, "the guide on the offer's button");
        // The box is measured after the guide's delay and fade have passed, with a tenth of a
        // second to spare.
        runtime.RunSeconds(GuidePopup.ShowDelay + GuidePopup.FadeSeconds + 0.1);

        var guide = GuidePopup.guide!;
        var box = RectTransformUtility.ScreenBounds(guide.textBar.rectTransform);
        var title = RectTransformUtility.ScreenBounds(offer.transform.Find("bar/Header")!.gameObject.rectTransform);
        var ok = RectTransformUtility.ScreenBounds(offer.btn_Ok.gameObject.rectTransform);
        var whole = new Rect(0, 0, width, height);
        Assert.False(box.Overlaps(title), $"{width}x{height}: the speech box {box} covers the title {title}");
        Assert.False(box.Overlaps(ok), $"{width}x{height}: the speech box {box} covers the button {ok}");
        // Half a pixel of tolerance on each side absorbs rounding in the computed bounds.
        Assert.True(box.xMin >= whole.xMin - 0.5f && box.xMax <= whole.xMax + 0.5f && box.yMin >= whole.yMin - 0.5f && box.yMax <= whole.yMax + 0.5f,
            $"{width}x{height}: the speech box {box} leaves the screen");
        // The light is the button as it shows on this screen (the offer is shrunk on a taller one).
        var lit = RectTransformUtility.ScreenBounds(guide._rolls[0].mask.rectTransform);
        // The last argument is a tolerance: centre and size may differ by up to one pixel.
        Assert.Equal(ok.center.X, lit.center.X, 1f);
        Assert.Equal(ok.center.Y, lit.center.Y, 1f);
        Assert.Equal(ok.width, lit.width, 1f);
        Assert.Equal(ok.height, lit.height, 1f);
    }

    /// <summary>
    /// Tossed and overcooked food share the one flag GuideMoreChance. After the toss has set it,
    /// the overcook on another level still shows its own reminder, but its offer gets no guide.
    /// </summary>
    [Fact]
    public void The_first_break_of_any_limit_guides_its_free_continue_and_a_later_break_of_another_does_not()
    {
        LaunchToStartButton();
        Enter(13, 0);
        var table = Game.GameLogic!.CurrentTable!;
        // Raising the event stands in for a real toss; the current table is passed as its source.
        EventMgr.TriggerEvent(EventType.GAME_DISCARD_FOOD, table.gameObject);
        var reminder = GuideTaps.Play(runtime, pointer);
        Assert.Equal("不要扔掉任何食物！", reminder._stepText);
        Assert.True(Game.SaveManager.TimeData.GuideMoreChance);
        var offer = WaitFor<ResurrectionPopup>(1);
        var ok = GuidedOk(offer);
        Assert.Equal(GameUI.MoreChanceText, ok._stepText);
        runtime.RunSeconds(0.6);
        Assert.Null(Object.FindObjectOfType<ResurrectionPopup>());

        Enter(11, 0);
        EventMgr.TriggerEvent(EventType.GAME_OVERCOOK, Game.GameLogic!.CurrentTable!.gameObject);
        Assert.Equal("不要煮糊食物", GuideTaps.Play(runtime, pointer)._stepText);
        WaitFor<ResurrectionPopup>(1);
        // Two seconds give a late guide the chance to appear before its absence is asserted.
        runtime.RunSeconds(2);
        Assert.Null(GuidePopup.guide);
    }
}

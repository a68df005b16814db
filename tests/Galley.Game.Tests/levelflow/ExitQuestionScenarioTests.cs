/*
 * Presses the back key through the headless input and checks what it reaches. In a level it pauses
 * play and asks the host to quit, and the host's callback resumes play; over an open popup it
 * closes that popup and asks nothing. The questions are counted from the recorded host calls, so a
 * repeated one would show.
 */
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.Host;
using Galley.Game.Tests.Foundation.Screens;
using MyFramework;
using MyFramework.FSM;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.LevelFlow;

/// <summary>The back key asks one thing at a time: the popup on top first, then the host's quit question, under which a level holds still.</summary>
public sealed class ExitQuestionScenarioTests : ScreenTest
{
    public ExitQuestionScenarioTests() => LevelScene.Register();

    /// <summary>
    /// Holds the key for one frame and releases it in the next, so a later call is a new press; the
    /// game moves on two frames.
    /// </summary>
    void PressEscape()
    {
        var input = ((HeadlessBackend)runtime.Backend).Input;
        input.SetKey(Key.Escape, true);
        runtime.RunFrame();
        input.SetKey(Key.Escape, false);
        runtime.RunFrame();
    }

    /// <summary>
    /// Holds one entry per ExitGame call, null if its first argument is no proxy, and is rebuilt
    /// from the calls at each read.
    /// </summary>
    List<HostProxy?> ExitQuestions => host.Calls.Where(c => c.Method == "ExitGame").Select(c => c.Args.FirstOrDefault() as HostProxy).ToList();

    [Fact]
    public void Escape_in_a_level_holds_it_still_under_the_quit_question_and_staying_lets_it_go_on()
    {
        LaunchToStartButton();
        GuideTaps.LessonsSeen(Game.SaveManager.TimeData); // a plain level, without the first lesson's patient customer
        pointer.Click("Start/btn_Start");
        RunUntil(() => ActiveScene == GameManager.GameScene && Game.GameLogic?.CurrentTable != null, "the first level's kitchen");
        var ui = Object.FindObjectOfType<GameUI>()!;
        RunUntil(() => ui.IsGameStart, "the level's start");
        var customers = Object.FindObjectOfType<CustomerMgr>()!;
        Character? waiting = null;
        RunUntil(() => (waiting = customers.Characters.FirstOrDefault(c => c != null && c.State == StateID.WaitHappy_State)) != null, "a seated customer");
        runtime.RunSeconds(1);

        PressEscape();
        // Read after the key press, whose frames may still use up patience; from here the value
        // must stay exactly equal for five seconds.
        var patience = waiting!.CurrentTime;
        runtime.RunSeconds(5);
        Assert.Equal(patience, waiting.CurrentTime);
        Assert.True(ui._isPause);
        PressEscape();   // the question is up already: no second one
        var asked = Assert.Single(ExitQuestions);
        Assert.IsType<AndroidInterface>(asked);

        // Invokes the callback object the game passed with its question, as the host does when the
        // player stays.
        asked!.Invoke("AndroidCallBack");   // the player stays
        runtime.RunSeconds(1);
        Assert.False(ui._isPause);
        // One second of resumed play must cost more than 0.5 of patience, which leaves room for a
        // slow restart.
        Assert.True(waiting.CurrentTime < patience - 0.5f, "the customer's patience did not run on");
        Assert.Equal(GameManager.GameScene, ActiveScene);
    }

    [Fact]
    public void Escape_over_the_age_notice_closes_the_notice_and_only_the_next_one_asks_to_leave()
    {
        LaunchToStartButton();
        pointer.Click("Start/rightGroup/Rating");
        runtime.RunSeconds(1.5);   // the opening, after which the close button takes taps
        var notice = GameObject.Find("Start/" + StartPanel.AgeLimitPopupName + "(Clone)");
        Assert.NotNull(notice);

        PressEscape();
        runtime.RunSeconds(1);
        Assert.True(notice == null);
        Assert.Empty(ExitQuestions);

        PressEscape();
        Assert.Single(ExitQuestions);
    }
}

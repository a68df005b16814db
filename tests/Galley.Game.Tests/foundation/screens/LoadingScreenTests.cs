/*
 * Exercises the loading scene that stands between an old scene and its target. The constructor
 * registers small stand-alone scenes, a test asks the game manager for a change, and frames are
 * run until the expected scene is active. Covered are the clean-up of leftover tweens, how long
 * the animation holds the target back, preparation steps spread over frames, an unknown target,
 * and the visible bar and tip. Durations are measured in game time.
 */
using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Foundation.Screens;

/// <summary>Leaves marks when the tweens and delayed calls it starts fire.</summary>
public sealed class Leftovers : Behaviour
{
    /// <summary>
    /// Static because the scene factory creates the behaviour out of the test's reach. It outlives
    /// a test, so the constructor of the tests empties it.
    /// </summary>
    public static readonly List<string> Fired = new();

    protected override void Start()
    {
        // The three kinds of timer are due after 0.5, 0.6 and 0.7 seconds, and the scene change is
        // requested in this same Start.
        TweenRunner.Default.DelayedCall(0.5f, () => Fired.Add("delayed call"));
        TweenRunner.Default.Sequence().AppendInterval(0.6f).AppendCallback(() => Fired.Add("sequence"));
        TweenRunner.Default.To(() => 0f, _ => { }, 1f, 0.7f).OnComplete(() => Fired.Add("tween"));
        // The scene is left at once, as a popup's button would leave it in the middle of its animation.
        GameManager.Instance.LoadSceneWithProgress("Target");
    }
}

public sealed class LoadingScreenTests : ScreenTest
{
    public LoadingScreenTests()
    {
        Leftovers.Fired.Clear();
        SceneManager.Register("Target", _ => new GameObject("TargetRoot"));
        SceneManager.Register("Old", _ => new GameObject("Old").AddComponent<Leftovers>());
        // The loading screen's scene stands alone here: the game manager only has to know the target.
        Game.TargetScene = "";
    }

    [Fact]
    public void A_change_through_the_loading_screen_stops_the_old_scenes_tweens_and_delayed_calls_and_lands_on_its_target()
    {
        SceneManager.LoadScene("Old");
        RunUntil(() => ActiveScene == "Target", "the target");
        // Well past the longest timer of 0.7 seconds, so anything that survived the change would
        // have fired by now.
        runtime.RunSeconds(2);

        Assert.Equal(["Old", GameManager.ProgressScene, "Target"], scenes);
        Assert.Empty(Leftovers.Fired);
    }

    /// <summary>
    /// The lower bound is the time the clip must hold the target, and the upper bound adds 0.2
    /// seconds for the frames of the switch. A looping clip of 0.5 seconds must therefore switch
    /// between 0.5 and 0.7.
    /// </summary>
    public static TheoryData<string, float?, bool, double, double> Clips => new()
    {
        // case, clip length (null: no clip), looping -> earliest and latest switch after the screen opens (game seconds)
        { "a fast load waits for the animation", 1.0f, false, 1.0, 1.2 },
        { "no clip holds nothing", null, false, 0, 0.2 },
        { "a looping clip lets go after its first pass", 0.5f, true, 0.5, 0.7 },
        { "an overlong clip is cut off by the time limit", 100f, false, LoadingPanel.MaxAnimationSeconds, LoadingPanel.MaxAnimationSeconds + 0.2 },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void The_loading_screen_holds_the_target_until_its_animation_has_played_through(string @case, float? length, bool loop, double earliest, double latest)
    {
        // Registers a bare loading scene under the real scene's name, so the clip length is the
        // only thing that varies.
        SceneManager.Register(GameManager.ProgressScene, _ =>
        {
            var root = new GameObject("Progress");
            var anim = root.AddComponent<ClipPlayer>();
            // Without a length the player gets no animation set at all, which is the case that
            // must hold nothing.
            if (length is { } seconds)
            {
                anim.animationSet = new AnimationSet("test", [new AnimationClipData("cook", seconds, [])]);
                anim.startingAnimation = "cook";
                anim.startingLoop = loop;
            }
            var panel = root.AddComponent<LoadingPanel>();
            panel.anim = anim;
            panel.loadingTxt = new GameObject("Text", root.transform).transform;
        });

        Game.LoadSceneWithProgress("Target");
        runtime.RunFrame();
        Assert.Equal(GameManager.ProgressScene, ActiveScene);
        // Taken once the loading scene is active, so the time needed to open it does not count as
        // waiting.
        var opened = Time.timeAsDouble;
        RunUntil(() => ActiveScene == "Target", "the target");

        var waited = Time.timeAsDouble - opened;
        Assert.True(waited >= earliest && waited <= latest, $"{@case}: switched after {waited:0.00} s");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_targets_preparation_runs_a_step_a_frame_on_the_loading_screen_and_a_failing_step_holds_nothing(bool fails)
    {
        var steps = new List<(int Frame, string Scene)>();
        IEnumerable<object?> Steps()
        {
            for (var i = 0; i < 3; i++)
            {
                // Noted before the throw, so a failing step is counted too: steps 0 and 1 are
                // recorded, step 2 never runs, and the count is 2 instead of 3.
                steps.Add((Time.frameCount, ActiveScene));
                if (fails && i == 1) throw new InvalidDataException("a broken template");
                yield return null;
            }
        }
        // Registered before the change is requested, because the steps run while the loading scene
        // is active.
        LoadingPanel.Prepare("Target", Steps);

        Game.LoadSceneWithProgress("Target");
        RunUntil(() => ActiveScene == "Target", "the target");

        Assert.Equal(fails ? 2 : 3, steps.Count);
        Assert.All(steps, s => Assert.Equal(GameManager.ProgressScene, s.Scene));
        // As many different frames as steps means that no two steps shared a frame.
        Assert.Equal(steps.Count, steps.Select(s => s.Frame).Distinct().Count());
        Assert.Equal(fails, engineLog.Any(l => l.Level == EngineLogLevel.Error && l.Message.Contains("a broken template")));
    }

    [Fact]
    public void An_unknown_target_leads_back_to_the_start_screen_instead_of_holding_the_player()
    {
        // No scene is registered under this name, so the load must fail, be logged and fall back.
        Game.LoadSceneWithProgress("Nowhere");
        RunUntil(() => ActiveScene == GameManager.StartScene, "the start screen");
        Assert.Contains(engineLog, l => l.Level == EngineLogLevel.Error && l.Message.Contains("Nowhere"));
    }

    [Fact]
    public void The_loading_screens_bar_and_tip_are_filled_in()
    {
        Game.LoadSceneWithProgress("Target");
        runtime.RunSeconds(0.5);
        var panel = Object.FindObjectOfType<LoadingPanel>()!;
        Assert.Contains(panel.tip!.text, panel.tips);
        Assert.InRange(panel.bar!.fillAmount, 0.05f, 0.95f); // part way: the animation is still playing
        Assert.Equal(Vector3One, panel.loadingTxt.localScale);
    }

    static readonly System.Numerics.Vector3 Vector3One = System.Numerics.Vector3.One;
}

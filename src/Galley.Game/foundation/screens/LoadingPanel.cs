using System.Collections;
using System.Numerics;
using Galley.Engine.Animation;
using Galley.Engine.Assets;
using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using Random = Galley.Engine.Core.Random;

namespace Galley.Game;

/// <summary>
/// The loading screen every scene change after the start screen goes through: stops what the scene being left
/// still had running, loads the target in the background, lets its own animation play through, lets go of
/// unused assets and opens the target.
/// </summary>
public class LoadingPanel : Behaviour
{
    /// <summary>The longest the screen waits for its animation, so a missing or endless clip cannot hold the game.</summary>
    public const float MaxAnimationSeconds = 5f;

    public ClipPlayer anim = null!;
    public Transform loadingTxt = null!;
    public bool isSceneLoaded;

    /// <summary>The bar under the animation: it follows the animation and the load, whichever is behind.</summary>
    public Image? bar;
    /// <summary>Where a tip is shown, drawn from <see cref="tips"/>.</summary>
    public Text? tip;
    public string[] tips = Array.Empty<string>();

    /// <summary>What each target scene reads before it opens, step by step, one step a frame while this screen shows.</summary>
    static readonly PerWorld<Dictionary<string, Func<IEnumerable>>> s_preparations = new(() => new(StringComparer.Ordinal));

    readonly WaitForFixedUpdate _fixedUpdate = new();
    AsyncOperation? _operation;
    float _waited;

    /// <summary>The background load of the target (null until it has started).</summary>
    public AsyncOperation? Operation => _operation;

    /// <summary>
    /// Names what <paramref name="scene"/> reads before it opens (its templates, records and pictures), so its
    /// first frame only builds: each step of <paramref name="steps"/> runs in a frame of its own on this screen.
    /// </summary>
    public static void Prepare(string scene, Func<IEnumerable> steps) => s_preparations.Value[scene] = steps;

    protected override void Start()
    {
        isSceneLoaded = false;
        // The scene being left may have popups opening and delayed calls pending; none of them may fire here.
        TweenRunner.Default.KillAll(false);
        if (tip != null && tips.Length > 0) tip!.text = tips[Random.Range(0, tips.Length)];
        if (bar != null) bar!.fillAmount = 0f;

        loadingTxt.localScale = Vector3.Zero;
        StartCoroutine(LoadScene());
        TweenRunner.Default.Sequence()
            .AppendInterval(0.1f)
            .Append(loadingTxt.ScaleTo(1.1f, 0.2f).SetEase(Ease.OutSine))
            .Append(loadingTxt.ScaleTo(0.9f, 0.1f).SetEase(Ease.InSine))
            .Append(loadingTxt.ScaleTo(1f, 0.05f).SetEase(Ease.OutSine))
            .SetTarget(loadingTxt);
    }

    IEnumerator LoadScene()
    {
        var target = GameManager.Instance.TargetScene;
        _operation = SceneManager.LoadSceneAsync(target);
        if (_operation is null)
        {
            // An unknown target would leave the player on this screen for good; the start screen always exists.
            EngineLog.Error($"The scene \"{target}\" cannot be opened; going back to the start screen.");
            _operation = SceneManager.LoadSceneAsync(GameManager.StartScene);
            if (_operation is null) yield break;
        }
        _operation.allowSceneActivation = false;
        yield return null;
        while (!AnimationDone() && _waited < MaxAnimationSeconds)
        {
            yield return _fixedUpdate;
            _waited += Time.fixedDeltaTime;
        }
        if (!AnimationDone()) EngineLog.Warning($"The loading animation did not end within {MaxAnimationSeconds} s; \"{target}\" opens anyway.");
        Resources.UnloadUnusedAssets();
        GC.Collect();
        if (s_preparations.Value.TryGetValue(target, out var prepare))
        {
            var steps = prepare().GetEnumerator();
            while (NextStep(steps, target)) yield return null;
        }
        _operation.allowSceneActivation = true;
        isSceneLoaded = true;
    }

    // A step that fails is logged and ends the preparation: the scene then reads what is left as it opens.
    static bool NextStep(IEnumerator steps, string scene)
    {
        try { return steps.MoveNext(); }
        catch (Exception e)
        {
            EngineLog.Error($"Preparing \"{scene}\" failed: {e.Message}");
            return false;
        }
    }

    // No clip at all counts as played through: there is nothing to wait for.
    bool AnimationDone()
    {
        var track = anim != null ? anim.GetCurrent(0) : null;
        return track is null || track.IsComplete;
    }

    protected override void Update()
    {
        if (bar == null) return;
        var load = _operation is null ? 0f : Math.Clamp(_operation.progress / SceneMgr.ReadyProgress, 0f, 1f);
        var track = anim != null ? anim.GetCurrent(0) : null;
        var shown = track is null || track.Clip.Length <= 0f ? 1f : Math.Clamp(track.Time / track.Clip.Length, 0f, 1f);
        bar!.fillAmount = Math.Min(load, shown);
    }
}

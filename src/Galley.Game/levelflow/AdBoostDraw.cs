using System.Numerics;
using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.Tween;

namespace Galley.Game;

/// <summary>
/// The free boost a rewarded advertisement adds to a level start: drawn uniformly from the four timed boosts,
/// revealed by the popup's clip, then the level starts with it as its advertisement boost.
/// </summary>
public static class AdBoostDraw
{
    public const string IdleClip = "change1";
    public const string SpinClip = "change2";
    public const float RevealDelay = 1.3f;
    public const float StartDelay = 1.5f;
    /// <summary>Boost indices drawn: ultra cooker, double price, instant cook, combo twist (auto feed never).</summary>
    public const int DrawnBoosts = 4;

    /// <summary>The clip that reveals a drawn boost.</summary>
    public static string RevealClip(int drawn) => drawn switch
    {
        BoostInfo.UltraCookerIndex => "change3",
        BoostInfo.DoublePriceIndex => "change6",
        BoostInfo.InstantCookIndex => "change4",
        _ => "change5",
    };

    public static void PlayIdle(ClipPlayer? clip) => clip?.Play(0, IdleClip, true);

    /// <summary>
    /// Moves the clip under the blocker to its middle at <paramref name="scale"/>, draws the boost, reveals it
    /// after 1.3 s and runs <paramref name="start"/> with the drawn index 1.5 s after that.
    /// </summary>
    public static void Run(ClipPlayer? clip, GameObject? blocker, float scale, Behaviour owner, Action<int> start)
    {
        var drawn = GameRandom.Range(0, DrawnBoosts);
        if (clip != null)
        {
            var t = clip!.transform;
            if (blocker != null) t.SetParent(blocker!.transform, true);
            clip.Play(0, SpinClip, true);
            t.LocalMoveTo(Vector3.Zero, 0.8f);
            t.ScaleTo(scale, 0.8f);
        }
        TweenRunner.Default.DelayedCall(RevealDelay, () =>
        {
            if (clip != null) clip!.Play(0, RevealClip(drawn), false);
            TweenRunner.Default.DelayedCall(StartDelay, () => start(drawn)).SetTarget(owner);
        }).SetTarget(owner);
    }
}

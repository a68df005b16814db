namespace Galley.Engine.Animation;

/// <summary>A clip playing (or queued) on a track of a <see cref="ClipPlayback"/>.</summary>
public sealed class ClipTrack
{
    internal ClipTrack(AnimationClipData clip, bool loop, float delay)
    {
        Clip = clip;
        Loop = loop;
        Delay = delay;
    }

    public AnimationClipData Clip { get; }
    public string Name => Clip.Name;
    public bool Loop { get; set; }
    /// <summary>Seconds after the previous clip's end before a queued clip begins.</summary>
    public float Delay { get; }
    /// <summary>Seconds played.</summary>
    public float Time { get; internal set; }
    /// <summary>Times the clip reached its end (a looping clip counts every pass).</summary>
    public int Completions { get; internal set; }
    /// <summary>True once the clip has played to its end at least once.</summary>
    public bool IsComplete => Completions > 0;

    // Track time at which the first queued clip takes over; NaN until known.
    internal float SwitchAt = float.NaN;

    /// <summary>Where in the clip the track is now: wrapped for a loop, held at the end for a one-shot.</summary>
    public float ClipTime
    {
        get
        {
            float length = Clip.Length;
            if (length <= 0f) return 0f;
            if (!Loop) return MathF.Min(Time, length);
            return Time % length;
        }
    }
}

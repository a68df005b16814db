using Galley.Engine.Core;

namespace Galley.Engine.Animation;

/// <summary>
/// The clock behind a clip player: one track that plays a clip by name, once or looping, with clips
/// queued after it. A name the set lacks is reported and ignored, so the figure holds its current pose.
/// </summary>
public sealed class ClipPlayback
{
    readonly List<ClipTrack> queue = new();

    public ClipPlayback(Action<string>? warn = null) => Warn = warn ?? (m => Log.Warning(m));

    /// <summary>Hears about clip names the set lacks.</summary>
    public Action<string> Warn { get; set; }

    public AnimationSet? Set { get; set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>The clip on the track, or null when nothing was played (or it was stopped).</summary>
    public ClipTrack? Current { get; private set; }

    /// <summary>Raised each time a clip reaches its end (every pass of a looping clip).</summary>
    public event Action<ClipTrack>? Complete;

    /// <summary>Raised when a clip begins, played directly or from the queue.</summary>
    public event Action<ClipTrack>? Start;

    public bool Has(string name) => Set?.Find(name) != null;

    /// <summary>Plays a clip at once, dropping the queue. A missing name changes nothing and answers null.</summary>
    public ClipTrack? Play(string name, bool loop)
    {
        var clip = Lookup(name);
        if (clip == null) return null;
        queue.Clear();
        return Begin(new ClipTrack(clip, loop, 0f));
    }

    /// <summary>Plays a clip after the current one ends (after its current pass, for a loop).</summary>
    public ClipTrack? Queue(string name, bool loop, float delay = 0f)
    {
        var clip = Lookup(name);
        if (clip == null) return null;
        var track = new ClipTrack(clip, loop, MathF.Max(0f, delay));
        if (Current == null) return Begin(track);
        // A one-shot that already ended hands over right away (after the delay).
        if (queue.Count == 0 && !Current.Loop && Current.IsComplete && float.IsNaN(Current.SwitchAt))
            Current.SwitchAt = Current.Time + track.Delay;
        queue.Add(track);
        return track;
    }

    /// <summary>Empties the track: nothing plays and the queue is dropped.</summary>
    public void Stop()
    {
        Current = null;
        queue.Clear();
    }

    public void Update(float dt)
    {
        var track = Current;
        if (track == null) return;
        float length = track.Clip.Length;
        float before = track.Time;
        track.Time += dt * TimeScale;

        float firstEndPassed = float.NaN;
        if (length <= 0f)
        {
            if (track.Completions == 0)
            {
                track.Completions = 1;
                firstEndPassed = before;
                Complete?.Invoke(track);
            }
        }
        else
        {
            // Every end passed this frame counts (a one-shot ends once).
            int passedBefore = (int)(before / length);
            int passedNow = (int)(track.Time / length);
            if (!track.Loop) passedNow = Math.Min(passedNow, 1);
            if (passedNow > passedBefore) firstEndPassed = (passedBefore + 1) * length;
            for (int n = passedBefore; n < passedNow && Current == track; n++)
            {
                track.Completions++;
                Complete?.Invoke(track);
            }
        }
        if (Current != track || queue.Count == 0) return;

        // The next clip follows the end of the pass in progress when it was queued.
        var next = queue[0];
        if (float.IsNaN(track.SwitchAt) && !float.IsNaN(firstEndPassed)) track.SwitchAt = firstEndPassed + next.Delay;
        if (float.IsNaN(track.SwitchAt) || track.Time < track.SwitchAt) return;
        float carry = track.Time - track.SwitchAt;
        queue.RemoveAt(0);
        Begin(next);
        if (carry > 0f && TimeScale > 0f) Update(carry / TimeScale);
    }

    ClipTrack Begin(ClipTrack track)
    {
        Current = track;
        Start?.Invoke(track);
        return track;
    }

    AnimationClipData? Lookup(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var clip = Set?.Find(name);
        if (clip == null) Warn($"Animation \"{name}\" not found in {(Set == null ? "an empty player" : $"\"{Set.Name}\"")}.");
        return clip;
    }
}

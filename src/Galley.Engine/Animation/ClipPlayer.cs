using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Engine.Animation;

/// <summary>
/// An animated figure: plays clips of its animation set by name on track 0, once or looping, tells
/// when a clip completes, and draws the parts of the current pose. A name the set lacks is logged and
/// the figure holds its current pose. Only track 0 exists.
/// On a canvas it is a graphic like an image: drawn in tree order, faded by canvas groups, clipped by
/// masks, tinted by <see cref="Graphic.color"/>. It catches no taps unless raycastTarget is set.
/// </summary>
public class ClipPlayer : Graphic
{
    /// <summary>The clips this figure can play.</summary>
    public AnimationSet? animationSet;
    /// <summary>Clip started when the figure first runs, if any.</summary>
    public string? startingAnimation;
    public bool startingLoop = true;
    public float timeScale = 1f;

    readonly ClipPlayback playback = new();
    SpriteLookup? sprites;

    public ClipPlayer() => raycastTarget = false;

    /// <summary>Raised each time a clip reaches its end (every pass of a looping clip).</summary>
    public event Action<ClipTrack>? Complete
    {
        add => playback.Complete += value;
        remove => playback.Complete -= value;
    }

    public ClipPlayback Playback
    {
        get
        {
            playback.Set = animationSet;
            return playback;
        }
    }

    protected override void Start()
    {
        if (!string.IsNullOrEmpty(startingAnimation) && playback.Current == null)
            Play(0, startingAnimation, startingLoop);
    }

    protected override void Update()
    {
        playback.TimeScale = timeScale;
        playback.Update(Time.deltaTime);
    }

    public bool HasAnimation(string name) => Playback.Has(name);

    /// <summary>Plays a clip at once on track 0; null (and a log line) when the set lacks the name.</summary>
    public ClipTrack? Play(int track, string name, bool loop) =>
        CheckTrack(track) ? Playback.Play(name, loop) : null;

    /// <summary>Plays a clip on track 0 after the current one ends.</summary>
    public ClipTrack? Queue(int track, string name, bool loop, float delay = 0f) =>
        CheckTrack(track) ? Playback.Queue(name, loop, delay) : null;

    public ClipTrack? GetCurrent(int track) => track == 0 ? playback.Current : null;

    /// <summary>Empties the track; the figure keeps drawing nothing until the next play.</summary>
    public void Stop() => playback.Stop();

    bool CheckTrack(int track)
    {
        if (track == 0) return true;
        Log.Warning($"Clip player \"{name}\" has only track 0; track {track} was asked for.", this);
        return false;
    }

    protected internal override void Populate(UiDrawContext context)
    {
        if (playback.Current == null) return;
        sprites ??= name => UiAssets.Current.FindFrame(name, animationSet?.Bundle);
        Draw(context.Draw, DrawPlacement.FromMatrix(context.LocalToScreen(transform)), context.Alpha, sprites);
    }

    /// <summary>Draws the current pose; parts in clip order, each at its offset, scale, turn, alpha and tint.</summary>
    public void Draw(DrawList list, in DrawPlacement placement, float alpha, SpriteLookup sprites)
    {
        var track = playback.Current;
        if (track == null) return;
        float t = track.ClipTime;
        var parts = track.Clip.Parts;
        for (int i = 0; i < parts.Count; i++)
        {
            var pose = parts[i].Sample(t);
            var frame = pose.Sprite != null ? sprites(pose.Sprite) : null;
            // A named picture that cannot be found (already logged by the lookup) is left out, not drawn as a square.
            if (pose.Sprite != null && frame is null) continue;
            var size = frame is SpriteFrame f ? f.Size : new Vector2(16f);
            var tint = new Color(pose.Tint.X, pose.Tint.Y, pose.Tint.Z, pose.Tint.W * pose.Alpha * alpha) * color;
            placement.DrawQuad(list, frame, pose.Offset, size * pose.Scale, pose.Rotation, tint);
        }
    }
}

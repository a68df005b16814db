/*
 * Turns one part's key frames into a pose at a given time. Sample starts from the rest pose and
 * handles each channel separately, because a key may set only some of them; SampleChannel finds
 * the keys around the time and Set writes the value. Keys must come in ascending time order, since
 * the search stops at the first later one.
 */
using System.Numerics;
using Galley.Engine.Tween;

namespace Galley.Engine.Animation;

/// <summary>One sprite layer of a clip with its key frames, drawn in part order.</summary>
public sealed class ClipPart
{
    readonly ClipKey[] keys;

    public ClipPart(string name, IReadOnlyList<ClipKey> keys)
    {
        Name = name;
        this.keys = keys.ToArray();
    }

    public string Name { get; }

    public ReadOnlySpan<ClipKey> Keys => keys;

    /// <summary>The part's pose at <paramref name="time"/> seconds into the clip.</summary>
    public ClipPose Sample(float time)
    {
        var pose = ClipPose.Rest;
        SampleChannel(time, ClipChannels.Sprite, ref pose);
        SampleChannel(time, ClipChannels.Offset, ref pose);
        SampleChannel(time, ClipChannels.Scale, ref pose);
        SampleChannel(time, ClipChannels.Rotation, ref pose);
        SampleChannel(time, ClipChannels.Alpha, ref pose);
        SampleChannel(time, ClipChannels.Tint, ref pose);
        return pose;
    }

    void SampleChannel(float time, ClipChannels channel, ref ClipPose pose)
    {
        int before = -1, after = -1;
        for (int i = 0; i < keys.Length; i++)
        {
            if ((keys[i].Has & channel) == 0) continue;
            // A key exactly at the time counts as reached, and the last of several with equal
            // times wins.
            if (keys[i].Time <= time) before = i;
            else { after = i; break; }
        }
        // No key sets this channel, so the rest pose's value stays.
        if (before < 0 && after < 0) return;
        // Ahead of the first key its value already applies; passing the same key twice gives it
        // unblended.
        if (before < 0) { Set(channel, in keys[after], in keys[after], 0f, ref pose); return; }
        if (after < 0 || channel == ClipChannels.Sprite) { Set(channel, in keys[before], in keys[before], 0f, ref pose); return; }
        ref readonly var a = ref keys[before];
        ref readonly var b = ref keys[after];
        float span = b.Time - a.Time;
        // The later key's ease shapes the blend. With keys at 1 and 3 seconds, time 1.5 gives 0.5
        // / 2 = 0.25 before easing.
        float f = span > 0f ? Eases.Evaluate(b.Ease, (time - a.Time) / span) : 1f;
        Set(channel, in a, in b, f, ref pose);
    }

    static void Set(ClipChannels channel, in ClipKey a, in ClipKey b, float f, ref ClipPose pose)
    {
        switch (channel)
        {
            case ClipChannels.Sprite: pose.Sprite = a.Sprite; break;
            case ClipChannels.Offset: pose.Offset = Vector2.Lerp(a.Offset, b.Offset, f); break;
            case ClipChannels.Scale: pose.Scale = Vector2.Lerp(a.Scale, b.Scale, f); break;
            case ClipChannels.Rotation: pose.Rotation = a.Rotation + (b.Rotation - a.Rotation) * f; break;
            case ClipChannels.Alpha: pose.Alpha = a.Alpha + (b.Alpha - a.Alpha) * f; break;
            case ClipChannels.Tint: pose.Tint = Vector4.Lerp(a.Tint, b.Tint, f); break;
        }
    }
}

using Galley.Engine.Audio;
using MyFramework.Audio;

namespace Galley.Game;

/// <summary>The kitchen's sound effects: played through the audio manager and reported to listeners (tests, tools).</summary>
public static class KitchenAudio
{
    public const string MeatMaking = "meat_making";
    public const string MeatComplete = "meat_complete";
    public const string CookFailed = "cook_failed";
    public const string WaterMaking = "water_making";
    public const string MachineComplete = "machine_complete";
    public const string TrashTrigger = "trash_trigger";
    public const string TrashOpen = "trash_open";

    static readonly PerWorld<Action<string>?> played = new((Action<string>?)null);

    /// <summary>Every effect the kitchen starts, by name (a clip by its own name).</summary>
    public static event Action<string>? Played
    {
        add => played.Value += value;
        remove => played.Value -= value;
    }

    public static void Play(string name)
    {
        played.Value?.Invoke(name);
        AudioMgr.Instance.PlayEffect(name, false);
    }

    /// <summary>Plays the layout's clip when it has one, else the named effect.</summary>
    public static void Play(AudioClip? clip, string fallback)
    {
        if (clip is null)
        {
            Play(fallback);
            return;
        }
        played.Value?.Invoke(clip.name);
        AudioMgr.Instance.PlayEffect(clip, false);
    }
}

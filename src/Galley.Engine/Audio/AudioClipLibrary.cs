using Galley.Engine.Core;

namespace Galley.Engine.Audio;

/// <summary>
/// Clips by name, read once through a loader (a bundle folder, an archive) and kept. A missing or
/// broken clip is reported once and answers null, so the channel that asked for it stays silent.
/// </summary>
public sealed class AudioClipLibrary
{
    readonly Func<string, byte[]?> load;
    readonly Action<string> warn;
    readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);

    /// <param name="load">Reads the WAV bytes of a clip name, or null when there is none.</param>
    /// <param name="warn">Hears about missing and broken clips.</param>
    public AudioClipLibrary(Func<string, byte[]?> load, Action<string>? warn = null)
    {
        this.load = load ?? throw new ArgumentNullException(nameof(load));
        this.warn = warn ?? (m => Log.Warning(m));
    }

    /// <summary>Reads "&lt;name&gt;.wav" from one folder; names that would leave the folder read nothing.</summary>
    public static Func<string, byte[]?> FolderLoader(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        return name =>
        {
            if (!IsPlainName(name)) return null;
            var path = Path.Combine(folder, name + ".wav");
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        };
    }

    /// <summary>A clip name is a file name: no folders, no way out of the folder.</summary>
    public static bool IsPlainName(string name) =>
        name.Length > 0 && name.IndexOfAny(['/', '\\', '\0', ':']) < 0 && name != "." && name != "..";

    public AudioClip? Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (clips.TryGetValue(name, out var known)) return known;
        AudioClip? clip = null;
        try
        {
            var bytes = load(name);
            if (bytes == null) warn($"Audio clip \"{name}\" not found.");
            else clip = AudioClip.FromWav(name, bytes);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            warn($"Audio clip \"{name}\" could not be read: {e.Message}");
        }
        clips[name] = clip;
        return clip;
    }
}

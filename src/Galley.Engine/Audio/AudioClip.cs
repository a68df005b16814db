namespace Galley.Engine.Audio;

/// <summary>A sound loaded by name; the backend keeps whatever it needs to play it in <see cref="Native"/>.</summary>
public sealed class AudioClip(string name, float length, object? native = null)
{
    public string name { get; } = name;

    /// <summary>Length in seconds.</summary>
    public float length { get; } = length;

    public object? Native { get; } = native;

    public override string ToString() => name;
}

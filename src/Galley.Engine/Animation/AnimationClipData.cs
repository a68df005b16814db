namespace Galley.Engine.Animation;

/// <summary>A named clip: parts over a length in seconds.</summary>
public sealed class AnimationClipData(string name, float length, IReadOnlyList<ClipPart> parts)
{
    public string Name { get; } = name;
    public float Length { get; } = length;
    public IReadOnlyList<ClipPart> Parts { get; } = parts;
}

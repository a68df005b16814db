namespace Galley.Engine.Assets;

/// <summary>A text file of a bundle or of the built-in resources.</summary>
public sealed class TextAsset(string name, string text)
{
    /// <summary>The asset's name.</summary>
    public string name { get; } = name;

    /// <summary>The whole text.</summary>
    public string text { get; } = text;

    public override string ToString() => text;
}

namespace Galley.Engine.Assets;

/// <summary>An asset that is missing or cannot be read; the message names the bundle, the file and the place inside it.</summary>
public class AssetException : Exception
{
    public AssetException(string message) : base(message) { }

    public AssetException(string message, Exception inner) : base(message, inner) { }
}

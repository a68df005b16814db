namespace Galley.Engine.Backends;

/// <summary>A texture loaded by a backend, with its size in pixels.</summary>
public readonly record struct TextureHandle(int Id, int Width, int Height)
{
    /// <summary>True for a handle that refers to a loaded texture.</summary>
    public bool IsValid => Id > 0;
}

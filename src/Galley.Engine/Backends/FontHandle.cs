namespace Galley.Engine.Backends;

/// <summary>A font loaded by a backend; Default is the backend's built-in Latin font.</summary>
public readonly record struct FontHandle(int Id, int BaseSize)
{
    /// <summary>The backend's built-in font.</summary>
    public static FontHandle Default => new(0, 10);
}

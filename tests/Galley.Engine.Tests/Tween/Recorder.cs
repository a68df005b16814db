namespace Galley.Engine.Tests.Tween;

/// <summary>Plain fields that tweens write to, and the order callbacks fired in.</summary>
sealed class Recorder
{
    public float X;
    public float Y;
    public readonly List<string> Log = new();

    public Action Note(string what) => () => Log.Add(what);
}

/// <summary>A tween target that can be destroyed the way engine objects are: it then equals null.</summary>
sealed class FakeTarget
{
    public bool Destroyed;

    public override bool Equals(object? obj) => obj == null ? Destroyed : ReferenceEquals(this, obj);

    public override int GetHashCode() => 0;
}

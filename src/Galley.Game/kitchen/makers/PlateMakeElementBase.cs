using Galley.Engine.Animation;
using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>The look of a plate maker, following its state entries; it reads the maker's levels and batch size.</summary>
public abstract class PlateMakeElementBase : Behaviour
{
    /// <summary>The maker on the look's own object, looked up at each call.</summary>
    protected PlateMaker? Maker => GetComponent<PlateMaker>();

    /// <summary>The maker's level, which "by M" looks follow.</summary>
    protected virtual int M => Maker?.MechineIndex ?? 0;

    /// <summary>The level of the first ingredient of the maker's dish, which "by F" looks follow.</summary>
    protected virtual int F => Maker?.FoodIndex ?? 0;

    /// <summary>Every clip this look can ask its skeletal stand-ins for, at any level and in any state.</summary>
    public virtual IEnumerable<(ClipPlayer? Player, string Clip)> Clips() => [];

    /// <summary>Names of a pattern with "{0}" for each level digit (1 to 3).</summary>
    protected static IEnumerable<string> ByLevel(string pattern) =>
        Enumerable.Range(0, 3).Select(l => pattern.Replace("{0}", SkinParts.Digit(l), StringComparison.Ordinal));

    /// <summary>Forgets what the look keeps for a level, as a new level's kitchen starts without it (the demonstration replays levels).</summary>
    internal virtual void ForgetLevel() { }

    public virtual void SetLocked() { }

    public virtual void Idle() { }

    public virtual void Making() { }
}

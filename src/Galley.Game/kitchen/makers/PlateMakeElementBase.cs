using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>The look of a plate maker, following its state entries; it reads the maker's levels and batch size.</summary>
public abstract class PlateMakeElementBase : Behaviour
{
    public virtual void SetLocked() { }

    public virtual void Idle() { }

    public virtual void Making() { }
}

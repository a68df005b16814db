using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>The look of a drink machine, following its state entries.</summary>
public abstract class DrinkElementBase : Behaviour
{
    [NonSerialized] protected DrinkMechine? _mechine;

    public virtual void SetMechine(DrinkMechine mechine) => _mechine = mechine;

    public virtual void OnLocked() { }

    public virtual void OnIdle() { }

    public virtual void OnCook() { }

    public virtual void OnComplete() { }
}

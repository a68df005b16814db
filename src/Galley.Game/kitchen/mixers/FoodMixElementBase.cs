using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>The look of a mixing machine: drawn once for the level of the mix's base. It holds no game rule.</summary>
public abstract class FoodMixElementBase : Behaviour
{
    public virtual void SetMachine(int level) { }
}

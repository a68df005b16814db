using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>The plate part shown under an ingredient image.</summary>
public abstract class AbstractPlate : Behaviour
{
    public abstract void SetPlate();
}

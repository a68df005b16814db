using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>Names the plate part shown together with the ingredient image beside it.</summary>
public class PlateBinder : Behaviour
{
    public AbstractPlate? plate;
}

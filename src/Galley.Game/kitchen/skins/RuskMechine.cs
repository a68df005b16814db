namespace Galley.Game;

/// <summary>A rusk oven.</summary>
public class RuskMechine : OvenLevelSkin
{
}

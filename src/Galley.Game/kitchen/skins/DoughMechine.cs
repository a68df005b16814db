namespace Galley.Game;

/// <summary>A dough oven.</summary>
public class DoughMechine : OvenLevelSkin
{
}

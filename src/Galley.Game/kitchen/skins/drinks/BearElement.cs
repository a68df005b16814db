namespace Galley.Game;

/// <summary>A beer tap: the fountain's look, and the group's picture and places drawn for the machine level.</summary>
public class BearElement : CokeElement
{
    public override void SetMechine(DrinkMechine mechine)
    {
        base.SetMechine(mechine);
        DrinkArrangement.Arrange(this, mechine, DrinkArrangement.Bear, levelSprite, nativeSize: false);
    }
}

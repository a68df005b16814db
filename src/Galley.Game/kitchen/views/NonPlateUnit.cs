namespace Galley.Game;

/// <summary>A plate part that only shows itself.</summary>
public class NonPlateUnit : AbstractPlate
{
    public override void SetPlate() => gameObject.SetActive(true);
}

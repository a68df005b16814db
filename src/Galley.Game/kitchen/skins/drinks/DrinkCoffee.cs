using Galley.Engine.Animation;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>Coffee to go: the brewing and the finished cup for the drink's level; the cup that flies to the customer matches it.</summary>
public class DrinkCoffee : DrinkElementBase
{
    public ClipPlayer? drink;
    public Sprite[] cupSprites = Array.Empty<Sprite>();

    public override IEnumerable<(ClipPlayer? Player, string Clip)> Clips() =>
        Enumerable.Range(0, 3).SelectMany(l => new[] { (drink, "working" + SkinParts.Digit(l)), (drink, "done" + SkinParts.Digit(l)) });

    public override void SetMechine(DrinkMechine mechine)
    {
        base.SetMechine(mechine);
        if (mechine.flyObj != null) SkinParts.SetSprite(mechine.flyObj.GetComponent<Image>(), cupSprites, mechine.FoodIndex, nativeSize: false);
    }

    public override void OnIdle() => SkinParts.Show(drink, false);

    public override void OnCook()
    {
        SkinParts.Show(drink, true);
        SkinParts.Play(drink, "working" + SkinParts.Digit(F), true);
    }

    public override void OnComplete()
    {
        SkinParts.Show(drink, true);
        SkinParts.Play(drink, "done" + SkinParts.Digit(F), true);
    }
}

using Galley.Engine.Animation;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// A press or bottle that pours into a cup shown only while it fills and full: the cup for the drink's level at
/// each step, the pour while it fills; it arranges its group by the places of the look.
/// </summary>
public abstract class PouringDrinkSkin : DrinkElementBase
{
    public ClipPlayer? anim;
    public Sprite[] machineSps = Array.Empty<Sprite>();
    public Image? cup;
    public Sprite[] cupSps = Array.Empty<Sprite>();
    public Sprite[] defaultCups = Array.Empty<Sprite>();

    protected abstract DrinkArrangement.Places Places { get; }

    public override IEnumerable<(ClipPlayer? Player, string Clip)> Clips() => [(anim, "animation")];

    public override void SetMechine(DrinkMechine mechine)
    {
        base.SetMechine(mechine);
        DrinkArrangement.Arrange(this, mechine, Places, machineSps, nativeSize: false);
    }

    public override void OnLocked() => gameObject.SetActive(false);

    public override void OnIdle()
    {
        gameObject.SetActive(true);
        SkinParts.Show(anim, false);
        SkinParts.Show(cup, false);
    }

    public override void OnCook()
    {
        SkinParts.Show(cup, true);
        SkinParts.SetSprite(cup, defaultCups, F, nativeSize: false);
        SkinParts.Show(anim, true);
        SkinParts.Play(anim, "animation", true);
    }

    public override void OnComplete()
    {
        SkinParts.Show(anim, false);
        SkinParts.SetSprite(cup, cupSps, F, nativeSize: false);
    }
}

/// <summary>A juice press.</summary>
public class JuiceMaker : PouringDrinkSkin
{
    protected override DrinkArrangement.Places Places => DrinkArrangement.Juice;
}

/// <summary>A red-wine bottle stand.</summary>
public class WineElementBase : PouringDrinkSkin
{
    protected override DrinkArrangement.Places Places => DrinkArrangement.WineBase;
}

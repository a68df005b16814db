using Galley.Engine.Animation;
using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// What the four skeletal pots (crab, lobster, noodles, seafood rice) share; they differ only in their art: the
/// food plays "Cooking", "Done" and "Fail", with a cooking steam and a burnt smoke, and an ultra-cooker marker.
/// </summary>
public abstract class SkeletalPotSkin : CookElementBase
{
    public ClipPlayer? food;
    public GameObject? smoke;
    public GameObject? cookSmoke;
    public GameObject? ultraCook;

    public override void OnLocked() => gameObject.SetActive(false);

    public override void OnIdle()
    {
        gameObject.SetActive(true);
        SkinParts.Show(food, false);
        SkinParts.ShowParticle(smoke, false);
        SkinParts.ShowParticle(cookSmoke, false);
    }

    public override void OnCook()
    {
        SkinParts.Show(food, true);
        SkinParts.Play(food, "Cooking", true);
        SkinParts.ShowParticle(cookSmoke, true);
    }

    public override void OnComplete() => SkinParts.Play(food, "Done", true);

    public override void OnOvercooked()
    {
        SkinParts.Play(food, "Fail", true);
        SkinParts.ShowParticle(cookSmoke, false);
        SkinParts.ShowParticle(smoke, true);
    }

    public override void OnSetUltraCooker(bool isUltraCooker)
    {
        base.OnSetUltraCooker(isUltraCooker);
        SkinParts.Show(ultraCook, isUltraCooker);
    }

    public override void RefreUltraCookerView(bool isUltraCooker) => SkinParts.Show(ultraCook, isUltraCooker);

    public override IEnumerable<(ClipPlayer? Player, string Clip)> Clips() => [(food, "Cooking"), (food, "Done"), (food, "Fail")];
}

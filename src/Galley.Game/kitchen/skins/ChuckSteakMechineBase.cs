using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// A steak on a shared grill: the grill is the group's picture, drawn for the machine level, so the machine sits
/// directly in its group; the steak plays "cooking1" to "cooking3" as it cooks, finishes and burns.
/// </summary>
public class ChuckSteakMechineBase : CookElementBase
{
    public Sprite[] mechineSps = Array.Empty<Sprite>();
    public ClipPlayer? food;
    public GameObject? ultraCookObj;
    public GameObject? cookSomke;
    public GameObject? overcookSmoke;
    public GameObject? cooker;

    public override void SetMechine(CookMechine mechine)
    {
        base.SetMechine(mechine);
        SkinParts.SetSprite(transform.parent?.gameObject.GetComponent<Image>(), mechineSps, M, nativeSize: false);
        SkinParts.Show(ultraCookObj, false);
    }

    public override void OnLocked() => gameObject.SetActive(false);

    public override void OnIdle()
    {
        gameObject.SetActive(true);
        SkinParts.Show(food, false);
        SkinParts.Show(cooker, true);
        SkinParts.ShowParticle(cookSomke, false);
        SkinParts.ShowParticle(overcookSmoke, false);
    }

    public override void OnCook()
    {
        SkinParts.Show(cooker, false);
        SkinParts.ShowParticle(cookSomke, true);
        SkinParts.Show(food, true);
        SkinParts.Play(food, "cooking1", true);
    }

    public override void OnComplete() => SkinParts.Play(food, "cooking2", true);

    public override void OnOvercooked()
    {
        SkinParts.ShowParticle(cookSomke, false);
        SkinParts.ShowParticle(overcookSmoke, true);
        SkinParts.Play(food, "cooking3", true);
    }

    public override void OnSetUltraCooker(bool isUltraCooker)
    {
        base.OnSetUltraCooker(isUltraCooker);
        SkinParts.Show(ultraCookObj, isUltraCooker);
    }

    public override void RefreUltraCookerView(bool isUltraCooker) => SkinParts.Show(ultraCookObj, isUltraCooker);

    public override IEnumerable<(ClipPlayer? Player, string Clip)> Clips() => ByLevel("cooking").Select(c => (food, c));
}

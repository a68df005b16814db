using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// What the two sashimi boards share: a knife animation by ingredient level while cutting, then the slices as a
/// picture by ingredient level; the board is drawn for the machine level.
/// </summary>
public abstract class SashimiMaker : CookElementBase
{
    public Image? foodImg;
    public Sprite[] foodCompleteSps = Array.Empty<Sprite>();
    public Sprite[] foodOverCookSps = Array.Empty<Sprite>();
    public ClipPlayer? foodAnim;
    public GameObject? ultraCook;
    public Sprite[] machineSps = Array.Empty<Sprite>();

    /// <summary>The cutting clip's stem, followed by the ingredient level digit.</summary>
    protected abstract string CuttingStem { get; }

    public override void SetMechine(CookMechine mechine)
    {
        base.SetMechine(mechine);
        Bind();
    }

    public override void SetMechine(FoodCookMachine machine)
    {
        base.SetMechine(machine);
        Bind();
    }

    void Bind()
    {
        SkinParts.Show(ultraCook, false);
        SkinParts.SetSprite(OwnImage, machineSps, M, nativeSize: true);
    }

    public override void OnLocked() => gameObject.SetActive(false);

    public override void OnIdle()
    {
        SkinParts.Show(foodAnim, false);
        SkinParts.Show(foodImg, false);
    }

    public override void OnCook()
    {
        SkinParts.Show(foodAnim, true);
        SkinParts.Play(foodAnim, CuttingStem + SkinParts.Digit(F), true);
    }

    public override void OnComplete()
    {
        SkinParts.Show(foodAnim, false);
        SkinParts.SetSprite(foodImg, foodCompleteSps, F, nativeSize: true);
        SkinParts.Show(foodImg, true);
    }

    public override void OnOvercooked() => SkinParts.SetSprite(foodImg, foodOverCookSps, F, nativeSize: true);

    public override void OnSetUltraCooker(bool isUltraCooker)
    {
        base.OnSetUltraCooker(isUltraCooker);
        SkinParts.Show(ultraCook, isUltraCooker);
    }

    public override void RefreUltraCookerView(bool isUltraCooker) => SkinParts.Show(ultraCook, isUltraCooker);

    public override IEnumerable<(ClipPlayer? Player, string Clip)> Clips() => ByLevel(CuttingStem).Select(c => (foodAnim, c));
}

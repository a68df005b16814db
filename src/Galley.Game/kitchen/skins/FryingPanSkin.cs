using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// What the bacon and sausage pans share: the pan's picture follows the ultra-cooker switch, a light on the food
/// pulses while it cooks, and a locked pan hides and shows its lock picture (which must sit outside the pan).
/// </summary>
public abstract class FryingPanSkin : CookElementBase
{
    /// <summary>The light's peak alpha (180 of 255) and the time of each half of a pulse.</summary>
    public const float LightAlpha = 180f / 255f, LightHalf = 0.6f;

    public GameObject? lockObj;
    public Sprite[] cookingSprites = Array.Empty<Sprite>();
    public Sprite[] completeSprites = Array.Empty<Sprite>();
    public Sprite[] overcookSprites = Array.Empty<Sprite>();
    public Image? light;
    public Sprite[] lights = Array.Empty<Sprite>();
    public Sprite? normalGuo;
    public Sprite? ultraGuo;
    [NonSerialized] Sequence? lightAnim;

    protected override void OnDestroy() => lightAnim?.Kill();

    public override void SetMechine(CookMechine mechine)
    {
        base.SetMechine(mechine);
        ShowPan();
    }

    public override void SetMechine(FoodCookMachine machine)
    {
        base.SetMechine(machine);
        ShowPan();
    }

    void ShowPan() => SkinParts.SetSprite(OwnImage, IsUltra ? ultraGuo : normalGuo, nativeSize: false);

    public override void OnSetUltraCooker(bool isUltraCooker)
    {
        base.OnSetUltraCooker(isUltraCooker);
        ShowPan();
    }

    public override void OnLocked()
    {
        SkinParts.Show(lockObj, true);
        gameObject.SetActive(false);
    }

    /// <summary>Shows the light for the ingredient level and starts its pulse again from dark.</summary>
    protected void StartLight()
    {
        SkinParts.Show(light, true);
        lightAnim?.Kill();
        SkinParts.SetSprite(light, lights, F, nativeSize: true);
        if (light == null) return;
        light.color = new Color(1, 1, 1, 0);
        lightAnim = SkinParts.Pulse(light, LightAlpha, LightHalf);
    }
}

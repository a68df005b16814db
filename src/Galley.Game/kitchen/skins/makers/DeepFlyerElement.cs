using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A fries fryer drawn for the maker level: oil and food while it makes, and a light pulse that keeps going once started.</summary>
public class DeepFlyerElement : PlateMakeElementBase
{
    public Image? flyer;
    public Sprite[] levelSprites = Array.Empty<Sprite>();
    public GameObject? oil;
    public GameObject? food;
    public Image? light;
    [NonSerialized] Sequence? lightAnim;

    public bool IsPulsing => lightAnim is { IsActive: true };

    protected override void OnDestroy() => lightAnim?.Kill();

    public override void Idle()
    {
        SkinParts.SetSprite(flyer, levelSprites, M, nativeSize: false);
        SkinParts.Show(oil, false);
        SkinParts.Show(food, false);
    }

    public override void Making()
    {
        SkinParts.Show(oil, true);
        SkinParts.Show(food, true);
        lightAnim?.Kill();
        if (light == null) return;
        light.color = new Color(1, 1, 1, 0);
        lightAnim = SkinParts.Pulse(light, 1f, 0.8f);
    }
}

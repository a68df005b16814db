using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A donut fryer: the donut bobs in the oil while it fries and once done, and sinks back when it burns.</summary>
public class DonutElement : CookElementBase
{
    /// <summary>The donut's resting and raised anchored y, and the time of each half of a bob.</summary>
    public const float RestY = 33.6f, RaisedY = 26.7f, BobHalf = 0.8f;

    public Image? donut;
    public Sprite? donut_cook;
    public Sprite? donut_complete;
    public Sprite? donut_overcook;
    public GameObject? smoke;
    public GameObject? anim;
    [NonSerialized] Sequence? donutAnim;

    protected override void OnDestroy() => donutAnim?.Kill();

    public override void OnLocked() => gameObject.SetActive(false);

    public override void OnIdle()
    {
        gameObject.SetActive(true);
        SkinParts.ShowParticle(smoke, false);
        SkinParts.Show(anim, false);
        SkinParts.Show(donut, false);
    }

    public override void OnCook()
    {
        SkinParts.ShowParticle(smoke, false);
        SkinParts.Show(anim, true);
        SkinParts.SetSprite(donut, donut_cook, nativeSize: false);
        SkinParts.Show(donut, true);
        donutAnim?.Kill();
        SkinParts.Place(donut, 0, RestY);
        if (donut != null) donutAnim = SkinParts.Bob(donut.rectTransform, RestY, RaisedY, BobHalf);
    }

    public override void OnComplete()
    {
        SkinParts.ShowParticle(smoke, false);
        SkinParts.Show(anim, true);
        SkinParts.SetSprite(donut, donut_complete, nativeSize: false);
        SkinParts.Show(donut, true);
    }

    public override void OnOvercooked()
    {
        SkinParts.ShowParticle(smoke, true);
        SkinParts.Show(anim, false);
        SkinParts.SetSprite(donut, donut_overcook, nativeSize: false);
        SkinParts.Show(donut, true);
        donutAnim?.Kill();
        donutAnim = null;
        SkinParts.Place(donut, 0, RestY);
    }
}

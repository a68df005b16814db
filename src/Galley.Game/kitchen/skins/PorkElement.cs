using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// A cutlet pan: the meat bobs while it cooks and on (the bob runs until the next cook), and the ultra cooker's
/// marker with its own meat takes its place while the ultra cooker holds it. A locked pan may show a lock picture.
/// </summary>
public class PorkElement : CookElementBase
{
    /// <summary>The child of the ultra marker that draws its meat.</summary>
    public const string UltraMeatChild = "Meat";

    public GameObject? lockObj;
    public Sprite? cooking;
    public Sprite? complete;
    public Sprite? overcook;
    public GameObject? ultraCookObj;
    public GameObject? smoke;
    public Image? meat;
    public GameObject? cookingParticle;
    public GameObject? completeParticle;
    [NonSerialized] Sequence? waveAnim;

    protected override void OnDestroy() => waveAnim?.Kill();

    void ShowUltra(bool shown)
    {
        SkinParts.Show(ultraCookObj, shown);
        if (ultraCookObj != null && ultraCookObj.transform.Find(UltraMeatChild) is { } child) child.gameObject.SetActive(shown);
    }

    public override void OnLocked()
    {
        SkinParts.Show(lockObj, true);
        gameObject.SetActive(false);
    }

    public override void OnIdle()
    {
        gameObject.SetActive(true);
        SkinParts.Show(lockObj, false);
        SkinParts.Show(meat, false);
        SkinParts.ShowParticle(smoke, false);
        ShowUltra(false);
    }

    public override void OnCook()
    {
        waveAnim?.Kill();
        SkinParts.Place(meat, 10, 0);
        SkinParts.SetSprite(meat, cooking, nativeSize: false);
        SkinParts.Show(meat, true);
        SkinParts.Show(ultraCookObj, false);
        SkinParts.ShowParticle(cookingParticle, true);
        SkinParts.ShowParticle(completeParticle, false);
        if (meat != null) waveAnim = SkinParts.Bob(meat.rectTransform, 0, -5, 1f);
    }

    public override void OnComplete()
    {
        ShowUltra(IsUltra);
        SkinParts.SetSprite(meat, complete, nativeSize: false);
        SkinParts.ShowParticle(cookingParticle, false);
        SkinParts.ShowParticle(completeParticle, true);
        SkinParts.Show(meat, !IsUltra);
    }

    public override void OnOvercooked()
    {
        SkinParts.Show(ultraCookObj, false);
        SkinParts.SetSprite(meat, overcook, nativeSize: false);
        SkinParts.Show(meat, true);
        SkinParts.ShowParticle(smoke, true);
        SkinParts.ShowParticle(cookingParticle, false);
        SkinParts.ShowParticle(completeParticle, true);
    }

    public override void OnSetUltraCooker(bool isUltraCooker)
    {
        base.OnSetUltraCooker(isUltraCooker);
        ShowUltra(isUltraCooker);
        SkinParts.Show(meat, !IsUltra);
    }
}

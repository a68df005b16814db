using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A blossom-tea stand drawn on the machine itself: the empty cup, then the full one, at their native sizes; it arranges its group.</summary>
public class CherryBlossomTeaElement : DrinkElementBase
{
    public Sprite[] mechineSps = Array.Empty<Sprite>();
    public Sprite[] cupSps = Array.Empty<Sprite>();
    public Sprite[] defaultSps = Array.Empty<Sprite>();
    [NonSerialized] Image? img;

    public override void SetMechine(DrinkMechine mechine)
    {
        base.SetMechine(mechine);
        img = OwnImage;
        DrinkArrangement.Arrange(this, mechine, DrinkArrangement.CherryBlossom, mechineSps, nativeSize: true);
    }

    public override void OnLocked() => gameObject.SetActive(false);

    public override void OnIdle()
    {
        gameObject.SetActive(true);
        SkinParts.SetSprite(img, defaultSps, F, nativeSize: true);
    }

    public override void OnCook() => SkinParts.SetSprite(img, defaultSps, F, nativeSize: true);

    public override void OnComplete() => SkinParts.SetSprite(img, cupSps, F, nativeSize: true);
}

using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A griddle drawn for the machine level, with the food as one image whose sprite follows the state and the ingredient level.</summary>
public class OkoElement : CookElementBase
{
    public Image? food;
    public Sprite[] cookSps = Array.Empty<Sprite>();
    public Sprite[] completeSps = Array.Empty<Sprite>();
    public Sprite[] overcookSps = Array.Empty<Sprite>();
    public GameObject? cookSmoke;
    public GameObject? overcookSmoke;
    public GameObject? ultracook;
    public Sprite[] mechineSps = Array.Empty<Sprite>();
    public GameObject? oil;

    int F => Bound?.FoodIndex ?? 0;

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
        SkinParts.Show(ultracook, false);
        SkinParts.SetSprite(GetComponent<Image>(), mechineSps, Bound?.MechineIndex ?? 0, nativeSize: true);
    }

    public override void OnLocked() => gameObject.SetActive(false);

    public override void OnIdle()
    {
        gameObject.SetActive(true);
        SkinParts.Show(food, false);
        SkinParts.Show(cookSmoke, false);
        SkinParts.Show(overcookSmoke, false);
        SkinParts.Show(oil, false);
    }

    public override void OnCook()
    {
        SkinParts.SetSprite(food, cookSps, F, nativeSize: true);
        SkinParts.Show(food, true);
        SkinParts.Show(cookSmoke, true);
        SkinParts.Show(oil, true);
    }

    public override void OnComplete()
    {
        SkinParts.SetSprite(food, completeSps, F, nativeSize: true);
        SkinParts.Show(oil, false);
    }

    public override void OnOvercooked()
    {
        SkinParts.SetSprite(food, overcookSps, F, nativeSize: true);
        SkinParts.Show(cookSmoke, false);
        SkinParts.Show(overcookSmoke, true);
    }

    public override void OnSetUltraCooker(bool isUltraCooker)
    {
        base.OnSetUltraCooker(isUltraCooker);
        SkinParts.Show(ultracook, isUltraCooker);
    }

    public override void RefreUltraCookerView(bool isUltraCooker) => SkinParts.Show(ultracook, isUltraCooker);
}

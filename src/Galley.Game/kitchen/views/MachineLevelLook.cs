using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// A picture that follows the upgrade level of the machine group (or plate maker) it sits in: the level the
/// level is played at picks one of its sprites. A badge that only upgraded machines wear hides at the first level.
/// For machines whose look draws no machine level of its own (a pan whose picture is its ultra-cooker switch).
/// </summary>
public class MachineLevelLook : Behaviour
{
    public Sprite[] levelSprites = Array.Empty<Sprite>();
    public bool hideAtFirstLevel;

    protected override void Start()
    {
        var info = GetComponentInParent<MechineMgr>()?._mechineInfo ?? GetComponentInParent<PlateMaker>()?._mechineInfo
            ?? GetComponentInParent<SelectionMaker>()?._mechineInfo;
        if (info is null || KitchenLevel.Logic is not { } logic) return;
        Show(Math.Clamp(logic.MechineLevel(info.id), 0, 2));
    }

    public void Show(int level)
    {
        if (hideAtFirstLevel && level == 0)
        {
            gameObject.SetActive(false);
            return;
        }
        SkinParts.SetSprite(GetComponent<Image>(), levelSprites, level, nativeSize: false);
    }
}

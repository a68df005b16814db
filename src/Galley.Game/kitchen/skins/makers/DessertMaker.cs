/*
 * Redraws a box press from the maker level: Idle sets the plates and the open lid, and Making
 * changes only the lid, leaving the plates as Idle left them. SetLocked hides the plates.
 */
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A dessert box press: one plate per maker level, the lid open at rest and closed while it makes.</summary>
public class DessertMaker : PlateMakeElementBase
{
    public Sprite[] machineOpenSps = Array.Empty<Sprite>();
    public Sprite[] machineCloseSps = Array.Empty<Sprite>();
    public Image? machineImg;
    public Image[] plateImg = Array.Empty<Image>();
    public Sprite[] plateLevel = Array.Empty<Sprite>();
    [NonSerialized] PlateMaker? _machine;

    /// <summary>
    /// Keeps the first maker found and reads its level afresh on each use; with no maker the level
    /// is 0.
    /// </summary>
    protected override int M => (_machine ??= Maker)?.MechineIndex ?? 0;

    public override void SetLocked()
    {
        foreach (var plate in plateImg) SkinParts.Show(plate, false);
    }

    public override void Idle()
    {
        _machine ??= Maker;
        for (var i = 0; i < plateImg.Length; i++)
        {
            // Level 1 with three plates shows plates 0 and 1 and hides plate 2; both visible
            // plates take the level 1 sprite.
            SkinParts.Show(plateImg[i], i <= M);
            if (i <= M) SkinParts.SetSprite(plateImg[i], plateLevel, M, nativeSize: true);
        }
        SkinParts.SetSprite(machineImg, machineOpenSps, M, nativeSize: false);
    }

    public override void Making() => SkinParts.SetSprite(machineImg, machineCloseSps, M, nativeSize: false);
}

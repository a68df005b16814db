/*
 * Shows the baking stages of one bread as three looping clips on a single player, with a separate
 * smoke for cooking and for burning. SetMechine draws the oven once, and the state methods then
 * touch only the bread and the smokes.
 */
using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A bread oven drawn for the machine level; the bread plays the layout's clip stem followed by 1, 2 and 3 as it bakes, finishes and burns.</summary>
public class BreadCooker : CookElementBase
{
    public string animName = "";
    public ClipPlayer? foodAnim;
    public GameObject? smokeCook;
    public GameObject? smokeOvercook;
    public Sprite[] mechineSps = Array.Empty<Sprite>();
    [NonSerialized] Image? mechineImg;

    public override void SetMechine(CookMechine mechine)
    {
        base.SetMechine(mechine);
        mechineImg = OwnImage;
        SkinParts.SetSprite(mechineImg, mechineSps, M, nativeSize: true);
    }

    public override void OnLocked() => gameObject.SetActive(false);

    public override void OnIdle()
    {
        SkinParts.ShowParticle(smokeCook, false);
        SkinParts.ShowParticle(smokeOvercook, false);
        SkinParts.Show(foodAnim, false);
    }

    public override void OnCook()
    {
        SkinParts.ShowParticle(smokeCook, true);
        SkinParts.Show(foodAnim, true);
        // The digit is the baking stage, not an ingredient level: with the stem "bread" the clips
        // are "bread1", "bread2" and "bread3".
        SkinParts.Play(foodAnim, animName + "1", true);
    }

    /// <summary>
    /// The cooking smoke is left as OnCook set it; OnOvercooked or OnIdle turns it off.
    /// </summary>
    public override void OnComplete() => SkinParts.Play(foodAnim, animName + "2", true);

    public override void OnOvercooked()
    {
        SkinParts.ShowParticle(smokeCook, false);
        SkinParts.ShowParticle(smokeOvercook, true);
        SkinParts.Play(foodAnim, animName + "3", true);
    }

    public override IEnumerable<(ClipPlayer? Player, string Clip)> Clips() => ByLevel(animName).Select(c => (foodAnim, c));
}

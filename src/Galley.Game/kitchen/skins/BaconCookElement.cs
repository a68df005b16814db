/*
 * Drives the food, oil and smoke of a frying pan through its states, while the base class keeps
 * the sprite arrays, the pan's picture, the locked look and the light's pulse. OnIdle clears what
 * the other states switch on, so a new round starts from an empty pan.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A bacon pan: oil and spatter while it fries, the bacon by ingredient level, smoke once burnt.</summary>
public class BaconCookElement : FryingPanSkin
{
    public GameObject? smoke;
    public GameObject? oilParticle;
    public Image? bacon;
    public GameObject? oil;

    public override void OnIdle()
    {
        SkinParts.Show(lockObj, false);
        // Needed because the inherited OnLocked deactivates this object.
        gameObject.SetActive(true);
        SkinParts.ShowParticle(smoke, false);
        SkinParts.Show(oil, false);
        SkinParts.ShowParticle(oilParticle, false);
        SkinParts.Show(bacon, false);
        SkinParts.Show(light, false);
    }

    public override void OnCook()
    {
        SkinParts.ShowParticle(smoke, false);
        SkinParts.ShowParticle(oilParticle, true);
        SkinParts.Show(oil, true);
        SkinParts.SetSprite(bacon, cookingSprites, F, nativeSize: true);
        SkinParts.Show(bacon, true);
        StartLight();
    }

    public override void OnComplete()
    {
        SkinParts.SetSprite(bacon, completeSprites, F, nativeSize: true);
        // This only hides the light; its pulse is killed by the next StartLight or by OnDestroy.
        SkinParts.Show(light, false);
    }

    public override void OnOvercooked()
    {
        SkinParts.SetSprite(bacon, overcookSprites, F, nativeSize: true);
        SkinParts.Show(light, false);
        SkinParts.ShowParticle(smoke, true);
        SkinParts.ShowParticle(oilParticle, false);
        SkinParts.Show(oil, false);
    }
}

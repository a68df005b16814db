/*
 * Drives a sausage pan's parts directly from four state handlers, with the sprite arrays, the
 * light and the lock object coming from FryingPanSkin. Each handler sets the oil, sausage, light
 * and all three particle objects, so a state's look doesn't depend on which state came before; a
 * new part needs a line in all four.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A sausage pan: oil, steam and sizzle while it fries, the sausage by ingredient level, a dark smoke once burnt.</summary>
public class SausageElement : FryingPanSkin
{
    public GameObject? oil;
    public Image? hotDog;
    public GameObject? cookSomke;
    public GameObject? smokeSear;
    public GameObject? hotdogParticle;

    public override void OnIdle()
    {
        // The lock object is cleared only here, so a pan has to pass through idle before it cooks.
        SkinParts.Show(lockObj, false);
        gameObject.SetActive(true);
        SkinParts.Show(oil, false);
        SkinParts.Show(hotDog, false);
        SkinParts.Show(light, false);
        SkinParts.ShowParticle(cookSomke, false);
        SkinParts.ShowParticle(hotdogParticle, false);
        SkinParts.ShowParticle(smokeSear, false);
    }

    public override void OnCook()
    {
        SkinParts.Show(oil, true);
        // F is clamped to the array, so F = 3 with two sprites shows the second; an empty array
        // keeps the previous sprite.
        SkinParts.SetSprite(hotDog, cookingSprites, F, nativeSize: true);
        SkinParts.Show(hotDog, true);
        StartLight();
        // Showing a particle object also restarts its emitters, so a repeated call begins the
        // effect again.
        SkinParts.ShowParticle(cookSomke, true);
        SkinParts.ShowParticle(hotdogParticle, true);
        SkinParts.ShowParticle(smokeSear, false);
    }

    public override void OnComplete()
    {
        SkinParts.Show(oil, true);
        SkinParts.SetSprite(hotDog, completeSprites, F, nativeSize: true);
        SkinParts.Show(hotDog, true);
        SkinParts.Show(light, false);
        SkinParts.ShowParticle(cookSomke, false);
        SkinParts.ShowParticle(hotdogParticle, false);
        SkinParts.ShowParticle(smokeSear, false);
    }

    public override void OnOvercooked()
    {
        SkinParts.Show(oil, false);
        SkinParts.SetSprite(hotDog, overcookSprites, F, nativeSize: true);
        SkinParts.Show(hotDog, true);
        SkinParts.Show(light, false);
        SkinParts.ShowParticle(cookSomke, false);
        SkinParts.ShowParticle(hotdogParticle, false);
        SkinParts.ShowParticle(smokeSear, true);
    }
}

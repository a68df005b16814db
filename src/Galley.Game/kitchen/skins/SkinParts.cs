using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>The small steps skins, plates and sources repeat: show or hide a part, draw an image with the sprite of a level.</summary>
public static class SkinParts
{
    public static void Show(GameObject? part, bool shown)
    {
        if (part != null) part.SetActive(shown);
    }

    public static void Show(Component? part, bool shown)
    {
        if (part != null) part.gameObject.SetActive(shown);
    }

    /// <summary>Sets entry <paramref name="level"/> of <paramref name="sprites"/> (clamped), optionally at the sprite's native size.</summary>
    public static void SetSprite(Image? image, Sprite[]? sprites, int level, bool nativeSize)
    {
        if (image == null || sprites is null || sprites.Length == 0) return;
        image.sprite = sprites[Math.Clamp(level, 0, sprites.Length - 1)];
        if (nativeSize) image.SetNativeSize();
    }
}

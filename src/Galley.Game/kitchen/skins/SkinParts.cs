using System.Numerics;
using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.Tween;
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

    /// <summary>Shows or hides a particle object; shown, its emitters start again from their first particle.</summary>
    public static void ShowParticle(GameObject? part, bool shown)
    {
        if (part == null) return;
        part.SetActive(shown);
        if (!shown) return;
        foreach (var emitter in part.GetComponentsInChildren<ParticleEmitter>()) emitter.Restart();
    }

    /// <summary>Plays a named clip on track 0 of a skeletal stand-in, when there is one.</summary>
    public static void Play(ClipPlayer? player, string name, bool loop) => player?.Play(0, name, loop);

    /// <summary>The level digit a clip name ends with: the level plus one.</summary>
    public static string Digit(int level) => (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>An endless bob of the anchored y to <paramref name="to"/> and back, each way over <paramref name="half"/> seconds of frame time.</summary>
    public static Sequence Bob(RectTransform rect, float from, float to, float half) =>
        (Sequence)Tweens.Sequence()
            .Append(rect.AnchorMoveYTo(to, half))
            .Append(rect.AnchorMoveYTo(from, half))
            .SetLoops(-1);

    /// <summary>An endless pulse of an image's alpha from 0 to <paramref name="alpha"/> and back, each way over <paramref name="half"/> seconds.</summary>
    public static Sequence Pulse(Graphic graphic, float alpha, float half) =>
        (Sequence)Tweens.Sequence()
            .Append(graphic.ColorTo(new Color(1, 1, 1, alpha), half))
            .Append(graphic.ColorTo(new Color(1, 1, 1, 0), half))
            .SetLoops(-1);

    /// <summary>Sets one sprite, optionally at its native size.</summary>
    public static void SetSprite(Image? image, Sprite? sprite, bool nativeSize)
    {
        if (image == null || sprite is null) return;
        image.sprite = sprite;
        if (nativeSize) image.SetNativeSize();
    }

    /// <summary>Entry <paramref name="level"/> of a by-level array, clamped; null for an empty one.</summary>
    public static Sprite? At(Sprite[]? sprites, int level) =>
        sprites is null || sprites.Length == 0 ? null : sprites[Math.Clamp(level, 0, sprites.Length - 1)];

    public static void Place(Component? part, float x, float y)
    {
        if (part != null) part.gameObject.rectTransform.anchoredPosition = new Vector2(x, y);
    }

    /// <summary>Sets entry <paramref name="level"/> of <paramref name="sprites"/> (clamped), optionally at the sprite's native size.</summary>
    public static void SetSprite(Image? image, Sprite[]? sprites, int level, bool nativeSize)
    {
        if (image == null || sprites is null || sprites.Length == 0) return;
        image.sprite = sprites[Math.Clamp(level, 0, sprites.Length - 1)];
        if (nativeSize) image.SetNativeSize();
    }
}

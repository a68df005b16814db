using Galley.Engine.Tween;

namespace Galley.Game;

/// <summary>What every toss shares: the player's tap count and the two bin sounds.</summary>
public static class Toss
{
    /// <summary>Delay of the bin's closing sound after the toss.</summary>
    public const float TrashOpenDelay = 0.5f;

    /// <summary>The player's setting: the taps that toss an item.</summary>
    public static int DropClickCount => FoundationHooks.DropClickCount.Value();

    public static void PlaySounds()
    {
        KitchenAudio.Play(KitchenAudio.TrashTrigger);
        // A tween, not the level's clock: the sound comes also while the level is paused.
        Tweens.Sequence().AppendInterval(TrashOpenDelay).AppendCallback(() => KitchenAudio.Play(KitchenAudio.TrashOpen));
    }
}

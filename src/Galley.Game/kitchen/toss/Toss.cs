using Galley.Engine.Tween;

namespace Galley.Game;

/// <summary>What every toss shares: the player's tap count and the two bin sounds.</summary>
public static class Toss
{
    /// <summary>Taps a new player needs to toss an item.</summary>
    public const int DefaultDropClickCount = 2;

    /// <summary>Delay of the bin's closing sound after the toss.</summary>
    public const float TrashOpenDelay = 0.5f;

    /// <summary>The player's setting (the saved settings' toss count); tests replace it.</summary>
    public static readonly Hook<Func<int>> DropClickCountSource = new(() => FoundationHooks.DropClickCount.Value());

    public static int DropClickCount => DropClickCountSource.Value();

    public static void PlaySounds()
    {
        KitchenAudio.Play(KitchenAudio.TrashTrigger);
        // A tween, not the level's clock: the sound comes also while the level is paused.
        Tweens.Sequence().AppendInterval(TrashOpenDelay).AppendCallback(() => KitchenAudio.Play(KitchenAudio.TrashOpen));
    }
}

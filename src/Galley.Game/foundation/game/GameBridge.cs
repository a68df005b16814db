namespace Galley.Game;

/// <summary>The link to the host's publisher layer used by the game manager and the win booking.</summary>
public static class GameBridge
{
    /// <summary>The bridge in effect: the SDK manager and its facade; tests replace it with a recorder.</summary>
    public static readonly Hook<IGameBridge> Current = new(new SdkGameBridge());
}

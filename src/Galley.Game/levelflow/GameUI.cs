using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>The level controller and display.</summary>
public partial class GameUI : Behaviour
{
    /// <summary>
    /// The goal icon of the level on show; customers fly their coins and hearts to it. Set when the level
    /// display starts and cleared when it goes; null outside a level, and the flights then end where they are.
    /// </summary>
    public static Transform? icon2Trans;
}

using Galley.Game;

namespace MyFramework;

/// <summary>Forgets the current world's managers, so the next use makes them again (tests of a second start).</summary>
internal static class Singletons
{
    public static void ForgetAll() => GameWorld.Existing?.ForgetSingletons();
}

namespace Galley.Game;

/// <summary>How a house looks: the same rule decides what a tap on it does.</summary>
public enum HouseLook { Closed, ReadyToOpen, Open, ComingSoon }

/// <summary>
/// The one rule of which restaurants are open and which may open next, shared by the houses' looks, their
/// taps and the new-restaurant popup, so what the player sees is what a tap does. Records are always those
/// of the restaurant's own map.
/// </summary>
public static class HouseRules
{
    static GameManager Game => GameManager.Instance;

    /// <summary>The saved current restaurant, game-wide; after the last map the last restaurant.</summary>
    public static int CurrentIndex() => Math.Min(Game.SaveManager.GameData.GetCurrentResIndex(), GlobalValues.maxRestaurantIndex);

    /// <summary>Keys (game-wide) that open restaurant <paramref name="index"/>: the previous restaurant's total.</summary>
    public static int KeysNeeded(int index) =>
        index <= 0 ? 0 : Game.GlobalValues.GetMapConfig(index - 1)?.totalKeyCount ?? int.MaxValue;

    /// <summary>The map a game-wide restaurant index belongs to.</summary>
    public static int MapOf(int index) => Game.GlobalValues.GetMapIndex(ref index);

    /// <summary>The first restaurant is always open; another once it is reached and was opened.</summary>
    public static bool IsOpen(int index) =>
        index == 0 || (index <= GlobalValues.maxRestaurantIndex && index <= CurrentIndex() && Game.SaveManager.GetRestaurantData(index).isUnlocked);

    /// <summary>
    /// Whether the player may open restaurant <paramref name="index"/> now: the keys are there (at least the
    /// need, so a key too many never blocks the way) and it is the next one of the saved current map, or that
    /// map's first restaurant not opened yet.
    /// </summary>
    public static bool CanOpen(int index)
    {
        if (index <= 0 || index > GlobalValues.maxRestaurantIndex || IsOpen(index)) return false;
        if (Game.SaveManager.GameData.keyCount < KeysNeeded(index)) return false;
        var game = Game.SaveManager.GameData;
        if (MapOf(index) != game.currMap) return false;
        var current = CurrentIndex();
        return index == current + 1 || index == current;
    }

    public static HouseLook LookOf(int index)
    {
        if (index > GlobalValues.maxRestaurantIndex) return HouseLook.ComingSoon;
        if (IsOpen(index)) return HouseLook.Open;
        return CanOpen(index) ? HouseLook.ReadyToOpen : HouseLook.Closed;
    }

    /// <summary>Makes restaurant <paramref name="index"/> the current one of its map and marks it opened.</summary>
    public static void MarkOpened(int index)
    {
        var local = index;
        var map = Game.GlobalValues.GetMapIndex(ref local);
        var save = Game.SaveManager;
        var record = save.GetRestaurantData(map, local);
        save.GameData.mapList[map].currRestaurant = local;
        record.isUnlocked = true;
    }

    /// <summary>Selects a restaurant together with its map, so a level started from its window books into its own record.</summary>
    public static void Select(int index)
    {
        var values = Game.GlobalValues;
        values.SetSelectMap(MapOf(index));
        values.SetSelectRestaurant(index);
    }
}

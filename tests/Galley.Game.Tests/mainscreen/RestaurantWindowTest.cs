using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.MainScreen;

/// <summary>The restaurant window opened on the main screen over a saved progress of the first restaurant.</summary>
public abstract class RestaurantWindowTest : MainScreenTest
{
    /// <summary>The first restaurant: nine main levels, a box at 9 keys with six levels, the final box at 15.</summary>
    protected const int MainLevels = 9, BoxKeys = 9, BoxLevels = 6, FinalKeys = 15;

    protected static RestaurantData Record => Game.SaveManager.GetRestaurantData(0, 0);

    /// <summary>Sets restaurant 0's progress: keys, the current position, stars of the main and box levels, open flags.</summary>
    protected static void Progress(int keys, int current, int[]? stars = null, bool boxOpen = false, int[]? boxStars = null, bool finalOpen = false)
    {
        var save = Game.SaveManager;
        // As after a quit from a level: the arrival opens no window of its own.
        Game.GlobalValues.IsPlayedGame = true;
        save.GameData.keyCount = keys;
        var record = Record;
        record.currLevelIndex = current;
        record.levels = (stars ?? Enumerable.Repeat(1, Math.Min(current, MainLevels)).ToArray()).ToList();
        record.boxDataList = [new BoxData { isBoxOpen = boxOpen, levels = (boxStars ?? []).ToList() }];
        record.isResBoxOpen = finalOpen;
    }

    /// <summary>Opens the window of the selected restaurant as a house does and waits for its opening to end.</summary>
    protected LevelPopup OpenWindow(double seconds = 1.5)
    {
        foreach (var open in Object.FindObjectsOfType<LevelPopup>()) Object.Destroy(open.gameObject);
        runtime.RunFrames(2);
        var canvas = GameObject.Find("Canvas")!.transform;
        Object.Instantiate(Util.LoadPopup(LevelPopup.TemplateName)!, canvas);
        runtime.RunSeconds(seconds);
        return Object.FindObjectOfType<LevelPopup>()!;
    }

    protected void Close(LevelPopup window)
    {
        Object.Destroy(window.gameObject);
        runtime.RunFrames(2);
    }

    /// <summary>The level grid as text, cell by cell: "C 02" current, "W1 01" won with one star (R: repeatable), "L 03" locked, "B 1/9" a box; "-" hidden.</summary>
    protected static string Grid(LevelPopup window) => string.Join(" ", window._levelItems.SelectMany(row => row.items).Select(Cell));

    static string Cell(Transform cell)
    {
        if (!cell.gameObject.activeSelf) return "-";
        var progress = cell.Find("Progress")!.gameObject;
        if (progress.activeSelf) return "B " + cell.Find("Progress/Text_pro")!.GetComponent<Text>()!.text;
        var label = cell.Find("LevelIndex/Text")!.GetComponent<Text>()!.text;
        var stars = cell.Find("StarImg")!;
        if (stars.gameObject.activeSelf)
        {
            var name = stars.GetComponent<Image>()!.sprite!.name;
            return (name.EndsWith("repeat", StringComparison.Ordinal) ? "R" : "W" + name[^1]) + " " + label;
        }
        return (cell.GetComponent<Galley.Engine.Input.Toggle>()!.interactable ? "C " : "L ") + label;
    }
}

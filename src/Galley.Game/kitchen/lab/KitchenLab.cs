using Galley.Engine.Core;
using MyFramework;

namespace Galley.Game;

/// <summary>
/// Kitchen labs: the level scene (heads-up display, customers, combo bar) on a layout and designer records of a
/// lab's own, from the bundle "labs/&lt;name&gt;", so that a kind of machine can be played before any restaurant
/// uses it. A lab is entered like a test play: nothing it earns is booked, and it reads no restaurant's records.
/// </summary>
public static class KitchenLab
{
    /// <summary>Mixers, a whole-dish cooker group and dish plates.</summary>
    public const string Mixers = "kitchen-mixers";

    /// <summary>Plate makers (ready-dish icons and boxes of their own), a selection maker and two drink set-ups.</summary>
    public const string Makers = "kitchen-makers";

    /// <summary>A lab's level: gentle patience, no scripted orders, no packs, no tutorial.</summary>
    public const int LabLevel = 3;

    /// <summary>Each lab by name, with the restaurant whose music and arrival pace it borrows.</summary>
    static readonly Dictionary<string, int> Labs = new(StringComparer.Ordinal) { [Mixers] = 11, [Makers] = 2 };

    public static IEnumerable<string> Names => Labs.Keys;

    /// <summary>Registers each lab as a scene of its name (<c>--scene kitchen-mixers</c>).</summary>
    public static void Register()
    {
        foreach (var name in Labs.Keys)
            SceneManager.Register(name, _ => new GameObject("KitchenLab").AddComponent<KitchenLabEntry>().lab = name);
    }

    /// <summary>
    /// Opens the level scene on the lab's layout and records; false, with a log line, when the lab is unknown or its
    /// records are missing. The game manager must have started.
    /// </summary>
    public static bool Enter(string name)
    {
        if (!Labs.TryGetValue(name, out var restaurant))
        {
            EngineLog.Error($"There is no kitchen lab \"{name}\".");
            return false;
        }
        var bundleName = DesignerDataCatalog.LabBundle(name);
        var bundle = AssetBundleMgr.Instance.GetAssetBundle(bundleName);
        var foods = bundle?.LoadAsset<FoodConfig>(DesignerDataCatalog.FoodAsset);
        var mechines = bundle?.LoadAsset<MechineConfig>(DesignerDataCatalog.MechineAsset);
        var part = bundle?.LoadAsset<LevelPart>(DesignerDataCatalog.LabPartAsset);
        if (foods is null || mechines is null || part is null)
        {
            EngineLog.Error($"The kitchen lab \"{name}\" lacks its records in {bundleName}.");
            return false;
        }
        var logic = new GameLogic(new LevelIndex { resIndex = restaurant, levelIndex = LabLevel }, LabLevel, null, foods, mechines, new RestaurantData())
        {
            LevelConfig = part,
            LayoutBundle = bundleName,
        };
        logic.SetBoostInfo(default, GameLogic.NoAdBoost);
        logic.SetTempPlay();
        GameManager.Instance.GameLogic = logic;
        SceneManager.LoadScene(GameManager.GameScene);
        return true;
    }
}

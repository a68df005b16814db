using System.Collections;
using Galley.Engine.Core;
using MyFramework;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game;

/// <summary>The level scene "Game": a copy of its template, which holds the kitchen area and the customer area.</summary>
public static class LevelScene
{
    public const string Bundle = "prefabs/level";
    public const string Template = "Game";

    /// <summary>The popups a level opens by name, read before the level opens so that opening one costs a plain frame.</summary>
    static readonly string[] Popups = [GameUI.WinPopupName, GameUI.PausePopupName, GameUI.OfferPopupName, MyFramework.Guide.GuidePopup.TemplateName];

    /// <summary>The icons of the display's service row (customers or time), which it shows on its first frame.</summary>
    static readonly string[] ServiceIcons = ["Customer", "Time"];

    public static void Register()
    {
        SceneManager.Register(GameManager.GameScene, Build);
        LoadingPanel.Prepare(GameManager.GameScene, Prepare);
    }

    /// <summary>
    /// What the level scene reads, one piece a frame on the loading screen: its template, the display's template,
    /// the top bar's, the kitchen's layout with its pictures, the order box, the level's popups and the display's icons. Each is kept by its bundle,
    /// and what copying it needs is built with it, so the level's first frame and a popup's opening only copy.
    /// </summary>
    static IEnumerable Prepare()
    {
        Warm(AssetBundleMgr.Instance.GetAssetBundle(Bundle)?.LoadAsset<GameObject>(Template));
        yield return null;
        Warm(LevelHud.Template());
        yield return null;
        Warm(AssetBundleMgr.Instance.GetAssetBundle(TopBarInGame.TemplateBundle)?.LoadAsset<GameObject>(TopBarInGame.TemplateName));
        yield return null;
        if (GameManager.Instance.GameLogic is { } logic)
        {
            Warm(logic.ReadLayout().Template);
            yield return null;
        }
        Warm(CustomerLinks.BoxTemplate.Value());
        yield return null;
        foreach (var popup in Popups)
        {
            Warm(Util.LoadPopup(popup));
            yield return null;
        }
        foreach (var icon in ServiceIcons) Util.LoadRewardIcon(icon);
        yield return null;
        // What the reading left behind is collected here, on the loading screen, not in the level's first frames.
        GC.Collect();
    }

    static void Warm(GameObject? template)
    {
        if (template is not null) Object.PrepareInstantiate(template);
    }

    /// <summary>
    /// Opens the level scene on a level part straight away, without the loading screen or energy, with the
    /// boosts given switched on and none spent (the developers' way in). False, with a log line, when the
    /// designer data does not hold the level.
    /// </summary>
    public static bool EnterDirect(int restaurant, int level, int part, BoostInfo boosts = default, int adBoostIndex = GameLogic.NoAdBoost)
    {
        var manager = GameManager.Instance;
        if (!Holds(restaurant, level, part))
        {
            EngineLog.Error($"Level entry refused: restaurant {restaurant} holds no level {level} part {part}.");
            return false;
        }
        manager.GameLogic = new GameLogic(restaurant, level, part);
        manager.GameLogic.SetBoostInfo(boosts, adBoostIndex);
        SceneManager.LoadScene(GameManager.GameScene);
        return true;
    }

    /// <summary>Whether the designer data holds that part of that level of that restaurant.</summary>
    public static bool Holds(int restaurant, int level, int part)
    {
        var held = GameLogic.FindLevel(GameManager.Instance.GlobalValues?.GetMapConfig(restaurant), level);
        return held is not null && part >= 0 && part < held.levelParts.Length && held.levelParts[part] is not null;
    }

    /// <summary>
    /// Switches the dormant extended-level mode on for a restaurant (game-wide index) and opens its level (the
    /// developers' way in): its record made when missing and its day checked, the level and its goal drawn and saved.
    /// </summary>
    public static void EnterExtendLevel(int restaurant)
    {
        var manager = GameManager.Instance;
        var record = manager.SaveManager.GameData.extendLevelData ??= new ExtendLevelData();
        record.CheckTime();
        manager.ExtendLevelGameLogic = new ExtendLevelGameLogic(restaurant);
        manager.IsExtendLevelGame = true;
        manager.SaveManager.SaveGameData();
        SceneManager.LoadScene(GameManager.GameScene);
    }

    static void Build(Scene scene)
    {
        var template = AssetBundleMgr.Instance.GetAssetBundle(Bundle)?.LoadAsset<GameObject>(Template);
        if (template is null)
        {
            EngineLog.Error($"The level scene's template {Bundle}/{Template} is missing.");
            return;
        }
        var copy = Object.Instantiate(template);
        copy.name = Template;
        copy.AddComponent<GamePanel>();
        // The heads-up display and the level controller go over the kitchen; the controller starts the level.
        LevelHud.Create(copy.transform.Find("Stage") ?? copy.transform);
    }
}

/*
 * Sets up a customer area on its own, without the rest of the level's interface. Register binds
 * two scene names to Build, which first fills the shared game state (the game logic, the progress
 * level and the coin goal) and then instantiates the area template and attaches this behaviour to
 * it. Start runs the Play coroutine, which starts the game, waits until three customers are seated
 * and then either sets their patience or serves two of them. The state must be in place before the
 * template is instantiated and the game starts.
 */
using System.Collections;
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Engine.UI.Look;
using MyFramework;
using MyFramework.Event;
using MyFramework.FSM;
using Galley.Engine.Input;
using Galley.Game;
using Galley.Engine.Animation;
using Galley.Engine.Tween;

namespace Galley.Showcase;

/// <summary>
/// Two showcase scenes for the customer area on the first restaurant's dishes: "customers" seats three
/// customers and shows them content, impatient and angry; "customers-served" serves two of them in full, so
/// their coins fly to the goal. The records are a new player's and live only as long as the scene.
/// </summary>
public class CustomerDemo : Behaviour
{
    public const string MoodScene = "customers";
    public const string ServedScene = "customers-served";
    const int Restaurant = 0;
    const int ShowcaseLevel = 20;
    const float ShowcaseSpeed = 1600f;
    /// <summary>
    /// Shares of patience by seat from left to right: full, 35 % and 6 %.
    /// </summary>
    static readonly float[] MoodShares = [1f, 0.35f, 0.06f];

    [NonSerialized] public bool serve;
    [NonSerialized] CustomerMgr? mgr;

    public static void Register()
    {
        SceneManager.Register(MoodScene, _ => Build(serve: false));
        SceneManager.Register(ServedScene, _ => Build(serve: true));
    }

    static void Build(bool serve)
    {
        var global = new GlobalValues();
        var foods = global.GetFoodConfig(Restaurant);
        if (foods is null)
        {
            EngineLog.Error("The first restaurant's dishes are missing; the customer showcase stays empty.");
            return;
        }
        // customerCount has to match the 3 that Play waits for; with fewer customers its loop
        // would not end.
        var part = new LevelPart
        {
            customerCount = 3,
            winTarget = new LevelTarget { coin = 200 },
            dishes = [new DishInfo(2, 1), new DishInfo(3, 1), new DishInfo(1, 1), new DishInfo(4, 1)],
        };
        // Missing machine settings are replaced by empty ones, whereas missing dishes have already
        // ended Build, since orders cannot be made without them.
        var logic = new GameLogic(new LevelIndex { resIndex = Restaurant, levelIndex = ShowcaseLevel }, ShowcaseLevel, global.GetMapConfig(Restaurant),
            foods, global.GetMechineConfig(Restaurant) ?? new MechineConfig(), new RestaurantData()) { LevelConfig = part };
        GameManager.Instance.GameLogic = logic;
        CustomerLinks.ProgressLevel.Set(() => ShowcaseLevel);

        var canvas = UiBuilder.Canvas("Game");
        UiBuilder.Image(UiBuilder.Stretch(canvas.transform, "Wall"), null, Palette.Background).raycastTarget = false;
        var stage = new GameObject("Stage", canvas.transform).rectTransform;
        stage.sizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        stage.gameObject.AddComponent<AdaptToScreen>();
        var counter = new GameObject("Counter", stage);
        counter.rectTransform.anchoredPosition = new Vector2(0f, 150f);
        counter.rectTransform.sizeDelta = new Vector2(1280f, 30f);
        var counterImage = counter.AddComponent<Image>();
        counterImage.sprite = UiLook.Current.Get("panel_inner");
        counterImage.type = Image.Type.Sliced;
        counterImage.raycastTarget = false;

        var goal = new GameObject("GoalIcon", stage);
        goal.rectTransform.anchoredPosition = new Vector2(-560f, -300f);
        goal.rectTransform.sizeDelta = new Vector2(64f, 64f);
        goal.AddComponent<Image>().sprite = AssetBundleMgr.Instance.GetAssetBundle("common")?.LoadAsset<Sprite>("coin");
        // The goal is shared through a static field, so it is pointed at this scene's own icon.
        GameUI.icon2Trans = goal.transform;

        var template = AssetBundleMgr.Instance.GetAssetBundle("prefabs/level")?.LoadAsset<GameObject>("CustomerArea");
        if (template is null)
        {
            EngineLog.Error("The customer area template is missing.");
            return;
        }
        var area = Object.Instantiate(template, stage);
        area.name = "CustomerArea";
        var demo = area.AddComponent<CustomerDemo>();
        // Both fields are set after the component is added. Play yields a frame before it reads
        // them, so they are filled by then.
        demo.serve = serve;
        demo.mgr = area.GetComponent<CustomerMgr>();
        if (demo.mgr != null) demo.mgr.speed = ShowcaseSpeed;
    }

    protected override void Start() => StartCoroutine(Play());

    IEnumerator Play()
    {
        // Gives the newly created components a frame before START_GAME is sent.
        yield return null;
        EventMgr.TriggerEvent(EventType.START_GAME);
        // Polls once a frame until three customers stand in the happy waiting state at the same
        // moment. A missing manager also keeps it waiting.
        while (mgr == null || mgr.Characters.Count(c => c != null && c.State == StateID.WaitHappy_State) < 3)
            yield return null;
        // Copied into a list sorted by seat position, so index 0 is the leftmost customer; one
        // without a seat sorts as x = 0.
        var seated = mgr.Characters.Where(c => c != null).Select(c => c!).OrderBy(c => c.TargetPos?.posX ?? 0f).ToList();
        if (!serve)
        {
            // The leftmost customer gets 1, the next 0.35 and the third 0.06. The second bound
            // keeps a longer list from running past MoodShares.
            for (var i = 0; i < seated.Count && i < MoodShares.Length; i++) seated[i].SetPatienceShare(MoodShares[i]);
            // Once the moods have followed the bars, time stands still so the angry one stays.
            for (var i = 0; i < 3; i++) yield return null;
            EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, true);
            yield break;
        }
        var foods = GameManager.Instance.GameLogic?.FoodConfig?.totalFoods ?? [];
        // The third customer is left unserved. Each outstanding dish is an index into foods and is
        // sent as an event of its own; a customer without a list is skipped. The casts give the
        // null arguments a type for the call.
        foreach (var c in seated.Take(2))
            foreach (var dish in c.GetDisCompletedFoods() ?? [])
                EventMgr.TriggerEvent(EventType.SEND_FOOD_TO_CUSTOMER, (FSMSystem)null!, foods[dish], (GameObject)null!);
    }
}

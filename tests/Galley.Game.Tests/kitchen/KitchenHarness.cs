using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.Input;
using MyFramework;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game.Tests.Kitchen;

/// <summary>
/// A headless kitchen to play in tests: one engine on the fixed clock, the level context, the layout
/// created and initialised as the level scene does, every bus event recorded with its payload, the
/// kitchen's sounds recorded by name, and the monotonic clock advancing with the frames unless a test
/// jumps it.
/// </summary>
public sealed class KitchenHarness : IDisposable
{
    public const float Frame = 1f / 60f;

    public Runtime Runtime { get; }
    public GameLogic Logic { get; }
    public TableMgr Table { get; private set; } = null!;
    public BusRecorder Bus { get; }
    public List<string> Sounds { get; } = new();

    double clockJump;
    readonly IDisposable clock;
    readonly IDisposable? tossCount;
    int dropClickCount = FoundationHooks.DefaultDropClickCount;

    string? dataDirectory;
    SaveFolder? saves;

    KitchenHarness(GameLogic? logic, Runtime? runtime)
    {
        Runtime = runtime ?? Runtime.CreateHeadless();
        if (logic is not null)
        {
            Logic = logic;
            KitchenLevel.Logic = logic;
        }
        else Logic = null!;
        clock = KitchenClock.Source.Override(() => Time.realtimeSinceStartupAsDouble + clockJump);
        tossCount = FoundationHooks.DropClickCount.Override(() => dropClickCount);
        Bus = new BusRecorder();
        KitchenAudio.Played += Sounds.Add;
    }

    /// <summary>A kitchen whose layout a test builds under the given parent (a fixture, not a template).</summary>
    public static KitchenHarness Build(GameLogic logic, Func<Transform, TableMgr> layout)
    {
        var h = new KitchenHarness(logic, null);
        var scene = new GameObject("Game");
        h.Table = layout(scene.transform);
        logic.CurrentTable = h.Table;
        h.Table.Init();
        h.Runtime.RunFrame();
        return h;
    }

    /// <summary>
    /// A level part of the real game: the game manager started on the shipped designer data with saves of the
    /// test's own, the level scene opened on the part as <c>--level</c> does, its layout loaded from its template.
    /// </summary>
    public static KitchenHarness ForLevel(int restaurant, int level, int part, Action<GameManager>? beforeEntry = null, (int width, int height)? window = null) =>
        Open(() => LevelScene.EnterDirect(restaurant, level, part), $"level {restaurant}:{level}:{part}", beforeEntry,
            window is { } size ? new HeadlessBackend(size.width, size.height) : null);

    /// <summary>The level scene in a window of <paramref name="width"/> x <paramref name="height"/> pixels, with the boosts given.</summary>
    public static KitchenHarness ForLevelInWindow(int restaurant, int level, int part, int width, int height,
        BoostInfo boosts = default, int adBoostIndex = GameLogic.NoAdBoost) =>
        Open(() => LevelScene.EnterDirect(restaurant, level, part, boosts, adBoostIndex), $"level {restaurant}:{level}:{part}", null, new HeadlessBackend(width, height));

    /// <summary>A kitchen lab, opened as <c>--scene</c> opens it once the game manager has started.</summary>
    public static KitchenHarness ForLab(string lab, Action<GameManager>? beforeEntry = null) =>
        Open(() => KitchenLab.Enter(lab), $"lab {lab}", beforeEntry);

    static KitchenHarness Open(Func<bool> enter, string what, Action<GameManager>? beforeEntry, HeadlessBackend? backend = null)
    {
        var runtime = new Runtime(backend ?? new HeadlessBackend(), new RuntimeOptions { LogToConsole = false, Seed = 1, ContentDirectory = ContentFixture.Content });
        foreach (var scene in new[] { GameManager.StartScene, GameManager.MainScene, GameManager.ProgressScene })
            SceneManager.Register(scene, _ => { });
        LevelScene.Register();
        var data = Directory.CreateTempSubdirectory("galley-kitchen-").FullName;
        var saves = new SaveFolder(Path.Combine(data, GamePath.SaveFolderName));
        GameManager.Instance.Init(() => new SaveManager(saves));
        runtime.RunFrame();
        beforeEntry?.Invoke(GameManager.Instance);
        if (!enter()) throw new InvalidOperationException($"no {what}");
        var logic = GameManager.Instance.GameLogic!;
        var h = new KitchenHarness(logic, runtime) { dataDirectory = data, saves = saves };
        for (var i = 0; i < 3 && logic.CurrentTable == null; i++) runtime.RunFrame();
        h.Table = logic.CurrentTable ?? throw new InvalidOperationException("the level scene loaded no kitchen");
        runtime.RunFrame();
        return h;
    }

    /// <summary>Taps through the real event system: a press and release at the node's clickable point.</summary>
    public void Click(string path) => new InputDriver(Runtime).Click(Node(path));

    // ---- driving ----

    /// <summary>The node at a path below the layout's root ("Pans/Pan0").</summary>
    public GameObject Node(string path) =>
        Table.transform.Find(path)?.gameObject ?? throw new InvalidOperationException($"the kitchen has no node \"{path}\"");

    public T Unit<T>(string path) where T : class =>
        Node(path).GetComponent<T>() ?? throw new InvalidOperationException($"\"{path}\" has no {typeof(T).Name}");

    /// <summary>A finger going down on the unit at <paramref name="path"/>.</summary>
    public void Tap(string path) => Tap(Node(path));

    public void Tap(GameObject go)
    {
        if (!TapBinding.Press(go)) throw new InvalidOperationException($"\"{go.name}\" has no tap bound");
    }

    /// <summary>A tap on the source of ingredient <paramref name="foodId"/>, found as the tutorials and the automatic player find it.</summary>
    public void TapSource(int foodId) =>
        Tap((Table.GetSelection(foodId) ?? throw new InvalidOperationException($"no source of ingredient {foodId}")).gameObject);

    public void Frames(int n) => Runtime.RunFrames(n);

    public void Seconds(float s) => Runtime.RunFrames((int)MathF.Round(s / Frame));

    /// <summary>Moves the monotonic clock on by <paramref name="seconds"/> before the next frame, as a long stall would.</summary>
    public void JumpClock(double seconds) => clockJump += seconds;

    public void Pause() => EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, true);

    public void Resume() => EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, false);

    /// <summary>
    /// Runs the level scene's start (goal banner, boosts' intro) until the controller has started the level; a
    /// fixture kitchen (no level scene) is started by <c>START_GAME</c> and directly.
    /// </summary>
    public void StartGame()
    {
        var ui = Galley.Engine.Core.Object.FindObjectOfType<GameUI>();
        if (ui is null)
        {
            EventMgr.TriggerEvent(EventType.START_GAME);
            if (Table.GetComponentInParent<LevelKitchen>() == null) Table.StartGame();
            return;
        }
        for (var i = 0; i < 900 && !ui.IsGameStart; i++) Runtime.RunFrame();
        if (!ui.IsGameStart) throw new InvalidOperationException("the level did not start");
    }

    /// <summary>Switches the level's boosts and raises the refresh events the in-level boosts raise.</summary>
    public void SetBoosts(bool ultra = false, bool instant = false, bool autoFeed = false, bool doublePrice = false, bool comboTwist = false)
    {
        Logic.BoostInfo = new BoostInfo
        {
            isUltraCookerOn = ultra, isInstantCookOn = instant, isAutoFeedOn = autoFeed,
            isDoublePriceOn = doublePrice, isComboTwistOn = comboTwist,
        };
        EventMgr.TriggerEvent(EventType.REFRESH_ULTRACOOK_STATE);
        EventMgr.TriggerEvent(EventType.REFRESH_INSTANTCOOK_STATE);
        if (autoFeed) EventMgr.TriggerEvent(EventType.CHECK_AUTO_FEED);
    }

    /// <summary>The player's taps-to-toss setting.</summary>
    public int DropClickCount { set => dropClickCount = value; }

    // ---- reading ----

    public StateID State(string path)
    {
        var go = Node(path);
        if (go.GetComponent<MechineBase>() is { } m) return m.GetCurrentState();
        if (go.GetComponent<PlateMechine>() is { } p) return p.GetCurrentState();
        throw new InvalidOperationException($"\"{path}\" is no machine or plate");
    }

    /// <summary>Ingredient ids on the plate at <paramref name="path"/>, in the order they were put on.</summary>
    public int[] PlateIds(string path) => Unit<PlateMechine>(path)._food?.extendFoods.Select(f => f.id).ToArray() ?? [];

    public void Dispose()
    {
        KitchenAudio.Played -= Sounds.Add;
        Bus.Dispose();
        tossCount?.Dispose();
        clock.Dispose();
        KitchenLevel.Logic = null;
        saves?.Flush();
        saves?.Dispose();
        Runtime.Dispose();
        if (dataDirectory is not null)
        {
            try { Directory.Delete(dataDirectory, recursive: true); } catch (IOException) { }
        }
    }
}

using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.FSM;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game;

/// <summary>
/// The "drink-skins" scene: one unit of each drink, plate-maker and mix look on a painted counter, cycling by
/// itself through locked, idle, pouring or making, and done, at levels 0, 1 and 2 in turn; the arranging drink
/// groups open one, two and three machines by level and the tea makers fire the table animation. Captions read
/// "&lt;look&gt; L&lt;level&gt; &lt;state&gt;" ("&lt;look&gt; L&lt;level&gt;" for a mixer). The records are the
/// demo's own (bundle "labs/drink-skins") and live as long as the scene.
/// </summary>
public sealed class DrinkSkinDemo : Behaviour
{
    public const string SceneName = "drink-skins";
    public const string Lab = "drink-skins";
    public const string Template = "DrinkSkins";

    /// <summary>Long enough that a unit pours or makes until the demo moves it on.</summary>
    const int CookSeconds = 99;

    public enum Step { Locked, Idle, Cook, Complete }

    public static readonly (Step Step, float Seconds)[] Cycle =
        [(Step.Locked, 1.2f), (Step.Idle, 1.2f), (Step.Cook, 1.6f), (Step.Complete, 1.4f)];

    public static float CycleSeconds => Cycle.Sum(s => s.Seconds);

    [NonSerialized] GameLogic? logic;
    [NonSerialized] DrinkMechineMgr[] groups = Array.Empty<DrinkMechineMgr>();
    [NonSerialized] PlateMaker[] makers = Array.Empty<PlateMaker>();
    [NonSerialized] FoodMixElementBase[] mixes = Array.Empty<FoodMixElementBase>();
    [NonSerialized] AnimChecker? checker;
    [NonSerialized] float clock;
    [NonSerialized] int shown = -1;

    public int Level { get; private set; }

    public static void Register() => SceneManager.Register(SceneName, _ => Build());

    static void Build()
    {
        var bundle = AssetBundleMgr.Instance.GetAssetBundle(DesignerDataCatalog.LabBundle(Lab));
        var foods = bundle?.LoadAsset<FoodConfig>(DesignerDataCatalog.FoodAsset);
        var mechines = bundle?.LoadAsset<MechineConfig>(DesignerDataCatalog.MechineAsset);
        var template = bundle?.LoadAsset<GameObject>(Template);
        if (foods is null || mechines is null || template is null)
        {
            EngineLog.Error($"The drink-skin demonstration lacks its records or its template in {DesignerDataCatalog.LabBundle(Lab)}.");
            return;
        }
        var logic = new GameLogic(new LevelIndex(), 0, null, foods, mechines, new RestaurantData());
        GameManager.Instance.GameLogic = logic;
        var canvas = UiBuilder.Canvas("DrinkSkinDemo");
        var stage = new GameObject("Stage", canvas.transform).rectTransform;
        stage.sizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        stage.gameObject.AddComponent<AdaptToScreen>();
        var copy = Object.Instantiate(template, stage);
        copy.name = Template;
        copy.AddComponent<DrinkSkinDemo>().logic = logic;
    }

    protected override void Start()
    {
        logic ??= KitchenLevel.Logic;
        groups = GetComponentsInChildren<DrinkMechineMgr>(true);
        makers = GetComponentsInChildren<PlateMaker>(true);
        mixes = GetComponentsInChildren<FoodMixElementBase>(true);
        checker = GetComponentInChildren<AnimChecker>(true);
        foreach (var g in groups) g._mechines = g.gameObject.GetComponentsInChildren<MechineBase>(true);
    }

    protected override void Update()
    {
        var index = StepAt(clock, out var level);
        if (index != shown || level != Level)
        {
            shown = index;
            Level = level;
            ApplyAll(Cycle[index].Step, level);
        }
        Captions();
        clock += Time.deltaTime;
    }

    /// <summary>The step shown at <paramref name="seconds"/> since the start, and the level of its cycle.</summary>
    public static int StepAt(float seconds, out int level)
    {
        var cycles = (int)(seconds / CycleSeconds);
        level = cycles % 3;
        var t = seconds - cycles * CycleSeconds;
        for (var i = 0; i < Cycle.Length; i++)
        {
            if (t < Cycle[i].Seconds) return i;
            t -= Cycle[i].Seconds;
        }
        return Cycle.Length - 1;
    }

    public void ApplyAll(Step step, int level)
    {
        foreach (var g in groups) Apply(g, step, level);
        foreach (var m in makers) Apply(m, step, level);
        if (step != Step.Locked) return;
        foreach (var mix in mixes)
        {
            DrawBody(mix.GetComponent<Image>(), level);
            mix.SetMachine(level);
        }
    }

    /// <summary>Every ingredient and machine of the demo at the level, as a kitchen of that level holds them.</summary>
    void SetLevel(int level)
    {
        if (logic is null) return;
        foreach (var record in logic.FoodDatas.Values) record.currLevel = level;
        foreach (var record in logic.MechineDatas.Values) record.currLevel = level;
    }

    /// <summary>Puts a drink group into a step at a level, as a level start and the player would; its last machines open first.</summary>
    public void Apply(DrinkMechineMgr group, Step step, int level)
    {
        var machines = group._mechines;
        switch (step)
        {
            case Step.Locked:
                SetLevel(level);
                foreach (var m in machines.OfType<DrinkMechine>()) Restart(m, level, locked: true);
                break;
            case Step.Idle:
                var open = group._mechineInfo is { levelUpInfo.Length: > 0 } info ? info.levelUpInfo[Math.Clamp(level, 0, info.levelUpInfo.Length - 1)].count : 1;
                for (var k = 1; k <= machines.Length; k++)
                    if (machines[^k] is DrinkMechine m) Restart(m, level, locked: k > open);
                break;
            case Step.Cook:
                foreach (var m in machines) if (m.GetCurrentState() == StateID.Idle_State) m.m_fsmSystem?.ChangeStste(StateID.Cook_State);
                break;
            case Step.Complete:
                foreach (var m in machines) if (m.GetCurrentState() == StateID.Cook_State) m.m_fsmSystem?.ChangeStste(StateID.Comlpete_State);
                break;
        }
    }

    static void Restart(DrinkMechine m, int level, bool locked)
    {
        DrawBody(m.transform.parent?.gameObject.GetComponent<Image>(), level);
        DrawBody(m.GetComponent<Image>(), level);
        m.gameObject.SetActive(true);
        m.HideInstantAnim();
        m.isStartGame = false;
        m.InitMechine(level, CookSeconds, locked);
        if (locked) m.gameObject.SetActive(false);
    }

    /// <summary>Puts a plate maker into a step at a level; its done step is the return to rest after a batch.</summary>
    public void Apply(PlateMaker maker, Step step, int level)
    {
        switch (step)
        {
            case Step.Locked:
                SetLevel(level);
                Restart(maker, level, locked: true);
                break;
            case Step.Idle:
                Restart(maker, level, locked: false);
                break;
            case Step.Cook:
                maker.m_fsm?.ChangeStste(StateID.Cook_State);
                break;
            case Step.Complete:
                maker.m_fsm?.ChangeStste(StateID.Idle_State);
                break;
        }
    }

    static void Restart(PlateMaker maker, int level, bool locked)
    {
        DrawBody(maker.GetComponent<Image>(), level);
        maker.GetComponent<PlateMakeElementBase>()?.ForgetLevel();
        maker.gameObject.SetActive(true);
        maker.InitMaker(locked);
    }

    /// <summary>
    /// A painted body at the level: drawn here before the unit starts, so a look that draws it by level draws over
    /// it and a look that draws none still shows the level's machine, as a kitchen of that level would hold.
    /// </summary>
    static void DrawBody(Image? image, int level)
    {
        if (image?.sprite is not { } sprite || !sprite.name.Contains("_l", StringComparison.Ordinal)) return;
        if (KitchenLook.Current.Get(CookSkinDemo.LevelName(sprite.name, level)) is { } drawn) image.sprite = drawn;
    }

    /// <summary>The caption of a drink group (its last machine, the first to open) or of a maker.</summary>
    public static string CaptionOf(DrinkMechineMgr group, int level)
    {
        var last = group._mechines.Length > 0 ? group._mechines[^1] : null;
        return $"{last?.GetComponent<DrinkElementBase>()?.GetType().Name ?? group.name} L{level} {last?.GetCurrentState() ?? StateID.Lock_Mechine}";
    }

    public static string CaptionOf(PlateMaker maker, int level) =>
        $"{maker.GetComponent<PlateMakeElementBase>()?.GetType().Name ?? maker.name} L{level} {maker.GetCurrentState()}";

    public static string CaptionOf(FoodMixElementBase mix, int level) => $"{mix.GetType().Name} L{level}";

    public static string CaptionOf(AnimChecker checker) => checker.IsPlaying ? "AnimChecker playing" : "AnimChecker idle";

    void Captions()
    {
        foreach (var g in groups) Caption(g.transform.parent, CaptionOf(g, Level));
        foreach (var m in makers) Caption(m.transform.parent, CaptionOf(m, Level));
        foreach (var mix in mixes) Caption(mix.transform.parent, CaptionOf(mix, Level));
        if (checker != null) Caption(checker.transform, CaptionOf(checker));
    }

    static void Caption(Transform? slot, string text)
    {
        if (slot?.Find("Caption")?.gameObject.GetComponent<Text>() is not { } label) return;
        if (label.text != text) label.text = text;
    }
}

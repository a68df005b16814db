using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.FSM;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game;

/// <summary>
/// The "cook-skins" scene: one machine of each cook look on a painted counter, cycling by itself through locked,
/// idle, cooking, done (with the ultra cooker off, then on), burnt and an instant cook, at levels 0, 1 and 2 in
/// turn; each machine's caption reads "&lt;look&gt; L&lt;level&gt; &lt;state&gt;". The ingredient records are the
/// demo's own (bundle "labs/cook-skins") and live as long as the scene.
/// </summary>
public sealed class CookSkinDemo : Behaviour
{
    public const string SceneName = "cook-skins";
    public const string Lab = "cook-skins";
    public const string Template = "CookSkins";

    /// <summary>Long enough that a machine cooks until the demo moves it on.</summary>
    const int CookSeconds = 99;

    public enum Step { Locked, Idle, Cook, Complete, Ultra, Overcook, Instant }

    /// <summary>The steps of one level's cycle and how long each is shown.</summary>
    public static readonly (Step Step, float Seconds)[] Cycle =
    [
        (Step.Locked, 1.2f), (Step.Idle, 1.2f), (Step.Cook, 1.5f), (Step.Complete, 1.2f),
        (Step.Ultra, 1.2f), (Step.Overcook, 1.2f), (Step.Instant, 1.2f),
    ];

    public static float CycleSeconds => Cycle.Sum(s => s.Seconds);

    [NonSerialized] CookMechine[] machines = Array.Empty<CookMechine>();
    [NonSerialized] GameLogic? logic;
    [NonSerialized] float clock;
    [NonSerialized] int shown = -1;

    public int Level { get; private set; }

    public Step Current { get; private set; }

    public static void Register() => SceneManager.Register(SceneName, _ => Build());

    static void Build()
    {
        var bundle = AssetBundleMgr.Instance.GetAssetBundle(DesignerDataCatalog.LabBundle(Lab));
        var foods = bundle?.LoadAsset<FoodConfig>(DesignerDataCatalog.FoodAsset);
        var template = bundle?.LoadAsset<GameObject>(Template);
        if (foods is null || template is null)
        {
            EngineLog.Error($"The cook-skin demonstration lacks its records or its template in {DesignerDataCatalog.LabBundle(Lab)}.");
            return;
        }
        var logic = new GameLogic(new LevelIndex(), 0, null, foods, new MechineConfig(), new RestaurantData());
        GameManager.Instance.GameLogic = logic;
        var canvas = UiBuilder.Canvas("CookSkinDemo");
        var stage = new GameObject("Stage", canvas.transform).rectTransform;
        stage.sizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        stage.gameObject.AddComponent<AdaptToScreen>();
        var copy = Object.Instantiate(template, stage);
        copy.name = Template;
        var demo = copy.AddComponent<CookSkinDemo>();
        demo.logic = logic;
    }

    protected override void Start()
    {
        logic ??= KitchenLevel.Logic;
        machines = GetComponentsInChildren<CookMechine>(true);
    }

    protected override void Update()
    {
        var index = StepAt(clock, out var level);
        if (index != shown || level != Level)
        {
            shown = index;
            Level = level;
            Current = Cycle[index].Step;
            foreach (var m in machines) Apply(m, Current, level);
        }
        foreach (var m in machines) Caption(m);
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

    /// <summary>Puts one machine into a step at a level, as its group and the level would.</summary>
    public void Apply(CookMechine m, Step step, int level)
    {
        var fsm = m.m_fsmSystem;
        switch (step)
        {
            case Step.Locked:
                SetLevel(level);
                Restart(m, level, locked: true);
                break;
            case Step.Idle:
                Restart(m, level, locked: false);
                m.SetUltraCooker(false);
                m.RefreUltraCooker(false);
                break;
            case Step.Cook:
                StartCooking(m);
                break;
            case Step.Complete:
                fsm?.ChangeStste(StateID.Comlpete_State);
                break;
            case Step.Ultra:
                m.SetUltraCooker(true);
                m.RefreUltraCooker(true);
                break;
            case Step.Overcook:
                m.SetUltraCooker(false);
                m.RefreUltraCooker(false);
                fsm?.ChangeStste(StateID.Overcook_State);
                break;
            case Step.Instant:
                fsm?.ChangeStste(StateID.Idle_State);
                m.SetInstantCook(true);
                StartCooking(m);
                m.SetInstantCook(false);
                break;
        }
    }

    void StartCooking(CookMechine m)
    {
        if (m is FoodCookMachine cooker && logic?.FoodConfig?.totalFoods is { Length: > 0 } dishes) cooker.SetFood(dishes[0]);
        else m.m_fsmSystem?.ChangeStste(StateID.Cook_State);
    }

    /// <summary>Every ingredient of the demo at the level, so each look draws its food for it.</summary>
    void SetLevel(int level)
    {
        if (logic is null) return;
        foreach (var record in logic.FoodDatas.Values) record.currLevel = level;
    }

    /// <summary>A machine made anew at a level, as a level start makes it; a body the look does not draw is drawn here.</summary>
    static void Restart(CookMechine m, int level, bool locked)
    {
        m.gameObject.SetActive(true);
        m.HideInstantAnim();
        // A level starts with the ultra cooker off at binding; the group switches it on afterwards.
        m.IsUltraCooker = false;
        // The pans drawn by the ultra-cooker switch get the level's pan art, as a kitchen of that level would hold.
        switch (m.GetComponent<CookElementBase>())
        {
            case FryingPanSkin pan: pan.normalGuo = AtLevel(pan.normalGuo, level); break;
            case SukiyakiElement pot: pot.normal = AtLevel(pot.normal, level); break;
        }
        m.InitMechine(level, CookSeconds, locked);
        if (m.transform.Find("Body")?.gameObject.GetComponent<Image>() is { sprite: { } body } image)
            image.sprite = AtLevel(body, level);
    }

    static Sprite? AtLevel(Sprite? sprite, int level) => sprite is null ? null : KitchenLook.Current.Get(LevelName(sprite.name, level)) ?? sprite;

    /// <summary>"kitchen/x_l0" (or "x_l0") at another level.</summary>
    public static string LevelName(string sprite, int level)
    {
        var name = sprite.StartsWith(KitchenLook.Bundle + "/", StringComparison.Ordinal) ? sprite[(KitchenLook.Bundle.Length + 1)..] : sprite;
        var cut = name.LastIndexOf("_l", StringComparison.Ordinal);
        return (cut < 0 ? name : name[..cut]) + "_l" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The caption text of a machine.</summary>
    public static string CaptionOf(CookMechine m, int level) =>
        $"{m.GetComponent<CookElementBase>()?.GetType().Name ?? m.GetType().Name} L{level} {m.GetCurrentState()}";

    void Caption(CookMechine m)
    {
        if (m.transform.Find("Caption")?.gameObject.GetComponent<Text>() is not { } label) return;
        var text = CaptionOf(m, Level);
        if (label.text != text) label.text = text;
    }
}

using System.Numerics;
using Framework;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework.Event;
using Color = Galley.Engine.Core.Color;
using EventType = MyFramework.Event.EventType;

namespace GalleyTestTool;

/// <summary>
/// The tool panel: slides in over its backdrop on the two-finger swipe (F9 on a desktop), offers the fast-pass and
/// auto-test modes and the error-capture switch, and keeps the fast-pass model in step with the level's
/// <c>CAN_PRESS_PASS</c>. Outside debug mode it removes the whole tool canvas as it starts.
/// </summary>
public class TestToolViewController : ViewController
{
    public const float SlideSeconds = 0.3f;
    public static readonly Color CaptureOn = new(0, 1, 0, 1), CaptureOff = new(1, 0, 0, 1);

    public RectTransform bar = null!;
    public Button btn_Close = null!, btn_FastPass = null!, btn_AutoTesting = null!;
    public Toggle tog_Log = null!;
    public Text logText = null!;
    public Image bg = null!;
    public Color defaultColor;
    IToolGlobalControllSystem globalControllSystem = null!;
    bool started;

    float HiddenY => ScreenHeight * 0.5f + bar.rect.height * 0.5f;

    // The panel moves in the canvas's layout units, so "above the screen" is the canvas's own height.
    float ScreenHeight => GetComponentInParent<Canvas>() is { } canvas ? ((RectTransform)canvas.transform).rect.height : Canvas.ReferenceHeight;

    protected override void Start()
    {
        if (!this.GetModel<ITestToolGlobalModel>()!.IsDebugMode)
        {
            Destroy(transform.parent!.parent!.gameObject);
            return;
        }
        started = true;
        DontDestroyOnLoad(transform.parent!.parent!.gameObject);
        var logSystem = this.GetSystem<IGlobalLogCheckSystem>()!;
        tog_Log.SetIsOnWithoutNotify(true);
        logSystem.RegisterLog();
        logText.color = CaptureOn;
        EventMgr.AddEventListener<bool>(EventType.CAN_PRESS_PASS, SetPressPass);

        if (bg == null) bg = GetComponent<Image>()!;
        defaultColor = bg.color;
        bar.anchoredPosition = new Vector2(0, HiddenY);
        bg.color = new Color(0, 0, 0, 0);
        bg.raycastTarget = false;

        globalControllSystem = this.GetSystem<IToolGlobalControllSystem>()!;
        globalControllSystem.InitSystem();
        this.RegisterEvent<OpenToolEvent>(ShowBar).UnRegisterWhenObjectDestroyed(gameObject);

        btn_Close.onClick.AddListener(CloseBar);
        btn_FastPass.onClick.AddListener(() =>
        {
            this.SendCommand<EnterFastPassCommand>();
            CloseBar();
        });
        btn_AutoTesting.onClick.AddListener(() =>
        {
            this.SendCommand<EnterAutoTestingCommand>();
            CloseBar();
        });
        tog_Log.onValueChanged.AddListener(isOn =>
        {
            if (isOn) logSystem.RegisterLog();
            else logSystem.RemoveLog();
            logText.color = isOn ? CaptureOn : CaptureOff;
        });
    }

    protected override void Update()
    {
        if (!started) return;
        globalControllSystem.OnUpdate();
        // A desktop has no second finger: F9 stands in for the swipe, on the same terms.
        if (Keyboard.GetKeyDown(Key.F9) && this.GetModel<ITestToolGlobalModel>()!.TestState == TestState.IdleState)
            this.GetArchitecture().SendEvent<OpenToolEvent>();
    }

    protected override void OnDestroy()
    {
        if (started) EventMgr.RemoveEventListener<bool>(EventType.CAN_PRESS_PASS, SetPressPass);
    }

    public void ShowBar(OpenToolEvent e)
    {
        bg.raycastTarget = true;
        Slide(0, defaultColor);
    }

    public void CloseBar()
    {
        bg.raycastTarget = false;
        Slide(HiddenY, new Color(0, 0, 0, 0));
    }

    void Slide(float y, Color backdrop)
    {
        bar.KillTweens();
        bg.KillTweens();
        bar.AnchorMoveYTo(y, SlideSeconds);
        bg.ColorTo(backdrop, SlideSeconds);
    }

    public void SetPressPass(bool isOn) => this.GetModel<IFastPassModel>()!.CanPressPass.Value = isOn;
}

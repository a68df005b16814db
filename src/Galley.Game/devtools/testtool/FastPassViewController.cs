using Framework;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework.Event;
using Color = Galley.Engine.Core.Color;
using EventType = MyFramework.Event.EventType;

namespace GalleyTestTool;

/// <summary>The fast-pass bar: its pass button wins the running level at once while the level allows it.</summary>
public class FastPassViewController : ViewController
{
    public const string Fold = "收起", Unfold = "打开", PassRefused = "当前无法点击通关!";
    public const float ShownY = -50f, FoldedY = 50f, SlideSeconds = 0.3f, RefusedTipSeconds = 1f;
    public static readonly Color Allowed = new(1, 1, 1, 1), Refused = new(0.5f, 0.5f, 0.5f, 1);

    public Toggle tog_OpenHide = null!;
    public RectTransform topRect = null!;
    public Button btn_Pass = null!, btn_Exit = null!;
    IFastPassModel FastPassModel = null!;
    Text? toggleLabel;

    protected override void Start()
    {
        FastPassModel = this.GetModel<IFastPassModel>()!;
        toggleLabel = tog_OpenHide.GetComponentInChildren<Text>();
        tog_OpenHide.onValueChanged.AddListener(OnFold);
        btn_Pass.onClick.AddListener(OnPass);
        btn_Exit.onClick.AddListener(() => this.SendCommand<EnterDefaultCommand>());
        this.RegisterEvent<OpenFastPassToolEvent>(e => gameObject.SetActive(e.isShow)).UnRegisterWhenObjectDestroyed(gameObject);
        tog_OpenHide.isOn = true;
        OnFold(true);
        Tint(FastPassModel.CanPressPass.Value);
        FastPassModel.CanPressPass.RegisterOnValueChanged(Tint).UnRegisterWhenObjectDestroyed(gameObject);
        gameObject.SetActive(false);
    }

    void OnFold(bool isOn)
    {
        if (toggleLabel != null) toggleLabel.text = isOn ? Fold : Unfold;
        topRect.KillTweens();
        topRect.AnchorMoveYTo(isOn ? ShownY : FoldedY, SlideSeconds);
    }

    void OnPass()
    {
        if (FastPassModel.CanPressPass.Value) EventMgr.TriggerEvent(EventType.Fast_Win_Game);
        else this.GetSystem<IToolGlobalControllSystem>()!.ShowTip(PassRefused, RefusedTipSeconds);
    }

    void Tint(bool canPass)
    {
        btn_Pass.ForgetTint();
        if (btn_Pass.targetGraphic is { } graphic) graphic.color = canPass ? Allowed : Refused;
    }
}

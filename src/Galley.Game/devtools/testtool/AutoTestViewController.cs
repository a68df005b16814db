using System.Globalization;
using System.Numerics;
using Framework;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;

namespace GalleyTestTool;

/// <summary>The auto-test bar: starts and stops the automatic player, paces it and shows why it stopped.</summary>
public class AutoTestViewController : ViewController
{
    public const string ReportTip = "此功能暂时无法使用！";
    public const float SlideSeconds = 0.3f, ReportTipSeconds = 1.5f;

    public RectTransform bar = null!;
    public Button btn_Start = null!, btn_Stop = null!, btn_Exit = null!, btn_Report = null!, btn_Add = null!, btn_Remove = null!;
    public Text text_StopReason = null!, text_Time = null!;
    public Image _image = null!;
    IAutoTestModel model = null!;
    IToolGlobalControllSystem control = null!;

    float BarHeight => bar.rect.height;

    /// <summary>"0.35s" for index 7: the step time with up to two decimals.</summary>
    public static string StepText(int index) => AutoTestModel.StepTime(index).ToString("0.##", CultureInfo.InvariantCulture) + "s";

    protected override void Start()
    {
        model = this.GetModel<IAutoTestModel>()!;
        control = this.GetSystem<IToolGlobalControllSystem>()!;
        if (_image == null) _image = GetComponent<Image>()!;
        _image.raycastTarget = false;
        bar.anchoredPosition = new Vector2(0, BarHeight * 0.5f);
        RefreshTime();

        btn_Start.onClick.AddListener(() => model.IsTesting.Value = true);
        btn_Stop.onClick.AddListener(() => model.IsTesting.Value = false);
        btn_Exit.onClick.AddListener(() =>
        {
            model.IsTesting.Value = false;
            this.SendCommand<EnterDefaultCommand>();
        });
        btn_Report.onClick.AddListener(() => control.ShowTip(ReportTip, ReportTipSeconds));
        btn_Add.onClick.AddListener(() => Step(+1));
        btn_Remove.onClick.AddListener(() => Step(-1));

        this.RegisterEvent<OpenAutoTestEvent>(e =>
        {
            if (e.isShow) ShowBar();
            else CloseBar();
        });
        this.RegisterEvent<ShowStopReasonEvent>(e => text_StopReason.text = e.reason).UnRegisterWhenObjectDestroyed(gameObject);
        model.IsTesting.RegisterOnValueChanged(ApplyTesting).UnRegisterWhenObjectDestroyed(gameObject);
        // The pace may be set from outside the bar too (the command line's bot).
        model.OperationTimeIndex.RegisterOnValueChanged(_ => RefreshTime()).UnRegisterWhenObjectDestroyed(gameObject);
        ApplyTesting(model.IsTesting.Value);
    }

    // The index never goes below 0: the remove button is off there.
    void Step(int by)
    {
        model.OperationTimeIndex.Value = Math.Max(0, model.OperationTimeIndex.Value + by);
        RefreshTime();
    }

    void RefreshTime()
    {
        text_Time.text = StepText(model.OperationTimeIndex.Value);
        btn_Remove.interactable = model.OperationTimeIndex.Value > 0;
    }

    void ApplyTesting(bool testing)
    {
        btn_Start.interactable = !testing;
        btn_Stop.interactable = testing;
        if (testing) control.StartAutoTest();
        else control.StopAutoTest();
    }

    public void ShowBar()
    {
        if (this == null) return; // the registration outlives the bar
        _image.raycastTarget = true;
        bar.KillTweens();
        bar.AnchorMoveYTo(-(BarHeight * 0.5f), SlideSeconds);
    }

    public void CloseBar()
    {
        if (this == null) return;
        _image.raycastTarget = false;
        bar.KillTweens();
        bar.AnchorMoveYTo(BarHeight * 0.5f, SlideSeconds);
    }
}

using Framework;
using Galley.Engine.Tween;
using Galley.Engine.Input;
using Galley.Engine.UI;

namespace GalleyTestTool;

/// <summary>
/// On a popup template: while an automatic test runs, presses the popup's next button half a second after the popup
/// opens. A popup marked <see cref="isStopTest"/> means the test cannot go on (no energy left) and stops it after
/// the press. The next button is never a paid or advertisement button: it is the one that declines or goes on.
/// </summary>
public class PopupViewController : SceneViewController
{
    public const float PressDelaySeconds = 0.5f;

    public Button btn_NextButton = null!;
    public bool isStopTest;
    public bool clicked;

    protected override void OnStart()
    {
        _autoTestModel!.IsTesting.RegisterOnValueChanged(OnTestingChanged).UnRegisterWhenObjectDestroyed(gameObject);
        if (!IsTesting) return;
        clicked = true;
        TweenRunner.Default.DelayedCall(PressDelaySeconds, () =>
        {
            if (this == null) return; // the popup went meanwhile
            Press();
            if (isStopTest) StopTest();
        }).SetTarget(this);
    }

    void OnTestingChanged(bool testing)
    {
        if (this == null) return;
        if (testing && !clicked) Press();
        if (isStopTest && testing) StopTest();
    }

    void Press()
    {
        if (btn_NextButton == null) return;
        AutoTestActivity.Tapped(btn_NextButton);
        btn_NextButton.onClick.Invoke();
    }

    void StopTest() => this.SendCommand(new ShowAutoTestStopCommand { stopReason = StopReason.NoEnergy });
}

using Galley.Game;

namespace GalleyTestTool;

/// <summary>Presses the start screen's start button once the screen allows it, while a test runs.</summary>
public class StartSceneViewController : SceneViewController
{
    public StartPanel startPanel = null!;
    public bool isClicked;

    protected override void OnStart()
    {
        if (startPanel == null) startPanel = GetComponent<StartPanel>()!;
    }

    protected override void OnUpdate()
    {
        if (IsTesting) PressOnce();
    }

    // A test switched on after the press must not press again: a second press would start a second load.
    protected override void OnStartAutoTest(StartAutoTestEvent e) => PressOnce();

    void PressOnce()
    {
        if (isClicked || startPanel == null || !startPanel.canClickStartButton) return;
        isClicked = true;
        AutoTestActivity.Tapped(startPanel.btn_Start);
        startPanel.btn_Start.onClick.Invoke();
    }
}

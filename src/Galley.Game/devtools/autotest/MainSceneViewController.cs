using Framework;
using Galley.Game;
using MyFramework;

namespace GalleyTestTool;

/// <summary>Tells the main screen whether an automatic test runs, and stops the test when the screen says so.</summary>
public class MainSceneViewController : SceneViewController
{
    public MainPanel _mainPanel = null!;

    // The screen may read the flag in its own start, before this controller's start has come.
    protected override void Awake()
    {
        if (!DebugMgr.isDebugMode || GetComponent<MainPanel>() is not { } panel) return;
        panel.isAutoTesting = this.GetModel<IAutoTestModel>()!.IsTesting.Value;
    }

    protected override void OnStart()
    {
        if (_mainPanel == null) _mainPanel = GetComponent<MainPanel>()!;
        _mainPanel.isAutoTesting = IsTesting;
    }

    protected override void OnStartAutoTest(StartAutoTestEvent e) => _mainPanel.isAutoTesting = true;

    protected override void OnStopAutoTest(StopAutoTestEvent e) => _mainPanel.isAutoTesting = false;

    /// <summary>Ends the automatic test with <paramref name="reason"/>, which the auto-test bar shows.</summary>
    public void StopTest(string reason)
    {
        if (_autoTestModel == null) return;
        this.SendCommand(new ShowAutoTestStopCommand { stopReason = reason });
    }
}

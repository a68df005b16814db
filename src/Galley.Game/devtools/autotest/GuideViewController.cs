using Framework;
using MyFramework;
using MyFramework.Guide;

namespace GalleyTestTool;

/// <summary>Lets the tutorial overlay advance by itself while an automatic test runs.</summary>
public class GuideViewController : SceneViewController
{
    public GuidePopup _guidePopup = null!;

    // The overlay may show its first step in the frame it is made, before this controller's start: in a frame as long
    // as the step's show delay (a window on a loaded machine) the step would then wait for a tap nobody makes.
    protected override void Awake()
    {
        if (!DebugMgr.isDebugMode || GetComponent<GuidePopup>() is not { } guide) return;
        if (this.GetModel<IAutoTestModel>()!.IsTesting.Value) guide.isAutoTesting = true;
    }

    protected override void OnStart()
    {
        if (_guidePopup == null) _guidePopup = GetComponent<GuidePopup>()!;
        // The overlay may already go on by itself for a bot of its own; the tool only adds its test to that.
        if (IsTesting) _guidePopup.isAutoTesting = true;
        _autoTestModel!.IsTesting.RegisterOnValueChanged(on => _guidePopup.isAutoTesting = on).UnRegisterWhenObjectDestroyed(gameObject);
    }
}

using Framework;
using MyFramework.Guide;

namespace GalleyTestTool;

/// <summary>Lets the tutorial overlay advance by itself while an automatic test runs.</summary>
public class GuideViewController : SceneViewController
{
    public GuidePopup _guidePopup = null!;

    protected override void OnStart()
    {
        if (_guidePopup == null) _guidePopup = GetComponent<GuidePopup>()!;
        // The overlay may already go on by itself for a bot of its own; the tool only adds its test to that.
        if (IsTesting) _guidePopup.isAutoTesting = true;
        _autoTestModel!.IsTesting.RegisterOnValueChanged(on => _guidePopup.isAutoTesting = on).UnRegisterWhenObjectDestroyed(gameObject);
    }
}

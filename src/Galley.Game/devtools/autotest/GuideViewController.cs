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
        _guidePopup.isAutoTesting = IsTesting;
        _autoTestModel!.IsTesting.RegisterOnValueChanged(on => _guidePopup.isAutoTesting = on).UnRegisterWhenObjectDestroyed(gameObject);
    }
}

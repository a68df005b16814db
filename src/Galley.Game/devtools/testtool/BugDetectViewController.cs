using Framework;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;

namespace GalleyTestTool;

/// <summary>The error popup: shows the newest captured error with the path of its record.</summary>
public class BugDetectViewController : ViewController
{
    public const string ReportTip = "暂无法使用此功能！";
    public const float ReportTipSeconds = 2f;

    public Text text_Log = null!;
    public Button btn_Report = null!, btn_KillApp = null!, btn_Close = null!;

    protected override void Start()
    {
        this.RegisterEvent<GetExceptionEvent>(e =>
        {
            text_Log.text = e.message;
            gameObject.SetActive(true);
        }).UnRegisterWhenObjectDestroyed(gameObject);
        btn_Report.onClick.AddListener(() => this.GetSystem<IToolGlobalControllSystem>()!.ShowTip(ReportTip, ReportTipSeconds));
        btn_KillApp.onClick.AddListener(Application.Quit);
        btn_Close.onClick.AddListener(() => gameObject.SetActive(false));
        gameObject.SetActive(false);
    }
}

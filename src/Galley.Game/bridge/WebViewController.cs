using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using Galley.Engine.Web;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game;

/// <summary>Shows one web page in the in-app web view; once the page is closed, only a new controller opens it again.</summary>
public class WebViewController : Behaviour
{
    /// <summary>The preference that holds the page address; without it the filing-information page opens.</summary>
    public const string PageAddressKey = "WEB_PAGE_ADDRESS";
    public const string DefaultPageAddress = "https://beian.miit.gov.cn/";

    /// <summary>Room the page leaves on the right of the screen, in pixels.</summary>
    public const float RightMargin = 150f;
    public const float ShowSeconds = 0.4f;

    public Button? openBtn;
    public Button? closeBtn;
    public GameObject? loading;
    public GameObject? bar;
    public WebView? webView;

    /// <summary>The address to load: the setting, else the default page.</summary>
    public static string PageAddress =>
        Preferences.GetString(PageAddressKey) is { Length: > 0 } set ? set : DefaultPageAddress;

    protected override void Start()
    {
        openBtn?.onClick.AddListener(OnOpen);
        closeBtn?.onClick.AddListener(OnClose);
        DontDestroyOnLoad(gameObject);
    }

    public void OnOpen()
    {
        if (openBtn is not null) openBtn.interactable = false;
        webView = WebView.Create();
        webView.SetFrame(0, 0, UiScreen.Width - RightMargin, UiScreen.Height);
        webView.OnPageFinished += OnPageFinished;
        webView.OnPageErrorReceived += OnPageErrorReceived;
        webView.OnShouldClose += OnShouldClose;
        OnLoad();
        DontDestroyOnLoad(webView.gameObject);
    }

    public void OnLoad()
    {
        EngineLog.Info("Web_Loading");
        bar?.SetActive(true);
        if (webView is null) return;
        webView.Load(PageAddress);
        webView.Show(ShowSeconds);
    }

    void OnPageFinished(string address)
    {
        loading?.SetActive(false);
        EngineLog.Info("Web_Finished");
    }

    void OnPageErrorReceived(string address, string why)
    {
        EngineLog.Info("Web_Error");
        EngineLog.Warning($"The page {address} could not be loaded: {why}");
        OnClose();
    }

    bool OnShouldClose()
    {
        EngineLog.Info("Web_ShouldClose");
        OnClose();
        return true;
    }

    public void OnClose()
    {
        EngineLog.Info("Web_Close");
        if (webView)
        {
            webView!.CleanCache();
            Object.Destroy(webView.gameObject);
        }
        webView = null;
        Object.Destroy(gameObject);
    }
}

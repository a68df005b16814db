using Galley.Engine.Core;
using Galley.Engine.Tween;
using MyFramework;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game;

/// <summary>
/// The one waiting overlay: a spinner that blocks taps while an advertisement or a purchase is pending, or
/// a short floating tip. A second request while one is on screen is ignored, whatever its mode.
/// </summary>
public class AdLoading : Behaviour
{
    public const string TemplateName = "AdLoading";

    /// <summary>A spinner closes by itself after this long, whatever happened to the request.</summary>
    public const float SpinnerLimitSeconds = 10f;
    public const float TipFadeDelaySeconds = 0.3f;
    public const float TipFadeSeconds = 0.5f;
    public const float TipRiseSeconds = 0.8f;
    public const float TipRiseToY = 170f;

    static readonly PerWorld<GameObject?> s_loadingObj = new((GameObject?)null);
    static GameObject? loadingObj
    {
        get => s_loadingObj.Value;
        set => s_loadingObj.Value = value;
    }
    static readonly PerWorld<bool> s_isShowTip = new(false);
    static bool isShowTip
    {
        get => s_isShowTip.Value;
        set => s_isShowTip.Value = value;
    }
    static readonly PerWorld<Coroutine?> s_delayMeth = new((Coroutine?)null);
    static Coroutine? delayMeth
    {
        get => s_delayMeth.Value;
        set => s_delayMeth.Value = value;
    }

    static readonly PerWorld<Func<GameObject>> s_Template = new(AdLoadingView.CreateTemplate);

    /// <summary>Makes the overlay template; the game's look is built in code until templates come from bundles.</summary>
    public static Func<GameObject> Template
    {
        get => s_Template.Value;
        set => s_Template.Value = value;
    }

    public RectTransform? tipBar;
    public Transform? load;
    public float startTime;

    bool tipMode;

    /// <summary>The overlay on screen, or null.</summary>
    public static GameObject? Current => loadingObj ? loadingObj : null;

    /// <summary>True while the overlay on screen is a tip.</summary>
    public static bool IsTipShown => Current is not null && isShowTip;

    public static void ShowLoadingTip(Transform? parent) => Show(parent, tip: true);

    public static void ShowTip(string text, Transform? parent)
    {
        if (Current is not null) return;
        Show(parent, tip: true);
        Current?.GetComponent<AdLoading>()?.SetTipStr(text);
    }

    public static void ShowLoadAnim(Transform? parent) => Show(parent, tip: false);

    static void Show(Transform? parent, bool tip)
    {
        if (Current is not null) return;
        isShowTip = tip;
        var overlay = Object.Instantiate(Template(), parent ?? AdLoadingView.DefaultParent());
        overlay.name = TemplateName;
        if (overlay.GetComponent<AdLoading>() is { } component) component.tipMode = tip;
        loadingObj = overlay;
    }

    /// <summary>Removes the overlay and stops the pending delayed close.</summary>
    public static void Close()
    {
        if (Current is { } overlay) Object.Destroy(overlay);
        loadingObj = null;
        if (delayMeth is not null)
        {
            MonoMgr.Instance.StopCoroutine(delayMeth);
            delayMeth = null;
        }
    }

    /// <summary>Closes the overlay after the seconds unless it closed before; a later call takes the handle over without stopping this one.</summary>
    public static void CloseDelay(float seconds) => delayMeth = MonoMgr.Instance.StartCoroutine(CloseAfter(seconds));

    static System.Collections.IEnumerator CloseAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Close();
    }

    /// <summary>Puts the text into the first text under the tip.</summary>
    public void SetTipStr(string text)
    {
        if (tipBar is not null) AdLoadingView.SetText(tipBar, text);
    }

    protected override void Start()
    {
        if (tipBar is not null) tipBar.gameObject.SetActive(tipMode);
        if (load is not null) load.gameObject.SetActive(!tipMode);
        startTime = Time.time;
        if (!tipMode) return;
        AdLoadingView.LetTapsThrough(gameObject);
        if (tipBar is null)
        {
            Close();
            return;
        }
        AdLoadingView.FadeTip(tipBar, TipFadeDelaySeconds, TipFadeSeconds);
        tipBar.AnchorMoveYTo(TipRiseToY, TipRiseSeconds).SetEase(Ease.OutSine).OnComplete(CloseIfStillMine);
    }

    void CloseIfStillMine()
    {
        if (loadingObj == gameObject) Close();
    }

    protected override void Update()
    {
        if (tipMode) return;
        if (Time.time - startTime >= SpinnerLimitSeconds && loadingObj == gameObject) Close();
    }

    /// <summary>Forgets the overlay state (tests).</summary>
    internal static void Reset()
    {
        loadingObj = null;
        delayMeth = null;
        isShowTip = false;
    }
}

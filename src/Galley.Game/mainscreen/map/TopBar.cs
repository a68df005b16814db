using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>
/// The counters along the top of the main screen (experience, coins, gems, energy). Whoever opens or closes
/// something says which counters it wants with a <c>TOP_*</c> event; the bar slides its parts in and out.
/// It is also where claimed rewards fly to.
/// </summary>
public class TopBar : Behaviour, IRewardCounters
{
    public const float SlideSeconds = 0.4f;
    public const float OtherBarSeconds = 0.45f;
    public const string AddButtonName = "Btn_Add";
    public const string IconName = "Icon";
    /// <summary>A hidden bar waits this far above the top edge.</summary>
    public const float HiddenY = 41f;
    public const float HomeY = -41f;
    public static readonly Vector2 ExpHome = new(-500, HomeY);
    public static readonly Vector2 CoinHome = new(-66, HomeY);
    public static readonly Vector2 DiamondHome = new(-276, HomeY);
    public static readonly Vector2 EnergyHome = new(140, HomeY);
    /// <summary>Where a bar shown on its own (gems in the shop, coins on the upgrade tabs) sits: the experience bar's place.</summary>
    public static readonly Vector2 AlonePlace = ExpHome;

    /// <summary>Where this bar puts a counter shown on its own.</summary>
    protected virtual Vector2 LonePlace => AlonePlace;

    static readonly PerWorld<TopBar?> s__instance = new((TopBar?)null);
    static TopBar? _instance
    {
        get => s__instance.Value;
        set => s__instance.Value = value;
    }

    public RectTransform expBar = null!;
    public RectTransform coinBar = null!;
    public RectTransform diamondBar = null!;
    public RectTransform energyBar = null!;
    public CanvasGroup[] otherBars = [];
    public float scale = 1f;

    /// <summary>The main screen's bar while it lives; none in a level, so nothing flies to a bar that is not there.</summary>
    public static TopBar? GetInstance() => _instance != null && _instance is not TopBarInGame ? _instance : null;

    protected override void Start()
    {
        _instance = this;
        OnRegister();
        scale = UiScreen.Width * ScreenAdapt.ReferenceHeight / (UiScreen.Height * ScreenAdapt.ReferenceWidth);
        var taller = (float)UiScreen.Height / UiScreen.Width > ScreenAdapt.ReferenceRatio;
        if (taller) transform.localScale = new Vector3(scale, scale, scale);
        foreach (var other in otherBars)
        {
            var rt = other.gameObject.rectTransform;
            rt.sizeDelta = taller ? rt.sizeDelta * scale : new Vector2(rt.sizeDelta.X * scale, rt.sizeDelta.Y);
        }
    }

    protected override void OnDestroy() => OnRemove();

    public virtual void OnRegister()
    {
        expBar.anchoredPosition = ExpHome;
        coinBar.anchoredPosition = CoinHome;
        diamondBar.anchoredPosition = DiamondHome;
        energyBar.anchoredPosition = EnergyHome;
        foreach (var other in otherBars)
        {
            other.alpha = 1f;
            other.transform.localScale = Vector3.One;
        }
        Subscribe();
    }

    protected void Subscribe()
    {
        EventMgr.AddEventListener(EventType.TOP_SHOW_SHOP, ShopTop);
        EventMgr.AddEventListener(EventType.TOP_HIDE_ALL, HideAll);
        EventMgr.AddEventListener(EventType.TOP_SHOW_DEFAULT, ShowDefault);
        EventMgr.AddEventListener(EventType.TOP_SHOW_EXP, ShowExp);
        EventMgr.AddEventListener(EventType.TOP_SHOW_COIN, ShowCoin);
        EventMgr.AddEventListener(EventType.TOP_SHOW_COIN_AND_DIAMOND, ShowCoinAndDiamond);
    }

    public virtual void OnRemove()
    {
        EventMgr.RemoveEventListener(EventType.TOP_SHOW_SHOP, ShopTop);
        EventMgr.RemoveEventListener(EventType.TOP_HIDE_ALL, HideAll);
        EventMgr.RemoveEventListener(EventType.TOP_SHOW_DEFAULT, ShowDefault);
        EventMgr.RemoveEventListener(EventType.TOP_SHOW_EXP, ShowExp);
        EventMgr.RemoveEventListener(EventType.TOP_SHOW_COIN, ShowCoin);
        EventMgr.RemoveEventListener(EventType.TOP_SHOW_COIN_AND_DIAMOND, ShowCoinAndDiamond);
    }

    public virtual void ShowDefault()
    {
        Show(expBar, ExpHome);
        Show(coinBar, CoinHome);
        Show(diamondBar, DiamondHome);
        Show(energyBar, EnergyHome);
        ShowOtherBars();
        if (diamondBar.Find(AddButtonName) is { } add)
        {
            TweenRunner.Default.Sequence()
                .Append(add.ScaleTo(new Vector3(1.1f, 1.1f, 1f), 0.2f).SetDelay(0.1f))
                .Append(add.ScaleTo(Vector3.One, 0.1f).SetDelay(0.3f))
                .SetTarget(add);
        }
        TweenRunner.Default.DelayedCall(SlideSeconds, () => SetDiamondButton(true)).SetTarget(this);
    }

    public virtual void HideAll()
    {
        Hide(expBar, ExpHome);
        Hide(coinBar, CoinHome);
        Hide(diamondBar, DiamondHome);
        Hide(energyBar, EnergyHome);
        HideOtherBars();
    }

    public virtual void ShopTop()
    {
        Hide(expBar, ExpHome);
        Hide(coinBar, CoinHome);
        Show(diamondBar, LonePlace);
        Hide(energyBar, EnergyHome);
        HideOtherBars();
        SetDiamondButton(false);
        if (diamondBar.Find(AddButtonName) is { } add)
            add.ScaleTo(new Vector3(0f, 0f, 1f), 0.1f).SetTarget(add);
    }

    public virtual void ShowCoinAndDiamond()
    {
        Hide(expBar, ExpHome);
        Show(coinBar, LonePlace);
        Show(diamondBar, DiamondHome);
        Hide(energyBar, EnergyHome);
        HideOtherBars();
    }

    public virtual void ShowExp()
    {
        Show(expBar, ExpHome);
        Hide(coinBar, CoinHome);
        Hide(diamondBar, DiamondHome);
        // The energy bar waits above the edge but stays active, so its refill keeps counting.
        Show(energyBar, new Vector2(EnergyHome.X, HiddenY));
        HideOtherBars();
    }

    public virtual void ShowCoin()
    {
        Hide(expBar, ExpHome);
        Show(coinBar, LonePlace);
        Hide(diamondBar, DiamondHome);
        Hide(energyBar, EnergyHome);
        HideOtherBars();
    }

    public virtual void ShowOtherBars()
    {
        foreach (var other in otherBars)
        {
            other.gameObject.SetActive(true);
            other.transform.ScaleTo(1f, OtherBarSeconds).SetEase(Ease.OutSine).SetTarget(other.transform);
            other.FadeTo(1f, OtherBarSeconds).SetTarget(other);
        }
    }

    public virtual void HideOtherBars()
    {
        foreach (var other in otherBars)
        {
            var bar = other;
            bar.transform.ScaleTo(new Vector3(2f, 2f, 1f), OtherBarSeconds).SetEase(Ease.OutSine).SetTarget(bar.transform)
                .OnComplete(() => bar.gameObject.SetActive(false));
            bar.FadeTo(0f, OtherBarSeconds).SetTarget(bar);
        }
    }

    // A new mode takes over a bar's running slide: a hide still under way must not switch off a bar shown since.
    static void Show(RectTransform bar, Vector2 place)
    {
        bar.KillTweens();
        bar.gameObject.SetActive(true);
        bar.AnchorMoveTo(place, SlideSeconds).SetEase(Ease.OutSine).SetTarget(bar);
    }

    static void Hide(RectTransform bar, Vector2 home)
    {
        bar.KillTweens();
        bar.AnchorMoveTo(new Vector2(home.X, HiddenY), SlideSeconds).SetEase(Ease.OutSine).SetTarget(bar)
            .OnComplete(() => bar.gameObject.SetActive(false));
    }

    void SetDiamondButton(bool on)
    {
        if (diamondBar.GetComponent<Button>() is { } button) button.interactable = on;
    }

    /// <summary>The picture of the counter a claimed reward of that kind flies to.</summary>
    public Transform? CounterIcon(RewardType type) => type switch
    {
        RewardType.Coin => coinBar.Find(IconName),
        RewardType.Diamond => diamondBar.Find(IconName),
        RewardType.Energy => energyBar.Find(IconName),
        _ => null,
    };
}

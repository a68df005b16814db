using System.Numerics;
using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Audio;
using MyFramework.Event;
using SDKTools;

namespace Galley.Game;

/// <summary>
/// The one window through which rewards are granted and shown. The caller opens it and hands over a bundle:
/// <c>RewardPopup.ShowReward(parent).SetReward(bundle).CanShowRewardAnim(true).OnClaimComplete(next)</c>.
/// The bundle is written into the saved records and saved before anything is shown; the items pop in on a
/// grid; the claim flies them to the top bar's counters (or fades out), runs the caller's action and, when
/// the popup goes, tells everyone with <c>ON_GET_REWARD</c>. A rewarded advertisement can double the grant.
/// </summary>
public class RewardPopup : Behaviour, iCabkll
{
    public const string TemplateName = "RewardPopup";
    public const string RewardSound = "base_reward";
    public const string CollectSound = "key_collect";
    public const string TrailName = "rewardTrail";
    public const string GlowName = "Light02";
    public const string ClaimLabelName = "Text";
    static readonly Vector2 ClaimAlone = new(0, -260);
    static readonly Vector2 ClaimBesideDouble = new(-200, -260);
    /// <summary>Arc heights of the flight in world units: a dip towards the top bar, a rise towards the other target.</summary>
    public const float JumpToCounter = -3f;
    public const float JumpToTarget = 4f;
    const float FlightSeconds = 0.8f;
    const float FlightStagger = 0.08f;
    const float FlightStart = 0.4f;
    const float FlightEnd = 1.25f;

    public Transform bar = null!;
    public GameObject rewardItem = null!;
    public Button btn_Claim = null!;
    public Button btn_DoubleReward = null!;
    public GameObject mask = null!;
    public Transform targetTrans = null!;
    public bool canShowTotalReward;
    public RewardBundle rewardDic = new();
    public GameObject[] _items = [];
    public Action? onComplete;
    public Action? onDoubleComplete;
    public bool isDoubleReward;
    public float scale = 1f;
    public string doubleAdScene = "";
    public bool IsRequestAd { get; set; }
    public bool IsRewardClicked { get; private set; }

    bool claimed;
    bool doubled;

    /// <summary>Opens the popup from its template under the parent.</summary>
    public static RewardPopup ShowReward(Transform parent)
    {
        var template = Util.LoadPopup(TemplateName)
            ?? throw new InvalidOperationException($"The popup template \"{TemplateName}\" is missing.");
        return Instantiate(template, parent).GetComponent<RewardPopup>()
            ?? throw new InvalidOperationException($"The template \"{TemplateName}\" has no {nameof(RewardPopup)}.");
    }

    protected override void Start()
    {
        btn_Claim.transform.localScale = Vector3.Zero;
        btn_DoubleReward.transform.localScale = Vector3.Zero;
        btn_Claim.onClick.AddListener(OnBtnClaimClick);
        btn_DoubleReward.onClick.AddListener(OnDoubleRewardClick);
        bar.localScale = Vector3.Zero;
        bar.ScaleTo(1f, 0.2f).SetEase(Ease.OutSine);
        mask.SetActive(true);
    }

    protected override void OnDestroy() =>
        EventMgr.TriggerEvent(EventType.ON_GET_REWARD, rewardDic, canShowTotalReward);

    /// <summary>Grants the bundle, saves, lays the items out and pops them in.</summary>
    public RewardPopup SetReward(RewardBundle bundle)
    {
        scale = ScreenAdapt.Scale();
        btn_DoubleReward.gameObject.SetActive(false);
        ((RectTransform)btn_Claim.transform).anchoredPosition = ClaimAlone;
        rewardItem.SetActive(false);
        rewardDic = bundle;
        _items = new GameObject[bundle.Count];
        var map = FoundationHooks.SelectMap.Value();
        var ledger = FoundationHooks.Ledger.Value();
        if (ledger is null) EngineLog.Error("Rewards were shown without saved records to grant them into.");

        var i = 0;
        foreach (var (type, n) in bundle)
        {
            if (ledger is not null) RewardKinds.Grant(ledger, type, n);
            var item = Instantiate(rewardItem, rewardItem.transform.parent);
            _items[i] = item;
            item.SetActive(true);
            item.transform.Find(TrailName)?.gameObject.SetActive(false);
            item.rectTransform.anchoredPosition = RewardGrid.Position(i, bundle.Count);
            if (item.GetComponent<Image>() is { } icon) icon.sprite = Util.LoadRewardIcon(RewardKinds.IconName(type, map));
            SetLabel(item, RewardKinds.Label(type, n));
            var delay = 0.1f * i + 0.2f;
            PopItem(item.transform, delay);
            if (item.transform.Find(GlowName) is { } glow) PopItem(glow, delay);
            i++;
        }

        var x = 0.1f * bundle.Count;
        AudioMgr.Instance.PlayEffect(RewardSound, false);
        FoundationHooks.SaveGameData.Value();
        Util.PopupButton(btn_Claim.transform, x + 0.4f, HideBlocker);
        Util.PopupButton(btn_DoubleReward.transform, x + 0.4f, HideBlocker);
        return this;
    }

    /// <summary>Flies the items to the top bar on claim, unless a level is being played.</summary>
    public RewardPopup CanShowRewardAnim(bool canShow)
    {
        canShowTotalReward = canShow && !FoundationHooks.IsInGaming.Value();
        return this;
    }

    /// <summary>Offers to double the grant by a rewarded advertisement; the action runs when it pays out.</summary>
    public RewardPopup SetDoubleReward(bool isDouble, Action? handle)
    {
        isDoubleReward = isDouble;
        if (isDouble)
        {
            onDoubleComplete = handle;
            btn_DoubleReward.gameObject.SetActive(true);
            ((RectTransform)btn_Claim.transform).anchoredPosition = ClaimBesideDouble;
        }
        else
        {
            btn_DoubleReward.gameObject.SetActive(false);
            ((RectTransform)btn_Claim.transform).anchoredPosition = ClaimAlone;
        }
        return this;
    }

    /// <summary>The advertisement placement of the doubling offer, reported as shown.</summary>
    public RewardPopup SetAdScene(string placement)
    {
        doubleAdScene = placement;
        TarvoSDKManager.Instance.OnAdUIShow(placement);
        return this;
    }

    public RewardPopup SetButtonText(string text)
    {
        if (btn_Claim.transform.Find(ClaimLabelName)?.GetComponent<Text>() is { } label) label.text = text;
        return this;
    }

    /// <summary>Adds an action run on claim; several run once each, in the order added.</summary>
    public RewardPopup OnClaimComplete(Action? handle)
    {
        onComplete += handle;
        return this;
    }

    public void onCloseCallBack() => AdLoading.Close();

    /// <summary>The doubling advertisement paid out: grant again a moment later on the main loop.</summary>
    public void onCompleteCallBack()
    {
        // Not bound to the popup: a pay-out is granted and saved even if the popup is gone by then.
        TweenRunner.Default.DelayedCall(0.01f, () =>
        {
            if (this != null) OnAdComplete();
            else GrantDouble(relabel: false);
        });
    }

    public void OnBtnClaimClick()
    {
        if (claimed) return;
        claimed = true;
        mask.SetActive(true);
        var counters = canShowTotalReward ? FoundationHooks.TopBar.Value() : null;
        if (counters is null) ClaimWithoutFlight();
        else ClaimWithFlight(counters);
    }

    public void OnDoubleRewardClick()
    {
        var first = !IsRewardClicked;
        IsRewardClicked = true;
        RewardedAdRequest.Ask(this, doubleAdScene, transform.parent, first);
    }

    public void OnAdComplete()
    {
        AdLoading.Close();
        onDoubleComplete?.Invoke();
        mask.SetActive(true);
        GrantDouble(relabel: true);
        OnBtnClaimClick();
    }

    /// <summary>
    /// The second grant of the doubling, saved at once so a watched advertisement is never lost. Kinds that
    /// cannot be doubled are not granted again and keep their real amount on the label.
    /// </summary>
    void GrantDouble(bool relabel)
    {
        if (doubled) return;
        doubled = true;
        var ledger = FoundationHooks.Ledger.Value();
        var i = 0;
        foreach (var (type, n) in rewardDic)
        {
            if (RewardKinds.CanDouble(type))
            {
                if (ledger is not null) RewardKinds.Grant(ledger, type, n);
                if (relabel && i < _items.Length && _items[i] != null) SetLabel(_items[i], RewardKinds.Label(type, 2 * n));
            }
            i++;
        }
        FoundationHooks.SaveGameData.Value();
    }

    void ClaimWithoutFlight()
    {
        var group = bar.GetComponent<CanvasGroup>() ?? bar.gameObject.AddComponent<CanvasGroup>();
        group.FadeTo(0f, 0.2f);
        foreach (var particles in bar.GetComponentsInChildren<ParticleEmitter>())
            particles.transform.ScaleTo(0f, 0.2f);
        RunComplete();
        TweenRunner.Default.Sequence()
            .Append(bar.ScaleTo(1.1f, 0.1f).SetEase(Ease.InSine))
            .Append(bar.ScaleTo(0f, 0.2f).SetEase(Ease.OutSine))
            .SetTarget(bar)
            .OnComplete(() => Destroy(gameObject));
    }

    void ClaimWithFlight(IRewardCounters counters)
    {
        if (rewardItem.transform.parent is { } items) items.SetParent(transform, worldPositionStays: true);
        bar.gameObject.SetActive(false);
        if (GetComponent<Image>() is { } background)
        {
            var c = background.color;
            background.color = new Color(c.r, c.g, c.b, 0f);
        }
        EventMgr.TriggerEvent(EventType.TOP_SHOW_DEFAULT);

        var count = rewardDic.Count;
        var flight = TweenRunner.Default.DelayedCall(FlightStart, () =>
        {
            AudioMgr.Instance.PlayEffect(CollectSound, false);
            var k = 0;
            foreach (var (type, _) in rewardDic)
            {
                if (k < _items.Length && _items[k] != null) Fly(_items[k], type, k, counters);
                k++;
            }
        });
        flight.SetTarget(this);
        var end = TweenRunner.Default.DelayedCall(FlightEnd + FlightStagger * count, () =>
        {
            RunComplete();
            Destroy(gameObject);
        });
        end.SetTarget(this);
    }

    void Fly(GameObject item, RewardType type, int k, IRewardCounters counters)
    {
        item.transform.Find(TrailName)?.gameObject.SetActive(true);
        var delay = FlightStagger * k;
        var icon = counters.CounterIcon(type);
        var (target, power) = icon != null ? (icon!, JumpToCounter) : (targetTrans, JumpToTarget);
        item.transform.ScaleTo(0.5f, FlightSeconds).SetEase(Ease.Linear).SetDelay(delay);
        if (item.transform.Find(GlowName) is { } glow) glow.ScaleTo(0f, FlightSeconds).SetEase(Ease.Linear).SetDelay(delay);
        item.transform.JumpTo(target.position, power, 1, FlightSeconds).SetEase(Ease.Linear).SetDelay(delay)
            .OnComplete(() => Destroy(item));
    }

    void RunComplete()
    {
        var action = onComplete;
        onComplete = null;
        action?.Invoke();
    }

    void HideBlocker()
    {
        if (!claimed) mask.SetActive(false);
    }

    void PopItem(Transform t, float delay)
    {
        t.localScale = Vector3.Zero;
        TweenRunner.Default.Sequence()
            .Append(t.ScaleTo(scale * 1.1f, 0.15f).SetEase(Ease.OutSine))
            .Append(t.ScaleTo(scale, 0.05f).SetEase(Ease.InSine))
            .SetTarget(t)
            .SetDelay(delay);
    }

    static void SetLabel(GameObject owner, string text)
    {
        if (owner.GetComponentInChildren<Text>(true) is { } label) label.text = text;
    }
}

using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Tween;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>
/// The boost row of the level's display: the boosts chosen before the level fly into their slots before it
/// starts, and boosts added from the pause popup fly in the same way while the kitchen switches them on.
/// </summary>
public class GameBoostContent : Behaviour
{
    public const float FlyInSeconds = 1.85f;
    public const float NoBoostSeconds = 0.1f;
    public const string IconName = "Icon";
    public const string LightName = "Light02";
    const float ShowDelay = 0.05f;

    public GameObject ultraObj = null!;
    public GameObject doublePriceObj = null!;
    public GameObject instantCookObj = null!;
    public GameObject comboTwistObj = null!;
    public GameObject autoFeedObj = null!;
    public Transform startRect = null!;

    /// <summary>The slots in the order of the switches (ultra cooker, double price, instant cook, combo twist, auto feed).</summary>
    GameObject[] Slots => [ultraObj, doublePriceObj, instantCookObj, comboTwistObj, autoFeedObj];

    protected override void Start()
    {
        foreach (var slot in Slots)
        {
            slot.SetActive(false);
            slot.transform.localScale = Vector3.Zero;
        }
        EventMgr.AddEventListener<BoostInfo>(EventType.ADD_BOOSTS, OnAddBoosts);
    }

    protected override void OnDestroy() => EventMgr.RemoveEventListener<BoostInfo>(EventType.ADD_BOOSTS, OnAddBoosts);

    /// <summary>Flies in the level's boosts, then runs <paramref name="onComplete"/> 1.85 s later (0.1 s with none).</summary>
    public void CheckShowBoost(Action onComplete)
    {
        var listed = Listed(KitchenLevel.Boosts);
        for (var i = 0; i < listed.Count; i++) ShowBoostItem(Slots[listed[i]], GetStartPos(i, listed.Count));
        TweenRunner.Default.DelayedCall(listed.Count > 0 ? FlyInSeconds : NoBoostSeconds, onComplete).SetTarget(this);
    }

    /// <summary>
    /// Boosts added during the level (already switched on in the level's switches): they fly in, and the kitchen
    /// is told at once, so it acts on them while the level is still paused.
    /// </summary>
    public void OnAddBoosts(BoostInfo added)
    {
        var listed = Listed(added);
        for (var i = 0; i < listed.Count; i++)
        {
            ShowBoostItem(Slots[listed[i]], GetStartPos(i, listed.Count));
            if (RefreshEvent(listed[i]) is { } refresh) EventMgr.TriggerEvent(refresh);
        }
    }

    /// <summary>The kitchen's event for a switch turned on or off; none for double price, which only scoring reads.</summary>
    public static EventType? RefreshEvent(int boostIndex) => boostIndex switch
    {
        BoostInfo.UltraCookerIndex => EventType.REFRESH_ULTRACOOK_STATE,
        BoostInfo.InstantCookIndex => EventType.REFRESH_INSTANTCOOK_STATE,
        BoostInfo.ComboTwistIndex => EventType.REFRESH_COMBO_TIME,
        BoostInfo.AutoFeedIndex => EventType.CHECK_AUTO_FEED,
        _ => null,
    };

    static List<int> Listed(BoostInfo info)
    {
        var listed = new List<int>(5);
        for (var i = BoostInfo.UltraCookerIndex; i <= BoostInfo.AutoFeedIndex; i++)
            if (info[i]) listed.Add(i);
        return listed;
    }

    /// <summary>Where the i-th of n icons starts: side by side two world units apart, centred on the screen.</summary>
    public static Vector3 GetStartPos(int index, int count) => new(2 * index - (count - 1), 0, 0);

    /// <summary>One slot's fly-in: the icon grows at its start point, then jumps into the slot.</summary>
    public void ShowBoostItem(GameObject item, Vector3 startPos)
    {
        item.SetActive(true);
        if (item.transform.Find(IconName) is not { } icon) return;
        var light = icon.Find(LightName);
        var slot = item.transform;
        // The slot was just shown: its place in the row is known once the row has been laid out again.
        TweenRunner.Default.DelayedCall(ShowDelay, () =>
        {
            var landing = icon.position;
            var (restPosition, restScale) = (icon.localPosition, icon.localScale);
            // The slot is still at scale 0, which leaves no world rotation to keep: the icon flies upright.
            icon.SetParent(startRect, false);
            icon.localRotation = Quaternion.Identity;
            icon.localScale = Vector3.Zero;
            icon.position = startPos;
            if (light != null)
            {
                light.gameObject.SetActive(true);
                light.localScale = Vector3.Zero;
                TweenRunner.Default.Sequence()
                    .Append(light.ScaleTo(1f, 0.3f))
                    .Insert(0.7f, light.ScaleTo(0f, 0.8f).SetEase(Ease.InOutSine))
                    .SetTarget(light);
            }
            icon.ScaleTo(0.5f, 0.8f).SetDelay(0.7f).SetEase(Ease.InOutSine).SetTarget(icon);
            TweenRunner.Default.Sequence()
                .Append(icon.ScaleTo(1.2f, 0.3f))
                .AppendInterval(0.4f)
                .Append(icon.JumpTo(landing, 1f, 1, 0.8f).SetEase(Ease.InOutSine))
                .SetTarget(icon)
                .OnComplete(() =>
                {
                    if (light != null) light.gameObject.SetActive(false);
                    slot.ScaleTo(1f, 0.2f).SetEase(Ease.OutSine).SetTarget(slot).OnComplete(() =>
                    {
                        icon.SetParent(slot, false);
                        icon.localPosition = restPosition;
                        icon.localScale = restScale;
                    });
                });
        }).SetTarget(this);
    }
}

using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework.Event;
using SDKTools;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game;

/// <summary>
/// The fruit chain: six boxes, products "33" to "38", in a scroll that settles on quarters. A player who has paid
/// before sees every box left; one who has not sees the first. The popup comes back after each purchase until
/// the sixth box, and closes once when its 48 hours are over.
/// </summary>
public class JuicyFruitPopup : EntryPopup
{
    public const string TemplateName = "JuicyFruitPopup";
    public const string ProgressFormat = "剩余机会    {0}/6";
    public const float SnapSeconds = 0.3f;
    public const int BoxCount = 6;

    public DragEndScroll _Scroll = null!;
    public Text text_Timer = null!;
    public Text text_Progress = null!;
    public GameObject[] items = [];
    public GameObject lastItem = null!;
    public GameObject arrow_l = null!;
    public GameObject arrow_r = null!;

    bool ended;
    JuicyFruitData? shown;

    static GiftData Gifts => GameManager.Instance.SaveManager.GiftData;

    /// <summary>The record, made when the main screen has not made it yet.</summary>
    static JuicyFruitData Fruit => Gifts.juicyFruitData ??= new JuicyFruitData();

    /// <summary>The nearest quarter of a scroll position: the whole part of 4x, one more from a fraction of a half.</summary>
    public static float Snap(float x)
    {
        var quarters = x * 4f;
        var whole = MathF.Floor(quarters);
        return (whole + (quarters - whole >= 0.5f ? 1f : 0f)) * 0.25f;
    }

    /// <summary>Where the scroll stands for the boxes left; null when it does not scroll (or stays where it is).</summary>
    public static float? ScrollPosition(int left) => left switch
    {
        3 or 5 => 0.5f,
        4 => 0.817757f,
        6 => 0.62611806f,
        _ => null,
    };

    public override void InitView()
    {
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        base.InitView();
        InitData();
    }

    public void InitData()
    {
        var fruit = shown = Fruit;
        ShowTimer(fruit);
        if (PackViews.HasPaid)
        {
            var left = fruit.GetRamainingChances();
            text_Progress.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, ProgressFormat, left);
            arrow_l.SetActive(left > 2);
            arrow_r.SetActive(left > 2);
            for (var i = 0; i < items.Length; i++)
                items[i].SetActive(i >= fruit.rewardList.Length || !fruit.rewardList[i]);
            lastItem.SetActive(!fruit.isLastRewarded);
            if (left is 1 or 2) StopScrolling();
            else
            {
                Layout();
                if (ScrollPosition(left) is { } x) _Scroll.horizontalNormalizedPosition = x;
            }
        }
        else
        {
            text_Progress.text = "";
            arrow_l.SetActive(false);
            arrow_r.SetActive(false);
            for (var i = 0; i < items.Length; i++) items[i].SetActive(i == 0);
            lastItem.SetActive(false);
            StopScrolling();
        }
    }

    // The content lays its boxes out now, so the position set next fits the boxes on show.
    void Layout()
    {
        _Scroll.horizontal = true;
        if (_Scroll.content is not { } content) return;
        if (content.GetComponent<ContentSizeFitter>() is { } fitter)
        {
            fitter.enabled = true;
            fitter.Apply();
        }
        content.GetComponent<LayoutGroup>()?.Arrange();
    }

    // Too few boxes to scroll: the content stops following drags and holds just the boxes on show, in the middle.
    void StopScrolling()
    {
        _Scroll.horizontal = false;
        _Scroll.StopMovement();
        if (_Scroll.content is not { } content) return;
        if (content.GetComponent<ContentSizeFitter>() is { } fitter) fitter.enabled = false;
        var width = content.GetComponent<LayoutGroup>()?.GetPreferredSize(0) ?? 0f;
        content.sizeDelta = new System.Numerics.Vector2(width, content.sizeDelta.Y);
        content.anchoredPosition = new System.Numerics.Vector2(0f, content.anchoredPosition.Y);
        content.GetComponent<LayoutGroup>()?.Arrange();
    }

    protected override void Update()
    {
        // The window on show is the one it opened with: the main screen may start the next one in the same frame.
        if (!ShowTimer(shown ?? Fruit) && !ended)
        {
            ended = true;
            OnCloseClick();
        }
    }

    /// <summary>Writes the countdown; false once the window is over.</summary>
    bool ShowTimer(JuicyFruitData fruit)
    {
        var left = JuicyFruitData.Duration - (GameClock.Now - fruit.startTime);
        text_Timer.text = PurchaseFlow.Countdown(left, HourCount.TotalHours);
        return left > TimeSpan.Zero;
    }

    /// <summary>Bound to the scroll's end of a drag: the content settles on the nearest quarter.</summary>
    public void OnScrollEnd(System.Numerics.Vector2 value)
    {
        EngineLog.Info($"JuicyFruit scroll ended at {value.X:0.###}");
        var scroll = _Scroll;
        scroll.StopMovement();
        TweenRunner.Default.To(() => scroll.horizontalNormalizedPosition, x => scroll.horizontalNormalizedPosition = x, Snap(value.X), SnapSeconds)
            .SetTarget(scroll);
    }

    public void OnBuy1Click() => Buy(0);
    public void OnBuy2Click() => Buy(1);
    public void OnBuy3Click() => Buy(2);
    public void OnBuy4Click() => Buy(3);
    public void OnBuy5Click() => Buy(4);
    public void OnBuy6Click() => Buy(5);

    /// <summary>Box 0 to 5 is product "33" to "38".</summary>
    public static string Product(int box) => PackViews.Number(33 + box);

    void Buy(int box) => PurchaseFlow.Buy(Product(box), transform.parent, OnPurchaseSuccess);

    /// <summary>Grants the box; the popup waits hidden for the claim and comes back, unless this was the last box.</summary>
    public void OnPurchaseSuccess(PayOrderInfo info)
    {
        if (PurchaseFlow.Succeed(info, transform.parent!, null) is not { } reward) return;
        var last = Fruit.IsAllRewarded();
        reward.OnClaimComplete(last ? onComplete : ShowView);
        if (last) PurchaseFlow.EndSoon(this);
        else gameObject.SetActive(false);
    }

    /// <summary>Back after a claim: the top bar hidden, the opening and the boxes and scroll built again.</summary>
    public void ShowView()
    {
        if (this == null) return;
        gameObject.SetActive(true);
        InitView();
    }
}

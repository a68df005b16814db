using Galley.Engine.Core;
using Galley.Engine.Input;
using SDKTools;

namespace Galley.Game;

/// <summary>
/// The gold pass purchase page beside the season window (product "39"), also the closing of the how-to page. Its
/// close shows the window again; a completed purchase closes the window instead, once its reward is claimed.
/// </summary>
public class BuyGoldPass : PopupBase
{
    public const string Product = "39";
    public const string PurchaseEvent = "goldenpass_purchase_level";

    public GameObject? preObj;

    bool done;

    public void SetPreObj(GameObject window) => preObj = window;

    public void OnBuyClick() => PurchaseFlow.Buy(Product, transform.parent, BuyGoods);

    public void BuyGoods(PayOrderInfo info)
    {
        if (done) return;
        done = true;
        PurchaseFlow.Succeed(info, transform.parent!, onComplete);
        Destroy(gameObject);
    }

    /// <summary>The record side of a gold pass bought (on screen, late or restored): owned, and whether it is this season's first.</summary>
    public static void RecordPurchase(GiftData gift)
    {
        var season = gift.seasonData ??= new SeasonData();
        season.buyGoldPass = true;
        if (season.isBought)
        {
            season.isFirst = false;
            return;
        }
        season.isFirst = true;
        season.isBought = true;
        var values = GameManager.Instance.GlobalValues;
        var level = (values.GetCurrentLevel() + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        SDKApiToolClass.getInstance().UMEvents(PurchaseEvent, new Dictionary<string, string>
        {
            ["goldenpass_level" + (season.passLv + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)] = level + "-1",
        });
    }

    public override void OnCloseClick()
    {
        if (done) return;
        done = true;
        if (preObj != null) preObj!.SetActive(true);
        Destroy(gameObject);
    }
}

/// <summary>Marks the how-to page; its closing is its <see cref="BuyGoldPass"/>.</summary>
public class HowTopop : Behaviour { }

/// <summary>The gold pass guide: its lines pop in one after another; a tap anywhere returns to the season window.</summary>
public class GoldPassGuide : Behaviour, IPointerClickHandler
{
    public GameObject? preObj;
    public bool isguide = true;

    static readonly (string Path, float Delay)[] PopIns =
        [("Text_tap", 1.2f), ("bg/tiao1", 0.2f), ("bg/tiao2", 0.35f), ("bg/tiao3", 0.5f), ("bg/tiao4", 0.65f), ("bg/tiao5", 0.8f)];

    public void SetPreObj(GameObject window) => preObj = window;

    protected override void Start()
    {
        if (!isguide) return;
        foreach (var (path, delay) in PopIns)
            if (transform.Find(path) is { } line) MyFramework.Util.PopupBar(line, delay, null);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (preObj != null) preObj!.SetActive(true);
        Destroy(gameObject);
    }
}

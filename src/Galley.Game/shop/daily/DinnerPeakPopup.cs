/*
 * Shows how far the saved dish count has come towards three packs and lets the player take one
 * that is reached. Opening the popup draws the count, slider and packs once from the saved record,
 * while the timer is rewritten every frame and closes the popup when it runs out. Taking a pack
 * marks it in the record and hands the opener's completion to the reward popup; the play button
 * opens the level window instead and drops that completion.
 */
using System.Globalization;
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Event;
using SDKTools;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game;

/// <summary>
/// The dinner peak: 48 hours in which every dish served counts towards three free packs at 500, 1500 and 3000
/// dishes. The popup closes itself once when the time runs out.
/// </summary>
public class DinnerPeakPopup : EntryPopup
{
    public const string TemplateName = "DinnerPeakPopup";
    public const string Scene = "Dinner_Peak";
    public const string Reason = "collect_dish";
    public const string AwardEvent = "level_dinner_award";
    public static readonly string[] AwardKeys = ["award500", "award1500", "award3000"];

    /// <summary>
    /// The index ties a pack to its goal, its saved check and its event key: pack 0 belongs to the
    /// first goal and "award500".
    /// </summary>
    public static readonly (RewardType Type, int Amount)[][] Packs =
    [
        [(RewardType.Diamond, 5), (RewardType.Cake, 1)],
        [(RewardType.Diamond, 10), (RewardType.InstantCook, 1)],
        [(RewardType.Diamond, 20), (RewardType.InstantCook, 1), (RewardType.UltraCooker, 1), (RewardType.InifLife, 30)],
    ];

    public Text text_Timer = null!;
    public Button btn_Play = null!;
    public MySlider? _Slider;
    public Text text_Num = null!;
    public Image pack1 = null!;
    public Image pack2 = null!;
    public Image pack3 = null!;
    public Button btn_Pack1 = null!;
    public Button btn_Pack2 = null!;
    public Button btn_Pack3 = null!;
    public Sprite?[] rewardedSps = [];
    public bool isClosing;

    /// <summary>
    /// Shared by the pack buttons and the play button: whichever acts first blocks the others for
    /// this opening.
    /// </summary>
    bool claimed;

    static GiftData Gifts => GameManager.Instance.SaveManager.GiftData;

    /// <summary>
    /// A missing record is created and stored on first use, so later reads and the marks set by a
    /// claim reach the same object.
    /// </summary>
    static DinnerPeakData Peak => Gifts.dinnerPeakData ??= new DinnerPeakData();

    public static RewardBundle Bundle(int pack)
    {
        var bundle = new RewardBundle();
        foreach (var (type, amount) in Packs[pack]) bundle[type] = amount;
        return bundle;
    }

    public override void OnRegister()
    {
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        btn_Pack1.onClick.AddListener(OnPack1Click);
        btn_Pack2.onClick.AddListener(OnPack2Click);
        btn_Pack3.onClick.AddListener(OnPack3Click);
        btn_Play.onClick.AddListener(OnPlayClick);
    }

    public override void InitView()
    {
        btn_Play.transform.localScale = Vector3.Zero;
        base.InitView();
        ShowButton(btn_Play.transform, 0.3f);
        var peak = Peak;
        ShowTimer(peak);
        text_Num.text = peak.dinnerPeakCount.ToString(CultureInfo.InvariantCulture);
        // The cast keeps the division from truncating to whole numbers. With a last goal of 3000,
        // 1500 dishes give 0.5, and anything above 3000 stays at 1.
        _Slider?.SetValue(Math.Clamp(peak.dinnerPeakCount / (float)DinnerPeakData.Goals[^1], 0f, 1f));
        var images = new[] { pack1, pack2, pack3 };
        var buttons = new[] { btn_Pack1, btn_Pack2, btn_Pack3 };
        for (var i = 0; i < buttons.Length; i++)
        {
            // With goals of 500, 1500 and 3000, a count of 1600 and only the first pack taken,
            // pack 1 gets its rewarded sprite and no button, pack 2 its button, and pack 3 keeps
            // its plain image.
            var reached = peak.dinnerPeakCount >= DinnerPeakData.Goals[i];
            var taken = i < peak.rewardChecks.Length && peak.rewardChecks[i];
            buttons[i].gameObject.SetActive(reached && !taken);
            if (taken)
            {
                if (i < rewardedSps.Length && rewardedSps[i] is { } sprite)
                {
                    images[i].sprite = sprite;
                    images[i].SetNativeSize();
                }
            }
            else if (reached) images[i].color = new Color(0f, 0f, 0f, 0f);
        }
    }

    protected override void Update()
    {
        // The timer call stands first so the text is still refreshed while closing. The flag is
        // set before the close, as later frames would otherwise close again while the popup still
        // exists.
        if (!ShowTimer(Peak) && !isClosing)
        {
            isClosing = true;
            OnCloseClick();
        }
    }

    /// <summary>Writes the time left, the hours whole hours of the total; false once the 48 hours are over.</summary>
    bool ShowTimer(DinnerPeakData peak)
    {
        var left = peak.GetLeftTime();
        text_Timer.text = PurchaseFlow.Countdown(left, HourCount.TotalHours);
        // Exactly zero time left already counts as over.
        return left > TimeSpan.Zero;
    }

    public void OnPack1Click() => Claim(0);
    public void OnPack2Click() => Claim(1);
    public void OnPack3Click() => Claim(2);

    // The hidden button is the guard of a goal not reached; a claimed pack gives nothing.
    void Claim(int pack)
    {
        var peak = Peak;
        // The length is checked before the saved mark is read, so a record with fewer marks than
        // packs gives nothing instead of throwing.
        if (claimed || pack >= peak.rewardChecks.Length || peak.rewardChecks[pack]) return;
        claimed = true;
        // Marked before the reward is shown, so opening the popup again finds this pack taken.
        peak.rewardChecks[pack] = true;
        if (peak.isFirst)
            SDKApiToolClass.getInstance().UMEvents(AwardEvent, new Dictionary<string, string>
            {
                [AwardKeys[pack]] = (GameManager.Instance.GlobalValues.GetCurrentLevel() + 1).ToString(CultureInfo.InvariantCulture),
            });
        var bundle = Bundle(pack);
        TarvoSDKManager.Instance.OnGetBoosts(Scene, Reason, bundle);
        RewardPopup.ShowReward(transform.parent!).SetReward(bundle).CanShowRewardAnim(true).SetDoubleReward(false, null).OnClaimComplete(onComplete);
        PurchaseFlow.EndSoon(this);
    }

    /// <summary>To the restaurant window; the popup goes without its completion.</summary>
    public void OnPlayClick()
    {
        if (claimed) return;
        claimed = true;
        // If the window's template can't be loaded, nothing opens, but this popup still ends.
        if (Util.LoadPopup(LevelPopup.TemplateName) is { } window) Instantiate(window, transform.parent);
        onComplete = null;
        PurchaseFlow.EndSoon(this);
    }
}

using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Galley.Engine.Assets;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using SDKTools;

namespace Galley.Game;

/// <summary>
/// The main screen's offer strip: one button per offer or event, shown while its offer applies, with its countdown
/// or progress, followed on every fifth frame; the strip scrolls, with its arrows, only when more than three show.
/// </summary>
public partial class MainPanel
{
    public const int RefreshEveryFrames = 5;
    public const int ScrollFromButtons = 3;
    public const string PassAnimTemplate = "Season/anim";
    public const string DaysLeftSuffix = "天";
    public const int SeasonDays = 30;
    public static readonly TimeSpan NewcomerWindow = TimeSpan.FromHours(60);
    public static readonly TimeSpan SpecialGiftWindow = TimeSpan.FromHours(2);

    public Button? btn_Daily;
    public Button? btn_Bank;
    public Button? btn_FreeDiamonds;
    public Button? btn_Newcommer;
    public Button? btn_SpecailGift;
    public Button? btn_GrandSale;
    public Button? btn_RemoveAd;
    public Button? btn_StreakChallenge;
    public Button? btn_JuicyFruit;
    public Button? btn_VIP;
    public Button? btn_DinnerPeak;
    public Button? btn_DeliciousPack;
    public Button? btn_HappyShopping;
    public Button? btn_GoldPass;
    public Button? btn_HalloweenGift;
    public Button? btn_SandaPack;
    public Button? btn_ChristmasBundle;
    public GameObject? dailyIntefralTip;
    public Sprite? bankProgress;
    public Sprite? bankFull;
    GameObject? goldPassAnim;

    static GiftData Gifts => Saves.GiftData;
    static DateTime ClockNow => GameClock.Now;

    /// <summary>The time left as hours (in total), minutes and seconds; never below 0.</summary>
    public static string Countdown(TimeSpan left) => PurchaseFlow.Countdown(left, HourCount.TotalHours);

    // One label per countdown text: a button's caption is formatted again only when its whole seconds change.
    readonly Dictionary<Text, CountdownLabel> countdowns = new();

    void CaptionCountdown(Component? button, string child, TimeSpan left)
    {
        if (button?.transform.Find(child)?.GetComponent<Text>() is not { } text) return;
        if (!countdowns.TryGetValue(text, out var label)) countdowns[text] = label = new CountdownLabel();
        label.Write(text, left, HourCount.TotalHours);
    }

    static void Show(Component? button, bool shown)
    {
        if (button != null && button!.gameObject.activeSelf != shown) button!.gameObject.SetActive(shown);
    }

    static bool Shown(Component? button) => button != null && button!.gameObject.activeSelf;

    static void Caption(Component? button, string child, string value)
    {
        if (button?.transform.Find(child)?.GetComponent<Text>() is { } text && text.text != value) text.text = value;
    }

    /// <summary>The buttons as the records stand at the screen's creation; <paramref name="level"/> is the current level.</summary>
    public void InitButtons(int level)
    {
        Show(btn_Daily, level > 3);

        var showBank = false;
        if (level >= 5)
        {
            if (Gifts.bankData is null)
            {
                Gifts.bankData = new BankData();
                Saves.SaveGameData();
            }
            var bank = Gifts.bankData;
            if ((ClockNow - bank.startTime).TotalSeconds > EntryQueue.BankRestartSeconds)
            {
                bank.startTime = ClockNow;
                Saves.SaveGameData();
            }
            if (bank.GetTotalValue() != 0)
            {
                if (Values.IsPlayedGame && bank.collectedDiamonds >= bank.GetMiddleValue()) bank.gameTimes++;
                showBank = true;
                ShowBankProgress(bank);
            }
        }
        Show(btn_Bank, showBank);
        Show(btn_FreeDiamonds, level > 10);
        Show(btn_Newcommer, Gifts.newcommerData is { isRewarded: false } pack && NewcomerWindow - (ClockNow - pack.startTime) > TimeSpan.Zero);
        Show(btn_SpecailGift, Gifts.specialGiftData is { isRewarded: false } gift && SpecialGiftWindow - (ClockNow - gift.startTime) > TimeSpan.Zero);
        if (level >= 22) Gifts.grandSaleData ??= new GrandSaleData();
        Show(btn_GrandSale, Gifts.grandSaleData is { isRewarded: false });
        Show(btn_RemoveAd, false);

        var showStreak = false;
        if (level >= 33)
        {
            var streak = Gifts.streakChallengeData ??= new StreakChallengeData();
            var left = StreakChallengeData.Duration - (ClockNow - streak.startTime);
            showStreak = left > TimeSpan.Zero && !streak.isRewarded;
            if (showStreak)
            {
                Caption(btn_StreakChallenge, "Text_Count", streak.currentCount.ToString(CultureInfo.InvariantCulture));
                CaptionCountdown(btn_StreakChallenge, "Text_Timer", left);
            }
        }
        Show(btn_StreakChallenge, showStreak);

        if (Gifts.juicyFruitData is { } fruit && fruit.IsTimeOver()) Gifts.juicyFruitData = new JuicyFruitData();
        Show(btn_JuicyFruit, Gifts.juicyFruitData is { } boxes && !boxes.IsAllRewarded());
        // Asked in this order: a refresh restarts an event begun eight or more days ago.
        Show(btn_DinnerPeak, level >= 42 && Gifts.dinnerPeakData is { } peak && (peak.CanRefresh() || (!peak.IsAllRewarded() && !peak.IsTimeOver())));
        if (level >= 24) Gifts.deliciousPackData ??= new DeliciousPackData();
        Show(btn_DeliciousPack, level > 23);
        var showShopping = Gifts.happyShoppingData is { } shopping && !shopping.IsAllRewarded() && shopping.LeftTime() > TimeSpan.Zero;
        Show(btn_HappyShopping, showShopping);
        if (showShopping) CaptionCountdown(btn_HappyShopping, "Text", Gifts.happyShoppingData!.LeftTime());

        InitDailyIntegral();
    }

    /// <summary>The piggy bank's fill, sprite, glow and "c/t" or "Full".</summary>
    void ShowBankProgress(BankData bank)
    {
        if (btn_Bank == null) return;
        int c = bank.collectedDiamonds, t = bank.GetTotalValue(), m = bank.GetMiddleValue();
        var fill = btn_Bank!.transform.Find("Back/Fill")?.GetComponent<Image>() ?? btn_Bank!.transform.Find("Fill")?.GetComponent<Image>();
        var rotate = btn_Bank!.transform.Find("Rotate")?.gameObject;
        var full = t > 0 && c >= t;
        if (fill != null)
        {
            fill!.fillAmount = full ? 1f : t > 0 ? (float)c / t : 0f;
            if ((full ? bankFull : bankProgress) is { } sprite) fill!.sprite = sprite;
        }
        rotate?.SetActive(full || c >= m);
        Caption(btn_Bank, "Text", c < t ? string.Format(CultureInfo.InvariantCulture, "{0}/{1}", c, t) : "Full");
    }

    /// <summary>The bank moved to its next stage: its display, or no button past the last stage.</summary>
    public void RefreshBank()
    {
        if (Gifts.bankData is { } bank && bank.GetTotalValue() != 0) ShowBankProgress(bank);
        else Show(btn_Bank, false);
        RefreshButtonScrollSize();
    }

    /// <summary>Arrows and scrolling only when more than three buttons show.</summary>
    public void RefreshButtonScrollSize()
    {
        if (buttonScroll?.content is not { } content) return;
        var active = 0;
        for (var i = 0; i < content.childCount; i++)
            if (content.GetChild(i).gameObject.activeSelf) active++;
        var scrolls = active > ScrollFromButtons;
        scrollArrows?.SetActive(scrolls);
        buttonScroll!.vertical = scrolls;
        if (!scrolls) buttonScroll!.verticalNormalizedPosition = 1f;
    }

    /// <summary>Every fifth frame: countdowns, hides and shows as the records move, the red dot and the claim mark.</summary>
    public void RefreshOffers()
    {
        var changed = false;
        void Set(Component? button, bool shown)
        {
            if (button == null || button!.gameObject.activeSelf == shown) return;
            button!.gameObject.SetActive(shown);
            changed = true;
        }

        RefreshDailyIntegral();
        if (Gifts.bankData is { progressIndex: > 4 } && Shown(btn_Bank)) Set(btn_Bank, false);
        if (Gifts.newcommerData is { } pack && Shown(btn_Newcommer))
        {
            var left = NewcomerWindow - (ClockNow - pack.startTime);
            CaptionCountdown(btn_Newcommer, "Text", left);
            if (left <= TimeSpan.Zero || pack.isRewarded) Set(btn_Newcommer, false);
        }
        if (Gifts.specialGiftData is { } gift && Shown(btn_SpecailGift))
        {
            var left = SpecialGiftWindow - (ClockNow - gift.startTime);
            CaptionCountdown(btn_SpecailGift, "Text", left);
            if (left <= TimeSpan.Zero || gift.isRewarded) Set(btn_SpecailGift, false);
        }
        if (Gifts.grandSaleData is { isRewarded: true } && Shown(btn_GrandSale)) Set(btn_GrandSale, false);
        if (Gifts.isRemoveAd && Shown(btn_RemoveAd)) Set(btn_RemoveAd, false);
        if (Gifts.streakChallengeData is { } streak && Shown(btn_StreakChallenge))
        {
            var left = StreakChallengeData.Duration - (ClockNow - streak.startTime);
            CaptionCountdown(btn_StreakChallenge, "Text_Timer", left);
            if (left <= TimeSpan.Zero || streak.isRewarded) Set(btn_StreakChallenge, false);
        }
        if (Gifts.juicyFruitData is { } fruit)
        {
            CaptionCountdown(btn_JuicyFruit, "Text", JuicyFruitData.Duration - (ClockNow - fruit.startTime));
            var over = fruit.IsTimeOver();
            if (Shown(btn_JuicyFruit) && fruit.IsAllRewarded()) Set(btn_JuicyFruit, false);
            else if (!Shown(btn_JuicyFruit) && !fruit.IsAllRewarded() && !over) Set(btn_JuicyFruit, true);
            // A window that ended starts the next at once; its button shows again at the next refresh.
            if (over) Gifts.juicyFruitData = new JuicyFruitData();
        }
        if (Gifts.dinnerPeakData is { } peak)
        {
            if (peak.IsTimeOver() || peak.IsAllRewarded()) Set(btn_DinnerPeak, false);
            else
            {
                Set(btn_DinnerPeak, true);
                CaptionCountdown(btn_DinnerPeak, "Text", peak.GetLeftTime());
            }
        }
        if (Gifts.happyShoppingData is { } shopping)
        {
            var left = shopping.LeftTime();
            if (Shown(btn_HappyShopping) && (shopping.IsAllRewarded() || left <= TimeSpan.Zero)) Set(btn_HappyShopping, false);
            else if (!Shown(btn_HappyShopping) && !shopping.IsAllRewarded() && left > TimeSpan.Zero) Set(btn_HappyShopping, true);
            if (Shown(btn_HappyShopping)) CaptionCountdown(btn_HappyShopping, "Text", left);
        }
        if (Shown(btn_GoldPass) && goldPassAnim != null)
        {
            var claim = Gifts.seasonData?.HasClaim() == true;
            if (goldPassAnim!.activeSelf != claim) goldPassAnim!.SetActive(claim);
        }
        if (changed) RefreshButtonScrollSize();
    }

    // Day numbers of the year: a start in the old year counts the old year's days, so nothing stalls at the new year.
    static int DaysSince(int startDay, int today) =>
        today >= startDay ? today - startDay : today + DaysInYear(GameClock.NetNow.Year - 1) - startDay;

    static int DaysInYear(int year) => DateTime.IsLeapYear(year) ? 366 : 365;

    /// <summary>Today on the season's count: in a season that ends in the next year, the new year's days follow the old year's.</summary>
    public static int SeasonToday(int passOverDay, int today) =>
        today <= passOverDay - (SeasonDays + 1) ? today + DaysInYear(GameClock.NetNow.Year - 1) : today;

    /// <summary>The season's days left as the pass button and the season window show them, never below zero.</summary>
    public static int SeasonDaysLeft(int passOverDay, int today) => Math.Max(0, passOverDay - SeasonToday(passOverDay, today));

    /// <summary>The season pass button from the network day: a season's start, its days left, its end and renewal, the claim mark.</summary>
    public void InitPass(int levelIndex)
    {
        if (Saves.GameData.keyCount < GlobalValues.OpenPassLv)
        {
            Show(btn_GoldPass, false);
            return;
        }
        Show(btn_GoldPass, true);
        goldPassAnim = btn_GoldPass?.transform.Find("anim")?.gameObject;
        if (Values.tempExp > 0)
        {
            var gained = Values.tempExp;
            Values.tempExp = 0;
            TweenRunner.Default.DelayedCall(0.2f, () => ShowPassGain(gained)).SetTarget(this);
        }
        var season = Gifts.seasonData ??= new SeasonData();
        EngineLog.Info("startDay" + season.passStartDay.ToString(CultureInfo.InvariantCulture));
        var today = Values.netDayOfYear;
        if (season.passStartDay == 0 && !season.firstShow)
        {
            season.firstShow = true;
            season.isFirstFree = true;
            season.passStartDay = today + SeasonDays;
            Entry.EnqueueGoldPass();
        }
        Values.passOverDay = season.passStartDay;
        EngineLog.Info("netDate" + today.ToString(CultureInfo.InvariantCulture));

        var day = SeasonToday(Values.passOverDay, today);
        if (day > Values.passOverDay)
        {
            Show(btn_GoldPass, false);
            season.isFirstFree = false;
            if (season.passLv > 0 || season.buyGoldPass) Gifts.seasonData = new SeasonData();
            RefreshButtonScrollSize();
            return;
        }
        var daysLeft = Values.passOverDay - day;
        Caption(btn_GoldPass, "Text", daysLeft.ToString(CultureInfo.InvariantCulture) + DaysLeftSuffix);
        if (PassNeed(season.passLv) is { } need)
        {
            var claim = season.passExp >= need;
            goldPassAnim?.SetActive(claim);
            if (claim) Entry.EnqueueGoldPass();
            if (Game.GameLogic is null && SeasonDays - daysLeft >= 1)
            {
                var pair = new Dictionary<string, string> { [(SeasonDays - daysLeft).ToString(CultureInfo.InvariantCulture)] = "" };
                if (season.isFirstFree) SDKApiToolClass.getInstance().UMEvents("goldenpass_free_level", pair);
                if (season.isFirst) SDKApiToolClass.getInstance().UMEvents("goldenpass_paid_level", pair);
            }
        }
        else
        {
            season.isFirstFree = false;
            goldPassAnim?.SetActive(false);
        }
        RefreshButtonScrollSize();
    }

    /// <summary>The experience that pass level <paramref name="passLv"/> needs, from the pass table; null past its last level or while it does not read.</summary>
    static int? PassNeed(int passLv) => SeasonTable.Load()?.Need(passLv);

    void ShowPassGain(int gained)
    {
        if (btn_GoldPass == null) return;
        if (AssetBundle.LoadFromFile(ContentFolder.ResourcesPath)?.Contains(PassAnimTemplate) != true)
        {
            EngineLog.Info($"The pass experience animation \"{PassAnimTemplate}\" is missing; x{gained} is not shown.");
            return;
        }
        var gain = Instantiate(Resources.Load<GameObject>(PassAnimTemplate)!, btn_GoldPass!.transform);
        if (gain.GetComponentInChildren<Text>() is { } text) text.text = "x" + gained.ToString(CultureInfo.InvariantCulture);
        TweenRunner.Default.DelayedCall(2f, () => Destroy(gain)).SetTarget(gain);
    }

    /// <summary>The VIP button shows from level 15.</summary>
    public void InitVIP(int currLevel)
    {
        Show(btn_VIP, currLevel > 14);
        RefreshButtonScrollSize();
    }

    /// <summary>The activity-point and holiday buttons, from nine keys on; the record is made with the network day.</summary>
    public void InitDailyIntegral()
    {
        if (Saves.GameData.keyCount <= 8)
        {
            Show(btn_Task, false);
            Show(btn_HalloweenGift, false);
            return;
        }
        Gifts.halloweenGiftData ??= new HalloweenGiftData();
        Show(btn_HalloweenGift, true);
        if (Gifts.dailyIntegralData is null)
        {
            var points = Gifts.dailyIntegralData = new DailyIntegralData { weekStartDay = Values.netDayOfYear, todayStartDay = Values.netDayOfYear };
            var prefs = Runtime.Current.Preferences;
            if (prefs.HasKey(RewardKinds.HalloweenTempCountKey)) points.AddCount(prefs.GetInt(RewardKinds.HalloweenTempCountKey));
        }
        // The rollover and the red dot act only on a record that says so; every record the screen finds or makes does.
        Gifts.dailyIntegralData.isShowFirst = true;
        Show(btn_Task, true);
        RefreshDailyIntegral();
    }

    /// <summary>The activity points' new day (two day numbers on) and new week (eight on), and the red dot.</summary>
    public void RefreshDailyIntegral()
    {
        if (Gifts.dailyIntegralData is not { } points || dailyIntefralTip == null) return;
        var today = Values.netDayOfYear;
        if (today == 0)
        {
            if (dailyIntefralTip!.activeSelf) dailyIntefralTip!.SetActive(false);
            return;
        }
        if (!points.isShowFirst) return;
        if (points.todayStartDay == 0 || points.weekStartDay == 0) points.todayStartDay = points.weekStartDay = today;
        if (DaysSince(points.weekStartDay, today) >= 8)
        {
            points.ResetWeekData();
            if (Gifts.halloweenGiftData is { } holiday) holiday.isPopupedToday = false;
        }
        else if (DaysSince(points.todayStartDay, today) >= 2)
        {
            points.ResetTodayData();
            if (Gifts.halloweenGiftData is { } holiday) holiday.isPopupedToday = false;
        }
        var claim = points.CanClaim();
        if (dailyIntefralTip!.activeSelf != claim) dailyIntefralTip!.SetActive(claim);
    }

    // Taps: each opens its offer's popup with no completion; a popup still to come is logged.
    public void OnDailyClick() => OpenOffer("DailyPopup");
    public void OnBankClick() => OpenOffer("BankPopup");
    public void OnFreeDiamondClick() => OpenOffer("FreeDiamondPopup");
    public void OnNewcommerClick() => OpenOffer("NewcommerPopup");
    public void OnSpecialGiftClick() => OpenOffer("SpecialGiftPopup");
    public void OnGrandSaleClick() => OpenOffer("GrandSalePopup");
    public void OnRemoveAdClick() => OpenOffer("RemoveAdPopup");
    public void OnStreakChallengeClick() => OpenOffer("StreakChallengePopup");
    public void OnJuicyFruitsClick() => OpenOffer("JuicyFruitPopup");
    public void OnVIPClick() => OpenOffer("VIPPopup");
    public void OnDinnerPeakClick() => OpenOffer("DinnerPeakPopup");
    public void OnHappyShoppingClick() => OpenOffer("HappyShoppingPopup");
    public void OnDeliciousPackClick() => OpenOffer("DeliciousPackPopup");
    public void OnTaskClick() => OpenOffer("DailyIntegralPopup");
    public void OnHalloweenClick() => OpenOffer("HalloweenGiftPopup");
    public void OnSandaPackClick() => OpenOffer("SantaPackPopup");
    public void OnChristmasBundleClick() => OpenOffer("ChristmasBundlePopup");

    public void OnGoldPassClick()
    {
        if (!HasSeasonWindow)
        {
            EngineLog.Warning($"The season window \"{EntryQueue.SeasonWindow}\" is missing; its button does nothing yet.");
            return;
        }
        Instantiate(Resources.Load<GameObject>(EntryQueue.SeasonWindow)!, transform.parent);
    }

    void OpenOffer(string name)
    {
        if (!HasPopup(name))
        {
            EngineLog.Warning($"The popup \"{name}\" is missing; its button does nothing yet.");
            return;
        }
        var popup = Instantiate(Util.LoadPopup(name)!, transform.parent);
        offerOpened?.Invoke(name, popup);
    }
}

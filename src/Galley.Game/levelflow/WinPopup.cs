/*
 * Shows what a won level part earned, pays the optional doubling and leads on to the main scene.
 * OnRegister wires the buttons; InitView fills the badges, books a won key and starts the
 * timeline. OnContinueClick, or a completed advertisement by way of OnAdComplete and the coin
 * flight, then reaches CheckKeyReward, while temporary play closes without it. The key flies to
 * its pack, KeyLanded compares count and target, and a full pack goes through OpenPack to a reward
 * popup before closing. The flags paidOut and leaving hold the payout and the key flight to one
 * run.
 */
using System.Numerics;
using System.Runtime;
using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Audio;
using SDKTools;
using Color = Galley.Engine.Core.Color;

namespace Galley.Game;

/// <summary>
/// The result of a won level part: coins, experience, key and badges; doubling of the coins by a rewarded
/// advertisement; the interstitial on every second win; the key flight into the key pack and its reward;
/// then the main screen.
/// </summary>
public class WinPopup : PopupBase, iCabkll
{
    public const string TemplateName = "WinPopup";
    public const string RewardScene = "RV_win";
    public const string InterstitialScene = "IV_win";
    public const string DebugCoinsResource = "DebugCoinsPopup";
    /// <summary>The first three levels offer no doubling.</summary>
    public const int LastLevelWithoutDoubling = 2;
    public const int FirstInterstitialLevel = 4;
    /// <summary>Key pack progress shows from the level after this one.</summary>
    public const int LastLevelWithoutKeyPack = 4;
    public const float PackOpenSeconds = 0.767f;
    /// <summary>
    /// Serves both buttons: continue rests here when no doubling is offered, and the advertisement
    /// button starts here before the two slide apart.
    /// </summary>
    static readonly Vector2 ContinueAlone = new(0, 105);
    static readonly Color BlockerColor = new(41 / 255f, 32 / 255f, 29 / 255f, 0f);

    public Transform coinIcon = null!;
    public Text text_Coins = null!;
    public Text text_Exp = null!;
    public Transform doubleItem = null!;
    public Button btn_AdReward = null!;
    public Button btn_Continue = null!;
    public GameObject keyItem = null!;
    public GameObject expItem = null!;
    public GameObject goldPackItem = null!;
    public GameObject sliverPackItem = null!;
    public GameObject dailyItem = null!;
    public RectTransform girl = null!;
    public GameObject particle = null!;
    public Image title = null!;
    public RectTransform keyRewardItem = null!;
    public Image keyRewardFill = null!;
    public Image winStreak = null!;
    public GameObject dishCollectItem = null!;
    public Button? btn_DebugCoins;
    /// <summary>
    /// The coins before doubling. It is not changed by the payout, because the count-up needs it as
    /// its starting number.
    /// </summary>
    public int coinsCount;

    public bool IsRequestAd { get; set; }
    public bool IsRewardClicked { get; private set; }

    // The key flight and what follows it run once, whichever of continue, the doubling's end or the
    // advertisement's callbacks gets there first.
    bool leaving;
    /// <summary>
    /// Set when the doubling is paid. It blocks a second payout and tells onCloseCallBack to leave
    /// the blocker up.
    /// </summary>
    bool paidOut;

    static GameManager Manager => GameManager.Instance;
    /// <summary>
    /// While no win data exists, every read makes a new record, so anything written to one such
    /// record is not seen by the next read.
    /// </summary>
    static WinGameData Win => Manager.GlobalValues.WinGameData ?? new WinGameData();
    static bool IsTempPlay => Manager.GameLogic?.IsTempPlay ?? false;

    public override void OnRegister()
    {
        TarvoSDKManager.Instance.OnAdUIShow(RewardScene);
        var logic = Manager.GameLogic;
        if (logic is not null) Manager.SaveManager.GiftData.loseGiftData?.Win(logic.CurrentLevel, logic.Index.partIndex);
        btn_AdReward.onClick.AddListener(OnAdRewardClick);
        btn_Continue.onClick.AddListener(OnContinueClick);
        btn_DebugCoins?.onClick.AddListener(OnDebugCoinsClick);
    }

    public override void InitAdapt()
    {
        base.InitAdapt();
        keyRewardItem.localScale = new Vector3(scale);
        // The shared frame's panel comes first in the template; the sunburst and the chef belong behind it, and
        // the blocker above everything the popup adds.
        var behind = bar.GetSiblingIndex();
        // Inserting at the panel's own index pushes the panel back by one. With the panel at 0,
        // the sunburst takes 0, the chef takes 1 and the panel ends at 2, which draws it over
        // both.
        particle.transform.SetSiblingIndex(behind);
        girl.SetSiblingIndex(behind + 1);
        if (mask != null) mask!.transform.SetAsLastSibling();
    }

    public override void InitView()
    {
        var gift = Manager.SaveManager.GiftData;
        var time = Manager.SaveManager.TimeData;
        var level = Manager.GlobalValues.GetCurrentLevel();
        var win = Win;

        btn_DebugCoins?.gameObject.SetActive(DebugMgr.isDebugMode);
        goldPackItem.SetActive(gift.surpriseGoldData is { isFirstShowed: false });
        // The badge needs a challenge that exists, is being won, is not yet rewarded and has time
        // left; the result also decides whether PopBadges plays the streak sound.
        var streak = gift.streakChallengeData is { isRewarded: false, isWinning: true } s && !s.IsTimeOver();
        winStreak.gameObject.SetActive(streak);
        winStreak.transform.localScale = Vector3.Zero;
        var dinner = gift.dinnerPeakData is { } d && !d.IsAllRewarded() && !d.IsTimeOver();
        dishCollectItem.SetActive(dinner);
        dishCollectItem.transform.localScale = Vector3.Zero;
        if (dinner) SetChildText(dishCollectItem.transform, "+" + Manager.GlobalValues.TempDishCount);
        var part = Manager.GameLogic?.Index.partIndex ?? 0;
        if (gift.dailyIntegralData is not null)
        {
            dailyItem.SetActive(true);
            dailyItem.transform.localScale = Vector3.Zero;
            SetChildText(dailyItem.transform, string.Format("X{0}", part + 1));
            // Parts count from 0, so winning part 2 shows "X3" and records 3 in the win data.
            win.dailyIntegralCount = part + 1;
        }
        else dailyItem.SetActive(false);
        sliverPackItem.SetActive(Manager.GameLogic?.showSliverPack ?? false);
        gift.surpriseSilverData?.PassLevel();
        // Levels count from 0, so levels 0, 1 and 2 are without doubling and level 3 is the first
        // to offer it.
        var noDoubling = level <= LastLevelWithoutDoubling;
        if (noDoubling)
        {
            ((RectTransform)btn_Continue.transform).anchoredPosition = ContinueAlone;
            btn_AdReward.gameObject.SetActive(false);
        }
        InitKeyReward(level);
        AudioMgr.Instance.PlayMusic("game_win", false);
        base.InitView();

        title.color = Color.white.WithAlpha(0f);
        title.transform.localScale = new Vector3(1.6f);
        // Everything the timeline pops in starts at scale zero; an element added here without a
        // tween in PlayTimeline would stay invisible.
        foreach (var t in new[] { btn_Continue.transform, coinIcon, text_Coins.transform, doubleItem, particle.transform, keyItem.transform, expItem.transform, goldPackItem.transform, sliverPackItem.transform })
            t.localScale = Vector3.Zero;
        particle.SetActive(false);
        girl.anchoredPosition = new Vector2(-934, 153);
        if (!noDoubling)
        {
            var ad = (RectTransform)btn_AdReward.transform;
            ad.localScale = Vector3.Zero;
            ad.anchoredPosition = ContinueAlone;
            ScaleButton(ad, 0f);
        }

        // The three sources are summed once for display. With 100 from food, 20 from combos and 0
        // from doubling, the popup shows 120.
        coinsCount = win.foodCoins + win.comboCoins + win.doubleCoins;
        text_Coins.text = coinsCount.ToString();
        SetChildText(doubleItem, coinsCount.ToString());
        text_Exp.text = "x" + win.exp;
        keyItem.SetActive(win.hasKey);
        PlayTimeline(noDoubling, win.hasKey, streak);

        // The parity is tested before the count goes up, so at level 4 or later a winCount of 6
        // shows the interstitial and the following win, at 7, does not.
        if (level >= FirstInterstitialLevel && time.winCount % 2 == 0)
        {
            time.showInterstitialCount += 1;
            Manager.GlobalValues.IsShowedInterstitial = true;
            SDKApiToolClass.getInstance().showInterstitial(InterstitialScene);
        }
        // Counts wins on the early levels too, so the parity on reaching level 4 depends on all
        // wins booked here before.
        time.winCount += 1;
    }

    static void SetChildText(Transform parent, string text)
    {
        var label = parent.GetComponentInChildren<Text>();
        if (label != null) label!.text = text;
    }

    static Sequence ScaleButton(Transform button, float delay) =>
        TweenRunner.Default.Sequence()
            .Append(button.ScaleTo(1.15f, 0.3f)).Append(button.ScaleTo(0.9f, 0.1f)).Append(button.ScaleTo(1f, 0.05f))
            .SetDelay(delay).SetTarget(button);

    static Sequence Pop(Transform t, float delay) =>
        TweenRunner.Default.Sequence().Append(t.ScaleTo(1.1f, 0.2f)).Append(t.ScaleTo(1f, 0.05f)).SetDelay(delay).SetTarget(t);

    /// <summary>
    /// Delays are measured from one common start, so moving one step does not move the others. The
    /// badges are the exception, as they wait for the experience item to finish.
    /// </summary>
    void PlayTimeline(bool noDoubling, bool hasKey, bool streak)
    {
        var runner = TweenRunner.Default;
        girl.AnchorMoveXTo(-393, 0.4f).SetDelay(0.3f).SetEase(Ease.InSine);
        runner.To(() => title.color, c => title.color = c, Color.white, 0.2f).SetDelay(0.6f).SetEase(Ease.OutSine).SetTarget(title);
        title.transform.ScaleTo(1f, 0.2f).SetDelay(0.6f).SetEase(Ease.OutSine);
        if (hasKey) Pop(keyItem.transform, 0.9f);
        // With a key the experience item waits until 1.2 seconds so that the key pops first;
        // without one it takes the key's place at 0.9.
        Pop(expItem.transform, hasKey ? 1.2f : 0.9f).OnComplete(() => PopBadges(streak));
        runner.DelayedCall(0.9f, () => particle.SetActive(true)).SetTarget(this);
        particle.transform.ScaleTo(1f, 0.25f).SetDelay(0.9f);
        runner.Sequence()
            .Append(coinIcon.ScaleTo(1.2f, 0.15f).SetEase(Ease.OutSine))
            .Append(coinIcon.ScaleTo(0.9f, 0.1f).SetEase(Ease.InSine))
            .Append(coinIcon.ScaleTo(1f, 0.8f).SetEase(Ease.OutSine))
            .SetDelay(0.9f).SetTarget(coinIcon);
        text_Coins.transform.ScaleTo(1f, 0.15f).SetDelay(0.9f);
        ScaleButton(btn_Continue.transform, 2.2f);
        // The doubled amount appears once the advertisement button has reached its place, at about
        // 2.5 seconds.
        if (!noDoubling)
        {
            ((RectTransform)btn_Continue.transform).AnchorMoveXTo(-180, 0.3f).SetDelay(2.2f);
            ((RectTransform)btn_AdReward.transform).AnchorMoveXTo(180, 0.3f).SetDelay(2.2f)
                .OnComplete(() => doubleItem.ScaleTo(1f, 0.2f).SetEase(Ease.OutSine));
        }
    }

    void PopBadges(bool streak)
    {
        if (streak) AudioMgr.Instance.PlayEffect("view_streak", false);
        var delay = 0f;
        foreach (var badge in new[] { goldPackItem, sliverPackItem, winStreak.gameObject, dailyItem, dishCollectItem })
        {
            // Hidden badges are passed over without adding delay, so three visible ones start at
            // 0, 0.2 and 0.4 seconds wherever they stand in the list.
            if (!badge.activeSelf) continue;
            badge.transform.localScale = Vector3.Zero;
            badge.transform.ScaleTo(1f, 0.2f).SetDelay(delay).SetEase(Ease.InSine);
            delay += 0.2f;
        }
    }

    // ----- the key pack -----

    KeyRewardItem? CurrentPack(out KeyRewardData? record)
    {
        record = Manager.SaveManager.GiftData.keyRewardData;
        var items = Manager.GlobalValues.KeyPackConfig?.items ?? Array.Empty<KeyRewardItem>();
        return record is not null && record.rewardIndex < items.Length ? items[record.rewardIndex] : null;
    }

    void InitKeyReward(int level)
    {
        keyRewardItem.anchoredPosition = new Vector2(468 * scale, 270 * scale);
        if (level <= LastLevelWithoutKeyPack)
        {
            keyRewardItem.gameObject.SetActive(false);
            return;
        }
        var gift = Manager.SaveManager.GiftData;
        // The record is created and saved on the first win past the level limit, so CurrentPack
        // has something to read.
        if (gift.keyRewardData is null)
        {
            gift.keyRewardData = new KeyRewardData();
            Manager.SaveManager.SaveGameData();
        }
        if (CurrentPack(out var record) is not { } pack)
        {
            keyRewardItem.gameObject.SetActive(false);
            return;
        }
        // The fill is drawn before the new key is counted: with 2 of 5 keys the pack shows "2/5"
        // while 3 is saved, and KeyLanded shows "3/5" when the key arrives. Swapping the two steps
        // would give the flight away.
        ShowPackFill(record!.collectedKeys, pack.targetKeys);
        if (!IsTempPlay && Win.hasKey)
        {
            // Booked and saved here, not at the end of the flight, so leaving the popup early does
            // not lose the key. Nothing later may add it again.
            record.collectedKeys += 1;
            Manager.SaveManager.SaveGameData();
        }
        TweenRunner.Default.Sequence()
            .Append(keyRewardItem.AnchorMoveYTo(0, 0.3f).SetEase(Ease.OutSine))
            .Append(keyRewardItem.AnchorMoveYTo(35 * scale, 0.2f).SetEase(Ease.InSine))
            .Append(keyRewardItem.AnchorMoveYTo(0, 0.1f).SetEase(Ease.OutSine))
            .SetDelay(0.5f).SetTarget(keyRewardItem);
    }

    void ShowPackFill(int collected, int target)
    {
        // The cast avoids integer division, which would give 0 for 2 of 5. The bar stops at full,
        // though the text may read "6/5", and a target of 0 counts as full.
        keyRewardFill.fillAmount = target > 0 ? Math.Min((float)collected / target, 1f) : 1f;
        SetChildText(keyRewardFill.transform, string.Format("{0}/{1}", collected, target));
    }

    // ----- doubling -----

    public void OnAdRewardClick()
    {
        var first = !IsRewardClicked;
        IsRewardClicked = true;
        // Ask has to stand on the left of the condition, since the request must be made even when
        // there is no blocker to raise.
        if (RewardedAdRequest.Ask(this, RewardScene, transform.parent, first) && mask != null) mask!.SetActive(true);
    }

    public void onCloseCallBack()
    {
        AdLoading.Close();
        // After a payout the blocker stays up: the coins are flying and the key flight follows by itself.
        if (!paidOut && !leaving && mask != null) mask!.SetActive(false);
    }

    public void onCompleteCallBack() => OnAdComplete();

    void OnAdComplete()
    {
        // Completion may be reported more than once, and each further payout would add the coins
        // again.
        if (paidOut) return;
        paidOut = true;
        btn_AdReward.interactable = false;
        AdLoading.Close();
        var level = Manager.GlobalValues.GetCurrentLevel(out var p);
        SDKApiToolClass.getInstance().UMFirstAdLevel("ad_win", level + 1, p + 1);
        // Raised again because the close callback may have come first and lowered it, which would
        // leave the continue button open to taps during the coin flight.
        if (mask != null) mask!.SetActive(true);

        var win = Win;
        // Both sums are taken before the win data is reset or doubled below. With 120 coins won, a
        // is 120 and the counter runs to 240.
        var a = win.foodCoins + win.comboCoins + win.doubleCoins;
        var total = a + coinsCount;
        if (IsTempPlay) Manager.GlobalValues.ResetWinData();
        else
        {
            var account = Manager.SaveManager.AccountData;
            var map = Manager.GlobalValues.SelectMap;
            // Adds the extra share a, not the total; the win data is then doubled, so
            // totalGetCoins reads 240 for a win of 120.
            account.SetCoinsValue(map, account.GetCoins(map) + a);
            Manager.SaveManager.SaveGameData();
            win.foodCoins *= 2;
            win.comboCoins *= 2;
            win.doubleCoins *= 2;
            win.totalGetCoins = 2 * a;
        }
        FlyDoubledCoins(total);
    }

    void FlyDoubledCoins(int total)
    {
        var num = btn_AdReward.transform.Find("Num");
        // Counts the shown coins up in 0.3 seconds, waits another 0.2 and then moves on by itself:
        // temporary play closes, a normal win goes to the key check.
        void CountUp()
        {
            TweenRunner.Default.Sequence()
                .Append(coinIcon.ScaleTo(0.9f, 0.1f).SetEase(Ease.OutSine)).Append(coinIcon.ScaleTo(1f, 0.1f).SetEase(Ease.OutSine))
                .SetTarget(coinIcon);
            TweenRunner.Default.Number(coinsCount, total, 0.3f, v => text_Coins.text = ((int)v).ToString()).SetTarget(text_Coins)
                .OnComplete(() => TweenRunner.Default.DelayedCall(0.2f, () =>
                {
                    if (IsTempPlay) OnCloseClick();
                    else CheckKeyReward();
                }).SetTarget(this));
        }
        // Without the flying number the count-up still has to run, because the way out of the
        // popup hangs on its end.
        if (num is null)
        {
            CountUp();
            return;
        }
        num.localScale = Vector3.One;
        // Moved out of the button into the bar, keeping its world position, so that it flies
        // independently of the button's own scaling and movement.
        num.SetParent(bar, true);
        num.JumpTo(coinIcon.position, 1.5f, 1, 0.6f).SetEase(Ease.InSine).SetTarget(num).OnComplete(() =>
        {
            // The picture is made transparent instead of being switched off, because the burst is
            // a child and has to keep playing; the whole object goes half a second later.
            if (num.GetComponent<Image>() is { } image) image.color = image.color.WithAlpha(0f);
            num.Find("Text")?.gameObject.SetActive(false);
            var burst = num.GetComponentInChildren<ParticleEmitter>();
            if (burst != null) { burst!.Restart(); burst.Play(); }
            TweenRunner.Default.DelayedCall(0.5f, () => num.gameObject.SetActive(false)).SetTarget(num);
            CountUp();
        });
    }

    // ----- continue and the key flight -----

    public void OnContinueClick()
    {
        // Blocks further taps while the key flies or the popup closes.
        if (mask != null) mask!.SetActive(true);
        if (IsTempPlay)
        {
            Manager.GlobalValues.ResetWinData();
            OnCloseClick();
        }
        else CheckKeyReward();
    }

    void CheckKeyReward()
    {
        // Reached from the continue button and from the end of the count-up; the second arrival
        // must not fly the key or open the pack again.
        if (leaving) return;
        leaving = true;
        var pack = CurrentPack(out var record);
        // With no pack left to fill or no key won there is nothing to fly, so the popup closes
        // directly.
        if (pack is null || !Win.hasKey)
        {
            OnCloseClick();
            return;
        }
        var key = keyItem.transform.Find("Key");
        keyItem.transform.Find("Text_Key")?.gameObject.SetActive(false);
        var packKey = keyRewardItem.Find("Key") ?? keyRewardItem;
        // Without a key picture the flight is skipped but its outcome is not, so a full pack is
        // still opened.
        if (key is null)
        {
            KeyLanded(record!, pack);
            return;
        }
        key.JumpTo(packKey.position, 1f, 1, 0.6f).SetEase(Ease.OutSine).SetTarget(key).OnComplete(() =>
        {
            key.gameObject.SetActive(false);
            KeyLanded(record!, pack);
        });
    }

    void KeyLanded(KeyRewardData record, KeyRewardItem pack)
    {
        ShowPackFill(record.collectedKeys, pack.targetKeys);
        // The count already includes this win's key. With a target of 5, a count of 4 closes the
        // popup and 5 opens the pack.
        if (record.collectedKeys < pack.targetKeys)
        {
            OnCloseClick();
            return;
        }
        OpenPack(record, pack);
    }

    // The pack is taken from the record in the same moment as its reward is granted and saved, so that a
    // save in between (the game sent away or closed) can never hold the one without the other.
    void OpenPack(KeyRewardData record, KeyRewardItem pack)
    {
        var icon = keyRewardItem.Find("Icon");
        var runner = TweenRunner.Default;
        if (mask != null)
        {
            var blocker = mask!.GetComponent<Image>();
            if (blocker != null)
            {
                blocker!.color = BlockerColor;
                runner.To(() => blocker.color, c => blocker.color = c, BlockerColor.WithAlpha(160 / 255f), 0.3f).SetTarget(blocker);
            }
        }
        foreach (var image in keyRewardItem.GetComponentsInChildren<Image>())
        {
            // The icon and its children stay visible while the rest of the pack fades, since the
            // icon is what flies and opens.
            if (icon != null && image.transform.IsChildOf(icon)) continue;
            var i = image;
            runner.To(() => i.color, c => i.color = c, Color.white.WithAlpha(0f), 0.3f).SetTarget(i);
        }
        if (keyRewardFill.GetComponentInChildren<Text>() is { } fillText)
        {
            runner.To(() => fillText.color, c => fillText.color = c, Color.white.WithAlpha(0f), 0.3f).SetTarget(fillText);
            if (fillText.GetComponent<Shadow>() is { } shadow) shadow.enabled = false;
        }

        void Grant()
        {
            var bundle = new RewardBundle();
            foreach (var reward in pack.rewards) bundle[reward.type] = reward.num;
            // Surplus keys carry over: 6 collected against a target of 5 leave 1 for the next
            // pack. No delay may come between this change and the handing over of the bundle.
            record.collectedKeys -= pack.targetKeys;
            record.rewardIndex += 1;
            gameObject.SetActive(false);
            TarvoSDKManager.Instance.OnGetBoosts("keybox", "key", bundle);
            // The popup is hidden by now, so the reward's claim callback is what closes it and
            // leads to the main scene.
            RewardPopup.ShowReward(transform.parent!).SetReward(bundle).OnClaimComplete(OnCloseClick);
        }

        // Without an icon there is no flight, but the same opening time passes before the reward
        // is granted.
        if (icon is null)
        {
            runner.DelayedCall(PackOpenSeconds, Grant).SetTarget(this);
            return;
        }
        // As a child of the blocker, which is the last sibling, the icon is drawn above the
        // darkening instead of beneath it.
        if (mask != null) icon.SetParent(mask!.transform, true);
        icon.ScaleTo(2f, 0.6f).SetEase(Ease.OutSine);
        icon.JumpTo(Vector3.One, 2f, 1, 0.6f).SetEase(Ease.OutSine).SetTarget(icon).OnComplete(() =>
        {
            // The opened box takes the place of the icon's own picture, which is made transparent
            // so that its children stay visible. The grant follows about 1.37 seconds after the
            // flight began: 0.6 of flight and 0.767 of opening.
            icon.Find("Box")?.gameObject.SetActive(true);
            if (icon.GetComponent<Image>() is { } own) own.color = own.color.WithAlpha(0f);
            runner.DelayedCall(PackOpenSeconds, Grant).SetTarget(this);
        });
    }

    public void OnDebugCoinsClick()
    {
        // The coin statistics page belongs to the developer tools.
        if (Galley.Engine.Assets.Resources.Load<GameObject>(DebugCoinsResource) is { } page) Instantiate(page, transform.parent);
        else EngineLog.Error($"The built-in resource \"{DebugCoinsResource}\" is missing; the coin statistics cannot open.");
    }

    public override void OnRemove()
    {
        // Temporary play closes without setting leaving, so IsClosing is checked as well. A
        // removal with neither flag set does not load the main scene.
        if (leaving || IsClosing)
        {
            // Interactive mode allows concurrent collection again, and the forced collection is
            // placed at the scene change, where a pause disturbs no play.
            GCSettings.LatencyMode = GCLatencyMode.Interactive;
            GC.Collect();
            Manager.LoadSceneWithProgress(GameManager.MainScene);
        }
    }
}

using System.Globalization;
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using Random = Galley.Engine.Core.Random;

namespace Galley.Game;

/// <summary>
/// The winnings flying from the played house to the counters, the experience check and the player level-up.
/// One level-up popup is on screen at a time: a check made while one is pending or while the icons fly only
/// redraws the bar, and the popup's claim checks again, so an overshoot of several levels shows its popups one
/// after the other and the visit goes on once, after the last claim.
/// </summary>
public partial class MainPanel
{
    public const int CoinIcons = 10;
    public const int ExpIcons = 8;
    public const float IconStagger = 0.01f;
    public const float BurstSeconds = 0.3f;
    public const float HoldSeconds = 0.5f;
    public const float JumpSeconds = 0.6f;
    public const float JumpPower = -1f;
    /// <summary>The counters start counting when the first icons land.</summary>
    public const float CountStartSeconds = 1.4f;
    public const float BurstX = 1.5f;
    public const float BurstY = 1f;
    /// <summary>Activity-point icons land beside the task button's centre, on its badge.</summary>
    public static readonly Vector3 TaskLanding = new(0.6f, 0.6f, 0f);

    /// <summary>The task button that activity points fly to; the icons land on the experience counter while it is absent.</summary>
    public Transform? btn_Task;

    /// <summary>A level-up popup is open, or its reward is being claimed.</summary>
    bool levelUpPending;
    /// <summary>The win's icons are flying and the counters counting.</summary>
    bool flyInRunning;

    /// <summary>True while the screen shows a level-up or the win's fly-in; an experience check then only redraws the bar.</summary>
    public bool IsLevelUpBusy => levelUpPending || flyInRunning;

    /// <summary>
    /// Starts the win's fly-in with the counters at their values before the win: the account already holds the
    /// winnings, so the screen counts up to the saved totals.
    /// </summary>
    void StartWinReward(WinGameData win, AccountData account)
    {
        win.isShowReward = true;
        var need = Game.GetTargetExp();
        var startExp = Math.Max(0, account.exp - win.exp);
        var startCoins = Math.Max(0, account.GetCoins(Values.SelectMap) - win.totalGetCoins);
        text_Level.text = Number(account.userLevel);
        ShowExp(startExp, need);
        text_Coins.text = Number(startCoins);
        flyInRunning = true;
        TweenRunner.Default.DelayedCall(QueueDelaySeconds, () => ShowWinReward1(startCoins, startExp, win, account)).SetTarget(this);
    }

    /// <summary>Coins, experience and activity points burst from the played house and fly to their counters, which then count up.</summary>
    public void ShowWinReward1(int startCoins, int startExp, WinGameData win, AccountData account)
    {
        flyInRunning = true;
        rewardIcon.SetActive(false);
        var map = Values.SelectMap;
        var from = MapView?.GetHousePos(Values.SelectRestaurant) ?? transform.position;
        var coin = AssetBundleMgr.Instance.GetAssetBundle(CoinReload.Bundle)?.LoadAsset<Sprite>(CoinReload.Prefix + Number(map));
        if (coin is null) EngineLog.Error($"The coin picture \"{CoinReload.Bundle}/{CoinReload.Prefix}{map}\" is missing.");

        for (var i = 0; i < CoinIcons; i++)
            FlyIcon(coin, nativeSize: true, from, coinTarget.position, scale, IconStagger * i, Ease.InSine);
        for (var i = 0; i < ExpIcons; i++)
            FlyIcon(expSp, nativeSize: false, from, text_exp.transform.position, scale * 0.8f, IconStagger * i, Ease.InSine);
        var task = (btn_Task != null ? btn_Task!.position : text_exp.transform.position) + TaskLanding;
        for (var i = 0; i < win.dailyIntegralCount; i++)
            FlyIcon(dailySp, nativeSize: false, from, task, scale, IconStagger * (ExpIcons + i), Ease.OutSine);

        TweenRunner.Default.DelayedCall(CountStartSeconds, () => CountWinnings(startCoins, startExp, account)).SetTarget(this);
    }

    void FlyIcon(Sprite? sprite, bool nativeSize, Vector3 from, Vector3 to, float size, float delay, Ease jumpEase)
    {
        var icon = Instantiate(rewardIcon, transform.parent);
        var t = icon.transform;
        t.localScale = new Vector3(0f, 0f, 1f);
        t.position = from;
        if (icon.GetComponent<Image>() is { } image)
        {
            image.sprite = sprite;
            if (nativeSize && sprite is not null)
            {
                // The coin pictures are drawn large for sharpness; no icon flies bigger than the template's box.
                var box = rewardIcon.rectTransform.sizeDelta;
                image.SetNativeSize();
                var native = icon.rectTransform.sizeDelta;
                if (native.X > box.X || native.Y > box.Y) icon.rectTransform.sizeDelta = native * MathF.Min(box.X / native.X, box.Y / native.Y);
            }
        }
        icon.SetActive(true);
        var burst = new Vector3(Random.Range(-BurstX, BurstX), Random.Range(-BurstY, BurstY), 0f);
        t.MoveTo(from + burst, BurstSeconds).SetEase(Ease.OutSine).SetDelay(delay);
        TweenRunner.Default.Sequence()
            .Append(t.ScaleTo(new Vector3(size, size, 1f), BurstSeconds).SetEase(Ease.OutSine))
            .AppendInterval(HoldSeconds)
            .Append(t.JumpTo(to, JumpPower, 1, JumpSeconds).SetEase(jumpEase))
            .SetDelay(delay)
            .SetTarget(t)
            .OnComplete(() => Destroy(icon));
    }

    void CountWinnings(int startCoins, int startExp, AccountData account)
    {
        ShowNumAnim(text_Coins, startCoins, account.GetCoins(Values.SelectMap), 0.3f, null);
        var need = Game.GetTargetExp();
        if (account.exp < need)
        {
            CountExp(startExp, account.exp, need, CountSeconds, () =>
            {
                flyInRunning = false;
                CheckGuide();
            });
            return;
        }
        mask.SetActive(false);
        CountExp(startExp, need, need, 0.3f, () =>
        {
            flyInRunning = false;
            RaiseLevel();
            var newNeed = Game.GetTargetExp();
            text_exp.text = Format(0, newNeed);
            OpenLevelUp(CheckGuide);
            isShowLevelUp = true;
            CountExp(0, Saves.AccountData.exp, newNeed, 0.2f, null);
        });
    }

    /// <summary>
    /// Shows the experience against the need and raises the level by one when the need is met; a level-up whose
    /// gems were never claimed opens its popup again. <paramref name="onComplete"/> runs once nothing more is to
    /// be shown: at once, or after the last level-up popup of this check.
    /// </summary>
    public void CheckExp(Action? onComplete)
    {
        var account = Saves.AccountData;
        var need = Game.GetTargetExp();
        if (IsLevelUpBusy)
        {
            // Whatever is on screen checks again when it ends; a second popup now would stack on the first.
            ShowExp(account.exp, need);
            if (onComplete is not null) EngineLog.Warning("An experience check with a completion came while a level-up was on screen; its completion runs now.");
            onComplete?.Invoke();
            return;
        }
        if (account.exp < need)
        {
            ShowExp(account.exp, need);
            if (account.isLevelUpRewarded)
            {
                onComplete?.Invoke();
                return;
            }
            OpenLevelUp(onComplete);
            return;
        }
        RaiseLevel();
        ShowExp(account.exp, Game.GetTargetExp());
        OpenLevelUp(onComplete);
    }

    /// <summary>One level up: the old need is paid from the experience, both level-up flags start over, all in one save.</summary>
    void RaiseLevel()
    {
        var account = Saves.AccountData;
        account.exp -= Game.GetTargetExp();
        account.userLevel += 1;
        account.isLevelUpRewarded = false;
        account.isShowedLevelUp = false;
        Saves.SaveGameData();
        text_Level.text = Number(account.userLevel);
    }

    /// <summary>
    /// Opens the level-up popup. Its claim checks the experience again with the same completion, so a further
    /// level due shows next; closing it unclaimed runs the completion, and the gems wait for the next check.
    /// </summary>
    void OpenLevelUp(Action? onComplete)
    {
        var popup = LevelUpPopup.Create(transform.parent!);
        if (popup is null)
        {
            onComplete?.Invoke();
            return;
        }
        levelUpPending = true;
        mask.SetActive(false);
        popup.onClaimComplete = () =>
        {
            levelUpPending = false;
            CheckExp(onComplete);
        };
        popup.SetComplete(() =>
        {
            levelUpPending = false;
            onComplete?.Invoke();
        });
    }

    void ShowExp(int exp, int need)
    {
        text_exp.text = Format(exp, need);
        fill_Exp.fillAmount = need > 0 ? Math.Clamp((float)exp / need, 0f, 1f) : 0f;
    }

    void CountExp(int from, int to, int need, float seconds, Action? onComplete)
    {
        text_exp.KillTweens();
        TweenRunner.Default.Number(from, to, seconds, v => ShowExp((int)v, need)).SetTarget(text_exp).OnComplete(() =>
        {
            ShowExp(to, need);
            onComplete?.Invoke();
        });
    }

    static string Format(int exp, int need) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", exp, need);
}

/*
 * Switches a shop cell between a locked and a buyable look, and rolls its shown count when the
 * owned amount changes. ShopBoostView calls SetLocked or SetUnlock as it starts, then RefreshCount
 * once a reward is claimed. The roll starts from currCount, the amount last set.
 */
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>One boost cell of the shop's boosts tab: locked until its level, otherwise its count and its buy button.</summary>
public class ShopBoostItem : Behaviour
{
    public const float CountSeconds = 0.3f;

    public GameObject? count;
    public Button btn_Buy = null!;
    public GameObject? icon;
    public GameObject? lockObj;
    public Sprite? unlockSp;
    public Sprite? lockedSp;
    public Color unlockColor = new(0.18f, 0.6f, 0.36f, 1f);
    public Color lockedColor = new(0.42f, 0.42f, 0.4f, 1f);
    public bool isUnlocked;
    public int currCount;

    Text? CountText => count?.GetComponentInChildren<Text>();

    /// <summary>
    /// A null sprite keeps the button's present image; the shadows are recoloured either way.
    /// </summary>
    void Look(Sprite? sprite, Color effect, bool unlocked)
    {
        if (btn_Buy.GetComponent<Image>() is { } image && sprite is not null) image.sprite = sprite;
        foreach (var shadow in btn_Buy.GetComponentsInChildren<Shadow>()) shadow.effectColor = effect;
        btn_Buy.interactable = unlocked;
        if (icon != null) icon!.SetActive(unlocked);
        if (lockObj != null) lockObj!.SetActive(!unlocked);
        if (count != null) count!.SetActive(unlocked);
    }

    public void SetLocked()
    {
        isUnlocked = false;
        // Stops a count still rolling, which RefreshCount ties to this cell through SetTarget.
        this.KillTweens();
        Look(lockedSp, lockedColor, false);
    }

    public void SetUnlock(int num)
    {
        isUnlocked = true;
        currCount = num;
        Look(unlockSp, unlockColor, true);
        if (CountText is { } text) text.text = num.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Counts the shown number to <paramref name="num"/>; a locked cell or an unchanged count stays as it is.</summary>
    public void RefreshCount(int num)
    {
        if (!isUnlocked || num == currCount) return;
        var text = CountText;
        float shown = currCount;
        // Set before the roll ends, so a repeated call with the same number returns early, and a
        // new number arriving mid-roll starts from the previous target, not from the digits on
        // screen.
        currCount = num;
        this.KillTweens();
        TweenRunner.Default.To(() => shown, v =>
        {
            shown = v;
            // The cast drops the fraction, so 2 to 5 shows 4 at 4.9; OnComplete writes the exact
            // 5.
            if (text != null) text!.text = ((int)v).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }, num, CountSeconds).SetEase(Ease.Linear).SetTarget(this)
            .OnComplete(() => { if (text != null) text!.text = num.ToString(System.Globalization.CultureInfo.InvariantCulture); });
    }
}

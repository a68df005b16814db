/*
 * Fills the level's display from the level config, plays the opening banner and turns scoring
 * callbacks into progress towards the goal. InitAdapt computes scale, which the banner and the
 * flying icons size themselves by, so it has to run before InitLevelConfig. InitLevelConfig picks
 * the goal and stores its number in targetCount; the coin, dish and like handlers then raise
 * currCount and animate the text and fill bar against that number. The double-price extras for
 * dishes and likes go into tallies of their own and do not move the bar. The candy and cake
 * buttons spend boosts from the account save and redraw their counts.
 */
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Audio;
using Color = Galley.Engine.Core.Color;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game;

public partial class GameUI
{
    /// <summary>
    /// Compared with a strict greater-than in InitBoost: a current level of 27 still hides the
    /// candy button, 28 shows it.
    /// </summary>
    public const int CandyFromLevel = 27;
    public const int CakeFromLevel = 34;
    /// <summary>
    /// The fixed part of a double-price dish bonus; OnGetDish adds the combo count to it.
    /// </summary>
    public const int DishPrice = 5;
    public const int HeartPrice = 10;
    static readonly Vector2 ServiceRowWithoutLimit = new(109.3f, -58f);
    static readonly Vector2 GoalRowWithoutLimit = new(109.3f, -118.6f);

    void InitAdapt()
    {
        var width = (float)Runtime.Current.Backend.Width;
        var height = (float)Runtime.Current.Backend.Height;
        // The screen's width-to-height ratio divided by the reference one: a screen 0.8 times as
        // wide for its height gives 0.8. A backend without a size yet gives 1, which also avoids
        // dividing by zero.
        scale = width > 0 && height > 0 ? width * ScreenAdapt.ReferenceHeight / (height * ScreenAdapt.ReferenceWidth) : 1f;
        var top = transform.Find("TopBar");
        // On a screen taller than the reference the named children shrink as a whole; otherwise
        // the top bar alone changes, in width and not in height.
        if (height / Math.Max(width, 1f) > ScreenAdapt.ReferenceRatio)
        {
            foreach (var name in new[] { "TopBar", "CandyContent", "IconStart" })
                if (transform.Find(name) is { } child) child.localScale = new Vector3(scale);
        }
        else if (top is RectTransform bar)
        {
            // Multiplies the present width, so a second call would scale it again, unlike the
            // scales assigned above.
            bar.sizeDelta = new Vector2(bar.sizeDelta.X * scale, bar.sizeDelta.Y);
        }
        if (targetBar.transform.Find("Bar") is { } banner) banner.localScale = new Vector3(scale);
    }

    /// <summary>
    /// Answers null when the child or its component is missing, and the callers then leave that
    /// part of the row as it is.
    /// </summary>
    static Text? TextOf(GameObject row, string child) => row.transform.Find(child)?.GetComponent<Text>();
    static Image? IconOf(GameObject row) => row.transform.Find("Icon")?.GetComponent<Image>();

    void InitLevelConfig()
    {
        var part = _levelConfig!;
        var target = part.winTarget;
        // A customer count wins over a time limit: 12 customers with a limit of 60 show 12. With
        // neither, the icon, text and row keep what they had.
        var (serviceSprite, serviceLabel, serviceNumber) = part.customerCount > 0
            ? ("Customer", "顾客数量: ", part.customerCount)
            : target.timeLimit > 0 ? ("Time", "烹饪时间限制: ", target.timeLimit) : (null, null, 0);
        if (serviceSprite is not null)
        {
            var sprite = Util.LoadRewardIcon(serviceSprite);
            icon1.sprite = sprite;
            text_People.text = serviceNumber.ToString();
            SetRow(itemService, serviceLabel!, serviceNumber, sprite);
        }
        progress_coin.fillAmount = 0f;

        // Map 0 uses the plain coin icon, and later maps add their index, so map 2 loads "Coin_2".
        var mapIndex = Logic?.Index.mapIndex ?? 0;
        // One goal is shown: coins before dishes before likes. Its number becomes targetCount, the
        // divisor of the fill bar, so this must come before ShowProgress below.
        var (goalSprite, goalLabel, goalNumber) = target.coin > 0
            ? (mapIndex == 0 ? "Coin" : "Coin_" + mapIndex, "金币目标: ", target.coin)
            : target.dishCount > 0 ? ("Dish", "菜品目标: ", target.dishCount)
            : target.likesCount > 0 ? ("Like", "好评目标: ", target.likesCount) : (null, null, 0);
        if (goalSprite is not null)
        {
            var sprite = Util.LoadRewardIcon(goalSprite);
            icon2.sprite = sprite;
            targetCount = goalNumber;
            SetRow(itemGoal, goalLabel!, goalNumber, sprite);
        }

        // One limit is shown as well: discards before leaving customers before burnt food.
        var (limitSprite, limitLabel) = target.discardCount > 0 ? ("Discard", "无丢弃: ")
            : target.leaveCount > 0 ? ("Leave", "不生气: ")
            : target.overCookedCount > 0 ? ("Overcook", "无煮糊: ") : ((string?)null, (string?)null);
        if (limitSprite is not null)
        {
            var sprite = Util.LoadRewardIcon(limitSprite);
            icon3.sprite = sprite;
            if (TextOf(itemLimit, "Text") is { } text) text.text = limitLabel!;
            if (IconOf(itemLimit) is { } icon) icon.sprite = sprite;
        }
        else
        {
            // Without a limit its row goes away and the other two move to positions meant for two
            // rows. The inactive row is also what tells ShowFlyAnim not to fly a third icon.
            icon3.gameObject.SetActive(false);
            itemLimit.SetActive(false);
            itemService.GetComponent<RectTransform>()!.anchoredPosition = ServiceRowWithoutLimit;
            itemGoal.GetComponent<RectTransform>()!.anchoredPosition = GoalRowWithoutLimit;
        }

        // The display icons stay hidden until their flying copies land; FlyIcon switches each one
        // on at its landing.
        icon1.gameObject.SetActive(false);
        icon2.gameObject.SetActive(false);
        icon3.gameObject.SetActive(false);
        ShowProgress(currCount);
        PlayBanner();
    }

    static void SetRow(GameObject row, string label, int number, Sprite? sprite)
    {
        if (TextOf(row, "Text_Str") is { } str) str.text = label;
        if (TextOf(row, "Text_Num") is { } num) num.text = number.ToString();
        if (IconOf(row) is { } icon) icon.sprite = sprite;
    }

    /// <summary>
    /// The cast drops the fraction, so an animated 12.9 of 50 reads "12/50".
    /// </summary>
    void ShowProgress(float value) => text_Progress.text = string.Format("{0}/{1}", (int)value, targetCount);

    // The banner: the backdrop darkens while the bar opens, the icons fly out, the bar closes, the level goes on.
    void PlayBanner()
    {
        var runner = TweenRunner.Default;
        var backdrop = targetBar;
        var bar = targetBar.transform.Find("Bar") ?? targetBar.transform;
        backdrop.gameObject.SetActive(true);
        backdrop.color = new Color(0, 0, 0, 0);
        // Height 0 at full width makes the bar open and close vertically.
        bar.localScale = new Vector3(scale, 0f, scale);
        // A separate tween because it overlaps the sequence: it starts at 2 s, during the wait,
        // and ends at 2.5 s, just as the bar has closed.
        runner.To(() => backdrop.color, c => backdrop.color = c, new Color(0, 0, 0, 0), 0.5f).SetDelay(2f).SetTarget(backdrop);
        // Darken to 0.3 s, open to 0.6 s, wait to 2.2 s, close to 2.5 s; then OnTargetAnimComplete
        // carries on with the level. ShowFlyAnim starts at 0.6 s, when the rows have their full
        // size.
        runner.Sequence()
            .Append(runner.To(() => backdrop.color, c => backdrop.color = c, new Color(0, 0, 0, 160 / 255f), 0.3f))
            .Append(bar.ScaleTo(new Vector3(scale, scale, scale), 0.3f).OnComplete(ShowFlyAnim))
            .AppendInterval(1.6f)
            .Append(bar.ScaleTo(new Vector3(scale, 0f, scale), 0.3f))
            .SetTarget(bar)
            .OnComplete(OnTargetAnimComplete);
    }

    /// <summary>
    /// With a flight of 1 s the icons land 1.3, 1.6 and 1.8 s after the bar has opened. The bar has
    /// closed at 1.9 s, so a longer delay here would let the level go on before the last landing.
    /// </summary>
    void ShowFlyAnim()
    {
        FlyIcon(itemService, icon1, 0.3f, shrink: false);
        FlyIcon(itemGoal, icon2, 0.6f, shrink: true);
        if (itemLimit.activeSelf && icon3.sprite is not null) FlyIcon(itemLimit, icon3, 0.8f, shrink: false);
    }

    void FlyIcon(GameObject row, Image hud, float delay, bool shrink)
    {
        if (row.transform.Find("Icon") is not { } source) return;
        // The copy is parented beside the banner, not inside it, so the closing bar does not
        // squash it in flight.
        var copy = Object.Instantiate(source.gameObject, targetBar.transform.parent);
        copy.transform.position = source.position;
        copy.transform.localScale = source.lossyScale * scale;
        var fly = copy.transform;
        // 0.35 is the size at which the pulse in ShowDishProgress leaves this icon. The shrink
        // ends at 1.6 s, together with the goal icon's jump.
        if (shrink) fly.ScaleTo(0.35f, 1f).SetDelay(0.6f);
        fly.JumpTo(hud.transform.position, 1f, 1, 1f).SetDelay(delay).SetEase(Ease.InOutQuad).SetTarget(fly).OnComplete(() =>
        {
            hud.gameObject.SetActive(true);
            var burst = hud.GetComponentInChildren<Galley.Engine.Animation.ParticleEmitter>();
            if (burst != null) { burst!.Restart(); burst.Play(); }
            Destroy(copy, 0.01f);
        });
    }

    // ----- scoring -----

    bool IsDoublePrice => Logic?.BoostInfo.isDoublePriceOn ?? false;

    /// <summary>
    /// Double price books the same amount again in its own tally: 5 coins give foodCoins 5 and
    /// doubleBoostCoins 5, which count as 10 towards the goal.
    /// </summary>
    void OnGetCoins(int count)
    {
        foodCoins += count;
        if (IsDoublePrice) doubleBoostCoins += count;
        if (DebugMgr.isDebugMode) DebugCoinsInfo.Instance.foodsCoins = foodCoins;
        AddCoinsAnim();
    }

    /// <summary>
    /// Combo coins are not doubled by the boost.
    /// </summary>
    void OnGetComboCoins(int count)
    {
        comboCoins += count;
        if (DebugMgr.isDebugMode) DebugCoinsInfo.Instance.comboCoins = comboCoins;
        if (DebugMgr.isDebugMode && text_ComboCoins != null) text_ComboCoins!.text = "Combo金币:" + comboCoins;
        AddCoinsAnim();
    }

    void AddCoinsAnim()
    {
        if (_levelConfig is not { winTarget.coin: > 0 }) return;
        var old = currCount;
        // The progress is summed afresh from the three tallies instead of being added to, so it
        // cannot drift from them.
        currCount = foodCoins + comboCoins + doubleBoostCoins;
        // True just for the payment that crosses the goal: with a target of 50, going from 45 to
        // 55 is a crossing, going from 55 to 60 is not. This keeps the goal effect from repeating.
        var reached = currCount >= targetCount && old < targetCount;
        TweenRunner.Default.Number(old, currCount, 0.3f, v =>
        {
            progress_coin.fillAmount = targetCount > 0 ? v / targetCount : 1f;
            ShowProgress(v);
        }).SetTarget(progress_coin).OnComplete(() =>
        {
            if (reached) GoalReached();
        });
    }

    /// <summary>
    /// Plays the sound and the particles; it does not end the level.
    /// </summary>
    void GoalReached()
    {
        AudioMgr.Instance.PlayEffect("level_pass", false);
        if (complete_Anim != null) { complete_Anim!.Restart(); complete_Anim.Play(); }
    }

    void OnGetDish(GameObject dishIcon, Action<int>? showCombo)
    {
        // The combo and the dish count advance whatever the level's goal is; what follows the goal
        // check belongs to dish levels.
        var n = comboBar.OnCombo();
        showCombo?.Invoke(n);
        Manager.GlobalValues.TempDishCount += 1;
        if (_levelConfig is not { winTarget.dishCount: >= 1 }) return;
        // A dish that brings the combo to 3 books 3 + 5 = 8 extra coins.
        if (IsDoublePrice) dishDoubleCoins += n + DishPrice;
        // The count rises at once while the display waits for the landing. With two dishes in the
        // air, the first landing already shows both.
        currCount += 1;
        if (dishIcon != null) FlyDish(dishIcon);
        else ShowDishProgress();
    }

    /// <summary>
    /// Takes over the dish object: it is moved under the goal icon's parent and destroyed after
    /// landing, so the caller must not use it again.
    /// </summary>
    void FlyDish(GameObject dish)
    {
        var fly = dish.transform;
        fly.localScale = Vector3.Zero;
        var cross = fly.Find("xx");
        cross?.gameObject.SetActive(false);
        TweenRunner.Default.DelayedCall(0.5f, () => { if (cross != null) cross.gameObject.SetActive(true); }).SetTarget(fly);
        AudioMgr.Instance.PlayEffect("dish_effect", false);
        dish.SetActive(true);
        fly.SetParent(icon2.transform.parent, true);
        fly.ScaleTo(0.35f, 0.6f).SetDelay(0.5f);
        // After a delay of 0.2 s the dish pops up until 0.4 s, rests until 0.5 s and lands at 1.1
        // s. The shrink above and the "xx" child are timed to the start of the jump at 0.5 s.
        TweenRunner.Default.Sequence()
            .Append(fly.ScaleTo(0.8f, 0.2f))
            .AppendInterval(0.1f)
            .Append(fly.JumpTo(icon2.transform.position, 0.5f, 1, 0.6f).SetEase(Ease.InOutSine))
            .SetDelay(0.2f)
            .SetTarget(fly)
            .OnComplete(() =>
            {
                ShowDishProgress();
                Destroy(dish, 0.01f);
            });
    }

    void ShowDishProgress()
    {
        AudioMgr.Instance.PlayEffect("objective", false);
        var icon = icon2.transform;
        TweenRunner.Default.Sequence().Append(icon.ScaleTo(0.4f, 0.05f)).Append(icon.ScaleTo(0.35f, 0.05f)).SetTarget(icon);
        ShowProgress(currCount);
        MoveFill();
    }

    void MoveFill()
    {
        // This is the fill as drawn, not as counted. If a newer call kills a tween short of full,
        // the newer one still starts below 1 and plays the goal effect in its place.
        var before = progress_coin.fillAmount;
        // The cast keeps 3 of 10 from becoming 0 by integer division.
        var end = targetCount > 0 ? (float)currCount / targetCount : 1f;
        // Dishes and likes share this tween; stopping the old one keeps two tweens from writing
        // the fill at the same time.
        likeAnim?.Kill();
        likeAnim = TweenRunner.Default.To(() => progress_coin.fillAmount, f => progress_coin.fillAmount = f, end, 0.1f).SetTarget(progress_coin).OnComplete(() =>
        {
            if (end >= 1f && before < 1f) GoalReached();
        });
    }

    void OnGetLike()
    {
        if (_levelConfig is not { winTarget.likesCount: > 0 }) return;
        currCount += 1;
        // A like at combo 2 books 2 + 10 = 12 extra coins.
        if (IsDoublePrice) likeDoubleCoins += ComboBar.comboCount + HeartPrice;
        ShowProgress(currCount);
        MoveFill();
    }

    void OnUpdateCustomer(int count)
    {
        text_People.text = count.ToString();
        // The last customer brings up the close, and the flag keeps a repeated count of 0 from
        // doing so again.
        if (count == 0 && !isShowClose) ShowClose();
    }

    // ----- candy and cake -----

    void InitBoost()
    {
        var level = Manager.GlobalValues.GetCurrentLevel();
        var boosts = Manager.SaveManager.AccountData.boostData;
        candyObj.gameObject.SetActive(level > CandyFromLevel);
        if (level > CandyFromLevel) SetCount(candyObj, boosts.magicCandyCount);
        cakeObj.gameObject.SetActive(level > CakeFromLevel);
        if (level > CakeFromLevel) SetCount(cakeObj, boosts.magicLollipopCount);
    }

    bool boostsBound;

    void BindBoostButtons()
    {
        // A second listener on the same button would spend two boosts for one tap.
        if (boostsBound) return;
        boostsBound = true;
        candyObj.onClick.AddListener(OnCandyClick);
        cakeObj.onClick.AddListener(OnCakeClick);
    }

    static void SetCount(Galley.Engine.Input.Button button, int count)
    {
        if (button.transform.Find("Text")?.GetComponent<Text>() is { } text) text.text = count.ToString();
    }

    /// <summary>
    /// A granted reward may contain candy or cake, so the counts are read again from the save; the
    /// arguments are not needed.
    /// </summary>
    void OnGetReward(RewardBundle bundle, bool showTotal) => InitBoost();

    public void OnCandyClick()
    {
        var boosts = Manager.SaveManager.AccountData.boostData;
        if (boosts.magicCandyCount < 1 || _customerMgr == null) return;
        var customer = _customerMgr!.UseCandy();
        // Nothing has been spent yet, so a tap that finds no customer costs nothing.
        if (customer == null) return;
        // Marks the customer for the length of the flight; the landing fills the progress only if
        // the mark is still set.
        customer.IsUsingCandy = true;
        // Spent at the tap, not at the landing, so quick taps cannot use the same candy twice.
        boosts.magicCandyCount -= 1;
        SDKApiToolClass.getInstance().UMUseBoost(BoostType.Candy, (Logic?.CurrentLevel ?? 0) + 1, (Logic?.Index.partIndex ?? 0) + 1);
        if (candyObj.transform.Find("Icon") is { } icon)
        {
            var copy = Object.Instantiate(icon.gameObject, candyObj.transform.parent);
            copy.transform.position = icon.position;
            var target = customer.need != null ? customer.need!.transform.Find("Background") ?? customer.need.transform : customer.transform;
            copy.transform.JumpTo(target.position, -0.3f, 1, 0.8f).SetTarget(copy.transform).OnComplete(() =>
            {
                // The customer may have been served or have left during the flight.
                if (customer != null && customer.IsUsingCandy)
                {
                    customer.FillProgress();
                    customer.IsUsingCandy = false;
                }
                Destroy(copy);
            });
        }
        else
        {
            customer.FillProgress();
            customer.IsUsingCandy = false;
        }
        SetCount(candyObj, boosts.magicCandyCount);
        // Candy counts for the task when the boost slot is the current one and its task asks for
        // candy.
        var tasks = Manager.SaveManager.GiftData.taskData;
        if (tasks?.currents is { } currents && tasks.GetCurrentIndex() == TaskData.BoostSlot && tasks.BoostTask() is { type: BoostType.Candy })
            currents[TaskData.BoostSlot] += 1;
    }

    public void OnCakeClick()
    {
        var boosts = Manager.SaveManager.AccountData.boostData;
        // UseCake comes last in the condition, so it is not called with an empty stock or without
        // a customer manager, and a false answer costs nothing.
        if (boosts.magicLollipopCount <= 0 || _customerMgr == null || !_customerMgr!.UseCake()) return;
        boosts.magicLollipopCount -= 1;
        SDKApiToolClass.getInstance().UMUseBoost(BoostType.Cake, (Logic?.CurrentLevel ?? 0) + 1, (Logic?.Index.partIndex ?? 0) + 1);
        SetCount(cakeObj, boosts.magicLollipopCount);
    }
}

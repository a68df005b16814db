using System.Collections;
using System.Numerics;
using Galley.Engine.Animation;
using Galley.Engine.Assets;
using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Event;
using MyFramework.FSM;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game;

/// <summary>
/// One customer: walks in from a side of the screen to a seat, shows what it ordered over a patience bar,
/// changes mood as the bar runs down, takes served dishes, pays and walks out again, served or out of patience.
/// </summary>
public class Character : Behaviour
{
    /// <summary>Full patience on a restaurant's first levels (local level index up to <see cref="LongPatienceLastLevel"/>).</summary>
    public const float LongPatience = 30f;
    public const float ShortPatience = 20f;
    public const int LongPatienceLastLevel = 19;
    /// <summary>Share of full patience a served dish gives back.</summary>
    public const float ServeBonus = 0.25f;
    /// <summary>Bar at or below this: no longer happy.</summary>
    public const float NormalAtOrBelow = 0.5f;
    /// <summary>Bar below this: angry; above it again: back to normal.</summary>
    public const float AngryBelow = 0.1f;
    /// <summary>Bar at or below this: the angry customer leaves.</summary>
    public const float LeaveAtOrBelow = 0.01f;
    /// <summary>On the player's first levels the bar stops here, so nobody leaves.</summary>
    public const float NoLeaveFloor = 0.1f;
    /// <summary>Customers may run out of patience only above this progress level.</summary>
    public const int RunOutAboveLevel = 3;
    /// <summary>Customers start and end this far beyond the edge of the reference canvas.</summary>
    public const float OffscreenMargin = 200f;
    public const float WalkY = 20f;
    public const float ServedLeaveDelay = 1.5f;
    public const float PartlyPaidWalkDelay = 0.967f;
    public const float WalkDelay = 0.2f;
    public const float CloseNeedDelay = 1f;
    public const float CoinsReportDelay = 1f;
    public const int ComboShownFrom = 3;

    public const string WalkingClip = "walking";
    public const string ExhaustedWalkingClip = "walking2";
    public const string IdleClip = "idle";
    public const string SadClip = "sad";
    public const string AngryClip = "angry";
    public const string WinClip = "win";
    public const string CoinAppearClip = "CoinAppear";
    public const string ComboClipPrefix = "combo";

    public const string AppearSound = "npc_appear";
    public const string FoodSound = "food_trigger";
    public const string LoveSound = "love_effect";
    public const string ObjectiveSound = "objective";
    public const string CoinSound = "drop_coin";

    public const string GoldPackTemplate = "Prefabs/GoldPack";
    public const string SliverPackTemplate = "Prefabs/SliverPack";
    public const string BoxTemplate = "Box";

    const float NeedPadding = 16f;
    /// <summary>The bubble stays wide enough for a readable patience bar under a single box.</summary>
    const float MinNeedInner = 72f;
    const float PopScale = 1.1f;
    const float PopIn = 0.3f;
    const float PopSettle = 0.1f;
    const float CloseHalf = 0.15f;
    const float CloseFade = 0.1f;
    const float FillTime = 0.3f;
    const float DishFlight = 0.3f;
    const float DishShrink = 0.2f;
    const float HeartDelay = 0.2f;
    const float HeartScale = 0.35f;
    const float HeartFlight = 0.5f;
    const float HeartJumpPower = -1f;
    const float IconPulse = 0.4f;
    const float IconRest = 0.35f;
    const float IconPulseTime = 0.1f;
    const float TrailDelay = 0.15f;
    const float CoinFlightDelay = 0.7f;
    const float CoinFlight = 0.6f;
    const float CoinDestroyDelay = 0.01f;
    static readonly Vector3 CoinLanding = new(-0.45f, 0.015f, 0f);

    // ---- set in the customer template ----

    /// <summary>The figure; its skin is the animation set the manager hands over.</summary>
    public ClipPlayer? anim;
    /// <summary>The patience bar; its fill amount is what the moods test.</summary>
    public Image? fill;
    /// <summary>The heart of heart levels; child "heartTrail".</summary>
    public GameObject? likeObj;
    /// <summary>The coin pile that flies to the goal; child "Trail".</summary>
    public ClipPlayer? coinAnim;
    /// <summary>The bubble: "Content", "PackParent", "RedMask", "Combo"; it carries a fade group.</summary>
    public GameObject? need;
    public Sprite? green_f;
    public Sprite? yellow_f;
    public Sprite? red_f;

    // ---- run-time state ----

    [NonSerialized] readonly List<CustomerFood> _customerFoods = new(3);
    [NonSerialized] List<int> _foods = new();
    [NonSerialized] internal TweenBase? currTweener;
    [NonSerialized] bool canTimer;
    [NonSerialized] bool allComplete;
    [NonSerialized] int earnedCoins;
    [NonSerialized] bool isPause;
    [NonSerialized] float currTime;
    [NonSerialized] internal bool isServered;
    [NonSerialized] bool isClosedNeed;
    [NonSerialized] bool canRunOut = true;
    [NonSerialized] bool hasGoldPack;
    [NonSerialized] bool hasSliverPack;
    [NonSerialized] Action<int>? onShowCombo;
    [NonSerialized] bool isFoodCreateComplete;
    [NonSerialized] AnimationSet? skin;
    [NonSerialized] CallBack<bool>? pauseListener;

    public FSMSystem? FSM { get; set; }
    public bool IsUsingCake { get; set; }
    public bool IsUsingCandy { get; set; }
    public float WalkTime { get; set; }
    public CharacterPos? TargetPos { get; set; }
    public TargetType TargetType { get; set; }
    /// <summary>Side the customer comes from and leaves to: -1 left, 1 right.</summary>
    public int Right { get; set; }
    public float WaitTime { get; set; }
    public bool IsFillingProgress { get; set; }
    public bool IsInited { get; set; }
    public Vector2 StartPos { get; set; }
    public float MoveSpeed { get; set; }

    /// <summary>Patience left, in seconds.</summary>
    public float CurrentTime => currTime;
    public int EarnedCoins => earnedCoins;
    public bool AllComplete => allComplete;
    public bool IsPaused => isPause;
    public bool HasGoldPack => hasGoldPack;
    public bool HasSliverPack => hasSliverPack;
    public bool IsFoodCreateComplete => isFoodCreateComplete;
    public AnimationSet? Skin => skin;
    public IReadOnlyList<CustomerFood> CustomerFoods => _customerFoods;
    public StateID State => FSM?.CurrentStateID ?? StateID.Lock_Mechine;
    public float Progress => fill != null ? fill.fillAmount : 0f;

    /// <summary>The x where customers start and end: beyond the reference canvas's edge, whatever the window's size.</summary>
    public static float OffscreenX(int side) => side * (Canvas.ReferenceWidth / 2f + OffscreenMargin);

    /// <summary>Full patience for a restaurant-local level index.</summary>
    public static float PatienceFor(int localLevelIndex) => localLevelIndex <= LongPatienceLastLevel ? LongPatience : ShortPatience;

    RectTransform Rect => (RectTransform)transform;

    protected override void Start()
    {
        pauseListener = OnPauseOrContinue;
        EventMgr.AddEventListener(EventType.GAME_PAUSE_COUNTINUE, pauseListener);
    }

    protected override void OnDestroy()
    {
        if (pauseListener is not null) EventMgr.RemoveEventListener(EventType.GAME_PAUSE_COUNTINUE, pauseListener);
        currTweener?.Kill();
    }

    /// <summary>Sets the customer up and starts it; the order boxes are built over the next frames, then the walk begins.</summary>
    public void InitCharacter(float moveSpeed, CharacterPos targetPos, TargetType type, AnimationSet? skin, List<int> foodList, Action? onComplete)
    {
        MoveSpeed = moveSpeed;
        FSM = new FSMSystem(gameObject);
        IsFillingProgress = false;
        earnedCoins = 0;
        this.skin = skin;
        if (anim != null)
        {
            anim.animationSet = skin;
            anim.Stop();
        }

        var logic = KitchenLevel.Logic;
        WaitTime = currTime = PatienceFor(logic?.Index.levelIndex ?? 0);
        canTimer = false;
        SetBar(1f);

        TargetType = type;
        currTweener = null;
        Right = GameRandom.Range(0, 2) == 0 ? -1 : 1;
        TargetPos = targetPos;

        StartPos = new Vector2(OffscreenX(Right), WalkY);
        Rect.anchoredPosition = StartPos;
        WalkTime = MoveSpeed > 0f ? MathF.Abs(targetPos.posX - StartPos.X) / MoveSpeed : 0f;

        IsUsingCake = false;
        IsUsingCandy = false;
        if (likeObj != null) likeObj.SetActive(type == TargetType.GetLikes);
        if (need != null) need.transform.localScale = Vector3.Zero;
        if (coinAnim != null) coinAnim.gameObject.SetActive(false);

        onShowCombo ??= OnShowCombo;
        StartCoroutine(BuildOrder(foodList, onComplete));
    }

    IEnumerator BuildOrder(List<int> foodList, Action? onComplete)
    {
        // At the next step, as the figure's rebuild settles.
        yield return null;
        CheckCanRunOut();
        _foods = foodList;
        var endOfFrame = new WaitForEndOfFrame();
        for (var i = _foods.Count - 1; i >= 0; i--)
        {
            AddOrderEntry(_foods[i]);
            if (i > 0) yield return endOfFrame;
        }
        FitNeed();
        AddStates();
        onComplete?.Invoke();
        IsInited = true;
        isFoodCreateComplete = true;
    }

    /// <summary>
    /// Sizes the bubble to its boxes, around its own centre over the figure, so a short order makes a small
    /// bubble and a long one never spills out of it; the patience bar under the boxes takes the same width.
    /// </summary>
    void FitNeed()
    {
        if (need == null || NeedChild("Content") is not RectTransform content) return;
        var width = 0f;
        var shown = 0;
        foreach (Transform child in content)
        {
            if (!child.gameObject.activeSelf) continue;
            width += ((RectTransform)child).sizeDelta.X * child.localScale.X;
            shown++;
        }
        var spacing = content.GetComponent<HorizontalLayoutGroup>()?.spacing ?? 0f;
        var inner = MathF.Max(width + spacing * Math.Max(0, shown - 1), MinNeedInner);
        var rect = (RectTransform)need.transform;
        rect.sizeDelta = new Vector2(inner + NeedPadding, rect.sizeDelta.Y);
        content.sizeDelta = new Vector2(inner, content.sizeDelta.Y);
        if (fill != null && fill.transform.parent is RectTransform bar && bar.parent == need.transform)
            bar.sizeDelta = new Vector2(inner, bar.sizeDelta.Y);
        if (NeedChild("PackParent") is RectTransform pack)
            pack.anchoredPosition = new Vector2(inner / 2f + 2f, pack.anchoredPosition.Y);
    }

    void AddOrderEntry(int entry)
    {
        switch (entry)
        {
            case CustomerMgr.GoldPack:
                hasGoldPack = true;
                PlacePack(GoldPackTemplate);
                break;
            case CustomerMgr.SliverPack:
                hasSliverPack = true;
                PlacePack(SliverPackTemplate);
                break;
            default:
                var dishes = KitchenLevel.Logic?.FoodConfig?.totalFoods;
                if (dishes is null || entry < 0 || entry >= dishes.Length)
                {
                    EngineLog.Error($"A customer ordered dish {entry}, which the restaurant does not have.");
                    return;
                }
                var box = NewBox(dishes[entry]);
                _customerFoods.Add(box);
                break;
        }
    }

    void PlacePack(string template)
    {
        var parent = NeedChild("PackParent");
        var pack = Resources.Load<GameObject>(template);
        if (pack is null || parent is null) return;
        Instantiate(pack, parent).SetActive(true);
    }

    CustomerFood NewBox(Food dish)
    {
        var parent = NeedChild("Content") ?? transform;
        var template = CustomerLinks.BoxTemplate.Value();
        if (template is null) return PlainOrderBox.Build(parent, dish);
        var copy = Instantiate(template, parent);
        copy.SetActive(true);
        var box = copy.GetComponent<CustomerFood>() ?? copy.AddComponent<CustomerFood>();
        box.SetFood(dish);
        return box;
    }

    void AddStates()
    {
        var fsm = FSM!;
        fsm.AddState(StateID.WalkIn_State, new RunInState(fsm, this));
        fsm.AddState(StateID.WaitHappy_State, new WaitHappyState(fsm, this));
        fsm.AddState(StateID.WaitNormal_State, new WaitNormalState(fsm, this));
        fsm.AddState(StateID.WaitAngry_State, new WaitAngryState(fsm, this));
        fsm.AddState(StateID.WalkOut_State, new RunOutState(fsm, this));
        fsm.AddState(StateID.AllComplete_State, new AllCompleteState(fsm, this));
    }

    protected override void Update()
    {
        if (isPause || allComplete) return;
        if (!IsUsingCake && !IsUsingCandy && !IsFillingProgress)
        {
            if (!canRunOut && currTime / WaitTime <= NoLeaveFloor) SetBar(NoLeaveFloor);
            else if (canTimer && currTime > 0f)
            {
                currTime -= Time.deltaTime;
                // Stop at the floor itself: a frame's step below it would already turn the customer angry.
                if (!canRunOut) currTime = MathF.Max(currTime, NoLeaveFloor * WaitTime);
                SetBar(currTime / WaitTime);
            }
            else SetBar(0f);
        }
        FSM?.Update();
    }

    void SetBar(float amount)
    {
        if (fill != null) fill.fillAmount = amount;
    }

    // ---- serving ----

    /// <summary>Offers a served dish; true when one of the open orders took it.</summary>
    public bool SetFoodComplete(Food food, GameObject? obj)
    {
        if (FSM is null || State is StateID.WalkIn_State or StateID.WalkOut_State) return false;
        CustomerFood? taken = null;
        var scale = 1f;
        foreach (var box in _customerFoods)
        {
            if (box.IsSetComplete) continue;
            if (box.SetFoodComplete(food, out scale))
            {
                taken = box;
                break;
            }
        }
        if (taken is null) return false;

        // The heart is judged by the mood before this dish's patience comes back.
        var wasHappy = State == StateID.WaitHappy_State;
        currTime = MathF.Min(WaitTime, currTime + ServeBonus * WaitTime);

        var dishIcon = taken.dishIcon;
        if (obj != null) FlyServedCopy(obj, taken, scale, dishIcon);
        else ReportDish(dishIcon);

        earnedCoins += DishCoins(food);
        CheckAllComplete(wasHappy);
        return true;
    }

    void ReportDish(GameObject? dishIcon) =>
        EventMgr.TriggerEvent(EventType.GAME_GET_DISH, dishIcon!, onShowCombo ??= OnShowCombo);

    void FlyServedCopy(GameObject obj, CustomerFood box, float scale, GameObject? dishIcon)
    {
        var parent = coinAnim != null ? coinAnim.transform.parent : transform;
        var copy = Instantiate(obj, parent);
        copy.transform.position = obj.transform.position;
        copy.transform.localScale = new Vector3(scale);
        copy.SetActive(true);
        KitchenAudio.Play(FoodSound);
        var target = box.transform.position;
        copy.transform.MoveTo(target, DishFlight).SetEase(Ease.InSine).OnComplete(() =>
        {
            if (copy != null) copy.transform.ScaleTo(0f, DishShrink).OnComplete(() => Destroy(copy));
            ReportDish(dishIcon);
        });
    }

    /// <summary>Coins of a dish: each ingredient's reward at its effective level.</summary>
    public static int DishCoins(Food food)
    {
        var logic = KitchenLevel.Logic;
        var coins = 0;
        foreach (var ingredient in food.extendFoods)
        {
            if (ingredient is null || ingredient.upgradeInfo.Length == 0) continue;
            var level = logic?.FoodLevel(ingredient.id) ?? 0;
            coins += ingredient.upgradeInfo[Math.Clamp(level, 0, ingredient.upgradeInfo.Length - 1)].rewardCoins;
            if (DebugMgr.isDebugMode)
                CustomerLinks.CountDishCoins(Reward(ingredient, 0), Reward(ingredient, 1), Reward(ingredient, 2));
        }
        return coins;
    }

    static int Reward(ExtendFood food, int level) => level < food.upgradeInfo.Length ? food.upgradeInfo[level].rewardCoins : 0;

    void CheckAllComplete(bool wasHappy)
    {
        foreach (var box in _customerFoods)
            if (!box.IsSetComplete) return;

        var part = KitchenLevel.Logic?.LevelConfig;
        if (wasHappy && part is { winTarget.likesCount: > 0 }) FlyHeart();
        var gift = CustomerLinks.Gift;
        if (hasGoldPack)
        {
            hasGoldPack = false;
            if (gift is not null)
            {
                gift.surpriseGoldData = new SurpriseGoldData();
                CustomerLinks.Save?.SaveGameData();
            }
        }
        if (hasSliverPack)
        {
            hasSliverPack = false;
            if (KitchenLevel.Logic is { } logic) logic.showSliverPack = true;
        }
        if (gift?.taskData is { } task && task.GetCurrentIndex() == TaskData.EventSlot && task.EventTask() is { type: TaskType.ServiceCustomer } && task.currents is { Length: > TaskData.EventSlot } counts)
            counts[TaskData.EventSlot]++;

        allComplete = true;
        SendEarnedCoins();
        FSM!.ChangeStste(StateID.AllComplete_State);
        isClosedNeed = true;
        Invoke(CloseNeed, CloseNeedDelay);
    }

    void FlyHeart()
    {
        var heart = likeObj;
        if (heart == null) return;
        var icon = GameUI.icon2Trans;
        if (icon != null) heart.transform.SetParent(icon.parent, worldPositionStays: true);
        Tweens.DelayedCall(HeartDelay, () =>
        {
            if (heart == null) return;
            KitchenAudio.Play(LoveSound);
            heart.transform.Find("heartTrail")?.gameObject.SetActive(true);
            heart.transform.ScaleTo(HeartScale, HeartFlight);
            var end = icon != null ? icon.position : heart.transform.position;
            heart.transform.JumpTo(end, HeartJumpPower, 1, HeartFlight).SetEase(Ease.OutSine).OnComplete(() =>
            {
                KitchenAudio.Play(ObjectiveSound);
                Destroy(heart);
                if (icon != null) PulseIcon(icon);
                EventMgr.TriggerEvent(EventType.GAME_GET_LIKE);
            });
        });
    }

    static void PulseIcon(Transform icon) =>
        Tweens.Sequence().SetTarget(icon).Append(icon.ScaleTo(IconPulse, IconPulseTime)).Append(icon.ScaleTo(IconRest, IconPulseTime));

    /// <summary>Pays what the customer earned: at once on levels without a coin goal, else with the coin pile's flight.</summary>
    internal void SendEarnedCoins()
    {
        var coins = earnedCoins;
        var part = KitchenLevel.Logic?.LevelConfig;
        if (part is null || part.winTarget.coin <= 0 || coinAnim == null)
        {
            EventMgr.TriggerEvent(EventType.GAME_GET_COINS, coins);
            return;
        }
        var pile = coinAnim;
        var icon = GameUI.icon2Trans;
        pile.gameObject.SetActive(true);
        if (icon != null) pile.transform.SetParent(icon.parent, worldPositionStays: true);
        var map = KitchenLevel.Logic?.Index.mapIndex ?? 0;
        var clip = map == 0 ? CoinAppearClip : CoinAppearClip + (map + 1);
        if (pile.HasAnimation(clip)) pile.Play(0, clip, false);
        else EngineLog.Info("请导入新地图金币动画");
        KitchenAudio.Play(CoinSound);

        var trail = pile.transform.Find("Trail")?.gameObject;
        Tweens.DelayedCall(TrailDelay, () => { if (trail != null) trail.SetActive(true); });
        Tweens.DelayedCall(CoinFlightDelay, () =>
        {
            if (pile == null) return;
            if (icon == null)
            {
                Destroy(pile.gameObject, CoinFlight);
                return;
            }
            pile.transform.MoveTo(icon.position + CoinLanding, CoinFlight).SetEase(Ease.InOutQuart).OnComplete(() =>
            {
                foreach (var effect in icon.GetComponentsInChildren<ParticleEmitter>())
                {
                    effect.Stop(clear: true);
                    effect.Play();
                }
                PulseIcon(icon);
                if (pile != null) Destroy(pile.gameObject, CoinDestroyDelay);
            });
        });
        // The report does not wait for the flight: the goal counts up while the pile is on its way.
        Tweens.DelayedCall(CoinsReportDelay, () => EventMgr.TriggerEvent(EventType.GAME_GET_COINS, coins));
    }

    /// <summary>Closes the bubble once: a last pop, then it shrinks away and fades.</summary>
    internal void CloseNeed()
    {
        if (need == null) return;
        var bubble = need;
        Tweens.Sequence().SetTarget(bubble.transform)
            .Append(bubble.transform.ScaleTo(PopScale, CloseHalf))
            .Append(bubble.transform.ScaleTo(0f, CloseHalf))
            .AppendCallback(() => { if (bubble != null) bubble.SetActive(false); });
        if (bubble.GetComponent<CanvasGroup>() is { } group)
            Tweens.To(() => group.alpha, a => group.alpha = a, 0f, CloseFade).SetDelay(CloseHalf).SetTarget(group);
    }

    internal bool IsClosedNeed => isClosedNeed;

    /// <summary>Refills the bar of a waiting customer (candy, cake, refill-all); the timer waits while it fills.</summary>
    public void FillProgress()
    {
        if (State is not (StateID.WaitHappy_State or StateID.WaitNormal_State or StateID.WaitAngry_State)) return;
        currTime = WaitTime;
        IsFillingProgress = true;
        if (fill == null)
        {
            IsFillingProgress = false;
            return;
        }
        var bar = fill;
        Tweens.To(() => bar.fillAmount, a => bar.fillAmount = a, 1f, FillTime).SetEase(Ease.Linear).SetTarget(bar)
            .OnComplete(() => IsFillingProgress = false);
    }

    /// <summary>The open order with the fewest ingredients (the first of equals), or null when nothing is open.</summary>
    public Food? GetMostNeedFood()
    {
        Food? best = null;
        foreach (var box in _customerFoods)
        {
            if (box.IsSetComplete || box.GetFood() is not { } food) continue;
            if (best is null || food.extendFoods.Count < best.extendFoods.Count) best = food;
        }
        return best;
    }

    /// <summary>The open dishes, in the order of the boxes (the order list backwards, packs skipped); null until every box exists.</summary>
    public List<int>? GetDisCompletedFoods()
    {
        if (!isFoodCreateComplete) return null;
        var open = new List<int>();
        var box = 0;
        for (var i = _foods.Count - 1; i >= 0; i--)
        {
            var entry = _foods[i];
            if (entry < 0) continue;
            if (box < _customerFoods.Count && !_customerFoods[box].IsSetComplete) open.Add(entry);
            box++;
        }
        return open;
    }

    public List<int> GetFoods() => _foods;

    /// <summary>Only after the player's first levels may customers run out of patience.</summary>
    public void CheckCanRunOut() => canRunOut = CustomerLinks.ProgressLevel.Value() > RunOutAboveLevel;

    public void OnShowCombo(int count)
    {
        DebugMgr.Log("Combo:" + count);
        if (count < ComboShownFrom || NeedChild("Combo") is not { } combo) return;
        combo.gameObject.SetActive(true);
        combo.GetComponent<ClipPlayer>()?.Play(0, ComboClipPrefix + count, false);
    }

    public void OnPauseOrContinue(bool paused) => isPause = paused;

    internal Transform? NeedChild(string name) => need != null ? need.transform.Find(name) : null;

    // ---- what the states do ----

    internal void Mirror(bool mirrored)
    {
        if (anim != null) anim.transform.localEulerAngles = new Vector3(0f, mirrored ? 180f : 0f, 0f);
    }

    internal void PlayClip(string clip)
    {
        if (anim != null && anim.animationSet != null) anim.Play(0, clip, true);
    }

    internal void SetBarSprite(Sprite? sprite)
    {
        if (fill != null && sprite != null) fill.sprite = sprite;
    }

    internal void ShowRedMask(bool shown) => NeedChild("RedMask")?.gameObject.SetActive(shown);

    internal void ShowHeart(bool shown)
    {
        if (likeObj != null) likeObj.SetActive(shown);
    }

    internal void StartTimer() => canTimer = true;

    internal void WalkIn(Action arrived)
    {
        var seat = TargetPos?.posX ?? Rect.anchoredPosition.X;
        currTweener = Rect.AnchorMoveXTo(seat, WalkTime).SetEase(Ease.Linear).OnComplete(() =>
        {
            currTweener = null;
            arrived();
        });
    }

    internal void PauseWalk(bool paused)
    {
        if (currTweener is null) return;
        if (paused) currTweener.Pause();
        else currTweener.Play();
    }

    internal void PopNeed()
    {
        if (need == null) return;
        var bubble = need;
        bubble.SetActive(true);
        if (bubble.GetComponent<CanvasGroup>() is { } group) group.alpha = 1f;
        Tweens.Sequence().SetTarget(bubble.transform)
            .Append(bubble.transform.ScaleTo(PopScale, PopIn))
            .Append(bubble.transform.ScaleTo(1f, PopSettle))
            .AppendCallback(() => EventMgr.TriggerEvent(EventType.CHECK_AUTO_FEED));
    }

    internal void HideNeed()
    {
        if (need != null) need.SetActive(false);
    }

    /// <summary>Leaves for good: pays a partly served order, then walks back off the side it came from.</summary>
    internal void BeginWalkOut()
    {
        currTweener?.Kill();
        currTweener = null;
        EventMgr.TriggerEvent(EventType.REFRESH_FINGER_TIP);
        if (!isClosedNeed) CloseNeed();
        var delay = WalkDelay;
        if (!allComplete && earnedCoins != 0)
        {
            SendEarnedCoins();
            delay = PartlyPaidWalkDelay;
        }
        Invoke(WalkOff, delay);
    }

    void WalkOff()
    {
        Mirror(StartPos.X < 0f);
        PlayClip(Progress <= 0f ? ExhaustedWalkingClip : WalkingClip);
        if (TargetPos is not null) TargetPos.isUsed = false;
        transform.SetAsFirstSibling();
        var end = OffscreenX(Right);
        var duration = MoveSpeed > 0f ? MathF.Abs(end - Rect.anchoredPosition.X) / MoveSpeed : 0f;
        currTweener = Rect.AnchorMoveXTo(end, duration).SetEase(Ease.Linear).OnComplete(() =>
        {
            currTweener = null;
            if (skin is not null) EventMgr.TriggerEvent(EventType.RECYCLE_CHARACTER_ANIM, skin);
            if (anim != null) anim.animationSet = null;
            skin = null;
            Destroy(gameObject);
        });
    }

    /// <summary>A tutorial customer: already seated, its bar full, happy and waiting for the tutorial to resume it.</summary>
    internal void SeatAtOnce()
    {
        SetBar(1f);
        currTime = WaitTime;
        FSM?.ChangeStste(StateID.WaitHappy_State);
        if (need != null) need.transform.localScale = Vector3.One;
        isPause = true;
    }

    /// <summary>Sets the patience left as a share of full patience (showcases and tools); the mood follows at the next check.</summary>
    public void SetPatienceShare(float share)
    {
        currTime = Math.Clamp(share, 0f, 1f) * WaitTime;
        SetBar(currTime / WaitTime);
    }

    internal void PlaceAtSeat()
    {
        if (TargetPos is not null) Rect.anchoredPosition = new Vector2(TargetPos.posX, Rect.anchoredPosition.Y);
    }

    internal void StopWalk()
    {
        currTweener?.Kill();
        currTweener = null;
    }
}

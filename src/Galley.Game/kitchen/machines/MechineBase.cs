/*
 * Gives a cooking or pouring machine its common frame around a state machine. InitMechine builds
 * the FSMSystem and subclasses add their states to it; Update then drives it, and the states call
 * back here to draw the bar and play the instant effect. A tap enters through OnClick, which
 * pulses the object and delivers if the item is complete. IsPause is a flag for the states to
 * consult, as the state machine goes on being updated while it is set.
 */
using System.Numerics;
using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>
/// What every machine that cooks or pours shares: its state machine, progress bar, levels, boost switches,
/// the tap pulse and the pause flag. The machine group initialises and routes; the skin on the same object draws.
/// </summary>
public abstract class MechineBase : Behaviour
{
    /// <summary>Seconds a finished item waits before it burns.</summary>
    public const int BurnSeconds = 10;

    const float WaveScale = 1.1f;
    const float WaveHalf = 0.1f;

    /// <summary>The layout-wired hand-over of a finished item.</summary>
    [Serializable]
    public sealed class DeliverFoodEvent : FoodReceivers { }

    [NonSerialized] public FSMSystem? m_fsmSystem;
    public ExtendFood? _food;
    public Image? progress;
    public Image? fill;
    public Sprite? p_green;
    public Sprite? f_green;
    public Sprite? p_red;
    public Sprite? f_yellow;
    public Sprite? f_red;
    public ClipPlayer? instantAnim;
    public GameObject? flyObj;
    public DeliverFoodEvent onDeliverFood = new();

    public bool IsUltraCooker { get; set; }
    public bool IsInstantCook { get; set; }
    public int CookTime { get; set; }
    public int CompleteTime { get; set; }
    public int FoodIndex { get; set; }
    public int MechineIndex { get; set; }
    public bool IsPause { get; set; }

    float progressScale = 1f;
    float scale = 1f;
    Sequence? waveAnim;

    public float ProgressScale => progressScale;

    protected override void Start() =>
        EventMgr.AddEventListener<bool>(EventType.GAME_PAUSE_COUNTINUE, OnPauseOrContinue);

    protected override void OnDestroy()
    {
        // Removes the listener added in Start and stops the pulse, so neither goes on acting on a
        // destroyed machine.
        EventMgr.RemoveEventListener<bool>(EventType.GAME_PAUSE_COUNTINUE, OnPauseOrContinue);
        waveAnim?.Kill();
    }

    protected override void Update() => m_fsmSystem?.Update();

    public virtual void InitMechine(int level, int cookTime, bool isLocked)
    {
        InitCommon(level, cookTime);
        RefreshFoodIndex();
    }

    /// <summary>The set-up every machine shares; whole-dish cookers skip the ingredient level.</summary>
    protected void InitCommon(int level, int cookTime)
    {
        // Wave returns to this size, so it is read before any pulse runs; only X is kept, which
        // assumes a uniform scale.
        scale = transform.localScale.X;
        progressScale = progress != null ? progress.transform.localScale.X : 1f;
        m_fsmSystem = new FSMSystem(gameObject);
        MechineIndex = level;
        CookTime = cookTime;
        CompleteTime = BurnSeconds;
    }

    public void RefreshFoodIndex()
    {
        // Without an ingredient or level logic FoodIndex keeps its previous value. MixCookMgr
        // calls this again after it swaps _food, since the level belongs to the ingredient.
        if (_food is null || KitchenLevel.Logic is not { } logic) return;
        FoodIndex = logic.FoodLevel(_food.id);
    }

    /// <summary>
    /// A machine not yet initialised reports Lock_Mechine, so searches for idle or complete
    /// machines pass over it.
    /// </summary>
    public StateID GetCurrentState() => m_fsmSystem?.CurrentStateID ?? StateID.Lock_Mechine;

    public virtual void OnDeliverFood()
    {
        // Handing over does not change the state here. The machine passes itself along so that a
        // receiver which takes the item can send it back to idle, as MixCookMgr does; a refused
        // item stays on the machine.
        if (_food is null) return;
        onDeliverFood.Invoke(this, FoodIndex, _food, null);
    }

    public virtual void FillCompletedProgress() { }

    public virtual void SetUltraCooker(bool isUltraCooker) { }

    public virtual void RefreUltraCooker(bool isUltraCooker) { }

    public virtual void SetInstantCook(bool isInstantCook) { }

    public void Wave()
    {
        waveAnim?.Kill();
        // A killed pulse can leave the object part way, so each one restarts from rest: a scale of
        // 1 goes to 1.1 and back in 0.2 seconds.
        transform.localScale = new Vector3(scale, scale, scale);
        waveAnim = Tweens.Sequence()
            .Append(transform.ScaleTo(scale * WaveScale, WaveHalf).SetEase(Ease.OutSine))
            .Append(transform.ScaleTo(scale, WaveHalf).SetEase(Ease.OutSine));
    }

    public void OnClick()
    {
        if (m_fsmSystem is null) return;
        EventMgr.TriggerEvent(EventType.RESET_FINGER_TIP);
        Wave();
        // The pulse answers a tap in any state, but only a complete item is delivered.
        if (GetCurrentState() == StateID.Comlpete_State) OnDeliverFood();
    }

    public void DropFood()
    {
        EventMgr.TriggerEvent(EventType.GAME_DISCARD_FOOD, gameObject);
        m_fsmSystem?.ChangeStste(StateID.Idle_State);
    }

    public void OnPauseOrContinue(bool isPause) => IsPause = isPause;

    /// <summary>Shows the instant-cook effect and plays it once.</summary>
    internal void PlayInstantAnim()
    {
        if (instantAnim == null) return;
        instantAnim.gameObject.SetActive(true);
        instantAnim.Play(0, "animation", false);
    }

    internal void HideInstantAnim()
    {
        if (instantAnim != null) instantAnim.gameObject.SetActive(false);
    }

    internal void SetBarShown(bool shown)
    {
        if (progress != null) progress.gameObject.SetActive(shown);
    }

    /// <summary>Sets the bar's frame and fill sprites and, when given, its fill amount.</summary>
    internal void SetBar(Sprite? frame, Sprite? fillSprite, float? amount = null)
    {
        if (progress != null) progress.sprite = frame;
        if (fill != null)
        {
            fill.sprite = fillSprite;
            // A null amount changes the sprites and leaves the current fill as it is, while 0
            // empties the bar.
            if (amount is { } a) fill.fillAmount = a;
        }
    }

    internal void SetFillAmount(float amount)
    {
        if (fill != null) fill.fillAmount = amount;
    }

    internal void SetBarScale(float s)
    {
        if (progress != null) progress.transform.localScale = new Vector3(s, s, s);
    }

    internal TweenBase? ScaleBar(float to, float duration) =>
        progress != null ? progress.transform.ScaleTo(to, duration) : null;
}

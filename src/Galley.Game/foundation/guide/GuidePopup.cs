using System.Collections;
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using Galley.Game;
using MyFramework.Audio;
using Color = Galley.Engine.Core.Color;

namespace MyFramework.Guide;

/// <summary>
/// The one tutorial overlay: plays a queue of steps, each a speech box, a dimmed screen with highlights around
/// chosen objects, or both. <c>GuidePopup.CreateGuide(parent).Append(step1).Append(step2).OnComplete(done)</c>.
/// A step shows 0.3 s after it is taken; it waits for a tap anywhere or for its gesture on its click target,
/// which the pass-through also hands to the real control.
/// </summary>
public class GuidePopup : Behaviour
{
    public const string TemplateName = "GuidePopup";
    public const string TriggerSound = "tutor_trigger";
    /// <summary>A step shows this long after it is taken, and its speech box fades in over the same time.</summary>
    public const float ShowDelay = 0.3f;
    public const float FadeSeconds = 0.3f;
    public static readonly Color DimColor = new(41 / 255f, 32 / 255f, 29 / 255f, 160 / 255f);
    public static readonly Color ClearColor = new(0f, 0f, 0f, 0f);

    static readonly PerWorld<GuidePopup?> s_guide = new((GuidePopup?)null);

    public MyClickEvent raycastMask = null!;
    public GameObject guideMask = null!;
    public Image textBar = null!;
    public Sprite? kuang_happy;
    public Sprite? kuang_sad;
    public EventPermeate _eventPermeate = null!;
    public Transform maskLayer = null!;
    public Roll roll;
    public Queue<GuideStep>? _steps;
    public Action? onCompleteHandle;
    public GuideStep? _current;
    public List<Roll> _rolls = new();
    public float scale = 1f;
    public bool isAutoTesting;
    /// <summary>The steps show over the screen as it is: the input mask catches taps without darkening anything.</summary>
    public bool isClearMask;

    Color Dim => isClearMask ? ClearColor : DimColor;

    /// <summary>The overlay's own delayed show of the current step; replaced (and the old one dropped) when the step changes.</summary>
    CallTween? pendingShow;
    TweenBase? textFade;

    /// <summary>The live overlay, or null; an overlay that died with its scene counts as none.</summary>
    public static GuidePopup? guide
    {
        get => s_guide.Value == null ? null : s_guide.Value;
        set => s_guide.Value = value;
    }

    public static bool IsShowingGuide => guide != null;

    /// <summary>The live overlay, or a new one from the template under the parent.</summary>
    public static GuidePopup CreateGuide(Transform parent)
    {
        if (guide is { } live) return live;
        var template = Util.LoadPopup(TemplateName)
            ?? throw new InvalidOperationException($"The popup template \"{TemplateName}\" is missing.");
        var made = Instantiate(template, parent).GetComponent<GuidePopup>()
            ?? throw new InvalidOperationException($"The template \"{TemplateName}\" has no {nameof(GuidePopup)}.");
        guide = made;
        return made;
    }

    // The highlight template is a pair held in a value field: point the copy's pair at its own objects.
    protected override void OnCopiedFrom(Component source, CloneContext context)
    {
        if (source is GuidePopup original)
            roll = new Roll(context.Remap(original.roll.mask)!, context.Remap(original.roll.anim)!);
    }

    protected override void Awake()
    {
        scale = ScreenAdapt.Scale();
        var s = new Vector3(scale);
        if (roll.anim != null) roll.anim.transform.localScale = s;
        if (roll.mask != null) roll.mask.transform.localScale = s;
        textBar.transform.localScale = s;
        SetMaskColors(ClearColor);
    }

    protected override void OnDestroy()
    {
        pendingShow?.Kill();
        textFade?.Kill();
        if (s_guide.Value == this) s_guide.Value = null;
    }

    /// <summary>Queues a step; the first one starts at once.</summary>
    public GuidePopup Append(GuideStep step)
    {
        if (_steps is null)
        {
            _steps = new Queue<GuideStep>();
            _steps.Enqueue(step);
            DoNextStep();
        }
        else
        {
            _steps.Enqueue(step);
        }
        return this;
    }

    /// <summary>Sets the action run after the last step (replacing an earlier one).</summary>
    public GuidePopup OnComplete(Action? action)
    {
        onCompleteHandle = action;
        return this;
    }

    /// <summary>Ends the current step and shows the next, or closes the overlay after the last.</summary>
    public void DoNextStep()
    {
        // A step that is left before it was shown must never be shown later.
        pendingShow?.Kill();
        pendingShow = null;
        textFade?.Kill();
        textFade = null;
        StopListening();
        while (true)
        {
            if (_current is { } done)
            {
                _current = null;
                done.onComplete?.Invoke();
            }
            if (_steps is null || _steps.Count == 0)
            {
                if (s_guide.Value == this) s_guide.Value = null;
                var after = onCompleteHandle;
                onCompleteHandle = null;
                after?.Invoke();
                Destroy(gameObject);
                return;
            }
            var step = _steps.Dequeue();
            _current = step;
            switch (step._type)
            {
                case StepType.Text_Only: ShowText(step); return;
                case StepType.Operation_Only: ShowOperation(step, withText: false); return;
                case StepType.Custom: ShowOperation(step, withText: true); return;
                default: DebugMgr.Log("有一个空的步骤"); break;
            }
        }
    }

    /// <summary>Longest wait for a control that keeps moving (a looping effect) before its step shows all the same.</summary>
    public const float SettleLimitSeconds = 2f;

    /// <summary>Runs the action once the control shows at the same place and size two frames running (a control that pops
    /// in is lit as it finally stands); nothing when it goes.</summary>
    public static IEnumerator WhenSettled(RectTransform control, Action then)
    {
        var limit = Time.timeAsDouble + SettleLimitSeconds;
        Rect? last = null;
        while (control != null)
        {
            var now = RectTransformUtility.ScreenBounds(control);
            var still = last is { } before && now.width > 0f && now.height > 0f
                && MathF.Abs(now.xMin - before.xMin) < 0.01f && MathF.Abs(now.yMin - before.yMin) < 0.01f
                && MathF.Abs(now.width - before.width) < 0.01f && MathF.Abs(now.height - before.height) < 0.01f;
            if (still || Time.timeAsDouble >= limit)
            {
                if (control.gameObject.activeInHierarchy) then();
                yield break;
            }
            last = now;
            yield return null;
        }
    }

    /// <summary>Waits for the current step's highlights, then moves the first one to a world position.</summary>
    public IEnumerator WaitForRolls(Vector3 position)
    {
        while (_rolls.Count == 0)
            yield return new WaitForEndOfFrame();
        _rolls[0].SetPosition(position);
    }

    // The tap-anywhere catcher keeps blocking taps between steps, but it only advances a step that is on show.
    void StopListening()
    {
        raycastMask.onClick.RemoveAllListeners();
        _eventPermeate.onClickTarget = null;
        _eventPermeate.onDoubleClickTarget = null;
        _eventPermeate.onPointDownTarget = null;
        _eventPermeate.onPointUpTarget = null;
        _eventPermeate.Reset();
    }

    void Later(GuideStep step, Action show)
    {
        pendingShow = TweenRunner.Default.DelayedCall(ShowDelay, () =>
        {
            pendingShow = null;
            if (_current == step && this != null) show();
        });
        pendingShow.SetTarget(this);
    }

    void ShowText(GuideStep step)
    {
        DestroyRolls();
        guideMask.SetActive(true);
        textBar.gameObject.SetActive(false);
        TextGroup().alpha = 0f;
        maskLayer.gameObject.SetActive(false);
        _eventPermeate.target = null;
        SetTemplateRollActive(false);

        Later(step, () =>
        {
            SetMaskColors(Dim);
            guideMask.SetActive(false);
            TapAnywhere(Dim);
            textBar.sprite = Frame(step._emotion);
            textBar.SetNativeSize();
            ShowSpeech(step);
        });
    }

    void ShowOperation(GuideStep step, bool withText)
    {
        DestroyRolls();
        textBar.gameObject.SetActive(false);
        guideMask.SetActive(true);
        SetTemplateRollActive(false);
        maskLayer.gameObject.SetActive(true);
        if (withText) textBar.sprite = Frame(step._emotion);

        Later(step, () =>
        {
            SetMaskColors(Dim);
            WireInput(step);
            PlaceRolls(step);
            if (step._targets.Count > 0) AudioMgr.Instance.PlayEffect(TriggerSound, false);
            if (withText)
            {
                textBar.SetNativeSize();
                TextGroup().alpha = 0f;
                ShowSpeech(step);
            }
            else if (isAutoTesting)
            {
                DoNextStep();
            }
        });
    }

    void ShowSpeech(GuideStep step)
    {
        textBar.gameObject.SetActive(true);
        var label = textBar.GetComponentInChildren<Text>(true);
        if (label != null) label!.text = step._stepText;
        if (GuideLayout.TextAnchor(step._textPosition) is { } anchor)
            textBar.rectTransform.anchoredPosition = anchor * scale;
        KeepTextClear(step);
        var group = TextGroup();
        group.alpha = 0f;
        textFade = group.FadeTo(1f, FadeSeconds)
            .OnComplete(() =>
            {
                textFade = null;
                if (isAutoTesting && _current == step) DoNextStep();
            });
    }

    // The speech box leaves the step's highlights and what the step keeps readable in sight: it moves to the nearest
    // place beside them on the screen, else straight up or down off what the step keeps readable.
    void KeepTextClear(GuideStep step)
    {
        var layer = (RectTransform)textBar.transform.parent!;
        var areas = step.textKeepsClear.Where(a => a != null).ToList();
        Rect? kept = null;
        foreach (var area in areas)
        {
            var b = GuideLayout.Footprint(area, layer);
            kept = kept is { } k ? Rect.MinMax(MathF.Min(k.xMin, b.xMin), MathF.Min(k.yMin, b.yMin), MathF.Max(k.xMax, b.xMax), MathF.Max(k.yMax, b.yMax)) : b;
        }
        var avoided = _rolls.Where(r => r.mask != null).Select(r => GuideLayout.Footprint(r.mask.rectTransform, layer)).ToList();
        if (kept is { } whole) avoided.Add(whole);
        if (avoided.Count == 0) return;
        var box = textBar.rectTransform;
        var size = box.rect.size * new Vector2(box.localScale.X, box.localScale.Y);
        var gap = GuideLayout.TextGap * scale;
        if (GuideLayout.ClearOfAll(box.anchoredPosition, size, avoided, layer.rect, gap) is { } spot) box.anchoredPosition = spot;
        else if (kept is { } readable) box.anchoredPosition = GuideLayout.ClearOf(box.anchoredPosition, size, readable, layer.rect, gap);
    }

    void WireInput(GuideStep step)
    {
        if (step.clickTarget == null)
        {
            TapAnywhere(ClearColor);
            return;
        }
        raycastMask.gameObject.SetActive(false);
        _eventPermeate.target = step.clickTarget;
        switch (step._pointerType)
        {
            case PointerType.PointDoubleClick: _eventPermeate.onDoubleClickTarget = DoNextStep; break;
            case PointerType.PointClick: _eventPermeate.onClickTarget = DoNextStep; break;
            case PointerType.PointUp: _eventPermeate.onPointUpTarget = DoNextStep; break;
            case PointerType.PointDown: _eventPermeate.onPointDownTarget = DoNextStep; break;
        }
    }

    void TapAnywhere(Color color)
    {
        raycastMask.gameObject.SetActive(true);
        if (raycastMask.GetComponent<Image>() is { } image) image.color = color;
        raycastMask.onClick.RemoveAllListeners();
        raycastMask.onClick.AddListener(DoNextStep);
    }

    void PlaceRolls(GuideStep step)
    {
        var dim = guideMask.GetComponent<DimLayer>();
        for (var i = 0; i < step._targets.Count; i++)
        {
            var target = step._targets[i];
            if (target == null) continue;
            var made = new Roll(Instantiate(roll.mask, maskLayer), Instantiate(roll.anim, roll.anim.transform.parent));
            _rolls.Add(made);
            // The cut-out and its ring cover what they highlight as it shows on screen, whatever scales its parents
            // carry (a popup or map shrunk for a taller screen); the step's scales apply on top.
            var centre = target.position;
            if ((i == 0 && step.litArea != null ? step.litArea : target as RectTransform) is { } lit)
            {
                var bounds = GuideLayout.Footprint(lit, maskLayer);
                made.mask.rectTransform.sizeDelta = bounds.size;
                made.anim.rectTransform.sizeDelta = bounds.size;
                centre = maskLayer.TransformPoint(new Vector3(bounds.center, 0f));
            }
            made.SetActive(true);
            if (dim != null) dim!.holes.Add(made.mask.rectTransform);
            var finger = made.anim.transform.Find(Roll.FingerName)?.gameObject;
            var doubleFinger = made.anim.transform.Find(Roll.DoubleFingerName)?.gameObject;
            if (i > 0 || step.clickTarget == null)
            {
                made.SetPosition(centre);
                made.SetScale(step.rollScale);
                finger?.SetActive(false);
                doubleFinger?.SetActive(false);
                continue;
            }
            made.SetPosition(step.isResetPos ? step.newPos : centre);
            made.SetScale(step.targetScale);
            var isDouble = step._pointerType == PointerType.PointDoubleClick;
            var shown = isDouble ? doubleFinger : finger;
            (isDouble ? finger : doubleFinger)?.SetActive(false);
            if (step._isShowFinger) shown?.SetActive(true);
            if (shown != null)
            {
                // The finger keeps its own size (shrunk with the rest of the screen on taller screens) under the
                // step's scale; a template scale of 0 would make it infinitely large: no correction then.
                shown.transform.localScale = new Vector3(scale * (step.targetScale > 0f ? 1f / step.targetScale : 1f));
                if (GuideLayout.FingerEuler(step._fingerPosition) is { } euler) shown.transform.localEulerAngles = euler;
                KeepFingerOnScreen(shown, step._fingerPosition);
            }
        }
    }

    // A finger that would point from beyond the screen's edge (a control at the edge) points from the other side.
    void KeepFingerOnScreen(GameObject finger, FingerPosition wanted)
    {
        var screen = ((RectTransform)maskLayer).rect;
        bool OnScreen()
        {
            foreach (var part in finger.GetComponentsInChildren<Graphic>(true))
            {
                var b = GuideLayout.Footprint(part.rectTransform, maskLayer);
                if (b.xMin < screen.xMin || b.xMax > screen.xMax || b.yMin < screen.yMin || b.yMax > screen.yMax) return false;
            }
            return true;
        }
        if (OnScreen()) return;
        foreach (var other in GuideLayout.OtherFingerPositions(wanted))
        {
            if (GuideLayout.FingerEuler(other) is not { } euler) continue;
            finger.transform.localEulerAngles = euler;
            if (OnScreen()) return;
        }
        if (GuideLayout.FingerEuler(wanted) is { } asked) finger.transform.localEulerAngles = asked;
    }

    void DestroyRolls()
    {
        for (var i = _rolls.Count - 1; i >= 0; i--) _rolls[i].Destroy();
        _rolls.Clear();
        if (guideMask.GetComponent<DimLayer>() is { } dim) dim.holes.Clear();
    }

    void SetTemplateRollActive(bool active) => roll.SetActive(active);

    void SetMaskColors(Color color)
    {
        if (raycastMask.GetComponent<Image>() is { } image) image.color = color;
        if (guideMask.GetComponent<Graphic>() is { } dim) dim.color = color;
    }

    Sprite? Frame(TextEmotion emotion) => emotion == TextEmotion.Sad ? kuang_sad : kuang_happy;

    CanvasGroup TextGroup() => textBar.GetComponent<CanvasGroup>() ?? textBar.gameObject.AddComponent<CanvasGroup>();
}

using System.Numerics;
using Galley.Engine.Core;

namespace MyFramework.Guide;

/// <summary>
/// One tutorial step, built fluently: <c>GuideStep.DOStep().SetStep("...", TextPosition.Top_Left, TextEmotion.Happy)</c>.
/// Setting a text makes it a text step, setting a click object an operation step, both a custom step.
/// </summary>
public class GuideStep
{
    public Action? onComplete;
    public StepType _type = StepType.None;
    public string _stepText = "";
    public TextPosition _textPosition = TextPosition.Middle_Center;
    public TextEmotion _emotion = TextEmotion.Happy;
    public List<Transform> _targets = new();
    public GameObject? clickTarget;
    public bool _isShowFinger;
    public FingerPosition _fingerPosition = FingerPosition.Bottom_Right;
    public PointerType _pointerType = PointerType.PointClick;
    public float targetScale = 1f;
    public float rollScale = 1f;
    public bool isResetPos;
    public Vector3 newPos = Vector3.Zero;
    /// <summary>The object whose rectangle the first highlight takes in place of the click target's, or null.</summary>
    public RectTransform? litArea;
    /// <summary>What the speech box must leave readable: it moves above or below these when it would cover them.</summary>
    public List<RectTransform> textKeepsClear = new();

    public static GuideStep DOStep() => new();

    /// <summary>A speech box; an empty text changes nothing at all.</summary>
    public GuideStep SetStep(string? text, TextPosition position, TextEmotion emotion)
    {
        if (string.IsNullOrEmpty(text)) return this;
        _stepText = text;
        _textPosition = position;
        _emotion = emotion;
        _type = _type switch
        {
            StepType.None => StepType.Text_Only,
            StepType.Operation_Only => StepType.Custom,
            _ => _type,
        };
        return this;
    }

    /// <summary>The control that must receive the gesture; it is also the first highlight.</summary>
    public GuideStep SetStep(GameObject? clickObj, bool canShowFinger, FingerPosition fingerPosition)
    {
        clickTarget = clickObj;
        _targets = clickObj == null ? new List<Transform>() : new List<Transform> { clickObj.transform };
        _isShowFinger = canShowFinger;
        _fingerPosition = fingerPosition;
        _type = _type switch
        {
            StepType.None => StepType.Operation_Only,
            StepType.Text_Only => StepType.Custom,
            _ => _type,
        };
        return this;
    }

    /// <summary>A speech box over a click target, without finger.</summary>
    public GuideStep SetStep(string? text, GameObject? clickObj, TextPosition position, TextEmotion emotion)
    {
        SetStep(text, position, emotion);
        return SetStep(clickObj, false, FingerPosition.Bottom_Right);
    }

    /// <summary>One more highlight; a missing target changes nothing.</summary>
    public GuideStep AddRoll(Transform? target)
    {
        if (target != null) _targets.Add(target!);
        return this;
    }

    public GuideStep SetTargetScale(float scale)
    {
        targetScale = scale;
        return this;
    }

    public GuideStep SetRollScale(float scale)
    {
        rollScale = scale;
        return this;
    }

    public GuideStep SetPointType(PointerType type)
    {
        _pointerType = type;
        return this;
    }

    public GuideStep SetShowFinger(bool show)
    {
        _isShowFinger = show;
        return this;
    }

    public GuideStep SetFingerPosition(FingerPosition position)
    {
        _fingerPosition = position;
        return this;
    }

    /// <summary>Places the first highlight at a world position instead of on its target, at the target's size.</summary>
    public GuideStep ResetTargetPos(Vector3 position)
    {
        newPos = position;
        isResetPos = true;
        return this;
    }

    /// <summary>Lights another object's rectangle in place of the click target's; the gesture still goes to the target.</summary>
    public GuideStep ResetTargetPos(RectTransform area)
    {
        litArea = area;
        isResetPos = false;
        return this;
    }

    /// <summary>Keeps the speech box off these objects (missing ones are ignored), moving it above or below them.</summary>
    public GuideStep KeepTextClearOf(params Transform?[] areas)
    {
        foreach (var area in areas)
            if (area is RectTransform shape && area != null) textKeepsClear.Add(shape);
        return this;
    }

    /// <summary>Adds an action run when the step ends; several run in the order added.</summary>
    public GuideStep OnComplete(Action? action)
    {
        onComplete += action;
        return this;
    }
}

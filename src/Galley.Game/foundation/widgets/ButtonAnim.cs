using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;

namespace Galley.Game;

/// <summary>A press animation without an event of its own: swells on press, dips and settles on release.</summary>
public class ButtonAnim : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public float waveScale = 0.1f;
    public float duration = 0.2f;
    /// <summary>The rest scale, as the template sets it (not read from the object).</summary>
    public Vector3 originScale = Vector3.One;
    Sequence? sequence;
    public Vector3 delta;
    /// <summary>No press is in progress. Starts true: a desktop pointer passes over buttons without pressing, and that must not play a release.</summary>
    public bool isPointerUp = true;

    protected override void Awake() => delta = originScale * waveScale;

    public void OnPointerDown(PointerEventData eventData)
    {
        isPointerUp = false;
        sequence?.Kill();
        sequence = TweenRunner.Default.Sequence()
            .Append(transform.ScaleTo(new Vector3(originScale.X + delta.X, originScale.Y + delta.Y, 1f), duration))
            .SetTarget(transform);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (isPointerUp) return;
        isPointerUp = true;
        sequence?.Kill();
        sequence = TweenRunner.Default.Sequence()
            .Append(transform.ScaleTo(new Vector3(originScale.X - delta.X / 2f, originScale.Y - delta.Y / 2f, 1f), duration))
            .Append(transform.ScaleTo(new Vector3(originScale.X, originScale.Y, 1f), duration / 2f))
            .SetTarget(transform);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (!isPointerUp) OnPointerUp(eventData);
    }
}

using System.Numerics;
using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>The tutorial highlight's looping pulse: its ring breathes while the highlight shows.</summary>
public class RollPulse : Behaviour
{
    const float Period = 1.1f;
    const float Swing = 0.08f;
    float time;
    Transform? ring;

    protected override void OnEnable()
    {
        time = 0f;
        ring ??= transform.Find("Ring");
    }

    protected override void Update()
    {
        time += Time.deltaTime;
        if (ring is null) return;
        var s = 1f + Swing * MathF.Sin(time * MathF.Tau / Period);
        ring.localScale = new Vector3(s, s, 1f);
    }
}

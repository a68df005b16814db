using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>Drifts its object along its own x axis (clouds on the main screen).</summary>
public class CloudMove : Behaviour
{
    /// <summary>Units per second.</summary>
    public float speed;

    protected override void Update()
    {
        var t = transform;
        t.position += t.TransformVector(System.Numerics.Vector3.UnitX) * (speed * Time.deltaTime);
    }
}

using System.Numerics;
using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>Turns its object each frame to face <see cref="target"/>, with the world x axis as up.</summary>
public class LookTest : Behaviour
{
    public Transform? target;

    protected override void Update()
    {
        if (target == null) return;
        var forward = target!.position - transform.position;
        if (forward.LengthSquared() < 1e-12f) return;
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(Vector3.UnitX, forward);
        // Looking straight along the up axis leaves no sideways direction: keep the rotation.
        if (right.LengthSquared() < 1e-12f) return;
        right = Vector3.Normalize(right);
        var up = Vector3.Cross(forward, right);
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            up.X, up.Y, up.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        transform.rotation = Quaternion.CreateFromRotationMatrix(m);
    }
}

using System.Numerics;
using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// A spinning icon: <see cref="rotateSpeed"/> degrees clockwise per frame of the 60 fps loop. The turn is
/// scaled by the frame time, so a faster or slower desktop loop spins at the same speed.
/// </summary>
public class SelfRotata : Behaviour
{
    const float ReferenceFrameRate = 60f;

    public float rotateSpeed;
    public Vector3 currAngle;

    protected override void Start() => currAngle = Vector3.Zero;

    protected override void Update()
    {
        currAngle.Z -= rotateSpeed * Time.deltaTime * ReferenceFrameRate;
        transform.localEulerAngles = currAngle;
    }
}

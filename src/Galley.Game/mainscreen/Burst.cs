using Galley.Engine.Animation;
using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// A one-shot burst of the main screen's effects (key sparks, box openings, level-up glows) set from template
/// fields: its emitter waits until it is restarted and played.
/// </summary>
public class Burst : Behaviour
{
    public string sprite = "common/sparkles";
    public int count = 14;
    public float size = 40f;
    public float speed = 220f;
    public float lifetime = 0.6f;

    protected override void Awake()
    {
        var emitter = GetComponent<ParticleEmitter>() ?? gameObject.AddComponent<ParticleEmitter>();
        emitter.settings = new ParticleSettings
        {
            Looping = false, PlayOnAwake = false, Rate = 0f, Duration = lifetime, Bursts = [new ParticleBurst(0f, count)],
            Lifetime = lifetime, Speed = speed, SpeedSpread = speed * 0.3f, Spread = 360f, StartSize = size, EndSize = size * 0.3f,
            Spin = 180f, Sprite = sprite,
        };
    }
}

using System.Numerics;

namespace Galley.Engine.Animation;

/// <summary>
/// What an emitter makes. Distances are layout units in the emitter's own space (so the effect
/// scales with its object), angles are degrees counter-clockwise from +x, times are seconds.
/// </summary>
[Serializable]
public sealed class ParticleSettings
{
    /// <summary>Length of one emission cycle; bursts are timed within it.</summary>
    public float Duration { get; set; } = 1f;
    /// <summary>Start a new cycle when one ends; otherwise stop emitting.</summary>
    public bool Looping { get; set; } = true;
    /// <summary>Start emitting when the component first runs.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second, spread evenly.</summary>
    public float Rate { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; set; } = new();
    /// <summary>No more than this many particles live at once; emission beyond it is dropped.</summary>
    public int MaxParticles { get; set; } = 100;

    public float Lifetime { get; set; } = 1f;
    /// <summary>Each particle's lifetime varies by up to this much either way.</summary>
    public float LifetimeSpread { get; set; }

    public float Speed { get; set; } = 100f;
    public float SpeedSpread { get; set; }
    /// <summary>Direction of travel; 90 is straight up.</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>Full width of the cone particles leave in.</summary>
    public float Spread { get; set; } = 30f;
    /// <summary>Particles start anywhere within this distance of the emitter.</summary>
    public float EmitRadius { get; set; }
    /// <summary>Acceleration in layout units per second squared (y up).</summary>
    public Vector2 Gravity { get; set; }

    public float StartSize { get; set; } = 16f;
    public float EndSize { get; set; } = 16f;
    public float SizeSpread { get; set; }

    /// <summary>Colour at birth and at death, RGB 0..1, blended over each particle's life.</summary>
    public Vector3 StartColor { get; set; } = Vector3.One;
    public Vector3 EndColor { get; set; } = Vector3.One;
    public float StartAlpha { get; set; } = 1f;
    public float EndAlpha { get; set; } = 0f;

    /// <summary>Degrees per second each particle turns; its start angle is random when set.</summary>
    public float Spin { get; set; }

    /// <summary>Sprite drawn per particle; a plain square when unset.</summary>
    public string? Sprite { get; set; }
}

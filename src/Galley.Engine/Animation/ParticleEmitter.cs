using Galley.Engine.Backends;
using Galley.Engine.Core;

namespace Galley.Engine.Animation;

/// <summary>
/// A particle effect on an object. Particles live in the object's own space, so the effect moves,
/// turns and scales with it. Showing the object starts it (when it plays on awake), hiding it clears
/// it; a stopped effect with no particles left costs nothing per frame.
/// </summary>
public class ParticleEmitter : Behaviour
{
    public ParticleSettings settings = new();

    ParticleSimulation? simulation;

    // Follows the settings object in use: assigning new settings starts a fresh simulation.
    ParticleSimulation Simulation
    {
        get
        {
            if (simulation == null || !ReferenceEquals(simulation.Settings, settings))
                simulation = new ParticleSimulation(settings, new System.Random(Core.Random.Range(0, int.MaxValue)));
            return simulation;
        }
    }

    public bool isPlaying => simulation is { IsAlive: true };
    public bool isEmitting => simulation is { IsEmitting: true };
    public bool isStopped => !isPlaying;
    public int particleCount => simulation?.Count ?? 0;
    public float time => simulation?.Time ?? 0f;

    protected override void OnEnable()
    {
        if (settings.PlayOnAwake) Simulation.Restart();
    }

    protected override void OnDisable() => simulation?.Stop(clear: true);

    protected override void Update()
    {
        var s = simulation;
        if (s == null) return;
        if (!ReferenceEquals(s.Settings, settings))
        {
            bool emitting = s.IsEmitting;
            s = Simulation;
            if (emitting) s.Play();
        }
        if (s.IsAlive) s.Update(Time.deltaTime);
    }

    /// <summary>Starts emitting (a no-op while already emitting).</summary>
    public void Play() => Simulation.Play();

    /// <summary>Stops emitting; live particles fade out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false) => simulation?.Stop(clear);

    public void Clear() => simulation?.Clear();

    /// <summary>Back to time 0 with no particles, emitting again.</summary>
    public void Restart() => Simulation.Restart();

    public void Draw(DrawList list, in DrawPlacement placement, float alpha, SpriteLookup? sprites)
    {
        if (simulation is not { Count: > 0 } s) return;
        var frame = settings.Sprite != null && sprites != null ? sprites(settings.Sprite) : null;
        foreach (ref readonly var p in s.Particles)
        {
            s.Look(in p, out float size, out var c);
            placement.DrawQuad(list, frame, p.Position, new Vector2(size), p.Angle, new Color(c.X, c.Y, c.Z, c.W * alpha));
        }
    }
}

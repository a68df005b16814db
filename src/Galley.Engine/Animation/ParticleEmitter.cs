using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Engine.Animation;

/// <summary>
/// A particle effect on an object. Particles live in the object's own space, so the effect moves,
/// turns and scales with it. Showing the object starts it (when it plays on awake), hiding it clears
/// it; a stopped effect with no particles left costs nothing per frame.
/// On a canvas it is a graphic like an image: drawn in tree order, faded by canvas groups, clipped by
/// masks, tinted by <see cref="Graphic.color"/>. It catches no taps unless raycastTarget is set.
/// </summary>
public class ParticleEmitter : Graphic
{
    public ParticleSettings settings = new();

    ParticleSimulation? simulation;
    SpriteLookup? sprites;

    public ParticleEmitter() => raycastTarget = false;

    // Follows the settings object in use: assigning new settings starts a fresh simulation.
    ParticleSimulation Simulation
    {
        get
        {
            if (simulation == null || !ReferenceEquals(simulation.Settings, settings))
                simulation = new ParticleSimulation(settings, Core.Random.NewStream());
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

    protected internal override void Populate(UiDrawContext context)
    {
        if (simulation is not { Count: > 0 }) return;
        sprites ??= name => UiAssets.Current.FindFrame(name);
        Draw(context.Draw, DrawPlacement.FromMatrix(context.LocalToScreen(transform)), context.Alpha, sprites);
    }

    /// <summary>Draws the live particles, oldest first; a sprite keeps its shape, its longer side the particle's size.</summary>
    public void Draw(DrawList list, in DrawPlacement placement, float alpha, SpriteLookup? sprites)
    {
        if (simulation is not { Count: > 0 } s) return;
        var frame = settings.Sprite != null && sprites != null ? sprites(settings.Sprite) : null;
        var shape = Vector2.One;
        if (frame is SpriteFrame f && f.Source.width > 0 && f.Source.height > 0)
            shape = new Vector2(f.Source.width, f.Source.height) / MathF.Max(f.Source.width, f.Source.height);
        var tint = color;
        foreach (ref readonly var p in s.Particles)
        {
            s.Look(in p, out float size, out var c);
            placement.DrawQuad(list, frame, p.Position, shape * size, p.Angle,
                new Color(c.X * tint.r, c.Y * tint.g, c.Z * tint.b, c.W * tint.a * alpha));
        }
    }
}

using System.Numerics;

namespace Galley.Engine.Animation;

/// <summary>
/// The particles of one emitter, simulated in the emitter's own space. Fixed storage, no allocation
/// while it runs, and nothing to do at all once it has stopped and its particles are gone.
/// </summary>
public sealed class ParticleSimulation
{
    public struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float SizeFactor;
        public float Angle;
    }

    readonly System.Random random;
    Particle[] particles;
    int count;
    float cycleTime;
    float emitCarry;
    int nextBurst;

    public ParticleSimulation(ParticleSettings settings, System.Random random)
    {
        Settings = settings ?? throw new ArgumentNullException(nameof(settings));
        this.random = random ?? throw new ArgumentNullException(nameof(random));
        particles = new Particle[Math.Max(1, settings.MaxParticles)];
    }

    public ParticleSettings Settings { get; }

    /// <summary>True while emitting.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>True while emitting or while particles are still alive.</summary>
    public bool IsAlive => IsEmitting || count > 0;

    public int Count => count;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float Time => cycleTime;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Starts emitting (from the start of a cycle unless it was already emitting).</summary>
    public void Play()
    {
        if (IsEmitting) return;
        IsEmitting = true;
        cycleTime = 0f;
        emitCarry = 0f;
        nextBurst = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear) Clear();
    }

    public void Clear() => count = 0;

    /// <summary>Clears and plays again from time 0.</summary>
    public void Restart()
    {
        Clear();
        IsEmitting = false;
        Play();
    }

    public void Update(float dt)
    {
        if (!IsAlive || dt <= 0f) return;
        var s = Settings;
        if (particles.Length != Math.Max(1, s.MaxParticles)) Resize(Math.Max(1, s.MaxParticles));

        var gravity = s.Gravity;
        float spin = s.Spin;
        for (int i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Angle += spin * dt;
            i++;
        }

        if (IsEmitting) Emit(dt);
    }

    void Emit(float dt)
    {
        var s = Settings;
        float duration = MathF.Max(s.Duration, 1e-3f);
        float remaining = dt;
        // Walk the frame in cycle-sized pieces so bursts and loops are never skipped.
        while (remaining > 0f && IsEmitting)
        {
            float step = MathF.Min(remaining, duration - cycleTime);
            float end = cycleTime + step;
            var bursts = s.Bursts;
            while (nextBurst < bursts.Count && bursts[nextBurst].Time <= end)
            {
                if (bursts[nextBurst].Time >= cycleTime || cycleTime == 0f) Spawn(bursts[nextBurst].Count);
                nextBurst++;
            }
            emitCarry += s.Rate * step;
            int n = (int)emitCarry;
            emitCarry -= n;
            Spawn(n);
            cycleTime = end;
            remaining -= step;
            if (cycleTime >= duration)
            {
                if (s.Looping) { cycleTime = 0f; nextBurst = 0; }
                else IsEmitting = false;
            }
        }
    }

    void Spawn(int n)
    {
        var s = Settings;
        for (int k = 0; k < n && count < particles.Length; k++)
        {
            float dir = (s.Direction + (Next() - 0.5f) * s.Spread) * (MathF.PI / 180f);
            float speed = s.Speed + (Next() * 2f - 1f) * s.SpeedSpread;
            var heading = new Vector2(MathF.Cos(dir), MathF.Sin(dir));
            var start = Vector2.Zero;
            if (s.EmitRadius > 0f)
            {
                float a = Next() * MathF.Tau, r = s.EmitRadius * MathF.Sqrt(Next());
                start = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
            }
            particles[count++] = new Particle
            {
                Position = start,
                Velocity = heading * speed,
                Life = MathF.Max(1e-3f, s.Lifetime + (Next() * 2f - 1f) * s.LifetimeSpread),
                SizeFactor = 1f + (Next() * 2f - 1f) * (s.StartSize > 0f ? s.SizeSpread / s.StartSize : 0f),
                Angle = s.Spin != 0f ? Next() * 360f : 0f,
            };
        }
    }

    /// <summary>Size and RGBA colour of a particle at its age.</summary>
    public void Look(in Particle p, out float size, out Vector4 color)
    {
        var s = Settings;
        float f = Math.Clamp(p.Age / p.Life, 0f, 1f);
        size = (s.StartSize + (s.EndSize - s.StartSize) * f) * p.SizeFactor;
        var rgb = Vector3.Lerp(s.StartColor, s.EndColor, f);
        color = new Vector4(rgb, s.StartAlpha + (s.EndAlpha - s.StartAlpha) * f);
    }

    float Next() => (float)random.NextDouble();

    void Resize(int capacity)
    {
        var bigger = new Particle[capacity];
        count = Math.Min(count, capacity);
        Array.Copy(particles, bigger, count);
        particles = bigger;
    }
}

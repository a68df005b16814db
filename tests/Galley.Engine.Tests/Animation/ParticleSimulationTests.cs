/*
 * Steps ParticleSimulation by hand in 0.25 s updates, without a runtime. The theory runs named
 * emitters through short scripts and compares the live count after each update; the other test
 * checks direction, gravity, size and opacity of one burst. The random sources are seeded, so runs
 * are repeatable.
 */
using Galley.Engine.Animation;

namespace Galley.Engine.Tests.Animation;

public class ParticleSimulationTests
{
    /// <summary>
    /// Factories, so each case gets settings of its own. In "burst loop" the 3 particles born at
    /// 0.5 s reach their 0.75 s life at 1.25 s, and the next cycle's burst comes at 1.5 s, hence 0
    /// 3 3 3 0 3.
    /// </summary>
    static readonly Dictionary<string, Func<ParticleSettings>> Emitters = new()
    {
        ["rate"] = () => new() { Rate = 4f, Lifetime = 1f },
        ["burst once"] = () => new() { Rate = 0f, Bursts = [new(0f, 10)], Looping = false, Duration = 1f, Lifetime = 0.5f },
        ["burst loop"] = () => new() { Rate = 0f, Bursts = [new(0.5f, 3)], Duration = 1f, Lifetime = 0.75f },
        ["capped"] = () => new() { Rate = 40f, Lifetime = 10f, MaxParticles = 25 },
        ["one cycle"] = () => new() { Rate = 4f, Lifetime = 0.5f, Duration = 1f, Looping = false },
    };

    // Count after each 0.25 s step; "stop" before a step stops emitting, "clear" drops everything.
    public static TheoryData<string, string> Counts => new()
    {
        { "rate", "1 2 3 4 4 4 stop 3 2 1 0 0" },
        { "burst once", "10 10 0 0 0 0" },
        { "burst loop", "0 3 3 3 0 3 3 3 0" },
        { "capped", "10 20 25 25 clear 10" },
        { "one cycle", "1 2 2 2 1 0 0" },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void Emitter_count_over_time(string emitter, string script)
    {
        var sim = new ParticleSimulation(Emitters[emitter](), new System.Random(7));
        sim.Play();
        var seen = new List<string>();
        foreach (var word in script.Split(' '))
        {
            // Commands are copied into seen as they stand, so the result lines up with the whole
            // script.
            if (word == "stop") { sim.Stop(); seen.Add(word); continue; }
            if (word == "clear") { sim.Clear(); seen.Add(word); continue; }
            sim.Update(0.25f);
            seen.Add(sim.Count.ToString());
        }
        Assert.Equal(script, string.Join(' ', seen));
        Assert.Equal(sim.Count > 0 || sim.IsEmitting, sim.IsAlive);
    }

    [Fact]
    public void Particles_fly_in_their_cone_under_gravity_and_fade_over_life()
    {
        var sim = new ParticleSimulation(new ParticleSettings
        {
            Rate = 0f, Bursts = [new(0f, 50)], Looping = false, Lifetime = 1f,
            Speed = 100f, Direction = 90f, Spread = 60f, Gravity = new(0f, -100f),
            StartSize = 10f, EndSize = 30f, StartAlpha = 1f, EndAlpha = 0f,
        }, new System.Random(3));
        sim.Play();
        sim.Update(0.25f);
        sim.Update(0.25f);

        foreach (var p in sim.Particles)
        {
            // Velocity changes before position, so one 0.25 s step drops a particle by 100 × 0.25
            // × 0.25 = 6.25; adding that back leaves its launch direction.
            float angle = MathF.Atan2(p.Position.Y + 100f * 0.0625f, p.Position.X) * 180f / MathF.PI;
            // Spread is the full width of the cone: 90 ± 30, with a degree of slack.
            Assert.InRange(angle, 59f, 121f);
            // A quarter of the way, size is 10 + 0.25 × 20 = 15 and alpha is 1 - 0.25 = 0.75.
            sim.Look(p, out float size, out var colour);
            // Born at the end of the first frame, a quarter of the way through life after the second.
            Assert.Equal(15f, size, 3);
            Assert.Equal(0.75f, colour.W, 3);
        }
    }
}

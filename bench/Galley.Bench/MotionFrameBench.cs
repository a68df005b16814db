/*
 * Measures the per-frame cost of the tween runner and the particle simulation, apart and together,
 * without a Runtime or window. Setup builds one runner with four equal groups of tweens and a set
 * of emitters, then runs them to a steady state. The benchmarks advance that same shared state, so
 * each call continues from where the last one stopped.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Galley.Engine.Animation;
using Galley.Engine.Tween;

namespace Galley.Bench;

/// <summary>One headless frame of the moving parts: 2,000 running tweens and 20 emitters of 100 particles.</summary>
[MemoryDiagnoser]
public class MotionFrameBench
{
    const float Frame = 1f / 60f;
    const int TweenCount = 2000;
    const int EmitterCount = 20;

    TweenRunner runner = null!;
    ParticleSimulation[] emitters = null!;
    /// <summary>
    /// Tweens of cases 0 and default write positions, those of cases 1 and 2 write alphas, each at
    /// its own index, so no two groups touch the same slot.
    /// </summary>
    readonly Vector3[] positions = new Vector3[TweenCount];
    readonly float[] alphas = new float[TweenCount];

    /// <summary>
    /// The closing warm-up advances 120 / 60 = 2 seconds, longer than the 1 second particle
    /// lifetime and the longest tween leg of 1.6 seconds.
    /// </summary>
    [GlobalSetup]
    public void Setup()
    {
        runner = new TweenRunner();
        for (int i = 0; i < TweenCount; i++)
        {
            // The lambdas capture this per-pass copy; capturing i would leave them all reading its
            // final value, 2000, which is outside the arrays.
            int k = i;
            switch (i % 4)
            {
                case 0:
                    // Durations run from 1.0 to 1.6 seconds by k % 7, so these tweens do not all
                    // turn round on the same frame: k = 4 takes 1.4 seconds.
                    runner.To(() => positions[k], v => positions[k] = v, new Vector3(k, 100f, 0f), 1f + k % 7 * 0.1f)
                        .SetLoops(-1, LoopType.Yoyo);
                    break;
                case 1:
                    runner.To(() => alphas[k], v => alphas[k] = v, 1f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 2:
                    // One lap lasts 0.2 + 0.15 + 0.3 = 0.65 seconds, and both inner tweens drive
                    // the same alpha in turn.
                    runner.Sequence()
                        .Append(runner.To(() => alphas[k], v => alphas[k] = v, 1.1f, 0.2f).SetEase(Ease.OutSine))
                        .Append(runner.To(() => alphas[k], v => alphas[k] = v, 0.9f, 0.15f))
                        .AppendInterval(0.3f)
                        .SetLoops(-1);
                    break;
                default:
                    runner.Jump(() => positions[k], v => positions[k] = v, new Vector3(0f, k, 0f), 50f, 2, 0.8f, Vector3.UnitY)
                        .SetLoops(-1, LoopType.Yoyo);
                    break;
            }
        }
        emitters = new ParticleSimulation[EmitterCount];
        // One fixed-seed generator is shared by the emitters, so their creation and update order
        // decides which numbers each one draws.
        var random = new System.Random(5);
        for (int i = 0; i < EmitterCount; i++)
        {
            // A rate of 100 a second over a 1 second lifetime matches MaxParticles, which keeps an
            // emitter near its cap once warmed up.
            emitters[i] = new ParticleSimulation(new ParticleSettings
            {
                Rate = 100f, Lifetime = 1f, MaxParticles = 100, Speed = 120f, SpeedSpread = 30f, Spread = 90f,
                Gravity = new Vector2(0f, -150f), StartSize = 12f, EndSize = 4f, Spin = 90f,
            }, random);
            emitters[i].Play();
        }
        // Warm up: fill the emitters and start every tween.
        for (int f = 0; f < 120; f++) MotionFrame();
    }

    [Benchmark]
    public void Tweens() => runner.Update(Frame, Frame);

    [Benchmark]
    public void Particles()
    {
        foreach (var e in emitters) e.Update(Frame);
    }

    [Benchmark]
    public void MotionFrame()
    {
        runner.Update(Frame, Frame);
        foreach (var e in emitters) e.Update(Frame);
    }
}

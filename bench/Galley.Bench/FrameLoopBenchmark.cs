using BenchmarkDotNet.Attributes;
using Galley.Engine.Core;
using Object = Galley.Engine.Core.Object;

namespace Galley.Bench;

/// <summary>
/// The engine's frame loop with 2,000 updating behaviours, plus (in Frame) one 50-node subtree instantiated and the
/// previous one destroyed every frame. Goal: under 0.5 ms per frame.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    public sealed class Counter : Behaviour
    {
        public float elapsed;
        protected override void Update() => elapsed += Time.deltaTime;
    }

    public sealed class Links : Behaviour
    {
        public GameObject? target;
        public Counter? counter;
        public List<GameObject> slots = new();
        public int value;
    }

    Runtime _runtime = null!;
    GameObject _template = null!;
    GameObject? _previous;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = Runtime.CreateHeadless();
        for (int i = 0; i < 2000; i++) new GameObject("Updater").AddComponent<Counter>();

        // 1 root + 7 children + 42 grandchildren; a counter on each child, cross references on the root.
        _template = GameObject.NewTemplate("Order");
        var links = _template.AddComponent<Links>();
        for (int c = 0; c < 7; c++)
        {
            var child = new GameObject($"Slot{c}", _template.transform);
            var counter = child.AddComponent<Counter>();
            links.slots.Add(child);
            links.counter ??= counter;
            for (int g = 0; g < 6; g++) links.target = new GameObject($"Item{g}", child.transform);
        }
        _runtime.RunFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark(Description = "frame: 2000 updates")]
    public void UpdatesOnly() => _runtime.RunFrame();

    [Benchmark(Description = "frame: 2000 updates + instantiate/destroy 50 nodes")]
    public void Frame()
    {
        var copy = Object.Instantiate(_template);
        if (_previous is not null) Object.Destroy(_previous);
        _previous = copy;
        _runtime.RunFrame();
    }
}

using Galley.Engine.Core;
using Object = Galley.Engine.Core.Object;
using Random = Galley.Engine.Core.Random;

namespace Galley.Engine.Tests.Core;

/// <summary>
/// Records hook calls as "label:Hook@frame" so tests can compare exact orders. Each test's flow of execution keeps
/// its own journal, so tests running side by side never write into each other's.
/// </summary>
public static class Journal
{
    static readonly AsyncLocal<List<string>?> s_lines = new();

    public static List<string> Lines => s_lines.Value ??= new();
    public static void Add(string line) => Lines.Add(line);
    public static void Clear() => s_lines.Value = new();
}

/// <summary>A behaviour that writes every hook to the journal.</summary>
public class Probe : Behaviour
{
    public string label = "";
    public int configured;

    // The label is set after AddComponent returns, so hooks inside AddComponent fall back to the object name.
    void Note(string hook) => Journal.Add($"{(label.Length > 0 ? label : name)}:{hook}@{Time.frameCount}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note($"Start(configured={configured})");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationPause(bool paused) => Note($"Pause({paused})");
    protected override void OnApplicationFocus(bool focused) => Note($"Focus({focused})");
    protected override void OnApplicationQuit() => Note("Quit");
}

/// <summary>A headless runtime per test, disposed at the end.</summary>
public abstract class EngineTest : IDisposable
{
    protected readonly Runtime Runtime;

    protected EngineTest()
    {
        Journal.Clear();
        Runtime = Runtime.CreateHeadless();
    }

    public virtual void Dispose() => Runtime.Dispose();
}

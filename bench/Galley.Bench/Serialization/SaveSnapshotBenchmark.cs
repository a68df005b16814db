using BenchmarkDotNet.Attributes;
using Galley.Game;

namespace Galley.Bench.Serialization;

/// <summary>
/// What a save request costs the main thread: the bytes of all five files of a well-played account
/// (goal: under 1 ms). The writing itself runs on the writer thread.
/// </summary>
[MemoryDiagnoser]
public class SaveSnapshotBenchmark
{
    private string _folderPath = null!;
    private SaveFolder _folder = null!;
    private SaveManager _manager = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folderPath = Path.Combine(Path.GetTempPath(), "galley-bench-save-" + Guid.NewGuid().ToString("N"));
        _folder = new SaveFolder(_folderPath);
        _manager = new SaveManager(_folder);
        var roots = WellPlayedAccount.Roots();
        _manager.AccountData = (AccountData)roots["AccountData"];
        _manager.GameData = (GameProgressData)roots["GameData"];
        _manager.TimeData = (TimeData)roots["TimeData"];
        _manager.SettingData = (SettingData)roots["SettingData"];
        _manager.GiftData = (GiftData)roots["GiftData"];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _folder.Dispose();
        Directory.Delete(_folderPath, recursive: true);
    }

    [Benchmark]
    public SaveFile[] Snapshot() => _manager.Snapshot();
}

using BenchmarkDotNet.Attributes;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Game;
using Object = Galley.Engine.Core.Object;

namespace Galley.Bench.UI;

/// <summary>
/// A whole headless frame of the main screen (the first map with its houses, the top bar and the buttons) beside
/// one of restaurant 0's first level in play, the budget the main screen must stay within.
/// </summary>
[MemoryDiagnoser]
public class MainScreenFrameBenchmark
{
    Runtime _runtime = null!;
    string _folder = "";

    // Each benchmark runs in a process of its own, so each sets up one game.
    void Start()
    {
        _folder = Directory.CreateTempSubdirectory("galley-bench-").FullName;
        _runtime = new Runtime(new HeadlessBackend(1280, 720),
            new RuntimeOptions { ContentDirectory = RepoContent.Folder, DataDirectory = _folder, LogToConsole = false, Seed = 1 });
        GameWorld.Of(_runtime); // the game's scenes and parts, put together for this engine
        SceneManager.LoadScene(GameScenes.EntryScene);
        for (var i = 0; i < 2000 && Object.FindObjectOfType<StartPanel>() is not { canClickStartButton: true }; i++) _runtime.RunFrame();
    }

    [GlobalSetup(Target = nameof(LevelFrame))]
    public void SetupLevel()
    {
        Start();
        LevelScene.EnterDirect(0, 0, 0);
        _runtime.RunSeconds(6); // the banner has gone and the first customers are at the counter
    }

    [GlobalSetup(Target = nameof(MainScreenFrame))]
    public void SetupMain()
    {
        Start();
        GameManager.Instance.SaveManager.GameData.keyCount = 1;
        GameManager.Instance.GlobalValues.IsPlayedGame = true; // as after a level left: no restaurant window over the map
        SceneManager.LoadScene(GameManager.MainScene);
        _runtime.RunSeconds(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    [Benchmark(Baseline = true, Description = "frame: restaurant 0's level in play")]
    public void LevelFrame() => _runtime.RunFrame();

    [Benchmark(Description = "frame: main screen, map 0")]
    public void MainScreenFrame() => _runtime.RunFrame();
}

using Galley.Bench.UI;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Game;
using Object = Galley.Engine.Core.Object;

namespace Galley.Bench;

/// <summary>A headless game on its main screen, in a data folder of its own, for the benchmarks of main-screen pieces.</summary>
public sealed class MainScreenFixture : IDisposable
{
    readonly DirectoryInfo _data;

    public Runtime Runtime { get; }
    public MainPanel Main { get; }

    /// <summary>Starts the game, lets <paramref name="arrange"/> set the saved records, then opens the main screen.</summary>
    public MainScreenFixture(string name, Action<SaveManager>? arrange = null)
    {
        _data = Directory.CreateTempSubdirectory($"galley-{name}-");
        Runtime = new Runtime(new HeadlessBackend(), new RuntimeOptions { DataDirectory = _data.FullName, ContentDirectory = RepoContent.Folder, Seed = 1, LogToConsole = false });
        GameWorld.Of(Runtime);
        var game = GameManager.Instance;
        game.Init();
        Runtime.RunFrame();
        arrange?.Invoke(game.SaveManager);
        SceneManager.LoadScene(GameManager.MainScene);
        for (var i = 0; i < 600 && Object.FindObjectOfType<MainPanel>() is not { currMap: not null }; i++) Runtime.RunFrame();
        Main = Object.FindObjectOfType<MainPanel>()!;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        _data.Delete(true);
    }
}

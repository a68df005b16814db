using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.Host;
using Galley.Engine.Input;
using Galley.Game.Tests.Bridge;
using Galley.Game.Tests.Framework;
using Galley.Game.Tests.Game;
using MyFramework;
using SDKTools;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Foundation.Screens;

/// <summary>
/// The game from its entry scene on the real content and scene templates: a headless engine, saves in a folder of
/// the test's own, the host recorded, every scene change noted.
/// </summary>
public abstract class ScreenTest : FrameworkTest
{
    /// <summary>Enough game time for any wait of these screens; a flow that needs more is stuck.</summary>
    protected const double PatienceSeconds = 30;

    protected readonly string dataDirectory = Directory.CreateTempSubdirectory("galley-screens-").FullName;
    protected readonly Runtime runtime;
    protected readonly RecordingHostClass host = new();
    protected readonly BridgeLog bridge = new();
    protected readonly List<string> scenes = new();
    protected readonly InputDriver pointer;
    readonly IDisposable bridgeRestore;

    protected ScreenTest()
    {
        runtime = new Runtime(new HeadlessBackend(), new RuntimeOptions
        {
            LogToConsole = false, Seed = 1, ContentDirectory = ContentFixture.Content, DataDirectory = dataDirectory,
        });
        HostBridge.Register(TarvoSDKManager.HostClassName, host);
        bridgeRestore = GameBridge.Current.Override(bridge);
        GameWorld.Of(runtime);
        SceneManager.activeSceneChanged += NoteScene;
        pointer = new InputDriver(runtime);
    }

    void NoteScene(Scene from, Scene to) => scenes.Add(to.name);

    protected static GameManager Game => GameManager.Instance;
    protected static string ActiveScene => SceneManager.GetActiveScene().name;
    protected static StartPanel? Panel => Object.FindObjectOfType<StartPanel>();

    /// <summary>A saved progress record in the data folder before the game starts.</summary>
    protected void SavedKeys(int keyCount)
    {
        using var folder = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName));
        Assert.True(folder.WriteNow(SaveManager.GameFile, new GameProgressData { keyCount = keyCount }));
    }

    /// <summary>Runs frames until the condition holds; fails when it does not within the patience.</summary>
    protected void RunUntil(Func<bool> condition, string what)
    {
        var limit = Time.timeAsDouble + PatienceSeconds;
        while (!condition())
        {
            Assert.True(Time.timeAsDouble < limit, $"still waiting for {what} on \"{ActiveScene}\"");
            runtime.RunFrame();
        }
    }

    /// <summary>Starts at the entry scene and waits until the start button takes taps.</summary>
    protected StartPanel LaunchToStartButton()
    {
        SceneManager.LoadScene(GameScenes.EntryScene);
        RunUntil(() => Panel is { canClickStartButton: true }, "the start button");
        return Panel!;
    }

    public override void Dispose()
    {
        SceneManager.activeSceneChanged -= NoteScene;
        SaveFolder.Default.Flush();
        HostBridge.Unregister(TarvoSDKManager.HostClassName, host);
        bridgeRestore.Dispose();
        runtime.Dispose();
        try { Directory.Delete(dataDirectory, recursive: true); } catch (IOException) { }
        base.Dispose();
    }
}

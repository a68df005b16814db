using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Game.Tests.Framework;
using MyFramework;

namespace Galley.Game.Tests.Game;

/// <summary>What the game told the host's publisher layer, one line per call (bundles as they stood at the call).</summary>
public sealed class BridgeLog : IGameBridge
{
    public readonly List<string> Calls = new();

    public void initAdSDK() => Calls.Add("initAdSDK");
    public void OnUseBoosts(string scene, string reason, RewardBundle bundle) =>
        Calls.Add($"OnUseBoosts {scene} {reason} {string.Join(",", bundle.Select(e => $"{e.Key}:{e.Value}"))}");
    public void UMUseBoost(BoostType type, int level, int part) => Calls.Add($"UMUseBoost {type} {level} {part}");
    public void UMStartLevel(int level, int part) => Calls.Add($"UMStartLevel {level} {part}");
    public void UMFinishLevel(int level, int part) => Calls.Add($"UMFinishLevel {level} {part}");
    public void DailyTaskEvent(string value) => Calls.Add($"DailyTaskEvent {value}");
    public void OnUnlockLevel(string level) => Calls.Add($"OnUnlockLevel {level}");

    public IEnumerable<string> Starting(string prefix) => Calls.Where(c => c.StartsWith(prefix, StringComparison.Ordinal));
}

/// <summary>
/// A started game on the real designer data: a headless engine with the game's scenes as empty stand-ins,
/// saves in a folder of the test's own, the publisher layer recorded.
/// </summary>
public abstract class GameTest : FrameworkTest
{
    protected readonly string dataDirectory = Directory.CreateTempSubdirectory("galley-game-").FullName;
    protected readonly Runtime runtime;
    protected readonly BridgeLog bridge = new();
    readonly IDisposable bridgeRestore;
    readonly SaveFolder folder;

    protected GameTest()
    {
        runtime = new Runtime(new HeadlessBackend(), new RuntimeOptions { LogToConsole = false, Seed = 1, ContentDirectory = ContentFixture.Content });
        GameWorld.Of(runtime); // the game's scenes first, then the stand-ins over them
        foreach (var scene in new[] { GameManager.StartScene, GameManager.MainScene, GameManager.GameScene, GameManager.ProgressScene })
            SceneManager.Register(scene, _ => { });
        bridgeRestore = GameBridge.Current.Override(bridge);
        folder = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName));
        Game.Init(() => new SaveManager(folder));
        runtime.RunFrame();
    }

    protected static GameManager Game => GameManager.Instance;
    protected static SaveManager Save => Game.SaveManager;
    protected static GlobalValues Global => Game.GlobalValues;
    protected static string ActiveScene => SceneManager.GetActiveScene().name;

    /// <summary>The root as the files hold it once every requested save is written.</summary>
    protected T Saved<T>(string file) where T : class
    {
        folder.Flush();
        using var reader = new SaveFolder(folder.Path);
        return reader.Load<T>(file) ?? throw new InvalidOperationException($"{file} was not saved");
    }

    /// <summary>A player holding keys (so entries cost energy) at restaurant 0's level <paramref name="currLevelIndex"/>.</summary>
    protected static void PlayerAt(int keyCount, int currLevelIndex = 0)
    {
        Save.GameData.keyCount = keyCount;
        Save.GetRestaurantData(0).currLevelIndex = currLevelIndex;
    }

    public override void Dispose()
    {
        folder.Flush();
        folder.Dispose();
        bridgeRestore.Dispose();
        runtime.Dispose();
        try { Directory.Delete(dataDirectory, recursive: true); } catch (IOException) { }
        base.Dispose();
    }
}

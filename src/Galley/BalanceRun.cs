using System.Diagnostics;
using System.Globalization;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Game;
using MyFramework;
using Object = Galley.Engine.Core.Object;

namespace Galley;

/// <summary>
/// <c>--balance R[:L] --bot NAME --seeds N</c>: plays every part of a restaurant (or of one of its levels) with the
/// automatic player, once per seed, each in an engine of its own on a fresh save rewritten to that part's progress, so a
/// result depends only on the part, the seed and the bot. Prints one tab-separated line per part and seed
/// (restaurant, level, part, seed, bot, won or lost, score, target) and a last line with the pace.
/// </summary>
public static class BalanceRun
{
    /// <summary>Game time a part may take before it counts as lost (a level that never ends).</summary>
    public const double PartLimitSeconds = 900;

    /// <summary>Game time the start-up may take before the run is given up.</summary>
    public const double StartUpLimitSeconds = 60;

    /// <summary>An empty scene the session ends in, so the level's objects are taken down.</summary>
    const string IdleScene = "balance-idle";

    public static int Run(LaunchOptions options, TextWriter output, TextWriter errors)
    {
        var (restaurant, onlyLevel) = options.Balance!.Value;
        var bot = options.Bot!.Value;
        var seeds = options.Seeds ?? 1;
        var levels = LevelCount(restaurant, errors);
        if (levels < 0) return 1;
        if (onlyLevel is { } l && (l < 0 || l >= levels))
        {
            errors.WriteLine($"galley: restaurant {restaurant} has levels 0 to {levels - 1}, not {l}");
            return 2;
        }
        var watch = Stopwatch.StartNew();
        var parts = 0;
        for (var level = onlyLevel ?? 0; level <= (onlyLevel ?? levels - 1); level++)
            for (var part = 0; part < LevelConfig.PartCount; part++)
                for (var seed = 1; seed <= seeds; seed++)
                {
                    var result = PlayPart(restaurant, level, part, seed, bot.Index);
                    if (result is null)
                    {
                        errors.WriteLine($"galley: {restaurant}:{level}:{part} seed {seed} could not be played");
                        return 1;
                    }
                    var (won, score, target) = result.Value;
                    output.WriteLine(string.Join('\t', restaurant, level, part, seed, bot.Name, won ? "won" : "lost", score, target));
                    output.Flush();
                    parts++;
                }
        var seconds = watch.Elapsed.TotalSeconds;
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} level parts in {1:F1} s: {2:F2} per second", parts, seconds, parts / Math.Max(seconds, 1e-9)));
        return 0;
    }

    /// <summary>The levels a restaurant holds (main and key-box levels), read from the shipped designer data; -1 when it has none.</summary>
    static int LevelCount(int restaurant, TextWriter errors)
    {
        var count = -1;
        Session(seed: 1, () =>
        {
            var map = GameManager.Instance.GlobalValues.GetMapConfig(restaurant);
            if (map is null) errors.WriteLine($"galley: there is no restaurant {restaurant}");
            else count = map.configs.Length + map.boxes.Sum(b => b.configs.Length);
        });
        return count;
    }

    static (bool Won, int Score, int Target)? PlayPart(int restaurant, int level, int part, int seed, int index)
    {
        (bool, int, int)? result = null;
        Session(seed, () =>
        {
            BotPlay.Attach(index);
            try
            {
                LevelDebug.CodeJumpLevel(restaurant, level, part);
                result = Verdict();
            }
            finally { BotPlay.Detach(); }
        });
        return result;
    }

    /// <summary>Runs frames until the level has given its verdict: the win popup, a loss, or the continue offer (a loss here).</summary>
    static (bool, int, int)? Verdict()
    {
        var global = GameManager.Instance.GlobalValues;
        GameUI? ui = null;
        var (seen, score, target) = (false, 0, 0);
        var limit = Time.timeAsDouble + PartLimitSeconds;
        while (Time.timeAsDouble < limit)
        {
            Runtime.Current!.RunFrame();
            var inLevel = SceneManager.GetActiveScene().name == GameManager.GameScene;
            if (ui == null && inLevel) ui = Object.FindObjectOfType<GameUI>();
            if (ui != null)
            {
                seen = true;
                (score, target) = (ui.currCount, ui.targetCount);
            }
            if (!seen) continue;
            if (global.WinGameData is not null) return (true, score, target);
            // A restaurant without a kitchen layout yet opens an empty level that would never end.
            if (ui != null && ui.IsGameStart && GameManager.Instance.GameLogic?.CurrentTable == null) return (false, score, target);
            if (global.LoseGameData is not null || !inLevel || ui != null && OfferShown(ui)) return (false, score, target);
        }
        if (!seen) Log.Warning($"balance: the level scene never came; the active scene is \"{SceneManager.GetActiveScene().name}\"");
        return seen ? (false, score, target) : null;
    }

    static bool OfferShown(GameUI ui)
    {
        var parent = ui.transform.parent;
        if (parent == null) return false;
        foreach (var b in parent.GetComponentsInChildren<Behaviour>())
            if (b is ILoseOffer) return true;
        return false;
    }

    /// <summary>
    /// An engine of its own on a fresh data folder: the game started up to its start screen, then <paramref name="play"/>;
    /// everything is let go afterwards, so the next session starts as a new player does.
    /// </summary>
    static void Session(int seed, Action play)
    {
        var data = Directory.CreateTempSubdirectory("galley-balance-").FullName;
        try
        {
            using (var runtime = new Runtime(new HeadlessBackend(), new RuntimeOptions { DataDirectory = data, Seed = seed, LogToConsole = false }))
            {
                GameSetup.Compose(runtime);
                SceneManager.Register(IdleScene, _ => { });
                using var host = new Galley.Host.DesktopHost(runtime, data).Install();
                SceneManager.LoadScene(EntryScene.Name);
                var limit = Time.timeAsDouble + StartUpLimitSeconds;
                while (Object.FindObjectOfType<StartPanel>() is not { canClickStartButton: true } && Time.timeAsDouble < limit) runtime.RunFrame();
                play();
                // The level's objects go as a scene change takes them, so none of them still listens in the next session.
                SceneManager.LoadScene(IdleScene);
                runtime.RunFrame();
                runtime.RunFrame();
                runtime.Quit();
            }
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }
}

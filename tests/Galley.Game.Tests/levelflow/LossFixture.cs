using System.Text.Json;
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Game.Tests.Game;
using Galley.Host;
using MyFramework.Event;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.LevelFlow;

/// <summary>
/// A level entered on restaurant 0 with a level part of the test's making and no kitchen, the level's popups
/// opened from their templates over it, and what they send into the level recorded.
/// </summary>
public abstract class LossFixture : GameTest
{
    /// <summary>The continues and pause switches sent, in order: "ADD_TIME 30", "ADD_CUSTOMER 3", "ADD_CHANCE", "PAUSE False", "ADD_BOOSTS ..."</summary>
    protected readonly List<string> sent = new();
    Transform? canvas;
    protected DesktopHost? desktop;

    protected LossFixture()
    {
        EventMgr.AddEventListener<int>(EventType.ADD_TIME, s => sent.Add("ADD_TIME " + s));
        EventMgr.AddEventListener<int>(EventType.ADD_CUSTOMER, n => sent.Add("ADD_CUSTOMER " + n));
        EventMgr.AddEventListener(EventType.ADD_CHANCE, () => sent.Add("ADD_CHANCE"));
        EventMgr.AddEventListener<bool>(EventType.GAME_PAUSE_COUNTINUE, b => sent.Add("PAUSE " + b));
        EventMgr.AddEventListener<BoostInfo>(EventType.ADD_BOOSTS, b => sent.Add(
            $"ADD_BOOSTS {b.isUltraCookerOn} {b.isDoublePriceOn} {b.isInstantCookOn} {b.isComboTwistOn} {b.isAutoFeedOn}"));
    }

    /// <summary>The player's progress rewritten so that the current level (from 0) is <paramref name="level"/>.</summary>
    protected static void ProgressTo(int level)
    {
        for (var r = 0; r < 4 && Global.GetCurrentLevel() != level; r++)
            for (var l = 0; l < 30; l++)
            {
                LevelDebug.CodeJumpLevel(r, l, 0);
                if (Global.GetCurrentLevel() == level) break;
            }
        Assert.Equal(level, Global.GetCurrentLevel());
    }

    public static LevelPart Part(int coin = 0, int dish = 0, int time = 0, int customers = 0, int discard = 0, int leave = 0, int overcook = 0) =>
        LevelFixture.Part(coin: coin, dish: dish, time: time, customers: customers, discard: discard, leave: leave, overcook: overcook);

    /// <summary>Enters restaurant 0's first level with <paramref name="part"/> in its place (energy 5 before).</summary>
    protected static void Enter(LevelPart part, BoostInfo boosts = default)
    {
        Save.AccountData.energy = 5;
        Assert.True(Game.EnterGame(0, 0, 0, boosts, GameLogic.NoAdBoost, false));
        Game.GameLogic!.LevelConfig = part;
        Game.GameLogic.BoostInfo = boosts;
    }

    /// <summary>The canvas the popups open on, made after the level entry's scene change.</summary>
    protected Transform Canvas => canvas != null ? canvas! : (canvas = UiBuilder.Canvas("PopupCanvas").transform);

    protected T Open<T>(string name) where T : Component
    {
        var template = MyFramework.Util.LoadPopup(name) ?? throw new InvalidOperationException($"no template {name}");
        return Object.Instantiate(template, Canvas).GetComponent<T>()!;
    }

    protected static T? Find<T>() where T : class => Object.FindObjectOfType<T>();

    protected DesktopHost Host(string script)
    {
        desktop = new DesktopHost(runtime, dataDirectory, HostScript.Parse(script)).Install();
        return desktop;
    }

    /// <summary>Lets the host answer and the main loop take the answers, the short delayed steps included.</summary>
    protected void Settle(int frames = 6)
    {
        for (var i = 0; i < frames; i++)
        {
            if (desktop is not null) Assert.True(desktop.WaitIdle());
            runtime.RunFrame();
        }
    }

    /// <summary>The analytics the desktop host wrote, one "event arg arg ..." line each.</summary>
    protected List<string> Analytics()
    {
        if (desktop is null || !File.Exists(desktop.Analytics.FilePath)) return new();
        return File.ReadAllLines(desktop.Analytics.FilePath).Select(line =>
        {
            using var json = JsonDocument.Parse(line);
            var args = json.RootElement.GetProperty("args").EnumerateArray().Select(a => a.ToString());
            return string.Join(" ", [json.RootElement.GetProperty("event").GetString()!, .. args]);
        }).ToList();
    }

    public override void Dispose()
    {
        desktop?.Dispose();
        base.Dispose();
    }
}

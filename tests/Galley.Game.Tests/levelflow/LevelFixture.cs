using Galley.Engine.Audio;
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Game.Tests.Game;
using MyFramework.Event;

namespace Galley.Game.Tests.LevelFlow;

/// <summary>Every effect the game played, with the game time it started at.</summary>
public sealed class SoundLog : IAudioBackend
{
    public readonly List<(string Name, float Time)> Played = new();
    public IAudioChannel CreateChannel() => new Channel(this);
    public void Update(float deltaTime) { }

    sealed class Channel(SoundLog log) : IAudioChannel
    {
        public AudioClip? Clip { get; set; }
        public bool Loop { get; set; }
        public bool Mute { get; set; }
        public float Volume { get; set; } = 1f;
        public bool IsPlaying => false;
        public void Play() { if (Clip is not null) log.Played.Add((Clip.name, Time.time)); }
        public void Stop() { }
        public void Pause() { }
    }
}

/// <summary>
/// A level part of the fixture's making on restaurant 0's first level, with the level display over it and
/// no kitchen: the tests raise the kitchen's events themselves.
/// </summary>
public abstract class LevelFixture : GameTest
{
    protected readonly SoundLog sounds;
    readonly IAudioBackend previousAudio;
    protected GameUI ui = null!;
    protected readonly List<string> raised = new();

    protected LevelFixture() : this(Install(out var log, out var previous), log, previous) { }

    LevelFixture(bool _, SoundLog log, IAudioBackend previous)
    {
        sounds = log;
        previousAudio = previous;
    }

    // The recorder must be in place before the game starts, which the base class does.
    static bool Install(out SoundLog log, out IAudioBackend previous)
    {
        previous = AudioBackend.Current;
        log = new SoundLog();
        AudioBackend.Current = log;
        return true;
    }

    public static LevelPart Part(int coin = 0, int dish = 0, int likes = 0, int time = 0, int customers = 0,
        int discard = 0, int leave = 0, int overcook = 0, bool key = false) => new()
    {
        winTarget = new LevelTarget { coin = coin, dishCount = dish, likesCount = likes, timeLimit = time, discardCount = discard, leaveCount = leave, overCookedCount = overcook },
        customerCount = customers,
        reward = new Reward { hasKey = key },
    };

    /// <summary>Enters restaurant 0's first level with <paramref name="part"/> in place of its own and opens the display.</summary>
    protected void Open(LevelPart part, BoostInfo boosts = default)
    {
        Assert.True(Game.EnterGame(0, 0, 0, boosts, GameLogic.NoAdBoost, false));
        Game.GameLogic!.LevelConfig = part;
        Game.GameLogic.BoostInfo = boosts;
        foreach (var kind in new[] { EventType.START_GAME, EventType.GAMEOVER_LEAVE_ALL_CUSTOMERS, EventType.CLEAR_ALL_FOODS, EventType.SHOW_DISCARD_ANIM, EventType.FILL_ALL_CUSTOMER_PROGRESS, EventType.CLEAR_ALL_OVERCOOK_FOOD, EventType.FILL_ALL_COMPLETE_FOOD_PROGRESS, EventType.GAME_CHECK_CUSTOMER_OVER })
        {
            var k = kind;
            EventMgr.AddEventListener(k, () => raised.Add(k.ToString()));
        }
        EventMgr.AddEventListener<bool>(EventType.CAN_PRESS_PASS, b => raised.Add("CAN_PRESS_PASS " + b));
        var canvas = UiBuilder.Canvas("LevelCanvas");
        ui = LevelHud.Create(canvas.transform);
        runtime.RunFrame();
    }

    /// <summary>Runs until the start chain has started the level.</summary>
    protected void StartLevel()
    {
        for (var i = 0; i < 600 && !ui.IsGameStart; i++) runtime.RunFrame();
        Assert.True(ui.IsGameStart);
    }

    protected static void Dish() => EventMgr.TriggerEvent<GameObject, Action<int>>(EventType.GAME_GET_DISH, null!, null!);

    public override void Dispose()
    {
        base.Dispose();
        AudioBackend.Current = previousAudio;
    }
}

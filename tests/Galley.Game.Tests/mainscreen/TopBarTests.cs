using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using MyFramework.Event;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.MainScreen;

/// <summary>The top bar's modes: which counters show where once the 0.4 s slides are over.</summary>
public sealed class TopBarTests : MainScreenTest
{
    static TopBar Bar => Object.FindObjectOfType<TopBar>()!;

    // A bar's place after the slides, or null when it is switched off.
    static Vector2? Place(RectTransform bar) => bar.gameObject.activeSelf ? bar.anchoredPosition : null;

    static readonly Vector2 Aside = new(-500, -41);

    public static TheoryData<EventType, Vector2?, Vector2?, Vector2?, Vector2?> Modes => new()
    {
        // event, experience, coins, gems, energy
        { EventType.TOP_SHOW_DEFAULT, TopBar.ExpHome, TopBar.CoinHome, TopBar.DiamondHome, TopBar.EnergyHome },
        { EventType.TOP_HIDE_ALL, null, null, null, null },
        { EventType.TOP_SHOW_SHOP, null, null, Aside, null },
        { EventType.TOP_SHOW_COIN_AND_DIAMOND, null, Aside, TopBar.DiamondHome, null },
        // the energy bar waits above the edge but stays on, so its refill keeps counting
        { EventType.TOP_SHOW_EXP, TopBar.ExpHome, null, null, new Vector2(140, 41) },
        { EventType.TOP_SHOW_COIN, null, Aside, null, null },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_mode_event_leaves_each_counter_in_its_place(EventType mode, Vector2? exp, Vector2? coin, Vector2? gems, Vector2? energy)
    {
        EnterMain();
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL); // from somewhere else, so every mode moves something
        runtime.RunSeconds(0.2);
        EventMgr.TriggerEvent(mode);
        runtime.RunSeconds(TopBar.SlideSeconds + 0.1);

        var bar = Bar;
        Assert.Equal((exp, coin, gems, energy), (Place(bar.expBar), Place(bar.coinBar), Place(bar.diamondBar), Place(bar.energyBar)));
    }

    [Fact]
    public void After_the_shop_the_default_brings_the_gems_back_pops_their_add_button_and_enables_the_bar_again()
    {
        EnterMain();
        var bar = Bar;
        var add = bar.diamondBar.Find(TopBar.AddButtonName)!;
        var button = bar.diamondBar.GetComponent<Button>()!;
        EventMgr.TriggerEvent(EventType.TOP_SHOW_SHOP);
        runtime.RunSeconds(0.5);
        Assert.Equal(Aside, bar.diamondBar.anchoredPosition);
        Assert.Equal(0f, add.localScale.X);
        Assert.False(button.interactable);

        EventMgr.TriggerEvent(EventType.TOP_SHOW_DEFAULT);
        runtime.RunSeconds(0.3);
        Assert.False(button.interactable);
        runtime.RunSeconds(0.2);
        Assert.True(button.interactable);
        Assert.Equal(TopBar.DiamondHome, bar.diamondBar.anchoredPosition);
        runtime.RunSeconds(0.3);
        Assert.Equal(1f, add.localScale.X, 3);
        // every counter is back, including those the shop had slid away mid-way
        Assert.All(new[] { bar.expBar, bar.coinBar, bar.energyBar }, b => Assert.True(b.gameObject.activeSelf));
    }

    [Fact]
    public void The_reward_flight_finds_the_main_screens_bar_and_none_in_a_level()
    {
        EnterMain();
        Assert.Same(Bar, TopBar.GetInstance());
        Assert.Same(Bar.coinBar.Find("Icon"), FoundationHooks.TopBar.Value()!.CounterIcon(RewardType.Coin));

        LevelScene.Register();
        SceneManager.LoadScene(GameManager.GameScene);
        runtime.RunFrames(3);
        Assert.NotNull(Object.FindObjectOfType<TopBarInGame>());
        Assert.Null(TopBar.GetInstance());
        Assert.False(Object.FindObjectOfType<TopBarInGame>()!.expBar.gameObject.activeSelf);
    }
}

/*
 * Opens the play popup for one fixed level part and checks its display and its two ways to start,
 * plain and by advertisement. Play sets progress, energy and boosts afresh at each call and
 * returns the opened popup. The tests then call its click methods and judge a start by the
 * GameLogic object, the energy and the boost counts.
 */
using Galley.Game.Tests.Framework;

namespace Galley.Game.Tests.LevelFlow;

public sealed class PlayPopupTests : LossFixture
{
    PlayPopup Play(BoostInfo ticked, int energy = 3)
    {
        ProgressTo(40);
        Save.AccountData.energy = energy;
        Save.AccountData.boostData.ultraCookerCount = 2;
        Save.AccountData.boostData.doublePriceCount = 2;
        // Level index 2 and part 1 are what the title shows as 3-2.
        var config = GameLogic.FindLevel(Global.GetMapConfig(0), 2)!;
        var play = PlayPopup.CreatePopup(Canvas)!;
        play.InitLevel(0, 2, 1, config, ticked);
        runtime.RunSeconds(1);
        return play;
    }

    [Fact]
    public void The_popup_shows_the_level_by_its_number_and_ticks_the_level_pages_choice()
    {
        var play = Play(new BoostInfo { isDoublePriceOn = true });
        Assert.Equal("关卡 3-2", play.text_Title.text);
        Assert.True(play._boostItems.doublePrice.IsOn);
        Assert.False(play._boostItems.ultraCooker.IsOn);
    }

    [Fact]
    public void The_goal_number_stands_beside_its_icon_and_not_over_it()
    {
        var play = Play(default);
        // Both bounds are taken in the space of the row that holds the icon, so they can be
        // compared directly.
        var row = play.icon_Target.transform.parent!.gameObject.rectTransform;
        Galley.Engine.Core.Rect In(Galley.Engine.Core.Component c) => c.gameObject.rectTransform.GetBounds(row.worldToLocalMatrix);
        Assert.False(In(play.icon_Target).Overlaps(In(play.text_Target)), $"the goal {In(play.text_Target)} over its icon {In(play.icon_Target)}");
    }

    [Fact]
    public void An_advertisement_start_with_the_drawn_boost_ticked_does_not_spend_it()
    {
        Host("{\"adShows\": [\"paid\"]}");
        // Fixes the draw on the double price for the rest of the test; disposing at the end lifts
        // the override.
        using var draw = GameRandom.Source.Override((_, _) => BoostInfo.DoublePriceIndex);
        var play = Play(new BoostInfo { isDoublePriceOn = true, isUltraCookerOn = true });
        play.OnPlayAdClick();
        Settle();
        runtime.RunSeconds(3);

        var logic = Game.GameLogic!;
        Assert.Equal((0, 2, 1), (logic.Index.resIndex, logic.Index.levelIndex, logic.Index.partIndex));
        Assert.Equal(BoostInfo.DoublePriceIndex, logic.AdBoostIndex);
        // Both boosts were ticked with two owned. The drawn one comes free and stays at 2, the
        // other is spent down to 1.
        Assert.Equal(2, Save.AccountData.boostData.doublePriceCount);
        Assert.Equal(1, Save.AccountData.boostData.ultraCookerCount);
    }

    [Fact]
    public void A_plain_start_without_energy_sells_energy_and_a_second_tap_spends_no_second_point()
    {
        var empty = Play(default, energy: 0);
        empty.OnPlayClick();
        runtime.RunFrame();
        Assert.NotNull(Find<BuyEnergyPopup>());
        Assert.False(empty.gameObject.activeSelf);

        // A second popup with energy set to 2. Two taps in the same frame must leave 1, since the
        // first has already started the level.
        var play = Play(default, energy: 2);
        var before = Game.GameLogic;
        play.OnPlayClick();
        play.OnPlayClick();
        Assert.Equal(1, Save.AccountData.energy);
        Assert.NotSame(before, Game.GameLogic);
    }

    [Fact]
    public void Energy_gone_during_the_advertisement_opens_the_energy_popup_instead_of_a_blocked_screen()
    {
        Host("{\"adShows\": [\"paid\"]}");
        var play = Play(default, energy: 1);
        var before = Game.GameLogic;
        play.OnPlayAdClick();
        // The energy vanishes between the request and the reply that Settle delivers, so the start
        // has to check it again after the advertisement.
        Save.AccountData.energy = 0;
        Settle();
        runtime.RunSeconds(3);
        Assert.Same(before, Game.GameLogic);
        Assert.NotNull(Find<BuyEnergyPopup>());
        // A mask left on would block the screen, as no level starts to replace it.
        Assert.False(play.mask!.activeSelf);
    }
}

/*
 * Tests two offers sold in steps: a chain of six fruit boxes, and a shopping set of two paid gifts
 * and a free one. Each test prepares the gift record before opening the popup, which takes its
 * state from there. Purchases are played by handing an order straight to OnPurchaseSuccess, and
 * the inherited Claim then takes the reward that the purchase brought up. The inherited
 * completions count is compared stage by stage, to show that an offer ends once and not before its
 * time.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework.Event;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>The fruit chain's boxes, scroll and reopening, and happy shopping's gifts in turn.</summary>
public sealed class PackChainTests : PackTest
{
    /// <summary>
    /// The stops are 0, 0.25, 0.5, 0.75 and 1. An end at 0.63 is 0.12 from 0.75 and 0.13 from 0.5,
    /// so it goes up; 0.125 lies exactly halfway between two stops and goes up as well.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.5f)]
    [InlineData(0.63f, 0.75f)]
    [InlineData(0.125f, 0.25f)]
    [InlineData(0.1f, 0f)]
    [InlineData(0.95f, 1f)]
    public void A_drag_ends_on_the_nearest_quarter(float end, float snapped) => Assert.Equal(snapped, JuicyFruitPopup.Snap(end), 4);

    [Fact]
    public void A_drag_let_go_settles_the_scroll_on_its_quarter()
    {
        EnterMain(closeWindows: true);
        Paid();
        Gift.juicyFruitData = new JuicyFruitData();
        var popup = Open<JuicyFruitPopup>(JuicyFruitPopup.TemplateName);
        popup._Scroll.horizontalNormalizedPosition = 0.63f;
        // Setting the position and raising the event by hand stands for the end of a drag. The
        // half second after it lets the scroll settle, and two decimals absorb what is left of the
        // movement.
        popup._Scroll.onEndDrag.Invoke(popup._Scroll.normalizedPosition);
        runtime.RunSeconds(0.5);
        Assert.Equal(0.75f, popup._Scroll.horizontalNormalizedPosition, 2);
    }

    /// <summary>
    /// The resting place follows from how many boxes are left, and two boxes or fewer do not scroll
    /// at all.
    /// </summary>
    public static TheoryData<int[], string, float?> BoxesLeft => new()
    {
        // boxes bought (0-5), progress text, scroll position (null: no scrolling)
        { [], "剩余机会    6/6", 0.62611806f },
        { [2], "剩余机会    5/6", 0.5f },
        { [0, 1], "剩余机会    4/6", 0.817757f },
        { [0, 1, 5], "剩余机会    3/6", 0.5f },
        { [0, 1, 2, 3], "剩余机会    2/6", null },
        { [0, 1, 2, 3, 5], "剩余机会    1/6", null },
    };

    [Theory]
    [MemberData(nameof(BoxesLeft))]
    public void A_payer_sees_every_box_left_with_its_count_and_the_scroll_placed_by_how_many_are_left(int[] bought, string progress, float? position)
    {
        EnterMain(closeWindows: true);
        // Without a payment on record the popup shows the first box alone, whatever has been
        // bought.
        Paid();
        Gift.juicyFruitData = new JuicyFruitData();
        foreach (var box in bought) Buy(box);
        var popup = Open<JuicyFruitPopup>(JuicyFruitPopup.TemplateName);
        Assert.Equal(progress, popup.text_Progress.text);
        // The last box is a cell of its own, outside items. Appending it gives it index 5, the
        // number that the rows use for it.
        var shown = popup.items.Append(popup.lastItem).Select((cell, i) => (cell.activeSelf, i)).Where(c => c.activeSelf).Select(c => c.i);
        Assert.Equal(Enumerable.Range(0, 6).Except(bought), shown);
        // The arrows go with scrolling: they still show with three boxes left and are hidden with
        // two.
        Assert.Equal(6 - bought.Length > 2, popup.arrow_l.activeSelf);
        Assert.Equal(6 - bought.Length > 2, popup.arrow_r.activeSelf);
        if (position is { } x) Assert.Equal(x, popup._Scroll.horizontalNormalizedPosition, 3);
        else Assert.False(popup._Scroll.horizontal);
    }

    [Theory]
    // boxes bought: six to one left, each at the place the popup rests it
    [InlineData(new int[0])]
    [InlineData(new[] { 2 })]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { 0, 1, 5 })]
    [InlineData(new[] { 0, 1, 2, 3 })]
    [InlineData(new[] { 0, 1, 2, 3, 5 })]
    public void Wherever_the_chain_rests_its_window_shows_up_to_three_whole_boxes_and_no_part_of_one(int[] bought)
    {
        EnterMain(closeWindows: true);
        Paid();
        Gift.juicyFruitData = new JuicyFruitData();
        foreach (var box in bought) Buy(box);
        var popup = Open<JuicyFruitPopup>(JuicyFruitPopup.TemplateName);
        var window = popup._Scroll.gameObject.rectTransform;
        var inside = window.rect;
        var whole = 0;
        foreach (var cell in popup.items.Append(popup.lastItem).Where(c => c.activeSelf))
        {
            // The cell is measured in the window's local space, so its edges compare directly with
            // the window's own rectangle.
            var box = cell.rectTransform.GetBounds(window.worldToLocalMatrix);
            // A cell must lie wholly between the window's sides or not touch it at all; one cut by
            // an edge fails.
            if (box.xMin >= inside.xMin && box.xMax <= inside.xMax) whole++;
            else Assert.False(box.Overlaps(inside), $"{cell.name} {box} is cut by the window {inside}");
        }
        // Six boxes left must give three whole ones in view, and a single box left just one.
        Assert.Equal(Math.Min(3, 6 - bought.Length), whole);
    }

    /// <summary>
    /// Marks the box in the record only, granting and saving nothing, so it has to run before the
    /// popup opens. The last box has a flag of its own and must not be looked up in rewardList.
    /// </summary>
    static void Buy(int box)
    {
        var fruit = Gift.juicyFruitData!;
        if (box == JuicyFruitData.LastPackIndex) fruit.isLastRewarded = true;
        else fruit.rewardList[box] = true;
    }

    [Fact]
    public void A_player_who_never_paid_sees_only_the_first_box_without_a_count()
    {
        EnterMain(closeWindows: true);
        Gift.juicyFruitData = new JuicyFruitData();
        // The first box is marked as bought and is still expected on show, because a player who
        // never paid gets this fixed view.
        Gift.juicyFruitData.rewardList[0] = true;
        var popup = Open<JuicyFruitPopup>(JuicyFruitPopup.TemplateName);
        Assert.Equal("", popup.text_Progress.text);
        Assert.Equal([true, false, false, false, false, false], popup.items.Append(popup.lastItem).Select(c => c.activeSelf));
        Assert.False(popup.arrow_l.activeSelf || popup.arrow_r.activeSelf);
        Assert.False(popup._Scroll.horizontal);
    }

    [Fact]
    public void A_box_bought_hides_the_chain_until_the_claim_and_it_comes_back_without_it_until_the_last()
    {
        EnterMain(closeWindows: true);
        Paid();
        Gift.juicyFruitData = new JuicyFruitData();
        var popup = Open<JuicyFruitPopup>(JuicyFruitPopup.TemplateName);
        var gems = Game.SaveManager.AccountData.diamonds;
        // Product 35 is the third box, items[2]. Its 2300 gems are added at once, while the chain
        // is hidden and before the claim.
        popup.OnPurchaseSuccess(Order("35"));
        Assert.False(popup.gameObject.activeSelf);
        Assert.Equal(gems + 2300, Game.SaveManager.AccountData.diamonds);
        Claim();
        Assert.True(popup.gameObject.activeSelf);
        Assert.False(popup.items[2].activeSelf);
        Assert.Equal("剩余机会    5/6", popup.text_Progress.text);
        Assert.Equal(0.5f, popup._Scroll.horizontalNormalizedPosition, 3);
        Assert.Equal(0, completions);

        // These four purchases leave only the last box, and the chain must not count as complete
        // yet.
        foreach (var product in new[] { "33", "34", "36", "37" })
        {
            popup.OnPurchaseSuccess(Order(product));
            Claim();
        }
        Assert.Equal(0, completions);
        // The last purchase takes the popup away for good instead of hiding it, yet completion is
        // reported only after the reward is claimed.
        popup.OnPurchaseSuccess(Order("38"));
        Assert.True(Gift.juicyFruitData.IsAllRewarded());
        runtime.RunFrames(2);
        Assert.True(Gone(popup));
        Assert.Equal(0, completions);
        Claim();
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_chain_closes_once_when_its_48_hours_run_out_while_open()
    {
        using var clock = GameClock.Freeze(new DateTime(2026, 5, 1, 12, 0, 0));
        EnterMain(closeWindows: true);
        // Made after the clock is frozen, so its 48 hours start at the frozen time.
        Gift.juicyFruitData = new JuicyFruitData();
        var popup = Open<JuicyFruitPopup>(JuicyFruitPopup.TemplateName);
        // Moves the clock by exactly the offer's length, so the final instant must already count
        // as over.
        clock.Advance(JuicyFruitData.Duration);
        runtime.RunFrames(3);
        Assert.Equal(1, completions);
        Assert.True(Gone(popup));
        // More frames after the close would reveal a second completion.
        runtime.RunFrames(3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Happy_shopping_greys_each_sold_gift_on_its_own_button_and_opens_the_free_gift_once_both_are_bought()
    {
        EnterMain(closeWindows: true);
        Gift.happyShoppingData = new HappyShoppingData();
        // Index 1 is the second paid gift; index 2, read back from the files further down, is the
        // free one.
        Gift.happyShoppingData.rewardedChecks[1] = true;
        var popup = Open<HappyShoppingPopup>(HappyShoppingPopup.TemplateName);
        Assert.Equal(HappyShoppingPopup.SoldText, popup.btn_Buy2.GetComponentInChildren<Text>()!.text);
        Assert.False(popup.btn_Buy2.interactable);
        Assert.Same(popup.sp_purchased, popup.btn_Buy2.GetComponent<Image>()!.sprite);
        Assert.All(popup.btn_Buy2.GetComponentsInChildren<Shadow>(true), e => Assert.Equal(HappyShoppingPopup.SoldEffect, e.effectColor));
        Assert.True(popup.btn_Buy1.interactable);
        Assert.False(popup.btn_Free.interactable);
        // The free gift is locked here but not sold, so it must not carry the sold colour.
        Assert.All(popup.btn_Free.GetComponentsInChildren<Shadow>(true), e => Assert.NotEqual(HappyShoppingPopup.SoldEffect, e.effectColor));
        // Calls the handler directly, past the disabled button, so the handler itself has to
        // refuse while a paid gift is missing.
        popup.OnFreeClick();
        Assert.Null(Object.FindObjectOfType<RewardPopup>());

        // This completes the pair. The popup still ends after the claim, and the free gift waits
        // for the next opening.
        popup.OnPurchaseSuccess(Order(HappyShoppingPopup.FirstProduct));
        Assert.True(Gift.isBought);
        Claim();
        Assert.Equal(1, completions);
        Assert.True(Gone(popup));

        // Cleared so that the later check can show that taking the free gift does not count as a
        // purchase.
        Gift.isBought = false;
        var again = Open<HappyShoppingPopup>(HappyShoppingPopup.TemplateName);
        Assert.True(again.btn_Free.interactable);
        Assert.Same(again.sp_purchase, again.btn_Free.GetComponent<Image>()!.sprite);
        Assert.All(again.btn_Free.GetComponentsInChildren<Shadow>(true), e => Assert.Equal(HappyShoppingPopup.FreeEffect, e.effectColor));
        var chances = Game.SaveManager.AccountData.boostData.extraChanceCount;
        host.Clear();
        again.OnFreeClick();
        // The second call must add nothing: the chances rise by FreeChances once.
        again.OnFreeClick();
        Assert.Equal(chances + HappyShoppingPopup.FreeChances, Game.SaveManager.AccountData.boostData.extraChanceCount);
        Assert.True(Saved<GiftData>(SaveManager.GiftFile).happyShoppingData!.rewardedChecks[2]);
        Assert.False(Gift.isBought);
        Assert.Contains(host.Lines, l => l.StartsWith("OnGetBoost(Happy_Shopping_Gifts,free,"));
        Claim();
        // One completion comes from each of the two openings.
        Assert.Equal(2, completions);
    }

    [Fact]
    public void Happy_shopping_stops_its_countdown_at_zero_and_ends_once_when_its_window_is_over()
    {
        using var clock = GameClock.Freeze(new DateTime(2026, 5, 1, 12, 0, 0));
        EnterMain(closeWindows: true);
        Gift.happyShoppingData = new HappyShoppingData();
        var popup = Open<HappyShoppingPopup>(HappyShoppingPopup.TemplateName);
        Assert.Equal("48:00:00", popup.text_Timer.text);
        // Five minutes past the end, a countdown that did not stop at zero would show a negative
        // time.
        clock.Advance(HappyShoppingData.Duration + TimeSpan.FromMinutes(5));
        runtime.RunFrames(3);
        Assert.Equal("00:00:00", popup.text_Timer.text);
        Assert.Equal(1, completions);
        Assert.True(Gone(popup));
    }
}

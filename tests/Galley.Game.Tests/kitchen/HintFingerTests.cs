/*
 * Checks when the hint hand appears, where it points and what hides or delays it. Counter builds a
 * small kitchen with one customer by default and hangs a FingerTip on it; a test then starts the
 * level, seats the customer and lets time pass. The wait is tested from both sides, 0.1 seconds
 * before and after its end, so a shift in either direction fails. Taps reach the hand through
 * RESET_FINGER_TIP, and a tutorial is imitated through the static GuidePopup.guide, which must be
 * cleared again after use.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Game.Tests.Customers;
using Galley.Game.Tests.Framework;
using MyFramework.Event;
using MyFramework.Guide;

namespace Galley.Game.Tests.Kitchen;

/// <summary>
/// The hint hand on a burger counter: bun and lettuce go from their sources onto the plates, patty through a
/// grill of two pans; one customer orders a bun with patty. A fryer (plate maker) and a mixer stand beside.
/// </summary>
public sealed class HintFingerTests : FrameworkTest
{
    static (CustomerKitchen K, FingerTip Tip) Counter(int customers = 1)
    {
        var k = new CustomerKitchen().Customers(customers, (1, customers));
        var food = k.Ingredients;
        var plates = k.Data.Machine(0, "Plates", counts: [3, 3, 3]);
        var pans = k.Data.Machine(1, "Pans", seconds: [4, 4, 4], counts: [2, 2, 2]);
        var fryer = k.Data.Machine(2, "Fryer", seconds: [5, 5, 5], counts: [1, 1, 1]);
        var mixers = k.Data.Machine(3, "Mixers", counts: [1, 1, 1]);
        // Only stored here and run by Build. Inside, the plates come first because the grill
        // delivers to them, and the sources come last because each needs the group it feeds.
        k.Layout = table =>
        {
            var group = k.Data.PlateGroup(table.transform, "Plates", plates, food[CustomerKitchen.Bun], 3);
            var grill = KitchenFixture.CookGroup(table.transform, "Pans", pans, food[CustomerKitchen.Patty], 2, group);
            KitchenFixture.Source(table, "Bun", food[CustomerKitchen.Bun], group);
            KitchenFixture.Source(table, "Patty", food[CustomerKitchen.Patty], grill);
            KitchenFixture.Source(table, "Lettuce", food[CustomerKitchen.Lettuce], group);
            // The maker and the mixer are there to be tapped: they are the two units whose taps
            // leave the hand alone.
            var maker = new GameObject("Fryer", table.transform);
            maker.AddComponent<Image>();
            var plateMaker = maker.AddComponent<PlateMaker>();
            plateMaker._mechineInfo = fryer;
            plateMaker._ClickEvent = maker.AddComponent<MyClickEvent>();
            var mixGroup = new GameObject("Mixers", table.transform).AddComponent<FoodMixMechineMgr>();
            mixGroup._mechineInfo = mixers;
            var mixer = new GameObject("Mixer0", mixGroup.transform).AddComponent<FoodMixMachine>();
            mixer.baseFood = food[CustomerKitchen.Egg];
        };
        k.Build();
        // Created after Build, since it needs the finished table's parent and the customer
        // manager.
        var tip = new GameObject("Tip", k.H.Table.transform.parent).AddComponent<FingerTip>();
        tip.finger = new GameObject("Finger", tip.transform);
        tip._customerMgr = k.Mgr;
        // One frame lets the new component start up before a test looks at it.
        k.H.Frames(1);
        return (k, tip);
    }

    static void Arrive(CustomerKitchen k) => k.Seated(1);

    static bool Shown(FingerTip tip) => tip.finger!.activeSelf;

    static void AssertAt(CustomerKitchen k, FingerTip tip, string path, bool up)
    {
        Assert.True(Shown(tip), "the hand is hidden");
        Assert.Equal(k.H.Node(path).transform.position, tip.finger!.transform.position);
        // The hand is turned for a source and upright for a pan or plate; the angle is compared to
        // three decimals, as it passes through a rotation.
        Assert.Equal(up ? FingerTip.UpAngle : 0f, tip.finger.transform.localEulerAngles.Z, 3);
    }

    /// <summary>
    /// The cases follow one dish, bun with patty, through its stages, and the hand names the next
    /// step. Pans and plates fill from the last unit, hence Pans1 and Plates2. The last case waits
    /// 4.2 seconds because the pan cooks for 4.
    /// </summary>
    public static TheoryData<string, Action<KitchenHarness>, string, bool> Targets() => new()
    {
        { "empty kitchen: the base's source", _ => { }, "Sources/Bun", true },
        { "a plate holds the base, no patty busy: the patty's source", h => h.TapSource(CustomerKitchen.Bun), "Sources/Patty", true },
        { "a plate holds the base, a pan cooks patty: that pan", h => { h.TapSource(CustomerKitchen.Bun); h.TapSource(CustomerKitchen.Patty); }, "Pans/Pans1", false },
        { "the dish is on a plate: that plate",
          h => { h.TapSource(CustomerKitchen.Bun); h.TapSource(CustomerKitchen.Patty); h.Seconds(4.2f); h.Tap("Pans/Pans1"); }, "Plates/Plates2", false },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void After_six_idle_seconds_the_hand_points_at_the_next_useful_target(string name, Action<KitchenHarness> setUp, string target, bool up)
    {
        // The name only labels the case in the test report.
        _ = name;
        var (k, tip) = Counter();
        // A variable from a deconstruction cannot be declared with using, so this alias disposes
        // the kitchen at the end of the test.
        using var _k = k;
        k.Start();
        Arrive(k);
        EventMgr.TriggerEvent(EventType.RESET_FINGER_TIP); // the wait counts from here, as from a tap
        // Taps in the set-up restart the wait themselves, so even the case that cooks for 4.2
        // seconds has the full wait ahead of it afterwards.
        setUp(k.H);
        k.Seconds(FingerTip.Wait - 0.1f);
        Assert.False(Shown(tip));
        k.Seconds(0.2f);
        AssertAt(k, tip, target, up);
    }

    /// <summary>
    /// The flag tells whether the tap hides the hand. The ready-dish icon is built on the spot, as
    /// the counter has none.
    /// </summary>
    public static TheoryData<string, Action<KitchenHarness>, bool> Taps() => new()
    {
        { "a source", h => h.TapSource(CustomerKitchen.Lettuce), true },
        { "a machine", h => h.Tap("Pans/Pans0"), true },
        { "a plate", h => h.Tap("Plates/Plates0"), true },
        { "a whole group", h => h.Unit<MechineMgr>("Pans").TotalClick(), true },
        { "a ready-dish icon", h => { var icon = new GameObject("Icon", h.Table.transform); icon.AddComponent<TempFood>()._food = h.Logic.FoodConfig!.totalFoods[0]; icon.GetComponent<TempFood>()!.OnClick(); }, true },
        { "a plate maker", h => h.Tap("Fryer"), false },
        { "a mixer", h => h.Unit<FoodMixMachine>("Mixers/Mixer0").OnPointerClick(), false },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_on_a_unit_hides_the_hand_for_six_seconds_but_not_on_makers_and_mixers(string name, Action<KitchenHarness> tap, bool hides)
    {
        _ = name;
        var (k, tip) = Counter();
        using var _k = k;
        k.Start();
        Arrive(k);
        k.Seconds(FingerTip.Wait + 0.1f);
        Assert.True(Shown(tip));
        tap(k.H);
        // Checked without a frame in between, so the hand must vanish with the tap itself.
        Assert.Equal(!hides, Shown(tip));
        if (!hides) return;
        k.Seconds(FingerTip.Wait - 0.1f);
        Assert.False(Shown(tip));
        k.Seconds(0.2f);
        Assert.True(Shown(tip));
    }

    [Fact]
    public void With_nobody_waiting_the_hand_never_shows()
    {
        var (k, tip) = Counter();
        using var _k = k;
        // The level has not started yet, so three times the wait and more must pass without a
        // hand.
        k.Seconds(20f);
        Assert.False(Shown(tip)); // not before the level starts
        k.Start();
        Arrive(k);
        k.Serve(k.Dish(1)); // served in full before the hint: the only customer leaves
        k.Seconds(20f);
        Assert.False(Shown(tip));
        Assert.False(tip.isShowingFinger); // and it goes on looking every frame
        // The wait has run out and is not started anew, so a customer who came now would get the
        // hint without another six seconds.
        Assert.True(tip.timer <= 0f);
    }

    [Fact]
    public void An_overlay_freezes_the_wait_and_a_pause_restarts_it()
    {
        var (k, tip) = Counter();
        using var _k = k;
        k.Start();
        Arrive(k);
        k.Seconds(FingerTip.Wait + 0.1f);
        Assert.True(Shown(tip));

        k.H.Pause();
        Assert.False(Shown(tip));
        k.Seconds(10f);
        Assert.False(Shown(tip));
        k.H.Resume();
        // Half of the wait. The overlay's ten seconds must add nothing: 3 + 2.9 = 5.9 keeps the
        // hand hidden, and 0.2 more brings it out. The count starts from zero at the resume,
        // although the wait had already run out before the pause.
        k.Seconds(3f);
        using (GuideOverlay())
        {
            k.Seconds(10f);
            Assert.False(Shown(tip));
        }
        k.Seconds(2.9f);
        Assert.False(Shown(tip));
        k.Seconds(0.2f);
        Assert.True(Shown(tip));
    }

    /// <summary>A tutorial overlay on screen for the scope's length.</summary>
    static IDisposable GuideOverlay()
    {
        var go = new GameObject("Guide");
        // Switched off before the component is added, so the popup's own start-up code does not
        // run; the static reference alone stands for the tutorial.
        go.SetActive(false);
        GuidePopup.guide = go.AddComponent<GuidePopup>();
        return new Gone(go);
    }

    sealed class Gone(GameObject go) : IDisposable
    {
        public void Dispose()
        {
            // The field is static and would outlive the test, freezing the hand in later ones. The
            // object is destroyed at once, not at the end of a frame.
            GuidePopup.guide = null;
            Galley.Engine.Core.Object.DestroyImmediate(go);
        }
    }
}

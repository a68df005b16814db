/*
 * Checks fixed ingredient sources, which appear once their unlock level is reached, and shelf
 * slots, which machines fill and plates empty. The unlock test wires a source to Catcher, which
 * records what it is handed. The shelf tests build a fryer and a griddle that deliver into a
 * SelectionGrid, whose slots pass their food on to a plate group. Whether a slot is closed, empty
 * or full is read from which of its objects are active.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Game.Tests.Framework;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game.Tests.Kitchen;

/// <summary>Ingredient sources and the shelf of temporary sources.</summary>
public sealed class SourceTests : FrameworkTest
{
    /// <summary>
    /// Game levels count from 0 and unlock levels from 1, so an ingredient with unlock level 3
    /// first works at game level 2.
    /// </summary>
    public static TheoryData<int, int, bool, bool, int> Unlocks() => new()
    {
        // unlock level, game level, saved level 0 with a temporary upgrade, source works, level handed on
        { 3, 0, false, false, 0 },
        { 3, 1, false, false, 0 },
        { 3, 2, false, true, 0 },
        { 1, 0, true, true, 1 },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void A_source_is_hidden_and_deaf_while_locked_and_hands_on_its_effective_level(int unlock, int gameLevel, bool temporary, bool works, int level)
    {
        var k = new KitchenFixture { GameLevel = gameLevel };
        var bacon = k.Ingredient(3, "Bacon", unlock);
        // The list holds ingredient ids. Bacon has id 3 and saved level 0, so being listed raises
        // the level it hands on, and its picture, to 1.
        if (temporary) k.Record.tempLevelUpFoods = [3];
        Catcher catcher = null!;
        using var h = KitchenHarness.Build(k.Logic(), parent =>
        {
            var table = KitchenFixture.Table(parent);
            catcher = new GameObject("Catcher", table.transform).AddComponent<Catcher>();
            var s = KitchenFixture.Source(table, "Bacon", bacon, catcher);
            s.levelSprite = [Sprite("bacon0"), Sprite("bacon1"), Sprite("bacon2")];
            return table;
        });
        // Clears what the start-up sent, so a RESET_FINGER_TIP found later can only come from the
        // tap.
        h.Bus.Clear();
        h.TapSource(3);
        Assert.Equal(works, h.Node("Sources/Bacon").GetComponent<Image>()!.gameObject.activeSelf);
        Assert.Equal(works ? [(3, level, false)] : [], catcher.heard);
        Assert.Equal(works, h.Bus.Of(EventType.RESET_FINGER_TIP).Any());
        if (works) Assert.Equal($"bacon{level}", h.Node("Sources/Bacon").GetComponent<Image>()!.sprite!.name);
    }

    /// <summary>
    /// The type's full name is needed because this method hides it in expressions. The 16 bytes
    /// cover 2 x 2 pixels at four bytes each, and the test compares only the name.
    /// </summary>
    static Sprite Sprite(string name) => Galley.Engine.UI.Sprite.Create(UiAssets.Current.CreateTexture(name, 2, 2, new byte[16]), name);

    /// <summary>
    /// Takes the place of a machine or plate group as the source's receiver. It notes each delivery
    /// without using up the object; the flag tells whether one was passed, and a fixed source
    /// passes none.
    /// </summary>
    sealed class Catcher : Behaviour, IFoodReceiver
    {
        public List<(int Id, int Level, bool Obj)> heard = new();

        public void OnGetFood(MechineBase? mechineFrom, int level, ExtendFood food, GameObject? obj) => heard.Add((food.id, level, obj != null));
    }

    /// <summary>A shelf of four slots for fries (two) and hash browns (two) fed by a fryer and a griddle; taken slots go to a plate group.</summary>
    static KitchenHarness Shelf(int[] counts)
    {
        var k = new KitchenFixture();
        var plate = k.Ingredient(0, "Plate");
        var fries = k.Ingredient(1, "Fries");
        var hash = k.Ingredient(2, "Hash");
        k.Dish(plate);
        k.Dish(plate, fries);
        k.Dish(plate, hash);
        var fryer = k.Machine(0, "Fryer", counts: [3, 3, 3]);
        var griddle = k.Machine(1, "Griddle", counts: [1, 1, 1]);
        var shelf = k.Machine(2, "Shelf", counts: counts);
        var plates = k.Machine(3, "Plates", counts: [3, 3, 3]);
        return KitchenHarness.Build(k.Logic(), parent =>
        {
            var table = KitchenFixture.Table(parent);
            var plateGroup = k.PlateGroup(table.transform, "Plates", plates, plate, 3);
            var grid = new GameObject("Shelf", table.transform).AddComponent<SelectionGrid>();
            grid._mechineInfo = shelf;
            var images = new List<Image>();
            // Slots open from the front and the two foods alternate, so two open slots give one
            // for fries and one for hash browns.
            foreach (var (name, food) in new[] { ("F0", fries), ("H0", hash), ("F1", fries), ("H1", hash) })
            {
                var slot = new GameObject(name, grid.transform);
                slot.AddComponent<Image>();
                images.Add(slot.GetComponent<Image>()!);
                var picture = new GameObject("Pic", slot.transform).AddComponent<Image>();
                var s = slot.AddComponent<Selection>();
                s._food = food;
                s.targetGraphic = picture;
                s.isTempSelection = true;
                // Only the picture shows whether a slot is full; the slot's own object stays
                // active while it is open. That is how Slots tells an empty slot from a closed
                // one.
                s.activeObj = picture.gameObject;
                s.onGetFood.receivers.Add(plateGroup.gameObject);
            }
            grid.targetImages = images.ToArray();
            KitchenFixture.CookGroup(table.transform, "Fryer", fryer, fries, 3, grid);
            KitchenFixture.CookGroup(table.transform, "Griddle", griddle, hash, 1, grid);
            KitchenFixture.Source(table, "Plate", plate, plateGroup);
            // The raw sources look up their cook groups by name, so they must be created after
            // them.
            KitchenFixture.Source(table, "RawFries", fries, table.transform.Find("Fryer")!.GetComponent<MechineMgr>()!);
            KitchenFixture.Source(table, "RawHash", hash, table.transform.Find("Griddle")!.GetComponent<MechineMgr>()!);
            return table;
        });
    }

    static string Slots(KitchenHarness h) => string.Concat(new[] { "F0", "H0", "F1", "H1" }.Select(s =>
        !h.Node("Shelf/" + s).activeSelf ? '-' : h.Node("Shelf/" + s + "/Pic").activeSelf ? 'X' : 'o'));

    public static TheoryData<int, int, int, string, string> Grids() => new()
    {
        // open slots, fries delivered, hash delivered, slots after (- closed, o empty, X full), fryers still holding
        { 2, 1, 0, "Xo--", "0" },
        { 2, 2, 0, "Xo--", "1" },
        { 2, 1, 1, "XX--", "0" },
        { 4, 2, 0, "XoXo", "0" },
        { 4, 3, 1, "XXXo", "1" },
    };

    /// <summary>
    /// With four open slots, three fries and one hash brown: the fries fill F0 and F1, the hash
    /// brown fills H0, H1 stays empty although it is open, and the third portion of fries waits in
    /// its fryer.
    /// </summary>
    [Theory]
    [MemberData(nameof(Grids))]
    public void Deliveries_fill_the_first_empty_open_slots_of_their_ingredient(int open, int fries, int hash, string slots, string fryersLeft)
    {
        using var h = Shelf([open, open, open]);
        h.StartGame();
        for (var i = 0; i < fries; i++) h.TapSource(1);
        for (var i = 0; i < hash; i++) h.TapSource(2);
        h.Seconds(4.1f);
        // All three fryers are tapped however many were started; an idle one has nothing to
        // deliver.
        for (var i = 0; i < 3; i++) h.Tap($"Fryer/Fryer{i}");
        h.Tap("Griddle/Griddle0");
        Assert.Equal(slots, Slots(h));
        Assert.Equal(fryersLeft, Enumerable.Range(0, 3).Count(i => h.State($"Fryer/Fryer{i}") == StateID.Comlpete_State).ToString());
    }

    [Fact]
    public void A_slot_taken_onto_a_plate_empties_and_can_be_filled_again()
    {
        using var h = Shelf([2, 2, 2]);
        h.StartGame();
        h.TapSource(1);
        h.Seconds(4.1f);
        // Cook groups also fill from the last unit, so a single portion is found in Fryer2.
        h.Tap("Fryer/Fryer2");
        h.Tap("Shelf/F0");           // no plate started yet: refused, the slot stays full
        Assert.Equal("Xo--", Slots(h));
        h.TapSource(0);
        h.Tap("Shelf/F0");
        Assert.Equal("oo--", Slots(h));
        Assert.Equal([0, 1], h.PlateIds("Plates/Plates2"));
        h.TapSource(0);              // a second plate could take fries, but the emptied slot has none to give
        h.Tap("Shelf/F0");
        Assert.Equal([0], h.PlateIds("Plates/Plates1"));
    }
}

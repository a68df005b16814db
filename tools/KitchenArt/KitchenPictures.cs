using Galley.Engine.Core;

namespace Galley.KitchenArt;

/// <summary>
/// The kitchens' machine pictures: pans (open and lidded), griddles, coffee machines and plates, each in three
/// upgrade looks ("_l0" plain, "_l1" better, "_l2" best), and the counter furniture they stand on (hob, griddle
/// top, coffee bar, pass, trays, a condiment board, the counter's edge and bands of worktop and shelf wood),
/// painted at twice their layout size, the furniture once per restaurant palette (KitchenPalette). The game reads
/// them as "kitchen/&lt;name&gt;".
/// </summary>
public static partial class KitchenPictures
{
    /// <summary>Upgrade looks by machine level: body, rim (or trim) and handle colours.</summary>
    static readonly (Color Body, Color Rim, Color Handle)[] Pans =
    [
        (Hex(0x4a4a52), Hex(0x2c2c31), Hex(0x222226)),   // cast iron
        (Hex(0xc2cbd3), Hex(0x808b96), Hex(0x6b4326)),   // steel, wooden handle
        (Hex(0xd8dde2), Hex(0xc0682c), Hex(0xd9a526)),   // copper, brass handle
    ];

    static readonly (Color Face, Color Trim)[] Coffee =
    [
        (Hex(0x8a939c), Hex(0x5d656d)),
        (Hex(0xd9503f), Hex(0x9e2f23)),
        (Hex(0x2f2a28), Hex(0xd9a526)),
    ];

    static readonly Color[] PlateRims = [Hex(0xe7e2d8), Hex(0x6aa7dd), Hex(0xe0b33a)];

    /// <summary>The pictures painted once, besides the counter furniture of every palette.</summary>
    static readonly string[] Singles = ["coin", "fried_egg_burnt", "bacon_burnt", "smoke", "rainbow"];
    static readonly string[] Levelled = ["pan_open", "pan_closed", "griddle", "coffee", "plate", "fried_egg"];

    /// <summary>Every picture the tool paints, by name.</summary>
    public static IEnumerable<string> Names =>
        new[] { KitchenPalette.First }.Concat(KitchenPalette.Later)
            .SelectMany(palette => KitchenPalette.Furniture.Select(furniture => palette.Prefix + furniture))
            .Concat(Singles).Concat(Levelled.Concat(MachineBodies).SelectMany(kind => Enumerable.Range(0, 3).Select(level => $"{kind}_l{level}")))
            .Concat(UltraBodies.Select(kind => kind + UltraSuffix))
            .Concat(KitchenPalette.AllIngredients.SelectMany(food => Enumerable.Range(0, 3).Select(level => $"{FoodPrefix}{food}_l{level}")));

    public static KitchenCanvas? Paint(string name)
    {
        if (KitchenPalette.Of(name) is var (palette, furniture))
            return furniture switch
            {
                "counter_edge" => CounterEdge(palette),
                "worktop" => Band(palette["worktop_top"], palette["worktop_bottom"]),
                "wood" => Wood(palette),
                "hob" => Hob(palette),
                "hob_pair" => HobPair(palette),
                "shelf" => Shelf(palette),
                "griddle_top" => GriddleTop(palette),
                "coffee_bar" => CoffeeBar(palette),
                "pass" => Pass(palette),
                "tray" => Tray(palette),
                "bin_mat" => BinMat(palette),
                "caddy" => Caddy(palette),
                _ => throw new InvalidOperationException("no painter for the furniture " + furniture),
            };
        switch (name)
        {
            case "coin": return Coin();
            case "fried_egg_burnt": return BurntEgg();
            case "bacon_burnt": return BurntBacon();
            case "smoke": return Smoke();
            case "rainbow": return Rainbow();
        }
        if (UltraBody(name) is { } ultra) return ultra;
        if (IngredientLook(name) is { } food) return food;
        var cut = name.LastIndexOf("_l", StringComparison.Ordinal);
        if (cut < 0 || !int.TryParse(name[(cut + 2)..], out var level) || level is < 0 or > 2) return null;
        return name[..cut] switch
        {
            "pan_open" => Pan(level, lid: false),
            "pan_closed" => Pan(level, lid: true),
            "griddle" => Griddle(level),
            "coffee" => CoffeeMachine(level),
            "plate" => Plate(level),
            "fried_egg" => FriedEgg(level),
            _ => MachineBody(name[..cut], level),
        };
    }

    static KitchenCanvas Pan(int level, bool lid)
    {
        var (body, rim, handle) = Pans[level];
        var c = new KitchenCanvas(190, 140);
        c.Circle(72, 74, 64, Shade(0.28f), 0.92f);                       // shadow on the hob
        c.Box(118, 62, 188, 80, 9, Lighter(handle, 0.15f), handle);       // handle
        if (level == 2) c.Circle(178, 71, 4, Hex(0xfff3c4));               // brass rivet
        c.Circle(70, 70, 62, Lighter(rim, 0.2f), rim);                    // rim
        c.Circle(70, 70, 52, Lighter(body, 0.12f), Darker(body, 0.2f));   // cooking surface
        c.Circle(58, 56, 22, new Color(1, 1, 1, level == 0 ? 0.06f : 0.14f)); // sheen
        if (level >= 1) c.Circle(70, 70, 57, new Color(1, 1, 1, 0.0f));
        if (!lid) return c;
        c.Circle(70, 70, 58, new Color(0.86f, 0.93f, 0.97f, 0.55f), new Color(0.70f, 0.80f, 0.88f, 0.6f));
        c.Circle(52, 52, 20, new Color(1, 1, 1, 0.35f));
        c.Circle(70, 70, 12, Lighter(handle, 0.2f), handle);              // knob
        c.Circle(67, 66, 4, new Color(1, 1, 1, 0.45f));
        return c;
    }

    static KitchenCanvas Griddle(int level)
    {
        var (body, rim, handle) = Pans[level];
        var c = new KitchenCanvas(180, 130);
        c.Box(6, 10, 178, 128, 16, Shade(0.25f));
        c.Box(2, 2, 172, 120, 16, Lighter(rim, 0.2f), rim);
        c.Box(12, 12, 162, 110, 10, Lighter(body, 0.1f), Darker(body, 0.25f));
        for (var x = 26f; x < 160; x += 18) c.Box(x, 18, x + 5, 104, 2.5f, Darker(body, 0.35f).WithAlpha(0.8f));
        c.Box(20, 4, 60, 10, 3, handle);
        c.Box(114, 4, 154, 10, 3, handle);
        return c;
    }

    static KitchenCanvas CoffeeMachine(int level)
    {
        var (face, trim) = Coffee[level];
        var c = new KitchenCanvas(130, 160);
        c.Box(6, 8, 128, 158, 18, Shade(0.25f));
        c.Box(4, 148, 126, 158, 5, Darker(trim, 0.1f), Darker(trim, 0.3f));      // drip tray
        c.Box(16, 40, 104, 150, 8, Darker(face, 0.45f), Darker(face, 0.3f));     // back plate
        c.Box(10, 2, 120, 52, 16, Lighter(face, 0.2f), face);                    // head
        c.Box(96, 52, 120, 148, 10, Lighter(face, 0.1f), Darker(face, 0.15f));   // column
        c.Box(44, 50, 76, 62, 4, trim);                                           // group head
        c.Box(55, 62, 65, 72, 2, Darker(trim, 0.3f));                             // spout
        c.Circle(30, 27, 9, Hex(0xfff6dd), Hex(0xe6d2a8));                        // dial
        c.Circle(30, 27, 3, trim);
        c.Box(60, 18, 104, 26, 3, new Color(1, 1, 1, 0.35f));                     // gleam
        if (level == 2) c.Box(14, 44, 116, 48, 2, trim);
        return c;
    }

    static KitchenCanvas Plate(int level)
    {
        var rim = PlateRims[level];
        var c = new KitchenCanvas(150, 120);
        c.Circle(76, 64, 70, Shade(0.22f), 0.78f);
        c.Circle(74, 58, 70, Lighter(rim, 0.25f), rim, 0.78f);
        c.Circle(74, 58, 56, Hex(0xffffff), Hex(0xf0ede6), 0.78f);
        if (level >= 1) c.Circle(74, 58, 60, rim.WithAlpha(0.0f), 0.78f);
        c.Circle(74, 58, 44, Hex(0xf7f5f0), Hex(0xfdfcf9), 0.78f);
        return c;
    }

    static KitchenCanvas FriedEgg(int level)
    {
        var c = new KitchenCanvas(120, 100);
        var white = Hex(0xfffdf6);
        var edge = Hex(0xeee3cf);
        foreach (var (x, y, r) in new[] { (50f, 50f, 36f), (74f, 44f, 28f), (70f, 66f, 26f), (38f, 64f, 22f), (34f, 38f, 20f) })
            c.Circle(x + 1, y + 3, r + 1, edge);
        foreach (var (x, y, r) in new[] { (50f, 50f, 36f), (74f, 44f, 28f), (70f, 66f, 26f), (38f, 64f, 22f), (34f, 38f, 20f) })
            c.Circle(x, y, r, white, Hex(0xf6efe2));
        var yolks = level == 2 ? new[] { (44f, 48f), (72f, 54f) } : new[] { (56f, 50f) };
        foreach (var (x, y) in yolks)
        {
            c.Circle(x + 1, y + 2, 15, Hex(0xe39a1c));
            c.Circle(x, y, 14, Hex(0xffc93a), Hex(0xf4a423));
            c.Circle(x - 5, y - 5, 4.5f, new Color(1, 1, 1, 0.75f));
        }
        if (level >= 1)
        {
            foreach (var (x, y) in new[] { (30f, 44f), (80f, 70f), (66f, 30f), (40f, 72f), (88f, 46f) }) c.Circle(x, y, 1.8f, Hex(0x4a3a30));
            foreach (var (x, y) in new[] { (36f, 56f), (76f, 38f), (60f, 74f) }) c.Circle(x, y, 2.6f, Hex(0x4f9a3a));
        }
        return c;
    }

    static readonly (float X, float Y, float R)[] EggWhite = [(50f, 50f, 36f), (74f, 44f, 28f), (70f, 66f, 26f), (38f, 64f, 22f), (34f, 38f, 20f)];

    /// <summary>An egg left too long: a white gone brown with a charred black rim, a dark dried yolk, scorch spots.</summary>
    static KitchenCanvas BurntEgg()
    {
        var c = new KitchenCanvas(120, 100);
        foreach (var (x, y, r) in EggWhite) c.Circle(x + 1, y + 2, r + 2, Hex(0x231a16));
        foreach (var (x, y, r) in EggWhite) c.Circle(x, y, r, Hex(0x8a6446), Hex(0x5e402c));
        foreach (var (x, y, r) in EggWhite) c.Circle(x - 2, y - 2, r * 0.62f, Hex(0xa57c55).WithAlpha(0.7f));
        foreach (var (x, y, r) in new[] { (30f, 40f, 6f), (84f, 62f, 7f), (62f, 28f, 5f), (44f, 74f, 6f), (92f, 40f, 4f) })
            c.Circle(x, y, r, Hex(0x2a1d17).WithAlpha(0.8f));
        c.Circle(57, 52, 15, Hex(0x3a2818));
        c.Circle(56, 50, 13, Hex(0x7a4a1c), Hex(0x4e2f14));
        c.Circle(52, 46, 3.5f, new Color(1, 1, 1, 0.25f));
        return c;
    }

    /// <summary>Two bacon rashers cooked to charcoal: wavy near-black strips with a few brown streaks.</summary>
    static KitchenCanvas BurntBacon()
    {
        var c = new KitchenCanvas(128, 128);
        foreach (var (x0, y0) in new[] { (18f, 30f), (40f, 62f) })
        {
            for (var t = 0f; t <= 1f; t += 0.01f)
            {
                var x = x0 + t * 70;
                var y = y0 + t * 36 + MathF.Sin(t * MathF.Tau * 2) * 7;
                c.Circle(x + 1, y + 2, 11, Hex(0x140e0c).WithAlpha(0.5f));
                c.Circle(x, y, 10, Hex(0x3d2720), Hex(0x241512));
            }
            for (var t = 0.05f; t <= 0.95f; t += 0.01f)
            {
                var x = x0 + t * 70;
                var y = y0 + t * 36 + MathF.Sin(t * MathF.Tau * 2) * 7;
                c.Circle(x, y - 3, 2.2f, Hex(0x7a4a32).WithAlpha(0.8f));
                c.Circle(x, y + 4, 1.6f, Hex(0x5a3424).WithAlpha(0.8f));
            }
        }
        return c;
    }

    /// <summary>The start screen's rainbow: one whole arch of six glossy bands (the emoji is a half that would need a mirrored twin).</summary>
    static KitchenCanvas Rainbow()
    {
        const float width = 244, height = 124, outer = 120, band = 13.5f;
        var c = new KitchenCanvas((int)width, (int)height);
        Color[] bands = [Hex(0xf0445a), Hex(0xff8a3d), Hex(0xffd23f), Hex(0x4ccf7a), Hex(0x3f9bff), Hex(0x9a6bff)];
        for (var i = 0; i < bands.Length; i++)
        {
            var r1 = outer - i * band;
            c.Arch(width / 2, height - 2, r1 - band, r1, bands[i]);
            c.Arch(width / 2, height - 2, r1 - band * 0.55f, r1 - band * 0.3f, new Color(1, 1, 1, 0.22f));
        }
        return c;
    }

    /// <summary>A thick dark puff of smoke rising from burnt food.</summary>
    static KitchenCanvas Smoke()
    {
        var c = new KitchenCanvas(128, 128);
        foreach (var (x, y, r) in new[] { (64f, 98f, 26f), (44f, 80f, 24f), (84f, 78f, 25f), (56f, 56f, 26f),
                     (80f, 48f, 22f), (62f, 30f, 20f), (72f, 16f, 13f) })
            c.Circle(x, y, r, new Color(0.40f, 0.38f, 0.38f, 1f), new Color(0.24f, 0.22f, 0.22f, 1f));
        foreach (var (x, y, r) in new[] { (50f, 50f, 9f), (74f, 40f, 7f), (40f, 76f, 8f) })
            c.Circle(x, y, r, new Color(1, 1, 1, 0.16f));
        return c;
    }

    // The counter furniture is painted at the size the first kitchen's layout gives it, so nothing is stretched
    // but the plain bands (worktop, wood), whose pictures only change from top to bottom.

    /// <summary>Burner centres on the hob, from its centre: under the pans of a three-pan group.</summary>
    public static readonly float[] HobBurners = [-154.5f, -19.5f, 115.5f];
    /// <summary>Burner centres on the two-burner hob, from its centre: under the pans of a two-pan group.</summary>
    public static readonly float[] HobPairBurners = [-60f, 60f];
    /// <summary>Bay centres of the griddle top, from its centre.</summary>
    public static readonly float[] GriddleBays = [-128f, 0f, 128f];
    /// <summary>Drip-mat centres of the coffee bar, from its centre.</summary>
    public static readonly float[] CoffeeMats = [-118f, 0f, 118f];
    /// <summary>Plate places of the pass, from its centre.</summary>
    public static readonly float[] PassPlaces = [-240f, -80f, 80f, 240f];

    /// <summary>The serving counter's front edge the customers stand at: a chrome rail over a band of checks.</summary>
    static KitchenCanvas CounterEdge(KitchenPalette p)
    {
        const int width = 1600, rail = 10, check = 16;
        var c = new KitchenCanvas(width, rail + check + 4);
        c.Box(0, rail, width, rail + check, 0, p["check_light"]);
        for (var x = 0; x < width; x += check * 2)
            c.Box(x, rail, x + check, rail + check, 0, p["check_dark"]);
        c.Box(0, rail + check, width, rail + check + 4, 0, Shade(0.22f), Shade(0f));   // shadow on the worktop
        c.Box(0, 0, width, rail, 0, p["steel_light"], p["steel_dark"]);
        c.Box(0, 2, width, 4, 0, new Color(1, 1, 1, 0.7f));                          // gleam
        return c;
    }

    /// <summary>A narrow vertical gradient, stretched across by its image.</summary>
    static KitchenCanvas Band(Color top, Color bottom)
    {
        var c = new KitchenCanvas(8, 128);
        c.Box(0, 0, 8, 128, 0, top, bottom);
        return c;
    }

    /// <summary>Shelf wood: warm planks with grain running across (so stretching across keeps it).</summary>
    static KitchenCanvas Wood(KitchenPalette p)
    {
        const int height = 300;
        var c = new KitchenCanvas(8, height);
        c.Box(0, 0, 8, height, 0, p["wood_top"], p["wood_bottom"]);
        var random = new System.Random(7);
        for (var y = 4f; y < height; y += 5 + random.Next(9))
            c.Box(0, y, 8, y + 1 + random.Next(2), 0, (random.Next(2) == 0 ? p["wood_grain_dark"] : p["wood_grain_light"]).WithAlpha(0.35f));
        for (var y = 96f; y < height; y += 96)
            c.Box(0, y, 8, y + 3, 0, p["wood_joint"].WithAlpha(0.55f));                // plank joints
        return c;
    }

    /// <summary>A black enamel hob in a steel frame: three burners with grates, knobs along the front.</summary>
    static KitchenCanvas Hob(KitchenPalette p) => Hob(p, 450, HobBurners);

    /// <summary>The same hob, narrower, with two burners.</summary>
    static KitchenCanvas HobPair(KitchenPalette p) => Hob(p, 260, HobPairBurners);

    static KitchenCanvas Hob(KitchenPalette p, int width, float[] burners)
    {
        const int height = 144;
        var c = new KitchenCanvas(width, height);
        c.Box(6, 8, width - 2, height, 18, Shade(0.28f));
        c.Box(2, 2, width - 6, height - 6, 18, p["steel_light"], p["steel_dark"]);
        c.Box(10, 9, width - 14, 117, 12, p["hob_top"], p["hob_bottom"]);
        c.Box(18, 13, width - 22, 20, 4, new Color(1, 1, 1, 0.07f));
        foreach (var dx in burners)
        {
            var x = width / 2f + dx;
            c.Circle(x, 63, 52, Hex(0x3b393a), Hex(0x262526));
            c.Circle(x, 63, 44, Hex(0x171617));
            c.Circle(x, 63, 26, Hex(0x4d4846), Hex(0x3a3634));
            c.Circle(x, 63, 19, Hex(0x1b1a1a));
            c.Box(x - 48, 60, x + 48, 66, 3, Hex(0x4a4644), Hex(0x343130));           // grate
            c.Box(x - 3, 15, x + 3, 111, 3, Hex(0x4a4644), Hex(0x343130));
            var knob = x - 40;
            c.Circle(knob, 127, 8, Hex(0x3a3838), Hex(0x1e1d1e));
            c.Box(knob - 1.2f, 120, knob + 1.2f, 127, 1, Hex(0xf3efe6));
        }
        return c;
    }

    /// <summary>A steel griddle top with a dark bay for each griddle and a grease channel along the front.</summary>
    static KitchenCanvas GriddleTop(KitchenPalette p)
    {
        const int width = 400, height = 144;
        var c = new KitchenCanvas(width, height);
        c.Box(6, 8, width - 2, height, 16, Shade(0.28f));
        c.Box(2, 2, width - 6, height - 6, 16, p["steel_light"], p["steel_dark"]);
        foreach (var dx in GriddleBays)
        {
            var x = width / 2f - 2 + dx;
            c.Box(x - 63, 12, x + 63, 110, 10, p["griddle_bay_top"], p["griddle_bay_bottom"]);
            c.Box(x - 63, 12, x + 63, 17, 4, Shade(0.3f));
        }
        c.Box(12, 118, width - 16, 126, 4, Hex(0x7d858c), Hex(0x9aa3ab));
        return c;
    }

    /// <summary>The coffee station: a cherry-red diner counter with chrome trim and a rubber mat for each machine.</summary>
    static KitchenCanvas CoffeeBar(KitchenPalette p)
    {
        const int width = 382, height = 144;
        var c = new KitchenCanvas(width, height);
        c.Box(6, 8, width - 2, height, 16, Shade(0.28f));
        c.Box(2, 2, width - 6, height - 6, 16, p["steel_light"], p["steel_dark"]);
        c.Box(7, 7, width - 11, height - 11, 12, p["bar_top"], p["bar_bottom"]);
        c.Box(7, 7, width - 11, 13, 4, new Color(1, 1, 1, 0.18f));
        for (var y = 30f; y < height - 30; y += 26) c.Box(12, y, width - 16, y + 2, 1, p["bar_line"].WithAlpha(0.35f));
        foreach (var dx in CoffeeMats)
        {
            var x = width / 2f - 2 + dx;
            c.Box(x - 50, 114, x + 50, 128, 5, p["mat_top"], p["mat_bottom"]);
            for (var r = x - 42; r < x + 44; r += 10) c.Box(r, 117, r + 4, 125, 2, p["mat_rib"]);
        }
        return c;
    }

    /// <summary>The pass: a mint diner laminate in chrome, with a round place for each plate.</summary>
    static KitchenCanvas Pass(KitchenPalette p)
    {
        const int width = 680;
        var c = Shelf(p);
        foreach (var dx in PassPlaces)
            c.Circle(width / 2f - 3 + dx, 62, 66, p["pass_place_top"], p["pass_place_bottom"], 0.78f);
        return c;
    }

    /// <summary>The pass's steel-framed top without plate places, for machines that stand on a pass.</summary>
    static KitchenCanvas Shelf(KitchenPalette p)
    {
        const int width = 680, height = 128;
        var c = new KitchenCanvas(width, height);
        c.Box(6, 8, width - 2, height, 18, Shade(0.25f));
        c.Box(2, 2, width - 6, height - 6, 18, p["steel_light"], p["steel_dark"]);
        c.Box(8, 8, width - 12, height - 12, 14, p["pass_top"], p["pass_bottom"]);
        c.Box(8, 8, width - 12, 14, 4, new Color(1, 1, 1, 0.25f));
        return c;
    }

    /// <summary>A steel ingredient tray sunk in the shelf.</summary>
    static KitchenCanvas Tray(KitchenPalette p)
    {
        const int width = 120, height = 90;
        var c = new KitchenCanvas(width, height);
        c.Box(4, 6, width - 1, height, 14, Shade(0.3f));
        c.Box(2, 2, width - 4, height - 4, 14, p["steel_light"], p["steel_dark"]);
        c.Box(10, 9, width - 12, height - 12, 9, p["tray_top"], p["tray_bottom"]);
        c.Box(10, 9, width - 12, 14, 5, Shade(0.18f));
        return c;
    }

    /// <summary>A small wooden board for the condiments.</summary>
    static KitchenCanvas Caddy(KitchenPalette p)
    {
        const int width = 210, height = 50;
        var c = new KitchenCanvas(width, height);
        c.Box(4, 8, width, height, 12, Shade(0.25f));
        c.Box(2, 2, width - 4, height - 6, 12, p["caddy_top"], p["caddy_bottom"]);
        c.Box(8, 6, width - 10, 10, 3, new Color(1, 1, 1, 0.18f));
        return c;
    }

    /// <summary>A gold coin: a milled rim around a raised face with a ring and a boss, lit from the upper left.</summary>
    static KitchenCanvas Coin()
    {
        var c = new KitchenCanvas(64, 64);
        c.Circle(33, 34, 30, Shade(0.25f));
        c.Circle(32, 32, 30, Hex(0xf7c948), Hex(0xc98a12));           // rim
        for (var i = 0; i < 24; i++)
        {
            var a = i * MathF.Tau / 24;
            c.Circle(32 + MathF.Cos(a) * 28.5f, 32 + MathF.Sin(a) * 28.5f, 1.1f, Hex(0xb07510).WithAlpha(0.55f));
        }
        c.Circle(32, 32, 25, Hex(0xffe27a), Hex(0xe7a925));           // face
        c.Circle(32, 32, 19, Hex(0xd99a1c).WithAlpha(0.9f));
        c.Circle(32, 32, 17.5f, Hex(0xffd95a), Hex(0xf0b530));        // inner field
        c.Circle(32, 33, 9, Hex(0xc98a12).WithAlpha(0.8f));
        c.Circle(31.5f, 32, 8, Hex(0xfff0b0), Hex(0xf2b93a));          // boss
        c.Circle(24, 22, 7, new Color(1, 1, 1, 0.45f), 0.6f);          // shine
        return c;
    }

    /// <summary>The round mat the bin stands on.</summary>
    static KitchenCanvas BinMat(KitchenPalette p)
    {
        var c = new KitchenCanvas(110, 60);
        c.Circle(56, 32, 52, Shade(0.22f), 0.5f);
        c.Circle(54, 29, 52, p["bin_top"], p["bin_bottom"], 0.5f);
        return c;
    }

    static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    static Color Shade(float alpha) => new(0.25f, 0.15f, 0.08f, alpha);

    static Color Lighter(Color c, float t) => Color.Lerp(c, new Color(1, 1, 1, c.a), t);

    static Color Darker(Color c, float t) => Color.Lerp(c, new Color(0, 0, 0, c.a), t);
}

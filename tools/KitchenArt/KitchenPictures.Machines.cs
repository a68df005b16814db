using Galley.Engine.Core;

namespace Galley.KitchenArt;

/// <summary>
/// The machine bodies of the later kitchens, painted like the first kitchen's: each in three upgrade looks that
/// tell apart at a glance (plain, a better material with trim, the best with a gold badge).
/// </summary>
public static partial class KitchenPictures
{
    /// <summary>Upgrade looks of wooden things: board, edge and trim.</summary>
    static readonly (Color Wood, Color Edge, Color Trim)[] Boards =
    [
        (Hex(0xe3c08f), Hex(0xb68a58), Hex(0x8a6238)),   // pine
        (Hex(0xc9d48a), Hex(0x8f9c4c), Hex(0x5f6b2c)),   // bamboo
        (Hex(0xb8402f), Hex(0x7e2419), Hex(0xe0b33a)),   // red lacquer, gold rim
    ];

    /// <summary>Upgrade looks of cooker bodies: body, lid and trim.</summary>
    static readonly (Color Body, Color Lid, Color Trim)[] Cookers =
    [
        (Hex(0xf2efe8), Hex(0xd9d4ca), Hex(0x9aa3ab)),   // white enamel
        (Hex(0xc3cad0), Hex(0xe4e8eb), Hex(0x5d8fc2)),   // brushed steel, blue trim
        (Hex(0x34302e), Hex(0x4a4542), Hex(0xd9a526)),   // black, brass
    ];

    enum Shape { Pan, Pot, Grill, Oven, Fryer, Board, Plate, Bucket }

    /// <summary>The cook machines' bodies by name: a shape, and the accent that tells one kitchen's machine from another's.</summary>
    static readonly Dictionary<string, (Shape Shape, int Accent)> Bodies = new(StringComparer.Ordinal)
    {
        ["cutlet_pan"] = (Shape.Pan, 0xd9912b), ["bacon_pan"] = (Shape.Pan, 0xc8463a), ["sausage_pan"] = (Shape.Pan, 0xe0702a),
        ["egg_pan"] = (Shape.Pan, 0x3aa6a0), ["donut_fryer"] = (Shape.Fryer, 0xe46fa3), ["bbq_grill"] = (Shape.Grill, 0xb5432c),
        ["meat_grill"] = (Shape.Grill, 0x8a5a3a), ["chicken_grill"] = (Shape.Grill, 0xe0b020), ["chuck_grill"] = (Shape.Grill, 0x7e2a2a),
        ["macaroon_grill"] = (Shape.Grill, 0x5fc4a8), ["bbq_maker"] = (Shape.Grill, 0xe88a3a), ["soup_pot"] = (Shape.Pot, 0x5a9a4a),
        ["ramen_pot"] = (Shape.Pot, 0xd24a3a), ["crab_pot"] = (Shape.Pot, 0xe2603a), ["lobster_pot"] = (Shape.Pot, 0xb8283a),
        ["noodle_pot"] = (Shape.Pot, 0xe8c040), ["seafood_pot"] = (Shape.Pot, 0x3a7ac8), ["sukiyaki_pot"] = (Shape.Pot, 0x4a3a5a),
        ["escargot_oven"] = (Shape.Oven, 0x8a9a3a), ["dough_oven"] = (Shape.Oven, 0xd8b070), ["rusk_oven"] = (Shape.Oven, 0x9a6a3a),
        ["bread_oven"] = (Shape.Oven, 0xc0603a), ["salmon_board"] = (Shape.Board, 0xf08a6a), ["tuna_board"] = (Shape.Board, 0xc83a4a),
        ["roll_mat"] = (Shape.Board, 0x7aa03a), ["batter_plate"] = (Shape.Plate, 0xe8c890), ["oko_plate"] = (Shape.Plate, 0x9a5a3a),
        // drink machines
        ["cola_fountain"] = (Shape.Oven, 0xc82a2a), ["beer_tap"] = (Shape.Oven, 0xe0a020), ["mocha_bar"] = (Shape.Oven, 0x7a4a2a),
        ["sorbet_counter"] = (Shape.Fryer, 0x9ad0e8), ["blossom_tea"] = (Shape.Pot, 0xf0a0c0), ["wine_rack"] = (Shape.Board, 0x7a2040),
        ["juice_press"] = (Shape.Oven, 0xf09a20), ["wine_stand"] = (Shape.Board, 0x9a1a2a), ["white_wine"] = (Shape.Bucket, 0xd8c878),
        ["cocktail_shaker"] = (Shape.Pot, 0x30a0a0), ["shake_mixer"] = (Shape.Oven, 0xf0b0d0), ["coffee_to_go"] = (Shape.Oven, 0x5a3a2a),
        ["miso_pot"] = (Shape.Pot, 0xb07a3a), ["tea_pot"] = (Shape.Pot, 0x5a9a5a),
        // plate makers and mixers
        ["takoyaki_griddle"] = (Shape.Grill, 0xd07a2a), ["dessert_press"] = (Shape.Oven, 0xe890b0), ["oden_pot"] = (Shape.Pot, 0xc0a060),
        ["fries_fryer"] = (Shape.Fryer, 0xe8c020), ["roaster"] = (Shape.Oven, 0xa04a2a), ["ice_blender"] = (Shape.Pot, 0x6ac0e8),
        ["smoothie_blender"] = (Shape.Pot, 0xa0d060), ["cake_oven"] = (Shape.Oven, 0xf0c0d0), ["cake_oven2"] = (Shape.Oven, 0xd0a0f0),
        ["berry_bowl"] = (Shape.Plate, 0x8a3a9a), ["salad_bowl"] = (Shape.Plate, 0x5ab04a), ["sundae_stand"] = (Shape.Fryer, 0xf0d0a0),
        ["pie_oven"] = (Shape.Oven, 0xc08a3a), ["croquette_fryer"] = (Shape.Fryer, 0xd0902a), ["bbq_mix"] = (Shape.Board, 0xc0502a),
        ["onigiri_board"] = (Shape.Board, 0x4a4a4a),
        // shelves
        ["toast_rack"] = (Shape.Board, 0xc88a4a),
    };

    /// <summary>The pans' look under the ultra cooker: "&lt;name&gt;_ultra", the first look with frost on it.</summary>
    public const string UltraSuffix = "_ultra";

    /// <summary>The machine bodies painted in three looks, by name.</summary>
    static readonly string[] MachineBodies = ["mix_board", "dish_cooker", .. Bodies.Keys, .. ConeBodies];

    /// <summary>The pans painted in their ultra-cooker look too.</summary>
    static readonly string[] UltraBodies = ["bacon_pan", "sausage_pan", "sukiyaki_pot"];

    static KitchenCanvas? MachineBody(string name, int level) => name switch
    {
        "mix_board" => MixBoard(level),
        "dish_cooker" => DishCooker(level),
        _ when Bodies.TryGetValue(name, out var body) => Body(body.Shape, Hex(body.Accent), level, ultra: false),
        _ => ConeBody(name, level),
    };

    /// <summary>The ultra-cooker look of a body ("bacon_pan_ultra"), or null.</summary>
    static KitchenCanvas? UltraBody(string name) =>
        name.EndsWith(UltraSuffix, StringComparison.Ordinal) && Array.IndexOf(UltraBodies, name[..^UltraSuffix.Length]) >= 0
        && Bodies.TryGetValue(name[..^UltraSuffix.Length], out var body)
            ? Body(body.Shape, Hex(body.Accent), 0, ultra: true)
            : null;

    /// <summary>
    /// A machine body in three looks: the first plain steel with a stripe of the accent, the second in the accent
    /// with steel trim, the third dark with gold trim and a gold star badge.
    /// </summary>
    static KitchenCanvas Body(Shape shape, Color accent, int level, bool ultra)
    {
        var (body, trim) = level switch
        {
            0 => (Hex(0xb9c1c8), accent),
            1 => (accent, Hex(0xdfe4e8)),
            _ => (Hex(0x2f2b2a), Hex(0xd9a526)),
        };
        if (ultra) (body, trim) = (Hex(0xcfe8f6), Hex(0x6ab4e0));
        var c = new KitchenCanvas(170, 140);
        c.Circle(86, 124, 72, Shade(0.25f), 0.22f);
        switch (shape)
        {
            case Shape.Pan:
                c.Box(118, 64, 168, 80, 7, Lighter(trim, 0.15f), Darker(trim, 0.15f));
                c.Circle(70, 72, 62, Lighter(body, 0.2f), Darker(body, 0.2f));
                c.Circle(70, 72, 50, Darker(body, 0.35f), Darker(body, 0.15f));
                c.Circle(70, 72, 56, trim.WithAlpha(0f));
                c.Box(20, 22, 120, 28, 3, trim.WithAlpha(0.9f));
                break;
            case Shape.Pot:
                c.Box(8, 52, 24, 66, 5, Darker(trim, 0.1f));
                c.Box(146, 52, 162, 66, 5, Darker(trim, 0.1f));
                c.Box(20, 40, 150, 128, 20, Lighter(body, 0.12f), Darker(body, 0.22f));
                c.Circle(85, 42, 66, Darker(body, 0.4f), Darker(body, 0.2f), 0.28f);
                c.Box(20, 96, 150, 106, 3, trim);
                break;
            case Shape.Grill:
                c.Box(10, 30, 160, 126, 12, Lighter(body, 0.1f), Darker(body, 0.25f));
                c.Box(20, 38, 150, 100, 6, Hex(0x2a2624), Hex(0x3a3330));
                for (var x = 30f; x < 146; x += 14) c.Box(x, 40, x + 4, 98, 2, Darker(trim, 0.05f));
                c.Box(10, 104, 160, 114, 3, trim);
                break;
            case Shape.Oven:
                c.Box(10, 10, 160, 130, 14, Lighter(body, 0.12f), Darker(body, 0.22f));
                c.Box(26, 34, 144, 104, 10, Hex(0x3a2a22), Hex(0x6a3a22));
                c.Box(30, 38, 140, 52, 6, new Color(1, 0.7f, 0.3f, 0.35f));
                c.Box(40, 16, 130, 26, 4, trim);
                break;
            case Shape.Fryer:
                c.Box(12, 36, 158, 128, 16, Lighter(body, 0.1f), Darker(body, 0.25f));
                c.Box(24, 44, 146, 96, 10, Hex(0xe8b040), Hex(0xc88a20));
                for (var x = 32f; x < 140; x += 12) c.Box(x, 48, x + 2, 92, 1, Darker(trim, 0.2f).WithAlpha(0.5f));
                c.Box(12, 104, 158, 112, 3, trim);
                break;
            case Shape.Board:
                c.Box(6, 24, 164, 124, 18, Lighter(trim, 0.1f), Darker(trim, 0.2f));
                c.Box(16, 32, 154, 116, 12, Lighter(body, 0.15f), Darker(body, 0.05f));
                for (var x = 26f; x < 148; x += 12) c.Box(x, 34, x + 2, 114, 1, Darker(body, 0.2f).WithAlpha(0.5f));
                break;
            case Shape.Bucket:
                // A wide ice bucket seen from the front and above: ring handles, a tub rolled over at the top, ice
                // heaped in its opening for the glasses to stand in, and a band of the trim along the front.
                foreach (var x in new[] { 12f, 158f })
                {
                    c.Circle(x, 66, 11, Lighter(trim, 0.2f), Darker(trim, 0.2f));
                    c.Circle(x, 66, 6, Darker(body, 0.5f));
                }
                c.Box(14, 30, 156, 130, 24, Lighter(body, 0.15f), Darker(body, 0.28f));
                c.Box(14, 30, 156, 42, 12, Lighter(trim, 0.3f), trim);
                c.Box(24, 40, 146, 108, 16, Darker(body, 0.5f), Darker(body, 0.3f));
                foreach (var (x, y, w) in new[] { (28f, 44f, 20f), (50f, 40f, 16f), (70f, 45f, 22f), (96f, 40f, 17f), (116f, 46f, 20f),
                             (34f, 62f, 17f), (56f, 60f, 21f), (82f, 64f, 16f), (102f, 60f, 20f), (124f, 66f, 16f),
                             (28f, 82f, 21f), (52f, 84f, 17f), (74f, 80f, 20f), (98f, 86f, 18f), (120f, 84f, 21f) })
                {
                    c.Box(x, y, x + w, y + w * 0.8f, 4, new Color(0.62f, 0.78f, 0.88f, 0.95f));
                    c.Box(x + 1, y + 1, x + w - 1, y + w * 0.8f - 2, 3.5f, new Color(0.97f, 0.99f, 1f, 0.96f), new Color(0.78f, 0.9f, 0.97f, 0.96f));
                    c.Box(x + 3, y + 3, x + w * 0.45f, y + 5, 1, new Color(1, 1, 1, 0.8f));
                }
                c.Box(12, 104, 158, 116, 6, Lighter(trim, 0.2f), Darker(trim, 0.15f));
                c.Box(30, 120, 140, 124, 2, new Color(1, 1, 1, 0.18f));
                break;
            default:
                c.Box(8, 26, 162, 124, 14, Lighter(trim, 0.15f), Darker(trim, 0.1f));
                c.Box(18, 34, 152, 114, 10, Lighter(body, 0.1f), Darker(body, 0.25f));
                break;
        }
        if (level >= 1) c.Circle(152, 20, 9, Lighter(trim, 0.3f), trim);
        if (level == 2)
        {
            c.Circle(20, 20, 12, Hex(0xffe27a), Hex(0xd9a526));
            c.Circle(20, 20, 5, Hex(0xfff6d0));
        }
        if (ultra)
            foreach (var (x, y) in new[] { (40f, 40f), (120f, 50f), (80f, 100f) }) c.Circle(x, y, 6, new Color(1, 1, 1, 0.8f));
        return c;
    }

    /// <summary>A mixing board: a rounded board with a raised edge; bamboo slats from the second look, a gold rim on the third.</summary>
    static KitchenCanvas MixBoard(int level)
    {
        var (wood, edge, trim) = Boards[level];
        var c = new KitchenCanvas(170, 120);
        c.Box(6, 10, 168, 118, 22, Shade(0.26f));
        c.Box(2, 2, 164, 112, 22, Lighter(edge, 0.15f), Darker(edge, 0.1f));
        c.Box(12, 12, 154, 102, 16, Lighter(wood, 0.1f), Darker(wood, 0.08f));
        if (level >= 1)
            for (var x = 22f; x < 148; x += 14) c.Box(x, 14, x + 2.5f, 100, 1, Darker(wood, 0.2f).WithAlpha(0.6f));
        c.Box(18, 16, 148, 22, 4, new Color(1, 1, 1, 0.2f));
        if (level == 2)
        {
            c.Box(2, 2, 164, 8, 4, trim);
            c.Circle(150, 96, 9, Lighter(trim, 0.3f), trim);
            c.Circle(150, 96, 4, Hex(0xfff3c4));
        }
        return c;
    }

    /// <summary>A whole-dish cooker: a round body under a domed lid with a steam vent; the trim and a badge change by look.</summary>
    static KitchenCanvas DishCooker(int level)
    {
        var (body, lid, trim) = Cookers[level];
        var c = new KitchenCanvas(160, 150);
        c.Circle(82, 118, 70, Shade(0.26f), 0.35f);
        c.Box(14, 52, 146, 132, 26, Lighter(body, 0.12f), Darker(body, 0.18f));   // body
        c.Box(14, 100, 146, 110, 3, trim);                                        // band
        c.Circle(80, 56, 68, Lighter(lid, 0.2f), Darker(lid, 0.1f), 0.45f);       // lid
        c.Circle(62, 44, 22, new Color(1, 1, 1, 0.3f), 0.45f);                    // sheen
        c.Box(70, 14, 90, 30, 6, Lighter(trim, 0.2f), trim);                      // handle
        c.Circle(110, 42, 5, Darker(lid, 0.5f));                                  // vent
        c.Box(60, 114, 100, 126, 4, Darker(body, 0.35f));                         // panel
        c.Circle(70, 120, 3, level == 0 ? Hex(0xe0574b) : Hex(0x7be08a));
        if (level >= 1) c.Circle(90, 120, 3, Hex(0xffd75a));
        if (level == 2)
        {
            c.Circle(132, 70, 11, Lighter(trim, 0.35f), trim);
            c.Circle(132, 70, 5, Hex(0xfff3c4));
        }
        return c;
    }
}

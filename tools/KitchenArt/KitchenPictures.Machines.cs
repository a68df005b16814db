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

    /// <summary>The machine bodies painted in three looks, by name.</summary>
    static readonly string[] MachineBodies = ["mix_board", "dish_cooker"];

    static KitchenCanvas? MachineBody(string name, int level) => name switch
    {
        "mix_board" => MixBoard(level),
        "dish_cooker" => DishCooker(level),
        _ => null,
    };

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

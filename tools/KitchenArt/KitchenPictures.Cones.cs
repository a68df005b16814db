using Galley.Engine.Core;

namespace Galley.KitchenArt;

/// <summary>
/// The ice-cream parlour's soft-serve machine, open (an empty cone holder under the nozzle) and shut (a frosted
/// shutter down while it fills), in three upgrade looks: white enamel with a pink stripe, brushed steel with mint
/// trim, black with brass trim and a gold badge.
/// </summary>
public static partial class KitchenPictures
{
    /// <summary>The soft-serve machine's two looks, painted in three upgrade looks each.</summary>
    static readonly string[] ConeBodies = ["cone_open", "cone_closed"];

    static readonly (Color Body, Color Head, Color Trim)[] ConeLooks =
    [
        (Hex(0xf7f3ee), Hex(0xf3a6c0), Hex(0xe0708f)),   // white enamel, strawberry head
        (Hex(0xc9d2d8), Hex(0x9fdcc8), Hex(0x4fae94)),   // brushed steel, mint head
        (Hex(0x33302e), Hex(0x5a4a44), Hex(0xd9a526)),   // black, brass
    ];

    static KitchenCanvas? ConeBody(string name, int level) => name switch
    {
        "cone_open" => ConeMachine(level, shut: false),
        "cone_closed" => ConeMachine(level, shut: true),
        _ => null,
    };

    static KitchenCanvas ConeMachine(int level, bool shut)
    {
        var (body, head, trim) = ConeLooks[level];
        var c = new KitchenCanvas(170, 140);
        c.Circle(86, 126, 70, Shade(0.25f), 0.2f);                                  // shadow
        c.Box(24, 26, 146, 132, 16, Lighter(body, 0.12f), Darker(body, 0.2f));     // cabinet
        c.Box(16, 6, 154, 44, 18, Lighter(head, 0.2f), Darker(head, 0.1f));        // head
        c.Box(30, 14, 110, 20, 3, new Color(1, 1, 1, 0.35f));                      // gleam
        foreach (var x in new[] { 52f, 118f }) c.Circle(x, 25, 6, Lighter(trim, 0.3f), trim);   // taps
        c.Box(79, 42, 91, 58, 3, Lighter(trim, 0.1f), Darker(trim, 0.25f));        // nozzle
        c.Box(40, 58, 130, 120, 10, Hex(0x4a3a3e), Hex(0x2e2428));                 // dispensing bay
        c.Box(40, 112, 130, 122, 4, trim);                                         // drip rail
        if (shut)
        {
            c.Box(40, 58, 130, 118, 10, Hex(0xe8f4f8).WithAlpha(0.92f), Hex(0xc4dde6).WithAlpha(0.92f));
            for (var y = 68f; y < 112; y += 10) c.Box(46, y, 124, y + 2, 1, Hex(0x9cbcc8).WithAlpha(0.7f));
            c.Box(70, 104, 100, 112, 4, Lighter(trim, 0.2f), trim);                // shutter handle
        }
        else
        {
            c.Circle(85, 106, 14, Lighter(trim, 0.2f), Darker(trim, 0.2f), 0.45f); // cone holder
            c.Circle(85, 104, 9, Hex(0x2a2024), 0.45f);
        }
        if (level >= 1) c.Circle(150, 48, 8, Lighter(trim, 0.3f), trim);
        if (level == 2)
        {
            c.Circle(22, 50, 11, Hex(0xffe27a), Hex(0xd9a526));
            c.Circle(22, 50, 4.5f, Hex(0xfff6d0));
        }
        return c;
    }
}

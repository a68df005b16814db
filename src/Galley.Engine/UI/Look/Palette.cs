/*
 * Holds fixed colours as static fields and a table that maps names to the same values, so code can
 * use a field while callers with a string go through Get or TryGet. Both read the one table:
 * TryGet reports a missing name with false, Get throws a message listing the known names. UiLook
 * builds its styles from the fields, so a change here changes the sprites it paints.
 */
using Galley.Engine.Core;

namespace Galley.Engine.UI.Look;

/// <summary>The game's colours: warm creams and browns with a few bright accents. Get(name) serves templates.</summary>
public static class Palette
{
    public static readonly Color Background = Hex(0xF6EEE0);
    public static readonly Color Cream = Hex(0xFFF8EA);
    public static readonly Color CreamDeep = Hex(0xF2DDB6);
    public static readonly Color Wood = Hex(0xB07A4A);
    public static readonly Color WoodDark = Hex(0x7A4E2C);
    public static readonly Color Ink = Hex(0x4A3020);
    public static readonly Color InkSoft = Hex(0x8A6A50);
    public static readonly Color Tomato = Hex(0xEE6047);
    public static readonly Color TomatoDark = Hex(0xB9402D);
    public static readonly Color Orange = Hex(0xFFA238);
    public static readonly Color OrangeDark = Hex(0xD4701C);
    public static readonly Color Butter = Hex(0xFFD75A);
    public static readonly Color ButterDark = Hex(0xD9A526);
    public static readonly Color Mint = Hex(0x67CF8E);
    public static readonly Color MintDark = Hex(0x2F9A5C);
    public static readonly Color Sky = Hex(0x58B8F2);
    public static readonly Color SkyDark = Hex(0x2C7DC2);
    public static readonly Color Berry = Hex(0xB07CE0);
    public static readonly Color BerryDark = Hex(0x7A4DB0);
    public static readonly Color Stone = Hex(0xC4BCB1);
    public static readonly Color StoneDark = Hex(0x8E857A);
    public static readonly Color White = Hex(0xFFFFFF);
    /// <summary>
    /// Given as float channels from 0 to 1, where Hex takes bytes packed in an int.
    /// </summary>
    public static readonly Color Shade = new(0.16f, 0.10f, 0.06f, 1f);

    /// <summary>
    /// Must stay below the colour fields: static initialisers run in textual order, so a field
    /// declared later would still hold its default value when copied in here. A new colour needs an
    /// entry here too before Get can find it. Lookup ignores case.
    /// </summary>
    static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["background"] = Background, ["cream"] = Cream, ["creamDeep"] = CreamDeep, ["wood"] = Wood, ["woodDark"] = WoodDark,
        ["ink"] = Ink, ["inkSoft"] = InkSoft, ["tomato"] = Tomato, ["tomatoDark"] = TomatoDark, ["orange"] = Orange,
        ["orangeDark"] = OrangeDark, ["butter"] = Butter, ["butterDark"] = ButterDark, ["mint"] = Mint, ["mintDark"] = MintDark,
        ["sky"] = Sky, ["skyDark"] = SkyDark, ["berry"] = Berry, ["berryDark"] = BerryDark, ["stone"] = Stone,
        ["stoneDark"] = StoneDark, ["white"] = White, ["shade"] = Shade,
    };

    /// <summary>The palette's colour names.</summary>
    public static IEnumerable<string> Names => Named.Keys;

    /// <summary>A palette colour by name.</summary>
    public static bool TryGet(string name, out Color color) => Named.TryGetValue(name, out color);

    /// <summary>A palette colour by name; throws naming the known ones when there is none.</summary>
    public static Color Get(string name)
        => Named.TryGetValue(name, out var c) ? c : throw new KeyNotFoundException($"no palette colour '{name}' (known: {string.Join(", ", Named.Keys)})");

    /// <summary>
    /// Shifts each channel down to the low byte and casts the rest away: 0xEE6047 gives 238, 96,
    /// 71.
    /// </summary>
    static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}

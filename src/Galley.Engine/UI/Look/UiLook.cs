using Galley.Engine.Core;

namespace Galley.Engine.UI.Look;

/// <summary>
/// The game's generated sprites: nine-sliced panels, buttons, bars, badges and discs in the palette's colours,
/// painted on first use and kept for the runtime. Get(name) serves templates; Apply sets an image up with a style.
/// </summary>
public sealed class UiLook : IEngineService
{
    static readonly Color ShadowColor = new(0.29f, 0.16f, 0.08f, 0.30f);
    static readonly Color Gleam = new(1f, 1f, 1f, 0.55f);

    static readonly Dictionary<string, LookStyle> Styles = new(StringComparer.Ordinal);

    static UiLook()
    {
        Add(new LookStyle("panel", 22, Palette.Cream, Palette.CreamDeep, Palette.Wood, 3, ShadowColor, 5, 10));
        Add(new LookStyle("panel_inner", 14, Palette.CreamDeep.WithAlpha(0.55f), Palette.CreamDeep.WithAlpha(0.75f), Palette.CreamDeep, 0));
        Add(new LookStyle("card", 14, Palette.White, Palette.Cream, Palette.CreamDeep, 2, ShadowColor.WithAlpha(0.18f), 3, 5));
        Add(new LookStyle("header", 18, Palette.Tomato, Palette.TomatoDark, Palette.TomatoDark, 2, ShadowColor, 3, 6, Gloss: 0.18f));
        Button("button_red", Palette.Tomato, Palette.TomatoDark);
        Button("button_orange", Palette.Orange, Palette.OrangeDark);
        Button("button_yellow", Palette.Butter, Palette.ButterDark);
        Button("button_green", Palette.Mint, Palette.MintDark);
        Button("button_blue", Palette.Sky, Palette.SkyDark);
        Button("button_purple", Palette.Berry, Palette.BerryDark);
        Button("button_grey", Palette.Stone, Palette.StoneDark);
        Add(new LookStyle("bar_back", 12, Palette.WoodDark.WithAlpha(0.85f), Palette.Ink.WithAlpha(0.85f), Palette.Ink, 2));
        Bar("bar_green", Palette.Mint, Palette.MintDark);
        Bar("bar_orange", Palette.Orange, Palette.OrangeDark);
        Bar("bar_red", Palette.Tomato, Palette.TomatoDark);
        Bar("bar_blue", Palette.Sky, Palette.SkyDark);
        Add(new LookStyle("badge_red", 16, Palette.Tomato, Palette.TomatoDark, Palette.White, 2.5f, ShadowColor, 2, 3, Gloss: 0.25f, Disc: true));
        Add(new LookStyle("badge_green", 16, Palette.Mint, Palette.MintDark, Palette.White, 2.5f, ShadowColor, 2, 3, Gloss: 0.25f, Disc: true));
        Add(new LookStyle("pill", 14, Palette.Butter, Palette.ButterDark, Palette.OrangeDark, 2, Gloss: 0.2f));
        Add(new LookStyle("disc", 48, Palette.White, Palette.White, Palette.White, 0, Disc: true));
        Add(new LookStyle("box", 2, Palette.White, Palette.White, Palette.White, 0));
    }

    static void Add(LookStyle s) => Styles[s.Name] = s;

    static void Button(string name, Color face, Color dark)
        => Add(new LookStyle(name, 16, Color.Lerp(face, Color.white, 0.12f), face, dark, 2.5f, ShadowColor, 5, 6,
            Gloss: 0.22f, Lip: dark, LipHeight: 4, InnerLine: Gleam));

    static void Bar(string name, Color face, Color dark)
        => Add(new LookStyle(name, 10, Color.Lerp(face, Color.white, 0.2f), face, dark, 1.5f, Gloss: 0.3f));

    readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    /// <summary>The look of the current runtime.</summary>
    public static UiLook Current => Runtime.Current.GetService<UiLook>();

    public void Attach(Runtime runtime) { }

    /// <summary>Every style's name.</summary>
    public static IEnumerable<string> StyleNames => Styles.Keys;

    /// <summary>True when a style of that name exists.</summary>
    public static bool HasStyle(string name) => Styles.ContainsKey(name);

    /// <summary>A style's definition.</summary>
    public static LookStyle Style(string name)
        => Styles.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"no look style '{name}' (known: {string.Join(", ", Styles.Keys)})");

    /// <summary>The sprite of a style (a nine-slice with its shadow outside the rectangle), painted on first use.</summary>
    public Sprite Get(string name)
    {
        if (_sprites.TryGetValue(name, out var sprite)) return sprite;
        var painted = LookPainter.Paint(Style(name));
        var texture = UiAssets.Current.CreateTexture("look_" + name, painted.Width, painted.Height, painted.Rgba);
        sprite = Sprite.Create(texture, new Rect(0, 0, painted.Width, painted.Height), new Vector2(0.5f, 0.5f),
            Sprite.ReferencePixelsPerUnit * LookPainter.Scale, painted.Border, painted.Padding, name);
        _sprites[name] = sprite;
        return sprite;
    }

    /// <summary>Gives an image a style's sprite, sliced, in white (so the style's own colours show).</summary>
    public Image Apply(Image image, string style)
    {
        image.sprite = Get(style);
        image.type = Image.Type.Sliced;
        return image;
    }
}

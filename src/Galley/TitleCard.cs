/*
 * Draws the title card straight through the backend on each render frame while the behaviour is
 * enabled. `Awake` loads the two fonts, `OnEnable` hooks `DrawCard` into the render phase and
 * `OnDisable` unhooks it. The layout is worked out anew in each draw from the backend's current
 * size, so nothing has to be rebuilt when that changes.
 */
using System.Text;
using Galley.Engine.Backends;
using Galley.Engine.Core;

namespace Galley;

/// <summary>The entry scene's title card: the game's name and a tagline on a rounded card, drawn until the start screen replaces it.</summary>
public sealed class TitleCard : Behaviour, IDumpDetails
{
    /// <summary>The game's name as shown.</summary>
    public const string GameName = "Galley";
    /// <summary>The line under the name.</summary>
    public const string Tagline = "Cook fast, serve with a smile, keep every seat full.";

    /// <summary>
    /// Sizes in `DrawCard` are written for this height and multiplied by h / 720, so at 1080 high a
    /// length of 40 becomes 60. Width affects only centring and the number of cloth columns.
    /// </summary>
    const float ReferenceHeight = 720f;
    const string TitleFontPath = "Android/fonts/NotoSansSC-Bold-Subset.otf";
    const string TextFontPath = "Android/fonts/NotoSansSC-Subset.otf";

    static readonly Color Background = Color.FromBytes(0xF6, 0xEE, 0xE0);
    static readonly Color Shadow = Color.FromBytes(0x5A, 0x3A, 0x22, 0x30);
    static readonly Color CardFace = Color.FromBytes(0xFF, 0xFB, 0xF4);
    static readonly Color Band = Color.FromBytes(0xE2, 0x5B, 0x45);
    static readonly Color BandDark = Color.FromBytes(0xC0, 0x43, 0x30);
    static readonly Color Ink = Color.FromBytes(0x3B, 0x2A, 0x20);
    static readonly Color SoftInk = Color.FromBytes(0x7A, 0x62, 0x50);
    static readonly Color Cloth = Color.FromBytes(0xEA, 0xC9, 0xB8);
    static readonly Color Accent = Color.FromBytes(0xF2, 0xB1, 0x34);

    FontHandle _titleFont = FontHandle.Default, _textFont = FontHandle.Default;
    /// <summary>
    /// Kept in a field so that `OnDisable` removes the same delegate that `OnEnable` added.
    /// </summary>
    Action? _draw;

    protected override void Awake()
    {
        _titleFont = TryFont(TitleFontPath, 96);
        _textFont = TryFont(TextFontPath, 32);
    }

    static FontHandle TryFont(string relative, int size)
    {
        var path = Path.Combine(Application.contentPath, relative);
        // A missing file falls back to the default font without a log line; a file that fails to
        // load also leaves a warning.
        if (!File.Exists(path)) return FontHandle.Default;
        try
        {
            // Codes 32 to 126, the printable ASCII characters. A name or tagline with other
            // characters needs them added here.
            var codepoints = Enumerable.Range(32, 95).ToArray();
            return Runtime.Current.Backend.LoadFont(path, size, codepoints);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or NotSupportedException)
        {
            Log.Warning($"title font {path} could not be loaded: {e.Message}");
            return FontHandle.Default;
        }
    }

    protected override void OnEnable()
    {
        _draw ??= DrawCard;
        Runtime.Current.AddFrameHandler(FramePhase.Render, _draw);
    }

    protected override void OnDisable()
    {
        if (_draw is not null) Runtime.Current.RemoveFrameHandler(FramePhase.Render, _draw);
    }

    void DrawCard()
    {
        var backend = Runtime.Current.Backend;
        var draw = backend.Draw;
        float w = backend.Width, h = backend.Height, s = h / ReferenceHeight;
        draw.ClearColor = Background;

        // A checked tablecloth along the bottom edge.
        float cell = 40 * s;
        // Rows count up from the bottom edge, and cells with an even row + col are filled. At
        // 1280x720 a cell is 40 wide, giving 32 columns.
        for (int row = 0; row < 3; row++)
            for (int col = 0; col * cell < w; col++)
                if ((row + col) % 2 == 0)
                    draw.FillRect(new Rect(col * cell, h - (row + 1) * cell, cell, cell), Cloth);

        // Centred on the window: at 1280x720 it starts at (260, 190) and measures 760 by 340.
        // Later shapes cover earlier ones, so the shadow goes first.
        var card = new Rect(w / 2 - 380 * s, h / 2 - 170 * s, 760 * s, 340 * s);
        draw.FillRoundedRect(new Rect(card.x + 6 * s, card.y + 12 * s, card.width, card.height), 0.18f, Shadow);
        draw.FillRoundedRect(card, 0.18f, CardFace);
        draw.FillRoundedRect(new Rect(card.x, card.y, card.width, 64 * s), 0.6f, Band);
        // Squares off the lower half of the band, whose rounding should show only at the card's
        // top.
        draw.FillRect(new Rect(card.x, card.y + 32 * s, card.width, 32 * s), Band);
        draw.FillRect(new Rect(card.x, card.y + 60 * s, card.width, 4 * s), BandDark);
        // Three pills 28 wide at steps of 40 span 2 * 40 + 28 = 108, hence the start 54 left of
        // centre.
        for (int i = 0; i < 3; i++)
            draw.FillRoundedRect(new Rect(w / 2 - 54 * s + i * 40 * s, card.y + 22 * s, 28 * s, 20 * s), 1f, Accent);

        float titleSize = 112 * s;
        // Measured with the same font, size and spacing as the draw call, or the text would sit
        // off centre.
        var titleSizePx = backend.MeasureText(_titleFont, GameName, titleSize, 4 * s);
        draw.DrawText(_titleFont, GameName, new Vector2(w / 2 - titleSizePx.X / 2, card.y + 92 * s), titleSize, Ink, 4 * s);

        draw.FillRoundedRect(new Rect(w / 2 - 90 * s, card.y + 222 * s, 180 * s, 6 * s), 1f, Accent);

        float tagSize = 28 * s;
        var tagPx = backend.MeasureText(_textFont, Tagline, tagSize, 1 * s);
        draw.DrawText(_textFont, Tagline, new Vector2(w / 2 - tagPx.X / 2, card.y + 254 * s), tagSize, SoftInk, 1 * s);
    }

    public void AppendDumpDetails(StringBuilder line) => line.Append(" text=\"").Append(GameName).Append(" - ").Append(Tagline).Append('"');
}

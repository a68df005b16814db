using System.Buffers.Binary;
using System.Text;

namespace Galley.Engine.Backends;

/// <summary>A backend without a window: a fixed clock per frame, recorded draw commands, input set by hand. Deterministic.</summary>
public sealed class HeadlessBackend : IBackend
{
    /// <summary>The default frame step in seconds.</summary>
    public const double DefaultFrameSeconds = 1.0 / 60.0;

    int _frames;
    int _nextTexture = 1, _nextFont = 1;

    /// <summary>Creates a headless backend with a window size and a fixed frame step.</summary>
    public HeadlessBackend(int width = 1280, int height = 720, double frameSeconds = DefaultFrameSeconds)
    {
        Width = width;
        Height = height;
        FrameSeconds = frameSeconds;
    }

    public string Name => "headless";
    public bool IsHeadless => true;
    public int Width { get; set; }
    public int Height { get; set; }
    public int TargetFrameRate { get; set; }
    public InputSnapshot Input { get; } = new();
    public DrawList Draw { get; } = new();

    /// <summary>Seconds each frame advances the clock.</summary>
    public double FrameSeconds { get; set; }

    /// <summary>Set to make the next frame report a close request, as a window's close button would.</summary>
    public bool CloseRequested { get; set; }

    /// <summary>Reported focus state.</summary>
    public bool Focused { get; set; } = true;

    /// <summary>Reported minimised state.</summary>
    public bool Minimized { get; set; }

    /// <summary>A clipboard of its own, so paste can be scripted.</summary>
    public string ClipboardText { get; set; } = "";

    /// <summary>Frames presented so far.</summary>
    public int PresentedFrames { get; private set; }

    public FrameInfo BeginFrame()
    {
        Draw.Reset();
        _frames++;
        return new FrameInfo(FrameSeconds, _frames * FrameSeconds, CloseRequested, Focused, Minimized);
    }

    public void EndFrame()
    {
        PresentedFrames++;
        Input.ClearFrameEvents();
    }

    public TextureHandle LoadTexture(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"texture not found: {path}", path);
        var (w, h) = ReadImageSize(path);
        return new TextureHandle(_nextTexture++, w, h);
    }

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, bool mipmaps = false)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture size {width}x{height}");
        if (rgba.Length < width * height * 4) throw new ArgumentException($"{rgba.Length} bytes for a {width}x{height} texture", nameof(rgba));
        return new TextureHandle(_nextTexture++, width, height);
    }

    public void UpdateTexture(TextureHandle texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (x < 0 || y < 0 || x + width > texture.Width || y + height > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"{width}x{height} at {x},{y} lies outside a {texture.Width}x{texture.Height} texture");
        if (rgba.Length < width * height * 4) throw new ArgumentException($"{rgba.Length} bytes for {width}x{height} pixels", nameof(rgba));
    }

    public void UnloadTexture(TextureHandle texture) { }

    public FontHandle LoadFont(string path, int baseSize, IReadOnlyCollection<int>? codepoints = null)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"font not found: {path}", path);
        var font = new FontHandle(_nextFont++, baseSize);
        _atlases[font.Id] = SyntheticAtlas(baseSize);
        return font;
    }

    readonly Dictionary<int, FontAtlas> _atlases = new();

    public FontAtlas GetFontAtlas(FontHandle font)
    {
        if (!_atlases.TryGetValue(font.Id, out var atlas))
            _atlases[font.Id] = atlas = SyntheticAtlas(font.BaseSize);
        return atlas;
    }

    // Glyph metrics that agree with MeasureText: narrow characters half the size wide, wide (CJK) ones the full size.
    FontAtlas SyntheticAtlas(int baseSize)
    {
        var texture = new TextureHandle(_nextTexture++, 1024, 1024);
        return new FontAtlas(baseSize, texture, cp =>
        {
            if (cp < 0x20) return null;
            float advance = cp < 0x1100 ? baseSize * 0.5f : baseSize;
            return new GlyphInfo(cp, advance, Vector2.Zero, new Galley.Engine.Core.Rect(0, 0, advance, baseSize));
        });
    }

    /// <summary>Deterministic metrics: half the size per narrow character, the full size per wide (CJK) one.</summary>
    public Vector2 MeasureText(FontHandle font, string text, float size, float spacing = 0f)
    {
        float width = 0;
        int count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            width += rune.Value < 0x1100 ? size * 0.5f : size;
            count++;
        }
        if (count > 1) width += spacing * (count - 1);
        return new Vector2(width, size);
    }

    public void SaveScreenshot(string path)
        => throw new NotSupportedException("screenshots need the window backend: run without --headless (under xvfb-run on a machine without a display)");

    public void Dispose() { }

    // PNG keeps its size in the IHDR chunk; other formats are reported as 0x0 until an image decoder needs them.
    static (int, int) ReadImageSize(string path)
    {
        Span<byte> header = stackalloc byte[24];
        using var f = File.OpenRead(path);
        if (f.Read(header) == 24 && Encoding.ASCII.GetString(header[1..4]) == "PNG")
            return (BinaryPrimitives.ReadInt32BigEndian(header[16..20]), BinaryPrimitives.ReadInt32BigEndian(header[20..24]));
        return (0, 0);
    }
}

/*
 * Runs a raylib window as an engine backend: BeginFrame empties the draw list and samples input,
 * the game then fills Draw, and EndFrame replays the list to the screen. Textures and fonts are
 * handed out as numbered handles, so a draw command carries only an id that is looked up during
 * replay. SaveScreenshot replays the same list, which stays intact until the next BeginFrame
 * resets it. Raylib keeps one window and graphics context per process, so the constructor must
 * succeed before anything else is called and Dispose ends it all.
 */
using System.Numerics;
using Galley.Engine.Backends;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using EngineColor = Galley.Engine.Core.Color;
using EngineRect = Galley.Engine.Core.Rect;

namespace Galley.Engine.Raylib.Window;

/// <summary>The window backend: a resizable raylib window that executes the engine's draw list and reads mouse and keys.</summary>
public sealed partial class RaylibBackend : IBackend
{
    /// <summary>The window title.</summary>
    public const string Title = "Galley";
    /// <summary>The window's starting width.</summary>
    public const int DefaultWidth = 1280;
    /// <summary>The window's starting height.</summary>
    public const int DefaultHeight = 720;
    /// <summary>The frame rate the window aims at.</summary>
    public const int DefaultFrameRate = 60;

    /// <summary>
    /// Static because raylib's window belongs to the process, not to an instance. It is set only
    /// once the window is ready, so a failed opening can be tried again.
    /// </summary>
    static bool s_windowOpen;
    readonly Dictionary<int, Texture2D> _textures = new();
    readonly Dictionary<int, GlyphFont> _fonts = new();
    GlyphFont? _defaultFont;
    /// <summary>
    /// Each entry is already cut to the one beneath it, so the top alone is the clip in force.
    /// </summary>
    readonly Stack<EngineRect> _clips = new();
    /// <summary>
    /// Numbering starts at 1, which leaves font id 0 free to mean the default font.
    /// </summary>
    int _nextTexture = 1, _nextFont = 1, _targetFps = DefaultFrameRate;
    bool _disposed;

    /// <summary>Opens the window; throws NoDisplayException (a managed error) when there is no display to open it on.</summary>
    public RaylibBackend(int width = DefaultWidth, int height = DefaultHeight)
    {
        if (DisplayCheck.Problem() is { } problem) throw new NoDisplayException(problem);
        if (s_windowOpen) throw new InvalidOperationException("only one window can be open at a time");
        // OpenForWindow returns null where no X server is needed, and using accepts null. On Linux
        // and FreeBSD it throws before raylib is touched if the server cannot be reached.
        using (X11Connection.OpenForWindow())
        {
            Rl.SetTraceLogLevel(TraceLogLevel.Warning);
            // Raylib reads this flag while creating the window, so it has to be set before
            // InitWindow.
            Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
            Rl.InitWindow(width, height, Title);
        }
        // InitWindow returns no result, so readiness has to be asked for separately.
        if (!Rl.IsWindowReady()) throw new NoDisplayException("the window could not be opened");
        s_windowOpen = true;
        Rl.SetExitKey(KeyboardKey.Null); // Escape belongs to the game (it asks the host to exit)
        Rl.SetTargetFPS(_targetFps);
    }

    public string Name => "raylib";
    public bool IsHeadless => false;
    public int Width => Rl.GetScreenWidth();
    public int Height => Rl.GetScreenHeight();
    public InputSnapshot Input { get; } = new();

    /// <summary>True while a script drives the input: the real mouse and keys are ignored.</summary>
    public bool ScriptedInput { get; set; }
    public DrawList Draw { get; } = new();

    public int TargetFrameRate
    {
        get => _targetFps;
        set
        {
            // Negative rates become 0, which raylib takes as no frame limit.
            _targetFps = Math.Max(0, value);
            Rl.SetTargetFPS(_targetFps);
        }
    }

    public FrameInfo BeginFrame()
    {
        Draw.Reset();
        if (Rl.IsKeyPressed(KeyboardKey.F11)) Rl.ToggleBorderlessWindowed();
        if (!ScriptedInput) ReadInput();
        return new FrameInfo(Rl.GetFrameTime(), Rl.GetTime(), Rl.WindowShouldClose(), Rl.IsWindowFocused(), Rl.IsWindowMinimized());
    }

    void ReadInput()
    {
        Input.MousePosition = Rl.GetMousePosition();
        Input.MouseButtons[0] = Rl.IsMouseButtonDown(MouseButton.Left);
        Input.MouseButtons[1] = Rl.IsMouseButtonDown(MouseButton.Right);
        Input.MouseButtons[2] = Rl.IsMouseButtonDown(MouseButton.Middle);
        // The engine's key numbers are cast straight to raylib's, so both enums must use the same
        // values.
        foreach (var key in s_keys) Input.KeysDown[(int)key] = Rl.IsKeyDown((KeyboardKey)(int)key);
        // Presses and characters are appended below, so the previous frame's must go first;
        // clearing any later would lose the new ones.
        Input.ClearFrameEvents();
        Input.WheelDelta = Rl.GetMouseWheelMove();
        Input.TouchPoints.Clear();
        for (int i = 0, n = Rl.GetTouchPointCount(); i < n; i++) Input.TouchPoints.Add((Rl.GetTouchPointId(i), Rl.GetTouchPosition(i)));
        // Each call takes one key off raylib's queue and 0 means it is empty, so several presses
        // within one frame all arrive. Codes outside the engine's key range are dropped.
        for (int k = Rl.GetKeyPressed(); k != 0; k = Rl.GetKeyPressed())
            if (k is >= 0 and < InputSnapshot.KeyCount) Input.PressedKeys.Add((Key)k);
        for (int c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed()) Input.TypedCharacters.Add(c);
    }

    // A plain filter: a query over the engine's own enum is compiled at start-up, on the first frame's clock.
    static readonly Key[] s_keys = Array.FindAll(Enum.GetValues<Key>(), k => k != Key.None);

    public void EndFrame()
    {
        Rl.BeginDrawing();
        Execute(Draw);
        // EndDrawing presents the frame, waits for the target rate and polls the events that the
        // next BeginFrame reads.
        Rl.EndDrawing();
        // ReadInput is skipped under a script, so events are cleared here, after the game has seen
        // them; otherwise one scripted press would count again next frame.
        if (ScriptedInput) Input.ClearFrameEvents();
    }

    /// <summary>
    /// Replays the list without consuming it. The caller must already have begun drawing, either to
    /// the screen or to a render texture.
    /// </summary>
    void Execute(DrawList list)
    {
        RefreshMipmaps();
        Rl.ClearBackground(ToColor(list.ClearColor));
        Rlgl.DisableBackfaceCulling(); // mirrored UI (y turned 180) winds its quads the other way
        _clips.Clear();
        foreach (ref readonly var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.Texture:
                    // A command whose texture is not in the table, such as one unloaded after it
                    // was recorded, draws nothing.
                    if (_textures.TryGetValue(c.Texture.Id, out var tex))
                        Rl.DrawTexturePro(tex, ToRect(c.Source), ToRect(c.Dest), c.Origin, c.Rotation, ToColor(c.Tint));
                    break;
                case DrawKind.Rect:
                    Rl.DrawRectangleRec(ToRect(c.Dest), ToColor(c.Tint));
                    break;
                case DrawKind.RoundedRect:
                    Rl.DrawRectangleRounded(ToRect(c.Dest), c.Roundness, c.Segments, ToColor(c.Tint));
                    break;
                case DrawKind.RoundedRectOutline:
                    Rl.DrawRectangleRoundedLinesEx(ToRect(c.Dest), c.Roundness, c.Segments, c.Thickness, ToColor(c.Tint));
                    break;
                case DrawKind.Text:
                    FontOf(c.Font).Draw(c.Text ?? "", new Vector2(c.Dest.x, c.Dest.y), c.FontSize, c.Spacing, ToColor(c.Tint));
                    break;
                case DrawKind.Quads:
                    DrawQuads(list, in c);
                    break;
                case DrawKind.PushScissor:
                    // Raylib holds a single scissor rectangle rather than a stack, so nesting is
                    // worked out here: x 50 to 150 pushed inside 0 to 100 clips to 50 to 100.
                    var clip = _clips.Count > 0 ? Intersect(_clips.Peek(), c.Dest) : c.Dest;
                    _clips.Push(clip);
                    Scissor(clip);
                    break;
                case DrawKind.PopScissor:
                    // A pop without a push is tolerated. Ending scissor mode removes clipping
                    // altogether, so the enclosing clip has to be set again.
                    if (_clips.Count > 0) _clips.Pop();
                    Rl.EndScissorMode();
                    if (_clips.Count > 0) Scissor(_clips.Peek());
                    break;
            }
        }
        // A push left without its pop would otherwise go on clipping whatever is drawn next.
        if (_clips.Count > 0) Rl.EndScissorMode();
    }

    /// <summary>
    /// Scissors take whole pixels: x 10.5 with width 20.2 becomes 10 and 21, covering 10 to 31.
    /// Negative sizes become 0.
    /// </summary>
    static void Scissor(EngineRect r)
        => Rl.BeginScissorMode((int)MathF.Floor(r.x), (int)MathF.Floor(r.y), Math.Max(0, (int)MathF.Ceiling(r.width)), Math.Max(0, (int)MathF.Ceiling(r.height)));

    /// <summary>
    /// Rectangles that do not meet give an empty one instead of a negative size: x 0 to 10 against
    /// 20 to 30 yields 20 to 20, so everything is clipped away.
    /// </summary>
    static EngineRect Intersect(EngineRect a, EngineRect b)
    {
        float x0 = Math.Max(a.xMin, b.xMin), y0 = Math.Max(a.yMin, b.yMin);
        float x1 = Math.Min(a.xMax, b.xMax), y1 = Math.Min(a.yMax, b.yMax);
        return EngineRect.MinMax(x0, y0, Math.Max(x0, x1), Math.Max(y0, y1));
    }

    /// <summary>
    /// Id 0 and unknown ids both get the built-in font, which is created on first need and then
    /// kept.
    /// </summary>
    GlyphFont FontOf(FontHandle h)
        => h.Id != 0 && _fonts.TryGetValue(h.Id, out var f) ? f : _defaultFont ??= new GlyphFont(BuiltinAtlas(), TextureOf);

    static Rectangle ToRect(EngineRect r) => new(r.x, r.y, r.width, r.height);

    static Raylib_cs.Color ToColor(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    public string ClipboardText
    {
        get => Rl.GetClipboardText_() ?? "";
        set => Rl.SetClipboardText(value);
    }

    public TextureHandle LoadTexture(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"texture not found: {path}", path);
        var tex = Rl.LoadTexture(path);
        // Raylib reports a failed load through a zero id, not an exception.
        if (tex.Id == 0) throw new InvalidDataException($"texture could not be decoded: {path}");
        Rl.SetTextureFilter(tex, TextureFilter.Bilinear);
        // Handles carry this counter instead of the GPU's id, which the driver may reuse after an
        // unload.
        int id = _nextTexture++;
        _textures[id] = tex;
        return new TextureHandle(id, tex.Width, tex.Height);
    }

    public void UnloadTexture(TextureHandle texture)
    {
        // An unknown or already unloaded handle is not found, so nothing is released twice.
        if (_textures.Remove(texture.Id, out var tex)) Rl.UnloadTexture(tex);
        _mipChains.Remove(texture.Id);
        _staleMipmaps.Remove(texture.Id);
    }

    /// <summary>
    /// All checks run before an id is taken, so a rejected file leaves no entry. Without code
    /// points the set is 32 to 126, printable ASCII. A caller's set is used as it is, without a
    /// copy; other collections are gathered into a new set.
    /// </summary>
    public FontHandle LoadFont(string path, int baseSize, IReadOnlyCollection<int>? codepoints = null)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"font not found: {path}", path);
        var ext = Path.GetExtension(path).ToLowerInvariant();
        // The loader silently falls back to its built-in font for any other extension (a .ttc included).
        if (ext is not (".ttf" or ".otf")) throw new NotSupportedException($"fonts must be .ttf or .otf files: {path}");
        if (baseSize <= 0) throw new ArgumentOutOfRangeException(nameof(baseSize), $"font size {baseSize}");
        var file = File.ReadAllBytes(path);
        if (!LooksLikeFont(file)) throw new InvalidDataException($"font could not be loaded: {path}");
        // Glyphs are rasterised on first use (see GlyphCache); the code points say which ones the face may have.
        IReadOnlySet<int> set = codepoints switch
        {
            null => Enumerable.Range(32, 95).ToHashSet(),
            IReadOnlySet<int> given => given,
            _ => codepoints.ToHashSet(),
        };
        int id = _nextFont++;
        var cache = new GlyphCache(this, file, baseSize, set);
        // The font receives TextureOf as a callback, so its atlas handle is resolved through the
        // tables here.
        _fonts[id] = new GlyphFont(cache.Atlas, TextureOf);
        return new FontHandle(id, baseSize);
    }

    // An OpenType or TrueType file starts with its version tag; anything else would only fail glyph by glyph later.
    static bool LooksLikeFont(byte[] file)
        => file.Length >= 12 && (file.AsSpan(0, 4).SequenceEqual("OTTO"u8) || file.AsSpan(0, 4).SequenceEqual(new byte[] { 0, 1, 0, 0 })
            || file.AsSpan(0, 4).SequenceEqual("true"u8));

    /// <summary>
    /// Loaded textures and font textures share one range of handle numbers; a loaded texture wins,
    /// and null means neither table has it.
    /// </summary>
    Texture2D? TextureOf(TextureHandle handle)
        => _textures.TryGetValue(handle.Id, out var t) ? t : _fontTextures.TryGetValue(handle.Id, out var f) ? f : null;

    /// <summary>
    /// Picks the font just as drawing does, so a fallback to the built-in font is measured with
    /// that font too.
    /// </summary>
    public Vector2 MeasureText(FontHandle font, string text, float size, float spacing = 0f)
        => FontOf(font).Measure(text, size, spacing);

    /// <summary>Draws the last frame's commands again into an offscreen target and writes it as PNG (the screen's back buffer is not reliable to read).</summary>
    public void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var target = Rl.LoadRenderTexture(Width, Height);
        try
        {
            Rl.BeginTextureMode(target);
            Execute(Draw);
            Rl.EndTextureMode();
            var image = Rl.LoadImageFromTexture(target.Texture);
            // OpenGL stores render textures bottom row first, so the image is flipped before
            // export.
            Rl.ImageFlipVertical(ref image);
            bool ok = Rl.ExportImage(image, full);
            Rl.UnloadImage(image);
            if (!ok) throw new IOException($"the screenshot could not be written to {full}");
        }
        finally { Rl.UnloadRenderTexture(target); }
    }

    public void Dispose()
    {
        // Without this check a second call would close a window that a later backend had opened.
        if (_disposed) return;
        _disposed = true;
        // Textures are released while the graphics context still exists; CloseWindow destroys it.
        foreach (var t in _textures.Values) Rl.UnloadTexture(t);
        _fontTextures.Clear();
        _textures.Clear();
        _fonts.Clear();
        Rl.CloseWindow();
        s_windowOpen = false;
    }
}

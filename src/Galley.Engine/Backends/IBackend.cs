namespace Galley.Engine.Backends;

/// <summary>What the engine needs of a platform: a frame clock, a window size, input, a draw list that it executes, textures and fonts.</summary>
public interface IBackend : IDisposable
{
    /// <summary>A short name for messages ("headless", "raylib").</summary>
    string Name { get; }

    /// <summary>True when nothing is shown.</summary>
    bool IsHeadless { get; }

    /// <summary>Window width in pixels.</summary>
    int Width { get; }

    /// <summary>Window height in pixels.</summary>
    int Height { get; }

    /// <summary>Frames per second the backend aims at (0: as fast as possible).</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Input as of this frame.</summary>
    InputSnapshot Input { get; }

    /// <summary>This frame's draw commands; emptied by BeginFrame.</summary>
    DrawList Draw { get; }

    /// <summary>Starts a frame: polls the window and input, empties the draw list, and reports the frame's timing.</summary>
    FrameInfo BeginFrame();

    /// <summary>Executes the draw list and presents the frame.</summary>
    void EndFrame();

    /// <summary>Loads a texture from an image file.</summary>
    TextureHandle LoadTexture(string path);

    /// <summary>
    /// Makes a texture from RGBA pixels (4 bytes a pixel, rows top to bottom). With mipmaps it stays smooth when
    /// drawn much smaller; its mipmaps follow UpdateTexture before the next draw.
    /// </summary>
    TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, bool mipmaps = false);

    /// <summary>Replaces a rectangle of a texture's pixels with RGBA pixels (4 bytes a pixel, rows top to bottom).</summary>
    void UpdateTexture(TextureHandle texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba);

    /// <summary>Releases a texture.</summary>
    void UnloadTexture(TextureHandle texture);

    /// <summary>Loads a font file at a base size with the code points it must hold (null: printable ASCII).</summary>
    FontHandle LoadFont(string path, int baseSize, IReadOnlyCollection<int>? codepoints = null);

    /// <summary>The glyph table and atlas texture of a loaded font (Default: the built-in font).</summary>
    FontAtlas GetFontAtlas(FontHandle font);

    /// <summary>The size in pixels of a single line of text.</summary>
    Vector2 MeasureText(FontHandle font, string text, float size, float spacing = 0f);

    /// <summary>True when a script sets Input instead of the real mouse and keys (always the case without a window).</summary>
    bool ScriptedInput { get => true; set { } }

    /// <summary>The system clipboard's text (empty when there is none); text fields paste from it.</summary>
    string ClipboardText { get => ""; set { } }

    /// <summary>Writes the last presented frame as a PNG file.</summary>
    void SaveScreenshot(string path);
}

using Galley.Engine.Backends;

namespace Galley.Engine.UI;

/// <summary>
/// A texture the backend holds, with its size. Loaded once per path (see UiAssets). The alpha channel is kept
/// on the CPU only when a hit test asks for it (images with an alpha threshold).
/// </summary>
public sealed class Texture2D
{
    byte[]? _alpha;
    readonly Func<byte[]?>? _readAlpha;

    internal Texture2D(string name, TextureHandle handle, int width, int height, byte[]? alpha, Func<byte[]?>? readAlpha)
    {
        this.name = name;
        this.handle = handle;
        this.width = width;
        this.height = height;
        _alpha = alpha;
        _readAlpha = readAlpha;
    }

    /// <summary>The file name without folder and extension, or the generated texture's name.</summary>
    public string name { get; }

    /// <summary>The backend's handle.</summary>
    public TextureHandle handle { get; }

    /// <summary>Width in pixels.</summary>
    public int width { get; }

    /// <summary>Height in pixels.</summary>
    public int height { get; }

    /// <summary>
    /// The alpha (0..1) of the pixel at x, y (pixels, y down from the top row); 1 when the alpha is unknown
    /// (an undecodable file must not make an image untouchable).
    /// </summary>
    public float GetAlpha(int x, int y)
    {
        if (_alpha is null && _readAlpha is not null) _alpha = _readAlpha() ?? [];
        if (_alpha is null || _alpha.Length < width * height) return 1f;
        x = Math.Clamp(x, 0, width - 1);
        y = Math.Clamp(y, 0, height - 1);
        return _alpha[y * width + x] / 255f;
    }

    // Atlas pages learn the alpha of each image put into them.
    internal void WriteAlpha(int x, int y, int w, int h, byte[] rgba)
    {
        if (_alpha is null || _alpha.Length < width * height) return;
        for (int row = 0; row < h; row++)
            for (int col = 0; col < w; col++)
                _alpha[(y + row) * width + x + col] = rgba[(row * w + col) * 4 + 3];
    }

    public override string ToString() => $"{name} ({width}x{height})";
}

using Galley.Engine.Core;

namespace Galley.Engine.UI;

/// <summary>
/// A region of a texture with a nine-slice border. Rectangles and borders are in texture pixels; rect has its
/// origin at the texture's top-left corner. pixelsPerUnit 100 maps one pixel to one layout unit.
/// </summary>
public sealed class Sprite
{
    /// <summary>The pixels-per-unit at which one sprite pixel is one layout unit.</summary>
    public const float ReferencePixelsPerUnit = 100f;

    Sprite(string name, Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border, Vector4 padding)
    {
        this.name = name;
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
        this.padding = padding;
        ink = new Rect(0, 0, rect.width, rect.height);
    }

    /// <summary>Makes a sprite from part of a texture.</summary>
    /// <param name="border">Nine-slice border: left, bottom, right, top, in pixels.</param>
    /// <param name="padding">Pixels of the region that lie outside the drawn rectangle (a baked shadow): left, bottom, right, top.</param>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = ReferencePixelsPerUnit,
        Vector4 border = default, Vector4 padding = default, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.width <= 0 || rect.height <= 0) throw new ArgumentException($"sprite rectangle {rect} is empty", nameof(rect));
        if (rect.xMin < 0 || rect.yMin < 0 || rect.xMax > texture.width || rect.yMax > texture.height)
            throw new ArgumentException($"sprite rectangle {rect} lies outside its {texture.width}x{texture.height} texture", nameof(rect));
        if (pixelsPerUnit <= 0) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "pixels per unit must be positive");
        return new Sprite(name ?? texture.name, texture, rect, pivot, pixelsPerUnit, border, padding);
    }

    /// <summary>A sprite over a whole texture.</summary>
    public static Sprite Create(Texture2D texture, string? name = null)
        => Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), name: name);

    /// <summary>The sprite's name (what templates and tree dumps refer to).</summary>
    public string name { get; }

    /// <summary>The texture the region lies in.</summary>
    public Texture2D texture { get; }

    /// <summary>The region in texture pixels, from the top-left corner.</summary>
    public Rect rect { get; }

    /// <summary>The pivot as a fraction of the region.</summary>
    public Vector2 pivot { get; }

    /// <summary>Pixels per world unit.</summary>
    public float pixelsPerUnit { get; }

    /// <summary>Nine-slice border in pixels: left (x), bottom (y), right (z), top (w).</summary>
    public Vector4 border { get; }

    /// <summary>Pixels drawn outside the rectangle: left (x), bottom (y), right (z), top (w).</summary>
    public Vector4 padding { get; }

    /// <summary>The region's size in layout units without its padding (what SetNativeSize gives).</summary>
    public Vector2 nativeSize
        => new Vector2(rect.width - padding.X - padding.Z, rect.height - padding.Y - padding.W) * (ReferencePixelsPerUnit / pixelsPerUnit);

    /// <summary>
    /// The part of the region that holds visible pixels, widened by a few pixels for the filtering reach, in region
    /// pixels from the top-left (the whole region when unknown). Simple images draw only this part: transparent
    /// borders cost a software rasteriser as much as visible pixels.
    /// </summary>
    internal Rect ink { get; set; }

    /// <summary>Gives the sprite the bounds of its visible pixels (RGBA rows of the region, top to bottom).</summary>
    internal void FindInk(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int x0 = width, y0 = height, x1 = -1, y1 = -1;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                if (rgba[(y * width + x) * 4 + 3] != 0)
                {
                    if (x < x0) x0 = x;
                    if (x > x1) x1 = x;
                    if (y < y0) y0 = y;
                    y1 = y;
                }
        if (x1 < 0) return; // nothing visible: keep the whole region, as a hit rectangle still needs it
        ink = Rect.MinMax(Math.Max(0, x0 - InkMargin), Math.Max(0, y0 - InkMargin), Math.Min(width, x1 + 1 + InkMargin), Math.Min(height, y1 + 1 + InkMargin));
    }

    // Texels kept around the visible pixels: what the smaller mipmap levels and bilinear filtering spread them by
    // when a sprite is drawn at down to a third of its size.
    const int InkMargin = 4;

    /// <summary>The texture coordinates (0..1, v down) of a point given in region pixels from the region's top-left.</summary>
    internal Vector2 UV(float px, float py) => new((rect.x + px) / texture.width, (rect.y + py) / texture.height);

    public override string ToString() => name;
}

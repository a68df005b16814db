using Galley.Engine.Backends;
using Galley.Engine.Core;

namespace Galley.Engine.UI;

/// <summary>
/// Packs small images into shared pages as they are first loaded, so that a screen of many different icons draws
/// from one or two textures instead of switching texture for every icon. Shelf packing with a gutter whose pixels
/// repeat each image's edge (no bleeding when sampled between pixels).
/// </summary>
public sealed class SpriteAtlas
{
    /// <summary>The side of a page in pixels.</summary>
    public const int PageSize = 2048;
    /// <summary>The largest side an image may have to go into a page.</summary>
    public const int MaxImageSide = 256;
    // Wide enough that the first two smaller mipmap levels still keep neighbours apart.
    const int Gutter = 4;

    readonly IBackend _backend;
    readonly List<Page> _pages = new();

    sealed class Page(Texture2D texture)
    {
        public readonly Texture2D Texture = texture;
        public int ShelfY, ShelfHeight, X;
    }

    public SpriteAtlas(IBackend backend) => _backend = backend;

    /// <summary>The pages made so far.</summary>
    public int PageCount => _pages.Count;

    /// <summary>True when an image of that size goes into a page.</summary>
    public static bool Fits(int width, int height) => width > 0 && height > 0 && width <= MaxImageSide && height <= MaxImageSide;

    /// <summary>Puts an image into a page and returns the page's texture and where the image lies in it.</summary>
    public (Texture2D texture, Rect rect) Add(byte[] rgba, int width, int height)
    {
        if (!Fits(width, height)) throw new ArgumentException($"a {width}x{height} image is too large for the atlas", nameof(width));
        // Cells of even size at even places: a page's smaller levels are rebuilt from each cell's own texels.
        int w = Even(width + Gutter * 2), h = Even(height + Gutter * 2);
        Page? page = _pages.Count > 0 ? _pages[^1] : null;
        if (page is not null && page.X + w > PageSize)
        {
            page.ShelfY += page.ShelfHeight;
            page.ShelfHeight = 0;
            page.X = 0;
        }
        if (page is null || page.ShelfY + h > PageSize) page = NewPage();
        int x = page.X, y = page.ShelfY;
        page.X += w;
        page.ShelfHeight = Math.Max(page.ShelfHeight, h);

        var padded = Extrude(rgba, width, height, w, h);
        _backend.UpdateTexture(page.Texture.handle, x, y, w, h, padded);
        page.Texture.WriteAlpha(x, y, w, h, padded);
        return (page.Texture, new Rect(x + Gutter, y + Gutter, width, height));
    }

    Page NewPage()
    {
        var handle = _backend.CreateTexture(PageSize, PageSize, new byte[PageSize * PageSize * 4], mipmaps: true);
        var page = new Page(new Texture2D("atlas" + _pages.Count, handle, PageSize, PageSize, new byte[PageSize * PageSize], null));
        _pages.Add(page);
        return page;
    }

    static int Even(int n) => n + (n & 1);

    // The image with its edge pixels repeated into the gutter around it (w x h, the cell).
    static byte[] Extrude(byte[] rgba, int width, int height, int w, int h)
    {
        var o = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            int sy = Math.Clamp(y - Gutter, 0, height - 1);
            for (int x = 0; x < w; x++)
            {
                int sx = Math.Clamp(x - Gutter, 0, width - 1);
                Buffer.BlockCopy(rgba, (sy * width + sx) * 4, o, (y * w + x) * 4, 4);
            }
        }
        return o;
    }
}

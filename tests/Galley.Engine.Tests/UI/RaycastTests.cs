/*
 * Tests which graphics a screen point hits, and the two things hit testing leans on: group
 * interactivity and pixel alpha held on the CPU. The tap cases start from a half-transparent
 * image, change one thing about it, and then ask the image, UiSystem and EventSystem the same
 * question, which must get the same answer from all three. The PNG and atlas tests decode a tiny
 * image assembled byte by byte in TinyPalettePng, so their expected pixel values can be read off
 * its palette.
 */
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;

namespace Galley.Engine.Tests.UI;

public class RaycastTests : UiTest
{
    // A 200x100 image centred on the window (x 540..740, y 310..410) whose texture is clear on its left half.
    Image HalfClear()
    {
        // Four bytes per pixel with alpha last, so pixel (2, 1) has its alpha at (1 * 4 + 2) * 4 +
        // 3 = 27. Each of the 4 columns covers 50 units of the image: a tap at x 560 falls in
        // clear column 0, one at 720 in solid column 3.
        var rgba = new byte[4 * 2 * 4];
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 4; x++)
                rgba[(y * 4 + x) * 4 + 3] = x < 2 ? (byte)0 : (byte)255;
        var sprite = Sprite.Create(UiAssets.Current.CreateTexture("half", 4, 2, rgba));
        var image = Box(200, 100, name: "image").gameObject.AddComponent<Image>();
        image.sprite = sprite;
        return image;
    }

    /// <summary>
    /// Each change runs on a finished image that sits directly on the canvas, before any raycast.
    /// The tap points assume the image still covers x 540 to 740 afterwards.
    /// </summary>
    public static TheoryData<string, Action<Image>, float, bool> Cases => new()
    {
        // what is changed, the x of the tap (y is the image's middle), whether it hits
        { "plain, left half", _ => { }, 560, true },
        { "outside the rectangle", _ => { }, 530, false },
        { "threshold, clear pixel", i => i.alphaHitTestMinimumThreshold = 0.5f, 560, false },
        { "threshold, solid pixel", i => i.alphaHitTestMinimumThreshold = 0.5f, 720, true },
        { "not a raycast target", i => i.raycastTarget = false, 720, false },
        { "inactive", i => i.gameObject.SetActive(false), 720, false },
        { "disabled", i => i.enabled = false, 720, false },
        { "group lets raycasts through", i => Group(i).blocksRaycasts = false, 720, false },
        { "faded group still blocks", i => Group(i).alpha = 0, 720, true },
        { "mask cuts the right half off", i => Mask(i), 720, false },
        { "mask keeps the left half", i => Mask(i), 560, true },
    };

    /// <summary>
    /// The image's parent is the canvas when the cases call this, so the group governs the whole
    /// canvas and not the image alone.
    /// </summary>
    static CanvasGroup Group(Image i) => i.transform.parent!.gameObject.AddComponent<CanvasGroup>();

    // A mask over the left half of the image, as a parent between the canvas and the image.
    static void Mask(Image i)
    {
        var canvas = i.transform.parent!;
        var mask = new GameObject("mask", canvas).rectTransform;
        mask.sizeDelta = new Vector2(200, 100);
        // Measured from the canvas centre at x 640, the mask spans x 390 to 590 and so overlaps
        // the image from 540 to 590. The tap at 560 is inside it and the one at 720 is not.
        mask.anchoredPosition = new Vector2(-150, 0);
        mask.gameObject.AddComponent<RectMask2D>();
        // Keeping the world position leaves the image where it was on screen; otherwise it would
        // move along with its off-centre parent and the tap points would no longer match.
        i.transform.SetParent(mask, worldPositionStays: true);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tap_hits_what_it_should(string scenario, Action<Image> change, float x, bool hits)
    {
        // The scenario only labels the case in the test output.
        _ = scenario;
        var image = HalfClear();
        change(image);
        Assert.Equal(hits, image.Raycast(new Vector2(x, 360)));
        var all = new List<Graphic>();
        UiSystem.Current.RaycastAll(new Vector2(x, 360), all);
        Assert.Equal(hits, all.Contains(image));
        // The event system's own walk reads the same components through its interfaces.
        var found = new List<RaycastResult>();
        EventSystem.current.RaycastAll(new Vector2(x, 360), found);
        Assert.Equal(hits, found.Exists(r => r.gameObject == image.gameObject));
    }

    [Fact]
    public void Raycast_all_lists_the_nearest_first()
    {
        // The boxes span x 490 to 790 and 590 to 690, so 640 lies in both and 520 in the back one
        // only. Back and front share a canvas, where the later sibling is nearer; the overlay's
        // higher sorting order puts its image ahead of them.
        var back = Box(300, 300, name: "back").gameObject.AddComponent<Image>();
        var front = Box(100, 100, name: "front").gameObject.AddComponent<Image>();
        var overlay = new GameObject("Overlay").AddComponent<Canvas>();
        overlay.sortingOrder = 3;
        var top = new GameObject("top", overlay.transform).AddComponent<Image>();
        var hits = new List<Graphic>();
        UiSystem.Current.RaycastAll(new Vector2(640, 360), hits);
        Assert.Equal(new Graphic[] { top, front, back }, hits);
        // The list still holds three hits from the first call, so this also checks that RaycastAll
        // replaces the contents and does not append.
        UiSystem.Current.RaycastAll(new Vector2(520, 360), hits);
        Assert.Equal(new Graphic[] { back }, hits);
    }

    [Fact]
    public void Interaction_follows_the_nearest_group_that_decides()
    {
        var outer = Box(100, 100, name: "outer");
        outer.gameObject.AddComponent<CanvasGroup>().interactable = false;
        var inner = Box(50, 50, outer, "inner");
        var leaf = Box(10, 10, inner, "leaf");
        Assert.False(CanvasGroup.IsInteractable(leaf));
        // Without a group of its own, inner passed on outer's refusal. Its new group is
        // interactable by default and ends the search there, so outer no longer counts.
        inner.gameObject.AddComponent<CanvasGroup>().ignoreParentGroups = true;
        Assert.True(CanvasGroup.IsInteractable(leaf));
    }

    [Fact]
    public void A_png_keeps_its_alpha_on_the_cpu()
    {
        // A 3x1 palette PNG whose middle pixel is clear, written by hand so the decoder is tested on real bytes.
        var alpha = PngDecoder.ReadAlpha(TinyPalettePng());
        Assert.Equal(new byte[] { 255, 0, 128 }, alpha);
        var rgba = PngDecoder.ReadRgba(TinyPalettePng(), out int w, out int h);
        Assert.Equal((3, 1), (w, h));
        // The clear pixel keeps its green of 255, which shows that colour is not multiplied by
        // alpha during decoding.
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 255, 0, 0, 0, 0, 255, 128 }, rgba);
    }

    [Fact]
    public void Small_sprites_share_an_atlas_page_and_keep_their_alpha()
    {
        var dir = Directory.CreateTempSubdirectory("galley-atlas");
        try
        {
            File.WriteAllBytes(Path.Combine(dir.FullName, "a.png"), TinyPalettePng());
            File.WriteAllBytes(Path.Combine(dir.FullName, "b.png"), TinyPalettePng());
            var a = UiAssets.Current.LoadSprite(Path.Combine(dir.FullName, "a.png"));
            var b = UiAssets.Current.LoadSprite(Path.Combine(dir.FullName, "b.png"));
            // A second load of the same path must give the same sprite object, not another copy
            // packed into the page.
            Assert.Same(a, UiAssets.Current.LoadSprite(Path.Combine(dir.FullName, "a.png")));
            Assert.Same(a.texture, b.texture);
            Assert.False(a.rect.Overlaps(b.rect));
            Assert.Equal(("a", 3f, 1f), (a.name, a.rect.width, a.rect.height));
            // The middle pixel is clear in both, wherever they were packed.
            Assert.Equal(0f, b.texture.GetAlpha((int)b.rect.x + 1, (int)b.rect.y));
            // Sprite rectangles are positions within the shared page, so pixel lookups have to add
            // rect.x and rect.y. GetAlpha scales the byte to 0..1, so 255 reads as 1.
            Assert.Equal(1f, b.texture.GetAlpha((int)b.rect.x, (int)b.rect.y));
        }
        finally { dir.Delete(recursive: true); }
    }

    /// <summary>
    /// Builds a valid chunk sequence apart from its checksums. The palette and its transparency
    /// must come before the pixel data, as the PNG format requires.
    /// </summary>
    static byte[] TinyPalettePng()
    {
        using var ms = new MemoryStream();
        ms.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        void Chunk(string type, byte[] data)
        {
            var len = new byte[4];
            // PNG lengths are big-endian and count the data only, not the four type letters or the
            // checksum.
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
            ms.Write(len);
            var body = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
            ms.Write(body);
            ms.Write(new byte[4]); // the reader does not check checksums
        }
        // Width 3, height 1, 8 bits per index, colour type 3 for a palette, and no interlacing.
        Chunk("IHDR", [0, 0, 0, 3, 0, 0, 0, 1, 8, 3, 0, 0, 0]);
        Chunk("PLTE", [255, 0, 0, 0, 255, 0, 0, 0, 255]);
        // One alpha per palette entry: red is opaque, green clear and blue about half.
        Chunk("tRNS", [255, 0, 128]);
        using var z = new MemoryStream();
        // The compressor must be disposed before z is read, as that writes out the last of the
        // data; leaveOpen keeps z usable afterwards. With the sub filter each byte adds the one to
        // its left, so 0, 1, 1 decodes to 0, 1, 2.
        using (var zs = new System.IO.Compression.ZLibStream(z, System.IO.Compression.CompressionLevel.Optimal, leaveOpen: true))
            zs.Write([1, 0, 1, 1]); // filter "sub": indices 0, 1, 2
        Chunk("IDAT", z.ToArray());
        Chunk("IEND", []);
        return ms.ToArray();
    }
}

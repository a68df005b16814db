/*
 * Checks what images, masks, canvases and dim layers put in the draw list. A test makes nodes with
 * Picture or Box, runs a frame and reads the vertices back; Bounds and Area reduce a run to a
 * rectangle or a surface, so most checks don't depend on how a shape was cut into quads. Expected
 * positions are window pixels with y down, where a centred box has its middle at 640,360.
 */
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Engine.Tests.UI;

public class ImageDrawTests : UiTest
{
    /// <summary>
    /// Without a sprite the image still draws plain quads, which the radial fill and sorting tests
    /// rely on.
    /// </summary>
    Image Picture(float width, float height, Sprite? sprite = null)
    {
        var image = Box(width, height).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        return image;
    }

    /// <summary>
    /// Every byte is 255, so the sprite is opaque to its edges. Nothing is trimmed as a transparent
    /// border, and the fill and slice tests can expect exact rectangles.
    /// </summary>
    Sprite MakeSprite(int w, int h, Vector4 border = default)
    {
        var rgba = new byte[w * h * 4];
        Array.Fill(rgba, (byte)255);
        var texture = UiAssets.Current.CreateTexture("t", w, h, rgba);
        return Sprite.Create(texture, new Rect(0, 0, w, h), new Vector2(0.5f, 0.5f), border: border);
    }

    // The area of a run's quads (each quad split into two triangles) in square pixels.
    static float Area(DrawList list, in DrawCommand run)
    {
        // Vertices come four to a quad, in order round its outline, and both triangles share the
        // diagonal from 0 to 2. Overlapping quads would be counted twice, so the sum also shows up
        // pieces drawn over each other.
        var v = list.VerticesOf(in run);
        float area = 0;
        for (int i = 0; i < v.Length; i += 4)
            area += Tri(v[i].Position, v[i + 1].Position, v[i + 2].Position) + Tri(v[i].Position, v[i + 2].Position, v[i + 3].Position);
        return area;
    }

    /// <summary>
    /// Half the cross product of two edges, made positive so that the winding doesn't matter:
    /// (0,0), (10,0), (10,10) gives |100 - 0| / 2 = 50.
    /// </summary>
    static float Tri(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;

    static Rect Bounds(DrawList list, in DrawCommand run)
    {
        // The edges start inside out, so the first vertex sets all four.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var v in list.VerticesOf(in run))
        {
            x0 = MathF.Min(x0, v.Position.X); y0 = MathF.Min(y0, v.Position.Y);
            x1 = MathF.Max(x1, v.Position.X); y1 = MathF.Max(y1, v.Position.Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }

    [Fact]
    public void A_simple_image_draws_only_the_visible_part_of_its_sprite_on_the_whole_sprite_mapping()
    {
        var path = Path.Combine(RepoContent.Folder(), "Android", "common", "avocado.png");
        var sprite = UiAssets.Current.LoadSprite(path);
        Picture(256, 256, sprite); // centred on 1280x720: x 512..768, y 232..488, two pixels a texel
        Runtime.RunFrame();
        var run = Assert.Single(QuadRuns());
        var drawn = Bounds(Backend.Draw, run);
        // Less than 95% of 65536, about 62259 square pixels, must be covered, or the picture
        // wasn't trimmed at all.
        Assert.True(drawn.width * drawn.height < 0.95f * 256 * 256, $"the transparent border is drawn too: {drawn}");

        float u0 = sprite.rect.x / sprite.texture.width, u1 = sprite.rect.xMax / sprite.texture.width;
        float v0 = sprite.rect.y / sprite.texture.height, v1 = sprite.rect.yMax / sprite.texture.height;
        foreach (var vertex in Backend.Draw.VerticesOf(in run))
        {
            // Trimming has to cut position and UV by the same share, or the picture would stretch.
            // A vertex at x 640, halfway across the full 256, must have the u halfway between u0
            // and u1.
            Near(u0 + (vertex.Position.X - 512) / 256 * (u1 - u0), vertex.UV.X, 1e-5f);
            Near(v0 + (vertex.Position.Y - 232) / 256 * (v1 - v0), vertex.UV.Y, 1e-5f);
        }

        var alpha = PngDecoder.ReadAlpha(File.ReadAllBytes(path));
        // The alpha values are read row by row, w to a row. With i = w + 3 the texel is 3,1 and
        // its centre falls at 519,235; one left outside the drawn box must be fully transparent.
        int w = (int)sprite.rect.width;
        for (int i = 0; i < alpha.Length; i++)
        {
            float px = 512 + (i % w + 0.5f) * 2, py = 232 + (i / w + 0.5f) * 2;
            if (!drawn.Contains(new Vector2(px, py))) Assert.True(alpha[i] == 0, $"texel {i % w},{i / w} is visible but not drawn");
        }
    }

    /// <summary>
    /// Origin 0 is the left or the bottom edge, 1 the right or the top. A quarter of 200 from the
    /// right starts at 740 - 50 = 690; 0.3 of 100 from the bottom starts at 410 - 30 = 380, as y
    /// runs down.
    /// </summary>
    [Theory]
    // A 200x100 image centred on 1280x720 spans x 540..740, y 310..410.
    [InlineData(Image.FillMethod.Horizontal, 0, 0.25f, 540, 310, 50, 100)]
    [InlineData(Image.FillMethod.Horizontal, 1, 0.25f, 690, 310, 50, 100)]
    [InlineData(Image.FillMethod.Vertical, 0, 0.3f, 540, 380, 200, 30)]
    [InlineData(Image.FillMethod.Vertical, 1, 0.3f, 540, 310, 200, 30)]
    public void Straight_fills_cover_the_amount_from_the_origin(Image.FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        var image = Picture(200, 100, MakeSprite(8, 8));
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        Runtime.RunFrame();
        var run = Assert.Single(QuadRuns());
        Near(new Rect(x, y, w, h), Bounds(Backend.Draw, run));
    }

    /// <summary>
    /// Origin, direction and amount. The cases use each origin, and reach from a sliver of 18
    /// degrees to a fan only 0.36 degrees short of the full turn.
    /// </summary>
    public static TheoryData<int, bool, float> Radials => new()
    {
        { 0, true, 0.125f }, { 1, false, 0.3f }, { 2, true, 0.5f }, { 3, false, 0.77f }, { 0, false, 0.999f }, { 2, true, 0.05f },
    };

    [Theory]
    [MemberData(nameof(Radials))]
    public void A_radial_fill_of_a_square_covers_the_swept_share(int origin, bool clockwise, float amount)
    {
        var image = Picture(100, 100);
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Radial360;
        image.fillOrigin = origin;
        image.fillClockwise = clockwise;
        image.fillAmount = amount;
        Runtime.RunFrame();
        var run = Assert.Single(QuadRuns());
        // On a square the swept share of the area is not the share of the angle except at the corners' angles,
        // so compare with the area of the exact fan computed independently.
        Near(ExpectedFanArea(origin, clockwise, amount, 50f), Area(Backend.Draw, run), 5f); // the grid's error along the edges
    }

    // Integrates the fan numerically: the area of the part of the square whose angle from the start lies in the sweep.
    static float ExpectedFanArea(int origin, bool clockwise, float amount, float half)
    {
        // Angles here grow counter-clockwise with y up, so 1 starts at the right, 2 at the top, 3
        // at the left and 0 at the bottom. This differs from the window's y, but only the area is
        // compared.
        float start = origin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        // On a square of side 100 each cell is 0.125 wide. Sampling at cell centres keeps clear of
        // the exact middle, where no angle is defined.
        int n = 800;
        float cell = 2 * half / n, area = 0;
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
            {
                float x = -half + (i + 0.5f) * cell, y = -half + (j + 0.5f) * cell;
                float ang = MathF.Atan2(y, x) * 180f / MathF.PI;
                float rel = clockwise ? start - ang : ang - start;
                // The remainder in C# keeps the sign of its left side, so 360 is added and the
                // remainder taken again. From origin 1 counter-clockwise, a point at -90 gives
                // -90, then 270, which lies outside a sweep of 0.3 * 360 = 108.
                rel = ((rel % 360f) + 360f) % 360f;
                if (rel < amount * 360f) area += cell * cell;
            }
        return area;
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_the_middle()
    {
        var image = Picture(200, 100, MakeSprite(30, 30, border: new Vector4(10, 10, 10, 10)));
        image.type = Image.Type.Sliced;
        Runtime.RunFrame();
        var run = Assert.Single(QuadRuns());
        var v = Backend.Draw.VerticesOf(in run);
        // Nine pieces of four vertices. The checks below depend on their order: piece 6, from
        // vertex 24, is the top-left corner and piece 4 is the middle, 200 - 20 by 100 - 20.
        Assert.Equal(9 * 4, v.Length);
        // The top-left corner piece: 10x10 pixels at the image's corner, showing the sprite's first 10x10 texels.
        Near(540, v[0 + 24].Position.X);
        Near(new Rect(540, 310, 10, 10), QuadBounds(v, 6));
        Near(new Rect(550, 320, 180, 80), QuadBounds(v, 4));
        Near(0f, v[24].UV.X, 1e-4f);
        // Vertex 2 is the corner opposite vertex 0, so its u is the 10 texel border over the 30
        // texel width.
        Near(10f / 30f, v[24 + 2].UV.X, 1e-4f);
        // Without the centre only the eight pieces round it remain. The run is fetched again
        // because the next frame draws a new list.
        image.fillCenter = false;
        Runtime.RunFrame();
        Assert.Equal(8 * 4, Backend.Draw.VerticesOf(QuadRuns()[0]).Length);
    }

    /// <summary>
    /// Like Bounds, but for one quad of a run: quad 6 reads vertices 24 to 27.
    /// </summary>
    static Rect QuadBounds(ReadOnlySpan<QuadVertex> v, int quad)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = quad * 4; i < quad * 4 + 4; i++)
        {
            x0 = MathF.Min(x0, v[i].Position.X); y0 = MathF.Min(y0, v[i].Position.Y);
            x1 = MathF.Max(x1, v[i].Position.X); y1 = MathF.Max(y1, v[i].Position.Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }

    [Fact]
    public void Native_size_follows_the_sprite_and_its_pixels_per_unit()
    {
        var rgba = new byte[64 * 32 * 4];
        var texture = UiAssets.Current.CreateTexture("t", 64, 32, rgba);
        // At 200 pixels per unit the 64x32 texels come out at half size, 32x16; the starting 10x10
        // must be overwritten.
        var image = Picture(10, 10, Sprite.Create(texture, new Rect(0, 0, 64, 32), new Vector2(0.5f, 0.5f), pixelsPerUnit: 200));
        image.SetNativeSize();
        Assert.Equal(new Vector2(32, 16), image.rectTransform.rect.size);
    }

    [Fact]
    public void Canvas_groups_multiply_alpha_and_masks_clip_their_subtree()
    {
        var group = Box(400, 400, name: "group");
        group.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var masked = Box(100, 100, group, "masked");
        masked.gameObject.AddComponent<RectMask2D>();
        var inner = Picture(50, 50);
        // Picture parents its node to the canvas, so it is moved here. Passing false keeps the
        // local placement, which centres it in the mask.
        inner.transform.SetParent(masked, false);
        inner.color = new Color(1, 1, 1, 0.8f);
        var hidden = Box(10, 10, group, "faded");
        var faded = hidden.gameObject.AddComponent<CanvasGroup>();
        faded.alpha = 0;
        hidden.gameObject.AddComponent<Image>();
        Runtime.RunFrame();

        var kinds = new List<string>();
        foreach (var c in Backend.Draw.Commands)
            kinds.Add(c.Kind == DrawKind.Quads ? $"quads a={c.Tint.a:0.##}" : c.Kind == DrawKind.PushScissor ? $"clip {c.Dest}" : c.Kind.ToString());
        // The image's own 0.8 times the group's 0.5 gives 0.4. The exact list also proves that the
        // group with alpha 0 adds no command, not even an invisible quad.
        Assert.Equal(new[] { "clip (x:590, y:310, width:100, height:100)", "quads a=0.4", "PopScissor" }, kinds);
    }

    [Fact]
    public void Canvases_draw_in_sorting_order_and_siblings_in_order()
    {
        var overlay = new GameObject("Overlay").AddComponent<Canvas>();
        overlay.sortingOrder = 5;
        var top = new GameObject("OnTop", overlay.transform).AddComponent<Image>();
        top.color = Color.red;
        var a = Picture(10, 10);
        a.color = Color.green;
        var b = Picture(10, 10);
        b.color = Color.blue;
        var nested = new GameObject("Popup", Canvas.transform).AddComponent<Canvas>();
        nested.overrideSorting = true;
        nested.sortingOrder = 10;
        var popup = new GameObject("Face", nested.transform).AddComponent<Image>();
        popup.color = Color.yellow;
        var c = Picture(10, 10);
        c.color = Color.white;
        Runtime.RunFrame();
        // White comes after the popup among the siblings yet draws before it, because the popup's
        // overriding order of 10 lifts it out of its parent, past the overlay's 5.
        Assert.Equal(new[] { Color.green, Color.blue, Color.white, Color.red, Color.yellow }, QuadRuns().Select(r => r.Tint));

        b.transform.SetAsFirstSibling();
        nested.sortingOrder = 1;
        Runtime.RunFrame();
        // Order 1 puts the popup under the overlay but still above the canvas that holds it, while
        // blue moves ahead of green as first sibling.
        Assert.Equal(new[] { Color.blue, Color.green, Color.white, Color.yellow, Color.red }, QuadRuns().Select(r => r.Tint));
    }

    [Fact]
    public void A_dim_layer_covers_everything_but_its_holes()
    {
        var layer = Box(400, 300, name: "dim").gameObject.AddComponent<DimLayer>();
        var one = Box(100, 50, name: "one");
        one.anchoredPosition = new Vector2(-100, 0);
        var two = Box(60, 60, name: "two");
        two.anchoredPosition = new Vector2(120, 60);
        var outside = Box(50, 50, name: "outside");
        outside.anchoredPosition = new Vector2(600, 0);
        layer.holes.AddRange([one, two, outside]);
        Runtime.RunFrame();
        var run = Assert.Single(QuadRuns());
        // The two inner holes don't overlap, so their areas are simply subtracted, leaving 111400.
        // The third spans x 1215 to 1265, clear of the layer's 440 to 840, and must take nothing
        // away.
        Near(400 * 300 - 100 * 50 - 60 * 60, Area(Backend.Draw, run), 0.5f);
        // The layer still catches taps inside a hole.
        Assert.True(layer.Raycast(new Vector2(640 - 100, 360)));
    }
}

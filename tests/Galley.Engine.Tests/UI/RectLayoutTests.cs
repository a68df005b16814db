/*
 * Tests the geometry beneath the UI: how anchors, pivot, position and size delta become a screen
 * rectangle, how the canvas scales to the window, and how points convert between local, world and
 * screen space. Layout y runs up from the centre while screen y runs down from the top, so signs
 * flip between inputs and expected values. Most cases use the default 1280x720 window, where one
 * layout unit is one pixel; the window cases change the backend's size and run a frame before
 * reading anything.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Engine.Tests.UI;

public class RectLayoutTests : UiTest
{
    // A 400x300 parent centred on a 1280x720 window; the child's screen bounds in window pixels (y down).
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Cases => new()
    {
        { "centred, fixed size", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new Rect(590, 335, 100, 50) },
        { "top-left corner, pivot top-left", new(0, 1), new(0, 1), new(0, 1), new(10, -20), new(100, 50), new Rect(450, 230, 100, 50) },
        { "bottom-right, pivot bottom-right", new(1, 0), new(1, 0), new(1, 0), new(-10, 10), new(60, 40), new Rect(770, 460, 60, 40) },
        { "stretched, inset 10", new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, new(-20, -20), new Rect(450, 220, 380, 280) },
        { "stretched across, fixed height at the top", new(0, 1), new(1, 1), new(0.5f, 1), new(0, -5), new(0, 30), new Rect(440, 215, 400, 30) },
        { "anchors at a quarter, pivot off-centre", new(0.25f, 0.25f), new(0.25f, 0.25f), new(0.25f, 0.75f), new(0, 0), new(40, 40), new Rect(530, 425, 40, 40) },
        { "anchor span in the middle half", new(0.25f, 0.25f), new(0.75f, 0.75f), new(0, 0), new(5, 5), Vector2.Zero, new Rect(545, 280, 200, 150) },
    };

    /// <summary>
    /// The size is the anchor span plus sizeDelta, and the position is the pivot's offset from the
    /// anchors. For the quarter case, the anchor is at screen (540, 435) in a parent covering
    /// 440..840 by 210..510. The pivot lies a quarter in from the left and a quarter down from the
    /// top of a 40-unit square, which gives the corner (530, 425).
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_and_pivots_place_the_rectangle(string scenario, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, Rect screen)
    {
        _ = scenario;
        var parent = Box(400, 300);
        var child = Node(parent, anchorMin, anchorMax, pivot, position, sizeDelta);
        Near(screen, RectTransformUtility.ScreenBounds(child));
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(child, screen.center));
        // Two pixels past the right edge is clear of rounding, yet close enough to catch a
        // rectangle that is too wide.
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(child, new Vector2(screen.xMax + 2, screen.center.Y)));
    }

    /// <summary>
    /// Layout height stays at 720. At 1024x768 the canvas scale is 768 / 720, so the width is 1024
    /// * 720 / 768 = 960 and marked elements shrink by 960 / 1280 = 0.75. At 2400x1080 the width of
    /// 1600 exceeds 1280, and the factor stays at 1 instead of growing.
    /// </summary>
    public static TheoryData<int, int, float, float> Windows => new()
    {
        // window, the canvas's layout width, and what the adaptation scales marked elements by
        { 1280, 720, 1280, 1f },
        { 1024, 768, 960, 0.75f },
        { 2400, 1080, 1600, 1f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_canvas_matches_height_and_tall_windows_shrink_marked_elements(int width, int height, float layoutWidth, float adaptation)
    {
        // The runtime already exists with the default size, so the new one is set on the backend
        // and reaches the canvas and the popup through the frame run below.
        Backend.Width = width;
        Backend.Height = height;
        var popup = Box(1280, 720);
        popup.gameObject.AddComponent<AdaptToScreen>();
        Runtime.RunFrame();

        Near(layoutWidth, ((RectTransform)Canvas.transform).rect.width);
        Near(720, ((RectTransform)Canvas.transform).rect.height);
        Near(adaptation, ScreenAdaptation.ScaleFor(width, height), 1e-5f);
        Near(adaptation, popup.localScale.X, 1e-5f);
        // The adapted 1280-wide popup never runs past the window's sides.
        var bounds = RectTransformUtility.ScreenBounds(popup);
        // In the 1024 window the popup fills the width exactly, 1280 * 0.75 layout units being
        // 1024 pixels, so half a pixel is allowed for rounding.
        Assert.True(bounds.xMin >= -0.5f && bounds.xMax <= width + 0.5f, $"{bounds} on a {width}x{height} window");
    }

    public static TheoryData<string, Vector3, float, float, bool> Parents => new()
    {
        // parent's place, z turn, scale, mirrored (y turned 180)
        { "plain", new(120, -40, 0), 0, 1, false },
        { "scaled down", new(-200, 80, 0), 0, 0.5f, false },
        { "scaled up and turned", new(50, 50, 0), 30, 1.75f, false },
        { "mirrored", new(-300, 0, 0), 0, 1.25f, true },
    };

    [Theory]
    [MemberData(nameof(Parents))]
    public void Screen_and_local_points_round_trip_across_scaled_parents(string scenario, Vector3 place, float turn, float scale, bool mirrored)
    {
        _ = scenario;
        var outer = Box(600, 400);
        outer.localPosition = place;
        // Half a turn about y reverses the x axis, so the mirrored case checks that the conversion
        // back copes with a flipped parent.
        outer.localEulerAngles = new Vector3(0, mirrored ? 180 : 0, turn);
        outer.localScale = new Vector3(scale, scale, 1);
        var inner = Box(200, 100, outer);
        // Different x and y scales beneath a turned parent expose a conversion that swaps the axes
        // or applies scale and rotation in the wrong order.
        inner.localScale = new Vector3(1.5f, 0.8f, 1);
        inner.anchoredPosition = new Vector2(30, -20);

        foreach (var local in new[] { new Vector2(0, 0), new Vector2(90, 40), new Vector2(-75, 33) })
        {
            var world = inner.TransformPoint(new Vector3(local, 0));
            var screen = RectTransformUtility.WorldToScreenPoint(world);
            // The result says whether the conversion worked; the point itself comes back through
            // the out parameter, in inner's own units.
            Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(inner, screen, out var back));
            Near(local.X, back.X, 0.01f);
            Near(local.Y, back.Y, 0.01f);
            var worldBack = UiScreen.ScreenToWorldPoint(screen);
            // A screen point carries no depth and converts back onto the z = 0 plane, so z is
            // dropped before comparing. The tolerance of 1e-4 world units equals 0.01 layout
            // units.
            Assert.True(Vector3.Distance(world with { Z = 0 }, worldBack) < 1e-4f);
        }
    }

    [Fact]
    public void One_world_unit_is_a_hundred_layout_units_with_the_origin_at_the_window_centre()
    {
        var box = Box(10, 10);
        box.anchoredPosition = new Vector2(250, -100);
        Assert.True(Vector3.Distance(new Vector3(2.5f, -1f, 0), box.position) < 1e-5f);
        var p = UiScreen.WorldToScreenPoint(box.position);
        // An offset of 250 to the right adds to x, while 100 downwards, negative in layout, adds
        // to the screen's y.
        Near(640 + 250, p.X);
        Near(360 + 100, p.Y);
    }
}

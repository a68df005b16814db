/*
 * Drives the immediate-mode layer through a small client that wraps a delegate, so each test can
 * write its drawing code in place. A test registers the client with ImmediateGui.Current, runs a
 * frame, then reads the draw commands or feeds in pointer and wheel input and checks counters or
 * scroll positions. ScrollList returns the new position, which the delegate stores in a captured
 * local and passes in again on its next call.
 */
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;

namespace Galley.Engine.Tests.UI;

/// <summary>The immediate-mode layer: drawn after the canvases, its taps kept from the game below, long lists laid out in view only.</summary>
public sealed class ImmediateGuiTests : UiTest
{
    sealed class Client(Action<ImmediateGui> draw) : IImmediateGuiClient
    {
        public void OnGUI(ImmediateGui gui) => draw(gui);
    }

    readonly InputDriver pointer;

    /// <summary>
    /// The driver needs the base's Runtime, which a field initialiser couldn't use, as those run
    /// before the base constructor.
    /// </summary>
    public ImmediateGuiTests() => pointer = new InputDriver(Runtime);

    Button CanvasButton()
    {
        // Anchors from zero to one with no extra size stretch the button over the whole canvas, so
        // a tap the layer lets through lands on it wherever it is.
        var node = Node(Canvas.transform, Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, "Under");
        node.gameObject.AddComponent<Image>();
        return node.gameObject.AddComponent<Button>();
    }

    [Fact]
    public void A_tap_on_a_control_is_the_controls_and_a_tap_beside_it_reaches_the_canvas()
    {
        var under = CanvasButton();
        int canvasClicks = 0, guiClicks = 0;
        under.onClick.AddListener(() => canvasClicks++);
        ImmediateGui.Current.Add(new Client(gui =>
        {
            gui.BeginArea(new Rect(0, 0, 400, 720));
            if (gui.Button("over", 40)) guiClicks++;
            gui.EndArea();
        }));
        Runtime.RunFrame();

        pointer.Click(new Vector2(200, 20));
        // The counts are running totals: this tap at y 20 hits the 40 high control, and the next
        // one must leave guiClicks at 1.
        Assert.Equal((1, 0), (guiClicks, canvasClicks));

        pointer.Click(new Vector2(200, 300)); // inside the area, beside its controls
        Assert.Equal((1, 1), (guiClicks, canvasClicks));
    }

    [Fact]
    public void The_layer_draws_after_every_canvas()
    {
        Box(200, 200).gameObject.AddComponent<Image>();
        ImmediateGui.Current.Add(new Client(gui => gui.Box(new Rect(10, 10, 50, 50))));
        Runtime.RunFrame();

        var commands = Backend.Draw.Commands.ToArray();
        int lastQuads = Array.FindLastIndex(commands, c => c.Kind == DrawKind.Quads);
        int box = Array.FindIndex(commands, c => c.Kind is DrawKind.RoundedRect or DrawKind.Rect);
        // Comparing the first box with the last quad run covers the whole canvas. If no box was
        // drawn its index is -1, which fails as well.
        Assert.True(box > lastQuads, "the box drew before the canvas image");
    }

    [Theory]
    [InlineData(100)]
    [InlineData(1000)]
    public void A_long_list_lays_out_only_the_lines_in_view(int count)
    {
        var lines = Enumerable.Range(0, count).Select(i => $"[Log]line {i}\nmessage {i}").ToList();
        var scroll = new Vector2(0, 200);
        ImmediateGui.Current.Add(new Client(gui => scroll = gui.ScrollList(new Rect(800, 0, 400, 300), scroll, lines)));
        Runtime.RunFrame();

        int runs = Backend.Draw.Commands.ToArray().Count(c => c.Kind == DrawKind.Quads);
        // Both list lengths must meet the same limits, and the lower one shows that the view isn't
        // empty.
        Assert.InRange(runs, 2, 20); // a few lines' glyph runs, whatever the length of the list
        Assert.Equal(200, scroll.Y);
    }

    [Fact]
    public void The_wheel_and_a_drag_scroll_the_list_within_its_content()
    {
        var lines = Enumerable.Range(0, 50).Select(i => $"line {i}").ToList();
        var scroll = Vector2.Zero;
        ImmediateGui.Current.Add(new Client(gui => scroll = gui.ScrollList(new Rect(0, 0, 400, 300), scroll, lines)));
        Runtime.RunFrame();

        Backend.Input.MousePosition = new Vector2(100, 100);
        Backend.Input.WheelDelta = -2;
        Runtime.RunFrame();
        // A negative wheel delta moves down the list, one WheelStep for each unit.
        Assert.Equal(2 * ImmediateGui.WheelStep, scroll.Y);

        pointer.Drag(new Vector2(100, 250), new Vector2(100, 50), frames: 4);
        // Dragging up by 200 pixels adds 200 to the wheel's offset. The sum holds only if the
        // wheel delta isn't applied again during the drag's frames.
        Assert.Equal(2 * ImmediateGui.WheelStep + 200, scroll.Y, 0.5f);

        Backend.Input.WheelDelta = 1000;
        Runtime.RunFrame();
        // A turn far past the top stops at zero and doesn't go negative.
        Assert.Equal(0, scroll.Y);
    }
}

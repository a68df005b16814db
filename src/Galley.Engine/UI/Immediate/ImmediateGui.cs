using Galley.Engine.Core;

namespace Galley.Engine.UI;

/// <summary>Something that draws immediate-mode controls once a frame, above every canvas.</summary>
public interface IImmediateGuiClient
{
    void OnGUI(ImmediateGui gui);
}

/// <summary>
/// Immediate-mode controls drawn after the canvases, in window pixels (y down): areas, boxes, buttons, a selection
/// grid, labels and a vertical list that lays out only the lines in view. Controls stack down their area. A tap on
/// a control is the control's alone: the canvases below never see it. Main thread only.
/// </summary>
public sealed partial class ImmediateGui : IEngineService
{
    public const float ScrollbarWidth = 14;

    readonly List<IImmediateGuiClient> _clients = new();
    readonly List<Rect> _claimed = new(), _claimedNext = new();
    readonly Stack<Area> _areas = new();
    readonly TextLayout _layout = new();
    Runtime _runtime = null!;
    bool _wasHeld;
    Vector2 _lastPointer;

    struct Area
    {
        public Rect rect;
        public float cursor;
    }

    public static ImmediateGui Current => Runtime.Current.GetService<ImmediateGui>();

    /// <summary>The skin the controls use unless given a style.</summary>
    public GuiSkin skin { get; set; } = GuiSkin.Default;

    /// <summary>Pointer in window pixels and its edges this frame.</summary>
    public Vector2 pointer { get; private set; }
    public bool pointerHeld { get; private set; }
    public bool pointerWentDown { get; private set; }
    public bool pointerWentUp { get; private set; }
    public Vector2 pressPosition { get; private set; }
    public Vector2 pointerDelta { get; private set; }
    public float wheel { get; private set; }

    public float screenWidth => _runtime.Backend.Width;
    public float screenHeight => _runtime.Backend.Height;

    void IEngineService.Attach(Runtime runtime)
    {
        _runtime = runtime;
        runtime.GetService<UiSystem>(); // the canvases draw first
        runtime.AddFrameHandler(FramePhase.Render, Render);
    }

    public void Add(IImmediateGuiClient client)
    {
        if (!_clients.Contains(client)) _clients.Add(client);
    }

    public void Remove(IImmediateGuiClient client)
    {
        _clients.Remove(client);
        if (_clients.Count == 0) _claimed.Clear();
    }

    /// <summary>Whether a control drawn in the last pass lies under the window point: the canvases leave such a tap alone.</summary>
    public bool Claims(Vector2 point)
    {
        foreach (var rect in _claimed)
            if (rect.Contains(point)) return true;
        return false;
    }

    /// <summary>One pass: every client draws its controls; the canvases have drawn already.</summary>
    public void Render()
    {
        if (_clients.Count == 0) return;
        var input = _runtime.Backend.Input;
        pointer = input.MousePosition;
        pointerHeld = input.MouseButtons[0];
        pointerWentDown = pointerHeld && !_wasHeld;
        pointerWentUp = !pointerHeld && _wasHeld;
        _wasHeld = pointerHeld;
        if (pointerWentDown) pressPosition = pointer;
        pointerDelta = pointerWentDown ? Vector2.Zero : pointer - _lastPointer;
        _lastPointer = pointer;
        wheel = input.WheelDelta;
        _claimedNext.Clear();
        for (int i = 0; i < _clients.Count; i++)
        {
            _areas.Clear();
            try { _clients[i].OnGUI(this); }
            catch (Exception e) { Log.Exception(e); }
        }
        _claimed.Clear();
        _claimed.AddRange(_claimedNext);
    }

    // ----- areas and rows -----

    /// <summary>Starts an area; controls stack from its top. A style draws its background (and claims its taps).</summary>
    public void BeginArea(Rect rect, GuiStyle? style = null)
    {
        if (style is not null) Box(rect, style);
        _areas.Push(new Area { rect = rect, cursor = rect.y });
    }

    public void EndArea() => _areas.Pop();

    /// <summary>The next row of the current area: its full width (or the width given) at the given height.</summary>
    public Rect Row(float height, float width = -1)
    {
        if (_areas.Count == 0) _areas.Push(new Area { rect = new Rect(0, 0, screenWidth, screenHeight), cursor = 0 });
        var area = _areas.Pop();
        var rect = new Rect(area.rect.x, area.cursor, width < 0 ? area.rect.width : Math.Min(width, area.rect.width), height);
        area.cursor += height;
        _areas.Push(area);
        return rect;
    }

    /// <summary>What is left of the current area below its last row.</summary>
    public Rect Remaining()
    {
        var area = _areas.Peek();
        return new Rect(area.rect.x, area.cursor, area.rect.width, Math.Max(0, area.rect.yMax - area.cursor));
    }

    // ----- controls -----

    /// <summary>A background that takes the taps over it.</summary>
    public void Box(Rect rect, GuiStyle? style = null)
    {
        style ??= skin.box;
        Fill(rect, style.background, style);
        _claimedNext.Add(rect);
    }

    /// <summary>A button on the next row; true in the frame a tap that began on it ends on it.</summary>
    public bool Button(string text, float height, float width = -1, GuiStyle? style = null) => Button(Row(height, width), text, style);

    public bool Button(Rect rect, string text, GuiStyle? style = null)
    {
        style ??= skin.button;
        bool over = rect.Contains(pointer), began = rect.Contains(pressPosition);
        var back = pointerHeld && began && over ? style.pressed : over ? style.hover : style.background;
        Fill(rect, back, style);
        Text(rect, text, style);
        _claimedNext.Add(rect);
        return pointerWentUp && over && began;
    }

    /// <summary>A row of choices; the tapped one becomes the selection.</summary>
    public int SelectionGrid(int selected, IReadOnlyList<string> texts, int columns, float height)
    {
        var row = Row(height);
        float w = row.width / Math.Max(1, columns);
        for (int i = 0; i < texts.Count; i++)
        {
            var cell = new Rect(row.x + w * (i % columns), row.y + height * (i / columns), w, height);
            if (Button(cell, texts[i], i == selected ? skin.toggleOn : skin.choice)) selected = i;
        }
        return selected;
    }

    /// <summary>A label on the next row of its measured height, wrapped to the area's width.</summary>
    public void Label(string text, GuiStyle? style = null)
    {
        style ??= skin.label;
        var width = Remaining().width;
        var size = Measure(text, style, width - style.padding * 2, wrap: true);
        Text(Row(size.Y + style.padding * 2), text, style, wrap: true);
    }

    /// <summary>A label in a rectangle.</summary>
    public void Label(Rect rect, string text, GuiStyle? style = null) => Text(rect, text, style ?? skin.label, wrap: true);
}

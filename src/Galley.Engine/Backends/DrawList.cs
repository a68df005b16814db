using System.Runtime.InteropServices;
using Galley.Engine.Core;

namespace Galley.Engine.Backends;

/// <summary>The draw commands of one frame, in drawing order; the backend executes them when the frame ends.</summary>
public sealed class DrawList
{
    readonly List<DrawCommand> _commands = new(1024);
    int _scissorDepth;

    /// <summary>The colour the frame is cleared to.</summary>
    public Color ClearColor { get; set; } = Color.black;

    /// <summary>The commands so far.</summary>
    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    /// <summary>The number of commands so far.</summary>
    public int Count => _commands.Count;

    /// <summary>Empties the list for a new frame.</summary>
    public void Reset()
    {
        _commands.Clear();
        _scissorDepth = 0;
    }

    /// <summary>Adds a prepared command.</summary>
    public void Add(in DrawCommand command) => _commands.Add(command);

    /// <summary>Draws part of a texture into a screen rectangle, turned by degrees about origin (relative to dest's corner).</summary>
    public void DrawTexture(TextureHandle texture, Rect source, Rect dest, Vector2 origin, float rotation, Color tint)
        => _commands.Add(new DrawCommand { Kind = DrawKind.Texture, Texture = texture, Source = source, Dest = dest, Origin = origin, Rotation = rotation, Tint = tint });

    /// <summary>Fills a rectangle.</summary>
    public void FillRect(Rect dest, Color color) => _commands.Add(new DrawCommand { Kind = DrawKind.Rect, Dest = dest, Tint = color });

    /// <summary>Fills a rectangle with rounded corners (roundness 0..1 of the shorter side).</summary>
    public void FillRoundedRect(Rect dest, float roundness, Color color, int segments = 12)
        => _commands.Add(new DrawCommand { Kind = DrawKind.RoundedRect, Dest = dest, Roundness = roundness, Segments = segments, Tint = color });

    /// <summary>Outlines a rectangle with rounded corners.</summary>
    public void StrokeRoundedRect(Rect dest, float roundness, float thickness, Color color, int segments = 12)
        => _commands.Add(new DrawCommand { Kind = DrawKind.RoundedRectOutline, Dest = dest, Roundness = roundness, Thickness = thickness, Segments = segments, Tint = color });

    /// <summary>Draws text with its top-left corner at a position.</summary>
    public void DrawText(FontHandle font, string text, Vector2 position, float size, Color color, float spacing = 0f)
        => _commands.Add(new DrawCommand { Kind = DrawKind.Text, Font = font, Text = text, Dest = new Rect(position.X, position.Y, 0, size), FontSize = size, Spacing = spacing, Tint = color });

    /// <summary>Clips the following commands to a rectangle (nested clips intersect).</summary>
    public void PushScissor(Rect clip)
    {
        _scissorDepth++;
        _commands.Add(new DrawCommand { Kind = DrawKind.PushScissor, Dest = clip });
    }

    /// <summary>Ends the innermost clip.</summary>
    public void PopScissor()
    {
        if (_scissorDepth == 0) throw new InvalidOperationException("PopScissor without a matching PushScissor");
        _scissorDepth--;
        _commands.Add(new DrawCommand { Kind = DrawKind.PopScissor });
    }
}

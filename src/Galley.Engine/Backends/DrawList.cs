using System.Runtime.InteropServices;
using Galley.Engine.Core;

namespace Galley.Engine.Backends;

/// <summary>The draw commands of one frame, in drawing order; the backend executes them when the frame ends.</summary>
public sealed class DrawList
{
    readonly List<DrawCommand> _commands = new(1024);
    QuadVertex[] _vertices = new QuadVertex[4096];
    int _vertexCount;
    int _scissorDepth;
    int _openQuads = -1;

    /// <summary>The colour the frame is cleared to.</summary>
    public Color ClearColor { get; set; } = Color.black;

    /// <summary>The commands so far.</summary>
    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    /// <summary>The number of commands so far.</summary>
    public int Count => _commands.Count;

    /// <summary>The vertices of this frame's Quads commands.</summary>
    public ReadOnlySpan<QuadVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    /// <summary>The vertices of one Quads command.</summary>
    public ReadOnlySpan<QuadVertex> VerticesOf(in DrawCommand command) => _vertices.AsSpan(command.VertexStart, command.VertexCount);

    /// <summary>Empties the list for a new frame.</summary>
    public void Reset()
    {
        _commands.Clear();
        _vertexCount = 0;
        _scissorDepth = 0;
        _openQuads = -1;
    }

    /// <summary>
    /// Starts a Quads command with one texture (default: plain white) and tint; add its quads with Quad, then call
    /// EndQuads. A run that ends with no quads leaves no command behind.
    /// </summary>
    public void BeginQuads(TextureHandle texture, Color tint)
    {
        if (_openQuads >= 0) throw new InvalidOperationException("BeginQuads while another run of quads is open");
        _openQuads = _commands.Count;
        _commands.Add(new DrawCommand { Kind = DrawKind.Quads, Texture = texture, Tint = tint, VertexStart = _vertexCount });
    }

    /// <summary>Adds a quad to the open run: corners in window pixels with their texture coordinates.</summary>
    public void Quad(Vector2 p0, Vector2 uv0, Vector2 p1, Vector2 uv1, Vector2 p2, Vector2 uv2, Vector2 p3, Vector2 uv3)
    {
        if (_openQuads < 0) throw new InvalidOperationException("Quad outside BeginQuads/EndQuads");
        if (_vertexCount + 4 > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        var v = _vertices;
        int i = _vertexCount;
        v[i] = new QuadVertex(p0, uv0);
        v[i + 1] = new QuadVertex(p1, uv1);
        v[i + 2] = new QuadVertex(p2, uv2);
        v[i + 3] = new QuadVertex(p3, uv3);
        _vertexCount = i + 4;
    }

    /// <summary>Adds a triangle to the open run (a quad with its last corner repeated).</summary>
    public void Triangle(Vector2 p0, Vector2 uv0, Vector2 p1, Vector2 uv1, Vector2 p2, Vector2 uv2)
        => Quad(p0, uv0, p1, uv1, p2, uv2, p2, uv2);

    /// <summary>Closes the open run of quads.</summary>
    public void EndQuads()
    {
        if (_openQuads < 0) throw new InvalidOperationException("EndQuads without BeginQuads");
        var span = CollectionsMarshal.AsSpan(_commands);
        ref var c = ref span[_openQuads];
        c.VertexCount = _vertexCount - c.VertexStart;
        if (c.VertexCount == 0) _commands.RemoveAt(_openQuads);
        _openQuads = -1;
    }

    /// <summary>Drops any open run of quads (a draw that failed halfway must not poison the rest of the frame).</summary>
    public void AbortQuads()
    {
        if (_openQuads < 0) return;
        _vertexCount = _commands[_openQuads].VertexStart;
        _commands.RemoveAt(_openQuads);
        _openQuads = -1;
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

using Galley.Engine.Core;

namespace Galley.Engine.Backends;

/// <summary>The kinds of draw command a backend executes.</summary>
public enum DrawKind
{
    /// <summary>Part of a texture (Source) into a screen rectangle (Dest), turned about Origin, tinted.</summary>
    Texture,
    /// <summary>A solid rectangle.</summary>
    Rect,
    /// <summary>A solid rectangle with rounded corners (Roundness 0..1 of the shorter side, Segments per corner).</summary>
    RoundedRect,
    /// <summary>The outline of a rounded rectangle, Thickness pixels wide.</summary>
    RoundedRectOutline,
    /// <summary>Clips later commands to Dest, intersected with the clip already active.</summary>
    PushScissor,
    /// <summary>Restores the clip before the matching PushScissor.</summary>
    PopScissor,
    /// <summary>A run of text in a font at a size, its top-left corner at Dest's position.</summary>
    Text,
    /// <summary>
    /// Textured quads from the draw list's vertex buffer (VertexStart, VertexCount: four vertices a quad, in the
    /// order top-left, bottom-left, bottom-right, top-right for an unmirrored quad), one texture and tint for all.
    /// A triangle is a quad whose last two vertices coincide. An invalid texture means plain white.
    /// </summary>
    Quads,
}

/// <summary>One draw command. Coordinates are window pixels with y down.</summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public TextureHandle Texture;
    public Rect Source;
    public Rect Dest;
    public Vector2 Origin;
    /// <summary>Degrees, clockwise on screen, about Dest's position (which Origin offsets into the rectangle).</summary>
    public float Rotation;
    public Color Tint;
    public float Roundness;
    public int Segments;
    public float Thickness;
    public FontHandle Font;
    public string? Text;
    public float FontSize;
    public float Spacing;
    /// <summary>First vertex of a Quads command in DrawList.Vertices.</summary>
    public int VertexStart;
    /// <summary>Number of vertices of a Quads command (a multiple of four).</summary>
    public int VertexCount;
}

namespace Galley.Engine.Backends;

/// <summary>A corner of a textured quad: a position in window pixels (y down) and a texture coordinate (0..1, v down).</summary>
public struct QuadVertex
{
    public Vector2 Position;
    public Vector2 UV;

    public QuadVertex(Vector2 position, Vector2 uv)
    {
        Position = position;
        UV = uv;
    }

    public override readonly string ToString() => $"{Position} uv {UV}";
}

using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.UI.Look;

namespace Galley.Engine.UI;

/// <summary>
/// Draws the animated figure of the <see cref="ClipPlayer"/> on the same object inside its canvas, in the
/// canvas's draw order, so a title or loading animation sits between the images around it. Part sprites are
/// named "bundle/name" (a PNG in the bundle folder) or "look/style" (a generated look sprite); each part is
/// drawn at its sprite's native size times the pose's scale, centred on the pose's offset from the pivot.
/// </summary>
public sealed class ClipGraphic : Graphic
{
    /// <summary>The side of the plain square a part without a sprite is drawn as.</summary>
    public const float PlainPartSize = 16f;

    const string LookPrefix = Galley.Engine.Assets.EngineAssetTypes.LookBundle + "/";

    ClipPlayer? _player;
    readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);

    /// <summary>The figure this graphic draws.</summary>
    public ClipPlayer? player => _player != null ? _player : _player = GetComponent<ClipPlayer>();

    protected internal override void Populate(UiDrawContext ctx)
    {
        var figure = player;
        var track = figure?.GetCurrent(0);
        if (figure is null || track is null) return;
        float t = track.ClipTime;
        var m = ctx.LocalToScreen(rectTransform);
        var parts = track.Clip.Parts;
        for (int i = 0; i < parts.Count; i++)
        {
            var pose = parts[i].Sample(t);
            var sprite = pose.Sprite is null ? null : Find(pose.Sprite);
            var size = (sprite?.nativeSize ?? new Vector2(PlainPartSize)) * pose.Scale;
            var tint = ctx.Tint(color * figure.color * new Color(pose.Tint.X, pose.Tint.Y, pose.Tint.Z, pose.Tint.W * pose.Alpha));
            if (tint.a <= 0f || size.X == 0f || size.Y == 0f) continue;

            float rad = pose.Rotation * (MathF.PI / 180f), cos = MathF.Cos(rad), sin = MathF.Sin(rad);
            float hx = size.X / 2f, hy = size.Y / 2f;
            Vector2 Corner(float x, float y) =>
                UiDrawContext.Point(m, pose.Offset.X + x * cos - y * sin, pose.Offset.Y + x * sin + y * cos);
            var uvMin = sprite?.UV(0, 0) ?? Vector2.Zero;
            var uvMax = sprite?.UV(sprite.rect.width, sprite.rect.height) ?? Vector2.One;
            ctx.Draw.BeginQuads(sprite?.texture.handle ?? default, tint);
            ctx.Draw.Quad(
                Corner(-hx, hy), uvMin,
                Corner(-hx, -hy), new Vector2(uvMin.X, uvMax.Y),
                Corner(hx, -hy), uvMax,
                Corner(hx, hy), new Vector2(uvMax.X, uvMin.Y));
            ctx.Draw.EndQuads();
        }
    }

    // Looked up once per name; a missing picture is logged once and the part drawn as a plain square.
    Sprite? Find(string name)
    {
        if (_sprites.TryGetValue(name, out var known)) return known;
        Sprite? sprite = null;
        if (name.StartsWith(LookPrefix, StringComparison.Ordinal))
        {
            var style = name[LookPrefix.Length..];
            if (UiLook.HasStyle(style)) sprite = UiLook.Current.Get(style);
            else Log.Warning($"Clip picture \"{name}\" names no look style.", this);
        }
        else if (name.IndexOf('/') is > 0 and var slash && Assets.AssetTypes.IsGenerated(name[..slash]))
            sprite = UiAssets.Current.FindSprite(name);   // pictures made for the game ("kitchen/...") keep their own scale
        else if (!Assets.ContentFolder.IsPlainRelativeName(name))
            Log.Warning($"Clip picture \"{name}\" is not a plain name inside the content folder.", this); // ".." or a rooted path would reach outside it
        else
        {
            try { sprite = UiAssets.Current.LoadSprite(Path.Combine("Android", name + ".png")); }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or NotSupportedException)
            {
                Log.Warning($"Clip picture \"{name}\" could not be loaded: {e.Message}", this);
            }
        }
        _sprites[name] = sprite;
        return sprite;
    }
}

using System.Numerics;
using Galley.Engine.Animation;
using Galley.Engine.Assets;
using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework;

namespace Galley.Game;

/// <summary>
/// Draws the clip player on its object in the canvas's order, so an animated figure (a customer, a coin pile,
/// the combo burst) sits among the images around it. Sprite names in clips are "bundle/name".
/// </summary>
public class CharacterFigure : Graphic
{
    // The frames hold the engine's texture handles, so each world keeps its own.
    static readonly PerWorld<Dictionary<string, SpriteFrame?>> s_frames = new(() => new Dictionary<string, SpriteFrame?>(StringComparer.Ordinal));
    static Dictionary<string, SpriteFrame?> frames => s_frames.Value;
    static readonly SpriteLookup lookup = Find;

    [NonSerialized] ClipPlayer? player;

    protected override void Awake() => raycastTarget = false;

    protected override void Populate(UiDrawContext context)
    {
        player ??= GetComponent<ClipPlayer>();
        if (player == null || !player.isActiveAndEnabled) return;
        var m = context.LocalToScreen(transform);
        var placement = new DrawPlacement(new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42));
        player.Draw(context.Draw, placement, context.Alpha * color.a, lookup);
    }

    /// <summary>A sprite's frame by "bundle/name" (a painted look such as "look/disc" too), looked up once and kept.</summary>
    static SpriteFrame? Find(string name)
    {
        if (frames.TryGetValue(name, out var known)) return known;
        SpriteFrame? frame = null;
        var slash = name.LastIndexOf('/');
        if (slash > 0 && AssetTypes.IsGenerated(name[..slash])) frame = UiAssets.Current.FindFrame(name);
        else if (slash > 0 && AssetBundleMgr.Instance.GetAssetBundle(name[..slash])?.LoadAsset<Sprite>(name[(slash + 1)..]) is { } sprite)
            frame = new SpriteFrame(sprite.texture.handle, sprite.rect);
        frames[name] = frame;
        return frame;
    }
}

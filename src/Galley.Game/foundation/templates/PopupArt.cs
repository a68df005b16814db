using Galley.Engine.Assets;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// The painted sprites of the shared popups, reachable from templates as "popupart/NAME": the speech box
/// frames, the sunburst, the glow ring and the highlight frame.
/// </summary>
public static class PopupArt
{
    public const string Prefix = "popupart";

    public static void Register() => AssetTypes.RegisterGenerated<Sprite>(Prefix, name => name switch
    {
        "kuang_happy" => SpeechFrames.Happy,
        "kuang_sad" => SpeechFrames.Sad,
        "sunburst" => GlowSprites.Sunburst,
        "glow_ring" => GlowSprites.Ring,
        "glow_frame" => GlowSprites.Frame,
        _ => null,
    });
}

using Galley.Engine.UI;
using Galley.Engine.UI.Look;

namespace Galley.Engine.Assets;

// The asset kinds of the engine's other parts (images and fonts of the UI), registered in one table so that
// AssetTypes stays the only place a bundle asks which reader makes a type.
static class EngineAssetTypes
{
    /// <summary>The name templates use for the UI's generated sprites ("look/panel", "look/button_green").</summary>
    public const string LookBundle = "look";

    public static void RegisterAll()
    {
        AssetTypes.Register(s => UiAssets.Current.LoadSprite(s.FilePath), perRuntime: true, ".png");
        AssetTypes.Register(s => UiAssets.Current.LoadTexture(s.FilePath), perRuntime: true, ".png");
        AssetTypes.Register(s => UiAssets.Current.LoadFont(s.FilePath), perRuntime: true, ".otf", ".ttf");
        AssetTypes.RegisterGenerated(LookBundle, name => UiLook.HasStyle(name) ? UiLook.Current.Get(name) : null, everyRun: true);
    }
}

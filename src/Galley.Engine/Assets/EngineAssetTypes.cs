namespace Galley.Engine.Assets;

// The asset kinds of the engine's other parts (images and fonts of the UI), registered in one table so that
// AssetTypes stays the only place a bundle asks which reader makes a type.
static class EngineAssetTypes
{
    public static void RegisterAll()
    {
    }
}

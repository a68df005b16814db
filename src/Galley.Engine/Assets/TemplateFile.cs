namespace Galley.Engine.Assets;

// The template file a node or value was written in, with the bundle its bare asset names refer to.
sealed class TemplateFile(AssetBundle bundle, string name, string place)
{
    public AssetBundle Bundle { get; } = bundle;
    public string Name { get; } = name;
    public string Place { get; } = place;
}

using System.Numerics;
using Galley.Engine.Assets;
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// The kitchens' machine and counter pictures, served to templates as "kitchen/&lt;name&gt;". The content tool
/// (tools/KitchenArt) paints them at twice their layout size into content/Android/kitchen; they are read once
/// per engine and keep that scale, so a template's sizes and native sizes stay in layout units.
/// </summary>
public sealed class KitchenLook : IEngineService
{
    public const string Bundle = "kitchen";
    /// <summary>Picture pixels per layout unit.</summary>
    public const int Scale = 2;
    const string Folder = "Android/" + Bundle + "/";
    const string TexturePrefix = "kitchen_";

    readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
    Runtime? runtime;

    public void Attach(Runtime runtime) => this.runtime = runtime;

    public static KitchenLook Current => Runtime.Current.GetService<KitchenLook>();

    /// <summary>Lets templates name the pictures; installed with the game's asset kinds.</summary>
    public static void Install() => AssetTypes.RegisterGenerated<Sprite>(Bundle, name => Current.Get(name));

    /// <summary>The picture of that name, or null for a name the kitchen has no picture of.</summary>
    public Sprite? Get(string name)
    {
        if (sprites.TryGetValue(name, out var known)) return known;
        Sprite? sprite = null;
        var path = Path.Combine(runtime?.Options.ContentDirectory ?? "", Folder + name + ".png");
        if (name.IndexOfAny(['/', '\\', '.']) < 0 && File.Exists(path))
        {
            // A texture of its own, as each picture had when it was painted here: large bands such as the
            // counter's edge would not fit an atlas page anyway.
            var rgba = PngDecoder.ReadRgba(File.ReadAllBytes(path), out var width, out var height);
            var texture = UiAssets.Current.CreateTexture(TexturePrefix + name, width, height, rgba);
            sprite = Sprite.Create(texture, new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f),
                Sprite.ReferencePixelsPerUnit * Scale, Vector4.Zero, Vector4.Zero, name);
        }
        sprites[name] = sprite;
        return sprite;
    }
}

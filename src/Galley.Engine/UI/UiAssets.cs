using Galley.Engine.Assets;
using Galley.Engine.Backends;
using Galley.Engine.Core;

namespace Galley.Engine.UI;

/// <summary>
/// The runtime's textures and fonts, each loaded once: textures by path (PNG through the backend), fonts by path
/// and base size with every character of the face in the atlas. Generated textures (the look) come in through
/// CreateTexture.
/// </summary>
public sealed class UiAssets : IEngineService
{
    /// <summary>The default face, relative to the content folder.</summary>
    public const string DefaultFontPath = "Android/fonts/NotoSansSC-Subset.otf";
    /// <summary>Its bold face.</summary>
    public const string DefaultBoldFontPath = "Android/fonts/NotoSansSC-Bold-Subset.otf";
    /// <summary>The atlas size fonts are rasterised at: large enough that headings stay sharp.</summary>
    public const int DefaultFontBaseSize = 48;
    /// <summary>The bundle a bare sprite name is looked up in when its owner belongs to no bundle.</summary>
    public const string SharedSpriteBundle = "common";

    readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    readonly Dictionary<(string, int), Font> _fonts = new();
    readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    readonly Dictionary<(AssetBundle?, string), Sprite?> _named = new();
    Runtime _runtime = null!;
    Font? _default, _builtin;

    /// <summary>The assets of the current runtime.</summary>
    public static UiAssets Current => Runtime.Current.GetService<UiAssets>();

    public void Attach(Runtime runtime) => _runtime = runtime;

    IBackend Backend => _runtime.Backend;

    /// <summary>A texture from an image file (absolute, or relative to the content folder), loaded once.</summary>
    public Texture2D LoadTexture(string path)
    {
        var full = Resolve(path);
        if (_textures.TryGetValue(full, out var known)) return known;
        var handle = Backend.LoadTexture(full);
        var texture = new Texture2D(Path.GetFileNameWithoutExtension(full), handle, handle.Width, handle.Height, null,
            () => PngDecoder.TryReadAlpha(full));
        _textures[full] = texture;
        return texture;
    }

    /// <summary>
    /// A sprite over a whole image file, cached by path and named after the file. Small PNG images go into the
    /// shared atlas pages (fewer texture switches when many icons are drawn); others get a texture of their own.
    /// </summary>
    public Sprite LoadSprite(string path)
    {
        var full = Resolve(path);
        if (_sprites.TryGetValue(full, out var known)) return known;
        if (!File.Exists(full)) throw new FileNotFoundException($"sprite image not found: {full}", full);
        Sprite sprite;
        var name = Path.GetFileNameWithoutExtension(full);
        byte[]? rgba = null;
        int w = 0, h = 0;
        if (full.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            try { rgba = PngDecoder.ReadRgba(File.ReadAllBytes(full), out w, out h); }
            catch (InvalidDataException) { rgba = null; } // the backend's own decoder may still read it
        }
        if (rgba is not null && SpriteAtlas.Fits(w, h))
        {
            _atlas ??= new SpriteAtlas(Backend);
            var (page, rect) = _atlas.Add(rgba, w, h);
            sprite = Sprite.Create(page, rect, new Vector2(0.5f, 0.5f), name: name);
            sprite.FindInk(rgba, w, h);
        }
        else sprite = Sprite.Create(LoadTexture(full), name);
        _sprites[full] = sprite;
        return sprite;
    }

    SpriteAtlas? _atlas;

    /// <summary>
    /// A sprite by the name data gives it (animation clips, particle effects): "name" from the owner's bundle (the
    /// shared sprite bundle when the owner has none), "bundle/name" from another bundle, "look/name" a generated
    /// one. Each name is resolved once; a missing sprite is logged once and answers null from then on.
    /// </summary>
    public Sprite? FindSprite(string reference, AssetBundle? own = null)
    {
        if (_named.TryGetValue((own, reference), out var known)) return known;
        var sprite = ResolveSprite(reference, own);
        _named[(own, reference)] = sprite;
        return sprite;
    }

    /// <summary>The drawing frame of <see cref="FindSprite"/>'s sprite: its texture region at its size in layout units.</summary>
    public Animation.SpriteFrame? FindFrame(string reference, AssetBundle? own = null)
        => FindSprite(reference, own) is { } s
            ? new Animation.SpriteFrame(s.texture.handle, s.rect, new Vector2(s.rect.width, s.rect.height) * (Sprite.ReferencePixelsPerUnit / s.pixelsPerUnit))
            : null;

    static Sprite? ResolveSprite(string reference, AssetBundle? own)
    {
        int slash = reference.LastIndexOf('/');
        if (slash > 0 && AssetTypes.Generated(reference[..slash], typeof(Sprite)) is { } make)
        {
            if (make(reference[(slash + 1)..]) is Sprite generated) return generated;
            Log.Warning($"sprite \"{reference}\" is not a generated sprite");
            return null;
        }
        var (bundle, name) = slash < 0
            ? (own ?? AssetBundle.LoadByName(SharedSpriteBundle), reference)
            : TemplateValues.SplitAssetReference(reference, own!);
        if (bundle is null)
        {
            Log.Warning($"sprite \"{reference}\": its bundle cannot be opened");
            return null;
        }
        try
        {
            if (bundle.Read(name, typeof(Sprite), quiet: true) is Sprite found) return found;
        }
        catch (AssetException e)
        {
            Log.Warning($"sprite \"{reference}\" cannot be read: {e.Message}");
            return null;
        }
        Log.Warning($"sprite \"{reference}\" is not in the bundle \"{bundle.name}\"");
        return null;
    }

    /// <summary>The shared pages small sprites are packed into (null until the first one loads).</summary>
    public SpriteAtlas? Atlas => _atlas;

    /// <summary>A texture from RGBA pixels (rows top to bottom); its alpha stays on the CPU for hit tests.</summary>
    public Texture2D CreateTexture(string name, int width, int height, byte[] rgba)
    {
        var handle = Backend.CreateTexture(width, height, rgba);
        var alpha = new byte[width * height];
        for (int i = 0; i < alpha.Length; i++) alpha[i] = rgba[i * 4 + 3];
        return new Texture2D(name, handle, width, height, alpha, null);
    }

    /// <summary>A font face (absolute, or relative to the content folder) at an atlas size, loaded once.</summary>
    public Font LoadFont(string path, int baseSize = DefaultFontBaseSize)
    {
        var full = Resolve(path);
        if (_fonts.TryGetValue((full, baseSize), out var known)) return known;
        if (!File.Exists(full)) throw new FileNotFoundException($"font not found: {full}", full);
        var bytes = File.ReadAllBytes(full);
        var codepoints = FontCharacterMap.Read(bytes);
        var metrics = FontMetrics.Read(bytes) ?? (1f, 0f);
        var handle = Backend.LoadFont(full, baseSize, codepoints);
        var font = new Font(Path.GetFileNameWithoutExtension(full), full, handle, Backend.GetFontAtlas(handle),
            metrics.ascent - metrics.descent, metrics.ascent);
        _fonts[(full, baseSize)] = font;
        return font;
    }

    /// <summary>The default face with its bold face; the backend's built-in font when the files are missing.</summary>
    public Font DefaultFont
    {
        get
        {
            if (_default is not null) return _default;
            try
            {
                _default = LoadFont(DefaultFontPath);
                if (File.Exists(Resolve(DefaultBoldFontPath))) _default.bold = LoadFont(DefaultBoldFontPath);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or NotSupportedException)
            {
                Log.Warning($"the default font could not be loaded ({e.Message}); drawing with the built-in font");
                _default = BuiltinFont;
            }
            return _default;
        }
    }

    /// <summary>The backend's own small Latin font.</summary>
    public Font BuiltinFont => _builtin ??= new Font("builtin", null, FontHandle.Default, Backend.GetFontAtlas(FontHandle.Default), 1f, 0.8f);

    string Resolve(string path) => Path.GetFullPath(Path.IsPathRooted(path) ? path : Path.Combine(_runtime.Options.ContentDirectory, path));
}

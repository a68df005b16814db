using Galley.Engine.Animation;
using Galley.Engine.Assets;
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Game.Tests.Framework;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Content;

/// <summary>Every template the game ships loads and instantiates headlessly, so a broken template fails here and not on a player's screen.</summary>
public sealed class ShippedTemplateTests : IDisposable
{
    readonly Runtime runtime = Runtime.CreateHeadless();

    public ShippedTemplateTests()
    {
        GameWorld.Of(runtime);
        Galley.Showcase.ShowcaseScenes.Register(); // the gallery's template names its own component
        // Popups reach the game's singletons as they are made; the bundle cache must exist before the bundles
        // here are opened, since its creation closes every open bundle.
        _ = MyFramework.AssetBundleMgr.Instance;
    }

    public void Dispose()
    {
        runtime.Dispose();
    }

    /// <summary>Each bundle folder (and the built-in resources) with the templates it holds.</summary>
    static IEnumerable<(string folder, AssetBundle bundle)> FoldersWithTemplates()
    {
        var bundles = Path.Combine(ContentFolder.Root, ContentFolder.BundleFolderName);
        foreach (var folder in Directory.EnumerateDirectories(bundles, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (!Directory.EnumerateFiles(folder, "*" + AssetTypes.TemplateExtension).Any()) continue;
            yield return (folder, AssetBundle.LoadFromFile(folder) ?? throw new InvalidOperationException($"{folder} does not open"));
        }
        if (Directory.Exists(ContentFolder.ResourcesPath))
            yield return (ContentFolder.ResourcesPath, AssetBundle.LoadFromFile(ContentFolder.ResourcesPath)!);
    }

    /// <summary>
    /// Every picture a shipped animation set names is found as the clip player looks it up (bare names in the set's
    /// own bundle): a missing one would leave a hole in the animation.
    /// </summary>
    [Fact]
    public void Every_sprite_an_animation_set_names_is_found()
    {
        var missing = new List<string>();
        foreach (var (folder, bundle) in FoldersWithClips())
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*.json").Where(IsAnimationSet))
            {
                var set = bundle.LoadAssetOrThrow<AnimationSet>(Path.GetFileNameWithoutExtension(file));
                foreach (var clip in set.ClipNames)
                    foreach (var part in set.Find(clip)!.Parts)
                        foreach (var key in part.Keys)
                            if (key.Sprite is { } sprite && UiAssets.Current.FindSprite(sprite, set.Bundle) is null)
                                missing.Add($"{Path.GetRelativePath(ContentFolder.Root, file)}: clip {clip} names \"{sprite}\"");
            }
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing.Distinct()));
    }

    static IEnumerable<(string folder, AssetBundle bundle)> FoldersWithClips()
    {
        var bundles = Path.Combine(ContentFolder.Root, ContentFolder.BundleFolderName);
        foreach (var folder in Directory.EnumerateDirectories(bundles, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            if (Directory.EnumerateFiles(folder, "*.json").Any(IsAnimationSet))
                yield return (folder, AssetBundle.LoadFromFile(folder) ?? throw new InvalidOperationException($"{folder} does not open"));
    }

    static bool IsAnimationSet(string file)
    {
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
        return json.RootElement.ValueKind == System.Text.Json.JsonValueKind.Object && json.RootElement.TryGetProperty("clips", out _);
    }

    [Fact]
    public void Every_template_of_every_bundle_loads_and_instantiates()
    {
        var faults = new List<string>();
        // Hooks that throw while a copy is made are logged by the engine, not thrown: count them as faults too.
        LogListener listener = (message, _, level) => { if (level >= LogLevel.Error) faults.Add(message); };
        Log.AddListener(listener);
        try
        {
            foreach (var (_, bundle) in FoldersWithTemplates())
            {
                foreach (var name in bundle.GetAssetNames(AssetTypes.TemplateExtension))
                {
                    try
                    {
                        var copy = Object.Instantiate(bundle.LoadAssetOrThrow<GameObject>(name));
                        Object.DestroyImmediate(copy);
                    }
                    catch (Exception e) when (e is AssetException or ArgumentException or InvalidOperationException)
                    {
                        faults.Add(e.Message);
                    }
                }
            }
        }
        finally { Log.RemoveListener(listener); }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}

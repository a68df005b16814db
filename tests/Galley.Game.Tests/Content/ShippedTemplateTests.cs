using Galley.Engine.Assets;
using Galley.Engine.Core;
using Galley.Game.Tests.Framework;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Content;

/// <summary>Every template the game ships loads and instantiates headlessly, so a broken template fails here and not on a player's screen.</summary>
[Collection(FrameworkStatics.Name)]
public sealed class ShippedTemplateTests : IDisposable
{
    readonly Runtime runtime = Runtime.CreateHeadless();

    public ShippedTemplateTests() => GameAssets.Install();

    public void Dispose()
    {
        AssetBundle.UnloadAllAssetBundles(true);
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

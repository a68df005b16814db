/*
 * Writes a generated popup template into a temporary content folder and times two operations on
 * it: copying and destroying the already parsed template, and opening its bundle to load the
 * template from file. Setup builds the JSON with PopupJson, redirects the content folder, starts a
 * headless runtime and keeps the parsed template in a field. Both benchmarks depend on that state,
 * so Setup has to run first. Cleanup takes it down again, deleting the folder last.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Galley.Engine.Assets;
using Galley.Engine.Core;
using Object = Galley.Engine.Core.Object;

namespace Galley.Bench;

/// <summary>
/// A 200-node popup template (images in the generated look, texts, buttons bound to nodes of the popup):
/// instantiated and destroyed after its first load (goal: under 1 ms), and read from its file (the first load).
/// </summary>
[MemoryDiagnoser]
public class TemplateBenchmark
{
    const int Rows = 33; // 6 nodes a row, with the root and the title: 200 nodes

    /// <summary>
    /// The GUID keeps runs that overlap from sharing a folder; the directory itself is only created
    /// in Setup.
    /// </summary>
    readonly string _content = Path.Combine(Path.GetTempPath(), "galley-bench-" + Guid.NewGuid().ToString("N"));
    Runtime _runtime = null!;
    IDisposable _override = null!;
    GameObject _template = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The path below the bundle folder has to match the name given to LoadByName,
        // "prefabs/popups".
        var folder = Path.Combine(_content, ContentFolder.BundleFolderName, "prefabs", "popups");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "ShopPopup" + AssetTypes.TemplateExtension), PopupJson());
        _override = ContentFolder.Override(_content);
        _runtime = Runtime.CreateHeadless();
        // The template read once and kept, as a popup's template is; FirstLoad opens a bundle of its own.
        _template = TemplateLoader.Parse(File.ReadAllText(Path.Combine(folder, "ShopPopup" + AssetTypes.TemplateExtension)), "ShopPopup",
            AssetBundle.LoadByName("prefabs/popups")!);
        _runtime.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Bundles and runtime go while the override still stands, and the files are deleted once
        // nothing is directed at them.
        AssetBundle.UnloadAllAssetBundles(true);
        _runtime.Dispose();
        _override.Dispose();
        Directory.Delete(_content, true);
    }

    [Benchmark(Description = "instantiate + destroy a 200-node popup template")]
    public void Instantiate()
    {
        // No frame runs between iterations, so the copy is destroyed at once rather than left to
        // pile up under later measurements.
        var popup = Object.Instantiate(_template);
        Object.DestroyImmediate(popup);
    }

    [Benchmark(Description = "open the bundle and read a 200-node popup template (first load)")]
    public void FirstLoad()
    {
        var bundle = AssetBundle.LoadByName("prefabs/popups")!;
        bundle.LoadAssetOrThrow<GameObject>("ShopPopup");
        // Unloading together with the assets makes the next iteration open and read again instead
        // of reusing this one's result.
        bundle.Unload(true);
    }

    /// <summary>
    /// Row, Icon, Name, Buy, Label and Badge make 6 nodes, so 33 * 6 + 2 = 200; adding a node to a
    /// row changes the size that the benchmark descriptions state.
    /// </summary>
    static string PopupJson()
    {
        var rows = new StringBuilder();
        for (int i = 0; i < Rows; i++)
        {
            // The comma goes before every row but the first; the one between the title and row 0
            // is in the outer template, which therefore needs at least one row.
            if (i > 0) rows.Append(',');
            rows.Append($$"""
                { "name": "Row{{i}}", "rect": { "anchoredPosition": [0, {{-40 * i}}], "sizeDelta": [560, 36] },
                  "components": [ { "component": "Image", "sprite": "look/card", "type": "Sliced" }, { "component": "HorizontalLayoutGroup", "spacing": 8 } ],
                  "children": [
                    { "name": "Icon", "components": [ { "component": "Image", "color": "#ffcc00" } ] },
                    { "name": "Name", "components": [ { "component": "Text", "text": "菜 {{i}}", "fontSize": 18 } ] },
                    { "name": "Buy", "components": [ { "component": "Image", "sprite": "look/button_green", "type": "Sliced" },
                        { "component": "Button", "targetGraphic": "@.", "onClick": [ { "target": "@../Badge", "method": "SetActive", "argument": false } ] } ],
                      "children": [ { "name": "Label", "components": [ { "component": "Text", "text": "买", "alignment": "MiddleCenter" } ] } ] },
                    { "name": "Badge", "components": [ { "component": "Image", "sprite": "look/badge_red" } ] } ] }
                """);
        }
        return $$"""
            { "name": "ShopPopup", "rect": { "sizeDelta": [600, 1400] },
              "components": [ { "component": "Image", "sprite": "look/panel", "type": "Sliced" }, { "component": "CanvasGroup" } ],
              "children": [ { "name": "Title", "components": [ { "component": "Text", "text": "商店", "fontSize": 30 } ] }, {{rows}} ] }
            """;
    }
}

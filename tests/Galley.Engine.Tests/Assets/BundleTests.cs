/*
 * Checks AssetBundle and Resources against real files that each test writes into the temporary
 * content folder of ContentTest. Bundles are opened by path, by name or in the background, and
 * assets are then read by name and type. Failures are expected as null results, with bundle
 * failures also logged to Errors, and not as exceptions. Background loads advance as frames are
 * run. AssetTypes.DataReader is static, so the tests that set it clear it again.
 */
using Galley.Engine.Animation;
using Galley.Engine.Assets;
using Galley.Engine.Audio;
using Galley.Engine.Core;
using Galley.Engine.Tests.Audio;

namespace Galley.Engine.Tests.Assets;

public class BundleTests : ContentTest
{
    public sealed class Recipe
    {
        /// <summary>
        /// A property, because System.Text.Json skips public fields by default; the lower-case name
        /// matches the JSON key exactly.
        /// </summary>
        public string dish { get; set; } = "";
    }

    [Fact]
    public void A_bundle_opened_twice_reads_its_folder_once()
    {
        Write("Android/configs/foods/config3/FoodConfig.json", "{\"dish\":\"egg\"}");
        Write("Android/configs/foods/config3/Note.txt", "fry it");

        var first = AssetBundle.LoadFromFile(BundlePath("configs/foods/config3"));
        // With the folder gone, the second open and the reads below can succeed only from what the
        // first open kept.
        Directory.Delete(Path.Combine(Root, "Android", "configs"), true);
        var second = AssetBundle.LoadByName("configs/foods/config3");

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal("configs/foods/config3", first!.name);
        Assert.Equal("fry it", first.LoadAsset<string>("Note"));
        Assert.Equal(["FoodConfig", "Note"], first.GetAllAssetNames());
    }

    [Fact]
    public void A_bundle_that_fails_to_open_is_logged_and_tried_again_later()
    {
        Assert.Null(AssetBundle.LoadByName("rewardicons"));
        Assert.Contains("rewardicons", Assert.Single(Errors));

        // The failed open must not be remembered: once the folder exists, the same name opens.
        Write("Android/rewardicons/Coin.txt", "coin");
        Assert.Equal("coin", AssetBundle.LoadByName("rewardicons")!.LoadAsset<string>("Coin"));
    }

    [Fact]
    public void A_background_load_reports_progress_over_frames_and_completes_once()
    {
        // Enough files that the load needs more than one frame, which the progress checks below
        // depend on.
        for (int i = 0; i < 40; i++) Write($"Android/prefabs/panels/Panel{i}.txt", "panel " + i);
        var request = AssetBundle.LoadFromFileAsync(BundlePath("prefabs/panels"));
        var completions = new List<AssetBundle?>();
        request.completed += r => completions.Add(((AssetBundleCreateRequest)r).assetBundle);
        var seen = new List<float>();

        // The cap of 100 frames turns a load that never ends into a failed assertion instead of a
        // hang.
        while (!request.isDone && seen.Count < 100)
        {
            Runtime.RunFrame();
            seen.Add(request.progress);
        }

        Assert.True(request.isDone);
        Assert.Equal(1f, seen[^1]);
        Assert.True(seen.Count > 1, "the load finished within its first frame");
        // Each frame's progress is paired with the next, which must be strictly greater.
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.True(pair.Second > pair.First));
        Assert.Same(request.assetBundle, Assert.Single(completions));
        Assert.Same(request.assetBundle, AssetBundle.LoadByName("prefabs/panels"));
        Assert.Equal("panel 39", request.assetBundle!.LoadAsset<string>("Panel39"));
    }

    [Fact]
    public void A_background_load_of_a_missing_folder_completes_without_a_bundle()
    {
        var request = AssetBundle.LoadFromFileAsync(BundlePath("prefabs/none"));
        Frames(1);
        // Done means finished, not succeeded: a failed load is told apart by its null bundle.
        Assert.True(request.isDone);
        Assert.Null(request.assetBundle);
        Assert.Contains("prefabs/none", Assert.Single(Errors));
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
    }

    [Fact]
    public void A_load_at_once_finishes_a_background_load_of_the_same_bundle()
    {
        for (int i = 0; i < 40; i++) Write($"Android/language/T{i}.txt", "t");
        var request = AssetBundle.LoadFromFileAsync(BundlePath("language"));
        // Opening the bundle by name while the request is pending must not make a second one; the
        // request ends with this same bundle.
        var now = AssetBundle.LoadByName("language");
        Frames(1);
        Assert.True(request.isDone);
        Assert.Same(now, request.assetBundle);
    }

    [Fact]
    public void Assets_are_read_by_name_and_type()
    {
        Write("Android/common/Hello.txt", "hello");
        Write("Android/common/Click.wav", Wavs.Silence(0.5f));
        Write("Android/common/Egg.json", "{ \"clips\": [ { \"name\": \"idle\", \"length\": 1, \"parts\": [] } ] }");
        Write("Android/common/Recipe.json", "{ \"dish\": \"egg\" }");
        // Answers only for Recipe in this bundle. Egg.json has the same extension but is asked for
        // as an AnimationSet, which this does not handle.
        AssetTypes.DataReader = r => r.Requested == typeof(Recipe) && r.Bundle == "common" ? System.Text.Json.JsonSerializer.Deserialize<Recipe>(r.Json) : null;
        try
        {
            var bundle = AssetBundle.LoadByName("common")!;
            Assert.Equal("hello", bundle.LoadAsset<string>("Hello"));
            Assert.Equal("hello", bundle.LoadAsset<TextAsset>("Hello")!.text);
            Assert.Equal(0.5f, bundle.LoadAsset<AudioClip>("Click")!.length, 3);
            Assert.Equal(["idle"], bundle.LoadAsset<AnimationSet>("Egg")!.ClipNames);
            Assert.Equal("egg", bundle.LoadAsset<Recipe>("Recipe")!.dish);
            // A second read gives the same record rather than parsing the JSON anew.
            Assert.Same(bundle.LoadAsset<Recipe>("Recipe"), bundle.LoadAsset<Recipe>("Recipe"));
            Assert.Empty(Errors);
        }
        finally { AssetTypes.DataReader = null; }
    }

    [Fact]
    public void Designer_data_still_held_after_unused_assets_are_let_go_is_answered_again_as_the_same_record()
    {
        Write("Android/common/Recipe.json", "{ \"dish\": \"egg\" }");
        AssetTypes.DataReader = r => r.Requested == typeof(Recipe) ? System.Text.Json.JsonSerializer.Deserialize<Recipe>(r.Json) : null;
        try
        {
            var bundle = AssetBundle.LoadByName("common")!;
            var held = bundle.LoadAsset<Recipe>("Recipe");
            // The last assertion still needs held, so the record survives the collection, and the
            // bundle must find that record instead of making a second.
            Resources.UnloadUnusedAssets();
            GC.Collect();
            Assert.Same(held, bundle.LoadAsset<Recipe>("Recipe"));
        }
        finally { AssetTypes.DataReader = null; }
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("../common/Hello")]
    [InlineData("Broken")]
    public void A_missing_or_broken_asset_is_null_and_logged(string asset)
    {
        Write("Android/common/Hello.txt", "hello");
        Write("Android/common/Broken.wav", "not a wav");
        Write("Android/other/Secret.txt", "secret");
        var bundle = AssetBundle.LoadByName("common")!;

        Assert.Null(bundle.LoadAsset<AudioClip>(asset));
        // Single also checks that one failed read logs one error.
        Assert.Contains("common", Assert.Single(Errors));
    }

    [Fact]
    public void Unloading_keeps_or_lets_go_of_the_loaded_assets()
    {
        Write("Android/prefabs/popups/Win.txt", "win");
        Template("prefabs/popups", "WinPopup", "{ }");
        var bundle = AssetBundle.LoadByName("prefabs/popups")!;
        var template = bundle.LoadAsset<GameObject>("WinPopup")!;

        bundle.Unload(false);
        // The cast asks whether the engine object is still alive; the C# reference itself does not
        // become null when the object is destroyed.
        Assert.True((bool)template);
        // The closed bundle answers null even for an asset whose file is still there.
        Assert.Null(bundle.LoadAsset<string>("Win"));
        var reopened = AssetBundle.LoadByName("prefabs/popups")!;
        Assert.NotSame(bundle, reopened);

        var again = reopened.LoadAsset<GameObject>("WinPopup")!;
        // Passing true also destroys what was loaded, so the template read from the reopened
        // bundle dies with it.
        AssetBundle.UnloadAllAssetBundles(true);
        Assert.False((bool)again);
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
    }

    [Fact]
    public void Built_in_resources_are_read_by_path_at_once_or_on_a_later_frame()
    {
        Write("Resources/AssetBundleConfig.txt", "configs/map\ncommon\n");
        Write("Resources/debug/Panel.txt", "panel");

        Assert.Equal("configs/map\ncommon\n", Resources.Load<string>("AssetBundleConfig"));
        var request = Resources.LoadAsync<string>("debug/Panel");
        // No frame has run since the request, so it is not done yet, however small the file.
        Assert.False(request.isDone);
        Frames(1);
        Assert.True(request.isDone);
        Assert.Equal("panel", request.asset);
        Assert.Null(Resources.Load<string>("../Android/x"));
    }
}

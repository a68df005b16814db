/*
 * Exercises the asset bundle manager on a temporary content tree, and the MD5 helper on temporary
 * files. The constructor loads one bundle directly through the engine before it creates the
 * manager, which lets a test see that creation unloads it. The other tests then drive lookup,
 * caching, retry, removal, background loading and the start list, changing the content on disk
 * between calls where they need to tell a cached bundle from a fresh load.
 */
using Galley.Engine.Assets;
using Galley.Game;
using MyFramework;

namespace Galley.Game.Tests.Framework;

public sealed class AssetBundleMgrTests : FrameworkTest
{
    readonly TestContent content = new TestContent().With("prefabs/popups", "WinPopup", "template");
    readonly AssetBundle early;
    readonly AssetBundleMgr bundles;

    public AssetBundleMgrTests()
    {
        content.With("common", "Frame", "frame");
        // Must be loaded before the manager is created on the next line, or there would be nothing
        // for its constructor to unload.
        early = AssetBundle.LoadByName("common")!;
        bundles = new AssetBundleMgr();
    }

    public override void Dispose()
    {
        content.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Creating_the_manager_unloads_what_the_engine_still_holds() => Assert.True(early.isUnloaded);

    [Fact]
    public void A_bundle_is_opened_once_whatever_the_spelling_of_its_name()
    {
        var first = bundles.GetAssetBundle("prefabs/popups");
        // With the files gone, the second lookup can succeed only from the manager's cache, which
        // proves that differently cased names share one entry.
        Directory.Delete(Path.Combine(content.Root, ContentFolder.BundleFolderName, "prefabs"), true);
        Assert.Same(first, bundles.GetAssetBundle("Prefabs/Popups"));
        Assert.True(bundles.HasBundle("PREFABS/popups"));
        Assert.Equal("template", first!.LoadAsset<string>("WinPopup"));
    }

    [Fact]
    public void A_missing_bundle_is_reported_in_every_mode_and_tried_again_later()
    {
        // Debug mode is off to show that this error does not depend on it.
        DebugMgr.isDebugMode = false;
        Assert.Null(bundles.GetAssetBundle("rewardicons"));
        Assert.False(bundles.HasBundle("rewardicons"));
        content.With("rewardicons", "Coin", "sprite");

        Assert.Equal("sprite", bundles.GetAssetBundle("rewardicons")?.LoadAsset<string>("Coin"));
        // Single also proves that the later, successful lookup added no second error, and that the
        // failed one was not cached as a result.
        Assert.Contains("rewardicons", Assert.Single(engineLog, l => l.Level == EngineLogLevel.Error).Message);
    }

    [Fact]
    public void Add_keeps_the_first_bundle_and_unload_forgets_it()
    {
        var first = AssetBundle.LoadByName("prefabs/popups")!;
        first.Unload(false);
        var second = AssetBundle.LoadByName("prefabs/popups")!;
        // The key given to Add need not match the name the bundle was loaded by. The first entry
        // under a key wins, so adding the other bundle next changes nothing.
        bundles.Add("common", second);
        bundles.Add("common", first);
        Assert.Same(second, bundles.GetAssetBundle("common"));

        bundles.UnloadBundle("common", true);
        // Unloading a name that is already gone must do nothing rather than throw.
        bundles.UnloadBundle("common", true);
        Assert.True(second.isUnloaded);
        Assert.False(bundles.HasBundle("common"));
    }

    /// <summary>
    /// An empty name and a path that climbs out of the bundle folder both give null instead of a
    /// request, even though the second would lead back to an existing bundle.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../Android/prefabs/popups")]
    public void A_background_load_needs_a_bundle_name(string name) => Assert.Null(bundles.LoadAssetbundleAsunc(name));

    [Fact]
    public void A_background_load_hands_over_the_bundle_by_its_lower_case_name()
    {
        var request = bundles.LoadAssetbundleAsunc("Prefabs/Popups")!;
        // The load completes over engine frames, so the loop must pump them; the limit of 60 turns
        // a stuck request into a failure instead of an endless loop.
        for (var frame = 0; frame < 60 && !request.isDone; frame++) Engine.RunFrame();
        Assert.Equal("template", request.assetBundle!.LoadAsset<string>("WinPopup"));
    }

    /// <summary>
    /// A final line feed leaves an empty last entry, and a carriage return stays attached to its
    /// name, so "configs/map\r" is not the same name as "configs/map". Callers have to expect both.
    /// </summary>
    [Theory]
    [InlineData("configs/map\ncommon\n", "configs/map|common|")]
    [InlineData("configs/map\r\ncommon", "configs/map\r|common")]
    [InlineData("", "")]
    public void The_start_list_is_split_at_line_feeds_only(string text, string expected)
    {
        content.WithResource(AssetBundleMgr.StartListResource, text);
        Assert.Equal(expected, string.Join("|", bundles.GetAssetBundleList()));
    }
}

/// <summary>
/// Compares the file hash helper with known MD5 values. Each byte must print as two digits: the
/// hash of "abc" begins 90 01 50, and dropping the zero of 01 would shorten the text. A path that
/// does not exist gives an empty string instead of an exception.
/// </summary>
public sealed class FileHashTests
{
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    public void A_file_hash_is_its_md5_with_two_digits_per_byte(string content, string expected)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, content);
            Assert.Equal(expected, MyFramework.Util.GetFileHash(path));
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void A_missing_file_hashes_to_empty() =>
        Assert.Equal("", MyFramework.Util.GetFileHash(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString())));
}

/*
 * Runs AssetBundleMgr over the in-memory FakeBundles, so that what the manager asks of its store
 * can be read from the fake's list of opened names and its unload counter. The constructor sets
 * the static Store before it creates the manager, because creation itself already calls the store.
 * The base class records the engine log, which the missing-bundle test reads. A second class
 * checks GetFileHash against known MD5 values, using temporary files.
 */
using Galley.Game;
using MyFramework;

namespace Galley.Game.Tests.Framework;

[Collection(FrameworkStatics.Name)]
public sealed class AssetBundleMgrTests : FrameworkTest
{
    readonly FakeBundles store = new FakeBundles().With("prefabs/popups", "WinPopup", "template");
    readonly AssetBundleMgr bundles;

    public AssetBundleMgrTests()
    {
        AssetBundleMgr.Store = store;
        bundles = new AssetBundleMgr();
    }

    [Fact]
    public void Creating_the_manager_unloads_what_the_engine_still_holds() => Assert.Equal(1, store.unloadAllCalls);

    [Fact]
    public void A_bundle_is_opened_once_whatever_the_spelling_of_its_name()
    {
        var first = bundles.GetAssetBundle("prefabs/popups");
        Assert.Same(first, bundles.GetAssetBundle("Prefabs/Popups"));
        Assert.True(bundles.HasBundle("PREFABS/popups"));
        // One lower-case entry shows that the second spelling got the bundle already held, and
        // that HasBundle opened nothing.
        Assert.Equal(["prefabs/popups"], store.opened);
        Assert.Equal("template", first!.LoadAsset<string>("WinPopup"));
    }

    [Fact]
    public void A_missing_bundle_is_reported_in_every_mode_and_tried_again_later()
    {
        // With debug mode off, the failed load must still reach the log as an error.
        DebugMgr.isDebugMode = false;
        Assert.Null(bundles.GetAssetBundle("rewardicons"));
        Assert.False(bundles.HasBundle("rewardicons"));
        store.With("rewardicons", "Coin", "sprite");

        Assert.NotNull(bundles.GetAssetBundle("rewardicons"));
        // Two entries show that the first failure was not remembered. The single error below
        // belongs to that first attempt.
        Assert.Equal(["rewardicons", "rewardicons"], store.opened);
        Assert.Contains("rewardicons", Assert.Single(engineLog, l => l.Level == EngineLogLevel.Error).Message);
    }

    [Fact]
    public void Add_keeps_the_first_bundle_and_unload_forgets_it()
    {
        var first = new FakeBundles.Bundle("common", new());
        var second = new FakeBundles.Bundle("common", new());
        bundles.Add("common", first);
        bundles.Add("common", second);
        Assert.Same(first, bundles.GetAssetBundle("common"));

        bundles.UnloadBundle("common", true);
        // The name is already forgotten here, so a repeated unload must pass without throwing.
        bundles.UnloadBundle("common", true);
        Assert.True(first.unloaded);
        Assert.False(bundles.HasBundle("common"));
    }

    [Fact]
    public void A_background_load_needs_a_name()
    {
        Assert.Null(bundles.LoadAssetbundleAsunc(""));
        Assert.Same(store.folders["prefabs/popups"]["WinPopup"],
            bundles.LoadAssetbundleAsunc("Prefabs/Popups")!.assetBundle!.LoadAsset<string>("WinPopup"));
    }

    /// <summary>
    /// A trailing line feed gives a last, empty name, hence the closing "|", and a carriage return
    /// stays part of the name before it.
    /// </summary>
    [Theory]
    [InlineData("configs/map\ncommon\n", "configs/map|common|")]
    [InlineData("configs/map\r\ncommon", "configs/map\r|common")]
    [InlineData("", "")]
    public void The_start_list_is_split_at_line_feeds_only(string text, string expected)
    {
        store.builtInTexts[AssetBundleMgr.StartListResource] = text;
        Assert.Equal(expected, string.Join("|", bundles.GetAssetBundleList()));
    }
}

public sealed class FileHashTests
{
    /// <summary>
    /// The MD5 of "abc" has 01 as its second byte, so a hash that dropped leading zeros would fail
    /// that case.
    /// </summary>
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

/*
 * Builds a small content tree in a uniquely named temporary folder for each test and checks how
 * FolderBundleStore maps names onto it: bundles are folders under Android, built-in texts are
 * files in Resources. Dispose deletes the tree.
 */
using Galley.Engine.Audio;
using Galley.Game;

namespace Galley.Game.Tests.Framework;

public sealed class FolderBundleStoreTests : IDisposable
{
    readonly string content = Path.Combine(Path.GetTempPath(), "galley-bundles-" + Guid.NewGuid().ToString("N"));
    readonly FolderBundleStore store;

    public FolderBundleStoreTests()
    {
        Directory.CreateDirectory(Path.Combine(content, "Android", "locallang", "english"));
        Directory.CreateDirectory(Path.Combine(content, "Android", "language"));
        Directory.CreateDirectory(Path.Combine(content, "Resources"));
        File.WriteAllText(Path.Combine(content, "Android", "language", "English.txt"), "play|Play\n");
        File.WriteAllText(Path.Combine(content, "Android", "language", "broken.wav"), "not a wav");
        File.WriteAllText(Path.Combine(content, "Resources", "AssetBundleConfig.txt"), "language\n");
        // A real file beside the bundle folder: "../../secret" from Android/language would reach
        // it, so the null expected below means refusal and not a missing file.
        File.WriteAllText(Path.Combine(content, "secret.txt"), "outside");
        store = new FolderBundleStore(content);
    }

    public void Dispose() => Directory.Delete(content, true);

    /// <summary>
    /// "../Android/language" leads back to an existing bundle and is still refused, so resolving to
    /// a valid folder is not enough. "/tmp" covers rooted names, for which Path.Combine would
    /// discard the base folder.
    /// </summary>
    [Theory]
    [InlineData("language", true)]
    [InlineData("locallang/english", true)]
    [InlineData("locallang/korean", false)]
    [InlineData("../Android/language", false)]
    [InlineData("language/..", false)]
    [InlineData("/tmp", false)]
    [InlineData("", false)]
    public void Bundles_are_folders_and_names_never_leave_the_bundle_folder(string name, bool found) =>
        Assert.Equal(found, store.Load(name) is not null);

    [Theory]
    [InlineData("English", "play|Play\n")]
    [InlineData("Japanese", null)]
    [InlineData("../../secret", null)]
    public void Text_assets_are_read_by_name(string asset, string? text) =>
        Assert.Equal(text, store.Load("language")!.LoadAsset<string>(asset));

    /// <summary>
    /// broken.wav exists, so the null comes from content that does not decode.
    /// </summary>
    [Fact]
    public void A_broken_clip_reads_as_absent() =>
        Assert.Null(store.Load("language")!.LoadAsset<AudioClip>("broken"));

    [Fact]
    public void Built_in_texts_come_from_the_resources() =>
        Assert.Equal("language\n", store.LoadBuiltInText("AssetBundleConfig"));
}

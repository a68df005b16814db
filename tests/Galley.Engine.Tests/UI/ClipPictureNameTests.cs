/*
 * Builds a temporary content folder whose animation set names a picture in three ways, plays one
 * clip per case and checks both the textured quad and the warning. The static builder runs before
 * the base constructor because the base takes the folder as an argument; the private constructor
 * keeps its path so that Dispose can remove the whole tree after the base is disposed.
 */
using Galley.Engine.Animation;
using Galley.Engine.Assets;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Engine.Tests.UI;

/// <summary>A clip's picture names are names inside the content folder, as bundle names are.</summary>
public sealed class ClipPictureNameTests : UiTest
{
    readonly string _content;

    public ClipPictureNameTests() : this(MakeContent()) { }

    ClipPictureNameTests(string content) : base(contentDirectory: content) => _content = content;

    // A picture beside the content folder, and a set whose clips reach it by "..", by a rooted path and by a plain name.
    static string MakeContent()
    {
        var root = Path.Combine(Path.GetTempPath(), "galley-clipnames-" + Guid.NewGuid().ToString("N"));
        var star = Path.Combine(RepoContent.Folder(), "Android", "common", "star.png");
        var content = Path.Combine(root, "content");
        Directory.CreateDirectory(Path.Combine(content, "Android", "fx"));
        // This picture really exists where "up" and "rooted" point, so those cases can't fail
        // merely because the file is missing.
        File.Copy(star, Path.Combine(root, "outside.png"));
        File.Copy(star, Path.Combine(content, "Android", "fx", "spark.png"));
        string Clip(string name, string sprite) => $$"""{ "name": "{{name}}", "length": 1, "parts": [ { "keys": [ { "t": 0, "sprite": "{{sprite}}" } ] } ] }""";
        // The rooted path gets forward slashes because a backslash would start an escape inside
        // the JSON string.
        File.WriteAllText(Path.Combine(content, "Android", "fx", "reach.json"),
            $$"""{ "clips": [ {{Clip("up", "../../outside")}}, {{Clip("rooted", Path.Combine(root, "outside").Replace('\\', '/'))}}, {{Clip("plain", "fx/spark")}} ] }""");
        return content;
    }

    public override void Dispose()
    {
        base.Dispose();
        // _content is the inner folder, so its parent holds everything created. A file still in
        // use must not fail the test.
        try { Directory.Delete(Path.GetDirectoryName(_content)!, recursive: true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("up", false)]
    [InlineData("rooted", false)]
    [InlineData("plain", true)]
    public void Only_a_plain_name_inside_the_content_folder_loads_a_picture(string clip, bool loads)
    {
        var warnings = new List<string>();
        Log.AddListener((message, _, level) => { if (level == LogLevel.Warning) warnings.Add(message); });
        var node = new GameObject("figure", Canvas.transform);
        node.rectTransform.sizeDelta = new System.Numerics.Vector2(10, 10);
        var player = node.AddComponent<ClipPlayer>();
        player.animationSet = AssetBundle.LoadByName("fx")!.LoadAsset<AnimationSet>("reach");
        node.AddComponent<ClipGraphic>();
        player.Play(0, clip, true);
        Runtime.RunFrames(2);

        // A quad with the default texture doesn't count, so an untextured figure isn't taken for a
        // loaded picture.
        var textured = Backend.Draw.Commands.ToArray().Any(c => c.Kind == DrawKind.Quads && c.Texture != default);
        Assert.Equal(loads, textured);
        Assert.Equal(!loads, warnings.Any(w => w.Contains("not a plain name inside the content folder")));
    }
}

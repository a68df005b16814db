/*
 * Tests what the canvas walk emits for ClipPlayer figures and ParticleEmitter effects, by reading
 * the headless backend's draw list after a frame. The constructor writes a throwaway content
 * folder and hands it to the runtime, so bundle lookups resolve against files known to the test.
 * Figure and Sparks place the two kinds of node; a test then calls Runtime.RunFrame and examines
 * the resulting quad runs through QuadRuns and Bounds. The last theory skips drawing and checks
 * sprite name lookup by itself. Dispose shuts the runtime down before it removes the folder.
 */
using Galley.Engine.Animation;
using Galley.Engine.Assets;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Engine.Tests.UI;

/// <summary>Animated figures and particle effects drawn by the canvas walk, over a small content folder of their own.</summary>
public class MotionDrawTests : UiTest
{
    static readonly Color Red = new(1, 0, 0, 1), Blue = new(0, 0, 1, 1);
    readonly string _content;

    /// <summary>
    /// The folder has to exist before the base constructor builds the runtime on it, so it is made
    /// in this call and its path passed on to both the base class and _content.
    /// </summary>
    public MotionDrawTests() : this(MakeContent()) { }

    MotionDrawTests(string content) : base(contentDirectory: content) => _content = content;

    // Android/fx holds a sprite and an animation set naming it bare; Android/common holds the shared sprite.
    static string MakeContent()
    {
        // xUnit builds a new instance for each test case, so the random part of the name keeps
        // cases from sharing or deleting one another's folder.
        var root = Path.Combine(Path.GetTempPath(), "galley-motion-" + Guid.NewGuid().ToString("N"));
        var star = Path.Combine(RepoContent.Folder(), "Android", "common", "star.png");
        Directory.CreateDirectory(Path.Combine(root, "Android", "fx"));
        Directory.CreateDirectory(Path.Combine(root, "Android", "common"));
        // The same picture is copied under two names in two bundles, so the name of a sprite found
        // tells which bundle it came from.
        File.Copy(star, Path.Combine(root, "Android", "fx", "spark.png"));
        File.Copy(star, Path.Combine(root, "Android", "common", "star.png"));
        File.WriteAllText(Path.Combine(root, "Android", "fx", "walker.json"), """
            { "clips": [
              { "name": "walk", "length": 1, "parts": [ { "keys": [ { "t": 0, "sprite": "spark" } ] } ] },
              { "name": "turned", "length": 1, "parts": [ { "keys": [ { "t": 0, "sprite": "spark", "scale": [-1, 1] } ] } ] } ] }
            """);
        // No folder is written for "dense"; the test that plays this clip must first register that
        // bundle's sprites in code.
        File.WriteAllText(Path.Combine(root, "Android", "fx", "dense.json"), """
            { "clips": [ { "name": "walk", "length": 1, "parts": [ { "keys": [ { "t": 0, "sprite": "dense/dot" } ] } ] } ] }
            """);
        // No file or registration supplies "nothing", so this clip has a part whose sprite can't
        // be found.
        File.WriteAllText(Path.Combine(root, "Android", "fx", "lost.json"), """
            { "clips": [ { "name": "walk", "length": 1, "parts": [ { "keys": [ { "t": 0, "sprite": "nothing" } ] } ] } ] }
            """);
        return root;
    }

    public override void Dispose()
    {
        // The runtime goes first, while its content folder still exists. An IOException on
        // deletion, such as from a file still held open, leaves the folder behind in the temp
        // directory and does not fail the test.
        base.Dispose();
        try { Directory.Delete(_content, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Loads by full path, while the figures and particles go through bundles. Comparing texture
    /// handles with this sprite therefore relies on both routes ending at the same texture.
    /// </summary>
    Sprite Spark => UiAssets.Current.LoadSprite(Path.Combine(_content, "Android", "fx", "spark.png"));

    /// <summary>
    /// Starts "walk" straight away, so a set passed here needs a clip of that name. The fx bundle
    /// must be loadable from the current runtime's content folder.
    /// </summary>
    ClipPlayer Figure(Transform parent, string set = "walker")
    {
        var player = Box(10, 10, parent, "figure").gameObject.AddComponent<ClipPlayer>();
        player.animationSet = AssetBundle.LoadByName("fx")!.LoadAsset<AnimationSet>(set);
        player.Play(0, "walk", true);
        return player;
    }

    ParticleEmitter Sparks(Transform parent)
    {
        var emitter = Box(10, 10, parent, "sparks").gameObject.AddComponent<ParticleEmitter>();
        // One burst of three at time 0 and no steady rate fixes the count. Zero speed and equal
        // start and end values keep the particles at 20 units, opaque and in place, so the result
        // doesn't depend on how long the frame lasts.
        emitter.settings = new ParticleSettings
        {
            Rate = 0f, Bursts = [new ParticleBurst(0f, 3)], Speed = 0f, Lifetime = 10f,
            StartSize = 20f, EndSize = 20f, StartAlpha = 1f, EndAlpha = 1f, Sprite = "fx/spark",
        };
        return emitter;
    }

    /// <summary>
    /// Takes the smallest and largest corner over the run's vertices, so neither vertex order nor
    /// mirroring matters. The run must have at least one vertex, or the starting extremes come back
    /// as an inverted rectangle.
    /// </summary>
    static Rect Bounds(DrawList list, in DrawCommand run)
    {
        var v = list.VerticesOf(in run);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var q in v)
        {
            x0 = MathF.Min(x0, q.Position.X); y0 = MathF.Min(y0, q.Position.Y);
            x1 = MathF.Max(x1, q.Position.X); y1 = MathF.Max(y1, q.Position.Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }

    [Fact]
    public void A_figure_and_an_effect_draw_between_their_siblings_with_sprites_from_their_bundles()
    {
        Box(100, 100, name: "back").gameObject.AddComponent<Image>().color = Red;
        Figure(Canvas.transform);
        Sparks(Canvas.transform);
        Box(50, 50, name: "front").gameObject.AddComponent<Image>().color = Blue;
        Runtime.RunFrame();

        // Runs are told apart by texture first and by tint second. The four "spark" entries are
        // one figure part followed by three particles, and an unexpected run shows its tint in the
        // failure message.
        var spark = Spark.texture.handle;
        var runs = QuadRuns();
        Assert.Equal(["back", "spark", "spark", "spark", "spark", "front"],
            runs.Select(r => r.Texture == spark ? "spark" : r.Tint == Red ? "back" : r.Tint == Blue ? "front" : r.Tint.ToString()));
        // The figure's part is the 128-pixel sprite on the figure's pivot; the particles are 20 units square there.
        Near(new Rect(576, 296, 128, 128), Bounds(Backend.Draw, runs[1]));
        Near(new Rect(630, 350, 20, 20), Bounds(Backend.Draw, runs[2]));
        // The first vertex should carry the sprite's left edge as a fraction of the whole
        // texture's width, which also holds when the sprite sits inside a larger atlas page.
        var uv = Backend.Draw.VerticesOf(runs[1])[0].UV;
        Near(Spark.rect.x / spark.Width, uv.X, 1e-4f);
    }

    [Fact]
    public void A_mask_clips_them_and_a_canvas_group_fades_them()
    {
        var panel = Box(200, 100, name: "panel");
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.4f;
        panel.gameObject.AddComponent<RectMask2D>();
        var figure = Figure(panel);
        // The figure's own alpha of 0.5 multiplies with the group's 0.4 to give the 0.2 expected
        // below; the three particles have alpha 1 and so come out at 0.4.
        figure.color = new Color(1, 1, 1, 0.5f);
        Sparks(panel);
        Runtime.RunFrame();

        var commands = Backend.Draw.Commands.ToArray();
        int push = Array.FindIndex(commands, c => c.Kind == DrawKind.PushScissor);
        int pop = Array.FindIndex(commands, c => c.Kind == DrawKind.PopScissor);
        Assert.True(push >= 0 && pop > push);
        Near(new Rect(540, 310, 200, 100), commands[push].Dest);
        // The range leaves out the push and pop commands themselves, so what remains must be quads
        // only.
        var inside = commands[(push + 1)..pop];
        Assert.All(inside, c => Assert.Equal(DrawKind.Quads, c.Kind));
        Assert.Equal([0.2f, 0.4f, 0.4f, 0.4f], inside.Select(c => MathF.Round(c.Tint.a, 3)));
        Assert.DoesNotContain(commands[..push], c => c.Kind == DrawKind.Quads);

        // At alpha 0 the group's content is left out of the draw list altogether, not drawn
        // transparent.
        panel.gameObject.GetComponent<CanvasGroup>()!.alpha = 0f;
        Runtime.RunFrame();
        Assert.Empty(QuadRuns());
    }

    [Theory]
    [InlineData(1f, "walk", false)]
    [InlineData(-1f, "walk", true)]
    [InlineData(1f, "turned", true)]    // the part's own negative scale
    [InlineData(-1f, "turned", false)]  // mirrored twice
    public void A_mirrored_figure_or_part_draws_its_picture_flipped(float scaleX, string clip, bool flipped)
    {
        var figure = Figure(Canvas.transform);
        // Replaces the "walk" that Figure started, before a frame has run, so just the clip under
        // test is drawn.
        figure.Play(0, clip, true);
        figure.transform.localScale = new Vector3(scaleX, 1f, 1f);
        Runtime.RunFrame();

        var v = Backend.Draw.VerticesOf(Assert.Single(QuadRuns()));
        // Compares the texture's U at the two horizontal ends of the quad on screen: unflipped, U
        // grows from left to right. The two vertices sharing an end also share U, so it doesn't
        // matter which one is picked.
        var leftmost = v.ToArray().MinBy(q => q.Position.X)!;
        var rightmost = v.ToArray().MaxBy(q => q.Position.X)!;
        Assert.Equal(flipped, leftmost.UV.X > rightmost.UV.X);
    }

    [Fact]
    public void A_part_draws_at_its_sprites_layout_size_and_a_missing_sprite_draws_nothing()
    {
        // 40x20 pixels painted at twice the density: 20x10 layout units.
        var dense = Sprite.Create(UiAssets.Current.CreateTexture("dense", 40, 20, new byte[40 * 20 * 4]), new Rect(0, 0, 40, 20),
            new Vector2(0.5f, 0.5f), Sprite.ReferencePixelsPerUnit * 2, name: "dot");
        // The generator answers null for names other than "dot"; registering it is what makes the
        // "dense/dot" reference in dense.json resolve.
        AssetTypes.RegisterGenerated<Sprite>("dense", name => name == "dot" ? dense : null);
        Figure(Canvas.transform, "dense");
        Figure(Canvas.transform, "lost");
        Runtime.RunFrame();

        // Finding a single run also proves that the "lost" figure drew nothing. The 20x10 part is
        // centred on (640, 360), which puts its corner at (630, 355).
        Near(new Rect(630, 355, 20, 10), Bounds(Backend.Draw, Assert.Single(QuadRuns())));
    }

    /// <summary>
    /// Columns are the reference, the owning bundle's name or null for no owner, and the name of
    /// the sprite expected or null when nothing is found.
    /// </summary>
    public static TheoryData<string, string?, string?> References => new()
    {
        { "spark", "fx", "spark" },          // bare: the owner's bundle
        { "star", null, "star" },            // bare without an owner: the shared bundle
        { "fx/spark", null, "spark" },       // another bundle
        { "fx/nothing", "fx", null },
        { "nowhere/spark", null, null },
        { "spark", null, null },             // the shared bundle has no such sprite
    };

    [Theory]
    [MemberData(nameof(References))]
    public void Sprite_names_resolve_from_bundles(string reference, string? own, string? found)
    {
        var bundle = own is null ? null : AssetBundle.LoadByName(own);
        Assert.Equal(found, UiAssets.Current.FindSprite(reference, bundle)?.name);
    }
}

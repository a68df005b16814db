/*
 * Runs the animation components on live game objects: each test adds one to a GameObject, steps
 * Runtime with RunFrames, then reads playback state or draw output. The expected numbers rest on a
 * frame of 1/60 s, so 15 frames are a quarter of a second. Drawing is checked by passing a fresh
 * DrawList to Draw and measuring its first command with Bounds.
 */
using Galley.Engine.Animation;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.Tests.Core;
using Object = Galley.Engine.Core.Object;

namespace Galley.Engine.Tests.Animation;

public class AnimationComponentTests : EngineTest
{
    /// <summary>
    /// The first clip rises 20 units over 0.5 s, which is 30 frames; the second holds one pose at x
    /// 10 for 1 s.
    /// </summary>
    const string Json = """
    { "clips": [
      { "name": "animation", "length": 0.5, "parts": [ { "keys": [ { "t": 0, "sprite": "coin", "offset": [0, 0] }, { "t": 0.5, "offset": [0, 20] } ] } ] },
      { "name": "animation2", "length": 1, "parts": [ { "keys": [ { "t": 0, "sprite": "coin", "offset": [10, 0] } ] } ] }
    ] }
    """;

    // Screen is 1280x720 with the object's origin at its centre, y up in layout space.
    static readonly DrawPlacement Centre = new(Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(640f, 360f));

    static SpriteFrame? Sprites(string name) =>
        name == "coin" ? new SpriteFrame(new TextureHandle(1, 32, 32), new Rect(0, 0, 32, 32)) : null;

    // The screen rectangle the first quad covers.
    static Rect Bounds(DrawList list)
    {
        // Needs at least one command with at least one vertex.
        var v = list.VerticesOf(list.Commands[0]);
        float x0 = v[0].Position.X, y0 = v[0].Position.Y, x1 = x0, y1 = y0;
        foreach (var q in v)
        {
            x0 = MathF.Min(x0, q.Position.X); y0 = MathF.Min(y0, q.Position.Y);
            x1 = MathF.Max(x1, q.Position.X); y1 = MathF.Max(y1, q.Position.Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }

    [Fact]
    public void A_figure_plays_its_title_clip_once_then_the_queued_loop_and_reports_completions()
    {
        var go = new GameObject("rainbow");
        var player = go.AddComponent<ClipPlayer>();
        player.animationSet = AnimationSet.FromJson("title", Json);
        var completed = new List<string>();
        player.Complete += t => completed.Add(t.Name);

        player.Play(0, "animation", false);
        player.Queue(0, "animation2", true);
        Runtime.RunFrames(15);
        Assert.False(player.GetCurrent(0)!.IsComplete);

        var list = new DrawList();
        player.Draw(list, Centre, 1f, Sprites);
        // A quarter second is halfway to the key at 0.5 s, so the sprite has risen 10. It spans y
        // -6 to 26 in layout space, which the flip turns into 360 - 26 = 334 to 366 on screen.
        Assert.Equal(new Rect(624f, 334f, 32f, 32f), Bounds(list));

        // 160 frames in all are about 2.67 s: the title clip ends at 0.5 s and the loop's passes
        // at 1.5 s and 2.5 s, which gives the three completions.
        Runtime.RunFrames(15 + 130);
        Assert.Equal("animation2", player.GetCurrent(0)!.Name);
        Assert.Equal(["animation", "animation2", "animation2"], completed);
    }

    [Fact]
    public void A_missing_clip_or_track_leaves_the_figure_as_it_was()
    {
        var go = new GameObject("coinPile");
        var player = go.AddComponent<ClipPlayer>();
        player.animationSet = AnimationSet.FromJson("coins", Json);
        player.Play(0, "animation2", true);

        Assert.Null(player.Play(0, "CoinAppear7", false));
        // Here the clip exists and the track is what is missing; the answer is null all the same.
        Assert.Null(player.Play(1, "animation", false));
        Assert.False(player.HasAnimation("CoinAppear7"));
        Runtime.RunFrames(3);

        Assert.Equal("animation2", player.GetCurrent(0)!.Name);
    }

    [Fact]
    public void The_clip_animation_plays_its_default_clip_on_start_and_stops()
    {
        var go = new GameObject("roller");
        var anim = go.AddComponent<ClipAnimation>();
        anim.animationSet = AnimationSet.FromJson("roller", Json);
        anim.clip = "animation";
        Runtime.RunFrames(2);
        Assert.True(anim.IsPlaying("animation"));

        // 40 more frames outlast the clip's 30, so playing has ended by itself before Stop is
        // tried on a second run.
        Runtime.RunFrames(40);
        Assert.False(anim.isPlaying);
        Assert.True(anim.Play());
        anim.Stop();
        Assert.False(anim.isPlaying);
    }

    [Fact]
    public void An_emitter_follows_its_settings_clears_when_hidden_and_scales_with_its_object()
    {
        var parent = new GameObject("machine");
        parent.transform.localScale = new Vector3(2f);
        var go = new GameObject("smoke", parent.transform);
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.settings = new ParticleSettings { Rate = 60f, Lifetime = 0.5f, Speed = 0f, StartSize = 10f, EndSize = 10f };

        Runtime.RunFrames(15);
        Assert.Equal(15, emitter.particleCount);
        // Particles born 60 a second and living 0.5 s level off at 60 × 0.5 = 30, however long the
        // emitter runs.
        Runtime.RunFrames(60);
        Assert.Equal(30, emitter.particleCount);

        var list = new DrawList();
        var scale = parent.transform.localScale.X;
        emitter.Draw(list, new DrawPlacement(Matrix3x2.CreateScale(scale, -scale)), 1f, null);
        // Speed 0 keeps the particles in one place, so the bounds are those of a single one: size
        // 10 times the parent's scale 2.
        Assert.Equal(20f, Bounds(list).width, 3);

        go.SetActive(false);
        Assert.Equal(0, emitter.particleCount);
        Assert.False(emitter.isPlaying);
    }

    [Fact]
    public void A_copied_effect_has_its_own_settings_and_particles()
    {
        var go = new GameObject("sparkle");
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.settings.Rate = 60f;
        var copy = Object.Instantiate(go).GetComponent<ParticleEmitter>()!;
        // Changed after the copy was made, so a settings object shared by both would silence the
        // original too.
        copy.settings.Rate = 0f;
        Runtime.RunFrames(10);

        Assert.Equal(60f, emitter.settings.Rate);
        Assert.Equal(10, emitter.particleCount);
        Assert.Equal(0, copy.particleCount);
    }
}

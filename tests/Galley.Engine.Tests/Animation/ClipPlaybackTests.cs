/*
 * Drives ClipPlayback directly with hand-picked time steps, and samples parsed AnimationSet clips
 * at chosen times. Make builds a player whose warnings and Start and Complete events go into one
 * log, so a test can check their order as well as their number. The tests of key blending and of
 * broken sets parse JSON themselves and need no player.
 */
using System.Numerics;
using Galley.Engine.Animation;

namespace Galley.Engine.Tests.Animation;

public class ClipPlaybackTests
{
    /// <summary>
    /// In idle the middle key sets no alpha and the last no sprite, so each property has its own
    /// keys to blend between.
    /// </summary>
    const string Json = """
    { "clips": [
      { "name": "idle", "length": 1, "parts": [ { "name": "body", "keys": [
          { "t": 0, "sprite": "a", "offset": [0, 0], "alpha": 1 },
          { "t": 0.5, "sprite": "b", "offset": [0, 10] },
          { "t": 1, "offset": [0, 0], "alpha": 0, "ease": "InQuad" } ] } ] },
      { "name": "pop", "length": 0.5, "parts": [ { "keys": [ { "t": 0, "scale": 0 }, { "t": 0.5, "scale": [2, 1], "tint": "#ff000080" } ] } ] }
    ] }
    """;

    static (ClipPlayback player, List<string> log) Make()
    {
        var log = new List<string>();
        var player = new ClipPlayback(m => log.Add("warn: " + m)) { Set = AnimationSet.FromJson("cat", Json) };
        player.Complete += t => log.Add($"complete {t.Name}");
        player.Start += t => log.Add($"start {t.Name}");
        return (player, log);
    }

    [Fact]
    public void A_one_shot_clip_completes_once_and_holds_its_last_pose()
    {
        var (player, log) = Make();
        var track = player.Play("pop", loop: false)!;

        // Six steps make 1.5 s, three times the clip's length, so a second completion would show
        // in the log.
        for (int i = 0; i < 6; i++) player.Update(0.25f);

        Assert.Equal(["start pop", "complete pop"], log);
        Assert.True(track.IsComplete);
        var pose = track.Clip.Parts[0].Sample(track.ClipTime);
        Assert.Equal(new Vector2(2f, 1f), pose.Scale);
        Assert.Equal(new Vector4(1f, 0f, 0f, 128 / 255f), pose.Tint);
    }

    [Fact]
    public void A_looping_clip_completes_every_pass_and_a_queued_clip_follows_the_pass_in_progress()
    {
        var (player, log) = Make();
        player.Play("idle", loop: true);
        // One step of 2.25 s covers two whole passes and reports both, leaving 0.25 s of the
        // third.
        player.Update(2.25f);
        Assert.Equal(0.25f, player.Current!.ClipTime, 4);

        player.Queue("pop", loop: false);
        player.Update(0.5f);
        Assert.Equal("idle", player.Current!.Name);
        // The playhead goes from 2.75 s to 3.25 s. The third pass ends at 3 s, and the 0.25 s left
        // over is carried into pop.
        player.Update(0.5f);

        Assert.Equal(["start idle", "complete idle", "complete idle", "complete idle", "start pop"], log);
        Assert.Equal("pop", player.Current!.Name);
        Assert.Equal(0.25f, player.Current.Time, 4);
    }

    [Fact]
    public void A_missing_name_is_reported_and_the_current_clip_plays_on()
    {
        var (player, log) = Make();
        player.Play("idle", loop: true);

        Assert.Null(player.Play("CoinAppear5", loop: false));
        Assert.Null(player.Queue("nope", loop: false));
        player.Update(0.5f);

        Assert.Equal("idle", player.Current!.Name);
        Assert.Equal(2, log.Count(l => l.StartsWith("warn: ")));
        // Entry 0 is the start of idle, so the first warning is entry 1.
        Assert.Contains("CoinAppear5", log[1]);
        Assert.False(player.Has("CoinAppear5"));
    }

    /// <summary>
    /// Alpha runs from the key at 0 straight to the key at 1 with InQuad: at 0.75 it is 1 - 0.75 ×
    /// 0.75 = 0.4375. The offset has a key between, so at 0.75 it is halfway through its second
    /// span: 10 - 10 × 0.5 × 0.5 = 7.5.
    /// </summary>
    [Theory]
    [InlineData(0f, "a", 0f, 1f)]
    [InlineData(0.25f, "a", 5f, 0.9375f)]
    [InlineData(0.5f, "b", 10f, 0.75f)]
    [InlineData(0.75f, "b", 7.5f, 0.4375f)]
    [InlineData(1f, "b", 0f, 0f)]
    public void Each_property_blends_between_the_keys_that_set_it_eased_by_the_later_key_and_the_sprite_steps(float t, string sprite, float y, float alpha)
    {
        var set = AnimationSet.FromJson("cat", Json);
        var pose = set.Find("idle")!.Parts[0].Sample(t);
        Assert.Equal(sprite, pose.Sprite);
        Assert.Equal(y, pose.Offset.Y, 4);
        Assert.Equal(alpha, pose.Alpha, 4);
    }

    [Theory]
    [InlineData("""{ "clips": [ { "parts": [] } ] }""", "no name")]
    [InlineData("""{ "clips": [ { "name": "a", "parts": [ { "keys": [ { "t": 1 }, { "t": 0 } ] } ] } ] }""", "time order")]
    [InlineData("""{ "clips": [ { "name": "a", "parts": [ { "keys": [ { "t": 0, "wobble": 1 } ] } ] } ] }""", "wobble")]
    [InlineData("""{ "clips": [ { "name": "a", "parts": [ { "keys": [ { "t": 0, "tint": "red" } ] } ] } ] }""", "tint")]
    [InlineData("""{ "clips": [ { "name": "a", "parts": [] }, { "name": "a", "parts": [] } ] }""", "two clips")]
    [InlineData("""{ "clips": [ """, "not valid")]
    public void Broken_sets_are_refused_with_the_place_named(string json, string mention)
    {
        // The message must name the set as well as the fault; the set's name is passed in and
        // appears nowhere in the JSON.
        var e = Assert.Throws<FormatException>(() => AnimationSet.FromJson("machine", json));
        Assert.Contains(mention, e.Message);
        Assert.Contains("machine", e.Message);
    }
}

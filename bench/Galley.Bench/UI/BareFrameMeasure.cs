/*
 * Draws a fixed scene of sprites and text lines with plain raylib calls and reports how long its
 * frames take. WindowFrameMeasure.Run hands over the icon paths, text samples and counts, so both
 * measures draw from the same inputs. Run packs the icons into one atlas, loads a font with the
 * needed glyphs, draws untimed warm-up frames, then times the rest and passes the results to
 * WindowFrameMeasure.Report. Pad is shared state: Run sets it before the first frame and DrawText
 * reads it.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Galley.Bench.UI;

/// <summary>
/// The window-frame scene written straight against raylib, with no engine in between: the yardstick the engine's
/// window frame is compared with (`window-frame --bare`, run alternately with `window-frame` under the same load).
/// The icons sit in one mipmapped atlas texture and the text uses one lookup per glyph, sampled as the engine
/// samples (bilinear in the nearest mipmap level, glyph quads 2 texels past the ink); "--filter trilinear|bilinear|point"
/// and "--pad N" (texels of glyph gutter drawn) try other choices.
/// </summary>
static unsafe class BareFrameMeasure
{
    const int WarmupFrames = 60, MeasuredFrames = 600, IconSize = 128, AtlasSize = 2048;

    public static int Run(string[] args, string[] icons, string[] samples, int sprites, int lines)
    {
        int fi = Array.IndexOf(args, "--filter");
        bool turn = !args.Contains("--still");
        int si = Array.IndexOf(args, "--size");
        int SpriteSize = si >= 0 ? int.Parse(args[si + 1]) : 48;
        string filter = fi >= 0 && fi + 1 < args.Length ? args[fi + 1] : "mipnearest";
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(1280, 720, "bare");
        // Zero lifts raylib's frame cap, so the times show work and not waiting.
        Rl.SetTargetFPS(0);

        var atlasImage = Rl.GenImageColor(AtlasSize, AtlasSize, new Color(0, 0, 0, 0));
        // 2048 / 136 gives 15 cells a row, so the square atlas has room for 225 icons.
        int perRow = AtlasSize / (IconSize + 8);
        var sources = new Rectangle[icons.Length];
        for (int i = 0; i < icons.Length; i++)
        {
            var icon = Rl.LoadImage(icons[i]);
            // Icon 16 lands in column 1, row 1, at (140, 140). Icons keep their own size, so one
            // of at most 128 texels a side leaves 8 clear texels to its neighbour, which limits
            // bleeding when the atlas is filtered or shrunk.
            var at = new Rectangle(4 + i % perRow * (IconSize + 8), 4 + i / perRow * (IconSize + 8), icon.Width, icon.Height);
            Rl.ImageDraw(ref atlasImage, icon, new Rectangle(0, 0, icon.Width, icon.Height), at, Color.White);
            Rl.UnloadImage(icon);
            sources[i] = at;
        }
        var atlas = Rl.LoadTextureFromImage(atlasImage);
        Rl.UnloadImage(atlasImage);
        Filter(ref atlas, filter);

        // The font gets just the characters used by the samples plus printable ASCII, 32 to 126;
        // Distinct drops those found in both.
        int[] codepoints = samples.SelectMany(s => s.EnumerateRunes().Select(r => r.Value)).Concat(Enumerable.Range(32, 95)).Distinct().ToArray();
        var font = Rl.LoadFontEx(Path.Combine(RepoContent.Folder, "Android", "fonts", "NotoSansSC-Subset.otf"), 48, codepoints, codepoints.Length);
        Filter(ref font.Texture, filter);
        int pi = Array.IndexOf(args, "--pad");
        Pad = pi >= 0 ? int.Parse(args[pi + 1]) : 2;
        // Maps a code point to its glyph slot, so drawing needs no search through the glyph array;
        // the first slot wins on a duplicate.
        var index = new Dictionary<int, int>();
        for (int i = 0; i < font.GlyphCount; i++) index.TryAdd(font.Glyphs[i].Value, i);

        // Seed, ranges and drawing order (x, then y) equal those in WindowFrameMeasure, so sprites
        // get the same positions there.
        var rng = new System.Random(7);
        var places = new Vector2[sprites];
        for (int i = 0; i < sprites; i++) places[i] = new Vector2(rng.Next(0, 1240), rng.Next(0, 680));
        var ink = new Color(51, 26, 13, 255);

        void Frame(int f)
        {
            Rl.BeginDrawing();
            Rl.ClearBackground(Color.Black);
            for (int i = 0; i < sprites; i++)
            {
                // Every fourth sprite turns 3 degrees a frame, offset by its index: sprite 4 in
                // frame 10 is at -34.
                float angle = i % 4 == 0 && turn ? -(f * 3 + i) : 0;
                // raylib places the origin point at dest's position, so half the size is added to
                // turn about the centre: place (100, 50) at size 48 gives (124, 74).
                var dest = new Rectangle(places[i].X + SpriteSize / 2f, places[i].Y + SpriteSize / 2f, SpriteSize, SpriteSize);
                Rl.DrawTexturePro(atlas, sources[i % sources.Length], dest, new Vector2(SpriteSize / 2f, SpriteSize / 2f), angle, Color.White);
            }
            for (int i = 0; i < lines; i++)
                DrawText(font, index, samples[i % samples.Length], new Vector2(i % 3 * 420 + 4, i / 3 * 10.5f + 2), 26, ink);
            Rl.EndDrawing();
        }

        for (int f = 0; f < WarmupFrames; f++) Frame(f);
        var times = new double[MeasuredFrames];
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var total = Stopwatch.StartNew();
        for (int f = 0; f < MeasuredFrames; f++)
        {
            long start = Stopwatch.GetTimestamp();
            Frame(f);
            times[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        total.Stop();
        // Read before the window closes, so that teardown is not charged to the frames.
        var used = Process.GetCurrentProcess().TotalProcessorTime - cpu;
        Rl.CloseWindow();
        WindowFrameMeasure.Report("bare raylib frame", sprites, lines, times, total.Elapsed, used);
        return 0;
    }

    static int Pad;

    static void Filter(ref Texture2D texture, string filter)
    {
        // Mipmaps have to exist before the filter is set: raylib's bilinear then samples within
        // the nearest level, which is how "mipnearest" works through the default case below.
        if (filter is "trilinear" or "mipnearest") Rl.GenTextureMipmaps(ref texture);
        Rl.SetTextureFilter(texture, filter switch { "trilinear" => TextureFilter.Trilinear, "point" => TextureFilter.Point, _ => TextureFilter.Bilinear });
    }

    static void DrawText(Font font, Dictionary<int, int> index, string text, Vector2 at, float size, Color tint)
    {
        float k = size / font.BaseSize, x = at.X;
        int pad = Pad;
        foreach (var rune in text.EnumerateRunes())
        {
            // A character without a loaded glyph is skipped and takes no width.
            if (!index.TryGetValue(rune.Value, out int i)) continue;
            var g = font.Glyphs[i];
            var rc = font.Recs[i];
            if (rune.Value != ' ')
            {
                // The source grows by pad on each side and the destination moves back by the same
                // amount scaled, so the ink stays in place whatever the pad.
                var src = new Rectangle(rc.X - pad, rc.Y - pad, rc.Width + 2 * pad, rc.Height + 2 * pad);
                Rl.DrawTexturePro(font.Texture, src, new Rectangle(x + (g.OffsetX - pad) * k, at.Y + (g.OffsetY - pad) * k, src.Width * k, src.Height * k), Vector2.Zero, 0, tint);
            }
            // A glyph with no advance of its own moves the pen by its rectangle's width.
            x += (g.AdvanceX == 0 ? rc.Width : g.AdvanceX) * k;
        }
    }
}

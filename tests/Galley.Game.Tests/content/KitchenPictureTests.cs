/*
 * Holds the picture files under content to the painting code that makes them.
 * KitchenPictures.Names is the reference list: each name is painted afresh and compared with its
 * file, and a file under no listed name is a stray. Other tests check that rendering is
 * repeatable, that the PNG writer and decoder agree, that upgrade looks differ, that the content's
 * JSON names only existing pictures, and that palette files are parsed strictly.
 */
using System.Text.RegularExpressions;
using Galley.Engine.UI;
using Galley.KitchenArt;

namespace Galley.Game.Tests.Content;

/// <summary>The kitchen pictures in the content are what the content tool paints, and every one a template names is there.</summary>
public sealed partial class KitchenPictureTests
{
    static readonly string Root = FindRoot();
    /// <summary>
    /// Must stay below Root, since static fields are initialised in textual order and this one uses
    /// it.
    /// </summary>
    static readonly string Folder = KitchenArtFolder.Path(Root);

    /// <summary>
    /// Climbs from the test binaries to the nearest folder holding the solution file, so the tests
    /// do not depend on the working directory.
    /// </summary>
    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Galley.sln")))
                return dir.FullName;
        throw new DirectoryNotFoundException("no Galley.sln above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void Committed_pictures_hold_the_pixels_of_a_fresh_render_and_nothing_else_is_in_the_folder()
    {
        var stale = new List<string>();
        foreach (var name in KitchenPictures.Names)
        {
            var path = Path.Combine(Folder, name + ".png");
            var canvas = KitchenPictures.Paint(name)!;
            if (!File.Exists(path)) { stale.Add(name + " (missing)"); continue; }
            // Decoded pixels are compared, not file bytes, so the same image compressed
            // differently still passes.
            var pixels = PngDecoder.ReadRgba(File.ReadAllBytes(path), out var w, out var h);
            // The size is checked as well because equal bytes do not prove equal shape: 2 by 8 and
            // 4 by 4 pixels take the same 64 bytes.
            if (w != canvas.Width || h != canvas.Height || !pixels.AsSpan().SequenceEqual(canvas.ToBytes())) stale.Add(name);
        }
        Assert.True(stale.Count == 0, "out of date (run: dotnet run --project tools/KitchenArt): " + string.Join(", ", stale));
        var strays = Directory.GetFiles(Folder).Select(Path.GetFileNameWithoutExtension).Except(KitchenPictures.Names);
        Assert.Empty(strays);
    }

    [Fact]
    public void A_render_gives_the_same_bytes_every_time()
    {
        foreach (var name in new[] { "hob", "pan_closed_l2", "counter_edge" })
            Assert.Equal(KitchenArtFolder.Render(name), KitchenArtFolder.Render(name));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(17, 5)]
    public void The_writer_s_files_read_back_to_the_same_pixels(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        // Each channel moves by 4 * 37 + 1 = 149 from one pixel to the next, modulo 256, so no two
        // pixels in these sizes are alike and a misplaced row or pixel shows. Byte 7, for
        // instance, is 259 + 1 = 260, which wraps to 4.
        for (var i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 37 + i / 4);
        rgba[3] = 0;   // a fully clear pixel keeps its colour bytes too
        var back = PngDecoder.ReadRgba(PngWriter.Encode(rgba, width, height), out var w, out var h);
        Assert.Equal((width, height), (w, h));
        Assert.Equal(rgba, back);
    }

    [Fact]
    public void The_three_upgrade_looks_of_every_machine_and_plate_differ()
    {
        // Cuts the three characters of the suffix: pan_closed_l0 becomes pan_closed, to which each
        // level is then added.
        var kinds = KitchenPictures.Names.Where(n => n.EndsWith("_l0", StringComparison.Ordinal)).Select(n => n[..^3]);
        foreach (var kind in kinds)
        {
            // Turned into strings because Distinct compares arrays by reference and would find any
            // three of them different.
            var looks = Enumerable.Range(0, 3).Select(l => Convert.ToHexString(KitchenPictures.Paint($"{kind}_l{l}")!.ToBytes())).ToList();
            Assert.True(looks.Distinct().Count() == 3, $"{kind}: two upgrade looks are alike");
        }
    }

    [Fact]
    public void Every_kitchen_picture_a_template_or_clip_names_is_in_the_content()
    {
        // Searches the raw text instead of walking the JSON, so a reference counts under whatever
        // key it stands.
        var named = Directory.GetFiles(Path.Combine(Root, "content"), "*.json", SearchOption.AllDirectories)
            .SelectMany(f => KitchenReference().Matches(File.ReadAllText(f)).Select(m => (File: Path.GetRelativePath(Root, f), Name: m.Groups[1].Value)));
        var missing = named.Where(r => !File.Exists(Path.Combine(Folder, r.Name + ".png"))).Select(r => $"{r.File}: kitchen/{r.Name}").Distinct();
        Assert.Empty(missing);
    }

    /// <summary>
    /// The last two rows carry a valid empty object, leaving the file name as the only cause for
    /// refusal.
    /// </summary>
    [Theory]
    [InlineData("restaurant02.json", "{\"pass_tpo\": \"#102030\"}", "\"pass_tpo\" is no colour")]
    [InlineData("restaurant02.json", "{\"pass_top\": \"102030\"}", "not a colour")]
    [InlineData("restaurant02.json", "{\"pass_top\": \"#10203g\"}", "not a colour")]
    [InlineData("restaurant02.json", "[]", "a JSON object")]
    [InlineData("restaurant02.json", "{\"ingredients\": [\"Hot Dog\"]}", "a list of picture names")]
    [InlineData("restaurant02.json", "{\"ingredients\": \"hot_dog\"}", "a list of picture names")]
    [InlineData("restaurant00.json", "{}", "a later restaurant")]
    [InlineData("kitchen2.json", "{}", "restaurantNN.json")]
    public void A_palette_file_with_a_wrong_name_key_or_colour_is_refused_naming_the_file(string file, string json, string reason)
    {
        var error = Assert.Throws<InvalidDataException>(() => KitchenPalette.Parse(file, json));
        Assert.Contains(file, error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void A_later_palette_paints_the_whole_furniture_set_under_its_names_in_the_colours_it_lists()
    {
        var palette = KitchenPalette.Parse("restaurant07.json", "{\"pass_top\": \"#102030\"}");
        // The prefix takes the number without its leading zero: 07 gives r7_.
        Assert.Equal("r7_", palette.Prefix);
        // A colour the file does not list falls back to the first palette's.
        Assert.Equal(KitchenPalette.First["pass_bottom"], palette["pass_bottom"]);
        Assert.NotEqual(KitchenPalette.First["pass_top"], palette["pass_top"]);
        foreach (var later in KitchenPalette.Later)
            foreach (var furniture in KitchenPalette.Furniture)
                Assert.Contains(later.Prefix + furniture, KitchenPictures.Names);
        Assert.NotEqual(KitchenArtFolder.Render("pass"), KitchenArtFolder.Render("r1_pass"));
    }

    /// <summary>
    /// Group 1 is the bare picture name, without folder or extension; the closing quote must follow
    /// it directly.
    /// </summary>
    [GeneratedRegex("\"kitchen/([A-Za-z0-9_]+)\"")]
    private static partial Regex KitchenReference();
}

using System.Text;
using System.Text.Json;
using Galley.Engine.Assets;

namespace Galley.Game.Tests.Content;

/// <summary>
/// Every character that a text asset or a code string can put on screen must be in the font
/// that draws it; the subsets are cut to the texts, so a new text can outgrow them. Which font
/// draws what:
///   content/Android/language/English.txt            -> language/en.otf
///   content/Android/language/Japanese.txt           -> language/jp.otf
///   content/Android/language/Korean.txt             -> language/ko.otf
///   content/Android/language/ChineseTraditional.txt -> language/ch.otf
///   every other content .txt, the strings of every content .json and the string and
///   character literals of src/**/*.cs                 -> fonts/NotoSansSC-Subset.otf and
///                                                        fonts/NotoSansSC-Bold-Subset.otf
/// A failure is mended by rerunning tools/fonts/subset.sh (or by not using the character).
/// </summary>
public sealed class FontCoverageTests
{
    const string Default = "fonts/NotoSansSC-Subset.otf";
    const string DefaultBold = "fonts/NotoSansSC-Bold-Subset.otf";

    static readonly Dictionary<string, string> LanguageFonts = new()
    {
        ["English.txt"] = "language/en.otf",
        ["Japanese.txt"] = "language/jp.otf",
        ["Korean.txt"] = "language/ko.otf",
        ["ChineseTraditional.txt"] = "language/ch.otf",
    };

    static readonly string Root = FindRoot();
    static readonly string Bundles = Path.Combine(Root, "content", "Android");
    static readonly Dictionary<string, HashSet<int>> Fonts = new();

    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Galley.sln")))
                return dir.FullName;
        throw new DirectoryNotFoundException("no Galley.sln above " + AppContext.BaseDirectory);
    }

    static HashSet<int> Font(string name)
    {
        lock (Fonts)
        {
            if (!Fonts.TryGetValue(name, out var map))
                Fonts[name] = map = FontCharacterMap.Read(File.ReadAllBytes(Path.Combine(Bundles, name)));
            return map;
        }
    }

    static string Relative(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');

    static void Check(string source, string text, List<string> problems, params string[] fonts)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            // U+FFFD stands for undecodable input; the missing-glyph box the font draws
            // for it says just that, and no face here has a glyph of its own for it.
            if (rune.Value < 0x20 || rune.Value == 0x7F || rune.Value == 0xFFFD)
                continue;
            foreach (var font in fonts)
                if (!Font(font).Contains(rune.Value))
                    problems.Add($"{source}: '{rune}' (U+{rune.Value:X4}) in \"{Snippet(text)}\" is missing from {font}");
        }
    }

    static string Snippet(string text) => text.Length <= 40 ? text : text[..40] + "...";

    static IEnumerable<string> Files(string folder, string pattern) =>
        Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories)
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
                     && !p.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .Order(StringComparer.Ordinal);

    static void Strings(JsonElement e, List<string> into)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String: into.Add(e.GetString()!); break;
            case JsonValueKind.Array: foreach (var v in e.EnumerateArray()) Strings(v, into); break;
            case JsonValueKind.Object: foreach (var p in e.EnumerateObject()) Strings(p.Value, into); break;
        }
    }

    static void AssertNone(List<string> problems) =>
        Assert.True(problems.Count == 0,
            "characters missing from their font (rerun tools/fonts/subset.sh):\n" + string.Join('\n', problems.Take(50)));

    [Fact]
    public void Language_files_are_covered_by_their_own_face()
    {
        var problems = new List<string>();
        foreach (var path in Files(Path.Combine(Bundles, "language"), "*.txt"))
        {
            string name = Path.GetFileName(path);
            Assert.True(LanguageFonts.TryGetValue(name, out var font), $"{Relative(path)}: no font is assigned to this language file");
            int line = 0;
            foreach (var text in File.ReadAllText(path, Encoding.UTF8).Split('\n'))
                Check($"{Relative(path)}:{++line}", text, problems, font!);
        }
        AssertNone(problems);
    }

    [Fact]
    public void Other_text_assets_are_covered_by_the_default_faces()
    {
        var problems = new List<string>();
        string languageFolder = Path.Combine(Bundles, "language");
        foreach (var path in Files(Path.Combine(Root, "content"), "*.txt"))
            if (Path.GetDirectoryName(path) != languageFolder)
                Check(Relative(path), File.ReadAllText(path, Encoding.UTF8), problems, Default, DefaultBold);
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        foreach (var path in Files(Path.Combine(Root, "content"), "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path, Encoding.UTF8), options);
            var strings = new List<string>();
            Strings(doc.RootElement, strings);
            foreach (var s in strings)
                Check(Relative(path), s, problems, Default, DefaultBold);
        }
        AssertNone(problems);
    }

    [Fact]
    public void Code_strings_are_covered_by_the_default_faces()
    {
        var problems = new List<string>();
        foreach (var path in Files(Path.Combine(Root, "src"), "*.cs"))
        {
            string source = File.ReadAllText(path, Encoding.UTF8);
            foreach (var literal in CSharpStringLiterals.Extract(source))
                Check(Relative(path), literal, problems, Default, DefaultBold);
        }
        AssertNone(problems);
    }

    // Guards the check itself: a map that claimed every character would pass everything.
    [Theory]
    [InlineData(Default, "开始游戏的")]
    [InlineData(DefaultBold, "开始游戏的")]
    [InlineData("language/en.otf", "Aé€")]
    [InlineData("language/jp.otf", "あア続")]
    [InlineData("language/ko.otf", "한국어")]
    [InlineData("language/ch.otf", "們繼續")]
    public void Each_face_holds_its_script_and_lacks_what_it_was_not_cut_to(string font, string present)
    {
        var map = Font(font);
        foreach (var rune in (present + "09AZaz").EnumerateRunes())
            Assert.Contains(rune.Value, map);
        Assert.DoesNotContain(0x1F354, map); // an emoji: no font here draws those
        Assert.DoesNotContain(0x2A6D6, map); // a rare ideograph beyond the basic plane
        Assert.DoesNotContain(0x0E01, map);  // Thai, which no text uses
        Assert.DoesNotContain(0x3031, map);  // a vertical repeat mark: taller than a line, and nothing is written downwards
    }

    [Theory]
    [InlineData("var a = \"开始\"; // 注释", new[] { "开始" })]
    [InlineData("var a = @\"x\"\"y\"; /* \"no\" */ var b = 'z';", new[] { "x\"y", "z" })]
    [InlineData("var a = $\"{count}个{{x}}{Name(\"内\")}\";", new[] { "个{x}" })]
    [InlineData("var a = \"\\u91d1\\t\\\"q\";", new[] { "金\t\"q" })]
    [InlineData("var a = $$\"\"\"\n  {a} {{b}} 字\n  \"\"\";", new[] { "\n  {a}  字\n  " })]
    [InlineData("var a = '\\''; var b = '\"';", new[] { "'", "\"" })]
    public void Literal_extraction(string source, string[] expected) =>
        Assert.Equal(expected, CSharpStringLiterals.Extract(source));
}

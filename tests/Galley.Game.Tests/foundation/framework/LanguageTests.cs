/*
 * Checks how a language is chosen and how its text file is read, using plain calls that need no
 * engine. ServedLanguage.Choose weighs the stored preference against the device language, which
 * DeviceLanguage.FromCulture derives from a culture, and LanguageFile.ReadInto fills a dictionary
 * from "key|text" lines. The second class applies the same reader to the shipped files and
 * compares the languages with each other. Its Content and Read helpers also supply
 * LocalizationMgrTests with real texts.
 */
using System.Globalization;
using Galley.Engine.Platform;

namespace Galley.Game.Tests.Framework;

public sealed class LanguageTests
{
    [Theory]
    // stored preference (null: none), device language, chosen language, whether it is stored
    [InlineData(null, SystemLanguage.ChineseSimplified, "English", true)]
    [InlineData(null, SystemLanguage.Japanese, "Japanese", true)]
    [InlineData(null, SystemLanguage.Korean, "Korean", true)]
    [InlineData(null, SystemLanguage.ChineseTraditional, "ChineseTraditional", true)]
    [InlineData(null, SystemLanguage.Other, "English", true)]
    [InlineData("ChineseSimplified", SystemLanguage.Japanese, "English", false)]
    [InlineData("Korean", SystemLanguage.Japanese, "Korean", false)]
    [InlineData("", SystemLanguage.Japanese, "English", false)]
    public void The_language_comes_from_the_preference_else_from_the_device(string? stored, SystemLanguage device, string chosen, bool store)
    {
        // Only null lets the device decide. A stored name that is not served, such as
        // "ChineseSimplified" on a Japanese device, gives English rather than Japanese, and is not
        // overwritten because doStore is false.
        var (language, doStore) = ServedLanguage.Choose(stored, device);
        Assert.Equal(chosen, language.Name);
        Assert.Equal(store, doStore);
    }

    /// <summary>
    /// For Chinese the region or script decides: TW, HK and Hant are traditional, while CN and a
    /// bare "zh" are simplified. A culture outside the known languages becomes Other, which Choose
    /// turns into English.
    /// </summary>
    [Theory]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh", SystemLanguage.ChineseSimplified)]
    [InlineData("ja-JP", SystemLanguage.Japanese)]
    [InlineData("ko-KR", SystemLanguage.Korean)]
    [InlineData("en-GB", SystemLanguage.English)]
    [InlineData("fr-FR", SystemLanguage.Other)]
    [InlineData("", SystemLanguage.Other)]
    public void The_device_language_follows_the_ui_culture(string culture, SystemLanguage expected) =>
        Assert.Equal(expected, DeviceLanguage.FromCulture(CultureInfo.GetCultureInfo(culture)));

    [Theory]
    [InlineData("en", "English", "en", "locallang/english")]
    [InlineData("ja", "Japanese", "jp", "locallang/japanese")]
    [InlineData("ko", "Korean", "ko", "locallang/korean")]
    [InlineData("zh-TW", "ChineseTraditional", "ch", "locallang/chinesetraditional")]
    public void Each_served_language_names_its_text_font_and_sprite_bundle(string code, string name, string font, string sprites)
    {
        // The font name need not equal the code: "ja" uses "jp" and "zh-TW" uses "ch".
        var language = ServedLanguage.FromCode(code);
        Assert.NotNull(language);
        Assert.Equal((name, font, sprites), (language.Name, language.Font, language.SpriteBundle));
        // Lookup by code and lookup by enum value return the same instance, so served languages
        // can be compared by reference.
        Assert.Same(language, ServedLanguage.Of(language.Language));
    }

    /// <summary>
    /// An unknown code gives null, with no fallback to English, so callers have to handle it.
    /// </summary>
    [Fact]
    public void An_unserved_code_is_refused() => Assert.Null(ServedLanguage.FromCode("fr"));

    [Theory]
    // file content, then the entries read as key=text joined by ";"
    [InlineData("a|one\nb|two\n", "a=one;b=two")]
    [InlineData("a|one\nb|two", "a=one;b=two")]
    [InlineData("a|one|extra\n", "a=one")]
    [InlineData("no pipe here\nb|two", "b=two")]
    [InlineData("a|one\r\nb|two", "a=one\r;b=two")]
    [InlineData("a|\n|x\n", "a=;=x")]
    [InlineData("a|first\na|second", "a=second")]
    public void Language_lines_are_key_bar_text(string content, string expected)
    {
        var texts = new Dictionary<string, string>();
        // The text is what stands between the first and second bar; anything further is dropped,
        // and a line without a bar is skipped. Only \n ends a line, so a \r stays in the text. A
        // repeated key keeps its last text, while an empty key or text is still an entry.
        LanguageFile.ReadInto(content, texts);
        Assert.Equal(expected, string.Join(";", texts.Select(kv => kv.Key + "=" + kv.Value)));
    }

    [Fact]
    public void A_new_language_overwrites_keys_but_keeps_the_ones_it_lacks()
    {
        var texts = new Dictionary<string, string>();
        LanguageFile.ReadInto("play|Play\nclose|Close", texts);
        // ReadInto adds to the dictionary without clearing it, so a key missing from the new
        // language keeps showing the previous language's text, here "Close".
        LanguageFile.ReadInto("play|プレイ", texts);
        Assert.Equal(("プレイ", "Close"), (texts["play"], texts["close"]));
    }
}

/// <summary>
/// Reads the real language files from the content folder, one per served language, named after
/// ServedLanguage.Name.
/// </summary>
public sealed class ShippedLanguageFileTests
{
    static string Folder() => Path.Combine(ContentFixture.Content, "Android", ServedLanguage.TextBundle);

    public static string Content(ServedLanguage language) => File.ReadAllText(Path.Combine(Folder(), language.Name + ".txt"));

    public static Dictionary<string, string> Read(ServedLanguage language)
    {
        var content = Content(language);
        // The reader would keep a carriage return as the last character of each text, so a file
        // saved with Windows line endings must fail here.
        Assert.DoesNotContain('\r', content);
        var texts = new Dictionary<string, string>();
        LanguageFile.ReadInto(content, texts);
        return texts;
    }

    [Fact]
    public void Every_served_language_translates_the_same_keys_with_the_same_arguments()
    {
        var english = Read(ServedLanguage.English);
        Assert.NotEmpty(english);
        foreach (var language in ServedLanguage.All)
        {
            var texts = Read(language);
            // Comparing the sorted keys catches missing and surplus keys alike; the order of lines
            // in the files does not matter.
            Assert.Equal(english.Keys.Order(), texts.Keys.Order());
            foreach (var (key, text) in texts)
            {
                Assert.False(string.IsNullOrWhiteSpace(text), $"{language.Name}: {key} is empty");
                // A text must contain {0} exactly when the English one does, or an argument would
                // be lost or a placeholder shown. Other placeholders are not compared.
                Assert.Equal(english[key].Contains("{0}"), text.Contains("{0}"));
            }
        }
    }
}

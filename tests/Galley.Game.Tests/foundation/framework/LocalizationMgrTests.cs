/*
 * Runs LocalizationMgr over preferences held in memory and test content made of the shipped texts
 * plus one "logo" entry per language. The manager picks its language and loads the texts while it
 * is constructed, so a test sets the stored preference and DeviceLanguage.Override before creating
 * one. Each test creates its own instance instead of using the shared Instance. The overrides are
 * static, and Dispose undoes them before the base class shuts the engine down.
 */
using Galley.Engine.Platform;
using Galley.Game;
using MyFramework;
using MyFramework.Event;

namespace Galley.Game.Tests.Framework;

public sealed class LocalizationMgrTests : FrameworkTest
{
    sealed class Preferences : IStringPreferences
    {
        /// <summary>
        /// Open to the tests, which seed a stored language here and read back what the manager
        /// wrote.
        /// </summary>
        public readonly Dictionary<string, string> values = new();
        public bool HasKey(string key) => values.ContainsKey(key);
        public string GetString(string key) => values[key];
        public void SetString(string key, string value) => values[key] = value;
    }

    readonly Preferences preferences = new();
    readonly IDisposable restorePreferences;
    readonly TestContent content = new();

    public LocalizationMgrTests()
    {
        restorePreferences = FrameworkHooks.Preferences.Override(preferences);
        foreach (var language in ServedLanguage.All)
        {
            // The real texts are served under the language's name, the name by which the manager
            // looks for them.
            content.With(ServedLanguage.TextBundle, language.Name, ShippedLanguageFileTests.Content(language));
            content.With(language.SpriteBundle, "logo", language.Name + " logo");
        }
    }

    public override void Dispose()
    {
        DeviceLanguage.Override = null;
        restorePreferences.Dispose();
        content.Dispose();
        base.Dispose();
    }

    [Theory]
    // stored preference (null: none), device language, language chosen, preference afterwards
    [InlineData(null, SystemLanguage.ChineseSimplified, SystemLanguage.English, "English")]
    [InlineData(null, SystemLanguage.Korean, SystemLanguage.Korean, "Korean")]
    [InlineData("ChineseSimplified", SystemLanguage.Korean, SystemLanguage.English, "ChineseSimplified")]
    [InlineData("ChineseTraditional", SystemLanguage.English, SystemLanguage.ChineseTraditional, "ChineseTraditional")]
    public void The_first_language_comes_from_the_preference_or_the_device(string? stored, SystemLanguage device, SystemLanguage chosen, string storedAfter)
    {
        // For null the key stays absent, which is what lets the device language decide.
        if (stored is not null) preferences.values[ServedLanguage.PreferenceKey] = stored;
        DeviceLanguage.Override = device;

        var localization = new LocalizationMgr();

        Assert.Equal(chosen, localization.GetLanguage());
        // A stored "ChineseSimplified" survives although English is served; the preference is
        // written only when there was none.
        Assert.Equal(storedAfter, preferences.values[ServedLanguage.PreferenceKey]);
        Assert.Equal(ShippedLanguageFileTests.Read(ServedLanguage.Of(chosen))["play"], localization.GetValue("play"));
    }

    [Fact]
    public void Switching_stores_the_language_loads_its_texts_and_tells_every_localized_view()
    {
        DeviceLanguage.Override = SystemLanguage.English;
        var localization = new LocalizationMgr();
        var refreshed = new List<string>();
        // Added after construction, so only the switch is heard. Reading the text inside the
        // listener shows that the Japanese texts are in place when the event is raised.
        EventMgr.AddEventListener(EventType.REFRESH_LANGUAGE, () => refreshed.Add(localization.GetValue("close")));

        localization.SetLanguage(SystemLanguage.Japanese);

        Assert.Equal(["閉じる"], refreshed);
        Assert.Equal("Japanese", preferences.values[ServedLanguage.PreferenceKey]);
        Assert.Equal(SystemLanguage.Japanese, localization.GetLanguage());
        // The English entry stays after the switch and Japanese is added behind it, so imgBundles
        // grows with each new language used.
        Assert.Equal([SystemLanguage.English, SystemLanguage.Japanese], localization.imgBundles.Keys);
    }

    /// <summary>
    /// Returning the key itself means callers get something to show, not null or an exception.
    /// </summary>
    [Fact]
    public void A_key_without_text_shows_itself() =>
        Assert.Equal("no.such.key", new LocalizationMgr().GetValue("no.such.key"));

    /// <summary>
    /// The last two formats would make string.Format throw, one for lacking a second argument and
    /// the other because "off" is not an index. Apply returns such a format unchanged.
    /// </summary>
    [Theory]
    [InlineData("Level {0}", "7", "Level 7")]
    [InlineData("{0} of {1}", "7", "{0} of {1}")]
    [InlineData("50% {off}", "7", "50% {off}")]
    public void Formatting_a_localized_text_never_fails(string format, string arg, string shown) =>
        Assert.Equal(shown, LocalTextFormat.Apply(format, arg));
}

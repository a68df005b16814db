/*
 * Checks that a language or debug mode requested at launch takes effect. One test goes through
 * Program.Main with command-line options and a real data folder, then starts another runtime on
 * that folder to see that the language was kept. The other sets the static LaunchRequests fields
 * and applies them directly, over preferences held in memory. Those fields outlive a test, so
 * Dispose resets them.
 */
using Galley.Engine.Platform;
using Galley.Game;
using MyFramework;
using MyFramework.Event;

namespace Galley.Game.Tests.Framework;

public sealed class LaunchRequestTests : FrameworkTest
{
    /// <summary>
    /// Unique to each test instance, so one case cannot read the preferences another has stored.
    /// The folder is not created here, hence the existence check in Dispose.
    /// </summary>
    readonly string data = Path.Combine(Path.GetTempPath(), "galley-launch-" + Guid.NewGuid().ToString("N"));

    public LaunchRequestTests()
    {
    }

    public override void Dispose()
    {
        LaunchRequests.DebugMode = false;
        LaunchRequests.Language = null;
        if (Directory.Exists(data)) Directory.Delete(data, true);
        base.Dispose();
    }

    [Theory]
    [InlineData("ja", SystemLanguage.Japanese, "プレイ")]
    [InlineData("ko", SystemLanguage.Korean, "플레이")]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional, "開始")]
    [InlineData("en", SystemLanguage.English, "Play")]
    public void The_language_option_serves_the_texts_of_that_language_and_keeps_it(string code, SystemLanguage language, string play)
    {
        Assert.Equal(0, Program.Main(["--headless", "--frames", "2", "--data-dir", data, "--lang", code]));

        // The next start, without the option, serves the language the first one kept.
        using var next = new Galley.Engine.Core.Runtime(new Galley.Engine.Backends.HeadlessBackend(),
            new Galley.Engine.Core.RuntimeOptions { LogToConsole = false, DataDirectory = data, ContentDirectory = ContentFixture.Content });
        // The runtime just started is the current one, so Instance answers for it and not for the
        // run inside Main.
        Assert.Equal(language, LocalizationMgr.Instance.GetLanguage());
        Assert.Equal(play, LocalizationMgr.Instance.GetValue("play"));
        // The file is checked as well because English could also come from the fallback, without
        // anything having been kept.
        var stored = File.ReadAllText(Path.Combine(data, Galley.Engine.Core.PreferencesStore.FileName));
        Assert.Contains(ServedLanguage.Of(language).Name, stored);
    }

    [Fact]
    public void A_requested_language_refreshes_what_is_on_screen_and_debug_mode_comes_back_on()
    {
        using var preferences = FrameworkHooks.Preferences.Override(new MemoryPreferences());
        using var content = new TestContent()
            .With(ServedLanguage.TextBundle, "English", "close|Close")
            .With(ServedLanguage.TextBundle, "Korean", "close|닫기");
        // With no stored preference, this makes the start language English, so that Korean is a
        // real change.
        DeviceLanguage.Override = SystemLanguage.English;
        var shown = new List<string>();
        // The text is read while the event is being raised, so a Korean entry shows that the new
        // texts were loaded before listeners were told.
        EventMgr.AddEventListener(EventType.REFRESH_LANGUAGE, () => shown.Add(LocalizationMgr.Instance.GetValue("close")));
        // Switched off first, so that the final check can only pass if the request turned it on.
        DebugMgr.SetDebugMode(false);

        LaunchRequests.DebugMode = true;
        LaunchRequests.Language = SystemLanguage.Korean;
        LaunchRequests.ApplyAfterStartUp();
        // Cleared before the assertions, so that a failing one does not leave the static override
        // set for later tests.
        DeviceLanguage.Override = null;

        Assert.Equal(["닫기"], shown);
        Assert.True(DebugMgr.isDebugMode);
    }

    /// <summary>
    /// GetString throws for a key that was not set, so HasKey has to be asked first.
    /// </summary>
    sealed class MemoryPreferences : IStringPreferences
    {
        readonly Dictionary<string, string> values = new();
        public bool HasKey(string key) => values.ContainsKey(key);
        public string GetString(string key) => values[key];
        public void SetString(string key, string value) => values[key] = value;
    }
}

using Galley.Engine.Assets;
using Galley.Engine.Platform;
using Galley.Game;
using MyFramework.Event;

namespace MyFramework;

/// <summary>
/// Chooses the display language, loads its texts from the bundle "language" and answers lookups by
/// key. A switch overwrites the keys the new language has and keeps the others, then tells every
/// localized text and image to refresh.
/// </summary>
public class LocalizationMgr : SingletonBase<LocalizationMgr>
{
    public AssetBundle? bundle;

    public Dictionary<SystemLanguage, AssetBundle?> imgBundles = new();

    public SystemLanguage language;

    public Dictionary<string, string> textDic = new();

    public LocalizationMgr()
    {
        var preferences = FrameworkHooks.Preferences.Value;
        var stored = preferences.HasKey(ServedLanguage.PreferenceKey) ? preferences.GetString(ServedLanguage.PreferenceKey) : null;
        var (chosen, store) = ServedLanguage.Choose(stored, DeviceLanguage.Current);
        language = chosen.Language;
        if (store) preferences.SetString(ServedLanguage.PreferenceKey, chosen.Name);
        LoadLanguage(language);
    }

    public void LoadLanguage(SystemLanguage lang)
    {
        var served = ServedLanguage.Of(lang);
        bundle ??= AssetBundleMgr.Instance.GetAssetBundle(ServedLanguage.TextBundle);
        if (!imgBundles.ContainsKey(served.Language))
            imgBundles.Add(served.Language, AssetBundleMgr.Instance.GetAssetBundle(served.SpriteBundle));
        var text = bundle?.LoadAsset<string>(served.Name);
        if (text is null)
        {
            EngineLog.Error($"The language text \"{served.Name}\" is missing from the bundle \"{ServedLanguage.TextBundle}\".");
            return;
        }
        LanguageFile.ReadInto(text, textDic);
    }

    public void SetLanguage(SystemLanguage lang)
    {
        var served = ServedLanguage.Of(lang);
        language = served.Language;
        LoadLanguage(language);
        FrameworkHooks.Preferences.Value.SetString(ServedLanguage.PreferenceKey, served.Name);
        EventMgr.TriggerEvent(EventType.REFRESH_LANGUAGE);
    }

    public SystemLanguage GetLanguage() => language;

    /// <summary>The text of the key in the current language; the key itself when it has none.</summary>
    public string GetValue(string key) => textDic.TryGetValue(key, out var text) ? text : key;

    /// <summary>The sprite of that name from the current language's sprite bundle, or null.</summary>
    public Galley.Engine.UI.Sprite? GetSprite(string name) =>
        imgBundles.TryGetValue(language, out var sprites) ? sprites?.LoadAsset<Galley.Engine.UI.Sprite>(name) : null;

    /// <summary>The current language's font; null keeps the text's own font (the shared subset covers every served language).</summary>
    public Galley.Engine.UI.Font? GetFont() => bundle?.LoadAsset<Galley.Engine.UI.Font>(ServedLanguage.Of(language).Font);
}

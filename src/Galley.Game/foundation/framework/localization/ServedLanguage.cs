using Galley.Engine.Platform;

namespace Galley.Game;

/// <summary>One language the game serves: its stored name (also its text asset), its font asset and its sprite bundle.</summary>
public sealed record ServedLanguage(SystemLanguage Language, string Name, string Font, string SpriteBundle)
{
    public const string PreferenceKey = "Language";
    public const string TextBundle = "language";

    public static readonly ServedLanguage English = new(SystemLanguage.English, "English", "en", "locallang/english");
    public static readonly ServedLanguage Japanese = new(SystemLanguage.Japanese, "Japanese", "jp", "locallang/japanese");
    public static readonly ServedLanguage Korean = new(SystemLanguage.Korean, "Korean", "ko", "locallang/korean");
    public static readonly ServedLanguage ChineseTraditional = new(SystemLanguage.ChineseTraditional, "ChineseTraditional", "ch", "locallang/chinesetraditional");

    public static IReadOnlyList<ServedLanguage> All { get; } = [English, Japanese, Korean, ChineseTraditional];

    /// <summary>The served entry of a language; every language not served falls back to English.</summary>
    public static ServedLanguage Of(SystemLanguage language) =>
        All.FirstOrDefault(l => l.Language == language) ?? English;

    /// <summary>A stored name read back; an unknown name gives English.</summary>
    public static ServedLanguage FromStoredName(string? name) =>
        All.FirstOrDefault(l => l.Name == name) ?? English;

    /// <summary>
    /// The language at start: a stored preference wins (and is left as it was, even when unknown);
    /// otherwise the device language, which the caller then stores.
    /// </summary>
    public static (ServedLanguage Language, bool Store) Choose(string? storedName, SystemLanguage device) =>
        storedName is not null ? (FromStoredName(storedName), false) : (Of(device), true);

    /// <summary>The codes the command line accepts: en, ja, ko and zh-TW (zh-Hant and zh-HK too).</summary>
    public static ServedLanguage? FromCode(string code) => code.ToLowerInvariant() switch
    {
        "en" => English,
        "ja" or "jp" => Japanese,
        "ko" => Korean,
        "zh-tw" or "zh-hant" or "zh-hk" => ChineseTraditional,
        _ => null,
    };
}

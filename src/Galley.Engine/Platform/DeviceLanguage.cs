using System.Globalization;

namespace Galley.Engine.Platform;

/// <summary>The device language, read from the user-interface culture of the process.</summary>
public static class DeviceLanguage
{
    static readonly AsyncLocal<SystemLanguage?> s_override = new();

    /// <summary>Set to pretend another device language for the current flow of execution (command line, tests); null reads the culture.</summary>
    public static SystemLanguage? Override
    {
        get => s_override.Value;
        set => s_override.Value = value;
    }

    public static SystemLanguage Current => Override ?? FromCulture(CultureInfo.CurrentUICulture);

    /// <summary>Maps a culture to a language: zh-TW, zh-HK, zh-MO and the Hant script are Traditional Chinese.</summary>
    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        for (var c = culture; !string.IsNullOrEmpty(c.Name); c = c.Parent)
        {
            switch (c.Name)
            {
                case "zh-Hant":
                case "zh-TW":
                case "zh-HK":
                case "zh-MO":
                    return SystemLanguage.ChineseTraditional;
                case "zh-Hans":
                case "zh-CN":
                case "zh-SG":
                case "zh":
                    return SystemLanguage.ChineseSimplified;
                case "en":
                    return SystemLanguage.English;
                case "ja":
                    return SystemLanguage.Japanese;
                case "ko":
                    return SystemLanguage.Korean;
            }
        }
        return SystemLanguage.Other;
    }
}

namespace Galley.Game;

/// <summary>Fills a localized text's {0} to {2} with the texts of its argument keys.</summary>
public static class LocalTextFormat
{
    /// <summary>
    /// The formatted text; a text that is not a valid format (a literal brace, a higher index) is
    /// shown as it stands instead of failing inside a language refresh.
    /// </summary>
    public static string Apply(string format, params object?[] args)
    {
        try { return string.Format(format, args); }
        catch (FormatException) { return format; }
    }
}

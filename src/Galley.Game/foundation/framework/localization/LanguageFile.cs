namespace Galley.Game;

/// <summary>Reads a language text: lines "key|text" separated by line feeds.</summary>
public static class LanguageFile
{
    /// <summary>
    /// Adds or overwrites one entry per line that holds a "|". Only the part between the first and a
    /// second "|" is the text; a line without "|" (an empty last line too) is skipped. A carriage
    /// return before the line feed stays in the text, so our files use plain line feeds.
    /// </summary>
    public static void ReadInto(string content, IDictionary<string, string> texts)
    {
        foreach (var line in content.Split('\n'))
        {
            var parts = line.Split('|');
            if (parts.Length < 2) continue;
            texts[parts[0]] = parts[1];
        }
    }
}

namespace Galley.Engine.Input;

/// <summary>The editing rules of a text field: which character may go where, and the edits themselves.</summary>
public static class TextEditing
{
    /// <summary>True when the character may be inserted at the position of the text under the content type.</summary>
    public static bool Accepts(ContentType type, string text, int position, int codepoint)
    {
        if (codepoint is '\n' or '\r' or '\t' || codepoint < 0x20 || codepoint == 0x7f) return false;
        switch (type)
        {
            case ContentType.IntegerNumber:
            case ContentType.DecimalNumber:
                if (codepoint is >= '0' and <= '9') return position > 0 || !text.StartsWith('-');
                if (codepoint == '-') return position == 0 && !text.StartsWith('-');
                if (codepoint == '.' && type == ContentType.DecimalNumber)
                    return !text.Contains('.') && (position > 0 || !text.StartsWith('-'));
                return false;
            default:
                return true;
        }
    }

    /// <summary>
    /// Inserts what of the characters the rules and the limit (0: none) allow at the caret; returns the new text
    /// and moves the caret past what went in.
    /// </summary>
    public static string Insert(ContentType type, string text, ref int caret, IEnumerable<int> codepoints, int characterLimit)
    {
        caret = Math.Clamp(caret, 0, text.Length);
        foreach (var cp in codepoints)
        {
            var piece = char.ConvertFromUtf32(cp);
            if (characterLimit > 0 && CountCharacters(text) >= characterLimit) break;
            if (!Accepts(type, text, caret, cp)) continue;
            text = text.Insert(caret, piece);
            caret += piece.Length;
        }
        return text;
    }

    /// <summary>Removes the character before the caret (a surrogate pair as one).</summary>
    public static string Backspace(string text, ref int caret)
    {
        caret = Math.Clamp(caret, 0, text.Length);
        if (caret == 0) return text;
        int n = caret >= 2 && char.IsSurrogatePair(text[caret - 2], text[caret - 1]) ? 2 : 1;
        caret -= n;
        return text.Remove(caret, n);
    }

    /// <summary>Removes the character after the caret.</summary>
    public static string Delete(string text, int caret)
    {
        caret = Math.Clamp(caret, 0, text.Length);
        if (caret >= text.Length) return text;
        int n = caret + 1 < text.Length && char.IsSurrogatePair(text[caret], text[caret + 1]) ? 2 : 1;
        return text.Remove(caret, n);
    }

    /// <summary>The caret one character to the left or right (surrogate pairs count as one).</summary>
    public static int Step(string text, int caret, int direction)
    {
        caret = Math.Clamp(caret, 0, text.Length);
        if (direction < 0 && caret > 0) return caret >= 2 && char.IsSurrogatePair(text[caret - 2], text[caret - 1]) ? caret - 2 : caret - 1;
        if (direction > 0 && caret < text.Length) return caret + 1 < text.Length && char.IsSurrogatePair(text[caret], text[caret + 1]) ? caret + 2 : caret + 1;
        return caret;
    }

    /// <summary>Characters as the player counts them (a surrogate pair is one).</summary>
    public static int CountCharacters(string text)
    {
        int n = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            n++;
        }
        return n;
    }

    /// <summary>The text cut to the limit (0: none) and cleaned of what the content type refuses.</summary>
    public static string Sanitize(ContentType type, string text, int characterLimit)
    {
        int caret = 0;
        var runes = new List<int>();
        foreach (var r in text.EnumerateRunes()) runes.Add(r.Value);
        return Insert(type, "", ref caret, runes, characterLimit);
    }
}

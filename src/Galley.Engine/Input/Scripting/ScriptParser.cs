/*
 * Turns play script text into ScriptStep values without running them. Parse picks the path by the
 * first character that is not white space: '[' leads to ParseJson and ParseJsonStep, anything else
 * to ParseLines and ParseLine, which cuts the line into words with Split. Both paths begin with a
 * Click step holding its number, counted from 1, and its source text, and then replace what
 * differs. The helpers throw FormatException without a position, and the two loops catch it and
 * add the line or step. No state is kept between calls.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Galley.Engine.Backends;

namespace Galley.Engine.Input;

/// <summary>
/// Reads a play script: a JSON array of steps, or one step per line (blank lines and lines starting with # are
/// skipped). A mistake is a FormatException naming the line (or step) and what was expected.
/// </summary>
public static class ScriptParser
{
    /// <summary>How long wait-for and wait-active wait when the script gives no limit.</summary>
    public const double DefaultTimeLimitSeconds = 5.0;

    /// <summary>The line format, for error messages and help.</summary>
    public const string LineFormat =
        "click PATH | click X Y; press PATH | press X Y; move X Y [FRAMES]; release; drag X1 Y1 X2 Y2 [FRAMES]; " +
        "wait SECONDS | wait N frames; wait-for PATH [SECONDS]; wait-active PATH [SECONDS]; type TEXT; key [Ctrl+]NAME; " +
        "check PATH equals TEXT | check PATH contains TEXT; screenshot FILE; dump FILE";

    /// <summary>Reads a script file.</summary>
    public static List<ScriptStep> ParseFile(string path) => Parse(Core.BoundedFile.ReadAllText(path));

    /// <summary>Reads a script from its text (JSON when it starts with '[').</summary>
    public static List<ScriptStep> Parse(string source)
        => source.TrimStart().StartsWith('[') ? ParseJson(source) : ParseLines(source);

    static List<ScriptStep> ParseLines(string source)
    {
        var steps = new List<ScriptStep>();
        var lines = source.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Trim also drops the '\r' left by Windows line ends, since the source is split at
            // '\n' alone.
            var line = lines[i].Trim();
            // A # starts a comment only at the start of a line; "type #1" types "#1". Blank lines
            // are skipped but still counted, so reported numbers match the text.
            if (line.Length == 0 || line.StartsWith('#')) continue;
            try { steps.Add(ParseLine(line, i + 1)); }
            catch (FormatException e) { throw new FormatException($"line {i + 1} ('{line}'): {e.Message}"); }
        }
        return steps;
    }

    static ScriptStep ParseLine(string line, int number)
    {
        // The line is trimmed and not empty, so there is at least one word and words[0] exists.
        var words = Split(line);
        var verb = words[0].ToLowerInvariant();
        // Text arguments are cut from the raw line instead of being joined from words, because
        // Split drops quotes and runs of spaces: "type a  b" keeps both spaces.
        string Rest(int from)
        {
            // the raw remainder of the line after the first 'from' words, one pair of surrounding quotes removed
            int pos = 0;
            for (int w = 0; w < from; w++)
            {
                while (pos < line.Length && line[pos] == ' ') pos++;
                // A quoted word is skipped up to its closing quote, so spaces inside it do not end
                // it. When no closing quote follows, IndexOf gives -1, pos becomes 0 and is moved
                // to the end of the line.
                if (pos < line.Length && line[pos] == '"') { pos = line.IndexOf('"', pos + 1) + 1; if (pos == 0) pos = line.Length; }
                else while (pos < line.Length && line[pos] != ' ') pos++;
            }
            // Trim runs before the quotes come off, so quoting is the way to keep spaces at the
            // edges of a text.
            return Unquote(line[pos..].Trim());
        }
        // Click is just a starting value; the other cases set their own Action.
        var step = new ScriptStep(ScriptAction.Click, number, line);
        switch (verb)
        {
            case "click":
            case "press":
                return Target(step with { Action = verb == "click" ? ScriptAction.Click : ScriptAction.Press }, words, 1);
            case "move":
                Need(words, 3, "move X Y [FRAMES]");
                return step with { Action = ScriptAction.Move, Point = new Vector2(Num(words[1]), Num(words[2])), Number = words.Count > 3 ? Frames(words[3]) : 1 };
            case "release":
                return step with { Action = ScriptAction.Release };
            case "drag":
                Need(words, 5, "drag X1 Y1 X2 Y2 [FRAMES]");
                // Without a frame count a drag takes 10 frames, the same default as
                // InputDriver.Drag.
                return step with
                {
                    Action = ScriptAction.Drag,
                    Point = new Vector2(Num(words[1]), Num(words[2])),
                    To = new Vector2(Num(words[3]), Num(words[4])),
                    Number = words.Count > 5 ? Frames(words[5]) : 10,
                };
            case "wait":
                Need(words, 2, "wait SECONDS or wait N frames");
                // The word after the number decides first: "wait 3 frames" waits 3 frames.
                // Otherwise a suffix decides: "wait 30f" is 30 frames, while "wait 2s" and "wait
                // 2" are both 2 seconds.
                if (words.Count > 2 && words[2].ToLowerInvariant() is "frames" or "frame" or "f")
                    return step with { Action = ScriptAction.WaitFrames, Number = Frames(words[1]) };
                if (words[1].EndsWith('f')) return step with { Action = ScriptAction.WaitFrames, Number = Frames(words[1][..^1]) };
                return step with { Action = ScriptAction.WaitSeconds, Number = Seconds(words[1].TrimEnd('s')) };
            case "wait-for":
            case "wait-active":
                Need(words, 2, $"{verb} PATH [SECONDS]");
                return step with
                {
                    Action = verb == "wait-for" ? ScriptAction.WaitExists : ScriptAction.WaitActive,
                    Path = words[1],
                    Number = words.Count > 2 ? Seconds(words[2].TrimEnd('s')) : DefaultTimeLimitSeconds,
                };
            case "type":
                Need(words, 2, "type TEXT");
                return step with { Action = ScriptAction.Type, Text = Rest(1) };
            case "key":
                Need(words, 2, "key NAME (for example Enter, Backspace, Ctrl+V)");
                return KeyStep(step, words[1]);
            case "check":
                // The count includes the verb. An empty expected text must be written as "", which
                // Split keeps as a fourth word and Rest(3) turns into an empty string.
                Need(words, 4, "check PATH equals TEXT or check PATH contains TEXT");
                var how = words[2].ToLowerInvariant();
                if (how is not ("equals" or "contains")) throw new FormatException($"expected 'equals' or 'contains' after the path, not '{words[2]}'");
                return step with { Action = how == "equals" ? ScriptAction.CheckEquals : ScriptAction.CheckContains, Path = words[1], Text = Rest(3) };
            case "screenshot":
            case "dump":
                Need(words, 2, $"{verb} FILE");
                // The file name is the whole rest of the line, so it may hold spaces without
                // quotes.
                return step with { Action = verb == "dump" ? ScriptAction.Dump : ScriptAction.Screenshot, Text = Rest(1) };
            default:
                throw new FormatException($"unknown step '{words[0]}' (steps: {LineFormat})");
        }
    }

    /// <summary>
    /// Reads a path or a point starting at words[at]. Two numbers in a row make a point, so "click
    /// 10 20" is a point but "click 10" is a path. A path with spaces has to be quoted, as one word
    /// alone is taken.
    /// </summary>
    static ScriptStep Target(ScriptStep step, List<string> words, int at)
    {
        if (words.Count <= at) throw new FormatException($"{words[0]} needs a node path or a point X Y");
        if (words.Count > at + 1 && IsNumber(words[at]) && IsNumber(words[at + 1]))
            return step with { Point = new Vector2(Num(words[at]), Num(words[at + 1])) };
        return step with { Path = words[at] };
    }

    static ScriptStep KeyStep(ScriptStep step, string spec)
    {
        // The last part is the key and those before it are modifiers: "Ctrl+Shift+V" gives two
        // modifiers and V. Empty parts are dropped, so a lone "+" leaves nothing and is rejected.
        var parts = spec.Split('+', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (parts.Length == 0) throw new FormatException("a key step needs a key name");
        var modifiers = new Key[parts.Length - 1];
        for (int i = 0; i < modifiers.Length; i++) modifiers[i] = KeyNamed(parts[i]);
        return step with { Action = ScriptAction.Key, Key = KeyNamed(parts[^1]), Modifiers = modifiers };
    }

    /// <summary>A key by name: the key list's names, digits, and Ctrl, Shift, Alt, Esc, Return.</summary>
    public static Key KeyNamed(string name)
    {
        switch (name.ToLowerInvariant())
        {
            // The short names stand for the left-hand keys, which is enough for Keyboard.control
            // and Keyboard.shift, as they accept either side.
            case "ctrl" or "control": return Key.LeftControl;
            case "shift": return Key.LeftShift;
            case "alt": return Key.LeftAlt;
            case "esc": return Key.Escape;
            case "return": return Key.Enter;
            case "del": return Key.Delete;
        }
        // Must come before Enum.TryParse, which would read "5" as the key whose numeric value is 5
        // rather than the digit key. The sum relies on the digit keys following D0 in order.
        if (name.Length == 1 && char.IsAsciiDigit(name[0])) return Key.D0 + (name[0] - '0');
        // Enum.TryParse also accepts numbers that match no member, so IsDefined is needed to turn
        // those away.
        if (Enum.TryParse<Key>(name, ignoreCase: true, out var key) && key != Key.None && Enum.IsDefined(key)) return key;
        throw new FormatException($"unknown key '{name}'");
    }

    static List<ScriptStep> ParseJson(string source)
    {
        // The document is disposed on return, so steps may hold strings and numbers read from the
        // elements but not the elements themselves.
        using var doc = JsonDocument.Parse(source, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        if (doc.RootElement.ValueKind != JsonValueKind.Array) throw new FormatException("a JSON script is an array of steps");
        var steps = new List<ScriptStep>();
        int index = 0;
        foreach (var e in doc.RootElement.EnumerateArray())
        {
            index++;
            // Reading a JSON value of the wrong kind, such as GetDouble on a string, throws
            // InvalidOperationException; it is caught here so that it too is reported with its
            // step.
            try { steps.Add(ParseJsonStep(e, index)); }
            catch (Exception ex) when (ex is FormatException or InvalidOperationException or KeyNotFoundException)
            {
                throw new FormatException($"step {index} ({e.GetRawText()}): {ex.Message}");
            }
        }
        return steps;
    }

    /// <summary>
    /// The first property found in the order below decides the action, so a step naming two actions
    /// gets the earlier test's one, whatever their order in the text.
    /// </summary>
    static ScriptStep ParseJsonStep(JsonElement e, int index)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new FormatException("each step is an object such as {\"click\": \"Canvas/Button\"}");
        var step = new ScriptStep(ScriptAction.Click, index, e.GetRawText());
        // The fallback applies only when the property is absent; a present value that is not a
        // number is an error. The upper limit in Bounded covers "frames" as well as "timeout".
        double Opt(string name, double fallback) => e.TryGetProperty(name, out var v) ? Bounded(v.GetDouble()) : fallback;
        if (e.TryGetProperty("click", out var c)) return JsonTarget(step, c);
        if (e.TryGetProperty("press", out var p)) return JsonTarget(step with { Action = ScriptAction.Press }, p);
        if (e.TryGetProperty("move", out var m)) return step with { Action = ScriptAction.Move, Point = Point(m, 0), Number = Opt("frames", 1) };
        // The property's presence is enough; its value is not read.
        if (e.TryGetProperty("release", out _)) return step with { Action = ScriptAction.Release };
        // One array holds both points: [10, 20, 300, 40] drags from (10, 20) to (300, 40).
        if (e.TryGetProperty("drag", out var d))
            return step with { Action = ScriptAction.Drag, Point = Point(d, 0), To = Point(d, 2), Number = Opt("frames", 10) };
        if (e.TryGetProperty("wait", out var w)) return step with { Action = ScriptAction.WaitSeconds, Number = Bounded(w.GetDouble()) };
        if (e.TryGetProperty("waitFrames", out var wf)) return step with { Action = ScriptAction.WaitFrames, Number = wf.GetInt32() };
        if (e.TryGetProperty("waitFor", out var wx))
            return step with { Action = ScriptAction.WaitExists, Path = wx.GetString(), Number = Opt("timeout", DefaultTimeLimitSeconds) };
        if (e.TryGetProperty("waitActive", out var wa))
            return step with { Action = ScriptAction.WaitActive, Path = wa.GetString(), Number = Opt("timeout", DefaultTimeLimitSeconds) };
        if (e.TryGetProperty("type", out var t)) return step with { Action = ScriptAction.Type, Text = t.GetString() };
        // A JSON null becomes an empty name, which KeyStep rejects with its own message.
        if (e.TryGetProperty("key", out var k)) return KeyStep(step, k.GetString() ?? "");
        if (e.TryGetProperty("check", out var ch))
        {
            // When a check has both properties, "equals" wins.
            if (e.TryGetProperty("equals", out var eq)) return step with { Action = ScriptAction.CheckEquals, Path = ch.GetString(), Text = eq.GetString() };
            if (e.TryGetProperty("contains", out var co)) return step with { Action = ScriptAction.CheckContains, Path = ch.GetString(), Text = co.GetString() };
            throw new FormatException("a check needs \"equals\" or \"contains\"");
        }
        if (e.TryGetProperty("screenshot", out var s)) return step with { Action = ScriptAction.Screenshot, Text = s.GetString() };
        if (e.TryGetProperty("dump", out var du)) return step with { Action = ScriptAction.Dump, Text = du.GetString() };
        throw new FormatException("unknown step; steps are click, press, move, release, drag, wait, waitFrames, waitFor, waitActive, type, key, check, screenshot, dump");
    }

    /// <summary>
    /// A string is a path; any other kind has to be an array of numbers, or Point throws.
    /// </summary>
    static ScriptStep JsonTarget(ScriptStep step, JsonElement v)
        => v.ValueKind == JsonValueKind.String ? step with { Path = v.GetString() } : step with { Point = Point(v, 0) };

    /// <summary>
    /// Reads two numbers starting at index at, so the array needs at + 2 entries: 2 for a plain
    /// point, 4 for the end of a drag. Further entries are ignored.
    /// </summary>
    static Vector2 Point(JsonElement v, int at)
    {
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() < at + 2) throw new FormatException("expected an array of numbers [x, y]");
        return new Vector2(v[at].GetSingle(), v[at + 1].GetSingle());
    }

    /// <summary>
    /// Splits at spaces outside quotes and removes the quotes: click "Canvas/My Button" gives two
    /// words. A tab inside a line does not separate words.
    /// </summary>
    static List<string> Split(string line)
    {
        var words = new List<string>();
        var sb = new StringBuilder();
        bool quoted = false, any = false;
        foreach (char ch in line)
        {
            // Setting any here makes "" count as an empty word, while a run of spaces adds none.
            // There is no escape for a quote inside a word.
            if (ch == '"') { quoted = !quoted; any = true; continue; }
            if (ch == ' ' && !quoted)
            {
                if (any) words.Add(sb.ToString());
                sb.Clear();
                any = false;
                continue;
            }
            sb.Append(ch);
            any = true;
        }
        if (quoted) throw new FormatException("a quote is not closed");
        if (any) words.Add(sb.ToString());
        return words;
    }

    /// <summary>
    /// The length test keeps a lone quote character from matching as both ends of a pair.
    /// </summary>
    static string Unquote(string s) => s.Length >= 2 && s[0] == '"' && s[^1] == '"' ? s[1..^1] : s;

    /// <summary>
    /// Checks the minimum number of words, verb included.
    /// </summary>
    static void Need(List<string> words, int count, string form)
    {
        if (words.Count < count) throw new FormatException($"expected: {form}");
    }

    /// <summary>
    /// Looser than Num, which also demands a finite value: "click NaN 5" is taken as a point and
    /// then rejected by Num.
    /// </summary>
    static bool IsNumber(string s) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    /// <summary>
    /// A number too large for a float, such as 1e99, parses as infinity, so the finite check is
    /// what rejects it. The invariant culture keeps '.' as the decimal point on every machine.
    /// </summary>
    static float Num(string s) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
        ? v : throw new FormatException($"expected a number, not '{s}'");

    /// <summary>The longest wait a step may ask for; a longer one is taken for a mistake.</summary>
    public const double MaxWaitSeconds = 24 * 60 * 60;

    /// <summary>
    /// Zero is allowed; negative, infinite and NaN values are not.
    /// </summary>
    static double Seconds(string s) => double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0 && double.IsFinite(v)
        ? Bounded(v) : throw new FormatException($"expected a number of seconds, not '{s}'");

    /// <summary>
    /// Exactly 86400 seconds still passes. NaN fails the comparison and throws too.
    /// </summary>
    static double Bounded(double seconds) => seconds <= MaxWaitSeconds
        ? seconds : throw new FormatException($"a wait of {seconds} s is longer than a day ({MaxWaitSeconds} s)");

    /// <summary>
    /// NumberStyles.None admits digits alone, so "-1", "+5" and "1.5" fail, as does a number beyond
    /// the int range; 0 parses but is refused by the second test.
    /// </summary>
    static int Frames(string s) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v > 0
        ? v : throw new FormatException($"expected a number of frames (1 or more), not '{s}'");
}

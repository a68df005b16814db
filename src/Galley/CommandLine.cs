/*
 * Turns the argument list into a LaunchOptions by way of one table, whose entries pair an option's
 * name and help with the action that stores its value. Parse finds the entry for each argument,
 * fetches a value if the entry names one, and runs the action, which usually passes the text
 * through one of the checking helpers below. Rules between options are tested after the last
 * argument, so their order on the command line does not matter. Mistakes found here are thrown as
 * CommandLineException. Usage prints the same table, so a new entry is parsed and documented at
 * once.
 */
using System.Globalization;
using System.Text;

namespace Galley;

/// <summary>A command-line mistake, with a message for the player.</summary>
public sealed class CommandLineException(string message) : Exception(message);

/// <summary>One command-line option: its name, the name of its value (null for a switch), its help line and what it sets.</summary>
public sealed record CommandLineOption(string Name, string? ValueName, string Help, Action<LaunchOptions, string> Apply);

/// <summary>The executable's options. To add an option, add one entry to <see cref="Options"/>.</summary>
public static class CommandLine
{
    /// <summary>
    /// List order is the order of the help text. Names must be unique, because the lookup stops at
    /// the first match. The actions run only during Parse, so they may use Bots and BoostNames
    /// although those fields are initialised further down.
    /// </summary>
    public static readonly List<CommandLineOption> Options =
    [
        new("--data-dir", "DIR", "the writable data folder (default $XDG_DATA_HOME/galley or ~/.local/share/galley)",
            (o, v) => o.DataDirectory = NonEmpty("--data-dir", v)),
        new("--headless", null, "run without a window; frames advance 1/60 s each, as fast as possible, and the game's clock with them from the start of the day",
            (o, _) => o.Headless = true),
        new("--frames", "N", "quit after N frames", (o, v) => o.Frames = PositiveInt("--frames", v)),
        new("--seconds", "S", "quit after S seconds of game time", (o, v) => o.Seconds = PositiveNumber("--seconds", v)),
        new("--screenshot", "FILE", "write a PNG of the last frame at exit (window only)", (o, v) => o.Screenshot = NonEmpty("--screenshot", v)),
        new("--dump-tree", "FILE", "write the scene's object tree at exit", (o, v) => o.DumpTree = NonEmpty("--dump-tree", v)),
        new("--script", "FILE", "play the steps of a script (click, wait, type, key, check ...), then quit; exit 1 at the first failing step",
            (o, v) => o.Script = NonEmpty("--script", v)),
        new("--window", "WxH", "the window's size in pixels (default 1280x720; 320x240 up to 7680x4320)", (o, v) => o.Window = WindowSize(v)),
        new("--seed", "N", "seed the game's random numbers", (o, v) => o.Seed = Int("--seed", v)),
        new("--scene", "NAME", "start in the named scene instead of the entry scene", (o, v) => o.Scene = NonEmpty("--scene", v)),
        new("--level", "R:L:P", "enter restaurant R, level L (counted inside the restaurant), part P directly after start-up", (o, v) => o.Level = LevelAddress("--level", v)),
        new("--boosts", "LIST", "with --level: the level's boosts, any of UltraCooker, DoublePrice, InstantCook, ComboTwist, AutoFeed (comma-separated; none spent)",
            (o, v) => o.Boosts = BoostList(v)),
        new("--ad-boost", "N", "with --level: the boost won by an advertisement for the level, 0-3 (ultra cooker, double price, instant cook, combo twist)",
            (o, v) => o.AdBoost = AdBoostIndex(v)),
        new("--extend-level", "R", "enter the extended-level mode's 99-second level in restaurant R (0-17) directly after start-up",
            (o, v) => o.ExtendLevel = RestaurantIndex("--extend-level", v)),
        new("--jump", "R:L:P", "rewrite the saved progress to restaurant R, level L, part P and enter that part (the level jump)",
            (o, v) => o.Jump = LevelAddress("--jump", v)),
        new("--popup", "NAME", "after start-up open the main screen (entry queue and tutorials held) and the popup or panel NAME over it",
            (o, v) => o.Popup = NonEmpty("--popup", v)),
        new("--debug", null, "switch debug mode on after start-up", (o, _) => o.Debug = true),
        new("--lang", "CODE", "show the texts in a language: en, ja, ko or zh-TW (kept for later runs)", (o, v) => o.Language = Language(v)),
        new("--dump-save", null, "print the saved progress in the data folder as JSON and exit (writes nothing)", (o, _) => o.DumpSave = true),
        new("--host-script", "FILE", "the desktop host's scripted answers (advertisements, payments, orders, codes, exit)",
            (o, v) => o.HostScript = NonEmpty("--host-script", v)),
        new("--bot", "NAME", "let the automatic player play every level: competent (a step every 0.3 s) or weak (every 1.5 s)", (o, v) => o.Bot = BotName(v)),
        new("--balance", "R[:L]", "with --bot: play every part of restaurant R (or its level L) headless from a fresh save per part and seed, print the results",
            (o, v) => o.Balance = BalanceTarget(v)),
        new("--seeds", "N", "with --balance: play each part with seeds 1 to N (default 1)", (o, v) => o.Seeds = PositiveInt("--seeds", v)),
        new("--date-url", "URL", "the web page whose Date header gives the network date (http or https; default " + Galley.Game.NetworkDate.DefaultPageUrl + ")",
            (o, v) => o.DateUrl = DateUrl(v)),
        new("--autotest", null, "play the game through its screens with the test tool's automatic player (debug mode on; --bot sets its pace); prints each level part and why it stopped",
            (o, _) => o.AutoTest = true),
        new("--autotest-restaurant", "R", "with --autotest: move the progress to restaurant R's first level first, stop once the next restaurant opens",
            (o, v) => (o.AutoTest, o.AutoTestRestaurant) = (true, RestaurantIndex("--autotest-restaurant", v))),
        new("--help", null, "show this help", (o, _) => o.Help = true),
    ];

    /// <summary>Reads the arguments ("--name value" or "--name=value"); throws CommandLineException on anything wrong.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        // A repeated option simply runs its action again, so the last one wins: "--seed 1 --seed
        // 2" leaves 2.
        var options = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name = arg, value = "";
            bool inline = false;
            int eq = arg.IndexOf('=');
            // Splits at the first equals sign, so "--data-dir=a=b" gives the value "a=b".
            // Requiring a position above 2 means at least one letter of name: "--=x" stays whole
            // and is reported as unknown.
            if (arg.StartsWith("--") && eq > 2)
            {
                name = arg[..eq];
                value = arg[(eq + 1)..];
                inline = true;
            }
            // Names match exactly, including case. The leading dash only picks the message: "-x"
            // is an unknown option, "x" an unexpected argument.
            var option = Options.Find(o => o.Name == name)
                ?? throw new CommandLineException(arg.StartsWith('-') ? $"unknown option '{name}'" : $"unexpected argument '{arg}'");
            if (option.ValueName is null)
            {
                // A switch with an inline value is refused, so "--headless=no" cannot silently
                // turn headless mode on.
                if (inline) throw new CommandLineException($"{name} takes no value");
            }
            else if (!inline)
            {
                // A following argument that starts with two dashes is taken for the next option,
                // so "--seed --headless" reports a missing value. A single dash passes, which lets
                // "--seed -5" work. A value that itself starts with two dashes has to be given
                // inline.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--"))
                    throw new CommandLineException($"{name} needs a value ({option.ValueName})");
                // Advances the loop index too, so the value is not read again as an option.
                value = args[++i];
            }
            option.Apply(options, value);
        }
        // From here on combinations are checked. The first broken rule is the one reported, and
        // when both boost options lack a level the message names --boosts.
        if (options.Level is null && (options.Boosts is not null || options.AdBoost is not null))
            throw new CommandLineException($"{(options.Boosts is not null ? "--boosts" : "--ad-boost")} needs --level");
        // With both other options present as well, the message names --level.
        if (options.ExtendLevel is not null && (options.Level is not null || options.Jump is not null))
            throw new CommandLineException($"--extend-level and {(options.Level is not null ? "--level" : "--jump")} both choose the level to enter: give one of them");
        if (options.Popup is not null && (options.Level is not null || options.Jump is not null || options.ExtendLevel is not null || options.Scene is not null))
            throw new CommandLineException("--popup opens the main screen: give it without --level, --jump, --extend-level or --scene");
        if (options.Level is not null && options.Jump is not null)
            throw new CommandLineException("--level and --jump both choose the level to enter: give one of them");
        // BalanceRun reads the bot's value without testing for null, so this rule is its
        // guarantee. The reverse is allowed: --bot may stand without --balance.
        if (options.Balance is not null && options.Bot is null) throw new CommandLineException("--balance needs --bot (competent or weak)");
        // Together with the rule before, --seeds needs --bot as well. Left out, the seed count
        // stays null and BalanceRun uses 1.
        if (options.Seeds is not null && options.Balance is null) throw new CommandLineException("--seeds needs --balance");
        if (options.Balance is not null && (options.Level is not null || options.Jump is not null || options.Scene is not null || options.Script is not null))
            throw new CommandLineException("--balance plays its own levels: drop --level, --jump, --scene and --script");
        // Setting --autotest-restaurant also sets AutoTest, so this rule applies to it even when
        // --autotest itself was not given.
        if (options.AutoTest && (options.Balance is not null || options.Level is not null || options.Jump is not null
                || options.ExtendLevel is not null || options.Scene is not null || options.Script is not null))
            throw new CommandLineException("--autotest plays from the start screen: drop --balance, --level, --jump, --extend-level, --scene and --script");
        if (options.Headless && options.Screenshot is not null)
            throw new CommandLineException("--screenshot needs the window: drop --headless (use xvfb-run on a machine without a display)");
        return options;
    }

    /// <summary>The help text.</summary>
    public static string Usage()
    {
        var sb = new StringBuilder();
        sb.AppendLine("Galley, a restaurant time-management game.");
        sb.AppendLine();
        sb.AppendLine("usage: dotnet run --project src/Galley -- [options]");
        sb.AppendLine();
        // Width of the longest left column, counting the space before a value name.
        // "--autotest-restaurant R" sets it with 21 + 1 + 1 = 23; the padding adds 2, so even that
        // entry keeps a gap before its help.
        int width = Options.Max(o => o.Name.Length + (o.ValueName is null ? 0 : o.ValueName.Length + 1));
        foreach (var o in Options)
        {
            var left = o.ValueName is null ? o.Name : $"{o.Name} {o.ValueName}";
            sb.Append("  ").Append(left.PadRight(width + 2)).AppendLine(o.Help);
        }
        return sb.ToString();
    }

    /// <summary>
    /// The lookup gives null for a code that is not served, which becomes the error.
    /// </summary>
    static Galley.Engine.Platform.SystemLanguage Language(string v) =>
        Galley.Game.ServedLanguage.FromCode(v)?.Language
            ?? throw new CommandLineException($"--lang expects en, ja, ko or zh-TW, not '{v}'");

    /// <summary>
    /// Catches the inline form with nothing after the equals sign, such as "--script=", and an
    /// empty quoted argument. Whether a file or folder exists is not tested here.
    /// </summary>
    static string NonEmpty(string name, string v) => v.Length > 0 ? v : throw new CommandLineException($"{name} needs a non-empty value");

    /// <summary>
    /// The URL rule lives in NetworkDate, which also supplies the reason shown to the player.
    /// </summary>
    static string DateUrl(string v) =>
        Galley.Game.NetworkDate.IsAllowedUrl(v, out var reason) ? v : throw new CommandLineException($"--date-url: {reason}");

    /// <summary>
    /// Accepts digits with an optional leading sign. Spaces, separators, decimals and numbers
    /// beyond the int range end in the same error.
    /// </summary>
    static int Int(string name, string v)
        => int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n
            : throw new CommandLineException($"{name} expects a whole number, not '{v}'");

    /// <summary>Minimum and maximum window sides accepted by --window.</summary>
    public const int MinWindowWidth = 320, MinWindowHeight = 240, MaxWindowWidth = 7680, MaxWindowHeight = 4320;

    /// <summary>
    /// Either case of the letter separates the sides, and each side must be plain digits.
    /// "1024x768" gives (1024, 768), while "1024x768x2" has three parts and "-640x480" a sign, so
    /// both are refused.
    /// </summary>
    static (int width, int height) WindowSize(string v)
    {
        var parts = v.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
            throw new CommandLineException($"--window expects WIDTHxHEIGHT such as 1024x768, not '{v}'");
        // Limits are inclusive and each side is tested alone, whatever the proportions: 320x240
        // passes, 319x240 does not.
        if (w < MinWindowWidth || h < MinWindowHeight || w > MaxWindowWidth || h > MaxWindowHeight)
            throw new CommandLineException($"--window {w}x{h} is out of range ({MinWindowWidth}x{MinWindowHeight} to {MaxWindowWidth}x{MaxWindowHeight})");
        return (w, h);
    }

    /// <summary>The automatic player's names for --bot, with their step pace.</summary>
    public static readonly (string Name, int Index)[] Bots = [("competent", Galley.Game.KitchenBot.Competent), ("weak", Galley.Game.KitchenBot.Weak)];

    /// <summary>
    /// Matches the exact lower-case name and returns the whole pair, since BalanceRun attaches the
    /// player by index and prints it by name.
    /// </summary>
    static (string Name, int Index) BotName(string v)
    {
        foreach (var bot in Bots)
            if (bot.Name == v) return bot;
        throw new CommandLineException($"--bot expects {string.Join(" or ", Bots.Select(b => b.Name))}, not '{v}'");
    }

    /// <summary>
    /// A missing level comes back as null and means the whole restaurant: "0" gives (0, null),
    /// "0:3" gives (0, 3). The level's upper limit is not known here; BalanceRun compares it with
    /// the restaurant's level count and returns 2 when it is too high.
    /// </summary>
    static (int Restaurant, int? Level) BalanceTarget(string v)
    {
        var parts = v.Split(':');
        if (parts.Length is < 1 or > 2 || !parts.All(p => int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out _)))
            throw new CommandLineException($"--balance expects RESTAURANT or RESTAURANT:LEVEL such as 0 or 0:3, not '{v}'");
        // Cannot fail, because every part has just passed the digits-only test. That test also
        // rules out negatives, so only the upper limit is left to check.
        var r = int.Parse(parts[0], CultureInfo.InvariantCulture);
        if (r > Galley.Game.GlobalValues.maxRestaurantIndex)
            throw new CommandLineException($"--balance: restaurants are 0 to {Galley.Game.GlobalValues.maxRestaurantIndex}, not {r}");
        return (r, parts.Length == 2 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : null);
    }

    /// <summary>
    /// Checks form only: three colon-separated numbers that fit an int, so "0:3:1" gives (0, 3, 1).
    /// Whether that restaurant, level and part exist is not examined here.
    /// </summary>
    static (int Restaurant, int Level, int Part) LevelAddress(string name, string v)
    {
        var parts = v.Split(':');
        if (parts.Length != 3 || !parts.All(p => int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out _)))
            throw new CommandLineException($"{name} expects RESTAURANT:LEVEL:PART such as 0:0:0, not '{v}'");
        var n = parts.Select(p => int.Parse(p, CultureInfo.InvariantCulture)).ToArray();
        return (n[0], n[1], n[2]);
    }

    /// <summary>The names --boosts accepts, in the order of the level's switches.</summary>
    public static readonly string[] BoostNames = ["UltraCooker", "DoublePrice", "InstantCook", "ComboTwist", "AutoFeed"];

    /// <summary>
    /// A name's position in BoostNames is used as the index of its switch, so reordering that array
    /// would turn on different boosts: "UltraCooker, InstantCook" sets 0 and 2. Spaces around names
    /// are trimmed, but case must match. A repeated name sets the same switch again, and an empty
    /// item, as after a trailing comma, is refused.
    /// </summary>
    static Galley.Game.BoostInfo BoostList(string v)
    {
        var info = new Galley.Game.BoostInfo();
        foreach (var name in v.Split(','))
        {
            var index = Array.IndexOf(BoostNames, name.Trim());
            if (index < 0)
                throw new CommandLineException($"--boosts expects a comma-separated list of {string.Join(", ", BoostNames)}, not '{v}'");
            info[index] = true;
        }
        return info;
    }

    /// <summary>
    /// Digits only, so a minus sign already fails the parse and just the upper limit needs a test.
    /// Overflow gives the same message.
    /// </summary>
    static int RestaurantIndex(string name, string v) =>
        int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n <= Galley.Game.GlobalValues.maxRestaurantIndex ? n
            : throw new CommandLineException($"{name} expects a restaurant from 0 to {Galley.Game.GlobalValues.maxRestaurantIndex}, not '{v}'");

    static int AdBoostIndex(string v) =>
        int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is >= 0 and <= 3 ? n
            : throw new CommandLineException($"--ad-boost expects 0, 1, 2 or 3, not '{v}'");

    /// <summary>
    /// Text that is no whole number fails inside Int with its own message. Signed input gets
    /// through there, so "-3" and "0" are told about the minimum of 1.
    /// </summary>
    static int PositiveInt(string name, string v)
    {
        int n = Int(name, v);
        return n > 0 ? n : throw new CommandLineException($"{name} must be at least 1, not {n}");
    }

    /// <summary>
    /// Takes decimals and exponents with a point on every machine: "1.5" is 1.5 and "2e3" is 2000,
    /// but "1,5" is refused. The finite test is needed because NaN and infinity parse successfully,
    /// and an endless run length must not pass as a number.
    /// </summary>
    static double PositiveNumber(string name, string v)
    {
        if (!double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) || !double.IsFinite(d))
            throw new CommandLineException($"{name} expects a number of seconds, not '{v}'");
        return d > 0 ? d : throw new CommandLineException($"{name} must be more than 0, not {v}");
    }
}

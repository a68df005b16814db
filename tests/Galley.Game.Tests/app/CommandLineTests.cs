/*
 * Pins down what CommandLine.Parse accepts, the values it yields, and the message for each refused
 * input or combination. Accepted lines are compared as tuples of parsed fields, while refused ones
 * must throw CommandLineException with a given fragment in the message. The remaining tests go
 * past the parser: Program.Main turns a mistake into an exit code, LaunchOptions works out the
 * data folder from the option and the environment, and the usage text is held against the Options
 * list.
 */
namespace Galley.Game.Tests.App;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read_with_both_spellings()
    {
        // Mixes "--name value" with "--name=value" in one line. "--seed=-3" shows that a seed may
        // be negative, and Help stays false because it was not given.
        var o = CommandLine.Parse(["--data-dir", "/tmp/d", "--headless", "--frames=120", "--seconds", "2.5", "--dump-tree", "t.txt", "--seed=-3", "--scene", "Gallery"]);
        Assert.Equal(("/tmp/d", true, 120, 2.5, "t.txt", -3, "Gallery", false),
            (o.DataDirectory, o.Headless, o.Frames, o.Seconds, o.DumpTree, o.Seed, o.Scene, o.Help));
        Assert.Equal("s.png", CommandLine.Parse(["--screenshot", "s.png"]).Screenshot);
        Assert.True(CommandLine.Parse(["--help"]).Help);
        Assert.True(CommandLine.Parse(["--debug"]).Debug);
        Assert.Equal((1024, 768), CommandLine.Parse(["--window", "1024x768"]).Window);
        // The separator between width and height may also be a capital X.
        Assert.Equal((2400, 1080), CommandLine.Parse(["--window=2400X1080"]).Window);
        Assert.Equal(17, CommandLine.Parse(["--extend-level", "17"]).ExtendLevel);
        // The two named boosts must be on and the other three off, so a name mapped to the wrong
        // flag fails the tuple below.
        var level = CommandLine.Parse(["--level", "0:3:1", "--boosts", "AutoFeed,UltraCooker", "--ad-boost=3"]);
        Assert.Equal((true, false, false, false, true, 3),
            (level.Boosts!.Value.isUltraCookerOn, level.Boosts.Value.isDoublePriceOn, level.Boosts.Value.isInstantCookOn, level.Boosts.Value.isComboTwistOn, level.Boosts.Value.isAutoFeedOn, level.AdBoost));
        Assert.Equal((0, 9, 1), CommandLine.Parse(["--jump=0:9:1"]).Jump);
        Assert.Equal("http://127.0.0.1:8080/time", CommandLine.Parse(["--date-url", "http://127.0.0.1:8080/time"]).DateUrl);
        // "0:4" reads as restaurant 0, level 4. Bot holds a name together with its index, which is
        // why the whole pair is compared here and Index alone further down.
        var balance = CommandLine.Parse(["--balance", "0:4", "--bot=weak", "--seeds", "3"]);
        Assert.Equal(((0, (int?)4), ("weak", KitchenBot.Weak), 3), (balance.Balance!.Value, balance.Bot!.Value, balance.Seeds));
        // Without a level part the level is null rather than 0, so a whole restaurant stays
        // distinct from its level 0.
        Assert.Equal(((17, (int?)null), KitchenBot.Competent), (CommandLine.Parse(["--balance", "17", "--bot", "competent"]).Balance!.Value, CommandLine.Parse(["--bot", "competent"]).Bot!.Value.Index));
        // "--autotest-restaurant 5" turns the autotest on by itself, while a bare "--autotest"
        // leaves the restaurant null.
        var autotest = CommandLine.Parse(["--headless", "--autotest-restaurant", "5", "--bot", "weak"]);
        Assert.Equal((true, (int?)5, KitchenBot.Weak), (autotest.AutoTest, autotest.AutoTestRestaurant, autotest.Bot!.Value.Index));
        Assert.Equal((true, (int?)null), (CommandLine.Parse(["--autotest"]).AutoTest, CommandLine.Parse(["--autotest"]).AutoTestRestaurant));
    }

    /// <summary>
    /// These four codes are the ones that the refusal of "fr" lists in the theory below, so a new
    /// language changes both places.
    /// </summary>
    [Theory]
    [InlineData("en", Galley.Engine.Platform.SystemLanguage.English)]
    [InlineData("ja", Galley.Engine.Platform.SystemLanguage.Japanese)]
    [InlineData("ko", Galley.Engine.Platform.SystemLanguage.Korean)]
    [InlineData("zh-TW", Galley.Engine.Platform.SystemLanguage.ChineseTraditional)]
    public void A_served_language_is_chosen_by_its_code(string code, Galley.Engine.Platform.SystemLanguage language) =>
        Assert.Equal(language, CommandLine.Parse(["--lang", code]).Language);

    /// <summary>
    /// Rows may give just part of the message, since the check is a substring match. A following
    /// option is not taken as a value ("--frames --headless" lacks one), but a negative number is:
    /// "--seconds -1" gets as far as the range check. "NaN" has its own row because .NET's double
    /// parsing accepts it. Restaurants run from 0 to 17, so 18 and -1 are the nearest values
    /// outside. The other rows cover options that need or exclude one another, such as "--seeds"
    /// without "--balance".
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fast" }, "unknown option '--fast'")]
    [InlineData(new[] { "play" }, "unexpected argument 'play'")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "--headless" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "ten" }, "--frames expects a whole number, not 'ten'")]
    [InlineData(new[] { "--frames", "0" }, "--frames must be at least 1")]
    [InlineData(new[] { "--seconds", "-1" }, "--seconds must be more than 0")]
    [InlineData(new[] { "--seconds", "NaN" }, "--seconds expects a number")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed expects a whole number")]
    [InlineData(new[] { "--headless=yes" }, "--headless takes no value")]
    [InlineData(new[] { "--lang", "fr" }, "--lang expects en, ja, ko or zh-TW, not 'fr'")]
    [InlineData(new[] { "--data-dir=" }, "--data-dir needs a non-empty value")]
    [InlineData(new[] { "--headless", "--screenshot", "s.png" }, "--screenshot needs the window")]
    [InlineData(new[] { "--window", "1024" }, "--window expects WIDTHxHEIGHT such as 1024x768, not '1024'")]
    [InlineData(new[] { "--window", "-5x10" }, "--window expects WIDTHxHEIGHT")]
    [InlineData(new[] { "--window", "100x100" }, "--window 100x100 is out of range")]
    [InlineData(new[] { "--level", "0:3:1", "--boosts", "UltraCooker,Turbo" }, "--boosts expects a comma-separated list of UltraCooker, DoublePrice, InstantCook, ComboTwist, AutoFeed, not 'UltraCooker,Turbo'")]
    [InlineData(new[] { "--level", "0:3:1", "--boosts", "" }, "--boosts expects")]
    [InlineData(new[] { "--level", "0:3:1", "--ad-boost", "4" }, "--ad-boost expects 0, 1, 2 or 3, not '4'")]
    [InlineData(new[] { "--level", "0:3:1", "--ad-boost", "-1" }, "--ad-boost expects 0, 1, 2 or 3, not '-1'")]
    [InlineData(new[] { "--boosts", "AutoFeed" }, "--boosts needs --level")]
    [InlineData(new[] { "--extend-level", "18" }, "--extend-level expects a restaurant from 0 to 17, not '18'")]
    [InlineData(new[] { "--extend-level", "-1" }, "--extend-level expects a restaurant from 0 to 17, not '-1'")]
    [InlineData(new[] { "--extend-level", "2", "--level", "0:0:0" }, "--extend-level and --level both choose the level to enter")]
    [InlineData(new[] { "--ad-boost", "2" }, "--ad-boost needs --level")]
    [InlineData(new[] { "--popup", "ShopPanel", "--level", "0:0:0" }, "--popup opens the main screen: give it without --level")]
    [InlineData(new[] { "--popup=" }, "--popup needs a non-empty value")]
    [InlineData(new[] { "--jump", "0:9" }, "--jump expects RESTAURANT:LEVEL:PART such as 0:0:0, not '0:9'")]
    [InlineData(new[] { "--jump", "0:9:1", "--level", "0:0:0" }, "--level and --jump both choose the level to enter")]
    [InlineData(new[] { "--date-url", "ftp://127.0.0.1/" }, "--date-url: \"ftp://127.0.0.1/\" is not an http or https address")]
    [InlineData(new[] { "--date-url", "file:///etc/passwd" }, "is not an http or https address")]
    [InlineData(new[] { "--date-url", "example.com" }, "is not an http or https address")]
    [InlineData(new[] { "--bot", "expert" }, "--bot expects competent or weak, not 'expert'")]
    [InlineData(new[] { "--balance", "0" }, "--balance needs --bot (competent or weak)")]
    [InlineData(new[] { "--autotest", "--jump", "0:0:0" }, "--autotest plays from the start screen: drop --balance, --level, --jump, --extend-level, --scene and --script")]
    [InlineData(new[] { "--autotest-restaurant", "18" }, "--autotest-restaurant expects a restaurant from 0 to 17, not '18'")]
    [InlineData(new[] { "--balance", "0:x", "--bot", "weak" }, "--balance expects RESTAURANT or RESTAURANT:LEVEL such as 0 or 0:3, not '0:x'")]
    [InlineData(new[] { "--balance", "18", "--bot", "weak" }, "--balance: restaurants are 0 to 17, not 18")]
    [InlineData(new[] { "--seeds", "3" }, "--seeds needs --balance")]
    [InlineData(new[] { "--balance", "0", "--bot", "weak", "--seeds", "0" }, "--seeds must be at least 1")]
    [InlineData(new[] { "--balance", "0", "--bot", "weak", "--level", "0:0:0" }, "--balance plays its own levels")]
    public void Mistakes_are_refused_with_a_clear_message(string[] args, string message)
    {
        // Assert.Throws wants exactly this type, so a FormatException or OverflowException
        // escaping from number parsing would fail the row.
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Mistakes_exit_non_zero_before_anything_starts()
    {
        // "-2" is read as the value of --frames and fails the minimum of 1. Main must return 2
        // instead of letting the exception escape.
        Assert.Equal(2, Program.Main(["--frames", "-2"]));
    }

    /// <summary>
    /// An explicit option wins and is used as given, with nothing appended. An absolute
    /// XDG_DATA_HOME gets "/galley" added, and otherwise the path is built from HOME: "/home/p"
    /// becomes "/home/p/.local/share/galley".
    /// </summary>
    [Theory]
    [InlineData("/explicit", null, "/home/p", "/explicit")]
    [InlineData(null, "/xdg", "/home/p", "/xdg/galley")]
    [InlineData(null, "relative/xdg", "/home/p", "/home/p/.local/share/galley")] // a relative XDG_DATA_HOME is ignored
    [InlineData(null, null, "/home/p", "/home/p/.local/share/galley")]
    public void The_data_folder_follows_the_option_then_the_desktop_convention(string? option, string? xdg, string home, string expected)
    {
        var o = new LaunchOptions { DataDirectory = option };
        // The environment is passed in as a lookup function, so the cases neither read nor change
        // the variables of the test process.
        Assert.Equal(expected, o.ResolveDataDirectory(name => name switch { "XDG_DATA_HOME" => xdg, "HOME" => home, _ => null }));
    }

    [Fact]
    public void The_help_lists_every_option()
    {
        var help = CommandLine.Usage();
        // Walks the parser's own option list, so an option added there but left out of the usage
        // text fails here.
        Assert.All(CommandLine.Options, o => Assert.Contains(o.Name, help));
    }
}

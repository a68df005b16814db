/*
 * Gives the game damaged, oversized or misplaced files and checks that each is refused in a
 * defined way. Some tests run Program.Main headless and judge it by exit code, error output and
 * the files left behind, while others call the file readers and the code and order books directly.
 * Each test works in its own temporary folder, which Make fills and Dispose deletes.
 */
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Game.Tests.Framework;
using Galley.Host;

namespace Galley.Game.Tests.App;

/// <summary>Outside input the game reads whole or starts from: bounded, checked before use, never trusted blindly.</summary>
public sealed class UnsafeInputTests : FrameworkTest
{
    readonly string folder = Directory.CreateTempSubdirectory("galley-input-").FullName;

    public override void Dispose()
    {
        // A failed delete is swallowed so that base.Dispose still runs and restores the shared log
        // sink.
        try { Directory.Delete(folder, true); } catch (IOException) { }
        base.Dispose();
    }

    string Make(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// The first entry of each options array becomes the value of --data-dir, because the argument
    /// list built in the test ends with that option.
    /// </summary>
    public static TheoryData<string, string[], string> RefusedStarts => new()
    {
        // case, the data folder and extra options (DATA stands for the test's folder), what stderr names
        { "a data folder that is a file", ["DATA/file.txt"], "is a file, not a folder" },
        { "a data folder under a file", ["DATA/file.txt/inner"], "cannot be made or written" },
        { "a script waiting more than a day", ["DATA/data", "--script", "DATA/long.txt"], "longer than a day" },
    };

    [Theory, MemberData(nameof(RefusedStarts))]
    public void A_start_from_a_bad_data_folder_or_script_is_refused_with_exit_2_before_anything_runs(string @case, string[] options, string said)
    {
        Make("file.txt", "not a folder");
        // 90000 seconds is 25 hours, just over the 86400 of a day.
        Make("long.txt", "wait 90000\n");
        var args = new List<string> { "--headless", "--frames", "5", "--data-dir" };
        // The cases are static and cannot know the folder of a test instance, so the placeholder
        // is replaced here.
        args.AddRange(options.Select(o => o.Replace("DATA", folder)));
        var error = new StringWriter();
        var previous = Console.Error;
        Console.SetError(error);
        // Console.Error belongs to the whole process, so it is put back even when the assertion
        // fails.
        try { Assert.Equal(2, Program.Main([.. args])); }
        finally { Console.SetError(previous); }
        Assert.Contains(said, error.ToString());
        Assert.False(File.Exists(Path.Combine(folder, "data", Log.FileName)), @case);
    }

    [Fact]
    public void The_frame_limit_also_ends_a_script_that_would_wait_longer()
    {
        var script = Make("wait.txt", "wait 3600\n");
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Thirty frames are far less than the 3600 seconds the script waits for. Exit code 1 marks
        // a script cut short, as against 2 for a refused start.
        Assert.Equal(1, Program.Main(["--headless", "--frames", "30", "--data-dir", Path.Combine(folder, "data"), "--script", script]));
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), "the script ran past the frame limit");
    }

    [Fact]
    public void A_file_read_whole_is_refused_past_its_bound_even_from_a_device_without_a_length()
    {
        var big = Path.Combine(folder, "big.txt");
        // One byte over the limit is the smallest size that must be refused.
        File.WriteAllBytes(big, new byte[BoundedFile.DefaultMaxBytes + 1]);
        var endless = Path.Combine(folder, "endless.txt");
        // /dev/zero never ends and reports no useful length, so a size check before reading would
        // let it through: the bound has to hold while bytes are read.
        File.CreateSymbolicLink(endless, "/dev/zero");

        Assert.Contains("larger than", Assert.Throws<IOException>(() => BoundedFile.ReadAllBytes(big)).Message);
        Assert.Contains("larger than", Assert.Throws<IOException>(() => BoundedFile.ReadAllBytes(endless)).Message);
        Assert.Throws<IOException>(() => ScriptParser.ParseFile(endless));
        Assert.Contains("larger than", Assert.Throws<HostScriptException>(() => HostScript.Load(endless)).Message);
    }

    [Fact]
    public void A_damaged_redemption_ledger_refuses_every_code_and_is_kept_aside()
    {
        var issued = Make("issued-codes.json", """{"WELCOME": "Diamond_100"}""");
        // A JSON array cut off in the middle of a string. WELCOME is a properly issued code, so
        // its refusal can come from the ledger alone; reading the damage as an empty ledger would
        // let used codes be redeemed again.
        var used = Make("redeemed-codes.json", "[\"WELC");
        var book = new RedeemCodeBook(issued, used);

        Assert.Equal(RedeemResult.LedgerDamaged, book.Redeem("WELCOME", out var text));
        Assert.Equal("", text);
        Assert.Equal("[\"WELC", File.ReadAllText(used + ".bad"));
        // The damaged ledger also stays in place, so the .bad file is a copy and not a rename.
        Assert.Equal("[\"WELC", File.ReadAllText(used));
    }

    [Fact]
    public void A_damaged_order_book_is_kept_aside_and_says_open_orders_may_be_lost()
    {
        var logged = new List<string>();
        Log.AddListener((message, _, _) => logged.Add(message));
        // The text breaks off inside an order, so the book opens empty and the log has to mention
        // the possible loss.
        var orders = Make("orders.json", """{"serial": 3, "orders": [{"orderId": """);
        var book = new OrderBook(orders);

        Assert.Empty(book.Open);
        Assert.True(File.Exists(orders + ".bad"));
        Assert.Contains(logged, line => line.Contains("may be lost"));
    }
}

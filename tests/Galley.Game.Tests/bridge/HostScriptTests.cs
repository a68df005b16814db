/*
 * Checks how the JSON script that drives the desktop host is read. HostScript.Parse turns it into
 * flags, texts and lists of HostAnswer, or throws a HostScriptException that says where the
 * mistake is. The last test covers the command-line option that names a script file.
 */
using Galley.Host;

namespace Galley.Game.Tests.Bridge;

public sealed class HostScriptTests
{
    [Fact]
    public void A_script_reads_every_kind_of_answer()
    {
        var script = HostScript.Parse("""
            { "adReady": false, "showMarket": false, "exit": "cancel",
              "adLoads": ["loaded", {"answer": "error", "code": 3}],
              "adShows": ["closed"],
              "payments": ["cancelled", {"answer": "paid", "delay": 2.5}, {"answer": "failed", "delay": "never", "code": 6}],
              "restoreOrders": ["7"], "redeemCodes": ["A1"] }
            """);
        Assert.False(script.AdReady);
        Assert.False(script.ShowMarket);
        Assert.Equal("cancel", script.Exit);
        // An answer may be a bare word or an object. The bare word gets no delay and no code, so
        // "loaded" equals new HostAnswer("loaded"); a delay of "never" is held as null and makes
        // Never true.
        Assert.Equal([new HostAnswer("loaded"), new HostAnswer("error", 0, 3)], script.AdLoads);
        Assert.Equal([new HostAnswer("cancelled"), new HostAnswer("paid", 2.5), new HostAnswer("failed", null, 6)], script.Payments);
        Assert.True(script.Payments[2].Never);
        Assert.Equal(["7"], script.RestoreOrders);
        Assert.Equal(["A1"], script.RedeemCodes);
    }

    /// <summary>
    /// Misspelled entries are refused rather than skipped, and values are not converted: 7 is no
    /// text and 1 is no bool. Places in a list count from zero, as in "payments"[0]. Throws accepts
    /// just the exact type, so broken JSON must surface as HostScriptException too.
    /// </summary>
    [Theory]
    [InlineData("[]", "must be a JSON object")]
    [InlineData("{\"payment\": []}", "unknown entry \"payment\"")]
    [InlineData("{\"payments\": [\"refunded\"]}", "\"payments\"[0]: the answer must be one of")]
    [InlineData("{\"adShows\": [{\"answer\": \"paid\", \"delay\": -1}]}", "\"adShows\"[0]: \"delay\" must be seconds")]
    [InlineData("{\"adLoads\": [{\"answer\": \"error\", \"cod\": 3}]}", "unknown entry \"cod\"")]
    [InlineData("{\"exit\": \"yes\"}", "\"exit\" must be")]
    [InlineData("{\"restoreOrders\": [7]}", "\"restoreOrders\"[0] must be a non-empty text")]
    [InlineData("{\"adReady\": 1}", "\"adReady\" must be true or false")]
    [InlineData("{", "not valid JSON")]
    public void A_mistake_in_a_script_is_refused_with_its_place(string json, string message)
    {
        var error = Assert.Throws<HostScriptException>(() => HostScript.Parse(json));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void The_command_line_takes_a_host_script()
    {
        Assert.Equal("answers.json", Galley.CommandLine.Parse(["--host-script", "answers.json"]).HostScript);
        Assert.Contains("--host-script FILE", Galley.CommandLine.Usage());
    }
}

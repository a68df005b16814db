using Galley.Engine.Core;
using System.Text.Json;

namespace Galley.Host;

/// <summary>
/// Scripted answers of the host, for tests and scripted runs. Each list is used in order, one entry per
/// request; once a list is used up the host asks its dialogs as usual. A JSON file:
/// <code>
/// {
///   "adReady": false,                      // no rewarded advertisement until one is loaded
///   "adLoads": ["loaded", {"answer": "error", "code": 3}],
///   "adShows": ["paid", "closed", {"answer": "paid", "delay": 2}],
///   "interstitials": ["shown"],
///   "payments": ["paid", "cancelled", {"answer": "failed", "code": 6}, {"answer": "paid", "delay": "never"}],
///   "restoreOrders": ["7"],                // orders paid in an earlier run and not delivered
///   "redeemCodes": ["WELCOME"],            // codes typed into the redeem-code centre
///   "exit": "confirm",                     // or "cancel"
///   "showMarket": true
/// }
/// </code>
/// An answer is its outcome alone or an object with "answer", "delay" (seconds, or "never") and "code".
/// </summary>
public sealed class HostScript
{
    public bool AdReady { get; init; } = true;
    public bool ShowMarket { get; init; } = true;
    public string? Exit { get; init; }
    public IReadOnlyList<HostAnswer> AdLoads { get; init; } = [];
    public IReadOnlyList<HostAnswer> AdShows { get; init; } = [];
    public IReadOnlyList<HostAnswer> Interstitials { get; init; } = [];
    public IReadOnlyList<HostAnswer> Payments { get; init; } = [];
    public IReadOnlyList<string> RestoreOrders { get; init; } = [];
    public IReadOnlyList<string> RedeemCodes { get; init; } = [];

    static readonly string[] AdLoadOutcomes = ["loaded", "error"];
    static readonly string[] AdShowOutcomes = ["paid", "closed", "error"];
    static readonly string[] InterstitialOutcomes = ["shown", "skipped"];
    static readonly string[] PaymentOutcomes = ["paid", "cancelled", "failed"];

    /// <summary>No script: every request goes to the host's dialogs.</summary>
    public static HostScript None { get; } = new();

    /// <summary>Reads a script file; throws <see cref="HostScriptException"/> naming the file and the place of a mistake.</summary>
    public static HostScript Load(string path)
    {
        string text;
        try { text = BoundedFile.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new HostScriptException($"{path}: cannot be read: {e.Message}");
        }
        try { return Parse(text); }
        catch (HostScriptException e) { throw new HostScriptException($"{path}: {e.Message}"); }
    }

    /// <summary>Reads a script from its JSON text.</summary>
    public static HostScript Parse(string json)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException e) { throw new HostScriptException($"not valid JSON: {e.Message}"); }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new HostScriptException("the script must be a JSON object");
            bool adReady = true, showMarket = true;
            string? exit = null;
            List<HostAnswer> adLoads = [], adShows = [], interstitials = [], payments = [];
            List<string> restore = [], codes = [];
            foreach (var p in root.EnumerateObject())
            {
                switch (p.Name)
                {
                    case "adReady": adReady = Bool(p); break;
                    case "showMarket": showMarket = Bool(p); break;
                    case "exit":
                        exit = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : null;
                        if (exit is not ("confirm" or "cancel")) throw new HostScriptException("\"exit\" must be \"confirm\" or \"cancel\"");
                        break;
                    case "adLoads": adLoads = Answers(p, AdLoadOutcomes); break;
                    case "adShows": adShows = Answers(p, AdShowOutcomes); break;
                    case "interstitials": interstitials = Answers(p, InterstitialOutcomes); break;
                    case "payments": payments = Answers(p, PaymentOutcomes); break;
                    case "restoreOrders": restore = Texts(p); break;
                    case "redeemCodes": codes = Texts(p); break;
                    default: throw new HostScriptException($"unknown entry \"{p.Name}\"");
                }
            }
            return new HostScript
            {
                AdReady = adReady, ShowMarket = showMarket, Exit = exit, AdLoads = adLoads, AdShows = adShows,
                Interstitials = interstitials, Payments = payments, RestoreOrders = restore, RedeemCodes = codes,
            };
        }
    }

    static bool Bool(JsonProperty p) => p.Value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new HostScriptException($"\"{p.Name}\" must be true or false"),
    };

    static List<string> Texts(JsonProperty p)
    {
        if (p.Value.ValueKind != JsonValueKind.Array) throw new HostScriptException($"\"{p.Name}\" must be a list of texts");
        var list = new List<string>();
        int i = 0;
        foreach (var e in p.Value.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.String || e.GetString() is not { Length: > 0 } s)
                throw new HostScriptException($"\"{p.Name}\"[{i}] must be a non-empty text");
            list.Add(s);
            i++;
        }
        return list;
    }

    static List<HostAnswer> Answers(JsonProperty p, string[] outcomes)
    {
        if (p.Value.ValueKind != JsonValueKind.Array) throw new HostScriptException($"\"{p.Name}\" must be a list of answers");
        var list = new List<HostAnswer>();
        int i = 0;
        foreach (var e in p.Value.EnumerateArray())
        {
            list.Add(Answer(e, $"\"{p.Name}\"[{i}]", outcomes));
            i++;
        }
        return list;
    }

    static HostAnswer Answer(JsonElement e, string place, string[] outcomes)
    {
        string? outcome;
        double? delay = 0;
        int code = 0;
        if (e.ValueKind == JsonValueKind.String) outcome = e.GetString();
        else if (e.ValueKind == JsonValueKind.Object)
        {
            outcome = null;
            foreach (var p in e.EnumerateObject())
            {
                switch (p.Name)
                {
                    case "answer": outcome = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : null; break;
                    case "delay":
                        if (p.Value.ValueKind == JsonValueKind.String && p.Value.GetString() == "never") delay = null;
                        else if (p.Value.ValueKind == JsonValueKind.Number && p.Value.GetDouble() is var d && d >= 0 && double.IsFinite(d)) delay = d;
                        else throw new HostScriptException($"{place}: \"delay\" must be seconds (0 or more) or \"never\"");
                        break;
                    case "code":
                        if (!p.Value.TryGetInt32(out code)) throw new HostScriptException($"{place}: \"code\" must be a whole number");
                        break;
                    default: throw new HostScriptException($"{place}: unknown entry \"{p.Name}\"");
                }
            }
        }
        else throw new HostScriptException($"{place} must be an outcome text or an object");
        if (outcome is null || Array.IndexOf(outcomes, outcome) < 0)
            throw new HostScriptException($"{place}: the answer must be one of {string.Join(", ", outcomes.Select(o => $"\"{o}\""))}");
        return new HostAnswer(outcome, delay, code);
    }
}

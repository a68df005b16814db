using System.Text.Json;
using Galley.Engine.Core;

namespace Galley.Host;

/// <summary>What the redeem-code centre made of a code.</summary>
public enum RedeemResult { Redeemed, Unknown, AlreadyUsed, LedgerDamaged }

/// <summary>
/// The issued redeem codes: a JSON object in the data folder from each code to the text the game receives
/// for it. Only listed codes are answered, each once; the used ones are kept in a second file.
/// </summary>
public sealed class RedeemCodeBook
{
    readonly object _lock = new();
    readonly string _issuedPath, _usedPath;

    public RedeemCodeBook(string issuedPath, string usedPath)
    {
        _issuedPath = issuedPath;
        _usedPath = usedPath;
    }

    /// <summary>Redeems a code typed by the player; the game's text comes back when it was issued and not yet used.</summary>
    public RedeemResult Redeem(string? typed, out string text)
    {
        text = "";
        var code = typed?.Trim() ?? "";
        if (code.Length == 0) return RedeemResult.Unknown;
        lock (_lock)
        {
            var issued = ReadObject(_issuedPath);
            var key = issued.Keys.FirstOrDefault(k => string.Equals(k, code, StringComparison.OrdinalIgnoreCase));
            if (key is null) return RedeemResult.Unknown;
            // A damaged ledger cannot tell a used code from a new one: nothing is redeemed until a person mends it.
            if (ReadList(_usedPath) is not { } used) return RedeemResult.LedgerDamaged;
            if (used.Contains(key, StringComparer.OrdinalIgnoreCase)) return RedeemResult.AlreadyUsed;
            used.Add(key);
            try { AtomicFile.Replace(_usedPath, JsonSerializer.SerializeToUtf8Bytes(used, new JsonSerializerOptions { WriteIndented = true })); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A code that cannot be marked used is not handed out: it could be redeemed again.
                Log.Error($"host: {_usedPath} cannot be written ({e.Message}); the code is not redeemed");
                return RedeemResult.Unknown;
            }
            text = issued[key];
            return RedeemResult.Redeemed;
        }
    }

    static Dictionary<string, string> ReadObject(string path)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(path)) return result;
        try
        {
            using var doc = JsonDocument.Parse(BoundedFile.ReadAllBytes(path));
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.String) result[p.Name] = p.Value.GetString()!;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"host: the issued codes file {path} cannot be read: {e.Message}");
        }
        return result;
    }

    // Null when the ledger exists but cannot be read; it is then kept as ".bad" for a person to look at.
    static List<string>? ReadList(string path)
    {
        if (!File.Exists(path)) return [];
        try { return JsonSerializer.Deserialize<List<string>>(BoundedFile.ReadAllBytes(path)) ?? []; }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            var bad = path + ".bad";
            try { File.Copy(path, bad, overwrite: true); } catch (Exception copy) when (copy is IOException or UnauthorizedAccessException) { }
            Log.Error($"host: the redeemed codes file {path} cannot be read ({e.Message}); kept as {bad}, and no code is redeemed until it is mended");
            return null;
        }
    }
}

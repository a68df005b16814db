namespace Galley.Host;

/// <summary>Where the host keeps its files in the data folder (each written whole with <see cref="Galley.Engine.Core.AtomicFile"/>).</summary>
public static class HostFiles
{
    public const string Folder = "host";
    public const string Orders = "orders.json";
    public const string Analytics = "analytics.jsonl";
    public const string IssuedCodes = "issued-codes.json";
    public const string RedeemedCodes = "redeemed-codes.json";

    /// <summary>The host's folder inside a data folder.</summary>
    public static string In(string dataDirectory) => Path.Combine(dataDirectory, Folder);
}

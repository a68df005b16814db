using System.Text.Json;
using Galley.Engine.Core;

namespace Galley.Host;

/// <summary>
/// The host's orders file: every paid order is written before the game hears of the payment and stays
/// until the game reports it delivered, so an order paid but never delivered is handed back at the next start.
/// </summary>
public sealed class OrderBook
{
    readonly object _lock = new();
    readonly string _path;
    readonly List<HostOrder> _orders = new();
    long _serial;

    public OrderBook(string path)
    {
        _path = path;
        Load();
    }

    /// <summary>The file behind the book.</summary>
    public string FilePath => _path;

    /// <summary>The orders not yet delivered, oldest first.</summary>
    public IReadOnlyList<HostOrder> Open
    {
        get { lock (_lock) return _orders.ToArray(); }
    }

    /// <summary>Records a new paid order and answers it.</summary>
    public HostOrder Add(string productId, string productName)
    {
        lock (_lock)
        {
            _serial++;
            var id = HostOrder.NewId(_serial);
            var order = new HostOrder(id, "Q" + id, _serial.ToString(System.Globalization.CultureInfo.InvariantCulture),
                HostOrder.Clean(productId), HostOrder.Clean(productName), "");
            _orders.Add(order);
            Save();
            return order;
        }
    }

    /// <summary>Closes a delivered order; false when the book has no such order.</summary>
    public bool Complete(string orderId)
    {
        lock (_lock)
        {
            int i = _orders.FindIndex(o => o.OrderId == orderId);
            if (i < 0) return false;
            _orders.RemoveAt(i);
            Save();
            return true;
        }
    }

    void Load()
    {
        if (!File.Exists(_path)) return;
        try
        {
            using var doc = JsonDocument.Parse(BoundedFile.ReadAllBytes(_path));
            _serial = doc.RootElement.GetProperty("serial").GetInt64();
            foreach (var e in doc.RootElement.GetProperty("orders").EnumerateArray())
                _orders.Add(new HostOrder(Text(e, "orderId"), Text(e, "queltOrderId"), Text(e, "channelOrderId"),
                    Text(e, "productId"), Text(e, "productName"), Text(e, "developerPayload")));
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or IOException or UnauthorizedAccessException)
        {
            // Paid orders must never vanish: the unreadable file is kept aside for a person to look at.
            var bad = _path + ".bad";
            try { File.Copy(_path, bad, overwrite: true); } catch (Exception copy) when (copy is IOException or UnauthorizedAccessException) { }
            Log.Error($"host: the orders file {_path} cannot be read ({e.Message}); kept as {bad}; orders still open in it may be lost");
            _orders.Clear();
        }
    }

    static string Text(JsonElement e, string name) => e.GetProperty(name).GetString() ?? "";

    void Save()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("serial", _serial);
            w.WriteStartArray("orders");
            foreach (var o in _orders)
            {
                w.WriteStartObject();
                w.WriteString("orderId", o.OrderId);
                w.WriteString("queltOrderId", o.QueltOrderId);
                w.WriteString("channelOrderId", o.ChannelOrderId);
                w.WriteString("productId", o.ProductId);
                w.WriteString("productName", o.ProductName);
                w.WriteString("developerPayload", o.DeveloperPayload);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        try { AtomicFile.Replace(_path, ms.ToArray()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"host: the orders file {_path} cannot be written: {e.Message}");
        }
    }
}

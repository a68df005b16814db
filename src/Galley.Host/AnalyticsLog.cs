using System.Globalization;
using System.Text;
using System.Text.Json;
using Galley.Engine.Core;

namespace Galley.Host;

/// <summary>The analytics back end of the desktop: each event appended as one JSON line to a file in the data folder.</summary>
public sealed class AnalyticsLog(string path)
{
    readonly object _lock = new();

    /// <summary>The file the events go to.</summary>
    public string FilePath => path;

    /// <summary>Appends one event: its host method and its arguments as texts.</summary>
    public void Append(string method, object?[] args)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteString("time", HostClock.Now.ToString("yyyy-MM-ddTHH:mm:ss.fff", CultureInfo.InvariantCulture));
            w.WriteString("event", method);
            w.WriteStartArray("args");
            foreach (var a in args)
            {
                switch (a)
                {
                    case null: w.WriteNullValue(); break;
                    case bool b: w.WriteBooleanValue(b); break;
                    case int i: w.WriteNumberValue(i); break;
                    case long l: w.WriteNumberValue(l); break;
                    default: w.WriteStringValue(Convert.ToString(a, CultureInfo.InvariantCulture)); break;
                }
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        var line = Encoding.UTF8.GetString(ms.ToArray()) + "\n";
        lock (_lock)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                File.AppendAllText(path, line, new UTF8Encoding(false));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"host: analytics event {method} not written: {e.Message}");
            }
        }
    }
}

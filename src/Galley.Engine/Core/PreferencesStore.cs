using System.Text.Json;

namespace Galley.Engine.Core;

/// <summary>Int, float and string values by key, kept in one JSON file in the data folder and written atomically.</summary>
public sealed class PreferencesStore
{
    /// <summary>The file name in the data folder.</summary>
    public const string FileName = "preferences.json";

    enum Kind { Int, Float, String }

    readonly record struct Value(Kind Kind, long Int, double Float, string? Text);

    readonly object _lock = new();
    readonly Dictionary<string, Value> _values = new(StringComparer.Ordinal);
    readonly string? _path;
    bool _dirty;

    /// <summary>Opens the store at a file (null: memory only) and reads what it holds.</summary>
    public PreferencesStore(string? path)
    {
        _path = path;
        if (path is not null) Load(path);
    }

    /// <summary>The file behind the store, or null.</summary>
    public string? FilePath => _path;

    void Load(string path)
    {
        // A temporary file left by a write that never finished is not trusted: the last complete file holds.
        var temp = path + AtomicFile.TemporarySuffix;
        if (File.Exists(temp)) TryDelete(temp);
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(BoundedFile.ReadAllBytes(path));
            foreach (var p in doc.RootElement.GetProperty("values").EnumerateObject())
            {
                var type = p.Value.GetProperty("type").GetString();
                var v = p.Value.GetProperty("value");
                _values[p.Name] = type switch
                {
                    "int" => new Value(Kind.Int, v.GetInt64(), 0, null),
                    "float" => new Value(Kind.Float, 0, v.GetDouble(), null),
                    "string" => new Value(Kind.String, 0, 0, v.GetString() ?? ""),
                    _ => throw new JsonException($"unknown value type '{type}' for key '{p.Name}'"),
                };
            }
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            var bad = path + ".bad";
            try { File.Copy(path, bad, overwrite: true); } catch (IOException) { }
            Log.Warning($"preferences file {path} could not be read ({e.Message}); kept as {bad}, starting with defaults");
        }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>True when the key holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        lock (_lock) return _values.ContainsKey(key);
    }

    /// <summary>The int under a key, or the default when it is missing or of another type.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_lock) return _values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? (int)v.Int : defaultValue;
    }

    /// <summary>The float under a key, or the default when it is missing or of another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_lock) return _values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? (float)v.Float : defaultValue;
    }

    /// <summary>The string under a key, or the default when it is missing or of another type.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        lock (_lock) return _values.TryGetValue(key, out var v) && v.Kind == Kind.String ? v.Text! : defaultValue;
    }

    /// <summary>Stores an int (replacing a value of any type).</summary>
    public void SetInt(string key, int value) => Set(key, new Value(Kind.Int, value, 0, null));

    /// <summary>Stores a float (replacing a value of any type).</summary>
    public void SetFloat(string key, float value) => Set(key, new Value(Kind.Float, 0, value, null));

    /// <summary>Stores a string (replacing a value of any type).</summary>
    public void SetString(string key, string value) => Set(key, new Value(Kind.String, 0, 0, value ?? ""));

    void Set(string key, Value value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            _values[key] = value;
            _dirty = true;
        }
    }

    /// <summary>Removes a key.</summary>
    public void DeleteKey(string key)
    {
        lock (_lock) _dirty |= _values.Remove(key);
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        lock (_lock)
        {
            _dirty |= _values.Count > 0;
            _values.Clear();
        }
    }

    /// <summary>Writes the values to the file if they changed: a temporary file in the same folder, flushed to disk, then moved over the old one.</summary>
    public void Save()
    {
        if (_path is null) return;
        byte[] bytes;
        lock (_lock)
        {
            if (!_dirty) return;
            bytes = Serialize();
            _dirty = false;
        }
        try
        {
            AtomicFile.Replace(_path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lock (_lock) _dirty = true;
            Log.Error($"preferences could not be saved to {_path}: {e.Message}");
        }
    }

    byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", 1);
            w.WriteStartObject("values");
            foreach (var (key, v) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                switch (v.Kind)
                {
                    case Kind.Int: w.WriteString("type", "int"); w.WriteNumber("value", v.Int); break;
                    case Kind.Float: w.WriteString("type", "float"); w.WriteNumber("value", v.Float); break;
                    default: w.WriteString("type", "string"); w.WriteString("value", v.Text); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

}

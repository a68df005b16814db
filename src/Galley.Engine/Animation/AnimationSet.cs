using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Galley.Engine.Tween;

namespace Galley.Engine.Animation;

/// <summary>
/// The named clips of one character, machine or effect, read from JSON:
/// <code>
/// { "clips": [ { "name": "idle", "length": 1.2, "parts": [ { "name": "body", "keys": [
///     { "t": 0, "sprite": "cat", "offset": [0, 0], "scale": [1, 1], "rotation": 0, "alpha": 1, "tint": "#ffffff" },
///     { "t": 0.6, "offset": [0, 6], "ease": "InOutSine" } ] } ] } ] }
/// </code>
/// A property holds between the keys that set it and blends linearly (or with the key's ease)
/// towards the next key that sets it; the sprite changes at its key. A clip without parts' names
/// gets "part0", "part1" ... Names are case-sensitive.
/// </summary>
public sealed class AnimationSet
{
    readonly Dictionary<string, AnimationClipData> clips;

    public AnimationSet(string name, IEnumerable<AnimationClipData> clips)
    {
        Name = name;
        this.clips = new Dictionary<string, AnimationClipData>(StringComparer.Ordinal);
        foreach (var c in clips)
            if (!this.clips.TryAdd(c.Name, c))
                throw new FormatException($"Animation set \"{name}\" has two clips named \"{c.Name}\".");
    }

    public string Name { get; }

    /// <summary>
    /// The bundle the set was read from: bare sprite names in its keys are sprites of that bundle ("bundle/name"
    /// reaches another one). Null for a set made in code, whose bare names come from the shared sprite bundle.
    /// </summary>
    public Assets.AssetBundle? Bundle { get; internal set; }

    public IEnumerable<string> ClipNames => clips.Keys;

    public AnimationClipData? Find(string name) => clips.GetValueOrDefault(name);

    /// <summary>Reads a set; any fault names the set, the clip and the key.</summary>
    /// <exception cref="FormatException">The JSON does not describe an animation set.</exception>
    public static AnimationSet FromJson(string name, string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = doc.RootElement;
            var list = new List<AnimationClipData>();
            foreach (var c in Array(root, "clips", name))
            {
                string clipName = c.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String
                    ? n.GetString()! : throw new FormatException($"{name}: a clip has no name.");
                string where = $"{name}/{clipName}";
                var parts = new List<ClipPart>();
                float last = 0f;
                int index = 0;
                foreach (var p in Array(c, "parts", where))
                {
                    string partName = p.TryGetProperty("name", out var pn) ? pn.GetString() ?? $"part{index}" : $"part{index}";
                    var keys = new List<ClipKey>();
                    foreach (var k in Array(p, "keys", $"{where}/{partName}"))
                    {
                        var key = ReadKey(k, $"{where}/{partName} key {keys.Count}");
                        if (keys.Count > 0 && key.Time < keys[^1].Time)
                            throw new FormatException($"{where}/{partName}: keys must be in time order.");
                        keys.Add(key);
                        last = MathF.Max(last, key.Time);
                    }
                    parts.Add(new ClipPart(partName, keys));
                    index++;
                }
                float length = c.TryGetProperty("length", out var len) ? len.GetSingle() : last;
                if (length < 0f || float.IsNaN(length)) throw new FormatException($"{where}: length must not be negative.");
                list.Add(new AnimationClipData(clipName, length, parts));
            }
            return new AnimationSet(name, list);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            throw new FormatException($"Animation set \"{name}\" is not valid: {e.Message}", e);
        }
    }

    static JsonElement.ArrayEnumerator Array(JsonElement e, string property, string where)
    {
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty(property, out var a) || a.ValueKind != JsonValueKind.Array)
            throw new FormatException($"{where}: \"{property}\" must be a list.");
        return a.EnumerateArray();
    }

    static ClipKey ReadKey(JsonElement k, string where)
    {
        var key = new ClipKey { Time = k.TryGetProperty("t", out var t) ? t.GetSingle() : throw new FormatException($"{where}: no \"t\".") };
        foreach (var prop in k.EnumerateObject())
        {
            switch (prop.Name)
            {
                case "t": break;
                case "sprite": key.Sprite = prop.Value.GetString(); key.Has |= ClipChannels.Sprite; break;
                case "offset": key.Offset = Vec2(prop.Value, where); key.Has |= ClipChannels.Offset; break;
                case "scale":
                    key.Scale = prop.Value.ValueKind == JsonValueKind.Number ? new Vector2(prop.Value.GetSingle()) : Vec2(prop.Value, where);
                    key.Has |= ClipChannels.Scale;
                    break;
                case "rotation": key.Rotation = prop.Value.GetSingle(); key.Has |= ClipChannels.Rotation; break;
                case "alpha": key.Alpha = prop.Value.GetSingle(); key.Has |= ClipChannels.Alpha; break;
                case "tint": key.Tint = Colour(prop.Value.GetString() ?? "", where); key.Has |= ClipChannels.Tint; break;
                case "ease":
                    key.Ease = Enum.TryParse<Ease>(prop.Value.GetString(), ignoreCase: false, out var ease)
                        ? ease : throw new FormatException($"{where}: unknown ease \"{prop.Value.GetString()}\".");
                    break;
                default: throw new FormatException($"{where}: unknown property \"{prop.Name}\".");
            }
        }
        return key;
    }

    static Vector2 Vec2(JsonElement e, string where)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2)
            throw new FormatException($"{where}: a pair must be written [x, y].");
        return new Vector2(e[0].GetSingle(), e[1].GetSingle());
    }

    static Vector4 Colour(string hex, string where)
    {
        var h = hex.StartsWith('#') ? hex[1..] : hex;
        if ((h.Length != 6 && h.Length != 8) || !uint.TryParse(h, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
            throw new FormatException($"{where}: a tint is written #rrggbb or #rrggbbaa.");
        if (h.Length == 6) v = (v << 8) | 0xFF;
        return new Vector4((v >> 24) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }
}

using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Galley.Engine.Core;

#pragma warning disable SYSLIB0050 // [Serializable] marks plain data a template may fill; no formatter is involved

namespace Galley.Engine.Assets;

// Turns JSON values into field values by the field's type, strictly: a value of the wrong kind is a problem, never a default.
static class TemplateValues
{
    /// <summary>The first character of a reference to a node of the same template.</summary>
    public const char ReferenceMark = '@';

    public static object? Convert(JsonElement json, Type type, in ValueContext context)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return json.ValueKind == JsonValueKind.Null ? null : Convert(json, inner, context);
        if (json.ValueKind == JsonValueKind.Null)
        {
            if (type.IsValueType) throw new ValueProblem($"null cannot be a {TypeName(type)}");
            return null;
        }
        if (type == typeof(string)) return json.ValueKind == JsonValueKind.String ? json.GetString() : throw Wrong(json, "a text");
        if (type == typeof(bool))
            return json.ValueKind switch { JsonValueKind.True => true, JsonValueKind.False => false, _ => throw Wrong(json, "true or false") };
        if (type.IsEnum) return EnumValue(json, type);
        if (type.IsPrimitive || type == typeof(decimal)) return Number(json, type);
        if (type == typeof(Vector2)) { var v = Numbers(json, 2, "[x, y]"); return new Vector2(v[0], v[1]); }
        if (type == typeof(Vector3)) { var v = Numbers(json, 3, "[x, y, z]"); return new Vector3(v[0], v[1], v[2]); }
        if (type == typeof(Vector4)) { var v = Numbers(json, 4, "[x, y, z, w]"); return new Vector4(v[0], v[1], v[2], v[3]); }
        if (type == typeof(Quaternion))
        {
            var v = Numbers(json, 3, "[x, y, z] in degrees");
            return EulerMath.FromEuler(v[0], v[1], v[2]);
        }
        if (type == typeof(Rect)) { var v = Numbers(json, 4, "[x, y, width, height]"); return new Rect(v[0], v[1], v[2], v[3]); }
        if (type == typeof(Color)) return ColorValue(json);
        if (TemplateEvents.Find(type) is { } binder) return EventValue(json, type, binder, context);
        if (type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type)) return ObjectValue(json, type, context);
        if (type.IsArray && type.GetArrayRank() == 1) return ArrayValue(json, type.GetElementType()!, context);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ListValue(json, type, context);
        if (AssetTypes.Find(type) is not null && type != typeof(byte[])) return AssetValue(json, type, context);
        if (json.ValueKind == JsonValueKind.Object && TemplateData.DesignerData is { } resolver)
        {
            object? resolved;
            try { resolved = resolver(type, json); }
            catch (Exception e) when (e is FormatException or ArgumentException or KeyNotFoundException or InvalidOperationException)
            {
                throw new ValueProblem(e.Message);
            }
            if (resolved is not null)
                return type.IsInstanceOfType(resolved) ? resolved : throw new ValueProblem($"the reference gives a {resolved.GetType().Name}, not a {TypeName(type)}");
        }
        if (json.ValueKind == JsonValueKind.Object && IsPlainData(type)) return PlainData(json, type, context);
        throw new ValueProblem($"a field of the type {TypeName(type)} cannot be set from a template" +
            (json.ValueKind == JsonValueKind.Object ? " (no designer-data reference matches this object)" : ""));
    }

    static ValueProblem Wrong(JsonElement json, string wanted) => new($"expected {wanted}, found {Describe(json)}");

    static string Describe(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => $"the text \"{json.GetString()}\"",
        JsonValueKind.Number => $"the number {json.GetRawText()}",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        JsonValueKind.True or JsonValueKind.False => json.GetRawText(),
        _ => json.GetRawText(),
    };

    static string TypeName(Type type) => TemplateTypes.NameOf(type) ?? type.Name;

    static object Number(JsonElement json, Type type)
    {
        if (json.ValueKind != JsonValueKind.Number) throw Wrong(json, "a number");
        try
        {
            return Type.GetTypeCode(type) switch
            {
                TypeCode.Single => json.GetSingle(),
                TypeCode.Double => json.GetDouble(),
                TypeCode.Decimal => json.GetDecimal(),
                TypeCode.Int32 => json.GetInt32(),
                TypeCode.Int64 => json.GetInt64(),
                TypeCode.Int16 => json.GetInt16(),
                TypeCode.Byte => json.GetByte(),
                TypeCode.SByte => json.GetSByte(),
                TypeCode.UInt16 => json.GetUInt16(),
                TypeCode.UInt32 => json.GetUInt32(),
                TypeCode.UInt64 => json.GetUInt64(),
                _ => throw new ValueProblem($"a field of the type {type.Name} cannot be set from a template"),
            };
        }
        catch (FormatException) { throw new ValueProblem($"expected a whole {type.Name}, found the number {json.GetRawText()}"); }
    }

    static float[] Numbers(JsonElement json, int count, string shape)
    {
        if (json.ValueKind != JsonValueKind.Array || json.GetArrayLength() != count) throw Wrong(json, shape);
        var values = new float[count];
        int i = 0;
        foreach (var item in json.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number) throw Wrong(json, shape);
            values[i++] = item.GetSingle();
        }
        return values;
    }

    static object EnumValue(JsonElement json, Type type)
    {
        if (json.ValueKind != JsonValueKind.String) throw Wrong(json, $"a name of {type.Name}");
        var text = json.GetString()!;
        bool flags = type.IsDefined(typeof(FlagsAttribute));
        var names = flags ? text.Split(',', StringSplitOptions.TrimEntries) : [text];
        ulong bits = 0;
        foreach (var name in names)
        {
            if (!Enum.GetNames(type).Contains(name, StringComparer.Ordinal))
                throw new ValueProblem($"\"{name}\" is not a name of {type.Name} ({string.Join(", ", Enum.GetNames(type))})");
            bits |= System.Convert.ToUInt64(Enum.Parse(type, name, ignoreCase: false), CultureInfo.InvariantCulture);
        }
        return Enum.ToObject(type, bits);
    }

    static Color ColorValue(JsonElement json)
    {
        if (json.ValueKind == JsonValueKind.Array)
        {
            int n = json.GetArrayLength();
            if (n is not (3 or 4)) throw Wrong(json, "a colour \"#rrggbb\", \"#rrggbbaa\" or [r, g, b, a] from 0 to 1");
            var v = Numbers(json, n, "[r, g, b, a] from 0 to 1");
            return new Color(v[0], v[1], v[2], n == 4 ? v[3] : 1f);
        }
        var text = json.ValueKind == JsonValueKind.String ? json.GetString()! : "";
        if (text.Length is 7 or 9 && text[0] == '#'
            && uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var hex))
        {
            if (text.Length == 7) hex = hex << 8 | 0xff;
            return Color.FromBytes((byte)(hex >> 24), (byte)(hex >> 16), (byte)(hex >> 8), (byte)hex);
        }
        throw Wrong(json, "a colour \"#rrggbb\", \"#rrggbbaa\" or [r, g, b, a] from 0 to 1");
    }

    static object? ObjectValue(JsonElement json, Type type, in ValueContext context)
    {
        if (json.ValueKind != JsonValueKind.String) throw Wrong(json, type == typeof(GameObject) ? "a node path \"@/...\" or a template name" : "a node path \"@/...\"");
        var text = json.GetString()!;
        if (text.Length > 0 && text[0] == ReferenceMark)
        {
            var node = Resolve(text, context);
            if (type == typeof(GameObject)) return node;
            if (typeof(Transform).IsAssignableFrom(type))
                return type.IsInstanceOfType(node.transform) ? node.transform : throw new ValueProblem($"the node at \"{text}\" has no {type.Name}");
            return node.GetComponent(type) ?? throw new ValueProblem($"the node at \"{text}\" has no {TypeName(type)} component");
        }
        if (type != typeof(GameObject)) throw Wrong(json, "a node path \"@/...\"");
        return AssetValue(json, type, context);
    }

    /// <summary>Finds a node by a path: "@/A/B" from the template's root, "@." the node itself, "@./A" or "@../A" from the node.</summary>
    public static GameObject Resolve(string reference, in ValueContext context)
    {
        var path = reference.AsSpan(1);
        Transform at;
        if (path.StartsWith("/")) { at = context.ScopeRoot.transform; path = path[1..]; }
        else if (path.StartsWith(".")) at = context.Node.transform;
        else throw new ValueProblem($"\"{reference}\" is not a node path (\"@/A/B\" from the root, \"@./A\" from this node)");
        foreach (var range in path.Split('/'))
        {
            var part = path[range];
            if (part.Length == 0 || part.SequenceEqual(".")) continue;
            if (part.SequenceEqual(".."))
            {
                at = at.parent ?? throw new ValueProblem($"\"{reference}\" leads above the template's root");
                continue;
            }
            Transform? next = null;
            for (int i = 0; i < at.childCount; i++)
                if (part.SequenceEqual(at.GetChild(i).gameObject.name)) { next = at.GetChild(i); break; }
            at = next ?? throw new ValueProblem($"there is no node at \"{reference}\" (\"{at.gameObject.name}\" has no child \"{part}\")");
        }
        return at.gameObject;
    }

    static object? AssetValue(JsonElement json, Type type, in ValueContext context)
    {
        if (json.ValueKind != JsonValueKind.String) throw Wrong(json, $"the name of a {TypeName(type)}");
        var reference = json.GetString()!;
        int slash = reference.LastIndexOf('/');
        if (slash > 0 && AssetTypes.Generated(reference[..slash], type) is { } make)
            return make(reference[(slash + 1)..]) ?? throw new ValueProblem($"missing {TypeName(type)} \"{reference}\" (no such generated {TypeName(type)})");
        var (bundle, name) = SplitAssetReference(reference, context.File.Bundle);
        if (bundle is null) throw new ValueProblem($"missing {TypeName(type)} \"{reference}\": there is no bundle \"{reference[..reference.LastIndexOf('/')]}\"");
        object? asset;
        try { asset = bundle.Read(name, type, quiet: true); }
        catch (AssetException e) { throw new ValueProblem($"the {TypeName(type)} \"{reference}\" cannot be read: {e.Message}"); }
        return asset ?? throw new ValueProblem($"missing {TypeName(type)} \"{reference}\" (not in the bundle \"{bundle.name}\")");
    }

    /// <summary>"name" is an asset of the template's own bundle, "bundle/name" one of another bundle (bundle names may hold slashes).</summary>
    public static (AssetBundle? bundle, string name) SplitAssetReference(string reference, AssetBundle own)
    {
        int slash = reference.LastIndexOf('/');
        if (slash < 0) return (own, reference);
        var bundleName = reference[..slash];
        if (!ContentFolder.IsPlainRelativeName(bundleName)) return (null, reference[(slash + 1)..]);
        var path = ContentFolder.BundlePath(bundleName);
        return (Directory.Exists(path) ? AssetBundle.LoadFromFile(path) : null, reference[(slash + 1)..]);
    }

    static Array ArrayValue(JsonElement json, Type element, in ValueContext context)
    {
        if (json.ValueKind != JsonValueKind.Array) throw Wrong(json, "a list");
        var array = Array.CreateInstance(element, json.GetArrayLength());
        int i = 0;
        foreach (var item in json.EnumerateArray()) array.SetValue(Item(item, element, i++, context), i - 1);
        return array;
    }

    static IList ListValue(JsonElement json, Type type, in ValueContext context)
    {
        if (json.ValueKind != JsonValueKind.Array) throw Wrong(json, "a list");
        var element = type.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(type, json.GetArrayLength())!;
        int i = 0;
        foreach (var item in json.EnumerateArray()) list.Add(Item(item, element, i++, context));
        return list;
    }

    static object? Item(JsonElement item, Type element, int index, in ValueContext context)
    {
        try { return Convert(item, element, context); }
        catch (ValueProblem p) { throw new ValueProblem($"item {index}: {p.Message}"); }
    }

    static bool IsPlainData(Type type) => (type.IsValueType && !type.IsPrimitive) || (type.IsClass && type.IsSerializable && !typeof(Object).IsAssignableFrom(type));

    static object PlainData(JsonElement json, Type type, in ValueContext context)
    {
        var value = type.IsValueType ? Activator.CreateInstance(type)! : Activator.CreateInstance(type, nonPublic: true)
            ?? throw new ValueProblem($"{type.Name} cannot be made from a template");
        var fields = TemplateFields.For(type);
        foreach (var property in json.EnumerateObject())
        {
            var slot = fields.Find(property.Name) ?? throw new ValueProblem($"{type.Name} has no field \"{property.Name}\"");
            try { slot.Set(value, Convert(property.Value, slot.Type, context)); }
            catch (ValueProblem p) { throw new ValueProblem($"{property.Name}: {p.Message}"); }
        }
        return value;
    }

    /// <summary>Event bindings: a list of { "target": "@/Path", "method": "Name" or "Type.Name", "argument": value }.</summary>
    static object EventValue(JsonElement json, Type type, TemplateEvents.Binder binder, in ValueContext context)
    {
        if (json.ValueKind == JsonValueKind.Object) json = JsonSerializer.SerializeToElement(new[] { json });
        if (json.ValueKind != JsonValueKind.Array) throw Wrong(json, "a list of bindings { \"target\": \"@/Path\", \"method\": \"Name\" }");
        var evt = Activator.CreateInstance(type) ?? throw new ValueProblem($"{type.Name} cannot be made");
        int index = 0;
        foreach (var binding in json.EnumerateArray())
        {
            try { Bind(evt, binding, binder, context); }
            catch (ValueProblem p) { throw new ValueProblem($"binding {index}: {p.Message}"); }
            index++;
        }
        return evt;
    }

    static void Bind(object evt, JsonElement binding, TemplateEvents.Binder binder, in ValueContext context)
    {
        if (binding.ValueKind != JsonValueKind.Object) throw Wrong(binding, "a binding { \"target\": \"@/Path\", \"method\": \"Name\" }");
        string? target = null, method = null;
        JsonElement? argument = null;
        foreach (var property in binding.EnumerateObject())
        {
            switch (property.Name)
            {
                case "target": target = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString() : throw Wrong(property.Value, "a node path"); break;
                case "method": method = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString() : throw Wrong(property.Value, "a method name"); break;
                case "argument": argument = property.Value; break;
                default: throw new ValueProblem($"a binding has no key \"{property.Name}\" (target, method, argument)");
            }
        }
        if (target is null || method is null) throw new ValueProblem("a binding needs a \"target\" and a \"method\"");
        var node = Resolve(target, context);
        var (receiver, methodName) = Receiver(node, method, target);
        object? fixedArgument = null;
        if (argument is { } a)
        {
            var parameter = receiver.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(m => m.Name == methodName && m.GetParameters().Length == 1).Select(m => m.GetParameters()[0].ParameterType).FirstOrDefault()
                ?? throw new ValueProblem($"{receiver.GetType().Name} has no method {methodName} with one parameter for the argument");
            fixedArgument = Convert(a, parameter, context);
        }
        try { binder(evt, receiver, methodName, fixedArgument); }
        catch (ArgumentException e) { throw new ValueProblem(e.Message); }
    }

    // "Type.Method" picks that component of the node; "Method" the first component (or the node itself) that has it.
    static (Object receiver, string method) Receiver(GameObject node, string method, string target)
    {
        int dot = method.LastIndexOf('.');
        if (dot >= 0)
        {
            var typeName = method[..dot];
            var type = TemplateTypes.Find(typeName);
            var component = type is not null ? node.GetComponent(type) : FindByClassName(node, typeName);
            return component is not null ? (component, method[(dot + 1)..])
                : throw new ValueProblem($"the node at \"{target}\" has no {typeName} component");
        }
        var list = new List<Component>();
        node.GetComponents(list);
        foreach (var c in list)
            if (HasMethod(c.GetType(), method)) return (c, method);
        if (HasMethod(typeof(GameObject), method)) return (node, method);
        throw new ValueProblem($"no component of the node at \"{target}\" has a method {method}");
    }

    static Component? FindByClassName(GameObject node, string name)
    {
        var list = new List<Component>();
        node.GetComponents(list);
        return list.FirstOrDefault(c => c.GetType().Name == name);
    }

    static bool HasMethod(Type type, string name)
        => type.GetMember(name, MemberTypes.Method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Length > 0;
}

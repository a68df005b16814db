/*
 * Turns template JSON into a GameObject tree in two passes. Load and Parse hand the text to
 * ParseFile, which builds a NodeDef tree through ParseNode; an include calls ParseFile again for
 * the other file, and its overrides are merged into the nodes that come back. Values stay raw JSON
 * during this pass, each with the scope of the file it was written in. Build then creates the
 * objects and components and only after that converts and sets rect and field values, because a
 * value may refer to a node that comes later. The set named including travels down the whole
 * recursion to stop templates that include each other.
 */
using System.Text.Json;
using Galley.Engine.Core;

namespace Galley.Engine.Assets;

/// <summary>
/// Reads template files into template objects (see docs/templates.md for the format). Strict: an unknown key,
/// component type or field, a bad path, a missing asset or a value of the wrong kind is a <see cref="TemplateException"/>
/// naming the file, the node and the field. The result is an ordinary template object, copied with Instantiate.
/// </summary>
public static class TemplateLoader
{
    /// <summary>
    /// Comments would be a JsonException without this option; trailing commas still are one.
    /// </summary>
    static readonly JsonDocumentOptions s_json = new() { CommentHandling = JsonCommentHandling.Skip };
    /// <summary>
    /// ParseNode rejects a key that is not listed here before it reads anything, so a new node key
    /// has to be added both to this list and to the code that reads it. The same holds for the
    /// override keys and ApplyOverrides.
    /// </summary>
    static readonly string[] s_nodeKeys = ["name", "active", "tag", "rect", "components", "children", "include", "overrides"];
    static readonly string[] s_overrideKeys = ["node", "active", "rect", "component", "fields", "components", "children"];

    /// <summary>The key of a component entry that names its type (every other key sets a field, "type" included).</summary>
    public const string ComponentKey = "component";

    /// <summary>The rect keys in the order they are applied (anchors and pivot before the positions that depend on them).</summary>
    public static readonly string[] RectKeys = ["anchorMin", "anchorMax", "pivot", "sizeDelta", "anchoredPosition", "offsetMin", "offsetMax", "scale", "rotation"];

    /// <summary>Reads the template file of a bundle asset into a new template object.</summary>
    public static GameObject Load(AssetSource source)
    {
        var file = new TemplateFile(source.Bundle, source.Name, Place(source));
        // The set starts with the file itself, so a template that directly includes itself is
        // caught at its first include.
        var root = ParseFile(file, source.ReadText(), [file.Place]);
        return Build(root);
    }

    /// <summary>Reads template JSON given as text (tools and tests), its own-bundle references going to a bundle.</summary>
    public static GameObject Parse(string json, string name, AssetBundle bundle)
    {
        // The place is put together just as for a file, because it also serves the include check:
        // text parsed under the name of a real template of that bundle cannot include that
        // template.
        var file = new TemplateFile(bundle, name, bundle.name + "/" + name + AssetTypes.TemplateExtension);
        return Build(ParseFile(file, json, [file.Place]));
    }

    /// <summary>
    /// Identifies a template both in messages and in the include check; the bundle name in front
    /// keeps templates of the same name in two bundles apart.
    /// </summary>
    static string Place(AssetSource source) => source.Bundle.name + "/" + source.Name + AssetTypes.TemplateExtension;

    // ---- parsing ----

    static NodeDef ParseFile(TemplateFile file, string json, HashSet<string> including)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(json, s_json); }
        catch (JsonException e)
        {
            throw new TemplateException(file.Place, null, null, $"not valid JSON at line {e.LineNumber + 1}: {e.Message}");
        }
        using (document)
        {
            var scope = new TemplateScope(file);
            // The clone outlives the document, which is disposed on leaving this block, while the
            // values kept in the nodes are read only in Build. The parent is null even for an
            // included file, so faults found while parsing it name paths from its own root.
            var root = ParseNode(document.RootElement.Clone(), file, scope, null, including, isRoot: true);
            // Can be set only now, as the root does not exist while its nodes are parsed. Parsing
            // merely stores the scope in the values; Context reads Root later, during Build.
            scope.Root = root;
            return root;
        }
    }

    /// <summary>
    /// Parses one node with everything below it and attaches it to the parent itself, so only
    /// callers that need the root use the result. The node is attached before its other keys are
    /// read, so that node.Path is the full path in their error messages.
    /// </summary>
    static NodeDef ParseNode(JsonElement json, TemplateFile file, TemplateScope scope, NodeDef? parent, HashSet<string> including, bool isRoot)
    {
        // A path for messages while there is no node yet: a nameless child of "Panel" is reported
        // as "Panel/?", a nameless root by the file's name.
        var here = (parent is null ? "" : parent.Path + "/") + (NameOr(json, null) ?? (parent is null ? file.Name : "?"));
        if (json.ValueKind != JsonValueKind.Object) throw new TemplateException(file.Place, here, null, "a node must be an object");
        foreach (var property in json.EnumerateObject())
            if (!s_nodeKeys.Contains(property.Name))
                throw new TemplateException(file.Place, here, null, $"a node has no key \"{property.Name}\" ({string.Join(", ", s_nodeKeys)})");

        NodeDef node;
        bool included = json.TryGetProperty("include", out var include);
        if (included)
        {
            node = ParseInclude(include, file, parent, including, here);
        }
        else
        {
            string? name = json.TryGetProperty("name", out var n) ? Text(n, file, here, "name") : null;
            if (name is null && !isRoot) throw new TemplateException(file.Place, here, "name", "a node needs a name");
            // Only a root gets here without a name, and it is called after its file.
            node = new NodeDef(name ?? file.Name, scope);
        }
        if (json.TryGetProperty("overrides", out _) && !included)
            throw new TemplateException(file.Place, node.Name, "overrides", "only a node that includes a template has overrides");
        // Without a name of its own the including node keeps the name of the included root.
        // Renaming does not disturb override paths, which start below that root.
        if (included && json.TryGetProperty("name", out var rename)) node.Name = Text(rename, file, here, "name");
        parent?.AddChild(node);

        // On an including node these keys act on the included root: a key that is absent leaves
        // the included value alone, and rect values replace only the keys they name.
        if (json.TryGetProperty("active", out var active)) node.Active = Bool(active, file, node.Path, "active");
        if (json.TryGetProperty("tag", out var tag)) node.Tag = Text(tag, file, node.Path, "tag");
        if (json.TryGetProperty("rect", out var rect)) ParseRect(rect, file, scope, node);
        // Comes before the overrides, so an override can also address components and children that
        // the including node adds here.
        ParseContent(json, file, scope, node, including, "");
        if (included && json.TryGetProperty("overrides", out var overrides)) ApplyOverrides(overrides, file, scope, node, including);
        return node;
    }

    // The "components" and "children" of a node, or of an override adding to a node of an included template
    // (keyPrefix names the override in errors).
    static void ParseContent(JsonElement json, TemplateFile file, TemplateScope scope, NodeDef node, HashSet<string> including, string keyPrefix)
    {
        if (json.TryGetProperty("components", out var components))
        {
            if (components.ValueKind != JsonValueKind.Array) throw new TemplateException(file.Place, node.Path, keyPrefix + "components", "expected a list of components");
            // Appends to what the node already has, so a component type listed both in the
            // included template and here ends up on the node twice.
            foreach (var c in components.EnumerateArray()) node.Components.Add(ParseComponent(c, file, scope, node));
        }
        if (json.TryGetProperty("children", out var children))
        {
            if (children.ValueKind != JsonValueKind.Array) throw new TemplateException(file.Place, node.Path, keyPrefix + "children", "expected a list of nodes");
            // The result is dropped because ParseNode has already added the child to this node.
            foreach (var child in children.EnumerateArray()) ParseNode(child, file, scope, node, including, isRoot: false);
        }
    }

    /// <summary>
    /// Never throws, since it only serves messages and runs before the node is checked: for "name":
    /// 5 it gives the fallback, and Text reports the fault afterwards.
    /// </summary>
    static string? NameOr(JsonElement json, string? fallback)
        => json.ValueKind == JsonValueKind.Object && json.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() : fallback;

    static NodeDef ParseInclude(JsonElement include, TemplateFile file, NodeDef? parent, HashSet<string> including, string? here)
    {
        var reference = Text(include, file, here, "include");
        // A reference that names no bundle is looked up in the bundle of the file that contains
        // it, not in that of the outermost template.
        var (bundle, name) = TemplateValues.SplitAssetReference(reference, file.Bundle);
        // The name is checked before the bundle is asked for it; an unknown bundle, a name that is
        // not plain and a missing template all end in the same error.
        var source = bundle is null || !ContentFolder.IsPlainRelativeName(name) ? null : bundle.Source(name, AssetTypes.TemplateExtension);
        if (source is null) throw new TemplateException(file.Place, here, "include", $"there is no template \"{reference}\" to include");
        var included = new TemplateFile(source.Bundle, source.Name, Place(source));
        // The set holds only the files open on the way down to here. If A includes B and B
        // includes A, the set is A, B when A comes up again, and Add returns false.
        if (!including.Add(included.Place))
            throw new TemplateException(file.Place, here, "include", $"\"{reference}\" includes itself (through {string.Join(" -> ", including)})");
        try { return ParseFile(included, source.ReadText(), including); }
        finally { including.Remove(included.Place); }
    }

    static void ParseRect(JsonElement rect, TemplateFile file, TemplateScope scope, NodeDef node)
    {
        if (rect.ValueKind != JsonValueKind.Object) throw new TemplateException(file.Place, node.Path, "rect", "expected an object of rect values");
        foreach (var property in rect.EnumerateObject())
        {
            if (!RectKeys.Contains(property.Name))
                throw new TemplateException(file.Place, node.Path, "rect." + property.Name, $"a rect has no key \"{property.Name}\" ({string.Join(", ", RectKeys)})");
            // Replaces an earlier value of the same key together with its scope, so a fault in an
            // overriding value is reported in the file that wrote the override.
            node.Rect[property.Name] = new ValueDef(property.Value, scope);
        }
    }

    static ComponentDef ParseComponent(JsonElement json, TemplateFile file, TemplateScope scope, NodeDef node)
    {
        if (json.ValueKind != JsonValueKind.Object || !json.TryGetProperty(ComponentKey, out var typeValue) || typeValue.ValueKind != JsonValueKind.String)
            throw new TemplateException(file.Place, node.Path, "components", $"a component is an object with a \"{ComponentKey}\" (its type)");
        var typeName = typeValue.GetString()!;
        var type = TemplateTypes.Find(typeName) ?? throw new TemplateException(file.Place, node.Path, typeName, $"unknown component type \"{typeName}\"");
        var component = new ComponentDef(typeName, type, scope);
        foreach (var property in json.EnumerateObject())
        {
            if (property.Name == ComponentKey) continue;
            // Checked while parsing, so an unknown field is reported before any object is created.
            CheckField(type, typeName, property.Name, file, node);
            component.SetField(property.Name, new ValueDef(property.Value, scope));
        }
        return component;
    }

    /// <summary>
    /// Looks in the same table that SetField uses during Build, which is why SetField can rely on
    /// finding the slot. Both ways of adding a field, a component entry and an override, must pass
    /// through here.
    /// </summary>
    static void CheckField(Type type, string typeName, string field, TemplateFile file, NodeDef node)
    {
        if (TemplateFields.For(type).Find(field) is null)
            throw new TemplateException(file.Place, node.Path, typeName + "." + field, $"{typeName} has no field \"{field}\"");
    }

    /// <summary>
    /// Changes the nodes of an included template after it has been fully expanded, so paths also
    /// reach into templates that it includes in turn. Entries apply in order, and a later one can
    /// address a child added by an earlier one. New values get the scope of the including file, so
    /// their references are resolved from there.
    /// </summary>
    static void ApplyOverrides(JsonElement overrides, TemplateFile file, TemplateScope scope, NodeDef include, HashSet<string> including)
    {
        if (overrides.ValueKind != JsonValueKind.Array) throw new TemplateException(file.Place, include.Path, "overrides", "expected a list of overrides");
        foreach (var entry in overrides.EnumerateArray())
        {
            if (entry.ValueKind != JsonValueKind.Object) throw new TemplateException(file.Place, include.Path, "overrides", "an override is an object");
            foreach (var property in entry.EnumerateObject())
                if (!s_overrideKeys.Contains(property.Name))
                    throw new TemplateException(file.Place, include.Path, "overrides", $"an override has no key \"{property.Name}\" ({string.Join(", ", s_overrideKeys)})");
            // An override without a node means the included root itself.
            var path = entry.TryGetProperty("node", out var p) ? Text(p, file, include.Path, "overrides.node") : "";
            var target = FindNode(include, path) ?? throw new TemplateException(file.Place, include.Path, "overrides.node", $"the included template has no node \"{path}\"");
            if (entry.TryGetProperty("active", out var active)) target.Active = Bool(active, file, target.Path, "active");
            if (entry.TryGetProperty("rect", out var rect)) ParseRect(rect, file, scope, target);
            // Content for a node of the included template (a frame's body): added components and children.
            ParseContent(entry, file, scope, target, including, "overrides.");
            bool hasFields = entry.TryGetProperty("fields", out var fields);
            // An entry may do without both component and fields, for instance to change only
            // active or rect; having just one of the two is an error.
            if (!entry.TryGetProperty("component", out var componentName))
            {
                if (hasFields) throw new TemplateException(file.Place, target.Path, "overrides.fields", "fields of an override need a \"component\"");
                continue;
            }
            var typeName = Text(componentName, file, target.Path, "overrides.component");
            // Compares the type name as it is written in the template and takes the first match,
            // so a second component of the same type on that node cannot be addressed.
            var component = target.Components.FirstOrDefault(c => c.TypeName == typeName)
                ?? throw new TemplateException(file.Place, target.Path, "overrides.component", $"the node has no {typeName} component");
            if (!hasFields || fields.ValueKind != JsonValueKind.Object)
                throw new TemplateException(file.Place, target.Path, "overrides.fields", "expected an object of field values");
            foreach (var field in fields.EnumerateObject())
            {
                CheckField(component.Type, typeName, field.Name, file, target);
                component.SetField(field.Name, new ValueDef(field.Value, scope));
            }
        }
    }

    /// <summary>
    /// Walks down child by child from the given node, whose own name is not part of the path.
    /// "Body/Title", "./Body/Title" and "Body//Title" lead to the same node, and an empty path
    /// gives the start node. Among children of equal name the first is taken with no return to the
    /// others, so a Title below a second Body is not found.
    /// </summary>
    static NodeDef? FindNode(NodeDef root, string path)
    {
        var node = root;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == ".") continue;
            node = node.Children.FirstOrDefault(c => c.Name == part);
            if (node is null) return null;
        }
        return node;
    }

    /// <summary>
    /// The node and field only go into the message. A JSON null is rejected like any other kind.
    /// </summary>
    static string Text(JsonElement value, TemplateFile file, string? node, string field)
        => value.ValueKind == JsonValueKind.String ? value.GetString()! : throw new TemplateException(file.Place, node, field, "expected a text");

    /// <summary>
    /// Takes only the JSON literals; "true" in quotes or 1 is an error.
    /// </summary>
    static bool Bool(JsonElement value, TemplateFile file, string? node, string field)
        => value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new TemplateException(file.Place, node, field, "expected true or false"),
        };

    // ---- building ----

    static GameObject Build(NodeDef root)
    {
        var objects = new Dictionary<NodeDef, GameObject>();
        var components = new List<(ComponentDef def, Component component, NodeDef node)>();
        // Holds parents before their children, as Create fills it, so rects are applied from the
        // top down.
        var nodes = new List<NodeDef>();
        var top = GameObject.NewTemplate(root.Name);
        try
        {
            // The order of these steps matters: Context looks objects up by node, so the whole
            // tree must exist before the first value is converted. Fields come last and find the
            // rects already set.
            Create(root, top, objects, components, nodes);
            foreach (var node in nodes) ApplyRect(node, objects);
            foreach (var (def, component, node) in components)
                foreach (var (field, value) in def.Fields)
                    SetField(component, def, field, value, node, objects);
        }
        catch
        {
            // The objects hang below top, so destroying it clears away a half-built tree before
            // the fault goes on to the caller.
            Object.DestroyImmediate(top);
            throw;
        }
        return top;
    }

    static void Create(NodeDef node, GameObject go, Dictionary<NodeDef, GameObject> objects, List<(ComponentDef, Component, NodeDef)> components, List<NodeDef> nodes)
    {
        objects[node] = go;
        nodes.Add(node);
        if (node.Tag is not null) go.tag = node.Tag;
        if (!node.Active) go.SetActive(false);
        // Only added and noted here; the fields wait until the last node has been created.
        foreach (var def in node.Components) components.Add((def, go.AddComponent(def.Type), node));
        foreach (var child in node.Children) Create(child, new GameObject(child.Name, go.transform), objects, components, nodes);
    }

    /// <summary>
    /// Brings together two places that differ for overrides. For a value that template A sets on a
    /// node of included template B, the file and the root are those of A, while the object is the
    /// node in B.
    /// </summary>
    static ValueContext Context(ValueDef value, NodeDef node, Dictionary<NodeDef, GameObject> objects)
        => new(value.Scope.File, objects[node], objects[value.Scope.Root]);

    static void ApplyRect(NodeDef node, Dictionary<NodeDef, GameObject> objects)
    {
        if (node.Rect.Count == 0) return;
        var rect = objects[node].rectTransform;
        // Goes through the fixed list and not the dictionary, so the order of keys in the file has
        // no effect: an offsetMin written before anchorMin is still set after it. A new key needs
        // a case below as well as its place in RectKeys, as the switch passes over a key it does
        // not know.
        foreach (var key in RectKeys)
        {
            if (!node.Rect.TryGetValue(key, out var value)) continue;
            var context = Context(value, node, objects);
            try
            {
                switch (key)
                {
                    case "anchorMin": rect.anchorMin = Vector(value.Value, context); break;
                    case "anchorMax": rect.anchorMax = Vector(value.Value, context); break;
                    case "pivot": rect.pivot = Vector(value.Value, context); break;
                    case "sizeDelta": rect.sizeDelta = Vector(value.Value, context); break;
                    case "anchoredPosition": rect.anchoredPosition = Vector(value.Value, context); break;
                    case "offsetMin": rect.offsetMin = Vector(value.Value, context); break;
                    case "offsetMax": rect.offsetMax = Vector(value.Value, context); break;
                    case "scale":
                        // Accepts three forms: a single number for a uniform scale, two numbers
                        // for x and y with z kept at 1, so [2, 3] gives (2, 3, 1), and otherwise
                        // whatever converts to a Vector3.
                        rect.localScale = value.Value.ValueKind == JsonValueKind.Number ? new Vector3(value.Value.GetSingle())
                            : value.Value.ValueKind == JsonValueKind.Array && value.Value.GetArrayLength() == 2
                                ? new Vector3(Vector(value.Value, context), 1f)
                                : (Vector3)TemplateValues.Convert(value.Value, typeof(Vector3), context)!;
                        break;
                    case "rotation":
                        // A single number turns around z only, so 90 gives (0, 0, 90); other forms
                        // must convert to a Vector3.
                        rect.localEulerAngles = value.Value.ValueKind == JsonValueKind.Number ? new Vector3(0, 0, value.Value.GetSingle())
                            : (Vector3)TemplateValues.Convert(value.Value, typeof(Vector3), context)!;
                        break;
                }
            }
            catch (ValueProblem p)
            {
                // Names the file the value was written in, which for an override is not the file
                // of the node, and the node's path from the outermost root.
                throw new TemplateException(value.Scope.File.Place, node.Path, "rect." + key, p.Message);
            }
        }
    }

    static Vector2 Vector(JsonElement value, in ValueContext context) => (Vector2)TemplateValues.Convert(value, typeof(Vector2), context)!;

    static void SetField(Component component, ComponentDef def, string field, ValueDef value, NodeDef node, Dictionary<NodeDef, GameObject> objects)
    {
        var slot = TemplateFields.For(def.Type).Find(field)!;
        try
        {
            // Conversion and assignment share one try, so a value of the wrong kind and a property
            // setter that refuses it are both reported with file, node and field.
            slot.Set(component, TemplateValues.Convert(value.Value, slot.Type, Context(value, node, objects)));
        }
        catch (ValueProblem p)
        {
            throw new TemplateException(value.Scope.File.Place, node.Path, def.TypeName + "." + field, p.Message);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or InvalidCastException)
        {
            // These types come from setting the member, where a setter's own exception arrives
            // unwrapped, or from resolving a reference. Other types pass through as they are, and
            // Build still destroys the tree.
            throw new TemplateException(value.Scope.File.Place, node.Path, def.TypeName + "." + field, e.Message);
        }
    }
}

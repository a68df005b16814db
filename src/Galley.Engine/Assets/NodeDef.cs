namespace Galley.Engine.Assets;

// The parsed, checked form of a template before it becomes objects: nodes with their rect values, components and
// field values, each value remembering the file it was written in and the root its "@/" paths start from, so a
// value written in an including template keeps pointing into that template. An included template is parsed
// afresh for each use, so every use has nodes of its own.

// A parsed node: name, active flag, tag, rect values, components and children.
sealed class NodeDef(string name, TemplateScope scope)
{
    public string Name { get; set; } = name;
    public bool Active { get; set; } = true;
    public string? Tag { get; set; }
    public TemplateScope Scope { get; } = scope;
    public NodeDef? Parent { get; private set; }
    public Dictionary<string, ValueDef> Rect { get; } = new(StringComparer.Ordinal);
    public List<ComponentDef> Components { get; } = new();
    public List<NodeDef> Children { get; } = new();

    public void AddChild(NodeDef child)
    {
        child.Parent = this;
        Children.Add(child);
    }

    /// <summary>The node's path from the outermost root.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;
}

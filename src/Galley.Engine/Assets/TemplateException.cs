namespace Galley.Engine.Assets;

/// <summary>A template that cannot be read: the message names the file, the node and the field of the fault.</summary>
public sealed class TemplateException : AssetException
{
    public TemplateException(string file, string? node, string? field, string problem)
        : base(Describe(file, node, field, problem))
    {
        File = file;
        Node = node;
        Field = field;
        Problem = problem;
    }

    /// <summary>The template file ("prefabs/popups/WinPopup.template.json").</summary>
    public string File { get; }

    /// <summary>The node's path from the template's root, or null for a fault of the file as a whole.</summary>
    public string? Node { get; }

    /// <summary>The field ("Button.onClick", "rect.pivot"), or null for a fault of the node.</summary>
    public string? Field { get; }

    /// <summary>What is wrong.</summary>
    public string Problem { get; }

    static string Describe(string file, string? node, string? field, string problem)
    {
        var place = file;
        if (node is not null) place += $", node \"{node}\"";
        if (field is not null) place += $", field \"{field}\"";
        return $"{place}: {problem}";
    }
}

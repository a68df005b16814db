namespace Galley.Engine.Assets;

// The file and the root node a value's "@/" paths start from.
sealed class TemplateScope(TemplateFile file)
{
    public TemplateFile File { get; } = file;
    public NodeDef Root { get; set; } = null!;
}

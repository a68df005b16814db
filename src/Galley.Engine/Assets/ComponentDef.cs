namespace Galley.Engine.Assets;

// A component of a parsed node: its type and field values in the order written (an override replaces a value).
sealed class ComponentDef(string typeName, Type type, TemplateScope scope)
{
    public string TypeName { get; } = typeName;
    public Type Type { get; } = type;
    public TemplateScope Scope { get; } = scope;
    public List<KeyValuePair<string, ValueDef>> Fields { get; } = new();

    public void SetField(string name, ValueDef value)
    {
        int i = Fields.FindIndex(f => f.Key == name);
        if (i >= 0) Fields[i] = new(name, value);
        else Fields.Add(new(name, value));
    }
}

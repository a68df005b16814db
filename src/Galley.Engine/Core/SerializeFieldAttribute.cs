namespace Galley.Engine.Core;

/// <summary>Marks a non-public field as part of a component's copied state (Instantiate copies it like a public field).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;

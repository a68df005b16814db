namespace Galley.Engine.Input;

/// <summary>A component that shows a text (a label, a text field), so scripts and tests can read it.</summary>
public interface ITextContent
{
    /// <summary>The text as set (rich-text tags included).</summary>
    string text { get; }
}

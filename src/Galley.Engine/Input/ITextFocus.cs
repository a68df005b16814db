namespace Galley.Engine.Input;

/// <summary>A text field that can hold the keyboard; while one is focused, Backspace edits text instead of asking to exit.</summary>
public interface ITextFocus
{
    /// <summary>True while the field takes typed keys.</summary>
    bool isFocused { get; }
}

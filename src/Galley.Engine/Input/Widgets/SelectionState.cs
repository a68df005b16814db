namespace Galley.Engine.Input;

/// <summary>How a widget looks: idle, under the pointer, held down, or switched off.</summary>
public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

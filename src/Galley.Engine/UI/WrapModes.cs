namespace Galley.Engine.UI;

/// <summary>What text does at the rectangle's side edges.</summary>
public enum HorizontalWrapMode { Wrap, Overflow }

/// <summary>What text does at the rectangle's bottom edge.</summary>
public enum VerticalWrapMode { Truncate, Overflow }

/// <summary>The face a text draws with.</summary>
public enum FontStyle { Normal, Bold, Italic, BoldAndItalic }

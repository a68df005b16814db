namespace Galley.Engine.Input;

/// <summary>Mouse buttons; the left one is touch 0.</summary>
public enum PointerButton { Left = 0, Right = 1, Middle = 2 }

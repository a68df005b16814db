namespace Galley.Game;

/// <summary>One save file's name (without folder and extension) and the bytes to write into it.</summary>
public readonly record struct SaveFile(string Name, byte[] Bytes);

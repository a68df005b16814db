namespace Galley.Engine.Serialization;

/// <summary>
/// The one error a save file can produce: the bytes or text are not a graph of the registered
/// records. Callers treat it as "this file is unreadable" and keep the file aside.
/// </summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException(string message)
        : base(message)
    {
    }

    public SaveFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }
}

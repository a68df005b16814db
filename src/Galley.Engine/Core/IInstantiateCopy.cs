namespace Galley.Engine.Core;

/// <summary>A field value that knows how to copy itself when its component is instantiated (event bindings, for example).</summary>
public interface IInstantiateCopy
{
    /// <summary>Returns the copy for the clone; use the context to remap references into the copied subtree.</summary>
    object CopyForInstantiate(CloneContext context);
}

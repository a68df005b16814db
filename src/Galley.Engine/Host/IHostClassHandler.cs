namespace Galley.Engine.Host;

/// <summary>The host's side of one host class: answers static calls by method name.</summary>
public interface IHostClassHandler
{
    /// <summary>Runs a static method on the caller's thread and answers its result (null for none). Unknown methods throw <see cref="MissingMethodException"/>.</summary>
    object? CallStatic(string method, object?[] args);
}

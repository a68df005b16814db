namespace Galley.Engine.Core;

/// <summary>A per-runtime engine system (input, tweens, UI), created on first use by Runtime.GetService.</summary>
public interface IEngineService
{
    /// <summary>Called once when the service is created for a runtime; register frame handlers here.</summary>
    void Attach(Runtime runtime);
}

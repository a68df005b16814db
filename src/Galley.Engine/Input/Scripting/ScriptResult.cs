namespace Galley.Engine.Input;

/// <summary>How a script ended: all steps passed, or the step that failed and why.</summary>
public sealed record ScriptResult(bool Passed, int StepsRun, ScriptStep? FailedStep, string? Reason)
{
    /// <summary>A line for the console.</summary>
    public override string ToString() => Passed
        ? $"script passed ({StepsRun} steps)"
        : $"script failed at {FailedStep}: {Reason}";
}

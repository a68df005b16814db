namespace MyFramework.Guide;

/// <summary>What a tutorial step shows.</summary>
public enum StepType
{
    /// <summary>Nothing: the step is logged and skipped.</summary>
    None = 0,
    /// <summary>Speech box; a tap anywhere goes on.</summary>
    Text_Only = 1,
    /// <summary>Dimmed screen with highlights; a tap anywhere or the set gesture on the click target goes on.</summary>
    Operation_Only = 2,
    /// <summary>Highlights and speech box together.</summary>
    Custom = 3,
}

namespace Galley.Host;

/// <summary>One scripted answer: what the host answers, after how long (null delay: never), and the code of an error.</summary>
public sealed record HostAnswer(string Outcome, double? DelaySeconds = 0, int Code = 0)
{
    /// <summary>True when the host never answers.</summary>
    public bool Never => DelaySeconds is null;
}

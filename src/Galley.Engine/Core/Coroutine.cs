using System.Collections;

namespace Galley.Engine.Core;

/// <summary>A running coroutine; yield it from another coroutine to wait for it to finish.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Behaviour Owner { get; }
    internal IEnumerator Routine { get; }
    internal bool Done;
    internal WaitKind Kind;
    internal double WakeTime;
    internal int WakeFrame;
    internal int WaitFrame; // the frame the current wait began: no wait ends in the frame it began
    internal CustomYieldInstruction? Custom;
    internal Coroutine? WaitingFor, Parent, Child;

    /// <summary>True once the coroutine ended or was stopped.</summary>
    public bool isDone => Done;
}

enum WaitKind { Frame, Seconds, Realtime, Custom, Other, Nested, Fixed, EndOfFrame }

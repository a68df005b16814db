using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Game;

namespace MyFramework;

/// <summary>
/// The persistent hub that gives plain objects the per-frame, fixed-step and late-frame callbacks,
/// hosts their resumable tasks, watches the back keys, and saves when the app leaves.
/// </summary>
public class MonoController : Behaviour
{
    public Action? onUpdateHandle;
    public Action? onFixedupdateHandle;
    public Action? onLateupdateHandle;

    const string EscapeLine = "退出键";
    const string BackspaceLine = "backspace";

    readonly Chain updateChain = new(), fixedChain = new(), lateChain = new();
    bool escapeWasDown, backspaceWasDown;

    protected override void Update()
    {
        updateChain.Run(onUpdateHandle);
        CheckBackKeys();
    }

    protected override void FixedUpdate() => fixedChain.Run(onFixedupdateHandle);

    protected override void LateUpdate() => lateChain.Run(onLateupdateHandle);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) FrameworkHooks.StampAndSave.Value();
        else FrameworkHooks.UpdateEnergy.Value();
    }

    protected override void OnApplicationQuit() => FrameworkHooks.StampAndSave.Value();

    // Escape asks to leave. Backspace does too, but not while a text field has focus, where it edits
    // text. Both in one frame make one request.
    void CheckBackKeys()
    {
        var input = Runtime.Current.Backend.Input;
        bool escape = WentDown(input.IsKeyDown(Key.Escape), ref escapeWasDown);
        bool backspace = WentDown(input.IsKeyDown(Key.Backspace), ref backspaceWasDown) && !FrameworkHooks.TextFieldHasFocus.Value();
        if (escape) EngineLog.Info(EscapeLine);
        if (backspace) EngineLog.Info(BackspaceLine);
        if (escape || backspace) ExitRequest.Ask();
    }

    static bool WentDown(bool down, ref bool wasDown)
    {
        bool pressed = down && !wasDown;
        wasDown = down;
        return pressed;
    }

    /// <summary>
    /// Runs a multicast action entry by entry, so one that throws is logged and the rest still run.
    /// The entries are read again only when the action changed, so a steady frame allocates nothing.
    /// </summary>
    sealed class Chain
    {
        Delegate? seen;
        Delegate[] entries = [];

        public void Run(Action? handle)
        {
            if (handle is null) return;
            if (!ReferenceEquals(handle, seen))
            {
                seen = handle;
                entries = handle.GetInvocationList();
            }
            var snapshot = entries;
            foreach (var entry in snapshot)
            {
                try { ((Action)entry)(); }
                catch (Exception error) { EngineLog.Exception(error); }
            }
        }
    }
}

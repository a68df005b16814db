using Galley.Engine.Core;

namespace Galley.Engine.Input;

/// <summary>
/// Plays script steps on a running engine through the real event system (an InputDriver) and stops at the first
/// step that fails, with the reason. Texts are read from the first component on the node that shows one.
/// </summary>
public sealed class ScriptPlayer
{
    readonly Runtime _runtime;

    /// <summary>Plays on a runtime (a window backend is switched to scripted input).</summary>
    public ScriptPlayer(Runtime runtime)
    {
        _runtime = runtime;
        Driver = new InputDriver(runtime);
    }

    /// <summary>The driver the steps go through.</summary>
    public InputDriver Driver { get; }

    /// <summary>Writes the scene tree (the dump step); the engine's tree dump by default.</summary>
    public Action<string> DumpTree { get; set; } = SceneDump.Write;

    /// <summary>Runs every step in order; stops at the first failure.</summary>
    public ScriptResult Play(IReadOnlyList<ScriptStep> steps)
    {
        for (int i = 0; i < steps.Count; i++)
        {
            if (_runtime.QuitRequested) return new ScriptResult(false, i, steps[i], "the game quit before the step ran");
            try { Run(steps[i]); }
            catch (Exception e) when (e is InputDriverException or ScriptCheckException or IOException or NotSupportedException or UnauthorizedAccessException)
            {
                return new ScriptResult(false, i, steps[i], e.Message);
            }
        }
        return new ScriptResult(true, steps.Count, null, null);
    }

    void Run(ScriptStep step)
    {
        switch (step.Action)
        {
            case ScriptAction.Click:
                if (step.Point is { } p) Driver.Click(p); else Driver.Click(step.Path!);
                break;
            case ScriptAction.Press:
                Driver.Press(step.Point ?? Driver.ClickablePoint(step.Path!));
                break;
            case ScriptAction.Move:
                Driver.MoveTo(step.Point!.Value, (int)step.Number);
                break;
            case ScriptAction.Release:
                Driver.Release();
                break;
            case ScriptAction.Drag:
                Driver.Drag(step.Point!.Value, step.To!.Value, (int)step.Number);
                break;
            case ScriptAction.WaitSeconds:
                WaitUntil(() => false, step.Number, null);
                break;
            case ScriptAction.WaitFrames:
                _runtime.RunFrames((int)step.Number);
                break;
            case ScriptAction.WaitExists:
                WaitUntil(() => Find(step.Path!, activeOnly: false) is not null, step.Number, $"'{step.Path}' did not appear within {step.Number:0.##} s");
                break;
            case ScriptAction.WaitActive:
                WaitUntil(() => GameObject.Find(step.Path!) is not null, step.Number,
                    Find(step.Path!, activeOnly: false) is null ? $"'{step.Path}' did not appear within {step.Number:0.##} s" : $"'{step.Path}' did not become active within {step.Number:0.##} s");
                break;
            case ScriptAction.Type:
                Driver.Type(step.Text!);
                break;
            case ScriptAction.Key:
                Driver.PressKey(step.Key, step.Modifiers);
                break;
            case ScriptAction.CheckEquals:
            case ScriptAction.CheckContains:
                Check(step);
                break;
            case ScriptAction.Screenshot:
                _runtime.Backend.SaveScreenshot(step.Text!);
                break;
            case ScriptAction.Dump:
                DumpTree(step.Text!);
                break;
        }
    }

    // Waits in game frames; the limit is unscaled time, so a paused game cannot stall a script for ever.
    void WaitUntil(Func<bool> done, double seconds, string? failure)
    {
        double end = Time.unscaledTime + seconds - 1e-6;
        while (!done())
        {
            if (Time.unscaledTime >= end)
            {
                if (failure is null) return;
                throw new ScriptCheckException(failure);
            }
            if (_runtime.QuitRequested) throw new ScriptCheckException("the game quit while waiting");
            _runtime.RunFrame();
        }
    }

    void Check(ScriptStep step)
    {
        var node = Find(step.Path!, activeOnly: false) ?? throw new ScriptCheckException($"no object at '{step.Path}'");
        var text = ReadText(node) ?? throw new ScriptCheckException($"'{step.Path}' shows no text");
        bool ok = step.Action == ScriptAction.CheckEquals ? text == step.Text : text.Contains(step.Text!, StringComparison.Ordinal);
        if (!ok)
            throw new ScriptCheckException($"'{step.Path}' shows \"{text}\", expected it to {(step.Action == ScriptAction.CheckEquals ? "equal" : "contain")} \"{step.Text}\"");
    }

    /// <summary>The text a node shows (its first text-showing component), or null.</summary>
    public static string? ReadText(GameObject node) => node.GetComponent<ITextContent>()?.text;

    /// <summary>A node by path, active or not (scripts may check a hidden label).</summary>
    public static GameObject? Find(string path, bool activeOnly)
    {
        var active = GameObject.Find(path);
        if (active is not null || activeOnly) return active;
        var trimmed = path.TrimStart('/');
        int slash = trimmed.IndexOf('/');
        string rootName = slash < 0 ? trimmed : trimmed[..slash];
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects().Concat(PersistentRoots()))
        {
            if (root.name != rootName) continue;
            if (slash < 0) return root;
            if (root.transform.Find(trimmed[(slash + 1)..]) is { } t) return t.gameObject;
        }
        return null;
    }

    static IEnumerable<GameObject> PersistentRoots() => Runtime.Current.Objects.PersistentScene.GetRootGameObjects();
}

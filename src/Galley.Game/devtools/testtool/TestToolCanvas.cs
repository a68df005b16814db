using Galley.Engine.Core;
using Object = Galley.Engine.Core.Object;

namespace GalleyTestTool;

/// <summary>The test tool's canvas, made from the built-in resource once debug mode is on; one at most.</summary>
public static class TestToolCanvas
{
    public const string Resource = "TestToolCanvas";

    /// <summary>The live canvas, or null.</summary>
    public static GameObject? Current => Object.FindObjectOfType<TestToolViewController>() is { } panel ? panel.transform.parent!.parent!.gameObject : null;

    public static GameObject? Create()
    {
        if (Current is { } live) return live;
        if (Galley.Engine.Assets.Resources.Load<GameObject>(Resource) is not { } template)
        {
            Galley.Game.EngineLog.Error($"The built-in resource \"{Resource}\" is missing; the test tool cannot open.");
            return null;
        }
        var canvas = Object.Instantiate(template);
        canvas.name = Resource;
        // Kept from the start: a scene may change before the panel's first frame.
        Object.DontDestroyOnLoad(canvas);
        return canvas;
    }
}

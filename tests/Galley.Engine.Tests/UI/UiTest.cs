using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Engine.Tests.UI;

/// <summary>A headless runtime with a window size, a root canvas, and helpers to place nodes on it.</summary>
public abstract class UiTest : IDisposable
{
    protected readonly HeadlessBackend Backend;
    protected readonly Runtime Runtime;
    protected readonly Canvas Canvas;

    protected UiTest(int width = 1280, int height = 720, string? contentDirectory = null)
    {
        Backend = new HeadlessBackend(width, height);
        Runtime = contentDirectory is null
            ? Runtime.CreateHeadless(backend: Backend)
            : new Runtime(Backend, new RuntimeOptions { ContentDirectory = contentDirectory, Seed = 1, LogToConsole = false });
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    /// <summary>A node under a parent (the canvas by default) with anchors, pivot, anchored position and size delta.</summary>
    protected static RectTransform Node(Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, string name = "n")
    {
        var rt = new GameObject(name, parent).rectTransform;
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = sizeDelta;
        return rt;
    }

    /// <summary>A centred node of a size.</summary>
    protected RectTransform Box(float width, float height, Transform? parent = null, string name = "box")
        => Node(parent ?? Canvas.transform, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(width, height), name);

    /// <summary>The quads (runs of Quads commands) the last frame drew.</summary>
    protected List<DrawCommand> QuadRuns()
    {
        var list = new List<DrawCommand>();
        foreach (var c in Backend.Draw.Commands) if (c.Kind == DrawKind.Quads) list.Add(c);
        return list;
    }

    protected static void Near(float expected, float actual, float tolerance = 0.01f)
        => Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    protected static void Near(Rect expected, Rect actual, float tolerance = 0.01f)
        => Assert.True(MathF.Abs(expected.x - actual.x) <= tolerance && MathF.Abs(expected.y - actual.y) <= tolerance
                       && MathF.Abs(expected.width - actual.width) <= tolerance && MathF.Abs(expected.height - actual.height) <= tolerance,
            $"expected {expected}, got {actual}");

    public virtual void Dispose() => Runtime.Dispose();
}

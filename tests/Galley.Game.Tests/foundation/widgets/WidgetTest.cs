using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Game.Tests.Framework;
using MyFramework;

namespace Galley.Game.Tests.Foundation.Widgets;

/// <summary>A rectangle that takes taps over its whole area.</summary>
public class HitBox : Behaviour, IRaycastTarget
{
    public bool raycastTarget => true;
    public bool Raycast(System.Numerics.Vector2 screenPoint) => ScreenSpace.RectangleContains((RectTransform)transform, screenPoint);
}

/// <summary>
/// A headless engine with a 1280 x 720 layout root where one layout unit is one window pixel and (0, 0) is
/// the window's centre, and a scripted pointer.
/// </summary>
public abstract class WidgetTest : EngineFrameworkTest
{
    protected readonly GameObject Root;
    protected readonly InputDriver Pointer;

    protected WidgetTest()
    {
        Root = new GameObject("Root");
        Root.rectTransform.sizeDelta = new System.Numerics.Vector2(1280, 720);
        Root.transform.localScale = new System.Numerics.Vector3(0.01f, 0.01f, 1f);
        Pointer = new InputDriver(runtime);
    }

    protected GameObject Box(string name, float x, float y, float w = 100, float h = 100, GameObject? parent = null)
    {
        var go = new GameObject(name, (parent ?? Root).transform);
        go.rectTransform.sizeDelta = new System.Numerics.Vector2(w, h);
        go.rectTransform.anchoredPosition = new System.Numerics.Vector2(x, y);
        go.AddComponent<HitBox>();
        return go;
    }

    protected static System.Numerics.Vector2 Screen(float x, float y) => new(640 + x, 360 - y);

    /// <summary>"press": down and hold; "tap": down and up in place; "dragoff": down, move away, up there.</summary>
    protected void Gesture(string gesture, float x, float y)
    {
        switch (gesture)
        {
            case "press": Pointer.Press(Screen(x, y)); break;
            case "tap": Pointer.Click(Screen(x, y)); break;
            case "dragoff": Pointer.Drag(Screen(x, y), Screen(x + 400, y), frames: 5); break;
            default: throw new ArgumentException(gesture);
        }
    }
}

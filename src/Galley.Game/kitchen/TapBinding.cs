using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// Binds a kitchen unit's tap, which acts when the finger goes down. Every kitchen tap goes through one
/// press component per object, so a unit, its group and its toss checker run in the order they were bound.
/// </summary>
public static class TapBinding
{
    /// <summary>Adds <paramref name="action"/> to the press handlers of <paramref name="go"/>, after those already bound.</summary>
    public static void OnPress(GameObject go, Action action)
    {
        var press = go.GetComponent<MyClickEvent>() ?? go.AddComponent<MyClickEvent>();
        press.onClick.AddListener(action);
    }

    /// <summary>Runs the press handlers of <paramref name="go"/> as a finger going down on it would; false when it has none.</summary>
    public static bool Press(GameObject go)
    {
        var press = go.GetComponent<MyClickEvent>();
        if (press == null) return false;
        press.OnPointerDown();
        return true;
    }
}

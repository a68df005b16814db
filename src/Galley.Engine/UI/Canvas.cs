using Galley.Engine.Core;
using Galley.Engine.Input;

namespace Galley.Engine.UI;

/// <summary>
/// The root of a tree of UI drawn on the screen. A root canvas lays its rectangle over the whole window at the
/// reference height of 720 layout units (the width follows the window's shape) and sits at the world origin
/// with one world unit = 100 layout units. A canvas inside another one draws with its parent, unless
/// overrideSorting gives it a sorting order of its own (popups, overlays).
/// </summary>
public sealed class Canvas : Behaviour, IRaycastSorting
{
    /// <summary>The layout's reference width.</summary>
    public const float ReferenceWidth = 1280f;
    /// <summary>The layout's reference height: the window height is always 720 layout units.</summary>
    public const float ReferenceHeight = 720f;
    /// <summary>Layout units per world unit.</summary>
    public const float UnitsPerWorldUnit = 100f;

    // Kept by a copy, so a canvas made from a template keeps the order the template gave it.
    [SerializeField] int _sortingOrder;
    [SerializeField] bool _overrideSorting;

    /// <summary>Draw order among canvases: higher draws later (on top). Root canvases always use it.</summary>
    public int sortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>A nested canvas with this set draws at its own sortingOrder instead of inside its parent.</summary>
    public bool overrideSorting
    {
        get => _overrideSorting;
        set => _overrideSorting = value;
    }

    /// <summary>True when no canvas lies above this one.</summary>
    public bool isRootCanvas => FindParentCanvas() is null;

    /// <summary>The top-most canvas above (or this one).</summary>
    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            for (var p = c.FindParentCanvas(); p is not null; p = p.FindParentCanvas()) c = p;
            return c;
        }
    }

    /// <summary>Window pixels per layout unit.</summary>
    public float scaleFactor => UiScreen.PixelsPerUnit;

    /// <summary>True when the canvas draws in a sorting slot of its own (a root, or an overriding nested canvas).</summary>
    internal bool DrawsOnItsOwn => overrideSorting || isRootCanvas;

    internal int RegistrationOrder;

    protected override void Awake() => FitScreen();

    protected override void OnEnable()
    {
        FitScreen();
        UiSystem.Current.Register(this);
    }

    protected override void OnDisable() => UiSystem.Current.Unregister(this);

    internal Canvas? FindParentCanvas()
    {
        for (var t = transform.parent; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { } c && c.enabled) return c;
        return null;
    }

    /// <summary>Lays a root canvas over the window (a no-op when nothing changed, so children keep their cached places).</summary>
    internal void FitScreen()
    {
        if (transform.parent is not null) return;
        var rt = (RectTransform)transform;
        var size = UiScreen.LayoutSize;
        if (rt.sizeDelta != size) rt.sizeDelta = size;
        if (rt.anchorMin != new Vector2(0.5f)) rt.anchorMin = new Vector2(0.5f);
        if (rt.anchorMax != new Vector2(0.5f)) rt.anchorMax = new Vector2(0.5f);
        if (rt.pivot != new Vector2(0.5f)) rt.pivot = new Vector2(0.5f);
        if (rt.localPosition != Vector3.Zero) rt.localPosition = Vector3.Zero;
        var scale = new Vector3(1f / UnitsPerWorldUnit, 1f / UnitsPerWorldUnit, 1f);
        if (rt.localScale != scale) rt.localScale = scale;
        if (rt.localRotation != Quaternion.Identity) rt.localRotation = Quaternion.Identity;
    }
}

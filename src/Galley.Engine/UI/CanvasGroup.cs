using Galley.Engine.Core;
using Galley.Engine.Input;

namespace Galley.Engine.UI;

/// <summary>Fades a whole subtree and switches its interaction off together.</summary>
public sealed class CanvasGroup : Behaviour, IRaycastGroup
{
    [SerializeField] float _alpha = 1f; // a copied template keeps its alpha

    /// <summary>Multiplies the alpha of everything below (0..1).</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes the widgets below ignore the pointer and keys.</summary>
    public bool interactable = true;

    /// <summary>False lets raycasts pass through everything below.</summary>
    public bool blocksRaycasts = true;

    /// <summary>True stops the groups above from affecting this subtree.</summary>
    public bool ignoreParentGroups;

    bool IRaycastGroup.blocksRaycasts => blocksRaycasts;
    bool IRaycastGroup.interactable => interactable;
    bool IRaycastGroup.ignoreParentGroups => ignoreParentGroups;

    /// <summary>True when no enabled group at or above the transform switches interaction off.</summary>
    public static bool IsInteractable(Transform t)
    {
        for (var p = t; p is not null; p = p.parent)
            if (p.gameObject.GetComponent<CanvasGroup>() is { enabled: true } g)
            {
                if (!g.interactable) return false;
                if (g.ignoreParentGroups) return true;
            }
        return true;
    }

    /// <summary>The alpha the groups at and above the transform leave for it.</summary>
    public static float InheritedAlpha(Transform t)
    {
        float a = 1f;
        for (var p = t; p is not null; p = p.parent)
            if (p.gameObject.GetComponent<CanvasGroup>() is { enabled: true } g)
            {
                a *= g.alpha;
                if (g.ignoreParentGroups) break;
            }
        return a;
    }
}

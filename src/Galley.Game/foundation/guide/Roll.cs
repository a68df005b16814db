using System.Numerics;
using Galley.Engine.Core;

namespace MyFramework.Guide;

/// <summary>
/// One highlight: the cut-out that lets the highlighted object show through the dimming, and its looping
/// animation (with the children "Finger" and "Finger_Double"). Every operation applies to both.
/// </summary>
[Serializable]
public struct Roll
{
    public const string FingerName = "Finger";
    public const string DoubleFingerName = "Finger_Double";

    public GameObject mask;
    public GameObject anim;

    public Roll(GameObject mask, GameObject anim)
    {
        this.mask = mask;
        this.anim = anim;
    }

    public readonly void SetActive(bool active)
    {
        if (mask != null) mask.SetActive(active);
        if (anim != null) anim.SetActive(active);
    }

    public readonly void SetPosition(Vector3 world)
    {
        if (mask != null) mask.transform.position = world;
        if (anim != null) anim.transform.position = world;
    }

    public readonly void SetScale(float scale)
    {
        if (mask != null) mask.transform.localScale = new Vector3(scale);
        if (anim != null) anim.transform.localScale = new Vector3(scale);
    }

    public readonly void Destroy()
    {
        if (mask != null) Galley.Engine.Core.Object.Destroy(mask);
        if (anim != null) Galley.Engine.Core.Object.Destroy(anim);
    }
}

using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>Keeps <see cref="target"/> in the opposite state: hidden while this object shows, shown while it is hidden.</summary>
public class ActiveEvent : Behaviour
{
    public GameObject? target;

    protected override void OnEnable()
    {
        if (target != null) target!.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (target != null) target!.SetActive(true);
    }
}

using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// The look of a drink machine: it follows the machine's state entries and draws the cup for the drink's level
/// ("by F") and the machine for the group's level ("by M"). It holds no game rule; drinks never burn.
/// </summary>
public abstract class DrinkElementBase : Behaviour
{
    [NonSerialized] protected DrinkMechine? _mechine;

    /// <summary>The drink's level.</summary>
    protected int F => _mechine?.FoodIndex ?? 0;

    /// <summary>The machine group's level.</summary>
    protected int M => _mechine?.MechineIndex ?? 0;

    protected Image? OwnImage => GetComponent<Image>();

    /// <summary>The image on the machine group's object, the skin's parent.</summary>
    protected Image? GroupImage => transform.parent?.gameObject.GetComponent<Image>();

    /// <summary>Every clip this look can ask its skeletal stand-ins for, at any level and in any state.</summary>
    public virtual IEnumerable<(ClipPlayer? Player, string Clip)> Clips() => [];

    public virtual void SetMechine(DrinkMechine mechine) => _mechine = mechine;

    public virtual void OnLocked() { }

    public virtual void OnIdle() { }

    public virtual void OnCook() { }

    public virtual void OnComplete() { }
}

using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// The look of a cook machine: it follows the machine's state entries and draws the machine for its
/// machine level and the food for its ingredient level. It holds no game rule.
/// </summary>
public abstract class CookElementBase : Behaviour
{
    [NonSerialized] protected CookMechine? _mechine;
    [NonSerialized] protected FoodCookMachine? _machine;

    /// <summary>The machine bound by either form.</summary>
    protected CookMechine? Bound => _machine != null ? _machine : _mechine;

    public virtual void SetMechine(CookMechine mechine) => _mechine = mechine;

    public virtual void SetMechine(FoodCookMachine machine) => _machine = machine;

    public virtual void OnLocked() { }

    public virtual void OnIdle() { }

    public virtual void OnCook() { }

    public virtual void OnComplete() { }

    public virtual void OnOvercooked() { }

    public virtual void OnSetUltraCooker(bool isUltraCooker) => Bound?.SetBarShown(!isUltraCooker);

    public virtual void RefreUltraCookerView(bool isUltraCooker) { }
}

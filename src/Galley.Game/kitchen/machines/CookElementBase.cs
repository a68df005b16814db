using Galley.Engine.Animation;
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

    /// <summary>The ingredient's level, which "by F" looks follow.</summary>
    protected int F => Bound?.FoodIndex ?? 0;

    /// <summary>The machine's level, which "by M" looks follow.</summary>
    protected int M => Bound?.MechineIndex ?? 0;

    protected bool IsUltra => Bound?.IsUltraCooker ?? false;

    /// <summary>The image on the machine's own object.</summary>
    protected Galley.Engine.UI.Image? OwnImage => GetComponent<Galley.Engine.UI.Image>();

    /// <summary>
    /// Every clip this look can ask its skeletal stand-ins for, at any level and in any state, so that a set
    /// lacking one is found before a player meets the "not found" warning.
    /// </summary>
    public virtual IEnumerable<(ClipPlayer? Player, string Clip)> Clips() => [];

    /// <summary>Clip names of a stem followed by each level digit (1 to 3).</summary>
    protected static IEnumerable<string> ByLevel(string stem, int offset = 0) =>
        Enumerable.Range(0, 3).Select(l => stem + (l + 1 + offset).ToString(System.Globalization.CultureInfo.InvariantCulture));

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

using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>
/// A lab's caption under a kitchen unit: the unit's class and state ("FoodMixMachine Comlpete_State"), or its class
/// alone for a unit without states, kept current. It reads the first kitchen unit on its parent.
/// </summary>
public sealed class UnitCaption : Behaviour
{
    [NonSerialized] Text? label;
    [NonSerialized] Behaviour? unit;

    protected override void Start()
    {
        label = GetComponent<Text>();
        unit = transform.parent?.gameObject.GetComponents<Behaviour>().FirstOrDefault(IsUnit);
        Refresh();
    }

    protected override void Update() => Refresh();

    static bool IsUnit(Behaviour b) =>
        b is MechineBase or PlateMechine or FoodMixMachine or Selection or MechineMgr or PlateMaker or SelectionMaker or TempFood;

    /// <summary>The caption's text for a unit.</summary>
    public static string Of(Behaviour unit)
    {
        StateID? state = unit switch
        {
            MechineBase m => m.GetCurrentState(),
            PlateMechine p => p.GetCurrentState(),
            FoodMixMachine x => x.GetCurrentState(),
            PlateMaker pm => pm.GetCurrentState(),
            SelectionMaker sm => sm.GetCurrentState(),
            _ => null,
        };
        var name = unit.GetType().Name;
        return state is { } s ? $"{name} {s}" : name;
    }

    void Refresh()
    {
        if (label == null || unit == null) return;
        var text = Of(unit);
        if (label.text != text) label.text = text;
    }
}

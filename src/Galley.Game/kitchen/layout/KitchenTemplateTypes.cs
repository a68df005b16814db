/*
 * Holds a plain list of component types, with no logic of its own, that layout templates draw
 * their kitchen classes from.
 */
namespace Galley.Game;

/// <summary>The kitchen's components that layout templates may name.</summary>
public static class KitchenTemplateTypes
{
    /// <summary>
    /// A component class that a template is to name needs its entry here; readonly fixes the array
    /// reference only, not its elements.
    /// </summary>
    public static readonly Type[] Types =
    [
        typeof(TableMgr),
        typeof(MechineMgr), typeof(DrinkMechineMgr), typeof(MixCookMgr), typeof(PlateMechineMgr), typeof(FoodMixMechineMgr),
        typeof(CookMechine), typeof(FoodCookMachine), typeof(DrinkMechine), typeof(FoodMixMachine),
        typeof(PlateMechine), typeof(FoodPlateMachine),
        typeof(Selection), typeof(SelectionGrid),
        typeof(DropClickEvent), typeof(PlateDropCheck), typeof(FoodElementView),
        typeof(FoodUnit), typeof(PlateUnit), typeof(NonPlateUnit), typeof(PlateBinder),
        typeof(ConeMechine), typeof(OkoElement), typeof(CoffeeCooker),
        typeof(LevelKitchen),
    ];
}

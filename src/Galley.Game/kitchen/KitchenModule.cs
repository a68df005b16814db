/*
 * Connects the kitchen to a game world in one call, Install, which has to run before a level scene
 * is loaded. It hands the world the component types that templates may name, sets the resolver for
 * designer data in templates and registers the level scene. No kitchen is built at this point:
 * LevelScene copies the scene's template when the scene opens, and LevelKitchen then loads the
 * restaurant's layout into it.
 */
using Galley.Engine.Assets;

namespace Galley.Game;

/// <summary>The kitchen: machines, plates, sources, customers and the level scene that holds them.</summary>
public static class KitchenModule
{
    /// <summary>The kitchen's components that layout templates may name.</summary>
    public static readonly Type[] TemplateTypes =
    [
        typeof(TableMgr),
        typeof(MechineMgr), typeof(DrinkMechineMgr), typeof(MixCookMgr), typeof(PlateMechineMgr), typeof(FoodMixMechineMgr),
        typeof(CookMechine), typeof(FoodCookMachine), typeof(DrinkMechine), typeof(FoodMixMachine),
        typeof(PlateMechine), typeof(FoodPlateMachine),
        typeof(Selection), typeof(SelectionGrid),
        typeof(DropClickEvent), typeof(PlateDropCheck), typeof(FoodElementView),
        typeof(FoodUnit), typeof(PlateUnit), typeof(NonPlateUnit), typeof(PlateBinder),
        typeof(ConeMechine), typeof(OkoElement), typeof(CoffeeCooker),
        // cook skins
        typeof(PorkElement), typeof(BaconCookElement), typeof(SausageElement), typeof(DonutElement), typeof(BBQCooker),
        typeof(BatterElementBase), typeof(SoupMaker), typeof(MeatCooker), typeof(EscargotsMechineBase), typeof(RamenCooker),
        typeof(ChickenGillElement), typeof(SalmonMaker), typeof(TunaMaker), typeof(MacaroonGillElement), typeof(EggFlyer),
        typeof(BBQMaker), typeof(RollElement), typeof(DiwangXieCookEle), typeof(LongXiaCookEle), typeof(NoddleCooker),
        typeof(SeaRiceCooker), typeof(DoughMechine), typeof(RuskMechine), typeof(ChuckSteakMechineBase), typeof(BreadCooker),
        typeof(SukiyakiElement),
        // drink, plate-maker and mix skins, and the table animation
        typeof(CokeElement), typeof(BearElement), typeof(MochaElement), typeof(SorbetElement), typeof(CherryBlossomTeaElement),
        typeof(WineDrinker), typeof(JuiceMaker), typeof(WineElementBase), typeof(WineDrinkEle), typeof(WineDrinker1),
        typeof(FlatScreemElement), typeof(DrinkCoffee), typeof(TeaMaker), typeof(TeaMaker1), typeof(AnimChecker),
        typeof(TakoyakiElement), typeof(DessertMaker), typeof(OdenElementBase), typeof(DeepFlyerElement), typeof(Roaster),
        typeof(Blender), typeof(Blender1), typeof(CakePlateMaker), typeof(CakePlateMaker1), typeof(BerriesPlateMaker),
        typeof(SaladMakeElement), typeof(SudeaElement), typeof(CassavaPieElement), typeof(ChickenCroquettes),
        typeof(BBQMix), typeof(OnigiriElement),
        typeof(LevelKitchen), typeof(UnitCaption), typeof(MenuBoard), typeof(RestaurantDiningRoom), typeof(MachineLevelLook),
        typeof(PlateMaker), typeof(TempFood), typeof(SelectionMaker), typeof(FingerTip),
        // customers
        typeof(Character), typeof(CustomerMgr), typeof(CustomerFood), typeof(CharacterFigure),
    ];

    public static void Install(GameWorld world)
    {
        // A new component that a layout template names needs an entry in TemplateTypes too.
        // Components attached in code, as LevelScene.Build does with GamePanel, are not on the
        // list.
        world.AddTemplateTypes(TemplateTypes);
        // Hands over the method itself, so no designer data is looked up by this line.
        TemplateData.DesignerData = KitchenTemplateData.Resolve;
        KitchenLook.Install();
        // Ties GameManager.GameScene to its builder and to its loading-screen preparation, so it
        // must come before a SceneManager.LoadScene of that scene, such as the one in
        // LevelScene.EnterDirect.
        LevelScene.Register();
    }
}

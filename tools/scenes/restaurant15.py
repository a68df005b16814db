"""Restaurant 15, the bakery (content/Android/restaurants/res15): dough ovens baking croissants (machine 0) onto
bread boards (machine 1), rusk ovens (machine 3) onto rusk racks (machine 4), a coffee-to-go bar (machine 2) and a
cake oven (machine 5) putting out ready layer cakes, on the first kitchen's counter."""
import copy

from lib import *  # noqa: F401,F403
from kitchen_kit import *  # noqa: F401,F403

R15 = 15
# The ingredients drawn in their three upgrade looks (tools/KitchenArt/palettes/restaurant15.json lists them).
INGREDIENT_LOOKS = ("croissant", "hot_beverage", "butter", "strawberry", "baguette_bread", "honey_pot", "birthday_cake", "cheese_wedge")
BOARD_UNITS = [(0, "Croissant", "croissant", -14, 6, 0.5), (2, "Butter", "butter", 30, 14, 0.32), (3, "Jam", "strawberry", 30, -14, 0.3)]
RACK_UNITS = [(4, "Rusk", "baguette_bread", -12, 6, 0.46), (5, "Honey", "honey_pot", 30, 14, 0.3), (7, "Cheese", "cheese_wedge", 30, -14, 0.3)]
CAKE_DISH = 6


def r15_ovens(name, x, machine, food, body, skin, raw, baked, receivers, places):
    """Three ovens whose clips draw the oven at its level: empty, baking and done."""
    clips = clip_file(R15, f"{body}_anim", [oven_clip(phase + d, body, int(d) - 1, raw if phase == "Cooking" else baked, phase)
                                            for phase in ("Uncook", "Cooking", "Done") for d in "123"])
    ovens = []
    for i, ux in enumerate(places):
        unit = cook_unit(R15, f"{name[:-1]}{i}", ux, food, receivers, body, {
            "component": skin, "smoke": "@./Smoke", "completeSmoke": "@./Steam", "anim": "@./Anim"}, [
            node("Anim", 0, 0, 190, 140, [{"component": "ClipPlayer", "animationSet": clips}]),
            pic("Steam", "dashing_away", 34, 46, 0.3),
            node("Smoke", 0, 20, 128, 128, [img("kitchen/smoke", "#ffffffd8", raycast=False)], scale=0.6, active=False)])
        unit["components"][0] = img(None, "#ffffff00", raycast=True)
        ovens.append(unit)
    return node(name, x, 166, 420, 150, [{"component": "MechineMgr", "_mechineInfo": {"res": R15, "machine": machine}}], children=ovens)


def r15_coffee():
    clips = clip_file(R15, "coffee_anim", [cup_clip(f"{p}{d}", "hot_beverage", int(d) - 1, p == "working")
                                           for p in ("working", "done") for d in "123"])
    cups = []
    for i, x in enumerate((-120, 0, 120)):
        cups.append(node(f"Coffee{i}", x, 0, 170, 140, [img("kitchen/coffee_to_go_l0", raycast=False), {
            "component": "DrinkMechine", "_food": {"res": R15, "food": 1}, "progress": "@./Bar", "fill": "@./Bar/Fill",
            "instantAnim": "@./Instant", "flyObj": "@./Cup", **BAR}, {
            "component": "DrinkCoffee", "drink": "@./Drink", "cupSprites": food_lv("hot_beverage")}, machine_level(lv("coffee_to_go"))],
            scale=0.62, children=[
                node("Drink", 0, -10, 120, 100, [{"component": "ClipPlayer", "animationSet": clips}], active=False),
                pic("Cup", "hot_beverage", 0, -10, 0.4), instant(), bar(-84)]))
    return node("CoffeeBar", 435, 156, 382, 144, [img("kitchen/coffee_bar", raycast=True), {
        "component": "DrinkMechineMgr", "_mechineInfo": {"res": R15, "machine": 2}, "isPointerTotal": True, "startState": "Cook_State"}],
        children=place_locks(cups, 4) + cups)


def r15_cake_oven():
    clips = clip_file(R15, "cake_anim", [oven_clip(f"{p}{d}", "cake_oven2", int(d) - 1, "birthday_cake", "Cooking" if p == "Cooking" else "Uncook")
                                         for p in ("Uncook", "Cooking") for d in "123"])
    return plate_maker(R15, "CakeOven", 236, -110, 5, CAKE_DISH, 6, "birthday_cake", "Layer Cake",
                       {"component": "CakePlateMaker1", "anim": "@./Anim"},
                       [node("Anim", 0, 0, 190, 140, [{"component": "ClipPlayer", "animationSet": clips}])],
                       icon_places=[(128, 12), (186, 12), (244, 12)], bar_y=66)


def r15_table():
    t = first_kitchen("Table")
    keep = [c for c in t["children"] if c["name"] not in ("EggPans", "Griddles", "Plates", "CoffeeBar", "Sources", "Trush",
                                                          "Bell", "BinMat", "Caddy", "Salt", "Honey", "Plant")]
    trash = copy.deepcopy(child(t, "Trush"))
    trash["rect"]["anchoredPosition"] = [550, -118]
    mat = copy.deepcopy(child(t, "BinMat"))
    mat["rect"]["anchoredPosition"] = [550, -144]
    sources = node("Sources", 0, 0, 1600, 704, children=[
        source(R15, "DoughBox", -540, -118, 0, "croissant", ["@/DoughOvens"]),
        source(R15, "ButterBox", -410, -118, 2, "butter", ["@/Boards"]),
        source(R15, "JamBox", -280, -118, 3, "strawberry", ["@/Boards"]),
        source(R15, "RuskBox", -150, -118, 4, "baguette_bread", ["@/RuskOvens"]),
        source(R15, "HoneyBox", -20, -118, 5, "honey_pot", ["@/Racks"]),
        source(R15, "CheeseBox", 110, -118, 7, "cheese_wedge", ["@/Racks"])])
    table = copy.deepcopy(t)
    table["children"] = keep + [second_pass(child(t, "Pass"), "SecondPass", SECOND_PASS_X, SECOND_PASS_PLACES), mat,
                                r15_ovens("DoughOvens", -401, 0, 0, "dough_oven", "DoughMechine", "bagel", "croissant", ["@/Boards"], HOB_PLACES),
                                r15_ovens("RuskOvens", 34, 3, 4, "rusk_oven", "RuskMechine", "bread", "baguette_bread", ["@/Racks"], GRIDDLE_PLACES),
                                plate_group(R15, "Boards", 1, 0, "Croissant", -286, BOARD_UNITS, "plate", PASS_PLACES),
                                plate_group(R15, "Racks", 4, 4, "Rusk", SECOND_PASS_X, RACK_UNITS, "plate", SECOND_PASS_PLACES, SECOND_PASS_SCALE),
                                r15_coffee(), sources,
                                # Seen while the cake oven is locked (it draws nothing then); the oven covers it once open.
                                node("CakeLock", 236, -118, 128, 128, [img("common/locked", "#ffffffd0", raycast=False)], scale=0.4),
                                r15_cake_oven(), trash]
    point_selections(table, sources)
    return table


def r15_box():
    return order_box([("Plate", "Bread Board", 1, BOARD_UNITS), ("Rack", "Rusk Rack", 4, RACK_UNITS)],
                     [("Coffee", 1, "hot_beverage"), ("Cake", 6, "birthday_cake")])


folder = os.path.join(RESTAURANTS, f"res{R15}")
save(folder, "Table.template.json", food_looks(restaurant_paint(r15_table(), R15), INGREDIENT_LOOKS))
save(folder, "Box.template.json", food_looks(r15_box(), INGREDIENT_LOOKS))

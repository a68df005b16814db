"""Restaurant 16, the sandwich bar (content/Android/restaurants/res16): toasters (machine 0) fill a toast rack (a
shelf, machine 4) from which the boards (machine 1) take their toast, a cocktail bar (machine 2) and a smoothie
blender (machine 3) putting out ready smoothies, on the first kitchen's counter."""
import copy

from lib import *  # noqa: F401,F403
from kitchen_kit import *  # noqa: F401,F403

R16 = 16
# The ingredients drawn in their three upgrade looks (tools/KitchenArt/palettes/restaurant16.json lists them).
INGREDIENT_LOOKS = ("bread", "cocktail_glass", "cheese_wedge", "tomato", "tropical_drink", "avocado", "bacon", "leafy_green")
BOARD_UNITS = [(0, "Toast", "bread", -14, 4, 0.5), (2, "Cheese", "cheese_wedge", 26, 18, 0.3), (3, "Tomato", "tomato", 32, -10, 0.28),
               (5, "Avocado", "avocado", -34, -18, 0.28), (6, "Bacon", "bacon", 4, -22, 0.3), (7, "Lettuce", "leafy_green", -36, 16, 0.26)]
SMOOTHIE_DISH = 4


def r16_toasters():
    clips = clip_file(R16, "toast_anim", [
        {"name": "bread1", "length": 0.8, "parts": [{"name": "food", "keys": food_keys("bread", 0, "Cooking", y=2)}]},
        {"name": "bread2", "length": 0.8, "parts": [{"name": "food", "keys": food_keys("bread", 0, "Done", y=2)}]},
        {"name": "bread3", "length": 0.8, "parts": [{"name": "food", "keys": [
            {"t": 0, "sprite": "common/bread", "scale": [0.66, 0.66], "offset": [0, 2], "tint": "#5a3a26"},
            {"t": 0.4, "tint": "#3a2618", "ease": "InOutSine"}, {"t": 0.8, "tint": "#5a3a26", "ease": "InOutSine"}]}]}])
    toasters = []
    for i, x in enumerate(HOB_PLACES):
        toasters.append(cook_unit(R16, f"Toaster{i}", x, 0, ["@/ToastRack"], "bread_oven", {
            "component": "BreadCooker", "animName": "bread", "foodAnim": "@./Bread", "smokeCook": "@./Steam",
            "smokeOvercook": "@./Smoke", "mechineSps": lv("bread_oven")}, [
            node("Bread", 0, 0, 120, 100, [{"component": "ClipPlayer", "animationSet": clips}], active=False),
            pic("Steam", "dashing_away", 34, 46, 0.3),
            node("Smoke", 0, 20, 128, 128, [img("kitchen/smoke", "#ffffffd8", raycast=False)], scale=0.6, active=False)]))
    return node("Toasters", -401, 166, 420, 150, [{"component": "MechineMgr", "_mechineInfo": {"res": R16, "machine": 0}}], children=toasters)


def r16_rack():
    """The toast rack on the second pass: a slot per place, each a temporary source of toast for the boards."""
    slots = []
    for i, x in enumerate(SECOND_PASS_PLACES):
        slots.append(node(f"Slot{i}", x, 0, 150, 120, [img("kitchen/toast_rack_l0", raycast=True), {
            "component": "Selection", "_food": {"res": R16, "food": 0}, "targetGraphic": "@./Toast", "levelSprite": em("bread"),
            "isTempSelection": True, "activeObj": "@./Toast", "onGetFood": {"receivers": ["@/Boards"]}}],
            scale=SECOND_PASS_SCALE, children=[node("Toast", 0, 4, 128, 128, [img("common/bread", raycast=False)], scale=0.62)]))
    return node("ToastRack", SECOND_PASS_X, 12, 520, 130, [{
        "component": "SelectionGrid", "_mechineInfo": {"res": R16, "machine": 4},
        "targetImages": [f"@./Slot{i}" for i in range(len(slots))], "mechineSps": lv("toast_rack")}], children=slots)


def r16_blender():
    clips = clip_file(R16, "smoothie_anim", [oven_clip(f"{p}{d}", "smoothie_blender", int(d) - 1, "tropical_drink", "Cooking" if p == "Cooking" else "Uncook")
                                             for p in ("uncooking", "Cooking") for d in "123"])
    return plate_maker(R16, "Blender", -66, 166, 3, SMOOTHIE_DISH, 4, "tropical_drink", "Smoothie",
                       {"component": "Blender1", "anim": "@./Anim"},
                       [node("Anim", 0, 0, 190, 140, [{"component": "ClipPlayer", "animationSet": clips}])],
                       icon_places=[(136, 0), (206, 0), (276, 0)], scale=0.78)


def r16_cocktails():
    glasses = []
    for i, x in enumerate((-120, 0, 120)):
        glasses.append(node(f"Shaker{i}", x, 0, 170, 140, [img(None, "#ffffff00", raycast=False), {
            "component": "DrinkMechine", "_food": {"res": R16, "food": 1}, "progress": "@./Bar", "fill": "@./Bar/Fill",
            "instantAnim": "@./Instant", "flyObj": "@./Cup", **BAR}, {
            "component": "WineDrinker1", "cup": "@./Cup", "machineImg": "@./Machine", "water": "@./Pour",
            "idleCups": em("tumbler_glass"), "completeCups": food_lv("cocktail_glass"),
            "machineSps": lv("cocktail_shaker")}], scale=0.62, children=[
                node("Machine", 0, 16, 170, 140, [img("kitchen/cocktail_shaker_l0", raycast=False)], scale=0.9),
                pic("Cup", "tumbler_glass", 0, -28, 0.46), pic("Pour", "droplet", 0, 26, 0.3), instant(), bar(-84)]))
    # A lock under each shaker's place, seen while its shaker is locked (and hidden).
    locks = [node(f"Lock{i}", x, 9, 128, 128, [img("common/locked", "#ffffffd0", raycast=False)], scale=0.34375)
             for i, x in enumerate((-120, 0, 120))]
    return node("CocktailBar", 435, 156, 382, 144, [img("kitchen/coffee_bar", raycast=True), {
        "component": "DrinkMechineMgr", "_mechineInfo": {"res": R16, "machine": 2}, "isPointerTotal": True, "startState": "Cook_State"}],
        children=locks + glasses)


def r16_table():
    t = first_kitchen("Table")
    keep = [c for c in t["children"] if c["name"] not in ("EggPans", "Griddles", "Plates", "CoffeeBar", "Sources", "Trush",
                                                          "Bell", "BinMat", "Caddy", "Salt", "Honey", "Plant")]
    trash = copy.deepcopy(child(t, "Trush"))
    trash["rect"]["anchoredPosition"] = [520, -118]
    mat = copy.deepcopy(child(t, "BinMat"))
    mat["rect"]["anchoredPosition"] = [520, -144]
    sources = node("Sources", 0, 0, 1600, 704, children=[
        source(R16, "BreadBox", -512, -118, 0, "bread", ["@/Toasters"]),
        source(R16, "CheeseBox", -372, -118, 2, "cheese_wedge", ["@/Boards"]),
        source(R16, "TomatoBox", -232, -118, 3, "tomato", ["@/Boards"]),
        source(R16, "AvocadoBox", -92, -118, 5, "avocado", ["@/Boards"]),
        source(R16, "BaconBox", 48, -118, 6, "bacon", ["@/Boards"]),
        source(R16, "LettuceBox", 188, -118, 7, "leafy_green", ["@/Boards"])])
    table = copy.deepcopy(t)
    # The blender stands on the griddle top whole, over one lock, seen while it is locked (and hidden).
    top = child(table, "GriddleTop")
    top["children"] = top["children"][:1]
    top["children"][0]["rect"]["anchoredPosition"] = [-66 - 34, 11]
    keep = [child(table, c["name"]) for c in keep]
    # The toast rack's slots stand on the second pass: a shelf without plate places under them.
    shelf = second_pass(child(t, "Pass"), "SecondPass", SECOND_PASS_X, SECOND_PASS_PLACES)
    shelf["components"][0]["sprite"] = "kitchen/shelf"
    table["children"] = keep + [shelf, mat, r16_toasters(), r16_blender(),
                                plate_group(R16, "Boards", 1, 0, "Toast", -286, BOARD_UNITS, "plate", PASS_PLACES),
                                r16_rack(), r16_cocktails(), sources, trash]
    point_selections(table, sources)
    return table


def r16_box():
    return order_box([("Plate", "Sandwich Board", 1, BOARD_UNITS)],
                     [("Cocktail", 1, "cocktail_glass"), ("Smoothie", 4, "tropical_drink")])


folder = os.path.join(RESTAURANTS, f"res{R16}")
save(folder, "Table.template.json", food_looks(restaurant_paint(r16_table(), R16), INGREDIENT_LOOKS))
save(folder, "Box.template.json", food_looks(r16_box(), INGREDIENT_LOOKS))

"""Restaurant 9, the noodle bar (content/Android/restaurants/res9): broth pots (machine 0) filling ramen bowls
(machine 1), noodle pots (machine 3) filling soba plates (machine 4), a blossom-tea urn (machine 2) and an oden pot
(machine 5) that puts out ready bowls of oden, on the first kitchen's counter."""
import copy

from lib import *  # noqa: F401,F403
from kitchen_kit import *  # noqa: F401,F403

R9 = 9
BROTH, TEA, EGG, FISH_CAKE, NOODLES, ONION, ODEN, SHRIMP = range(8)
ODEN_DISH = 7
# (ingredient, name, sprite, x, y, size) of what a bowl or a plate can hold
BOWL_UNITS = [(BROTH, "Broth", "steaming_bowl", -10, 6, 0.56), (EGG, "Egg", "egg", 32, 14, 0.3), (FISH_CAKE, "FishCake", "fish_cake_with_swirl", 30, -16, 0.32)]
SOBA_UNITS = [(NOODLES, "Noodles", "spaghetti", -12, 6, 0.5), (ONION, "Onion", "leafy_green", 30, 14, 0.3), (SHRIMP, "Shrimp", "fried_shrimp", 30, -16, 0.32)]
HOB_PLACES = (-135, 0, 135)


def hob(first, name, x):
    h = copy.deepcopy(child(first, "Hob"))
    h["name"] = name
    h["rect"]["anchoredPosition"][0] = x
    return h


def r9_broth():
    pots = [cook_unit(R9, f"Pot{i}", x, BROTH, ["@/Bowls"], "ramen_pot", {
        "component": "RamenCooker", "foodImage": "@./Food", "cookingSp": "common/steaming_bowl", "completeSp": "common/steaming_bowl",
        "overcookSp": "common/fire", "waterSp": "common/droplet", "cookSmoke": "@./Steam", "overcookSmoke": "@./Smoke"}, [
        pic("Food", "droplet", 0, 8, 0.42, active=True), pic("Steam", "dashing_away", 36, 48, 0.32),
        node("Smoke", -20, 48, 128, 128, [img("kitchen/smoke", "#ffffffd8", raycast=False)], scale=0.55, active=False)])
        for i, x in enumerate(HOB_PLACES)]
    for pot in pots: pot["components"].append(machine_level(lv("ramen_pot")))
    return node("BrothPots", -401, 166, 440, 150, [{"component": "MechineMgr", "_mechineInfo": {"res": R9, "machine": 0}}], children=pots)


def r9_noodles():
    clips = clip_file(R9, "noodle_anim", [clip("Cooking", "spaghetti", 0, tint="#fff0c8"), clip("Done", "spaghetti", 1),
                                           clip("Fail", "spaghetti", 0, tint="#5a3a28")])
    pots = [cook_unit(R9, f"Pot{i}", x, NOODLES, ["@/SobaPlates"], "noodle_pot", {
        "component": "NoddleCooker", "food": "@./Food", "smoke": "@./Smoke", "cookSmoke": "@./Steam", "ultraCook": "@./Ultra"}, [
        node("Food", 0, 10, 120, 100, [{"component": "ClipPlayer", "animationSet": clips}], scale=0.6, active=False),
        pic("Ultra", "snowflake", 44, 50, 0.32), pic("Steam", "dashing_away", 36, 48, 0.32),
        node("Smoke", -20, 48, 128, 128, [img("kitchen/smoke", "#ffffffd8", raycast=False)], scale=0.55, active=False)])
        for i, x in enumerate(HOB_PLACES)]
    for pot in pots: pot["components"].append(machine_level(lv("noodle_pot")))
    return node("NoodlePots", 34, 166, 440, 150, [{"component": "MechineMgr", "_mechineInfo": {"res": R9, "machine": 3}}], children=pots)


def r9_tea():
    # The urn draws itself as the group's picture and sets its cups out beside it, more cups as it is upgraded.
    cups = [node(f"Tea{i}", 0, 0, 128, 128, [img("common/cherry_blossom", raycast=True), {
        "component": "DrinkMechine", "_food": {"res": R9, "food": TEA}, "progress": "@./Bar", "fill": "@./Bar/Fill",
        "instantAnim": "@./Instant", "flyObj": "@.", **BAR}, {
        "component": "CherryBlossomTeaElement", "mechineSps": lv("blossom_tea"),
        "cupSps": em("teacup_without_handle", "cherry_blossom", "teapot"), "defaultSps": em("cherry_blossom")}],
        scale=0.62, children=[instant(), bar(-76)]) for i in range(3)]
    return node("TeaUrn", 548, 206, 170, 140, [img("kitchen/blossom_tea_l0", raycast=False), {
        "component": "DrinkMechineMgr", "_mechineInfo": {"res": R9, "machine": 2}, "startState": "Cook_State"}],
        scale=0.86, children=cups)


ODEN_ICONS = 3


def r9_oden():
    # Tapped when idle, it simmers a batch; each bowl of oden it puts out is tapped straight to a customer.
    icons = [node(f"Bowl{i}", 140 + 86 * i, -8, 128, 128, [
        img(food_lv("oden")[0], raycast=True),
        {"component": "TempFood", "_food": {"res": R9, "dish": ODEN_DISH}, "levelSprites": food_lv("oden")}],
        scale=0.56, active=False) for i in range(ODEN_ICONS)]
    return node("OdenPot", 330, -100, 170, 140, [
        img("kitchen/oden_pot_l0", raycast=True),
        {"component": "PlateMaker", "_mechineInfo": {"res": R9, "machine": 5}, "_ClickEvent": "@.",
         "progress": "@./Bar", "fill": "@./Bar/Fill", "instantAnim": "@./Instant",
         "_TempFoods": [f"@./Bowl{i}" for i in range(ODEN_ICONS)]},
        {"component": "MyClickEvent"},
        {"component": "OdenElementBase", "targetImg": "@.", "foodImg": "@./Food", "levelSps": lv("oden_pot"),
         "foodSps": food_lv("oden")}],
        scale=0.66, children=[pic("Food", "oden", 0, 12, 0.42, active=True), instant(), bar(58)] + icons)


SOBA_PASS_X, SOBA_PLACES, SOBA_SCALE = 352, (-189, -63, 63, 189), 0.8


def soba_pass(first_pass):
    """A second pass for the soba plates, in the first pass's paint, with a lock picture under each plate's place."""
    p = copy.deepcopy(first_pass)
    p["name"] = "SobaPass"
    p["rect"]["anchoredPosition"] = [SOBA_PASS_X, 12]
    p["rect"]["sizeDelta"] = [520, 128]
    for lock, x in zip(p["children"], SOBA_PLACES): lock["rect"]["anchoredPosition"] = [x, 2]
    return p


def condiments():
    """The noodle bar's condiment board between the stoves and the urn: chopsticks, salt and chilli."""
    return [node("Caddy", 330, 130, 210, 50, [img("kitchen/caddy")]),
            pic("Chopsticks", "chopsticks", 272, 156, 0.44, active=True), pic("Salt", "salt", 330, 156, 0.4, active=True),
            pic("Chilli", "hot_pepper", 388, 154, 0.4, active=True)]


def r9_table():
    t = first_kitchen("Table")
    keep = [c for c in t["children"] if c["name"] not in ("EggPans", "Griddles", "Plates", "CoffeeBar", "Sources", "Trush",
                                                          "Hob", "GriddleTop", "Bell", "BinMat", "Caddy", "Salt", "Honey", "Plant")]
    trash = copy.deepcopy(child(t, "Trush"))
    trash["rect"]["anchoredPosition"] = [180, -118]
    mat = copy.deepcopy(child(t, "BinMat"))
    mat["rect"]["anchoredPosition"] = [180, -144]
    xs = (-560, -435, -310, -185, -60, 65)
    sources = node("Sources", 0, 0, 1600, 704, children=[
        source(R9, "BrothBox", xs[0], -118, BROTH, "steaming_bowl", ["@/BrothPots"]),
        source(R9, "EggBox", xs[1], -118, EGG, "egg", ["@/Bowls"]),
        source(R9, "FishCakeBox", xs[2], -118, FISH_CAKE, "fish_cake_with_swirl", ["@/Bowls"]),
        source(R9, "NoodleBox", xs[3], -118, NOODLES, "spaghetti", ["@/NoodlePots"]),
        source(R9, "OnionBox", xs[4], -118, ONION, "leafy_green", ["@/SobaPlates"]),
        source(R9, "ShrimpBox", xs[5], -118, SHRIMP, "fried_shrimp", ["@/SobaPlates"])])
    table = copy.deepcopy(t)
    table["children"] = keep + [hob(t, "BrothHob", -401), hob(t, "NoodleHob", 34), soba_pass(child(t, "Pass")), mat, *condiments(),
                                r9_broth(), r9_noodles(),
                                plate_group(R9, "Bowls", 1, BROTH, "Ramen Broth", -286, BOWL_UNITS, "plate", PASS_PLACES),
                                plate_group(R9, "SobaPlates", 4, NOODLES, "Soba Noodles", SOBA_PASS_X, SOBA_UNITS, "plate", SOBA_PLACES, SOBA_SCALE),
                                r9_tea(), r9_oden(), sources, trash]
    point_selections(table, sources)
    return table


def r9_box():
    b = first_kitchen("Box")
    box = copy.deepcopy(b)
    keep = [c for c in box["children"] if c["name"] not in ("Plate", "Saucer")]

    saucer = copy.deepcopy(child(b, "Saucer"))
    first = child(b, "Saucer")["children"][0]
    saucer["children"] = [food_unit("Tea", TEA, em("cherry_blossom"), 0, 0, 0.5, "@/Saucer"),
                          food_unit("Oden", ODEN, em("oden"), 0, 0, 0.5, "@/Saucer")]
    for unit in saucer["children"]: unit["rect"] = copy.deepcopy(first["rect"])
    box["children"] = [box_plate("Bowl", "Ramen Bowl", 1, BOWL_UNITS), box_plate("Plate", "Soba Plate", 4, SOBA_UNITS), saucer] + keep
    return box


# The ingredients drawn in their three upgrade looks, as tools/KitchenArt/palettes/restaurant09.json lists them.
FOODS = palette_ingredients(R9)
folder = os.path.join(RESTAURANTS, f"res{R9}")
save(folder, "Table.template.json", food_looks(restaurant_paint(r9_table(), R9), FOODS))
save(folder, "Box.template.json", food_looks(r9_box(), FOODS))

"""Restaurant 17, the tropical kitchen (content/Android/restaurants/res17): a roaster (machine 1) filling its own
platters on the pass with roast pork, egg pans (machine 0) and bacon pans (machine 3) frying what goes on them, a
juice press (machine 2) and a cassava-pie oven (machine 4) putting out ready pies, on the first kitchen's counter."""
import copy

from lib import *  # noqa: F401,F403
from kitchen_kit import *  # noqa: F401,F403

R17 = 17
# The ingredients drawn in their three upgrade looks (tools/KitchenArt/palettes/restaurant17.json lists them).
INGREDIENT_LOOKS = ("meat_on_bone", "tropical_drink", "pineapple", "fried_egg", "egg", "pie", "bacon", "mango", "coconut")
PLATTER_UNITS = [(0, "Roast", "meat_on_bone", -14, 6, 0.5), (2, "Pineapple", "pineapple", 30, 18, 0.3), (3, "Egg", "fried_egg", 32, -12, 0.32),
                 (5, "Bacon", "bacon", -36, -18, 0.3), (6, "Mango", "mango", 2, -24, 0.28), (7, "Coconut", "coconut", -34, 20, 0.28)]
PIE_DISH = 4
ROASTER_X, ROASTER_SCALE = 176, 0.8
PIE_X, PIE_ICON_XS = 340, (452, 512, 572)
FIRST_PASS_X = -286


def r17_egg_pans():
    """Egg pans on the hob: the pan shows only while locked and while its egg fries, drawn by the egg's clips."""
    def egg(name, level, phase):
        keys = food_keys("fried_egg", level, "Done" if phase == "done" else "Cooking")
        if phase == "burnt":
            keys = [{"t": 0, "sprite": "kitchen/fried_egg_burnt", "scale": [0.4, 0.4], "offset": [0, 8]},
                    {"t": 0.4, "tint": "#cfcfcf", "ease": "InOutSine"}, {"t": 0.8, "tint": "#ffffff", "ease": "InOutSine"}]
        return {"name": name, "length": 0.8, "parts": [body_part("egg_pan", 0), {"name": "food", "keys": keys}]
                + (level_badges(level) if phase == "done" else [])}
    clips = clip_file(R17, "egg_anim", [egg(f"cooking{d}", int(d) - 1, "cook") for d in "123"]
                      + [egg(f"done{d}", int(d) - 1, "done") for d in "123"] + [egg(f"done{d}", 0, "burnt") for d in "456"])
    pans = []
    for i, x in enumerate(HOB_PLACES):
        pan = cook_unit(R17, f"EggPan{i}", x, 3, ["@/Roaster"], "egg_pan", {
            "component": "EggFlyer", "food": "@./Egg", "smoke": "@./Smoke", "oil": "@./Oil"}, [
            node("Egg", 0, 0, 190, 140, [{"component": "ClipPlayer", "animationSet": clips}], active=False),
            pic("Oil", "sweat_droplets", -40, 34, 0.3), level_badge(),
            node("Smoke", -20, 48, 128, 128, [img("kitchen/smoke", "#ffffffd8", raycast=False)], scale=0.55, active=False)])
        # The pan's own picture shows only while it is locked: a lidded pan.
        pan["components"][0] = img("kitchen/pan_closed_l0", raycast=True)
        pans.append(pan)
    return node("EggPans", -401, 166, 440, 150, [{"component": "MechineMgr", "_mechineInfo": {"res": R17, "machine": 0}}], children=pans)


def r17_bacon_pans():
    pans = []
    for i, x in enumerate(GRIDDLE_PLACES):
        pans.append(cook_unit(R17, f"BaconPan{i}", x, 5, ["@/Roaster"], "bacon_pan", {
            "component": "BaconCookElement", "lockObj": f"@/GriddleTop/Lock{i}", "smoke": "@./Smoke", "oilParticle": "@./Spatter",
            "bacon": "@./Bacon", "oil": "@./Oil", "cookingSprites": em("bacon"), "completeSprites": food_lv("bacon"),
            "overcookSprites": ["kitchen/bacon_burnt"] * 3, "light": "@./Light",
            "lights": ["look/disc", "common/sparkles", "common/glowing_star"], "normalGuo": "kitchen/bacon_pan_l0",
            "ultraGuo": "kitchen/bacon_pan_ultra"}, [
            pic("Oil", "droplet", -36, -24, 0.3),
            node("Light", 0, 0, 90, 90, [img("look/disc", "#fff6d000", raycast=False)], active=False),
            pic("Bacon", "bacon", 0, 4, 0.6),
            pic("Spatter", "sweat_droplets", 36, 36, 0.3), level_badge(),
            node("Smoke", -20, 48, 128, 128, [img("kitchen/smoke", "#ffffffd8", raycast=False)], scale=0.55, active=False)]))
    return node("BaconPans", 34, 166, 400, 150, [{"component": "MechineMgr", "_mechineInfo": {"res": R17, "machine": 3}}], children=pans)


def r17_juice():
    """The juice press: the group's own picture by its level, its three cups placed along its foot by the look."""
    presses = []
    for i in range(3):
        presses.append(node(f"Juice{i}", 0, -28, 70, 80, [img(None, "#ffffff00", raycast=True), {
            "component": "DrinkMechine", "_food": {"res": R17, "food": 1}, "progress": "@./Bar", "fill": "@./Bar/Fill",
            "instantAnim": "@./Instant", "flyObj": "@./Cup", **BAR}, {
            "component": "JuiceMaker", "anim": "@./Pour", "machineSps": lv("juice_press"), "cup": "@./Cup",
            "cupSps": food_lv("tropical_drink"), "defaultCups": em("cup_with_straw")}], children=[
            node("Cup", 0, -4, 128, 128, [img("common/cup_with_straw", raycast=False)], scale=0.4, active=False),
            node("Pour", 0, 30, 120, 100, [{"component": "ClipPlayer", "animationSet": clip_file(R17, "juice_pour", [
                {"name": "animation", "length": 0.6, "parts": [{"name": "drop", "keys": [
                    {"t": 0, "sprite": "common/droplet", "scale": [0.3, 0.3], "offset": [0, 10]},
                    {"t": 0.6, "offset": [0, -14], "ease": "InOutSine"}]}]}])}], active=False),
            instant(), node("Bar", 0, -48, 112, 20, [img("look/bar_back", sliced=True)], scale=0.6, active=False, children=[
                node("Fill", 0, 0, 104, 12, [img("look/bar_green", type="Filled", fillMethod="Horizontal")])])]))
    press = node("JuicePress", 0, 12, 170, 140, [img("kitchen/juice_press_l0", raycast=True), {
        "component": "DrinkMechineMgr", "_mechineInfo": {"res": R17, "machine": 2}, "isPointerTotal": True, "startState": "Cook_State"}],
        scale=1.1, children=presses)
    return node("JuiceBar", 435, 156, 382, 144, [img("kitchen/coffee_bar", raycast=False)], children=[press])


def r17_roaster():
    """The roaster on the second pass: a tap roasts pork onto its open platters along the first pass."""
    clips = clip_file(R17, "roast_anim", [oven_clip(f"animation0{d}", "roaster", (int(d) - 1) % 3, "meat_on_bone",
                                                    "Cooking" if int(d) <= 3 else "Uncook") for d in "123456"])
    boxes = [node(f"Platter{i}", (FIRST_PASS_X + x - ROASTER_X) / ROASTER_SCALE, 0, 150, 120, [
        img("kitchen/plate_l0", raycast=True),
        {"component": "PlateMechine", "targetGraphic": "@.", "mechineLevelIcons": lv("plate"),
         "FoodUnits": [f"@./{n}" for _, n, _, _, _, _ in PLATTER_UNITS]},
        {"component": "PlateDropCheck"}],
        scale=1 / ROASTER_SCALE, children=[food_unit(n, f, em(s), ux, uy, size) for f, n, s, ux, uy, size in PLATTER_UNITS])
        for i, x in enumerate(PASS_PLACES)]
    return node("Roaster", ROASTER_X, 12, 190, 140, [img(None, "#ffffff00", raycast=True), {
        "component": "PlateMaker", "_mechineInfo": {"res": R17, "machine": 1}, "_ClickEvent": "@.",
        "progress": "@./Bar", "fill": "@./Bar/Fill", "instantAnim": "@./Instant",
        "boxes": [f"@./Platter{i}" for i in range(len(boxes))], "baseFood": {"res": R17, "dishOf": [0], "name": "Roast Pork"}},
        {"component": "MyClickEvent"}, {"component": "Roaster", "anim": "@./Anim", "light": "@./Light"}],
        scale=ROASTER_SCALE, children=[
            node("Anim", 0, 0, 190, 140, [{"component": "ClipPlayer", "animationSet": clips}]),
            node("Light", 0, -40, 128, 128, [img("common/fire", raycast=False)], scale=0.4, active=False),
            instant(), bar(-84)] + boxes)


def r17_pie_oven():
    icons = [node(f"Pie{i}", (x - PIE_X) / ROASTER_SCALE, 0, 128, 128, [img("common/pie", raycast=True), {
        "component": "TempFood", "_food": {"res": R17, "dish": PIE_DISH}, "levelSprites": em("pie")}],
        scale=0.5 / ROASTER_SCALE, active=False) for i, x in enumerate(PIE_ICON_XS)]
    return node("PieOven", PIE_X, 12, 170, 140, [img("kitchen/pie_oven_l0", raycast=True), {
        "component": "PlateMaker", "_mechineInfo": {"res": R17, "machine": 4}, "_ClickEvent": "@.",
        "progress": "@./Bar", "fill": "@./Bar/Fill", "instantAnim": "@./Instant", "_TempFoods": [f"@./Pie{i}" for i in range(3)]},
        {"component": "MyClickEvent"}, {"component": "CassavaPieElement", "foodObj": "@./Food", "smoke": "@./Steam"},
        machine_level(lv("pie_oven"))],
        scale=ROASTER_SCALE, children=[pic("Food", "pie", 0, 4, 0.5), pic("Steam", "dashing_away", 36, 44, 0.34), instant(), bar(-84)] + icons)


def r17_table():
    t = first_kitchen("Table")
    keep = [c for c in t["children"] if c["name"] not in ("EggPans", "Griddles", "Plates", "CoffeeBar", "Sources", "Trush",
                                                          "Bell", "BinMat", "Caddy", "Salt", "Honey", "Plant")]
    trash = copy.deepcopy(child(t, "Trush"))
    trash["rect"]["anchoredPosition"] = [520, -118]
    mat = copy.deepcopy(child(t, "BinMat"))
    mat["rect"]["anchoredPosition"] = [520, -144]
    second = second_pass(child(t, "Pass"), "SecondPass", SECOND_PASS_X, SECOND_PASS_PLACES)
    # The roaster and the pie oven stand on it, over one lock for the pie oven, seen while it is locked (and hidden).
    second["components"][0]["sprite"] = "kitchen/shelf"  # no plate places under the machines
    second["children"] = second["children"][:1]
    second["children"][0]["rect"]["anchoredPosition"] = [PIE_X - SECOND_PASS_X, 2]
    sources = node("Sources", 0, 0, 1600, 704, children=[
        source(R17, "EggBox", -512, -118, 3, "egg", ["@/EggPans"]),
        source(R17, "BaconBox", -372, -118, 5, "bacon", ["@/BaconPans"]),
        source(R17, "PineappleBox", -232, -118, 2, "pineapple", ["@/Roaster"]),
        source(R17, "MangoBox", -92, -118, 6, "mango", ["@/Roaster"]),
        source(R17, "CoconutBox", 48, -118, 7, "coconut", ["@/Roaster"])])
    table = copy.deepcopy(t)
    child(table, "Hob")["children"] = []  # an open egg pan is see-through: no lock may show under it
    keep = [child(table, c["name"]) for c in keep]
    table["children"] = keep + [second, mat, r17_egg_pans(), r17_bacon_pans(), r17_roaster(), r17_pie_oven(), r17_juice(), sources, trash]
    point_selections(table, sources)
    return table


def r17_box():
    return order_box([("Plate", "Roast Platter", 1, PLATTER_UNITS)],
                     [("Juice", 1, "tropical_drink"), ("Pie", 4, "pie")])


folder = os.path.join(RESTAURANTS, f"res{R17}")
save(folder, "Table.template.json", food_looks(restaurant_paint(r17_table(), R17), INGREDIENT_LOOKS))
save(folder, "Box.template.json", food_looks(r17_box(), INGREDIENT_LOOKS))

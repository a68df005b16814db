"""Restaurant 5, the ice-cream parlour (content/Android/restaurants/res5): soft-serve cone machines (machine 0) onto
the cone stands (machine 1), a shake bar tapped as a whole (machine 2), an ice shaver filling bowls of its own
(machine 3) and a sundae stand putting out ready sundaes (machine 4), on a counter in the parlour's own colours.

Its first level runs the first ice-cream lesson: source 0 fills a cone machine, the first machine of group 0
hands the cone to the first stand of group 1, source 1 tops it, and the second group of the layout (the shake
bar, second in tree order) serves the shake, dish 2."""
import copy

from lib import *  # noqa: F401,F403
from kitchen_kit import *  # noqa: F401,F403

R5 = 5
CONE, CHOCOLATE, SHAKE, SPRINKLES, ICE, SYRUP, CHERRY, WAFER, SUNDAE = range(9)
SUNDAE_DISH = 10
STAND_UNITS = [(CONE, "Cone", "soft_ice_cream", -16, 6, 0.5), (CHOCOLATE, "Chocolate", "chocolate_bar", 28, 14, 0.3),
               (SPRINKLES, "Sprinkles", "candy", 30, -14, 0.28), (WAFER, "Wafer", "cookie", -36, -18, 0.28)]
BOWL_UNITS = [(ICE, "Ice", "shaved_ice", -12, 6, 0.5), (SYRUP, "Syrup", "strawberry", 28, 14, 0.3),
              (CHERRY, "Cherry", "cherries", 30, -14, 0.3)]

# Where the second pass stands, and its four places: the ice shaver's three bowls, then the sundaes.
RIGHT_PASS_X, RIGHT_PLACES = 352, (-189, -63, 63, 189)
SHAVER_X, SUNDAE_X, MAKER_Y, MAKER_SCALE = 318, 530, 166, 0.8


def r5_cones():
    anim = clip_file(R5, "cone_anim", [clip("Cooking", "soft_ice_cream", 1), clip("Failure", "soft_ice_cream", 0, tint="#8a6454")])
    cones = []
    for i, x in enumerate((-154.5, -19.5, 115.5)):
        cones.append(cook_unit(R5, f"Cone{i}", x, CONE, ["@/Stands"], "cone_open", {
            "component": "ConeMechine", "smoke": "@./Melt", "levelOpens": lv("cone_open"), "levelClose": lv("cone_closed"),
            "ultraCook": "@./Ultra", "food": "@./Food"}, [
            node("Food", 0, -14, 120, 100, [{"component": "ClipPlayer", "animationSet": anim}], scale=0.46, active=False),
            pic("Ultra", "snowflake", 52, 40, 0.3),
            pic("Melt", "droplet", 34, -30, 0.3)]))
    return node("Cones", -401, 166, 440, 150, [{"component": "MechineMgr", "_mechineInfo": {"res": R5, "machine": 0}}], children=cones)


def r5_shakes():
    mix = clip_file(R5, "shake_anim", [clip(f"animation{d}", "glass_of_milk", int(d) - 1) for d in "123"])
    cups = []
    for i, x in enumerate((-120, 0, 120)):
        cups.append(node(f"Shake{i}", x, 0, 100, 140, [img(None, "#ffffff00"), {
            "component": "DrinkMechine", "_food": {"res": R5, "food": SHAKE}, "progress": "@./Bar", "fill": "@./Bar/Fill",
            "instantAnim": "@./Instant", "flyObj": "@./Cup", **BAR}, {
            "component": "FlatScreemElement", "cup": "@./Cup", "machineImg": "@./Machine", "anim": "@./Mix",
            "levelCups": em("tumbler_glass"), "levelDrinks": food_lv("glass_of_milk"),
            "levelMechines": lv("shake_mixer")}], children=[
                node("Machine", 0, 14, 170, 140, [img("kitchen/shake_mixer_l0", raycast=False)], scale=0.62),
                node("Cup", 0, -24, 128, 128, [img("common/tumbler_glass", raycast=False)], scale=0.36, active=False),
                node("Mix", 0, 30, 120, 100, [{"component": "ClipPlayer", "animationSet": mix}], scale=0.4, active=False),
                instant(), bar(-62)]))
    return node("ShakeBar", 34, 156, 382, 144, [img("kitchen/coffee_bar", raycast=True), {
        "component": "DrinkMechineMgr", "_mechineInfo": {"res": R5, "machine": 2}, "isPointerTotal": True, "startState": "Cook_State"}],
        children=place_locks(cups, 4) + cups)


def maker_clips(file, body, idle, working, food):
    """A maker's stand-in figure: its body for the maker level, the food resting or bobbing on it as it works."""
    clips = []
    for d in "123":
        level = int(d) - 1
        for name, moving in ((idle.replace("{0}", d), False), (working.replace("{0}", d), True)):
            s = 0.34 + 0.04 * level
            parts = [{"name": "body", "keys": [{"t": 0, "sprite": f"kitchen/{body}_l{level}", "scale": [1, 1], "offset": [0, 0]}]}]
            keys = [{"t": 0, "sprite": "common/" + food, "scale": [s, s], "offset": [0, 18], "alpha": 1 if moving else 0.5}]
            if moving:
                keys += [{"t": 0.4, "offset": [0, 26], "ease": "InOutSine"}, {"t": 0.8, "offset": [0, 18], "ease": "InOutSine"}]
            parts.append({"name": "food", "keys": keys})
            clips.append({"name": name, "length": 0.8, "parts": parts})
    return clip_file(R5, file, clips)


def maker_parts():
    return [bar(-60), node("Instant", 0, 10, 128, 128, [img("common/high_voltage", raycast=False), {"component": "ClipPlayer"}],
                           scale=0.5, active=False)]


def r5_shaver():
    anim = maker_clips("shaver_anim", "ice_blender", "bingsha_kong{0}", "xuan{0}", "shaved_ice")
    bowls = []
    for i, px in enumerate(RIGHT_PLACES[:3]):
        # On the pass's places, in the maker's own (scaled) units, as large as the stands.
        bowl = plate(R5, f"Bowl{i}", (RIGHT_PASS_X + px - SHAVER_X) / MAKER_SCALE, lv("plate"),
                     [food_unit(n, f, food_lv(s), ux, uy, size) for f, n, s, ux, uy, size in BOWL_UNITS])
        bowl["rect"]["anchoredPosition"][1] = (12 - MAKER_Y) / MAKER_SCALE
        bowl["rect"]["scale"] = 0.8 / MAKER_SCALE
        bowls.append(bowl)
    return node("IceShaver", SHAVER_X, MAKER_Y, 170, 140, [img(None, "#ffffff00", raycast=True), {
        "component": "PlateMaker", "_mechineInfo": {"res": R5, "machine": 3}, "_ClickEvent": "@.", "progress": "@./Bar",
        "fill": "@./Bar/Fill", "instantAnim": "@./Instant", "boxes": [f"@./Bowl{i}" for i in range(3)],
        "baseFood": {"res": R5, "dishOf": [ICE], "name": "Shaved Ice"}},
        {"component": "MyClickEvent"}, {"component": "Blender", "anim": "@./Anim"}], scale=MAKER_SCALE, children=[
        node("Anim", 0, 0, 170, 140, [{"component": "ClipPlayer", "animationSet": anim}])] + maker_parts() + bowls)


def r5_sundaes():
    anim = maker_clips("sundae_anim", "sundae_stand", "Done_{0}", "Cooking_{0}", "ice_cream")
    icons = []
    for i, dx in enumerate((-44, 0, 44)):
        x = (RIGHT_PASS_X + RIGHT_PLACES[3] + dx - SUNDAE_X) / MAKER_SCALE
        icons.append(node(f"Sundae{i}", x, (12 - MAKER_Y) / MAKER_SCALE, 128, 128, [img(food_lv("ice_cream")[0], raycast=True), {
            "component": "TempFood", "_food": {"res": R5, "dish": SUNDAE_DISH}, "levelSprites": food_lv("ice_cream")}],
            scale=0.42, active=False))
    return node("SundaeStand", SUNDAE_X, MAKER_Y, 170, 140, [img(None, "#ffffff00", raycast=True), {
        "component": "PlateMaker", "_mechineInfo": {"res": R5, "machine": 4}, "_ClickEvent": "@.", "progress": "@./Bar",
        "fill": "@./Bar/Fill", "instantAnim": "@./Instant", "_TempFoods": [f"@./Sundae{i}" for i in range(3)]},
        {"component": "MyClickEvent"}, {"component": "SudeaElement", "anim": "@./Anim"}], scale=MAKER_SCALE, children=[
        node("Anim", 0, 0, 170, 140, [{"component": "ClipPlayer", "animationSet": anim}])] + maker_parts() + icons)


def right_pass(first_pass):
    """A second pass for the ice bowls and the sundaes, in the first pass's paint, with a lock under each place."""
    p = copy.deepcopy(first_pass)
    p["name"] = "IcePass"
    p["rect"]["anchoredPosition"] = [RIGHT_PASS_X, 12]
    p["rect"]["sizeDelta"] = [520, 128]
    for lock, x in zip(p["children"], RIGHT_PLACES): lock["rect"]["anchoredPosition"] = [x, 2]
    p["children"] = p["children"][:3]  # the sundaes' place has no lock of its own: the stand shows its own
    return p


def food_looks(tree):
    """Every ingredient picture of a plate (the kit's plates draw the plain picture) in its three upgrade looks."""
    units = [c for c in tree.get("components", ()) if c.get("component") == "FoodUnit"]
    if units and units[0]["foodSprites"][0].startswith("common/"):
        picture = units[0]["foodSprites"][0][len("common/"):]
        units[0]["foodSprites"] = food_lv(picture)
        for c in tree["components"]:
            if c.get("component") == "Image": c["sprite"] = food_lv(picture)[0]
    for n in tree.get("children", ()):
        food_looks(n)
    return tree


def r5_table():
    t = first_kitchen("Table")
    keep = [c for c in t["children"] if c["name"] not in ("EggPans", "Griddles", "Plates", "CoffeeBar", "Sources", "Trush",
                                                          "Bell", "BinMat", "Caddy", "Salt", "Honey", "Plant", "GriddleTop")]
    trash = copy.deepcopy(child(t, "Trush"))
    trash["rect"]["anchoredPosition"] = [420, -118]
    mat = copy.deepcopy(child(t, "BinMat"))
    mat["rect"]["anchoredPosition"] = [420, -144]
    bar_top = copy.deepcopy(child(t, "GriddleTop"))
    bar_top["name"] = "MakerTop"
    bar_top["rect"]["anchoredPosition"] = [435, 156]
    bar_top["rect"]["sizeDelta"] = [382, 144]
    # A lock under each maker, seen while the maker is closed.
    bar_top["children"] = bar_top["children"][:2]
    for lock, x in zip(bar_top["children"], (SHAVER_X - 435, SUNDAE_X - 435)): lock["rect"]["anchoredPosition"][0] = x
    sources = node("Sources", 0, 0, 1600, 704, children=[
        source_lv(R5, "ConeBox", -512, -118, CONE, "soft_ice_cream", ["@/Cones"]),
        source_lv(R5, "ChocolateBox", -372, -118, CHOCOLATE, "chocolate_bar", ["@/Stands"]),
        source_lv(R5, "SprinkleBox", -232, -118, SPRINKLES, "candy", ["@/Stands"]),
        source_lv(R5, "SyrupBox", -92, -118, SYRUP, "strawberry", ["@/IceShaver"]),
        source_lv(R5, "CherryBox", 48, -118, CHERRY, "cherries", ["@/IceShaver"]),
        source_lv(R5, "WaferBox", 188, -118, WAFER, "cookie", ["@/Stands"])])
    table = copy.deepcopy(t)
    # The groups in tree order: the cone machines, the shake bar (the lesson's second group), the stands.
    table["children"] = keep + [bar_top, right_pass(child(t, "Pass")), mat, r5_cones(), r5_shakes(),
                                food_looks(plate_group(R5, "Stands", 1, CONE, "Cone", -286, STAND_UNITS, "plate", PASS_PLACES)),
                                r5_shaver(), r5_sundaes(), sources, trash]
    point_selections(table, sources)
    return table


def box_part(template, name, plate_name, machine, units):
    part = copy.deepcopy(template)
    part["name"] = name
    part["components"] = [c if c.get("component") != "PlateUnit" else
                          {"component": "PlateUnit", "plateName": plate_name, "machineId": machine, "levelSprites": lv("plate")}
                          for c in part["components"]]
    part["children"] = [food_unit(n, f, food_lv(s), ux * 0.9, uy * 0.9, size * 0.9, f"@/{name}") for f, n, s, ux, uy, size in units]
    return part


def saucer(template, name, food, sprite):
    s = copy.deepcopy(template)
    s["name"] = name
    rect = copy.deepcopy(template["children"][0]["rect"])
    s["children"] = [food_unit(sprite, food, food_lv(sprite), 0, 0, 0.5, f"@/{name}")]
    s["children"][0]["rect"] = rect
    s["children"][0]["name"] = name + "Food"
    return s


def r5_box():
    b = first_kitchen("Box")
    box = copy.deepcopy(b)
    keep = [c for c in box["children"] if c["name"] not in ("Plate", "Saucer")]
    plate_node = child(b, "Plate")
    # What flies to the goal on dish levels: a cone, not the first kitchen's egg.
    for c in child(box, "DishIcon")["components"]:
        if c.get("component") == "Image": c["sprite"] = food_lv("soft_ice_cream")[0]
    box["children"] = [box_part(plate_node, "Stand", "Cone Stand", 1, STAND_UNITS),
                       box_part(plate_node, "Bowl", "Ice Bowl", 3, BOWL_UNITS),
                       saucer(child(b, "Saucer"), "Glass", SHAKE, "glass_of_milk"),
                       saucer(child(b, "Saucer"), "Dish", SUNDAE, "ice_cream")] + keep
    return box


folder = os.path.join(RESTAURANTS, f"res{R5}")
save(folder, "Table.template.json", restaurant_paint(r5_table(), R5))
save(folder, "Box.template.json", r5_box())

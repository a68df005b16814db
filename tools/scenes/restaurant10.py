"""Restaurant 10, the chicken grill (content/Android/restaurants/res10): chicken grills (machine 0) filling the
chicken platters (machine 1), a bar of cola fountains (machine 2) and a croquette fryer (machine 3) that fills
croquette boxes of its own, which chilli and salad complete, on the first kitchen's counter."""
import copy

from lib import *  # noqa: F401,F403
from kitchen_kit import *  # noqa: F401,F403

R10 = 10
CHICKEN, COLA, RICE, LEMON, CROQUETTES, CHILI, SALAD = range(7)
# (ingredient, name, sprite, x, y, size) of what a platter or a croquette box can hold
PLATTER_UNITS = [(CHICKEN, "Chicken", "poultry_leg", -14, 6, 0.5), (RICE, "Rice", "cooked_rice", 32, 14, 0.32), (LEMON, "Lemon", "lemon", 30, -16, 0.3)]
BOX_UNITS = [(CROQUETTES, "Croquettes", "falafel", -12, 4, 0.46), (CHILI, "Chili", "hot_pepper", 30, 14, 0.3), (SALAD, "Salad", "green_salad", 30, -16, 0.32)]
GRILL_PLACES = (-135, 0, 135)
GRILL_X = -401


def grill_top(first):
    """The grills' bay: the first kitchen's griddle top, widened for three grills, a lock picture under each place."""
    g = copy.deepcopy(child(first, "GriddleTop"))
    g["name"] = "GrillTop"
    g["rect"]["anchoredPosition"] = [GRILL_X, 156]
    g["rect"]["sizeDelta"] = [450, 144]
    for lock, x in zip(g["children"], GRILL_PLACES): lock["rect"]["anchoredPosition"] = [x, 11]
    return g


def r10_grills():
    grills = [cook_unit(R10, f"Grill{i}", x, CHICKEN, ["@/Platters"], "chicken_grill", {
        "component": "ChickenGillElement", "meat": "@./Food", "cookingSprites": em("poultry_leg"),
        "completeSprites": food_lv("poultry_leg"), "overCookSprites": em("fire"),
        "cookingParticle": "@./Steam", "smoke": "@./Smoke", "lockObj": f"@/GrillTop/Lock{i}"}, [
        pic("Food", "poultry_leg", 0, 8, 0.5), pic("Steam", "dashing_away", 36, 48, 0.32),
        node("Smoke", -20, 48, 128, 128, [img("kitchen/smoke", "#ffffffd8", raycast=False)], scale=0.55, active=False)])
        for i, x in enumerate(GRILL_PLACES)]
    for grill in grills: grill["components"].append(machine_level(lv("chicken_grill")))
    return node("Grills", GRILL_X, 166, 440, 150, [{"component": "MechineMgr", "_mechineInfo": {"res": R10, "machine": 0}}], children=grills)


def r10_cola():
    anim = clip_file(R10, "cola_pour", [clip(f"animation0{d}", "cup_with_straw", int(d) - 1) for d in "123"])
    fountains = [node(f"Cola{i}", x, 4, 170, 140, [img("kitchen/cola_fountain_l0", raycast=True), {
        "component": "DrinkMechine", "_food": {"res": R10, "food": COLA}, "progress": "@./Bar", "fill": "@./Bar/Fill",
        "instantAnim": "@./Instant", "flyObj": "@./Cup", **BAR}, {
        "component": "CokeElement", "cup": "@./Cup", "nullCups": em("tumbler_glass"), "fullCups": food_lv("cup_with_straw"),
        "cokeAnim": "@./Pour", "levelSprite": lv("cola_fountain")}],
        scale=0.66, children=[pic("Cup", "tumbler_glass", 0, -14, 0.44, active=True),
                              node("Pour", 0, -8, 120, 100, [{"component": "ClipPlayer", "animationSet": anim}], scale=0.5, active=False),
                              instant(), bar(-84)]) for i, x in enumerate((-120, 0, 120))]
    return node("ColaBar", 440, 156, 382, 144, [img("kitchen/coffee_bar", raycast=False), {
        "component": "DrinkMechineMgr", "_mechineInfo": {"res": R10, "machine": 2}, "startState": "Cook_State"}], children=place_locks(fountains, 4) + fountains)


BOX_PASS_X, BOX_PLACES, BOX_SCALE = 352, (-189, -63, 63, 189), 0.8
FRYER_X, FRYER_Y = 150, 170


def box_pass(first_pass):
    """A pass for the croquette boxes, in the first pass's paint, with a lock picture under each box's place."""
    p = copy.deepcopy(first_pass)
    p["name"] = "BoxPass"
    p["rect"]["anchoredPosition"] = [BOX_PASS_X, 12]
    p["rect"]["sizeDelta"] = [520, 128]
    for lock, x in zip(p["children"], BOX_PLACES): lock["rect"]["anchoredPosition"] = [x, 2]
    return p


def r10_fryer():
    # Tapped when idle, it fries a batch and lays croquettes in its open boxes (one more box per upgrade).
    fryer_scale = 0.96
    boxes = []
    for i, x in enumerate(BOX_PLACES):
        units = [food_unit(n, f, em(s), ux, uy, size) for f, n, s, ux, uy, size in BOX_UNITS]
        box = plate(R10, f"Box{i}", (BOX_PASS_X + x - FRYER_X) / fryer_scale, units=units, machine_sprites=lv("plate"))
        box["rect"]["anchoredPosition"][1] = (12 - FRYER_Y) / fryer_scale
        box["rect"]["scale"] = BOX_SCALE / fryer_scale
        boxes.append(box)
    return node("CroquetteFryer", FRYER_X, FRYER_Y, 170, 140, [
        img("kitchen/croquette_fryer_l0", raycast=True),
        {"component": "PlateMaker", "_mechineInfo": {"res": R10, "machine": 3}, "_ClickEvent": "@.",
         "progress": "@./Bar", "fill": "@./Bar/Fill", "instantAnim": "@./Instant",
         "boxes": [f"@./Box{i}" for i in range(len(BOX_PLACES))], "baseFood": {"res": R10, "dishOf": [CROQUETTES], "name": "Croquettes"}},
        {"component": "MyClickEvent"},
        {"component": "ChickenCroquettes", "food": "@./Food", "smoke": "@./Smoke"}, machine_level(lv("croquette_fryer"))],
        scale=fryer_scale, children=[pic("Food", "falafel", 0, 10, 0.46), pic("Smoke", "dashing_away", 34, 44, 0.34),
                                     instant(), bar(-80)] + boxes)


def condiments():
    """The grill's condiment board between the grills and the fryer: salt, honey and a lemon."""
    return [node("Caddy", -40, 130, 210, 50, [img("kitchen/caddy")]),
            pic("Salt", "salt", -98, 156, 0.4, active=True), pic("Honey", "honey_pot", -40, 156, 0.44, active=True),
            pic("LemonJar", "lemon", 18, 154, 0.4, active=True)]


def r10_table():
    t = first_kitchen("Table")
    keep = [c for c in t["children"] if c["name"] not in ("EggPans", "Griddles", "Plates", "CoffeeBar", "Sources", "Trush",
                                                          "Hob", "GriddleTop", "Bell", "BinMat", "Caddy", "Salt", "Honey", "Plant")]
    trash = copy.deepcopy(child(t, "Trush"))
    trash["rect"]["anchoredPosition"] = [330, -118]
    mat = copy.deepcopy(child(t, "BinMat"))
    mat["rect"]["anchoredPosition"] = [330, -144]
    xs = (-520, -380, -240, -100, 40)
    sources = node("Sources", 0, 0, 1600, 704, children=[
        source(R10, "ChickenBox", xs[0], -118, CHICKEN, "poultry_leg", ["@/Grills"]),
        source(R10, "RiceBox", xs[1], -118, RICE, "cooked_rice", ["@/Platters"]),
        source(R10, "LemonBox", xs[2], -118, LEMON, "lemon", ["@/Platters"]),
        source(R10, "ChiliBox", xs[3], -118, CHILI, "hot_pepper", ["@/CroquetteFryer"]),
        source(R10, "SaladBox", xs[4], -118, SALAD, "green_salad", ["@/CroquetteFryer"])])
    table = copy.deepcopy(t)
    table["children"] = keep + [grill_top(t), box_pass(child(t, "Pass")), mat, *condiments(), r10_grills(),
                                plate_group(R10, "Platters", 1, CHICKEN, "Grilled Chicken", -286, PLATTER_UNITS, "plate", PASS_PLACES),
                                r10_cola(), r10_fryer(), sources, trash]
    point_selections(table, sources)
    return table


def r10_box():
    b = first_kitchen("Box")
    box = copy.deepcopy(b)
    keep = [c for c in box["children"] if c["name"] not in ("Plate", "Saucer")]

    saucer = copy.deepcopy(child(b, "Saucer"))
    first = child(b, "Saucer")["children"][0]
    saucer["children"] = [food_unit("Cola", COLA, em("cup_with_straw"), 0, 0, 0.5, "@/Saucer")]
    saucer["children"][0]["rect"] = copy.deepcopy(first["rect"])
    box["children"] = [box_plate("Platter", "Chicken Platter", 1, PLATTER_UNITS),
                       box_plate("CroquetteBox", "Croquette Box", 3, BOX_UNITS), saucer] + keep
    return box


# The ingredients drawn in their three upgrade looks, as tools/KitchenArt/palettes/restaurant10.json lists them.
FOODS = palette_ingredients(R10)
folder = os.path.join(RESTAURANTS, f"res{R10}")
save(folder, "Table.template.json", food_looks(restaurant_paint(r10_table(), R10), FOODS))
save(folder, "Box.template.json", food_looks(r10_box(), FOODS))

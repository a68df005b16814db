"""Restaurant 3, the donut shop (content/Android/restaurants/res3): donut fryers (machine 0) on the hob, a dessert
press filling its own boxes with shortcake (machine 3) on the press top, a mocha machine pouring three cups
(machine 2) on the drinks counter and a donut tray group (machine 1) on the pass, on the first kitchen's counter in
the shop's own paint."""
import copy

from lib import *  # noqa: F401,F403
from kitchen_kit import *  # noqa: F401,F403

R3 = 3
DONUT_UNITS = [(0, "Donut", "doughnut", -6, 2, 0.56), (2, "Chocolate", "chocolate_bar", 32, 16, 0.28), (3, "Sprinkles", "candy", -38, 18, 0.28),
               (4, "Strawberry", "strawberry", 34, -16, 0.28), (5, "Custard", "custard", -36, -18, 0.28)]
CAKE_UNITS = [(6, "Shortcake", "shortcake", -4, 4, 0.6), (7, "Cherries", "cherries", 30, 18, 0.32)]


def r3_fryers():
    fryers = []
    for i, x in enumerate((-154.5, -19.5, 115.5)):
        fryers.append(cook_unit(R3, f"Fryer{i}", x, 0, ["@/Plates"], "donut_fryer", {
            "component": "DonutElement", "donut": "@./Donut", "donut_cook": "common/doughnut", "donut_complete": "common/doughnut",
            "donut_overcook": "kitchen/bacon_burnt", "smoke": "@./Smoke", "anim": "@./Bubbles"}, [
            pic("Bubbles", "sweat_droplets", 0, -30, 0.4),
            # The donut bobs in the oil around y 33.6 (the look's own rest height), so the fryer's picture sits under it.
            node("Donut", 0, 33.6, 128, 128, [img("common/doughnut", raycast=False)], scale=0.6, active=False),
            node("Smoke", -20, 48, 128, 128, [img("kitchen/smoke", "#ffffffd8", raycast=False)], scale=0.55, active=False)]))
    for fryer in fryers: fryer["components"].append(machine_level(lv("donut_fryer")))
    return node("Fryers", -401, 166, 440, 150, [{"component": "MechineMgr", "_mechineInfo": {"res": R3, "machine": 0}}], children=fryers)


PRESS_X, BOX_XS = -66, (70, 138, 206)
PRESS_SCALE = 0.9


def r3_press():
    """The dessert press: a tap starts a batch that puts shortcake into its open boxes beside it, cherries go on top."""
    boxes = [node(f"Box{i}", (x - PRESS_X) / PRESS_SCALE, -6, 150, 120, [
        img("kitchen/plate_l0", raycast=True),
        {"component": "PlateMechine", "targetGraphic": "@.", "mechineLevelIcons": lv("plate"),
         "FoodUnits": [f"@./{n}" for _, n, _, _, _, _ in CAKE_UNITS]},
        {"component": "PlateDropCheck"}],
        scale=0.5 / PRESS_SCALE, children=[food_unit(n, f, food_lv(s), ux, uy, size) for f, n, s, ux, uy, size in CAKE_UNITS])
        for i, x in enumerate(BOX_XS)]
    plates = [pic(f"Plate{i}", "shortcake", -36 + 36 * i, -34, 0.24, active=True) for i in range(3)]
    return node("DessertPress", PRESS_X, 160, 170, 140, [
        img("kitchen/dessert_press_l0", raycast=True),
        {"component": "PlateMaker", "_mechineInfo": {"res": R3, "machine": 3}, "_ClickEvent": "@.",
         "progress": "@./Bar", "fill": "@./Bar/Fill", "instantAnim": "@./Instant",
         "boxes": [f"@./Box{i}" for i in range(3)], "baseFood": {"res": R3, "dishOf": [6], "name": "Shortcake"}},
        {"component": "MyClickEvent"},
        {"component": "DessertMaker", "machineOpenSps": lv("dessert_press"), "machineCloseSps": lv("cake_oven"), "machineImg": "@.",
         "plateImg": [f"@./Plate{i}" for i in range(3)], "plateLevel": em("shortcake", "shortcake", "birthday_cake")}],
        scale=PRESS_SCALE, children=plates + [instant(), bar(-86)] + boxes)


def r3_press_top(top):
    """The press top: the first kitchen's griddle top with a lock where the press stands and one in each box's
    place, seen while the box is locked (and hidden)."""
    t = copy.deepcopy(top)
    t["name"] = "PressTop"
    lock = copy.deepcopy(t["children"][0])
    lock["rect"]["anchoredPosition"] = [PRESS_X - 34, 11]
    tx, ty = t["rect"]["anchoredPosition"]
    box_locks = [node(f"BoxLock{i}", x - tx, 160 - 6 * PRESS_SCALE - ty, 128, 128, [img("common/locked", "#ffffffd0", raycast=False)], scale=0.3)
                 for i, x in enumerate(BOX_XS)]
    t["children"] = [lock] + box_locks
    return t


def r3_mocha():
    """The mocha machine: the group's own picture, its three cups placed along its foot by the look."""
    cups = []
    for i, x in enumerate((-90, -12, 71.5)):
        cups.append(node(f"Mocha{i}", x, -36, 70, 80, [img(None, "#ffffff00", raycast=True), {
            "component": "DrinkMechine", "_food": {"res": R3, "food": 1}, "progress": "@./Bar", "fill": "@./Bar/Fill",
            "instantAnim": "@./Instant", "flyObj": "@./Cup", **BAR}, {
            "component": "MochaElement", "cup": "@./Cup", "tea": "@./Pour", "nullCups": em("teacup_without_handle"),
            "fullCups": food_lv("glass_of_milk"), "mechineSprites": lv("mocha_bar")}], children=[
            node("Cup", 0, -4, 128, 128, [img("common/teacup_without_handle", raycast=False)], scale=0.42),
            pic("Pour", "droplet", 0, 36, 0.22),
            instant(), node("Bar", 0, -48, 112, 20, [img("look/bar_back", sliced=True)], scale=0.6, active=False, children=[
                node("Fill", 0, 0, 104, 12, [img("look/bar_green", type="Filled", fillMethod="Horizontal")])])]))
    machine = node("MochaMachine", 0, 16, 170, 140, [img("kitchen/mocha_bar_l0", raycast=True), {
        "component": "DrinkMechineMgr", "_mechineInfo": {"res": R3, "machine": 2}, "startState": "Cook_State"}], children=cups)
    return node("MochaBar", 435, 156, 382, 144, [img("kitchen/coffee_bar", raycast=False)], children=[machine])


def r3_table():
    t = first_kitchen("Table")
    keep = [c for c in t["children"] if c["name"] not in ("EggPans", "Griddles", "Plates", "CoffeeBar", "Sources", "Trush", "GriddleTop",
                                                          "BinMat", "Salt", "Honey")]
    trash = copy.deepcopy(child(t, "Trush"))
    trash["rect"]["anchoredPosition"] = [420, -118]
    mat = copy.deepcopy(child(t, "BinMat"))
    mat["rect"]["anchoredPosition"] = [420, -144]
    treats = [pic("Lollipop", "lollipop", 470, 8, 0.32, active=True), pic("Cookie", "cookie", 524, 4, 0.3, active=True)]
    sources = node("Sources", 0, 0, 1600, 704, children=[
        source_lv(R3, "DonutBox", -512, -118, 0, "doughnut", ["@/Fryers"]),
        source_lv(R3, "ChocolateBox", -372, -118, 2, "chocolate_bar", ["@/Plates"]),
        source_lv(R3, "SprinklesBox", -232, -118, 3, "candy", ["@/Plates"]),
        source_lv(R3, "StrawberryBox", -92, -118, 4, "strawberry", ["@/Plates"]),
        source_lv(R3, "CustardBox", 48, -118, 5, "custard", ["@/Plates"]),
        source_lv(R3, "CherriesBox", 188, -118, 7, "cherries", ["@/DessertPress"])])
    table = copy.deepcopy(t)
    table["children"] = keep + treats + [mat, r3_press_top(child(t, "GriddleTop")), r3_fryers(), r3_press(),
                                         plate_group(R3, "Plates", 1, 0, "Donut", -286, DONUT_UNITS, "plate", PASS_PLACES),
                                         r3_mocha(), sources, trash]
    point_selections(table, sources)
    return table


def r3_box():
    b = first_kitchen("Box")
    box = copy.deepcopy(b)
    keep = [c for c in box["children"] if c["name"] not in ("Plate", "Saucer")]

    def plate_part(name, plate_name, machine, units):
        part = copy.deepcopy(child(b, "Plate"))
        part["name"] = name
        part["components"] = [c if c.get("component") != "PlateUnit" else
                              {"component": "PlateUnit", "plateName": plate_name, "machineId": machine, "levelSprites": lv("plate")}
                              for c in part["components"]]
        part["children"] = [food_unit(n, f, food_lv(s), ux * 0.9, uy * 0.9, size * 0.9, "@/" + name) for f, n, s, ux, uy, size in units]
        return part

    saucer = copy.deepcopy(child(b, "Saucer"))
    first = child(b, "Saucer")["children"][0]
    saucer["children"] = [food_unit("Mocha", 1, food_lv("glass_of_milk"), 0, 0, 0.5, "@/Saucer")]
    saucer["children"][0]["rect"] = copy.deepcopy(first["rect"])
    box["children"] = [plate_part("Plate", "Donut Tray", 1, DONUT_UNITS), plate_part("CakeBox", "Dessert Box", 3, CAKE_UNITS), saucer] + keep
    return box


folder = os.path.join(RESTAURANTS, f"res{R3}")
LOOKS = palette_ingredients(R3)
save(folder, "Table.template.json", food_looks(restaurant_paint(r3_table(), R3), LOOKS))
save(folder, "Box.template.json", food_looks(r3_box(), LOOKS))

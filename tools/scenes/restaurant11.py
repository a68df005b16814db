"""Restaurant 11, the fish bar (content/Android/restaurants/res11): salmon boards (machine 0) and, later, tuna
boards (machine 3) cut fish onto the rice boards (machine 1, a mixer starting every mix from sushi rice), which
hand a finished mix to the sushi rollers (machine 4, whole-dish cookers); a roll nobody takes waits on the roll
plates (machine 5). A blossom-tea urn (machine 2) pours green tea. On the first kitchen's counter."""
import copy

from lib import *  # noqa: F401,F403
from kitchen_kit import *  # noqa: F401,F403

R11 = 11
SALMON, TEA, RICE, CUCUMBER, TUNA, EGG, AVOCADO = range(7)
NAMES = {SALMON: "Salmon", RICE: "Rice", CUCUMBER: "Cucumber", TUNA: "Tuna", EGG: "Egg", AVOCADO: "Avocado"}
SPRITES = {SALMON: "fish", RICE: "cooked_rice", CUCUMBER: "cucumber", TUNA: "tropical_fish", EGG: "egg", AVOCADO: "avocado"}
# Where each ingredient lies on a rice board, a roll plate and an order box's plate: x, y, scale.
PLACES = {RICE: (0, 0, 0.56), SALMON: (-30, 14, 0.4), TUNA: (-30, 14, 0.4), CUCUMBER: (30, 16, 0.34), EGG: (30, -14, 0.32),
          AVOCADO: (-26, -18, 0.34)}
TOPPINGS = (SALMON, TUNA, CUCUMBER, EGG, AVOCADO)
# The finished roll's picture of each ingredient (cut fish as sushi, rice as a rice ball), in its three upgrade looks.
ROLLED = {SALMON: "sushi", TUNA: "sushi", RICE: "rice_ball", CUCUMBER: "cucumber", EGG: "egg", AVOCADO: "avocado"}


def units(ids, binder=None, active=False, scale=1.0):
    out = []
    for i in ids:
        x, y, s = PLACES[i]
        out.append(food_unit(NAMES[i], i, em(SPRITES[i]), x * scale, y * scale, s * scale, binder))
        if active: out[-1].pop("active", None)
    return out


def board_unit(name, x, food, receivers, body, skin, stem):
    anim = clip_file(R11, f"{skin}_cut", [clip(stem + d, SPRITES[food], int(d) - 1, tint="#ffe2d2") for d in "123"])
    return cook_unit(R11, name, x, food, receivers, body, {
        "component": skin, "foodImg": "@./Food", "foodCompleteSps": food_lv("sushi"), "foodOverCookSps": em("fire"),
        "foodAnim": "@./Knife", "ultraCook": "@./Ultra", "machineSps": lv(body)}, [
        pic("Food", "sushi", 0, 8, 0.5),
        node("Knife", 0, 8, 120, 100, [{"component": "ClipPlayer", "animationSet": anim}], scale=0.6, active=False),
        pic("Ultra", "snowflake", 44, 50, 0.32)])


BOARD_PLACES = (-70, 70)


def r11_boards(name, x, machine, food, body, skin, stem):
    boards = [board_unit(f"Board{i}", bx, food, ["@/RiceBoards"], body, skin, stem) for i, bx in enumerate(BOARD_PLACES)]
    return node(name, x, 166, 300, 150, [{"component": "MechineMgr", "_mechineInfo": {"res": R11, "machine": machine}}], children=boards)


RICE_X, RICE_PLACES = -390, (-100, 100)


def board_rests():
    """A tray under each rice board's place with a lock picture, which the board covers once it is open."""
    return node("BoardRests", RICE_X, 14, 400, 140, children=[
        node(f"Rest{i}", x, 0, 120, 90, [img("kitchen/tray")], scale=1.3, children=[
            node("Lock", 0, 2, 128, 128, [img("common/locked", "#ffffffd0")], scale=0.36)]) for i, x in enumerate(RICE_PLACES)])


def r11_rice_boards():
    boards = []
    for i, x in enumerate(RICE_PLACES):
        sprites = em("rice_ball", "rice_ball", "bento_box") * 3
        boards.append(node(f"RiceBoard{i}", x, 0, 170, 140, [
            img("kitchen/onigiri_board_l0", raycast=True),
            {"component": "FoodMixMachine", "baseFood": {"res": R11, "food": RICE}, "mainFoods": [SALMON, TUNA],
             "onSendFood": {"receivers": ["@/Rollers"]}},
            {"component": "OnigiriElement", "targetGraphes": [f"@./Ball{k}" for k in range(3)], "levelSps": sprites},
            machine_level(lv("onigiri_board"))],
            scale=0.96, children=[
                # The board always holds its base, so the rice is part of the board; its three balls show its level.
                *[node(f"Ball{k}", -50 + 50 * k, 44, 128, 128, [img("common/rice_ball", raycast=False)], scale=0.22) for k in range(3)],
                node("Rice", 0, -4, 128, 128, [img("common/cooked_rice", raycast=False)], scale=0.52)]
            + units(TOPPINGS)))
    return node("RiceBoards", RICE_X, 20, 400, 140, [{"component": "FoodMixMechineMgr", "_mechineInfo": {"res": R11, "machine": 1}}],
                children=boards)


def view(food, sprite, x, y, size=0.34):
    return node(NAMES[food], x, y, 128, 128, [img("common/" + sprite, raycast=False), {
        "component": "FoodElementView", "id": food, "foodName": NAMES[food], "target": "@.",
        "cookingSps": em(SPRITES[food]), "completeingSps": food_lv(sprite), "overcookSps": em("fire")}], scale=size, active=False)


def r11_rollers():
    rollers = []
    order = (RICE, SALMON, TUNA, CUCUMBER, EGG, AVOCADO)
    for i, x in enumerate((-72, 72)):
        rollers.append(node(f"Roller{i}", x, 0, 170, 140, [
            img("kitchen/roll_mat_l0", raycast=True),
            {"component": "FoodCookMachine", "progress": "@./Bar", "fill": "@./Bar/Fill", "instantAnim": "@./Instant",
             "food": "@.", "onSendFood": {"receivers": ["@/RollPlates"]}, **BAR},
            {"component": "DropClickEvent"},
            {"component": "RollElement", "cookFood": "@./Open", "completeFood": "@./Rolled", "roll": "@./Roll", "cookAnim": "@./Mat",
             "machineSps": lv("roll_mat")}],
            scale=0.74, children=[
                node("Open", 0, 6, 100, 100, active=False, children=[view(f, SPRITES[f], -50 + 20 * k, 0) for k, f in enumerate(order)]),
                node("Rolled", 0, 6, 100, 100, active=False, children=[view(f, ROLLED[f], -40 + 16 * k, 0, 0.3) for k, f in enumerate(order)]),
                pic("Roll", "roll_of_paper", 0, 6, 0.4),
                node("Mat", 0, -30, 120, 40, [{"component": "ClipAnimation", "clip": "rolling", "playAutomatically": False, "loop": True,
                                               "animationSet": clip_file(R11, "roll_anim", [clip("rolling", "chopsticks", 0)])}]),
                instant(), bar(-84)]))
    return node("Rollers", 150, 166, 300, 150, [{"component": "MechineMgr", "_mechineInfo": {"res": R11, "machine": 4}}], children=rollers)


def r11_tea():
    # The urn draws itself as the group's picture and sets its cups out beside it, more cups as it is upgraded.
    cups = [node(f"Tea{i}", 0, 0, 128, 128, [img("common/teacup_without_handle", raycast=True), {
        "component": "DrinkMechine", "_food": {"res": R11, "food": TEA}, "progress": "@./Bar", "fill": "@./Bar/Fill",
        "instantAnim": "@./Instant", "flyObj": "@.", **BAR}, {
        "component": "CherryBlossomTeaElement", "mechineSps": lv("blossom_tea"),
        "cupSps": food_lv("teacup_without_handle"), "defaultSps": em("cherry_blossom")}],
        scale=0.62, children=[instant(), bar(-76)]) for i in range(3)]
    return node("TeaUrn", 548, 206, 170, 140, [img("kitchen/blossom_tea_l0", raycast=False), {
        "component": "DrinkMechineMgr", "_mechineInfo": {"res": R11, "machine": 2}, "startState": "Cook_State"}],
        scale=0.86, children=cups)


PLATE_X, PLATE_PLACES, PLATE_SCALE = 352, (-189, -63, 63, 189), 0.8


def r11_roll_plates():
    plates = []
    for i, x in enumerate(PLATE_PLACES):
        p = plate(R11, f"Plate{i}", x, lv("plate"), units((RICE,) + TOPPINGS))
        p["components"][1]["component"] = "FoodPlateMachine"
        p["rect"]["scale"] = PLATE_SCALE
        plates.append(p)
    return node("RollPlates", PLATE_X, 12, 480, 130, [{"component": "PlateMechineMgr", "_mechineInfo": {"res": R11, "machine": 5},
                                                         "baseFood": {"res": R11, "dishOf": [RICE], "name": "Sushi Rice"}}], children=plates)


def plate_pass(first_pass):
    """The roll plates' pass, in the first pass's paint, with a lock picture under each plate's place."""
    p = copy.deepcopy(first_pass)
    p["name"] = "PlatePass"
    p["rect"]["anchoredPosition"] = [PLATE_X, 12]
    p["rect"]["sizeDelta"] = [520, 128]
    for lock, x in zip(p["children"], PLATE_PLACES): lock["rect"]["anchoredPosition"] = [x, 2]
    return p


def board_bay(first, name, x):
    g = copy.deepcopy(child(first, "GriddleTop"))
    g["name"] = name
    g["rect"]["anchoredPosition"] = [x, 156]
    g["rect"]["sizeDelta"] = [300, 144]
    for lock, lx in zip(g["children"], BOARD_PLACES): lock["rect"]["anchoredPosition"] = [lx, 11]
    g["children"] = g["children"][:len(BOARD_PLACES)]
    return g


def r11_table():
    t = first_kitchen("Table")
    keep = [c for c in t["children"] if c["name"] not in ("EggPans", "Griddles", "Plates", "CoffeeBar", "Sources", "Trush", "Pass",
                                                          "Hob", "GriddleTop", "Bell", "BinMat", "Caddy", "Salt", "Honey", "Plant")]
    trash = copy.deepcopy(child(t, "Trush"))
    trash["rect"]["anchoredPosition"] = [330, -118]
    mat = copy.deepcopy(child(t, "BinMat"))
    mat["rect"]["anchoredPosition"] = [330, -144]
    xs = (-520, -380, -240, -100, 40)
    sources = node("Sources", 0, 0, 1600, 704, children=[
        source(R11, "SalmonBox", xs[0], -118, SALMON, "fish", ["@/SalmonBoards"]),
        source(R11, "TunaBox", xs[1], -118, TUNA, "tropical_fish", ["@/TunaBoards"]),
        source(R11, "CucumberBox", xs[2], -118, CUCUMBER, "cucumber", ["@/RiceBoards"]),
        source(R11, "EggBox", xs[3], -118, EGG, "egg", ["@/RiceBoards"]),
        source(R11, "AvocadoBox", xs[4], -118, AVOCADO, "avocado", ["@/RiceBoards"])])
    table = copy.deepcopy(t)
    table["children"] = keep + [plate_pass(child(t, "Pass")), board_bay(t, "SalmonBay", -480), board_bay(t, "TunaBay", -160), board_rests(), mat,
                                                           r11_boards("SalmonBoards", -480, 0, SALMON, "salmon_board", "SalmonMaker", "sashimiLeft0"),
                                                           r11_boards("TunaBoards", -160, 3, TUNA, "tuna_board", "TunaMaker", "sashimiRight0"),
                                                           r11_rice_boards(), r11_rollers(), r11_roll_plates(), r11_tea(), sources, trash]
    point_selections(table, sources)
    return table


def r11_box():
    b = first_kitchen("Box")
    box = copy.deepcopy(b)
    keep = [c for c in box["children"] if c["name"] not in ("Plate", "Saucer")]
    p = copy.deepcopy(child(b, "Plate"))
    p["name"] = "Plate"
    p["components"] = [c if c.get("component") != "PlateUnit" else
                       {"component": "PlateUnit", "plateName": "Roll Plate", "machineId": 5, "levelSprites": lv("plate")}
                       for c in p["components"]]
    p["children"] = units((RICE,) + TOPPINGS, binder="@/Plate", active=True, scale=0.9)
    saucer = copy.deepcopy(child(b, "Saucer"))
    first = child(b, "Saucer")["children"][0]
    saucer["children"] = [food_unit("Tea", TEA, em("teacup_without_handle"), 0, 0, 0.5, "@/Saucer")]
    saucer["children"][0]["rect"] = copy.deepcopy(first["rect"])
    box["children"] = [p, saucer] + keep
    return box


# The ingredients drawn in their three upgrade looks, as tools/KitchenArt/palettes/restaurant11.json lists them.
FOODS = palette_ingredients(R11)
folder = os.path.join(RESTAURANTS, f"res{R11}")
save(folder, "Table.template.json", food_looks(restaurant_paint(r11_table(), R11), FOODS))
save(folder, "Box.template.json", food_looks(r11_box(), FOODS))

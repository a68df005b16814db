"""The kitchen labs (content/Android/labs/<name>): a layout, order boxes and designer records of each lab's own,
so that a kind of machine can be played before a restaurant uses it. Each lab is written from one table of
ingredients, dishes and machines, so its records and its layout always agree."""
import os

from lib import *  # noqa: F401,F403

LABS = os.path.join(ROOT, "content", "Android", "labs")

BAR = {"p_green": "look/bar_back", "f_green": "look/bar_green", "p_red": "look/bar_back",
       "f_yellow": "look/bar_orange", "f_red": "look/bar_red"}


def food_record(id, name, coins, icon, main=False):
    steps = [(0, 0, coins), (150, 10, coins + 2), (450, 25, coins + 4)]
    return {"isMainDish": main, "id": id, "foodName": name, "upgradeInfo": [
        {"costCoins": cost, "rewardExp": exp, "rewardCoins": c, "unlockLevel": {"levelIndex": 1}, "icon": icon}
        for cost, exp, c in steps]}


def machine_record(id, name, icon, seconds, counts):
    return {"id": id, "mechineName": name, "levelUpInfo": [
        {"costCoins": cost, "rewardExp": exp, "icon": icon, "seconds": s, "count": n, "unlockLevel": {"levelIndex": 1}}
        for cost, exp, s, n in zip((0, 200, 600), (0, 12, 30), seconds, counts)]}


def caption(y, size=14):
    """The lab's caption under a unit: its class and state, kept current."""
    return node("Caption", 0, y, 150, 40, [text("", size, INK, bold=True), outline("#fff8eaff", 2), {"component": "UnitCaption"}])


def bar(y):
    return node("Bar", 0, y, 112, 20, [img("look/bar_back", sliced=True)], active=False, children=[
        node("Fill", 0, 0, 104, 12, [img("look/bar_green", type="Filled", fillMethod="Horizontal")])])


def food_unit(name, food_id, sprite, x, y, scale, binder=None, active=False):
    comps = [img(sprite), {"component": "FoodUnit", "foodId": food_id, "foodSprites": [sprite] * 3}]
    if binder: comps.append({"component": "PlateBinder", "plate": binder})
    return node(name, x, y, 128, 128, comps, scale=scale, active=active)


def counter(children):
    """The worktop the machines stand on, its front edge, and the shelf of sources below."""
    return [
        node("Worktop", 0, 102, 1600, 320, [img("kitchen/worktop")]),
        node("CounterEdge", 0, 247, 1600, 30, [img("kitchen/counter_edge")]),
        node("Shelf", 0, -205, 1600, 294, [img("kitchen/wood")]),
        node("ShelfEdge", 0, -61, 1600, 8, [img("look/box", "#7a4e2cff")]),
    ] + children


def source(lab, name, food_id, sprite, x, receiver):
    return node(name, x, -104, 120, 90, [
        img("kitchen/tray", raycast=True),
        {"component": "Selection", "_food": {"lab": lab, "food": food_id}, "targetGraphic": "@./Icon",
         "levelSprite": [sprite] * 3, "onGetFood": {"receivers": [receiver]}}],
        children=[node("Icon", 0, 4, 128, 128, [img(sprite)], scale=0.56), caption(-56)])


# ---------------------------------------------------------------- kitchen-mixers

MIX = "kitchen-mixers"
RICE, SALMON, EGG, SHRIMP, CUCUMBER = range(5)
MIX_FOODS = [  # id, name, coins, sprite, main
    (RICE, "Rice", 3, "cooked_rice", False),
    (SALMON, "Salmon", 6, "fish", True),
    (EGG, "Egg", 4, "egg", False),
    (SHRIMP, "Shrimp", 7, "shrimp", True),
    (CUCUMBER, "Cucumber", 4, "cucumber", False),
]
MIX_DISHES = [("Salmon Rice Ball", [RICE, SALMON]), ("Shrimp Rice Ball", [RICE, SHRIMP]),
              ("Salmon and Egg Ball", [RICE, SALMON, EGG]), ("Shrimp and Cucumber Roll", [RICE, SHRIMP, CUCUMBER])]
MIX_BOARD, MIX_ROLLER, MIX_PLATES = 0, 1, 2
# Where each ingredient lies on a board, a dish plate and an order box's plate: x, y, scale.
MIX_PLACES = {RICE: (0, 0, 0.62), SALMON: (-30, 14, 0.42), EGG: (32, 16, 0.36), SHRIMP: (-28, -16, 0.42), CUCUMBER: (30, -14, 0.4)}


def mix_records():
    foods = {"foods": [food_record(i, n, c, s, m) for i, n, c, s, m in MIX_FOODS],
             "totalFoods": [{"foodName": n, "extendFoods": of} for n, of in MIX_DISHES]}
    mechines = {"mechines": [
        machine_record(MIX_BOARD, "Rice Board", "rice_ball", (0, 0, 0), (2, 2, 2)),
        machine_record(MIX_ROLLER, "Rice Roller", "sushi", (5, 4, 3), (2, 2, 2)),
        machine_record(MIX_PLATES, "Roll Plates", "fork_and_knife_with_plate", (0, 0, 0), (4, 4, 4))]}
    part = {"winTarget": {"coin": 60, "dishCount": 0, "leaveCount": 0, "timeLimit": 0, "overCookedCount": 0,
                          "likesCount": 0, "discardCount": 0},
            "customerCount": 5, "reward": {"hasKey": False, "extraCoin": 0},
            "dishes": [{"foodIndex": 0, "count": 2}, {"foodIndex": 1, "count": 1}, {"foodIndex": 2, "count": 2},
                       {"foodIndex": 3, "count": 2}],
            "defaultFoods": []}
    return foods, mechines, part


def mix_units(binder=None, active=False, scale=1.0, skip=()):
    units = []
    for i, name, _, sprite, _ in MIX_FOODS:
        if i in skip: continue
        x, y, s = MIX_PLACES[i]
        units.append(food_unit(name, i, "common/" + sprite, x * scale, y * scale, s * scale, binder, active))
    return units


def mix_table():
    lab = MIX
    mixers = node("Mixers", -390, 150, 400, 140, [
        {"component": "FoodMixMechineMgr", "_mechineInfo": {"lab": lab, "machine": MIX_BOARD}}], children=[
        node(f"Mixer{i}", x, 0, 170, 120, [
            img("kitchen/mix_board_l0", raycast=True),
            {"component": "FoodMixMachine", "baseFood": {"lab": lab, "food": RICE}, "mainFoods": [SALMON, SHRIMP],
             "onSendFood": {"receivers": ["@/Rollers"]}}],
            # The board always holds its base, so the rice is part of the board.
            children=[node("Rice", 0, 2, 128, 128, [img("common/cooked_rice")], scale=0.62)]
            + mix_units(skip=(RICE,)) + [caption(-80)])
        for i, x in enumerate((-110, 110))])
    rollers = node("Rollers", 390, 172, 420, 150, [
        {"component": "MechineMgr", "_mechineInfo": {"lab": lab, "machine": MIX_ROLLER}}], children=[
        node(f"Roller{i}", x, 0, 160, 150, [
            img("kitchen/dish_cooker_l0", raycast=True),
            dict({"component": "FoodCookMachine", "progress": "@./Bar", "fill": "@./Bar/Fill",
                  "instantAnim": "@./Instant", "food": "@.", "onSendFood": {"receivers": ["@/DishPlates"]}}, **BAR),
            {"component": "DropClickEvent"}],
            scale=0.75, children=[
                node("Instant", 0, 10, 128, 128, [img("common/high_voltage"), {"component": "ClipPlayer"}], scale=0.6, active=False),
                bar(-86), caption(-112)])
        for i, x in enumerate((-110, 110))])
    plates = node("DishPlates", 260, 2, 680, 128, [
        img("kitchen/pass"),
        {"component": "PlateMechineMgr", "_mechineInfo": {"lab": lab, "machine": MIX_PLATES},
         "baseFood": {"lab": lab, "dishOf": [RICE], "name": "Rice"}}], children=[
        node(f"Plate{i}", x, 0, 150, 120, [
            img("kitchen/plate_l0", raycast=True),
            {"component": "FoodPlateMachine", "targetGraphic": "@.",
             "mechineLevelIcons": ["kitchen/plate_l0", "kitchen/plate_l1", "kitchen/plate_l2"]},
            {"component": "PlateDropCheck"}],
            children=mix_units() + [caption(-48, 12)])
        for i, x in enumerate((-240, -80, 80, 240))])
    sources = node("Sources", 0, 0, 10, 10, children=[
        source(lab, name + "Box", i, "common/" + sprite, x, "@/Mixers")
        for (i, name, _, sprite, _), x in zip(MIX_FOODS[1:], (-384, -128, 128, 384))])
    children = counter([
        node("BinMat", -170, -14, 110, 60, [img("kitchen/bin_mat")]),
        mixers, rollers, plates, sources,
        node("Trush", -170, 12, 128, 128, [img("common/wastebasket")], scale=0.5),
    ])
    return {"name": "Table", "rect": {"sizeDelta": [1600, 704]},
            "components": [{"component": "TableMgr",
                            "selections": [f"@/Sources/{name}Box" for _, name, _, _, _ in MIX_FOODS[1:]],
                            "discardIcon": "@/Trush", "openSprite": "common/collision", "closeSprite": "common/wastebasket"}],
            "children": children}


def mix_box():
    plate = node("Plate", 0, 0, 150, 120, [
        img("kitchen/plate_l0"),
        {"component": "PlateUnit", "plateName": "Roll Plate", "machineId": MIX_PLATES,
         "levelSprites": ["kitchen/plate_l0", "kitchen/plate_l1", "kitchen/plate_l2"]}],
        scale=0.6, children=mix_units(binder="@/Plate", active=True))
    return {"name": "Box", "rect": {"sizeDelta": [96, 84]},
            "components": [{"component": "CustomerFood", "dishIcon": "@/DishIcon", "mask": "@/Mask"}],
            "children": [
                plate,
                node("DishIcon", 0, 0, 128, 128, [img("common/rice_ball")], scale=0.4, children=[
                    node("xx", 0, 0, 128, 128, [img("common/locked")], scale=0.5)]),
                node("Mask", 0, 0, 96, 84, [img("look/disc", "#ffffffcc")])]}


def write_lab(name, records, table, box):
    folder = os.path.join(LABS, name)
    foods, mechines, part = records
    save(folder, "FoodConfig.json", foods)
    save(folder, "MechineConfig.json", mechines)
    save(folder, "LevelPart.json", part)
    save(folder, "Table.template.json", table)
    save(folder, "Box.template.json", box)


write_lab(MIX, mix_records(), mix_table(), mix_box())


# ---------------------------------------------------------------- kitchen-makers

MAK = "kitchen-makers"
SOUP, BREAD, FRIES, SALAD, CHEESE, COFFEE, JUICE = range(7)
MAK_FOODS = [  # id, name, coins, sprite, main
    (SOUP, "Soup", 4, "pot_of_food", True),
    (BREAD, "Bread", 3, "baguette_bread", False),
    (FRIES, "Fries", 5, "french_fries", True),
    (SALAD, "Salad", 4, "green_salad", True),
    (CHEESE, "Cheese", 3, "cheese_wedge", False),
    (COFFEE, "Coffee", 4, "hot_beverage", False),
    (JUICE, "Juice", 4, "beverage_box", False),
]
MAK_DISHES = [("Soup", [SOUP]), ("Soup with Bread", [SOUP, BREAD]), ("Fries", [FRIES]), ("Salad", [SALAD]),
              ("Cheese Salad", [SALAD, CHEESE]), ("Coffee", [COFFEE]), ("Juice", [JUICE])]
SOUP_DISH, SOUP_BREAD_DISH, FRIES_DISH, SALAD_DISH, CHEESE_SALAD_DISH, COFFEE_DISH, JUICE_DISH = range(7)
BOWLS, BASKET, FRYER, SALAD_BAR, COFFEE_BAR, JUICE_BAR = range(6)
# Where each ingredient lies on a bowl, a box and an order box's plate: x, y, scale.
MAK_PLACES = {SOUP: (-6, 0, 0.5), BREAD: (26, -10, 0.36), FRIES: (0, 0, 0.5), SALAD: (-6, 0, 0.5),
              CHEESE: (24, -12, 0.34), COFFEE: (0, 0, 0.5), JUICE: (0, 0, 0.5)}
FRYER_ICONS, SALAD_BOXES, BASKET_SLOTS, CUPS = 4, 3, 3, 3


def mak_records():
    foods = {"foods": [food_record(i, n, c, s, m) for i, n, c, s, m in MAK_FOODS],
             "totalFoods": [{"foodName": n, "extendFoods": of} for n, of in MAK_DISHES]}
    mechines = {"mechines": [
        machine_record(BOWLS, "Soup Bowls", "bowl_with_spoon", (0, 0, 0), (3, 3, 3)),
        machine_record(BASKET, "Bread Basket", "baguette_bread", (6, 5, 4), (2, 3, 3)),
        machine_record(FRYER, "Fryer", "french_fries", (5, 4, 3), (3, 4, 4)),
        machine_record(SALAD_BAR, "Salad Bar", "green_salad", (6, 5, 4), (2, 3, 3)),
        machine_record(COFFEE_BAR, "Coffee Bar", "hot_beverage", (4, 3, 3), (3, 3, 3)),
        machine_record(JUICE_BAR, "Juice Press", "beverage_box", (3, 3, 2), (2, 3, 3))]}
    part = {"winTarget": {"coin": 50, "dishCount": 0, "leaveCount": 0, "timeLimit": 0, "overCookedCount": 0,
                          "likesCount": 0, "discardCount": 0},
            "customerCount": 6, "reward": {"hasKey": False, "extraCoin": 0},
            "dishes": [{"foodIndex": SOUP_BREAD_DISH, "count": 2}, {"foodIndex": FRIES_DISH, "count": 3},
                       {"foodIndex": SALAD_DISH, "count": 1}, {"foodIndex": CHEESE_SALAD_DISH, "count": 2},
                       {"foodIndex": COFFEE_DISH, "count": 2}, {"foodIndex": JUICE_DISH, "count": 1}],
            "defaultFoods": []}
    return foods, mechines, part


def mak_units(ids, binder=None, active=False):
    units = []
    for i, name, _, sprite, _ in MAK_FOODS:
        if i not in ids: continue
        x, y, s = MAK_PLACES[i]
        units.append(food_unit(name, i, "common/" + sprite, x, y, s, binder, active))
    return units


def unit_caption(y, w=82, size=11):
    """A caption for units that stand close together: two short lines, class over state."""
    return node("Caption", 0, y, w, 34, [text("", size, INK, bold=True), outline("#fff8eaff", 2), {"component": "UnitCaption"}])


def bar_at(x, y):
    return node("Bar", x, y, 80, 16, [img("look/bar_back", sliced=True)], active=False, children=[
        node("Fill", 0, 0, 74, 10, [img("look/bar_green", type="Filled", fillMethod="Horizontal")])])


def making_parts(y):
    """What every maker shows while it makes: its bar and the instant-cook flash."""
    return [bar(y), node("Instant", 0, 10, 128, 128, [img("common/high_voltage"), {"component": "ClipPlayer"}], scale=0.5, active=False)]


def fryer():
    # A plate maker of ready-dish icons: each batch puts out fries the player taps straight to a customer.
    icons = [node(f"Icon{i}", -84 + 56 * i, -58, 128, 128, [
        img("common/french_fries", raycast=True),
        {"component": "TempFood", "_food": {"lab": MAK, "dish": FRIES_DISH}, "levelSprites": ["common/french_fries"] * 3}],
        scale=0.38, children=[unit_caption(-84, w=190, size=28)]) for i in range(FRYER_ICONS)]
    return node("Fryer", -500, 165, 180, 100, [
        img("kitchen/dish_cooker_l0", raycast=True),
        {"component": "PlateMaker", "_mechineInfo": {"lab": MAK, "machine": FRYER}, "_ClickEvent": "@.",
         "progress": "@./Bar", "fill": "@./Bar/Fill", "instantAnim": "@./Instant",
         "_TempFoods": [f"@./Icon{i}" for i in range(FRYER_ICONS)]},
        {"component": "MyClickEvent"}],
        children=[node("Basket", 0, 14, 128, 128, [img("common/french_fries")], scale=0.42)]
        + making_parts(44) + icons + [unit_caption(68, w=150, size=13)])


def salad_bar():
    # A plate maker of boxes: each batch puts salad into its open boxes, which cheese can complete.
    boxes = [node(f"Box{i}", -84 + 84 * i, -155, 78, 64, [
        img("kitchen/plate_l0", raycast=True),
        {"component": "PlateMechine", "targetGraphic": "@.",
         "mechineLevelIcons": ["kitchen/plate_l0", "kitchen/plate_l1", "kitchen/plate_l2"]},
        {"component": "PlateDropCheck"}],
        children=mak_units((SALAD, CHEESE)) + [unit_caption(-44)]) for i in range(SALAD_BOXES)]
    return node("SaladBar", -200, 165, 200, 100, [
        img("kitchen/griddle_l0", raycast=True),
        {"component": "PlateMaker", "_mechineInfo": {"lab": MAK, "machine": SALAD_BAR}, "_ClickEvent": "@.",
         "progress": "@./Bar", "fill": "@./Bar/Fill", "instantAnim": "@./Instant",
         "boxes": [f"@./Box{i}" for i in range(SALAD_BOXES)], "baseFood": {"lab": MAK, "dishOf": [SALAD], "name": "Salad"}},
        {"component": "MyClickEvent"}],
        children=[node("Bowl", 0, 14, 128, 128, [img("common/green_salad")], scale=0.42)]
        + making_parts(44) + boxes + [unit_caption(68, w=150, size=13)])


def cup(name, x, food, drink_sprite, empty_sprite):
    return node(name, x, 0, 100, 140, [
        dict({"component": "DrinkMechine", "_food": {"lab": MAK, "food": food}, "progress": "@./Bar", "fill": "@./Bar/Fill",
              "instantAnim": "@./Instant", "flyObj": "@./Cup"}, **BAR),
        {"component": "CoffeeCooker", "anim": "@./Steam", "cup": "@./Cup", "cooker": "@./Cooker",
         "cookerSps": ["kitchen/coffee_l0", "kitchen/coffee_l1", "kitchen/coffee_l2"],
         "idleSps": [empty_sprite] * 3, "cookSps": [drink_sprite] * 3}], children=[
        node("Cooker", 0, 10, 130, 160, [img("kitchen/coffee_l0", raycast=True)], scale=0.6),
        node("Cup", -8, -30, 128, 128, [img(drink_sprite)], scale=0.3, active=False),
        node("Steam", -8, 0, 128, 128, [{"component": "ClipPlayer", "animationSet": "restaurants/res0/coffee_anim"}], scale=0.2, active=False),
        node("Instant", 0, 0, 128, 128, [img("common/high_voltage"), {"component": "ClipPlayer"}], scale=0.5, active=False),
        bar(-62), unit_caption(-86)])


def coffee_bar():
    # Tapped as a whole; its cups fill from the start of the level.
    return node("CoffeeBar", 100, 165, 290, 130, [
        img("kitchen/coffee_bar", raycast=True),
        {"component": "DrinkMechineMgr", "_mechineInfo": {"lab": MAK, "machine": COFFEE_BAR}, "isPointerTotal": True,
         "startState": "Cook_State"}],
        children=[cup(f"Coffee{i}", -96 + 96 * i, COFFEE, "common/hot_beverage", "common/teacup_without_handle")
                  for i in range(CUPS)] + [caption(62)])


def juice_bar():
    # Each cup tapped on its own; a cup fills when the oranges are tapped; the first stays closed at this level.
    return node("JuiceBar", 430, 165, 290, 130, [
        img("kitchen/coffee_bar"),
        {"component": "DrinkMechineMgr", "_mechineInfo": {"lab": MAK, "machine": JUICE_BAR}, "startState": "Idle_State"}],
        children=[cup(f"Juice{i}", -96 + 96 * i, JUICE, "common/beverage_box", "common/cup_with_straw")
                  for i in range(CUPS)] + [caption(62)])


def bowls():
    return node("Bowls", -470, 10, 260, 100, [
        img("kitchen/pass"),
        {"component": "PlateMechineMgr", "_mechineInfo": {"lab": MAK, "machine": BOWLS},
         "baseFood": {"lab": MAK, "dishOf": [SOUP], "name": "Soup"}}], children=[
        node(f"Bowl{i}", x, 0, 80, 70, [
            img("kitchen/plate_l0", raycast=True),
            {"component": "PlateMechine", "targetGraphic": "@.",
             "mechineLevelIcons": ["kitchen/plate_l0", "kitchen/plate_l1", "kitchen/plate_l2"]},
            {"component": "PlateDropCheck"}],
            children=mak_units((SOUP, BREAD)) + [unit_caption(-46)])
        for i, x in enumerate((-84, 0, 84))])


def basket():
    # A selection maker: a batch of rolls as temporary sources onto the bowls; the third slot opens at a later level.
    rolls = [node(f"Roll{i}", -80 + 80 * i, -10, 70, 60, [
        img("kitchen/tray", raycast=True),
        {"component": "Selection", "_food": {"lab": MAK, "food": BREAD}, "targetGraphic": "@./Icon",
         "levelSprite": ["common/baguette_bread"] * 3, "isTempSelection": True, "onGetFood": {"receivers": ["@/Bowls"]}}],
        children=[node("Icon", 0, 4, 128, 128, [img("common/baguette_bread")], scale=0.36), unit_caption(-40)])
        for i in range(BASKET_SLOTS)]
    locks = [node(f"Lock{i}", -80 + 80 * i, -10, 128, 128, [img("common/locked", "#ffffffd0")], scale=0.3)
             for i in range(BASKET_SLOTS)]
    return node("Basket", 170, 0, 260, 110, [
        img("kitchen/worktop", raycast=True),
        {"component": "SelectionMaker", "_mechineInfo": {"lab": MAK, "machine": BASKET}, "_foodInfo": {"lab": MAK, "food": BREAD},
         "progress": "@./Bar", "fill": "@./Bar/Fill", "instantAnim": "@./Instant",
         "_selections": [f"@./Roll{i}" for i in range(BASKET_SLOTS)], "lockObjs": [f"@./Lock{i}" for i in range(BASKET_SLOTS)]},
        {"component": "WaveButton"}],
        children=[node("Icon", 0, 36, 128, 128, [img("common/basket")], scale=0.36), bar_at(85, 40),
                  node("Instant", 0, 10, 128, 128, [img("common/high_voltage"), {"component": "ClipPlayer"}], scale=0.5, active=False)]
        + locks + rolls + [node("Caption", -82, 38, 90, 34, [text("", 11, INK, bold=True), outline("#fff8eaff", 2), {"component": "UnitCaption"}])])


def mak_table():
    sources = node("Sources", 0, 0, 10, 10, children=[
        source(MAK, "SoupBox", SOUP, "common/pot_of_food", -384, "@/Bowls"),
        source(MAK, "CheeseBox", CHEESE, "common/cheese_wedge", -128, "@/SaladBar"),
        source(MAK, "OrangeBox", JUICE, "common/beverage_box", 128, "@/JuiceBar")])
    children = counter([
        node("BinMat", 520, -14, 110, 60, [img("kitchen/bin_mat")]),
        fryer(), salad_bar(), coffee_bar(), juice_bar(), bowls(), basket(), sources,
        node("Trush", 520, 12, 128, 128, [img("common/wastebasket")], scale=0.5),
    ])
    return {"name": "Table", "rect": {"sizeDelta": [1600, 704]},
            "components": [{"component": "TableMgr", "selections": ["@/Sources/SoupBox", "@/Sources/CheeseBox", "@/Sources/OrangeBox"],
                            "discardIcon": "@/Trush", "openSprite": "common/collision", "closeSprite": "common/wastebasket"}],
            "children": children}


def mak_box():
    plate = node("Plate", 0, 0, 150, 120, [
        img("kitchen/plate_l0"), {"component": "NonPlateUnit"}],
        scale=0.6, children=mak_units(range(len(MAK_FOODS)), binder="@/Plate", active=True))
    return {"name": "Box", "rect": {"sizeDelta": [96, 84]},
            "components": [{"component": "CustomerFood", "dishIcon": "@/DishIcon", "mask": "@/Mask"}],
            "children": [
                plate,
                node("DishIcon", 0, 0, 128, 128, [img("common/french_fries")], scale=0.4, children=[
                    node("xx", 0, 0, 128, 128, [img("common/locked")], scale=0.5)]),
                node("Mask", 0, 0, 96, 84, [img("look/disc", "#ffffffcc")])]}


write_lab(MAK, mak_records(), mak_table(), mak_box())

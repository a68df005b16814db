"""Restaurant 4, the barbecue yard (content/Android/restaurants/res4): charcoal grills that cook whatever they are
handed (machine 0, skewers and wings) onto the skewer boards (1) and the wing baskets (4); kebab boards (3) that
build a kebab on its stick, kebab grills (5) that grill it whole and kebab plates (6) it waits on when nobody
wants it yet; a beer tap (2) tapped as a whole; on a counter in the yard's own colours."""
import copy

from lib import *  # noqa: F401,F403
from kitchen_kit import *  # noqa: F401,F403

R4 = 4
SKEWER, BEER, CORN, PEPPER, WINGS, ONION, MUSHROOM, STICK, LAMB, TOMATO, SHRIMP = range(11)
GRILL, BOARDS, TAP, KEBAB_BOARDS, BASKETS, KEBAB_GRILLS, KEBAB_PLATES = range(7)

BOARD_UNITS = [(SKEWER, "Skewer", "oden", -16, 4, 0.5), (CORN, "Corn", "ear_of_corn", 30, 14, 0.32),
               (PEPPER, "Pepper", "bell_pepper", 30, -14, 0.3), (MUSHROOM, "Mushroom", "mushroom", -34, -18, 0.28)]
BASKET_UNITS = [(WINGS, "Wings", "poultry_leg", -12, 4, 0.5), (ONION, "Onion", "onion", 30, -12, 0.32)]
KEBAB_UNITS = [(LAMB, "Lamb", "meat_on_bone", -14, 8, 0.42), (SHRIMP, "Shrimp", "shrimp", -14, 8, 0.42),
               (TOMATO, "Tomato", "tomato", 30, -10, 0.3)]
RIGHT_PASS_X, RIGHT_PLACES = 352, (-189, -63, 63, 189)


def lvl(sprite):
    """An ingredient's three upgrade looks (tools/KitchenArt paints those the yard's palette file lists)."""
    return food_lv(sprite)


def units(spec, scale=1.0, binder=None):
    return [food_unit(n, f, lvl(s), ux * scale, uy * scale, size * scale, binder) for f, n, s, ux, uy, size in spec]


def food_looks(tree):
    """Every ingredient picture of a plate (the kit's plates draw the plain picture) in its three upgrade looks."""
    found = [c for c in tree.get("components", ()) if c.get("component") == "FoodUnit"]
    if found and found[0]["foodSprites"][0].startswith("common/"):
        picture = found[0]["foodSprites"][0][len("common/"):]
        found[0]["foodSprites"] = lvl(picture)
        for c in tree["components"]:
            if c.get("component") == "Image": c["sprite"] = lvl(picture)[0]
    for n in tree.get("children", ()):
        food_looks(n)
    return tree


def r4_grills():
    grills = []
    for i, x in enumerate((-154.5, -19.5, 115.5)):
        unit = cook_unit(R4, f"Grill{i}", x, SKEWER, ["@/Boards", "@/Baskets"], "bbq_grill", {
            "component": "BBQCooker", "ultraCook": "@./Ultra", "cookerImg": "@.", "foodImg": "@./Food", "cookerSps": lv("bbq_grill"),
            "cookingSmoke": "@./Smoke", "overcookSmoke": "@./Burnt", "cookFoodItems": [
                {"id": SKEWER, "cookingSps": em("oden"), "completeSps": lvl("oden"), "overcookSps": em("fire")},
                {"id": WINGS, "cookingSps": em("poultry_leg"), "completeSps": lvl("poultry_leg"), "overcookSps": em("fire")}]}, [
            pic("Food", "oden", 0, 6, 0.5),
            pic("Ultra", "snowflake", 52, 40, 0.3),
            node("Smoke", -26, 44, 128, 128, [img("kitchen/smoke", "#ffffffd8", raycast=False)], scale=0.5, active=False),
            pic("Burnt", "fire", 30, 30, 0.34)])
        grills.append(unit)
    return node("Grills", -401, 166, 440, 150, [{"component": "MixCookMgr", "_mechineInfo": {"res": R4, "machine": GRILL}}], children=grills)


def r4_kebab_boards():
    boards = []
    for i, x in enumerate((-70, 70)):
        boards.append(node(f"KebabBoard{i}", x, 0, 170, 120, [img("kitchen/bbq_mix_l0", raycast=True), {
            "component": "FoodMixMachine", "baseFood": {"res": R4, "food": STICK}, "mainFoods": [LAMB, SHRIMP],
            "onSendFood": {"receivers": ["@/KebabGrills"]}}, {
            "component": "BBQMix", "targetItems": [{"targetImg": "@./Stick", "levelImages": lvl("chopsticks")}]}],
            scale=0.78, children=[node("Stick", 0, 0, 128, 128, [img(lvl("chopsticks")[0], raycast=False)], scale=0.5)]
            + units(KEBAB_UNITS)))
    return node("KebabBoards", -20, 166, 300, 140, [{"component": "FoodMixMechineMgr", "_mechineInfo": {"res": R4, "machine": KEBAB_BOARDS}}],
                children=boards)


def kebab_view(f, name, sprite, x, y, size):
    return node(name, x, y, 128, 128, [img("common/" + sprite, raycast=False), {
        "component": "FoodElementView", "id": f, "foodName": name, "target": "@.",
        "cookingSps": em(sprite), "completeingSps": lvl(sprite), "overcookSps": em("fire")}], scale=size, active=False)


def r4_kebab_grills():
    grills = []
    for i, x in enumerate((-72, 72)):
        grills.append(node(f"KebabGrill{i}", x, 0, 170, 140, [img("kitchen/bbq_maker_l0", raycast=True), dict({
            "component": "FoodCookMachine", "progress": "@./Bar", "fill": "@./Bar/Fill", "instantAnim": "@./Instant",
            "food": "@./Dish", "onSendFood": {"receivers": ["@/KebabPlates"]}}, **BAR), {"component": "DropClickEvent"}, {
            "component": "BBQMaker", "ultraObj": "@./Ultra", "mechineSps": lv("bbq_maker"), "cookSmoke": "@./Smoke", "overcookSmoke": "@./Burnt"}],
            # The kebab on the grill, shown while it cooks and flown to the customer who takes it.
            scale=0.78, children=[node("Dish", 0, 0, 170, 140, active=False, children=[
                kebab_view(f, n, s, ux, uy, size) for f, n, s, ux, uy, size in [(STICK, "Stick", "chopsticks", 0, 0, 0.5)] + KEBAB_UNITS])] + [
                pic("Ultra", "snowflake", 52, 40, 0.3),
                node("Smoke", -26, 44, 128, 128, [img("kitchen/smoke", "#ffffffd8", raycast=False)], scale=0.5, active=False),
                pic("Burnt", "fire", 30, 30, 0.34), instant(), bar()]))
    return node("KebabGrills", 262, 166, 300, 150, [{"component": "MechineMgr", "_mechineInfo": {"res": R4, "machine": KEBAB_GRILLS}}],
                children=grills)


def r4_beer():
    pour = clip_file(R4, "beer_anim", [clip(f"animation0{d}", "beer_mug", int(d) - 1) for d in "123"])
    cups = []
    for i in range(3):
        cups.append(node(f"Beer{i}", -50 + 50 * i, -22.5, 60, 80, [img(None, "#ffffff00"), {
            "component": "DrinkMechine", "_food": {"res": R4, "food": BEER}, "progress": "@./Bar", "fill": "@./Bar/Fill",
            "instantAnim": "@./Instant", "flyObj": "@./Cup", **BAR}, {
            "component": "BearElement", "cup": "@./Cup", "nullCups": em("tumbler_glass"), "fullCups": lvl("beer_mug"),
            "cokeAnim": "@./Pour", "levelSprite": lv("beer_tap")}], children=[
                node("Cup", 0, -6, 128, 128, [img("common/tumbler_glass", raycast=False)], scale=0.34),
                node("Pour", 0, 24, 120, 100, [{"component": "ClipPlayer", "animationSet": pour}], scale=0.3, active=False),
                node("Instant", 0, 0, 128, 128, [img("common/high_voltage", raycast=False), {"component": "ClipPlayer"}], scale=0.3, active=False),
                node("Bar", 0, -44, 70, 14, [img("look/bar_back", sliced=True)], active=False, children=[
                    node("Fill", 0, 0, 64, 8, [img("look/bar_green", type="Filled", fillMethod="Horizontal")])])]))
    return node("BeerTap", 530, 160, 190, 150, [img("kitchen/beer_tap_l0", raycast=True), {
        "component": "DrinkMechineMgr", "_mechineInfo": {"res": R4, "machine": TAP}, "isPointerTotal": True, "startState": "Cook_State"}],
        children=cups)


def dish_plates(name, machine, places, spec):
    plates = []
    for i, px in enumerate(places):
        p = plate(R4, f"{name[:-1]}{i}", px, lv("plate"), units(spec))
        for c in p["components"]:
            if c.get("component") == "PlateMechine": c["component"] = "FoodPlateMachine"
        p["rect"]["scale"] = 0.8
        plates.append(p)
    return plates


def right_pass(first_pass):
    p = copy.deepcopy(first_pass)
    p["name"] = "RightPass"
    p["rect"]["anchoredPosition"] = [RIGHT_PASS_X, 12]
    p["rect"]["sizeDelta"] = [520, 128]
    for lock, x in zip(p["children"], RIGHT_PLACES): lock["rect"]["anchoredPosition"] = [x, 2]
    return p


def r4_table():
    t = first_kitchen("Table")
    keep = [c for c in t["children"] if c["name"] not in ("EggPans", "Griddles", "Plates", "CoffeeBar", "Sources", "Trush",
                                                          "Bell", "BinMat", "Caddy", "Salt", "Honey", "Plant", "GriddleTop")]
    trash = copy.deepcopy(child(t, "Trush"))
    trash["rect"]["anchoredPosition"] = [570, -118]
    mat = copy.deepcopy(child(t, "BinMat"))
    mat["rect"]["anchoredPosition"] = [570, -144]
    bar_top = node("TapBar", 530, 156, 210, 144, [img("kitchen/coffee_bar")])
    boxes = [("SkewerBox", SKEWER, "oden", "@/Grills"), ("CornBox", CORN, "ear_of_corn", "@/Boards"),
             ("PepperBox", PEPPER, "bell_pepper", "@/Boards"), ("MushroomBox", MUSHROOM, "mushroom", "@/Boards"),
             ("WingsBox", WINGS, "poultry_leg", "@/Grills"), ("OnionBox", ONION, "onion", "@/Baskets"),
             ("LambBox", LAMB, "meat_on_bone", "@/KebabBoards"), ("TomatoBox", TOMATO, "tomato", "@/KebabBoards"),
             ("ShrimpBox", SHRIMP, "shrimp", "@/KebabBoards")]
    trays = []
    for k, (name, food, sprite, receiver) in enumerate(boxes):
        trays.append(source_lv(R4, name, -570 + 126 * k, -118, food, sprite, [receiver]))
        trays[-1]["rect"]["scale"] = 0.92
    sources = node("Sources", 0, 0, 1600, 704, children=trays)
    basket_plates = []
    for i, px in enumerate(RIGHT_PLACES[:2]):
        basket_plates.append(plate(R4, f"Basket{i}", px, lv("plate"), units(BASKET_UNITS)))
        basket_plates[-1]["rect"]["scale"] = 0.8
    baskets = node("Baskets", RIGHT_PASS_X, 12, 520, 130, [{"component": "PlateMechineMgr", "_mechineInfo": {"res": R4, "machine": BASKETS},
                                                            "baseFood": {"res": R4, "dishOf": [WINGS], "name": "Chicken Wings"}}],
                   children=basket_plates)
    kebab_plates = node("KebabPlates", RIGHT_PASS_X, 12, 520, 130, [{
        "component": "PlateMechineMgr", "_mechineInfo": {"res": R4, "machine": KEBAB_PLATES},
        "baseFood": {"res": R4, "dishOf": [STICK], "name": "Kebab Stick"}}],
        children=dish_plates("KebabPlates", KEBAB_PLATES, RIGHT_PLACES[2:], [(STICK, "Stick", "chopsticks", 0, 0, 0.5)] + KEBAB_UNITS))
    table = copy.deepcopy(t)
    # The kebab boards and grills each stand on a griddle top of their own, a lock in each place while it is closed.
    tops = []
    for name, x, places in (("BoardTop", -20, (-70, 70)), ("KebabTop", 262, (-72, 72))):
        top = copy.deepcopy(child(t, "GriddleTop"))
        top["name"] = name
        top["rect"]["anchoredPosition"] = [x, 156]
        top["rect"]["sizeDelta"] = [284, 144]
        top["children"] = top["children"][:2]
        for lock, px in zip(top["children"], places): lock["rect"]["anchoredPosition"][0] = px
        tops.append(top)
    table["children"] = keep + tops + [bar_top, right_pass(child(t, "Pass")), mat, r4_grills(),
                                food_looks(plate_group(R4, "Boards", BOARDS, SKEWER, "Meat Skewer", -286, BOARD_UNITS, "plate", PASS_PLACES)),
                                r4_beer(), r4_kebab_boards(), r4_kebab_grills(), baskets, kebab_plates, sources, trash]
    point_selections(table, sources)
    return table


def box_part(template, name, plate_name, machine, spec):
    part = copy.deepcopy(template)
    part["name"] = name
    part["components"] = [c if c.get("component") != "PlateUnit" else
                          {"component": "PlateUnit", "plateName": plate_name, "machineId": machine, "levelSprites": lv("plate")}
                          for c in part["components"]]
    part["children"] = units(spec, 0.9, f"@/{name}")
    return part


def r4_box():
    b = first_kitchen("Box")
    box = copy.deepcopy(b)
    keep = [c for c in box["children"] if c["name"] not in ("Plate", "Saucer")]
    for c in child(box, "DishIcon")["components"]:
        if c.get("component") == "Image": c["sprite"] = lvl("oden")[0]
    plate_node = child(b, "Plate")
    mug = copy.deepcopy(child(b, "Saucer"))
    mug["name"] = "Mug"
    rect = copy.deepcopy(mug["children"][0]["rect"])
    mug["children"] = [food_unit("Beer", BEER, lvl("beer_mug"), 0, 0, 0.5, "@/Mug")]
    mug["children"][0]["rect"] = rect
    box["children"] = [box_part(plate_node, "Board", "Skewer Board", BOARDS, BOARD_UNITS),
                       box_part(plate_node, "Basket", "Wing Basket", BASKETS, BASKET_UNITS),
                       box_part(plate_node, "Platter", "Kebab Plate", KEBAB_PLATES, [(STICK, "Stick", "chopsticks", 0, 0, 0.5)] + KEBAB_UNITS),
                       mug] + keep
    return box


folder = os.path.join(RESTAURANTS, f"res{R4}")
save(folder, "Table.template.json", restaurant_paint(r4_table(), R4))
save(folder, "Box.template.json", r4_box())

"""Building blocks of the restaurants' kitchens (content/Android/restaurants/resR), shared by the restaurantNN.py
scripts: each builds its restaurant's layout "Table" and order boxes "Box" on the first kitchen's counter, with its own
machines, plates, sources and looks. Importing this file writes nothing."""

import copy
import json
import os

from lib import *  # noqa: F401,F403

RESTAURANTS = os.path.join(ROOT, "content", "Android", "restaurants")
BAR = {"p_green": "look/bar_back", "f_green": "look/bar_green", "p_red": "look/bar_back",
       "f_yellow": "look/bar_orange", "f_red": "look/bar_red"}


def first_kitchen(name):
    with open(os.path.join(RESTAURANTS, "res0", name + ".template.json"), encoding="utf-8") as f:
        return json.load(f)


def child(n, name):
    return next(c for c in n["children"] if c["name"] == name)


def lv(body):
    return [f"kitchen/{body}_l{i}" for i in range(3)]


def em(*names):
    names = list(names) * (3 // len(names)) if len(names) < 3 else list(names)
    return ["common/" + n for n in names]


def pic(name, sprite, x=0, y=0, size=0.4, active=False, children=()):
    return node(name, x, y, 128, 128, [img("common/" + sprite, raycast=False)], scale=size, active=active, children=children)


def bar(y=-84):
    return node("Bar", 0, y, 112, 20, [img("look/bar_back", sliced=True)], active=False, children=[
        node("Fill", 0, 0, 104, 12, [img("look/bar_green", type="Filled", fillMethod="Horizontal")])])


def instant():
    return node("Instant", 0, 0, 128, 128, [img("common/high_voltage", raycast=False), {"component": "ClipPlayer"}], scale=0.5, active=False)


def clip(name, sprite, level, tint=None):
    s = 0.8 + 0.1 * level
    first = {"t": 0, "sprite": "common/" + sprite, "scale": [s, s], "offset": [0, 0]}
    if tint: first["tint"] = tint
    return {"name": name, "length": 0.8, "parts": [{"name": "food", "keys": [
        first, {"t": 0.4, "offset": [0, 4], "ease": "InOutSine"}, {"t": 0.8, "offset": [0, 0], "ease": "InOutSine"}]}]}


def clip_file(res, file, clips):
    save(os.path.join(RESTAURANTS, f"res{res}"), file + ".json", {"clips": clips})
    return file


def cook_unit(res, name, x, food, receivers, body, comps, children):
    return node(name, x, 0, 190, 140, [img(f"kitchen/{body}_l0", raycast=True), {
        "component": "CookMechine", "_food": {"res": res, "food": food}, "progress": "@./Bar", "fill": "@./Bar/Fill",
        "instantAnim": "@./Instant", "onDeliverFood": {"receivers": receivers}, **BAR}, {"component": "DropClickEvent"}, comps],
        scale=0.78, children=list(children) + [instant(), bar()])


def plate(res, name, x, machine_sprites, units):
    return node(name, x, 0, 150, 120, [img(machine_sprites[0], raycast=True), {
        "component": "PlateMechine", "targetGraphic": "@.", "mechineLevelIcons": machine_sprites,
        "FoodUnits": [f"@./{u['name']}" for u in units]}, {"component": "PlateDropCheck"}], children=units)


def food_unit(name, food, sprites, x, y, size, binder=None):
    """An ingredient's picture on a plate: hidden on a kitchen plate until it lands there; shown in an order box,
    which finds its parts among its shown nodes and hides what the dish lacks."""
    comps = [img(sprites[0], raycast=False), {"component": "FoodUnit", "foodId": food, "foodSprites": sprites}]
    if binder: comps.append({"component": "PlateBinder", "plate": binder})
    return node(name, x, y, 128, 128, comps, scale=size, active=binder is not None)


def source(res, name, x, y, food, sprite, receivers):
    return node(name, x, y, 120, 90, [img("kitchen/tray", raycast=True), {
        "component": "Selection", "lockIcon": "@./Lock", "_food": {"res": res, "food": food}, "targetGraphic": "@./Icon",
        "levelSprite": em(sprite), "onGetFood": {"receivers": receivers}}], children=[
        node("Lock", 0, 2, 128, 128, [img("common/locked", "#ffffffd0", raycast=False)], scale=0.36, active=False),
        node("Icon", 0, 4, 128, 128, [img("common/" + sprite, raycast=False)], scale=0.56)])


PASS_PLACES = (-243, -83, 77, 237)


def plate_group(res, name, machine, base, base_name, x, units, body, places, scale=None):
    """A plate machine group on the pass: one plate per place, each with the dish's ingredient pictures."""
    plates = []
    for i, px in enumerate(places):
        unit = plate(res, f"{name[:-1]}{i}", px, lv(body), [food_unit(n, f, em(s), ux, uy, size) for f, n, s, ux, uy, size in units])
        if scale: unit["rect"]["scale"] = scale
        plates.append(unit)
    return node(name, x, 12, 680, 130, [{"component": "PlateMechineMgr", "_mechineInfo": {"res": res, "machine": machine},
                                           "baseFood": {"res": res, "dishOf": [base], "name": base_name}}], children=plates)



# The counter furniture tools/KitchenArt paints once per restaurant palette (KitchenPalette.Furniture there).
FURNITURE = ("counter_edge", "worktop", "wood", "hob", "griddle_top", "coffee_bar", "pass", "tray", "bin_mat", "caddy", "hob_pair", "shelf")


def restaurant_paint(tree, res):
    """Repaints a template's counter furniture in the restaurant's own colours: every "kitchen/<furniture>" picture
    becomes "kitchen/r<res>_<furniture>", which tools/KitchenArt paints from tools/KitchenArt/palettes/restaurantNN.json."""
    for c in tree.get("components", ()):
        sprite = c.get("sprite")
        if isinstance(sprite, str) and sprite.startswith("kitchen/") and sprite[len("kitchen/"):] in FURNITURE:
            c["sprite"] = f"kitchen/r{res}_{sprite[len('kitchen/'):]}"
    for n in tree.get("children", ()):
        restaurant_paint(n, res)
    return tree


def second_pass(first_pass, name, x, places, width=520):
    """A second pass in the first pass's paint, at `x` on the counter, with a lock picture under each of `places`."""
    p = copy.deepcopy(first_pass)
    p["name"] = name
    p["rect"]["anchoredPosition"] = [x, 12]
    p["rect"]["sizeDelta"] = [width, 128]
    locks = p["children"][:len(places)]
    for lock, px in zip(locks, places): lock["rect"]["anchoredPosition"] = [px, 2]
    p["children"] = locks
    return p


def box_plate(name, plate_name, machine, units):
    """An order box's plate for the dishes of plate group (or box maker) `machine`, with its ingredients' pictures."""
    plate_node = copy.deepcopy(child(first_kitchen("Box"), "Plate"))
    plate_node["name"] = name
    plate_node["components"] = [c if c.get("component") != "PlateUnit" else
                                {"component": "PlateUnit", "plateName": plate_name, "machineId": machine, "levelSprites": lv("plate")}
                                for c in plate_node["components"]]
    plate_node["children"] = [food_unit(n, f, em(s), ux * 0.9, uy * 0.9, size * 0.9, "@/" + name) for f, n, s, ux, uy, size in units]
    return plate_node


def box_saucer(name, food, sprite):
    """An order box's saucer for a drink (or any dish without a plate)."""
    saucer = copy.deepcopy(child(first_kitchen("Box"), "Saucer"))
    first_cup = saucer["children"][0]["rect"]
    saucer["children"] = [food_unit(name, food, em(sprite), 0, 0, 0.5, "@/Saucer")]
    saucer["children"][0]["rect"] = first_cup
    return saucer


def later_box(plates):
    """A later kitchen's order box: the first kitchen's box with the restaurant's own plates and saucer."""
    box = first_kitchen("Box")
    box["children"] = list(plates) + [c for c in box["children"] if c["name"] not in ("Plate", "Saucer")]
    return box


# The first kitchen's units and counter furniture a later kitchen replaces with its own.
FIRST_UNITS = ("EggPans", "Griddles", "Plates", "CoffeeBar", "Sources", "Trush", "Bell", "BinMat", "Caddy", "Salt", "Honey", "Plant")


def first_pass():
    return child(first_kitchen("Table"), "Pass")


def later_counter(units, sources, bin_x=420):
    """A later kitchen's layout: the first kitchen's counter (worktop, hob, griddle top, pass and shelf) with the
    restaurant's own units on it, its sources on the shelf and the bin at `bin_x` at the shelf's end."""
    t = first_kitchen("Table")
    keep = [c for c in t["children"] if c["name"] not in FIRST_UNITS]
    trash = copy.deepcopy(child(t, "Trush"))
    trash["rect"]["anchoredPosition"] = [bin_x, -118]
    mat = copy.deepcopy(child(t, "BinMat"))
    mat["rect"]["anchoredPosition"] = [bin_x, -144]
    table = copy.deepcopy(t)
    table["children"] = keep + [mat] + list(units) + [sources, trash]
    point_selections(table, sources)
    return table


def cup_bar(res, name, machine, food, cup_sprite, skin, bottom_body, steam_file, cup="Cup"):
    """A whole-group drink bar of three cups on the coffee bar, filling from the level's start: each cup shows
    `cup_sprite` over its `bottom_body` pot, with a rising steam; `skin` is the cups' drink look."""
    cups = []
    for i, x in enumerate((-120, 0, 120)):
        cups.append(node(f"{cup}{i}", x, 0, 100, 140, [img("common/" + cup_sprite, raycast=False), {
            "component": "DrinkMechine", "_food": {"res": res, "food": food}, "progress": "@./Bar", "fill": "@./Bar/Fill",
            "instantAnim": "@./Instant", "flyObj": "@.", **BAR}, dict(skin)], scale=0.5, children=[
            node("Bottom", 0, -40, 170, 140, [img(f"kitchen/{bottom_body}_l0", raycast=False)], scale=0.9),
            node("Steam", 30, 60, 120, 100, [{"component": "ClipPlayer", "animationSet": clip_file(res, steam_file, [clip("animation", "dashing_away", 0)]),
                                              "startingAnimation": "animation"}], scale=0.8, active=False),
            instant(), bar(-110)]))
    return node(name, 435, 156, 382, 144, [img("kitchen/coffee_bar", raycast=True), {
        "component": "DrinkMechineMgr", "_mechineInfo": {"res": res, "machine": machine}, "isPointerTotal": True, "startState": "Cook_State"}],
        children=place_locks(cups, -20) + cups)


def table_animation(res, name, clip_prefix, sprite, tint):
    """The table animation a tea maker starts when a cup is served: a still teapot, and a figure playing
    `clip_prefix` with the drink level's digit."""
    anim = clip_file(res, "table_anim", [clip(f"{clip_prefix}{d}", sprite, int(d) - 1, tint=tint) for d in "123"])
    return node(name, 560, 250, 128, 128, [{"component": "AnimChecker", "anim": "@./Figure", "animTime": 1.2, "animImg": "@./Still"}], children=[
        pic("Still", "teapot", 0, 0, 0.5, active=True),
        node("Figure", 0, 0, 120, 100, [{"component": "ClipPlayer", "animationSet": anim}], scale=0.6, active=False)])


def smoke():
    return node("Smoke", -20, 48, 128, 128, [img("kitchen/smoke", "#ffffffd8", raycast=False)], scale=0.55, active=False)


def food_lv(sprite):
    """An ingredient's three upgrade looks, painted by tools/KitchenArt for the pictures a palette file lists under
    "ingredients": plain, on a golden halo, with a gold badge; each the size of the imported picture."""
    return [f"kitchen/food_{sprite}_l{i}" for i in range(3)]


def source_lv(res, name, x, y, food, sprite, receivers):
    """An ingredient source showing the ingredient's upgrade look (food_lv) rather than the plain picture."""
    s = source(res, name, x, y, food, sprite, receivers)
    for c in s["components"]:
        if c.get("component") == "Selection": c["levelSprite"] = food_lv(sprite)
    icon = child(s, "Icon")
    icon["components"][0]["sprite"] = food_lv(sprite)[0]
    icon["components"][0].pop("preserveAspect", None)
    return s


def machine_level(sprites):
    """A picture that follows its group's machine level (MachineLevelLook), for a look that draws no level itself."""
    return {"component": "MachineLevelLook", "levelSprites": list(sprites)}


def level_badge(x=70, y=0, size=0.22):
    """A star badge on a machine that only its upgrades wear: a star at level 1, a glowing star at level 2."""
    return node("LevelBadge", x, y, 128, 128, [img("common/star", raycast=False),
                                               dict(machine_level(["common/star", "common/star", "common/glowing_star"]), hideAtFirstLevel=True)],
                scale=size)


# ---------------------------------------------------------------- blocks of the later kitchens

SECOND_PASS_X, SECOND_PASS_PLACES, SECOND_PASS_SCALE = 352, (-189, -63, 63, 189), 0.8
# The machines' places on the hob and on the griddle top, over the lock pictures those pieces of furniture carry.
HOB_PLACES, GRIDDLE_PLACES = (-154.5, -19.5, 115.5), (-130, -2, 126)


def body_part(body, level, scale=1.0):
    return {"name": "body", "keys": [{"t": 0, "sprite": f"kitchen/{body}_l{level}", "scale": [scale, scale], "offset": [0, 0]}]}


def food_keys(sprite, level, phase, y=8):
    """An ingredient on a machine: larger by level, swelling while it works, bobbing once done."""
    s = 0.66 + 0.06 * level
    if phase == "Done":
        return [{"t": 0, "sprite": "common/" + sprite, "scale": [s, s], "offset": [0, y]},
                {"t": 0.4, "offset": [0, y + 4], "ease": "InOutSine"}, {"t": 0.8, "offset": [0, y], "ease": "InOutSine"}]
    return [{"t": 0, "sprite": "common/" + sprite, "scale": [s * 0.9, s * 0.9], "offset": [0, y], "tint": "#ffe2c0"},
            {"t": 0.4, "scale": [s, s * 0.94], "ease": "InOutSine"}, {"t": 0.8, "scale": [s * 0.9, s * 0.9], "ease": "InOutSine"}]


def level_badges(level, x=62, y=46):
    """The trim of the better looks: a sparkle from level 1, a star at level 2."""
    parts = []
    if level >= 1: parts.append({"name": "shine", "keys": [{"t": 0, "sprite": "common/sparkles", "offset": [x, y], "scale": [0.36, 0.36]}]})
    if level >= 2: parts.append({"name": "star", "keys": [{"t": 0, "sprite": "common/star", "offset": [-x, y], "scale": [0.36, 0.36]}]})
    return parts


def oven_clip(name, body, level, food, phase):
    """A clip of a machine whose look is drawn by its clips: its body at a level, empty ("Uncook"), with the food
    working ("Cooking") or done ("Done")."""
    parts = [body_part(body, level)]
    if phase != "Uncook":
        parts.append({"name": "food", "keys": food_keys(food, level, phase)})
    return {"name": name, "length": 0.8, "parts": parts + level_badges(level)}


def cup_clip(name, sprite, level, working):
    """A cup filling (bobbing) or full (still, with the level's trim), larger by the drink's level."""
    s = 0.8 + 0.1 * level
    keys = [{"t": 0, "sprite": "common/" + sprite, "scale": [s, s], "offset": [0, 0]}]
    if working: keys += [{"t": 0.4, "offset": [0, 5], "scale": [s * 1.04, s * 0.96], "ease": "InOutSine"},
                         {"t": 0.8, "offset": [0, 0], "scale": [s, s], "ease": "InOutSine"}]
    return {"name": name, "length": 0.8, "parts": [{"name": "cup", "keys": keys}] + ([] if working else level_badges(level, 50, 44))}


def plate_maker(res, name, x, y, machine, dish, food, sprite, base_name, skin, children, icons=3, icon_places=None, scale=0.7, bar_y=-84):
    """A timed maker of ready-dish icons: a tap starts a batch, whose icons the player taps to the customers. Its
    base names the ingredient it makes, for the icons' level and the automatic player."""
    places = icon_places or [(-56 + 56 * i, -70) for i in range(icons)]
    icon_nodes = [node(f"Icon{i}", ix, iy, 128, 128, [img("common/" + sprite, raycast=True), {
        "component": "TempFood", "_food": {"res": res, "dish": dish}, "levelSprites": em(sprite)}], scale=0.5)
        for i, (ix, iy) in enumerate(places)]
    return node(name, x, y, 190, 140, [img(None, "#ffffff00", raycast=True), {
        "component": "PlateMaker", "_mechineInfo": {"res": res, "machine": machine}, "_ClickEvent": "@.",
        "progress": "@./Bar", "fill": "@./Bar/Fill", "instantAnim": "@./Instant", "_TempFoods": [f"@./Icon{i}" for i in range(len(places))],
        "baseFood": {"res": res, "dishOf": [food], "name": base_name}}, {"component": "MyClickEvent"}, skin],
        scale=scale, children=list(children) + [instant(), bar(bar_y)] + icon_nodes)


def order_box(plates, singles):
    """A restaurant's order box: one plate per plate kind (node name, plate name, machine id, its units) and one
    saucer for all the dishes served alone (name, ingredient, sprite)."""
    saucer = box_saucer(*singles[0])
    for n, f, sprite in singles[1:]:
        unit = food_unit(n, f, em(sprite), 0, 0, 0.5, "@/Saucer")
        unit["rect"] = copy.deepcopy(saucer["children"][0]["rect"])
        saucer["children"].append(unit)
    return later_box([box_plate(*p) for p in plates] + [saucer])


def food_looks(tree, sprites):
    """Shows the ingredients of `sprites` in their three upgrade looks (food_lv) wherever a template draws them by
    level: on plates' and boxes' food units, on sources and on ready-dish icons, with their first look as the picture."""
    level_fields = {"FoodUnit": "foodSprites", "Selection": "levelSprite", "TempFood": "levelSprites"}
    for c in tree.get("components", ()):
        field = level_fields.get(c.get("component"))
        names = c.get(field) if field else None
        if not names or any(n != names[0] for n in names) or not names[0].startswith("common/"): continue
        sprite = names[0][len("common/"):]
        if sprite not in sprites: continue
        c[field] = food_lv(sprite)
        targets = [tree] + [k for k in tree.get("children", ()) if k["name"] == "Icon"]
        for t in targets:
            for i in t.get("components", ()):
                if i.get("component") == "Image" and i.get("sprite") == names[0]: i["sprite"] = food_lv(sprite)[0]
    for n in tree.get("children", ()):
        food_looks(n, sprites)
    return tree


def furniture(name, sprite, x, y, w, h, lock_xs=(), lock_y=9, lock_scale=0.34375):
    """Counter furniture under a row of units, with a lock picture under each unit's place: a locked unit hides
    and leaves the lock showing."""
    return node(name, x, y, w, h, [img(sprite, raycast=False)], children=[
        node(f"Lock{i}", lx, lock_y, 128, 128, [img("common/locked", "#ffffffd0", raycast=False)], scale=lock_scale)
        for i, lx in enumerate(lock_xs)])


def drink_unit(res, name, x, food, skin, children, w=110, h=120, y=0, sprite=None, scale=None, bar_scale=0.6):
    """A drink machine with its look; without a picture of its own it is an invisible tap area over its parts."""
    fill_bar = bar(-h / 2 - 6)
    fill_bar["rect"]["scale"] = bar_scale
    return node(name, x, y, w, h, [img(sprite, None if sprite else "#ffffff00", raycast=True), {
        "component": "DrinkMechine", "_food": {"res": res, "food": food}, "progress": "@./Bar", "fill": "@./Bar/Fill",
        "instantAnim": "@./Instant", "flyObj": "@.", **BAR}, skin], scale=scale, children=list(children) + [instant(), fill_bar])


def drink_group(res, name, machine, x, y, w, h, units, sprite=None, scale=None):
    """A drink group whose cups fill by themselves from the start and are tapped one by one."""
    comps = ([img(sprite, raycast=False)] if sprite else []) + [
        {"component": "DrinkMechineMgr", "_mechineInfo": {"res": res, "machine": machine}, "startState": "Cook_State"}]
    return node(name, x, y, w, h, comps, scale=scale, children=units)


def maker_box(res, name, x, y, body, units, scale=None):
    """One of a plate maker's own boxes, with the pictures of the ingredients its dishes take."""
    return node(name, x, y, 150, 120, [img(f"kitchen/{body}_l0", raycast=True), {
        "component": "PlateMechine", "targetGraphic": "@.", "mechineLevelIcons": lv(body),
        "FoodUnits": [f"@./{u[1]}" for u in units]}, {"component": "PlateDropCheck"}], scale=scale,
        children=[food_unit(n, f, em(s), ux, uy, size) for f, n, s, ux, uy, size in units])


def box_maker(res, name, machine, base, base_name, x, y, body, skin, children, boxes, w=190, h=140, scale=None):
    """A timed maker that fills its own boxes with its base at a tap; the boxes are its children."""
    return node(name, x, y, w, h, [img(f"kitchen/{body}_l0", raycast=True), {
        "component": "PlateMaker", "_mechineInfo": {"res": res, "machine": machine}, "_ClickEvent": "@.",
        "progress": "@./Bar", "fill": "@./Bar/Fill", "instantAnim": "@./Instant",
        "boxes": [f"@./{b['name']}" for b in boxes], "baseFood": {"res": res, "dishOf": [base], "name": base_name}},
        {"component": "MyClickEvent"}, skin], scale=scale, children=list(children) + [instant(), bar(-h / 2 + 8)] + list(boxes))


def kitchen_table(furniture_nodes, units, sources, bin_at=(500, -118)):
    """The layout on the first kitchen's counter bands: the kitchen's own furniture, then its units, its row of
    ingredient sources (the table's sources) and the bin on its mat, where taps on held items throw them."""
    t = first_kitchen("Table")
    keep = [c for c in t["children"] if c["name"] in ("Worktop", "CounterEdge", "Shelf", "ShelfEdge")]
    bin_, mat = copy.deepcopy(child(t, "Trush")), copy.deepcopy(child(t, "BinMat"))
    bin_["rect"]["anchoredPosition"] = list(bin_at)
    mat["rect"]["anchoredPosition"] = [bin_at[0], bin_at[1] - 26]
    table = copy.deepcopy(t)
    trays = node("Sources", 0, 0, 1600, 704, children=sources)
    table["children"] = keep + list(furniture_nodes) + [mat] + list(units) + [trays, bin_]
    point_selections(table, trays)
    return table


def palette_ingredients(res):
    """The ingredient pictures the restaurant's palette file (tools/KitchenArt/palettes) has painted in three looks."""
    with open(os.path.join(ROOT, "tools", "KitchenArt", "palettes", f"restaurant{res:02d}.json"), encoding="utf-8") as f:
        return set(json.load(f).get("ingredients", ()))


def point_selections(table, sources):
    """Lists the sources node's trays, in order, as the table's selections (what its lessons and the hint look up)."""
    for c in table["components"]:
        if c.get("component") == "TableMgr":
            c["selections"] = [f"@/Sources/{s['name']}" for s in sources["children"]]


def place_locks(units, y=0, scale=0.34375):
    """A lock picture in each unit's place of a machine drawn as one picture (an oven, a grill), put before the
    units: a locked unit hides and leaves its lock showing."""
    return [node(f"Lock{i}", u["rect"]["anchoredPosition"][0], y, 128, 128, [img("common/locked", "#ffffffd0", raycast=False)], scale=scale)
            for i, u in enumerate(units)]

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
FURNITURE = ("counter_edge", "worktop", "wood", "hob", "griddle_top", "coffee_bar", "pass", "tray", "bin_mat", "caddy")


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

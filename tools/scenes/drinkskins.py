"""The drink-skin demonstration (content/Android/labs/drink-skins): one unit of each drink, plate-maker and mix
look on a painted counter, with the records its machines pour and make, the clip sets of their skeletal stand-ins
and the table animation the tea makers start. The demo scene (DrinkSkinDemo) cycles every unit by itself."""
import os

from lib import *  # noqa: F401,F403

LAB = "drink-skins"
FOLDER = os.path.join(ROOT, "content", "Android", "labs", LAB)
BAR = {"p_green": "look/bar_back", "f_green": "look/bar_green", "p_red": "look/bar_back",
       "f_yellow": "look/bar_orange", "f_red": "look/bar_red"}
FOODS = []      # (name, sprite) of each unit's drink or base
MACHINES = []   # (name, counts by level) of each group and maker


def lv(body):
    return [f"kitchen/{body}_l{i}" for i in range(3)]


def em(*names):
    names = list(names) * (3 // len(names)) if len(names) < 3 else list(names)
    return ["common/" + n for n in names]


def part(name, sprite, x=0, y=0, size=0.42, active=False, children=(), comps=()):
    return node(name, x, y, 128, 128, [img("common/" + sprite)] + list(comps), scale=size, active=active, children=children)


def clip(name, sprite, level, phase):
    """A stand-in clip: the sprite larger by level, bobbing while it works, a sparkle from level 1, a star at 2."""
    s = 0.8 + 0.12 * level
    keys = [{"t": 0, "sprite": "common/" + sprite, "scale": [s, s], "offset": [0, 0]},
            {"t": 0.4, "offset": [0, 6 if phase == "work" else 2], "scale": [s * 1.05, s * 0.96], "ease": "InOutSine"},
            {"t": 0.8, "offset": [0, 0], "scale": [s, s], "ease": "InOutSine"}]
    parts = [{"name": "food", "keys": keys}]
    if level >= 1:
        parts.append({"name": "shine", "keys": [{"t": 0, "sprite": "common/sparkles", "offset": [34, 30], "scale": [0.3, 0.3]}]})
    if level >= 2:
        parts.append({"name": "star", "keys": [{"t": 0, "sprite": "common/star", "offset": [-36, 30], "scale": [0.3, 0.3]}]})
    return {"name": name, "length": 0.8, "parts": parts}


def level_of(name):
    digits = [c for c in name if c in "123456"]
    return (int(digits[-1]) - 1) % 3 if digits else 0


def clip_set(file, sprite, names, rest=()):
    save(FOLDER, file + ".json", {"clips": [clip(n, sprite, level_of(n), "rest" if n in rest else "work") for n in names]})
    return file


def skeletal(name, file, y=10, size=0.6, active=False):
    return node(name, 0, y, 120, 100, [{"component": "ClipPlayer", "animationSet": file}], scale=size, active=active)


def steam(file):
    """The steam figure over a tea maker, rising from its first frame."""
    return node("Steam", 30, 40, 120, 100, [{"component": "ClipPlayer", "animationSet": clip_set(file, "dashing_away", ["animation"]),
                                             "startingAnimation": "animation"}], scale=0.4, active=False)


def ingredient(name, sprite):
    FOODS.append((name, sprite))
    return len(FOODS) - 1


def record(name, counts=(1, 2, 3)):
    MACHINES.append((name, counts))
    return len(MACHINES) - 1


def caption(y=-70):
    return node("Caption", 0, y, 150, 44, [text("", 15, INK, bold=True, lineSpacing=0.9), outline("#fff8eaff", 2)])


def bar():
    return node("Bar", 0, -58, 112, 18, [img("look/bar_back", sliced=True)], active=False, children=[
        node("Fill", 0, 0, 104, 10, [img("look/bar_green", type="Filled", fillMethod="Horizontal")])])


def drink(skin, body, cup, comps, children=(), machines=1, own=None, group_body=True, w=110, h=120):
    """A drink group of one look: its picture (when the look draws it) and its machines, the last opening first."""
    fid = ingredient(skin, cup)
    mid = record(skin)
    units = []
    for k in range(machines):
        kind = {"component": "DrinkMechine", "_food": {"lab": LAB, "food": fid}, "progress": "@./Bar", "fill": "@./Bar/Fill",
                "flyObj": "@./Fly", **BAR}
        units.append(node(f"{skin}{k}", (k - (machines - 1) / 2) * 70, 0, w, h,
                          [img(own(k) if own else None, None if own else "#ffffff00"), kind, dict(comps)],
                          children=list(children) + [node("Fly", 0, 0, 60, 60, [img("common/" + cup)], active=False), bar()]))
    group = [img(f"kitchen/{body}_l0")] if group_body else []
    return node(skin, 0, 0, 200, 150, group + [{"component": "DrinkMechineMgr", "_mechineInfo": {"lab": LAB, "machine": mid}}],
                children=units)


def drinks():
    out = []
    add = out.append
    add(drink("CokeElement", "cola_fountain", "cup_with_straw", {
        "component": "CokeElement", "cup": "@./Cup", "nullCups": em("tumbler_glass"), "fullCups": em("cup_with_straw", "bubble_tea", "tropical_drink"),
        "cokeAnim": "@./Pour", "levelSprite": lv("cola_fountain")},
        [part("Cup", "tumbler_glass", 0, -10, 0.4), skeletal("Pour", clip_set("CokeElement", "cup_with_straw", ["animation01", "animation02", "animation03"]))],
        own=lambda k: "kitchen/cola_fountain_l0", group_body=False))
    arr = "@./Cup"
    add(drink("BearElement", "beer_tap", "beer_mug", {
        "component": "BearElement", "cup": arr, "nullCups": em("tumbler_glass"), "fullCups": em("beer_mug", "clinking_glasses", "beer_mug"),
        "cokeAnim": "@./Pour", "levelSprite": lv("beer_tap")},
        [part("Cup", "tumbler_glass", 0, -10, 0.36), skeletal("Pour", clip_set("BearElement", "beer_mug", ["animation01", "animation02", "animation03"]))],
        machines=3, own=lambda k: "common/beer_mug"))
    add(drink("MochaElement", "mocha_bar", "hot_beverage", {
        "component": "MochaElement", "cup": "@./Cup", "tea": "@./Pour", "nullCups": em("teacup_without_handle"),
        "fullCups": em("hot_beverage", "mate", "bubble_tea"), "mechineSprites": lv("mocha_bar")},
        [part("Cup", "teacup_without_handle", 0, -10, 0.36, active=True), part("Pour", "droplet", 0, 30, 0.25)], machines=3))
    add(drink("SorbetElement", "sorbet_counter", "shaved_ice", {
        "component": "SorbetElement", "cup": "@./Cup", "nullCup": "common/bowl_with_spoon", "fullCups": em("shaved_ice", "ice_cream", "soft_ice_cream"),
        "ice": "@./Ice", "mechineSprites": lv("sorbet_counter")},
        [part("Cup", "bowl_with_spoon", 0, -10, 0.36, active=True), part("Ice", "sparkles", 0, 30, 0.25)], machines=3))
    add(drink("CherryBlossomTeaElement", "blossom_tea", "cherry_blossom", {
        "component": "CherryBlossomTeaElement", "mechineSps": lv("blossom_tea"), "cupSps": em("teacup_without_handle", "cherry_blossom", "teapot"),
        "defaultSps": em("cherry_blossom")}, machines=3, own=lambda k: "common/cherry_blossom", w=60, h=60))
    add(drink("WineDrinker", "wine_rack", "wine_glass", {
        "component": "WineDrinker", "mechineSprites": lv("wine_rack"), "anim": "@./Pour", "cup": "@./Cup",
        "cupSps": em("wine_glass", "cocktail_glass", "clinking_glasses"), "defaultCup": "common/tumbler_glass"},
        [part("Cup", "tumbler_glass", 0, -10, 0.36, active=True), skeletal("Pour", clip_set("WineDrinker", "bottle_with_popping_cork", ["animation"]))],
        machines=3))
    for skin, body, full in (("JuiceMaker", "juice_press", ("tropical_drink", "beverage_box", "cup_with_straw")),
                             ("WineElementBase", "wine_stand", ("wine_glass", "sake", "clinking_glasses"))):
        add(drink(skin, body, full[0], {
            "component": skin, "anim": "@./Pour", "machineSps": lv(body), "cup": "@./Cup", "cupSps": em(*full), "defaultCups": em("tumbler_glass")},
            [part("Cup", "tumbler_glass", 0, -10, 0.36), skeletal("Pour", clip_set(skin, full[0], ["animation"]))], machines=3))
    add(drink("WineDrinkEle", "white_wine", "wine_glass", {
        "component": "WineDrinkEle", "machineSps": lv("white_wine"), "drinkSps": em("wine_glass", "cocktail_glass", "clinking_glasses"),
        "defaultSps": em("tumbler_glass")}, own=lambda k: "common/tumbler_glass", w=60, h=60))
    add(drink("WineDrinker1", "cocktail_shaker", "cocktail_glass", {
        "component": "WineDrinker1", "cup": "@./Cup", "machineImg": "@./Machine", "water": "@./Water",
        "idleCups": em("tumbler_glass"), "completeCups": em("cocktail_glass", "tropical_drink", "clinking_glasses"), "machineSps": lv("cocktail_shaker")},
        [node("Machine", 0, 10, 170, 140, [img("kitchen/cocktail_shaker_l0")], scale=0.6), part("Cup", "tumbler_glass", 0, -10, 0.36),
         part("Water", "droplet", 0, 30, 0.25)], group_body=False))
    add(drink("FlatScreemElement", "shake_mixer", "glass_of_milk", {
        "component": "FlatScreemElement", "cup": "@./Cup", "machineImg": "@./Machine", "anim": "@./Mix",
        "levelCups": em("tumbler_glass"), "levelDrinks": em("glass_of_milk", "bubble_tea", "soft_ice_cream"), "levelMechines": lv("shake_mixer")},
        [node("Machine", 0, 10, 170, 140, [img("kitchen/shake_mixer_l0")], scale=0.6), part("Cup", "tumbler_glass", 0, -10, 0.36),
         skeletal("Mix", clip_set("FlatScreemElement", "glass_of_milk", ["animation1", "animation2", "animation3"]))], group_body=False))
    add(drink("DrinkCoffee", "coffee_to_go", "hot_beverage", {
        "component": "DrinkCoffee", "drink": "@./Drink", "cupSprites": em("hot_beverage", "mate", "bubble_tea")},
        [skeletal("Drink", clip_set("DrinkCoffee", "hot_beverage", [f"{p}{d}" for p in ("working", "done") for d in "123"],
                                    rest=[f"done{d}" for d in "123"]))]))
    add(drink("TeaMaker", "miso_pot", "bowl_with_spoon", {
        "component": "TeaMaker", "bottomImg": "@./Bottom", "drinkIdleSps": em("bowl_with_spoon"),
        "drinkCompleteSps": em("bowl_with_spoon", "curry_rice", "bento_box"), "bottomSps": lv("miso_pot"), "anim": "@./Steam"},
        [node("Bottom", 0, -30, 170, 140, [img("kitchen/miso_pot_l0")], scale=0.4), steam("MisoSteam")],
        own=lambda k: "common/bowl_with_spoon", group_body=False, w=60, h=60))
    add(drink("TeaMaker1", "tea_pot", "teacup_without_handle", {
        "component": "TeaMaker1", "bottomImg": "@./Bottom", "drinkIdleSps": em("teacup_without_handle"),
        "drinkCompleteSps": em("teacup_without_handle", "mate", "teapot"), "bottomSps": lv("tea_pot"), "anim": "@./Steam", "animName": "Tea_"},
        [node("Bottom", 0, -30, 170, 140, [img("kitchen/tea_pot_l0")], scale=0.4), steam("TeaSteam")],
        own=lambda k: "common/teacup_without_handle", group_body=False, w=60, h=60))
    return out


def maker(skin, body, food, comps, children=(), own_body=True):
    """A plate maker with its look; the maker makes one to three at its levels."""
    fid = ingredient(skin, food)
    mid = record(skin)
    kind = {"component": "PlateMaker", "_mechineInfo": {"lab": LAB, "machine": mid}, "progress": "@./Bar", "fill": "@./Bar/Fill",
            "baseFood": {"lab": LAB, "dishOf": [fid], "name": skin}}
    return node(skin, 0, 0, 170, 140, [img(f"kitchen/{body}_l0" if own_body else None, None if own_body else "#ffffff00"), kind, dict(comps)],
                children=list(children) + [bar()])


def makers():
    out = []
    add = out.append
    foods = [part(f"Food{i}", "dango", 0, 0, 0.3, active=True, children=[part("Oil", "droplet", 0, -60, 0.8)]) for i in range(3)]
    oils = [part(f"OilImg{i}", "sweat_droplets", 0, -20, 0.2) for i in range(3)]
    add(maker("TakoyakiElement", "takoyaki_griddle", "dango", {
        "component": "TakoyakiElement", "_foods": [f"@./Food{i}" for i in range(3)], "mechineImg": "@.",
        "unCookSps": em("dango"), "cookingSps": em("oden"), "mechineSps": lv("takoyaki_griddle"),
        "oilImgs": [f"@./OilImg{i}" for i in range(3)]}, oils + foods))
    add(maker("DessertMaker", "dessert_press", "custard", {
        "component": "DessertMaker", "machineOpenSps": lv("dessert_press"), "machineCloseSps": lv("cake_oven"), "machineImg": "@.",
        "plateImg": [f"@./Plate{i}" for i in range(3)], "plateLevel": em("custard", "shortcake", "birthday_cake")},
        [part(f"Plate{i}", "custard", (i - 1) * 44, -10, 0.3, active=True) for i in range(3)]))
    add(maker("OdenElementBase", "oden_pot", "oden", {
        "component": "OdenElementBase", "targetImg": "@.", "foodImg": "@./Food", "levelSps": lv("oden_pot"), "foodSps": em("oden", "dango", "bento_box")},
        [part("Food", "oden", 0, 0, 0.4, active=True)]))
    add(maker("DeepFlyerElement", "fries_fryer", "french_fries", {
        "component": "DeepFlyerElement", "flyer": "@.", "levelSprites": lv("fries_fryer"), "oil": "@./Oil", "food": "@./Food", "light": "@./Light"},
        [part("Oil", "sweat_droplets", -30, 20, 0.3), part("Food", "french_fries", 0, 0, 0.4),
         node("Light", 0, 0, 120, 100, [img("look/disc", "#ffffff00")], active=True)]))
    add(maker("Roaster", "roaster", "potato", {"component": "Roaster", "anim": "@./Anim", "light": "@./Light"},
              [skeletal("Anim", clip_set("Roaster", "potato", [f"animation0{d}" for d in "123456"], rest=[f"animation0{d}" for d in "456"]), active=True),
               node("Light", 0, 0, 120, 100, [img("look/disc", "#ffffff00")])]))
    clip_makers = [
        ("Blender", "ice_blender", "shaved_ice", "anim", ("bingsha_kong{0}", "xuan{0}")),
        ("Blender1", "smoothie_blender", "tropical_drink", "anim", ("uncooking{0}", "Cooking{0}")),
        ("CakePlateMaker", "cake_oven", "shortcake", "_anim", ("Uncook{0}", "Cooking{0}")),
        ("CakePlateMaker1", "cake_oven2", "cupcake", "anim", ("Uncook{0}", "Cooking{0}")),
        ("BerriesPlateMaker", "berry_bowl", "blueberries", "anim", ("lev{0}_uncook", "lev{0}_cooking")),
        ("SaladMakeElement", "salad_bowl", "green_salad", "anim", ("animation{0}_1", "animation{0}")),
        ("SudeaElement", "sundae_stand", "ice_cream", "anim", ("Done_{0}", "Cooking_{0}")),
    ]
    for skin, body, food, field, (rest, work) in clip_makers:
        names = [p.replace("{0}", d) for p in (rest, work) for d in "123"]
        comps = {"component": skin, field: "@./Anim"}
        if skin == "CakePlateMaker": comps["_mechine"] = "@."
        add(maker(skin, body, food, comps, [skeletal("Anim", clip_set(skin, food, names, rest=[rest.replace("{0}", d) for d in "123"]), active=True)]))
    add(maker("CassavaPieElement", "pie_oven", "pie", {"component": "CassavaPieElement", "foodObj": "@./Food", "smoke": "@./Smoke"},
              [part("Food", "pie", 0, 0, 0.4), part("Smoke", "dashing_away", 30, 40, 0.3)]))
    add(maker("ChickenCroquettes", "croquette_fryer", "falafel", {"component": "ChickenCroquettes", "food": "@./Food", "smoke": "@./Smoke"},
              [part("Food", "falafel", 0, 0, 0.4), part("Smoke", "dashing_away", 30, 40, 0.3)]))
    return out


def mixes():
    bbq = node("BBQMix", 0, 0, 170, 120, [img("kitchen/bbq_mix_l0"), {
        "component": "BBQMix", "targetItems": [{"targetImg": f"@./Target{i}", "levelImages": em(*s)} for i, s in
                                               enumerate((("meat_on_bone", "poultry_leg", "cut_of_meat"), ("oden", "dango", "bento_box")))]}],
        children=[part(f"Target{i}", "meat_on_bone", (i - 0.5) * 60, 0, 0.4, active=True) for i in range(2)])
    sprites = ["common/" + s for s in ("rice_ball", "bento_box", "sushi", "rice_ball", "curry_rice", "sushi", "rice_ball", "rice_cracker", "sushi")]
    oni = node("OnigiriElement", 0, 0, 170, 120, [img("kitchen/onigiri_board_l0"), {
        "component": "OnigiriElement", "targetGraphes": [f"@./Target{i}" for i in range(3)], "levelSps": sprites}],
        children=[part(f"Target{i}", "rice_ball", (i - 1) * 50, 0, 0.34, active=True) for i in range(3)])
    return [bbq, oni]


def checker():
    return node("AnimChecker", 0, 0, 170, 140, [{"component": "AnimChecker", "anim": "@./Table", "animTime": 1.0, "animImg": "@./Still"}], children=[
        part("Still", "teapot", 0, 0, 0.6, active=True),
        skeletal("Table", clip_set("AnimChecker", "bowl_with_spoon", [f"{s}{d}" for s in ("Miso_", "Tea_") for d in "123"]), y=0, size=0.9),
        caption(-76)])


COLUMNS, CELL_W, CELL_H = 8, 156, 172


def demo():
    units = drinks() + makers() + mixes() + [checker()]
    slots = []
    for k, unit in enumerate(units):
        col, row = k % COLUMNS, k // COLUMNS
        x = (col - (COLUMNS - 1) / 2) * CELL_W
        y = 268 - row * CELL_H
        children = [unit] if unit["name"] == "AnimChecker" else [unit, caption(-62)]
        slots.append(node(f"Slot{k}", x, y + 10, 150, 150, children=children, scale=1.0))
        unit["rect"]["scale"] = 0.62 if unit["name"] != "AnimChecker" else 0.8
    shelves = [node(f"Shelf{r}", 0, 268 - r * CELL_H - 40, 1600, 60, [img("kitchen/wood")]) for r in range(4)]
    return {"name": "DrinkSkins", "rect": {"sizeDelta": [1280, 720]}, "children": [
        node("Wall", 0, 0, 1600, 720, [img("kitchen/worktop")]), *shelves, node("Counter", 0, 0, 1280, 720, children=slots)]}


def records():
    return {"foods": [{"isMainDish": False, "id": k, "foodName": name, "upgradeInfo": [
        {"costCoins": c, "rewardExp": 0, "rewardCoins": 5, "unlockLevel": {"levelIndex": 0}, "icon": "common/" + sprite} for c in (0, 100, 300)]}
        for k, (name, sprite) in enumerate(FOODS)], "totalFoods": []}


def machine_records():
    return {"mechines": [{"id": k, "mechineName": name, "levelUpInfo": [
        {"costCoins": c, "rewardExp": 0, "seconds": 99, "count": n, "unlockLevel": {"levelIndex": 0}} for c, n in zip((0, 100, 300), counts)]}
        for k, (name, counts) in enumerate(MACHINES)]}


save(FOLDER, "DrinkSkins.template.json", demo())
save(FOLDER, "FoodConfig.json", records())
save(FOLDER, "MechineConfig.json", machine_records())

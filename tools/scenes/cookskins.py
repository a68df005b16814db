"""The cook-skin demonstration (content/Android/labs/cook-skins): one machine of each of the 28 cook looks on a
painted counter, with the ingredient records the machines cook and the clip sets their skeletal stand-ins play.
The demo scene (CookSkinDemo) cycles every machine through its states at levels 0, 1 and 2."""
import os

from lib import *  # noqa: F401,F403

LAB = "cook-skins"
FOLDER = os.path.join(ROOT, "content", "Android", "labs", LAB)
BAR = {"p_green": "look/bar_back", "f_green": "look/bar_green", "p_red": "look/bar_back",
       "f_yellow": "look/bar_orange", "f_red": "look/bar_red"}


def lv(body):
    return [f"kitchen/{body}_l{i}" for i in range(3)]


def em(*names):
    names = list(names) * (3 // len(names)) if len(names) < 3 else list(names)
    return ["common/" + n for n in names]


def part(name, sprite, x=0, y=0, size=0.42, active=False, children=(), comps=()):
    return node(name, x, y, 128, 128, [img("common/" + sprite)] + list(comps), scale=size, active=active, children=children)


def smoke(name="Smoke", sprite="dashing_away", x=-30, y=44):
    return part(name, sprite, x, y, 0.36)


def skeletal(name, clips_file, y=4, size=1.0, active=False):
    return node(name, 0, y, 120, 100, [{"component": "ClipPlayer", "animationSet": clips_file}], scale=size, active=active)


# ---------------------------------------------------------------- the clip sets

def clip(name, sprite, phase, level=0, extra=None):
    """A clip of a skeletal stand-in: the food's sprite moving as the phase asks, larger and with more shine by level."""
    s = 0.9 + 0.08 * level
    keys = {
        "begin": [{"t": 0, "sprite": sprite, "scale": [s * 0.9, s * 0.9], "alpha": 0.7}],
        "cook": [{"t": 0, "sprite": sprite, "scale": [s, s], "tint": "#ffd8b0"},
                 {"t": 0.35, "scale": [s * 1.06, s * 0.95], "ease": "InOutSine"},
                 {"t": 0.7, "scale": [s, s], "ease": "InOutSine"}],
        "done": [{"t": 0, "sprite": sprite, "scale": [s, s], "offset": [0, 0]},
                 {"t": 0.5, "offset": [0, 4], "ease": "InOutSine"},
                 {"t": 1.0, "offset": [0, 0], "ease": "InOutSine"}],
        "fail": [{"t": 0, "sprite": sprite, "scale": [s, s], "tint": "#6b4a36"},
                 {"t": 0.5, "tint": "#3a2a22", "ease": "InOutSine"},
                 {"t": 1.0, "tint": "#6b4a36", "ease": "InOutSine"}],
    }[phase]
    parts = [{"name": "food", "keys": keys}]
    if level >= 1:
        parts.append({"name": "shine", "keys": [{"t": 0, "sprite": "common/sparkles", "offset": [34, 30], "scale": [0.3, 0.3]},
                                                 {"t": 0.5, "scale": [0.38, 0.38], "ease": "InOutSine"},
                                                 {"t": 1.0, "scale": [0.3, 0.3], "ease": "InOutSine"}]})
    if level >= 2:
        parts.append({"name": "star", "keys": [{"t": 0, "sprite": "common/star", "offset": [-36, 30], "scale": [0.3, 0.3]}]})
    if extra: parts.append(extra)
    return {"name": name, "length": 1.0 if phase != "cook" else 0.7, "parts": parts}


def clip_set(file, clips):
    save(FOLDER, file + ".json", {"clips": clips})
    return file


def phase_of(name):
    low = name.lower()
    for key, phase in (("fail", "fail"), ("done", "done"), ("begin", "begin"), ("uncook", "begin"), ("water", "begin")):
        if key in low: return phase
    return "cook"


def level_of(name):
    return int(name[-1]) - 1 if name[-1].isdigit() and name[-1] in "123" else 0


def named_set(file, sprite, names, burnt=None):
    return clip_set(file, [clip(n, "common/" + (burnt if burnt and phase_of(n) == "fail" else sprite), phase_of(n), level_of(n))
                           for n in names])


# ---------------------------------------------------------------- the machines

FOODS = []  # (name, sprite) of each machine's ingredient, then the dishes' ingredients


def ingredient(name, sprite):
    FOODS.append((name, sprite))
    return len(FOODS) - 1


def machine(skin, slot, body, food, comps, children, dish=False, own_body=False, food_id=None, group_body=False):
    """
    A cook machine with its look: its own image is the body when the look draws it by level; a look that draws a
    picture of its own (a child, or the group's) has neither; else a Body child (which the demo draws by level) is.
    """
    fid = ingredient(skin, food) if food_id is None else food_id
    kind = {"component": "FoodCookMachine", "food": "@./Dish"} if dish else {"component": "CookMechine", "_food": {"lab": LAB, "food": fid}}
    kind.update({"progress": "@./Bar", "fill": "@./Bar/Fill"}, **BAR)
    front = [] if own_body or group_body else [node("Body", 0, 0, 170, 140, [img(f"kitchen/{body}_l0")])]
    back = [node("Dish", 0, 0, 10, 10)] if dish else []
    own = img(f"kitchen/{body}_l0") if own_body else img(None, "#ffffff00")
    return node(skin, 0, 6, 170, 140, [own, kind, comps],
                scale=0.72, children=front + list(children) + back + [
                    node("Bar", 0, -64, 112, 18, [img("look/bar_back", sliced=True)], active=False, children=[
                        node("Fill", 0, 0, 104, 10, [img("look/bar_green", type="Filled", fillMethod="Horizontal")])]),
                    node("Caption", 0, -96, 240, 52, [text("", 18, INK, bold=True, lineSpacing=0.9), outline("#fff8eaff", 2)])])


def slot_path(i):
    return f"@/Counter/Slot{i}"


def skins():
    """Each look with its parts, in the order of the counter."""
    out = []

    def add(m, lock=False, group_image=None):
        out.append((m, lock, group_image))

    i = lambda: len(out)  # noqa: E731
    # --- the sprite looks
    add(machine("PorkElement", i(), "cutlet_pan", "cut_of_meat", {
        "component": "PorkElement", "lockObj": slot_path(i()) + "/Lock", "cooking": "common/cut_of_meat",
        "complete": "common/meat_on_bone", "overcook": "common/fire", "ultraCookObj": "@./Ultra", "smoke": "@./Smoke",
        "meat": "@./Meat", "cookingParticle": "@./Sizzle", "completeParticle": "@./Shine"}, [
        part("Meat", "cut_of_meat"), part("Ultra", "snowflake", 40, 40, 0.3, children=[part("Meat", "meat_on_bone", 0, -60, 1.2)]),
        smoke(), part("Sizzle", "sweat_droplets", 30, 40, 0.3), part("Shine", "sparkles", 30, 40, 0.3)]), lock=True)
    add(machine("BaconCookElement", i(), "bacon_pan", "bacon", {
        "component": "BaconCookElement", "lockObj": slot_path(i()) + "/Lock", "smoke": "@./Smoke", "oilParticle": "@./Spatter",
        "bacon": "@./Bacon", "oil": "@./Oil", "cookingSprites": em("bacon"), "completeSprites": em("bacon"), "overcookSprites": em("fire"),
        "light": "@./Light", "lights": ["look/disc", "common/sparkles", "common/glowing_star"], "normalGuo": "kitchen/bacon_pan_l0",
        "ultraGuo": "kitchen/bacon_pan_ultra"}, [
        part("Oil", "droplet", -30, -20, 0.3), part("Bacon", "bacon"), node("Light", 0, 0, 90, 90, [img("look/disc", "#ffffff00")], active=False),
        part("Spatter", "sweat_droplets", 34, 34, 0.3), smoke()], own_body=True), lock=True)
    add(machine("SausageElement", i(), "sausage_pan", "hot_dog", {
        "component": "SausageElement", "lockObj": slot_path(i()) + "/Lock", "oil": "@./Oil", "hotDog": "@./HotDog",
        "cookingSprites": em("hot_dog"), "completeSprites": em("hot_dog"), "overcookSprites": em("fire"), "light": "@./Light",
        "lights": ["look/disc", "common/sparkles", "common/glowing_star"], "cookSomke": "@./Steam", "smokeSear": "@./Smoke",
        "hotdogParticle": "@./Sizzle", "ultraGuo": "kitchen/sausage_pan_ultra", "normalGuo": "kitchen/sausage_pan_l0"}, [
        part("Oil", "droplet", -30, -20, 0.3), part("HotDog", "hot_dog"), node("Light", 0, 0, 90, 90, [img("look/disc", "#ffffff00")], active=False),
        part("Steam", "dashing_away", 30, 44, 0.3), part("Sizzle", "sweat_droplets", -34, 34, 0.3), smoke()], own_body=True), lock=True)
    add(machine("DonutElement", i(), "donut_fryer", "doughnut", {
        "component": "DonutElement", "donut": "@./Donut", "donut_cook": "common/doughnut", "donut_complete": "common/doughnut",
        "donut_overcook": "common/fire", "smoke": "@./Smoke", "anim": "@./Bubbles"}, [
        part("Bubbles", "sweat_droplets", 0, -10, 0.5), part("Donut", "doughnut", 0, 33.6), smoke()]))
    add(machine("BBQCooker", i(), "bbq_grill", "oden", {
        "component": "BBQCooker", "ultraCook": "@./Ultra", "cookerImg": "@./Cooker", "foodImg": "@./Food",
        "cookerSps": lv("bbq_grill"), "cookingSmoke": "@./Steam", "overcookSmoke": "@./Smoke",
        "cookFoodItems": [{"id": len(FOODS), "cookingSps": em("oden"), "completeSps": em("oden", "dango", "oden"), "overcookSps": em("fire")}]}, [
        node("Cooker", 0, 0, 170, 140, [img("kitchen/bbq_grill_l0")]), part("Food", "oden"), part("Ultra", "snowflake", 40, 40, 0.3),
        part("Steam", "dashing_away", 30, 44, 0.3), smoke()], group_body=True))
    sprite_family = [
        ("BatterElementBase", "batter_plate", "pancakes", "food", ("cookingSps", "completeSps", "overcookSps"), "cookSmoke", "overcookSmoke", "ultraCook", True),
        ("OkoElement", "oko_plate", "pancakes", "food", ("cookSps", "completeSps", "overcookSps"), "cookSmoke", "overcookSmoke", "ultracook", True),
        ("SoupMaker", "soup_pot", "pot_of_food", "foodImg", ("cookSps", "completeSps", "overcookSps"), "cookSmoke", "overcookSmoke", "ultraCookObj", False),
        ("MeatCooker", "meat_grill", "cut_of_meat", "food", ("cookingSps", "completeSps", "overcookSps"), "cookSmoke", "overcookSmoke", "ultracookObj", False),
    ]
    for skin, body, food, image, sps, cook_smoke, burnt_smoke, marker, own in sprite_family:
        comps = {"component": skin, image: "@./Food", sps[0]: em(food), sps[1]: em(food, food, "sparkles"), sps[2]: em("fire"),
                 cook_smoke: "@./Steam", burnt_smoke: "@./Smoke", marker: "@./Ultra"}
        extra = []
        if skin in ("BatterElementBase", "OkoElement"):
            comps.update({"mechineSps": lv(body), "oil": "@./Oil"})
            extra.append(part("Oil", "droplet", -34, -20, 0.3))
        if skin == "SoupMaker":
            comps.update({"mechineImg": "@./Pot", "mechineSps": lv(body)})
            extra.append(node("Pot", 0, 0, 170, 140, [img(f"kitchen/{body}_l0")]))
        add(machine(skin, i(), body, food, comps, extra + [part("Food", food), part("Ultra", "snowflake", 40, 40, 0.3),
                                                           part("Steam", "dashing_away", 30, 44, 0.3), smoke()],
                    own_body=own, group_body=skin == "SoupMaker"))
    add(machine("EscargotsMechineBase", i(), "escargot_oven", "spiral_shell", {
        "component": "EscargotsMechineBase", "food": "@./Food", "cooking": "common/spiral_shell", "complete": "common/spiral_shell",
        "overcook": "common/fire", "cookingSmoke": "@./Steam", "overcookSmoke": "@./Smoke", "ultraCookOgj": "@./Ultra",
        "mechineSps": lv("escargot_oven")}, [part("Food", "spiral_shell"), part("Ultra", "snowflake", 40, 40, 0.3),
                                               part("Steam", "dashing_away", 30, 44, 0.3), smoke()], group_body=True), group_image="escargot_oven")
    add(machine("RamenCooker", i(), "ramen_pot", "steaming_bowl", {
        "component": "RamenCooker", "foodImage": "@./Food", "cookingSp": "common/steaming_bowl", "completeSp": "common/steaming_bowl",
        "overcookSp": "common/fire", "waterSp": "common/droplet", "cookSmoke": "@./Steam", "overcookSmoke": "@./Smoke"}, [
        part("Food", "droplet", active=True), part("Steam", "dashing_away", 30, 44, 0.3), smoke()]))
    add(machine("ChickenGillElement", i(), "chicken_grill", "poultry_leg", {
        "component": "ChickenGillElement", "meat": "@./Food", "cookingSprites": em("poultry_leg"),
        "completeSprites": em("poultry_leg", "poultry_leg", "sparkles"), "overCookSprites": em("fire"), "cookingParticle": "@./Steam",
        "smoke": "@./Smoke", "lockObj": slot_path(i()) + "/Lock"}, [part("Food", "poultry_leg"), part("Steam", "dashing_away", 30, 44, 0.3), smoke()]),
        lock=True)
    for skin, body, food in (("SalmonMaker", "salmon_board", "fish"), ("TunaMaker", "tuna_board", "tropical_fish")):
        stem = "sashimiLeft0" if skin == "SalmonMaker" else "sashimiRight0"
        add(machine(skin, i(), body, food, {
            "component": skin, "foodImg": "@./Food", "foodCompleteSps": em("sushi"), "foodOverCookSps": em("fire"),
            "foodAnim": "@./Knife", "ultraCook": "@./Ultra", "machineSps": lv(body)}, [
            part("Food", "sushi"), skeletal("Knife", named_set(skin, food, [stem + d for d in "123"])),
            part("Ultra", "snowflake", 40, 40, 0.3)], own_body=True))
    # --- the animated looks
    add(machine("MacaroonGillElement", i(), "macaroon_grill", "cookie", {
        "component": "MacaroonGillElement", "anim": "@./Anim", "smoke": "@./Smoke"}, [
        skeletal("Anim", clip_set("MacaroonGillElement", [clip(c + p, "common/" + ("cookie" if c == "green" else "candy"), ph)
                                                           for c in ("red", "green") for p, ph in (("Begin", "begin"), ("Cooking", "cook"), ("Done", "done"), ("Fail", "fail"))]),
                 active=True), smoke()]))
    add(machine("ConeMechine", i(), "pan_open", "egg", {
        "component": "ConeMechine", "smoke": "@./Smoke", "levelOpens": lv("pan_open"), "levelClose": lv("pan_closed"),
        "ultraCook": "@./Ultra", "food": "@./Food"}, [
        skeletal("Food", named_set("ConeMechine", "fried_egg", ["Cooking", "Failure"])), part("Ultra", "snowflake", 40, 40, 0.3), smoke()],
        own_body=True))
    add(machine("EggFlyer", i(), "egg_pan", "egg", {
        "component": "EggFlyer", "food": "@./Food", "smoke": "@./Smoke", "oil": "@./Oil"}, [
        part("Oil", "droplet", -34, -20, 0.3),
        skeletal("Food", named_set("EggFlyer", "fried_egg", [f"cooking{d}" for d in "123"] + [f"done{d}" for d in "123"]
                                   + [f"done{d}" for d in "456"], burnt="fire")), smoke()]))
    dish = [ingredient("Skewer Meat", "cut_of_meat"), ingredient("Pepper", "bell_pepper"), ingredient("Corn", "ear_of_corn"), ingredient("Onion", "onion")]

    # Each dish ingredient looks better by level: plain, then a finer cut, then the finest.
    levels = {"cut_of_meat": ("cut_of_meat", "meat_on_bone", "poultry_leg"), "bell_pepper": ("bell_pepper", "hot_pepper", "tomato"),
              "ear_of_corn": ("ear_of_corn", "popcorn", "potato"), "onion": ("onion", "garlic", "mushroom"), "sushi": ("sushi", "rice_ball", "bento_box")}

    def view(name, fid, sprite, x, y, active=False):
        return node(name, x, y, 128, 128, [img("common/" + sprite), {
            "component": "FoodElementView", "id": fid, "foodName": FOODS[fid][0], "target": "@.",
            "cookingSps": em(sprite), "completeingSps": em(*levels[sprite]), "overcookSps": em("fire")}],
            scale=0.34, active=active)

    add(machine("BBQMaker", i(), "bbq_maker", "oden", {
        "component": "BBQMaker", "ultraObj": "@./Ultra", "mechineSps": lv("bbq_maker"), "cookSmoke": "@./Steam", "overcookSmoke": "@./Smoke"}, [
        view(FOODS[f][0].replace(" ", ""), f, FOODS[f][1], x, y) for f, (x, y) in zip(dish, ((-30, 14), (30, 14), (-30, -16), (30, -16)))]
        + [part("Ultra", "snowflake", 40, 40, 0.3), part("Steam", "dashing_away", 30, 44, 0.3), smoke()], dish=True, own_body=True, food_id=dish[0]))
    add(machine("RollElement", i(), "roll_mat", "sushi", {
        "component": "RollElement", "cookFood": "@./Open", "completeFood": "@./Rolled", "roll": "@./Roll", "cookAnim": "@./Mat",
        "machineSps": lv("roll_mat")}, [
        node("Open", 0, 0, 100, 100, active=False, children=[view(FOODS[f][0].replace(" ", ""), f, FOODS[f][1], x, 0) for f, x in zip(dish, (-36, -12, 12, 36))]),
        node("Rolled", 0, 0, 100, 100, active=False, children=[view(FOODS[f][0].replace(" ", ""), f, "sushi", x, 0) for f, x in zip(dish, (-30, -10, 10, 30))]),
        part("Roll", "roll_of_paper", 0, 0, 0.4),
        node("Mat", 0, -30, 120, 40, [{"component": "ClipAnimation", "clip": "rolling", "playAutomatically": False, "loop": True,
                                       "animationSet": clip_set("RollElement", [clip("rolling", "common/chopsticks", "cook")])}])],
        dish=True, own_body=True, food_id=dish[0]))
    for skin, body, food in (("DiwangXieCookEle", "crab_pot", "crab"), ("LongXiaCookEle", "lobster_pot", "lobster"),
                             ("NoddleCooker", "noodle_pot", "spaghetti"), ("SeaRiceCooker", "seafood_pot", "curry_rice")):
        add(machine(skin, i(), body, food, {"component": skin, "food": "@./Food", "smoke": "@./Smoke", "cookSmoke": "@./Steam", "ultraCook": "@./Ultra"}, [
            skeletal("Food", named_set(skin, food, ["Cooking", "Done", "Fail"])), part("Ultra", "snowflake", 40, 40, 0.3),
            part("Steam", "dashing_away", 30, 44, 0.3), smoke()]))
    for skin, body, food in (("DoughMechine", "dough_oven", "baguette_bread"), ("RuskMechine", "rusk_oven", "rice_cracker")):
        add(machine(skin, i(), body, food, {"component": skin, "smoke": "@./Smoke", "completeSmoke": "@./Steam", "anim": "@./Anim"}, [
            skeletal("Anim", named_set(skin, food, [p + d for p in ("Uncook", "Cooking", "Done") for d in "123"]), active=True),
            part("Steam", "dashing_away", 30, 44, 0.3), smoke()]))
    add(machine("ChuckSteakMechineBase", i(), "chuck_grill", "cut_of_meat", {
        "component": "ChuckSteakMechineBase", "mechineSps": lv("chuck_grill"), "food": "@./Food", "ultraCookObj": "@./Ultra",
        "cookSomke": "@./Steam", "overcookSmoke": "@./Smoke", "cooker": "@./Tongs"}, [
        part("Tongs", "fork_and_knife", 0, 0, 0.36, active=True),
        skeletal("Food", named_set("ChuckSteakMechineBase", "cut_of_meat", ["cooking1", "cooking2", "cooking3"])),
        part("Ultra", "snowflake", 40, 40, 0.3), part("Steam", "dashing_away", 30, 44, 0.3), smoke()], group_body=True), group_image="chuck_grill")
    add(machine("BreadCooker", i(), "bread_oven", "bread", {
        "component": "BreadCooker", "animName": "bread", "foodAnim": "@./Food", "smokeCook": "@./Steam", "smokeOvercook": "@./Smoke",
        "mechineSps": lv("bread_oven")}, [
        skeletal("Food", clip_set("BreadCooker", [clip("bread1", "common/bread", "cook"), clip("bread2", "common/croissant", "done"),
                                                  clip("bread3", "common/bread", "fail")])),
        part("Steam", "dashing_away", 30, 44, 0.3), smoke()], own_body=True))
    add(machine("SukiyakiElement", i(), "sukiyaki_pot", "shallow_pan_of_food", {
        "component": "SukiyakiElement", "ultraCook": "kitchen/sukiyaki_pot_ultra", "normal": "kitchen/sukiyaki_pot_l0",
        "water": "@./Water", "completeSmoke": "@./Steam", "completeObj": "@./Done", "overcookObj": "@./Burnt", "waterAnim": "@./Bubbles"}, [
        skeletal("Water", named_set("SukiyakiElement", "shallow_pan_of_food", ["water", "sukiyaki", "sukiyaki2", "shiwu1", "shiwu2", "shiwu3"]), active=True),
        part("Bubbles", "sweat_droplets", -30, 30, 0.3), part("Steam", "dashing_away", 30, 44, 0.3),
        part("Done", "sparkles", 36, -20, 0.3), part("Burnt", "fire", 36, -20, 0.3)], own_body=True))
    return out


COLUMNS, CELL_W, CELL_H = 7, 180, 165


def demo():
    machines = skins()
    slots = []
    for k, (m, lock, group_image) in enumerate(machines):
        col, row = k % COLUMNS, k // COLUMNS
        x = (col - (COLUMNS - 1) / 2) * CELL_W
        y = 232 - row * CELL_H
        # A look that draws its group's picture sits directly in a group of its own: the slot.
        comps = [img(f"kitchen/{group_image}_l0")] if group_image else []
        children = [m]
        if lock:
            children.insert(0, node("Lock", 0, 6, 128, 128, [img("common/locked")], scale=0.5, active=False))
        slots.append(node(f"Slot{k}", x, y, 122, 101, comps, children=children))
    shelves = [node(f"Shelf{r}", 0, 232 - r * CELL_H - 40, 1600, 70, [img("kitchen/wood")]) for r in range(4)]
    return {"name": "CookSkins", "rect": {"sizeDelta": [1280, 720]}, "children": [
        node("Wall", 0, 0, 1600, 720, [img("kitchen/worktop")]), *shelves,
        node("Counter", 0, 0, 1280, 720, children=slots)]}


def records():
    return {"foods": [{"isMainDish": False, "id": k, "foodName": name, "upgradeInfo": [
        {"costCoins": c, "rewardExp": 0, "rewardCoins": 5, "unlockLevel": {"levelIndex": 1}, "icon": sprite} for c in (0, 100, 300)]}
        for k, (name, sprite) in enumerate(FOODS)],
        "totalFoods": [{"foodName": "Mixed Skewer", "extendFoods": [FOODS.index(("Skewer Meat", "cut_of_meat")), FOODS.index(("Pepper", "bell_pepper"))]}]}


save(FOLDER, "CookSkins.template.json", demo())
save(FOLDER, "FoodConfig.json", records())
save(FOLDER, "MechineConfig.json", {"mechines": []})

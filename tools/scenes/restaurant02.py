"""Restaurant 2, the hot-dog stand (content/Android/restaurants/res2): sausage pans (machine 0) on the hob, a deep
fryer putting out fries (machine 3, ready-dish icons) on the fry top, cola fountains (machine 2) on the drinks
counter and a bun tray group (machine 1) on the pass, on the first kitchen's counter in the stand's own paint."""
import copy

from lib import *  # noqa: F401,F403
from kitchen_kit import *  # noqa: F401,F403

R2 = 2
FRIES_DISH = 5
DOG_UNITS = [(0, "Sausage", "hot_dog", -8, 4, 0.56), (2, "Onion", "onion", 30, 16, 0.3), (3, "Cheese", "cheese_wedge", 32, -14, 0.3),
             (5, "Chili", "hot_pepper", -36, -20, 0.3)]
PAN_X = (-154.5, -19.5, 115.5)


def r2_pans():
    pans = []
    for i, x in enumerate(PAN_X):
        pans.append(cook_unit(R2, f"Pan{i}", x, 0, ["@/Plates"], "sausage_pan", {
            "component": "SausageElement", "lockObj": f"@/Hob/Lock{i}", "oil": "@./Oil", "hotDog": "@./HotDog",
            "cookingSprites": em("hot_dog"), "completeSprites": food_lv("hot_dog"), "overcookSprites": ["kitchen/bacon_burnt"] * 3,
            "light": "@./Light", "lights": ["look/disc", "common/sparkles", "common/glowing_star"], "cookSomke": "@./Steam",
            "smokeSear": "@./Smoke", "hotdogParticle": "@./Sizzle", "ultraGuo": "kitchen/sausage_pan_ultra",
            "normalGuo": "kitchen/sausage_pan_l0"}, [
            pic("Oil", "droplet", -36, -24, 0.3),
            node("Light", 0, 0, 90, 90, [img("look/disc", "#fff6d000", raycast=False)], active=False),
            pic("HotDog", "hot_dog", 0, 4, 0.62),
            pic("Steam", "dashing_away", 34, 46, 0.3), pic("Sizzle", "sweat_droplets", -36, 36, 0.3),
            node("Smoke", -20, 48, 128, 128, [img("kitchen/smoke", "#ffffffd8", raycast=False)], scale=0.55, active=False), level_badge()]))
    return node("SausagePans", -401, 166, 440, 150, [{"component": "MechineMgr", "_mechineInfo": {"res": R2, "machine": 0}}], children=pans)


FRYER_X, ICON_XS = -66, (70, 138, 206)


def r2_fryer():
    """The deep fryer: a tap starts a batch; the fries it makes stand beside it, each tapped to a customer."""
    icons = [node(f"Fries{i}", (x - FRYER_X) / 0.9, -6, 128, 128, [
        img(food_lv("french_fries")[0], raycast=True),
        {"component": "TempFood", "_food": {"res": R2, "dish": FRIES_DISH}, "levelSprites": food_lv("french_fries")}],
        scale=0.5 / 0.9, active=False) for i, x in enumerate(ICON_XS)]
    return node("Fryer", FRYER_X, 160, 170, 140, [
        img("kitchen/fries_fryer_l0", raycast=True),
        {"component": "PlateMaker", "_mechineInfo": {"res": R2, "machine": 3}, "_ClickEvent": "@.",
         "progress": "@./Bar", "fill": "@./Bar/Fill", "instantAnim": "@./Instant", "_TempFoods": [f"@./Fries{i}" for i in range(3)]},
        {"component": "MyClickEvent"},
        {"component": "DeepFlyerElement", "flyer": "@.", "levelSprites": lv("fries_fryer"), "oil": "@./Oil", "food": "@./Food", "light": "@./Light"}],
        scale=0.9, children=[
            # The light pulses on the oil, under the fries.
            node("Light", 0, 6, 110, 44, [img("look/disc", "#fff6d000", raycast=False)]),
            pic("Oil", "sweat_droplets", -40, 30, 0.32),
            pic("Food", "french_fries", 0, 8, 0.5),
            instant(), bar(-86)] + icons)


def r2_fry_top(top):
    """The fry top under the fryer: the first kitchen's griddle top with one lock, where the fryer stands."""
    t = copy.deepcopy(top)
    t["name"] = "FryTop"
    lock = copy.deepcopy(t["children"][0])
    lock["rect"]["anchoredPosition"] = [FRYER_X - 34, 11]
    t["children"] = [lock]
    return t


def r2_cola():
    fountains = []
    anim = clip_file(R2, "cola_pour", [clip(f"animation0{d}", "cup_with_straw", int(d) - 1) for d in "123"])
    for i, x in enumerate((-118, 0, 118)):
        fountains.append(node(f"Cola{i}", x, 4, 170, 140, [img("kitchen/cola_fountain_l0", raycast=True), {
            "component": "DrinkMechine", "_food": {"res": R2, "food": 1}, "progress": "@./Bar", "fill": "@./Bar/Fill",
            "instantAnim": "@./Instant", "flyObj": "@./Cup", **BAR}, {
            "component": "CokeElement", "cup": "@./Cup", "nullCups": em("tumbler_glass"),
            "fullCups": food_lv("cup_with_straw"), "cokeAnim": "@./Pour", "levelSprite": lv("cola_fountain")}],
            scale=0.68, children=[
                node("Cup", 0, -14, 128, 128, [img("common/tumbler_glass", raycast=False)], scale=0.5),
                node("Pour", 0, -14, 120, 100, [{"component": "ClipPlayer", "animationSet": anim}], scale=0.8, active=False),
                instant(), bar(-92)]))
    return node("ColaBar", 435, 156, 382, 144, [img("kitchen/coffee_bar", raycast=True), {
        "component": "DrinkMechineMgr", "_mechineInfo": {"res": R2, "machine": 2}, "startState": "Cook_State"}], children=place_locks(fountains, 4) + fountains)


def r2_table():
    t = first_kitchen("Table")
    keep = [c for c in t["children"] if c["name"] not in ("EggPans", "Griddles", "Plates", "CoffeeBar", "Sources", "Trush", "GriddleTop", "Honey")]
    mustard = pic("Pepper", "hot_pepper", 520, 6, 0.34, active=True)
    sources = node("Sources", 0, 0, 1600, 704, children=[
        source_lv(R2, "SausageBox", -512, -118, 0, "hot_dog", ["@/SausagePans"]),
        source_lv(R2, "OnionBox", -256, -118, 2, "onion", ["@/Plates"]),
        source_lv(R2, "CheeseBox", 0, -118, 3, "cheese_wedge", ["@/Plates"]),
        source_lv(R2, "ChiliBox", 256, -118, 5, "hot_pepper", ["@/Plates"])])
    table = copy.deepcopy(t)
    table["children"] = keep + [mustard, r2_fry_top(child(t, "GriddleTop")), r2_pans(), r2_fryer(),
                                plate_group(R2, "Plates", 1, 0, "Hot Dog", -286, DOG_UNITS, "plate", PASS_PLACES),
                                r2_cola(), sources, copy.deepcopy(child(t, "Trush"))]
    point_selections(table, sources)
    return table


def r2_box():
    b = first_kitchen("Box")
    box = copy.deepcopy(b)
    keep = [c for c in box["children"] if c["name"] not in ("Plate", "Saucer")]
    plate_node = copy.deepcopy(child(b, "Plate"))
    plate_node["components"] = [c if c.get("component") != "PlateUnit" else
                                {"component": "PlateUnit", "plateName": "Bun Tray", "machineId": 1, "levelSprites": lv("plate")}
                                for c in plate_node["components"]]
    plate_node["children"] = [food_unit(n, f, food_lv(s), ux * 0.9, uy * 0.9, size * 0.9, "@/Plate") for f, n, s, ux, uy, size in DOG_UNITS]
    saucer = copy.deepcopy(child(b, "Saucer"))
    first = child(b, "Saucer")["children"][0]
    saucer["children"] = [food_unit("Cola", 1, food_lv("cup_with_straw"), 0, 0, 0.5, "@/Saucer"),
                          food_unit("Fries", 4, food_lv("french_fries"), 0, 0, 0.5, "@/Saucer")]
    for unit in saucer["children"]: unit["rect"] = copy.deepcopy(first["rect"])
    box["children"] = [plate_node, saucer] + keep
    return box


folder = os.path.join(RESTAURANTS, f"res{R2}")
LOOKS = palette_ingredients(R2)
save(folder, "Table.template.json", food_looks(restaurant_paint(r2_table(), R2), LOOKS))
save(folder, "Box.template.json", food_looks(r2_box(), LOOKS))

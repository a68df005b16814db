"""Restaurant 1, the cutlet and hot-pot house (content/Android/restaurants/res1): cutlet pans (machine 2), hot pots
(machine 3), a miso bar (machine 1) pouring the table animation, a cutlet plate group (machine 0) and a sukiyaki bowl
group (machine 4), on the first kitchen's counter."""
import copy

from lib import *  # noqa: F401,F403
from kitchen_kit import *  # noqa: F401,F403

R1 = 1
CUTLET_UNITS = [(0, "Cutlet", "cut_of_meat", -14, 6, 0.5), (2, "Cabbage", "leafy_green", 30, 12, 0.36), (5, "Tomato", "tomato", 30, -14, 0.32)]
BOWL_UNITS = [(3, "Beef", "meat_on_bone", -14, 6, 0.46), (4, "Egg", "egg", 30, 12, 0.32), (6, "Mushroom", "mushroom", 30, -14, 0.32)]


def r1_pans():
    pans = []
    for i, x in enumerate((-154.5, -19.5, 115.5)):
        pans.append(cook_unit(R1, f"Pan{i}", x, 0, ["@/Plates"], "cutlet_pan", {
            "component": "PorkElement", "cooking": "common/cut_of_meat", "complete": "common/meat_on_bone", "overcook": "kitchen/bacon_burnt",
            "ultraCookObj": "@./Ultra", "smoke": "@./Smoke", "meat": "@./Meat", "cookingParticle": "@./Sizzle", "completeParticle": "@./Shine"}, [
            pic("Meat", "cut_of_meat", 10, 0, 0.5),
            pic("Ultra", "snowflake", 40, 50, 0.35, children=[pic("Meat", "meat_on_bone", 0, -100, 1.4)]),
            node("Smoke", -20, 48, 128, 128, [img("kitchen/smoke", "#ffffffd8", raycast=False)], scale=0.55, active=False),
            pic("Sizzle", "sweat_droplets", 40, 40, 0.3), pic("Shine", "sparkles", 40, 40, 0.3), level_badge()]))
    return node("CutletPans", -401, 166, 440, 150, [{"component": "MechineMgr", "_mechineInfo": {"res": R1, "machine": 2}}], children=pans)


def r1_pots():
    water = clip_file(R1, "hotpot_anim", [clip("water", "droplet", 0), clip("sukiyaki", "shallow_pan_of_food", 0),
                                           clip("sukiyaki2", "shallow_pan_of_food", 1),
                                           *[clip(f"shiwu{d}", "shallow_pan_of_food", int(d) - 1) for d in "123"]])
    pots = []
    for i, x in enumerate((-132, -4, 124)):
        pots.append(cook_unit(R1, f"Pot{i}", x, 3, ["@/Bowls"], "sukiyaki_pot", {
            "component": "SukiyakiElement", "ultraCook": "kitchen/sukiyaki_pot_ultra", "normal": "kitchen/sukiyaki_pot_l0",
            "water": "@./Water", "completeSmoke": "@./Steam", "completeObj": "@./Done", "overcookObj": "@./Burnt", "waterAnim": "@./Bubbles"}, [
            node("Water", 0, 6, 120, 100, [{"component": "ClipPlayer", "animationSet": water}], scale=0.7),
            pic("Bubbles", "sweat_droplets", -30, 30, 0.3), pic("Steam", "dashing_away", 30, 44, 0.3),
            pic("Done", "sparkles", 36, -20, 0.3), pic("Burnt", "fire", 36, -20, 0.3)]))
    return node("HotPots", 34, 166, 400, 150, [{"component": "MechineMgr", "_mechineInfo": {"res": R1, "machine": 3}}], children=pots)


BOWL_PASS_X, BOWL_PLACES, BOWL_SCALE = 352, (-189, -63, 63, 189), 0.8


def bowl_pass(first_pass):
    """A second pass for the bowls, in the first pass's paint, with a lock picture under each bowl's place."""
    p = copy.deepcopy(first_pass)
    p["name"] = "BowlPass"
    p["rect"]["anchoredPosition"] = [BOWL_PASS_X, 12]
    p["rect"]["sizeDelta"] = [520, 128]
    for lock, x in zip(p["children"], BOWL_PLACES): lock["rect"]["anchoredPosition"] = [x, 2]
    return p


def r1_miso():
    cups = []
    for i, x in enumerate((-120, 0, 120)):
        cups.append(node(f"Miso{i}", x, 0, 100, 140, [img("common/bowl_with_spoon", raycast=False), {
            "component": "DrinkMechine", "_food": {"res": R1, "food": 1}, "progress": "@./Bar", "fill": "@./Bar/Fill",
            "instantAnim": "@./Instant", "flyObj": "@.", **BAR}, {
            "component": "TeaMaker", "bottomImg": "@./Bottom", "drinkIdleSps": em("bowl_with_spoon"),
            "drinkCompleteSps": food_lv("bowl_with_spoon"), "bottomSps": lv("miso_pot"), "anim": "@./Steam"}],
            scale=0.5, children=[
                node("Bottom", 0, -40, 170, 140, [img("kitchen/miso_pot_l0", raycast=False)], scale=0.9),
                node("Steam", 30, 60, 120, 100, [{"component": "ClipPlayer", "animationSet": clip_file(R1, "miso_steam", [clip("animation", "dashing_away", 0)]),
                                                  "startingAnimation": "animation"}], scale=0.8, active=False),
                instant(), bar(-110)]))
    return node("MisoBar", 435, 156, 382, 144, [img("kitchen/coffee_bar", raycast=True), {
        "component": "DrinkMechineMgr", "_mechineInfo": {"res": R1, "machine": 1}, "isPointerTotal": True, "startState": "Cook_State"}],
        children=place_locks(cups, -20) + cups)


def r1_table_animation():
    anim = clip_file(R1, "table_anim", [clip(f"Miso_{d}", "bowl_with_spoon", int(d) - 1, tint="#fff2d8") for d in "123"])
    return node("MisoSteam", 560, 250, 128, 128, [{"component": "AnimChecker", "anim": "@./Figure", "animTime": 1.2, "animImg": "@./Still"}], children=[
        pic("Still", "teapot", 0, 0, 0.5, active=True),
        node("Figure", 0, 0, 120, 100, [{"component": "ClipPlayer", "animationSet": anim}], scale=0.6, active=False)])


def r1_table():
    t = first_kitchen("Table")
    # The bell and the caddy make room for the bowls' pass; the bin moves to the end of the trays.
    keep = [c for c in t["children"] if c["name"] not in ("EggPans", "Griddles", "Plates", "CoffeeBar", "Sources", "Trush",
                                                          "Bell", "BinMat", "Caddy", "Salt", "Honey", "Plant")]
    trash = copy.deepcopy(child(t, "Trush"))
    trash["rect"]["anchoredPosition"] = [420, -118]
    mat = copy.deepcopy(child(t, "BinMat"))
    mat["rect"]["anchoredPosition"] = [420, -144]
    sources = node("Sources", 0, 0, 1600, 704, children=[
        source(R1, "CutletBox", -512, -118, 0, "cut_of_meat", ["@/CutletPans"]),
        source(R1, "CabbageBox", -372, -118, 2, "leafy_green", ["@/Plates"]),
        source(R1, "BeefBox", -232, -118, 3, "meat_on_bone", ["@/HotPots"]),
        source(R1, "EggBox", -92, -118, 4, "egg", ["@/Bowls"]),
        source(R1, "TomatoBox", 48, -118, 5, "tomato", ["@/Plates"]),
        source(R1, "MushroomBox", 188, -118, 6, "mushroom", ["@/Bowls"])])
    table = copy.deepcopy(t)
    table["children"] = keep + [bowl_pass(child(t, "Pass")), mat, r1_pans(), r1_pots(),
                                plate_group(R1, "Plates", 0, 0, "Pork Cutlet", -286, CUTLET_UNITS, "plate", PASS_PLACES),
                                plate_group(R1, "Bowls", 4, 3, "Sukiyaki", BOWL_PASS_X, BOWL_UNITS, "plate", BOWL_PLACES, BOWL_SCALE),
                                r1_miso(), r1_table_animation(), sources, trash]
    point_selections(table, sources)
    return table


def r1_box():
    b = first_kitchen("Box")
    box = copy.deepcopy(b)
    keep = [c for c in box["children"] if c["name"] not in ("Plate", "Saucer")]
    plate_node = copy.deepcopy(child(b, "Plate"))
    plate_node["components"] = [c if c.get("component") != "PlateUnit" else
                                {"component": "PlateUnit", "plateName": "Cutlet Plate", "machineId": 0, "levelSprites": lv("plate")}
                                for c in plate_node["components"]]
    plate_node["children"] = [food_unit(n, f, em(s), ux * 0.9, uy * 0.9, size * 0.9, "@/Plate") for f, n, s, ux, uy, size in CUTLET_UNITS]
    bowl = copy.deepcopy(plate_node)
    bowl["name"] = "Bowl"
    bowl["components"] = [c if c.get("component") != "PlateUnit" else
                          {"component": "PlateUnit", "plateName": "Sukiyaki Bowl", "machineId": 4, "levelSprites": lv("plate")}
                          for c in bowl["components"]]
    bowl["children"] = [food_unit(n, f, em(s), ux * 0.9, uy * 0.9, size * 0.9, "@/Bowl") for f, n, s, ux, uy, size in BOWL_UNITS]
    saucer = copy.deepcopy(child(b, "Saucer"))
    saucer["children"] = [food_unit("Miso", 1, em("bowl_with_spoon"), 0, 0, 0.5, "@/Saucer")]
    first = child(b, "Saucer")["children"][0]
    saucer["children"][0]["rect"] = copy.deepcopy(first["rect"])
    box["children"] = [plate_node, bowl, saucer] + keep
    return box


folder = os.path.join(RESTAURANTS, f"res{R1}")
LOOKS = palette_ingredients(R1)
save(folder, "Table.template.json", food_looks(restaurant_paint(r1_table(), R1), LOOKS))
save(folder, "Box.template.json", food_looks(r1_box(), LOOKS))

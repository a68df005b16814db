"""Restaurant 13, the pancake cafe (content/Android/restaurants/res13): batter pans (machine 0) filling the pancake
plates (machine 1), a juice press of three glasses (machine 2), a berry bowl maker (machine 3) filling bowls of its
own, and waffle irons (machine 4) filling the waffle plates (machine 5), on the cafe's counter."""
import os

from lib import *  # noqa: F401,F403
from kitchen_kit import *  # noqa: F401,F403

R = 13
PANCAKES, JUICE, BUTTER, HONEY, BLUEBERRIES, BANANA, WAFFLE, STRAWBERRY = range(8)
PANCAKE_UNITS = [(PANCAKES, "Pancakes", "pancakes", -14, 6, 0.5), (BUTTER, "Butter", "butter", 30, 14, 0.32),
                 (HONEY, "Honey", "honey_pot", 30, -14, 0.32)]
BOWL_UNITS = [(BLUEBERRIES, "Blueberries", "blueberries", -10, 6, 0.5), (BANANA, "Banana", "banana", 30, -6, 0.36)]
WAFFLE_UNITS = [(WAFFLE, "Waffle", "waffle", -12, 6, 0.5), (STRAWBERRY, "Strawberry", "strawberry", 30, -8, 0.34)]
TOP, MIDDLE, BOTTOM = 166, 12, -118
UNIT_SCALE = 0.7
PAN_X, PAN_PLACES = -428, (-130, -2, 126)
JUICE_X = -120
IRON_X, IRON_PLACES = 196, (-122, 0, 122)
BOWL_MAKER_X = 530
PLATE_X, PLATE_PLACES, PLATE_SCALE = -372, (-189, -63, 63, 189), 0.8
WAFFLE_PLATE_X, BOWL_X, BAR_W, BAR_PLACES = 84, 462, 350, (-110, 0, 110)


def batter_unit(name, x, food, receivers, body, sprite):
    unit = cook_unit(R, name, x, food, receivers, body, {
        "component": "BatterElementBase", "food": "@./Food", "cookingSps": em(sprite), "completeSps": food_lv(sprite),
        "overcookSps": em("fire"), "cookSmoke": "@./Steam", "overcookSmoke": "@./Smoke", "ultraCook": "@./Ultra",
        "mechineSps": lv(body), "oil": "@./Oil"}, [
        pic("Oil", "droplet", -34, -20, 0.3), pic("Food", sprite, 0, 4, 0.5), pic("Ultra", "snowflake", 40, 44, 0.3),
        pic("Steam", "dashing_away", 30, 44, 0.3),
        node("Smoke", -20, 48, 128, 128, [img("kitchen/smoke", "#ffffffd8", raycast=False)], scale=0.55, active=False)])
    unit["rect"]["sizeDelta"] = [170, 140]
    unit["rect"]["scale"] = UNIT_SCALE
    return unit


def pans():
    units = [batter_unit(f"Pan{i}", x, PANCAKES, ["@/PancakePlates"], "batter_plate", "pancakes") for i, x in enumerate(PAN_PLACES)]
    return node("PancakePans", PAN_X, TOP, 420, 150, [{"component": "MechineMgr", "_mechineInfo": {"res": R, "machine": 0}}], children=units)


def irons():
    units = [batter_unit(f"Iron{i}", x, WAFFLE, ["@/WafflePlates"], "griddle", "waffle") for i, x in enumerate(IRON_PLACES)]
    return node("WaffleIrons", IRON_X, TOP, 400, 150, [{"component": "MechineMgr", "_mechineInfo": {"res": R, "machine": 4}}], children=units)


def juice_press():
    pour = clip_file(R, "juice_pour", [clip("animation", "droplet", 0, tint="#ffb347")])
    glasses = [drink_unit(R, f"Juice{i}", (i - 1) * 76, JUICE, {
        "component": "JuiceMaker", "anim": "@./Pour", "machineSps": lv("juice_press"), "cup": "@./Cup",
        "cupSps": em("beverage_box", "tropical_drink", "cup_with_straw"), "defaultCups": em("tumbler_glass")}, [
        pic("Cup", "tumbler_glass", 0, -4, 0.4),
        node("Pour", 0, 34, 120, 100, [{"component": "ClipPlayer", "animationSet": pour}], scale=0.3, active=False)],
        w=70, h=84, y=-30) for i in range(3)]
    return drink_group(R, "JuicePress", 2, JUICE_X, TOP - 4, 170, 140, glasses, "kitchen/juice_press_l0", scale=1.15)


def berry_maker():
    anim = clip_file(R, "berry_anim", [clip(f"lev{d}_uncook", "blueberries", int(d) - 1, tint="#ffffff90") for d in "123"]
                     + [clip(f"lev{d}_cooking", "blueberries", int(d) - 1) for d in "123"])
    bowls = [maker_box(R, f"Bowl{i}", BOWL_X - BOWL_MAKER_X + x, MIDDLE - TOP, "plate", BOWL_UNITS, scale=0.72)
             for i, x in enumerate(BAR_PLACES)]
    return box_maker(R, "BerryBowls", 3, BLUEBERRIES, "Blueberries", BOWL_MAKER_X, TOP - 4, "berry_bowl", {
        "component": "BerriesPlateMaker", "anim": "@./Anim"}, [
        node("Anim", 0, 4, 120, 100, [{"component": "ClipPlayer", "animationSet": anim}], scale=0.6)], bowls, w=170, h=140)
    return maker


def table():
    furniture_nodes = [
        furniture("Hob", "kitchen/griddle_top", PAN_X, TOP - 10, 410, 144, PAN_PLACES, 11),
        furniture("IronTop", "kitchen/griddle_top", IRON_X, TOP - 10, 390, 144, IRON_PLACES, 11),
        furniture("Pass", "kitchen/pass", PLATE_X, MIDDLE, 520, 128, PLATE_PLACES, 2, 0.34375),
        furniture("WaffleBar", "kitchen/coffee_bar", WAFFLE_PLATE_X, MIDDLE + 4, BAR_W, 136, BAR_PLACES, 6, 0.34375),
        furniture("BowlBar", "kitchen/coffee_bar", BOWL_X, MIDDLE + 4, BAR_W, 136, BAR_PLACES, 6, 0.34375),
    ]
    plates = plate_group(R, "PancakePlates", 1, PANCAKES, "Pancakes", PLATE_X, PANCAKE_UNITS, "plate", PLATE_PLACES, PLATE_SCALE)
    waffle_plates = plate_group(R, "WafflePlates", 5, WAFFLE, "Waffle", WAFFLE_PLATE_X, WAFFLE_UNITS, "plate", BAR_PLACES, 0.72)
    units = [pans(), irons(), plates, waffle_plates, juice_press(), berry_maker()]
    sources = [
        source(R, "BatterBox", -540, BOTTOM, PANCAKES, "pancakes", ["@/PancakePans"]),
        source(R, "ButterBox", -400, BOTTOM, BUTTER, "butter", ["@/PancakePlates"]),
        source(R, "HoneyBox", -260, BOTTOM, HONEY, "honey_pot", ["@/PancakePlates"]),
        source(R, "WaffleBox", -60, BOTTOM, WAFFLE, "waffle", ["@/WaffleIrons"]),
        source(R, "StrawberryBox", 80, BOTTOM, STRAWBERRY, "strawberry", ["@/WafflePlates"]),
        source(R, "BananaBox", 280, BOTTOM, BANANA, "banana", ["@/BerryBowls"]),
    ]
    return kitchen_table(furniture_nodes, units, sources, bin_at=(500, BOTTOM))


def box():
    return order_box([("Plate", "Pancake Plate", 1, PANCAKE_UNITS), ("Bowl", "Berry Bowl", 3, BOWL_UNITS),
                      ("WafflePlate", "Waffle Plate", 5, WAFFLE_UNITS)], [("Juice", JUICE, "beverage_box")])


folder = os.path.join(RESTAURANTS, f"res{R}")
LOOKS = palette_ingredients(R)
save(folder, "Table.template.json", food_looks(restaurant_paint(table(), R), LOOKS))
save(folder, "Box.template.json", food_looks(box(), LOOKS))

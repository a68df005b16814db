"""Restaurant 12, the pastry shop (content/Android/restaurants/res12): macaroon grills (machine 0) filling the
macaroon trays (machine 1), a sorbet counter of three cups (machine 2) and a cake oven (machine 3) that bakes
shortcakes onto cake stands of its own, on the pastry shop's counter."""
import os

from lib import *  # noqa: F401,F403
from kitchen_kit import *  # noqa: F401,F403

R = 12
MACAROON, SORBET, CHOCOLATE, STRAWBERRY, SHORTCAKE, HONEY, CHERRIES = range(7)
TRAY_UNITS = [(MACAROON, "Macaroon", "cookie", -14, 6, 0.5), (CHOCOLATE, "Chocolate", "chocolate_bar", 30, 12, 0.34),
              (STRAWBERRY, "Strawberry", "strawberry", 30, -14, 0.32)]
CAKE_UNITS = [(SHORTCAKE, "Shortcake", "shortcake", -12, 8, 0.5), (HONEY, "Honey", "honey_pot", 32, 12, 0.32),
              (CHERRIES, "Cherries", "cherries", 30, -16, 0.32)]
GRILL_X, GRILL_PLACES = -420, (-130, -2, 126)
SORBET_X = -10
OVEN_X, STAND_X, STAND_PLACES, STAND_SCALE = 420, 352, (-189, -63, 63, 189), 0.8
TRAY_X = -286
TOP, MIDDLE, BOTTOM = 166, 12, -118


def grills():
    anim = clip_file(R, "macaroon_anim", [
        clip(colour + phase, "cookie", 0, tint)
        for colour, warm in (("green", None), ("red", "#ffc4c4"))
        for phase, tint in (("Begin", "#ffffffa0" if warm is None else "#ffc4c4a0"), ("Cooking", warm or "#ffe2c0"),
                            ("Done", warm), ("Fail", "#6b4a36"))])
    units = []
    for i, x in enumerate(GRILL_PLACES):
        units.append(cook_unit(R, f"Grill{i}", x, MACAROON, ["@/Trays"], "macaroon_grill", {
            "component": "MacaroonGillElement", "anim": "@./Anim", "smoke": "@./Smoke"}, [
            node("Anim", 0, 6, 120, 100, [{"component": "ClipPlayer", "animationSet": anim}], scale=0.62),
            node("Smoke", -20, 48, 128, 128, [img("kitchen/smoke", "#ffffffd8", raycast=False)], scale=0.55, active=False)]))
        units[-1]["components"].append(machine_level(lv("macaroon_grill")))  # the grill's look draws no machine level
    return node("MacaroonGrills", GRILL_X, TOP, 440, 150, [{"component": "MechineMgr", "_mechineInfo": {"res": R, "machine": 0}}],
                children=units)


def sorbet_counter():
    cups = []
    for i in range(3):
        cups.append(drink_unit(R, f"Sorbet{i}", (i - 1) * 79, SORBET, {
            "component": "SorbetElement", "cup": "@./Cup", "nullCup": "common/bowl_with_spoon",
            "fullCups": em("ice_cream", "shaved_ice", "soft_ice_cream"), "ice": "@./Ice", "mechineSprites": lv("sorbet_counter")}, [
            pic("Cup", "bowl_with_spoon", 0, -4, 0.42, active=True), pic("Ice", "snowflake", 18, 26, 0.24)], w=70, h=84, y=-26.5))
    return drink_group(R, "SorbetCounter", 2, SORBET_X, TOP - 2, 170, 140, cups, "kitchen/sorbet_counter_l0", scale=1.3)


def cake_oven():
    anim = clip_file(R, "cake_anim", [clip(f"Uncook{d}", "shortcake", int(d) - 1, tint="#ffffff90") for d in "123"]
                     + [clip(f"Cooking{d}", "shortcake", int(d) - 1, tint="#ffe0b8") for d in "123"])
    stands = [maker_box(R, f"Stand{i}", STAND_X - OVEN_X + x, MIDDLE - TOP, "plate", CAKE_UNITS, scale=STAND_SCALE) for i, x in enumerate(STAND_PLACES)]
    return box_maker(R, "CakeOven", 3, SHORTCAKE, "Shortcake", OVEN_X, TOP, "cake_oven", {
        "component": "CakePlateMaker", "_anim": "@./Anim", "_mechine": "@."}, [
        node("Anim", 0, 4, 120, 100, [{"component": "ClipPlayer", "animationSet": anim}], scale=0.6)], stands, w=170, h=140)


def table():
    furniture_nodes = [
        furniture("GrillTop", "kitchen/griddle_top", GRILL_X, TOP - 10, 420, 144, GRILL_PLACES, 11),
        furniture("Pass", "kitchen/pass", TRAY_X, MIDDLE, 680, 128, PASS_PLACES, 2, 0.375),
        furniture("StandPass", "kitchen/pass", STAND_X, MIDDLE, 520, 128, STAND_PLACES, 2, 0.34375),
    ]
    units = [grills(), plate_group(R, "Trays", 1, MACAROON, "Macaroon", TRAY_X, TRAY_UNITS, "plate", PASS_PLACES),
             sorbet_counter(), cake_oven()]
    sources = [
        source(R, "MacaroonBox", -512, BOTTOM, MACAROON, "cookie", ["@/MacaroonGrills"]),
        source(R, "ChocolateBox", -372, BOTTOM, CHOCOLATE, "chocolate_bar", ["@/Trays"]),
        source(R, "StrawberryBox", -232, BOTTOM, STRAWBERRY, "strawberry", ["@/Trays"]),
        source(R, "HoneyBox", 48, BOTTOM, HONEY, "honey_pot", ["@/CakeOven"]),
        source(R, "CherryBox", 188, BOTTOM, CHERRIES, "cherries", ["@/CakeOven"]),
    ]
    return kitchen_table(furniture_nodes, units, sources, bin_at=(460, BOTTOM))


def box():
    return order_box([("Tray", "Macaroon Tray", 1, TRAY_UNITS), ("Stand", "Cake Stand", 3, CAKE_UNITS)],
                     [("Sorbet", SORBET, "ice_cream")])


folder = os.path.join(RESTAURANTS, f"res{R}")
LOOKS = palette_ingredients(R)
save(folder, "Table.template.json", food_looks(restaurant_paint(table(), R), LOOKS))
save(folder, "Box.template.json", food_looks(box(), LOOKS))

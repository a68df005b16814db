"""Restaurant 14, the seafood house (content/Android/restaurants/res14): crab steamers (machine 0) filling the crab
platters (machine 1), lobster pots (machine 3) and rice cookers (machine 5) filling the lobster platters (machine 4),
and a wine bucket of three glasses (machine 2), on the seafood house's counter."""
import os

from lib import *  # noqa: F401,F403
from kitchen_kit import *  # noqa: F401,F403

R = 14
CRAB, WINE, LEMON, LOBSTER, RICE, SHRIMP, OYSTER = range(7)
CRAB_UNITS = [(CRAB, "Crab", "crab", -12, 6, 0.52), (LEMON, "Lemon", "lemon", 32, 14, 0.3), (OYSTER, "Oyster", "oyster", 30, -16, 0.32)]
LOBSTER_UNITS = [(LOBSTER, "Lobster", "lobster", -14, 6, 0.52), (RICE, "Rice", "cooked_rice", 32, 14, 0.32),
                 (SHRIMP, "Shrimp", "shrimp", 30, -16, 0.32)]
TOP, MIDDLE, BOTTOM = 166, 12, -118
UNIT_SCALE = 0.68
CRAB_X, LOBSTER_X, RICE_X, WINE_X = -450, -70, 250, 520
THREE, TWO = (-120, 0, 120), (-60, 60)
CRAB_PLATE_X, LOBSTER_PLATE_X, PLACES, PLATE_SCALE = -370, 180, (-189, -63, 63, 189), 0.8


SKINS = {"crab_pot": "DiwangXieCookEle", "lobster_pot": "LongXiaCookEle", "seafood_pot": "SeaRiceCooker"}


def pot(name, x, food, receivers, body, sprite):
    anim = clip_file(R, f"{body}_anim", [clip("Cooking", sprite, 0, tint="#ffd8b0"), clip("Done", sprite, 1),
                                         clip("Fail", sprite, 0, tint="#6b4a36")])
    unit = cook_unit(R, name, x, food, receivers, body, {
        "component": SKINS[body],
        "food": "@./Food", "smoke": "@./Smoke", "cookSmoke": "@./Steam", "ultraCook": "@./Ultra"}, [
        node("Food", 0, 10, 120, 100, [{"component": "ClipPlayer", "animationSet": anim}], scale=0.62, active=False),
        pic("Ultra", "snowflake", 40, 44, 0.3), pic("Steam", "dashing_away", 30, 46, 0.3),
        node("Smoke", -20, 48, 128, 128, [img("kitchen/smoke", "#ffffffd8", raycast=False)], scale=0.55, active=False)])
    unit["rect"]["sizeDelta"] = [170, 140]
    unit["rect"]["scale"] = UNIT_SCALE
    unit["components"].append(machine_level(lv(body)))  # the pots' looks draw no machine level
    return unit


def pots(name, machine, x, places, prefix, food, receivers, body, sprite):
    units = [pot(f"{prefix}{i}", px, food, receivers, body, sprite) for i, px in enumerate(places)]
    return node(name, x, TOP, 120 * len(places), 150, [{"component": "MechineMgr", "_mechineInfo": {"res": R, "machine": machine}}],
                children=units)


def wine_bucket():
    glasses = [drink_unit(R, f"Glass{i}", x, WINE, {
        "component": "WineDrinkEle", "machineSps": lv("white_wine"), "drinkSps": em("wine_glass", "clinking_glasses", "bottle_with_popping_cork"),
        "defaultSps": em("tumbler_glass")}, [], w=60, h=60, y=-22, sprite="common/tumbler_glass", scale=0.5, bar_scale=1.0)
        for i, x in enumerate((-48, 0, 48))]
    # A lock in each glass's place, seen while its glass is locked (and hidden), so the bucket never looks empty.
    locks = [node(f"Lock{i}", x, -16, 128, 128, [img("common/locked", "#ffffffd0", raycast=False)], scale=0.28)
             for i, x in enumerate((-48, 0, 48))]
    return drink_group(R, "WineBucket", 2, WINE_X, TOP - 4, 170, 140, locks + glasses, "kitchen/white_wine_l0", scale=1.25)


def table():
    furniture_nodes = [
        furniture("CrabHob", "kitchen/hob", CRAB_X, TOP - 10, 380, 144, THREE, 9),
        furniture("LobsterHob", "kitchen/hob", LOBSTER_X, TOP - 10, 380, 144, THREE, 9),
        furniture("RiceHob", "kitchen/hob_pair", RICE_X, TOP - 10, 260, 144, TWO, 9),
        furniture("CrabPass", "kitchen/pass", CRAB_PLATE_X, MIDDLE, 520, 128, PLACES, 2, 0.34375),
        furniture("LobsterPass", "kitchen/pass", LOBSTER_PLATE_X, MIDDLE, 520, 128, PLACES, 2, 0.34375),
    ]
    units = [
        pots("CrabSteamers", 0, CRAB_X, THREE, "Steamer", CRAB, ["@/CrabPlatters"], "crab_pot", "crab"),
        pots("LobsterPots", 3, LOBSTER_X, THREE, "Pot", LOBSTER, ["@/LobsterPlatters"], "lobster_pot", "lobster"),
        pots("RiceCookers", 5, RICE_X, TWO, "Cooker", RICE, ["@/LobsterPlatters"], "seafood_pot", "curry_rice"),
        plate_group(R, "CrabPlatters", 1, CRAB, "Crab", CRAB_PLATE_X, CRAB_UNITS, "plate", PLACES, PLATE_SCALE),
        plate_group(R, "LobsterPlatters", 4, LOBSTER, "Lobster", LOBSTER_PLATE_X, LOBSTER_UNITS, "plate", PLACES, PLATE_SCALE),
        wine_bucket(),
    ]
    sources = [
        source(R, "CrabBox", -540, BOTTOM, CRAB, "crab", ["@/CrabSteamers"]),
        source(R, "LemonBox", -400, BOTTOM, LEMON, "lemon", ["@/CrabPlatters"]),
        source(R, "OysterBox", -260, BOTTOM, OYSTER, "oyster", ["@/CrabPlatters"]),
        source(R, "LobsterBox", -40, BOTTOM, LOBSTER, "lobster", ["@/LobsterPots"]),
        source(R, "RiceBox", 100, BOTTOM, RICE, "cooked_rice", ["@/RiceCookers"]),
        source(R, "ShrimpBox", 240, BOTTOM, SHRIMP, "shrimp", ["@/LobsterPlatters"]),
    ]
    return kitchen_table(furniture_nodes, units, sources, bin_at=(500, BOTTOM))


def box():
    return order_box([("CrabPlatter", "Crab Platter", 1, CRAB_UNITS), ("LobsterPlatter", "Lobster Platter", 4, LOBSTER_UNITS)],
                     [("Wine", WINE, "clinking_glasses")])


folder = os.path.join(RESTAURANTS, f"res{R}")
LOOKS = palette_ingredients(R)
save(folder, "Table.template.json", food_looks(restaurant_paint(table(), R), LOOKS))
save(folder, "Box.template.json", food_looks(box(), LOOKS))

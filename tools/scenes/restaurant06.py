"""Restaurant 6, the street griddle (content/Android/restaurants/res6): pancake griddles (machine 0) onto the griddle
plates (machine 1), a ball griddle (machine 3) making boats of octopus balls that fish flakes top, and a tea bar
(machine 2) pouring the table animation, on the first kitchen's counter in the griddle's own paint."""
from lib import *  # noqa: F401,F403
from kitchen_kit import *  # noqa: F401,F403

R6 = 6
PANCAKE_UNITS = [(0, "Pancake", "pancakes", -14, 6, 0.5), (2, "Cabbage", "leafy_green", 32, 14, 0.32),
                 (3, "Shrimp", "shrimp", 32, -14, 0.32), (6, "Squid", "squid", -40, -18, 0.3)]
BALL_UNITS = [(4, "Balls", "dango", -8, 4, 0.46), (5, "Flakes", "fish_cake_with_swirl", 30, 14, 0.3)]
BOAT_PLACES = (-189, -63, 63, 189)


def r6_griddles():
    units = []
    for i, x in enumerate((-154.5, -19.5, 115.5)):
        units.append(cook_unit(R6, f"Griddle{i}", x, 0, ["@/Plates"], "oko_plate", {
            "component": "OkoElement", "food": "@./Food", "cookSps": food_lv("pancakes"), "completeSps": food_lv("pancakes"),
            "overcookSps": em("fire"), "cookSmoke": "@./Steam", "overcookSmoke": "@./Smoke", "ultracook": "@./Ultra",
            "mechineSps": lv("oko_plate"), "oil": "@./Oil"}, [
            pic("Oil", "droplet", -34, -20, 0.3), pic("Food", "pancakes", 0, 8, 0.46), pic("Ultra", "snowflake", 40, 50, 0.35),
            pic("Steam", "dashing_away", 30, 44, 0.3), smoke()]))
    return node("Griddles", -401, 166, 440, 150, [{"component": "MechineMgr", "_mechineInfo": {"res": R6, "machine": 0}}], children=units)


def r6_boat(i, x):
    """One boat the ball griddle fills with balls: a box of the maker, on the second pass."""
    units = [food_unit(n, f, em(s), ux, uy, size) for f, n, s, ux, uy, size in BALL_UNITS]
    return node(f"Boat{i}", x, 0, 150, 120, [img("kitchen/plate_l0", raycast=True), {
        "component": "PlateMechine", "targetGraphic": "@.", "mechineLevelIcons": lv("plate"),
        "FoodUnits": [f"@./{u['name']}" for u in units]}, {"component": "PlateDropCheck"}], scale=0.8, children=units)


BOAT_PASS_X = 352


def r6_ball_griddle():
    # The maker stands on the griddle top; its boats wait on the second pass below it.
    dx, dy = BOAT_PASS_X - 34, 12 - 166
    balls = [pic(f"Food{i}", "dango", 0, 20, 0.3, active=True, children=[pic("Oil", "droplet", 0, -60, 0.8)]) for i in range(3)]
    oils = [pic(f"OilImg{i}", "sweat_droplets", 0, 0, 0.2) for i in range(3)]
    boats = [r6_boat(i, dx + x) for i, x in enumerate(BOAT_PLACES)]
    for b in boats: b["rect"]["anchoredPosition"][1] = dy
    return node("BallGriddle", 34, 166, 300, 140, [img("kitchen/takoyaki_griddle_l0", raycast=True), {
        "component": "PlateMaker", "_mechineInfo": {"res": R6, "machine": 3}, "_ClickEvent": "@.", "progress": "@./Bar", "fill": "@./Bar/Fill",
        "instantAnim": "@./Instant", "boxes": [f"@./{b['name']}" for b in boats], "baseFood": {"res": R6, "dishOf": [4], "name": "Octopus Balls"}},
        {"component": "MyClickEvent"}, {
        "component": "TakoyakiElement", "_foods": [f"@./Food{i}" for i in range(3)], "mechineImg": "@.", "unCookSps": em("dango"),
        "cookingSps": em("oden"), "mechineSps": lv("takoyaki_griddle"), "oilImgs": [f"@./OilImg{i}" for i in range(3)]}],
        children=oils + balls + [instant(), bar(-62)] + boats)


def r6_table():
    sources = node("Sources", 0, 0, 1600, 704, children=[
        source(R6, "BatterBox", -512, -118, 0, "pancakes", ["@/Griddles"]),
        source(R6, "CabbageBox", -372, -118, 2, "leafy_green", ["@/Plates"]),
        source(R6, "ShrimpBox", -232, -118, 3, "shrimp", ["@/Plates"]),
        source(R6, "FlakesBox", -92, -118, 5, "fish_cake_with_swirl", ["@/BallGriddle"]),
        source(R6, "SquidBox", 48, -118, 6, "squid", ["@/Plates"])])
    tea = cup_bar(R6, "TeaBar", 2, 1, "teacup_without_handle", {
        "component": "TeaMaker1", "bottomImg": "@./Bottom", "drinkIdleSps": em("teacup_without_handle"),
        "drinkCompleteSps": food_lv("teacup_without_handle"), "bottomSps": lv("tea_pot"), "anim": "@./Steam", "animName": "Tea_"},
        "tea_pot", "tea_steam", cup="Tea")
    return later_counter([
        second_pass(first_pass(), "BoatPass", BOAT_PASS_X, BOAT_PLACES), r6_griddles(),
        plate_group(R6, "Plates", 1, 0, "Griddle Pancake", -286, PANCAKE_UNITS, "plate", PASS_PLACES),
        r6_ball_griddle(), tea, table_animation(R6, "TeaSteam", "Tea_", "teacup_without_handle", "#eaf8d8")], sources)


def r6_box():
    return later_box([box_plate("Plate", "Griddle Plate", 1, PANCAKE_UNITS), box_plate("Boat", "Ball Boat", 3, BALL_UNITS),
                      box_saucer("Tea", 1, "teacup_without_handle")])


folder = os.path.join(RESTAURANTS, f"res{R6}")
LOOKS = palette_ingredients(R6)
save(folder, "Table.template.json", food_looks(restaurant_paint(r6_table(), R6), LOOKS))
save(folder, "Box.template.json", food_looks(r6_box(), LOOKS))

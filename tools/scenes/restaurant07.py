"""Restaurant 7, the bistro (content/Android/restaurants/res7): soup pots (machine 0) onto the soup bowls (machine 1),
a snail oven (machine 4) onto the snail plates (machine 5), a wine rack (machine 2) and a bread basket (machine 3)
that bakes rolls as temporary trays for the soup, on the first kitchen's counter in the bistro's own paint."""
from lib import *  # noqa: F401,F403
from kitchen_kit import *  # noqa: F401,F403

R7 = 7
SOUP_UNITS = [(0, "Soup", "pot_of_food", -12, 4, 0.5), (2, "Bread", "baguette_bread", 34, 14, 0.34), (3, "Cheese", "cheese_wedge", 32, -16, 0.3)]
SNAIL_UNITS = [(4, "Snails", "spiral_shell", -14, 6, 0.46), (5, "Garlic", "garlic", 32, 14, 0.3), (6, "Herbs", "herb", 32, -16, 0.3)]
SNAIL_PASS_X, SNAIL_PLACES, SNAIL_SCALE = 352, (-189, -63, 63, 189), 0.8
ROLLS = 3


def r7_pots():
    units = []
    for i, x in enumerate((-154.5, -19.5, 115.5)):
        unit = cook_unit(R7, f"Pot{i}", x, 0, ["@/Bowls"], "soup_pot", {
            "component": "SoupMaker", "foodImg": "@./Food", "cookSps": food_lv("pot_of_food"), "completeSps": food_lv("pot_of_food"),
            "overcookSps": em("fire"), "cookSmoke": "@./Steam", "overcookSmoke": "@./Smoke", "ultraCookObj": "@./Ultra",
            "mechineImg": "@./Pot", "mechineSps": lv("soup_pot")}, [
            node("Pot", 0, 0, 170, 140, [img("kitchen/soup_pot_l0", raycast=False)]),
            pic("Food", "pot_of_food", 0, 14, 0.42), pic("Ultra", "snowflake", 40, 50, 0.35), pic("Steam", "dashing_away", 30, 44, 0.3),
            smoke()])
        # The pot is the look's own picture: the machine's image only takes the taps.
        unit["components"][0] = img(None, "#ffffff00", raycast=True)
        units.append(unit)
    return node("SoupPots", -401, 166, 440, 150, [{"component": "MechineMgr", "_mechineInfo": {"res": R7, "machine": 0}}], children=units)


def r7_oven():
    units = []
    for i, x in enumerate((-112, 0, 112)):
        unit = cook_unit(R7, f"Snail{i}", x, 4, ["@/SnailPlates"], "escargot_oven", {
            "component": "EscargotsMechineBase", "food": "@./Food", "cooking": "common/spiral_shell", "complete": "common/spiral_shell",
            "overcook": "common/fire", "cookingSmoke": "@./Steam", "overcookSmoke": "@./Smoke", "ultraCookOgj": "@./Ultra",
            "mechineSps": lv("escargot_oven")}, [
            pic("Food", "spiral_shell", 0, 6, 0.46), pic("Ultra", "snowflake", 40, 50, 0.35), pic("Steam", "dashing_away", 30, 44, 0.3),
            smoke()])
        # The oven is the group's picture; each machine is a tray of snails in it.
        # An opaque place in the colour of the oven's dark window, over the lock that shows while the unit is locked (and hidden).
        unit["components"][0] = img("look/disc", "#4a3127ff", raycast=True)
        unit["rect"]["sizeDelta"] = [120, 100]
        units.append(unit)
    return node("SnailOven", 34, 160, 380, 150, [img("kitchen/escargot_oven_l0", raycast=False),
                                                {"component": "MechineMgr", "_mechineInfo": {"res": R7, "machine": 4}}], children=place_locks(units) + units)


def r7_wine():
    glasses = []
    for i in range(3):
        glasses.append(node(f"Wine{i}", (i - 1) * 110, -23, 100, 140, [img("common/wine_glass", "#ffffff00", raycast=True), {
            "component": "DrinkMechine", "_food": {"res": R7, "food": 1}, "progress": "@./Bar", "fill": "@./Bar/Fill",
            "instantAnim": "@./Instant", "flyObj": "@./Cup", **BAR}, {
            "component": "WineDrinker", "mechineSprites": lv("wine_rack"), "anim": "@./Pour", "cup": "@./Cup",
            "cupSps": food_lv("wine_glass"), "defaultCup": "common/tumbler_glass"}], children=[
            pic("Cup", "tumbler_glass", 0, -10, 0.5, active=True),
            node("Pour", 0, 30, 120, 100, [{"component": "ClipPlayer", "animationSet": clip_file(R7, "wine_pour", [clip("animation", "bottle_with_popping_cork", 0)])}],
                 scale=0.6, active=False),
            instant(), bar(-74)]))
    return node("WineBar", 435, 156, 382, 144, [img("kitchen/coffee_bar", raycast=False)], children=[
        node("WineRack", 0, 10, 340, 170, [img("kitchen/wine_rack_l0", raycast=True), {
            "component": "DrinkMechineMgr", "_mechineInfo": {"res": R7, "machine": 2}, "isPointerTotal": True, "startState": "Cook_State"}],
            scale=0.8, children=glasses)])


def r7_basket(x, y):
    """The bread basket: a tap bakes rolls, which wait as temporary trays for the soup bowls; the later slots open by level."""
    places = [(-80 + 80 * i) for i in range(ROLLS)]
    rolls = [node(f"Roll{i}", px, -8, 70, 60, [img("kitchen/tray", raycast=True), {
        "component": "Selection", "_food": {"res": R7, "food": 2}, "targetGraphic": "@./Icon", "levelSprite": em("baguette_bread"),
        "isTempSelection": True, "onGetFood": {"receivers": ["@/Bowls"]}}],
        children=[node("Icon", 0, 4, 128, 128, [img("common/baguette_bread", raycast=False)], scale=0.4)]) for i, px in enumerate(places)]
    locks = [node(f"Lock{i}", px, -8, 128, 128, [img("common/locked", "#ffffffd0", raycast=False)], scale=0.3) for i, px in enumerate(places)]
    return node("BreadBasket", x, y, 260, 110, [img("kitchen/tray", raycast=True), {
        "component": "SelectionMaker", "_mechineInfo": {"res": R7, "machine": 3}, "_foodInfo": {"res": R7, "food": 2},
        "progress": "@./Bar", "fill": "@./Bar/Fill", "instantAnim": "@./Instant",
        "_selections": [f"@./Roll{i}" for i in range(ROLLS)], "lockObjs": [f"@./Lock{i}" for i in range(ROLLS)]},
        {"component": "WaveButton"}],
        children=[node("Icon", -104, 34, 128, 128, [img("common/basket", raycast=False)], scale=0.34), level_badge(-76, 40, 0.18), bar(44)]
        + [node("Instant", 0, 10, 128, 128, [img("common/high_voltage", raycast=False), {"component": "ClipPlayer"}], scale=0.5, active=False)]
        + locks + rolls)


def r7_table():
    sources = node("Sources", 0, 0, 1600, 704, children=[
        source(R7, "SoupBox", -540, -118, 0, "pot_of_food", ["@/SoupPots"]),
        source(R7, "CheeseBox", -410, -118, 3, "cheese_wedge", ["@/Bowls"]),
        source(R7, "SnailBox", -280, -118, 4, "spiral_shell", ["@/SnailOven"]),
        source(R7, "GarlicBox", -150, -118, 5, "garlic", ["@/SnailPlates"]),
        source(R7, "HerbBox", -20, -118, 6, "herb", ["@/SnailPlates"])])
    return later_counter([
        second_pass(first_pass(), "SnailPass", SNAIL_PASS_X, SNAIL_PLACES), r7_pots(), r7_oven(),
        plate_group(R7, "Bowls", 1, 0, "Onion Soup", -286, SOUP_UNITS, "plate", PASS_PLACES),
        plate_group(R7, "SnailPlates", 5, 4, "Escargots", SNAIL_PASS_X, SNAIL_UNITS, "plate", SNAIL_PLACES, SNAIL_SCALE),
        r7_wine(), r7_basket(200, -112)], sources, 450)


def r7_box():
    return later_box([box_plate("Plate", "Soup Bowl", 1, SOUP_UNITS), box_plate("SnailPlate", "Snail Plate", 5, SNAIL_UNITS),
                      box_saucer("Wine", 1, "wine_glass")])


folder = os.path.join(RESTAURANTS, f"res{R7}")
LOOKS = palette_ingredients(R7)
save(folder, "Table.template.json", food_looks(restaurant_paint(r7_table(), R7), LOOKS))
save(folder, "Box.template.json", food_looks(r7_box(), LOOKS))

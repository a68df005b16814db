"""Restaurant 8, the steakhouse (content/Android/restaurants/res8): steak grills (machine 0) onto the steak plates
(machine 1), a chuck grill (machine 4) onto the chuck plates (machine 5), a red-wine stand (machine 2) and a salad
station (machine 3) that fills its own bowls, on the first kitchen's counter in the steakhouse's own paint."""
from lib import *  # noqa: F401,F403
from kitchen_kit import *  # noqa: F401,F403

R8 = 8
STEAK_UNITS = [(0, "Steak", "cut_of_meat", -12, 4, 0.5), (2, "Potato", "potato", 34, 12, 0.32)]
CHUCK_UNITS = [(4, "Chuck", "meat_on_bone", -14, 6, 0.48), (5, "Mushroom", "mushroom", 32, 14, 0.3), (6, "Corn", "ear_of_corn", 32, -16, 0.3)]
SALAD_UNITS = [(3, "Salad", "green_salad", 0, 4, 0.5)]
CHUCK_PASS_X, CHUCK_PLACES, CHUCK_SCALE = 352, (-189, -63, 63, 189), 0.8
SALAD_BOWLS = 3


def r8_steak_grills():
    units = []
    for i, x in enumerate((-154.5, -19.5, 115.5)):
        units.append(cook_unit(R8, f"Grill{i}", x, 0, ["@/SteakPlates"], "meat_grill", {
            "component": "MeatCooker", "food": "@./Food", "cookingSps": food_lv("cut_of_meat"), "completeSps": food_lv("cut_of_meat"),
            "overcookSps": em("fire"), "cookSmoke": "@./Steam", "overcookSmoke": "@./Smoke", "ultracookObj": "@./Ultra"}, [
            pic("Food", "cut_of_meat", 0, 8, 0.46), pic("Ultra", "snowflake", 40, 50, 0.35), pic("Steam", "dashing_away", 30, 44, 0.3),
            smoke()]))
    # The grill's look draws the steak only: the grill itself follows the machine level.
    for u in units: u["components"].insert(1, machine_level(lv("meat_grill")))
    return node("SteakGrills", -401, 166, 440, 150, [{"component": "MechineMgr", "_mechineInfo": {"res": R8, "machine": 0}}], children=units)


def r8_chuck_grill():
    sear = clip_file(R8, "chuck_sear", [clip("cooking1", "meat_on_bone", 0, tint="#ffd8b0"), clip("cooking2", "meat_on_bone", 1),
                                        clip("cooking3", "fire", 0, tint="#6b4a36")])
    units = []
    for i, x in enumerate((-112, 0, 112)):
        unit = cook_unit(R8, f"Chuck{i}", x, 4, ["@/ChuckPlates"], "chuck_grill", {
            "component": "ChuckSteakMechineBase", "mechineSps": lv("chuck_grill"), "food": "@./Food", "ultraCookObj": "@./Ultra",
            "cookSomke": "@./Steam", "overcookSmoke": "@./Smoke", "cooker": "@./Tongs"}, [
            pic("Tongs", "fork_and_knife", 0, 0, 0.36, active=True),
            node("Food", 0, 6, 120, 100, [{"component": "ClipPlayer", "animationSet": sear}], scale=0.5, active=False),
            pic("Ultra", "snowflake", 40, 50, 0.35), pic("Steam", "dashing_away", 30, 44, 0.3),
            smoke()])
        # The grill is the group's picture; each machine is a place on it.
        # An opaque place in the colour of the grill's dark bed, over the lock that shows while the unit is locked (and hidden).
        unit["components"][0] = img("look/disc", "#2f2a28ff", raycast=True)
        unit["rect"]["sizeDelta"] = [120, 100]
        units.append(unit)
    return node("ChuckGrill", 34, 160, 380, 150, [img("kitchen/chuck_grill_l0", raycast=False),
                                                 {"component": "MechineMgr", "_mechineInfo": {"res": R8, "machine": 4}}], children=place_locks(units) + units)


def r8_wine():
    glasses = []
    for i in range(3):
        glasses.append(node(f"Wine{i}", 24 + 27 * i, -90 + 59 * i, 100, 120, [img("common/wine_glass", "#ffffff00", raycast=True), {
            "component": "DrinkMechine", "_food": {"res": R8, "food": 1}, "progress": "@./Bar", "fill": "@./Bar/Fill",
            "instantAnim": "@./Instant", "flyObj": "@./Cup", **BAR}, {
            "component": "WineElementBase", "anim": "@./Pour", "machineSps": lv("wine_stand"), "cup": "@./Cup",
            "cupSps": food_lv("wine_glass"), "defaultCups": em("tumbler_glass")}], children=[
            pic("Cup", "tumbler_glass", 0, -10, 0.5),
            node("Pour", 0, 30, 120, 100, [{"component": "ClipPlayer", "animationSet": clip_file(R8, "wine_pour", [clip("animation", "wine_glass", 0)])}],
                 scale=0.6, active=False),
            instant(), bar(-62)]))
    return node("WineBar", 435, 156, 382, 144, [img("kitchen/coffee_bar", raycast=False)], children=[
        node("WineStand", -40, 14, 340, 200, [img("kitchen/wine_stand_l0", raycast=True), {
            "component": "DrinkMechineMgr", "_mechineInfo": {"res": R8, "machine": 2}, "isPointerTotal": True, "startState": "Cook_State"}],
            scale=0.7, children=glasses)])


def r8_salad_station(x, y):
    """The salad station: a tap tosses salad into its open bowls, which are served as they are."""
    anim = clip_file(R8, "salad_toss", [clip(f"animation{d}_1", "green_salad", int(d) - 1) for d in "123"]
                     + [clip(f"animation{d}", "green_salad", int(d) - 1, tint="#e8ffd8") for d in "123"])
    bowls = []
    for i in range(SALAD_BOWLS):
        units = [food_unit(n, f, em(s), ux, uy, size) for f, n, s, ux, uy, size in SALAD_UNITS]
        bowls.append(node(f"Bowl{i}", -24 + 76 * i, -4, 150, 120, [img("kitchen/plate_l0", raycast=True), {
            "component": "PlateMechine", "targetGraphic": "@.", "mechineLevelIcons": lv("plate"),
            "FoodUnits": [f"@./{u['name']}" for u in units]}, {"component": "PlateDropCheck"}], scale=0.48, children=units))
    # A lock shows on the tray while the station is closed, and in each bowl's place while the bowl is; the open
    # station and its open bowls cover theirs. The bowls all stand on the tray.
    return node("SaladStation", x, y, 340, 110, [img("kitchen/tray", raycast=False)], children=[
        node("Lock", -116, 0, 128, 128, [img("common/locked", "#ffffffd0", raycast=False)], scale=0.36)] + place_locks(bowls, -4, 0.3) + [
        node("SaladBowl", -116, 0, 170, 140, [img("kitchen/salad_bowl_l0", raycast=True), {
            "component": "PlateMaker", "_mechineInfo": {"res": R8, "machine": 3}, "_ClickEvent": "@.", "progress": "@./Bar", "fill": "@./Bar/Fill",
            "instantAnim": "@./Instant", "boxes": [f"@/SaladStation/Bowl{i}" for i in range(SALAD_BOWLS)],
            "baseFood": {"res": R8, "dishOf": [3], "name": "Side Salad"}},
            {"component": "MyClickEvent"}, {"component": "SaladMakeElement", "anim": "@./Anim"},
            machine_level(lv("salad_bowl"))], scale=0.6, children=[
            node("Anim", 0, 10, 120, 100, [{"component": "ClipPlayer", "animationSet": anim}], scale=0.9), instant(), bar(-70)]),
    ] + bowls)


def r8_table():
    sources = node("Sources", 0, 0, 1600, 704, children=[
        source(R8, "SteakBox", -550, -118, 0, "cut_of_meat", ["@/SteakGrills"]),
        source(R8, "PotatoBox", -420, -118, 2, "potato", ["@/SteakPlates"]),
        source(R8, "ChuckBox", -290, -118, 4, "meat_on_bone", ["@/ChuckGrill"]),
        source(R8, "MushroomBox", -160, -118, 5, "mushroom", ["@/ChuckPlates"]),
        source(R8, "CornBox", -30, -118, 6, "ear_of_corn", ["@/ChuckPlates"])])
    return later_counter([
        second_pass(first_pass(), "ChuckPass", CHUCK_PASS_X, CHUCK_PLACES), r8_steak_grills(), r8_chuck_grill(),
        plate_group(R8, "SteakPlates", 1, 0, "Steak", -286, STEAK_UNITS, "plate", PASS_PLACES),
        plate_group(R8, "ChuckPlates", 5, 4, "Chuck Steak", CHUCK_PASS_X, CHUCK_UNITS, "plate", CHUCK_PLACES, CHUCK_SCALE),
        r8_wine(), r8_salad_station(220, -112)], sources, 490)


def r8_box():
    return later_box([box_plate("Plate", "Steak Plate", 1, STEAK_UNITS), box_plate("ChuckPlate", "Chuck Plate", 5, CHUCK_UNITS),
                      box_plate("SaladBowl", "Salad Station", 3, SALAD_UNITS), box_saucer("Wine", 1, "wine_glass")])


folder = os.path.join(RESTAURANTS, f"res{R8}")
LOOKS = palette_ingredients(R8)
save(folder, "Table.template.json", food_looks(restaurant_paint(r8_table(), R8), LOOKS))
save(folder, "Box.template.json", food_looks(r8_box(), LOOKS))

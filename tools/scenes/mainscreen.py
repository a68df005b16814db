"""The main screen's templates: the scene "Main" with its top bar, buttons and map drawer, the top bar of the
level scene, the four map views with their houses, and the popups of the restaurant flow."""
import json, os

from lib import *  # noqa: F401,F403
from offer_strip import offer_content, offer_fields

COMMON = os.path.join(ROOT, "content", "Android", "prefabs", "common")
MAPS = os.path.join(ROOT, "content", "Android", "prefabs", "maps")
MAP_LIST = os.path.join(ROOT, "content", "Android", "configs", "map")

GREY, GREY_DARK, NIGHT = "#9a948c", "#6f6a63", "#3a4a5a"


def rect_of(anchor_min, anchor_max, pivot, size, pos):
    return {"anchorMin": list(anchor_min), "anchorMax": list(anchor_max), "pivot": list(pivot),
            "sizeDelta": list(size), "anchoredPosition": list(pos)}


def raw(name, r, comps=(), children=(), active=True):
    n = {"name": name, "rect": r}
    if not active: n["active"] = False
    if comps: n["components"] = list(comps)
    if children: n["children"] = list(children)
    return n


def button(method, target, argument=None):
    call = {"target": target, "method": method}
    if argument is not None: call["argument"] = argument
    return {"component": "Button", "onClick": [call]}


def label(name, x, y, w, h, value, size, color=WHITE, edge=None, align="MiddleCenter", bold=True, **more):
    comps = [text(value, size, color, align=align, bold=bold, **more)]
    if edge: comps.append(outline(edge))
    return node(name, x, y, w, h, comps)


# ---------------------------------------------------------------- top bar

def top_bar(component, energy_method):
    """The four counters along the top edge; a bar hides above the edge (y 41) and shows 41 below it."""
    def pill(name, x, children, comps=()):
        return node(name, x, -41, 190, 60, [look("pill", CREAM), *comps], anchor=(0.5, 1), children=children)

    exp = pill("expBar", -500, [
        node("Back", 22, -2, 140, 26, [look("bar_back")], children=[
            node("Fill", 0, 0, 134, 20, [look("bar_blue", type="Filled", fillMethod="Horizontal", fillAmount=0)]),
            label("Text", 0, 1, 134, 24, "0/250", 18, WHITE, "#1f5a8a")]),
        node("Star", -78, 0, 74, 74, [img("common/glowing_star")], children=[
            label("Level", 0, -2, 60, 40, "1", 26, WHITE, WOOD_DARK)]),
    ])
    coin = pill("coinBar", -66, [
        node("Icon", -78, 0, 128, 128, [img("coinicons/coin0"), {"component": "CoinReload"}], scale=[0.5, 0.5, 1]),
        node("coinTarget", -78, 0, 10, 10),
        label("Text", 18, 1, 130, 46, "0", 28, WOOD_DARK),
    ])
    gems = pill("diamondBar", -276, [
        node("Icon", -78, 0, 64, 64, [img("rewardicons/Diamond")]),
        label("Text", 6, 1, 110, 46, "0", 28, WOOD_DARK),
        node("Btn_Add", 78, 0, 44, 44, [look("badge_green")], children=[label("Plus", 0, 2, 40, 40, "+", 30, WHITE)]),
    ], comps=[button("MainPanel.OnShowShopClick", "@/../MainPanel") if component == "TopBar" else {"component": "Button"}])
    energy = pill("energyBar", 140, [
        node("Icon", -78, 0, 64, 64, [img("rewardicons/Energy")], children=[
            label("Count", 0, -2, 56, 40, "5", 26, WHITE, WOOD_DARK)]),
        label("Timer", 10, 1, 120, 46, "00:00", 24, WOOD_DARK),
        node("btn_AddEnergy", 78, 0, 44, 44, [look("badge_green", raycast=True), button("EnergyBar." + energy_method, "@/energyBar")],
             children=[label("Plus", 0, 2, 40, 40, "+", 30, WHITE)]),
    ], comps=[{"component": "EnergyBar", "text_EnergyCount": "@/energyBar/Icon/Count", "text_InfiEnergyTimer": "@/energyBar/Timer",
               "icon": "@/energyBar/Icon", "energy": "rewardicons/Energy", "infiEnergy": "rewardicons/InifLife",
               "btn_AddEnergy": "@/energyBar/btn_AddEnergy"}])
    return {"name": component, "rect": rect_of((0.5, 1), (0.5, 1), (0.5, 1), (1280, 90), (0, 0)),
            "components": [{"component": component, "expBar": "@/expBar", "coinBar": "@/coinBar",
                            "diamondBar": "@/diamondBar", "energyBar": "@/energyBar"}],
            "children": [exp, coin, gems, energy]}


def fix_top_bar_paths(bar, root):
    """Node paths inside the bar are written from the bar; inside a scene they must run from the scene's root."""
    text_ = json.dumps(bar)
    text_ = text_.replace('"@/', '"@/' + root + "/").replace('"@/' + root + "/../", '"@/')
    return json.loads(text_)


# ---------------------------------------------------------------- main scene

MAP_NAMES = ["晨光小镇", "繁华街区", "阳光海岸", "雪山营地"]
MAP_PICTURES = ["national_park", "sunrise_over_mountains", "beach_with_umbrella", "snow_capped_mountain"]


def map_bar():
    items = []
    for i in range(5):
        last = i == 4
        picture = "common/building_construction" if last else "common/" + MAP_PICTURES[i]
        title = "敬请期待" if last else MAP_NAMES[i]
        items.append(node(f"Map{i}", 0, -70 - i * 118, 300, 106,
                          [look("card", raycast=True), {"component": "Button", "onClick": [] if last else [
                              {"target": "@/MainPanel/MapBar", "method": "MapBar.LoadMap", "argument": i}]}],
                          anchor=(0.5, 1), children=[
                              node("Icon", -92, 0, 96, 96, [img(picture)]),
                              label("Title", 50, 14, 190, 40, title, 26, INK),
                              label("Number", 50, -22, 190, 30, "" if last else f"第{i + 1}张地图", 18, INK_SOFT, bold=False)]))
    content = raw("Content", rect_of((0, 1), (1, 1), (0.5, 1), (0, 5 * 118 + 20), (0, 0)), children=items)
    viewport = raw("Viewport", rect_of((0, 0), (1, 1), (0.5, 0.5), (-24, -110), (0, -40)),
                   [img(None, "#ffffff00", raycast=True), {"component": "RectMask2D"}], [content])
    panel = raw("mapScroll", rect_of((1, 0.5), (1, 0.5), (0, 0.5), (360, 612), (0, -34)), [look("panel", raycast=True)], [
        # Held to the panel's top edge: on taller screens the panel grows and its list with it.
        node("Header", 0, -30, 260, 64, [look("header")], anchor=(0.5, 1),
             children=[label("Title", 0, 2, 240, 56, "地图", 34, WHITE, TOMATO_DARK)]),
        raw("List", rect_of((0, 0), (1, 1), (0.5, 0.5), (0, 0), (0, 0)),
            [{"component": "ScrollRect", "content": "@/MainPanel/MapBar/mapScroll/List/Viewport/Content",
              "viewport": "@/MainPanel/MapBar/mapScroll/List/Viewport", "horizontal": False, "vertical": True,
              "movementType": "Clamped"}], [viewport]),
    ])
    unlocked = ["common/" + p for p in MAP_PICTURES]
    locked = ["maps/" + p + "_closed" for p in MAP_PICTURES]
    return stretch("MapBar", [img(None, "#00000000", raycast=False),
                              {"component": "MapBar", "mapScroll": "@/MainPanel/MapBar/mapScroll", "unlockedSp": unlocked,
                               "lockedSp": locked, "comingSoon": "common/building_construction",
                               "mask": "@/MainPanel/MapBar"}], [panel])


def round_button(name, x, y, picture, caption, method, anchor, style="button_blue", edge="#2f6f9a"):
    return node(name, x, y, 120, 120, [look(style, raycast=True), button(method, "@/MainPanel")], anchor=anchor, children=[
        node("Icon", 0, 12, 84, 84, [img("common/" + picture)]),
        label("Text", 0, -40, 116, 34, caption, 24, WHITE, edge)])


def main_scene():
    bar = fix_top_bar_paths(top_bar("TopBar", "OnAddEnergyClick"), "MainPanel/TopBar")
    drop_list = node("List", 0, -60, 75, 160, [look("card"), {"component": "GridLayoutGroup", "cellSize": [60, 60],
                                                             "spacing": [0, 10], "padding": {"left": 7, "right": 8, "top": 8, "bottom": 8}},
                                              # as tall as its shown buttons: the debug button shows in debug mode only
                                              {"component": "ContentSizeFitter", "verticalFit": "PreferredSize"}],
                     pivot=(0.5, 1), active=False, children=[
        node("btn_Setting", 0, 0, 60, 60, [look("button_blue", raycast=True), button("MainPanel.OnSettingClick", "@/MainPanel")],
             children=[node("Icon", 0, 2, 44, 44, [img("common/speaker_high_volume")])]),
        node("btn_Debug", 0, 0, 60, 60, [look("button_grey", raycast=True), button("MainPanel.OnDebugModeClick", "@/MainPanel")],
             children=[node("Icon", 0, 2, 44, 44, [img("common/hammer_and_wrench")])]),
    ])
    drop = node("tog_DropDown", 590, -41, 66, 66, [look("button_blue", raycast=True), {"component": "Toggle"},
                                                  {"component": "DropDown", "content": "@/MainPanel/tog_DropDown/List"}],
                anchor=(0.5, 1), children=[node("Icon", 0, 2, 48, 48, [img("common/gear")]), drop_list])
    # The strip and its arrows keep to the left edge, so a narrower (4:3) screen shows them too.
    strip = node("buttonScroll", 70, 30, 120, 400, [{"component": "ScrollRect", "content": "@/MainPanel/buttonScroll/Viewport/Content",
                                                    "viewport": "@/MainPanel/buttonScroll/Viewport", "horizontal": False}],
                 anchor=(0, 0.5), children=[
        stretch("Viewport", [{"component": "RectMask2D"}], [offer_content()])])
    # The strip sits between the top bar and the map button, its arrows just outside its ends.
    arrows = node("scrollArrows", 70, 30, 60, 470, active=False, anchor=(0, 0.5), children=[
        node("Up", 0, 218, 36, 36, [img("common/up_arrow")]), node("Down", 0, -218, 36, 36, [img("common/up_arrow")], rotation=[0, 0, 180])])
    reward_icon = node("rewardIcon", 0, 0, 64, 64, [img("coinicons/coin0")], active=False, children=[
        label("Text", 0, -36, 80, 30, "", 22, WHITE, WOOD_DARK)])
    panel = stretch("MainPanel", [{
        "component": "MainPanel",
        "text_exp": "@/MainPanel/TopBar/expBar/Back/Text", "fill_Exp": "@/MainPanel/TopBar/expBar/Back/Fill",
        "text_Level": "@/MainPanel/TopBar/expBar/Star/Level", "text_Coins": "@/MainPanel/TopBar/coinBar/Text",
        "text_Diamond": "@/MainPanel/TopBar/diamondBar/Text", "coinTarget": "@/MainPanel/TopBar/coinBar/coinTarget",
        "mask": "@/MainPanel/Mask", "rewardIcon": "@/MainPanel/rewardIcon", "expSp": "common/glowing_star",
        "dailySp": "common/calendar", "buttonScroll": "@/MainPanel/buttonScroll", "tog_DropDown": "@/MainPanel/tog_DropDown",
        "btn_Debug": "@/MainPanel/tog_DropDown/List/btn_Debug", "btn_Maplist": "@/MainPanel/btn_Maplist",
        "scrollArrows": "@/MainPanel/scrollArrows", "_mapBar": "@/MainPanel/MapBar", **offer_fields()}, {"component": "MainSceneViewController"}], [
        strip, arrows, bar, drop,
        round_button("btn_Maplist", 90, 90, "world_map", "地图", "MainPanel.OnMapListClick", (0, 0)),
        round_button("btn_Shop", -90, 90, "shopping_cart", "商店", "MainPanel.OnShowShopClick", (1, 0), "button_orange", "#c05a1c"),
        reward_icon,
        map_bar(),
        stretch("Mask", [img(None, "#00000000", raycast=True)]),
    ])
    return {"name": "Canvas", "components": [{"component": "Canvas"}], "children": [
        stretch("Backdrop", [img(None, GRASS)]),
        panel,
    ]}


def top_bar_in_game():
    return top_bar("TopBarInGame", "OnAddEnergyClickInGame")


# ---------------------------------------------------------------- maps

# One look per restaurant: the building, the sign's food, and where it stands on its map.
HOUSES = [
    ("house_with_garden", "fried_egg"), ("houses", "pot_of_food"), ("hut", "hot_dog"), ("convenience_store", "doughnut"),
    ("tent", "meat_on_bone"),
    ("circus_tent", "ice_cream"), ("department_store", "stuffed_flatbread"), ("classical_building", "spaghetti"),
    ("hotel", "cut_of_meat"), ("house", "steaming_bowl"),
    ("hut", "poultry_leg"), ("house_with_garden", "fried_shrimp"), ("convenience_store", "croissant"), ("houses", "pancakes"),
    ("castle", "lobster"), ("department_store", "baguette_bread"), ("classical_building", "sandwich"), ("hotel", "pineapple"),
]
COMING_SOON = 2  # houses after the last restaurant on the last map
MAP_WIDTH_PER_HOUSE, MAP_MARGIN, MAP_HEIGHT = 420, 300, 1600


def map_background(index, width):
    """The picture behind the houses: sky, ground and a path, with the map's own plants and landmarks."""
    skies = [(SKY_TOP, SKY_LOW), ("#6aa7e8", "#d7ecfa"), ("#4fb7e8", "#bff0ff"), ("#7d9cc9", "#e4edf7")]
    grounds = [(GRASS, GRASS_DARK), ("#b8c4a0", "#8d9a78"), ("#f3dea6", "#e4c383"), ("#f4f8fb", "#cfdbe6")]
    paths = ["#e9d7b0", "#c9c2b8", "#fbeecb", "#d9e2ea"]
    top, low = skies[index]
    ground, ground_dark = grounds[index]
    horizon = 150
    parts = gradient("Sky", MAP_HEIGHT / 2, horizon - 20, top, low, 8)
    for i, (x, w, h) in enumerate([(-0.42, 900, 260), (-0.12, 1100, 300), (0.18, 900, 240), (0.45, 1000, 280)]):
        parts.append(node(f"Hill{i}", x * width, horizon + 10, w, h, [img("look/disc", mix(ground, "#ffffff", 0.3 + 0.08 * (i % 2)))]))
    parts.append(rect("Ground", 0, horizon - (MAP_HEIGHT / 2 + horizon) / 2, WIDE * 3, MAP_HEIGHT / 2 + horizon, ground))
    parts.append(rect("GroundShade", 0, -560, WIDE * 3, 500, mix(ground, ground_dark, 0.35)))
    if index == 2:
        parts.append(rect("Sea", 0, -590, WIDE * 3, 440, "#5fc3e8"))
        parts += [node(f"Wave{i}", -width / 2 + 180 + i * 320, -420, 90, 90, [img("common/water_wave")]) for i in range(int(width / 320))]
    parts.append(rect("PathEdge", 0, -216, width + 200, 12, ground_dark))
    parts.append(rect("Path", 0, -180, width + 200, 64, paths[index]))
    parts += [rect(f"Stone{i}", -width / 2 + 60 + i * 240, -180, 54, 14, mix(paths[index], ground_dark, 0.25)) for i in range(int(width / 240))]
    plants = [["deciduous_tree", "sunflower", "tulip", "evergreen_tree"], ["deciduous_tree", "fountain", "potted_plant", "bouquet"],
              ["palm_tree", "beach_with_umbrella", "cactus", "palm_tree"], ["evergreen_tree", "snowman", "evergreen_tree", "christmas_tree"]][index]
    count = int(width / 260)
    for i in range(count):
        x = -width / 2 + 130 + i * 260
        y = 175 if i % 2 == 0 else -300
        size = 110 if i % 2 == 0 else 90
        parts.append(node(f"Plant{i}", x, y, size, size, [img("common/" + plants[i % len(plants)])]))
    parts.append(node("Cloud0", -width / 3, 250, 200, 120, [img("common/cloud", "#ffffffd0")]))
    parts.append(node("Cloud1", width / 4, 270, 240, 140, [img("common/cloud", "#ffffffd0")]))
    parts.append(node("Sun", width / 2 - 220, 250, 130, 130, [img("common/" + ("sun" if index != 3 else "snowflake"))]))
    return parts


def house(index, x, y, name):
    coming = index > 17
    building, food = HOUSES[index] if not coming else ("building_construction", "construction")
    open_sprite = "common/" + building
    closed_sprite = "maps/" + building + "_closed" if not coming else "common/building_construction"
    house_path = "@."
    tag = node("keyBar", 0, -152, 160, 48, [look("bar_back")], children=[
        node("Key", -54, 0, 40, 40, [img("common/key")]),
        label("Text_Key", 14, 1, 110, 40, "0/0", 24, WHITE, INK),
        label("Text_Open", 0, 1, 150, 40, "可开业!", 26, WHITE, MINT_DARK),
    ])
    sparkle = node("anim", 0, 0, 420, 420, [img("popupart/sunburst", "#ffe89a90"), {"component": "SelfRotata", "rotateSpeed": 0.15}],
                   active=False, children=[
        node("Popper", -110, 90, 90, 90, [img("common/party_popper")]),
        node("Confetti", 120, 100, 80, 80, [img("common/confetti_ball")]),
        node("Sparkles", 0, 150, 90, 90, [img("common/sparkles")])])
    children = [sparkle]
    if not coming:
        children.append(node("Sign", 70, 70, 70, 70, [look("disc", CREAM)], children=[node("Food", 0, 0, 54, 54, [img("common/" + food)])]))
    children.append(node("Name", 0, -108, 220, 36, [look("pill", CREAM)], children=[label("Text", 0, 1, 210, 32, name, 20, INK)]))
    children.append(tag)
    comps = [img(closed_sprite, raycast=True, preserveAspect=True), button("HouseView.OnHouseClick", house_path),
             {"component": "HouseView", "houseIndex": index, "newImage": open_sprite, "keyBar": "@./keyBar",
              "lockedSprite": "look/bar_back", "unlockSprite": "look/button_green", "commingSp": "look/button_grey",
              "anim": "@./anim", "lockedRes": closed_sprite, "unlockRes": open_sprite}]
    return node(f"House{index}", x, y, 190, 190, comps, children=children)


def restaurant_names():
    names = []
    for r in range(18):
        with open(os.path.join(MAP_LIST, f"Map{r}.json"), encoding="utf-8") as f:
            names.append(json.load(f)["rusteruantName"])
    return names


def map_view(index, first, count, names):
    houses_here = count + (COMING_SOON if index == 3 else 0)
    width = MAP_MARGIN * 2 + MAP_WIDTH_PER_HOUSE * (houses_here - 1) + 400
    width = max(width, 1600)
    houses = []
    for k in range(houses_here):
        r = first + k
        x = -width / 2 + MAP_MARGIN + 200 + k * MAP_WIDTH_PER_HOUSE
        y = 0 if k % 2 == 0 else -20
        houses.append(house(r, x, y, names[r] if r <= 17 else "敬请期待"))
    root = f"Map{index}"
    content = raw("Content", rect_of((0, 0.5), (0, 0.5), (0, 0.5), (width, MAP_HEIGHT), (0, 0)),
                  [img(None, "#00000000", raycast=True)], map_background(index, width) + houses)
    viewport = raw("Viewport", rect_of((0, 0.5), (1, 0.5), (0.5, 0.5), (0, MAP_HEIGHT), (0, 0)), [{"component": "RectMask2D"}], [content])
    return {"name": root, "rect": rect_of((0.5, 0.5), (0.5, 0.5), (0.5, 0.5), (1280, 720), (0, 0)),
            "components": [{"component": "ScrollRect", "content": "@/Viewport/Content", "viewport": "@/Viewport",
                            "horizontal": True, "vertical": False, "movementType": "Clamped"},
                           {"component": "MapView"}],
            "children": [viewport]}


def maps():
    names = restaurant_names()
    first = 0
    for m in range(4):
        with open(os.path.join(MAP_LIST, f"MapItem{m}.json"), encoding="utf-8") as f:
            count = len(json.load(f)["restaurants"])
        save(MAPS, f"Map{m}.template.json", map_view(m, first, count, names))
        first += count


# ---------------------------------------------------------------- restaurant unlock popups

def popup(name, component, title, content, fields=None, size=(720, 460), close=True):
    comps = {"component": component, "bar": "@/bar", "btn_Close": "@/bar/btn_Close", "mask": "@/mask"}
    comps.update(fields or {})
    overrides = [
        {"node": "bar", "rect": {"sizeDelta": list(size)}},
        {"node": "bar/Header", "rect": {"anchoredPosition": [0, size[1] / 2 - 8]}},
        {"node": "bar/Header/Title", "component": "Text", "fields": {"text": title}},
        {"node": "bar/btn_Close", "rect": {"anchoredPosition": [size[0] / 2 - 18, size[1] / 2 - 18]}},
        {"node": "bar/Content", "rect": {"sizeDelta": [size[0] - 60, size[1] - 100]}},
        {"node": "bar/Content", "children": content},
    ]
    if not close: overrides.append({"node": "bar/btn_Close", "active": False})
    return {"include": "prefabs/common/PopupFrame", "name": name, "components": [comps], "overrides": overrides}


def wide_button(name, x, y, style, caption, edge, w=240, h=80):
    return node(name, x, y, w, h, [look(style, raycast=True), {"component": "Button"}], children=[
        label("Text", 0, 4, w - 20, h - 20, caption, 30, WHITE, edge)])


def new_restaurant_popup():
    content = [
        node("Picture", -170, 20, 200, 200, [img("common/house_with_garden", preserveAspect=True)]),
        label("Tip", 110, 70, 340, 80, "收集足够的钥匙，\n开启这家新餐厅！", 26, INK, lineSpacing=1.15),
        node("Keys", 110, -10, 240, 60, [look("pill", CREAM_DEEP)], children=[
            node("Key", -86, 0, 50, 50, [img("common/key")]),
            label("text_Key", 20, 1, 170, 50, "0/0", 32, WOOD_DARK)]),
        wide_button("btn_Find", 0, -125, "button_orange", "去收集钥匙", "#c05a1c", w=280),
        wide_button("btn_Open", 0, -125, "button_green", "开业", MINT_DARK),
    ]
    t = popup("NewRestaurantPopup", "NewRestaurantPopup", "新餐厅", content, {
        "btn_Find": "@/bar/Content/btn_Find", "btn_Open": "@/bar/Content/btn_Open", "text_Key": "@/bar/Content/Keys/text_Key",
        "picture": "@/bar/Content/Picture"})
    t["components"].append(auto_next("@/bar/Content/btn_Open"))
    return t


def res_comming_popup():
    content = [
        node("Picture", 0, 50, 170, 170, [img("common/building_construction")]),
        label("Tip", 0, -90, 600, 80, "更多餐厅正在建设中，敬请期待！", 30, INK),
    ]
    return popup("ResCommingPopup", "ResCommingPopup", "敬请期待", content)


save(os.path.join(ROOT, "content", "Resources", "scenes"), "Main.template.json", main_scene())
save(COMMON, "TopBarInGame.template.json", top_bar_in_game())
maps()
save(POPUPS, "NewRestaurantPopup.template.json", new_restaurant_popup())
save(POPUPS, "ResCommingPopup.template.json", res_comming_popup())


# ---------------------------------------------------------------- restaurant window

def burst(name, x=0, y=0, sprite="common/sparkles", count=14, size=40, speed=220, active=False):
    return node(name, x, y, 10, 10, [{"component": "ParticleEmitter"},
                                     {"component": "Burst", "sprite": sprite, "count": count, "size": size, "speed": speed}],
                active=active)


LEVEL_ROW_W, LEVEL_CELL, CELL_STEP = 480, 146, 160


# The window's controls that a tap on its pointing finger reaches (FingerMask hands the tap to these only).
LEVEL_ELEMENT = "LevelElement"


def level_element(n):
    n["tag"] = LEVEL_ELEMENT
    return n


def level_row():
    cells, lights, booms = [], [], []
    for k in range(3):
        x = (k - 1) * CELL_STEP
        lights.append(node(f"Light{k}", x, 0, LEVEL_CELL + 16, LEVEL_CELL + 16, [look("disc", "#ffe58a80")], active=False))
        cells.append(level_element(node(f"Item{k}", x, 0, LEVEL_CELL, LEVEL_CELL,
                          [look("card", raycast=True), {"component": "Toggle", "group": "@/bar/Content/levelScroll/Viewport/Content"}], children=[
            node("Box", 0, 12, 10, 10, [{"component": "ClipPlayer", "animationSet": "animations/LevelBox", "startingAnimation": "Idle2"},
                                        {"component": "ClipGraphic", "raycastTarget": False}], active=False),
            node("LevelIndex", 0, 14, 120, 70, children=[label("Text", 0, 0, 120, 70, "01", 44, WOOD_DARK)]),
            node("StarImg", 0, -42, 120, 40, [img("maps/stars1")], active=False),
            node("Progress", 0, -50, 128, 30, active=False, children=[
                node("Back", 0, 0, 128, 28, [look("bar_back")]),
                node("Fill", 6, 0, 112, 20, [look("bar_orange", type="Filled", fillMethod="Horizontal", fillAmount=0)]),
                label("Text_pro", 8, 1, 110, 26, "0/0", 18, WHITE, INK),
                node("Icon", -62, 2, 40, 40, [img("common/key")])]),
            node("Key", 50, 50, 40, 40, [img("common/key")], active=False, children=[
                burst("KeySpark", count=10, size=26, speed=120),
                burst("KeyStar", sprite="common/star", count=12, size=30, speed=200)]),
            burst("KeyStar", sprite="common/glowing_star", count=10, size=34, speed=160),
        ])))
        booms.append(burst(f"Boom{k}", x, 0, sprite="common/confetti_ball", count=18, size=44, speed=280))
    item = {"component": "LevelItem", "items": [f"@./Item{k}" for k in range(3)], "lights": [f"@./Light{k}" for k in range(3)],
            "boxAnims": [f"@./Item{k}/Box" for k in range(3)], "boxBooms": [f"@./Boom{k}" for k in range(3)]}
    return raw("Item", rect_of((0.5, 1), (0.5, 1), (0.5, 1), (LEVEL_ROW_W, LEVEL_CELL + 4), (0, 0)), [item], lights + cells + booms, active=False)


def unit_row(group, page):
    cells, lights = [], []
    for k in range(3):
        x = (k - 1) * CELL_STEP
        lights.append(node(f"Light{k}", x, 0, LEVEL_CELL + 12, LEVEL_CELL + 12, [look("disc", "#bfe9ff70")], active=False))
        cells.append(node(f"Item{k}", x, 0, LEVEL_CELL, LEVEL_CELL,
                          [look("card", raycast=True), {"component": "Toggle", "group": group}], children=[
            node("Icon", 0, 10, 140, 140, [img("common/egg", preserveAspect=True)], scale=[0.66, 0.66, 1]),
            node("Level", 0, -54, 100, 24, children=[
                node(f"Image{i}", (i - 1) * 30, 0, 24, 24, [img("common/star")]) for i in range(3)]),
            node("LockIcon", 0, 6, 70, 70, [img("common/locked")], active=False),
            burst("glow 1", sprite="common/sparkles", count=12, size=34, speed=150),
            node("Recommend", -40, 54, 70, 30, [look("badge_red")], active=False, children=[label("Text", 0, 1, 66, 28, "推荐", 18, WHITE)]),
        ]))
    item = {"component": "FoodMechineItem", "items": [f"@./Item{k}" for k in range(3)], "lights": [f"@./Light{k}" for k in range(3)],
            "onViewFood": [{"target": page, "method": "SetPage"}]}
    return raw("Item", rect_of((0.5, 1), (0.5, 1), (0.5, 1), (LEVEL_ROW_W, LEVEL_CELL + 4), (0, 0)), [item], lights + cells, active=False)


def grid(name, row, with_group=False, active=True):
    comps = [{"component": "ToggleGroup"}] if with_group else []
    content = raw("Content", rect_of((0, 1), (1, 1), (0.5, 1), (0, 10), (0, 0)), comps, [row])
    viewport = stretch("Viewport", [img(None, "#ffffff00", raycast=True), {"component": "RectMask2D"}], [content])
    return node(name, -238, -32, 500, 452, [look("panel_inner"),
                                            {"component": "ScrollRect", "content": f"@/bar/Content/{name}/Viewport/Content",
                                             "viewport": f"@/bar/Content/{name}/Viewport", "horizontal": False, "vertical": True,
                                             "movementType": "Clamped"}], children=[viewport], active=active)


def tab(name, x, caption, picture):
    return level_element(node(name, x, 240, 150, 58, [look("card", raycast=True), {"component": "Toggle", "group": "@/bar/Content/Tabs"}], children=[
        node("Icon0", -46, 0, 40, 40, [img("common/" + picture)]),
        label("Label", 18, 1, 90, 44, caption, 26, INK_SOFT),
        node("Graph", 0, 0, 150, 58, [look("button_yellow")], active=False, children=[
            node("Icon", -46, 2, 46, 46, [img("common/" + picture)]),
            label("Text", 18, 3, 90, 44, caption, 28, WOOD_DARK)]),
        node("Tip", 66, 22, 30, 30, [look("badge_red")], active=False, children=[label("Text", 0, 1, 26, 26, "!", 20, WHITE)]),
    ]))


def level_page():
    # Each star's place on the bar shows a faint star until the star is won, so the part keys hang from something.
    slots = [node(f"Slot{i}", (i - 1) * 92, 148, 44, 44, [img("common/star", "#6b4a3266")]) for i in range(3)]
    stars = [node(f"Star{i}", (i - 1) * 92, 148, 60, 60, [img("common/star")], active=False) for i in range(3)]
    keys = [node(f"Key{i}", (i - 1) * 92 + 26, 128, 30, 30, [img("common/key")], active=False) for i in range(3)]
    boost_row_node = node("Boosts", 0, -84, 460, 110, [{"component": "ScrollRect", "content": "@/bar/Content/levelPage/Boosts/Content",
                                                       "horizontal": True, "vertical": False, "movementType": "Clamped"}], children=[
        raw("Content", rect_of((0.5, 0.5), (0.5, 0.5), (0.5, 0.5), (460, 110), (0, 0)), children=[
            boost_item(n, (i - 2) * 90, 0, k, {"target": "@/", "method": "LevelPopup.HideSelf"}, size=82) for i, (n, k) in enumerate(
                [("ultraCooker", "UltraCooker"), ("doublePrice", "DoublePrice"), ("instantCook", "InstantCook"),
                 ("comboTwist", "ComboTwist"), ("autoFeed", "AutoFeed")])])])
    page = [
        node("Header", 0, 200, 300, 56, [look("header")], children=[label("text_Level", 0, 2, 280, 50, "关卡 1-1", 32, WHITE, TOMATO_DARK)]),
        node("Back", 0, 148, 200, 22, [look("bar_back")], children=[
            node("star_Fill", 0, 0, 192, 14, [look("bar_orange", type="Filled", fillMethod="Horizontal", fillAmount=0)])]),
        *slots, *stars, *keys,
        node("Goal", -132, 20, 170, 74, [look("pill", CREAM)], children=[
            label("Caption", 0, 50, 160, 26, "目标", 20, INK_SOFT),
            node("target", -44, 0, 56, 56, [img("rewardicons/Coin", preserveAspect=True)]),
            label("text_Target", 26, 1, 96, 50, "0", 30, WOOD_DARK)]),
        node("Service", 34, 20, 100, 74, [look("pill", CREAM)], children=[
            label("Caption", 0, 50, 100, 26, "服务", 20, INK_SOFT),
            node("server", 0, 0, 56, 56, [img("rewardicons/Customer", preserveAspect=True)])]),
        node("Limit", 150, 20, 100, 74, [look("pill", CREAM)], children=[
            label("Caption", 0, 50, 100, 26, "限制", 20, INK_SOFT),
            label("None", 0, 1, 90, 50, "无", 26, INK_SOFT),
            node("limit", 0, 0, 56, 56, [img("rewardicons/Discard", preserveAspect=True)])]),
        boost_row_node,
        level_element(node("btn_Play", 0, -188, 240, 78, [look("button_green", raycast=True), {"component": "Button"}], children=[
            label("Text", 0, 4, 220, 60, "开始", 36, WHITE, MINT_DARK)])),
        node("fullBar", 0, -188, 440, 84, [look("pill", CREAM_DEEP)], active=False, children=[
            label("Text", -90, 1, 220, 60, "已完成!", 30, WOOD_DARK),
            node("btn_Find", 110, 0, 190, 66, [look("button_orange", raycast=True), {"component": "Button"}], children=[
                label("Text", 0, 3, 170, 50, "下一关", 28, WHITE, "#c05a1c")])]),
    ]
    comps = [look("panel_inner"), {
        "component": "LevelPage", "text_Level": "@/bar/Content/levelPage/Header/text_Level",
        "star_Fill": "@/bar/Content/levelPage/Back/star_Fill",
        "stars": [f"@/bar/Content/levelPage/Star{i}" for i in range(3)], "keys": [f"@/bar/Content/levelPage/Key{i}" for i in range(3)],
        "target": "@/bar/Content/levelPage/Goal/target", "text_Target": "@/bar/Content/levelPage/Goal/text_Target",
        "server": "@/bar/Content/levelPage/Service/server", "limit": "@/bar/Content/levelPage/Limit/limit",
        "btn_Play": "@/bar/Content/levelPage/btn_Play",
        "_boostItems": {f: "@/bar/Content/levelPage/Boosts/Content/" + f for f in ["instantCook", "ultraCooker", "doublePrice", "comboTwist", "autoFeed"]},
        "fullBar": "@/bar/Content/levelPage/fullBar", "btn_Find": "@/bar/Content/levelPage/fullBar/btn_Find",
        "fullStarSprites": ["common/glowing_star"] * 3, "starSprites": ["common/star"] * 3}]
    return node("levelPage", 252, -6, 470, 500, comps, children=page)


def unit_page(name, component, machine):
    base = f"@/bar/Content/{name}"
    rows = [node("progressItem", 0, 40, 400, 54, [look("pill", CREAM)], children=[
        node("Icon", -168, 0, 46, 46, [img("common/" + ("gear" if machine else "coin"))]),
        label("Text_Progress", 20, 1, 300, 44, "0           0", 30, WOOD_DARK),
        node("Image", 20, 0, 40, 40, [img("common/up_arrow")], rotation=[0, 0, -90]),
        node("Fill", 0, -30, 380, 8, [look("bar_green", type="Filled", fillMethod="Horizontal", fillAmount=0.5)])])]
    unlock = node("unlockView", 0, 0, 470, 500, children=[
        *rows,
        node("CanvasGroup", 0, 0, 470, 500, children=[
            label("Text", 14, -90, 200, 34, "升级价格", 22, INK_SOFT),
            node("Image", -80, -90, 30, 30, [img("rewardicons/Coin")])]),
        label("text_rewardExp", 0, -92, 300, 30, "", 20, INK_SOFT),
        node("btn_Upgrade", 0, -146, 240, 70, [look("button_green", raycast=True), {"component": "Button"}], children=[
            node("Coin", -70, 2, 48, 48, [img("coinicons/coin0"), {"component": "CoinReload"}], scale=[0.38, 0.38, 1]),
            label("Text_Num", 22, 4, 150, 56, "0", 34, WHITE, MINT_DARK)]),
        node("btn_Ad", 0, -218, 240, 56, [look("button_orange", raycast=True), {"component": "Button"}], children=[
            node("Icon", -84, 2, 44, 44, [img("common/clapper_board")]),
            label("Text", 20, 3, 170, 48, "免费试用一关", 24, WHITE, "#c05a1c")]),
    ])
    content = [
        label("text_Title", 0, 200, 440, 50, "", 34, INK),
        node("foodIcon", -70, 118, 110, 110, [img("common/egg", preserveAspect=True)]),
        node("Levels", 80, 118, 130, 40, children=[node(f"Image{i}", (i - 1) * 40, 0, 36, 36, [img("common/star")]) for i in range(3)]),
        unlock,
        node("lockedIcon", 0, 0, 100, 100, [img("common/locked")], active=False),
        label("lockedText", 0, -90, 420, 50, "", 30, INK, bold=True),
    ]
    comps = [look("panel_inner"), {"component": "CanvasGroup"}, {
        "component": component, "text_Title": f"{base}/text_Title", "foodIcon": f"{base}/foodIcon",
        "foodLevels": [f"{base}/Levels/Image{i}" for i in range(3)], "progressItem": f"{base}/unlockView/progressItem",
        "text_rewardExp": f"{base}/unlockView/text_rewardExp", "btn_Upgrade": f"{base}/unlockView/btn_Upgrade",
        "btn_Ad": f"{base}/unlockView/btn_Ad", "_group": base, "lockedIcon": f"{base}/lockedIcon", "lockedText": f"{base}/lockedText",
        "unlockView": f"{base}/unlockView", "LevelPopup": "@/"}]
    if machine:
        comps[2].update({"time": "common/stopwatch", "countSp": "common/gear"})
    return node(name, 252, -6, 470, 500, comps, active=False, children=content)


def level_popup():
    key_bar = node("keyRewardItem", -520, 270, 150, 190, [look("card", raycast=True), button("LevelPopup.OnKeyPackClick", "@/")], children=[
        node("Icon", 0, 38, 90, 90, [img("common/wrapped_gift")]),
        node("Back", 0, -44, 126, 28, [look("bar_back")]),
        node("Fill", 0, -44, 118, 20, [look("bar_orange", type="Filled", fillMethod="Horizontal", fillAmount=0)], children=[
            label("Text", 0, 1, 116, 26, "0/0", 18, WHITE, INK)]),
        node("Key", -62, -40, 40, 40, [img("common/key")]),
        label("Caption", 0, -76, 140, 26, "钥匙礼包", 18, INK_SOFT),
    ])
    content = [
        node("Tabs", 0, 0, 10, 10, [{"component": "ToggleGroup"}], children=[
            tab("tog_Level", -404, "关卡", "star"), tab("tog_Food", -244, "食材", "egg"), tab("tog_Mechine", -84, "厨具", "cooking")]),
        grid("levelScroll", level_row(), with_group=True),
        grid("foodScroll", unit_row("@/bar/Content/foodScroll/Viewport/Content", "@/bar/Content/foodPage"), with_group=True, active=False),
        grid("mechineScroll", unit_row("@/bar/Content/mechineScroll/Viewport/Content", "@/bar/Content/mechinePage"), with_group=True, active=False),
        level_page(),
        unit_page("foodPage", "FoodPage", False),
        unit_page("mechinePage", "MechinePage", True),
    ]
    # The pointing finger over the whole window: it takes the next tap, hands it to the level controls under it and hides.
    finger = stretch("fingerMask", [img(color="#00000000", raycast=True), {"component": "FingerMask", "finger": "@/fingerMask/Finger"}], children=[
        node("Finger", 0, 0, 10, 10, children=[
            node("Hand", 62, -46, 96, 96, [img("common/backhand_index_pointing_up")], rotation=35)])])
    finger["active"] = False
    comps = {"component": "LevelPopup", "bar": "@/bar", "btn_Close": "@/bar/btn_Close", "mask": "@/mask", "fingerMask": "@/fingerMask",
             "text_Title": "@/bar/Header/Title", "tog_Level": "@/bar/Content/Tabs/tog_Level", "tog_Food": "@/bar/Content/Tabs/tog_Food",
             "tog_Mechine": "@/bar/Content/Tabs/tog_Mechine", "levelScroll": "@/bar/Content/levelScroll",
             "foodScroll": "@/bar/Content/foodScroll", "mechineScroll": "@/bar/Content/mechineScroll",
             "levelPage": "@/bar/Content/levelPage", "foodPage": "@/bar/Content/foodPage", "mechinePage": "@/bar/Content/mechinePage",
             "_LevelSprites": "@/", "keyRewardItem": "@/keyRewardItem", "keyRewardFill": "@/keyRewardItem/Fill"}
    sprites = {"component": "LevelSprites", "lockedBag": "look/button_grey", "unlockBag": "look/card", "currBag": "look/button_yellow",
               "levelStars": ["maps/stars1", "maps/stars2", "maps/stars3", "maps/stars_repeat"]}
    return {"include": "prefabs/common/PopupFrame", "name": "LevelPopup",
            "components": [comps, sprites, {"component": "LevelPopupViewController"}],
            "overrides": [
                {"node": "bar", "rect": {"sizeDelta": [1040, 640], "anchoredPosition": [70, -24]}},
                {"node": "bar/Header", "rect": {"anchoredPosition": [0, 312]}},
                {"node": "bar/btn_Close", "rect": {"anchoredPosition": [500, 300]}},
                {"node": "bar/Content", "rect": {"sizeDelta": [980, 560], "anchoredPosition": [0, -30]}},
                {"node": "bar/Content", "children": content},
            ],
            "children": [key_bar, finger]}


def level_box_clips():
    def clip(name, length, keys):
        return {"name": name, "length": length, "parts": [{"name": "box", "keys": keys}]}
    filling = clip("Idle2", 1.6, [
        {"t": 0, "sprite": "common/package", "offset": [0, 0], "scale": [0.8, 0.8], "rotation": 0},
        {"t": 0.8, "offset": [0, 5], "rotation": 3, "ease": "InOutSine"},
        {"t": 1.6, "offset": [0, 0], "rotation": 0, "ease": "InOutSine"}])
    full = {"name": "Idle", "length": 0.8, "parts": [
        {"name": "glow", "keys": [{"t": 0, "sprite": "popupart/sunburst", "scale": [0.5, 0.5], "alpha": 0.6, "rotation": 0},
                                  {"t": 0.8, "rotation": 45, "alpha": 0.6}]},
        {"name": "box", "keys": [{"t": 0, "sprite": "common/wrapped_gift", "scale": [0.85, 0.85], "rotation": -6},
                                 {"t": 0.2, "scale": [0.92, 0.8], "rotation": 6, "ease": "InOutSine"},
                                 {"t": 0.4, "scale": [0.85, 0.85], "rotation": -6, "ease": "InOutSine"},
                                 {"t": 0.8, "rotation": -6}]}]}
    ready = clip("Ready", 0.5, [
        {"t": 0, "sprite": "common/wrapped_gift", "scale": [0.85, 0.85], "alpha": 1},
        {"t": 0.2, "scale": [1.2, 1.2], "ease": "OutBack"},
        {"t": 0.5, "scale": [1.6, 1.6], "alpha": 0, "ease": "InSine"}])
    return {"clips": [filling, full, ready]}


def less_coin_popup():
    content = [
        node("Need", 0, 120, 360, 64, [look("pill", CREAM_DEEP)], children=[
            node("Coin", -140, 0, 128, 128, [img("coinicons/coin0"), {"component": "CoinReload"}], scale=[0.42, 0.42, 1]),
            label("text_LessCoins", 20, 1, 260, 56, "0/0", 32, WOOD_DARK)]),
        label("Tip", 0, 50, 560, 40, "金币不足，用钻石补足差额吧！", 26, INK),
        node("Coins", -110, -20, 190, 60, [look("pill", CREAM)], children=[
            node("Coin", -60, 0, 128, 128, [img("coinicons/coin0"), {"component": "CoinReload"}], scale=[0.38, 0.38, 1]),
            label("text_Coins", 24, 1, 120, 50, "0", 30, WOOD_DARK)]),
        label("Plus", 0, -20, 40, 50, "+", 36, WOOD_DARK),
        node("Diamonds", 110, -20, 190, 60, [look("pill", CREAM)], children=[
            node("Gem", -60, 0, 50, 50, [img("rewardicons/Diamond")]),
            label("text_Diamonds", 24, 1, 120, 50, "0", 30, WOOD_DARK)]),
        wide_button("btn_Upgrade", -130, -120, "button_green", "升级", MINT_DARK, w=220),
        node("btn_Ad", 130, -120, 220, 80, [look("button_orange", raycast=True), {"component": "Button"}], children=[
            node("Icon", -72, 2, 44, 44, [img("common/clapper_board")]),
            label("Text", 22, 4, 150, 56, "试用一关", 26, WHITE, "#c05a1c")]),
    ]
    return popup("LessCoinPopup", "LessCoinsPopup", "金币不足", content, {
        "text_LessCoins": "@/bar/Content/Need/text_LessCoins", "text_Coins": "@/bar/Content/Coins/text_Coins",
        "text_Diamonds": "@/bar/Content/Diamonds/text_Diamonds", "btn_Upgrade": "@/bar/Content/btn_Upgrade",
        "btn_Ad": "@/bar/Content/btn_Ad"}, size=(680, 440))


def boost_lock_popup():
    bubble = node("bar", 0, 0, 200, 110, [look("card")], pivot=(0.5, 0), children=[
        node("Lock", -64, 4, 44, 44, [img("common/locked")]),
        label("text_level", 22, 2, 140, 90, "解锁于\n关卡 12-1", 24, INK, lineSpacing=1.1)])
    return {"name": "BoostLockPopup", "rect": {"anchorMin": [0, 0], "anchorMax": [1, 1], "offsetMin": [0, 0], "offsetMax": [0, 0]},
            "components": [img(None, "#00000000", raycast=True),
                           {"component": "BoostLockPopup", "bar": "@/bar", "text_level": "@/bar/text_level"}],
            "children": [bubble]}


def free_boost_popup():
    content = [
        node("Glow", 0, 60, 260, 260, [img("popupart/sunburst", "#ffe89a90"), {"component": "SelfRotata", "rotateSpeed": 0.1}]),
        node("rewardIcon", 0, 60, 130, 130, [img("rewardicons/UltraCooker", preserveAspect=True)]),
        node("Owned", 90, 0, 90, 44, [look("badge_red")], children=[label("text_Count", 0, 1, 86, 40, "0", 24, WHITE)]),
        label("text_Produce", 0, -50, 560, 44, "", 28, INK),
        label("Gift", 0, -92, 400, 36, "送您3个，试试看吧！", 22, INK_SOFT),
        wide_button("btn_Get", 0, -150, "button_green", "领取", MINT_DARK),
    ]
    icons = ["rewardicons/UltraCooker", "rewardicons/InstantCook", "rewardicons/DoublePrice", "rewardicons/ComboTwister",
             "rewardicons/AutoFeed", "rewardicons/Cake", "rewardicons/Candy", "rewardicons/MoreCustomer", "rewardicons/MoreTime",
             "rewardicons/ExtraChance"]
    return popup("FreeBoostPopup", "FreeBoostPopup", "新道具", content, {
        "btn_Get": "@/bar/Content/btn_Get", "text_Title": "@/bar/Header/Title", "rewardIcon": "@/bar/Content/rewardIcon",
        "icons": icons, "text_Count": "@/bar/Content/Owned/text_Count", "text_Produce": "@/bar/Content/text_Produce"},
        size=(680, 480), close=False)


save(POPUPS, "LevelPopup.template.json", level_popup())
save(POPUPS, "LessCoinPopup.template.json", less_coin_popup())
save(POPUPS, "BoostLockPopup.template.json", boost_lock_popup())
save(POPUPS, "FreeBoostPopup.template.json", free_boost_popup())
save(ANIMS, "LevelBox.json", level_box_clips())

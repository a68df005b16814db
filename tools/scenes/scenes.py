#!/usr/bin/env python3
"""Writes the templates made by script: the scenes (content/Resources/scenes/*.template.json), the popups
(content/Android/prefabs/popups) and the animation sets of the start and loading screens
(content/Android/animations). The templates are plain data; these scripts only save typing. This file holds the
foundation's screens and runs every other subsystem's script of this folder. Run it from the repository root:
python3 tools/scenes/scenes.py"""
import importlib, os, sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from lib import *  # noqa: E402,F401,F403

# ---------------------------------------------------------------- start screen


def start_panel():
    # The panel is a tall picture, 2400 high around its pivot. At y = -675 the window shows its part from
    # 315 to 1035 (the sky, the rainbow and the bar); at y = 700 the part from -1060 to -340 (the restaurant).
    sky = gradient("Sky", 1200, 120, SKY_TOP, SKY_LOW, 18) + [
        emoji("sun", -470, 920, 170),
        node("CloudA", -250, 950, 170, 110, [img("common/cloud"), {"component": "CloudMove", "speed": 0.06}]),
        node("CloudB", 420, 860, 210, 130, [img("common/cloud"), {"component": "CloudMove", "speed": -0.04}]),
        node("CloudC", -560, 640, 150, 95, [img("common/cloud", "#ffffffd0"), {"component": "CloudMove", "speed": 0.03}]),
        node("Hill0", -460, 250, 1000, 420, [img("look/disc", HILL)]),
        node("Hill1", 420, 240, 1100, 460, [img("look/disc", GRASS)]),
        node("Hill2", -40, 150, 1500, 360, [img("look/disc", HILL)]),
        rect("Meadow", 0, 40, WIDE, 240, GRASS),
        emoji("house_with_garden", -420, 240, 110),
        emoji("sunflower", 520, 200, 80),
        emoji("tulip", 580, 170, 60),
        node("rainbo", 0, 740, 10, 10, [
            {"component": "ClipPlayer", "animationSet": "animations/StartTitle"},
            {"component": "ClipGraphic", "raycastTarget": False}]),
        node("s_Progress", 0, 450, 640, 90, children=[
            node("Back", 0, -12, 620, 38, [look("bar_back")], children=[
                node("fill", 0, 0, 608, 28, [look("bar_orange", type="Filled", fillMethod="Horizontal", fillAmount=0.8)])]),
            node("Label", 0, 34, 220, 40, [look("pill")], children=[
                node("Text", 0, 1, 210, 36, [text("加载中…", 22, INK, bold=True)])]),
        ]),
        node("loadingImg", 300, 450, 48, 48, [img("common/hourglass_not_done")], active=False),
    ]
    street = [
        rect("Pavement", 0, -20, WIDE, 160, "#d8cbb8"),
        rect("Kerb", 0, -100, WIDE, 12, "#bfae98"),
        rect("Wall", 0, -560, WIDE, 920, WALL),
        rect("WallTrim", 0, -110, WIDE, 20, WALL_DARK),
        node("Roof", 0, -300, WIDE, 260, [img(None, TOMATO_DARK)], children=[
            stripes("Awning", 0, -10, WIDE, 240, 26, TOMATO, WHITE)]),
        node("AwningEdge", 0, -440, WIDE, 50, children=[
            node(f"Scallop{i}", -WIDE / 2 + 50 + i * 100, 0, 100, 70, [img("look/disc", TOMATO if i % 2 == 0 else WHITE)])
            for i in range(26)]),
        node("WindowL", -470, -590, 300, 230, [look("card", "#cdeefa")], children=[
            rect("Bar", 0, 0, 10, 230, WOOD), rect("Rail", 0, 0, 300, 10, WOOD),
            emoji("potted_plant", -90, -80, 70)]),
        node("WindowR", 470, -590, 300, 230, [look("card", "#cdeefa")], children=[
            rect("Bar", 0, 0, 10, 230, WOOD), rect("Rail", 0, 0, 300, 10, WOOD),
            emoji("red_paper_lantern", 90, 60, 60)]),
        emoji("man_cook", -470, -720, 230),
        emoji("woman_cook", 470, -720, 230),
        node("Counter", 0, -850, WIDE, 120, [img(None, WOOD)], children=[
            rect("Top", 0, 52, WIDE, 18, WOOD_DARK), rect("Trim", 0, -40, WIDE, 10, WOOD_DARK)]),
        emoji("hamburger", -620, -760, 84), emoji("pizza", -330, -760, 84), emoji("shortcake", -220, -764, 70),
        emoji("spaghetti", 220, -760, 80), emoji("sushi", 330, -762, 80), emoji("bubble_tea", 620, -756, 80),
        # Deep enough for the lowest shape of window: shrunk to fit across, the panel shows more below.
        checks("Floor", 0, -1070, WIDE, 320, 40, FLOOR_A, FLOOR_B),
    ]
    return node("StartPanel", 0, -675, WIDE, 2400, [{
        "component": "StartPanel",
        "btn_Start": "@/btn_Start", "btn_Login": "@/btn_Login", "s_Progress": "@/StartPanel/s_Progress",
        "fill": "@/StartPanel/s_Progress/Back/fill", "logo": "@/logo", "icon_L": "common/cooking",
        "icon_S": "common/cooking", "mask": "@/mask", "rainbo": "@/StartPanel/rainbo",
        "loadingImg": "@/StartPanel/loadingImg", "rightGroup": "@/rightGroup"}, {"component": "StartSceneViewController"}],
        children=sky + street)


def logo():
    # The logo's own picture is the pan emblem (icon_S at its native size); the name is drawn around it so the
    # whole title sits in the middle although the emblem stands 88 to the right of it.
    # Its pivot lies below the picture, so at the settled y of -343 from the top the name sits in the upper middle.
    return node("logo", 88, 0, 128, 128, [img(None, "#ffffff00")], anchor=(0.5, 1), pivot=(0.5, -1.0), children=[
        node("Ribbon", -88, -118, 640, 120, [look("header")], children=[
            node("Name", 0, 4, 620, 110, [text("Galley", 84, WHITE, bold=True), outline(TOMATO_DARK, 3), shadow("#00000050", 0, -5)])]),
        node("Tagline", -88, -205, 600, 44, [look("pill")], children=[
            node("Text", 0, 1, 580, 40, [text("快快做菜 · 笑着上菜", 26, INK, bold=True)])]),
        emoji("sparkles", -410, -80, 72),
        emoji("glowing_star", 235, -70, 70, rotation=-12),
    ], active=False)


def start_scene():
    return {"name": "Start", "components": [{"component": "Canvas"}], "children": [
        start_panel(),
        logo(),
        node("btn_Start", 0, -215, 320, 100, [look("button_green", raycast=True), {"component": "Button"}], children=[
            node("Text", 0, 6, 300, 80, [text("开始游戏", 40, WHITE, bold=True), shadow("#00000050", 0, -3)])]),
        node("btn_Login", -500, -290, 200, 70, [look("button_blue", raycast=True), {"component": "Button"}], children=[
            node("Text", 0, 4, 190, 60, [text("登录", 26, WHITE, bold=True)])]),
        node("rightGroup", -24, 20, 120, 130, [{"component": "CanvasGroup"}], anchor=(1, 0), pivot=(1, 0), children=[
            node("Rating", 0, 20, 84, 84, [look("badge_green", raycast=True), {"component": "Button", "onClick": [
                {"target": "@/StartPanel", "method": "StartPanel.ShowAgeLimit"}]}], children=[
                node("Text", 0, 2, 80, 56, [text("12+", 28, WHITE, bold=True)])]),
            node("Version", 0, -48, 120, 28, [text("v1.0", 20, WOOD_DARK, bold=True)]),
        ]),
        stretch("mask", [img(None, "#00000000")]),
    ]}


def rainbow(keys):
    # One painted arch (tools/KitchenArt), as wide as the two mirrored emoji halves it replaces.
    part = []
    for i, (t, size, y, ease, alpha) in enumerate(keys):
        key = {"t": t, "offset": [0, y], "scale": [size, size], "alpha": alpha}
        if i == 0: key["sprite"] = "kitchen/rainbow"
        if ease != "Linear": key["ease"] = ease
        part.append(key)
    return [{"name": "rainbow", "keys": part}]


def start_title():
    intro = {"name": "animation", "length": 1.4, "parts": [
        *rainbow([(0, 0.3, -60, "Linear", 0), (0.2, 0.9, -45, "Linear", 1), (0.9, 3.3, 0, "OutBack", 1), (1.4, 3.2, 0, "InOutSine", 1)]),
        {"name": "cloudL", "keys": [
            {"t": 0, "sprite": "common/cloud", "offset": [-700, -140], "scale": [1.6, 1.6], "alpha": 0},
            {"t": 0.7, "offset": [-250, -140], "alpha": 1, "ease": "OutCubic"}]},
        {"name": "cloudR", "keys": [
            {"t": 0, "sprite": "common/cloud", "offset": [700, -150], "scale": [1.7, 1.7], "alpha": 0},
            {"t": 0.75, "offset": [255, -150], "alpha": 1, "ease": "OutCubic"}]},
        {"name": "sparkA", "keys": [
            {"t": 0, "sprite": "common/sparkles", "offset": [-150, 150], "scale": [0, 0]},
            {"t": 0.9, "scale": [0, 0]}, {"t": 1.2, "scale": [0.9, 0.9], "ease": "OutBack"}]},
        {"name": "sparkB", "keys": [
            {"t": 0, "sprite": "common/sparkles", "offset": [180, 120], "scale": [0, 0]},
            {"t": 1.0, "scale": [0, 0]}, {"t": 1.3, "scale": [0.7, 0.7], "ease": "OutBack"}]},
    ]}
    loop = {"name": "animation2", "length": 2.4, "parts": [
        *rainbow([(0, 3.2, 0, "Linear", 1), (1.2, 3.28, 8, "InOutSine", 1), (2.4, 3.2, 0, "InOutSine", 1)]),
        {"name": "cloudL", "keys": [
            {"t": 0, "sprite": "common/cloud", "offset": [-250, -140], "scale": [1.6, 1.6]},
            {"t": 1.2, "offset": [-258, -134], "ease": "InOutSine"}, {"t": 2.4, "offset": [-250, -140], "ease": "InOutSine"}]},
        {"name": "cloudR", "keys": [
            {"t": 0, "sprite": "common/cloud", "offset": [255, -150], "scale": [1.7, 1.7]},
            {"t": 1.2, "offset": [263, -156], "ease": "InOutSine"}, {"t": 2.4, "offset": [255, -150], "ease": "InOutSine"}]},
        {"name": "sparkA", "keys": [
            {"t": 0, "sprite": "common/sparkles", "offset": [-150, 150], "scale": [0.9, 0.9], "rotation": 0},
            {"t": 0.6, "scale": [0.5, 0.5], "alpha": 0.4, "rotation": 15, "ease": "InOutSine"},
            {"t": 1.2, "scale": [0.9, 0.9], "alpha": 1, "rotation": 0, "ease": "InOutSine"}]},
        {"name": "sparkB", "keys": [
            {"t": 0, "sprite": "common/sparkles", "offset": [180, 120], "scale": [0.7, 0.7]},
            {"t": 1.2, "scale": [0.7, 0.7]},
            {"t": 1.8, "scale": [0.4, 0.4], "alpha": 0.4, "ease": "InOutSine"},
            {"t": 2.4, "scale": [0.7, 0.7], "alpha": 1, "ease": "InOutSine"}]},
    ]}
    return {"clips": [intro, loop]}


# ---------------------------------------------------------------- loading screen

TIPS = [
    "小提示：先给最着急的顾客上菜。",
    "小提示：连续快速上菜可以打出连击，赚取更多金币。",
    "小提示：关卡之间记得升级食材和厨具。",
    "小提示：在关卡中赢得钥匙，解锁新的餐厅。",
    "小提示：小心别把菜烧焦了！",
]


def loading_scene():
    card = node("Card", 0, 40, 760, 440, [look("panel")], children=[
        node("Stage", 0, 60, 10, 10, [
            {"component": "ClipPlayer", "animationSet": "animations/LoadingCook", "startingAnimation": "cook",
             "startingLoop": False},
            {"component": "ClipGraphic", "raycastTarget": False}]),
        node("loadingTxt", 0, -110, 400, 56, [text("美味准备中…", 32, WOOD_DARK, bold=True)]),
        node("Back", 0, -170, 560, 34, [look("bar_back")], children=[
            node("bar", 0, 0, 548, 24, [look("bar_green", type="Filled", fillMethod="Horizontal", fillAmount=0)])]),
    ])
    return {"name": "Progress", "components": [{"component": "Canvas"}], "children": [
        stretch("Background", [img(None, BACKGROUND)]),
        node("Tablecloth", 0, 60, WIDE, 120, anchor=(0.5, 0), children=[
            checks("Cloth", 0, 0, WIDE, 120, 40, "#f6eee0", "#eac9b8")]),
        node("Stage", 0, 0, 1280, 720, [{"component": "AdaptToScreen"}], children=[
            card,
            node("Tip", 0, -270, 900, 60, [look("pill")], children=[
                node("Text", 0, 1, 880, 54, [text(TIPS[0], 22, INK, bold=True)])]),
        ]),
        stretch("LoadingPanel", [{"component": "LoadingPanel", "anim": "@/Stage/Card/Stage", "loadingTxt": "@/Stage/Card/loadingTxt",
                                  "bar": "@/Stage/Card/Back/bar", "tip": "@/Stage/Tip/Text", "tips": TIPS}]),
    ]}


def loading_cook():
    clip = {"name": "cook", "length": 1.5, "parts": [
        {"name": "flame", "keys": [
            {"t": 0, "sprite": "common/fire", "offset": [-60, -70], "scale": [0.7, 0.55]},
            {"t": 0.25, "scale": [0.75, 0.65], "ease": "InOutSine"}, {"t": 0.5, "scale": [0.7, 0.55], "ease": "InOutSine"},
            {"t": 0.75, "scale": [0.76, 0.66], "ease": "InOutSine"}, {"t": 1.0, "scale": [0.7, 0.55], "ease": "InOutSine"},
            {"t": 1.25, "scale": [0.74, 0.62], "ease": "InOutSine"}, {"t": 1.5, "scale": [0.7, 0.55], "ease": "InOutSine"}]},
        {"name": "cook", "keys": [
            {"t": 0, "sprite": "common/cook", "offset": [-250, 0], "scale": [1.35, 1.35], "rotation": 0},
            {"t": 0.35, "offset": [-250, 8], "rotation": -4, "ease": "OutSine"},
            {"t": 0.7, "offset": [-250, 0], "rotation": 3, "ease": "InOutSine"},
            {"t": 1.5, "rotation": 0, "ease": "InOutSine"}]},
        {"name": "pan", "keys": [
            {"t": 0, "sprite": "common/cooking", "offset": [-60, -20], "scale": [1.1, 1.1], "rotation": 0},
            {"t": 0.35, "rotation": -10, "ease": "InOutSine"},
            {"t": 0.5, "offset": [-60, -4], "rotation": 18, "ease": "OutBack"},
            {"t": 0.8, "offset": [-60, -20], "rotation": 0, "ease": "OutSine"}]},
        {"name": "plate", "keys": [
            {"t": 0, "sprite": "common/fork_and_knife_with_plate", "offset": [230, -40], "scale": [1.1, 1.1]},
            {"t": 1.05, "scale": [1.1, 1.1]}, {"t": 1.15, "scale": [1.2, 1.02], "ease": "OutSine"},
            {"t": 1.3, "scale": [1.1, 1.1], "ease": "OutBack"}]},
        {"name": "egg", "keys": [
            {"t": 0, "sprite": "common/pancakes", "offset": [-60, -2], "scale": [0.6, 0.6], "rotation": 0},
            {"t": 0.45, "offset": [-60, -2]},
            {"t": 0.75, "offset": [80, 96], "rotation": 200, "ease": "OutQuad"},   # its arc stays inside the card
            {"t": 1.05, "offset": [230, -30], "rotation": 360, "ease": "InQuad"},
            {"t": 1.5, "offset": [230, -30]}]},
        {"name": "sparkle", "keys": [
            {"t": 0, "sprite": "common/sparkles", "offset": [240, 60], "scale": [0, 0], "alpha": 0},
            {"t": 1.05, "scale": [0, 0], "alpha": 0},
            {"t": 1.3, "scale": [0.8, 0.8], "alpha": 1, "ease": "OutBack"},
            {"t": 1.5, "scale": [0.7, 0.7], "alpha": 0.9}]},
    ]}
    return {"clips": [clip]}


# ---------------------------------------------------------------- entry and placeholder

def entry_scene():
    # One frame long: the start-up runs and the start screen takes over, so it shows the start screen's sky.
    return {"name": "Entry", "components": [{"component": "Canvas"}], "children": [
        stretch("Sky", [img(None, SKY_MID)]),
        node("GameEntry", 0, 0, 10, 10, [{"component": "GameEntry"}]),
    ]}


def placeholder_scene():
    return {"name": "Placeholder", "components": [{"component": "Canvas"}], "children": [
        stretch("Background", [img(None, BACKGROUND)]),
        node("Stage", 0, 0, 1280, 720, [{"component": "AdaptToScreen"}], children=[
            node("Card", 0, 0, 760, 360, [look("panel")], children=[
                node("Header", 0, 160, 480, 76, [look("header")], children=[
                    node("title", 0, 3, 460, 64, [text("Scene", 38, WHITE, bold=True), outline(TOMATO_DARK, 2)])]),
                emoji("construction", 0, 40, 110),
                node("detail", 0, -60, 700, 60, [text("", 24, INK, bold=True)]),
                node("Note", 0, -120, 700, 40, [text("Placeholder: this screen comes with a later step of the game.", 20, INK_SOFT)]),
            ]),
        ]),
        stretch("PlaceholderPanel", [{"component": "PlaceholderPanel", "title": "@/Stage/Card/Header/title",
                                      "detail": "@/Stage/Card/detail"}]),
    ]}




def age_limit_popup():
    # The frame every popup shares, with the notice in its content; the popup base alone drives it.
    notice = [
        emoji("family", 0, 100, 110),
        node("Age", 0, 10, 240, 56, [look("badge_green")], children=[
            node("Text", 0, 2, 230, 50, [text("12+", 34, WHITE, bold=True)])]),
        node("Body", 0, -90, 640, 120, [text("本游戏适合12岁以上的玩家。\n合理安排时间，享受健康生活。", 26, INK, bold=True, lineSpacing=1.2)]),
    ]
    return {"include": "prefabs/common/PopupFrame", "name": "AgeLimitPopup",
            "components": [{"component": "PopupBase", "bar": "@/bar", "btn_Close": "@/bar/btn_Close", "mask": "@/mask"}],
            "overrides": [
                {"node": "bar/Header/Title", "component": "Text", "fields": {"text": "适龄提示"}},
                {"node": "bar/Content", "children": notice},
            ]}


def win_popup():
    # The frame every popup shares; the result rows, badges and buttons go into its panel, the chef peeks from
    # behind it and the key pack drops in from the top of the screen. The buttons sit on the panel's bottom edge,
    # where the popup moves them (105 above it).
    def pill(name, x, y, w, h, color, icon, label, label_x, size, ink, icon_size=72):
        return node(name, x, y, w, h, [look("pill", color)], children=[
            node(icon[0], -w / 2 + icon_size / 2 + 10, 0, icon_size, icon_size, [img(icon[1])]),
            node(label[0], label_x, 2, w - icon_size - 30, h - 20, [text(label[1], size, ink, bold=True)])])

    def badge(name, x, icon, label):
        return node(name, x, 0, 96, 96, [look("disc", CREAM)], active=False, children=[
            node("Icon", 0, 6, 64, 64, [img("common/" + icon)]),
            node("Text", 0, -40, 96, 30, [text(label, 22, WHITE, bold=True), outline(WOOD_DARK)])])

    def button(name, x, y, w, h, style, label, edge):
        return node(name, x, y, w, h, [look(style, raycast=True), {"component": "Button"}], anchor=(0.5, 0), children=[
            node("Text", 0, 4, w - 24, h - 20, [text(label, 32, WHITE, bold=True), outline(edge)])])

    panel = [
        pill("Coins", -120, 135, 300, 96, CREAM_DEEP, ("coinIcon", "rewardicons/Coin"), ("text_Coins", "0"), 40, 48, WOOD_DARK, 84),
        pill("expItem", 190, 135, 220, 96, CREAM_DEEP, ("Icon", "common/star"), ("text_Exp", "x0"), 36, 40, "#2c7dc2"),
        pill("keyItem", 0, 36, 200, 84, BUTTER, ("Key", "common/key"), ("Text_Key", "x1"), 36, 36, WOOD_DARK, 64),
        node("Badges", 0, -48, 700, 100, children=[
            badge("goldPackItem", -240, "wrapped_gift", ""),
            badge("sliverPackItem", -120, "package", ""),
            badge("winStreak", 0, "fire", ""),
            badge("dailyItem", 120, "calendar", "X1"),
            badge("dishCollectItem", 240, "fork_and_knife_with_plate", "+0")]),
        button("btn_Continue", 0, 105, 260, 86, "button_green", "继续", MINT_DARK),
        button("btn_AdReward", 0, 105, 260, 86, "button_orange", "双倍金币", "#d4701c"),
        node("doubleItem", 180, 170, 150, 40, [look("badge_green")], anchor=(0.5, 0), children=[
            node("Text", 0, 1, 140, 36, [text("0", 24, WHITE, bold=True), outline(MINT_DARK)])]),
    ]
    panel[5]["children"].append(node("Num", 118, 40, 84, 40, [look("pill", BUTTER)], children=[
        node("Text", 0, 1, 76, 36, [text("x2", 26, WOOD_DARK, bold=True)])]))
    pack = node("keyRewardItem", 468, 270, 270, 110, [look("card")], anchor=(0.5, 1), pivot=(0.5, 1), children=[
        node("Icon", -82, 0, 90, 90, [img("common/wrapped_gift")], children=[
            node("Box", 0, 0, 90, 90, [img("common/package")], active=False)]),
        node("Key", 112, 32, 50, 50, [img("common/key")]),
        node("FillBack", 40, -14, 150, 30, [look("bar_back")]),
        node("Fill", 40, -14, 144, 24, [look("bar_orange", type="Filled", fillAmount=0.0)], children=[
            node("Text", 0, 1, 140, 28, [text("0/0", 20, WHITE, bold=True), outline(WOOD_DARK), shadow()])])])
    return {"include": "prefabs/common/PopupFrame", "name": "WinPopup",
            "components": [{"component": "WinPopup", "bar": "@/bar", "mask": "@/mask", "title": "@/bar/Header",
                            "particle": "@/particle", "girl": "@/girl",
                            "coinIcon": "@/bar/Coins/coinIcon", "text_Coins": "@/bar/Coins/text_Coins",
                            "text_Exp": "@/bar/expItem/text_Exp", "expItem": "@/bar/expItem", "keyItem": "@/bar/keyItem",
                            "goldPackItem": "@/bar/Badges/goldPackItem", "sliverPackItem": "@/bar/Badges/sliverPackItem",
                            "winStreak": "@/bar/Badges/winStreak", "dailyItem": "@/bar/Badges/dailyItem",
                            "dishCollectItem": "@/bar/Badges/dishCollectItem", "doubleItem": "@/bar/doubleItem",
                            "btn_Continue": "@/bar/btn_Continue", "btn_AdReward": "@/bar/btn_AdReward",
                            "keyRewardItem": "@/keyRewardItem", "keyRewardFill": "@/keyRewardItem/Fill",
                            "btn_DebugCoins": "@/btn_DebugCoins"}, auto_next("@/bar/btn_Continue")],
            "overrides": [
                {"node": "bar", "rect": {"sizeDelta": [760, 500], "anchoredPosition": [60, -20]}},
                {"node": "bar/Header", "rect": {"anchoredPosition": [0, 244]}},
                {"node": "bar/Header/Title", "component": "Text", "fields": {"text": "胜利!", "fontSize": 46}},
                {"node": "bar/btn_Close", "active": False},
                {"node": "bar", "children": panel},
            ],
            "children": [
                node("particle", 60, 150, 900, 560, [img("popupart/sunburst", "#ffffff73"),
                                                     {"component": "SelfRotata", "rotateSpeed": 0.1}]),
                # The chef is a bust: she stands behind a little counter that hides where the picture ends.
                node("girl", -393, 153, 300, 300, [img("common/woman_cook")], children=[
                    node("Counter", 0, -122, 300, 76, [look("card", WOOD)], children=[
                        node("Top", 0, 30, 316, 20, [look("pill", WOOD_DARK)]),
                        node("Plate", -92, 62, 72, 72, [img("common/pancakes")]),
                        node("Cup", -24, 60, 58, 58, [img("common/hot_beverage")])])]),
                pack,
                node("btn_DebugCoins", 110, 60, 150, 64, [look("button_grey", raycast=True), {"component": "Button"}],
                     anchor=(0, 0), active=False, children=[
                         node("Text", 0, 3, 130, 48, [text("Coins", 26, WHITE, bold=True), outline("#8e857a")])]),
            ]}


save(POPUPS, "AgeLimitPopup.template.json", age_limit_popup())
save(POPUPS, "WinPopup.template.json", win_popup())
save(SCENES, "Entry.template.json", entry_scene())
save(SCENES, "Start.template.json", start_scene())
save(SCENES, "Progress.template.json", loading_scene())
save(SCENES, "Placeholder.template.json", placeholder_scene())
save(ANIMS, "StartTitle.json", start_title())
save(ANIMS, "LoadingCook.json", loading_cook())

# Every other script of this folder writes one subsystem's templates when imported.
for script in sorted(os.listdir(os.path.dirname(os.path.abspath(__file__)))):
    if script.endswith(".py") and script not in ("scenes.py", "lib.py"):
        importlib.import_module(script[:-3])

"""The season pass (built-in resources under Season/ and lizi/): the window with its strip of pass levels, the gold
pass purchase page, the how-to page, the guide, the level-up effects and the lock clips."""
import os

from lib import *  # noqa: F401,F403
from devtools import RESOURCES
from levelflow import button, frame

SEASON = os.path.join(RESOURCES, "Season")
LIZI = os.path.join(RESOURCES, "lizi")
GOLD, GOLD_DARK = "#ffd75a", "#b8860b"
LOCK_CLIPS = "animations/SeasonLock"


def cell(name, x, y, gold):
    tint = "#fff0b8" if gold else "#ffffff"
    children = [
        node("anim", 0, 0, 150, 160, [look("disc", "#ffe27a99")], active=False),
        node("imgIcon", 0, 22, 128, 128, [img("rewardicons/Diamond", preserveAspect=True)], scale=0.55),
        node("textNum", 0, -24, 130, 34, [text("x5", 24, WOOD_DARK, bold=True), outline(WHITE)]),
        button("btnClaim", 0, -60, 112, 44, "button_green", "领取", MINT_DARK, size=20),
        node("spGou", 40, 40, 44, 44, [img("common/check_mark_button", preserveAspect=True)], active=False),
    ]
    if gold: children.append(node("objLock", 42, 46, 40, 40, [img("common/locked", preserveAspect=True)]))
    fields = {"component": "PassItem", "imgIcon": "@./imgIcon", "btnClaim": "@./btnClaim", "textNum": "@./textNum",
              "spGou": "@./spGou", "anim": "@./anim"}
    if gold: fields["objLock"] = "@./objLock"
    return node(name, x, y, 140, 156, [look("card", tint, raycast=True), fields], children=children)


def level_row():
    """One pass level: its gold cell above, its free cell below and the medal with the level number between."""
    return node("item", 0, 0, 166, 420, children=[
        cell("Gold", 0, 118, True),
        cell("Free", 0, -118, False),
        node("Image", 0, 0, 64, 64, [img("common/sports_medal", preserveAspect=True)]),
        node("level", 0, -4, 60, 36, [text("1", 22, WHITE, bold=True), outline(WOOD_DARK)]),
    ])


def lock_mark(name, width, clip):
    return node(name, 0, 0, width, 420, children=[
        node("Line", 0, 0, 6, 400, [img(None, "#c9a06a")]) if name == "suoLine" else node("Gap", 0, 0, 4, 10, []),
        node("Clip", 0, 0, 80, 80, [{"component": "ClipPlayer", "animationSet": LOCK_CLIPS, "startingAnimation": clip}])])


def strip():
    content = {"name": "Content", "rect": {"anchorMin": [0, 0], "anchorMax": [0, 1], "pivot": [0, 0.5], "sizeDelta": [1000, 0],
                                            "anchoredPosition": [0, 0]},
               "components": [{"component": "HorizontalLayoutGroup", "spacing": 0, "childAlignment": "MiddleLeft",
                               "childControlWidth": False, "childControlHeight": False,
                               "childForceExpandWidth": False, "childForceExpandHeight": False}],
               # The row template, two leading spacers, then the lock line and gap, which the window moves between the rows.
               "children": [level_row(), node("Lead", 0, 0, 12, 420), node("Lead2", 0, 0, 0, 420),
                            lock_mark("suoLine", 24, "idle"), lock_mark("suoKong", 24, "idle2")]}
    return node("scrollRect", 90, -30, 960, 440, [look("card", "#fff8ea"), {
        "component": "ScrollRect", "content": "@/bar/scrollRect/Viewport/Content", "viewport": "@/bar/scrollRect/Viewport",
        "horizontal": True, "vertical": False, "movementType": "Clamped"}], children=[
        stretch("Viewport", [img(None, "#ffffff00", raycast=True), {"component": "RectMask2D"}], [content], inset=6)])


def season_window():
    start = node("Start", -470, -30, 170, 440, children=[
        node("GoldLabel", 0, 214, 160, 30, [text("黄金奖励", 20, GOLD_DARK, bold=True)]),
        node("firstGoldLock", 0, 118, 140, 156, [look("card", "#fff0b8")], children=[
            node("Lock", 0, 10, 128, 128, [img("common/locked", preserveAspect=True)], scale=0.5),
            node("Text", 0, -50, 130, 34, [text("未解锁", 22, INK_SOFT, bold=True)])]),
        node("firstGoldMask", 0, 118, 140, 156, [look("card", GOLD)], active=False, children=[
            node("Crown", 0, 16, 128, 128, [img("common/crown", preserveAspect=True)], scale=0.5)]),
        node("goldPurchaseText", 0, 62, 132, 30, [text("黄金通行证已解锁", 16, GOLD_DARK, bold=True)], active=False),
        {**cell("firstFreeItem", 0, -118, False)},
    ])
    # The starting reward (one Ultra Cooker) and its claim are its own.
    first = start["children"][-1]
    first["children"][1]["components"][0]["sprite"] = "rewardicons/UltraCooker"
    first["children"][2]["components"][0]["text"] = "x1"
    first["children"][3]["components"][1]["onClick"] = [{"target": "@/bar/Start/firstFreeItem", "method": "PassItem.OnClainFirst"}]
    top = [
        node("Lv", -470, 236, 90, 90, children=[
            node("Image", 0, 0, 128, 128, [img("common/sports_medal", preserveAspect=True)], scale=0.7),
            node("textLv", 0, -6, 60, 40, [text("1", 28, WHITE, bold=True), outline(WOOD_DARK)])]),
        node("Exp", -220, 236, 360, 34, [look("bar_back")], children=[
            node("imgExpBar", 0, 0, 350, 24, [look("bar_orange", type="Filled", fillMethod="Horizontal", fillAmount=0.3)]),
            node("textExp", 0, 1, 200, 30, [text("0/6", 22, WHITE, bold=True), outline(WOOD_DARK)])]),
        node("Days", 120, 236, 180, 44, [look("pill", CREAM_DEEP)], children=[
            node("Icon", -62, 0, 32, 32, [img("common/alarm_clock", preserveAspect=True)]),
            node("text_day", 14, 2, 120, 38, [text("30天", 24, WOOD_DARK, bold=True)])]),
        node("btnHowTo", 300, 236, 64, 64, [look("disc", WHITE, raycast=True), {"component": "Button", "onClick": [
            {"target": "@/", "method": "SeasonLayer.OnHowToClick"}]}], children=[
            node("Icon", 0, 0, 44, 44, [img("common/red_question_mark", preserveAspect=True)])]),
        node("btnGuide", 380, 236, 64, 64, [look("disc", WHITE, raycast=True), {"component": "Button", "onClick": [
            {"target": "@/", "method": "SeasonLayer.OnGuideClick"}]}], children=[
            node("Icon", 0, 0, 44, 44, [img("common/open_book", preserveAspect=True)])]),
    ]
    upgrade = button("btnUpgrade", 330, -290, 300, 60, "button_orange", "解锁黄金通行证", "#d4701c", size=26)
    upgrade["components"][1]["onClick"] = [{"target": "@/", "method": "SeasonLayer.OnUpgradeClick"}]
    gold_pass = node("btnGoldPass", -470, -290, 170, 52, [look("pill", GOLD, raycast=True), {"component": "Button", "onClick": [
        {"target": "@/", "method": "SeasonLayer.OnUpgradeClick"}]}], children=[
        node("Text", 0, 2, 160, 44, [text("购买黄金券", 22, WOOD_DARK, bold=True)])])
    # The bubble's tap catcher reaches far past the panel, so a tap anywhere on the screen hides the bubble.
    bubble = stretch("popup", [img(None, "#00000001", raycast=True), {"component": "SeasonPopup", "text": "@/bar/popup/Bubble/Text",
                                                                       "popup": "@/bar/popup/Bubble"}], inset=-1200, children=[
        node("Bubble", 0, 0, 300, 110, [look("card", WHITE)], children=[
            node("Text", 0, 0, 280, 96, [text("", 22, INK, bold=True)])])])
    bubble["active"] = False
    bar = node("bar", 0, -10, 1200, 640, [look("panel")], children=[
        node("Header", 0, 318, 420, 72, [look("header")], children=[
            node("Title", 0, 2, 400, 62, [text("黄金通行证", 34, WHITE, bold=True), outline(TOMATO_DARK)])]),
        node("btn_Close", 570, 300, 64, 64, [look("button_red", raycast=True), {"component": "Button"}], children=[
            node("Text", 0, 2, 56, 56, [text("×", 38, WHITE, bold=True), outline(TOMATO_DARK)])]),
        *top, start, gold_pass, strip(), upgrade,
        node("Hint", -60, -290, 520, 36, [text("赢下关卡获得奖牌，升级即可领取奖励", 22, INK_SOFT, bold=True)]),
        stretch("panel", [img(None, "#00000000", raycast=True)]),
        bubble,
    ])
    bar["children"][-2]["active"] = False
    fields = {"component": "SeasonLayer", "bar": "@/bar", "mask": "@/mask", "btn_Close": "@/bar/btn_Close",
              "scrollRect": "@/bar/scrollRect", "item": "@/bar/scrollRect/Viewport/Content/item",
              "suoLine": "@/bar/scrollRect/Viewport/Content/suoLine", "suoKong": "@/bar/scrollRect/Viewport/Content/suoKong",
              "panel": "@/bar/panel", "textLv": "@/bar/Lv/textLv", "textExp": "@/bar/Exp/textExp", "imgExpBar": "@/bar/Exp/imgExpBar",
              "btnUpgrade": "@/bar/btnUpgrade", "btnGoldPass": "@/bar/btnGoldPass",
              "spIcon2": "common/sports_medal", "spIcon1": "common/first_place_medal",
              "firstFreeItem": "@/bar/Start/firstFreeItem", "firstGoldLock": "@/bar/Start/firstGoldLock",
              "firstGoldMask": "@/bar/Start/firstGoldMask", "goldPurchaseText": "@/bar/Start/goldPurchaseText",
              "popup": "@/bar/popup", "text_day": "@/bar/Days/text_day"}
    mask = stretch("mask", [img(None, "#00000000", raycast=True)])
    mask["active"] = False
    return stretch("season", [img(None, "#1a0f0a99", raycast=True), fields], children=[bar, mask])


def buy_gold_pass():
    content = [
        node("Ticket", 0, 96, 128, 128, [img("common/admission_tickets", preserveAspect=True)]),
        node("Text", 0, 10, 500, 44, [text("解锁全部黄金奖励", 30, INK, bold=True)]),
        node("Gift", 0, -40, 460, 40, [text("立即获得 50 钻石 + 30 分钟无限体力", 24, INK_SOFT, bold=True)]),
        button("btn_Buy", 0, 50, 260, 84, "button_green", "¥30", MINT_DARK, anchor=(0.5, 0)),
    ]
    return frame("BuyGoldPass", {}, "黄金通行证", 600, 440, content)


def with_buy_binding(t):
    for o in t["overrides"]:
        if o.get("node") == "bar":
            for c in o.get("children", []):
                if c["name"] == "btn_Buy":
                    c["components"][1]["onClick"] = [{"target": "@/", "method": "BuyGoldPass.OnBuyClick"}]
    return t


def howto():
    lines = ["赢下关卡即可获得奖牌：第1、2、3阶段分别得1、2、3枚。", "奖牌集满即升一级，每级解锁一份免费奖励和一份黄金奖励。",
             "购买黄金通行证后即可领取所有已解锁的黄金奖励。", "本赛季持续30天，结束后开启新的赛季。"]
    content = [node(f"Line{i}", 0, 110 - 56 * i, 600, 50, [text(t, 22, INK, bold=True, align="MiddleLeft")]) for i, t in enumerate(lines)]
    t = frame("howto", {}, "玩法说明", 680, 420, content, more=[{"component": "HowTopop"}])
    t["components"][0]["component"] = "BuyGoldPass"
    return t


def guide():
    tips = ["赢关卡，得奖牌", "奖牌升级通行证", "每级一份免费奖励", "黄金券解锁黄金奖励", "赛季共30天"]
    rows = [node(f"tiao{i + 1}", 0, 160 - 70 * i, 520, 60, [look("pill", CREAM_DEEP)], children=[
        node("Text", 0, 2, 500, 50, [text(t, 26, WOOD_DARK, bold=True)])]) for i, t in enumerate(tips)]
    return stretch("guide", [img(None, "#1a0f0acc", raycast=True), {"component": "GoldPassGuide"}], children=[
        node("bg", 0, 20, 600, 420, children=rows),
        node("Text_tap", 0, -280, 400, 44, [text("点击任意处继续", 26, WHITE, bold=True)])])


def effect(name, sprite, count, size, speed, lifetime=0.8):
    return node(name, 0, 0, 10, 10, [{"component": "ParticleEmitter"},
                                     {"component": "Burst", "sprite": sprite, "count": count, "size": size, "speed": speed,
                                      "lifetime": lifetime}])


def lock_clips():
    def pop(name, sprite, scales, length=0.6, spin=0):
        keys = [{"t": length * i / (len(scales) - 1), "sprite": sprite, "scale": [s, s], "offset": [0, 0], "rotation": spin * i,
                 "ease": "OutSine"} for i, s in enumerate(scales)]
        return {"name": name, "length": length, "parts": [{"name": "lock", "keys": keys}]}
    return {"clips": [pop("idle", "common/locked", [0.5, 0.5]), pop("idle2", "common/sparkles", [0.0, 0.0]),
                      pop("unlock", "common/unlocked", [0.5, 0.8, 0.0], 0.8, 20),
                      pop("unlock2", "common/locked", [0.0, 0.7, 0.5], 0.6),
                      pop("kongAni1", "common/sparkles", [0.0, 0.6, 0.0], 0.8),
                      pop("kongAni2", "common/sparkles", [0.0, 0.5, 0.0], 0.6)]}


save(SEASON, "season.template.json", season_window())
save(SEASON, "BuyGoldPass.template.json", with_buy_binding(buy_gold_pass()))
save(SEASON, "howto.template.json", howto())
save(SEASON, "guide.template.json", guide())
save(SEASON, "unlock.template.json", effect("unlock", "common/glowing_star", 24, 60, 320, 1.2))
save(SEASON, "saoguang.template.json", effect("saoguang", "common/sparkles", 12, 40, 160))
save(LIZI, "unlock.template.json", effect("unlock", "common/sparkles", 14, 36, 200))
save(LIZI, "Trail 1.template.json", effect("Trail 1", "common/star", 8, 30, 60))
save(LIZI, "unlock_3.template.json", effect("unlock_3", "common/sparkles", 16, 34, 220))
save(LIZI, "bigLock.template.json", effect("bigLock", "common/unlocked", 6, 70, 240, 1.2))
save(os.path.join(ROOT, "content", "Android", "animations"), "SeasonLock.json", lock_clips())

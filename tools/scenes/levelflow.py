"""The level flow's popups on the shared popup frame: the continue offer, the lose popup, the booster pack, the
replay, play, pause and exit popups, and the clips that reveal an advertisement's free boost."""
from lib import *  # noqa: F401,F403


def button(name, x, y, w, h, style, label, edge, size=32, anchor=(0.5, 0.5), children=()):
    return node(name, x, y, w, h, [look(style, raycast=True), {"component": "Button"}], anchor=anchor, children=[
        node("Text", 0, 4, w - 24, h - 20, [text(label, size, WHITE, bold=True), outline(edge)]), *children])


def frame(name, component, title, w, h, content=(), outside=(), close=True, header_y=None, more=()):
    over = [
        {"node": "bar", "rect": {"sizeDelta": [w, h]}},
        {"node": "bar/Header", "rect": {"anchoredPosition": [0, header_y if header_y is not None else h / 2 - 8]}},
        {"node": "bar/Header/Title", "component": "Text", "fields": {"text": title}},
        {"node": "bar/btn_Close", "rect": {"anchoredPosition": [w / 2 - 18, h / 2 - 18]}},
    ]
    if not close: over.append({"node": "bar/btn_Close", "active": False})
    over.append({"node": "bar", "children": list(content)})
    fields = {"component": name, "bar": "@/bar", "mask": "@/mask"}
    if close: fields["btn_Close"] = "@/bar/btn_Close"
    fields.update(component)
    t = {"include": "prefabs/common/PopupFrame", "name": name, "components": [fields, *more], "overrides": over}
    if outside: t["children"] = list(outside)
    return t


def row(name, x, y, w, icon, label, size=30):
    return node(name, x, y, w, 70, [look("pill", CREAM_DEEP)], children=[
        node("Icon", -w / 2 + 42, 0, 56, 56, [img(icon, preserveAspect=True)]),
        node("Text", 24, 2, w - 90, 56, [text(label, size, WOOD_DARK, bold=True)])])


def level_icons(y, with_service=True):
    """The goal, service and limit icons of a level part with the goal count, as the level page shows them."""
    parts = [node("icon_Target", -190, 0, 64, 64, [img("rewardicons/Coin", preserveAspect=True)]),
             node("text_Target", -96, 2, 110, 50, [text("0", 30, WOOD_DARK, bold=True, align="MiddleLeft")])]
    if with_service: parts.append(node("icon_Server", 60, 0, 64, 64, [img("rewardicons/Time", preserveAspect=True)]))
    parts.append(node("icon_Limit", 190, 0, 64, 64, [img("rewardicons/Discard", preserveAspect=True)]))
    return node("Level", 0, y, 520, 84, [look("pill", CREAM_DEEP)], children=parts)


def boost_row(y, host, with_cake=False):
    kinds = ["UltraCooker", "DoublePrice", "InstantCook", "ComboTwist", "AutoFeed"]
    names = {"UltraCooker": "ultraCooker", "DoublePrice": "doublePrice", "InstantCook": "instantCook",
             "ComboTwist": "comboTwist", "AutoFeed": "autoFeed"}
    if with_cake: kinds = kinds + ["Cake"]
    step = 112
    x0 = -step * (len(kinds) - 1) / 2
    hide = {"target": "@/", "method": host + ".HideSelf"}
    items = [boost_item(names.get(k, "cakeItem"), x0 + i * step, 0, k, hide) for i, k in enumerate(kinds)]
    refs = {"_boostItems": {f: "@/bar/Boosts/" + f for f in names.values()}}
    if with_cake: refs["cakeItem"] = "@/bar/Boosts/cakeItem"
    return node("Boosts", 0, y, 700, 120, children=items), refs


def boost_clip(x, y):
    return node("boostAnim", x, y, 10, 10, [
        {"component": "ClipPlayer", "animationSet": "animations/BoostDraw", "startingAnimation": "change1"},
        {"component": "ClipGraphic", "raycastTarget": False}])


# ---------------------------------------------------------------- continue offer

def choice(name, y, icon, label, extra=()):
    return node(name, 0, y, 480, 76, [look("pill", CREAM_DEEP, raycast=True),
                                      {"component": "Toggle", "graphic": f"@/bar/{name}/Check/Dot", "group": "@/bar/Group"}], children=[
        node("Check", -206, 0, 40, 40, [look("disc", WHITE)], children=[
            node("Dot", 0, 0, 26, 26, [look("disc", MINT_DARK)])]),
        node("Icon", -148, 0, 60, 60, [img(icon, preserveAspect=True)]),
        node("Text", 30, 2, 260, 60, [text(label, 30, WOOD_DARK, bold=True, align="MiddleLeft")]),
        *extra])


def resurrection_popup():
    fruit = ["strawberry", "peach", "watermelon", "pineapple", "mango", "grapes"]
    content = [
        node("Group", 0, 0, 10, 10, [{"component": "ToggleGroup"}]),
        node("text_Info", 0, 118, 560, 56, [text("增加30秒？", 36, INK, bold=True)]),
        choice("tog_Ad", 40, "common/play_button", "免费 <color=#FCFF00>+30s</color>"),
        choice("tog_Use", -44, "rewardicons/MoreTime", "<color=#FCFF00>+30s</color>", extra=[
            node("Text_Count", 190, 2, 80, 50, [text("x3", 28, TOMATO_DARK, bold=True)]),
            node("Cost", 186, 0, 110, 52, [look("pill", WHITE)], children=[
                node("Icon", -30, 0, 40, 40, [img("rewardicons/Diamond", preserveAspect=True)]),
                node("Text", 18, 2, 60, 44, [text("35", 26, "#2c7dc2", bold=True)])])]),
        button("btn_Ok", 0, 74, 260, 86, "button_green", "继续", MINT_DARK, anchor=(0.5, 0)),
    ]
    juicy = node("juicyBar", 430, -10, 240, 330, [look("card")], children=[
        node("Header", 0, 140, 220, 56, [look("header", BUTTER)], children=[
            node("Text", 0, 2, 210, 48, [text("水果礼盒", 26, WOOD_DARK, bold=True)])]),
        node("reward", 0, 30, 140, 140, [img("common/strawberry", preserveAspect=True)]),
        node("Note", 0, -60, 220, 40, [text("钻石 + 道具", 22, INK_SOFT, bold=True)]),
        button("btn_BuyJuicy", 0, -118, 180, 70, "button_orange", "¥73", "#d4701c", size=30),
    ])
    return frame("ResurrectionPopup", {
        "text_Title": "@/bar/Header/Title", "text_Info": "@/bar/text_Info", "btn_Ok": "@/bar/btn_Ok",
        "tog_Ad": "@/bar/tog_Ad", "tog_Use": "@/bar/tog_Use",
        "moreTime": "rewardicons/MoreTime", "moreCustomer": "rewardicons/MoreCustomer", "moreChance": "rewardicons/ExtraChance",
        "juicyBar": "@/juicyBar", "reward": "@/juicyBar/reward", "btn_BuyJuicy": "@/juicyBar/btn_BuyJuicy",
        "rwImgs": ["common/" + f for f in fruit]}, "需要更多时间！", 620, 420, content, [juicy],
        more=[auto_next("@/bar/btn_Close")])


# ---------------------------------------------------------------- lose popup and booster pack

def lose_popup():
    content = [
        node("Goal", 0, 70, 520, 84, [look("pill", CREAM_DEEP)], children=[
            node("Label", -150, 2, 160, 50, [text("目标", 28, INK_SOFT, bold=True)]),
            node("icon_Target", -40, 0, 64, 64, [img("rewardicons/Coin", preserveAspect=True)]),
            node("text_Target", 110, 2, 220, 56, [text("0/0", 34, WOOD_DARK, bold=True)])]),
        node("Limit", 0, -30, 520, 84, [look("pill", CREAM_DEEP)], children=[
            node("Label", -150, 2, 160, 50, [text("限制", 28, INK_SOFT, bold=True)]),
            node("icon_Limit", -40, 0, 64, 64, [img("rewardicons/Discard", preserveAspect=True)], children=[
                node("limitMark", 22, -20, 40, 40, [img("common/cross_mark")], active=False)])]),
        button("btn_Replay", -150, 74, 250, 86, "button_blue", "重玩", "#2c6ea8", anchor=(0.5, 0)),
        button("btn_UseBoosts", 150, 74, 250, 86, "button_orange", "用道具再试", "#d4701c", size=28, anchor=(0.5, 0)),
        node("pop", 260, 140, 200, 60, [look("pill", WHITE)], anchor=(0.5, 0), children=[
            node("Text", 0, 2, 190, 50, [text("道具帮你过关!", 22, TOMATO_DARK, bold=True)])]),
    ]
    outside = [
        node("girl", -475, -255, 300, 300, [img("common/woman_cook")]),
        node("loseTitle", 0, 160, 130, 130, [img("common/broken_heart")]),
    ]
    t = frame("LosePopup", {
        "text_Title": "@/bar/Header/Title", "icon_Target": "@/bar/Goal/icon_Target", "text_Target": "@/bar/Goal/text_Target",
        "icon_Limit": "@/bar/Limit/icon_Limit", "limitMark": "@/bar/Limit/icon_Limit/limitMark",
        "btn_Replay": "@/bar/btn_Replay", "btn_UseBoosts": "@/bar/btn_UseBoosts", "pop": "@/bar/pop",
        "girl": "@/girl", "loseTitle": "@/loseTitle", "kuang2": "look/card"}, "关卡 1-1", 640, 400, content, outside,
        more=[auto_next("@/bar/btn_Close")])
    return t


def booster_pack_popup():
    content = [
        node("Card", 0, 60, 420, 220, [look("card")], children=[
            node("boostIcon", -100, 10, 140, 140, [img("rewardicons/MoreTime", preserveAspect=True)]),
            node("Boosts", -100, -80, 120, 44, [text("x6", 34, WOOD_DARK, bold=True)]),
            node("Gem", 90, 10, 120, 120, [img("rewardicons/Diamond", preserveAspect=True)]),
            node("Gems", 90, -80, 160, 44, [text("x480", 34, "#2c7dc2", bold=True)]),
            node("off", 170, 90, 110, 60, [look("badge_red")], children=[
                node("Text", 0, 2, 100, 50, [text("超值", 26, WHITE, bold=True)])])]),
        node("Note", 0, -80, 560, 44, [text("买下礼包，立即使用一个道具继续关卡！", 24, INK_SOFT, bold=True)]),
        button("btn_Buy", 0, 74, 260, 86, "button_green", "¥30", MINT_DARK, anchor=(0.5, 0)),
    ]
    return frame("BoosterPackPopup", {
        "off": "@/bar/Card/off", "boostIcon": "@/bar/Card/boostIcon", "btn_Buy": "@/bar/btn_Buy",
        "moreTime": "rewardicons/MoreTime", "moreCustomer": "rewardicons/MoreCustomer", "extraChance": "rewardicons/ExtraChance"},
        "助推礼包", 640, 470, content, more=[auto_next("@/bar/btn_Close")])


# ---------------------------------------------------------------- replay, play, pause, exit

def replay_popup():
    boosts, refs = boost_row(-10, "ReplayPopup")
    content = [
        level_icons(128),
        node("Choose", 0, 62, 500, 36, [text("选择道具", 24, INK_SOFT, bold=True)]),
        boosts,
        button("btn_Upgrade", -150, 74, 250, 86, "button_blue", "升级", "#2c6ea8", anchor=(0.5, 0)),
        button("btn_Replay", 150, 74, 250, 86, "button_green", "重玩\n(3s)", MINT_DARK, size=26, anchor=(0.5, 0), children=[
            node("Text_Replay", 0, 4, 226, 66, [text("重玩", 32, WHITE, bold=True), outline(MINT_DARK)], active=False),
            node("Ad", -96, 26, 44, 44, [img("common/play_button")]),
            node("Boost", 96, 26, 44, 44, [img("common/wrapped_gift")])]),
        boost_clip(-312, 150),
    ]
    fields = {"text_Title": "@/bar/Header/Title", "icon_Target": "@/bar/Level/icon_Target", "text_Target": "@/bar/Level/text_Target",
              "icon_Server": "@/bar/Level/icon_Server", "icon_Limit": "@/bar/Level/icon_Limit",
              "btn_Upgrade": "@/bar/btn_Upgrade", "btn_Replay": "@/bar/btn_Replay", "boostAnim": "@/bar/boostAnim"}
    fields.update(refs)
    return frame("ReplayPopup", fields, "关卡 1-1", 720, 460, content)


def play_popup():
    boosts, refs = boost_row(-10, "PlayPopup")
    content = [
        level_icons(128),
        node("Choose", 0, 62, 500, 36, [text("选择道具", 24, INK_SOFT, bold=True)]),
        boosts,
        button("btn_Play", -150, 74, 250, 86, "button_green", "开始", MINT_DARK, anchor=(0.5, 0)),
        button("btn_PlayAd", 150, 74, 250, 86, "button_orange", "免费道具", "#d4701c", anchor=(0.5, 0), children=[
            node("Ad", -96, 26, 44, 44, [img("common/play_button")])]),
        boost_clip(-312, 150),
    ]
    fields = {"text_Title": "@/bar/Header/Title", "icon_Target": "@/bar/Level/icon_Target", "text_Target": "@/bar/Level/text_Target",
              "icon_Server": "@/bar/Level/icon_Server", "icon_Limit": "@/bar/Level/icon_Limit",
              "btn_Play": "@/bar/btn_Play", "btn_PlayAd": "@/bar/btn_PlayAd", "boostAnim": "@/bar/boostAnim"}
    fields.update(refs)
    return frame("PlayPopup", fields, "关卡 1-1", 720, 460, content, more=[auto_next("@/bar/btn_Play")])


def pause_popup():
    boosts, refs = boost_row(0, "PausePopup", with_cake=True)
    content = [
        node("Paused", 0, 140, 560, 50, [text("游戏暂停", 34, INK, bold=True)]),
        node("Add", 0, 92, 560, 36, [text("现在加入道具", 24, INK_SOFT, bold=True)]),
        boosts,
        button("btn_Back", -150, 74, 250, 86, "button_red", "放弃", TOMATO_DARK, anchor=(0.5, 0)),
        button("btn_Continue", 150, 74, 250, 86, "button_green", "继续", MINT_DARK, anchor=(0.5, 0)),
    ]
    # A drawer behind the panel: it slides down until its lower part shows below the panel's edge.
    side = node("discardMode", 240, 0, 230, 200, [look("card"), {"component": "CanvasGroup"}], children=[
        node("btn_DiscardMode", -56, -58, 76, 76, [look("disc", CREAM_DEEP, raycast=True), {"component": "Button"}], children=[
            node("Icon", 0, 0, 60, 60, [img("common/victory_hand")])]),
        node("Text", 42, -58, 120, 40, [text("丢弃方式", 22, INK_SOFT, bold=True)])])
    fields = {"text_Level": "@/bar/Header/Title", "btn_Back": "@/bar/btn_Back", "btn_Continue": "@/bar/btn_Continue",
              "discardMode": "@/discardMode", "btn_DiscardMode": "@/discardMode/btn_DiscardMode",
              "drop2": "common/victory_hand", "drop3": "common/ok_hand"}
    fields.update(refs)
    return frame("PausePopup", fields, "关卡 1-1", 760, 440, content, [side], close=False)


def exit_popup():
    content = [
        node("Art", 0, 80, 160, 160, [img("rewardicons/Energy", preserveAspect=True), {"component": "RectMask2D"},
                                      {"component": "ShineEffect", "band": "@/bar/Art/Band"}], children=[
            node("Band", -90, 0, 60, 260, [img(None, "#ffffff00")], rotation=[0, 0, -20])]),
        node("Text", 0, -44, 520, 80, [text("现在退出会失去这次用掉的体力，\n确定要放弃吗？", 26, INK, bold=True, lineSpacing=1.2)]),
        button("btn_Quit", -140, 74, 230, 86, "button_red", "退出", TOMATO_DARK, anchor=(0.5, 0)),
        button("btn_Continue", 140, 74, 230, 86, "button_green", "继续", MINT_DARK, anchor=(0.5, 0)),
    ]
    return frame("ExitPopup", {"btn_Quit": "@/bar/btn_Quit", "btn_Continue": "@/bar/btn_Continue", "effect": "@/bar/Art"},
                 "退出关卡", 600, 460, content)


# ---------------------------------------------------------------- the advertisement boost's clips

def boost_draw():
    def glow(t0, length):
        return {"name": "glow", "keys": [
            {"t": t0, "sprite": "common/sparkles", "offset": [0, 0], "scale": [0.9, 0.9], "rotation": 0},
            {"t": t0 + length / 2, "scale": [1.1, 1.1], "rotation": 12, "ease": "InOutSine"},
            {"t": t0 + length, "scale": [0.9, 0.9], "rotation": 0, "ease": "InOutSine"}]}
    idle = {"name": "change1", "length": 1.2, "parts": [glow(0, 1.2), {"name": "box", "keys": [
        {"t": 0, "sprite": "common/wrapped_gift", "offset": [0, 0], "scale": [0.55, 0.55], "rotation": 0},
        {"t": 0.3, "rotation": -8, "ease": "InOutSine"}, {"t": 0.6, "rotation": 8, "ease": "InOutSine"},
        {"t": 0.9, "rotation": -4, "ease": "InOutSine"}, {"t": 1.2, "rotation": 0, "ease": "InOutSine"}]}]}
    spin = {"name": "change2", "length": 0.6, "parts": [glow(0, 0.6), {"name": "box", "keys": [
        {"t": 0, "sprite": "common/wrapped_gift", "offset": [0, 0], "scale": [0.55, 0.55], "rotation": 0},
        {"t": 0.15, "scale": [0.6, 0.5], "rotation": -14}, {"t": 0.3, "scale": [0.5, 0.6], "rotation": 14},
        {"t": 0.45, "scale": [0.6, 0.5], "rotation": -14}, {"t": 0.6, "scale": [0.55, 0.55], "rotation": 0}]}]}
    clips = [idle, spin]
    for name, icon in (("change3", "UltraCooker"), ("change4", "InstantCook"), ("change5", "ComboTwister"), ("change6", "DoublePrice")):
        clips.append({"name": name, "length": 1.0, "parts": [
            {"name": "box", "keys": [
                {"t": 0, "sprite": "common/wrapped_gift", "offset": [0, 0], "scale": [0.55, 0.55], "alpha": 1},
                {"t": 0.2, "scale": [0.8, 0.8], "alpha": 0, "ease": "OutSine"}]},
            {"name": "burst", "keys": [
                {"t": 0, "sprite": "common/sparkles", "offset": [0, 0], "scale": [0.2, 0.2], "alpha": 0},
                {"t": 0.2, "scale": [1.4, 1.4], "alpha": 1, "ease": "OutSine"}, {"t": 1.0, "scale": [1.2, 1.2], "alpha": 0.6}]},
            {"name": "boost", "keys": [
                {"t": 0, "sprite": "rewardicons/" + icon, "offset": [0, 0], "scale": [0, 0]},
                {"t": 0.15, "scale": [0, 0]}, {"t": 0.45, "scale": [0.75, 0.75], "ease": "OutBack"}, {"t": 1.0, "scale": [0.7, 0.7]}]},
        ]})
    return {"clips": clips}


save(POPUPS, "ResurrectionPopup.template.json", resurrection_popup())
save(POPUPS, "LosePopup.template.json", lose_popup())
save(POPUPS, "BoosterPackPopup.template.json", booster_pack_popup())
save(POPUPS, "ReplayPopup.template.json", replay_popup())
save(POPUPS, "PlayPopup.template.json", play_popup())
save(POPUPS, "PausePopup.template.json", pause_popup())
save(POPUPS, "ExitPopup.template.json", exit_popup())
save(ANIMS, "BoostDraw.json", boost_draw())

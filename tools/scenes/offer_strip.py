"""The main screen's offer strip: one button per offer or event, hidden until its offer applies (the screen shows
them), stacked in the strip's scroll content. Imported by mainscreen.py; it saves nothing itself."""
from lib import *  # noqa: F401,F403

BUTTON = 100
PATH = "@/MainPanel/buttonScroll/Viewport/Content/"

# field name, tap handler, picture, caption, look
OFFERS = [
    ("btn_Daily", "OnDailyClick", "spiral_calendar", "签到", "button_blue"),
    ("btn_Bank", "OnBankClick", "pig_face", "", "button_orange"),
    ("btn_FreeDiamonds", "OnFreeDiamondClick", "gem_stone", "免费", "button_blue"),
    ("btn_Newcommer", "OnNewcommerClick", "wrapped_gift", "00:00:00", "button_green"),
    ("btn_SpecailGift", "OnSpecialGiftClick", "party_popper", "00:00:00", "button_orange"),
    ("btn_GrandSale", "OnGrandSaleClick", "shopping_bags", "特卖", "button_orange"),
    ("btn_RemoveAd", "OnRemoveAdClick", "prohibited", "去广告", "button_grey"),
    ("btn_StreakChallenge", "OnStreakChallengeClick", "fire", "", "button_orange"),
    ("btn_JuicyFruit", "OnJuicyFruitsClick", "watermelon", "00:00:00", "button_green"),
    ("btn_VIP", "OnVIPClick", "crown", "VIP", "button_orange"),
    ("btn_DinnerPeak", "OnDinnerPeakClick", "fork_and_knife_with_plate", "00:00:00", "button_blue"),
    ("btn_DeliciousPack", "OnDeliciousPackClick", "shortcake", "美味", "button_green"),
    ("btn_HappyShopping", "OnHappyShoppingClick", "shopping_cart", "00:00:00", "button_blue"),
    ("btn_GoldPass", "OnGoldPassClick", "admission_tickets", "30天", "button_orange"),
    ("btn_Task", "OnTaskClick", "trophy", "活跃", "button_blue"),
    ("btn_HalloweenGift", "OnHalloweenClick", "jack_o_lantern", "节日", "button_orange"),
    ("btn_SandaPack", "OnSandaPackClick", "santa_claus_light", "圣诞", "button_green"),
    ("btn_ChristmasBundle", "OnChristmasBundleClick", "christmas_tree", "圣诞", "button_green"),
]


def caption(name, y, value, size=18):
    return node(name, 0, y, BUTTON, 26, [text(value, size, WHITE, bold=True), outline(INK, 2)])


def offer_button(name, method, picture, title, style):
    children = [node("Icon", 0, 8, 70, 70, [img("common/" + picture, preserveAspect=True)])]
    if name == "btn_Bank":
        children += [
            node("Rotate", 0, 8, 96, 96, [img("look/disc", "#fff3a8a0")]),
            node("Back", 0, -34, 88, 18, [look("bar_back")], children=[
                node("Fill", 0, 0, 84, 14, [look("bar_blue", type="Filled", fillMethod="Horizontal", fillAmount=0)])]),
            caption("Text", -34, "0/30", 15),
        ]
        children.insert(0, children.pop(1))
    elif name == "btn_StreakChallenge":
        children += [caption("Text_Count", 14, "0", 26), caption("Text_Timer", -36, "00:00:00", 16)]
    elif name == "btn_GoldPass":
        children += [caption("Text", -36, title), node("anim", 34, 34, 30, 30, [img("look/disc", TOMATO)], active=False, children=[
            node("Mark", 0, 1, 26, 26, [text("!", 22, WHITE, bold=True)])])]
    elif name == "btn_Task":
        children += [caption("Text", -36, title), node("Tip", 36, 36, 22, 22, [img("look/disc", TOMATO)], active=False)]
    else:
        children.append(caption("Text", -36, title, 16 if ":" in title else 18))
    return node(name, 0, 0, BUTTON, BUTTON, [look(style, raycast=True), {"component": "Button", "onClick": [
        {"target": "@/MainPanel", "method": "MainPanel." + method}]}], active=False, children=children)


def offer_content():
    """The strip's scroll content: the buttons stacked from the top, the content as tall as the buttons shown."""
    return {"name": "Content", "rect": {"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "sizeDelta": [0, 0],
                                         "anchoredPosition": [0, 0]},
            "components": [{"component": "VerticalLayoutGroup", "spacing": 8, "childAlignment": "UpperCenter",
                            "childControlWidth": False, "childControlHeight": False,
                            "childForceExpandWidth": False, "childForceExpandHeight": False,
                            "padding": {"left": 0, "right": 0, "top": 4, "bottom": 4}},
                           {"component": "ContentSizeFitter", "verticalFit": "PreferredSize"}],
            "children": [offer_button(*o) for o in OFFERS]}


def offer_fields():
    """The screen's fields for the strip: each button, and the bank's and the pass's display parts."""
    fields = {o[0]: PATH + o[0] for o in OFFERS}
    fields.update({"dailyIntefralTip": PATH + "btn_Task/Tip", "bankProgress": "look/bar_blue", "bankFull": "look/bar_green"})
    return fields

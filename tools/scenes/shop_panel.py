"""The shop window (content/Android/prefabs/panels/ShopPanel): the bundles tab with its short page of boost bundles
and its full list of gem packs, the boosts tab of ten boost cells, and the side bar of the gold chest or free gems.
The window, its tab pages and its top are full-screen layers, so the window's own adaptation scales each of them
about the screen's centre."""
import os

from lib import *  # noqa: F401,F403
from levelflow import button

PANELS = os.path.join(ROOT, "content", "Android", "prefabs", "panels")
CX, CY = 120, -45          # the centre of the pages beside a side bar; the window centres them when none shows
SIDE_X = -470
BAND = 92                  # the top bar's height
BLUE = "#2c7dc2"


def call(method, target="@/", argument=None):
    c = {"target": target, "method": method}
    if argument is not None: c["argument"] = argument
    return c


def buy_button(name, x, y, w, h, label, style="button_green", edge=MINT_DARK, size=28, target="@/", method=None, argument=None,
               children=()):
    b = button(name, x, y, w, h, style, label, edge, size=size, children=children)
    if method: b["components"][1]["onClick"] = [call(method, target, argument)]
    return b


def items(entries, y, per_row=4, size=40):
    """Small reward icons with their counts, `per_row` a row."""
    out = []
    for i, (kind, n) in enumerate(entries):
        row, col = divmod(i, per_row)
        count = min(per_row, len(entries) - row * per_row)
        x = (col - (count - 1) / 2) * 44
        out.append(node(f"Item{i}", x, y - row * 58, size, size, [img(f"rewardicons/{kind}", preserveAspect=True)], children=[
            node("Num", 10, -22, 40, 22, [text(f"x{n}", 18, WOOD_DARK, bold=True), outline(WHITE)])]))
    return out


BUNDLES = [
    ("8", "零食礼包", "cup_with_straw", 50, [("MoreTime", 1), ("DoublePrice", 1), ("InstantCook", 1), ("Cake", 1)], "¥12"),
    ("9", "午餐礼包", "french_fries", 150, [("MoreCustomer", 1), ("DoublePrice", 1), ("ExtraChance", 1), ("UltraCooker", 1),
                                           ("AutoFeed", 1), ("Cake", 1)], "¥30"),
    ("10", "晚餐礼包", "ice_cream", 550, [(k, 2) for k in ("MoreTime", "MoreCustomer", "ExtraChance", "DoublePrice", "UltraCooker",
                                                           "InstantCook", "Cake", "AutoFeed")], "¥98"),
    ("11", "盛宴礼包", "cut_of_meat", 1200, [(k, 6) for k in ("MoreTime", "MoreCustomer", "ExtraChance", "DoublePrice", "UltraCooker",
                                                              "InstantCook", "Cake", "AutoFeed")], "¥198"),
]

GEMS = [("1", 50, "gem_stone", "", "¥6"), ("2", 320, "gem_stone", "", "¥30"), ("3", 680, "money_bag", "+30分钟无限体力", "¥68"),
        ("4", 1800, "money_bag", "+60分钟无限体力", "¥128"), ("5", 3800, "crown", "+60分钟无限体力", "¥328"),
        ("6", 7800, "trophy", "+60分钟无限体力", "¥648")]


def bundle_cell(i, product, name, icon, gems, entries, price):
    x = CX + (i - 1.5) * 206
    return node(f"Cell{product}", x, CY, 196, 560, [look("card")], children=[
        node("Head", 0, 246, 184, 52, [look("pill", TOMATO)], children=[
            node("Text", 0, 2, 176, 46, [text(name, 26, WHITE, bold=True), outline(TOMATO_DARK)])]),
        node("Icon", 0, 150, 120, 120, [img(f"common/{icon}")]),
        node("Gems", 0, 64, 184, 44, children=[
            node("Gem", -52, 0, 40, 40, [img("rewardicons/Diamond", preserveAspect=True)]),
            node("Text", 22, 2, 110, 40, [text(str(gems), 28, BLUE, bold=True)])]),
        *items(entries, 10),
        buy_button("Buy", 0, -232, 164, 64, price, method="ShopPanel.OnBuyClick", argument=product)])


def gem_cell(i, product, gems, icon, note, price):
    col, row = divmod(i, 2)
    x = 12 + col * 272 + 130
    y = 150 - row * 300
    return node(f"Gem{product}", x, y, 260, 290, [look("card")], children=[
        node("Light", 0, 48, 170, 170, [img("popupart/sunburst", "#ffe27a66")]),
        node("Icon", 0, 52, 110, 110, [img(f"common/{icon}")]),
        node("Amount", 0, -30, 240, 44, [text(f"{gems} 钻石", 30, BLUE, bold=True)]),
        node("Note", 0, -62, 240, 28, [text(note, 18, INK_SOFT, bold=True)]),
        buy_button("Buy", 0, -108, 180, 60, price, method="ShopPanel.OnBuyClick", argument=product)], anchor=(0, 0.5))


def remove_ad_cell():
    return node("RemoveAd7", 12 + 3 * 272 + 130, 0, 260, 590, [look("card", "#e8f4ff")], anchor=(0, 0.5), children=[
        node("Head", 0, 250, 230, 52, [look("pill", "#3b8fd6")], children=[
            node("Text", 0, 2, 220, 46, [text("去除广告", 26, WHITE, bold=True), outline("#245f94")])]),
        node("Tv", 0, 120, 140, 140, [img("common/television")]),
        node("No", 44, 76, 80, 80, [img("common/prohibited")]),
        node("Text", 0, -10, 240, 70, [text("永久去除插屏广告", 22, INK, bold=True)]),
        node("Gems", 0, -80, 200, 44, children=[
            node("Gem", -50, 0, 40, 40, [img("rewardicons/Diamond", preserveAspect=True)]),
            node("Text", 20, 2, 110, 40, [text("+150", 28, BLUE, bold=True)])]),
        buy_button("Buy", 0, -236, 190, 64, "¥18", method="ShopPanel.OnBuyClick", argument="7")])


def side_bar(name, title, picture, lines, button_node, active=True, color=None):
    return node(name, SIDE_X, CY, 230, 560, [look("card", color)], active=active, children=[
        node("Head", 0, 246, 214, 52, [look("pill", BUTTER)], children=[
            node("Text", 0, 2, 206, 46, [text(title, 26, WOOD_DARK, bold=True)])]),
        node("Light", 0, 110, 220, 220, [img("popupart/sunburst", "#ffd04a88"), {"component": "SelfRotata", "rotateSpeed": 0.1}]),
        *picture, *lines, button_node])


def gold_bar():
    picture = [node("Chest", 0, 110, 130, 130, [img("common/wrapped_gift", "#ffe27a")]),
               node("Crown", 0, 184, 60, 60, [img("common/crown")])]
    lines = [node("Text", 0, 4, 210, 56, [text("神秘宝箱\n开启得钻石和道具", 20, INK_SOFT, bold=True)]),
             node("Text_Timer", 0, -96, 210, 50, [text("10:00:00", 30, WOOD_DARK, bold=True), outline(WHITE)])]
    btn = node("Btn_Open", 0, -200, 190, 70, [look("button_green", raycast=True), {"component": "Button", "onClick": [
        call("ShopPanel.OnSurpriseGoldClick")]}], children=[
        node("Speed", 0, 4, 170, 56, [text("加速", 30, WHITE, bold=True), outline(MINT_DARK)])])
    return side_bar("surpriseGoldBar", "黄金宝箱", picture, lines, btn)


def free_diamond_bar():
    picture = [node("Gem", 0, 110, 120, 120, [img("common/gem_stone")])]
    lines = [node("Text", 0, -10, 210, 80, [text("观看一段视频\n免费领取钻石", 22, INK_SOFT, bold=True)])]
    btn = buy_button("Btn_Free", 0, -200, 190, 70, "  免费领取", style="button_orange", edge="#d4701c", size=26,
                     method="ShopPanel.OnFreeDiamondClick", children=[node("Play", -72, 4, 36, 36, [img("common/play_button")])])
    return side_bar("freeDiamondBar", "免费钻石", picture, lines, btn)


def remove_ad_bar():
    picture = [node("Tv", 0, 110, 120, 120, [img("common/television")])]
    lines = [node("Text", 0, -10, 210, 80, [text("去除广告", 24, INK_SOFT, bold=True)])]
    return side_bar("removeadBar", "去除广告", picture, lines, node("Empty", 0, -200, 10, 10), active=False)


BOOSTS = [  # cell, name, icon, price, unlock level index (None: always), handler
    ("moreCustomer", "更多顾客", "MoreCustomer", 100, None, "OnBuyMoreCustomer"),
    ("moreTime", "更多时间", "MoreTime", 100, None, "OnBuyMoreTime"),
    ("extraChance", "额外机会", "ExtraChance", 100, None, "OnBuyExtraChance"),
    ("ultraCook", "防烧焦", "UltraCooker", 50, 11, "OnBuyUltraCooker"),
    ("instantCook", "快速烹饪", "InstantCook", 50, 26, "OnBuyInstantCook"),
    ("candy", "糖果", "Candy", None, 28, "GetCandy"),
    ("comboTwister", "冰冻器", "ComboTwister", 50, 32, "OnBuyComboTwister"),
    ("cake", "蛋糕", "Cake", 38, 35, "OnBuyCake"),
    ("doublePrice", "双倍金币", "DoublePrice", 50, 36, "OnBuyDoublePrice"),
    ("autoFeed", "自动上菜", "AutoFeed", 75, 40, "OnBuyAutoFeed"),
]


def boost_cell(i, cell, name, icon, price, unlock, handler):
    row, col = divmod(i, 5)
    x = CX + (col - 2) * 168
    y = CY + 148 - row * 296
    if price is None:
        buy_children = [node("Image", -44, 4, 36, 36, [img("common/play_button")]),
                        node("Text", 14, 4, 80, 44, [text("x5", 26, WHITE, bold=True), outline(MINT_DARK)]),
                        node("Text_Timer", 0, 4, 130, 44, [text("04:00:00", 22, WHITE, bold=True), outline("#6b6b66")], active=False)]
    else:
        buy_children = [node("Gem", -40, 4, 34, 34, [img("rewardicons/Diamond", preserveAspect=True)]),
                        node("Text", 14, 4, 80, 44, [text(str(price), 26, WHITE, bold=True), outline(MINT_DARK)])]
    buy = node("btn_Buy", 0, -104, 138, 60, [look("button_green", raycast=True), {"component": "Button", "onClick": [
        call(f"ShopBoostView.{handler}", "@/boostsView")]}], children=buy_children)
    lock_text = f"第{unlock + 1}关解锁" if unlock is not None else ""
    return node(cell, x, y, 156, 280, [look("card"), {
        "component": "ShopBoostItem", "count": "@./count", "btn_Buy": "@./btn_Buy", "icon": "@./icon", "lockObj": "@./lockObj",
        "unlockSp": "look/button_green", "lockedSp": "look/button_grey",
        "unlockColor": MINT_DARK, "lockedColor": "#6b6b66"}], children=[
        node("Name", 0, 112, 150, 40, [text(name, 24, WOOD_DARK, bold=True)]),
        node("icon", 0, 26, 96, 96, [img(f"rewardicons/{icon}", preserveAspect=True)]),
        node("lockObj", 0, 26, 150, 120, active=False, children=[
            node("Lock", 0, 14, 72, 72, [img("common/locked")]),
            node("Text", 0, -44, 150, 32, [text(lock_text, 20, INK_SOFT, bold=True)])]),
        node("count", 48, -34, 64, 36, [look("pill", CREAM_DEEP)], children=[
            node("Text", 0, 1, 60, 32, [text("0", 22, WOOD_DARK, bold=True)])]),
        buy])


def tab(name, x, label, selected, active):
    style = ("pill", TOMATO) if selected else ("pill", CREAM_DEEP)
    return node(name, x, 0, 214, 64, [look(*style)], active=active, children=[
        node("Text", 0, 2, 200, 56, [text(label, 30, WHITE if selected else INK_SOFT, bold=True)]
             + ([outline(TOMATO_DARK)] if selected else []))])


def shop_panel():
    bundle_cells = [bundle_cell(i, *b) for i, b in enumerate(BUNDLES)]
    more = node("More", 575, CY, 110, 260, [look("card", "#e8f4ff", raycast=True), {"component": "Button", "onClick": [
        call("ShopPanel.OnMoreClick")]}], children=[
        node("Gem", 0, 50, 76, 76, [img("common/gem_stone")]),
        node("Text", 0, -30, 100, 90, [text("更多\n钻石", 26, BLUE, bold=True)]),
        node("Arrow", 0, -100, 44, 44, [img("common/backhand_index_pointing_right")])])
    gem_cells = [gem_cell(i, *g) for i, g in enumerate(GEMS)]
    content = node("Content", 0, 0, 1108, 620, [img(None, "#00000000", raycast=True)], anchor=(0, 0.5), pivot=(0, 0.5),
                   children=gem_cells + [remove_ad_cell()])
    viewport = node("Viewport", CX, CY, 836, 610, [img(None, "#ffffff00", raycast=True), {"component": "RectMask2D"}],
                    children=[content])
    boost_cells = [boost_cell(i, *b) for i, b in enumerate(BOOSTS)]
    view = {"component": "ShopBoostView", **{b[0]: f"@/boostsView/{b[0]}" for b in BOOSTS},
            "onLessDiamond": [call("ShopPanel.OnLessDiamond")]}
    toggle = node("tog_Select", 0, 300, 452, 80, [look("panel_inner", raycast=True), {"component": "Toggle"}], children=[
        tab("icon_Bundle", -112, "礼包", True, True), tab("bundle", -112, "礼包", False, False),
        tab("boosts", 112, "道具", False, True), tab("icon_Boosts", 112, "道具", True, False)])
    # The close button sits in the sheet's top corner, below the band, where the main screen's settings button
    # never shows through.
    close = node("btn_Close", 588, 360 - BAND - 12 - 36, 72, 72, [look("badge_red", raycast=True), {"component": "Button"}], children=[
        node("X", 0, 2, 64, 64, [text("\u00d7", 40, WHITE, bold=True)])])
    return {
        "name": "ShopPanel",
        "rect": {"anchorMin": [0, 0], "anchorMax": [1, 1], "pivot": [0.5, 0.5], "offsetMin": [0, 0], "offsetMax": [0, 0]},
        "components": [
            img(None, "#00000000", raycast=True),
            {"component": "ShopPanel", "btn_Close": "@/Top/btn_Close", "tog_Select": "@/Top/tog_Select",
             "icon_Bundle": "@/Top/tog_Select/icon_Bundle", "icon_Boosts": "@/Top/tog_Select/icon_Boosts",
             "bundle": "@/Top/tog_Select/bundle", "boosts": "@/Top/tog_Select/boosts",
             "bundleView": "@/bundleView", "bundleScroll": "@/bundleScroll", "boostsView": "@/boostsView",
             "bundleAnimItems": [f"@/bundleView/Cell{b[0]}" for b in BUNDLES] + ["@/bundleView/More"],
             "bundleScrollAnimItems": [f"@/bundleScroll/Viewport/Content/Gem{g[0]}" for g in GEMS]
                                      + ["@/bundleScroll/Viewport/Content/RemoveAd7"],
             "freeDiamondBar": "@/Top/freeDiamondBar", "removeadBar": "@/Top/removeadBar",
             "surpriseGoldBar": "@/Top/surpriseGoldBar", "sideBarRoom": CX},
            # An automatic test leaves the shop at once.
            auto_next("@/Top/btn_Close"),
        ],
        "children": [
            # The top bar stays readable above the window's own sheet, through a dimmed band as over a popup.
            {"name": "Band", "rect": {"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "offsetMin": [0, -BAND],
                                      "offsetMax": [0, 0]}, "components": [img(None, "#3a2a1a99")]},
            {"name": "Sheet", "rect": {"anchorMin": [0, 0], "anchorMax": [1, 1], "pivot": [0.5, 0.5], "offsetMin": [0, 0],
                                       "offsetMax": [0, -BAND]}, "components": [img(None, BACKGROUND)]},
            stretch("bundleView", children=bundle_cells + [more]),
            dict(stretch("bundleScroll", [{"component": "ScrollRect", "content": "@/bundleScroll/Viewport/Content",
                                           "viewport": "@/bundleScroll/Viewport", "horizontal": True, "vertical": False,
                                           "movementType": "Clamped"}], children=[viewport]), active=False),
            dict(stretch("boostsView", [view], children=boost_cells), active=False),
            stretch("Top", children=[free_diamond_bar(), gold_bar(), remove_ad_bar(), toggle, close]),
        ],
    }


save(PANELS, "ShopPanel.template.json", shop_panel())

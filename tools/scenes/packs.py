"""The pack offers on the shared popup frame: the piggy bank, the fruit chain, happy shopping, the delicious pack,
the holiday gifts, the Christmas bundle, the Santa pack and the purchase tip. Paid buttons are never the
automatic test's next button: it closes these popups."""
from lib import *  # noqa: F401,F403
from levelflow import button, frame


def timer(y, value, x=0):
    return node("Timer", x, y, 250, 46, [look("pill", CREAM_DEEP)], children=[
        node("Icon", -96, 0, 38, 38, [img("common/alarm_clock", preserveAspect=True)]),
        node("text_Timer", 16, 2, 190, 40, [text(value, 26, WOOD_DARK, bold=True)])])


def gems(name, x, y, w, value, label=None, active=True):
    kids = [node("Gem", -w / 2 + 30, 0, 44, 44, [img("rewardicons/Diamond", preserveAspect=True)]),
            node("Text", 20, 2, w - 70, 44, [text(value, 30, "#2c7dc2", bold=True)])]
    if label: kids.append(node("Label", 0, 34, w, 28, [text(label, 20, INK_SOFT, bold=True)]))
    return node(name, x, y, w, 52, [look("pill", WHITE)], active=active, children=kids)


# ---------------------------------------------------------------- piggy bank

def bank_popup():
    pig = [
        node("pig_null", -170, 50, 200, 200, [img("common/pig", "#b8b0a8")]),
        node("pig_full", -170, 50, 200, 200, [img("common/pig")], active=False, children=[
            node("GemA", -70, 70, 56, 56, [img("common/gem_stone")], rotation=[0, 0, 15]),
            node("GemB", 112, 28, 48, 48, [img("common/gem_stone")], rotation=[0, 0, -20]),
            node("Sparkles", 60, -60, 60, 60, [img("common/sparkles")])]),
        node("icon_Full", -90, 130, 100, 44, [look("badge_red")], rotation=[0, 0, -10], active=False, children=[
            node("Text", 0, 1, 94, 40, [text("已满", 24, WHITE, bold=True)])]),
    ]
    right = [
        gems("diamondGet", 150, 90, 240, "0", "可领取"),
        node("iconLost", 50, 6, 44, 44, [img("common/money_with_wings", preserveAspect=True)], active=False),
        node("diamondLost", 170, 6, 180, 44, [look("pill", CREAM_DEEP)], active=False, children=[
            node("Label", -44, 2, 80, 36, [text("溢出", 20, TOMATO_DARK, bold=True)]),
            node("Text_Num", 40, 2, 90, 36, [text("0", 24, TOMATO_DARK, bold=True)])]),
    ]
    bar = node("Bar", 0, -70, 500, 36, [look("bar_back")], children=[
        node("fill", 0, 0, 488, 26, [look("bar_orange", type="Filled", fillMethod="Horizontal", fillAmount=0.5)]),
        node("Middle", 50, 31.1, 90, 40, children=[
            node("Tick", 0, -26, 6, 30, [img(None, WOOD_DARK)]),
            node("text_middle", 0, 6, 90, 30, [text("20", 22, WOOD_DARK, bold=True)])]),
        node("Total", 250, 31.1, 90, 40, children=[
            node("text_Total", 0, 6, 90, 30, [text("30", 22, WOOD_DARK, bold=True)])])])
    content = [timer(176, "36:00:00"), *pig, *right, bar,
               node("Tip", 0, -124, 600, 36, [text("每次过关都会往存钱罐里存入钻石，存满即可砸开！", 22, INK_SOFT, bold=True)]),
               button("btn_Buy", 0, 64, 260, 86, "button_green", "免费", MINT_DARK, anchor=(0.5, 0))]
    return frame("BankPopup", {
        "text_Timer": "@/bar/Timer/text_Timer", "pig_null": "@/bar/pig_null", "pig_full": "@/bar/pig_full",
        "diamondGet": "@/bar/diamondGet", "iconLost": "@/bar/iconLost", "diamondLost": "@/bar/diamondLost",
        "fill": "@/bar/Bar/fill", "text_middle": "@/bar/Bar/Middle/text_middle", "text_Total": "@/bar/Bar/Total/text_Total",
        "icon_Full": "@/bar/icon_Full", "btn_Buy": "@/bar/btn_Buy", "greyBtn": "look/button_grey", "greenBtn": "look/button_green"},
        "存钱罐", 700, 520, content, more=[auto_next("@/bar/btn_Close")])


# ---------------------------------------------------------------- fruit chain

FRUIT_BOXES = [("strawberry", "800", None, "¥73"), ("peach", "1500", ("ComboTwister", 5), "¥128"),
               ("watermelon", "2300", ("MoreCustomer", 8), "¥198"), ("pineapple", "3500", ("InstantCook", 15), "¥258"),
               ("mango", "5500", ("MoreTime", 15), "¥388"), ("grapes", "10700", ("AutoFeed", 30), "¥518")]

# The scroll shows three whole boxes at each place the popup puts it for the boxes left (six, five, four, three):
# the window is three boxes and three gaps wide, and half a box of padding at both ends of the row brings the
# fixed scroll places onto the gaps between boxes.
FRUIT_BOX_W, FRUIT_GAP = 210, 40
FRUIT_PAD = FRUIT_BOX_W // 2
FRUIT_WINDOW = 3 * (FRUIT_BOX_W + FRUIT_GAP)


def fruit_box(i):
    fruit, amount, extra, price = FRUIT_BOXES[i]
    kids = [node("Fruit", 0, 78, 110, 110, [img("common/" + fruit)]),
            node("Gem", -56, 2, 40, 40, [img("rewardicons/Diamond", preserveAspect=True)]),
            node("Amount", 24, 2, 130, 40, [text(amount, 28, "#2c7dc2", bold=True, align="MiddleLeft")])]
    if extra:
        kids += [node("Extra", -40, -40, 44, 44, [img("rewardicons/" + extra[0], preserveAspect=True)]),
                 node("ExtraNum", 24, -40, 90, 40, [text("x" + str(extra[1]), 26, WOOD_DARK, bold=True, align="MiddleLeft")])]
    buy = button("Buy", 0, -100, 180, 64, "button_green", price, MINT_DARK, size=28)
    buy["components"][1]["onClick"] = [{"target": "@/", "method": f"JuicyFruitPopup.OnBuy{i + 1}Click"}]
    kids.append(buy)
    size = {"component": "LayoutElement", "preferredWidth": FRUIT_BOX_W, "preferredHeight": 280}
    return node(f"Box{i + 1}", 0, 0, FRUIT_BOX_W, 280, [look("card"), size], children=kids)


def juicy_fruit_popup():
    content_node = node("Content", 0, 0, 6 * FRUIT_BOX_W + 5 * FRUIT_GAP + 2 * FRUIT_PAD, 290, [
        {"component": "HorizontalLayoutGroup", "spacing": FRUIT_GAP, "childAlignment": "MiddleCenter",
         "padding": {"left": FRUIT_PAD, "right": FRUIT_PAD, "top": 0, "bottom": 0}, "childControlWidth": False,
         "childControlHeight": False, "childForceExpandWidth": False, "childForceExpandHeight": False},
        {"component": "ContentSizeFitter", "horizontalFit": "PreferredSize"}],
        children=[fruit_box(i) for i in range(6)])
    scroll = node("_Scroll", 0, -48, FRUIT_WINDOW, 300, [
        img(None, "#00000000", raycast=True), {"component": "RectMask2D"},
        {"component": "DragEndScroll", "content": "@/bar/_Scroll/Content", "horizontal": True, "vertical": False,
         "movementType": "Elastic", "onEndDrag": [{"target": "@/", "method": "JuicyFruitPopup.OnScrollEnd"}]}],
        children=[content_node])
    content = [timer(170, "48:00:00", -170),
               node("text_Progress", 190, 170, 300, 40, [text("剩余机会    6/6", 26, WOOD_DARK, bold=True)]),
               node("Tip", 0, 120, 700, 36, [text("限时鲜果礼盒，每盒只能购买一次！", 24, INK_SOFT, bold=True)]),
               scroll,
               node("arrow_l", -FRUIT_WINDOW / 2 - 38, -48, 60, 60, [img("common/backhand_index_pointing_left")]),
               node("arrow_r", FRUIT_WINDOW / 2 + 38, -48, 60, 60, [img("common/backhand_index_pointing_right")])]
    items = [f"@/bar/_Scroll/Content/Box{i + 1}" for i in range(5)]
    return frame("JuicyFruitPopup", {
        "_Scroll": "@/bar/_Scroll", "text_Timer": "@/bar/Timer/text_Timer", "text_Progress": "@/bar/text_Progress",
        "items": items, "lastItem": "@/bar/_Scroll/Content/Box6", "arrow_l": "@/bar/arrow_l", "arrow_r": "@/bar/arrow_r"},
        "鲜果礼盒", 940, 480, content, more=[auto_next("@/bar/btn_Close")])


# ---------------------------------------------------------------- happy shopping

def gift_card(name, x, picture, reward, amount, btn, label, style, edge):
    return node(name, x, -10, 230, 300, [look("card")], children=[
        node("Picture", 0, 90, 110, 110, [img("common/" + picture)]),
        node("Reward", -40, 4, 56, 56, [img("rewardicons/" + reward, preserveAspect=True)]),
        node("Amount", 36, 4, 100, 44, [text(amount, 30, WOOD_DARK, bold=True, align="MiddleLeft")]),
        button(btn, 0, -96, 190, 70, style, label, edge, size=28)])


def happy_shopping_popup():
    content = [timer(170, "48:00:00"),
               gift_card("Gift1", -250, "shopping_bags", "InstantCook", "x13", "btn_Buy1", "¥12", "button_green", MINT_DARK),
               gift_card("Gift2", 0, "money_bag", "Diamond", "900", "btn_Buy2", "¥30", "button_green", MINT_DARK),
               gift_card("Gift3", 250, "wrapped_gift", "ExtraChance", "x5", "btn_Free", "免费", "button_grey", "#8e857a"),
               node("Tip", 0, -200, 700, 36, [text("买齐前两份礼物，第三份免费送！", 24, INK_SOFT, bold=True)])]
    return frame("HappyShoppingPopup", {
        "btn_Buy1": "@/bar/Gift1/btn_Buy1", "btn_Buy2": "@/bar/Gift2/btn_Buy2", "btn_Free": "@/bar/Gift3/btn_Free",
        "sp_purchase": "look/button_green", "sp_purchased": "look/button_grey", "text_Timer": "@/bar/Timer/text_Timer"},
        "欢乐购", 820, 480, content, more=[auto_next("@/bar/btn_Close")])


# ---------------------------------------------------------------- delicious pack and holiday gifts

def delicious_pack_popup():
    content = [node("Glow", 0, 50, 300, 300, [img("popupart/sunburst", "#ffe27a88"), {"component": "SelfRotata", "rotateSpeed": 0.1}]),
               node("rewardIcon", 0, 50, 180, 180, [img("common/bento_box", preserveAspect=True)]),
               node("offIcon", 150, 130, 110, 56, [look("badge_red")], rotation=[0, 0, -12], children=[
                   node("Text", 0, 1, 104, 50, [text("6.5折", 28, WHITE, bold=True)])]),
               node("Tip", 0, -80, 560, 40, [text("美味大礼包：道具、钻石和无限体力", 24, INK_SOFT, bold=True)]),
               button("btn_Buy", 0, 64, 260, 86, "button_green", "¥128", MINT_DARK, anchor=(0.5, 0))]
    return frame("DeliciousPackPopup", {
        "btn_Buy": "@/bar/btn_Buy", "rewardIcon": "@/bar/rewardIcon", "offIcon": "@/bar/offIcon",
        "rewardSps": ["common/pot_of_food", "common/bento_box", "common/shallow_pan_of_food", "common/birthday_cake"]},
        "美味礼包", 640, 460, content, more=[auto_next("@/bar/btn_Close")])


def holiday_card(i, x, picture, label, price):
    n = i + 1
    return node(f"Gift{n}", x, -24, 230, 300, [look("card")], children=[
        node("Picture", 0, 84, 120, 120, [img("common/" + picture)]),
        node("Name", 0, 0, 210, 36, [text(label, 24, WOOD_DARK, bold=True)]),
        node(f"text_buyCount{n}", 0, -40, 112, 56, [img("maps/gifts_left2", preserveAspect=True)]),
        button(f"btn_Buy{n}", 0, -106, 190, 66, "button_orange", price, "#d4701c", size=28)])


def halloween_gift_popup():
    content = [holiday_card(0, -250, "jack_o_lantern", "南瓜糖果礼", "¥12"),
               holiday_card(1, 0, "candy", "甜蜜道具礼", "¥30"),
               holiday_card(2, 250, "lollipop", "节日盛宴礼", "¥68"),
               node("Tip", 0, 156, 700, 36, [text("节日限定，每份礼物限购两次", 24, INK_SOFT, bold=True)])]
    fields = {f"btn_Buy{n}": f"@/bar/Gift{n}/btn_Buy{n}" for n in (1, 2, 3)}
    fields.update({f"text_buyCount{n}": f"@/bar/Gift{n}/text_buyCount{n}" for n in (1, 2, 3)})
    fields.update({"countSp1": "maps/gifts_left0", "countSp2": "maps/gifts_left1", "countSp3": "maps/gifts_left2"})
    return frame("HalloweenGiftPopup", fields, "万圣节礼物", 820, 460, content, more=[auto_next("@/bar/btn_Close")])


def show_popup(name, component, title, pictures, lines):
    content = [node("Glow", 0, 60, 320, 320, [img("popupart/sunburst", "#ffe27a88"), {"component": "SelfRotata", "rotateSpeed": 0.1}])]
    step = 150
    x0 = -step * (len(pictures) - 1) / 2
    content += [node(f"Picture{i}", x0 + i * step, 60, 130, 130, [img("common/" + p)]) for i, p in enumerate(pictures)]
    content += [node(f"Line{i}", 0, -70 - 40 * i, 560, 36, [text(line, 24, WOOD_DARK if i == 0 else INK_SOFT, bold=True)])
                for i, line in enumerate(lines)]
    return frame(component, {}, title, 640, 440, content, more=[auto_next("@/bar/btn_Close")]) | {"name": name}


save(POPUPS, "BankPopup.template.json", bank_popup())
save(POPUPS, "JuicyFruitPopup.template.json", juicy_fruit_popup())
save(POPUPS, "HappyShoppingPopup.template.json", happy_shopping_popup())
save(POPUPS, "DeliciousPackPopup.template.json", delicious_pack_popup())
save(POPUPS, "HalloweenGiftPopup.template.json", halloween_gift_popup())
save(POPUPS, "ChristmasBundlePopup.template.json", show_popup("ChristmasBundlePopup", "ChristmasBundle", "圣诞礼包",
     ["christmas_tree", "wrapped_gift", "snowman"], ["圣诞快乐！", "节日期间登录游戏，领取圣诞惊喜"]))
save(POPUPS, "SantaPackPopup.template.json", show_popup("SantaPackPopup", "SantaPack", "圣诞老人的礼物",
     ["santa_claus_light", "wrapped_gift"], ["圣诞老人给你带来了礼物", "节日期间每天都有惊喜"]))
save(POPUPS, "PurchaseTip.template.json", show_popup("PurchaseTip", "PurchaseTip", "提示",
     ["shopping_cart"], ["购买成功后奖励会自动发放", "如未到账，请重新启动游戏"]))

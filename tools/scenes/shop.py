"""The shop's popups that other screens open by name, on the shared popup frame: the gem shop, the energy
top-up, the discard mode and the boost sale."""
from lib import *  # noqa: F401,F403
from levelflow import button, frame


def offer(name, x, icon, amount, note, price, buy):
    return node(name, x, 0, 250, 250, [look("card")], children=[
        node("Icon", 0, 50, 110, 110, [img(icon, preserveAspect=True)]),
        node("Amount", 0, -22, 230, 44, [text(amount, 30, "#2c7dc2", bold=True)]),
        node("Note", 0, -58, 230, 32, [text(note, 20, INK_SOFT, bold=True)]),
        button(buy, 0, -105, 180, 64, "button_green", price, MINT_DARK, size=28)])


def buy_diamond_popup():
    content = [
        node("Offers", 0, 10, 600, 260, children=[
            offer("Small", -140, "common/gem_stone", "250 钻石", "", "¥12", "btn_Buy1"),
            offer("Big", 140, "common/money_bag", "580 钻石", "+30分钟无限体力", "¥30", "btn_Buy2")]),
    ]
    content[0]["children"][1]["children"].append(
        node("free", 96, 100, 96, 44, [look("badge_red")], rotation=[0, 0, -12], children=[
            node("Text", 0, 1, 90, 40, [text("加赠", 22, WHITE, bold=True)])]))
    content.append(node("tip", 0, -188, 300, 44, [look("pill", BUTTER)], children=[
        node("Text", 0, 1, 290, 40, [text("限时加赠无限体力!", 22, WOOD_DARK, bold=True)])]))
    return frame("BuyDiamondPopup", {"btn_Buy1": "@/bar/Offers/Small/btn_Buy1", "btn_Buy2": "@/bar/Offers/Big/btn_Buy2",
                                     "free": "@/bar/Offers/Big/free", "tip": "@/bar/tip", "icon": "@/bar/Offers/Small/Icon",
                                     "text_Reward": "@/bar/Offers/Small/Amount", "text_price": "@/bar/Offers/Small/btn_Buy1/Text",
                                     "diamondSales": [{"salePrice": "¥12", "diamondReward": 250, "sprite": "common/gem_stone"}]},
                 "钻石不足", 660, 400, content)


def buy_energy_popup():
    content = [
        node("Energy", 0, 96, 260, 80, [look("pill", CREAM_DEEP)], children=[
            node("Icon", -80, 0, 64, 64, [img("rewardicons/Energy", preserveAspect=True)]),
            node("text_Energy", 30, 2, 140, 60, [text("0", 36, WOOD_DARK, bold=True)])]),
        node("Text", 0, 20, 560, 44, [text("体力不足！补充体力继续游戏", 26, INK, bold=True)]),
        button("btn_Ad", -140, 74, 240, 86, "button_orange", "看广告 +1", "#d4701c", size=28, anchor=(0.5, 0)),
        button("btn_Refill", 140, 74, 240, 86, "button_green", "50钻石 补满", MINT_DARK, size=28, anchor=(0.5, 0)),
    ]
    return frame("BuyEnergyPopup", {"text_Energy": "@/bar/Energy/text_Energy", "btn_Ad": "@/bar/btn_Ad",
                                    "btn_Refill": "@/bar/btn_Refill"}, "补充体力", 600, 380, content,
                 more=[auto_next("@/bar/btn_Close", stop=True)])


def drop_mode_popup():
    def choice(name, x, icon, label):
        return node(name, x, -30, 220, 220, [look("card", raycast=True), {"component": "Toggle", "group": "@/bar/Group",
                                                                        "graphic": f"@/bar/{name}/Tick"}], children=[
            node("Icon", 0, 30, 110, 110, [img(icon)]),
            node("Text", 0, -60, 200, 44, [text(label, 26, WOOD_DARK, bold=True)]),
            node("Tick", 80, 80, 48, 48, [img("common/check_mark_button")])])
    content = [
        node("Group", 0, 0, 10, 10, [{"component": "ToggleGroup"}]),
        node("Text", 0, 110, 560, 40, [text("点击几次丢弃做好的食物？", 26, INK, bold=True)]),
        choice("tog_Drop2", -130, "common/victory_hand", "点两次"),
        choice("tog_Drop3", 130, "common/ok_hand", "点三次"),
        node("tip", 0, 0, 300, 60, [look("pill", MINT_DARK), {"component": "CanvasGroup", "alpha": 0}], children=[
            node("Text", 0, 2, 290, 50, [text("设置成功", 28, WHITE, bold=True)])]),
    ]
    return frame("DropModePopup", {"tog_Drop2": "@/bar/tog_Drop2", "tog_Drop3": "@/bar/tog_Drop3",
                                   "selected": "look/card", "unSelected": "look/panel_inner",
                                   "tip": "@/bar/tip"}, "丢弃方式", 600, 380, content)


def boosters_sales_popup():
    left = node("leftItem", -170, -40, 300, 330, [look("card")], children=[
        node("boostIcon", 0, 86, 120, 120, [img("rewardicons/UltraCooker", preserveAspect=True)]),
        node("text_Name", 0, 6, 280, 50, [text("防烧焦", 32, WOOD_DARK, bold=True)]),
        node("Owned", 0, -34, 240, 40, [look("pill", CREAM_DEEP)], children=[
            node("Label", -50, 2, 120, 36, [text("拥有", 22, INK_SOFT, bold=True)]),
            node("text_boostCount", 50, 2, 100, 36, [text("0", 26, WOOD_DARK, bold=True)])]),
        node("Three", 0, -70, 280, 32, [text("购买 x3", 24, INK_SOFT, bold=True)]),
        button("btn_BuyDiamond", 0, -124, 200, 70, "button_green", "50", MINT_DARK, children=[
            node("Gem", -66, 4, 40, 40, [img("rewardicons/Diamond", preserveAspect=True)])])])
    right = node("rightItem", 170, -40, 300, 330, [look("card", "#fff4d6")], children=[
        node("giftIcon", 0, 86, 120, 120, [img("common/wrapped_gift", preserveAspect=True)]),
        node("Ten", 0, 2, 280, 50, [text("道具 x10", 30, WOOD_DARK, bold=True)]),
        node("More", 0, -50, 280, 60, [text("+150钻石\n+30分钟无限体力", 22, INK_SOFT, bold=True)]),
        node("btn_Buy", 0, -124, 200, 70, [look("button_orange", raycast=True), {"component": "Button"}], children=[
            node("Price", 0, 4, 180, 56, [text("¥30", 30, WHITE, bold=True), outline("#d4701c")])]),
        node("offIcon", 112, 140, 96, 96, [img("look/disc", TOMATO)], rotation=[0, 0, 12], children=[
            node("Text", 0, 2, 90, 50, [text("超值", 26, WHITE, bold=True), outline("#a31215")])])])
    title = node("title", 0, 160, 400, 36, [text("选择购买方式", 24, INK_SOFT, bold=True)])
    return frame("BoostersSalesPopup", {"boostIcon": "@/bar/leftItem/boostIcon", "text_Name": "@/bar/leftItem/text_Name",
                                        "text_boostCount": "@/bar/leftItem/Owned/text_boostCount",
                                        "btn_BuyDiamond": "@/bar/leftItem/btn_BuyDiamond", "btn_Buy": "@/bar/rightItem/btn_Buy",
                                        "giftIcon": "@/bar/rightItem/giftIcon", "offIcon": "@/bar/rightItem/offIcon",
                                        "title": "@/bar/title", "leftItem": "@/bar/leftItem", "rightItem": "@/bar/rightItem",
                                        "price1": "¥18", "price2": "¥30", "price3": "¥45"},
                 "购买道具", 760, 500, [title, left, right], header_y=226)


save(POPUPS, "BuyDiamondPopup.template.json", buy_diamond_popup())
save(POPUPS, "BuyEnergyPopup.template.json", buy_energy_popup())
save(POPUPS, "DropModePopup.template.json", drop_mode_popup())
save(POPUPS, "BoostersSalesPopup.template.json", boosters_sales_popup())

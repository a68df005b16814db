"""The single-pack offers on the shared popup frame: the newcomer pack, the special offer, the grand sale, remove ads
and the one-time gift with its confirmation."""
from lib import *  # noqa: F401,F403
from levelflow import button, frame


def reward_row(entries, y):
    out = []
    for i, (kind, label) in enumerate(entries):
        x = (i - (len(entries) - 1) / 2) * 130
        out.append(node(f"Item{i}", x, y, 120, 130, [look("card")], children=[
            node("Icon", 0, 16, 74, 74, [img(f"rewardicons/{kind}", preserveAspect=True)]),
            node("Num", 0, -44, 116, 34, [text(label, 24, WOOD_DARK, bold=True)])]))
    return out


def tag(label):
    return node("off", 232, 150, 120, 120, [img("look/disc", TOMATO)], rotation=[0, 0, 12], children=[
        node("Text", 0, 2, 110, 60, [text(label, 30, WHITE, bold=True), outline("#a31215")])])


def pack_popup(name, title, hero, entries, price, label, timer=None, extra=(), fields=None, outside=(), w=680, h=520, decoration="anim",
               next_button="@/bar/btn_Close"):
    content = [
        node(decoration, 0, 130, 300, 300, [img("popupart/sunburst", "#ffe27a88"), {"component": "SelfRotata", "rotateSpeed": 0.1}]),
        node("Hero", 0, 130, 150, 150, [img(f"common/{hero}")]),
        *reward_row(entries, -20),
        tag(label),
        button("btn_Buy", 0, 64, 260, 86, "button_green", price, MINT_DARK, size=34, anchor=(0.5, 0)),
        *extra,
    ]
    comp = {"btn_Buy": "@/bar/btn_Buy", "off": "@/bar/off", decoration: f"@/bar/{decoration}"}
    if timer:
        content.append(node("Timer", 0, -112, 260, 44, [look("pill", CREAM_DEEP)], children=[
            node("Clock", -104, 0, 36, 36, [img("common/alarm_clock")]),
            node("text_Timer", 16, 2, 200, 40, [text(timer, 26, TOMATO_DARK, bold=True)])]))
        comp["text_Timer"] = "@/bar/Timer/text_Timer"
    comp.update(fields or {})
    # An automatic test never buys: it closes the offer.
    return frame(name, comp, title, w, h, content, outside=outside, more=[auto_next(next_button)])


THREE = [("Diamond", "150"), ("MoreTime", "x3"), ("MoreCustomer", "x3"), ("ExtraChance", "x3")]
ONE = [("Diamond", "150"), ("MoreTime", "x1"), ("MoreCustomer", "x1"), ("ExtraChance", "x1")]

save(POPUPS, "NewcommerPopup.template.json", pack_popup(
    "NewcommerPopup", "新手礼包", "wrapped_gift", THREE, "¥6", "超值", timer="60:00:00",
    extra=[node("tip", 26, -257, 300, 40, [look("pill", BUTTER)], active=False, children=[
        node("Text", 0, 1, 290, 36, [text("仅限新玩家购买一次！", 22, WOOD_DARK, bold=True)])])],
    fields={"tip": "@/bar/tip"}))
save(POPUPS, "SpecialGiftPopup.template.json", pack_popup(
    "SpecialGiftPopup", "特惠礼包", "shopping_bags", ONE, "¥6", "特惠", timer="02:00:00"))
save(POPUPS, "GrandSalePopup.template.json", pack_popup(
    "GrandSalePopup", "超级大促", "money_bag", [("Diamond", "300"), ("MoreTime", "x5"), ("InifLife", "15分钟")], "¥30", "大促",
    timer="72:00:00", decoration="light"))
save(POPUPS, "RemoveAdPopup.template.json", pack_popup(
    "RemoveAdPopup", "去除广告", "television", [("Diamond", "150")], "¥18", "永久",
    extra=[node("No", 50, 90, 90, 90, [img("common/prohibited")]),
           node("Text", 0, -122, 560, 40, [text("购买后不再出现插屏广告", 24, INK_SOFT, bold=True)])]))

confirm = node("tipPop", 0, 0, 560, 320, [look("panel"), {"component": "CanvasGroup"}], active=False, children=[
    node("Text", 0, 50, 500, 120, [text("礼包只出现这一次，\n确定要放弃吗？", 30, INK, bold=True)]),
    button("btn_No", -130, -90, 220, 80, "button_green", "再看看", MINT_DARK, size=30),
    button("btn_Yes", 130, -90, 220, 80, "button_red", "放弃", TOMATO_DARK, size=30)])
save(POPUPS, "OnlyGiftPopup.template.json", pack_popup(
    "OnlyGiftPopup", "限时礼包", "gem_stone", [("Diamond", "200")], "¥12", "一次",
    fields={"btn_Yes": "@/tipPop/btn_Yes", "btn_No": "@/tipPop/btn_No", "tipPop": "@/tipPop", "tipGroup": "@/tipPop"},
    outside=[confirm], next_button="@/tipPop/btn_Yes"))


def vip_popup():
    def plan(name, x, label, price):
        return node(name, x, 126, 200, 180, [look("card", raycast=True), {"component": "Button"}], anchor=(0.5, 0), children=[
            node("Label", 0, 50, 190, 44, [text(label, 30, WOOD_DARK, bold=True)]),
            node("Price", 0, -36, 170, 64, [look("button_green")], children=[
                node("Text", 0, 4, 150, 50, [text(price, 30, WHITE, bold=True), outline(MINT_DARK)])])])
    content = [
        node("anim", 0, 150, 260, 260, [img("popupart/sunburst", "#ffd04a88"), {"component": "SelfRotata", "rotateSpeed": 0.1}]),
        node("Crown", 0, 150, 120, 120, [img("common/crown")]),
        node("Perks", 0, 44, 600, 90, [look("pill", CREAM_DEEP)], children=[
            node("Life", -230, 0, 56, 56, [img("rewardicons/InifLife", preserveAspect=True)]),
            node("Gem", -170, 0, 50, 50, [img("rewardicons/Diamond", preserveAspect=True)]),
            node("Text", 60, 2, 420, 80, [text("每日领取120分钟无限体力和50钻石\n会员期间不出现插屏广告", 22, WOOD_DARK, bold=True)])]),
        plan("btn_OneWeek", -215, "一周", "¥18"),
        plan("btn_OneMonth", 0, "一个月", "¥45"),
        plan("btn_OneYear", 215, "一年", "¥298"),
        node("timeBar", 0, -65, 300, 50, [look("pill", BUTTER)], active=False, children=[
            node("text_Timer", 0, 2, 280, 44, [text("剩余: 0 天", 28, WOOD_DARK, bold=True)])]),
        button("btn_Claim", 0, 70, 260, 86, "button_green", "领取", MINT_DARK, size=34, anchor=(0.5, 0)),
    ]
    comp = {"btn_OneMonth": "@/bar/btn_OneMonth", "btn_OneWeek": "@/bar/btn_OneWeek", "btn_OneYear": "@/bar/btn_OneYear",
            "btn_Claim": "@/bar/btn_Claim", "timeBar": "@/bar/timeBar", "text_Timer": "@/bar/timeBar/text_Timer"}
    t = frame("VipPopup", comp, "VIP会员", 720, 540, content, more=[auto_next("@/bar/btn_Close")])
    t["name"] = "VIPPopup"
    return t


save(POPUPS, "VIPPopup.template.json", vip_popup())

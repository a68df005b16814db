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
        button("btn_Buy", 0, 44, 260, 86, "button_green", price, MINT_DARK, size=34, anchor=(0.5, 0)),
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
           node("Text", 0, -104, 560, 40, [text("购买后不再出现插屏广告", 24, INK_SOFT, bold=True)])]))

confirm = node("tipPop", 0, 0, 560, 320, [look("panel"), {"component": "CanvasGroup"}], active=False, children=[
    node("Text", 0, 50, 500, 120, [text("礼包只出现这一次，\n确定要放弃吗？", 30, INK, bold=True)]),
    button("btn_No", -130, -90, 220, 80, "button_green", "再看看", MINT_DARK, size=30),
    button("btn_Yes", 130, -90, 220, 80, "button_red", "放弃", TOMATO_DARK, size=30)])
save(POPUPS, "OnlyGiftPopup.template.json", pack_popup(
    "OnlyGiftPopup", "限时礼包", "gem_stone", [("Diamond", "200")], "¥12", "一次",
    fields={"btn_Yes": "@/tipPop/btn_Yes", "btn_No": "@/tipPop/btn_No", "tipPop": "@/tipPop", "tipGroup": "@/tipPop"},
    outside=[confirm], next_button="@/tipPop/btn_Yes"))

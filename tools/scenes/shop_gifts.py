"""The gifts for one rewarded advertisement, on the shared popup frame: free coins, free gems and the gift after a
lost level part."""
from lib import *  # noqa: F401,F403
from levelflow import button, frame


def gift_popup(name, title, decoration, field, icon, amount, tip, fields=()):
    content = [
        node(decoration, 0, 50, 360, 360, [img("popupart/sunburst", "#ffe27a88"), {"component": "SelfRotata", "rotateSpeed": 0.1}]),
        node("Icon", 0, 62, 160, 160, [img(icon, preserveAspect=True)]),
        node("Amount", 0, -34, 400, 48, [text(amount, 36, WOOD_DARK, bold=True), outline(WHITE)]),
        node("Tip", 0, -76, 520, 36, [text(tip, 24, INK_SOFT, bold=True)]),
        button("btn_Claim", 0, 70, 280, 86, "button_orange", "看广告领取", "#d4701c", size=30, anchor=(0.5, 0),
               children=[node("Play", -112, 4, 44, 44, [img("common/play_button")])]),
    ]
    comp = {"btn_Claim": "@/bar/btn_Claim", field: "@/bar/" + decoration}
    comp.update(dict(fields))
    # An automatic test never watches an advertisement: it closes the gift.
    return frame(name, comp, title, 620, 460, content, more=[auto_next("@/bar/btn_Close")])


save(POPUPS, "FreeCoinPopup.template.json",
     gift_popup("FreeCoinPopup", "免费金币", "light", "light", "common/coin", "300~400", "观看一段视频即可领取金币"))
save(POPUPS, "FreeDiamondPopup.template.json",
     gift_popup("FreeDiamondPopup", "免费钻石", "bgAnim", "bgAnim", "common/gem_stone", "2~6", "观看一段视频即可领取钻石"))
save(POPUPS, "LoseGiftPopup.template.json",
     gift_popup("LoseGiftPopup", "天降礼包", "light", "light", "common/wrapped_gift", "金币 + 钻石", "别灰心！看视频领取一份礼物"))


def surprise_gold_popup():
    claim = node("btn_Claim", -140, -210.8, 260, 86, [look("button_grey", raycast=True), {"component": "Button"}], children=[
        node("Text_Timer", 20, 4, 200, 60, [text("10:00:00", 32, WHITE, bold=True), outline("#6b6b66")], children=[
            node("Lock", -116, 0, 44, 44, [img("common/locked")])]),
        node("Text_Claim", 0, 4, 236, 66, [text("领取", 34, WHITE, bold=True), outline(MINT_DARK)], active=False)])
    content = [
        node("light", 0, 70, 400, 400, [img("popupart/sunburst", "#ffd04a99"), {"component": "SelfRotata", "rotateSpeed": 0.1}]),
        node("Chest", 0, 78, 200, 200, [img("common/wrapped_gift", "#ffe27a", preserveAspect=True)]),
        node("Crown", 0, 182, 86, 86, [img("common/crown")]),
        node("Sparkles", 96, 140, 64, 64, [img("common/sparkles")]),
        node("Rewards", 0, -58, 560, 56, [look("pill", CREAM_DEEP)], children=[
            node("Gem", -200, 0, 44, 44, [img("rewardicons/Diamond", preserveAspect=True)]),
            node("GemText", -150, 2, 60, 44, [text("x10", 24, WOOD_DARK, bold=True)]),
            node("Life", -60, 0, 44, 44, [img("rewardicons/InifLife", preserveAspect=True)]),
            node("LifeText", 10, 2, 90, 44, [text("15分钟", 24, WOOD_DARK, bold=True)]),
            node("Boost", 100, 0, 44, 44, [img("rewardicons/UltraCooker", preserveAspect=True)]),
            node("BoostText", 180, 2, 110, 44, [text("随机道具", 24, WOOD_DARK, bold=True)])]),
        node("Text_Tip", 0, -130, 560, 40, [text("再看一次广告，宝箱立即开启！", 26, TOMATO_DARK, bold=True)], active=False),
        claim,
        button("btn_AD", 140, -210.8, 260, 86, "button_orange", "  看广告加速", "#d4701c", size=28,
               children=[node("Play", -100, 4, 44, 44, [img("common/play_button")])]),
        dict(stretch("clockMask", [img(None, "#00000088", raycast=True)], children=[
            node("Clock", 0, 20, 180, 180, [img("common/hourglass_not_done"), {"component": "SelfRotata", "rotateSpeed": 2}]),
            node("Text", 0, -110, 400, 44, [text("时间加速中…", 30, WHITE, bold=True), outline(WOOD_DARK)])]), active=False),
    ]
    comp = {"light": "@/bar/light", "btn_Claim": "@/bar/btn_Claim", "btn_AD": "@/bar/btn_AD",
            "disableBtn": "look/button_grey", "activeBtn": "look/button_green", "clockMask": "@/bar/clockMask"}
    # An automatic test never watches an advertisement: it closes the chest.
    return frame("SurpriseGoldPopup", comp, "黄金宝箱", 640, 560, content, more=[auto_next("@/bar/btn_Close")])


save(POPUPS, "SurpriseGoldPopup.template.json", surprise_gold_popup())

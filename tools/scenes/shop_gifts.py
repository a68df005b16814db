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

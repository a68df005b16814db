"""The player's level-up popup on the shared popup frame, and the little flying-star clip it plays."""
from lib import *  # noqa: F401,F403


def level_up_popup():
    def button(name, x, y, w, h, style, caption, edge, icon=None):
        children = [node("Text", 0, 4, w - 24, h - 20, [text(caption, 30, WHITE, bold=True), outline(edge)])]
        if icon: children.insert(0, node("Icon", -w / 2 + 30, 2, 40, 40, [img(icon)]))
        return node(name, x, y, w, h, [look(style, raycast=True), {"component": "Button"}], children=children)

    panel = [
        node("rotate", 0, 40, 420, 420, [img("popupart/sunburst", "#ffe27a99"), {"component": "SelfRotata", "rotateSpeed": 0.1}]),
        node("Star", 0, 40, 220, 220, [img("common/glowing_star")], children=[
            node("text_Level", 0, -8, 160, 100, [text("1", 80, WHITE, bold=True), outline(WOOD_DARK, 3), shadow()])]),
        node("Tip", 0, -78, 520, 44, [text("恭喜！你的等级提升了", 28, INK, bold=True)]),
        button("btn_Share", 0, -173, 100, 76, "button_blue", "分享", "#2f6f9a"),
        button("btn_Claim", 0, -173, 200, 86, "button_green", "领取  5", MINT_DARK, icon="rewardicons/Diamond"),
    ]
    panel[-1]["children"][1]["rect"]["anchoredPosition"] = [14, 4]
    return {"include": "prefabs/common/PopupFrame", "name": "LevelUpPopup",
            "components": [{"component": "LevelUpPopup", "bar": "@/bar", "mask": "@/mask", "btn_Close": "@/bar/btn_Close",
                            "flyerAnim": "@/bar/flyerAnim", "btn_Share": "@/bar/btn_Share", "btn_Claim": "@/bar/btn_Claim",
                            "text_Level": "@/bar/Star/text_Level", "firework": "@/firework", "rotate": "@/bar/rotate",
                            "gril": "@/gril"}, auto_next("@/bar/btn_Claim")],
            "overrides": [
                {"node": "bar", "rect": {"sizeDelta": [640, 420], "anchoredPosition": [60, -10]}},
                {"node": "bar/Header", "rect": {"anchoredPosition": [0, 202]}},
                {"node": "bar/Header/Title", "component": "Text", "fields": {"text": "升级啦!", "fontSize": 44}},
                {"node": "bar/btn_Close", "rect": {"anchoredPosition": [302, 192]}},
                {"node": "bar", "children": panel + [
                    node("flyerAnim", 0, 40, 10, 10, [{"component": "ClipPlayer", "animationSet": "animations/LevelUpFlyer"},
                                                       {"component": "ClipGraphic", "raycastTarget": False}])]},
            ],
            "children": [
                node("firework", 60, 120, 10, 10, [{"component": "ParticleEmitter"}]),
                node("gril", -783, -255, 320, 320, [img("common/woman_cook")], pivot=(0.5, 0)),
            ]}


def level_up_flyer():
    """Stars shooting out of the level badge and fading, played once when the number turns."""
    parts = []
    for i, (dx, dy, spin) in enumerate([(-260, 150, -40), (250, 170, 50), (-200, -40, -30), (230, -30, 30), (0, 230, 20)]):
        parts.append({"name": f"star{i}", "keys": [
            {"t": 0, "sprite": "common/glowing_star" if i % 2 else "common/sparkles", "offset": [0, 0], "scale": [0.2, 0.2],
             "alpha": 0, "rotation": 0},
            {"t": 0.15, "alpha": 1, "scale": [0.6, 0.6]},
            {"t": 0.9, "offset": [dx, dy], "scale": [0.8, 0.8], "rotation": spin, "ease": "OutCubic"},
            {"t": 1.3, "offset": [dx * 1.1, dy * 1.1 - 20], "alpha": 0, "scale": [0.5, 0.5], "ease": "InSine"}]})
    return {"clips": [{"name": "animation", "length": 1.3, "parts": parts}]}


save(POPUPS, "LevelUpPopup.template.json", level_up_popup())
save(ANIMS, "LevelUpFlyer.json", level_up_flyer())

"""The main screen's offer templates: the key pack popup of the entry queue and the restaurant window."""
from lib import *  # noqa: F401,F403


def frame(name, component, title, content, fields, size=(640, 420)):
    comps = {"component": component, "bar": "@/bar", "btn_Close": "@/bar/btn_Close", "mask": "@/mask"}
    comps.update(fields)
    return {"include": "prefabs/common/PopupFrame", "name": name, "components": [comps], "overrides": [
        {"node": "bar", "rect": {"sizeDelta": list(size)}},
        {"node": "bar/Header", "rect": {"anchoredPosition": [0, size[1] / 2 - 8]}},
        {"node": "bar/Header/Title", "component": "Text", "fields": {"text": title}},
        {"node": "bar/btn_Close", "rect": {"anchoredPosition": [size[0] / 2 - 18, size[1] / 2 - 18]}},
        {"node": "bar/Content", "rect": {"sizeDelta": [size[0] - 60, size[1] - 100]}},
        {"node": "bar/Content", "children": content},
    ]}


def key_pack_popup():
    content = [
        node("Glow", 0, 60, 200, 200, [img("look/disc", "#fff3c4")]),
        node("rewardIcon", 0, 60, 150, 150, [img("common/wrapped_gift", preserveAspect=True)]),
        node("Tip", 0, -60, 540, 60, [text("再收集0把钥匙即可获得奖励。", 28, INK, bold=True)]),
        node("btn_Goto", 0, -140, 240, 80, [look("button_green", raycast=True), {"component": "Button"}], children=[
            node("Text", 0, 4, 220, 60, [text("去", 32, WHITE, bold=True), outline(MINT_DARK)])]),
    ]
    t = frame("KeyPackPopup", "KeyPackPopup", "钥匙礼包", content, {
        "rewardIcon": "@/bar/Content/rewardIcon", "text_Tip": "@/bar/Content/Tip", "btn_Goto": "@/bar/Content/btn_Goto"})
    t["components"].append(auto_next("@/bar/btn_Close"))
    return t


save(POPUPS, "KeyPackPopup.template.json", key_pack_popup())

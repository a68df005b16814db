"""The debug menu's editing panels (built-in resources): the ingredient and machine level editor, the level
configuration editor with its dish list, the level jump panel and the quit question after a jump."""
from lib import *  # noqa: F401,F403
from devtools import RESOURCES
from levelflow import button, frame


def panel(name, title, w, h, comps, children, close_handler=None):
    """A full-screen dim with the panel "Bar": a header and a close button (bound to `close_handler` when given)."""
    close = {"component": "Button"}
    if close_handler: close["onClick"] = [{"target": "@/", "method": close_handler}]
    bar = node("Bar", 0, -20, w, h, [look("panel")], children=[
        node("Header", 0, h / 2 + 2, 380, 70, [look("header")], children=[
            node("Text", 0, 2, 360, 60, [text(title, 32, WHITE, bold=True), outline(TOMATO_DARK)])]),
        node("btn_Close", w / 2 - 30, h / 2 + 2, 64, 64, [look("button_red", raycast=True), close], children=[
            node("Text", 0, 2, 56, 56, [text("×", 38, WHITE, bold=True), outline(TOMATO_DARK)])]),
        *children])
    return stretch(name, [img(None, "#1a0f0a99", raycast=True), *comps], children=[bar])


def dropdown(name, x, y, w, label=None, rows=12):
    n = node(name, x, y, w, 52, [look("card", raycast=True), {"component": "Dropdown", "captionText": "@./Caption",
                                                              "itemHeight": 40, "itemFontSize": 22, "maxRows": rows}], children=[
        node("Caption", -14, 0, w - 50, 44, [text("", 22, INK, align="MiddleLeft")]),
        node("Arrow", w / 2 - 22, 0, 26, 26, [img("common/up_arrow", preserveAspect=True)], rotation=[0, 0, 180])])
    if label is None: return n
    return node(name + "Row", x, y, w + 150, 60, children=[
        node("Label", -w / 2 - 10, 0, 140, 50, [text(label, 24, INK, bold=True, align="MiddleRight")]),
        {**n, "rect": {**n["rect"], "anchoredPosition": [75, 0]}}])


def tool_button(name, x, y, w, label, style, edge, handler=None, h=64, size=26):
    comp = {"component": "Button"}
    if handler: comp["onClick"] = [{"target": "@/", "method": handler}]
    return node(name, x, y, w, h, [look(style, raycast=True), comp], children=[
        node("Text", 0, 2, w - 16, h - 10, [text(label, size, WHITE, bold=True), outline(edge)])])


def field(name, x, y, label, w=150):
    return node(name + "Row", x, y, w + 150, 60, children=[
        node("Label", -w / 2 - 10, 0, 150, 50, [text(label, 24, INK, bold=True, align="MiddleRight")]),
        node(name, 75, 0, w, 52, [look("card", raycast=True), {"component": "InputField", "textComponent": "@./Text",
                                                                "placeholder": "@./Placeholder", "characterLimit": 11}], children=[
            node("Text", 0, 0, w - 20, 44, [text("0", 24, INK, align="MiddleLeft")]),
            node("Placeholder", 0, 0, w - 20, 44, [text("0", 24, INK_SOFT, align="MiddleLeft")])])])


def switch(name, x, y, label):
    return node(name, x, y, 220, 56, [look("card", raycast=True), {"component": "Toggle", "graphic": "@./Box/Check"}], children=[
        node("Box", -80, 0, 40, 40, [look("bar_back")], children=[node("Check", 0, 0, 30, 30, [look("badge_green")])]),
        node("Label", 24, 0, 150, 48, [text(label, 22, INK, bold=True)])])


def scroll_list(name, x, y, w, h, rows, group=False):
    """A vertical list: rows stacked from the top of its content, which is as tall as the rows the panel sets."""
    content_comps = [{"component": "VerticalLayoutGroup", "spacing": 0, "childAlignment": "UpperCenter",
                      "childControlWidth": False, "childControlHeight": False,
                      "childForceExpandWidth": False, "childForceExpandHeight": False}]
    if group: content_comps.append({"component": "ToggleGroup"})
    content = {"name": "Content", "rect": {"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "sizeDelta": [0, 0],
                                            "anchoredPosition": [0, 0]}, "components": content_comps, "children": rows}
    return node(name, x, y, w, h, [look("card"), {"component": "ScrollRect", "content": f"@/Bar/{name}/Viewport/Content",
                                                  "viewport": f"@/Bar/{name}/Viewport", "horizontal": False, "vertical": True,
                                                  "movementType": "Clamped"}], children=[
        stretch("Viewport", [img(None, "#ffffff00", raycast=True), {"component": "RectMask2D"}], [content], inset=6)])


# ---------------------------------------------------------------- ingredient and machine levels

def unit_row():
    return node("Item", 0, 0, 250, 60, [look("card", raycast=True), {"component": "Toggle", "graphic": "@./Selected", "isOn": False,
                                                                                 "group": "@/Bar/foodScroll/Viewport/Content"},
                                       {"component": "DebugListItem"}], children=[
        node("Selected", 0, 0, 250, 60, [look("pill", "#ffc83a")]),
        node("Icon", -80, 0, 128, 128, [img("common/egg", preserveAspect=True)], scale=0.4),
        node("Text", 30, 0, 150, 50, [text("等级：1", 22, INK, bold=True)])])


def food_mechine_editor():
    editor = {"component": "FoodMechineEditor", "restaurantDrop": "@/Bar/restaurantDrop", "foodScroll": "@/Bar/foodScroll",
              "mechineScroll": "@/Bar/mechineScroll", "targetIcon": "@/Bar/Detail/targetIcon", "text_Level": "@/Bar/Detail/text_Level",
              "btn_LevelUp": "@/Bar/Detail/btn_LevelUp", "btn_LevelDown": "@/Bar/Detail/btn_LevelDown"}
    up = "FoodMechineEditor.OnLevelUpClick"
    down = "FoodMechineEditor.OnLevelDownClick"
    return panel("FoodMechineEditor", "食材厨具等级", 900, 580, [editor], [
        dropdown("restaurantDrop", -170, 210, 500, rows=9),
        node("FoodLabel", -300, 160, 250, 36, [text("食材", 24, INK_SOFT, bold=True)]),
        node("MechineLabel", -30, 160, 250, 36, [text("厨具", 24, INK_SOFT, bold=True)]),
        scroll_list("foodScroll", -300, -60, 270, 400, [unit_row()], group=True),
        scroll_list("mechineScroll", -30, -60, 270, 400, []),
        node("Detail", 290, -40, 260, 420, [look("card")], children=[
            node("targetIcon", 0, 110, 128, 128, [img("common/egg", preserveAspect=True)]),
            node("text_Level", 0, 10, 220, 50, [text("等级：1", 30, INK, bold=True)]),
            tool_button("btn_LevelUp", 0, -70, 200, "升级 ▲", "button_green", MINT_DARK, handler=up),
            tool_button("btn_LevelDown", 0, -150, 200, "降级 ▼", "button_orange", "#d4701c", handler=down)]),
    ], close_handler="FoodMechineEditor.OnCloseClick")


# ---------------------------------------------------------------- level configuration

def dish_row():
    return node("item", 0, 0, 440, 70, [look("card", raycast=True), {"component": "Toggle", "graphic": "@./Selected", "isOn": False,
                                                                                 "group": "@/Bar/editView/LevelFoodEdit/foodScroll/Viewport/Content"},
                                       {"component": "FoodEditItem", "img1": "@./img1", "img2": "@./img2", "img3": "@./img3",
                                        "text_Name": "@./text_Name", "text_Count": "@./text_Count"}], children=[
        node("Selected", 0, 0, 440, 70, [look("pill", "#ffc83a")]),
        node("img1", -190, 0, 128, 128, [img("common/egg", preserveAspect=True)], scale=0.36),
        node("img2", -150, 0, 128, 128, [img("common/egg", preserveAspect=True)], scale=0.36),
        node("img3", -110, 0, 128, 128, [img("common/egg", preserveAspect=True)], scale=0.36),
        node("text_Name", 30, 0, 200, 50, [text("", 22, INK, bold=True, align="MiddleLeft")]),
        node("text_Count", 170, 0, 110, 50, [text("Count: 1", 20, INK_SOFT, bold=True)])])


def level_food_edit():
    base = "@/Bar/editView/LevelFoodEdit"
    edit = {"component": "LevelFoodEdit", "btn_Add": f"{base}/btn_Add", "btn_Remove": f"{base}/btn_Remove", "btn_Edit": f"{base}/btn_Edit",
            "foodScroll": f"{base}/foodScroll", "item": f"{base}/foodScroll/Viewport/Content/item",
            "foodEditPopup": f"{base}/foodEditPopup", "text_Count": f"{base}/text_Count", "foodDrop": f"{base}/foodEditPopup/foodDrop",
            "foodCountInPut": f"{base}/foodEditPopup/foodCountInPutRow/foodCountInPut", "btn_Close": f"{base}/foodEditPopup/btn_Close"}
    scroll = scroll_list("foodScroll", 0, -10, 460, 300, [dish_row()], group=True)
    scroll["components"][1]["content"] = f"{base}/foodScroll/Viewport/Content"
    scroll["components"][1]["viewport"] = f"{base}/foodScroll/Viewport"
    # Over the whole dish list, its buttons included: none of them can be pressed while a dish is edited.
    sub = node("foodEditPopup", 0, -15, 480, 450, [look("panel", raycast=True)], children=[
        node("Title", 0, 150, 400, 50, [text("编辑菜品", 28, INK, bold=True)]),
        dropdown("foodDrop", 0, 80, 400, rows=10),
        field("foodCountInPut", -40, 0, "数量"),
        tool_button("btn_Close", 0, -120, 200, "完成", "button_green", MINT_DARK)], active=False)
    return node("LevelFoodEdit", 230, -40, 480, 440, [edit], children=[
        node("text_Count", 0, 190, 460, 40, [text("食物总数: <color=green>0</color>", 24, INK, bold=True)]),
        scroll,
        tool_button("btn_Add", -150, -195, 140, "添加", "button_green", MINT_DARK, h=56),
        tool_button("btn_Remove", 0, -195, 140, "删除", "button_red", TOMATO_DARK, h=56),
        tool_button("btn_Edit", 150, -195, 140, "编辑", "button_blue", "#2f7fc0", h=56),
        sub])


def config_edit():
    fields = {f: f"@/Bar/{p}" for f, p in {
        "btn_Close": "btn_Close", "mapDrop": "startView/mapDropRow/mapDrop", "resDorp": "startView/resDorpRow/resDorp",
        "levelDrop": "startView/levelDropRow/levelDrop", "btn_Enter": "startView/btn_Enter", "startView": "startView",
        "editView": "editView", "partDrop": "editView/partDrop", "btn_Back": "editView/btn_Back", "btn_Save": "editView/saveObj/btn_Save",
        "btn_Reset": "editView/btn_Reset", "saveObj": "editView/saveObj", "text_Tip": "editView/text_Tip",
        "cusCount": "editView/cusCountRow/cusCount", "timeLimit": "editView/timeLimitRow/timeLimit",
        "dishCount": "editView/dishCountRow/dishCount", "coinCount": "editView/coinCountRow/coinCount",
        "heartCount": "editView/heartCountRow/heartCount", "tog_Discard": "editView/tog_Discard", "tog_Leave": "editView/tog_Leave",
        "tog_Overcook": "editView/tog_Overcook", "tog_Key": "editView/tog_Key", "_LevelFoodEdit": "editView/LevelFoodEdit"}.items()}
    start = node("startView", 0, 0, 1000, 560, children=[
        dropdown("mapDrop", 0, 150, 420, "地图", rows=4),
        dropdown("resDorp", 0, 70, 420, "餐厅", rows=6),
        dropdown("levelDrop", 0, -10, 420, "关卡", rows=10),
        tool_button("btn_Enter", 0, -130, 240, "编辑", "button_green", MINT_DARK, h=76, size=30)])
    numbers = [("cusCount", "顾客数"), ("timeLimit", "时间"), ("dishCount", "菜品目标"), ("coinCount", "金币目标"), ("heartCount", "爱心目标")]
    edit = node("editView", 0, 0, 1000, 560, active=False, children=[
        dropdown("partDrop", -330, 215, 260, rows=3),
        tool_button("btn_Back", -120, 215, 120, "返回", "button_orange", "#d4701c", h=52, size=24),
        tool_button("btn_Reset", 20, 215, 120, "重置", "button_blue", "#2f7fc0", h=52, size=24),
        node("saveObj", 160, 215, 120, 52, active=False, children=[
            tool_button("btn_Save", 0, 0, 120, "保存", "button_green", MINT_DARK, h=52, size=24)]),
        node("text_Tip", 360, 215, 260, 44, [text("", 26, MINT_DARK, bold=True)]),
        *[field(f, -320, 140 - 62 * i, label) for i, (f, label) in enumerate(numbers)],
        switch("tog_Discard", -390, -185, "禁止丢弃"), switch("tog_Leave", -150, -185, "禁止离开"),
        switch("tog_Overcook", -390, -245, "禁止烧焦"), switch("tog_Key", -150, -245, "钥匙奖励"),
        level_food_edit()])
    tpl = panel("ConfigEdit", "关卡配置", 1040, 580, [{"component": "ConfigEdit", **fields}], [start, edit])
    return tpl


# ---------------------------------------------------------------- level jump

def level_debuger():
    fields = {"component": "LevelDebug", "resDropdown": "@/Bar/resDropdownRow/resDropdown",
              "LevelDropdown": "@/Bar/LevelDropdownRow/LevelDropdown", "partDropdown": "@/Bar/partDropdownRow/partDropdown"}
    return panel("LevelDebuger", "关卡跳转", 760, 520, [fields], [
        dropdown("resDropdown", -20, 150, 420, "餐厅", rows=9),
        dropdown("LevelDropdown", -20, 70, 420, "关卡", rows=10),
        dropdown("partDropdown", -20, -10, 420, "阶段", rows=3),
        tool_button("btn_TempPlay", -240, -150, 210, "试玩", "button_blue", "#2f7fc0", handler="LevelDebug.OnTempPlayClick", h=76, size=30),
        tool_button("btn_Jump", 0, -150, 210, "跳转", "button_orange", "#d4701c", handler="LevelDebug.OnJumpClick", h=76, size=30),
        tool_button("btn_JumpPlay", 240, -150, 210, "跳转并开始", "button_green", MINT_DARK, handler="LevelDebug.OnJumpPlayClick", h=76, size=28),
        node("Hint", 0, -225, 700, 36, [text("试玩不改变进度；跳转改写进度后需退出游戏", 22, INK_SOFT)]),
    ], close_handler="LevelDebug.OnCloseClick")


def quit_popup():
    content = [
        node("Icon", 0, 60, 100, 100, [img("common/door", preserveAspect=True)]),
        node("Text", 0, -20, 480, 70, [text("进度已改写并保存，退出游戏后重新打开即可生效。", 24, INK, bold=True)]),
        button("btn_Quit", 0, 50, 240, 80, "button_red", "退出游戏", TOMATO_DARK, anchor=(0.5, 0)),
    ]
    return frame("QuitPopup", {"btn_Quit": "@/bar/btn_Quit"}, "退出游戏", 560, 380, content, close=False)


save(RESOURCES, "FoodMechineEditor.template.json", food_mechine_editor())
save(RESOURCES, "ConfigEdit.template.json", config_edit())
save(RESOURCES, "LevelDebuger.template.json", level_debuger())
save(RESOURCES, "QuitPopup.template.json", quit_popup())

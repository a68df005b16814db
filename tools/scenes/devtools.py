"""The developer tools' built-in resources (content/Resources): the animated templates of the FTP probe scene's
animation test, and the panels of the test tool and the debug menu."""
import os

from lib import *  # noqa: F401,F403

RESOURCES = os.path.join(ROOT, "content", "Resources")


def clip_prefab(name, y, animation, clip):
    # The animation runtime's stand-in: a named-clip player over sprites, looping its one clip.
    return node(name, 0, y, 10, 10, [
        {"component": "ClipPlayer", "animationSet": animation, "startingAnimation": clip, "startingLoop": True},
        {"component": "ClipGraphic", "raycastTarget": False}], scale=[0.5, 0.5])


save(RESOURCES, "JsonPrefab.template.json", clip_prefab("JsonPrefab", -20, "animations/LoadingCook", "cook"))
save(RESOURCES, "SkelPrefab.template.json", clip_prefab("SkelPrefab", -190, "animations/LoadingCook", "cook"))


# ---------------------------------------------------------------- test tool canvas

def tool_button(name, x, y, w, h, style, label, edge, size=28, anchor=(0.5, 0.5)):
    return node(name, x, y, w, h, [look(style, raycast=True), {"component": "Button"}], anchor=anchor, children=[
        node("Text", 0, 2, w - 16, h - 10, [text(label, size, WHITE, bold=True), outline(edge)])])


def tool_panel():
    # The bar is a little taller than its panel, so the panel's shadow stays inside it while it waits above the screen.
    bar = node("bar", 0, 0, 560, 510, children=[
        node("Back", 0, 0, 560, 470, [look("panel", raycast=True)]),
        node("Header", 0, 198, 360, 70, [look("header")], children=[
            node("Text", 0, 2, 340, 60, [text("测试工具", 34, WHITE, bold=True), outline(TOMATO_DARK)])]),
        tool_button("btn_Close", 245, 200, 64, 64, "button_red", "×", TOMATO_DARK, size=38),
        tool_button("btn_FastPass", 0, 85, 380, 84, "button_green", "快速通关", MINT_DARK, size=32),
        tool_button("btn_AutoTesting", 0, -25, 380, 84, "button_blue", "自动测试", "#2f7fc0", size=32),
        node("tog_Log", 0, -140, 380, 76, [look("card", raycast=True), {"component": "Toggle", "graphic": "@./Box/Check"}],
             children=[
                 node("Box", -145, 0, 52, 52, [look("bar_back")], children=[
                     node("Check", 0, 0, 40, 40, [look("badge_green")])]),
                 node("logText", 30, 0, 280, 60, [text("错误日志捕获", 28, INK, bold=True)]),
             ]),
    ])
    return stretch("TestToolViewController", [img(None, "#1a0f0ab8", raycast=True), {
        "component": "TestToolViewController", "bar": "@./bar", "bg": "@.",
        "btn_Close": "@./bar/btn_Close", "btn_FastPass": "@./bar/btn_FastPass",
        "btn_AutoTesting": "@./bar/btn_AutoTesting", "tog_Log": "@./bar/tog_Log",
        "logText": "@./bar/tog_Log/logText"}], children=[bar])


def fast_pass_bar():
    top = "@./topRect"
    strip = node("topRect", 0, -50, 660, 100, [look("card", raycast=True)], anchor=(0.5, 1), children=[
        node("Title", -215, 0, 200, 60, [text("快速通关", 30, INK, bold=True)]),
        tool_button("btn_Pass", 60, 0, 220, 72, "button_green", "一键通关", MINT_DARK),
        tool_button("btn_Exit", 245, 0, 130, 72, "button_red", "退出", TOMATO_DARK),
        node("tog_OpenHide", 245, -24, 120, 48, [look("pill", raycast=True), {"component": "Toggle"}], anchor=(0.5, 0), children=[
            node("Label", 0, 0, 110, 40, [text("收起", 24, INK, bold=True)])]),
    ])
    return stretch("FastPassViewController", [{
        "component": "FastPassViewController", "topRect": top, "tog_OpenHide": top + "/tog_OpenHide",
        "btn_Pass": top + "/btn_Pass", "btn_Exit": top + "/btn_Exit"}], children=[strip])


def auto_test_bar():
    bar = "@./bar"
    strip = node("bar", 0, -100, 1100, 200, anchor=(0.5, 1), children=[
        node("Back", 0, 10, 1100, 180, [look("card", raycast=True)]),
        node("Title", -440, 55, 200, 50, [text("自动测试", 30, INK, bold=True)]),
        tool_button("btn_Start", -210, 55, 150, 68, "button_green", "开始", MINT_DARK),
        tool_button("btn_Stop", -45, 55, 150, 68, "button_orange", "停止", "#d4701c"),
        tool_button("btn_Report", 120, 55, 150, 68, "button_blue", "报告", "#2f7fc0"),
        tool_button("btn_Exit", 285, 55, 150, 68, "button_red", "退出", TOMATO_DARK),
        node("Step", -400, -35, 150, 50, [text("操作间隔", 26, INK_SOFT, bold=True)]),
        tool_button("btn_Remove", -280, -35, 64, 60, "button_grey", "-", "#6f6a63", size=36),
        node("text_Time", -175, -35, 130, 56, [look("bar_back")], children=[
            node("Text", 0, 0, 120, 50, [text("0s", 28, WHITE, bold=True)])]),
        tool_button("btn_Add", -70, -35, 64, 60, "button_grey", "+", "#6f6a63", size=36),
        node("text_StopReason", 230, -35, 560, 56, [text("", 24, TOMATO_DARK, bold=True, align="MiddleLeft")]),
    ])
    return stretch("AutoTestViewController", [img(None, "#00000000", raycast=False), {
        "component": "AutoTestViewController", "bar": bar, "_image": "@.",
        "btn_Start": bar + "/btn_Start", "btn_Stop": bar + "/btn_Stop", "btn_Exit": bar + "/btn_Exit",
        "btn_Report": bar + "/btn_Report", "btn_Add": bar + "/btn_Add", "btn_Remove": bar + "/btn_Remove",
        "text_Time": bar + "/text_Time/Text", "text_StopReason": bar + "/text_StopReason"}], children=[strip])


def bug_popup():
    p = "@."
    return stretch("BugDetectViewController", [img(None, "#1a0f0a99", raycast=True), {
        "component": "BugDetectViewController", "text_Log": p + "/bar/Log/text_Log", "btn_Report": p + "/bar/btn_Report",
        "btn_KillApp": p + "/bar/btn_KillApp", "btn_Close": p + "/bar/btn_Close"}], children=[
        node("bar", 0, 0, 900, 520, [look("panel", raycast=True)], children=[
            node("Header", 0, 228, 380, 70, [look("header")], children=[
                node("Text", 0, 2, 360, 60, [text("捕获到错误", 32, WHITE, bold=True), outline(TOMATO_DARK)])]),
            node("Log", 0, 20, 840, 330, [look("panel_inner")], children=[
                node("text_Log", 0, 0, 810, 310, [text("", 18, INK, align="UpperLeft", verticalOverflow="Truncate")])]),
            tool_button("btn_Report", -270, -200, 220, 76, "button_blue", "上报", "#2f7fc0"),
            tool_button("btn_KillApp", 0, -200, 220, 76, "button_red", "退出游戏", TOMATO_DARK),
            tool_button("btn_Close", 270, -200, 220, 76, "button_green", "关闭", MINT_DARK),
        ])])


def tip():
    return node("TipViewController", 0, 96, 720, 72, [look("pill"), {"component": "TipViewController",
                                                                    "text_Tip": "@./text_Tip"}],
                anchor=(0.5, 0), children=[node("text_Tip", 0, 1, 700, 64, [text("", 28, INK, bold=True)])])


def test_tool_canvas():
    return {"name": "TestToolCanvas", "components": [{"component": "Canvas", "sortingOrder": 1000}], "children": [
        stretch("Container", children=[fast_pass_bar(), auto_test_bar(), tool_panel(), bug_popup(), tip()])]}


save(RESOURCES, "TestToolCanvas.template.json", test_tool_canvas())


# ---------------------------------------------------------------- debug menu, overlay and coin statistics

def menu_button(name, x, y, label, style, edge, handler, w=300, h=76, size=28):
    return node(name, x, y, w, h, [look(style, raycast=True), {"component": "Button", "onClick": [
        {"target": "@/", "method": "DebugMenu." + handler}]}], children=[
        node("Text", 0, 2, w - 16, h - 10, [text(label, size, WHITE, bold=True), outline(edge)])])


def debug_menu():
    bar = node("Bar", 0, 0, 720, 560, children=[
        node("Back", 0, 25, 720, 480, [look("panel", raycast=True)]),
        node("Header", 0, 255, 380, 70, [look("header")], children=[
            node("Text", 0, 2, 360, 60, [text("调试菜单", 34, WHITE, bold=True), outline(TOMATO_DARK)])]),
        menu_button("btn_Close", 325, 255, "×", "button_red", TOMATO_DARK, "OnCloseClick", w=64, h=64, size=38),
        menu_button("btn_LevelDebuger", -165, 140, "关卡跳转", "button_green", MINT_DARK, "OnLevelDebugerClick"),
        menu_button("btn_ConfigEdit", 165, 140, "关卡配置", "button_green", MINT_DARK, "OnConfigEditClick"),
        menu_button("btn_FoodMechineEdit", -165, 45, "食材厨具等级", "button_blue", "#2f7fc0", "OnFoodMechineEditClick"),
        menu_button("btn_AccountEditor", 165, 45, "账号编辑", "button_blue", "#2f7fc0", "OnAccountEditorClick"),
        menu_button("btn_Nortification", 0, -50, "通知测试", "button_orange", "#d4701c", "OnNortificationClick"),
        node("tog_Info", 0, -160, 420, 80, [look("card", raycast=True), {"component": "Toggle", "graphic": "@./Box/Check"}], children=[
            node("Box", -170, 0, 54, 54, [look("bar_back")], children=[node("Check", 0, 0, 42, 42, [look("badge_green")])]),
            node("Label", 30, 0, 320, 60, [text("显示调试信息", 28, INK, bold=True)]),
        ]),
    ])
    return stretch("DebugMenu", [img(None, "#1a0f0a99", raycast=True),
                                 {"component": "DebugMenu", "tog_Info": "@/Bar/tog_Info"}], children=[bar])


def info_text():
    # The overlay draws itself above the canvases; the template only carries its text and group.
    return {"name": "InfoText", "components": [{"component": "Canvas", "sortingOrder": 1100}, {"component": "InfoText"}],
            "children": [stretch("Group", [{"component": "CanvasGroup", "blocksRaycasts": False}], children=[
                node("Text", 0, 0, 10, 10, [text("", 20, WHITE)])])]}


def coins_popup():
    rows = [("text_Level1", "食材等级1金币："), ("text_Level2", "食材等级2金币："), ("text_Level3", "食材等级3金币："),
            ("text_FoodCoins", "实际食材金币："), ("text_ComboCoins", "Combo金币："), ("text_TotalCoins", "总金币："),
            ("text_ServeredCus", "服务人数："), ("text_CurrCoins", "当前金币：")]
    lines = [node(name, 0, 170 - 52 * i, 520, 48, [text(label + "0", 28, INK, bold=True, align="MiddleLeft")])
             for i, (name, label) in enumerate(rows)]
    page = {"component": "DebugCoinsPage"}
    page.update({name: "@/Bar/" + name for name, _ in rows})
    return stretch("DebugCoinsPopup", [img(None, "#1a0f0a99", raycast=True), page], children=[
        node("Bar", 0, -40, 620, 560, [look("panel")], children=[
            node("Header", 0, 262, 380, 70, [look("header")], children=[
                node("Text", 0, 2, 360, 60, [text("金币统计", 32, WHITE, bold=True), outline(TOMATO_DARK)])]),
            *lines,
            node("Hint", 0, -240, 520, 40, [text("点击任意处关闭", 22, INK_SOFT)]),
        ])])


# ---------------------------------------------------------------- save editors

ACCOUNT_FIELDS = [("input_Diamond", "钻石"), ("input_Coin", "金币"), ("input_UltraCook", "超级厨具"), ("input_DoublePrice", "双倍价格"),
                  ("input_InstantCook", "瞬间烹饪"), ("input_ComboTwist", "连击"), ("input_AutoFeed", "自动上菜"),
                  ("input_MoreCustomer", "更多顾客"), ("input_MoreTime", "更多时间"), ("input_ExtraChance", "额外机会"),
                  ("input_Candy", "魔法糖果"), ("input_Cake", "魔法蛋糕")]


def number_field(name, x, y, label):
    return node(name + "Row", x, y, 320, 60, children=[
        node("Label", -95, 0, 130, 50, [text(label, 24, INK, bold=True, align="MiddleRight")]),
        node(name, 70, 0, 170, 52, [look("card", raycast=True), {"component": "InputField", "textComponent": "@./Text",
                                                                  "placeholder": "@./Placeholder", "characterLimit": 11}], children=[
            node("Text", 0, 0, 150, 44, [text("0", 24, INK, align="MiddleLeft")]),
            node("Placeholder", 0, 0, 150, 44, [text("0", 24, INK_SOFT, align="MiddleLeft")])])])


def account_editor():
    rows = [number_field(name, -180 if i % 2 == 0 else 180, 160 - 66 * (i // 2), label) for i, (name, label) in enumerate(ACCOUNT_FIELDS)]
    editor = {"component": "AccountEditor"}
    editor.update({name: "@/Bar/%sRow/%s" % (name, name) for name, _ in ACCOUNT_FIELDS})
    return stretch("AccountEditor", [img(None, "#1a0f0a99", raycast=True), editor], children=[
        node("Bar", 0, -20, 760, 560, [look("panel")], children=[
            node("Header", 0, 262, 380, 70, [look("header")], children=[
                node("Text", 0, 2, 360, 60, [text("账号编辑", 32, WHITE, bold=True), outline(TOMATO_DARK)])]),
            node("btn_Close", 350, 262, 64, 64, [look("button_red", raycast=True), {"component": "Button", "onClick": [
                {"target": "@/", "method": "AccountEditor.OnCloseClick"}]}], children=[
                node("Text", 0, 2, 56, 56, [text("×", 38, WHITE, bold=True), outline(TOMATO_DARK)])]),
            *rows,
            node("Hint", 0, -240, 680, 40, [text("输入后回车保存；负数和非数字不会保存", 22, INK_SOFT)]),
        ])])


save(RESOURCES, "AccountEditor.template.json", account_editor())
save(RESOURCES, "DebugMenu.template.json", debug_menu())
save(RESOURCES, "InfoText.template.json", info_text())
save(RESOURCES, "DebugCoinsPopup.template.json", coins_popup())

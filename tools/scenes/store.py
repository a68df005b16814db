"""The settings popup and its side popups on the shared popup frame: settings, rating and the erase-progress
confirmation (the discard mode lives with the shop's popups)."""
from lib import *  # noqa: F401,F403
from levelflow import button, frame


def switch_row(name, y, icon, label):
    """A row whose toggle shows a green "on" pill over a grey "off" one."""
    return node(name, 0, y, 520, 78, [look("pill", CREAM_DEEP, raycast=True),
                                      {"component": "Toggle", "graphic": f"@/bar/{name}/Switch/On"}], children=[
        node("Icon", -212, 0, 56, 56, [img(icon, preserveAspect=True)]),
        node("Text", -40, 2, 260, 56, [text(label, 30, WOOD_DARK, bold=True, align="MiddleLeft")]),
        node("Switch", 180, 0, 120, 54, [look("pill", "#b9aa98")], children=[
            node("Off", 0, 2, 110, 46, [text("关", 26, WHITE, bold=True)]),
            node("On", 0, 0, 120, 54, [look("pill", MINT_DARK)], children=[
                node("Text", 0, 2, 110, 46, [text("开", 26, WHITE, bold=True)])])])])


def call(method):
    return {"target": "@/", "method": method}


def icon_button(name, x, y, icon, label, style, edge, method=None):
    comps = [look(style, raycast=True), {"component": "Button", "onClick": [call(method)] if method else []}]
    return node(name, x, y, 160, 150, comps, children=[
        node("Icon", 0, 22, 72, 72, [img(icon, preserveAspect=True)]),
        node("Text", 0, -42, 150, 40, [text(label, 22, WHITE, bold=True), outline(edge)])])


def setting_popup():
    content = [
        switch_row("tog_Music", 196, "common/musical_note", "音乐"),
        switch_row("tog_Effect", 110, "common/speaker_high_volume", "音效"),
        switch_row("tog_Vibrate", 24, "common/mobile_phone", "震动"),
        node("Buttons", 0, -116, 720, 160, children=[
            icon_button("btn_DiscardMode", -270, 0, "common/victory_hand", "丢弃方式", "button_orange", "#d4701c"),
            icon_button("btn_DeleteAccount", -90, 0, "common/bust_in_silhouette", "账号中心", "button_blue", "#2c6db0"),
            icon_button("btn_CdkeyCenter", 90, 0, "common/ticket", "兑换码", "button_green", MINT_DARK),
            icon_button("btn_Privacy", 270, 0, "common/memo", "隐私政策", "button_blue", "#2c6db0", "SettingPopup.OnShowPrivacy"),
        ]),
        button("btn_ResetProgress", 0, 40, 300, 66, "button_red", "删除游戏进度", TOMATO_DARK, size=26, anchor=(0.5, 0)),
    ]
    return frame("SettingPopup", {
        "tog_Music": "@/bar/tog_Music", "tog_Effect": "@/bar/tog_Effect", "tog_Vibrate": "@/bar/tog_Vibrate",
        "btn_DiscardMode": "@/bar/Buttons/btn_DiscardMode", "btn_DeleteAccount": "@/bar/Buttons/btn_DeleteAccount",
        "btn_CdkeyCenter": "@/bar/Buttons/btn_CdkeyCenter", "btn_ResetProgress": "@/bar/btn_ResetProgress",
        "discardImg": ["common/victory_hand", "common/ok_hand"]}, "设置", 780, 640, content)


def rate_popup():
    stars = [node(f"Star{i}", -120 + i * 60, 0, 56, 56, [img("common/star", preserveAspect=True)]) for i in range(5)]
    content = [
        node("Face", 0, 110, 110, 110, [img("common/star_struck", preserveAspect=True)]),
        node("Stars", 0, 20, 320, 60, children=stars),
        node("Text", 0, -50, 540, 70, [text("喜欢这个游戏吗？给我们打个分吧！", 28, INK, bold=True)]),
        button("btn_Cancel", -140, 74, 230, 86, "button_orange", "以后再说", "#d4701c", size=28, anchor=(0.5, 0)),
        button("btn_Rate", 140, 74, 230, 86, "button_green", "去评分", MINT_DARK, anchor=(0.5, 0)),
    ]
    return frame("RatePopup", {"btn_Cancel": "@/bar/btn_Cancel", "btn_Rate": "@/bar/btn_Rate"}, "评分", 600, 440, content,
                 close=False, more=[auto_next("@/bar/btn_Cancel")])


def delete_account_popup():
    field = node("input_Confirm", 0, -30, 360, 70, [look("pill", WHITE, raycast=True), {
        "component": "InputField", "textComponent": "@/bar/input_Confirm/Text", "placeholder": "@/bar/input_Confirm/Hint",
        "characterLimit": 12}], children=[
        node("Hint", 0, 2, 330, 56, [text("请输入确认数字", 26, "#b9aa98", bold=True)]),
        node("Text", 0, 2, 330, 56, [text("", 30, WOOD_DARK, bold=True)])])
    content = [
        node("Warn", 0, 140, 90, 90, [img("common/warning", preserveAspect=True)]),
        node("Text", 0, 50, 600, 96, [text("删除后全部游戏进度将被清除，已购买的内容（去广告、VIP、通行证等）也会一并清除，且无法恢复。", 24, INK, bold=True)]),
        field,
        node("btn_Delete", 0, 60, 260, 84, [look("button_red", raycast=True), {
            "component": "Button", "onClick": [call("DeleteAccountPopup.OnDeleteClick")]}], anchor=(0.5, 0), children=[
            node("Text", 0, 4, 236, 64, [text("确认删除", 32, WHITE, bold=True), outline(TOMATO_DARK)])]),
    ]
    return frame("DeleteAccountPopup", {"input_Confirm": "@/bar/input_Confirm"}, "删除游戏进度", 660, 460, content)


save(POPUPS, "SettingPopup.template.json", setting_popup())
save(POPUPS, "RatePopup.template.json", rate_popup())
save(POPUPS, "DeleteAccountPopup.template.json", delete_account_popup())

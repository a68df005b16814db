"""The win streak's popups on the shared popup frame: introduction, milestone, end-now question, final reward,
the lost streak and the warning a level shows before giving up a running streak."""
from lib import *  # noqa: F401,F403
from levelflow import button, frame


def progress_bar(y, field):
    return node("Back", 0, y, 420, 38, [look("bar_back")], children=[
        node(field, 0, 0, 408, 28, [look("bar_orange", type="Filled", fillMethod="Horizontal", fillAmount=0.3)]),
        node("text_CurrentCount", 0, 1, 200, 34, [text("0", 24, WHITE, bold=True), outline(WOOD_DARK)])])


def streak_challenge_popup():
    content = [
        node("Fire", 0, 130, 100, 100, [img("common/fire")]),
        node("Text", 0, 56, 560, 44, [text("连续获胜17关，赢取丰厚奖励！", 26, INK, bold=True)]),
        node("Timer", 0, 8, 260, 46, [look("pill", CREAM_DEEP)], children=[
            node("Icon", -100, 0, 38, 38, [img("common/alarm_clock", preserveAspect=True)]),
            node("text_Timer", 16, 2, 200, 40, [text("66:00:00", 26, WOOD_DARK, bold=True)])]),
        progress_bar(-50, "fill"),
        button("btn_Play", 0, 60, 260, 86, "button_green", "开始挑战", MINT_DARK, anchor=(0.5, 0)),
    ]
    return frame("StreakChallengePopup", {"text_Timer": "@/bar/Timer/text_Timer", "text_CurrentCount": "@/bar/Back/text_CurrentCount",
                                          "fill": "@/bar/Back/fill", "btn_Play": "@/bar/btn_Play"}, "连胜挑战", 620, 460, content)


def streak_reward_popup():
    content = [
        node("icon", 0, 100, 120, 120, [img("common/glowing_star", preserveAspect=True)]),
        node("Text", 0, 4, 560, 70, [text("达成连胜目标！现在领取奖励并结束挑战，还是继续冲击更高奖励？", 24, INK, bold=True)]),
        button("btn_End", -140, 60, 240, 86, "button_orange", "领奖并结束", "#d4701c", size=26, anchor=(0.5, 0)),
        button("btn_Keep", 140, 60, 240, 86, "button_green", "继续挑战", MINT_DARK, size=28, anchor=(0.5, 0)),
    ]
    return frame("StreakRewardPopup", {"btn_End": "@/bar/btn_End", "btn_Keep": "@/bar/btn_Keep", "icon": "@/bar/icon",
                                       "IconsSprites": ["common/sports_medal", "common/trophy"]}, "连胜奖励", 620, 420, content, close=False)


def streak_tip_popup():
    content = [
        node("Text", 0, 40, 540, 90, [text("结束后将无法继续挑战，确定现在领取奖励吗？", 26, INK, bold=True)]),
        button("btn_Back", -140, 60, 230, 86, "button_orange", "领奖结束", "#d4701c", size=28, anchor=(0.5, 0)),
        button("btn_Continue", 140, 60, 230, 86, "button_green", "继续挑战", MINT_DARK, size=28, anchor=(0.5, 0)),
    ]
    return frame("StreakTipPopup", {"btn_Back": "@/bar/btn_Back", "btn_Continue": "@/bar/btn_Continue"}, "提示", 580, 340, content,
                 close=False)


def streak_last_reward_popup():
    content = [
        node("Trophy", 0, 100, 130, 130, [img("common/trophy", preserveAspect=True)]),
        node("Text", 0, 2, 540, 60, [text("恭喜完成17连胜！", 30, INK, bold=True)]),
        button("btn_Claim", 0, 60, 260, 86, "button_green", "领取", MINT_DARK, anchor=(0.5, 0)),
    ]
    return frame("StreakLastRewardPopup", {"btn_Claim": "@/bar/btn_Claim"}, "连胜大奖", 600, 420, content, close=False)


def streak_stop_popup():
    content = [
        node("Heart", 0, 100, 110, 110, [img("common/broken_heart", preserveAspect=True)]),
        node("Text", 0, 8, 540, 70, [text("连胜已中断，胜场从零开始，挑战时间照常计算。", 26, INK, bold=True)]),
        button("btn_StartOver", 0, 60, 260, 86, "button_green", "重新开始", MINT_DARK, anchor=(0.5, 0)),
    ]
    return frame("StreakStopPopup", {"btn_StartOver": "@/bar/btn_StartOver"}, "连胜中断", 600, 420, content)


def streak_cut_popup():
    slider = node("_Slider", 0, 0, 408, 28, [look("bar_orange", type="Filled", fillMethod="Horizontal", fillAmount=0.3)])
    slider["components"].append({"component": "MySlider", "_FillImage": "@/bar/Back/_Slider"})
    content = [
        node("Fire", 0, 100, 100, 100, [img("common/fire")]),
        node("Back", 0, 20, 420, 38, [look("bar_back")], children=[
            slider,
            node("text_Current", 0, 1, 200, 34, [text("0", 24, WHITE, bold=True), outline(WOOD_DARK)])]),
        node("Text", 0, -50, 560, 70, [text("现在退出，连胜将会清零！", 28, INK, bold=True)]),
        button("btn_Quit", -140, 74, 230, 86, "button_red", "退出", TOMATO_DARK, anchor=(0.5, 0)),
        button("btn_Keep", 140, 74, 230, 86, "button_green", "继续游戏", MINT_DARK, size=28, anchor=(0.5, 0)),
    ]
    return frame("StreakCutPopup", {"_Slider": "@/bar/Back/_Slider", "text_Current": "@/bar/Back/text_Current",
                                    "btn_Quit": "@/bar/btn_Quit", "btn_Keep": "@/bar/btn_Keep"}, "连胜中断", 600, 400, content)


def with_auto_next(template, button):
    template["components"].append(auto_next(button))
    return template


save(POPUPS, "StreakChallengePopup.template.json", with_auto_next(streak_challenge_popup(), "@/bar/btn_Play"))
save(POPUPS, "StreakRewardPopup.template.json", with_auto_next(streak_reward_popup(), "@/bar/btn_Keep"))
save(POPUPS, "StreakTipPopup.template.json", with_auto_next(streak_tip_popup(), "@/bar/btn_Continue"))
save(POPUPS, "StreakLastRewardPopup.template.json", with_auto_next(streak_last_reward_popup(), "@/bar/btn_Claim"))
save(POPUPS, "StreakStopPopup.template.json", with_auto_next(streak_stop_popup(), "@/bar/btn_Close"))
save(POPUPS, "StreakCutPopup.template.json", with_auto_next(streak_cut_popup(), "@/bar/btn_Quit"))

"""The daily tasks' popups on the shared popup frame: the task of the day with its key progress, and the refresh
sold for gems or an advertisement."""
from lib import *  # noqa: F401,F403
from levelflow import button, frame


def fill_bar(name, y, w, field, fill, children=()):
    return node(name, 0, y, w, 30, [look("bar_back")], children=[
        node(field, 0, 0, w - 10, 20, [look("bar_orange", type="Filled", fillMethod="Horizontal", fillAmount=fill)]), *children])


def daily_task_popup():
    task = node("taskBar", 0, 40, 540, 170, [look("pill", CREAM_DEEP)], children=[
        node("golasIcon", -196, 6, 96, 96, [img("common/bust_in_silhouette", preserveAspect=True)], scale=0.8),
        node("text_GolasTxt", 30, 46, 330, 40, [text("服务30位顾客", 26, INK, bold=True, align="MiddleLeft")]),
        node("text_GolasProgress", -44, 2, 180, 34, [text("0/30", 24, WOOD_DARK, bold=True, align="MiddleLeft")]),
        node("Reward", 120, 4, 150, 50, [look("pill", WHITE)], children=[
            node("rewardIcon", -42, 0, 44, 44, [img("rewardicons/Diamond", preserveAspect=True)]),
            node("text_Count", 22, 1, 90, 40, [text("x5", 26, WOOD_DARK, bold=True)])]),
        button("btn_Goto", 0, -52, 150, 56, "button_orange", "前往", "#d4701c", size=24),
        button("btn_Refresh", 170, -52, 150, 56, "button_green", "刷新", MINT_DARK, size=24,
               children=[node("Icon", -50, 4, 32, 32, [img("common/counterclockwise_arrows_button", preserveAspect=True)])]),
    ])
    content = [
        node("Timer", 0, 190, 230, 44, [look("pill", CREAM_DEEP)], children=[
            node("Icon", -88, 0, 34, 34, [img("common/alarm_clock", preserveAspect=True)]),
            node("text_Timer", 14, 2, 170, 38, [text("12h 30m", 24, WOOD_DARK, bold=True)])]),
        node("Steps", 0, 146, 540, 30, children=[
            node("Label", -190, 0, 160, 30, [text("今日进度", 22, INK_SOFT, bold=True, align="MiddleLeft")]),
            node("Bar", 70, 0, 340, 26, [look("bar_back")], children=[
                node("golasFill", 0, 0, 330, 18, [look("bar_green", type="Filled", fillMethod="Horizontal", fillAmount=0.33)])])]),
        task,
        node("completeTxt", 0, 40, 540, 90, [text("今天的任务都完成了，明天再来吧！", 28, MINT_DARK, bold=True)], active=False),
        node("Keys", 0, -96, 540, 90, children=[
            node("Key", -236, -10, 50, 50, [img("common/key", preserveAspect=True)]),
            node("text_Intro", 20, 22, 480, 32, [text("收集12把钥匙来解锁礼包", 22, INK_SOFT, bold=True)]),
            node("Bar", 20, -16, 420, 30, [look("bar_back")], children=[
                node("keyFill", 0, 0, 410, 20, [look("bar_orange", type="Filled", fillMethod="Horizontal", fillAmount=0.2)]),
                node("keyProgress", 0, 1, 200, 28, [text("3/15", 22, WHITE, bold=True), outline(WOOD_DARK)])])]),
        button("btn_Reward", 0, 56, 260, 84, "button_green", "跳转", MINT_DARK, anchor=(0.5, 0)),
    ]
    fields = {f: f"@/bar/{p}" for f, p in {
        "btn_Goto": "taskBar/btn_Goto", "btn_Reward": "btn_Reward", "keyFill": "Keys/Bar/keyFill", "keyProgress": "Keys/Bar/keyProgress",
        "text_Timer": "Timer/text_Timer", "golasIcon": "taskBar/golasIcon", "text_GolasTxt": "taskBar/text_GolasTxt",
        "text_GolasProgress": "taskBar/text_GolasProgress", "rewardIcon": "taskBar/Reward/rewardIcon", "btn_Refresh": "taskBar/btn_Refresh",
        "golasFill": "Steps/Bar/golasFill", "taskBar": "taskBar", "completeTxt": "completeTxt", "text_Count": "taskBar/Reward/text_Count",
        "text_Intro": "Keys/text_Intro"}.items()}
    return frame("DailyTaskPopup", fields, "每日任务", 640, 560, content, more=[auto_next("@/bar/btn_Close")])


def buy_refresh_popup():
    content = [
        node("Icon", 0, 70, 110, 110, [img("common/counterclockwise_arrows_button", preserveAspect=True)]),
        node("Text", 0, -6, 460, 60, [text("换一个任务？当前任务的进度将清零。", 24, INK, bold=True)]),
        button("btn_Free", -120, 56, 210, 80, "button_orange", "免费", "#d4701c", size=28, anchor=(0.5, 0),
               children=[node("Play", -70, 4, 40, 40, [img("common/play_button")])]),
        button("btn_Buy", 120, 56, 210, 80, "button_green", "5", MINT_DARK, size=30, anchor=(0.5, 0),
               children=[node("Gem", -50, 4, 40, 40, [img("common/gem_stone", preserveAspect=True)])]),
    ]
    return frame("BuyRefreshPopup", {"btn_Free": "@/bar/btn_Free", "btn_Buy": "@/bar/btn_Buy"}, "刷新任务", 540, 380, content,
                 more=[auto_next("@/bar/btn_Close")])


save(POPUPS, "DailyTaskPopup.template.json", daily_task_popup())
save(POPUPS, "BuyRefreshPopup.template.json", buy_refresh_popup())

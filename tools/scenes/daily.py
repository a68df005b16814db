"""The daily events' popups on the shared popup frame: the seven-day sign-in, the silver chest, the returning
player's greeting and the dinner peak. The silver chest and the greeting have no close button: the entry queue
goes on from their claim."""
from lib import *  # noqa: F401,F403
from levelflow import button, frame

DAY_REWARDS = [("InifLife", "30分钟"), ("Coin", "200"), ("NEW_YEAR_CANDY", "10"), ("Diamond", "10"),
               ("NEW_YEAR_CANDY", "20"), ("AutoFeed", "1"), ("Diamond", "50")]


def day_item(i, x, y, w=150, h=170):
    icon, amount = DAY_REWARDS[i]
    path = f"@/bar/_dayItems/Day{i + 1}"
    return node(f"Day{i + 1}", x, y, w, h, [look("card"), {
        "component": "DayItem", "text_Day": path + "/text_Day", "todayTxt": path + "/todayTxt", "mask": path + "/mask",
        "unrewardSp": "look/card", "rewardedSp": "look/panel_inner", "currentSp": "look/card",
        "rotate": path + "/rotate", "iconTrans": path + "/Icon", "itemImg": path}], children=[
        node("rotate", 0, 10, w + 10, w + 10, [img("popupart/sunburst", "#ffd75a99"), {"component": "SelfRotata", "rotateSpeed": 0.1}],
             active=False),
        node("text_Day", 0, h / 2 - 22, w - 10, 34, [text("第1天", 24, WOOD_DARK, bold=True)]),
        node("todayTxt", 0, h / 2 - 22, w - 10, 34, [look("pill", TOMATO)], active=False, children=[
            node("Text", 0, 1, w - 20, 30, [text("今天", 22, WHITE, bold=True)])]),
        node("Icon", 0, 4, 80, 80, [img("rewardicons/" + icon, preserveAspect=True)]),
        node("Amount", 0, -h / 2 + 24, w - 10, 34, [text(amount, 24, WOOD_DARK, bold=True), outline(WHITE)]),
        node("mask", 0, 0, w, h, [look("card", "#00000060")], active=False, children=[
            node("Tick", 0, 0, 70, 70, [img("common/check_mark_button")])]),
    ])


def spark(name, x, y, sprite, count, size):
    return node(name, x, y, 10, 10, [{"component": "ParticleEmitter"},
                                     {"component": "Burst", "sprite": sprite, "count": count, "size": size, "speed": 300,
                                      "lifetime": 1.2}])


def daily_popup():
    cells = [day_item(i, -247.5 + i * 165, 90) for i in range(4)] + [day_item(i, -165 + (i - 4) * 165, -95) for i in range(4, 7)]
    content = [node("_dayItems", 0, 0, 10, 10, children=cells),
               # Sparks bursting over the calendar, each a one-shot effect the claim restarts.
               node("fireworks", 0, 40, 10, 10, active=False, children=[
                   spark("Left", -230, 90, "common/glowing_star", 16, 36), spark("Right", 230, 90, "common/sparkles", 16, 40),
                   spark("Middle", 0, -30, "common/sparkles", 26, 48)]),
               button("btn_Claim", 0, 40, 260, 80, "button_green", "领取", MINT_DARK, anchor=(0.5, 0))]
    fields = {"btn_Claim": "@/bar/btn_Claim", "fireworks": "@/bar/fireworks",
              "_dayItems": [f"@/bar/_dayItems/Day{i + 1}" for i in range(7)]}
    return frame("DailyPopup", fields, "七日签到", 760, 560, content, more=[auto_next("@/bar/btn_Close")])


def silver_popup():
    content = [node("light", 0, 40, 360, 360, [img("popupart/sunburst", "#e8eef888"), {"component": "SelfRotata", "rotateSpeed": 0.1}]),
               node("Chest", 0, 50, 170, 170, [img("common/package")], children=[
                   node("Shine", 60, 60, 60, 60, [img("common/sparkles")])]),
               node("Tip", 0, -70, 520, 40, [text("你服务了带银宝箱的顾客，打开看看吧！", 24, INK_SOFT, bold=True)]),
               button("btn_Claim", 0, 60, 260, 86, "button_green", "打开", MINT_DARK, anchor=(0.5, 0))]
    return frame("SurpriseSliverPopup", {"light": "@/bar/light", "btn_Claim": "@/bar/btn_Claim"}, "银宝箱", 600, 440, content,
                 close=False, more=[auto_next("@/bar/btn_Claim")])


def return_popup():
    content = [node("Glow", 0, 50, 300, 300, [img("popupart/sunburst", "#ffe27a88"), {"component": "SelfRotata", "rotateSpeed": 0.1}]),
               node("rewardIcon", 0, 50, 128, 128, [img("common/wrapped_gift", preserveAspect=True)]),
               node("Tip", 0, -70, 540, 40, [text("欢迎回来！这是送给你的礼物", 26, WOOD_DARK, bold=True)]),
               button("btn_Claim", 0, 60, 260, 86, "button_green", "领取", MINT_DARK, anchor=(0.5, 0))]
    return frame("ReturnRewardPopup", {"btn_Claim": "@/bar/btn_Claim", "rewardIcon": "@/bar/rewardIcon",
                                       "rewardSps": ["common/wrapped_gift", "common/gem_stone", "common/stopwatch", "common/trophy"]},
                 "欢迎回来", 600, 440, content, close=False, more=[auto_next("@/bar/btn_Claim")])


def pack(i, x, picture, goal):
    n = i + 1
    return node(f"Pack{n}", x, -40, 200, 200, [look("card")], children=[
        node(f"pack{n}", 0, 20, 110, 110, [img("common/" + picture, preserveAspect=True)]),
        node("Goal", 0, -58, 180, 34, [text(f"{goal}道菜", 22, WOOD_DARK, bold=True)]),
        button(f"btn_Pack{n}", 0, 20, 150, 60, "button_orange", "领取", "#d4701c", size=26)])


def dinner_peak_popup():
    slider = node("_Slider", 0, 90, 600, 34, [look("bar_back")], children=[
        node("fill", 0, 0, 588, 24, [look("bar_orange", type="Filled", fillMethod="Horizontal", fillAmount=0.0)]),
        node("handle", 0, 0, 40, 40, [img("common/fork_and_knife_with_plate", preserveAspect=True)], anchor=(0, 0.5))])
    slider["components"].append({"component": "MySlider", "_FillImage": "@/bar/_Slider/fill", "handle": "@/bar/_Slider/handle"})
    content = [timer_row(), node("Count", -50, 136, 140, 40, [text("已上菜", 24, INK_SOFT, bold=True, align="MiddleRight")], children=[
                   node("text_Num", 160, 0, 160, 40, [text("0", 30, "#2c7dc2", bold=True, align="MiddleLeft")])]),
               slider,
               pack(0, -220, "wrapped_gift", 500), pack(1, 0, "package", 1500), pack(2, 220, "money_bag", 3000),
               button("btn_Play", 0, 40, 240, 80, "button_green", "去上菜", MINT_DARK, anchor=(0.5, 0))]
    fields = {"text_Timer": "@/bar/Timer/text_Timer", "btn_Play": "@/bar/btn_Play", "_Slider": "@/bar/_Slider",
              "text_Num": "@/bar/Count/text_Num", "rewardedSps": ["common/check_mark_button"] * 3}
    for n in (1, 2, 3):
        fields[f"pack{n}"] = f"@/bar/Pack{n}/pack{n}"
        fields[f"btn_Pack{n}"] = f"@/bar/Pack{n}/btn_Pack{n}"
    return frame("DinnerPeakPopup", fields, "晚餐高峰", 760, 560, content, more=[auto_next("@/bar/btn_Close")])


def timer_row():
    return node("Timer", 0, 190, 250, 46, [look("pill", CREAM_DEEP)], children=[
        node("Icon", -96, 0, 38, 38, [img("common/alarm_clock", preserveAspect=True)]),
        node("text_Timer", 16, 2, 190, 40, [text("48:00:00", 26, WOOD_DARK, bold=True)])])


save(POPUPS, "DailyPopup.template.json", daily_popup())
save(POPUPS, "SurpriseSliverPopup.template.json", silver_popup())
save(POPUPS, "ReturnRewardPopup.template.json", return_popup())
save(POPUPS, "DinnerPeakPopup.template.json", dinner_peak_popup())


# ---------------------------------------------------------------- activity points

CHEST_MARKS = [0, 0.2, 0.4, 0.6, 0.8, 1.0]


def chest(i, bar_width):
    x = -bar_width / 2 + CHEST_MARKS[i + 1] * bar_width
    icon = "common/package" if i < 4 else "common/wrapped_gift"
    return node(f"Chest{i + 1}", x, 0, 76, 76, [img(icon, raycast=True),
                                                 {"component": "Button", "onClick": [
                                                     {"target": "@/", "method": "DailyIntegralPopup.OnGetReward", "argument": i}]}],
                children=[
                    node("Effect", 0, 0, 120, 120, [img("popupart/glow_ring", "#ffd75acc"), {"component": "SelfRotata", "rotateSpeed": 0.1}]),
                    node("Tick", 22, -22, 40, 40, [img("common/check_mark_button")], active=False),
                    node("Points", 0, -56, 80, 28, [text(str(30 * (i + 1)), 20, WOOD_DARK, bold=True)])])


def daily_integral_popup():
    bar_w = 520
    chests = [chest(i, bar_w) for i in range(5)]
    today = node("Today", 0, 80, 700, 170, children=[
        node("Ring", -290, 0, 120, 120, [img("look/disc", CREAM_DEEP)], children=[
            node("todayFill", 0, 0, 120, 120, [img("look/disc", "#f4a13b", type="Filled", fillMethod="Radial360", fillAmount=0.3)]),
            node("Inner", 0, 0, 92, 92, [img("look/disc", WHITE)], children=[
                node("Caption", 0, 18, 90, 26, [text("今日", 20, INK_SOFT, bold=True)]),
                node("text_Daily", 0, -10, 90, 30, [text("0/150", 22, WOOD_DARK, bold=True)])])]),
        node("Bar", 70, 10, bar_w, 26, [look("bar_back")], children=[
            node("rewardFill", 0, 0, bar_w - 12, 16, [look("bar_orange", type="Filled", fillMethod="Horizontal", fillAmount=0.3)]),
            *chests])])
    week = node("Week", 0, -100, 700, 150, [look("pill", CREAM_DEEP)], children=[
        node("Caption", -230, 40, 200, 30, [text("本周活跃", 22, INK_SOFT, bold=True)]),
        node("Back", -90, 0, 420, 30, [look("bar_back")], children=[
            node("weekFill", 0, 0, 408, 20, [look("bar_orange", type="Filled", fillMethod="Horizontal", fillAmount=0.3)]),
            node("text_Week", 0, 1, 200, 28, [text("0/600", 20, WHITE, bold=True), outline(WOOD_DARK)])]),
        node("Gem", 180, 36, 44, 44, [img("rewardicons/Diamond", preserveAspect=True)], children=[
            node("Num", 48, 0, 70, 36, [text("188", 24, "#2c7dc2", bold=True, align="MiddleLeft")])]),
        button("btn_Reward", 230, -20, 160, 64, "button_green", "前往", MINT_DARK, size=26)])
    help_bar = node("helpBar", 0, 0, 640, 360, [look("panel", raycast=True)], active=False, children=[
        node("Text", 0, 30, 560, 220, [text("过关、观看视频和使用道具都能获得活跃度。\n每天30点活跃度开启一个宝箱，\n一周累计600点可领取188钻石。",
                                            24, INK, bold=True)]),
        button("btn_CloseHelp", 0, -130, 200, 64, "button_orange", "知道了", "#d4701c", size=26)])
    help_bar["children"][1]["components"][1]["onClick"] = [{"target": "@/", "method": "DailyIntegralPopup.OnCloseHelp"}]
    content = [today, week,
               node("btn_Help", -330, 196, 56, 56, [look("disc", BUTTER, raycast=True), {"component": "Button"}], children=[
                   node("Text", 0, 2, 50, 50, [text("?", 32, WOOD_DARK, bold=True)])]),
               help_bar]
    fields = {"progressPoint": CHEST_MARKS,
              "checks": [f"@/bar/Today/Bar/Chest{i + 1}/Tick" for i in range(5)],
              "points": [f"@/bar/Today/Bar/Chest{i + 1}/Points" for i in range(5)],
              "itemEffects": [f"@/bar/Today/Bar/Chest{i + 1}/Effect" for i in range(5)],
              "rewardFill": "@/bar/Today/Bar/rewardFill", "todayFill": "@/bar/Today/Ring/todayFill",
              "weekFill": "@/bar/Week/Back/weekFill", "btn_Reward": "@/bar/Week/btn_Reward",
              "text_Week": "@/bar/Week/Back/text_Week", "text_Daily": "@/bar/Today/Ring/Inner/text_Daily",
              "btn_Help": "@/bar/btn_Help", "helpBar": "@/bar/helpBar"}
    return frame("DailyIntegralPopup", fields, "活跃度", 780, 500, content, more=[auto_next("@/bar/btn_Close")])


save(POPUPS, "DailyIntegralPopup.template.json", daily_integral_popup())

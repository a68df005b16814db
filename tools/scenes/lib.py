"""Shared building blocks of the template scripts: nodes, images, texts, effects, the palette and the output
folders. Each subsystem's templates live in a script of their own beside this one (levelflow.py, mainscreen.py,
shop.py, devtools.py ...); scenes.py runs them all."""
import json, os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..")
POPUPS = os.path.join(ROOT, "content", "Android", "prefabs", "popups")
SCENES = os.path.join(ROOT, "content", "Resources", "scenes")
ANIMS = os.path.join(ROOT, "content", "Android", "animations")

# The palette (src/Galley.Engine/UI/Look/Palette.cs) plus the sky and grass of the start screen.
INK, INK_SOFT, CREAM, CREAM_DEEP = "#4a3020", "#8a6a50", "#fff8ea", "#f2ddb6"
WOOD, WOOD_DARK, TOMATO, TOMATO_DARK = "#b07a4a", "#7a4e2c", "#ee6047", "#b9402d"
BUTTER, MINT_DARK, WHITE, BACKGROUND = "#ffd75a", "#2f9a5c", "#ffffff", "#f6eee0"
SKY_TOP, SKY_MID, SKY_LOW = "#5fb4ee", "#8fd0f5", "#cdeefa"
GRASS, GRASS_DARK, HILL = "#8fd46a", "#5fae4a", "#a8df7e"
WALL, WALL_DARK, FLOOR_A, FLOOR_B = "#fff1da", "#f0d6ae", "#e9c9a3", "#d9b18a"


WIDE = 2600  # wider than any window's layout width, so wide screens see no edge


def auto_next(button, stop=False):
    """The test tool's controller of a popup: during an automatic test it presses `button` (the popup's next button,
    never a paid or advertisement one) half a second after the popup opens; `stop` marks a popup that ends the test."""
    c = {"component": "PopupViewController", "btn_NextButton": button}
    if stop: c["isStopTest"] = True
    return c


def node(name, x=0, y=0, w=100, h=100, comps=(), children=(), anchor=(0.5, 0.5), pivot=(0.5, 0.5),
         active=True, scale=None, rotation=None):
    rect = {"anchorMin": list(anchor), "anchorMax": list(anchor), "pivot": list(pivot),
            "sizeDelta": [w, h], "anchoredPosition": [x, y]}
    if scale is not None: rect["scale"] = scale
    if rotation is not None: rect["rotation"] = rotation
    n = {"name": name, "rect": rect}
    if not active: n["active"] = False
    if comps: n["components"] = list(comps)
    if children: n["children"] = list(children)
    return n


def stretch(name, comps=(), children=(), inset=0):
    n = {"name": name, "rect": {"anchorMin": [0, 0], "anchorMax": [1, 1], "pivot": [0.5, 0.5],
                                "offsetMin": [inset, inset], "offsetMax": [-inset, -inset]}}
    if comps: n["components"] = list(comps)
    if children: n["children"] = list(children)
    return n


def img(sprite=None, color=None, sliced=False, raycast=False, **more):
    c = {"component": "Image", "raycastTarget": raycast}
    if sprite: c["sprite"] = sprite
    if color: c["color"] = color
    if sliced: c["type"] = "Sliced"
    if sprite and not sliced and sprite.startswith("common/"): c["preserveAspect"] = True
    c.update(more)
    return c


def look(style, color=None, **more):
    return img("look/" + style, color, sliced=True, **more)


def text(value, size, color=INK, align="MiddleCenter", bold=False, **more):
    c = {"component": "Text", "text": value, "fontSize": size, "color": color, "alignment": align, "raycastTarget": False}
    if bold: c["fontStyle"] = "Bold"
    c.update(more)
    return c


def shadow(color="#00000040", dx=0, dy=-3):
    return {"component": "Shadow", "effectColor": color, "effectDistance": [dx, dy]}


def outline(color, d=2):
    return {"component": "Outline", "effectColor": color, "effectDistance": [d, d]}


def emoji(name, x, y, size, rotation=None):
    return node(name, x, y, size, size, [img("common/" + name)], rotation=rotation)


def rect(name, x, y, w, h, color):
    return node(name, x, y, w, h, [img(None, color)])


def stripes(name, x, y, w, h, count, a, b):
    width = w / count
    return node(name, x, y, w, h, children=[
        rect(f"Stripe{i}", -w / 2 + width * (i + 0.5), 0, width + 0.5, h, a if i % 2 == 0 else b) for i in range(count)])


def checks(name, x, y, w, h, cell, a, b):
    cols, rows = int(w // cell) + 1, int(h // cell)
    cells = []
    for r in range(rows):
        for c in range(cols):
            if (r + c) % 2 == 0:
                cells.append(rect(f"Tile{r}_{c}", -w / 2 + cell * (c + 0.5), h / 2 - cell * (r + 0.5), cell, cell, b))
    return node(name, x, y, w, h, [img(None, a)], children=cells)


def mix(a, b, t):
    pa = [int(a[i:i + 2], 16) for i in (1, 3, 5)]
    pb = [int(b[i:i + 2], 16) for i in (1, 3, 5)]
    return "#" + "".join(f"{round(x + (y - x) * t):02x}" for x, y in zip(pa, pb))


def gradient(name, top, bottom, a, b, bands):
    step = (top - bottom) / bands
    return [rect(f"{name}{i}", 0, top - step * (i + 0.5), WIDE, step + 1, mix(a, b, i / (bands - 1))) for i in range(bands)]


def save(folder, name, data):
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, name), "w", encoding="utf-8", newline="\n") as f:
        json.dump(data, f, ensure_ascii=False, indent=1)
        f.write("\n")


BOOST_ICONS = {"UltraCooker": "UltraCooker", "InstantCook": "InstantCook", "DoublePrice": "DoublePrice",
               "ComboTwist": "ComboTwister", "AutoFeed": "AutoFeed", "Cake": "Cake"}


def boost_item(name, x, y, kind, on_show=None, size=104):
    """A pre-level boost toggle (BoostItem): its picture, count badge, add button, tick mark and padlock.
    on_show is the host's binding of the add button's event, e.g. {"target": "@/", "method": "PausePopup.HideSelf"}."""
    item = {"component": "BoostItem", "_boostType": kind, "icon": "@./Icon", "count": "@./count", "btn_Add": "@./btn_Add",
            "mask": "@./mask", "lockIcon": "@./lockIcon", "root": "@/"}
    if on_show: item["onShowBoost"] = [on_show]
    return node(name, x, y, size, size, [look("disc", CREAM, raycast=True), {"component": "Toggle"}, item], children=[
        node("Icon", 0, 4, size * 0.72, size * 0.72, [img("rewardicons/" + BOOST_ICONS[kind], preserveAspect=True)]),
        node("count", size * 0.32, -size * 0.34, 46, 36, [look("badge_red")], children=[
            node("Text", 0, 1, 42, 32, [text("0", 20, WHITE, bold=True)])]),
        node("btn_Add", size * 0.32, -size * 0.34, 44, 44, [look("badge_green", raycast=True), {"component": "Button"}], children=[
            node("Text", 0, 2, 40, 40, [text("+", 30, WHITE, bold=True)])]),
        node("mask", -size * 0.32, size * 0.32, 40, 40, [img("common/check_mark_button")], active=False),
        node("lockIcon", 0, 0, size * 0.6, size * 0.6, [img("common/locked")], active=False),
    ])

"""The level scene's customer side (content/Android/prefabs/level): the customer area with its customer
template, and the first restaurant's dining room behind it; every later restaurant listed in dining_rooms.json
gets the same room in its own colours (content/Android/restaurants/resN/DiningRoom), which the level shows in
place of the first (RestaurantDiningRoom). Run through scenes.py.

The row is laid out for four seated customers with three-dish orders: seats 260 apart either side of a
middle column that the combo lamps and the closing bar keep for themselves, each bubble above its
customer's head and no wider than a seat, so no bubble covers a face or another bubble."""
import json
import os

from lib import *  # noqa: F401,F403

LEVEL = os.path.join(ROOT, "content", "Android", "prefabs", "level")

SEATS = [-470, -210, 210, 470]
# The order bubble: three boxes of 72 side by side, 4 apart, inside an 8 margin; the patience bar under them.
BOX_W, BOX_H, BOX_GAP, BUBBLE_PAD = 72, 62, 4, 8
BUBBLE_H = 84
BUBBLE_Y = 50          # bubble centre above the customer's centre
CUSTOMER_W, CUSTOMER_H = 240, 190

DINER_RED, DINER_RED_DARK, DINER_MINT, DINER_MINT_DARK = "#d9503f", "#a8352a", "#a9ddd0", "#7fbfae"
CHROME, CHROME_DARK = "#e4e8eb", "#a3acb3"

# The first restaurant's dining room colours, by the names dining_rooms.json uses for a later restaurant's.
DINING = {
    "wall": "#fbf0dc", "wainscot": DINER_MINT, "wainscot_shade": DINER_MINT_DARK, "rail": CHROME, "frame": CHROME_DARK,
    "booth": DINER_RED, "booth_dark": DINER_RED_DARK, "frieze": DINER_RED, "awning": DINER_RED, "awning_stripe": WHITE,
    "menu_frame": WOOD_DARK, "menu_board": "#2f4a3f",
}
DINING_ROOMS = os.path.join(os.path.dirname(os.path.abspath(__file__)), "dining_rooms.json")


def fill(name, comps=(), children=(), lo=(0, 0), hi=(0, 0), active=True):
    n = stretch(name, comps, children)
    n["rect"]["offsetMin"] = list(lo)
    n["rect"]["offsetMax"] = list(hi)
    if not active: n["active"] = False
    return n


def customer():
    bar_w = 3 * BOX_W + 2 * BOX_GAP
    need = node("Need", 0, BUBBLE_Y, bar_w + 2 * BUBBLE_PAD, BUBBLE_H, [{"component": "CanvasGroup"}], children=[
        node("Tail", 0, -BUBBLE_H / 2 + 2, 22, 22, [img("look/box", WHITE)], rotation=[0, 0, 45]),
        fill("Background", [look("card")]),
        node("Content", 0, 9, bar_w, BOX_H, [{"component": "HorizontalLayoutGroup", "spacing": BOX_GAP,
                                             "childAlignment": "MiddleCenter", "childControlWidth": False,
                                             "childControlHeight": False, "childForceExpandWidth": False,
                                             "childForceExpandHeight": False}]),
        node("Bar", 0, -BUBBLE_H / 2 + 10, bar_w, 10, [look("bar_back")], children=[
            fill("Fill", [look("bar_green", type="Filled", fillMethod="Horizontal")], lo=[1, 1], hi=[-1, -1])]),
        node("PackParent", bar_w / 2 + 2, BUBBLE_H / 2 - 4, 34, 34),
        fill("RedMask", [look("card", "#ff3b3040")], active=False),
        # Over the bubble's lower left corner, beside the face.
        node("Combo", -bar_w / 2 - 6, -BUBBLE_H / 2 - 6, 110, 40, [
            {"component": "ClipPlayer", "animationSet": "customers/Combo"}, {"component": "CharacterFigure"}], active=False),
    ])
    children = [
        # Behind the head: the shoulders, in the customer's shirt colour (the figure's first part).
        node("Figure", 0, -42, 120, 120, [{"component": "ClipPlayer"}, {"component": "CharacterFigure"}]),
        # Large enough that the flight to the goal, which shrinks it to 0.35, still shows a heart.
        node("Heart", -62, -20, 100, 100, [img("common/red_heart")], scale=[0.45, 0.45, 1], children=[
            node("heartTrail", 0, -44, 58, 58, [img("common/sparkles")], active=False)]),
        node("Coins", 0, -30, 90, 70, [{"component": "ClipPlayer", "animationSet": "customers/CoinPile"},
                                       {"component": "CharacterFigure"}], active=False, children=[
            node("Trail", 0, -24, 40, 40, [img("common/sparkles", "#ffffffcc")], active=False)]),
        need,
    ]
    return node("Customer", 0, 20, CUSTOMER_W, CUSTOMER_H, [{
        "component": "Character", "anim": "@./Figure", "fill": "@./Need/Bar/Fill", "likeObj": "@./Heart",
        "coinAnim": "@./Coins", "need": "@./Need",
        "green_f": "look/bar_green", "yellow_f": "look/bar_orange", "red_f": "look/bar_red"}],
        anchor=(0.5, 0), pivot=(0.5, 0), active=False, children=children)


def customer_area():
    area = node("CustomerArea", 0, 620, 0, 200, [{
        "component": "CustomerMgr", "speed": 260, "characterObj": "@/Customer",
        "positions": [{"posX": x} for x in SEATS],
        "characterAnims": [f"customers/Customer{i}" for i in range(12)]}],
        anchor=(0, 0), pivot=(0.5, 1), children=[customer()])
    area["rect"]["anchorMax"] = [1, 0]
    return area


def booth(name, x, c):
    # A diner booth's back behind each seat: vinyl with buttoned tufts in a frame.
    tufts = [node(f"Tuft{i}", -72 + i * 36, 22, 8, 8, [img("look/disc", c["booth_dark"])]) for i in range(5)]
    return node(name, x, 64, 228, 132, [look("card", c["frame"])], anchor=(0.5, 0), children=[
        node("Vinyl", 0, -4, 216, 116, [look("card", c["booth"])], children=[
            node("Shine", 0, 40, 196, 16, [look("pill", "#ffffff2e")]),
            node("Seam", 0, -16, 196, 4, [img(None, c["booth_dark"] + "80")]),
        ] + tufts)])


def window(name, x, c):
    return node(name, x, 391, 240, 150, [look("card", c["frame"])], anchor=(0.5, 0), children=[
        node("Sky", 0, 0, 224, 134, [img(None, SKY_MID)], children=[
            node("Low", 0, -37, 224, 60, [img(None, SKY_LOW)]),
            node("Cloud", -40, 30, 90, 46, [img("common/cloud", "#ffffffe0")]),
            node("Cross", 0, 0, 6, 134, [img(None, c["rail"])]),
            node("Rail", 0, 0, 224, 6, [img(None, c["rail"])])]),
        node("Awning", 0, 80, 262, 34, [look("pill", c["awning"])], children=[
            stripes("Stripes", 0, 0, 240, 22, 8, c["awning"], c["awning_stripe"])])])


def menu_board(c):
    dishes = ["cooking", "bacon", "bread", "hot_beverage"]
    # The pictures are the first kitchen's until the board shows the restaurant being played (MenuBoard).
    return node("MenuBoard", 0, 391, 230, 120, [look("card", c["menu_frame"]), {"component": "MenuBoard", "dishes": [f"@./Board/{d}" for d in dishes]}],
                anchor=(0.5, 0), children=[
        node("Board", 0, 0, 214, 104, [look("card", c["menu_board"])], children=[
            node("Title", 0, 30, 200, 34, [text("菜单", 26, CREAM, bold=True)])] + [
            node(d, -72 + i * 48, -18, 42, 42, [img("common/" + d)]) for i, d in enumerate(dishes)])])


def dining_room(restaurant=0, colours=None):
    c = dict(DINING, **(colours or {}))
    # Anchored to the bottom like the kitchen; it reaches far up, so taller windows see more of the room.
    room = node("DiningRoom", 0, 404, 0, 900, [img(None, c["wall"]), {"component": "RestaurantDiningRoom", "restaurant": restaurant}],
                anchor=(0, 0), pivot=(0.5, 0), children=[
        node("Wainscot", 0, 0, WIDE, 150, [img(None, c["wainscot"])], anchor=(0.5, 0), pivot=(0.5, 0), children=[
            node("Rail", 0, 75, WIDE, 10, [img(None, c["rail"])]),
            node("Shade", 0, 68, WIDE, 4, [img(None, c["wainscot_shade"])])]),
        # Taller windows show the wall over the customers: windows and the menu, above a frieze.
        node("Frieze", 0, 226, WIDE, 12, [img(None, c["frieze"])], anchor=(0.5, 0), children=[
            node("Chrome", 0, -8, WIDE, 4, [img(None, c["frame"])])]),
        window("WindowLeft", -340, c), window("WindowRight", 340, c),
        menu_board(c),
    ] + [booth(f"Booth{i}", x, c) for i, x in enumerate(SEATS)])
    room["rect"]["anchorMax"] = [1, 0]
    return room


def later_dining_rooms():
    """Each later restaurant's colours from dining_rooms.json: {"3": {"booth": "#f7b2c8", ...}}; a colour the room
    does not know, or one not written "#rrggbb", is refused, so a misspelt key cannot keep the first room's paint."""
    with open(DINING_ROOMS, encoding="utf-8") as f:
        rooms = json.load(f)
    for key, colours in sorted(rooms.items(), key=lambda kv: int(kv[0])):
        res = int(key)
        if res < 1: raise SystemExit(f"dining_rooms.json: \"{key}\" is no later restaurant")
        for name, value in colours.items():
            if name not in DINING: raise SystemExit(f"dining_rooms.json: restaurant {res}: \"{name}\" is no dining room colour (known: {', '.join(DINING)})")
            if not (isinstance(value, str) and len(value) == 7 and value[0] == "#" and all(ch in "0123456789abcdef" for ch in value[1:])):
                raise SystemExit(f"dining_rooms.json: restaurant {res}: \"{name}\" is {value!r}, not a colour \"#rrggbb\"")
        yield res, colours


save(LEVEL, "CustomerArea.template.json", customer_area())
save(LEVEL, "DiningRoom.template.json", dining_room())
for res, colours in later_dining_rooms():
    save(os.path.join(ROOT, "content", "Android", "restaurants", f"res{res}"), "DiningRoom.template.json", dining_room(res, colours))

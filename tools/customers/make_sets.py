#!/usr/bin/env python3
"""Writes the customers' animation sets (content/Android/customers/*.json).

Each customer skin is one person picture moved through the six named clips, with a small mood face beside
the head (person pictures always smile). The coin pile and the combo burst are sets of their own.
Run from the repository root: python3 tools/customers/make_sets.py
"""
import json
import os

OUT = os.path.join("content", "Android", "customers")

PEOPLE = [
    "boy", "girl_medium", "man_beard_medium", "woman_red_hair_medium_light", "old_woman_light",
    "man_curly_hair_medium", "woman_headscarf_medium", "person_dark", "man_blond_light",
    "woman_blond_medium_light", "older_person", "man_white_hair_medium_light",
]

FACE_AT = [36, 36]   # beside the head, upper right of the figure
FACE_SCALE = 0.3
BODY_SCALE = 0.8
# The shoulders under the head (person pictures are heads): a squashed disc in the customer's shirt colour,
# moving with the head. Mostly hidden behind the counter, they make a seated figure of a floating head.
SHOULDERS_AT = [0, -56]
SHOULDERS_SCALE = [1.25, 0.8]
SHIRTS = ["#4a90d9", "#e0774a", "#5aa56a", "#9b6bc9", "#d9a63a", "#3fa7a3",
          "#d95f7a", "#6a7bd9", "#c9733f", "#4fb07d", "#8a6ad9", "#d94f4f"]


def key(t, **values):
    k = {"t": t}
    k.update(values)
    return k


def shoulders(body_keys, shirt):
    keys = []
    for k in body_keys:
        s = {"t": k["t"]}
        if "offset" in k: s["offset"] = [k["offset"][0] + SHOULDERS_AT[0], k["offset"][1] + SHOULDERS_AT[1]]
        for field in ("rotation", "ease"):
            if field in k: s[field] = k[field]
        keys.append(s)
    keys[0].update(sprite="look/disc", scale=SHOULDERS_SCALE, tint=shirt)
    keys[0].setdefault("offset", SHOULDERS_AT)
    return {"name": "shoulders", "keys": keys}


def clip(name, length, body_keys, face, face_keys=None):
    body = {"name": "body", "keys": body_keys}
    face_part = {"name": "face", "keys": face_keys or [key(0, sprite="common/" + face, offset=FACE_AT, scale=FACE_SCALE)]}
    face_part["keys"][0]["sprite"] = "common/" + face
    return {"name": name, "length": length, "parts": [shoulders(body_keys, SHIRT[0]), body, face_part]}


SHIRT = [SHIRTS[0]]


def person(sprite):
    s = "common/" + sprite
    b = BODY_SCALE
    clips = [
        # Two steps a second: a bob and a sway.
        clip("walking", 0.5, [
            key(0, sprite=s, offset=[0, 0], scale=b, rotation=-3),
            key(0.125, offset=[0, 7], rotation=0, ease="OutSine"),
            key(0.25, offset=[0, 0], rotation=3, ease="InSine"),
            key(0.375, offset=[0, 7], rotation=0, ease="OutSine"),
            key(0.5, offset=[0, 0], rotation=-3, ease="InSine")], "slightly_smiling_face"),
        # Worn out: slow, stooped steps.
        clip("walking2", 0.9, [
            key(0, sprite=s, offset=[0, -4], scale=b, rotation=-8),
            key(0.45, offset=[0, 0], rotation=-5, ease="InOutSine"),
            key(0.9, offset=[0, -4], rotation=-8, ease="InOutSine")], "face_with_steam_from_nose"),
        # Content: breathing.
        clip("idle", 1.6, [
            key(0, sprite=s, offset=[0, 0], scale=[b, b]),
            key(0.8, scale=[b * 1.02, b * 1.04], offset=[0, 2], ease="InOutSine"),
            key(1.6, scale=[b, b], offset=[0, 0], ease="InOutSine")], "grinning_face_with_smiling_eyes"),
        # Impatient: slumping, a slow tilt.
        clip("sad", 2.0, [
            key(0, sprite=s, offset=[0, -2], scale=b, rotation=0),
            key(1.0, offset=[0, -5], rotation=-4, ease="InOutSine"),
            key(2.0, offset=[0, -2], rotation=0, ease="InOutSine")], "slightly_frowning_face"),
        # Angry: a fast shake, a red flush.
        clip("angry", 0.4, [
            key(0, sprite=s, offset=[-3, 0], scale=b, tint="#ffd0d0"),
            key(0.1, offset=[3, 0]),
            key(0.2, offset=[-3, 0]),
            key(0.3, offset=[3, 0]),
            key(0.4, offset=[-3, 0])], "angry_face", [
            key(0, offset=FACE_AT, scale=FACE_SCALE * 1.1),
            key(0.2, offset=[FACE_AT[0], FACE_AT[1] + 3], scale=FACE_SCALE * 1.2),
            key(0.4, offset=FACE_AT, scale=FACE_SCALE * 1.1)]),
        # Served: hops of joy.
        clip("win", 0.6, [
            key(0, sprite=s, offset=[0, 0], scale=b),
            key(0.3, offset=[0, 20], scale=[b * 0.97, b * 1.04], ease="OutQuad"),
            key(0.6, offset=[0, 0], scale=b, ease="InQuad")], "beaming_face_with_smiling_eyes"),
    ]
    return {"clips": clips}


def coin_pile():
    clips = []
    for suffix, sprite in [("", "common/coin"), ("2", "coinicons/coin1"), ("3", "coinicons/coin2"), ("4", "coinicons/coin3")]:
        parts = []
        for i, (x, y, delay) in enumerate([(-18, 0, 0.0), (18, 0, 0.06), (0, 16, 0.12)]):
            parts.append({"name": f"coin{i}", "keys": [
                key(0, sprite=sprite, offset=[x, y - 20], scale=0.0, alpha=0),
                key(delay, scale=0.0, alpha=0),
                key(delay + 0.18, offset=[x, y + 6], scale=0.42, alpha=1, ease="OutBack"),
                key(delay + 0.3, offset=[x, y], scale=0.36, ease="InOutSine")]})
        clips.append({"name": "CoinAppear" + suffix, "length": 0.5, "parts": parts})
    return {"clips": clips}


def combo():
    clips = []
    for count in range(3, 6):
        parts = []
        for i in range(count):
            x = (i - (count - 1) / 2) * 22
            parts.append({"name": f"star{i}", "keys": [
                key(0, sprite="common/glowing_star", offset=[x, 0], scale=0.0, alpha=1),
                key(0.05 * i + 0.2, offset=[x, 14], scale=0.3, ease="OutBack"),
                key(0.9, offset=[x, 22], alpha=1),
                key(1.2, offset=[x, 30], scale=0.24, alpha=0)]})
        clips.append({"name": f"combo{count}", "length": 1.2, "parts": parts})
    return {"clips": clips}


def write(name, data):
    with open(os.path.join(OUT, name + ".json"), "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1)
        f.write("\n")


def main():
    os.makedirs(OUT, exist_ok=True)
    for i, sprite in enumerate(PEOPLE):
        SHIRT[0] = SHIRTS[i % len(SHIRTS)]
        write(f"Customer{i}", person(sprite))
    write("CoinPile", coin_pile())
    write("Combo", combo())


if __name__ == "__main__":
    main()

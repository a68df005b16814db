#!/usr/bin/python3
"""Writes pictures made from the committed emoji (content/Android/common/<name>.png): the greyed closed houses and
maps, content/Android/maps/<name>_closed.png, desaturated and lightened so a closed house reads as not yet open
beside the coloured open ones; and the star rows of the level grid, content/Android/maps/stars<n>.png (one to three
stars, and three glowing stars for a finished repeatable level); and the purchases left of a holiday gift,
content/Android/maps/gifts_left<n>.png (two gifts, the bought ones greyed). Needs Debian's imagemagick.
Run from anywhere: /usr/bin/python3 tools/art/derived.py
"""
import os
import subprocess

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
SOURCE = os.path.join(ROOT, "content", "Android", "common")
TARGET = os.path.join(ROOT, "content", "Android", "maps")

# The buildings of the houses and the pictures of the map buttons (tools/scenes/mainscreen.py uses them).
NAMES = ["house_with_garden", "houses", "hut", "convenience_store", "department_store", "hotel", "classical_building",
         "circus_tent", "castle", "tent", "house", "national_park", "sunrise_over_mountains", "beach_with_umbrella",
         "snow_capped_mountain"]


def main():
    os.makedirs(TARGET, exist_ok=True)
    for name in NAMES:
        out = os.path.join(TARGET, name + "_closed.png")
        subprocess.run(["convert", os.path.join(SOURCE, name + ".png"), "-colorspace", "Gray", "-fill", "#e8e2da",
                        "-colorize", "35%", "-strip", "-define", "png:exclude-chunks=date,time", out], check=True)
    # Star rows: empty stars are the star greyed; n of three coloured from the left.
    star = os.path.join(SOURCE, "star.png")
    glowing = os.path.join(SOURCE, "glowing_star.png")
    empty = os.path.join(TARGET, "_empty_star.png")
    subprocess.run(["convert", star, "-colorspace", "Gray", "-fill", "#6b5a4a", "-colorize", "45%", "-channel", "A",
                    "-evaluate", "multiply", "0.55", "+channel", empty], check=True)
    rows = [("stars1", [star, empty, empty]), ("stars2", [star, star, empty]), ("stars3", [star, star, star]),
            ("stars_repeat", [glowing, glowing, glowing])]
    for name, parts in rows:
        sized = []
        for i, part in enumerate(parts):
            sized += ["(", part, "-resize", "56x56", ")"]
        subprocess.run(["convert", "-background", "none", *sized, "+append", "-strip",
                        "-define", "png:exclude-chunks=date,time", os.path.join(TARGET, name + ".png")], check=True)
    os.remove(empty)
    # Purchases left of a holiday gift sold twice: two gifts, one greyed per purchase.
    gift = os.path.join(SOURCE, "wrapped_gift.png")
    spent = os.path.join(TARGET, "_spent_gift.png")
    subprocess.run(["convert", gift, "-colorspace", "Gray", "-fill", "#6b5a4a", "-colorize", "45%", "-channel", "A",
                    "-evaluate", "multiply", "0.55", "+channel", spent], check=True)
    for left in range(3):
        sized = []
        for part in [gift] * left + [spent] * (2 - left):
            sized += ["(", part, "-resize", "56x56", ")"]
        subprocess.run(["convert", "-background", "none", *sized, "+append", "-strip",
                        "-define", "png:exclude-chunks=date,time", os.path.join(TARGET, f"gifts_left{left}.png")], check=True)
    os.remove(spent)
    print(f"{len(NAMES)} closed pictures, {len(rows)} star rows and 3 gift rows in {TARGET}")


if __name__ == "__main__":
    main()

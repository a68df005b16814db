#!/usr/bin/python3
"""Writes the greyed pictures of closed restaurants and maps: content/Android/maps/<name>_closed.png from the
committed emoji content/Android/common/<name>.png, desaturated and lightened so a closed house reads as not yet
open beside the coloured open ones. Needs Debian's imagemagick. Run from anywhere: /usr/bin/python3 tools/art/closed.py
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
    print(f"{len(NAMES)} closed pictures in {TARGET}")


if __name__ == "__main__":
    main()

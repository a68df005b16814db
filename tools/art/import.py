#!/usr/bin/python3
"""Imports the game's emoji sprites from the pinned 3D emoji package.

Reads tools/art/sprites.tsv (bundle, name, code points), fetches the pinned
npm tarball, checks its integrity, converts each chosen 256 px WebP image to a
128 px PNG and writes it to content/Android/<bundle>/<name>.png, with one
manifest.json per bundle (name, code point, source file). Then it draws a
contact sheet of everything imported to tools/art/contact-sheet.png.

Needs: npm, and the Debian packages webp, imagemagick and pngquant.
Run from anywhere:  /usr/bin/python3 tools/art/import.py
Redraw only the contact sheet from the committed sprites:  ... import.py --sheet
"""

import base64
import hashlib
import json
import os
import shutil
import subprocess
import sys
import tarfile
import tempfile

PACKAGE = "@lobehub/fluent-emoji-3d"
VERSION = "1.1.0"
INTEGRITY = "sha512-Wlq2lVStTnr8BDpIJ0pEnTKO4LuDxxqTEhTvRtD1DLRF0me7ogeRQjKoehDHXuVJ2Qaecgl5wRBv60lUAG3h7g=="
SIZE = 128
# A row whose code points read "painted:NAME" takes content/Android/kitchen/NAME.png from tools/KitchenArt.
PAINTED = "painted:"

# Images the emoji set's owner does not license: national and other flags,
# the paperclip, technologist and video-game pictures. Any animated emoji
# lives in other packages and never reaches this script.
FORBIDDEN_PREFIXES = ("1f1e6", "1f1e7", "1f1e8", "1f1e9", "1f1ea", "1f1eb", "1f1ec",
                      "1f1ed", "1f1ee", "1f1ef", "1f1f0", "1f1f1", "1f1f2", "1f1f3",
                      "1f1f4", "1f1f5", "1f1f6", "1f1f7", "1f1f8", "1f1f9", "1f1fa",
                      "1f1fb", "1f1fc", "1f1fd", "1f1fe", "1f1ff", "1f3f3", "1f3f4",
                      "1f6a9", "1f38c", "1f3c1")
FORBIDDEN_PARTS = ("1f4ce", "1f587", "1f4bb", "1f3ae", "1f579")

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
TABLE = os.path.join(ROOT, "tools", "art", "sprites.tsv")
CONTENT = os.path.join(ROOT, "content", "Android")
SHEET = os.path.join(ROOT, "tools", "art", "contact-sheet.png")


def run(*args, **kw):
    subprocess.run(args, check=True, **kw)


def read_table():
    rows, seen = [], set()
    with open(TABLE, encoding="utf-8") as f:
        for number, line in enumerate(f, 1):
            line = line.rstrip("\n")
            if not line or line.startswith("#"):
                continue
            parts = line.split("\t")
            if len(parts) != 3:
                sys.exit(f"{TABLE}:{number}: expected bundle<TAB>name<TAB>code points")
            bundle, name, seq = parts
            if (bundle, name) in seen:
                sys.exit(f"{TABLE}:{number}: {bundle}/{name} listed twice")
            seen.add((bundle, name))
            cps = seq.lower().split("-")
            if cps[0] in FORBIDDEN_PREFIXES or any(c in FORBIDDEN_PARTS for c in cps):
                sys.exit(f"{TABLE}:{number}: {seq} is not licensed for use")
            rows.append((bundle, name, seq.lower()))
    return rows


def fetch(tmp):
    out = subprocess.run(["npm", "pack", f"{PACKAGE}@{VERSION}", "--silent",
                          "--pack-destination", tmp],
                         check=True, capture_output=True, text=True).stdout.strip().splitlines()[-1]
    tgz = os.path.join(tmp, out)
    algo, want = INTEGRITY.split("-", 1)
    with open(tgz, "rb") as f:
        got = base64.b64encode(hashlib.new(algo, f.read()).digest()).decode()
    if got != want:
        sys.exit(f"{tgz}: integrity {algo}-{got} does not match the pinned {INTEGRITY}")
    dest = os.path.join(tmp, "pkg")
    # Only plain image files directly under package/assets/ are taken, so a
    # crafted archive cannot write outside the temporary folder.
    with tarfile.open(tgz) as t:
        for m in t.getmembers():
            parts = m.name.split("/")
            if (m.isfile() and len(parts) == 3 and parts[:2] == ["package", "assets"]
                    and parts[2].endswith(".webp") and not parts[2].startswith(".")):
                os.makedirs(os.path.join(dest, "package", "assets"), exist_ok=True)
                with t.extractfile(m) as src, open(os.path.join(dest, *parts), "wb") as dst:
                    shutil.copyfileobj(src, dst)
    return os.path.join(dest, "package", "assets")


def index(assets):
    exact, loose = {}, {}
    for fn in sorted(os.listdir(assets)):
        if fn.endswith(".webp"):
            key = fn[:-5]
            exact[key] = fn
            loose.setdefault("-".join(c for c in key.split("-") if c != "fe0f"), fn)
    return exact, loose


def draw_sheet(items):
    args = ["montage"]
    for path, label in items:
        args += ["-label", label, path]
    with tempfile.TemporaryDirectory() as tmp:
        raw = os.path.join(tmp, "sheet.png")
        run(*args, "-tile", "20x", "-geometry", "64x64+6+6", "-pointsize", "9",
            "-background", "#f4efe6", "-depth", "8", "-strip",
            "-define", "png:exclude-chunks=date,time", raw)
        run("pngquant", "--speed", "3", "--force", "--strip", "--output", SHEET, raw)


def sheet_only():
    items = []
    for bundle in sorted(os.listdir(CONTENT)):
        path = os.path.join(CONTENT, bundle, "manifest.json")
        if os.path.exists(path):
            with open(path, encoding="utf-8") as f:
                for e in json.load(f)["sprites"]:
                    items.append((os.path.join(CONTENT, bundle, e["name"] + ".png"), f"{bundle}/{e['name']}"))
    draw_sheet(items)


def main():
    if sys.argv[1:] == ["--sheet"]:
        sheet_only()
        return
    rows = read_table()
    with tempfile.TemporaryDirectory() as tmp:
        assets = fetch(tmp)
        exact, loose = index(assets)
        manifests, missing = {}, []
        for bundle, name, seq in rows:
            if seq.startswith(PAINTED):
                manifests.setdefault(bundle, []).append((name, seq))
                continue
            fn = exact.get(seq) or loose.get("-".join(c for c in seq.split("-") if c != "fe0f"))
            if fn is None:
                missing.append(f"{bundle}/{name} ({seq})")
                continue
            manifests.setdefault(bundle, []).append((name, fn))
        if missing:
            sys.exit("not in the package: " + ", ".join(missing))

        sheet_inputs = []
        for bundle, items in manifests.items():
            folder = os.path.join(CONTENT, bundle)
            os.makedirs(folder, exist_ok=True)
            for old in os.listdir(folder):
                if old.endswith(".png"):
                    os.remove(os.path.join(folder, old))
            entries = []
            for name, fn in items:
                out = os.path.join(folder, name + ".png")
                if fn.startswith(PAINTED):
                    # No emoji shows it (the coin emoji is a bank): the kitchen tool's picture, as it is.
                    shutil.copyfile(os.path.join(CONTENT, "kitchen", fn[len(PAINTED):] + ".png"), out)
                    entries.append({"name": name, "source": f"tools/KitchenArt ({fn})"})
                    sheet_inputs.append((out, f"{bundle}/{name}"))
                    continue
                big = os.path.join(tmp, "big.png")
                small = os.path.join(tmp, "small.png")
                run("dwebp", "-quiet", os.path.join(assets, fn), "-o", big)
                run("/usr/bin/convert", big, "-filter", "Lanczos", "-resize", f"{SIZE}x{SIZE}",
                    "-strip", "-define", "png:exclude-chunks=date,time", "PNG32:" + small)
                # Palette quantisation keeps the sprites a third of their size
                # with no difference visible at game scale; a picture it cannot
                # hold at that quality (exit 99) stays lossless.
                q = subprocess.run(["pngquant", "--quality=80-100", "--speed", "1", "--strip",
                                    "--force", "--output", out, small])
                if q.returncode == 99:
                    shutil.copyfile(small, out)
                elif q.returncode != 0:
                    sys.exit(f"pngquant failed on {fn}")
                code = " ".join("U+" + c.upper() for c in fn[:-5].split("-"))
                entries.append({"name": name, "codepoint": code, "source": f"{PACKAGE}@{VERSION}/assets/{fn}"})
                sheet_inputs.append((out, f"{bundle}/{name}"))
            with open(os.path.join(folder, "manifest.json"), "w", encoding="utf-8", newline="\n") as f:
                json.dump({"set": "Fluent Emoji 3D", "package": f"{PACKAGE}@{VERSION}", "size": SIZE,
                           "sprites": entries}, f, indent=2, ensure_ascii=False)
                f.write("\n")
            print(f"{bundle}: {len(entries)} sprites")

        draw_sheet(sheet_inputs)
        print(f"contact sheet: {os.path.relpath(SHEET, ROOT)}")


if __name__ == "__main__":
    main()

#!/usr/bin/python3
"""Writes the code point lists that the font subsets are cut to.

Usage: collect.py OUTDIR   (writes OUTDIR/<face>.txt, one U+XXXX per line)

Each face gets a base set (ASCII, Latin-1, common punctuation and symbols), a
safety set of the most common characters of its script (so that texts written
later are very likely covered without a rerun), and every character that the
game's texts use:
  sc  default face: every text asset, every C# source file under src/, and
      the characters of all language files
  en  English.txt (drawn with the SC face's Latin glyphs)
  jp  Japanese.txt, kana and the JIS X 0208 level-1 kanji
  ko  Korean.txt and the 2350 KS X 1001 Hangul syllables
  ch  ChineseTraditional.txt and the Big5 level-1 characters
"""

import json
import os
import re
import sys

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
CONTENT = os.path.join(ROOT, "content")
LANGUAGE = os.path.join(CONTENT, "Android", "language")
SRC = os.path.join(ROOT, "src")

LANGUAGE_FACE = {"English": "en", "Japanese": "jp", "Korean": "ko", "ChineseTraditional": "ch"}


def span(a, b):
    return set(range(a, b + 1))


# The vertical kana repeat marks belong to vertical writing, which the game never does; their tall glyphs
# do not fit a line of the font's size (the font atlas warns about them).
VERTICAL_ONLY = span(0x3031, 0x3035)

BASE = (span(0x20, 0x7E) | span(0xA0, 0xFF)
        | span(0x2010, 0x2027) | span(0x2030, 0x203B) | {0x20AC, 0x2122, 0x2116}
        | span(0x2190, 0x2193) | {0x221E, 0x2248, 0x2260, 0x2264, 0x2265}
        | {0x25A0, 0x25A1, 0x25B2, 0x25B3, 0x25B6, 0x25BC, 0x25BD, 0x25C0, 0x25C6, 0x25C7,
           0x25CB, 0x25CE, 0x25CF, 0x2605, 0x2606, 0x2640, 0x2642, 0x2665, 0x266A, 0x266B}
        | (span(0x3000, 0x303F) - VERTICAL_ONLY) | span(0xFF01, 0xFF5E) | {0xFFE0, 0xFFE1, 0xFFE5})


def decode_range(codec, first, last, lead_range, trail_range):
    out = set()
    for lead in lead_range:
        for trail in trail_range:
            code = (lead << 8) | trail
            if first <= code <= last:
                try:
                    out.update(ord(c) for c in bytes([lead, trail]).decode(codec))
                except UnicodeDecodeError:
                    pass
    return out


# GB2312 symbols (rows 1-9) and level-1 hanzi (rows 16-55): the 3755 most common
# simplified characters.
GB2312 = decode_range("gb2312", 0xA1A1, 0xD7F9, range(0xA1, 0xD8), range(0xA1, 0xFF))
# JIS X 0208 rows 1-8 (symbols, kana) and level-1 kanji (rows 16-47).
JIS_L1 = decode_range("euc_jp", 0xA1A1, 0xCFD3, range(0xA1, 0xD0), range(0xA1, 0xFF))
KANA = span(0x3040, 0x309F) | span(0x30A0, 0x30FF) | span(0x31F0, 0x31FF) | span(0xFF61, 0xFF9F)
# KS X 1001 Hangul syllables (rows 16-40) and compatibility jamo.
KSX_HANGUL = decode_range("euc_kr", 0xB0A1, 0xC8FE, range(0xB0, 0xC9), range(0xA1, 0xFF)) | span(0x3131, 0x318E)
# Big5 symbols and level-1 characters (0xA440-0xC67E).
BIG5_L1 = decode_range("big5", 0xA140, 0xC67E, range(0xA1, 0xC7),
                       list(range(0x40, 0x7F)) + list(range(0xA1, 0xFF)))

ESCAPE = re.compile(r"\\u([0-9a-fA-F]{4})|\\U([0-9a-fA-F]{8})|\\x([0-9a-fA-F]{1,4})")


def chars(text):
    return {ord(c) for c in text if ord(c) >= 0x20}


def json_strings(value):
    if isinstance(value, str):
        yield value
    elif isinstance(value, dict):
        for k, v in value.items():
            yield k
            yield from json_strings(v)
    elif isinstance(value, list):
        for v in value:
            yield from json_strings(v)


def walk(folder, suffixes):
    for dirpath, dirnames, filenames in os.walk(folder):
        dirnames[:] = sorted(d for d in dirnames if d not in ("bin", "obj"))
        for fn in sorted(filenames):
            if fn.endswith(suffixes):
                yield os.path.join(dirpath, fn)


def used():
    """Returns (characters of all non-language texts and code, {face: characters})."""
    common, per_face = set(), {f: set() for f in LANGUAGE_FACE.values()}
    for path in walk(CONTENT, (".json", ".txt")):
        with open(path, encoding="utf-8-sig") as f:
            text = f.read()
        if os.path.dirname(path) == LANGUAGE and path.endswith(".txt"):
            face = LANGUAGE_FACE.get(os.path.basename(path)[:-4])
            if face is None:
                sys.exit(f"{path}: no face is assigned to this language file")
            per_face[face] |= chars(text)
        elif path.endswith(".json"):
            for s in json_strings(json.loads(text)):
                common |= chars(s)
        else:
            common |= chars(text)
    # Whole C# files, comments included: a superset of the string literals
    # costs a few glyphs and never misses one.
    for path in walk(SRC, (".cs",)):
        with open(path, encoding="utf-8-sig") as f:
            text = f.read()
        common |= chars(text)
        for m in ESCAPE.finditer(text):
            common.add(int(next(g for g in m.groups() if g), 16))
    return common, per_face


def main():
    out = sys.argv[1]
    common, per_face = used()
    every_language = set().union(*per_face.values())
    faces = {
        "sc": BASE | GB2312 | common | every_language,
        "en": BASE | per_face["en"],
        "jp": BASE | KANA | JIS_L1 | per_face["jp"],
        "ko": BASE | KSX_HANGUL | per_face["ko"],
        "ch": BASE | BIG5_L1 | per_face["ch"],
    }
    os.makedirs(out, exist_ok=True)
    for face, cps in faces.items():
        cps = sorted(c for c in cps if c >= 0x20 and not 0xD800 <= c <= 0xDFFF)
        with open(os.path.join(out, face + ".txt"), "w", encoding="ascii") as f:
            f.writelines(f"U+{c:04X}\n" for c in cps)
        print(f"{face}: {len(cps)} code points")


if __name__ == "__main__":
    main()

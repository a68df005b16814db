#!/usr/bin/env bash
# Cuts the game's font subsets out of Debian's Noto Sans CJK collections.
#   needs: apt-get install fonts-noto-cjk python3-fonttools
#   run:   tools/fonts/subset.sh      (from anywhere; rewrites the committed .otf files)
# raylib reads single .otf/.ttf faces, not collections, so each face is written
# to its own file. The character lists come from tools/fonts/collect.py.
set -euo pipefail
cd "$(dirname "$0")/../.."

noto=/usr/share/fonts/opentype/noto
regular=$noto/NotoSansCJK-Regular.ttc
bold=$noto/NotoSansCJK-Bold.ttc
py=/usr/bin/python3
if [ ! -f "$regular" ] || [ ! -f "$bold" ] || ! $py -c 'import fontTools' 2>/dev/null; then
  echo "subset.sh: needs Debian's fonts-noto-cjk and python3-fonttools:" >&2
  echo "  apt-get install fonts-noto-cjk python3-fonttools" >&2
  exit 1
fi

lists=$(mktemp -d)
trap 'rm -rf "$lists"' EXIT
$py tools/fonts/collect.py "$lists"

# Faces inside the collections: 0 JP, 1 KR, 2 SC, 3 TC.
cut() { # collection, face number, list name, output file
  mkdir -p "$(dirname "$4")"
  $py -m fontTools.subset "$1" --font-number="$2" --unicodes-file="$lists/$3.txt" \
    --output-file="$4" --layout-features= --no-hinting --name-IDs='*' --name-languages=0x409 \
    --notdef-outline
  echo "$4: $(stat -c %s "$4") bytes"
}

cut "$regular" 2 sc content/Android/fonts/NotoSansSC-Subset.otf
cut "$bold"    2 sc content/Android/fonts/NotoSansSC-Bold-Subset.otf
# The language bundle's font assets, one per served language.
cut "$regular" 2 en content/Android/language/en.otf
cut "$regular" 0 jp content/Android/language/jp.otf
cut "$regular" 1 ko content/Android/language/ko.otf
cut "$regular" 3 ch content/Android/language/ch.otf

#!/bin/sh
# The whole game played by the automatic test, one restaurant per run: tools/play/whole-game.sh [JOBS] (default 8).
# Each of the 18 restaurants runs headless as --autotest-restaurant R, JOBS at a time; their part lines are merged into
# tools/ContentGen/balance/whole-game.tsv (BOT=weak for the weak player, whose lines go to whole-game-weak.tsv).
# RESTAURANTS="2 5" replays only those and keeps the other restaurants' lines of the file as they are.
# Prints the parts won and lost, each restaurant's stop reason and the wall time; exits 0 only when every restaurant
# played ends done.
set -eu
JOBS=${1:-8}
BOT=${BOT:-competent}
RESTAURANTS=${RESTAURANTS:-$(seq 0 17)}
ROOT=$(cd "$(dirname "$0")/../.." && pwd)
OUT="$ROOT/tools/ContentGen/balance/whole-game.tsv"
[ "$BOT" = competent ] || OUT="$ROOT/tools/ContentGen/balance/whole-game-$BOT.tsv"
WORK=$(mktemp -d "${TMPDIR:-/tmp}/galley-whole-game-XXXXXX")
trap 'rm -rf "$WORK"' EXIT INT TERM

dotnet build "$ROOT/src/Galley" -c Release -nologo -v q >/dev/null
GAME="$ROOT/src/Galley/bin/Release/net10.0/Galley.dll"
START=$(date +%s)
printf '%s\n' $RESTAURANTS | xargs -P "$JOBS" -I {} sh -c '
    dotnet "$1" --headless --autotest-restaurant "$4" --bot "$2" --seed 1 --data-dir "$3/data-$4" --seconds 100000 \
        >"$3/out-$4.txt" 2>"$3/err-$4.txt" || true' sh "$GAME" "$BOT" "$WORK" {}
END=$(date +%s)

# The lines of the restaurants not replayed stay; the replayed ones are written anew, in restaurant order.
kept="$WORK/kept.tsv"
: >"$kept"
[ -f "$OUT" ] && awk -F'\t' -v played=" $(echo $RESTAURANTS) " 'index(played, " " $1 " ") == 0' "$OUT" >"$kept"
for r in $RESTAURANTS; do grep -P '^\d+\t\d+\t\d+\t' "$WORK/out-$r.txt" >>"$kept" || true; done
sort -t "$(printf '\t')" -k1,1n -s "$kept" >"$OUT"
done=0
count=0
for r in $RESTAURANTS; do
    count=$((count + 1))
    reason=$(grep '^autotest stopped: ' "$WORK/out-$r.txt" | tail -1 | sed 's/^autotest stopped: //')
    [ -n "$reason" ] || reason="no stop reason (see the run's log)"
    echo "restaurant $r: $reason"
    case "$reason" in "restaurant $r done" | "打完全部关卡") done=$((done + 1)) ;; esac
done
won=$(awk -F'\t' '$6 == "won"' "$OUT" | wc -l)
lost=$(awk -F'\t' '$6 == "lost"' "$OUT" | wc -l)
echo "$((won + lost)) level parts in the file ($won won, $lost lost), $done of $count restaurants played done, in $((END - START)) s with $JOBS jobs ($BOT)"
[ "$done" -eq "$count" ]

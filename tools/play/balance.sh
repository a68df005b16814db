#!/bin/sh
# One restaurant's balance lines, both automatic players on seeds 1-3: tools/play/balance.sh R [JOBS] (default 8).
# Plays every level of restaurant R as its own headless --balance R:L run, JOBS at a time, writes the lines to
# tools/ContentGen/balance/restaurantRR.tsv (competent first, then weak, each in level order) and prints what the
# balance rule asks: every part won by the competent player with score >= 1.1 x target, and the weak player's losses.
# Exits 0 only when the competent player wins every part with that margin.
set -eu
R=$1
JOBS=${2:-8}
SEEDS=${SEEDS:-3}
ROOT=$(cd "$(dirname "$0")/../.." && pwd)
OUT="$ROOT/tools/ContentGen/balance/$(printf 'restaurant%02d.tsv' "$R")"
WORK=$(mktemp -d "${TMPDIR:-/tmp}/galley-balance-XXXXXX")
trap 'rm -rf "$WORK"' EXIT INT TERM

dotnet build "$ROOT/src/Galley" -c Release -nologo -v q >/dev/null
GAME="$ROOT/src/Galley/bin/Release/net10.0/Galley.dll"
LEVELS=$(awk -F'"levels": ' 'NF > 1 { split($2, a, ","); print a[1]; exit }' "$ROOT/tools/ContentGen/recipes/$(printf 'restaurant%02d.json' "$R")")
START=$(date +%s)
for bot in competent weak; do
    seq 0 $((LEVELS - 1)) | xargs -P "$JOBS" -I {} sh -c '
        dotnet "$1" --headless --bot "$2" --balance "$3:$4" --seeds "$5" >"$6/$2-$4.txt" 2>"$6/$2-$4.err" || true' \
        sh "$GAME" "$bot" "$R" {} "$SEEDS" "$WORK"
done
END=$(date +%s)

printf '# restaurant\tlevel\tpart\tseed\tbot\tresult\tscore\ttarget\n' >"$OUT"
for bot in competent weak; do
    for l in $(seq 0 $((LEVELS - 1))); do grep -P '^\d+\t\d+\t\d+\t' "$WORK/$bot-$l.txt" >>"$OUT" || true; done
done
awk -F'\t' -v secs=$((END - START)) '
    /^#/ { next }
    $5 == "competent" { c++; if ($6 != "won") cl = cl " " $2 ":" $3 "(s" $4 ")";
        else if ($8 > 0) { m = $7 / $8; if (m < 1.1) thin = thin " " $2 ":" $3 "(s" $4 " " $7 "/" $8 ")"; if (min == "" || m < min) { min = m; at = $2 ":" $3 } } }
    $5 == "weak" { w++; if ($6 != "won") { wl++; if ($2 >= 10) late++; wls = wls " " $2 ":" $3 "(s" $4 ")" } }
    END {
        printf "competent: %d lines, lost:%s\n", c, (cl == "" ? " none" : cl)
        printf "competent margin below 1.1:%s; smallest %.2f at %s\n", (thin == "" ? " none" : thin), min, at
        printf "weak: %d lines, %d lost (%d from level 10):%s\n", w, wl, late, (wls == "" ? " none" : wls)
        printf "%d s\n", secs
        exit (cl == "" && thin == "") ? 0 : 1
    }' "$OUT"

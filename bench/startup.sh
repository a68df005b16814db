#!/usr/bin/env bash
# Start-up figures of the real game under Xvfb: wall time from launching the process to three points of the
# start screen, each the median of several runs on a fresh data folder (a first run: no save files yet).
#   start screen   the start screen's tree exists (engine up, entry scene run, start-up done)
#   start button   the start button is on screen. For a new player this comes 3.05 s of fixed animation after
#                  the last bundle of the start list is open (bar to full 0.3 s, pause 0.3 s, bar shrinks 0.3 s,
#                  pause 0.1 s, pan 0.5 + 1.55 s), so the bundle loading itself is this figure minus 3.05 s.
# Each time includes the process's own exit after the point is reached (quit hooks and the save writer).
# Usage: bench/startup.sh [runs]   (needs xvfb-run; builds Release first)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
dotnet build src/Galley -c Release -nologo -v q >/dev/null
exe=src/Galley/bin/Release/net10.0/Galley.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

measure() { # name, script step
  local name=$1 step=$2 times=()
  printf '%s\n' "$step" >"$work/script.txt"
  for _ in $(seq "$runs"); do
    local data; data=$(mktemp -d -p "$work")
    local t0 t1; t0=$(date +%s%N)
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$exe" --data-dir "$data" --script "$work/script.txt" >/dev/null 2>&1
    t1=$(date +%s%N)
    times+=($(( (t1 - t0) / 1000000 )))
  done
  local sorted; sorted=$(printf '%s\n' "${times[@]}" | sort -n | tr '\n' ' ')
  local median; median=$(printf '%s\n' "${times[@]}" | sort -n | sed -n "$(( (runs + 1) / 2 ))p")
  printf '%-15s median %5d ms   (runs: %s)\n' "$name" "$median" "$sorted"
}

# Xvfb's own start is part of every run; it is measured alone first so it can be taken off.
t0=$(date +%s%N); xvfb-run -a -s "-screen 0 1280x720x24" true; t1=$(date +%s%N)
printf '%-15s        %5d ms\n' "xvfb alone" $(( (t1 - t0) / 1000000 ))
measure "start screen" "wait-for Start/StartPanel 30"
measure "start button" "wait-for Start/StartPanel 30
wait 0.1
wait-active Start/logo 30
wait-active Start/btn_Start 30"

#!/usr/bin/env bash
# Builds everything and runs every test: the headless suites directly, the window suite under Xvfb.
# Ends with one line "N passed, N failed". Extra arguments go to every `dotnet test` (e.g. --filter).
set -uo pipefail
cd "$(dirname "$0")"

results=.test-results
rm -rf "$results"; mkdir -p "$results"

window_packages="xvfb xauth xdotool libgl1 libglx-mesa0 libgl1-mesa-dri libegl1 libx11-6 libx11-xcb1 libxcursor1 libxrandr2 libxinerama1 libxi6 libxext6 libxrender1 libxxf86vm1 libasound2"

have_window_tools() { command -v xvfb-run >/dev/null 2>&1 && command -v xdotool >/dev/null 2>&1; }

if ! have_window_tools; then
  if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "test.sh: installing Xvfb and the window libraries with apt-get"
    (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends $window_packages) >"$results/apt.log" 2>&1 \
      || echo "test.sh: apt-get failed, see $results/apt.log"
  fi
fi

# The FTP client's tests run a real local server: Debian's pyftpdlib (with pyOpenSSL for TLS) under /usr/bin/python3.
ftp_packages="python3-pyftpdlib python3-openssl"
have_ftp_server() { /usr/bin/python3 -c "import pyftpdlib, OpenSSL" >/dev/null 2>&1; }
if ! have_ftp_server; then
  if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "test.sh: installing the local FTP server for the FTP tests with apt-get"
    (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends $ftp_packages) >"$results/apt-ftp.log" 2>&1 \
      || echo "test.sh: apt-get failed, see $results/apt-ftp.log"
  else
    echo "test.sh: the FTP tests need Debian's $ftp_packages: sudo apt-get install $ftp_packages"
  fi
fi

echo "test.sh: building"
dotnet build Galley.sln -c Release -nologo -v q >"$results/build.log" 2>&1
build_status=$?
tail -n 30 "$results/build.log"
if [ "$build_status" != 0 ]; then
  echo "test.sh: the build failed"
  echo "0 passed, 1 failed"
  exit 1
fi

# The suites run side by side (each test makes its own engine and game world); each one's output is shown whole
# once all have ended. A suite writes its outcome beside its results: "failed", plus "crashed" when it stopped early.
run_suite() { # name, then the command prefix
  local name=$1; shift
  local out="$results/$name"
  mkdir -p "$out"
  # --blame-crash: a test host that dies names the test it was running (and leaves a dump beside the results)
  if "$@" dotnet test "tests/$name" -c Release --no-build -nologo --blame-crash --blame-crash-dump-type mini \
    --logger "trx;LogFileName=$name.trx" --results-directory "$out" "${extra[@]}"; then return; fi
  touch "$out/failed"
  local trx="$out/$name.trx"
  # A suite whose tests failed says so in its own output; one that stopped on its own is easy to miss.
  if [ ! -f "$trx" ] || grep -q 'The active test run was aborted' "$trx"; then
    touch "$out/crashed"
    echo "test.sh: the suite $name stopped before its tests finished (its test host crashed or was aborted)"
    local sequence
    for sequence in "$out"/*/Sequence_*.xml; do
      [ -f "$sequence" ] || continue
      grep -o '<Test [^>]*Completed="False"' "$sequence" | grep -o 'DisplayName="[^"]*"' | sed 's/^DisplayName="\(.*\)"$/test.sh:   it was running \1/'
    done
  fi
}
extra=("$@")

suites=(Galley.Engine.Tests Galley.Game.Tests Galley.Tools.Tests)
for suite in "${suites[@]}"; do
  run_suite "$suite" >"$results/$suite.out" 2>&1 &
done
if have_window_tools; then
  # -noreset: an X server whose last client left resets itself and drops a connection made meanwhile,
  # and the window tests open one window after another
  suites+=(Galley.Window.Tests)
  run_suite Galley.Window.Tests xvfb-run -a -s "-screen 0 1280x720x24 -noreset" >"$results/Galley.Window.Tests.out" 2>&1 &
fi
wait
for suite in "${suites[@]}"; do cat "$results/$suite.out"; done
if ! have_window_tools; then
  echo "test.sh: Xvfb or xdotool is missing, so the window tests are skipped."
  echo "         Install them with: sudo apt-get install $window_packages"
fi

status=0
crashed=0
for suite in "${suites[@]}"; do
  [ -f "$results/$suite/failed" ] && status=1
  [ -f "$results/$suite/crashed" ] && crashed=$((crashed + 1))
done

passed=0; failed=0
for trx in "$results"/*/*.trx; do
  [ -f "$trx" ] || continue
  counters=$(grep -o '<Counters [^>]*>' "$trx" | head -n 1)
  p=$(grep -o ' passed="[0-9]*"' <<<"$counters" | grep -o '[0-9]*'); f=$(grep -o ' failed="[0-9]*"' <<<"$counters" | grep -o '[0-9]*')
  passed=$((passed + ${p:-0})); failed=$((failed + ${f:-0}))
done
# a suite that crashed counts as a failure of its own, and so does any other failure the counters do not show
failed=$((failed + crashed))
if [ "$status" != 0 ] && [ "$failed" = 0 ]; then failed=1; fi
echo "$passed passed, $failed failed"
[ "$failed" = 0 ]

#!/usr/bin/env bash
# Runs every test of the solution under a virtual display and prints one totals line.
# Installs what a fresh machine lacks (Xvfb, Mesa's software GL, OpenAL, Python) and builds the
# game's content when assets/ does not hold it yet.
set -euo pipefail
cd "$(dirname "$0")/.."

need=()
command -v xvfb-run >/dev/null || need+=(xvfb xauth)
[ -e /usr/lib/x86_64-linux-gnu/libGL.so.1 ] || [ -e /usr/lib/aarch64-linux-gnu/libGL.so.1 ] || need+=(libgl1 libgl1-mesa-dri libglx-mesa0)
ldconfig -p | grep -q libopenal || need+=(libopenal1)
ldconfig -p | grep -q libfontconfig || need+=(libfontconfig1)
# The scripts that check the published build (scripts/check-release.sh, which CI runs next) read PNGs and JSON with it.
command -v python3 >/dev/null || need+=(python3)
if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" = 0 ]; then
    apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need[@]}" >/dev/null
  else
    echo "missing packages: ${need[*]} (install them, then run again)" >&2
    exit 1
  fi
fi

dotnet restore Tessera.slnx -v quiet
dotnet build Tessera.slnx -c Release --no-restore -v quiet -nologo

if [ ! -f assets/game.json ]; then
  dotnet run -c Release --no-build --project tools/Tessera.ContentBuilder -- --out assets
fi

log=$(mktemp)
status=0
xvfb-run -a -s "-screen 0 1280x1024x24" \
  dotnet test Tessera.slnx -c Release --no-build --logger "console;verbosity=minimal" 2>&1 | tee "$log" || status=$?

# Each test assembly ends with a line "Passed!  - Failed: N, Passed: N, Skipped: N, Total: N ...".
sum() { awk -v key="$1:" '{ for (i = 1; i < NF; i++) if ($i == key) { v = $(i + 1); gsub(/,/, "", v); s += v } } END { print s + 0 }' "$log"; }
passed=$(sum Passed); failed=$(sum Failed); skipped=$(sum Skipped)
rm -f "$log"
echo "Tests: $passed passed, $failed failed, $skipped skipped"
exit $status

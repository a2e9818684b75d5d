# Shared by the capture scripts (source it): builds the game and runs it in a virtual display of its own,
# writing its window as PNG after a number of frames and sending xdotool input in between, as a player would.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
command -v xdotool >/dev/null || { echo "needs xdotool" >&2; exit 1; }

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet build src/Tessera.App -c Release -v quiet -nologo >/dev/null
game=(dotnet src/Tessera.App/bin/Release/net10.0/Tessera.dll)
width=540
height=960
input_delay=7

# capture_window PNG FRAMES INPUT [GAME OPTIONS...]: INPUT is xdotool commands ($wid names the window), run
# input_delay seconds after the window shows; nothing is sent when it is empty.
capture_window() {
  local png=$1 frames=$2 input=$3
  shift 3
  xvfb-run -a -s "-screen 0 1280x1024x24" bash -c '
    "$@" &
    pid=$!
    if [ -n "'"$input"'" ]; then
      wid=$(xdotool search --sync --onlyvisible --name Tessera | head -1)
      sleep '"$input_delay"'
      eval "'"$input"'"
    fi
    wait $pid' _ "${game[@]}" --window ${width}x${height} --frames "$frames" --capture "$png" "$@" >/dev/null 2>&1
}

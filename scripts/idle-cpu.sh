#!/usr/bin/env bash
# Measures what an idle home screen costs: the processor time the game and its display server take over a
# minute (--seconds N to change it) while the home screen shows and nobody touches it, once as the game runs
# (drawing only frames in which something moves) and once drawing every frame, side by side on this machine.
# Prints both and their ratio beside the goal. Runs the Release build in a virtual display of its own, with
# OpenAL Soft's null device, so the music is mixed as on a machine with sound.
set -euo pipefail
cd "$(dirname "$0")/.."
seconds=60
settle=10
while [ $# -gt 0 ]; do
  case $1 in
    --seconds) seconds=$2; shift 2 ;;
    *) echo "usage: scripts/idle-cpu.sh [--seconds N]" >&2; exit 2 ;;
  esac
done
source scripts/own-display.sh

dotnet build src/Tessera.App -c Release -v quiet -nologo >/dev/null
game=(dotnet src/Tessera.App/bin/Release/net10.0/Tessera.dll)

source scripts/player-saves.sh
returning_player_save "$work/start" "${game[@]}"

start_display

# Processor seconds a process has used so far (user and system).
cpu() { awk -v hz="$(getconf CLK_TCK)" '{ sub(/^.*\) /, ""); print ($12 + $13) / hz }' "/proc/$1/stat"; }

# measure NAME [OPTIONS...]: processor seconds of the game and of the display server over the measured time.
measure() {
  local name=$1
  shift
  local data="$work/$name"
  mkdir -p "$data"
  cp "$work/start/game.dat" "$data/game.dat"
  ALSOFT_DRIVERS=null "${game[@]}" --data-dir "$data" --window 540x960 --lang en_US "$@" >/dev/null 2>&1 &
  game_pid=$!
  sleep "$settle"
  kill -0 "$game_pid" 2>/dev/null || { echo "the game stopped before the measurement ($name); see $data/tessera.log" >&2; exit 1; }
  local game_start xvfb_start
  game_start=$(cpu "$game_pid"); xvfb_start=$(cpu "$xvfb_pid")
  sleep "$seconds"
  local game_end xvfb_end
  game_end=$(cpu "$game_pid"); xvfb_end=$(cpu "$xvfb_pid")
  kill "$game_pid"; wait "$game_pid" 2>/dev/null || true
  game_pid=
  awk -v a="$game_start" -v b="$game_end" -v c="$xvfb_start" -v d="$xvfb_end" 'BEGIN { printf "%.2f %.2f\n", b - a, d - c }'
}

read -r every_game every_x < <(measure every --draw-every-frame)
read -r idle_game idle_x < <(measure idle)
awk -v s="$seconds" -v eg="$every_game" -v ex="$every_x" -v ig="$idle_game" -v ix="$idle_x" 'BEGIN {
  printf "idle home screen for %d s, processor seconds (game + display server):\n", s
  printf "  drawing every frame:       %6.2f + %5.2f = %6.2f\n", eg, ex, eg + ex
  printf "  drawing what moves:        %6.2f + %5.2f = %6.2f\n", ig, ix, ig + ix
  printf "idle CPU ratio: %.3f (goal: at most 0.25)\n", (ig + ix) / (eg + ex)
}'

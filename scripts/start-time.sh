#!/usr/bin/env bash
# Measures how fast the game starts: from the command to its first frame, and to the first frame of the
# home screen (a returning player's, so the prologue does not stand between), against a bare MonoGame window
# drawing one sprite (bench/Tessera.BareWindow), side by side on this machine. Both are published as a player
# gets them (self-contained, ReadyToRun) and run in turn in one virtual display, --runs times each (default
# 7); the medians are printed with their ratios. The splash holds its logo 0.25 s and fades it over 2 s before
# the home screen may show (SplashScreen's FadeDelaySeconds and FadeSeconds): that pause is designed, so the
# start ratio beside its goal is the home screen's first frame less that pause, against the bare window's first.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=7
while [ $# -gt 0 ]; do
  case $1 in
    --runs) runs=$2; shift 2 ;;
    *) echo "usage: scripts/start-time.sh [--runs N]" >&2; exit 2 ;;
  esac
done
splash_seconds=2.25
source scripts/own-display.sh

bash scripts/publish.sh linux-x64 >/dev/null
dotnet publish bench/Tessera.BareWindow -c Release -r linux-x64 --self-contained -p:PublishReadyToRun=true \
  -p:DebugType=none -o "$work/bare" -v quiet -nologo >/dev/null
source scripts/player-saves.sh
returning_player_save "$work/save" publish/linux-x64/Tessera

start_display
export ALSOFT_DRIVERS=null

# The number in a line "... X s after start" of the log, for the line holding the given words.
seconds_of() { grep -m1 "$1" "$2" | sed -E 's/.* ([0-9.]+) s after start.*/\1/'; }

for run in $(seq "$runs"); do
  "$work/bare/Tessera.BareWindow" >"$work/bare.out" 2>/dev/null
  seconds_of "first frame shown" "$work/bare.out" >>"$work/bare.times"
  rm -rf "$work/data"
  mkdir -p "$work/data"
  cp "$work/save/game.dat" "$work/data/"
  # As a player starts it: with --frames the game would step a fixed 1/60 s a frame, and every slow frame at
  # start would lengthen the splash's timed hold and fade. It is stopped once the home screen has shown.
  publish/linux-x64/Tessera --data-dir "$work/data" --window 540x960 --lang en_US >/dev/null 2>&1 &
  game_pid=$!
  for _ in $(seq 300); do
    grep -q "scene 'Home' first shown" "$work/data/tessera.log" 2>/dev/null && break
    kill -0 "$game_pid" 2>/dev/null || break
    sleep 0.1
  done
  kill "$game_pid" 2>/dev/null || true
  wait "$game_pid" 2>/dev/null || true
  game_pid=
  grep -q "scene 'Home' first shown" "$work/data/tessera.log" || { echo "the game never showed its home screen; see its log:" >&2; cat "$work/data/tessera.log" >&2; exit 1; }
  seconds_of "first frame shown" "$work/data/tessera.log" >>"$work/first.times"
  seconds_of "scene 'Home' first shown" "$work/data/tessera.log" >>"$work/home.times"
done

median() { sort -g "$1" | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
awk -v runs="$runs" -v bare="$(median "$work/bare.times")" -v first="$(median "$work/first.times")" \
    -v home="$(median "$work/home.times")" -v splash="$splash_seconds" 'BEGIN {
  printf "start-up, median of %d runs, seconds from the command to the frame shown:\n", runs
  printf "  bare MonoGame window, first frame:          %5.2f\n", bare
  printf "  Tessera, first frame (the splash):          %5.2f   (%.2f times the bare window)\n", first, first / bare
  printf "  Tessera, first frame of the home screen:    %5.2f   (%.2f times; %.2f s of it the splash'"'"'s designed hold and fade)\n", home, home / bare, splash
  printf "start ratio: %.2f (goal: at most 2), the home screen'"'"'s first frame less the splash'"'"'s designed %.2f s, against the bare window\n", (home - splash) / bare, splash
}'

#!/usr/bin/env bash
# Captures the splash, the home screen (at the first start, under the opening story; for a player who has
# played nothing yet; with a picture in progress), the settings and the exit question in English and Korean
# into docs/home/, from the game's own window under a virtual display.
# The dialogs are opened as a player opens them: a click on the gear, the back key (xdotool sends both).
source "$(dirname "$0")/capture-window.sh"

out=docs/home
mkdir -p "$out"
home_frames=330
dialog_frames=760

# A save past the tutorial and its guide, with nothing played yet.
new_save() {
  python3 - "$1" <<'PY'
import json, sys
data = json.load(open("assets/game.json"))
data["tutorialStatus"] = 6
data["storyDialogFlow"][0] = [1, 0, 1, 1, 0, 1, 1]
json.dump(data, open(sys.argv[1], "w"))
PY
}

# A save with chapter 1's sixth picture half placed, as a player leaves it.
progress_save() {
  python3 - "$1" <<'PY'
import json, re, sys
data = json.load(open("assets/game.json"))
svg = open("assets/SVG/Chapter_1/ch1_5_stage.svg").read()
fills = dict(re.findall(r"\.(c\d+)\{fill:(#[0-9a-f]{6})", svg))
pieces = re.findall(r'class="(c\d+)" groupIndex="group-(\d+)" pieceIndex="(piece-\d+)"', svg)
placed = {piece: fills[cls] for i, (cls, group, piece) in enumerate(pieces) if group == "0" or i % 3 == 0}
data["tutorialStatus"] = 6
data["lastPlayInfo"] = {"chapter": 1, "gameIdx": 5, "groupIdx": 1, "stageIdx": 0}
data["chapterPlayInfo"][0] = data["lastPlayInfo"]
data["chapterProgress"][0]["gameProgress"]["5"] = {
    "completedPiece": placed, "hint": 3, "isCompleted": False, "isClear": False, "lastGroupIdx": 1,
    "lastStageIdx": 0, "isShowCompletedMenu": False, "completedGroupIndexes": [0], "completedStageIndexes": {}}
json.dump(data, open(sys.argv[1], "w"))
PY
}

# One run of the game: capture after the frames, doing the input in between.
run() {
  local lang=$1 name=$2 frames=$3 folder=$4 input=${5:-}
  capture_window "$out/$name-${lang%%_*}.png" "$frames" "$input" --data-dir "$folder" --lang "$lang"
}

for lang in en_US ko_KR; do
  run "$lang" splash 20 "$work/new-$lang"
  rm -rf "$work/new-$lang"
  run "$lang" home-first "$home_frames" "$work/new-$lang"
  mkdir -p "$work/none-$lang"
  new_save "$work/none-$lang/game.json"
  "${game[@]}" save encode "$work/none-$lang/game.json" "$work/none-$lang/game.dat" >/dev/null
  run "$lang" home-new "$home_frames" "$work/none-$lang"
  mkdir -p "$work/play-$lang"
  progress_save "$work/play-$lang/game.json"
  "${game[@]}" save encode "$work/play-$lang/game.json" "$work/play-$lang/game.dat" >/dev/null
  cp "$work/play-$lang/game.dat" "$work/play-$lang/start.dat"
  run "$lang" home-continue "$home_frames" "$work/play-$lang"
  cp "$work/play-$lang/start.dat" "$work/play-$lang/game.dat"
  run "$lang" settings "$dialog_frames" "$work/play-$lang" 'xdotool mousemove --window $wid 488 56 click 1'
  run "$lang" exit "$dialog_frames" "$work/play-$lang" 'xdotool mousemove --window $wid 270 800 key Escape'
done
ls -1 "$out"

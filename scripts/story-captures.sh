#!/usr/bin/env bash
# Captures the story screens in English and Korean into docs/captures/, from the game's own window under a
# virtual display: a client's line and the player's answers (--story), the guide's two steps in the game itself
# (a save whose tutorial stands at status 3; xdotool taps the guide's list icon for the second), and, for a save
# whose first chapter is cleared with its story answered, the story log and a transcript (--story) and the home
# screen under its light.
source "$(dirname "$0")/capture-window.sh"

out=docs/captures
mkdir -p "$out"
story_frames=150
home_frames=330
guide_frames=760

# save FOLDER KIND: writes the save a capture starts from into FOLDER.
save() {
  mkdir -p "$1"
  python3 - "$1/game.json" "$2" <<'PY'
import json, sys
data = json.load(open("assets/game.json"))
kind = sys.argv[2]
if kind == "guide":
    data["tutorialStatus"] = 3
    data["storyDialogFlow"][0] = [1, 0, 1, 1, 0, 1, 1]
if kind == "cleared":
    data["tutorialStatus"] = 6
    data["storyDialogFlow"][0] = [1, 0, 1, 1, 0, 1, 1]
    data["storyDialogFlow"][1] = [0, 1, 0]
    done = {"completedPiece": {}, "hint": 3, "isCompleted": True, "isClear": True, "lastGroupIdx": 0,
            "lastStageIdx": 0, "isShowCompletedMenu": False, "completedGroupIndexes": [], "completedStageIndexes": {}}
    data["chapterProgress"][0]["gameProgress"] = {str(g): done for g in range(33)}
    data["chapterProgress"][0]["gameGroupStageStatus"] = [1, 1, 1, 1, 1]
    data["lastPlayInfo"] = {"chapter": 1, "gameIdx": 32, "groupIdx": 7, "stageIdx": 1}
    data["chapterPlayInfo"][0] = data["lastPlayInfo"]
json.dump(data, open(sys.argv[1], "w"))
PY
  "${game[@]}" save encode "$1/game.json" "$1/game.dat" >/dev/null
  rm "$1/game.json"
}

for lang in en_US ko_KR; do
  l=${lang%%_*}
  capture_window "$out/story-client-$l.png" "$story_frames" "" --data-dir "$work/preview-$lang" --lang "$lang" --story 2:1
  capture_window "$out/story-answers-$l.png" "$story_frames" "" --data-dir "$work/preview-$lang" --lang "$lang" --story 2:2
  save "$work/cleared-$lang" cleared
  capture_window "$out/story-log-$l.png" "$story_frames" "" --data-dir "$work/cleared-$lang" --lang "$lang" --story log
  capture_window "$out/story-transcript-$l.png" "$story_frames" "" --data-dir "$work/cleared-$lang" --lang "$lang" --story log:1
  save "$work/guide-$lang" guide
  cp "$work/guide-$lang/game.dat" "$work/guide-$lang/start.dat"
  capture_window "$out/story-guide-$l.png" "$home_frames" "" --data-dir "$work/guide-$lang" --lang "$lang"
  cp "$work/guide-$lang/start.dat" "$work/guide-$lang/game.dat"
  capture_window "$out/story-guide-chapter-$l.png" "$guide_frames" 'xdotool mousemove --window $wid 358 780 click 1' --data-dir "$work/guide-$lang" --lang "$lang"
  capture_window "$out/story-lighting-$l.png" "$home_frames" "" --data-dir "$work/cleared-$lang" --lang "$lang"
done
ls -1 "$out"/story-*

#!/usr/bin/env bash
# Captures the completion menu's three faces, the pause dialog, the hard-mode clear panel and one saved
# finished picture into docs/captures/, from the game's own window under a virtual display. Each stage is
# opened with --play over a save as play leaves it; the dialogs are reached as a player reaches them: the
# back key, a click on "Finish the picture", a click on "Save" (xdotool sends them).
source "$(dirname "$0")/capture-window.sh"

out=docs/captures
mkdir -p "$out"
input_delay=8
frames=900
game_idx=5

# A save of chapter 1 in one of these states: group (the first group placed, its menu pending), finished
# (every group placed, the finished face pending), playing (half of the first group placed), hard (every
# game completed, the hard game's last placement done).
make_save() {
  python3 - "$1" "$2" "$game_idx" <<'PY'
import json, re, sys
path, state, game = sys.argv[1], sys.argv[2], int(sys.argv[3])
data = json.load(open("assets/game.json"))
data["tutorialStatus"] = 6
progress = data["chapterProgress"][0]["gameProgress"]

def pieces(stage):
    svg = open(stage).read()
    fills = dict(re.findall(r"\.(c\d+)\{fill:(#[0-9a-fA-F]{6})", svg))
    found = re.findall(r'class="(c\d+)" groupIndex="group-(\d+)"(?: stageIndex="[^"]*")? pieceIndex="([^"]+)"', svg)
    return [(piece, int(group), fills[cls]) for cls, group, piece in found]

def record(placed, **fields):
    base = {"completedPiece": placed, "hint": 3, "isCompleted": False, "isClear": False, "lastGroupIdx": 0,
            "lastStageIdx": 0, "isShowCompletedMenu": False, "completedGroupIndexes": [], "completedStageIndexes": {}}
    base.update(fields)
    return base

if state == "hard":
    for i in range(32):
        progress[str(i)] = record({}, isCompleted=True, isClear=True)
    placed = {p: f for p, _, f in pieces("assets/SVG/Chapter_1/ch1_hard_stage.svg")}
    progress["32"] = record(placed, isCompleted=True, isClear=True, lastGroupIdx=7, lastStageIdx=1,
                            completedGroupIndexes=list(range(8)), completedStageIndexes={str(g): [0, 1] for g in range(8)})
else:
    all_pieces = pieces(f"assets/SVG/Chapter_1/ch1_{game}_stage.svg")
    groups = max(g for _, g, _ in all_pieces) + 1
    if state == "group":
        placed = {p: f for p, g, f in all_pieces if g == 0}
        progress[str(game)] = record(placed, isShowCompletedMenu=True)
    elif state == "finished":
        placed = {p: f for p, _, f in all_pieces}
        progress[str(game)] = record(placed, isCompleted=True, isClear=True, lastGroupIdx=groups - 1,
                                     isShowCompletedMenu=True, completedGroupIndexes=list(range(groups)))
    else:
        placed = {p: f for i, (p, g, f) in enumerate(all_pieces) if g == 0 and i % 2 == 0}
        progress[str(game)] = record(placed)
json.dump(data, open(path, "w"))
PY
}

# One run of the game over a save in STATE, with its own pictures folder: capture after the frames, doing the input in between.
run() {
  local name=$1 state=$2 play=$3 input=${4:-}
  local folder="$work/$name"
  mkdir -p "$folder/config" "$folder/pictures"
  echo "XDG_PICTURES_DIR=\"$folder/pictures\"" >"$folder/config/user-dirs.dirs"
  make_save "$folder/game.json" "$state"
  "${game[@]}" save encode "$folder/game.json" "$folder/game.dat" >/dev/null
  XDG_CONFIG_HOME="$folder/config" capture_window "$out/$name.png" "$frames" "$input" --data-dir "$folder" --lang en_US --play 1 $play
}

run dialog-group group $((game_idx + 1))
run dialog-finished finished $((game_idx + 1))
run dialog-pause playing $((game_idx + 1)) 'xdotool mousemove --window $wid 270 300 key Escape'
run dialog-hard hard hard
run dialog-clear hard hard 'xdotool mousemove --window $wid 270 815 click 1'
run dialog-saved finished $((game_idx + 1)) 'xdotool mousemove --window $wid 194 750 click 1'
saved=$(find "$work/dialog-saved/pictures" -name '*.png' | head -1)
[ -n "$saved" ] || { echo "no picture was saved" >&2; exit 1; }
rm -f "$out"/finished-picture-*.png "$out/dialog-saved.png"
cp "$saved" "$out/finished-picture-chapter-01-$((game_idx + 1)).png"
ls -1 "$out"

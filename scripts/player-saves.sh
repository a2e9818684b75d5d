# Saves of players in given states, for the scripts that run the game (source it). Each writes game.dat into
# the data folder named, encoded by the game's own save command (given as the rest of the arguments).

# returning_player_save DIR GAME...: the prologue is done, so the game opens at its home screen after the splash.
returning_player_save() {
  local dir=$1
  shift
  mkdir -p "$dir"
  python3 - "$dir/game.json" <<'PY'
import json, sys
data = json.load(open("assets/game.json"))
data["tutorialStatus"] = 6
json.dump(data, open(sys.argv[1], "w"))
PY
  "$@" save encode "$dir/game.json" "$dir/game.dat" >/dev/null
}

#!/bin/sh
# Adds Tessera to the desktop's applications for this user: its icon in every size into the user's icon
# theme and a desktop entry that starts the game from this folder. Run it again after moving the folder;
# --remove takes both away again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry="$data/applications/tessera.desktop"

if [ "${1:-}" = "--remove" ]; then
  rm -f "$entry"
  for icon in "$here"/icons/hicolor/*/apps/tessera.png; do
    size=$(basename "$(dirname "$(dirname "$icon")")")
    rm -f "$data/icons/hicolor/$size/apps/tessera.png"
  done
  echo "removed $entry and the icons"
  exit 0
fi

for icon in "$here"/icons/hicolor/*/apps/tessera.png; do
  size=$(basename "$(dirname "$(dirname "$icon")")")
  mkdir -p "$data/icons/hicolor/$size/apps"
  cp "$icon" "$data/icons/hicolor/$size/apps/tessera.png"
done

# A desktop entry quotes a path with spaces in double quotes, escaping ", `, $ and \ inside them; a literal % is %%.
exec_path=$(printf '%s' "$here/Tessera" | sed -e 's/[\\"`$]/\\\\&/g' -e 's/%/%%/g')
mkdir -p "$(dirname "$entry")"
sed -e "s|^Exec=.*|Exec=\"$(printf '%s' "$exec_path" | sed -e 's/[|&\\]/\\&/g')\"|" "$here/tessera.desktop" > "$entry"
command -v update-desktop-database >/dev/null && update-desktop-database -q "$data/applications" || true
echo "installed $entry"

#!/usr/bin/env bash
# Checks the Linux release as a player gets it: publishes linux-x64, starts the published program (with no
# dotnet on its path) in a virtual display on a returning player's save, captures its window once the home
# screen shows, and compares that capture with the Release build's own capture of the same frame. The two
# run the same code, so they must agree to within rounding; a published build that cannot start, finds no
# assets or shows something else fails. The Windows and macOS builds are published too and checked for what
# they cannot start without: the program, the runtime, SDL and OpenAL for their platform, the assets, the licences.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/player-saves.sh
frames=330
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

started=$SECONDS
bash scripts/publish.sh linux-x64
dotnet build src/Tessera.App -c Release -v quiet -nologo >/dev/null
game=(dotnet src/Tessera.App/bin/Release/net10.0/Tessera.dll)
returning_player_save "$work/save" "${game[@]}"

# capture NAME PROGRAM...: the program's window after the frames, from a fresh copy of the save.
capture() {
  local name=$1
  shift
  mkdir -p "$work/$name"
  cp "$work/save/game.dat" "$work/$name/game.dat"
  xvfb-run -a -s "-screen 0 1280x1024x24" "$@" --data-dir "$work/$name" --window 540x960 --lang en_US \
    --frames "$frames" --capture "$work/$name.png" >"$work/$name.out" 2>&1 \
    || { echo "check-release: $name failed:" >&2; cat "$work/$name.out" >&2; exit 1; }
  grep -q "scene 'Home' built" "$work/$name/tessera.log" || { echo "check-release: $name never showed the home screen" >&2; exit 1; }
}
capture published env -u DOTNET_ROOT -u DOTNET_HOST_PATH PATH=/nonexistent publish/linux-x64/Tessera
capture built "${game[@]}"

python3 - "$work/published.png" "$work/built.png" <<'PY'
import struct, sys, zlib

def pixels(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        sys.exit(f"check-release: {path} is not a PNG")
    pos, idat = 8, b""
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour = struct.unpack(">IIBB", body[:10])
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    if (depth, colour) != (8, 6):
        sys.exit(f"check-release: {path} is not 8-bit RGBA")
    raw, stride, rows, previous, i = zlib.decompress(idat), width * 4, [], bytearray(width * 4), 0
    for _ in range(height):
        kind, line = raw[i], bytearray(raw[i + 1:i + 1 + stride])
        i += 1 + stride
        for x in range(stride):
            a = line[x - 4] if x >= 4 else 0
            b, c = previous[x], previous[x - 4] if x >= 4 else 0
            if kind == 1: line[x] = (line[x] + a) & 255
            elif kind == 2: line[x] = (line[x] + b) & 255
            elif kind == 3: line[x] = (line[x] + (a + b) // 2) & 255
            elif kind == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(line)
        previous = line
    return width, height, b"".join(rows)

(w1, h1, published), (w2, h2, built) = pixels(sys.argv[1]), pixels(sys.argv[2])
if (w1, h1) != (w2, h2):
    sys.exit(f"check-release: the published build's window is {w1}x{h1}, the built one's {w2}x{h2}")
far = sum(1 for i in range(0, len(built), 4) if max(abs(published[i + k] - built[i + k]) for k in range(3)) > 8)
share = far / (w1 * h1)
if share > 0.001:
    sys.exit(f"check-release: the published build shows another picture ({share:.2%} of its pixels differ)")
print(f"the published build shows the home screen as the built one does ({far} of {w1 * h1} pixels differ by more than 8)")
PY
# has FOLDER FILE...: every file is in the published folder.
has() {
  local folder=$1
  shift
  for file in "$@"; do
    [ -s "$folder/$file" ] || { echo "check-release: $folder has no $file" >&2; exit 1; }
  done
}
bash scripts/publish.sh win-x64 osx-arm64
common=(assets/game.json assets/story.json assets/Fonts/LICENSE-OFL.txt LICENSE LICENSE-fonts-OFL.txt Tessera.dll)
has publish/win-x64 "${common[@]}" Tessera.exe coreclr.dll SDL2.dll openal.dll
has publish/osx-arm64 "${common[@]}" Tessera libcoreclr.dylib libSDL2-2.0.0.dylib libopenal.dylib
for folder in publish/win-x64 publish/osx-arm64; do
  [ ! -e "$folder/Tessera.Samples.Widgets.exe" ] && [ ! -e "$folder/Tessera.Samples.Widgets" ] \
    || { echo "check-release: $folder holds the widgets demo's own program" >&2; exit 1; }
done
# The Windows program opens no console and carries the game's icon: a GUI program with an icon group among its resources.
python3 - publish/win-x64/Tessera.exe <<'PY'
import struct, sys
data = open(sys.argv[1], "rb").read()
pe = struct.unpack_from("<I", data, 0x3C)[0]
sections, optional_size = struct.unpack_from("<H", data, pe + 6)[0], struct.unpack_from("<H", data, pe + 20)[0]
optional = pe + 24
subsystem = struct.unpack_from("<H", data, optional + 68)[0]
resources_rva = struct.unpack_from("<I", data, optional + 112 + 2 * 8)[0]
types = []
for i in range(sections):
    at = optional + optional_size + 40 * i
    size, rva, raw_size, raw = struct.unpack_from("<IIII", data, at + 8)
    if rva <= resources_rva < rva + max(size, raw_size):
        root = raw + resources_rva - rva
        named, numbered = struct.unpack_from("<HH", data, root + 12)
        types = [struct.unpack_from("<I", data, root + 16 + 8 * e)[0] for e in range(named + numbered)]
if subsystem != 2:
    sys.exit(f"check-release: Tessera.exe is not a windowed program (subsystem {subsystem})")
if 14 not in types:
    sys.exit("check-release: Tessera.exe carries no icon")
PY
echo "the Windows and macOS builds hold what they start with; the Windows program is windowed and carries the icon"
echo "check-release: took $((SECONDS - started)) s"

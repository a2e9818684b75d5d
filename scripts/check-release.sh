#!/usr/bin/env bash
# Checks the Linux release as a player gets it: publishes linux-x64, starts the published program (with no
# dotnet on its path) in a virtual display on a returning player's save, captures its window once the home
# screen shows, and compares that capture with the Release build's own capture of the same frame. The two
# run the same code, so they must agree to within rounding; a published build that cannot start, finds no
# assets or shows something else fails.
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
echo "check-release: took $((SECONDS - started)) s"

#!/usr/bin/env bash
# Captures the chapter list, the chapter page (a locked group, an unlock half way, the hard picture), the
# completed chapter in both views and the gallery, in English and Korean, at 9:16 and 9:19.5, into
# docs/chapters/. Each run opens the game in its own window under a virtual display.
set -euo pipefail
cd "$(dirname "$0")/.."
out=docs/chapters
mkdir -p "$out"
dotnet build tests/Tessera.ChapterCaptures -c Release -v quiet -nologo >/dev/null
for lang in en_US ko_KR; do
  for size in "540 960" "540 1170"; do
    # shellcheck disable=SC2086
    xvfb-run -a -s "-screen 0 1280x1280x24" dotnet tests/Tessera.ChapterCaptures/bin/Release/net10.0/Tessera.ChapterCaptures.dll "$out" "$lang" $size >/dev/null
  done
done
ls -1 "$out"

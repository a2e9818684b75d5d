#!/usr/bin/env bash
# Makes the release: a self-contained build of the game for each platform named (linux-x64, win-x64,
# osx-arm64; all three when none is named), each in a folder of its own under publish/ with the assets,
# the licences and, for Linux, a desktop entry with the game's icon. None of them needs the .NET SDK or
# runtime where it runs. The code is compiled ahead of time (ReadyToRun), so the game starts without
# waiting for the JIT.
set -euo pipefail
cd "$(dirname "$0")/.."
all=(linux-x64 win-x64 osx-arm64)
targets=("$@")
[ ${#targets[@]} -gt 0 ] || targets=("${all[@]}")
for rid in "${targets[@]}"; do
  case " ${all[*]} " in *" $rid "*) ;; *) echo "publish.sh: no platform '$rid' (there is: ${all[*]})" >&2; exit 2 ;; esac
done

for rid in "${targets[@]}"; do
  out=publish/$rid
  rm -rf "$out"
  dotnet publish src/Tessera.App -c Release -r "$rid" --self-contained -p:PublishReadyToRun=true \
    -p:DebugType=none -o "$out" -v quiet -nologo
  # The widgets demo runs inside the game (--demo widgets): its own program files would only be a second,
  # confusing program in the player's folder.
  rm -f "$out"/Tessera.Samples.Widgets "$out"/Tessera.Samples.Widgets.exe "$out"/Tessera.Samples.Widgets.runtimeconfig.json \
    "$out"/Tessera.Samples.Widgets.deps.json
  cp LICENSE "$out/LICENSE"
  cp assets/Fonts/LICENSE-OFL.txt "$out/LICENSE-fonts-OFL.txt"
  if [ "$rid" = linux-x64 ]; then
    cp packaging/linux/tessera.desktop packaging/linux/install-desktop-entry.sh "$out/"
    for icon in assets/Icon/tessera-*.png; do
      size=${icon##*-}
      size=${size%.png}
      mkdir -p "$out/icons/hicolor/${size}x${size}/apps"
      cp "$icon" "$out/icons/hicolor/${size}x${size}/apps/tessera.png"
    done
  fi
  echo "$out: $(du -sh "$out" | cut -f1)"
done

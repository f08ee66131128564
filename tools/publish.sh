#!/usr/bin/env bash
# Publishes the game as self-contained folders that need no .NET on the player's machine, one per system:
#   tools/publish.sh                 linux-x64, win-x64, osx-x64 and osx-arm64
#   tools/publish.sh linux-x64 ...   only those
# Each lands in out/publish/<system>/ with its own native files of Raylib, Skia and HarfBuzz, which are listed.
set -euo pipefail
cd "$(dirname "$0")/.."

systems=("$@")
if [ ${#systems[@]} = 0 ]; then systems=(linux-x64 win-x64 osx-x64 osx-arm64); fi
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

for rid in "${systems[@]}"; do
  case "$rid" in
    linux-x64|win-x64|osx-x64|osx-arm64) ;;
    *) echo "publish.sh: unknown system '$rid' (linux-x64, win-x64, osx-x64 or osx-arm64)" >&2; exit 2 ;;
  esac
  dir="out/publish/$rid"
  rm -rf "$dir"
  # AllNativeAssets: Skia's and HarfBuzz's native packages of every system, not only of the one that publishes.
  dotnet publish src/PlayLetters.Desktop -c Release -r "$rid" --self-contained -p:AllNativeAssets=true \
    -o "$dir" -v quiet -nologo
  echo "$dir: $(du -sh "$dir" | cut -f1), native files of the window, the art and the text:"
  for f in "$dir"/*raylib* "$dir"/libSkiaSharp* "$dir"/libHarfBuzzSharp*; do
    [ -f "$f" ] || continue
    printf '  %-44s %s\n' "$(basename "$f")" "$(file -b "$f" | cut -c1-70)"
  done
  for lib in raylib SkiaSharp HarfBuzzSharp; do
    if ! ls "$dir" | grep -qi "^\(lib\)\?$lib\.\(so\|dll\|dylib\)$"; then
      echo "publish.sh: $dir has no native $lib" >&2; exit 1
    fi
  done
done

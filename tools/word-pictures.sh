#!/usr/bin/env bash
# Redraws the review page of the word pictures, docs/pictures/words.png: every
# picture of Content/Art/Words large, with its word under it in the game's own
# font, rasterised by the game itself (the word page of --art-sheet).
#
#   tools/word-pictures.sh
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/.." && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet run --project "$root/src/PlayLetters.Desktop" -- --art-sheet "$work/sheet.png" >/dev/null
mkdir -p "$root/docs/pictures"
cp "$work/sheet-words.png" "$root/docs/pictures/words.png"
echo "wrote docs/pictures/words.png"

#!/usr/bin/env bash
# Makes the Debian package out/playletters_<version>_amd64.deb from the self-contained linux-x64 build
# (tools/publish.sh linux-x64 first, unless --no-publish): the game in /usr/lib/playletters, the `playletters`
# launcher in /usr/bin, the menu entry, the icons and the AppStream metadata. Needs dpkg-deb and rsvg-convert
# (Debian: dpkg, librsvg2-bin).
set -euo pipefail
cd "$(dirname "$0")/.."

if [ "${1:-}" != "--no-publish" ]; then tools/publish.sh linux-x64; fi
build=out/publish/linux-x64
[ -x "$build/PlayLetters.Desktop" ] || { echo "make-deb.sh: no linux-x64 build in $build" >&2; exit 1; }

version="$(dotnet msbuild src/PlayLetters.Desktop -getProperty:Version -nologo)"
root="$(mktemp -d)"
trap 'rm -rf "$root"' EXIT

install -d "$root/DEBIAN" "$root/usr/lib/playletters" "$root/usr/bin" "$root/usr/share/applications" \
  "$root/usr/share/metainfo" "$root/usr/share/icons/hicolor/scalable/apps" \
  "$root/usr/share/icons/hicolor/256x256/apps" "$root/usr/share/doc/playletters"
cp -r "$build"/. "$root/usr/lib/playletters/"
# Plain permissions whatever the build machine's umask: folders and the program 755, everything else 644.
find "$root/usr" -type d -exec chmod 755 {} +
find "$root/usr" -type f -exec chmod 644 {} +
chmod 755 "$root/usr/lib/playletters/PlayLetters.Desktop" "$root/usr/lib/playletters/createdump"

cat > "$root/usr/bin/playletters" <<'LAUNCHER'
#!/bin/sh
# Under a very low memory limit (ulimit -v) the .NET runtime dies before the game can say why: say it here.
ulimit -S -v "$(ulimit -H -v)" 2>/dev/null
limit=$(ulimit -v)
if [ "$limit" != unlimited ] && [ "$limit" -lt 4194304 ]; then
  echo "PlayLetters: the limit on memory (ulimit -v) is $limit kB; the game needs at least 4194304 kB" >&2
  exit 2
fi
exec /usr/lib/playletters/PlayLetters.Desktop "$@"
LAUNCHER
chmod 755 "$root/usr/bin/playletters"

install -m 644 packaging/playletters.desktop "$root/usr/share/applications/playletters.desktop"
install -m 644 packaging/playletters.svg "$root/usr/share/icons/hicolor/scalable/apps/playletters.svg"
rsvg-convert -w 256 -h 256 packaging/playletters.svg -o "$root/usr/share/icons/hicolor/256x256/apps/playletters.png"
chmod 644 "$root/usr/share/icons/hicolor/256x256/apps/playletters.png"
sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$(date -u +%Y-%m-%d)/" packaging/playletters.metainfo.xml \
  > "$root/usr/share/metainfo/playletters.metainfo.xml"
chmod 644 "$root/usr/share/metainfo/playletters.metainfo.xml"
install -m 644 packaging/copyright "$root/usr/share/doc/playletters/copyright"

# The game carries its own .NET; what it loads from the system: the C and C++ runtimes, OpenGL and the X11
# libraries the window opens with; sound, secure downloads and the outside-page opener are optional.
cat > "$root/DEBIAN/control" <<CONTROL
Package: playletters
Version: $version
Architecture: amd64
Maintainer: PlayLetters developers <playletters@example.org>
Installed-Size: $(du -sk "$root/usr" | cut -f1)
Depends: libc6 (>= 2.31), libstdc++6, libgcc-s1, libgl1, libx11-6, libxcursor1, libxrandr2, libxinerama1, libxi6
Recommends: libasound2, libpulse0, libssl3, xdg-utils
Section: games
Priority: optional
Description: alphabet game for children of three to six
 Five games on a menu: pairs of letter cards, find the named letter among
 rising balloons, catch the balloons that carry a letter, connect each
 capital to its small letter, and trace a letter stroke by stroke, with two
 cat guides, spoken letters and words, and a picture for each word.
 Nothing about the child or the machine leaves it.
CONTROL

mkdir -p out
deb="out/playletters_${version}_amd64.deb"
dpkg-deb --root-owner-group -Zxz --build "$root" "$deb" >/dev/null
echo "$deb: $(du -h "$deb" | cut -f1), installs $(du -sh "$root/usr" | cut -f1) in $(find "$root/usr" -type f | wc -l) files"

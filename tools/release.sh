#!/usr/bin/env bash
# Builds the release a player installs: a self-contained build for linux-x64 (no .NET needed on the
# player's machine) with the game's assets, a launcher, a desktop entry, an icon of the mower and a
# small installer for the entry, packed as one tar.gz.
#
#   tools/release.sh [VERSION]        # VERSION defaults to what `git describe` says
#
# Writes release/SignMower-VERSION-linux-x64.tar.gz. The player unpacks it anywhere and runs
# ./signmower (or ./install.sh once, for the menu entry).
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
version="${1:-$(git -C "$root" describe --tags --always --dirty 2>/dev/null || echo dev)}"
name="SignMower-$version-linux-x64"
out="$root/release"
stage="$(mktemp -d)"
trap 'rm -rf "$stage"' EXIT
dir="$stage/$name"
mkdir -p "$dir" "$out"

echo "publishing $name" >&2
dotnet publish "$root/src/SignMower.Desktop/SignMower.Desktop.csproj" \
    -c Release -r linux-x64 --self-contained true \
    -p:DebugType=none -p:GenerateDocumentationFile=false \
    -o "$dir/app" >&2
[[ -x "$dir/app/SignMower.Desktop" && -d "$dir/app/assets/Levels" ]] ||
    { echo "the published build lacks the program or its assets" >&2; exit 1; }

# The icon: the mower from above on a striped lawn, drawn with ImageMagick.
if ! command -v convert >/dev/null; then
    echo "installing imagemagick for the icon" >&2
    DEBIAN_FRONTEND=noninteractive apt-get install -y --no-install-recommends imagemagick >&2 ||
        { apt-get update >&2 && DEBIAN_FRONTEND=noninteractive apt-get install -y --no-install-recommends imagemagick >&2; }
fi
convert -size 256x256 xc:none \
    -fill '#2d6a2d' -draw 'roundrectangle 8,8 247,247 44,44' \
    -fill '#5cb85c' -draw 'roundrectangle 14,14 241,241 40,40' \
    -fill '#6fc46f' -draw 'rectangle 14,70 241,106' -draw 'rectangle 14,150 241,186' \
    -fill '#222222' -draw 'roundrectangle 58,74 86,118 8,8' -draw 'roundrectangle 170,74 198,118 8,8' \
    -draw 'roundrectangle 58,164 86,208 8,8' -draw 'roundrectangle 170,164 198,208 8,8' \
    -fill '#d9362b' -draw 'roundrectangle 74,78 182,204 22,22' \
    -fill '#f05a4f' -draw 'roundrectangle 88,92 168,150 14,14' \
    -fill '#333333' -draw 'circle 128,172 128,186' \
    -stroke '#333333' -strokewidth 10 -draw 'line 100,78 100,40' -draw 'line 156,78 156,40' -draw 'line 96,40 160,40' \
    "$dir/signmower.png"

cat > "$dir/signmower" <<'LAUNCHER'
#!/bin/sh
# Starts SignMower from wherever this folder was unpacked; options go to the game (--help lists them).
here="$(dirname "$(readlink -f "$0")")"
exec "$here/app/SignMower.Desktop" "$@"
LAUNCHER
chmod +x "$dir/signmower"

cat > "$dir/signmower.desktop" <<'ENTRY'
[Desktop Entry]
Type=Application
Name=SignMower
Comment=Mow the lawn, spare the flowers, find the hidden sign
Exec=signmower
Icon=signmower
Terminal=false
Categories=Game;ArcadeGame;
ENTRY

cat > "$dir/install.sh" <<'INSTALL'
#!/bin/sh
# Adds SignMower to the desktop's menu for this user, pointing at this unpacked folder.
set -eu
here="$(dirname "$(readlink -f "$0")")"
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
mkdir -p "$apps"
sed -e "s|^Exec=.*|Exec=\"$here/signmower\"|" -e "s|^Icon=.*|Icon=$here/signmower.png|" \
    "$here/signmower.desktop" > "$apps/signmower.desktop"
echo "SignMower is in the menu ($apps/signmower.desktop)"
INSTALL
chmod +x "$dir/install.sh"

tar -C "$stage" -czf "$out/$name.tar.gz" "$name"
echo "$out/$name.tar.gz"

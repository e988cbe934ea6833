#!/usr/bin/env bash
# Builds the releases a player installs, each self-contained (no .NET needed on the player's machine) with
# the game's assets, the native libraries for that system (raylib's window library, SQLite) and the
# licence files:
#
#   linux-x64   SignMower-VERSION-linux-x64.tar.gz: a launcher, a desktop entry, an icon and a small
#               installer for the entry; unpack anywhere and run ./signmower
#   win-x64     SignMower-VERSION-win-x64.zip: unpack anywhere and run SignMower.exe (SignMower-console.exe
#               in a terminal, for the options)
#   osx-arm64,  SignMower-VERSION-osx-ARCH.tar.gz: SignMower.app (unsigned), for Apple silicon and for
#   osx-x64     Intel Macs
#
#   tools/release.sh [VERSION [TARGET...]]   # VERSION defaults to what `git describe` says; all targets by default
#
# Everything is built on this machine; the archives land in release/.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
version="${1:-$(git -C "$root" describe --tags --always --dirty 2>/dev/null || echo dev)}"
shift || true
targets=("$@")
((${#targets[@]} > 0)) || targets=(linux-x64 win-x64 osx-arm64 osx-x64)
out="$root/release"
stage="$(mktemp -d)"
trap 'rm -rf "$stage"' EXIT
mkdir -p "$out"

fail() { echo "release: $*" >&2; exit 1; }

for target in "${targets[@]}"; do
    case "$target" in linux-x64 | win-x64 | osx-arm64 | osx-x64) ;; *) fail "unknown target '$target' (linux-x64, win-x64, osx-arm64, osx-x64)" ;; esac
done

need_tool() { # command, Debian package, and a shell test that it is the real one
    if command -v "$1" >/dev/null && eval "${3:-true}"; then return; fi
    echo "installing $2" >&2
    DEBIAN_FRONTEND=noninteractive apt-get install -y --no-install-recommends "$2" >&2 ||
        { apt-get update >&2 && DEBIAN_FRONTEND=noninteractive apt-get install -y --no-install-recommends "$2" >&2; } ||
        fail "$1 is needed and $2 could not be installed"
}
# A machine may have a `convert` that only stands in for ImageMagick.
need_tool convert imagemagick 'convert -version 2>/dev/null | grep -q ImageMagick'
need_tool python3 python3
need_tool file file
if [[ " ${targets[*]} " == *" win-x64 "* ]]; then need_tool zip zip; fi

# The icon: the mower from above on a striped lawn, drawn with ImageMagick.
icon="$stage/signmower.png"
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
    "$icon"

# publish TARGET DIR [MSBUILD-PROPERTY...]: the self-contained build of the program into DIR.
publish() {
    local target="$1" dir="$2"
    shift 2
    echo "publishing $target" >&2
    # The after-build ReadyToRun step compiles for this machine's Linux only; another system's build skips it.
    local ahead=()
    [[ "$target" == linux-x64 ]] || ahead=(-p:AheadOfTime=false)
    dotnet publish "$root/src/SignMower.Desktop/SignMower.Desktop.csproj" \
        -c Release -r "$target" --self-contained true \
        -p:DebugType=none -p:GenerateDocumentationFile=false "${ahead[@]}" "$@" \
        -o "$dir" >&2
    [[ -f "$dir/assets/manifest.sha256" && -d "$dir/assets/Levels" ]] ||
        fail "the $target build lacks its assets"
}

# check_native DIR LIBRARY PATTERN: the build holds the native library, built for the right system and processor.
check_native() {
    local path="$1/$2"
    [[ -f "$path" ]] || fail "the build lacks $2"
    file -b "$path" | grep -Eq "$3" || fail "$2 is not a $3 file: $(file -b "$path")"
}

# licences APP TARGET DIR: the licence files of what the build in APP carries, into DIR.
licences() {
    local app="$1" target="$2" dir="$3"
    mkdir -p "$dir"
    cp "$app/assets/Fonts/LICENSE-wqy-microhei.txt" "$dir/"
    python3 - "$app/SignMower.Desktop.deps.json" "$app/SignMower.Desktop.runtimeconfig.json" "$target" "$dir" <<'PY'
import json, os, re, shutil, sys
deps_path, config_path, target, out = sys.argv[1:]
packages = os.environ.get("NUGET_PACKAGES") or os.path.expanduser("~/.nuget/packages")
deps = json.load(open(deps_path))
runtime = json.load(open(config_path))["runtimeOptions"]["includedFrameworks"][0]["version"]

# The .NET runtime's own licence and notices come with its runtime pack.
pack = os.path.join(packages, f"microsoft.netcore.app.runtime.{target}", runtime)
for name in ("LICENSE.TXT", "THIRD-PARTY-NOTICES.TXT"):
    src = os.path.join(pack, name)
    if not os.path.exists(src):
        sys.exit(f"release: {src} is missing")
    shutil.copy(src, os.path.join(out, "dotnet-" + name.replace(".TXT", ".txt")))

lines = [
    "SignMower carries these libraries. Each is used under the licence named beside it; the texts of the",
    "licences are at https://spdx.org/licenses/ under the same names.",
    "",
    f".NET runtime {runtime}  MIT  (dotnet-LICENSE.txt, with its notices in dotnet-THIRD-PARTY-NOTICES.txt)",
    "WenQuanYi Micro Hei, the subset in the game's font  (LICENSE-wqy-microhei.txt)",
]
for key, library in sorted(deps["libraries"].items()):
    if library.get("type") != "package":
        continue
    name, ver = key.split("/")
    spec_dir = os.path.join(packages, name.lower(), ver)
    nuspec = next((os.path.join(spec_dir, f) for f in os.listdir(spec_dir) if f.endswith(".nuspec")), None)
    text = open(nuspec, encoding="utf-8").read() if nuspec else ""
    def field(tag):
        m = re.search(rf"<{tag}[^>]*>([^<]*)</{tag}>", text)
        return m.group(1).strip() if m else ""
    licence = field("license") or field("licenseUrl") or "(the package names no licence; see its project)"
    parts = [f"{name} {ver}", licence, field("copyright"), field("projectUrl")]
    lines.append("  ".join(p for p in parts if p))
lines += [
    "",
    "raylib (inside Raylib-cs) is zlib-licensed and carries GLFW (zlib), miniaudio (MIT-0) and the stb libraries",
    "(public domain). SQLite (inside SQLitePCLRaw.lib.e_sqlite3) is in the public domain.",
]
open(os.path.join(out, "THIRD-PARTY.txt"), "w", encoding="utf-8").write("\n".join(lines) + "\n")
PY
    chmod 644 "$dir"/*
}

release_linux() {
    local name="SignMower-$version-linux-x64"
    local dir="$stage/$name"
    mkdir -p "$dir"
    publish linux-x64 "$dir/app"
    [[ -x "$dir/app/SignMower.Desktop" ]] || fail "the linux-x64 build lacks the program"
    check_native "$dir/app" libraylib.so 'ELF 64-bit.*x86-64'
    check_native "$dir/app" libe_sqlite3.so 'ELF 64-bit.*x86-64'
    licences "$dir/app" linux-x64 "$dir/licenses"
    cp "$icon" "$dir/signmower.png"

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

    tidy_modes "$dir"
    tar -C "$stage" -czf "$out/$name.tar.gz" "$name"
    echo "$out/$name.tar.gz"
}

release_windows() {
    local name="SignMower-$version-win-x64"
    local dir="$stage/$name"
    mkdir -p "$dir"
    write_ico "$icon" "$stage/signmower.ico"
    publish win-x64 "$dir" -p:ApplicationIcon="$stage/signmower.ico"
    # The program's host finds SignMower.Desktop.dll beside it under any name of its own. SignMower.exe, the
    # one a player double-clicks, is a windowed program, so no console window opens behind the game;
    # SignMower-console.exe is the same host for a terminal, where the options' lines are read.
    mv "$dir/SignMower.Desktop.exe" "$dir/SignMower-console.exe"
    cp "$dir/SignMower-console.exe" "$dir/SignMower.exe"
    python3 - "$dir/SignMower.exe" <<'PY'
import struct, sys
image = bytearray(open(sys.argv[1], "rb").read())
header = struct.unpack_from("<I", image, 0x3C)[0]
if image[header:header + 4] != b"PE\0\0":
    sys.exit("release: SignMower.exe has no PE header")
struct.pack_into("<H", image, header + 0x5C, 2)  # the optional header's subsystem: 2 is a windowed program
open(sys.argv[1], "wb").write(image)
PY
    check_native "$dir" SignMower.exe 'PE32\+ executable \(GUI\) x86-64'
    check_native "$dir" SignMower-console.exe 'PE32\+ executable \(console\) x86-64'
    check_native "$dir" raylib.dll 'PE32\+ executable \(DLL\).*x86-64'
    check_native "$dir" e_sqlite3.dll 'PE32\+ executable \(DLL\).*x86-64'
    licences "$dir" win-x64 "$dir/licenses"
    tidy_modes "$dir"
    rm -f "$out/$name.zip"
    (cd "$stage" && zip -qr -X "$out/$name.zip" "$name")
    echo "$out/$name.zip"
}

# A Windows .ico of the icon: PNG entries of 256, 48, 32 and 16 pixels (ImageMagick's own are bitmaps, 300 kB).
write_ico() {
    local sizes=(256 48 32 16) pngs=()
    for size in "${sizes[@]}"; do
        convert "$1" -resize "${size}x${size}" "$stage/icon-$size.png"
        pngs+=("$stage/icon-$size.png")
    done
    python3 - "$2" "${pngs[@]}" <<'PY'
import struct, sys
pngs = [open(p, "rb").read() for p in sys.argv[2:]]
sizes = [struct.unpack(">I", png[16:20])[0] for png in pngs]
out = struct.pack("<HHH", 0, 1, len(pngs))
offset = 6 + 16 * len(pngs)
for png, size in zip(pngs, sizes):
    out += struct.pack("<BBBBHHII", size % 256, size % 256, 0, 0, 1, 32, len(png), offset)
    offset += len(png)
open(sys.argv[1], "wb").write(out + b"".join(pngs))
PY
}

# An .icns of the icon: the 'icns' header and one 256-pixel PNG entry ('ic08'), lengths big-endian.
write_icns() {
    python3 - "$1" "$2" <<'PY'
import struct, sys
png = open(sys.argv[1], "rb").read()
open(sys.argv[2], "wb").write(b"icns" + struct.pack(">I", len(png) + 16) + b"ic08" + struct.pack(">I", len(png) + 8) + png)
PY
}

release_macos() {
    local target="$1" pattern
    case "$target" in osx-arm64) pattern='Mach-O 64-bit.*arm64' ;; *) pattern='Mach-O 64-bit.*x86_64' ;; esac
    local name="SignMower-$version-$target"
    local dir="$stage/$name"
    local contents="$dir/SignMower.app/Contents"
    mkdir -p "$contents/Resources"
    # The whole build lives beside the program, where the .NET host and the game look for their files.
    publish "$target" "$contents/MacOS"
    mv "$contents/MacOS/SignMower.Desktop" "$contents/MacOS/SignMower"
    chmod +x "$contents/MacOS/SignMower"
    check_native "$contents/MacOS" SignMower "$pattern executable"
    check_native "$contents/MacOS" libraylib.dylib "$pattern"
    check_native "$contents/MacOS" libe_sqlite3.dylib "$pattern"
    write_icns "$icon" "$contents/Resources/SignMower.icns"
    licences "$contents/MacOS" "$target" "$dir/licenses"
    cp -r "$dir/licenses" "$contents/Resources/licenses"

    # raylib's library for macOS asks for macOS 15 at least; the bundle says the same, so an older Mac
    # refuses it with a clear word instead of a crash at start.
    cat > "$contents/Info.plist" <<PLIST
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
    <key>CFBundleDevelopmentRegion</key><string>zh_CN</string>
    <key>CFBundleExecutable</key><string>SignMower</string>
    <key>CFBundleIconFile</key><string>SignMower.icns</string>
    <key>CFBundleIdentifier</key><string>com.signmower.game</string>
    <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
    <key>CFBundleName</key><string>SignMower</string>
    <key>CFBundleDisplayName</key><string>SignMower</string>
    <key>CFBundlePackageType</key><string>APPL</string>
    <key>CFBundleShortVersionString</key><string>$version</string>
    <key>CFBundleVersion</key><string>$version</string>
    <key>LSApplicationCategoryType</key><string>public.app-category.casual-games</string>
    <key>LSMinimumSystemVersion</key><string>15.0</string>
    <key>NSHighResolutionCapable</key><true/>
</dict>
</plist>
PLIST
    tidy_modes "$dir"
    tar -C "$stage" -czf "$out/$name.tar.gz" "$name"
    echo "$out/$name.tar.gz"
}

# Every file readable by all, writable by its owner only, whatever modes the packages came with.
tidy_modes() { chmod -R u+rwX,go+rX,go-w "$1"; }

for target in "${targets[@]}"; do
    case "$target" in
        linux-x64) release_linux ;;
        win-x64) release_windows ;;
        osx-*) release_macos "$target" ;;
    esac
done

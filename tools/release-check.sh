#!/usr/bin/env bash
# Checks the releases as far as this machine can: builds them (tools/release.sh), looks into every archive
# (the program, the native libraries built for its system and processor, the assets whole against their
# manifest, the licence files), and plays the Windows build under Wine: the bot wins three levels without a
# window, and a window's picture after 60 frames matches the Linux build's. The Macs' builds are checked
# statically only (Mach-O files, the program's executable bit in the archive, the macOS they ask for).
#
#   tools/release-check.sh [VERSION]    # installs what it needs from Debian's packages; a few minutes
#
# Where Wine or the virtual screen cannot be installed, the Windows run is skipped with that reason and the
# rest is still checked; the check fails only on what it found wrong.
#
# Under Wine the .NET runtime's W^X double mapping of generated code fails (an internal runtime error in the
# first seconds), so the Windows program runs here with DOTNET_EnableWriteXorExecute=0; a Windows machine
# needs nothing of the kind. Wine's debugger is kept off: it would catch a crash and still exit 0, so every
# run is judged by what it prints.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
version="${1:-check}"
work="$(mktemp -d)"
xvfb_pid=""
cleanup() {
    [[ -n "$xvfb_pid" ]] && kill "$xvfb_pid" 2>/dev/null
    [[ -n "${WINEPREFIX:-}" ]] && wineserver -k 2>/dev/null
    rm -rf "$work"
}
trap cleanup EXIT

failures=0
pass() { echo "ok:   $*"; }
fail() { echo "FAIL: $*"; failures=$((failures + 1)); }

# install PACKAGE...: the Debian packages not yet installed; false when they cannot be had.
install() {
    local missing=() p
    for p in "$@"; do
        dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q 'install ok installed' || missing+=("$p")
    done
    ((${#missing[@]} > 0)) || return 0
    echo "installing: ${missing[*]}"
    export DEBIAN_FRONTEND=noninteractive
    apt-get install -y -q --no-install-recommends "${missing[@]}" >/dev/null 2>&1 ||
        { apt-get update -q >/dev/null 2>&1 && apt-get install -y -q --no-install-recommends "${missing[@]}" >/dev/null 2>&1; }
}
install unzip file imagemagick llvm || { echo "release-check: unzip, file, imagemagick and llvm are needed and could not be installed" >&2; exit 1; }
# The Windows run: Wine, and a virtual screen with software OpenGL for the two windows.
wine_packages=(wine wine64 xvfb xauth libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxrandr2 libxinerama1 libxi6)
wine_skipped=""
install "${wine_packages[@]}" || wine_skipped="${wine_packages[*]} could not be installed"

echo "building the releases"
"$root/tools/release.sh" "$version" >"$work/build.log" 2>&1 || { tail -30 "$work/build.log"; echo "release-check: the build failed" >&2; exit 1; }
rel="$root/release"

# unpack ARCHIVE: into a folder of its own; prints the folder.
unpack() {
    local dir="$work/$(basename "$1")"
    mkdir -p "$dir"
    case "$1" in *.zip) unzip -q "$1" -d "$dir" ;; *) tar -C "$dir" -xzf "$1" ;; esac
    echo "$dir"
}

# check_file PATH PATTERN: the file is there and `file` says PATTERN of it.
check_file() {
    if [[ ! -f "$1" ]]; then fail "missing: ${1#"$work"/}"; return; fi
    local kind
    kind="$(file -b "$1")"
    if [[ "$kind" =~ $2 ]]; then pass "${1##*/}: $kind"; else fail "${1##*/} is not /$2/: $kind"; fi
}

# check_payload APPDIR LICENCEDIR: the assets whole against their manifest, nothing unlisted, and the licences.
check_payload() {
    local assets="$1/assets" listed actual
    if (cd "$assets" && sha256sum --quiet -c manifest.sha256); then
        pass "assets: $(wc -l <"$assets/manifest.sha256") files agree with manifest.sha256"
    else
        fail "assets disagree with manifest.sha256"
    fi
    listed="$(awk '{ print $2 }' "$assets/manifest.sha256" | sort)"
    actual="$(cd "$assets" && find . -type f ! -name manifest.sha256 | sed 's|^\./||' | sort)"
    [[ "$listed" == "$actual" ]] && pass "assets: nothing beyond the manifest" || fail "assets and manifest list different files"
    for licence in LICENSE-wqy-microhei.txt dotnet-LICENSE.txt dotnet-THIRD-PARTY-NOTICES.txt THIRD-PARTY.txt; do
        [[ -s "$2/$licence" ]] || fail "missing licence file $licence"
    done
    grep -q '^Raylib-cs ' "$2/THIRD-PARTY.txt" && pass "licences: $(ls "$2" | tr '\n' ' ')" || fail "THIRD-PARTY.txt does not name Raylib-cs"
}

# check_under_wine: the Windows build played under Wine, beside the Linux build for the window's picture.
check_under_wine() {
    echo "== win-x64 under Wine ($(wine --version 2>/dev/null))"
    # A virtual screen from the start: Wine's desktop process, begun with the prefix, keeps the display it was
    # begun with, and without one no window opens later.
    for n in $(seq 90 140); do [[ -e /tmp/.X$n-lock || -e /tmp/.X11-unix/X$n ]] || break; done
    Xvfb ":$n" -screen 0 1280x1024x24 -noreset >/dev/null 2>&1 &
    xvfb_pid=$!
    export DISPLAY=":$n"
    for _ in $(seq 50); do [[ -e "/tmp/.X11-unix/X$n" ]] && break; sleep 0.1; done
    export WINEPREFIX="$work/wine" WINEDEBUG=-all WINEDLLOVERRIDES="winedbg.exe=d" DOTNET_EnableWriteXorExecute=0
    wineboot -i >/dev/null 2>&1 || true
    # run_windows PROGRAM ARGS...: a program of the build as a Windows machine starts it. Wine hands the Unix
    # environment on to Windows programs; DISPLAY, which no Windows machine has, is taken out of it (Wine itself
    # keeps its display). Wine also hands its terminal to a windowed program, so SignMower.exe's lines are read here.
    run_windows() { local program="$1"; shift; (cd "$windows" && timeout 600 wine cmd /c "set DISPLAY=&& $program $*"); }
    wine_user="$(ls "$WINEPREFIX/drive_c/users" | grep -v -x Public | head -1)"
    appdata="$WINEPREFIX/drive_c/users/$wine_user/AppData/Roaming/SignMower"

    # Headless, on the player's own data folder (no --data-dir): it must be %APPDATA%\SignMower.
    run_windows SignMower-console.exe --headless --autoplay 3 >"$work/wine-headless.txt" 2>&1 || true
    echo "---- wine SignMower-console.exe --headless --autoplay 3"
    cat "$work/wine-headless.txt"
    echo "----"
    wins="$(grep -cE '^level [0-9]+: won' "$work/wine-headless.txt" || true)"
    if [[ "$wins" == 3 ]] && grep -q '^autoplay: 3 won, 0 lost' "$work/wine-headless.txt"; then pass "three levels won under Wine"; else fail "the bot did not win three levels under Wine ($wins wins)"; fi
    for file in settings.db signmower.log; do
        [[ -s "$appdata/$file" ]] && pass "$file is in %APPDATA%\\SignMower (${appdata#"$WINEPREFIX"/})" || fail "no $file in %APPDATA%\\SignMower"
    done

    # The window: one picture from each build after 60 frames, on the same virtual screen, each on a fresh folder.
    "$linux/signmower" --frames 60 --screenshot "$work/linux.png" --data-dir "$work/linux-data" >"$work/linux-window.txt" 2>&1 || true
    run_windows SignMower.exe --frames 60 --screenshot "$(winepath -w "$work/windows.png")" --data-dir "$(winepath -w "$work/windows-data")" \
        >"$work/wine-window.txt" 2>&1 || true
    echo "---- wine SignMower.exe --frames 60 --screenshot windows.png (ALSA's lines left out)"
    grep -v '^ALSA lib' "$work/wine-window.txt" || true
    echo "----"
    if [[ -s "$work/linux.png" && -s "$work/windows.png" ]]; then
        sizes="$(identify -format '%wx%h ' "$work/linux.png" "$work/windows.png")"
        # The mean absolute difference over all pixels and channels, 0 (same) to 1.
        # (compare exits 1 whenever the pictures are not identical.)
        mae="$({ compare -metric MAE "$work/linux.png" "$work/windows.png" null: 2>&1 || true; } | sed -nE 's/.*\(([0-9.e-]+)\).*/\1/p')"
        if [[ -n "$mae" ]] && awk -v m="$mae" 'BEGIN { exit !(m < 0.02) }'; then
            pass "the Windows window's picture matches the Linux one ($sizes; mean difference $mae)"
        else
            fail "the Windows window's picture differs from the Linux one ($sizes; mean difference ${mae:-unknown})"
        fi
        if [[ -n "${SIGNMOWER_SHOTS:-}" ]]; then
            mkdir -p "$SIGNMOWER_SHOTS"
            cp "$work/linux.png" "$SIGNMOWER_SHOTS/release-linux-60.png"
            cp "$work/windows.png" "$SIGNMOWER_SHOTS/release-wine-60.png"
        fi
    else
        fail "a window picture is missing (Linux: $(cat "$work/linux-window.txt" | tail -1))"
    fi
}

echo "== linux-x64"
linux="$(unpack "$rel/SignMower-$version-linux-x64.tar.gz")/SignMower-$version-linux-x64"
check_file "$linux/app/SignMower.Desktop" 'ELF 64-bit.*x86-64'
check_file "$linux/app/libraylib.so" 'ELF 64-bit LSB shared object, x86-64'
check_file "$linux/app/libe_sqlite3.so" 'ELF 64-bit LSB shared object, x86-64'
[[ -x "$linux/signmower" && -x "$linux/install.sh" ]] && pass "launcher and installer are executable" || fail "launcher or installer not executable"
check_payload "$linux/app" "$linux/licenses"

echo "== win-x64"
windows="$(unpack "$rel/SignMower-$version-win-x64.zip")/SignMower-$version-win-x64"
check_file "$windows/SignMower.exe" 'PE32\+ executable \(GUI\) x86-64'
check_file "$windows/SignMower-console.exe" 'PE32\+ executable \(console\) x86-64'
check_file "$windows/raylib.dll" 'PE32\+ executable \(DLL\).*x86-64'
check_file "$windows/e_sqlite3.dll" 'PE32\+ executable \(DLL\).*x86-64'
check_payload "$windows" "$windows/licenses"
if ls "$windows" | grep -Eq '\.(so|dylib)$'; then fail "another system's native library in the Windows build"; fi

for target in osx-arm64 osx-x64; do
    echo "== $target"
    archive="$rel/SignMower-$version-$target.tar.gz"
    mac="$(unpack "$archive")/SignMower-$version-$target"
    macos="$mac/SignMower.app/Contents/MacOS"
    arch=x86_64
    [[ "$target" == osx-arm64 ]] && arch=arm64
    check_file "$macos/SignMower" "Mach-O 64-bit.*$arch.*executable"
    check_file "$macos/libraylib.dylib" "Mach-O 64-bit.*$arch.*dynamically linked shared library"
    check_file "$macos/libe_sqlite3.dylib" "Mach-O 64-bit.*$arch.*dynamically linked shared library"
    check_file "$macos/libcoreclr.dylib" "Mach-O 64-bit.*$arch"
    mode="$(tar -tvzf "$archive" | awk -v f="SignMower-$version-$target/SignMower.app/Contents/MacOS/SignMower" '$NF == f { print $1 }')"
    [[ "$mode" == -rwxr-xr-x ]] && pass "SignMower keeps its executable bit in the archive ($mode)" || fail "SignMower's mode in the archive: '$mode'"
    grep -q '<key>CFBundleExecutable</key><string>SignMower</string>' "$mac/SignMower.app/Contents/Info.plist" &&
        pass "Info.plist names SignMower" || fail "Info.plist does not name the program"
    # The bundle must not promise an older macOS than any of its files asks for, and the README says the same.
    needed=0
    for lib in SignMower libraylib.dylib libe_sqlite3.dylib libcoreclr.dylib; do
        headers="$(llvm-objdump --macho --private-headers "$macos/$lib")"
        minos="$(awk '/LC_BUILD_VERSION/ { v = 1 } v && $1 == "minos" { print $2; exit }' <<<"$headers")"
        signed="$(grep -c LC_CODE_SIGNATURE <<<"$headers" || true)"
        echo "      $lib: asks for macOS ${minos:-?} or later; code signature: $( ((signed > 0)) && echo ad hoc || echo none)"
        needed="$(printf '%s\n' "$needed" "${minos:-0}" | sort -V | tail -1)"
    done
    declared="$(sed -nE 's|.*<key>LSMinimumSystemVersion</key><string>([^<]+)</string>.*|\1|p' "$mac/SignMower.app/Contents/Info.plist")"
    if [[ -n "$declared" && "$(printf '%s\n' "$needed" "$declared" | sort -V | tail -1)" == "$declared" ]]; then
        pass "Info.plist asks for macOS $declared; its files ask for $needed at most"
    else
        fail "Info.plist asks for macOS '${declared}', its files for $needed"
    fi
    grep -q "macOS ${declared%%.*} " "$root/README.md" && pass "README names macOS ${declared%%.*}" || fail "README does not name macOS ${declared%%.*} as the least"
    check_payload "$macos" "$mac/licenses"
done

if [[ -n "$wine_skipped" ]]; then
    echo "== win-x64 under Wine: skipped, $wine_skipped"
else
    check_under_wine
fi

echo "== the archives"
for archive in "$rel/SignMower-$version"-*; do echo "$(basename "$archive")  $(du -h "$archive" | cut -f1)"; done
if ((failures > 0)); then echo "release-check: $failures failed"; exit 1; fi
echo "release-check: all passed"

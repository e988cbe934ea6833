#!/usr/bin/env bash
# Rebuilds the game's font: a subset of WenQuanYi Micro Hei (Apache-2.0) holding exactly the
# characters the game can show. Run it again whenever a text or a string in the code changes;
# FontCoverageTests fails until you do.
#
#   tools/make-font.sh
#
# Writes src/SignMower.Content/assets/Fonts/{GameFont.ttf,charset.txt,LICENSE-wqy-microhei.txt}.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="$root/src/SignMower.Content/assets/Fonts"
source_font=/usr/share/fonts/truetype/wqy/wqy-microhei.ttc
python=/usr/bin/python3   # Debian's, which is where python3-fonttools lives

need=()
[[ -f "$source_font" ]] || need+=(fonts-wqy-microhei)
[[ -x /usr/bin/pyftsubset ]] || need+=(fonttools)
"$python" -c 'import fontTools' 2>/dev/null || need+=(python3-fonttools)
if ((${#need[@]})); then
    echo "installing ${need[*]}" >&2
    export DEBIAN_FRONTEND=noninteractive
    apt-get install -y --no-install-recommends "${need[@]}" >&2 ||
        { apt-get update >&2 && apt-get install -y --no-install-recommends "${need[@]}" >&2; }
fi

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

"$python" "$root/tools/font-chars.py" "$root" > "$work/chars.txt"

# Face 0 of the collection is the proportional one. No hinting and no layout tables: the game
# renders at fixed sizes into an atlas, and they are most of the file.
/usr/bin/pyftsubset "$source_font" \
    --font-number=0 \
    --text-file="$work/chars.txt" \
    --no-hinting \
    --layout-features='' \
    --drop-tables+=GSUB,GPOS,GDEF,vhea,vmtx,FFTM \
    --no-recalc-timestamp \
    --output-file="$out/GameFont.ttf"

# charset.txt is what the font really maps, so the loader asks for no glyph it lacks.
"$python" - "$out/GameFont.ttf" "$work/chars.txt" "$out/charset.txt" <<'PY'
import sys
from fontTools.ttLib import TTFont
font_path, wanted_path, charset_path = sys.argv[1:]
cmap = TTFont(font_path).getBestCmap()
wanted = open(wanted_path, encoding="utf-8").read()
have = "".join(sorted(chr(cp) for cp in cmap))
with open(charset_path, "w", encoding="utf-8", newline="") as f:
    f.write(have)
missing = [ch for ch in wanted if ord(ch) not in cmap]
print(f"GameFont.ttf: {len(have)} characters", file=sys.stderr)
if missing:
    listed = " ".join(f"U+{ord(ch):04X}({ch})" for ch in missing)
    sys.exit(f"the source font has no glyph for: {listed}")
PY

{
    echo "GameFont.ttf is a subset of WenQuanYi Micro Hei (wqy-microhei.ttc, face 0),"
    echo "version 0.2.0-beta, as packaged by Debian (fonts-wqy-microhei)."
    echo "The font is dual-licensed; this game uses it under the Apache License 2.0."
    echo "Only the glyph set was reduced and hinting removed; the outlines are unchanged."
    echo
    echo "=== Copyright notice (Debian copyright file) ==="
    echo
    cat /usr/share/doc/fonts-wqy-microhei/copyright
    echo
    echo "=== Apache License, Version 2.0 ==="
    echo
    cat /usr/share/common-licenses/Apache-2.0
} > "$out/LICENSE-wqy-microhei.txt"

ls -l "$out" >&2

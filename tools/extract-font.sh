#!/usr/bin/env bash
# Extracts the game fonts from Debian's font collections into single-face files under assets/fonts/:
#   game.ttf       WenQuanYi Micro Hei (fonts-wqy-microhei), the regular face for all text
#   game-bold.ttf  Noto Sans CJK SC Bold (fonts-noto-cjk), for big numbers and titles; an OpenType/CFF
#                  face kept under the name the desktop host loads (stb_truetype reads CFF outlines)
# FontStashSharp's stb rasteriser cannot read font collections (.ttc), so one face is saved on its own.
# Whole faces are kept (no subsetting), so later text of the game has its glyphs; the coverage check
# at the end fails when a character of the game's strings has none. Safe to run again.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
out="$(cd "$here/.." && pwd)/assets/fonts"
wqy=/usr/share/fonts/truetype/wqy/wqy-microhei.ttc
noto=/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc
py=/usr/bin/python3   # Debian's own python3, which has python3-fonttools

if [ ! -f "$wqy" ] || [ ! -f "$noto" ] || ! "$py" -c 'import fontTools' 2>/dev/null; then
  sudo_cmd=""; [ "$(id -u)" -eq 0 ] || sudo_cmd="sudo"
  $sudo_cmd apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo_cmd apt-get install -y -qq fonts-wqy-microhei fonts-noto-cjk python3-fonttools
fi
mkdir -p "$out"

# Pick the face by its full name, not its index: the order inside a collection is not a promise.
"$py" - "$wqy" "WenQuanYi Micro Hei" "$out/game.ttf" "$noto" "Noto Sans CJK SC Bold" "$out/game-bold.ttf" <<'PY'
import sys
from fontTools.ttLib import TTCollection
args = sys.argv[1:]
for ttc, name, dest in zip(args[0::3], args[1::3], args[2::3]):
    faces = TTCollection(ttc).fonts
    found = [f for f in faces if f['name'].getDebugName(4) == name]
    if not found:
        sys.exit(f"extract-font: no face '{name}' in {ttc}: " + ', '.join(f['name'].getDebugName(4) for f in faces))
    found[0].recalcTimestamp = False  # keep the face's own date, so a re-run writes the same bytes
    found[0].save(dest)
    print(f"extract-font: {dest} <- {name} ({found[0]['name'].getDebugName(5)})")
PY

# Licence texts beside the fonts: Debian's copyright record plus the full licence the font is used under.
{
  echo "WenQuanYi Micro Hei (文泉驿微米黑) 0.2.0-beta, extracted unmodified as game.ttf from Debian's fonts-wqy-microhei."
  echo "It is dual-licensed Apache-2.0 or GPL-3+ with font exception; Varo公寓 uses it under the Apache License 2.0,"
  echo "whose full text follows Debian's copyright record below."
  echo
  echo "==== Debian copyright record (/usr/share/doc/fonts-wqy-microhei/copyright) ===="
  cat /usr/share/doc/fonts-wqy-microhei/copyright
  echo
  echo "==== Apache License, Version 2.0 (/usr/share/common-licenses/Apache-2.0) ===="
  cat /usr/share/common-licenses/Apache-2.0
} > "$out/LICENSE-wqy-microhei.txt"
{
  echo "Noto Sans CJK SC Bold 2.004, extracted unmodified as game-bold.ttf from Debian's fonts-noto-cjk"
  echo "(NotoSansCJK-Bold.ttc). Copyright © 2014-2021 Adobe (http://www.adobe.com/). Noto is a trademark of Google Inc."
  echo "Licensed under the SIL Open Font License, Version 1.1, whose full text is in Debian's copyright record below."
  echo
  echo "==== Debian copyright record (/usr/share/doc/fonts-noto-cjk/copyright, list of excluded files left out) ===="
  sed -n '/^Files: \*/,$p' /usr/share/doc/fonts-noto-cjk/copyright
} > "$out/LICENSE-noto-cjk.txt"

"$py" "$here/check-font-coverage.py" "$out/game.ttf" "$out/game-bold.ttf"

#!/usr/bin/env bash
# Bakes the sprites listed in tools/sprites.txt from Fluent Emoji Flat into assets/sprites/<name>.png:
# square PNGs with a transparent background, at the size the manifest gives.
# Needs node/npm (the icon package is installed into tools/node_modules by `npm ci`) and rsvg-convert
# (Debian's librsvg2-bin); tools/bake-assets.sh installs both. The SVGs only live in a temp folder.
# assets/sprites/ ends up holding exactly the manifest's PNGs: a sprite dropped from the list is removed.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
out="$(cd "$here/.." && pwd)/assets/sprites"
manifest="$here/sprites.txt"

command -v rsvg-convert >/dev/null || { echo "bake-sprites: rsvg-convert missing (apt-get install librsvg2-bin)" >&2; exit 1; }
[ -d "$here/node_modules/@iconify-json/fluent-emoji-flat" ] || (cd "$here" && npm ci --no-audit --no-fund)

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# The node step checks every line first and writes nothing when one icon name is wrong.
node "$here/iconify-svgs.mjs" "$manifest" "$work/svg" > "$work/list"

mkdir -p "$work/png"
while read -r name size; do
  rsvg-convert --width "$size" --height "$size" --keep-aspect-ratio --format png \
    --output "$work/png/$name.png" "$work/svg/$name.svg"
done < "$work/list"

# Every PNG must have the manifest's size, an alpha channel and at least one visible pixel:
# a broken SVG rasterises to a blank canvas without any error from rsvg-convert.
/usr/bin/python3 - "$work/list" "$work/png" "$here" <<'PY'
import sys
sys.dont_write_bytecode = True
sys.path.insert(0, sys.argv[3])
from png_pixels import header, scanlines
bad = 0
lines = [l.split() for l in open(sys.argv[1]) if l.strip()]
for name, size in lines:
    data = open(f"{sys.argv[2]}/{name}.png", "rb").read()
    w, h, depth, colour, _ = header(data)
    raw = scanlines(data)
    stride = 1 + w * 4 * depth // 8
    # A row's residuals are all zero only when the image is all zero, i.e. fully transparent.
    visible = any(any(raw[r * stride + 1:(r + 1) * stride]) for r in range(h))
    problem = None
    if (w, h) != (int(size), int(size)): problem = f"is {w}x{h}, expected {size}x{size}"
    elif colour != 6: problem = f"has PNG colour type {colour}, expected RGBA (6)"
    elif not visible: problem = "is blank"
    if problem:
        print(f"bake-sprites: {name}.png {problem}", file=sys.stderr)
        bad += 1
sys.exit(1 if bad else 0)
PY
count="$(wc -l < "$work/list")"

mkdir -p "$out"
# Replace the folder's PNGs with the fresh set in one go; licence and other text files stay.
find "$out" -maxdepth 1 -name '*.png' -delete
cp "$work/png/"*.png "$out/"
echo "bake-sprites: wrote $count sprites to $out"

#!/usr/bin/env bash
# Bakes the game's icon from its own sprite art: the apartment block (Fluent Emoji "office building") on a
# sky-and-lawn tile, with the coin in the corner. Writes src/Varo.Desktop/Icons/: the window icon (Icon.bmp),
# the Windows program icon (varo.ico), the macOS bundle icon (varo.icns) and the PNGs a Linux desktop
# installs (varo-SIZE.png). Needs what bake-sprites.sh needs (node with the icon package, rsvg-convert) and
# Debian's python3; tools/bake-assets.sh installs them.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
out="$(cd "$here/.." && pwd)/src/Varo.Desktop/Icons"
linux_sizes=(16 24 32 48 64 128 256 512)
render_sizes=(16 20 24 32 40 48 64 128 256 512 1024)

command -v rsvg-convert >/dev/null || { echo "bake-icon: rsvg-convert missing (apt-get install librsvg2-bin)" >&2; exit 1; }
[ -d "$here/node_modules/@iconify-json/fluent-emoji-flat" ] || (cd "$here" && npm ci --no-audit --no-fund)

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

printf 'building office-building 256\ncoin coin 256\n' > "$work/parts.txt"
node "$here/iconify-svgs.mjs" "$work/parts.txt" "$work" > /dev/null

# A sprite's standalone SVG placed on the tile: its size attributes become a position and a size.
place() { # name x y side
  sed -e "s/width=\"256\" height=\"256\"/x=\"$2\" y=\"$3\" width=\"$4\" height=\"$4\"/" "$work/$1.svg"
}

cat > "$work/icon.svg" <<EOF
<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="1024" height="1024" viewBox="0 0 1024 1024">
<defs>
<linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#5ac8fa"/><stop offset="1" stop-color="#b8ecff"/></linearGradient>
<clipPath id="tile"><rect x="40" y="40" width="944" height="944" rx="210"/></clipPath>
</defs>
<g clip-path="url(#tile)"><rect width="1024" height="1024" fill="url(#sky)"/><rect y="800" width="1024" height="224" fill="#6cc24a"/></g>
$(place building 152 120 720)
$(place coin 600 590 380)
</svg>
EOF

for size in "${render_sizes[@]}"; do
  rsvg-convert --width "$size" --height "$size" --format png --output "$work/icon-$size.png" "$work/icon.svg"
done

mkdir -p "$out"
/usr/bin/python3 "$here/pack-icons.py" "$work" "$out"
for size in "${linux_sizes[@]}"; do cp "$work/icon-$size.png" "$out/varo-$size.png"; done
echo "bake-icon: wrote $out"

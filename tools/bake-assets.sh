#!/usr/bin/env bash
# Rebuilds every baked asset of the game from scratch: the fonts, the sprites, the icon and the sounds.
# Installs what it needs on a fresh Debian machine (system packages through apt, the icon package
# through `npm ci` into tools/node_modules), then runs the four bakers. Works from any folder and
# can be run again: the outputs are written whole each time and come out byte for byte the same.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"

packages=(librsvg2-bin fonts-wqy-microhei fonts-noto-cjk python3 python3-fonttools)
command -v node >/dev/null && command -v npm >/dev/null || packages+=(nodejs npm)
missing=()
for p in "${packages[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done
if [ ${#missing[@]} -gt 0 ]; then
  sudo_cmd=""; [ "$(id -u)" -eq 0 ] || sudo_cmd="sudo"
  echo "bake-assets: installing ${missing[*]}"
  $sudo_cmd apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo_cmd apt-get install -y -qq --no-install-recommends "${missing[@]}"
fi

echo "bake-assets: npm ci (icon package pinned by tools/package-lock.json)"
(cd "$here" && npm ci --no-audit --no-fund --loglevel=error)

echo "bake-assets: fonts"
bash "$here/extract-font.sh"
echo "bake-assets: sprites"
bash "$here/bake-sprites.sh"
echo "bake-assets: icon"
bash "$here/bake-icon.sh"
echo "bake-assets: sounds"
/usr/bin/python3 "$here/synth-sounds.py"
echo "bake-assets: done"

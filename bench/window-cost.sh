#!/usr/bin/env bash
# CPU per drawn frame of the game's window against an empty MonoGame window of the same size, under Xvfb.
# Usage: bench/window-cost.sh [SECONDS] [DATA_DIR]   (DATA_DIR: a saved game to show, e.g. a furnished block)
set -euo pipefail
cd "$(dirname "$0")/.."
seconds=${1:-10}
data=${2:-$(mktemp -d)}
display=:$((90 + RANDOM % 9))
Xvfb "$display" -screen 0 1280x1024x24 >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null' EXIT
sleep 1
dotnet build -c Release -v q bench/Varo.EmptyWindow >/dev/null
dotnet build -c Release -v q src/Varo.Desktop >/dev/null
script=$(mktemp)
printf 'wait %s\nquit\n' "$seconds" > "$script"

per_frame() { awk '/window: / { for (i = 1; i <= NF; i++) { if ($(i+1) == "frames") f = $i; if ($(i+1) == "s") c = $i } } END { printf "%d frames, %.3f s CPU, %.3f ms CPU per frame\n", f, c, c * 1000 / f }'; }

empty=$(DISPLAY=$display dotnet bench/Varo.EmptyWindow/bin/Release/net10.0/Varo.EmptyWindow.dll "$seconds" | per_frame)
DISPLAY=$display dotnet src/Varo.Desktop/bin/Release/net10.0/Varo.Desktop.dll --data-dir "$data" --autoplay "$script" >/dev/null 2>&1
game=$(per_frame < "$data/game.log")
echo "empty window: $empty"
echo "game window:  $game"
awk -v a="$empty" -v b="$game" 'BEGIN { split(a, x, " "); split(b, y, " "); printf "ratio (game / empty, CPU per frame): %.2f\n", y[6] / x[6] }'

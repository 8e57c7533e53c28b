#!/usr/bin/env bash
# What the game's window costs beside an empty MonoGame window of the same size (540×960), under Xvfb with
# Mesa's software GL. Each run starts the empty window, then the game, one after the other, so each run gives
# a ratio measured under about the same load; the tables show the medians over the runs and, for each ratio,
# its spread (lowest–highest run), since a busy machine makes single runs noisy.
#
# Usage: bench/window-cost.sh [new|full|untouched|unfocused] [SECONDS] [RUNS]
#   new        a new game (the default): per drawn frame
#   full       a full block, every flat furnished and tenanted, every facility built: per drawn frame
#   untouched  the empty window, a new game and a full block, each focused and left alone: share of a core
#   unfocused  the same with the focus taken away after running focused for a while: share of a core
# Both programs are published (ReadyToRun) as players get them. Per-frame figures leave out the first seconds
# after the first frame (JIT, first uploads); the share of a core leaves out the first ten seconds.
# WINDOW_COST_DISPLAY picks the X display (default: the first free one from :90).
set -euo pipefail
cd "$(dirname "$0")/.."
mode=${1:-new}
case "$mode" in
  new | full) seconds=${2:-10} ;;
  untouched | unfocused) seconds=${2:-30} ;;
  *) echo "usage: $0 [new|full|untouched|unfocused] [SECONDS] [RUNS]" >&2; exit 2 ;;
esac
runs=${3:-3}
settle=3 # FrameMeter.SettleSeconds
warm=10  # seconds run focused before a share of a core is measured
command -v Xvfb >/dev/null || { echo "needs Xvfb (bash tools/install-system-deps.sh)" >&2; exit 1; }
[ "$mode" != unfocused ] || command -v xdotool >/dev/null || { echo "the unfocused mode needs xdotool (apt-get install xdotool)" >&2; exit 1; }

display=${WINDOW_COST_DISPLAY:-}
if [ -z "$display" ]; then
  for n in $(seq 90 130); do [ -e "/tmp/.X11-unix/X$n" ] || { display=:$n; break; }; done
fi
work=$(mktemp -d)
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null; rm -rf "$work"' EXIT
export DISPLAY=$display
sleep 1

# Published into artifacts/, kept between runs so that publishing again is quick.
published=artifacts/window-cost
publish() { dotnet publish -c Release -r linux-x64 --self-contained false -v q --nologo -o "$published/$1" "$2" >/dev/null; }
publish empty bench/Varo.EmptyWindow
publish game src/Varo.Desktop
dotnet build -c Release -v q --nologo bench/Varo.Bench >/dev/null
empty_dll=$published/empty/Varo.EmptyWindow.dll
game_dll=$published/game/Varo.Desktop.dll

# A fresh data folder with the saved game of the mode, past the consent dialog.
prepare() {
  local dir=$work/data-$1-$RANDOM
  mkdir -p "$dir"
  local save=new-game-save
  [ "$1" = full ] && save=full-block-save
  dotnet bench/Varo.Bench/bin/Release/net10.0/Varo.Bench.dll "$save" "$dir"
  echo "$dir"
}

# The value of NAME in a "window: name=value ..." line.
field() { sed -n "s/.*[ :]$1=\([0-9.]*\).*/\1/p" <<<"$2"; }
median() { sort -g | awk '{ v[NR] = $1 } END { if (NR == 0) print "-"; else if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { if (a > 0 && b != "") printf "%.2f", b / a; else print "-" }'; }
# Of a list of numbers: "median" and "lowest–highest".
middle() { tr ' ' '\n' <<<"$1" | grep -v '^-\?$' | median; }
spread() { tr ' ' '\n' <<<"$1" | grep -v '^-\?$' | sort -g | awk 'NR == 1 { lo = $1 } { hi = $1 } END { if (NR) printf "%s–%s", lo, hi; else print "-" }'; }

# The main thread's milliseconds a second of a "window: ..." line: per drawn frame times frames a second.
per_second() { awk -v m="$(field main_ms "$1")" -v f="$(field fps "$1")" 'BEGIN { if (m != "" && f != "") printf "main_s=%.1f", m * f }'; }

run_empty() { dotnet "$empty_dll" "$1" | grep '^window: '; }

run_game() {
  local dir=$1 length=$2
  printf 'wait %s\nquit\n' "$length" >"$dir/script.txt"
  dotnet "$game_dll" --data-dir "$dir" --autoplay "$dir/script.txt" >/dev/null 2>&1
  grep -o 'window: .*' "$dir/game.log" | tail -n 1
}

per_frame() {
  local game=$1
  local names=(cpu_ms main_ms main_s draws fill alloc_b fps peak_mib first_frame_s)
  local labels=("CPU per frame, ms" "main thread per frame, ms" "main thread per second, ms" "draw calls per frame"
    "fill per frame, screens" "allocated per frame, B" "frames per second" "peak memory, MiB" "start to first frame, s")
  declare -A e g q
  for ((r = 1; r <= runs; r++)); do
    local empty_line game_line
    empty_line=$(run_empty $((settle + seconds + 1)))
    game_line=$(run_game "$(prepare "$game")" $((settle + seconds)))
    # A window drawing fewer frames a second spreads what it does between them over fewer frames.
    empty_line+=" $(per_second "$empty_line")"
    game_line+=" $(per_second "$game_line")"
    echo "run $r  empty: ${empty_line#window: }"
    echo "run $r  $game: ${game_line#window: }"
    for n in "${names[@]}"; do
      local a b
      a=$(field "$n" "$empty_line")
      b=$(field "$n" "$game_line")
      e[$n]+="${a:--} "
      g[$n]+="${b:--} "
      q[$n]+="$(ratio "${a:-0}" "$b") "
    done
  done
  echo
  printf '%-28s %12s %12s %8s %14s\n' "medians of $runs runs" "empty window" "$game" "ratio" "ratio spread"
  for i in "${!names[@]}"; do
    local n=${names[$i]}
    printf '%-28s %12s %12s %8s %14s\n' "${labels[$i]}" "$(middle "${e[$n]}")" "$(middle "${g[$n]}")" "$(middle "${q[$n]}")" "$(spread "${q[$n]}")"
  done
}

# CPU time of a process so far, in clock ticks (user + system; the name field holds no spaces here).
ticks() { awk '{ print $14 + $15 }' "/proc/$1/stat"; }

# Starts a window, lets it run focused for a while as a player would (the JIT is done with the code that
# runs every frame by then), takes the focus away when asked and prints the share of a core it used from then
# on. Nothing touches the window meanwhile.
share_of_core() {
  local what=$1 unfocus=$2 pid
  if [ "$what" = empty ]; then
    dotnet "$empty_dll" $((warm + seconds + 3)) >/dev/null &
  else
    local dir
    dir=$(prepare "$what")
    printf 'wait %s\nquit\n' $((warm + seconds + 3)) >"$dir/script.txt"
    dotnet "$game_dll" --data-dir "$dir" --autoplay "$dir/script.txt" >/dev/null 2>&1 &
  fi
  pid=$!
  sleep "$warm"
  if [ "$unfocus" = yes ]; then
    xdotool windowfocus --sync "$(xdotool search --maxdepth 0 '' 2>/dev/null)" 2>/dev/null
    sleep 1
  fi
  local t0 t1
  t0=$(ticks "$pid")
  sleep "$seconds"
  t1=$(ticks "$pid")
  wait "$pid" || true
  awk -v d=$((t1 - t0)) -v hz="$(getconf CLK_TCK)" -v s="$seconds" 'BEGIN { printf "%.1f", 100 * d / hz / s }'
}

shares() {
  local unfocus=$1 heading=$2
  declare -A share q
  for ((r = 1; r <= runs; r++)); do
    local line="run $r, % of a core:" empty
    for what in empty new full; do
      local s
      s=$(share_of_core "$what" "$unfocus")
      share[$what]+="$s "
      line+="  $what $s"
      if [ "$what" = empty ]; then empty=$s; else q[$what]+="$(ratio "$empty" "$s") "; fi
    done
    echo "$line"
  done
  echo
  printf '%-36s %12s %10s %10s\n' "$heading, medians of $runs runs" "empty window" "new game" "full block"
  printf '%-36s %12s %10s %10s\n' "share of a core, %" "$(middle "${share[empty]}")" "$(middle "${share[new]}")" "$(middle "${share[full]}")"
  printf '%-36s %12s %10s %10s\n' "ratio to the empty window" "" "$(middle "${q[new]}")" "$(middle "${q[full]}")"
  printf '%-36s %12s %10s %10s\n' "ratio spread" "" "$(spread "${q[new]}")" "$(spread "${q[full]}")"
}

echo "window cost: $mode, ${seconds} s measured per run, $runs runs, display $display, $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg)"
case "$mode" in
  new) per_frame new ;;
  full) per_frame full ;;
  untouched) shares no "focused, untouched" ;;
  unfocused) shares yes "unfocused" ;;
esac

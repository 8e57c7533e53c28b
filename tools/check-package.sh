#!/usr/bin/env bash
# Starts a linux-x64 download as a player would: unpacked into an empty folder, run from there under Xvfb with
# an empty environment (PATH=/usr/bin:/bin, a fresh HOME), through a short script that accepts the consent
# dialog, takes a screenshot and quits. Fails, saying why, unless the game quit with status 0, wrote its save
# and the screenshot, logged no error, and ran on the runtime inside the download rather than an installed one.
#
#   bash tools/check-package.sh ARCHIVE.tar.gz [SHOT.png]
#
# SHOT.png keeps the screenshot. The display number comes from VARO_TEST_DISPLAYS ("FIRST-LAST", as for the
# tests; default 100-999), the first free one.
set -euo pipefail
archive=${1:?usage: check-package.sh ARCHIVE.tar.gz [SHOT.png]}
keep_shot=${2:-}
fail() { echo "package check failed: $*" >&2; exit 1; }
[ -f "$archive" ] || fail "$archive not found"
command -v Xvfb >/dev/null || fail "Xvfb missing (bash tools/install-system-deps.sh)"

work=$(mktemp -d)
xvfb=""
game=""
cleanup() {
  [ -z "$game" ] || kill "$game" 2>/dev/null || true
  if [ -n "$xvfb" ]; then kill "$xvfb" 2>/dev/null || true; wait "$xvfb" 2>/dev/null || true; rm -f "/tmp/.X$display-lock" "/tmp/.X11-unix/X$display"; fi
  rm -rf "$work"
}
trap cleanup EXIT

mkdir "$work/unpacked" "$work/home" "$work/data"
tar -C "$work/unpacked" -xzf "$archive"
program=$(find "$work/unpacked" -mindepth 2 -maxdepth 2 -name Varo.Desktop -type f)
[ -n "$program" ] && [ -x "$program" ] || fail "no executable Varo.Desktop at the top of the archive's folder"

range=${VARO_TEST_DISPLAYS:-100-999}
display=""
for n in $(seq "${range%-*}" "${range#*-}"); do
  if [ ! -e "/tmp/.X$n-lock" ] && [ ! -e "/tmp/.X11-unix/X$n" ]; then display=$n; break; fi
done
[ -n "$display" ] || fail "no free X display in $range"
Xvfb ":$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
for _ in $(seq 100); do [ -e "/tmp/.X11-unix/X$display" ] && break; sleep 0.1; done
[ -e "/tmp/.X11-unix/X$display" ] || fail "Xvfb did not come up on :$display"

cat > "$work/check.autoplay" <<'EOF'
wait 2
click PrivacyPolicyPanel/BG/ConsentBtn
wait 1
screenshot shot.png
quit
EOF

started=$SECONDS
env -i PATH=/usr/bin:/bin HOME="$work/home" DISPLAY=":$display" \
  "$program" --data-dir "$work/data" --autoplay "$work/check.autoplay" > "$work/output.txt" 2>&1 &
game=$!
# Once its window is up, the game's runtime must be the download's own.
runtime=""
for _ in $(seq 200); do
  runtime=$(grep -o '/[^ ]*/libcoreclr\.so$' "/proc/$game/maps" 2>/dev/null | head -n 1 || true)
  [ -n "$runtime" ] || ! kill -0 "$game" 2>/dev/null && break
  sleep 0.05
done
for _ in $(seq 600); do kill -0 "$game" 2>/dev/null || break; sleep 0.1; done
if kill -0 "$game" 2>/dev/null; then fail "the game did not quit within 60 s"; fi
status=0
wait "$game" || status=$?
game=""
seconds=$((SECONDS - started))

explain() { echo "--- the game's output:"; cat "$work/output.txt"; [ ! -f "$work/data/game.log" ] || { echo "--- game.log:"; cat "$work/data/game.log"; }; }
[ "$status" -eq 0 ] || { explain >&2; fail "the game exited with status $status"; }
[ -n "$runtime" ] || { explain >&2; fail "could not see which runtime the game loaded"; }
case $runtime in "$work/unpacked/"*) ;; *) fail "the game ran on $runtime, not the runtime inside the download" ;; esac
[ -s "$work/data/settings.json" ] || { explain >&2; fail "no settings.json was written"; }
[ -s "$work/shot.png" ] || { explain >&2; fail "no screenshot was written"; }
grep -q '^info: autoplay: click PrivacyPolicyPanel/BG/ConsentBtn: ok' "$work/data/game.log" || { explain >&2; fail "the consent button could not be clicked"; }
if grep -q '^error:' "$work/data/game.log"; then explain >&2; fail "the game logged errors"; fi
[ -z "$keep_shot" ] || cp "$work/shot.png" "$keep_shot"
echo "package check: $(basename "$archive") started from an empty folder on its own runtime, clicked, saved and quit in $seconds s"

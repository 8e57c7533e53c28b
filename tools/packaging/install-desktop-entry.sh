#!/bin/sh
# Puts Varo公寓 into this user's application menu, started from this folder; --remove takes it out again.
# Nothing outside ~/.local/share (or $XDG_DATA_HOME) is touched, and the saved game is never touched.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry="$data/applications/varo.desktop"
sizes="16 24 32 48 64 128 256 512"

if [ "${1:-}" = "--remove" ]; then
  rm -f "$entry"
  for size in $sizes; do rm -f "$data/icons/hicolor/${size}x${size}/apps/varo.png"; done
  echo "Varo公寓 is no longer in the application menu."
  exit 0
fi

case $here in
  *"
"*) echo "install-desktop-entry: the folder's name holds a line break; move the game to another folder" >&2; exit 1 ;;
esac

for size in $sizes; do
  mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
  cp "$here/icons/varo-$size.png" "$data/icons/hicolor/${size}x${size}/apps/varo.png"
done

# The program's path as one quoted argument of Exec: inside the quotes \ " ` $ take a backslash, the value's own
# escaping then doubles every backslash, and % is written %%.
quoted=$(printf '%s/Varo.Desktop' "$here" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
mkdir -p "$data/applications"
{
  grep -v '^Exec=' "$here/varo.desktop"
  printf 'Exec="%s"\n' "$quoted"
} > "$entry.tmp"
mv "$entry.tmp" "$entry"
command -v update-desktop-database >/dev/null && update-desktop-database "$data/applications" 2>/dev/null || true
echo "Varo公寓 is in the application menu (entry: $entry)."

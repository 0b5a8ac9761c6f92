#!/bin/sh
# Adds Bride Studio to this user's applications menu, starting the game from this folder;
# `install.sh --remove` takes it out again. The game's data folder is left alone either way.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
share=${XDG_DATA_HOME:-$HOME/.local/share}
entry=$share/applications/bride-studio.desktop
icons=$share/icons/hicolor

if [ "${1:-}" = "--remove" ]; then
  rm -f "$entry" "$icons/256x256/apps/bride-studio.png" "$icons/scalable/apps/bride-studio.svg"
  echo "Bride Studio removed from the applications menu"
  exit 0
fi

mkdir -p "$share/applications" "$icons/256x256/apps" "$icons/scalable/apps"
cp "$here/bride-studio.png" "$icons/256x256/apps/bride-studio.png"
cp "$here/bride-studio.svg" "$icons/scalable/apps/bride-studio.svg"
# The menu entry starts the game where it was unpacked (quoted: the folder may hold spaces).
# Within a quoted Exec argument \ " ` $ take a backslash, and the file's own escaping doubles it.
EXEC=$(printf '%s' "$here/BrideStudio" | sed 's/[\\"`$]/\\\\&/g') \
  awk '/^Exec=/ { print "Exec=\"" ENVIRON["EXEC"] "\""; next } { print }' "$here/bride-studio.desktop" > "$entry"
echo "Bride Studio added to the applications menu: $entry"

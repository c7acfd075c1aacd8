#!/bin/sh
# Adds Ridgeline Strike to your applications menu, starting the game from this folder.
# Run it again after moving the folder; remove the two files it names to take the entry away.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps=${XDG_DATA_HOME:-$HOME/.local/share}/applications
icons=${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps
mkdir -p "$apps" "$icons"
cp "$here/ridgeline.png" "$icons/ridgeline.png"
# Exec takes the path quoted, as the desktop entry rules ask for paths with spaces.
sed -e "s|^Exec=.*|Exec=\"$here/ridgeline\"|" -e "s|^TryExec=.*|TryExec=$here/ridgeline|" \
  "$here/ridgeline.desktop" > "$apps/ridgeline.desktop"
echo "added $apps/ridgeline.desktop and $icons/ridgeline.png"

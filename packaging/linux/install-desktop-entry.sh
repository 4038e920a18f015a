#!/usr/bin/env bash
# Puts Rollick into this user's application menu: the desktop entry (pointing at this folder) and
# the icon, under ~/.local/share. Run it again after moving the folder; nothing else is touched.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/rollick.png" "$data/icons/hicolor/256x256/apps/rollick.png"
# The entry's Exec and Path point here; a folder name with spaces is quoted, as desktop entries require.
sed -e "s|^Exec=.*|Exec=\"$here/Rollick\"|" -e "/^Exec=/a Path=$here" "$here/rollick.desktop" > "$data/applications/rollick.desktop"
command -v update-desktop-database >/dev/null && update-desktop-database "$data/applications" || true
echo "Rollick is in the application menu ($data/applications/rollick.desktop)"

#!/usr/bin/env bash
# Adds LifeLedger to the desktop's application menu for this user, run from the unpacked release folder:
#
#   ./install-desktop-entry.sh            # install
#   ./install-desktop-entry.sh --remove   # take the entry and the icon away again
#
# The entry points at this folder's executable, so move the folder first if you want it elsewhere and run this
# again. Nothing outside $XDG_DATA_HOME/applications and $XDG_DATA_HOME/icons is written.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
entry="$data/applications/lifeledger.desktop"
icon="$data/icons/hicolor/256x256/apps/lifeledger.png"

if [ "${1:-}" = "--remove" ]; then
  rm -f "$entry" "$icon"
  echo "removed $entry and $icon"
  exit 0
fi
[ $# -eq 0 ] || { echo "usage: $0 [--remove]" >&2; exit 2; }

# The desktop entry format takes a quoted path for Exec; a backslash, a quote, a dollar, a backquote or a line
# break in it would need escaping of its own, so such a folder is refused (before anything is written).
case "$here" in *[\\\"\$\`]* | *$'\n'*) echo "install: the folder '$here' holds a character a desktop entry cannot quote; move it" >&2; exit 1 ;; esac
mkdir -p "$(dirname "$entry")" "$(dirname "$icon")"
cp "$here/lifeledger.png" "$icon"
exec_path="${here//%/%%}/LifeLedger.Desktop"          # a percent sign is doubled in Exec
exec_sed="$(printf '%s' "$exec_path" | sed 's/[&|]/\\&/g')"  # and sed's own & and delimiter escaped
sed -e "s|@EXEC@|\"$exec_sed\"|" -e "s|@ICON@|lifeledger|" "$here/lifeledger.desktop" > "$entry.part"
mv "$entry.part" "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$(dirname "$entry")" || true
echo "installed $entry"

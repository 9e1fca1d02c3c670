#!/bin/sh
# Puts 仕途 into the desktop's application menu, pointing at this folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
for size in 16 32 48 64 128 256 512; do
    mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
    cp "$here/icons/shitu-$size.png" "$data/icons/hicolor/${size}x${size}/apps/shitu.png"
done
mkdir -p "$data/applications"
sed -e "s|^Exec=.*|Exec=\"$here/Shitu\"|" -e "s|^Icon=.*|Icon=shitu|" "$here/shitu.desktop" > "$data/applications/shitu.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" || true
echo "仕途 已加入应用菜单：$data/applications/shitu.desktop"

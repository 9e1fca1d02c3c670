#!/usr/bin/env bash
# Makes the player archives: tools/player-builds/make-archives.sh [rid ...] (default: all four) writes
#   Shitu-<version>-win-x64.zip      the program folder
#   Shitu-<version>-linux-x64.tar.gz the program folder with a desktop entry and its icons
#   Shitu-<version>-osx-arm64.zip    Shitu.app, and the same for osx-x64
# into artifacts/player-builds (or $OUT). Each holds a 说明.txt. Needs the .NET SDK, tar and zip.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
repo=$(cd "$here/../.." && pwd)
out=$(mkdir -p "${OUT:-$repo/artifacts/player-builds}" && cd "${OUT:-$repo/artifacts/player-builds}" && pwd)
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(win-x64 linux-x64 osx-arm64 osx-x64)
command -v zip >/dev/null || { echo "zip is missing (apt-get install zip)" >&2; exit 1; }

version=$(dotnet msbuild "$repo/src/Game/Shitu.csproj" -getProperty:Version)
icons="$repo/src/Game/icon"
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT

# The 说明.txt of a platform, with the version (and for macOS the processor) filled in.
readme() {
    sed -e "s|{VERSION}|$version|g" -e "s|{CPU}|$2|g" -e "s|{CPU_NOTE}|$3|g" "$here/说明-$1.txt"
}

publish() {
    dotnet publish "$repo/src/Game" -c Release -r "$1" -o "$2" -v q -nologo
}

for rid in "${rids[@]}"; do
    name="Shitu-$version-$rid"
    echo "== $name"
    case "$rid" in
    win-*)
        publish "$rid" "$stage/$name"
        readme windows "" "" > "$stage/$name/说明.txt"
        rm -f "$out/$name.zip"
        (cd "$stage" && zip -qr9 "$out/$name.zip" "$name")
        ;;
    linux-*)
        publish "$rid" "$stage/$name"
        readme linux "" "" > "$stage/$name/说明.txt"
        cp "$here/shitu.desktop" "$stage/$name/shitu.desktop"
        install -m 755 "$here/install-desktop-entry.sh" "$stage/$name/install-desktop-entry.sh"
        mkdir -p "$stage/$name/icons"
        cp "$icons"/shitu-*.png "$stage/$name/icons/"
        cp "$icons/shitu-256.png" "$stage/$name/shitu.png"
        tar -C "$stage" --owner=0 --group=0 --numeric-owner -czf "$out/$name.tar.gz" "$name"
        ;;
    osx-*)
        app="$stage/$name/Shitu.app/Contents"
        publish "$rid" "$stage/publish-$rid"
        mkdir -p "$app/MacOS" "$app/Resources"
        # The program and its libraries in MacOS/, everything it reads in Resources/, where the game looks in a bundle.
        mv "$stage/publish-$rid/resources/"* "$app/Resources/"
        mv "$stage/publish-$rid/licences" "$app/Resources/licences"
        rmdir "$stage/publish-$rid/resources"
        mv "$stage/publish-$rid/"* "$app/MacOS/"
        cp "$icons/Shitu.icns" "$app/Resources/Shitu.icns"
        sed -e "s|{VERSION}|$version|g" "$here/Info.plist" > "$app/Info.plist"
        if [ "$rid" = osx-arm64 ]; then
            readme macos "Apple 芯片（M1 及以后）" "Intel 处理器的 Mac 请下载 osx-x64 版。" > "$stage/$name/说明.txt"
        else
            readme macos "Intel 处理器" "Apple 芯片（M1 及以后）的 Mac 请下载 osx-arm64 版，它更快。" > "$stage/$name/说明.txt"
        fi
        rm -f "$out/$name.zip"
        (cd "$stage" && zip -qr9 -y "$out/$name.zip" "$name")
        ;;
    *)
        echo "no archive kind for $rid" >&2
        exit 2
        ;;
    esac
done
ls -l "$out"

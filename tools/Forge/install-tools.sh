#!/bin/sh
# Everything the Forge calls or reads besides its NuGet packages, from Debian's archive.
# The game and its tests need none of it: the Forge's outputs are committed.
set -e
if [ "$(id -u)" -ne 0 ]; then SUDO=sudo; else SUDO=; fi
$SUDO apt-get update
$SUDO apt-get install -y \
    fluid-soundfont-gm \
    vorbis-tools \
    fonts-lxgw-wenkai \
    libharfbuzz-bin \
    pngquant \
    zopfli

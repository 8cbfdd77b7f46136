#!/usr/bin/env bash
# Draws the HUD icon of items and documents with ImageMagick: a gold ring with a dark edge, open in the middle so the
# small thing it marks (a key, a coin) shows through it, and a small plus on a dark badge at its upper right. The
# picture is committed; run this again only to change it.
set -euo pipefail
cd "$(dirname "$0")/.."
out=content/pictures/ui
convert -size 128x128 xc:none \
    -fill none -stroke '#101418d0' -strokewidth 16 -draw "circle 64,64 64,12" \
    -stroke '#f2c14e' -strokewidth 8 -draw "circle 64,64 64,12" \
    -stroke '#101418' -strokewidth 4 -fill '#101418e0' -draw "circle 102,26 102,4" \
    -stroke '#f2c14e' -strokewidth 7 -draw "line 102,14 102,38" -draw "line 90,26 114,26" \
    "$out/icon-item.png"

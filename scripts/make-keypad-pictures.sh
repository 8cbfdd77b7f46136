#!/usr/bin/env bash
# Draws the keypad's key caps (digits and the clear key) into content/pictures/keypad with ImageMagick.
# The pictures are committed; run this again only to change them. Text in DejaVu Sans (content/fonts).
set -euo pipefail
cd "$(dirname "$0")/.."
out=content/pictures/keypad
font=content/fonts/DejaVuSans.ttf
mkdir -p "$out"
cap() { # name, label, background
    convert -size 64x64 "xc:$3" -fill '#1c1a16' -font "$font" -pointsize 40 -gravity center \
        -annotate +0+1 "$2" -bordercolor '#5a5040' -border 3 -resize 64x64 "$out/$1.png"
}
for d in 0 1 2 3 4 5 6 7 8 9; do cap "key-$d" "$d" '#e8dcc0'; done
cap key-clear C '#d8a878'

#!/usr/bin/env bash
# Draws the keypad's key caps (digits and the clear key), the brass gear, the strongbox note and the puzzle HUD's
# buttons with ImageMagick.
# The pictures are committed; run this again only to change them. Text in DejaVu Sans (content/fonts).
set -euo pipefail
cd "$(dirname "$0")/.."
out=content/pictures/keypad
font=content/fonts/DejaVuSans.ttf
mkdir -p "$out"
cap() { # name, label, background
    convert -size 64x64 "xc:$3" -fill '#1c1a16' -font "$font" -pointsize 40 -gravity center \
        -annotate +0+1 "$2" -bordercolor '#5a5040' -border 3 -resize 64x64 -rotate 180 "$out/$1.png"
}
# Turned half round: on the -z face of a box a texture reads rotated by 180 degrees.
for d in 0 1 2 3 4 5 6 7 8 9; do cap "key-$d" "$d" '#e8dcc0'; done
cap key-clear C '#d8a878'

# The brass gear the strongbox holds (inventory picture), and the keeper's note (diary picture).
gear=(-size 160x160 xc:none -fill '#d9b24a' -stroke '#5a4010' -strokewidth 4)
for i in $(seq 0 11); do gear+=(-draw "translate 80,80 rotate $((i * 30)) rectangle -9,-64 9,-42"); done
gear+=(-draw "translate 80,80 circle 0,0 0,48" -fill '#5a4010' -draw "translate 80,80 circle 0,0 0,12")
convert "${gear[@]}" -colors 64 content/pictures/items/brass-gear.png
convert -size 160x160 xc:none -fill '#f2ead6' -stroke '#6b5a3a' -strokewidth 4 -draw "rectangle 34,22 126,138" \
    -stroke '#9a8a6a' -strokewidth 3 -draw "line 48,50 112,50" -draw "line 48,70 112,70" -draw "line 48,90 112,90" \
    -draw "line 48,110 92,110" -colors 64 content/pictures/documents/note.png

# The puzzle HUD's buttons (Reset, Leave): at rest and under the pointer.
button() { convert -size 190x52 xc:none -fill "$2" -stroke "$3" -strokewidth 2 -draw "roundrectangle 1,1 188,50 8,8" "content/pictures/ui/$1.png"; }
button puzzle-button "#3b4152" "#5a6070"
button puzzle-button-over "#56627e" "#b8863e"

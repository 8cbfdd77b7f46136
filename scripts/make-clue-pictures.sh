#!/usr/bin/env bash
# Draws the clue panel's padlocks (unlockable now; waiting for the hint before it) and the hint pictures with
# ImageMagick. The pictures are committed; run this again only to change them. Text in DejaVu Sans (content/fonts).
set -euo pipefail
cd "$(dirname "$0")/.."
out=content/pictures/hints
font=content/fonts/DejaVuSans.ttf
mkdir -p "$out"
padlock() { # name, body colour, shackle colour
    convert -size 160x160 xc:none -fill none -stroke "$3" -strokewidth 14 -draw "arc 44,18 116,90 180,360" \
        -draw "line 44,54 44,76" -draw "line 116,54 116,76" -stroke '#1c1a16' -strokewidth 3 -fill "$2" \
        -draw "roundrectangle 28,72 132,146 10,10" -fill '#1c1a16' -draw "circle 80,102 80,112" \
        -draw "rectangle 76,106 84,128" -colors 64 "$out/$1.png"
}
padlock padlock '#e0b040' '#c8c8c8'
padlock padlock-waiting '#6a6a6a' '#8a8a8a'

# The painting above the fireplace, its date ringed: the picture of the keypad's last hint.
convert -size 320x220 xc:'#5a3a20' -fill '#d8c8a0' -draw "rectangle 16,16 304,204" \
    -fill '#7a9ab0' -draw "rectangle 16,16 304,120" -fill '#4a6a4a' -draw "polygon 16,150 120,100 220,140 304,110 304,204 16,204" \
    -fill '#e8e0d0' -draw "rectangle 200,60 224,140" -fill '#c04030' -draw "polygon 196,60 212,40 228,60" \
    -fill '#1c1a16' -font "$font" -pointsize 30 -annotate +214+190 "1887" \
    -fill none -stroke '#d02020' -strokewidth 5 -draw "ellipse 248,180 52,26 0,360" -colors 64 "$out/painting-year.png"

# The clue button of the puzzle HUD: a question mark on the puzzle button's face.
convert content/pictures/ui/puzzle-button.png -fill '#e8c37a' -font "$font" -pointsize 34 -gravity west \
    -annotate +18+0 "?" "content/pictures/ui/clue-button.png"
convert content/pictures/ui/puzzle-button-over.png -fill '#ffe0a0' -font "$font" -pointsize 34 -gravity west \
    -annotate +18+0 "?" "content/pictures/ui/clue-button-over.png"

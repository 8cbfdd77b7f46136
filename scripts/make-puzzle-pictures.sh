#!/usr/bin/env bash
# Draws the pictures of the pipes, lever, sliding-tile and cylinder puzzles with ImageMagick: the lighthouse picture
# of the sliding panel cut into its tiles (and the whole picture as the panel's key), the symbols on the levers and
# the lens rings, the oil and flame marks of the pipes board, and the inventory pictures of the valve wheel and the
# lens crank. The pictures are committed; run this again only to change them. Symbols in DejaVu Sans (content/fonts).
set -euo pipefail
cd "$(dirname "$0")/.."
font=content/fonts/DejaVuSans.ttf
out=content/pictures/puzzles
mkdir -p "$out"

# The lighthouse at dusk: sky, moon, sea, rocks, a striped tower with its lit lantern and beams.
convert -size 384x384 gradient:'#2a3a6a-#d88a5a' \
    -fill '#f4ecc8' -draw "circle 300,70 300,92" -fill '#2a3a6a' -draw "circle 312,62 312,84" \
    -fill '#fff2a8' -draw "polygon 192,96 20,40 20,80" -draw "polygon 192,96 364,150 364,110" \
    -fill '#1c4a6a' -draw "rectangle 0,270 384,384" \
    -stroke '#5a8ab0' -strokewidth 3 -draw "line 20,300 90,300" -draw "line 230,330 330,330" -draw "line 40,360 150,360" -stroke none \
    -fill '#3a3430' -draw "polygon 70,300 120,246 270,246 330,300 300,330 90,330" \
    -fill '#f2f0ea' -draw "polygon 152,250 168,120 216,120 232,250" \
    -fill '#c0392b' -draw "polygon 158,204 162,170 222,170 226,204" -draw "polygon 164,150 166,136 218,136 220,150" \
    -fill '#2a2a2a' -draw "rectangle 160,104 224,120" -fill '#ffd860' -draw "rectangle 170,82 214,104" \
    -fill '#2a2a2a' -draw "polygon 164,82 192,58 220,82" -fill '#3a2a20' -draw "rectangle 184,226 200,250" \
    -bordercolor '#6b4a2a' -border 0 /tmp/lighthouse.png
# On the -z face of a box a texture reads turned half round; the tiles face the player that way.
for t in 0 1 2 3 4 5 6 7; do
    x=$(( (t % 3) * 128 )); y=$(( (t / 3) * 128 ))
    convert /tmp/lighthouse.png -crop "128x128+$x+$y" +repage -bordercolor '#3a2a18' -border 3 -resize 128x128 \
        -rotate 180 "$out/picture-tile-$t.png"
done
convert /tmp/lighthouse.png -resize 192x192 -bordercolor '#6b4a2a' -border 6 -rotate 180 "$out/picture-key.png"
rm -f /tmp/lighthouse.png

symbol() { # name, glyph, ink, plate
    convert -size 96x96 "xc:$4" -fill "$3" -font "$font" -pointsize 64 -gravity center -annotate +0+2 "$2" \
        -bordercolor '#5a4a30' -border 3 -resize 96x96 -rotate 180 "$out/$1.png"
}
# The levers' plates.
symbol lever-anchor '⚓' '#1c1a16' '#e8dcc0'
symbol lever-wave '≈' '#1c1a16' '#e8dcc0'
symbol lever-clover '♣' '#1c1a16' '#e8dcc0'
symbol lever-cross '✚' '#1c1a16' '#e8dcc0'
# The lens rings' stops, and the notches of a lever: up, level, down.
for s in 'sun:☀' 'moon:☾' 'star:★' 'diamond:♦' 'heart:♥' 'spade:♠'; do symbol "lens-${s%%:*}" "${s#*:}" '#2a1a08' '#d9b24a'; done
symbol notch-up '▲' '#1c1a16' '#c8bca0'
symbol notch-level '●' '#1c1a16' '#c8bca0'
symbol notch-down '▼' '#1c1a16' '#c8bca0'
# The pipes board's ends: a drop of oil where it comes in, a flame where it goes up to the lamp.
convert -size 96x96 xc:'#2a2e34' -fill '#d9a020' -draw "circle 48,60 48,80" -draw "polygon 30,54 48,14 66,54" \
    -bordercolor '#8a6a2a' -border 3 -resize 96x96 -rotate 180 "$out/pipes-oil.png"
convert -size 96x96 xc:'#2a2e34' -fill '#e86a20' -draw "ellipse 48,58 20,28 0,360" -fill '#ffd040' -draw "ellipse 48,64 10,16 0,360" \
    -fill '#e86a20' -draw "polygon 32,50 48,10 64,50" -bordercolor '#8a6a2a' -border 3 -resize 96x96 -rotate 180 "$out/pipes-flame.png"

# Inventory pictures: the valve wheel (a spoked iron wheel) and the lens crank (a bent brass handle).
wheel=(-size 160x160 xc:none -fill none -stroke '#7a2a20' -strokewidth 12 -draw "circle 80,80 80,22")
for a in 0 60 120; do wheel+=(-draw "translate 80,80 rotate $a line 0,-56 0,56"); done
wheel+=(-stroke none -fill '#3a3430' -draw "circle 80,80 80,64")
convert "${wheel[@]}" -colors 64 content/pictures/items/valve-wheel.png
convert -size 160x160 xc:none -stroke '#b8903a' -strokewidth 14 -draw "line 40,120 100,60" -draw "line 100,60 130,60" \
    -stroke none -fill '#5a4010' -draw "circle 40,120 40,104" -fill '#6b3a1a' -draw "roundrectangle 118,40 146,80 6,6" \
    -colors 64 content/pictures/items/lens-crank.png

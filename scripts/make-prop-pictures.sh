#!/usr/bin/env bash
# Draws the props' faces with ImageMagick: a written sheet of paper for the loose documents, the wall clock's
# face and the pressure gauge's dial. The round faces sit on square plates (wood, brass), since a mesh's picture
# has no see-through parts, and are flipped top to bottom, as a plane facing -z shows them. The pictures are
# committed; run this again only to change them.
set -euo pipefail
cd "$(dirname "$0")/.."
out=content/pictures/props
font=content/fonts/DejaVuSans.ttf
mkdir -p "$out"
RANDOM=1887  # the same scribbles every run

# A sheet of handwriting: lines of ink "words" of varied length on old paper, a shorter last line, a signature.
sheet=(-size 256x352 xc:'#ece3cc' -fill none -stroke '#3a3226' -strokewidth 3)
for row in $(seq 0 11); do
    y=$((40 + row * 24)); x=28
    [ "$row" -eq 11 ] && { sheet+=(-draw "path 'M 150,$((y + 4)) q 12,-14 24,0 t 24,0 t 24,0'"); break; }
    limit=$((row == 10 ? 140 : 228))
    while [ "$x" -lt "$limit" ]; do
        len=$((14 + RANDOM % 34)); end=$((x + len > limit ? limit : x + len))
        sheet+=(-draw "path 'M $x,$y q $(((end - x) / 4)),-5 $(((end - x) / 2)),0 t $(((end - x) / 2)),0'")
        x=$((end + 9))
    done
done
convert "${sheet[@]}" -colors 32 "$out/written-sheet.png"

# The clock face: twelve hour marks and numerals round a cream dial.
clock=(-size 256x256 xc:'#4a3422' -fill '#efe3c4' -stroke '#2a2118' -strokewidth 6 -draw "circle 128,128 128,8"
       -strokewidth 4)
for h in $(seq 0 11); do clock+=(-draw "translate 128,128 rotate $((h * 30)) line 0,-112 0,-96"); done
clock+=(-stroke none -fill '#2a2118' -font "$font" -pointsize 26)
for h in 12 3 6 9; do
    case $h in 12) p="+0-70";; 3) p="+72+0";; 6) p="+0+72";; 9) p="-72+0";; esac
    clock+=(-gravity center -annotate "$p" "$h")
done
convert "${clock[@]}" -flip -colors 48 "$out/clock-face.png"

# The pressure gauge: a white dial with a scale from 0 to 10, a red band at the top of the scale, the word "OIL".
gauge=(-size 256x256 xc:'#8a6a2a' -fill '#f4f1e8' -stroke '#1a1a1a' -strokewidth 6 -draw "circle 128,128 128,8" -fill none
       -stroke '#b02a1a' -strokewidth 14 -draw "arc 28,28 228,228 -10,45" -stroke '#1a1a1a' -strokewidth 4)
for t in $(seq 0 10); do gauge+=(-draw "translate 128,128 rotate $((t * 27 - 135)) line 0,-108 0,-88"); done
gauge+=(-stroke none -fill '#1a1a1a' -font "$font" -pointsize 22 -gravity center -annotate +0+52 "OIL"
        -annotate -52+48 "0" -annotate +52+48 "10")
convert "${gauge[@]}" -flip -colors 48 "$out/gauge-dial.png"

# The painter's date in the corner of the painting of the light: brushed cream figures on the painted sea.
convert -size 160x64 xc:'#2f5f7f' -fill '#efe3c4' -font "$font" -pointsize 40 -gravity center -annotate 0x12+0+2 "1887" \
    -blur 0x0.6 -flip -colors 32 "$out/painting-date.png"

# The views out of the doorways: a dusk sky over the sea and the path through the grass, with the dark lighthouse on
# its rock (from the cottage) or the cottage with its lit window (from the tower), so a glowing doorway reads as the
# way outside. Turned half round, as the face of a box toward the room shows them.
dusk=(-size 256x400 gradient:'#16233f-#e58e4e'
      -fill '#f0b070' -draw "rectangle 0,236 256,240"
      -fill '#1c2c40' -draw "rectangle 0,240 256,300"
      -stroke '#3a5068' -strokewidth 2 -draw "line 20,256 90,256" -draw "line 130,270 220,270" -draw "line 40,286 110,286"
      -stroke none -fill '#2c3a24' -draw "polygon 0,300 256,292 256,400 0,400"
      -fill '#8a7a58' -draw "polygon 110,400 150,400 176,300 168,300"
      -fill '#f4e8c0' -draw "circle 60,60 60,57" -draw "circle 130,40 130,38" -draw "circle 214,84 214,82")
convert "${dusk[@]}" \
    -fill '#20242a' -draw "polygon 150,300 230,300 220,282 160,284" \
    -fill '#262a30' -draw "polygon 178,284 204,284 199,150 183,150" \
    -fill '#2e3238' -draw "rectangle 179,140 203,150" -draw "polygon 181,140 201,140 191,126" \
    -rotate 180 -colors 64 "$out/doorway-dusk.png"
convert "${dusk[@]}" \
    -fill '#2a2622' -draw "rectangle 150,262 226,300" -draw "polygon 144,264 232,264 188,236" \
    -fill '#f2b860' -draw "rectangle 162,274 176,286" -draw "rectangle 200,274 214,286" \
    -rotate 180 -colors 64 "$out/doorway-dusk-cottage.png"

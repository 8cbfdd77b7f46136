#!/usr/bin/env bash
# Draws the keeper's six signal tiles (star, wave, sail, moon, compass rose, sun), the brass plaque that shows
# their order, with ImageMagick. The pictures are committed; run this again only to change them.
set -euo pipefail
cd "$(dirname "$0")/.."
out=content/pictures/signals
mkdir -p "$out"
ink='#2a1c10'
# Each symbol is drawn about the centre of a 100x100 field.
declare -A symbol=(
    [star]="polygon 50,10 61,38 91,38 67,56 76,86 50,68 24,86 33,56 9,38 39,38"
    [wave]="stroke-width 9 fill none path 'M 8,40 Q 22,22 36,40 T 64,40 T 92,40' path 'M 8,66 Q 22,48 36,66 T 64,66 T 92,66'"
    [sail]="polygon 30,12 30,80 84,80 line 24,86 90,86"
    [moon]="circle 50,50 50,12 fill '#e6d5b0' circle 64,42 64,12"
    [rose]="polygon 50,6 58,42 94,50 58,58 50,94 42,58 6,50 42,42"
    [sun]="circle 50,50 50,28 stroke-width 7 line 50,4 50,18 line 50,82 50,96 line 4,50 18,50 line 82,50 96,50 line 18,18 28,28 line 72,72 82,82 line 18,82 28,72 line 72,28 82,18"
)
tile() { # name: a pale wooden tile with the symbol burnt in, turned half round for the -z face of a box
    convert -size 100x100 'xc:#e6d5b0' -fill "$ink" -stroke "$ink" -strokewidth 4 -draw "${symbol[$1]}" \
        -bordercolor '#7a5630' -border 6 -resize 96x96 -rotate 180 "$out/tile-$1.png"
}
for s in star wave sail moon rose sun; do tile "$s"; done
# The plaque: the six signs in order on brass, each under its Roman numeral, as the keeper engraved them.
plaque=(-size 660x200 'xc:#b08a3a' -fill none -stroke '#5a4010' -strokewidth 6 -draw "rectangle 6,6 654,194")
x=20
n=(I II III IV V VI)
i=0
for s in star wave sail moon rose sun; do
    plaque+=(-stroke none -fill '#3a2808' -font content/fonts/DejaVuSans.ttf -pointsize 30 -annotate "+$((x + 30))+48" "${n[$i]}")
    plaque+=(-fill '#3a2808' -stroke '#3a2808' -strokewidth 4 -draw "translate $x,70 ${symbol[$s]//#e6d5b0/#b08a3a}")
    x=$((x + 105)); i=$((i + 1))
done
convert "${plaque[@]}" -rotate 180 "$out/plaque.png"

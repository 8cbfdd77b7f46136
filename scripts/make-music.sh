#!/usr/bin/env bash
# Makes the chapter's music with sox into content/sounds/music: a quiet loop for each level, a cue for a solved
# puzzle and one for the ending. Soft sine chords, so it sits under the voices. The files are committed (CC0, see
# content/sounds/LICENSE.txt); run this again only to change them.
set -euo pipefail
cd "$(dirname "$0")/.."
out=content/sounds/music
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
mkdir -p "$out"
fmt=(-r 22050 -c 1 -b 16)

# One chord: sines with a slow swell in and out, silent at both ends.
chord() { # file seconds swell freq...
    local file=$1 seconds=$2 swell=$3; shift 3
    local synth=() f
    for f in "$@"; do synth+=(sine "$f"); done
    sox -n "${fmt[@]}" "$file" synth "$seconds" "${synth[@]}" remix - fade q "$swell" "$seconds" "$swell" gain -n -18
}

# A loop of four-second steps: each chord lasts five, so the swells cross, and the last one's tail is folded
# onto the start so the loop joins without a gap.
loop() { # name tremolo-rate chord-notes...
    local name=$1 trem=$2; shift 2
    local parts=() i=0 notes
    for notes in "$@"; do
        # shellcheck disable=SC2086
        chord "$tmp/$name-$i.wav" 5 1.8 $notes
        sox "$tmp/$name-$i.wav" "$tmp/$name-p$i.wav" pad $((i * 4))
        parts+=("$tmp/$name-p$i.wav")
        i=$((i + 1))
    done
    local span=$((i * 4))
    sox -m "${parts[@]}" "$tmp/$name-all.wav"
    sox "$tmp/$name-all.wav" "$tmp/$name-body.wav" trim 0 "$span"
    sox "$tmp/$name-all.wav" "$tmp/$name-tail.wav" trim "$span"
    sox "$tmp/$name-tail.wav" "$tmp/$name-tailpad.wav" pad 0 "$((span - 1))"
    sox -m "$tmp/$name-body.wav" "$tmp/$name-tailpad.wav" "$tmp/$name.wav" trim 0 "$span"
    sox "$tmp/$name.wav" -C 2 "$out/$name.ogg" tremolo "$trem" 20 gain -n -20
}

# The cottage: A minor, F, C, E, low and warm.
loop cottage-theme 0.2 "110 130.81 164.81" "87.31 130.81 174.61" "130.81 164.81 196" "82.41 123.47 164.81"
# The lighthouse: D minor to B flat, colder, with a slow swell of the sea under it.
loop lighthouse-theme 0.13 "73.42 110 146.83" "58.27 87.31 116.54" "65.41 98 130.81" "69.3 110 138.59"

# A solved puzzle: a rising arpeggio over a held chord, short.
sox -n "${fmt[@]}" "$tmp/arp.wav" synth 0.22 sine 523.25 : synth 0.22 sine 659.25 : synth 0.22 sine 783.99 : synth 0.9 sine 1046.5 fade 0 0.9 0.7
sox -n "${fmt[@]}" "$tmp/held.wav" synth 1.56 sine 261.63 sine 329.63 remix - fade q 0.1 1.56 0.8 gain -n -14
sox -m "$tmp/arp.wav" "$tmp/held.wav" "${fmt[@]}" "$out/solve-cue.wav" reverb 30 gain -n -8

# The ending: a major chord that swells and fades, the light coming back.
chord "$tmp/end1.wav" 3 0.6 130.81 196 261.63
chord "$tmp/end2.wav" 5 1.8 174.61 220 261.63 349.23
sox "$tmp/end2.wav" "$tmp/end2pad.wav" pad 2.4
sox -m "$tmp/end1.wav" "$tmp/end2pad.wav" "$tmp/end.wav"
sox "$tmp/end.wav" "$out/ending-cue.ogg" reverb 60 gain -n -10

#!/usr/bin/env bash
# Makes the sounds of the carried puzzle pieces and of the lamp's clockwork with sox into content/sounds/puzzles
# (22.05 kHz mono WAV). The files are committed (CC0, see content/sounds/LICENSE.txt); run this again only to
# change them.
set -euo pipefail
cd "$(dirname "$0")/.."
out=content/sounds/puzzles
mkdir -p "$out"
fmt=(-r 22050 -c 1 -b 16)
# A gear taken or set down: a short metallic clink.
sox -n "${fmt[@]}" "$out/gear-clink.wav" synth 0.09 sine 2300 sine 3450 fade 0 0.09 0.08 gain -12
# A wooden tile taken or set down: a dry knock.
sox -n "${fmt[@]}" "$out/tile-knock.wav" synth 0.06 pinknoise lowpass 1200 fade 0 0.06 0.05 gain -6
# The clockwork set going: a ratchet that speeds up, then settles into its tick.
sox -n "${fmt[@]}" /tmp/ratchet.wav synth 0.025 square 700 fade 0 0.025 0.02 pad 0 0.09 repeat 6
sox -n "${fmt[@]}" /tmp/whirr.wav synth 1.2 brownnoise lowpass 500 tremolo 12 60 fade 0.2 1.2 0.5
sox /tmp/ratchet.wav /tmp/whirr.wav "${fmt[@]}" "$out/clockwork-start.wav" gain -n -4
# The running clockwork, a loop: an escapement tick twice a second.
sox -n "${fmt[@]}" "$out/clockwork-tick.wav" synth 0.03 square 1100 fade 0 0.03 0.025 pad 0 0.47 gain -16
rm -f /tmp/ratchet.wav /tmp/whirr.wav

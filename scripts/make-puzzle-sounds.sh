#!/usr/bin/env bash
# Makes the keypad's sounds with sox into content/sounds/puzzles (22.05 kHz mono WAV). The files are committed
# (CC0, see content/sounds/LICENSE.txt); run this again only to change them.
set -euo pipefail
cd "$(dirname "$0")/.."
out=content/sounds/puzzles
mkdir -p "$out"
fmt=(-r 22050 -c 1 -b 16)
# A key: a short dry click with a little body.
sox -n "${fmt[@]}" "$out/keypad-key.wav" synth 0.05 square 1900 fade 0 0.05 0.04 gain -14
# A wrong code: two low buzzes.
sox -n "${fmt[@]}" "$out/keypad-wrong.wav" synth 0.14 sawtooth 150 fade 0 0.14 0.02 pad 0 0.06 repeat 1 gain -12
# The display cleared: a falling blip.
sox -n "${fmt[@]}" "$out/keypad-reset.wav" synth 0.12 sine 900-500 fade 0 0.12 0.05 gain -10
# Solved: a rising three-note chime, then the bolt drawing back.
sox -n "${fmt[@]}" /tmp/chime.wav synth 0.16 sine 660 : synth 0.16 sine 880 : synth 0.4 sine 1320 fade 0 0.4 0.3
sox -n "${fmt[@]}" /tmp/bolt.wav synth 0.12 brownnoise fade 0 0.12 0.08 lowpass 900
sox /tmp/chime.wav /tmp/bolt.wav "${fmt[@]}" "$out/puzzle-solved.wav" gain -n -6
rm -f /tmp/chime.wav /tmp/bolt.wav

#!/usr/bin/env bash
# Makes the puzzles' sounds (keypad, pipes, levers, sliding tiles, cylinders) with sox into content/sounds/puzzles (22.05 kHz mono WAV). The files are committed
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
# A pipe tile turned a quarter: a low metal clunk with a short ring.
sox -n "${fmt[@]}" /tmp/clunk.wav synth 0.09 brownnoise fade 0 0.09 0.07 lowpass 600 gain -4
sox -n "${fmt[@]}" /tmp/ring.wav synth 0.18 sine 420 sine 610 fade 0 0.18 0.16 gain -16
sox -m /tmp/clunk.wav /tmp/ring.wav "${fmt[@]}" "$out/pipe-turn.wav" gain -n -8
# The board put back: a rush of turning pipes.
sox -n "${fmt[@]}" "$out/pipe-reset.wav" synth 0.35 brownnoise fade 0.02 0.35 0.2 lowpass 800 tremolo 18 60 gain -12
# A lever thrown one notch: a hard wooden clack.
sox -n "${fmt[@]}" "$out/lever-clack.wav" synth 0.06 pinknoise fade 0 0.06 0.05 bandpass 1200 600 gain -6
# Levers back to the start: three quick clacks.
sox -n "${fmt[@]}" /tmp/clack.wav synth 0.05 pinknoise fade 0 0.05 0.04 bandpass 1200 600 pad 0 0.05
sox /tmp/clack.wav /tmp/clack.wav /tmp/clack.wav "${fmt[@]}" "$out/lever-reset.wav" gain -n -8
# A wooden tile sliding in its frame: a short soft scrape.
sox -n "${fmt[@]}" "$out/tile-slide.wav" synth 0.16 pinknoise fade 0.02 0.16 0.06 lowpass 1800 highpass 300 gain -14
# The picture put back in its first order: a longer shuffle of scrapes.
sox -n "${fmt[@]}" "$out/tile-reset.wav" synth 0.45 pinknoise fade 0.03 0.45 0.15 lowpass 1600 tremolo 9 70 gain -14
# A cylinder turned one stop: a ratchet tick.
sox -n "${fmt[@]}" "$out/cylinder-tick.wav" synth 0.035 square 2600 fade 0 0.035 0.03 : synth 0.04 brownnoise fade 0 0.04 0.03 lowpass 900 gain -12
# The cylinders spun back: a run of ticks.
sox -n "${fmt[@]}" "$out/cylinder-reset.wav" synth 0.03 square 2400 fade 0 0.03 0.025 pad 0 0.03 repeat 5 gain -14
rm -f /tmp/clunk.wav /tmp/ring.wav /tmp/clack.wav

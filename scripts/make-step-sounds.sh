#!/bin/sh
# Makes the tower's slow steps with sox (Debian package "sox"), into content/sounds/footsteps: single steps for the
# pursuer, and a walk across the gallery heard from the floor below. Run from the repository root; the output is
# committed, so this only needs running after a change here.
set -eu
out=content/sounds/footsteps
mkdir -p "$out"
fmt="-r 22050 -c 1 -b 16"

# One heavy, slow step on boards: a low thump with a short creak of the plank after it; the second one a little lower.
sox -n $fmt "$out/slow-1.wav" synth 0.22 brownnoise lowpass 260 fade q 0.004 0.22 0.18 gain -n -3 : \
    synth 0.18 sawtooth 210-170 gain -14 bandpass 700 200 fade q 0.03 0.18 0.12 gain -n -18
sox -n $fmt "$out/slow-2.wav" synth 0.24 brownnoise lowpass 220 fade q 0.004 0.24 0.2 gain -n -3 : \
    synth 0.16 sawtooth 190-160 gain -14 bandpass 640 200 fade q 0.03 0.16 0.1 gain -n -18
# Five slow steps crossing the floor overhead, a second apart, muffled by the boards between.
steps=""
for i in 1 2 3 4 5; do
    steps="$steps synth 0.22 brownnoise lowpass 180 fade q 0.004 0.22 0.18 gain -n -2 pad 0 0.8 :"
done
sox -n $fmt "$out/steps-above.wav" ${steps%:} reverb 30

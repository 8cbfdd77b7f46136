#!/bin/sh
# Makes the sounds of doors, drawers, hatches and locks with sox (Debian package "sox"), into content/sounds/doors.
# Run from the repository root; the output is committed, so this only needs running after a change here.
set -eu
out=content/sounds/doors
mkdir -p "$out"
fmt="-r 22050 -c 1 -b 16"

# A wooden door: a slow creak (a wavering saw tone through a narrow band) that fades out.
sox -n $fmt "$out/door-open.wav" synth 0.9 sawtooth 180-140 synth 0.9 sine fmod 7 \
    gain -12 bandpass 900 300 tremolo 11 60 fade q 0.05 0.9 0.35 gain -n -6
# The door falling to: a short low thump with a little rattle of the latch.
sox -n $fmt "$out/door-close.wav" synth 0.35 brownnoise lowpass 300 fade q 0.005 0.35 0.3 gain -n -4 : \
    synth 0.08 square 1400 gain -12 bandpass 1400 200 fade q 0.002 0.08 0.06 gain -n -16
# A locked door: the handle rattles twice against the bolt.
sox -n $fmt "$out/locked.wav" synth 0.07 pinknoise gain -12 bandpass 2200 600 fade q 0.002 0.07 0.05 gain -n -4 pad 0 0.06 : \
    synth 0.07 pinknoise gain -12 bandpass 1900 600 fade q 0.002 0.07 0.05 gain -n -5 pad 0 0.1
# The key turning: a click, a pause, a heavier clack.
sox -n $fmt "$out/unlocked.wav" synth 0.03 square 3000 fade q 0.001 0.03 0.02 gain -n -8 pad 0 0.12 : \
    synth 0.06 pinknoise gain -12 bandpass 1200 400 fade q 0.002 0.06 0.05 gain -n -4 pad 0 0.1
# A drawer sliding: wood rubbing on wood, rising as it comes out, falling as it goes back in.
sox -n $fmt "$out/drawer-open.wav" synth 0.55 brownnoise gain -12 bandpass 650 250 tremolo 24 40 fade q 0.04 0.55 0.12 gain -n -6
sox -n $fmt "$out/drawer-close.wav" synth 0.5 brownnoise gain -12 bandpass 480 250 tremolo 24 40 fade q 0.03 0.5 0.05 gain -n -6 : \
    synth 0.12 brownnoise lowpass 400 fade q 0.003 0.12 0.1 gain -n -6
# A small cabinet door: a short, higher creak.
sox -n $fmt "$out/cabinet-open.wav" synth 0.5 sawtooth 320-260 synth 0.5 sine fmod 9 gain -12 bandpass 1400 400 fade q 0.03 0.5 0.2 gain -n -8
sox -n $fmt "$out/cabinet-close.wav" synth 0.2 brownnoise lowpass 600 fade q 0.003 0.2 0.17 gain -n -6
# A heavy hatch: a deep groan of the hinge, then a boom when it falls shut.
sox -n $fmt "$out/hatch-open.wav" synth 1.1 sawtooth 90-70 synth 1.1 sine fmod 5 gain -12 bandpass 500 250 fade q 0.08 1.1 0.4 gain -n -5
sox -n $fmt "$out/hatch-close.wav" synth 0.6 brownnoise lowpass 180 fade q 0.005 0.6 0.5 gain -n -2

#!/usr/bin/env bash
# The game against the bare comparison program, side by side in interleaved rounds (run from the repository root):
#   bench/compare-bare.sh [ROUNDS] > results.txt
# Both are published with ReadyToRun; each round runs, in turn, the game's cold start to the title, the bare
# program's cold start, the game's level 1, the game's level 1 lit per pixel (--no-bake) and the bare program's
# level-1 view drawn the naive way and with its tricks (FRAMES frames each). With BEFORE_DIR (another published build
# of the game), its title start and level 1 run in each round too.
set -euo pipefail
rounds=${1:-5}
frames=${FRAMES:-600}
game=${GAME_DIR:-/tmp/pub}
bare=${BARE_DIR:-/tmp/pubbare}
dotnet publish src/Latchkey.Desktop -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -o "$game" -clp:ErrorsOnly >/dev/null
dotnet publish bench/Latchkey.BareFrame -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -o "$bare" -clp:ErrorsOnly >/dev/null
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
screen() { xvfb-run -a -s "-screen 0 1280x720x24" "$@" 2>&1; }
for round in $(seq 1 "$rounds"); do
    echo "== round $round ($(cut -d' ' -f1-3 /proc/loadavg) load)"
    if [ -n "${BEFORE_DIR:-}" ]; then
        echo "-- before title"; screen "$BEFORE_DIR/Latchkey.Desktop" --width 1280 --height 720 --data-dir "$data/before-title" --frames 30 --frame-stats
        echo "-- before level 1"; screen "$BEFORE_DIR/Latchkey.Desktop" --width 1280 --height 720 --data-dir "$data/before-level" --scene 1 --frames "$frames" --frame-stats
    fi
    echo "-- game title"; screen "$game/Latchkey.Desktop" --width 1280 --height 720 --data-dir "$data/title" --frames 30 --frame-stats
    echo "-- bare start"; screen "$bare/Latchkey.BareFrame" --frames 30
    echo "-- game level 1"; screen "$game/Latchkey.Desktop" --width 1280 --height 720 --data-dir "$data/level" --scene 1 --frames "$frames" --frame-stats
    echo "-- game level 1 per pixel"; screen "$game/Latchkey.Desktop" --width 1280 --height 720 --data-dir "$data/level-pixel" --scene 1 --frames "$frames" --frame-stats --no-bake
    echo "-- bare level 1 naive"; screen "$bare/Latchkey.BareFrame" --frames "$frames" --mode naive
    echo "-- bare level 1 tricks"; screen "$bare/Latchkey.BareFrame" --frames "$frames" --mode tricks
done

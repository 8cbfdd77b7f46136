#!/usr/bin/env bash
# Runs every test project of the solution and ends with one line of totals, "N passed, N failed" (after a line
# "N skipped" when tests were skipped).
# Installs the Debian packages the window tests need (a virtual X screen, Mesa, fonts, xdotool, imagemagick, and
# PulseAudio for the sound tests; espeak-ng and sox for scripts/make-audio.py) when they are missing. Exits
# non-zero when anything failed or did not build.
set -uo pipefail
cd "$(dirname "$0")/.."

packages=(xvfb xauth libgl1-mesa-dri libglx-mesa0 libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1
          fonts-dejavu-core xdotool imagemagick pulseaudio pulseaudio-utils espeak-ng sox)

install_missing() {
    command -v dpkg-query >/dev/null || { echo "test.sh: not a Debian system; install ${packages[*]} by hand" >&2; return; }
    local missing=() p
    for p in "${packages[@]}"; do
        dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
    done
    ((${#missing[@]})) || return 0
    local sudo=""
    if [ "$(id -u)" -ne 0 ]; then
        command -v sudo >/dev/null || { echo "test.sh: cannot install ${missing[*]}: not root and no sudo" >&2; return; }
        sudo="sudo"
    fi
    echo "test.sh: installing ${missing[*]}"
    local apt=($sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -q --no-install-recommends "${missing[@]}")
    "${apt[@]}" >/dev/null || { $sudo apt-get update -q >/dev/null && "${apt[@]}" >/dev/null; } ||
        echo "test.sh: installing ${missing[*]} failed; the window tests will fail" >&2
}

install_missing

results=artifacts/test-results
rm -rf "$results"
crashed=0
dotnet build Latchkey.slnx -clp:ErrorsOnly
status=$?
if [ "$status" -eq 0 ]; then
    # One run per test project, each with its own results file, so no two runs can overwrite each other's.
    for project in tests/*/*.csproj; do
        name=$(basename "$project" .csproj)
        dotnet test "$project" --no-build --results-directory "$results" \
            --logger "trx;LogFileName=$name.trx" --logger "console;verbosity=normal" || status=1
        # A test host that crashed writes no results; count the project as one failure rather than lose it.
        [ -e "$results/$name.trx" ] || { echo "test.sh: $name wrote no results" >&2; crashed=$((crashed + 1)); }
    done
    # The shipped content must pass the game's own data check; a fault fails the run like a failed test.
    dotnet run --no-build --project src/Latchkey.Desktop -- --check-data || { echo "test.sh: the data check found faults" >&2; status=1; }
fi

passed=0 failed=$crashed skipped=0
count() { sed -n "s/.*<Counters [^>]*\b$1=\"\([0-9]*\)\".*/\1/p" "$2" | head -n 1; }
for trx in "$results"/*.trx; do
    [ -e "$trx" ] || continue
    total=$(count total "$trx") executed=$(count executed "$trx")
    passed=$((passed + $(count passed "$trx")))
    failed=$((failed + $(count failed "$trx") + $(count error "$trx") + $(count timeout "$trx") + $(count aborted "$trx")))
    skipped=$((skipped + total - executed))
done

[ "$skipped" -eq 0 ] || echo "$skipped skipped"
echo "$passed passed, $failed failed"
if [ "$status" -ne 0 ] || [ "$failed" -ne 0 ] || [ "$passed" -eq 0 ]; then exit 1; fi

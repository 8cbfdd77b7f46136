#!/usr/bin/env bash
# Mutation testing of the game's player, save and core folders with Stryker.NET (a local dotnet tool, see
# .config/dotnet-tools.json). Each folder is mutated in its own run against the game tests; the reports go to
# artifacts/mutation/<folder>/ and the script ends with one line per folder:
# "<folder>: N survived and N not covered of N mutants" (mutants that do not compile are left out).
# The counts are a figure to read, not a gate: the exit code only says whether Stryker itself ran.
#   scripts/mutation.sh              # player, save and core
#   scripts/mutation.sh player       # one or more folders of src/Latchkey.Game
# Slow (minutes per folder); STRYKER_CONCURRENCY sets the number of test runners (default: half the cores).
set -euo pipefail
cd "$(dirname "$0")/.."

folders=("$@")
((${#folders[@]})) || folders=(player save core)
concurrency=${STRYKER_CONCURRENCY:-$(( $(nproc) / 2 > 0 ? $(nproc) / 2 : 1 ))}

dotnet tool restore >/dev/null
summary=()
for folder in "${folders[@]}"; do
    [ -d "src/Latchkey.Game/$folder" ] || { echo "mutation.sh: no folder src/Latchkey.Game/$folder" >&2; exit 1; }
    out="$PWD/artifacts/mutation/$folder"
    rm -rf "$out"
    # Stryker works from the test project's folder and writes its own output below it; move the report out.
    (cd tests/Latchkey.Game.Tests &&
        dotnet dotnet-stryker --project Latchkey.Game.csproj --mutate "**/$folder/**/*.cs" \
            --concurrency "$concurrency" --reporter json --reporter html --reporter progress \
            --output "$out" --break-at 0)
    report="$out/reports/mutation-report.json"
    count() { jq "[.files[].mutants[] | select($1)] | length" "$report"; }
    survived=$(count '.status == "Survived"')
    uncovered=$(count '.status == "NoCoverage"')
    total=$(count '.status != "Ignored" and .status != "CompileError"')
    summary+=("$folder: $survived survived and $uncovered not covered of $total mutants")
done
printf '%s\n' "${summary[@]}"

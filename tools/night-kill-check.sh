#!/usr/bin/env bash
# The night killed and continued: plays the whole night with --autoplay in one data folder, kills the program
# (SIGKILL) at random moments, each kill followed by --autoplay on the same folder (which continues the saved game),
# and then lets a last run play to its end. It passes when that run reaches the credits with every story item used
# (none lost, none in two places). The release check runs it with 50 kills.
#
#   tools/night-kill-check.sh [kills (50)] [mode (Relax)] [seed (1)] [data folder (a new temporary one)]
#
# KILL_SEED seeds the moments of the kills (default 2027), so a failing series can be played again.
set -u
kills=${1:-50}
mode=${2:-Relax}
seed=${3:-1}
folder=${4:-$(mktemp -d -t greasepaint-night-kill-XXXXXX)}
root=$(cd "$(dirname "$0")/.." && pwd)
dll="$root/src/Greasepaint/bin/Release/net10.0/Greasepaint.dll"

dotnet build "$root/src/Greasepaint/Greasepaint.csproj" -c Release -v q -nologo > /dev/null || { echo "the build failed"; exit 2; }
runs="$folder.runs"
mkdir -p "$folder" "$runs"
echo "data folder: $folder (each run's output in $runs)"
RANDOM=${KILL_SEED:-2027}
night=(dotnet "$dll" --headless --autoplay --mode "$mode" --seed "$seed" --data-dir "$folder")

# A whole night takes some four to six seconds of a headless run, and each run goes on from where the last was killed:
# the moments are spread so that the kills fall all through the night, from the start-up on, before it is won.
spread=$(( 12000 / kills )); [ "$spread" -lt 150 ] && spread=150
for run in $(seq 1 "$kills"); do
    ms=$(( 500 + RANDOM % spread ))
    seconds=$(printf '%d.%03d' $(( ms / 1000 )) $(( ms % 1000 )))
    { timeout -s KILL "$seconds" "${night[@]}" > "$runs/run-$run.out" 2>&1; } 2> /dev/null
    status=$?
    if [ "$status" -eq 137 ]; then echo "run $run: killed after $ms ms"
    else echo "run $run: ended by itself ($status): $(grep '^night: ' "$runs/run-$run.out")"; fi
done

"${night[@]}" > "$runs/last.out" 2> /dev/null
status=$?
line=$(grep '^night: ' "$runs/last.out" | tail -n 1)
echo "$line"
case "$status:$line" in
    "0:night: reached=Credits "*" items=0:used,1:used,2:used,3:used,4:used,5:used,6:used,7:used") echo "passed" ;;
    *) echo "FAILED: the last run (exit $status) did not reach the credits with every item used"; exit 1 ;;
esac

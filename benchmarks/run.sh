#!/usr/bin/env bash
# Measures the game and prints each figure beside its target; it fails only if a script does. Run it on a quiet machine.
# With arguments, runs only those scripts: benchmarks/run.sh gate cruise
set -euo pipefail
cd "$(dirname "$0")/.."
[ $# -gt 0 ] || set -- gate air final terrain tile-work cruise idle model
results=artifacts/benchmarks

# figure LABEL STATS FIELD OPERATOR TARGET [DIVISOR]: one field of the line that "stats STATS" wrote.
figure() {
  local value
  value=$(sed -n "s/^$2 .*\"$3\":\([0-9.]*\).*/\1/p" "$results/stats.txt")
  [ -n "$value" ] || return 0
  awk -v label="$1" -v value="$value" -v operator="$4" -v target="$5" -v divisor="${6:-1}" 'BEGIN {
    value /= divisor
    holds = operator == "<=" ? value <= target : value >= target
    printf "%-48s %10." (value < 100 ? 2 : 0) "f  %s %-7s %s\n", label, value, operator, target, holds ? "ok" : "MISSED"
  }'
}

# most LABEL PATH TARGET: the largest value that a script printed for PATH.
most() {
  local value
  value=$(sed -n "s/^$2 = \([0-9.]*\).*/\1/p" "$results/stats.txt" | sort -g | tail -n 1)
  [ -n "$value" ] || return 0
  awk -v label="$1" -v value="$value" -v target="$3" 'BEGIN {
    printf "%-48s %10.2f  <= %-7s %s\n", label, value, target, value <= target ? "ok" : "MISSED"
  }'
}

frame_work() {
  figure "Work a frame $1, median (ms)" "$2" simMsP50 '<=' 2
  figure "Work a frame $1, 99th percentile (ms)" "$2" simMsP99 '<=' 8
}

drawing() {
  figure "Draw calls $1" "$2" drawCalls '<=' 500
  figure "Triangles $1" "$2" triangles '<=' 400000
}

# shown LABEL STATS FIELD: one field of a stats line, which has no target of its own.
shown() {
  sed -n "s/^$2 .*\"$3\":\([0-9.]*\).*/\1/p" "$results/stats.txt" | awk -v label="$1" '{ printf "%-48s %10.1f\n", label, $1 }'
}

# Where the memory that drawing takes goes.
breakdown() {
  shown "Textures $1, mip levels included (MB)" "$2" textureMB
  shown "Render targets $1 (MB)" "$2" renderbufferMB
  shown "Vertex and index buffers $1 (MB)" "$2" bufferMB
  shown "Copies kept after upload $1 (MB)" "$2" cpuCopyMB
  shown "The 2-D painter $1 (MB)" "$2" painterMB
  shown "Managed heap $1 (MB)" "$2" heapMB
}

# The engine alone: a frame over 10,000 objects that do nothing, without drawing. The test fails if the frame allocates.
# idle_frame LOG: writes its stats line, as the scripts do.
idle_frame() {
  dotnet test tests/Zephrin.Engine.Tests -c Release --filter "FullyQualifiedName~Scenes.Benchmarks" \
    --logger "console;verbosity=detailed" >"$1" 2>&1
  sed -n 's/^ *\([0-9.]*\) ms a frame$/idle {"simMs":\1}/p' "$1"
}

# The slowest type's model, built from nothing but its row of dimensions. model_build LOG: as idle_frame.
model_build() {
  dotnet test tests/Zephrin.Content.Tests -c Release --filter "FullyQualifiedName~AirframeBuildBenchmarks" \
    --logger "console;verbosity=detailed" >"$1" 2>&1
  sed -n 's/^ *\([0-9.]*\) s to build the slowest model.*$/model {"seconds":\1}/p' "$1"
}

# Built first, so that the build is not taken for the game's start.
tools/build.sh tools/Zephrin.Drive >/dev/null
mkdir -p "$results"
for name in "$@"; do
  case $name in idle) measure=idle_frame ;; model) measure=model_build ;; *) measure= ;; esac
  if [ -n "$measure" ]; then
    $measure "$results/$name.log" || { tail -n 20 "$results/$name.log" >&2; exit 1; }
    continue
  fi
  script=benchmarks/$name.drive
  ./drive.sh $(sed -n '1s/^# options://p' "$script") "$script" 2>"$results/$name.log" ||
    { tail -n 5 "$results/$name.log" >&2; exit 1; }
done >"$results/stats.txt"

figure "Process start to boot screen (s)" boot processSeconds '<=' 3
figure "A frame with 10,000 idle objects, no drawing (ms)" idle simMs '<=' 1
figure "The slowest aircraft model to build (s)" model seconds '<=' 0.3
figure "Start button to cockpit at a gate (s)" gate-start wallSeconds '<=' 12
figure "Start button to cockpit in the air (s)" air-start wallSeconds '<=' 7
figure "0.7 of the tiles loaded (s)" tiles wallSeconds '<=' 2
most "Tile work in the worst frame (ms)" TerrainStreamer.MostFrameWorkMs 4
frame_work "at the gate" gate
frame_work "under cloud" cloud
frame_work "in cruise" cruise
figure "Longest frame in cruise, tiles and all (ms)" cruise simMsMax '<=' 4
figure "Longest frame up to an airport swap (ms)" swap simMsMax '<=' 50
figure "Speed with no window (times real time)" cruise fps '>=' 15 30
figure "Allocation in cruise (KB a frame)" cruise allocBytesPerFrame '<=' 16 1024
drawing "at the gate" gate-high
drawing "at the gate, outside" gate-outside
drawing "on approach" approach
figure "Frames a second at the gate, Low" gate-low fps '>=' 20
figure "Frames a second at the gate, High" gate-high fps '>=' 8
figure "Frames a second on final to KSFO 28L, High" final fps '>=' 23
figure "Resident memory at the gate (MB)" gate-high rssMB '<=' 900
figure "Resident memory on approach (MB)" approach rssMB '<=' 900
figure "Resident memory in a second flight (MB)" second-flight rssMB '<=' 900
breakdown "at the gate" gate-high
breakdown "on approach" approach
uptime

#!/usr/bin/env bash
# What a pilot hears of an air start, from the recording of the mix: in the cockpit, then outside while the thrust goes to
# idle and to full. Nothing clips, nothing falls silent once the loading screen is gone, the engines outside sound higher
# at full thrust than at idle, and each move of the lever starts at most one fade of their pitch.
source "$(dirname "$0")/lib/story.sh"
listen=$(tools/build.sh tools/Zephrin.Listen)
mix=$scratch/flight.wav

./drive.sh --sound "$mix" - >"$scratch/printed" 2>"$scratch/log" <<'END' || { tail -n 30 "$scratch/log"; exit 1; }
fly A320 EDDF air
print Clock.Real
wait 6
key W down
wait 2
key W up
wait 4
key C press
key C press
key C press
expect CameraManager.currentCameraMode == External
wait 6
key S down
wait 3
key S up
expect Pedestal.Thrust.GetNormalizedValue01() == 0
wait 6
print Clock.Real
key W down
wait 3
key W up
expect Pedestal.Thrust.GetNormalizedValue01() == 1
wait 6
print Clock.Real
END
lever_moves=3

read -r -d '' shown idle full < <(sed -n 's/^Clock.Real = //p' "$scratch/printed") || true
measure() { dotnet "$listen" "$mix" "$@"; }
# The whine of the fans outside is near 1750 Hz.
whine() { measure line "$(awk "BEGIN { print $1 - 3 }")" "$1" 1550 1950; }
figures=(
  "$(measure peak 0 end)" "$(measure quiet "$shown" end)" "$(whine "$idle")" "$(whine "$full")"
  "$(grep -c 'Fading pitch' "$scratch/log" || true)"
)
echo "peak ${figures[0]}, longest quiet ${figures[1]} s, whine at idle ${figures[2]} Hz and at full thrust" \
  "${figures[3]} Hz, ${figures[4]} pitch fades for $lever_moves moves of the lever"

awk -v peak="${figures[0]}" -v quiet="${figures[1]}" -v idle="${figures[2]}" -v full="${figures[3]}" \
  -v fades="${figures[4]}" -v moves="$lever_moves" 'BEGIN {
    failed = 0
    if (peak >= 1) { print "the mix reaches full scale"; failed = 1 }
    if (quiet > 0.5) { print "the mix falls silent for " quiet " s after the loading screen"; failed = 1 }
    if (full < 1.05 * idle) { print "the engines outside are not higher at full thrust than at idle"; failed = 1 }
    if (fades > moves) { print "more pitch fades than moves of the lever"; failed = 1 }
    exit failed
  }'

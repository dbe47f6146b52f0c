#!/usr/bin/env bash
# A new player's first minutes: ./run.sh in a real window with an empty data folder, a real mouse and a real key.
# Every step waits for what it should see, so a slow machine only makes it take longer.
set -euo pipefail
patience=300
pictures=artifacts/test-logs/first-run
work=$(mktemp -d)
mkdir -p "$pictures"
trap 'kill $(jobs -p) 2>/dev/null || true; wait; rm -rf "$work"' EXIT

fail() {
  echo "FAILED: $1 (see $pictures/failure.png)"
  snap failure || true
  tail -n 20 "$work/log"
  exit 1
}

# within SECONDS COMMAND...: whether the command came to succeed in that time
within() {
  local deadline=$((SECONDS + $1))
  until "${@:2}"; do
    kill -0 "$game" 2>/dev/null || fail "the game has stopped"
    [ $SECONDS -lt $deadline ] || return 1
    sleep 0.2
  done
}

await() { within $patience "$@" || fail "waited in vain for: $*"; }
logged() { grep -q "$1" "$work/log"; }
snap() { convert "xwd:$work/Xvfb_screen0" "$pictures/$1.png"; }

# share GEOMETRY COLOUR: the percentage of that part of the screen which has about that colour
share() {
  convert "xwd:$work/Xvfb_screen0" -crop "$1" +repage -fuzz 14% -fill black +opaque "$2" -fill white +opaque black \
    -format '%[fx:round(100 * mean)]' info:
}
orange() { [ "$(share "$1" '#ff8814')" -ge "${2:-30}" ]; }

# click X Y COMMAND...: clicks until the command succeeds, since a passing overlay may swallow a click
click() {
  for _ in 1 2 3 4 5; do
    xdotool mousemove "$1" "$2" sleep 0.2 click 1
    within $((patience / 5)) "${@:3}" && return
  done
  fail "a click at $1,$2 did not lead to: ${*:3}"
}

# The header marks the current step with an orange disc.
discs=(0 814 910 1002 1104 1183)
at_step() { orange "20x20+$((discs[$1] - 10))+26"; }
next_is_open() { orange 176x48+1080+648; }
next_step() { await next_is_open; click 1168 672 at_step "$1"; }

# A drawn view has many more colours than any loading screen.
view_is_drawn() { snap "$1" && [ "$(convert "$pictures/$1.png" -crop 640x360+320+180 -format %k info:)" -gt 3000 ]; }
view_differs_from() {
  view_is_drawn "$2" &&
    [ "$(convert "$pictures/$1.png" "$pictures/$2.png" -compose difference -composite -colorspace gray -threshold 12% \
      -format '%[fx:round(100 * mean)]' info:)" -ge 30 ]
}

tools/build.sh src/Zephrin.Desktop >/dev/null
Xvfb -displayfd 3 -screen 0 1280x720x24 -fbdir "$work" -nolisten tcp 3>"$work/display" 2>"$work/log" &
game=$!
await test -s "$work/display"
export DISPLAY=:$(<"$work/display") ZEPHRIN_DATA=$work/data ZEPHRIN_OFFLINE=1 ALSOFT_DRIVERS=null
unset WAYLAND_DISPLAY

# No network at all, in a namespace of its own where the system allows one; the setting keeps the game
# to this machine where it does not.
offline=()
if unshare --user --map-root-user --net true 2>/dev/null; then
  offline=(unshare --user --map-root-user --net)
fi

started=$(date +%s%3N)
"${offline[@]}" ./run.sh >"$work/log" 2>&1 &
game=$!
await orange 84x84+64+72 3
boot_ms=$(($(date +%s%3N) - started))
echo "The boot screen was up after $boot_ms ms."
# It takes under 3 s on an idle machine; the bound leaves room for the jobs that run beside it.
[ "$boot_ms" -le 6000 ] || fail "the boot screen took longer than 6 s"
snap boot

click 244 592 orange 200x40+644+420
click 744 440 orange 360x88+24+166
await view_is_drawn menu
click 200 210 at_step 1
next_step 2
next_step 3
next_step 4
click 200 176 next_is_open
next_step 5
click 1128 664 logged "InitGate\|InGameLoadingScreen\|BlenderAirportGenerator"

await logged "destroying the loading screen"
await view_is_drawn cockpit
xdotool windowfocus "$(xdotool search --name Zephrin | head -n 1)" key c
await logged "toggle camera"
await view_differs_from cockpit outside

# Without a network the weather cannot be fetched, and that alone may be logged as an error.
offline_errors='Error fetching file|Failed to fetch METAR|METAR cache file not found'
! grep -E '^(Error|Unhandled):' "$work/log" | grep -Ev "$offline_errors" || fail "the game logged errors"
kill "$game"
wait "$game" || fail "the game did not stop cleanly"

#!/usr/bin/env bash
# A kill at any moment leaves a data folder that starts: a run that flies, plays at random and goes back to the menu is
# killed at chosen moments over one data folder, and after each kill the next run reaches the menu and starts a flight.
source "$(dirname "$0")/lib/story.sh"
program=$(tools/build.sh tools/Zephrin.Drive)

busy=$(
  cat <<'END'
menu
random 20
fly A320 LGAV gate
random 20
menu
fly B737 EGLL air
random 20
menu
random 20
fly A380 KJFK gate
random 20
fly B787 EHGG air
random 20
menu
END
)

# In wall-clock tenths of a second after the start: in the boot, the menu, the loadings, the flights and the ways back.
for moment in 5 15 30 45 60 80 110; do
  dotnet "$program" --data "$scratch/home" --seed "$moment" - <<<"$busy" >/dev/null 2>"$scratch/killed.log" &
  game=$!
  sleep "$((moment / 10)).$((moment % 10))"
  kill -KILL "$game" 2>/dev/null || true
  wait "$game" 2>/dev/null || true
  echo "killed after $((moment / 10)).$((moment % 10)) s, with $(grep -c 'Menu started' "$scratch/killed.log") menus" \
    "and $(grep -c 'destroying the loading screen' "$scratch/killed.log") flights begun"
  play home >/dev/null 2>"$scratch/after.log" <<'END' || failed=$moment
menu
fly A320 LGAV air
expect GameState.state == InFlight
END
  if [ -n "${failed:-}" ]; then
    tail -n 30 "$scratch/after.log"
    echo "FAILED: the data folder did not start after the kill at $moment"
    exit 1
  fi
done

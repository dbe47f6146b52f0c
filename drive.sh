#!/usr/bin/env bash
# Plays the game from a script: see docs/drive.md.
set -euo pipefail
program=$("$(dirname "$0")/tools/build.sh" tools/Zephrin.Drive)
exec dotnet "$program" "$@"

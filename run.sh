#!/usr/bin/env bash
# Builds the game if need be, and opens it.
set -euo pipefail
program=$("$(dirname "$0")/tools/build.sh" src/Zephrin.Desktop)
exec dotnet "$program" "$@"

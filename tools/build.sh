#!/usr/bin/env bash
# Builds one program in Release if any source is newer than its last build, and prints the path of its assembly.
# Usage: tools/build.sh PROJECT_FOLDER
set -euo pipefail
cd "$(dirname "$0")/.."
name=$(basename "$1")
program=artifacts/bin/$name/release/$name.dll
stamp=artifacts/$name.built
mkdir -p artifacts

is_stale() {
  [ ! -f "$program" ] || [ ! -f "$stamp" ] ||
    [ -n "$(find src "$1" Directory.* BannedSymbols.txt -newer "$stamp" -print -quit)" ]
}

# Runs that start together build once, in turn.
if command -v flock >/dev/null; then
  exec 9>artifacts/build.lock
  flock 9
fi
if is_stale "$1"; then
  touch "$stamp.started"
  log=$(dotnet build "$1" -c Release -v quiet -clp:NoSummary 2>&1 9>&- </dev/null) || { echo "$log" >&2; exit 1; }
  mv "$stamp.started" "$stamp"
fi
echo "$PWD/$program"

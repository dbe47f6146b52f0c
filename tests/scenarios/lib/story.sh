# For scenarios that span several runs of the game. Sourced; it leaves the shell in the repository's root.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/../../.."
scratch=$(mktemp -d)
server_pid=
server_port=0
trap 'stop_server; rm -rf "$scratch"' EXIT

# play COMPUTER [OPTIONS] <<< SCRIPT: one run of the game over that computer's data folder.
play() {
  ./drive.sh --data "$scratch/$1" "${@:2}" -
}

# Starts a community's server, on the same port and database each time, and points the game at it.
start_server() {
  local program
  program=$(tools/build.sh src/Zephrin.Server)
  : >"$scratch/server.log"
  dotnet "$program" --Port "$server_port" --DataFolder "$scratch/server" >>"$scratch/server.log" &
  server_pid=$!
  until grep -q 'Services at' "$scratch/server.log"; do
    kill -0 "$server_pid"
    sleep 0.1
  done
  server_port=$(sed -n 's/^Services at http:[^ ]*:\([0-9]*\).*/\1/p' "$scratch/server.log")
  export ZEPHRIN_SERVER_ADDRESS=http://127.0.0.1:$server_port
}

stop_server() {
  [ -n "$server_pid" ] || return 0
  kill -KILL "$server_pid"
  wait "$server_pid" 2>/dev/null || true
  server_pid=
}

#!/usr/bin/env bash
# Runs a command with ZEPHRIN_TEST_POSTGRES naming a throw-away PostgreSQL, which is removed afterwards.
# Usage: tests/with-postgres.sh COMMAND...
set -euo pipefail

if [ -n "${ZEPHRIN_TEST_POSTGRES:-}" ]; then
  exec "$@"
fi

initdb=$(command -v initdb || ls /usr/lib/postgresql/*/bin/initdb 2>/dev/null | sort -V | tail -1 || true)
if [ -z "$initdb" ]; then
  echo "PostgreSQL is not installed (on Debian: apt-get install postgresql)." >&2
  exit 1
fi
pg_ctl=$(dirname "$initdb")/pg_ctl

# It listens only on a socket in this private folder. The folder is under /tmp because a socket's path must be short.
folder=$(mktemp -d /tmp/zephrin-postgres.XXXXXX)

# PostgreSQL refuses to run as root.
as_owner() {
  if [ "$(id -u)" = 0 ]; then
    (cd "$folder" && runuser -u nobody -- "$@")
  else
    "$@"
  fi
}
if [ "$(id -u)" = 0 ]; then
  chown nobody "$folder"
fi

trap 'as_owner "$pg_ctl" -D "$folder/data" -m immediate stop >/dev/null 2>&1 || true; rm -rf "$folder"' EXIT
as_owner "$initdb" -D "$folder/data" -U zephrin -A trust -E UTF8 --locale=C --no-sync >/dev/null
as_owner "$pg_ctl" -D "$folder/data" -l "$folder/log" -w start \
  -o "-k $folder -c listen_addresses= -c fsync=off -c max_connections=200" >/dev/null || { cat "$folder/log" >&2; exit 1; }

ZEPHRIN_TEST_POSTGRES="Host=$folder;Username=zephrin;Database=postgres" "$@"

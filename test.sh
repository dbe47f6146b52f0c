#!/usr/bin/env bash
# Installs what the tests lack, builds everything, and runs every test and scenario with no network.
# With arguments, runs only the jobs whose names contain one of them: ./test.sh Engine takeoff
set -euo pipefail
cd "$(dirname "$0")"
export ZEPHRIN_OFFLINE=1

install_missing_packages() {
  command -v dpkg-query >/dev/null || return 0
  local missing=() package sudo=
  for package in xvfb xdotool x11-apps imagemagick postgresql \
    libgl1 libgl1-mesa-dri libglx-mesa0 libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1 libxtst6; do
    [[ $(dpkg-query -W -f '${Status}' "$package" 2>/dev/null) == *"ok installed" ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  [ "$(id -u)" = 0 ] || sudo=sudo
  $sudo apt-get update -qq
  $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}

# A job is a test project, one class of whole-game tests, or a scenario. The longest kinds come first.
list_jobs() {
  find tests/Zephrin.Play.Tests -name '*Tests.cs' | sort
  ls -d tests/*.Tests | grep -v Play
  find tests/scenarios -maxdepth 1 -type f \( -name '*.sh' -o -name '*.drive' \) | sort
}

run_job() {
  local dotnet_test=(dotnet test -c Release --no-build)
  case $1 in
    *.cs) "${dotnet_test[@]}" tests/Zephrin.Play.Tests --filter "FullyQualifiedName~.$(basename "$1" .cs)." ;;
    *Server.Tests) tests/with-postgres.sh "${dotnet_test[@]}" "$1" ;;
    *.Tests) "${dotnet_test[@]}" "$1" ;;
    *.sh) bash "$1" ;;
    # A scenario's first line may hold options: "# options: --window 1280x720".
    *.drive) ./drive.sh $(sed -n '1s/^# options://p' "$1") "$1" ;;
  esac
}

report_job() {
  local log=artifacts/test-logs/$(basename "$1").log
  SECONDS=0
  if timeout 1200 bash -c 'run_job "$0"' "$1" >"$log" 2>&1 </dev/null; then
    echo "ok      $1 (${SECONDS} s) $(grep -oE 'Passed: +[0-9]+' "$log" | tr -s ' ')"
  else
    printf 'FAILED  %s (%s s)\n%s\n' "$1" $SECONDS "$(tail -n 40 "$log" | cut -c1-400 | sed 's/^/    | /')"
  fi
}
export -f run_job report_job

install_missing_packages
dotnet build Zephrin.slnx -c Release -v quiet -clp:NoSummary
tools/build.sh tools/Zephrin.Drive >/dev/null
tools/build.sh src/Zephrin.Desktop >/dev/null

rm -rf artifacts/test-logs
mkdir -p artifacts/test-logs
results=artifacts/test-logs/results.txt
list_jobs | grep -F "$(printf '%s\n' "$@")" |
  xargs -P "${TEST_JOBS:-$(getconf _NPROCESSORS_ONLN)}" -n 1 bash -c 'report_job "$0"' | tee "$results"

failed=$(grep -c '^FAILED' "$results" || true)
echo "$(grep -c '^ok' "$results" || true) passed, $failed failed"
[ "$failed" = 0 ]

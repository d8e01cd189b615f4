#!/usr/bin/env bash
# Builds the game, then starts it: ./run.sh [--headless] [--frames N] [--data-dir DIR] [--seed N] [--screenshot PATH] [--test-scene] [--input FILE]
# Paths given to it are read from where it is called. The build says nothing when it succeeds.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
log=$(mktemp)
trap 'rm -f "$log"' EXIT
if ! dotnet build "$root/app/Velocrant.App.csproj" -c Release -nologo -v quiet >"$log" 2>&1; then
    cat "$log" >&2
    exit 1
fi
rm -f "$log"
trap - EXIT
exec dotnet "$root/app/bin/Release/net10.0/Velocrant.App.dll" "$@"

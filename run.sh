#!/usr/bin/env bash
# Builds and starts the game: ./run.sh [--headless] [--frames N] [--data-dir DIR] [--seed N] [--screenshot PATH] [--test-scene] [--input FILE]
set -euo pipefail
cd "$(dirname "$0")"
exec dotnet run --project app -c Release -- "$@"

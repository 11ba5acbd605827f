#!/usr/bin/env bash
# Runs the named benchmarks, or all of them, and prints their figures as "name: value" lines.
# Exits with 1 when a figure misses its target.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/prepare.sh

install_missing "${GAME_PACKAGES[@]}" "${VIRTUAL_DISPLAY_PACKAGES[@]}"
publish bench
exec dotnet artifacts/bench/Kestrane.Bench.dll "$@"

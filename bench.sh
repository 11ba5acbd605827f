#!/usr/bin/env bash
# Runs the named benchmarks, or all of them, and prints their figures as "name: value" lines.
# Exits with 1 when a figure misses its target.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/prepare.sh

install_missing "${GAME_PACKAGES[@]}"
dotnet build bench -c Release -v quiet -o artifacts/bench >&2
exec dotnet artifacts/bench/Kestrane.Bench.dll "$@"

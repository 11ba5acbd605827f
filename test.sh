#!/usr/bin/env bash
# Builds everything, checks the style and the formatting and runs all tests.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/prepare.sh

install_missing "${GAME_PACKAGES[@]}" "${VIRTUAL_DISPLAY_PACKAGES[@]}"
dotnet build -c Release -p:EnforceCodeStyleInBuild=true
dotnet format whitespace --folder --exclude artifacts --verify-no-changes
dotnet test -c Release --no-build "$@"

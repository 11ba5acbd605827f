#!/usr/bin/env bash
# Installs what is missing, builds the game and opens its window.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/prepare.sh

install_missing "${GAME_PACKAGES[@]}"
dotnet build app -c Release -v quiet
exec dotnet artifacts/bin/Kestrane.App/release/Kestrane.App.dll

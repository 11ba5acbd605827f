#!/usr/bin/env bash
# Installs what is missing, builds the game and opens its window.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/prepare.sh

install_missing "${GAME_PACKAGES[@]}"
publish app
exec dotnet artifacts/app/Kestrane.App.dll

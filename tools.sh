#!/usr/bin/env bash
# Builds the developers' tools and opens the one named; with no name it lists them.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/prepare.sh

install_missing "${GAME_PACKAGES[@]}"
dotnet build tools -c Release -v quiet >&2
exec dotnet artifacts/bin/Kestrane.Tools/release/Kestrane.Tools.dll "$@"

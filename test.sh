#!/usr/bin/env bash
# Installs what is missing, checks the formatting and runs every test. The arguments go to `dotnet test`.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"
source scripts/packages.sh

install_packages "${game_packages[@]}" "${test_packages[@]}" "${publish_packages[@]}"
require_dotnet .

dotnet build Orvanta.slnx --configuration Release --verbosity quiet
dotnet format Orvanta.slnx --verify-no-changes --no-restore
dotnet test Orvanta.slnx --configuration Release --no-build "$@"

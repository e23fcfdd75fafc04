#!/usr/bin/env bash
# Installs what is missing, builds the game and starts it. The arguments are the game's: see --help.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
source "$root/scripts/packages.sh"

# The game runs without most of them, and says so itself when it cannot.
install_packages "${game_packages[@]}" || true
require_dotnet "$root"

if [[ -z ${ORVANTA_PHOTOGRAPHS:-} && -x $root/scripts/fetch-photographs.sh ]]; then
  if ORVANTA_PHOTOGRAPHS=$("$root/scripts/fetch-photographs.sh"); then
    export ORVANTA_PHOTOGRAPHS
  else
    echo "The photographs could not be fetched; the game starts with its paintings." >&2
  fi
fi

game=$root/artifacts/game
dotnet publish "$root/src/Orvanta.Desktop" --configuration Release --output "$game" --verbosity quiet >&2
exec dotnet "$game/orvanta.dll" "$@"

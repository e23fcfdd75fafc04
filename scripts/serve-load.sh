#!/usr/bin/env bash
# Loads `serve` on loopback with 10,000 requests over 100 connections, mixing what the game asks for, and prints
# the count, the errors by kind and the latency. Any error makes it fail. The argument is the port (5199).
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
source scripts/packages.sh

install_packages wrk
require_dotnet .
port=${1:-5199}
inbox=$(mktemp -d)
trap 'kill "$server" 2>/dev/null; rm -rf "$inbox"' EXIT

dotnet build src/Orvanta.Server --configuration Release --verbosity quiet
dotnet artifacts/bin/Orvanta.Server/release/Orvanta.Server.dll serve --urls "http://127.0.0.1:$port" \
  --inbox "$inbox" &
server=$!
until curl --silent --fail "http://127.0.0.1:$port/probe" >/dev/null; do sleep 0.2; done

wrk --threads 4 --connections 100 --duration 90s --timeout 10s --script scripts/serve-load.lua \
  "http://127.0.0.1:$port" | tee "$inbox/wrk.txt"
# The threads stop after their shares; the duration only bounds a server that cannot keep up.
grep -Eq '^requests [0-9]{5,}, errors connect 0 read 0 write 0 status 0 timeout 0$' "$inbox/wrk.txt"

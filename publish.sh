#!/usr/bin/env bash
# Makes an archive of the game for one system, with everything it needs to run there and no .NET to install:
#   ./publish.sh linux-x64|win-x64|osx-arm64 [FOLDER]
# The archive goes to FOLDER (artifacts/publish unless given), and its path is printed.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
source "$root/scripts/packages.sh"

rid=${1:-}
case $rid in
  linux-x64 | win-x64 | osx-arm64) ;;
  *)
    echo "Usage: ./publish.sh linux-x64|win-x64|osx-arm64 [FOLDER]" >&2
    exit 2
    ;;
esac
mkdir -p "${2:-$root/artifacts/publish}"
out=$(cd "${2:-$root/artifacts/publish}" && pwd)

install_packages "${publish_packages[@]}"
require_dotnet "$root"
say() { echo "publish: $*" >&2; }

package=$root/src/Orvanta.Desktop/Package
properties=$(dotnet msbuild "$root/src/Orvanta.Game" -getProperty:Version -getProperty:OrvantaPackageName)
property() { sed -n "s/^ *\"$1\": \"\(.*\)\",\?$/\1/p" <<<"$properties"; }
version=$(property Version)
identifier=$(property OrvantaPackageName)
name=orvanta-$version-$rid

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The Windows build takes its icon from here (see Orvanta.Desktop.csproj).
say "painting the icons."
icons=$root/artifacts/icons
dotnet run --configuration Release --project "$root/tools/Orvanta.Tools" --verbosity quiet -- icons --out "$icons" >&2

say "building $name."
files=$work/files
publish=(dotnet publish "$root/src/Orvanta.Desktop" --configuration Release --runtime "$rid" --self-contained
  --output "$files" --verbosity quiet)
if ! "${publish[@]}" >&2; then
  # Compiling ahead of time for another system needs that system's runtime pack; without it the game still runs,
  # and only starts a little slower.
  say "it could not be compiled ahead of time for $rid; building it without."
  rm -rf "$files"
  "${publish[@]}" -p:PublishReadyToRun=false >&2
fi
# The native libraries' debugging symbols are most of the size, and help no player.
rm -f "$files"/lib*.pdb

say "packing."
rm -f "$out/$name".*
case $rid in
  linux-x64)
    cp "$package/orvanta.desktop" "$icons/orvanta.png" "$package/THIRD-PARTY-NOTICES.txt" "$files/"
    mv "$files" "$work/$name"
    tar -czf "$out/$name.tar.gz" -C "$work" "$name"
    echo "$out/$name.tar.gz"
    ;;
  win-x64)
    cp "$package/THIRD-PARTY-NOTICES.txt" "$files/"
    mv "$files" "$work/$name"
    (cd "$work" && zip -qrX "$out/$name.zip" "$name")
    echo "$out/$name.zip"
    ;;
  osx-arm64)
    contents=$work/$name/Orvanta.app/Contents
    mkdir -p "$contents/Resources"
    sed -e "s/@VERSION@/$version/g" -e "s/@IDENTIFIER@/$identifier/g" "$package/Info.plist" >"$contents/Info.plist"
    cp "$icons/orvanta.icns" "$package/THIRD-PARTY-NOTICES.txt" "$contents/Resources/"
    mv "$files" "$contents/MacOS"
    cp "$package/THIRD-PARTY-NOTICES.txt" "$work/$name/"
    (cd "$work" && zip -qrX --symlinks "$out/$name.zip" "$name")
    echo "$out/$name.zip"
    ;;
esac

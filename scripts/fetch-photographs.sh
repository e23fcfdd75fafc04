#!/usr/bin/env bash
# Fetches the catalogue's photographs once, without root, and prints their folder. Progress goes to standard error.
# They come from Debian packages that are unpacked but never installed. Where that cannot be done, it says why and
# fails, and the game has its paintings only.
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
manifest=$root/src/Orvanta.Site/Manifest
folder=$root/.cache/photographs
failed=$folder.failed
retry_minutes=60

say() { echo "Photographs: $*" >&2; }
fail() { say "$*"; exit 1; }
column() {
  awk -F'\t' -v name="$1" 'NR == 1 { for (i = 1; i <= NF; i++) if ($i == name) n = i; next } { print $n }' \
    "$manifest/photographs.tsv"
}

edition=$(cat "$manifest"/photograph*.tsv | cksum)
if [[ -f $folder/edition && $(<"$folder/edition") == "$edition" ]]; then
  echo "$folder"
  exit 0
fi

command -v apt-get >/dev/null && command -v dpkg-deb >/dev/null ||
  fail "they come from Debian packages, and this system has no apt-get."

# A network that swallows requests must not hold up every start.
[[ -z $(find "$failed" -mmin "-$retry_minutes" 2>/dev/null) ]] ||
  fail "the download failed less than $retry_minutes minutes ago. Delete $failed to try again now."

mkdir -p "$root/.cache"
work=$(mktemp -d "$root/.cache/fetch.XXXXXX")
trap 'rm -rf "$work"' EXIT
cd "$work"

mapfile -t packages < <(column package | sort -u)
apt=(apt-get -o Acquire::Retries=1 -o Acquire::http::Timeout=15 -o "APT::Sandbox::User=$(id -un)")
download() { "${apt[@]}" download "${packages[@]}" >&2 2>/dev/null; }

say "fetching ${#packages[@]} packages (about 150 MB), this once."
if ! download; then
  say "trying again with fresh package lists."
  # The system's package lists are missing or stale, and only root may renew those: keep lists of our own.
  mkdir -p lists/partial cache
  apt+=(-o "Dir::State::Lists=$work/lists" -o "Dir::Cache=$work/cache")
  "${apt[@]}" update >/dev/null 2>&1 || true
  if ! download; then
    touch "$failed"
    fail "the packages could not be downloaded. Is there a network, and are the package sources Debian's?"
  fi
fi

say "unpacking."
mkdir unpacked
for package in ./*.deb; do
  dpkg-deb --extract "$package" unpacked || fail "$package could not be unpacked."
done

say "cropping $(column id | wc -l) pictures."
dotnet run -c Release --project "$root/tools/Orvanta.Packer" -- photographs "$manifest" "$work/unpacked" \
  "$work/photographs" >&2 || fail "the pictures could not be prepared."

echo "$edition" >photographs/edition
rm -rf "$folder" "$failed"
mv photographs "$folder"
say "ready."
echo "$folder"

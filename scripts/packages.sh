# The system packages that Orvanta needs, by their Debian names. Sourced by run.sh, test.sh and publish.sh.
# Where releases name a package differently, the names are joined by "|".

# To play: text, the window, sound, file dialogs, links and reminders.
game_packages=(
  libfontconfig1
  'libicu78|libicu76|libicu74|libicu72|libicu70'
  fonts-noto-ui-core
  fonts-vlgothic
  libx11-6 libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2 libxss1
  libgl1
  'libasound2t64|libasound2'
  'zenity|xdg-desktop-portal'
  xdg-utils
  libnotify-bin
)

# To test: a display with a window manager and software GL, a hand on its mouse, a second opinion on ciphers, a
# session bus with a notification daemon, a way to paste what was copied, and a web server for an exported site.
test_packages=(
  xvfb
  openbox
  libgl1-mesa-dri
  xdotool
  openssl
  dbus-daemon
  dunst
  xclip
  nginx
)

# To make the archives of ./publish.sh (its test runs with the others).
publish_packages=(
  zip
)

is_installed() {
  local name
  for name in ${1//|/ }; do
    if dpkg-query -W -f '${Status}\n' "$name" 2>/dev/null | grep -q 'ok installed'; then
      return 0
    fi
  done
  return 1
}

installable_name() {
  local name
  for name in ${1//|/ }; do
    if [[ $(LC_ALL=C apt-cache policy "$name") =~ Candidate:\ [0-9] ]]; then
      echo "$name"
      return
    fi
  done
  echo "No package '$1' is on offer; going on without it." >&2
}

# Installs those of the given packages that are missing. Fails, saying which, when that cannot be done.
install_packages() {
  if ! command -v apt-get >/dev/null; then
    if [[ $(uname) == Linux ]]; then
      echo "Without apt nothing is installed for you. Orvanta uses what Debian calls: $*" >&2
    fi
    return 0
  fi

  local package missing=() as_root=()
  for package in "$@"; do
    is_installed "$package" || missing+=("$package")
  done
  ((${#missing[@]} > 0)) || return 0
  ((EUID == 0)) || as_root=(sudo)

  echo "Installing: ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq >&2 || true
  local names=()
  for package in "${missing[@]}"; do
    mapfile -t -O "${#names[@]}" names < <(installable_name "$package")
  done
  if ! "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
    apt-get install -qq -o DPkg::Lock::Timeout=120 --no-install-recommends "${names[@]}" >/dev/null; then
    echo "These packages are missing and could not be installed: ${missing[*]}" >&2
    return 1
  fi
}

require_dotnet() {
  export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
  if ! (cd "$1" && dotnet --version) >/dev/null 2>&1; then
    echo "Orvanta is built with the .NET 10 SDK, which is not installed: https://dot.net/download" >&2
    return 1
  fi
}

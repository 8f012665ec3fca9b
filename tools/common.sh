# Sourced by the scripts of this repository.

# What the window, its text and the .NET runtime need, and what a machine with no screen needs besides.
GAME_PACKAGES=(libicu-dev libgl1 libgl1-mesa-dri libfontconfig1 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3
  fonts-noto-core fonts-noto-cjk)
VIRTUAL_SCREEN_PACKAGES=(xvfb xauth)

# On Debian and its kin, installs those of the given packages that are missing; elsewhere it does nothing.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    is_installed "$package" || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing the system packages that are missing: ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

is_installed() {
  # ICU's library is named after its version, which differs with each release; only its -dev package has a fixed name.
  local pattern=${1/#libicu-dev/libicu[0-9]*}
  [[ $(dpkg-query --show --showformat '${db:Status-Abbrev}' "$pattern" 2>/dev/null) == *ii* ]]
}

# Runs "dotnet build" or "dotnet publish", showing the compiler's output only when it fails.
quietly() {
  local output
  output=$(dotnet "$@" --nologo --verbosity quiet 2>&1) || { echo "$output" >&2; return 1; }
}

# Sets $screen to the words that give a command a display where the machine has none.
use_virtual_screen_if_needed() {
  screen=()
  if [[ $OSTYPE == linux* && -z ${DISPLAY:-}${WAYLAND_DISPLAY:-} ]]; then
    need_packages "${VIRTUAL_SCREEN_PACKAGES[@]}"
    screen=(xvfb-run --auto-servernum)
  fi
}

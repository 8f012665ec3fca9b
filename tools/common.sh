# Sourced by the scripts of this repository.

# What the window, its text and the .NET runtime need, and what a machine with no screen needs besides.
GAME_PACKAGES=(libicu-dev libgl1 libgl1-mesa-dri libfontconfig1 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3
  fonts-noto-core fonts-noto-cjk)
VIRTUAL_SCREEN_PACKAGES=(xvfb xauth)

# On Debian and its kin, installs those of the given packages that are missing; elsewhere it does nothing.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package installed missing=() as_root=()
  installed=" $(installed_packages "$@") "
  for package in "$@"; do
    # The unquoted half is a pattern, which finds ICU's library whatever its version.
    [[ $installed == *" "${package/#libicu-dev/libicu[0-9]*}" "* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing the system packages that are missing: ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# The names of those of the given packages that are installed, in one query: one for each would hold up every launch.
installed_packages() {
  # ICU's library is named after its version, which differs with each release; only its -dev package has a fixed name.
  # It fails when it knows one of them not at all, but it still lists the others.
  { dpkg-query --show --showformat '${db:Status-Abbrev}${Package}\n' "${@/#libicu-dev/libicu[0-9]*}" 2>/dev/null || true; } |
    awk '$1 == "ii" { printf "%s ", $2 }'
}

# Runs "dotnet build" or "dotnet publish", showing the compiler's output only when it fails.
quietly() {
  local output
  output=$(dotnet "$@" --nologo --verbosity quiet 2>&1) || { echo "$output" >&2; return 1; }
}

# What a publish reads from the checkout: the sources, the content, the files that say how to build them and the scripts that
# say how to publish. The rest (tests, tools, documents) and what git ignores (the build's own output) play no part.
BUILD_INPUTS=(src content Directory.Build.props Directory.Packages.props global.json .editorconfig play tools/common.sh)

# Publishes a project into the folder where the build puts it, unless that folder already holds what the checkout at $root,
# this SDK and this machine make of it; where no fingerprint can be taken, it always publishes. The fingerprint is taken
# before the publish and kept only once the publish has succeeded, so that a failed or interrupted one, or a file changed
# while it ran, leaves no game marked as current.
publish_unless_current() {
  local stamp=$1/built-from.sha256 current
  shift
  current=$(cd "$root" && fingerprint publish "$@") || current=""
  [[ -z $current || ! -f $stamp || $(<"$stamp") != "$current" ]] || return 0
  rm -f "$stamp"
  echo "Building..." >&2
  quietly publish "$@"
  [[ -z $current ]] || { echo "$current" >"$stamp.new" && mv -f "$stamp.new" "$stamp"; }
}

# A hash of the build's inputs in the current folder as they are on disk, of the SDK that builds them, of the machine and of
# the given words.
fingerprint() {
  {
    printf '%s\n' "$*" "$(uname -sm)" "$(dotnet --version)" &&
      build_inputs | xargs -0 --no-run-if-empty sha256sum --
  } | sha256sum | cut -d ' ' -f 1
}

# The files of the build's inputs in the current folder, each ended by a NUL, in a fixed order; in a git checkout, without
# those that git ignores.
build_inputs() {
  local path inputs=()
  for path in "${BUILD_INPUTS[@]}"; do
    [[ ! -e $path ]] || inputs+=("$path")
  done
  ((${#inputs[@]})) || return 0
  if git rev-parse --is-inside-work-tree &>/dev/null; then
    # The index still lists the files that were deleted since the last commit.
    LC_ALL=C comm -z -23 <(git ls-files -z --cached --others --exclude-standard -- "${inputs[@]}" | LC_ALL=C sort -z) \
      <(git ls-files -z --deleted -- "${inputs[@]}" | LC_ALL=C sort -z)
  else
    find "${inputs[@]}" -type f -print0 | LC_ALL=C sort -z
  fi
}

# Sets $screen to the words that give a command a display where the machine has none.
use_virtual_screen_if_needed() {
  screen=()
  if [[ $OSTYPE == linux* && -z ${DISPLAY:-}${WAYLAND_DISPLAY:-} ]]; then
    need_packages "${VIRTUAL_SCREEN_PACKAGES[@]}"
    screen=(xvfb-run --auto-servernum)
  fi
}

# Sourced by the scripts in the repository's root.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

GAME_PACKAGES=(fonts-play libfontconfig1 libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2)
VIRTUAL_DISPLAY_PACKAGES=(xvfb xauth xdotool x11-apps)

# Installs those of the given Debian packages that are absent; where it cannot, it says what to install.
install_missing() {
  [ "$(uname -s)" = Linux ] || return 0
  if ! command -v apt-get >/dev/null; then
    echo "If something is missing, install your system's equivalents of: $*" >&2
    return 0
  fi

  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null ||
    echo "Could not install them. Please run: apt-get install ${missing[*]}" >&2
}

# Builds a project into artifacts/ under its own name, compiled ahead of time, which halves the game's start.
# That compiler is a package that a feed may lack for this SDK; the game then merely starts more slowly.
publish() {
  local build=(dotnet publish "$1" -c Release -v quiet -o "artifacts/$1")
  "${build[@]}" -p:PublishReadyToRun=true >/dev/null || "${build[@]}" >&2
}

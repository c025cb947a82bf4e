# Sourced by ./run, ./test and ./bench: provides the system packages they need.
set -euo pipefail
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)

# "libicu" stands for the runtime's culture data, which the program reads for the device's own date and time format. The
# package is named after the library's version, which differs between releases: any installed one will do, else the
# newest that apt knows once its lists are up to date.
play_packages=(fonts-noto-cjk fonts-noto-core libfontconfig1 libgl1 libegl1 libgl1-mesa-dri libicu
  libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6)
window_test_packages=(xvfb xdotool libxcb1)

installed() {
  dpkg-query -W -f '${db:Status-Abbrev}\n' "$1" 2>/dev/null | grep '^.i' >/dev/null
}

need_packages() {
  if ! command -v dpkg-query >/dev/null; then
    [ -d "$root/artifacts" ] || echo "Quillmere needs this system's equivalents of these Debian packages: $*" >&2
    return
  fi

  local package missing=() as_root=()
  for package in "$@"; do
    if [ "$package" = libicu ]; then installed 'libicu[0-9]*' || missing+=("$package")
    else installed "$package" || missing+=("$package"); fi
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  for package in "${!missing[@]}"; do
    [ "${missing[$package]}" = libicu ] || continue
    missing[$package]=$(apt-cache search --names-only '^libicu[0-9]+$' | cut -d ' ' -f 1 | sort -V | tail -n 1)
    [ -n "${missing[$package]}" ] || { echo "apt knows no libicu package" >&2; exit 1; }
  done
  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Builds a project in Release and publishes it, compiled ahead of time, to artifacts/publish/<project>/release; shows
# the output only when it fails. Both steps skip what has not changed.
publish_quietly() {
  local output
  [ -d "$root/artifacts/content" ] || echo "Building Quillmere and drawing its pictures. The first time takes a few minutes." >&2
  output=$(dotnet publish "$root/$1" -c Release -v q 2>&1) || { echo "$output" >&2; exit 1; }
}

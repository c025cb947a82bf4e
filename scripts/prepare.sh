# Sourced by ./run, ./test and ./bench: provides the system packages they need.
set -euo pipefail
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)

# The runtime's culture data, for the device's own date and time format. The package is named after the library's
# version, which differs between releases: an installed one will do, else the newest that apt knows, else Debian 12's.
icu=$(dpkg-query -W -f '${db:Status-Abbrev}${Package}\n' 'libicu[0-9]*' 2>/dev/null | sed -n 's/^ii *//p' | head -n 1) || true
[ -n "$icu" ] || icu=$(apt-cache search --names-only '^libicu[0-9]+$' 2>/dev/null | cut -d ' ' -f 1 | sort -V | tail -n 1) || true
play_packages=(fonts-noto-cjk fonts-noto-core libfontconfig1 libgl1 libegl1 libgl1-mesa-dri "${icu:-libicu72}"
  libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6)
window_test_packages=(xvfb xdotool libxcb1)

need_packages() {
  if ! command -v dpkg-query >/dev/null; then
    [ -d "$root/artifacts" ] || echo "Quillmere needs this system's equivalents of these Debian packages: $*" >&2
    return
  fi

  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null | grep 'ok installed' >/dev/null || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Builds a project in Release and publishes it, compiled ahead of time, to artifacts/publish/<project>/release; shows
# the output only when it fails. Both steps skip what has not changed.
publish_quietly() {
  local output
  [ -d "$root/artifacts/content" ] || echo "Building Quillmere and drawing its pictures. The first time takes a few minutes." >&2
  output=$(dotnet publish "$root/$1" -c Release -v q 2>&1) || { echo "$output" >&2; exit 1; }
}

# Shared by ./play, ./test and ./workshop.
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

GAME_PACKAGES=(libfontconfig1 fonts-comfortaa fonts-wqy-microhei libgl1 libgl1-mesa-dri
  libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2)
WINDOW_TEST_PACKAGES=(xvfb xauth xdotool x11-apps)
# The Windows build is tried under Wine.
WINDOWS_TEST_PACKAGES=(wine wine64)

# Installs those of the Debian packages that are missing, or says what to install where it may not.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local missing=() package sudo=()
  for package in "$@"; do
    dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  [ "$(id -u)" = 0 ] || sudo=(sudo -n)
  echo "Installing ${missing[*]}" >&2
  if ! { "${sudo[@]}" apt-get update -qq &&
    "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"; } >/dev/null 2>&1; then
    echo "That did not work. Please run: sudo apt-get install ${missing[*]}" >&2
    return 1
  fi
}

# This machine's system, as the build names it: each system's build has a folder of its own.
case "$(uname -s)" in Darwin) HOST_SYSTEM=osx ;; *) HOST_SYSTEM=linux ;; esac
case "$(uname -m)" in x86_64 | amd64) HOST_SYSTEM+=-x64 ;; aarch64 | arm64) HOST_SYSTEM+=-arm64 ;; *) HOST_SYSTEM+=-$(uname -m) ;; esac

# The folder of a project's build under the clone, such as: built Orvanta.Desktop
built() { echo "artifacts/bin/$1/release_$HOST_SYSTEM"; }

# The clone whose scripts these are.
ORVANTA_ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)

# Runs a command that restores and builds, one at a time in a clone: a build and a publish side by side would each
# rewrite the restore's record for their own system and break the other. Where there is no flock, it just runs.
one_build_at_a_time() {
  if command -v flock >/dev/null; then
    mkdir -p "$ORVANTA_ROOT/artifacts"
    flock "$ORVANTA_ROOT/artifacts/.build-lock" "$@"
  else
    "$@"
  fi
}

# Publishes the game for players of a system, such as win-x64, into artifacts/publish/Orvanta.Desktop/release_win-x64.
publish() {
  local output
  if ! output=$(one_build_at_a_time dotnet publish src/Orvanta.Desktop --configuration Release --runtime "$1" \
    --self-contained --verbosity quiet 2>&1); then
    echo "$output" >&2
    return 1
  fi
}

# Builds a project, and speaks only if that fails.
build() {
  local output
  if ! output=$(one_build_at_a_time dotnet build "$1" --configuration Release --verbosity quiet 2>&1); then
    grep -E "error|warning" <<<"$output" | sort -u >&2 || echo "$output" >&2
    return 1
  fi
}

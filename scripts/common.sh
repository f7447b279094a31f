# Shared by the commands in the repository's root.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# What the game needs to open a window and draw three languages.
GAME_PACKAGES=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libfontconfig1 fonts-noto-cjk)

# What it takes to open and drive that window with no screen.
HEADLESS_PACKAGES=(xvfb xauth xdotool)

need_dotnet() {
    if ! dotnet --list-sdks 2>/dev/null | grep '^10\.' >/dev/null; then
        echo "Blipdash needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
        exit 1
    fi
}

# Installs the Debian packages that are missing. On other Linux systems it only names them.
need_packages() {
    [ "$(uname)" = Linux ] || return 0
    if ! command -v apt-get >/dev/null; then
        echo "If something is missing, install your system's equivalents of: $*" >&2
        return 0
    fi

    local package missing=() as_root=()
    for package in "$@"; do
        [[ $(dpkg-query -W -f='${Status}' "$package" 2>/dev/null) == *'ok installed'* ]] || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    [ "$(id -u)" = 0 ] || as_root=(sudo)
    echo "Installing ${missing[*]}" >&2
    "${as_root[@]}" apt-get update -qq >&2
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >&2
}

# Builds a project for Release, and shows the compiler's output only if that fails. Other arguments go to the build.
build_quietly() {
    local output
    if ! output=$(dotnet build "$@" --configuration Release --verbosity quiet 2>&1); then
        echo "$output" >&2
        exit 1
    fi
}

# Runs a command on a screen of its own where that is possible, so that no window gets in the way.
with_display() {
    if command -v xvfb-run >/dev/null; then
        xvfb-run --auto-servernum --server-args='-screen 0 1280x1100x24' "$@"
    else
        "$@"
    fi
}

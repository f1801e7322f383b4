# Shared by the scripts at the root. Sourced, not run.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

window_packages=(libx11-6 libxext6 libxfixes3 libx11-xcb1 libxi6 libgl1 libglx-mesa0 libgl1-mesa-dri)
virtual_screen_packages=(xvfb xauth xdotool)

# On Debian, installs those of the packages that are missing, or prints the command that does.
need_packages() {
    command -v dpkg-query >/dev/null || return 0
    local package missing=()
    for package in "$@"; do
        [[ $(dpkg-query -W -f='${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    if ((EUID != 0)); then
        echo "Some system packages are missing. Install them with: sudo apt-get install ${missing[*]}" >&2
        exit 1
    fi
    apt-get update -qq >&2
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >&2
}

# Builds the project in that folder in Release, silently unless it fails, and sets $program to its assembly.
build() {
    local log
    if ! log=$(dotnet build "$root/$1" -c Release -v:q -m:1 2>&1); then
        echo "$log" >&2
        exit 1
    fi
    program=$(echo "$root/$1"/bin/Release/*/*/"$(basename "$1").dll")
}

# Publishes the project in that folder in Release, as it asks to be shipped, and sets $program to its assembly.
publish() {
    local log output="$root/$1/bin/Release/published"
    if ! log=$(dotnet publish "$root/$1" -c Release -v:q -m:1 -o "$output" 2>&1); then
        echo "$log" >&2
        exit 1
    fi
    program="$output/$(basename "$1").dll"
}

# Runs the command on the display, or on a virtual screen where Linux has none.
with_display() {
    if [[ $OSTYPE != linux* || -n ${DISPLAY:-} ]]; then
        "$@"
    else
        xvfb-run --auto-servernum --server-args="-screen 0 2560x1440x24" "$@"
    fi
}

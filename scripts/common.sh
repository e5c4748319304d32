# Shared by the other scripts: moves to the repository's root, and provides a virtual display.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Installs Xvfb, Mesa, a window manager and xdotool if they are missing, or says how to.
need_window_tools() {
    local packages=(xvfb xauth xdotool openbox libgl1 libglx-mesa0 libgl1-mesa-dri libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1)
    if command -v dpkg >/dev/null; then
        dpkg -s "${packages[@]}" >/dev/null 2>&1 && return
        if [ "$(id -u)" = 0 ]; then
            apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${packages[@]}" >/dev/null && return
        fi
    elif command -v xvfb-run >/dev/null && command -v xdotool >/dev/null && command -v openbox >/dev/null; then
        return
    fi
    echo "This needs a virtual display. On Debian or Ubuntu, run: sudo apt-get install ${packages[*]}" >&2
    exit 1
}

# Runs a command on a virtual display of its own.
on_virtual_display() {
    need_window_tools
    env -u WAYLAND_DISPLAY xvfb-run --server-num=$((100 + $$ % 5000)) --auto-servernum --server-args="-screen 0 2560x1440x24" "$@"
}

# Builds a project quietly, unless NO_BUILD is set.
build() {
    [ -n "${NO_BUILD:-}" ] || dotnet build "$1" -c Release -v quiet -clp:NoSummary >&2
}

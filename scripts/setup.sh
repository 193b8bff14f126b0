#!/usr/bin/env bash
# Prepares this machine to build and run Sip & Shake: installs the Debian packages the window needs (only the
# missing ones), then restores and builds the solution in Release. Safe to run again and again.
set -euo pipefail
cd "$(dirname "$0")/.."

# What raylib's window needs at run time (X11 client libraries, Mesa's OpenGL with its software renderer,
# ALSA for sound), plus Xvfb to run the window where there is no display and xdotool for the window test that
# plays it with real X events.
packages=(
    xvfb xauth xdotool
    libgl1 libglx-mesa0 libgl1-mesa-dri
    libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1
    libasound2
)

installed() {
    [ "$(dpkg-query -W -f='${db:Status-Status}' "$1" 2>/dev/null)" = installed ]
}

missing=()
for p in "${packages[@]}"; do
    # Debian 13 renamed the ALSA library for its 64-bit time change.
    if [ "$p" = libasound2 ] && installed libasound2t64; then
        continue
    fi
    installed "$p" || missing+=("$p")
done

if [ ${#missing[@]} -eq 0 ]; then
    echo "setup: system packages already present"
else
    if [ "$(id -u)" -ne 0 ]; then
        echo "setup: missing packages ${missing[*]}; run this script as root (or: sudo apt-get install ${missing[*]})" >&2
        exit 1
    fi
    echo "setup: installing ${#missing[@]} system package(s) with apt-get: ${missing[*]}"
    echo "setup: (with what they need in turn; on a bare machine this takes minutes)"
    log=$(mktemp /tmp/sipshake-setup.XXXXXX.log)
    # apt's own lines (what it fetches, unpacks and sets up) are shown as they come, indented, and kept for a failure.
    shown() {
        local step=$1
        shift
        echo "setup: $step"
        "$@" 2>&1 | tee -a "$log" | sed -u 's/^/    /'
        if [ "${PIPESTATUS[0]}" -ne 0 ]; then
            echo "setup: $step failed (full log: $log)" >&2
            exit 1
        fi
    }
    export DEBIAN_FRONTEND=noninteractive
    shown "apt-get update" apt-get update -q
    shown "apt-get install" apt-get install -y -q --no-install-recommends "${missing[@]}"
    rm -f "$log"
fi

if ! command -v dotnet >/dev/null 2>&1; then
    echo "setup: the .NET SDK (dotnet) is not on PATH; install the .NET 10 SDK first" >&2
    exit 1
fi

quietly() {
    local what=$1
    shift
    local log
    log=$(mktemp /tmp/sipshake-setup.XXXXXX.log)
    if ! "$@" >"$log" 2>&1; then
        grep -E ': (error|warning) ' "$log" | sort -u | head -n 30 >&2 || true
        tail -n 5 "$log" >&2
        echo "setup: $what failed (full log: $log)" >&2
        exit 1
    fi
    rm -f "$log"
}

echo "setup: restoring NuGet packages"
quietly "dotnet restore" dotnet restore SipShake.slnx -v q
echo "setup: building SipShake.slnx (Release)"
quietly "the build" dotnet build SipShake.slnx -c Release --no-restore -v q -nologo
echo "setup: ready"

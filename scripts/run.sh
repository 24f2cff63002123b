#!/usr/bin/env bash
# Installs what the game needs and is missing (Debian; as root or through sudo), builds it when its sources changed
# since the last build made here, and starts it. Any arguments are passed on to the game.
set -euo pipefail
cd "$(dirname "$0")/.."

if ! command -v dotnet >/dev/null 2>&1; then
    echo "run.sh: the .NET SDK (dotnet) is not on PATH; install .NET 10 first." >&2
    exit 1
fi

as_root() {
    if [ "$(id -u)" -eq 0 ]; then
        "$@"
    elif command -v sudo >/dev/null 2>&1; then
        sudo "$@"
    else
        return 1
    fi
}

has_lib() { ldconfig -p 2>/dev/null | grep -q "$1"; }

missing=()
if command -v apt-get >/dev/null 2>&1; then
    # MonoGame brings its own SDL2 and OpenAL; they open the X11 and OpenGL libraries of the system.
    has_lib 'libX11\.so\.6' || missing+=(libx11-6)
    has_lib 'libXext\.so\.6' || missing+=(libxext6)
    has_lib 'libXrandr\.so\.2' || missing+=(libxrandr2)
    has_lib 'libXcursor\.so\.1' || missing+=(libxcursor1)
    has_lib 'libXi\.so\.6' || missing+=(libxi6)
    has_lib 'libGL\.so\.1' || missing+=(libgl1)
    compgen -G "/usr/lib/*/dri/*_dri.so" >/dev/null || missing+=(libgl1-mesa-dri)
    # SkiaSharp (SVG pictures) needs fontconfig; OpenAL plays through ALSA.
    has_lib 'libfontconfig\.so\.1' || missing+=(libfontconfig1)
    command -v fc-list >/dev/null 2>&1 || missing+=(fontconfig)
    has_lib 'libasound\.so\.2' || missing+=(libasound2)
    # Japanese text needs a CJK font; the game still starts without one.
    if ! command -v fc-list >/dev/null 2>&1 || [ -z "$(fc-list :lang=ja file 2>/dev/null)" ]; then
        missing+=(fonts-noto-cjk)
    fi
fi

if [ ${#missing[@]} -gt 0 ]; then
    echo "run.sh: installing ${missing[*]}"
    if ! { as_root apt-get update -qq && as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}"; }; then
        echo "run.sh: could not install ${missing[*]}; starting anyway (pictures, sound or Japanese text may be missing)." >&2
    fi
fi

game=src/Desktop/bin/Release/net10.0/escape-the-house.dll
# Marks the sources as they were when this script last built the game; content/ is read at run time, not built.
stamp=src/Desktop/bin/Release/run.stamp
sources_changed() {
    [ -f "$game" ] && [ -f "$stamp" ] || return 0
    # An edited, added or removed file (removal changes its folder) is newer than the stamp.
    [ -n "$(find src Directory.Build.props \( -name bin -o -name obj \) -prune -o -newer "$stamp" -print -quit)" ]
}

if sources_changed; then
    echo "run.sh: building the game"
    # The build's own folders exist before the stamp, so making them does not count as a change.
    for project in src/*/*.csproj; do mkdir -p "$(dirname "$project")/bin/Release" "$(dirname "$project")/obj"; done
    # Taken before the build, so a file saved while it runs counts as changed next time.
    touch "$stamp.new"
    dotnet build src/Desktop/Desktop.csproj -c Release -v quiet -nologo -clp:NoSummary
    mv "$stamp.new" "$stamp"
fi
exec dotnet "$game" "$@"

#!/usr/bin/env bash
# Screenshots of the error screen in the real game window (under Xvfb when there is no display): a damaged house
# scene file, a game copied away from its content folder, and an unknown scene name.
#   scripts/error-screenshots.sh OUTDIR
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:?usage: scripts/error-screenshots.sh OUTDIR}
mkdir -p "$out"
out=$(cd "$out" && pwd)
repo=$(pwd)
dotnet build src/Desktop -c Release -v quiet -nologo >/dev/null
run=()
if [ -z "${DISPLAY:-}" ]; then
    command -v xvfb-run >/dev/null || { echo "error-screenshots.sh: no display and no xvfb-run" >&2; exit 1; }
    run=(xvfb-run -a -s "-screen 0 1920x1080x24")
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# A copy of the game with nothing above it, and one beside a content folder whose house scene is cut in half.
cp -r src/Desktop/bin/Release/net10.0 "$work/alone"
mkdir -p "$work/damaged/content/scenes"
cp -r src/Desktop/bin/Release/net10.0 "$work/damaged/game"
for d in content/*/; do
    [ "$(basename "$d")" = scenes ] || ln -s "$repo/$d" "$work/damaged/content/$(basename "$d")"
done
cp content/scenes/*.json "$work/damaged/content/scenes/"
stage=content/scenes/Stage1Scene.json
head -c $(($(wc -c <"$stage") / 2)) "$stage" >"$work/damaged/content/scenes/Stage1Scene.json"

shoot() {
    local name=$1 dll=$2
    shift 2
    # A throw-away home, so the screen shows the log where a player's would be.
    mkdir -p "$work/home-$name"
    # The run ends on the error screen, so it exits with 1.
    env -u ESCAPE_DATA_DIR -u XDG_DATA_HOME HOME="$work/home-$name" ESCAPE_LANG=en ALSOFT_DRIVERS=null "${run[@]}" dotnet "$dll" \
        --frames 10 --window 540x960 --screenshot "$out/$name.png" "$@" >/dev/null 2>&1 || true
    if [ -f "$out/$name.png" ]; then echo "$out/$name.png"; else echo "error-screenshots.sh: $name failed" >&2; fi
}

shoot truncated-scene "$work/damaged/game/escape-the-house.dll" --scene Stage1Scene
shoot missing-content "$work/alone/escape-the-house.dll"
shoot unknown-scene src/Desktop/bin/Release/net10.0/escape-the-house.dll --scene NoSuchScene

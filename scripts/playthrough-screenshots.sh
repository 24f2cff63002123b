#!/usr/bin/env bash
# Plays the headless playthrough's script in the real window (Xvfb, unthrottled) and keeps the picture of each room
# at its first visit in OUTDIR (docs/screenshots/playthrough/ by default), with the run's wall time.
set -euo pipefail
cd "$(dirname "$0")/.."
out="${1:-docs/screenshots/playthrough}"
dotnet build src/Desktop -c Release -warnaserror >/dev/null
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
args=()
while read -r name value; do
    [ -n "$name" ] && args+=("$name" "$value")
done < tests/Desktop.Tests/Playthrough/window-script.txt
start=$(date +%s)
ESCAPE_DATA_DIR="$data" ESCAPE_LANG="${ESCAPE_LANG:-en}" xvfb-run -a -s "-screen 0 1920x1080x24" \
    dotnet src/Desktop/bin/Release/net10.0/escape-the-house.dll --window 540x960 "${args[@]}" >"$data/run.log" 2>&1
echo "playthrough in the window: $(( $(date +%s) - start )) s"
mkdir -p "$out"
rooms=(1-child-room 2-corridor 3-living-kitchen 4-veranda 5-bedroom 6-entrance 7-washroom 8-bathroom 9-outside)
i=0
for shot in $(ls "$data/Screenshots"/*.png | sort -V); do
    cp "$shot" "$out/${rooms[$i]}.png"
    i=$((i + 1))
done
echo "$i pictures in $out"

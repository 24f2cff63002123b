#!/usr/bin/env bash
# Screenshots of the house in the real game window (under Xvfb when there is no display): one per viewpoint
# named, then the inventory bar holding a few items, and the detail view of the first of them; or, with "reveals",
# two boxes opening: the toy box solved on its buttons and the record box tapped, as the cut-scene starts, while
# the box stands open with input held, and once it is over.
#   scripts/screenshots.sh OUTDIR [VIEWPOINT ...]        (default: a tour of the house)
#   scripts/screenshots.sh OUTDIR reveals
#   scripts/screenshots.sh OUTDIR staged    (the television's channel found, the ballerina set on her stage, the
#                                            pendulum swinging)
#   scripts/screenshots.sh OUTDIR cutscenes   (the pan scrubbed at the sink; the console race on the TV; the record)
# Each picture is its own run of the game, on a throw-away data folder, so no real save is touched.
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:?usage: scripts/screenshots.sh OUTDIR [VIEWPOINT ...]}
shift || true
views=("$@")
[ ${#views[@]} -gt 0 ] || views=(1_1_1 1_5_1 1_9_1 1_22_1 2_1_1 2_12_1 2_22_1 3_1_1 5_5_1 6_1_1 7_1_1 9_1_1)
items=(ShinkansenToy Record GameCassette Treasure1 ChildRoomKey)

mkdir -p "$out"
out=$(cd "$out" && pwd)
dotnet build src/Desktop -c Release -v quiet -nologo >/dev/null
game=(dotnet src/Desktop/bin/Release/net10.0/escape-the-house.dll --scene Stage1Scene --window 540x960)
run=()
if [ -z "${DISPLAY:-}" ]; then
    command -v xvfb-run >/dev/null || { echo "screenshots.sh: no display and no xvfb-run" >&2; exit 1; }
    run=(xvfb-run -a -s "-screen 0 1920x1080x24")
fi

shoot() {
    local name=$1 save=$2
    shift 2
    local data
    data=$(mktemp -d)
    printf '%s\n' "$save" > "$data/preferences.json"
    # The start-up takes three seconds (180 frames); moves and taps come after it.
    ESCAPE_DATA_DIR="$data" ALSOFT_DRIVERS=null "${run[@]}" "${game[@]}" --screenshot "$out/$name.png" "$@" >/dev/null 2>&1 \
        || echo "screenshots.sh: $name failed" >&2
    rm -rf "$data"
    if [ -f "$out/$name.png" ]; then echo "$out/$name.png"; fi
}

if [ "${views[0]}" = staged ]; then
    # Channels 3, 1, 4: the judge accepts on the last press, announces half a second later; the view cuts to the
    # television a second after that and the cartoon fades in over two seconds from 1.5 s.
    tv=(--goto "2_22_1@200" --click "590,940@210" --click "350,940@225" --click "710,940@240")
    shoot tv-1-fading-in '{}' "${tv[@]}" --frames 395
    shoot tv-2-after '{}' "${tv[@]}" --frames 500
    # The ballerina selected in the bar and set on the open music box's stage: she starts turning slowly at 1.5 s,
    # at full speed from 3.0 s, and at 3.5 s the view goes to the drawer that has sprung open.
    ballerina=(--goto "1_12_1@200" --click "105,1700@205" --click "730,820@215")
    save='{ "openMusicBox": 1, "openMarimbaBox": 1, "getBarellina": 1, "hasBarellina": 1 }'
    shoot ballerina-1-turning "$save" "${ballerina[@]}" --frames 410
    shoot ballerina-2-drawer "$save" "${ballerina[@]}" --frames 520
    shoot pendulum-swinging '{ "useDryBattery": 1, "operatePendulum": 1 }' --goto "6_6_1@200" --frames 222
    exit 0
fi

if [ "${views[0]}" = reveals ]; then
    # The toy box's answer is red, yellow, blue, green; the judge announces it half a second after the last press,
    # the box opens a second later and the gate opens half a second after that.
    toybox=(--goto "1_5_1@200" --click "380,1290@210" --click "620,1290@225" --click "260,1290@240" --click "500,1290@255")
    shoot toybox-1-start '{}' "${toybox[@]}" --frames 300
    shoot toybox-2-open '{}' "${toybox[@]}" --frames 360
    shoot toybox-3-after '{}' "${toybox[@]}" --frames 440
    recordbox=(--goto "6_2_1@200" --click "690,1150@210")
    shoot recordbox-1-start '{}' "${recordbox[@]}" --frames 250
    shoot recordbox-2-open '{}' "${recordbox[@]}" --frames 285
    shoot recordbox-3-after '{}' "${recordbox[@]}" --frames 360
    exit 0
fi

if [ "${views[0]}" = cutscenes ]; then
    # The dirty pan selected on the bar and used on the sink at frame 215: the brush rubs from 1.5 s to 4.5 s in,
    # and at 7.5 s the clean pan is in the detail view.
    pan='{ "openKitchenShelf": 1, "getPan": 1, "hasPan": 1 }'
    sink=(--goto "2_14_1@200" --click "105,1700@205" --click "440,1130@215")
    shoot scrubbing-1-brush "$pan" "${sink[@]}" --frames 330
    shoot scrubbing-2-rubbing "$pan" "${sink[@]}" --frames 376
    shoot scrubbing-3-clean "$pan" "${sink[@]}" --frames 700
    # Cassette and controller already in; the adapter plugged in at frame 215 starts the race (legs from 1.8 s to
    # 6.3 s in, the result at 7.3 s).
    console='{ "changeTVChannel": 1, "openControllerBox": 1, "useGameCassette": 1, "useController": 1, "getACadapter": 1, "hasACadapter": 1 }'
    socket=(--goto "2_23_1@200" --click "105,1700@205" --click "840,500@215")
    shoot race-1-leg2 "$console" "${socket[@]}" --frames 455
    shoot race-2-leg3 "$console" "${socket[@]}" --frames 540
    shoot race-3-result "$console" "${socket[@]}" --frames 700
    # The needle fitted after the record: the arm lowers at 1 s and the record turns from 1.5 s.
    record='{ "useRecord": 1, "getRecordNeedle": 1, "hasRecordNeedle": 1 }'
    player=(--goto "2_7_1@200" --click "105,1700@205" --click "740,560@215")
    shoot record-1-playing "$record" "${player[@]}" --frames 330
    shoot record-2-after "$record" "${player[@]}" --frames 720
    exit 0
fi

for v in "${views[@]}"; do
    shoot "view-$v" '{}' --goto "$v@200" --frames 230
done

held=$(for i in "${items[@]}"; do printf '"get%s": 1, "has%s": 1, ' "$i" "$i"; done)
save="{ ${held%, } }"
shoot inventory-bar "$save" --goto "2_1_1@200" --click "105,1700@205" --frames 240
shoot item-detail "$save" --goto "2_1_1@200" --click "105,1700@205" --click "105,1700@215" --frames 260

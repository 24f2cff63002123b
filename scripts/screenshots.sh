#!/usr/bin/env bash
# Screenshots of the house in the real game window (under Xvfb when there is no display): one per viewpoint
# named, then the inventory bar holding a few items, and the detail view of the first of them; or, with "reveals",
# two boxes opening: the toy box solved on its buttons and the record box tapped, as the cut-scene starts, while
# the box stands open with input held, and once it is over; or, with "menu", the stage's menu, the hint panel
# (its choice and a hint shown), the memo with a drawing made by scripted drags and the feedback form.
#   scripts/screenshots.sh OUTDIR [VIEWPOINT ...]        (default: a tour of the house)
#   scripts/screenshots.sh OUTDIR reveals
#   scripts/screenshots.sh OUTDIR staged    (the television's channel found, the ballerina set on her stage, the
#                                            pendulum swinging)
#   scripts/screenshots.sh OUTDIR menu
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
script=screenshots.sh
source scripts/shoot-lib.sh
# The start-up takes three seconds (180 frames); moves and taps come after it.
game+=(--scene Stage1Scene)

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

if [ "${views[0]}" = menu ]; then
    # Top bar (canvas): menu (80,80), memo (860,80), hint (1000,80).
    shot_lang=ja shoot menu '{}' --click "80,80@200" --frames 230
    shot_lang=en shoot menu-en '{}' --click "80,80@200" --frames 230
    # Both switches clicked off: their faces change.
    shot_lang=en shoot menu-switches-off '{}' --click "80,80@200" --click "390,600@215" --click "690,600@225" --frames 240
    shot_lang=ja shoot hint-choice '{}' --click "1000,80@200" --frames 230
    # Ten steps done and the stove's first hint already paid for: it shows without an advert.
    solved=$(printf '"%s": 1, ' openStudyDeskUpper openShinkansenToyBox openStudyDeskLower openMusicBox openMarimbaBox useBarellina \
        useChildRoomKey openKitchenShelf usePan useCleanedPan)
    shot_lang=en shoot hint-shown "{ ${solved} \"lightStove_Hint1Viewed\": 1 }" --click "1000,80@200" --click "540,755@215" --frames 250
    shot_lang=ja shoot hint-shown-ja "{ ${solved} \"lightStove_Hint1Viewed\": 1 }" --click "1000,80@200" --click "540,755@215" --frames 250
    # The hint view's back arrow (top left of the card) brings the choice back.
    shot_lang=ja shoot hint-back-to-choice-ja '{ "openStudyDeskUpper_Hint1Viewed": 1 }' --click "1000,80@200" --click "540,755@215" \
        --click "188,340@240" --frames 280
    # The memo: ink digits, then a red ring and a blue arrow, by scripted drags.
    shot_lang=ja shoot memo '{}' --click "860,80@200" \
        --drag "200,400;260,340;260,560@210" --drag "200,500;300,500@230" \
        --drag "360,380;460,360;470,420;360,560;480,560@250" \
        --drag "560,360;680,360;600,560@280" \
        --click "260,1460@310" --drag "150,330;400,300;560,330;720,380;740,480;640,600;420,620;200,590;130,480;150,330@320" \
        --click "400,1460@390" --drag "300,900;700,900;640,840@400" --drag "700,900;640,960@425" \
        --frames 460
    shot_lang=ja shoot feedback-form '{}' --click "80,80@200" --click "540,1080@215" --click "540,800@225" \
        --type "台所の引き出しが見つけにくいです。@230" --frames 250
    # The feedback form's result with no address set (the default): the text stays for another try.
    shot_lang=en shoot feedback-result '{}' --click "80,80@200" --click "540,1080@215" --click "540,800@225" \
        --type "The drawer in the kitchen is hard to find.@230" --click "540,1295@240" --frames 270
    exit 0
fi

for v in "${views[@]}"; do
    shoot "view-$v" '{}' --goto "$v@200" --frames 230
done

held=$(for i in "${items[@]}"; do printf '"get%s": 1, "has%s": 1, ' "$i" "$i"; done)
save="{ ${held%, } }"
shoot inventory-bar "$save" --goto "2_1_1@200" --click "105,1700@205" --frames 240
shoot item-detail "$save" --goto "2_1_1@200" --click "105,1700@205" --click "105,1700@215" --frames 260

#!/usr/bin/env bash
# Screenshots of the way through the game in the real window (under Xvfb when there is no display): the title, the
# interstitial in front of Continue, the opening with the game's name, the finale's picture of the parents and the
# ending with its buttons.
#   scripts/flow-screenshots.sh OUTDIR
# Each picture is its own run of the game, on a throw-away data folder, so no real save is touched. A scripted run
# steps 60 frames to the second, so a frame number is a time.
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:?usage: scripts/flow-screenshots.sh OUTDIR}
mkdir -p "$out"
out=$(cd "$out" && pwd)
script=flow-screenshots.sh
source scripts/shoot-lib.sh

# A game under way, so Continue can be pressed.
under_way='{ "isInitializeOnce": 1, "isGoingOnGame": 1 }'
shoot title "$under_way" --scene TitleScene --frames 90
# Continue pressed: the interstitial's placard first, the music switched off meanwhile.
shoot continue-advert "$under_way" --scene TitleScene --click "540,1575@90" --frames 240

# The name has faded in over the second picture (13.5 s in).
shoot opening '{}' --scene OpeningScene --frames 900

# The front-door key in hand at the front door: select it in the bar, use it on the lock (after the stage's three
# seconds); the parents' picture is in full 10 s later.
finale=(--scene Stage1Scene --goto "3_1_1@200" --click "105,1700@210" --click "710,940@230")
shoot finale-parents '{ "getEntranceKey": 1, "hasEntranceKey": 1, "isGoingOnGame": 1 }' "${finale[@]}" --frames 860

# Every line answered soon after it waits; the buttons are in full about 25 s in.
presses=()
for f in $(seq 120 30 1200); do presses+=(--click "540,300@$f"); done
shoot ending-buttons '{}' --scene EndingScene "${presses[@]}" --frames 1560

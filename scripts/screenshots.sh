#!/usr/bin/env bash
# Screenshots of the house in the real game window (under Xvfb when there is no display): one per viewpoint
# named, then the inventory bar holding a few items, and the detail view of the first of them.
#   scripts/screenshots.sh OUTDIR [VIEWPOINT ...]        (default: a tour of the house)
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

for v in "${views[@]}"; do
    shoot "view-$v" '{}' --goto "$v@200" --frames 230
done

held=$(for i in "${items[@]}"; do printf '"get%s": 1, "has%s": 1, ' "$i" "$i"; done)
save="{ ${held%, } }"
shoot inventory-bar "$save" --goto "2_1_1@200" --click "105,1700@205" --frames 240
shoot item-detail "$save" --goto "2_1_1@200" --click "105,1700@205" --click "105,1700@215" --frames 260

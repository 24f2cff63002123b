#!/usr/bin/env bash
# Screenshots of the stage's menu, hint panel, memo and feedback form in the real game window (under Xvfb when
# there is no display). Each picture is its own run on a throw-away data folder, so no real save is touched.
#   scripts/menu-screenshots.sh OUTDIR
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:?usage: scripts/menu-screenshots.sh OUTDIR}
mkdir -p "$out"
out=$(cd "$out" && pwd)
dotnet build src/Desktop -c Release -v quiet -nologo >/dev/null
game=(dotnet src/Desktop/bin/Release/net10.0/escape-the-house.dll --scene Stage1Scene --window 540x960)
run=()
if [ -z "${DISPLAY:-}" ]; then
    command -v xvfb-run >/dev/null || { echo "menu-screenshots.sh: no display and no xvfb-run" >&2; exit 1; }
    run=(xvfb-run -a -s "-screen 0 1920x1080x24")
fi

shoot() {
    local name=$1 save=$2 lang=$3
    shift 3
    local data
    data=$(mktemp -d)
    printf '%s\n' "$save" > "$data/preferences.json"
    # The start-up takes three seconds (180 frames); taps come after it.
    ESCAPE_DATA_DIR="$data" ESCAPE_LANG="$lang" ALSOFT_DRIVERS=null "${run[@]}" "${game[@]}" --screenshot "$out/$name.png" "$@" >/dev/null 2>&1 \
        || echo "menu-screenshots.sh: $name failed" >&2
    rm -rf "$data"
    if [ -f "$out/$name.png" ]; then echo "$out/$name.png"; fi
}

# Top bar (canvas): menu (80,80), memo (860,80), hint (1000,80).
shoot menu '{}' ja --click "80,80@200" --frames 230
shoot menu-en '{}' en --click "80,80@200" --frames 230
shoot hint-choice '{}' ja --click "1000,80@200" --frames 230
# Eleven puzzles solved, the stove's first hint already paid for: it shows without an advert.
solved=$(printf '"%s": 1, ' openStudyDeskUpper openShinkansenToyBox openStudyDeskLower openMusicBox openMarimbaBox useBarellina \
    useChildRoomKey openKitchenShelf usePan useCleanedPan)
shoot hint-shown "{ ${solved} \"lightStove_Hint1Viewed\": 1 }" en --click "1000,80@200" --click "540,755@215" --frames 250
shoot hint-shown-ja "{ ${solved} \"lightStove_Hint1Viewed\": 1 }" ja --click "1000,80@200" --click "540,755@215" --frames 250
# The memo: ink digits, then a red ring and a blue arrow, by scripted drags.
shoot memo '{}' ja --click "860,80@200" \
    --drag "200,400;260,340;260,560@210" --drag "200,500;300,500@230" \
    --drag "360,380;460,360;470,420;360,560;480,560@250" \
    --drag "560,360;680,360;600,560@280" \
    --click "260,1460@310" --drag "150,330;400,300;560,330;720,380;740,480;640,600;420,620;200,590;130,480;150,330@320" \
    --click "400,1460@390" --drag "300,900;700,900;640,840@400" --drag "700,900;640,960@425" \
    --frames 460
shoot feedback-form '{}' ja --click "80,80@200" --click "540,1080@215" --click "540,800@225" \
    --type "台所の引き出しが見つけにくいです。@230" --frames 250
# The feedback form's result with no address set (the default): the text stays for another try.
shoot feedback-result '{}' en --click "80,80@200" --click "540,1080@215" --click "540,800@225" \
    --type "The drawer in the kitchen is hard to find.@230" --click "540,1295@240" --frames 270

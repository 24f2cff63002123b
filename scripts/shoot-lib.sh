# Shared by the screenshot scripts (sourced, not run): builds the game, then `shoot NAME SAVE ARGS...` runs it in
# the real window (under Xvfb when there is no display) on a throw-away data folder whose preferences are SAVE, so
# no real save is touched, and keeps its last frame as $out/NAME.png. Needs $out (an absolute folder) and $script
# (the caller's name, for messages).
dotnet build src/Desktop -c Release -v quiet -nologo >/dev/null
game=(dotnet src/Desktop/bin/Release/net10.0/escape-the-house.dll --window 540x960)
run=()
if [ -z "${DISPLAY:-}" ]; then
    command -v xvfb-run >/dev/null || { echo "$script: no display and no xvfb-run" >&2; exit 1; }
    run=(xvfb-run -a -s "-screen 0 1920x1080x24")
fi

# shot_lang, when set, chooses the texts' language of a shot.
shoot() {
    local name=$1 save=$2
    shift 2
    local data
    data=$(mktemp -d)
    printf '%s\n' "$save" > "$data/preferences.json"
    env ESCAPE_DATA_DIR="$data" ALSOFT_DRIVERS=null ${shot_lang:+ESCAPE_LANG=$shot_lang} "${run[@]}" "${game[@]}" --screenshot "$out/$name.png" "$@" >/dev/null 2>&1 \
        || echo "$script: $name failed" >&2
    rm -rf "$data"
    if [ -f "$out/$name.png" ]; then echo "$out/$name.png"; fi
}

#!/usr/bin/env bash
# The window's figures beside an empty MonoGame window of the same size, both running at once on one virtual
# screen (Xvfb, software GL): the first frame shown (in the stage, and as a player starts the game: the title),
# process CPU while the start-up fades and while the room is still, the longest main-thread frame while every
# viewpoint is visited once (each move a step to a neighbour, as a player would take it), the longest frame once
# the view is still, resident memory after that, and bytes allocated per still frame.
#   scripts/bench-window.sh [WIDTHxHEIGHT]        (default 540x960)
# Not part of the tests: timings belong here.
set -euo pipefail
cd "$(dirname "$0")/.."
size=${1:-540x960}
dotnet build src/Desktop -c Release -v quiet -nologo >/dev/null
dotnet build bench/EmptyWindow -c Release -v quiet -nologo >/dev/null
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# A walk over the viewpoint graph from the start, depth first; stepping back counts as a move too.
tour=$(python3 - <<'EOF'
import json, glob, os, re
views = {}
for path in glob.glob('content/data/viewpoints/*.json'):
    d = json.load(open(path))
    views[d['positionName']] = [d.get(k, '') for k in ('left', 'right', 'under')]
text = open('content/scenes/Stage1Scene.json').read()
for at, to in re.findall(r'"type": "TapCameraMove",\s*"EnableCameraPositionName": "([^"]*)",\s*"MovePositionName": "([^"]*)"', text):
    views.setdefault(at, []).append(to)
seen, path = set(), []
def visit(v):
    seen.add(v)
    path.append(v)
    for n in views.get(v, []):
        if n and n in views and n not in seen:
            visit(n)
            path.append(v)
visit('1_1_1')
for v in sorted(views):
    if v not in seen:
        visit(v)
print(' '.join(path[1:]))
EOF
)
start=240 step=20
moves=()
frame=$start
for v in $tour; do
    moves+=(--goto "$v@$frame")
    frame=$((frame + step))
done
tour_end=$frame
still_from=$(( (tour_end / 30 + 4) * 30 ))   # a second after the last move, on a figures line
end=$((still_from + 300))

data=$(mktemp -d -p "$work")
export ESCAPE_DATA_DIR="$data" ALSOFT_DRIVERS=null
game=(dotnet src/Desktop/bin/Release/net10.0/escape-the-house.dll --scene Stage1Scene --window "$size" --stats "$work/game.txt" "${moves[@]}")
empty=(dotnet bench/EmptyWindow/bin/Release/net10.0/empty-window.dll --window "$size" --stats "$work/empty.txt")
runner="$work/run.sh"
cat > "$runner" <<'EOF'
#!/usr/bin/env bash
# Both windows at once; each is stopped once its figures reach the last frame.
end=$1 work=$2
shift 2
IFS=$'\x1f' read -r -a game <<< "$GAME"
IFS=$'\x1f' read -r -a empty <<< "$EMPTY"
"${game[@]}" >"$work/game.log" 2>&1 &
g=$!
"${empty[@]}" >"$work/empty.log" 2>&1 &
e=$!
reached() { [ -f "$1" ] && awk -v end="$end" '$1 ~ /^[0-9]+$/ && $1 >= end { found = 1 } END { exit !found }' "$1"; }
for _ in $(seq 1 1200); do
    reached "$work/game.txt" && reached "$work/empty.txt" && break
    kill -0 $g 2>/dev/null || break
    sleep 0.1
done
kill $g $e 2>/dev/null || true
wait $g $e 2>/dev/null || true
EOF
chmod +x "$runner"
GAME=$(IFS=$'\x1f'; echo "${game[*]}") EMPTY=$(IFS=$'\x1f'; echo "${empty[*]}") \
    xvfb-run -a -s "-screen 0 1920x1080x24" "$runner" "$end" "$work"

# The game as a player starts it (its first scene, the title), beside a fresh empty window: the first frame only.
mkdir -p "$work/launch"
launch=(dotnet src/Desktop/bin/Release/net10.0/escape-the-house.dll --window "$size" --stats "$work/launch/game.txt")
empty2=(dotnet bench/EmptyWindow/bin/Release/net10.0/empty-window.dll --window "$size" --stats "$work/launch/empty.txt")
ESCAPE_DATA_DIR=$(mktemp -d -p "$work") GAME=$(IFS=$'\x1f'; echo "${launch[*]}") EMPTY=$(IFS=$'\x1f'; echo "${empty2[*]}") \
    xvfb-run -a -s "-screen 0 1920x1080x24" "$runner" 30 "$work/launch"

python3 - "$work/game.txt" "$work/empty.txt" "$start" "$tour_end" "$still_from" "$end" "$(echo $tour | wc -w)" "$work/launch" <<'EOF'
import sys
def read(path):
    first, rows = None, {}
    for line in open(path):
        parts = line.split()
        if not parts or parts[0].startswith('#'):
            continue
        if parts[0] == 'first_frame_ms':
            first = float(parts[1])
        else:
            f, ms, cpu, rss, alloc, drawn, skipped, worst, textures, managed = parts
            rows[int(f)] = dict(ms=float(ms), cpu=float(cpu), rss=int(rss), alloc=int(alloc), drawn=int(drawn), worst=float(worst),
                                textures=int(textures), managed=int(managed))
    return first, rows
gpath, epath, start, tour_end, still_from, end, moves = sys.argv[1], sys.argv[2], *map(int, sys.argv[3:8])
launch = sys.argv[8]
(gf, g), (ef, e) = read(gpath), read(epath)
def at(rows, f):
    return rows[min(rows, key=lambda k: abs(k - f))]
def cpu_percent(rows, a, b):
    ra, rb = at(rows, a), at(rows, b)
    return 100 * (rb['cpu'] - ra['cpu']) / max(1e-9, rb['ms'] - ra['ms'])
def cpu_per_frame(rows, a, b):
    ra, rb = at(rows, a), at(rows, b)
    return (rb['cpu'] - ra['cpu']) / max(1, b - a)
def worst(rows, a, b):
    return max(r['worst'] for f, r in rows.items() if a < f <= b)
def row(name, game, empty, unit, target):
    ratio = game / empty if empty else float('inf')
    verdict = '' if target is None else ('met' if ratio <= target else 'NOT met')
    print(f"{name:<44} {game:>10.2f} {empty:>10.2f} {unit:<6} {ratio:>7.2f}x  {('target ' + str(target) + 'x ' + verdict) if target else ''}")
print(f"{'figure':<44} {'game':>10} {'empty':>10} {'unit':<6} {'ratio':>8}")
row('first frame shown (stage)', gf or float('nan'), ef or float('nan'), 'ms', 2)
(lf, _), (lef, _) = read(launch + '/game.txt'), read(launch + '/empty.txt')
row('first frame shown (as launched: the title)', lf or float('nan'), lef or float('nan'), 'ms', 2)
row('CPU during the start-up fade, per frame', cpu_per_frame(g, 60, 150), cpu_per_frame(e, 60, 150), 'ms', 3)
row('CPU in a still room', cpu_percent(g, still_from, end), cpu_percent(e, still_from, end), '%', 1.5)
row('CPU in a still room, per frame', cpu_per_frame(g, still_from, end), cpu_per_frame(e, still_from, end), 'ms', 1.5)
row(f'worst main-thread frame, {moves} moves', worst(g, start, tour_end + 30), worst(e, start, tour_end + 30), 'ms', None)
# The still stretch after the moves holds the one pause the game takes to give memory back (nothing drawn then).
row('worst main-thread frame once still (no draw)', worst(g, tour_end + 30, end), worst(e, tour_end + 30, end), 'ms', None)
row('resident after every viewpoint', at(g, still_from)['rss'] / 1024, at(e, still_from)['rss'] / 1024, 'MB', 2)
a, b = at(g, still_from), at(g, end)
print(f"{'main-thread bytes per still frame (game)':<44} {(b['alloc'] - a['alloc']) / max(1, end - still_from):>10.1f}")
print(f"{'frames drawn in the still stretch (game)':<44} {b['drawn'] - a['drawn']:>10d} of {end - still_from}")
print(f"{'of the resident: picture textures (game)':<44} {a['textures'] / 1024:>10.1f} MB")
print(f"{'of the resident: managed heap committed':<44} {a['managed'] / 1024:>10.1f} {at(e, still_from)['managed'] / 1024:>10.1f} MB")
print(f"worst frame target: 16.7 ms -> {'met' if worst(g, start, tour_end + 30) <= 16.7 else 'NOT met'}")
EOF

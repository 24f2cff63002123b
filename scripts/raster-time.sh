#!/usr/bin/env bash
# How long drawing every picture of the house takes (the house's views and things, item pictures, close-ups and
# hint cards), in the same rasteriser the desktop uses: best and median of RUNS runs after a warm-up.
#   scripts/raster-time.sh [CONTENT_DIR] [RUNS]     (default: content, 5 runs)
# To compare with another branch: git archive BRANCH content/art | tar -x -C DIR, then pass DIR/content.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet run --project tools/HouseGen -c Release -- raster-time "${1:-content}" "${2:-5}"

#!/usr/bin/env bash
# The kill test at full size: the real game killed 200 times (ESCAPE_KILL_COUNT to change it) on one save folder,
# in a virtual screen, with its wall time.
set -euo pipefail
cd "$(dirname "$0")/.."
export ESCAPE_KILL_COUNT="${ESCAPE_KILL_COUNT:-200}"
dotnet build tests/Desktop.Tests -c Release -warnaserror
start=$(date +%s)
xvfb-run -a -s "-screen 0 1920x1080x24" dotnet test tests/Desktop.Tests -c Release --no-build \
    --filter "FullyQualifiedName~KillTests" --logger "console;verbosity=detailed"
echo "kill test: $ESCAPE_KILL_COUNT kills asked for, $(( $(date +%s) - start )) s"

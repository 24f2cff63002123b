#!/usr/bin/env bash
# The random-input soak at full size: a million events over the seeds of the soak test (ESCAPE_SOAK_EVENTS to
# change it, ESCAPE_SOAK_SEED=N to replay one seed), with its wall time.
set -euo pipefail
cd "$(dirname "$0")/.."
export ESCAPE_SOAK_EVENTS="${ESCAPE_SOAK_EVENTS:-1000000}"
dotnet build tests/Game.Tests -c Release -warnaserror
start=$(date +%s)
dotnet test tests/Game.Tests -c Release --no-build --filter "FullyQualifiedName~RandomInputSoakTests" --logger "console;verbosity=detailed"
end=$(date +%s)
seconds=$((end - start))
echo "soak: $ESCAPE_SOAK_EVENTS events in ${seconds} s ($((ESCAPE_SOAK_EVENTS / (seconds > 0 ? seconds : 1))) events/s)"

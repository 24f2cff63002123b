#!/usr/bin/env bash
# Renders every sound clip into content/sounds; the output is the same bytes on every run.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet run --project tools/SoundGen -c Release -- content/sounds

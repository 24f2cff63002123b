#!/usr/bin/env bash
# Runs every test of the project: the headless projects, then the desktop tests in a real window under Xvfb.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build Escape.slnx -c Release -warnaserror

for project in tests/*/*.csproj; do
    [ "$project" = "tests/Desktop.Tests/Desktop.Tests.csproj" ] && continue
    dotnet test "$project" -c Release --no-build
done

desktop=(dotnet test tests/Desktop.Tests/Desktop.Tests.csproj -c Release --no-build)
if ! command -v xvfb-run >/dev/null 2>&1 && [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "test.sh: installing xvfb for the window tests"
    apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq xvfb || true
fi
if ! command -v xdotool >/dev/null 2>&1 && [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "test.sh: installing xdotool for the tests that click in the window"
    apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq xdotool || true
fi
if command -v xvfb-run >/dev/null 2>&1; then
    # A virtual screen, so the tests never open windows on a real desktop.
    xvfb-run -a -s "-screen 0 1920x1080x24" "${desktop[@]}"
elif [ -n "${DISPLAY:-}" ]; then
    "${desktop[@]}"
else
    echo "" >&2
    echo "!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!" >&2
    echo "!!! test.sh: NO DISPLAY AND NO xvfb-run: the window tests are SKIPPED.            !!!" >&2
    echo "!!! Install xvfb (apt-get install xvfb) to run them.                             !!!" >&2
    echo "!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!" >&2
    echo "" >&2
    "${desktop[@]}"
fi

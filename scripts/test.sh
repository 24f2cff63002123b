#!/usr/bin/env bash
# Runs every test of the project.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build Escape.slnx -c Release -warnaserror
dotnet test Escape.slnx -c Release --no-build

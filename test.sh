#!/usr/bin/env bash
# Sets up, builds, lints and tests. Arguments go to dotnet test.
set -euo pipefail
cd "$(dirname "$0")"
source tools/setup.sh
need $window_packages $virtual_screen_packages
build Velloro.slnx
dotnet format Velloro.slnx --no-restore --verify-no-changes
dotnet test Velloro.slnx -c Release --no-build "$@"

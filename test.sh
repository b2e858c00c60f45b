#!/usr/bin/env bash
# Sets up, builds, lints and tests. Arguments go to dotnet test.
set -euo pipefail
cd "$(dirname "$0")"
source tools/setup.sh
need $window_packages $virtual_screen_packages
build Velloro.slnx
dotnet format Velloro.slnx --no-restore --verify-no-changes
dotnet test Velloro.slnx -c Release --no-build "$@"

# Short runs of the lab's checks: each fails when what it guards is broken.
./lab.sh duels 4 --delay 300 --stall
./lab.sh matches 60
./lab.sh monkey 3000 --faults
./lab.sh leaks 2
./lab.sh server --rooms 100 --seconds 5
./lab.sh sounds "$(mktemp -d)"

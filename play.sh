#!/usr/bin/env bash
# Sets up, builds and plays. ./play.sh --help lists the options.
set -euo pipefail
root=$(dirname "$0")
source "$root/tools/setup.sh"
need $window_packages
publish "$root/src/Velloro.Desktop"
exec dotnet "$root/artifacts/publish/Velloro.Desktop/release/Velloro.Desktop.dll" "$@"

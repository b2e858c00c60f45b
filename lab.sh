#!/usr/bin/env bash
# Measures the game and the server. ./lab.sh --help lists the commands.
set -euo pipefail
root=$(dirname "$0")
source "$root/tools/setup.sh"
need $window_packages $virtual_screen_packages
publish "$root/tools/Velloro.Lab"
lab=(dotnet "$root/artifacts/publish/Velloro.Lab/release/Velloro.Lab.dll" "$@")
if [[ $(uname) == Linux && -z ${DISPLAY:-}${WAYLAND_DISPLAY:-} ]]; then
  virtual_screen 2560x1440x24
fi
"${lab[@]}"

# Sourced by the scripts at the root. It defines `need PACKAGE...`, which installs missing Debian packages where it may
# and names them where it may not. Other systems need nothing but dotnet.

window_packages="libgl1 libgl1-mesa-dri libfontconfig1 libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6"
virtual_screen_packages="xvfb xauth xdotool"

need() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  if ((EUID == 0)); then
    apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
  else
    echo "Velloro may need these packages: sudo apt-get install ${missing[*]}" >&2
  fi
}

# Runs a dotnet command on a project, saying nothing unless it fails.
quietly() {
  local output
  output=$(dotnet "$@" -c Release -v quiet 2>&1) || { echo "$output" >&2; return 1; }
}

build() { quietly build "$1"; }

# Builds a program into artifacts/publish with its code compiled ahead, for a quicker start and fewer stutters.
publish() { quietly publish "$1" -p:PublishReadyToRun=true; }

# Starts a virtual screen of the size given (WxHxDEPTH) for what the calling script runs, and ends it with the script.
# Unlike xvfb-run, it cannot turn a program's success into a failure of its own clean-up.
virtual_screen() {
  local ready
  ready=$(mktemp)
  Xvfb -displayfd 3 -screen 0 "$1" -nolisten tcp 3>"$ready" 2>/dev/null &
  screen_pid=$!
  trap 'kill $screen_pid 2>/dev/null || true' EXIT
  while [[ ! -s $ready ]]; do
    kill -0 $screen_pid 2>/dev/null || { rm -f "$ready"; echo "The virtual screen did not start" >&2; return 1; }
    sleep 0.05
  done
  export DISPLAY=:$(<"$ready")
  rm -f "$ready"
}

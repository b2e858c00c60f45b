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

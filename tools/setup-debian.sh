#!/bin/sh
# What the .NET SDK does not bring, on Debian or Ubuntu; installs only what is missing.
#   Xvfb and xauth: the window tests and the headless smoke runs draw on a virtual screen.
#   xdotool: the window tests tap, press keys and minimise through that screen as a player would.
#   fontconfig and DejaVu: the backend's font tests read DejaVu Sans from the system's font folder.
#   clang and zlib's headers: the ahead-of-time publish links the native program.
#   scowl: the graded word lists the game words are made from and checked against.
#   pulseaudio and its utilities: the sound trial's own null sound sink and recorder.
#   time: the bad-input trials' peak memory of each start with a damaged cache.
# The game's own faces ship in src/Tavolin/Resources/Fonts; no font package is needed to play.
#
#   tools/setup-debian.sh          (as root, or with sudo)
set -eu
need=""
command -v xvfb-run >/dev/null 2>&1 || need="$need xvfb xauth"
command -v xdotool >/dev/null 2>&1 || need="$need xdotool"
command -v fc-match >/dev/null 2>&1 || need="$need fontconfig"
[ -e /usr/share/fonts/truetype/dejavu/DejaVuSans.ttf ] || need="$need fonts-dejavu-core"
command -v clang >/dev/null 2>&1 || need="$need clang"
[ -e /usr/include/zlib.h ] || need="$need zlib1g-dev"
[ -d /usr/share/dict/scowl ] || need="$need scowl"
{ command -v pulseaudio >/dev/null 2>&1 && command -v parec >/dev/null 2>&1; } || need="$need pulseaudio pulseaudio-utils"
[ -x /usr/bin/time ] || need="$need time"
if [ -z "$need" ]; then
  echo "setup: nothing to install"
  exit 0
fi
as_root=""
[ "$(id -u)" -eq 0 ] || as_root=sudo
echo "setup: installing$need"
$as_root apt-get update -qq
# shellcheck disable=SC2086 # the package names are meant to split
$as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq $need >/dev/null

#!/usr/bin/env bash
# Start-up of the published (ahead-of-time compiled) game to its first drawn frame, next to a bare
# Raylib window opened with the same flags, over alternating fresh processes under one virtual screen;
# prints the medians of wall and CPU time (user + system, helper processes included) and their ratios:
#   bench/Tavolin.RaylibBench/startup/run.sh [runs]                 the published game against the bare window
#   bench/Tavolin.RaylibBench/startup/run.sh [runs] dotnet-run      `dotnet run` against the program it builds
#   bench/Tavolin.RaylibBench/startup/run.sh [runs] published USER  both as USER (run by root), as an ordinary player starts
# The runs share a cache folder of their own (XDG_CACHE_HOME), filled by one start first, so they
# measure a start after the first; that first start is printed too. As USER, both programs run through
# setpriv under a screen that lets anyone draw, with a home folder USER cannot write and a cache folder
# USER owns (so X11 keeps the game's compiled compose table there, as it does for a player; it keeps
# none for root).
# Needs clang (for the publish), gcc and xvfb-run (Debian: clang gcc xvfb xauth); util-linux's setpriv for USER.
set -euo pipefail
cd "$(dirname "$0")/../../.."
runs=${1:-11}
what=${2:-published}
user=${3:-}
out=$(mktemp -d)
screen_pid=
cleanup() {
  if [[ -n $screen_pid ]]; then kill "$screen_pid" 2>/dev/null && wait "$screen_pid" 2>/dev/null || true; fi
  rm -rf "$out"
}
trap cleanup EXIT
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 XDG_CACHE_HOME="$out/cache"
gcc -O2 -o "$out/timed-run" bench/Tavolin.RaylibBench/startup/timed-run.c

if [[ $what == dotnet-run ]]; then
  [[ -z $user ]] || { echo "run.sh: dotnet-run runs as the caller only" >&2; exit 2; }
  dotnet build src/Tavolin.Desktop -c Release -v q -nologo >/dev/null
  first=(src/Tavolin.Desktop/bin/Release/net10.0/Tavolin.Desktop --frames 1 --data-dir "$out/data")
  second=(dotnet run --no-launch-profile -c Release --project src/Tavolin.Desktop -- --frames 1 --data-dir "$out/data")
  names=("built program" "dotnet run")
else
  dotnet publish src/Tavolin.Desktop -c Release -r linux-x64 -o "$out/game" -v q -nologo >/dev/null
  # The bare window links the very Raylib build the game loads (shipped without its versioned name).
  mkdir -p "$out/lib"
  soname=$(readelf -d "$out/game/libraylib.so" | sed -n 's/.*(SONAME).*\[\(.*\)\]/\1/p')
  ln -s "$out/game/libraylib.so" "$out/lib/${soname:-libraylib.so}"
  gcc -O2 -o "$out/bare-window" bench/Tavolin.RaylibBench/startup/bare-window.c -L"$out/game" -lraylib -Wl,-rpath,"$out/lib"
  first=("$out/bare-window")
  second=("$out/game/Tavolin.Desktop" --frames 1 --data-dir "$out/data")
  names=("bare window" "published game")
fi

as=()
if [[ -n $user ]]; then
  [[ $(id -u) == 0 ]] || { echo "run.sh: only root can run the programs as '$user'" >&2; exit 2; }
  id "$user" >/dev/null
  chmod 755 "$out"
  mkdir -p "$out/home" "$out/cache" "$out/data"
  chown "$user" "$out/cache" "$out/data"
  as=(setpriv --reuid="$user" --regid="$(id -g "$user")" --clear-groups env HOME="$out/home" XDG_CACHE_HOME="$out/cache")
  # A screen of its own that any user may draw on: xvfb-run's cookie is readable by root only.
  for ((n = 90; n < 200; n++)); do [[ -e /tmp/.X11-unix/X$n || -e /tmp/.X$n-lock ]] || break; done
  Xvfb ":$n" -screen 0 1280x1024x24 -ac -nolisten tcp >/dev/null 2>&1 &
  screen_pid=$!
  for ((i = 0; i < 100; i++)); do [[ -e /tmp/.X11-unix/X$n ]] && break; sleep 0.05; done
  [[ -e /tmp/.X11-unix/X$n ]] || { echo "run.sh: the screen :$n did not start" >&2; exit 1; }
  export DISPLAY=":$n"
fi

# Both programs in turn, the second's first start (caches empty) and one unmeasured start of the first ahead.
measure() {
  local n1=$1; shift
  local first=("${@:1:n1}") second=("${@:n1+1}")
  "$out/timed-run" "$out/cold" "${as[@]}" "${second[@]}"
  "$out/timed-run" "$out/warm" "${as[@]}" "${first[@]}"
  for ((i = 0; i < runs; i++)); do
    "$out/timed-run" "$out/t" "${as[@]}" "${first[@]}"; echo "a $(cat "$out/t")" >> "$out/times"
    "$out/timed-run" "$out/t" "${as[@]}" "${second[@]}"; echo "b $(cat "$out/t")" >> "$out/times"
  done
}

echo "load: $(cut -d' ' -f1-3 /proc/loadavg)${user:+ (as $user)}"
if [[ -n $user ]]; then
  measure "${#first[@]}" "${first[@]}" "${second[@]}"
else
  export out runs
  xvfb-run -a -s "-screen 0 1280x1024x24" bash -c "$(declare -f measure); measure \"\$@\"" _ "${#first[@]}" "${first[@]}" "${second[@]}"
fi

median() { sort -n | awk '{v[NR] = $1} END {print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2}'; }
aw=$(awk '$1 == "a" {print $2 * 1000}' "$out/times" | median); ac=$(awk '$1 == "a" {print ($3 + $4) * 1000}' "$out/times" | median)
bw=$(awk '$1 == "b" {print $2 * 1000}' "$out/times" | median); bc=$(awk '$1 == "b" {print ($3 + $4) * 1000}' "$out/times" | median)
read -r cw cu cs < "$out/cold"
printf '%-16s wall %6.1f ms  cpu %6.1f ms   (median of %d)\n' "${names[0]}" "$aw" "$ac" "$runs"
printf '%-16s wall %6.1f ms  cpu %6.1f ms   (median of %d; its first start, caches empty: wall %.1f ms, cpu %.1f ms)\n' \
  "${names[1]}" "$bw" "$bc" "$runs" "$(echo "$cw * 1000" | bc)" "$(echo "($cu + $cs) * 1000" | bc)"
awk -v aw="$aw" -v ac="$ac" -v bw="$bw" -v bc="$bc" -v n="${names[1]}" -v m="${names[0]}" \
  'BEGIN {printf "%s / %s: wall %.2fx, cpu %.2fx\n", n, m, bw / aw, bc / ac}'
echo "load: $(cut -d' ' -f1-3 /proc/loadavg)"

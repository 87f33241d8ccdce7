#!/usr/bin/env bash
# Start-up of the published (ahead-of-time compiled) game to its first drawn frame, next to a bare
# Raylib window opened with the same flags, over alternating fresh processes under one virtual screen;
# prints the medians of wall and CPU time (user + system, helper processes included) and their ratios:
#   bench/Tavolin.RaylibBench/startup/run.sh [runs]                 the published game against the bare window
#   bench/Tavolin.RaylibBench/startup/run.sh [runs] dotnet-run      `dotnet run` against the program it builds
#   bench/Tavolin.RaylibBench/startup/run.sh [runs] dotnet-run-twin `dotnet run` of the game (Debug, nothing changed)
#                                                                   against the one-file Raylib-cs window in twin/ with the
#                                                                   game's build settings, each to its first saved frame
#   bench/Tavolin.RaylibBench/startup/run.sh [runs] published USER  both as USER (run by root), as an ordinary player starts
# The published game is timed twice over: without a picture against the bare window, and with
# --screenshot against the bare window saving its frame the way the game does (RGB, "sub" filter,
# fastest deflate). Each game start has a fresh data folder; the runs share a cache folder of their own
# (XDG_CACHE_HOME), filled by one start first, so they measure a start after the first. Then COLD_RUNS
# (default 5) alternating pairs of the picture-saving two start with empty cache folders of their own,
# the GL driver's shader cache included: what a new player waits for. As USER, both programs run through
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
  pairs=("built dotnet-run")
elif [[ $what == dotnet-run-twin ]]; then
  [[ -z $user ]] || { echo "run.sh: dotnet-run-twin runs as the caller only" >&2; exit 2; }
  # Both built once as the README's command builds them (Debug); the runs measured change nothing.
  dotnet build src/Tavolin.Desktop -v q -nologo >/dev/null
  dotnet build bench/Tavolin.RaylibBench/startup/twin -v q -nologo >/dev/null
  pairs=("twin-run game-run")
else
  dotnet publish src/Tavolin.Desktop -c Release -r linux-x64 -o "$out/game" -v q -nologo >/dev/null
  # The bare window links the very Raylib build the game loads (shipped without its versioned name).
  mkdir -p "$out/lib"
  soname=$(readelf -d "$out/game/libraylib.so" | sed -n 's/.*(SONAME).*\[\(.*\)\]/\1/p')
  ln -s "$out/game/libraylib.so" "$out/lib/${soname:-libraylib.so}"
  gcc -O2 -o "$out/bare-window" bench/Tavolin.RaylibBench/startup/bare-window.c -L"$out/game" -lraylib -lz -Wl,-rpath,"$out/lib"
  # Each anchor against the game doing the same: no picture saved, and the first frame saved as a PNG.
  pairs=("bare game" "bare-shot game-shot")
fi
# The compiler server the build left keeps a core or two busy for a while (its own code being
# recompiled); stopped, so it does not run beside the measured starts.
dotnet build-server shutdown >/dev/null 2>&1 || true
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

# The command of a program for one start (its own fresh data folder and picture file).
command_of() {
  local kind=$1 tag=$2
  case $kind in
    built) cmd=(src/Tavolin.Desktop/bin/Release/net10.0/Tavolin.Desktop --frames 1 --data-dir "$out/data/$tag") ;;
    dotnet-run) cmd=(dotnet run --no-launch-profile -c Release --project src/Tavolin.Desktop -- --frames 1 --data-dir "$out/data/$tag") ;;
    game-run) cmd=(dotnet run --project src/Tavolin.Desktop -- --data-dir "$out/data/$tag" --screenshot "$out/shots/$tag.png" --frames 1) ;;
    twin-run) cmd=(dotnet run --project bench/Tavolin.RaylibBench/startup/twin -- --data-dir "$out/data/$tag" --screenshot "$out/shots/$tag.png" --frames 1) ;;
    bare) cmd=("$out/bare-window") ;;
    bare-shot) cmd=("$out/bare-window" "$out/shots/$tag.png") ;;
    game) cmd=("$out/game/Tavolin.Desktop" --frames 1 --data-dir "$out/data/$tag") ;;
    game-shot) cmd=("$out/game/Tavolin.Desktop" --frames 1 --data-dir "$out/data/$tag" --screenshot "$out/shots/$tag.png") ;;
  esac
}

# One start, timed, its line kept as "KIND WALL USER SYSTEM FAULTS RSS_KIB" in FILE; CACHE, when given, is its own cache folder.
timed() {
  local kind=$1 tag=$2 file=$3 cache=${4:-}
  command_of "$kind" "$tag"
  local env=()
  [[ -z $cache ]] || env=(env XDG_CACHE_HOME="$cache")
  "$out/timed-run" "$out/t" "${as[@]}" "${env[@]}" "${cmd[@]}"
  echo "$kind $(cat "$out/t")" >> "$file"
}

# Every program in turn: one unmeasured start each first (the game's first one, caches empty, is kept),
# then the alternating rounds; then, for the published game, starts each with empty caches of its own
# (the GL driver's shader cache too), the game against the anchor that saves its picture.
measure() {
  local kinds=() k
  for pair in "${pairs[@]}"; do kinds+=($pair); done
  for k in "${kinds[@]}"; do timed "$k" "first-$k" "$out/first"; done
  for ((i = 0; i < runs; i++)); do
    for k in "${kinds[@]}"; do timed "$k" "$k-$i" "$out/times"; done
  done
  [[ $what == dotnet-run* ]] && return
  for ((i = 0; i < cold_runs; i++)); do
    for k in bare-shot game-shot; do
      mkdir -p "$out/cold/$k-$i"
      [[ -z $user ]] || chown "$user" "$out/cold/$k-$i"
      timed "$k" "cold-$k-$i" "$out/colds" "$out/cold/$k-$i"
    done
  done
}

cold_runs=${COLD_RUNS:-5}
mkdir -p "$out/data" "$out/shots"
[[ -z $user ]] || chown "$user" "$out/data" "$out/shots"
declare -p out runs what user as pairs cold_runs > "$out/measure.sh"
declare -f command_of timed measure >> "$out/measure.sh"
echo measure >> "$out/measure.sh"
echo "load: $(cut -d' ' -f1-3 /proc/loadavg)${user:+ (as $user)}"
if [[ -n $user ]]; then
  bash "$out/measure.sh"
else
  xvfb-run -a -s "-screen 0 1280x1024x24" bash "$out/measure.sh"
fi

median() { sort -n | awk '{v[NR] = $1} END {print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2}'; }
# The medians of wall and CPU milliseconds of one program's starts in FILE.
wall_of() { awk -v k="$1" '$1 == k {print $2 * 1000}' "$2" | median; }
cpu_of() { awk -v k="$1" '$1 == k {print ($3 + $4) * 1000}' "$2" | median; }
faults_of() { awk -v k="$1" '$1 == k {print $5}' "$2" | median; }
rss_of() { awk -v k="$1" '$1 == k {print $6 / 1024}' "$2" | median; }
name_of() {
  case $1 in
    built) echo "built program" ;; dotnet-run) echo "dotnet run" ;; bare) echo "bare window" ;;
    game-run) echo "dotnet run, game" ;; twin-run) echo "dotnet run, twin" ;;
    bare-shot) echo "bare + quick PNG" ;; game) echo "published game" ;; game-shot) echo "game + --screenshot" ;;
  esac
}
# The pair's medians and ratios over FILE, with a note on how many starts.
report() {
  local a=$1 b=$2 file=$3 note=$4 aw ac bw bc
  aw=$(wall_of "$a" "$file"); ac=$(cpu_of "$a" "$file"); bw=$(wall_of "$b" "$file"); bc=$(cpu_of "$b" "$file")
  printf '  %-20s wall %6.1f ms  cpu %6.1f ms   (%s)\n' "$(name_of "$a")" "$aw" "$ac" "$note"
  printf '  %-20s wall %6.1f ms  cpu %6.1f ms   (%s)\n' "$(name_of "$b")" "$bw" "$bc" "$note"
  awk -v aw="$aw" -v ac="$ac" -v bw="$bw" -v bc="$bc" -v n="$(name_of "$b")" -v m="$(name_of "$a")" \
    'BEGIN {printf "  %s / %s: wall %.2fx, cpu %.2fx\n", n, m, bw / aw, bc / ac}'
  printf '  page faults %s / %s: %.0f / %.0f; largest resident %.0f / %.0f MiB\n' "$(name_of "$b")" "$(name_of "$a")" \
    "$(faults_of "$b" "$file")" "$(faults_of "$a" "$file")" "$(rss_of "$b" "$file")" "$(rss_of "$a" "$file")"
}
echo "warm start-up (caches filled by an earlier start, fresh data folder):"
for pair in "${pairs[@]}"; do
  read -r a b <<< "$pair"
  report "$a" "$b" "$out/times" "median of $runs"
done
if [[ $what != dotnet-run* ]]; then
  echo "first start (empty caches each, the GL driver's shader cache too):"
  report bare-shot game-shot "$out/colds" "median of $cold_runs"
  # What the GL driver compiled and kept for a first start: one entry a shader program or variant it caches.
  entries() { find "$out/cold/$1-0" -path '*mesa_shader_cache*' -type f ! -name index 2>/dev/null | wc -l; }
  [[ $cold_runs -gt 0 ]] && echo "  the GL driver's shader cache after a first start: $(name_of game-shot) $(entries game-shot) entries, $(name_of bare-shot) $(entries bare-shot)"
fi
read -r _ fw fu fs _ < <(grep -m1 -E '^(game|dotnet-run|game-run) ' "$out/first")
printf 'the game'"'"'s very first start of this run: wall %.1f ms, cpu %.1f ms\n' "$(echo "$fw * 1000" | bc)" "$(echo "($fu + $fs) * 1000" | bc)"
echo "load: $(cut -d' ' -f1-3 /proc/loadavg)"

#!/usr/bin/env bash
# Start-up of the published (ahead-of-time compiled) game to its first drawn frame, next to a bare
# Raylib window opened with the same flags, over alternating fresh processes under one virtual screen;
# prints the medians of wall and CPU time (user + system, helper processes included) and their ratios:
#   bench/Tavolin.RaylibBench/startup/run.sh [runs]            the published game against the bare window
#   bench/Tavolin.RaylibBench/startup/run.sh [runs] dotnet-run `dotnet run` against the program it builds
# The runs share a cache folder of their own (XDG_CACHE_HOME), filled by one start first, so they
# measure a start after the first; that first start is printed too.
# Needs clang (for the publish), gcc and xvfb-run (Debian: clang gcc xvfb xauth).
set -euo pipefail
cd "$(dirname "$0")/../../.."
runs=${1:-11}
what=${2:-published}
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 XDG_CACHE_HOME="$out/cache"

if [[ $what == dotnet-run ]]; then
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

cat > "$out/measure.sh" <<'INNER'
#!/usr/bin/env bash
# One process timed: wall, then user + system seconds of it and the helpers it waited for.
set -u
/usr/bin/time -f "%e %U %S" -o "$1" "${@:2}" >/dev/null 2>&1 || { echo "'${*:2}' failed" >&2; exit 1; }
INNER
chmod +x "$out/measure.sh"

echo "load: $(cut -d' ' -f1-3 /proc/loadavg)"
xvfb-run -a -s "-screen 0 1280x1024x24" bash -c '
  set -eu
  out=$1; runs=$2; n1=$3; shift 3
  first=("${@:1:n1}"); second=("${@:n1+1}")
  "$out/measure.sh" "$out/cold" "${second[@]}"
  "$out/measure.sh" "$out/warm" "${first[@]}"
  for ((i = 0; i < runs; i++)); do
    "$out/measure.sh" "$out/t" "${first[@]}"; echo "a $(cat "$out/t")" >> "$out/times"
    "$out/measure.sh" "$out/t" "${second[@]}"; echo "b $(cat "$out/t")" >> "$out/times"
  done
' _ "$out" "$runs" "${#first[@]}" "${first[@]}" "${second[@]}"

median() { sort -n | awk '{v[NR] = $1} END {print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2}'; }
aw=$(awk '$1 == "a" {print $2}' "$out/times" | median); ac=$(awk '$1 == "a" {print $3 + $4}' "$out/times" | median)
bw=$(awk '$1 == "b" {print $2}' "$out/times" | median); bc=$(awk '$1 == "b" {print $3 + $4}' "$out/times" | median)
read -r cw cu cs < "$out/cold"
printf '%-16s wall %5.2f s  cpu %5.2f s   (median of %d)\n' "${names[0]}" "$aw" "$ac" "$runs"
printf '%-16s wall %5.2f s  cpu %5.2f s   (median of %d; its first start, caches empty: wall %.2f s, cpu %.2f s)\n' "${names[1]}" "$bw" "$bc" "$runs" "$cw" "$(echo "$cu + $cs" | bc)"
awk -v aw="$aw" -v ac="$ac" -v bw="$bw" -v bc="$bc" -v n="${names[1]}" -v m="${names[0]}" \
  'BEGIN {printf "%s / %s: wall %.2fx, cpu %.2fx\n", n, m, bw / aw, bc / ac}'
echo "load: $(cut -d' ' -f1-3 /proc/loadavg)"

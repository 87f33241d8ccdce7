#!/usr/bin/env bash
# Start-up of the published (ahead-of-time compiled) game to its first drawn frame, next to a bare
# Raylib window opened with the same flags, over fresh processes under one virtual screen:
#   bench/Tavolin.RaylibBench/startup/run.sh [runs]
# Needs clang (for the publish), gcc, hyperfine and xvfb-run (Debian: clang gcc hyperfine xvfb xauth).
set -euo pipefail
cd "$(dirname "$0")/../../.."
runs=${1:-10}
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

dotnet publish src/Tavolin.Desktop -c Release -r linux-x64 -o "$out/game" -v q -nologo >/dev/null
# The bare window links the very Raylib build the game loads (shipped without its versioned name).
mkdir -p "$out/lib"
soname=$(readelf -d "$out/game/libraylib.so" | sed -n 's/.*(SONAME).*\[\(.*\)\]/\1/p')
ln -s "$out/game/libraylib.so" "$out/lib/${soname:-libraylib.so}"
gcc -O2 -o "$out/bare-window" bench/Tavolin.RaylibBench/startup/bare-window.c -L"$out/game" -lraylib -Wl,-rpath,"$out/lib"

# Each command draws one frame and exits; hyperfine runs them as fresh processes and compares the means.
xvfb-run -a -s "-screen 0 1280x1024x24" hyperfine -N --warmup 2 --runs "$runs" \
  --command-name "bare window" "$out/bare-window" \
  --command-name "published game" "$out/game/Tavolin.Desktop --frames 1 --data-dir $out/data"

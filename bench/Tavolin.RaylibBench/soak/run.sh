#!/usr/bin/env bash
# The game's memory over a long run in its real window: the built program under a virtual screen,
# left on a new player's opening screen (idle), or started from a returning player's store (20 whole
# games played headless by the trials' bot) and played by a scripted finger (played: the lanes,
# drags across the board's rows and columns, the dialogs' and game-over buttons), its resident
# memory sampled every minute.
#   bench/Tavolin.RaylibBench/soak/run.sh idle|played [minutes] [out.csv]
# Prints one line a minute (minute, RSS, anonymous, malloc heap, file-backed, shared memory, in kB,
# and the load average), then the start, end, lowest and highest RSS, and the growth between the
# first and the last ten minutes' lowest RSS, the lowest of each ten minutes, and (30 minutes or more)
# the growth from minutes 10-20 to the last ten and from minute 10 to the end (the lowest of three samples
# at each); a run of 30 minutes or more whose growth from minute 10 to the end is above SOAK_MAX_GROWTH
# percent (5) exits 1, as does a game that ends before the run does. Needs Xvfb, ImageMagick's import and (played) xdotool.
# With out.csv, what the run leaves beside it: out-gc.csv (the collector's own figures each minute, from
# a probe the run loads into the game), out-shots/ (the window every five minutes, to see that the
# finger kept playing), out-finger.log (when it found the window still and pressed its way out) and
# out-game.log. Collector settings to try go in the environment
# (DOTNET_GCgen0size=..., DOTNET_GCConserveMemory=..., DOTNET_gcConcurrent=0); the probe's first line
# shows the settings as the runtime took them. TAVOLIN_SOAK_ALLOC_TYPES=1 adds out-gc-types.csv: each
# minute's allocations by type (the runtime's samples, in a build with the runtime's events on). SOAK_PUBLISHED=1 runs the published native program
# instead (no collector figures then).
set -euo pipefail
# Bash reads a script as it goes: an hour-long run goes on from a copy, so an edit meanwhile cannot reach it.
if [ -z "${SOAK_ROOT:-}" ]; then
  copy=$(mktemp)
  cp "$0" "$copy"
  SOAK_ROOT=$(cd "$(dirname "$0")/../../.." && pwd) exec bash "$copy" "$@"
fi
cd "$SOAK_ROOT"
mode=${1:-idle}
minutes=${2:-60}
csv=${3:-}
case "$mode" in idle|played) ;; *) echo "usage: $0 idle|played [minutes] [out.csv]" >&2; exit 2 ;; esac
work=$(mktemp -d)
keep=${csv%.csv}
game="" xvfb=""
finish() {
  if [ -n "$csv" ]; then
    [ -f "$work/samples.csv" ] && cp "$work/samples.csv" "$csv"
    [ -f "$work/log" ] && cp "$work/log" "$keep-game.log"
    [ -f "$work/gc.csv" ] && cp "$work/gc.csv" "$keep-gc.csv"
    [ -f "$work/gc-types.csv" ] && cp "$work/gc-types.csv" "$keep-gc-types.csv"
    [ -f "$work/finger.log" ] && cp "$work/finger.log" "$keep-finger.log"
  fi
  [ -n "$game" ] && kill "$game" 2>/dev/null
  [ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null
  rm -rf "$work" "$0"
}
trap finish EXIT
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

if [ -n "${SOAK_PUBLISHED:-}" ]; then
  # The published native program, as a player builds it; it cannot load the probe.
  dotnet publish src/Tavolin.Desktop -c Release -r "$(dotnet --info | awk '/RID:/ { print $2; exit }')" -v q -nologo -o "$work/game" >/dev/null
else
  # The player's build, with start-up hooks allowed so the probe can be loaded (only the soak's build).
  # The allocation samples by type need the runtime's events, which the player's build leaves out.
  events=""
  [ -n "${TAVOLIN_SOAK_ALLOC_TYPES:-}" ] && events=-p:EventSourceSupport=true
  dotnet build src/Tavolin.Desktop -c Release -v q -nologo -o "$work/game" -p:StartupHookSupport=true $events >/dev/null
  dotnet build bench/Tavolin.RaylibBench/soak/probe -c Release -v q -nologo -o "$work/probe" >/dev/null
fi
if [ "$mode" = played ]; then
  dotnet build bench/Tavolin.Trials -c Release -v q -nologo -o "$work/trials" >/dev/null
  dotnet "$work/trials/Tavolin.Trials.dll" returning-player "$work/data" --games 20 --seed 1 >"$work/returning.log" 2>&1
fi
display=:$((200 + RANDOM % 500))
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
sleep 2
DISPLAY=$display TAVOLIN_SOAK_GC_LOG="$work/gc.csv" DOTNET_STARTUP_HOOKS="$work/probe/Tavolin.SoakProbe.dll" \
  "$work/game/Tavolin.Desktop" --data-dir "$work/data" --seed 1 >"$work/log" 2>&1 &
game=$!
sleep 5

sample() {
  local s=/proc/$game/status heap
  heap=$(awk '/\[heap\]/{f=1} f&&/^Rss:/{print $2; exit}' /proc/$game/smaps)
  echo "$1,$(awk '/^VmRSS/{r=$2} /^RssAnon/{a=$2} /^RssFile/{f=$2} /^RssShmem/{m=$2} END{print r","a}' $s),${heap:-0},$(awk '/^RssFile/{f=$2} /^RssShmem/{m=$2} END{print f","m}' $s),$(cut -d' ' -f1 /proc/loadavg)"
}

window=""
find_window() {
  [ -n "$window" ] || window=$(DISPLAY=$display xdotool search --onlyvisible --pid "$game" 2>/dev/null | head -1 || true)
}

tap() {
  DISPLAY=$display xdotool mousemove --window "$window" $(($1 + RANDOM % 21 - 10)) $(($2 + RANDOM % 21 - 10)) mousedown 1 sleep 0.1 mouseup 1 2>/dev/null || true
}

# A page where nothing moves for a quarter of a minute (a dialog or page the random taps do not close:
# More Games, About, a card, the pause pop-up) is left by the back key and its closing buttons (Close, OK,
# Resume, Back), and noted in the finger's log.
still="" still_at=$SECONDS
unstick() {
  [ $((SECONDS - still_at)) -ge 15 ] || return 0
  still_at=$SECONDS
  local now
  now=$(DISPLAY=$display import -window "$window" -resize 54x96 rgb:- 2>/dev/null | md5sum | cut -d' ' -f1)
  if [ "$now" = "$still" ]; then
    echo "$(date -u +%H:%M:%S) still for 15 s: back key, then the closing buttons" >>"$work/finger.log"
    DISPLAY=$display xdotool key --window "$window" Escape 2>/dev/null || true
    local closers=("270 853" "270 684" "270 880" "270 456" "75 60" "40 30")
    read -r x y <<<"${closers[$((RANDOM % ${#closers[@]}))]}"
    tap "$x" "$y"
  fi
  still=$now
}

# The finger: a press held long enough for a frame to see it, and drags over the board's rows and columns.
finger() {
  find_window
  [ -n "$window" ] || return 0
  unstick
  local r=$((RANDOM % 20)) x y
  if [ $r -eq 0 ]; then
    # The back key, out of whatever page the taps opened.
    DISPLAY=$display xdotool key --window "$window" Escape 2>/dev/null || true
  elif [ $r -lt 7 ]; then
    # The lanes, the dialogs' buttons, the game-over screen's buttons, the tutorial's next arrow, Back,
    # the daily challenge card's OK, More Games' Close.
    local targets=("270 395" "270 470" "270 800" "110 880" "270 880" "430 880" "270 620" "270 540" "465 260" "395 805" "140 805" "75 60" "40 30" "270 684" "270 853")
    read -r x y <<<"${targets[$((RANDOM % ${#targets[@]}))]}"
    tap "$x" "$y"
  else
    # A swipe along a row or down a column of the board.
    local a=$((150 + RANDOM % 240)) from=120 to=420
    [ $((RANDOM % 2)) -eq 0 ] && { from=420; to=120; }
    if [ $((RANDOM % 2)) -eq 0 ]; then
      DISPLAY=$display xdotool mousemove --window "$window" $from $((a + 200)) mousedown 1 sleep 0.03 mousemove --window "$window" $(((from + to) / 2)) $((a + 200)) sleep 0.03 mousemove --window "$window" $to $((a + 200)) sleep 0.03 mouseup 1 2>/dev/null || true
    else
      DISPLAY=$display xdotool mousemove --window "$window" $((a + 20)) $((from + 200)) mousedown 1 sleep 0.03 mousemove --window "$window" $((a + 20)) $(((from + to) / 2 + 200)) sleep 0.03 mousemove --window "$window" $((a + 20)) $((to + 200)) sleep 0.03 mouseup 1 2>/dev/null || true
    fi
  fi
}

out=$work/samples.csv
echo "minute,rss_kb,anon_kb,heap_kb,file_kb,shmem_kb,load" >"$out"
start=$(date +%s)
for ((m = 0; m <= minutes; m++)); do
  kill -0 "$game" 2>/dev/null || { echo "soak: the game ended at minute $m" >&2; cat "$work/log" >&2; exit 1; }
  sample "$m" | tee -a "$out"
  if [ -n "$csv" ] && [ $((m % 5)) -eq 0 ]; then
    mkdir -p "$keep-shots"
    find_window
    DISPLAY=$display import -window "${window:-root}" "$keep-shots/minute-$(printf %03d "$m").png" 2>/dev/null || true
  fi
  [ "$m" -eq "$minutes" ] && break
  until [ $(($(date +%s) - start)) -ge $(((m + 1) * 60)) ]; do
    if [ "$mode" = played ]; then finger; sleep 0.$((3 + RANDOM % 7)); else sleep 5; fi
  done
done
awk -F, -v n="$minutes" 'NR > 1 { r[$1] = $2; if (min == "" || $2 < min) min = $2; if ($2 > max) max = $2 }
  END {
    a = ""; b = ""
    for (i = 0; i <= 10 && i <= n; i++) if (a == "" || r[i] < a) a = r[i]
    for (i = n - 10; i <= n; i++) if (i >= 0 && (b == "" || r[i] < b)) b = r[i]
    printf "RSS start %d kB, end %d kB, lowest %d kB, highest %d kB; lowest of the first ten minutes %d kB, of the last ten %d kB: growth %+d kB\n", r[0], r[n], min, max, a, b, b - a
    printf "lowest of each ten minutes (kB):"
    for (t = 0; t < n; t += 10) {
      l = ""
      for (i = t; i < t + 10 && i <= n; i++) if (l == "" || r[i] < l) l = r[i]
      printf " %d-%d: %d", t, (t + 10 < n ? t + 10 : n), l
    }
    printf "\n"
    # The first minutes of play load the screens, compile the game code and fill the renderer caches
    # once; what follows them is what an hour adds.
    if (n >= 30) {
      w = ""
      for (i = 10; i < 20; i++) if (w == "" || r[i] < w) w = r[i]
      printf "after the first ten minutes: lowest of minutes 10-20 %d kB, of the last ten %d kB: growth %+d kB (%+.1f%%)\n", w, b, b - w, 100 * (b - w) / w
      # What keeps growing once play has built everything is a leak: from minute 10 to the end (the
      # lowest of three samples at each, past the swing of the malloc heap between samples), more than the
      # limit fails the run.
      t = ""; e = ""
      for (i = 10; i <= 12; i++) if (t == "" || r[i] < t) t = r[i]
      for (i = n - 2; i <= n; i++) if (e == "" || r[i] < e) e = r[i]
      printf "from minute 10 to the end: lowest of minutes 10-12 %d kB, of the last three %d kB: growth %+d kB (%+.1f%%, at most %s%%)\n", t, e, e - t, 100 * (e - t) / t, limit
      if (100 * (e - t) > limit * t) {
        printf "soak: memory kept growing after the first ten minutes: %+.1f%% from minute 10 to minute %d, more than %s%%\n", 100 * (e - t) / t, n, limit
        failed = 1
      }
    }
    exit failed
  }' limit="${SOAK_MAX_GROWTH:-5}" "$out"

#!/usr/bin/env bash
# The game's speed in the real window: a Release build in a 1280x720 window under a virtual screen, clicked from
# the title to the map and into a level (level 5, the busiest, by default), where the autopilot fights for a while
# (60 s by default); then the game is asked to quit. Prints the time from the level button's click to gameplay,
# and the frame statistics the game logs when it quits: frames per second, the median and 99th-percentile frame
# times and the bytes allocated per frame, over the stretch since the arena loaded.
#
#   tools/window-perf.sh [level 1-5] [seconds] [output folder]
#
# Not part of the test suite. Needs xvfb-run (when there is no DISPLAY), xdotool and the .NET SDK.
set -uo pipefail
cd "$(dirname "$0")/.."

level="${1:-5}"
seconds="${2:-60}"
out="${3:-$(mktemp -d /tmp/orvex-window-perf.XXXXXX)}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"

if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$level" "$seconds" "$out"
fi

app="$out/app"
dotnet build src/Orvex.App -c Release -o "$app" -v quiet -nologo >"$out/build.txt" 2>&1 \
  || { echo "window-perf: the build failed, see $out/build.txt"; exit 2; }

data="$out/data"
log="$data/orvex.log"
mkdir -p "$data"
dotnet "$app/Orvex.dll" --size 1280x720 --data-dir "$data" --autopilot >"$out/stdout.txt" 2>"$out/stderr.txt" &
pid=$!
window="$(timeout 60 xdotool search --sync --name Orvex | head -1)"
[ -n "$window" ] || { echo "window-perf: the window never opened"; kill "$pid"; exit 1; }

wait_for() { # a log line containing $2 after the first one containing $1, within 60 s
  for _ in $(seq 600); do
    if awk -v a="$1" -v b="$2" 'index($0, a) { seen = 1 } seen && index($0, b) { found = 1 } END { exit !found }' "$log" 2>/dev/null; then
      return 0
    fi
    sleep 0.1
  done
  echo "window-perf: the log never said '$2' after '$1'"; kill "$pid"; exit 1
}

click() {
  xdotool mousemove --window "$window" "$1" "$2"
  sleep 0.2
  xdotool mousedown 1
  sleep 0.15
  xdotool mouseup 1
}

wait_for "Game state: TitleScreen" "Loading curtain open."
click 640 360
wait_for "Game state: MainMenu" "Loading curtain open."
sleep 0.5
pressed=$(date +%s.%N)
click $(( 260 + 190 * (level - 1) )) 360
released=$(date +%s.%N)
wait_for "Game state: MainMenu" "Game state: Gameplay"
sleep "$seconds"
kill -TERM "$pid"
wait "$pid"

# The log's clock is the local wall clock to the millisecond; the button acts on its release.
gameplay_at="$(grep -m1 -A1000000 'Game state: MainMenu' "$log" | grep -m1 'Game state: Gameplay' | cut -c1-23)"
gameplay=$(date -d "$gameplay_at" +%s.%N)
echo "window-perf: level $level, $seconds s of autopilot play at 1280x720"
awk -v g="$gameplay" -v r="$released" -v p="$pressed" 'BEGIN { printf "window-perf: level button to gameplay: %.0f ms after the click'"'"'s release (%.0f ms after its press)\n", (g - r) * 1000, (g - p) * 1000 }'
grep -h 'Frame rate:\|Settled' "$log" | cut -c25- | sed 's/^/window-perf: /'
grep -h 'Game state: \(GameOver\)' "$log" >/dev/null && echo "window-perf: note: the stage ended during the run (the settled stretch may include the end window)"
echo "window-perf: output in $out"

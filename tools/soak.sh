#!/usr/bin/env bash
# Soak: the real game in a 1280x720 window under a virtual screen, played for a long stretch (20 minutes by
# default) with random input through every state: title, zone map, loading, arena play (walking, looking,
# shooting, grabbing, pushing, swiping, jumping, pausing, the settings), won and lost stages and their end
# window, and back to the map. Every ten seconds it samples the process's resident memory.
# It passes when the game is still running at the end, quits cleanly, logged no error and its memory is flat
# after the first minutes (the last sample within 10 % of the one at the end of minute 3).
#
#   tools/soak.sh [minutes] [output folder]
#
# Not part of the test suite: it takes as long as it plays. Needs xvfb-run (when there is no DISPLAY),
# xdotool and the .NET SDK.
set -uo pipefail
cd "$(dirname "$0")/.."

minutes="${1:-20}"
out="${2:-$(mktemp -d /tmp/orvex-soak.XXXXXX)}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"

if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$minutes" "$out"
fi

command -v xdotool >/dev/null || { echo "soak: xdotool is not installed"; exit 2; }

# A build of its own, so that building the worktree while the soak runs leaves the running game alone.
app="$out/app"
dotnet build src/Orvex.App -c Release -o "$app" -v quiet -nologo >"$out/build.txt" 2>&1 \
  || { echo "soak: the build failed, see $out/build.txt"; exit 2; }

data="$out/data"
log="$data/orvex.log"
mkdir -p "$data"
dotnet "$app/Orvex.dll" --size 1280x720 --data-dir "$data" >"$out/stdout.txt" 2>"$out/stderr.txt" &
pid=$!
window="$(timeout 60 xdotool search --sync --name Orvex | head -1)"
[ -n "$window" ] || { echo "soak: the window never opened"; kill "$pid"; exit 1; }

RANDOM=$(( ${SOAK_SEED:-$$} % 32768 ))
start=$(date +%s)
end=$(( start + minutes * 60 ))
next_sample=$start
echo "seconds,rss_kb,state" >"$out/memory.csv"

now() { date +%s; }
alive() { kill -0 "$pid" 2>/dev/null; }
state() { grep -o 'Game state: [A-Za-z]*' "$log" 2>/dev/null | tail -1 | cut -d' ' -f3; }
rss() { awk '/^VmRSS:/ { print $2 }' "/proc/$pid/status" 2>/dev/null; }
pause_for() { sleep "$(printf '0.%03d' $(( RANDOM % 1000 )))"; }

sample() {
  if [ "$(now)" -ge "$next_sample" ]; then
    echo "$(( $(now) - start )),$(rss),$(state)" >>"$out/memory.csv"
    next_sample=$(( next_sample + 10 ))
  fi
}

click() { # x y [button]
  xdotool mousemove --window "$window" "$1" "$2"
  sleep 0.2
  xdotool mousedown "${3:-1}"
  sleep 0.15
  xdotool mouseup "${3:-1}"
}

tap() { # a key held for a few frames: the game misses a tap pressed and released within one poll
  xdotool keydown "$1"
  sleep 0.08
  xdotool keyup "$1"
}

typed() { # toggles the console, types a line and Enter into it, and toggles it again
  tap grave
  sleep 0.4
  xdotool type --delay 40 "$1"
  sleep 0.2
  tap Return
  sleep 0.3
  tap grave
  sleep 0.3
}

console() { # a command typed into the developer console; if the console was open already, the first try closed it
  local before
  before=$(grep -c "Console: $1" "$log")
  typed "$1"
  if [ "$(grep -c "Console: $1" "$log")" -eq "$before" ]; then
    tap grave; sleep 0.4 # a lost toggle left the console open: close it and try again
    typed "$1"
  fi
  echo "$(( $(now) - start )) console: $1" >>"$out/actions.txt"
}

# One random burst of arena play: held keys, mouse looks and buttons, now and then a pause or a window.
play_burst() {
  local keys=(w a s d w w shift ctrl space q e r 1 2 3)
  local held=()
  for _ in $(seq $(( 1 + RANDOM % 3 ))); do
    local key="${keys[RANDOM % ${#keys[@]}]}"
    [ "$key" = shift ] && key=Shift_L
    [ "$key" = ctrl ] && key=Control_L
    xdotool keydown "$key"
    held+=("$key")
  done
  for _ in $(seq $(( 2 + RANDOM % 6 ))); do
    xdotool mousemove_relative -- $(( RANDOM % 201 - 100 )) $(( RANDOM % 61 - 30 ))
    case $(( RANDOM % 6 )) in
      0|1) xdotool mousedown 1; pause_for; xdotool mouseup 1 ;;
      2) xdotool mousedown 3; pause_for; xdotool mouseup 3 ;;
      *) pause_for ;;
    esac
  done
  for key in "${held[@]}"; do xdotool keyup "$key"; done
  case $(( RANDOM % 40 )) in
    0) # the pause window and whatever a random click on it does (resume, settings, back to the map)
      tap Escape; sleep 0.8
      click $(( 400 + RANDOM % 480 )) $(( 200 + RANDOM % 320 )); sleep 0.8
      click $(( 400 + RANDOM % 480 )) $(( 200 + RANDOM % 320 )); sleep 0.5
      tap Escape; sleep 0.3; tap Escape ;;
    1) console ExplodeAll ;;
    2) console FractureAll ;;
    3) console SwipeLeft ;;
    4) console ToggleGizmos ;;
  esac
}

arena_until=0
last_state=""
declare -A seen=()
while [ "$(now)" -lt "$end" ] && alive; do
  sample
  current="$(state)"
  if [ "$current" != "$last_state" ]; then
    echo "$(( $(now) - start )) state: $current" >>"$out/actions.txt"
    seen[$current]=$(( ${seen[$current]:-0} + 1 ))
    last_state="$current"
    [ "$current" = Gameplay ] && arena_until=$(( $(now) + 20 + RANDOM % 70 ))
  fi
  case "$current" in
    TitleScreen)
      sleep 1; click $(( 200 + RANDOM % 880 )) $(( 150 + RANDOM % 420 )) ;;
    MainMenu)
      sleep 1
      if [ $(( RANDOM % 8 )) -eq 0 ]; then
        # the "QUIT?" question, asked and closed again
        tap Escape; sleep 0.8; tap Escape
      else
        click $(( 260 + 190 * (RANDOM % 5) )) 360
      fi ;;
    Gameplay)
      play_burst
      if [ "$(now)" -ge "$arena_until" ]; then
        if [ $(( RANDOM % 2 )) -eq 0 ]; then console ForceSuccess; else console ForceFailure; fi
        arena_until=$(( $(now) + 30 ))
      fi ;;
    GameOver)
      sleep 1.5; click 640 450 ;;
    *)
      sleep 0.5 ;;
  esac
done

played=$(( $(now) - start ))
status=0
if alive; then
  sample
  kill -TERM "$pid"
  wait "$pid"
  code=$?
  [ "$code" -eq 0 ] || { echo "soak: the game exited with code $code when asked to quit"; status=1; }
else
  wait "$pid"
  echo "soak: the game died after $played s (exit code $?)"
  status=1
fi

errors="$(grep -E '\[(Error)\]|Exception|Unhandled' "$log" "$out/stderr.txt" | grep -v 'AUDIO: Failed to initialize playback device')"
if [ -n "$errors" ]; then
  echo "soak: the log holds errors:"; echo "$errors" | head -20; status=1
fi

# Memory: the sample at the end of minute 3 against the last one and the highest after it.
after3=$(awk -F, 'NR > 1 && $1 >= 180 { print $2; exit }' "$out/memory.csv")
last=$(awk -F, 'NR > 1 && $2 != "" { v = $2 } END { print v }' "$out/memory.csv")
peak=$(awk -F, 'NR > 1 && $1 >= 180 && $2 > p { p = $2 } END { print p + 0 }' "$out/memory.csv")
first=$(awk -F, 'NR > 1 && $2 != "" { print $2; exit }' "$out/memory.csv")
echo "soak: played $played s; states entered: $(for s in "${!seen[@]}"; do printf '%s %s, ' "$s" "${seen[$s]}"; done)"
echo "soak: arenas loaded: $(grep -o 'Scene loaded: Arena0[0-9]' "$log" | sort | uniq -c | awk '{ printf "%s %s, ", $4, $1 }')"
echo "soak: resident memory (MB): first $(( first / 1024 )), minute 3 $(( ${after3:-0} / 1024 )), peak after $(( peak / 1024 )), last $(( last / 1024 ))"
grep -h 'Frame rate:\|Settled since' "$log" | sed 's/^/soak: /'
if [ -n "$after3" ] && [ "$last" -gt $(( after3 * 110 / 100 )) ]; then
  echo "soak: memory grew by more than 10 % after minute 3"; status=1
fi
echo "soak: output in $out"
[ "$status" -eq 0 ] && echo "soak: passed" || echo "soak: FAILED"
exit "$status"

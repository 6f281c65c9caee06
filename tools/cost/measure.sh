#!/usr/bin/env bash
# The game window's whole-process cost under a virtual X server with software GL (Mesa's
# llvmpipe), next to a minimal raylib program (Reference/) measured in the same run.
#
#   tools/cost/measure.sh idle [ROUNDS]
#       CPU seconds per second of the reference program, of the game with a dealt board waiting
#       for the player, and of the game paused; each round runs the reference, then the game.
#   tools/cost/measure.sh session MINUTES [SECONDS_PER_PAIR] [--visit]
#       plays the game (Player/ clicks a pair every SECONDS_PER_PAIR, default 1.5, and closes the
#       win and time-up popups; with --visit it also opens the side bar's popups every 30 pairs)
#       and prints the peak memory after 1 minute and then every minute up to MINUTES.
#
# Needs Xvfb and xdotool. COST_DISPLAY picks the virtual display (default :57); GAME_DIR runs a
# game built elsewhere (a folder holding DinoPairs); NO_BUILD=1 skips building.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
display="${COST_DISPLAY:-:57}"
game_dir="${GAME_DIR:-$root/src/Game/bin/Release/net10.0}"
reference="$here/Reference/bin/Release/net10.0/Reference"
player="${PLAYER:-$here/Player/bin/Release/net10.0/Player}"
ticks_per_second="$(getconf CLK_TCK)"
work="$(mktemp -d)"
xvfb_pid=""
running=""

cleanup() {
  [ -n "$running" ] && kill "$running" 2>/dev/null && wait "$running" 2>/dev/null || true
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT

if [ "${NO_BUILD:-0}" != 1 ]; then
  for project in "$root/src/Game" "$here/Reference" "$here/Player"; do
    dotnet build -c Release "$project" -v quiet -nologo >/dev/null
  done
fi

if ! DISPLAY="$display" xdpyinfo >/dev/null 2>&1; then
  Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
  xvfb_pid=$!
  for _ in $(seq 50); do DISPLAY="$display" xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done
fi
export DISPLAY="$display" LIBGL_ALWAYS_SOFTWARE=1

# User + system time of a process and all its threads so far, in clock ticks.
cpu_ticks() { sed 's/^.*) //' "/proc/$1/stat" | awk '{ print $12 + $13 }'; }

# CPU seconds per second that process $1 takes over the next $2 seconds.
cpu_rate() {
  local before after
  before="$(cpu_ticks "$1")"
  sleep "$2"
  after="$(cpu_ticks "$1")"
  awk -v a="$before" -v b="$after" -v t="$ticks_per_second" -v s="$2" 'BEGIN { printf "%.3f", (b - a) / t / s }'
}

peak_mb() { awk '/VmHWM/ { printf "%.0f", $2 / 1024 }' "/proc/$1/status"; }

wait_for_log() {
  for _ in $(seq 600); do
    grep -q -- "$2" "$1" 2>/dev/null && return 0
    sleep 0.1
  done
  echo "the game never logged \"$2\"" >&2
  return 1
}

start_game() {
  local data="$work/data-$1"
  "$game_dir/DinoPairs" --data-dir "$data" >"$work/game-$1.out" 2>&1 &
  running=$!
  wait_for_log "$data/dinopairs.log" "Create new game"
}

stop_running() {
  kill "$running" 2>/dev/null || true
  wait "$running" 2>/dev/null || true
  running=""
}

median() { sort -g | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

measure_idle() {
  local rounds="${1:-3}" seconds=10
  : >"$work/ref" && : >"$work/wait" && : >"$work/pause"
  printf '%-6s %10s %10s %10s %9s %9s\n' round reference waiting paused 'wait/ref' 'pause/ref'
  for round in $(seq "$rounds"); do
    "$reference" >/dev/null 2>&1 &
    running=$!
    sleep 3
    local ref; ref="$(cpu_rate "$running" "$seconds")"
    stop_running

    start_game "$round"
    # The side bar slides in and the tiles drop in over the first seconds of a level.
    sleep 5
    local waiting; waiting="$(cpu_rate "$running" "$seconds")"
    xdotool mousemove 1270 700 key p
    sleep 2
    local paused; paused="$(cpu_rate "$running" "$seconds")"
    stop_running

    echo "$ref" >>"$work/ref"; echo "$waiting" >>"$work/wait"; echo "$paused" >>"$work/pause"
    printf '%-6s %10s %10s %10s %9.3f %9.3f\n' "$round" "$ref" "$waiting" "$paused" \
      "$(awk -v a="$waiting" -v b="$ref" 'BEGIN { print a / b }')" "$(awk -v a="$paused" -v b="$ref" 'BEGIN { print a / b }')"
  done
  local r w p
  r="$(median <"$work/ref")"; w="$(median <"$work/wait")"; p="$(median <"$work/pause")"
  printf '%-6s %10s %10s %10s %9.3f %9.3f\n' median "$r" "$w" "$p" \
    "$(awk -v a="$w" -v b="$r" 'BEGIN { print a / b }')" "$(awk -v a="$p" -v b="$r" 'BEGIN { print a / b }')"
  echo "(CPU seconds per second; the ratios of the medians)"
}

measure_session() {
  local minutes="${1:?minutes}" pace="${2:-1.5}" visit="${3:-}"
  start_game session
  local log="$work/data-session/dinopairs.log"
  "$player" "$log" "$((minutes * 60))" "$pace" $visit >"$work/player.out" &
  local player_pid=$!
  sleep 60
  echo "after 1 minute: peak $(peak_mb "$running") MB"
  for minute in $(seq 2 "$minutes"); do
    sleep 60
    echo "after $minute minutes: peak $(peak_mb "$running") MB, $(grep -c ': pair' "$work/player.out") pairs, $(grep -c 'Create new game' "$log") boards dealt"
  done
  wait "$player_pid" || true
  stop_running
}

case "${1:-}" in
  idle) measure_idle "${2:-3}" ;;
  session) measure_session "${2:?minutes}" "${3:-1.5}" "${4:-}" ;;
  *) sed -n '2,15p' "$0" | sed 's/^# \{0,1\}//'; exit 2 ;;
esac

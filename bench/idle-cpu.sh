#!/usr/bin/env bash
# CPU used by an idle window over 10 s, next to a blank window measured in the same run.
#
#   bench/idle-cpu.sh [SECONDS] [-- extra game options]
#   IDLE_WINDOW=2560x1440 bench/idle-cpu.sh 10 -- --ui-scale 200     # a large window at the largest scale
#
# Builds the desktop game (Release), then runs, one after the other on a private Xvfb screen of 1280x720 (or
# IDLE_WINDOW, both windows then opened at that size):
# a blank window (--blank-window: cleared and presented every frame) and the gameplay screen of a new game left
# alone. Each gets 3 s to settle, then the CPU time it used (user + system, fields 14 and 15 of /proc/PID/stat,
# in clock ticks) is read before and after the measured stretch. Prints one line per window, in % of one core.
set -euo pipefail
cd "$(dirname "$0")/.."

seconds=${1:-10}
[ $# -gt 0 ] && shift
[ "${1:-}" = "--" ] && shift
warm_up=3
window=${IDLE_WINDOW:-1280x720}

dotnet build -c Release src/LifeLedger.Desktop -v quiet -nologo >/dev/null
game=src/LifeLedger.Desktop/bin/Release/net10.0/LifeLedger.Desktop.dll
scratch=$(mktemp -d)
trap 'kill ${xvfb_pid:-} 2>/dev/null || true; rm -rf "$scratch"' EXIT

display=""
for n in $(seq 70 89); do
  if [ ! -e "/tmp/.X$n-lock" ]; then display=":$n"; break; fi
done
[ -n "$display" ] || { echo "no free display number" >&2; exit 1; }
Xvfb "$display" -screen 0 "${window}x24" -nolisten tcp >/dev/null 2>&1 &
xvfb_pid=$!
sleep 1

export DISPLAY=$display LIBGL_ALWAYS_SOFTWARE=true SDL_VIDEODRIVER=x11 ALSOFT_DRIVERS=null
hz=$(getconf CLK_TCK)

ticks() { awk '{ print $14 + $15 }' "/proc/$1/stat"; }

measure() {
  local name=$1; shift
  dotnet "$game" --window "$window" --data-dir "$scratch/data" --config-dir "$scratch/config" "$@" >/dev/null 2>&1 &
  local pid=$!
  sleep "$warm_up"
  local before after
  before=$(ticks "$pid")
  sleep "$seconds"
  after=$(ticks "$pid")
  kill "$pid"
  wait "$pid" 2>/dev/null || true
  awk -v n="$name" -v t=$((after - before)) -v hz="$hz" -v s="$seconds" \
    'BEGIN { printf "%-14s %6.2f s CPU over %d s = %5.1f%% of a core\n", n, t / hz, s, 100 * t / hz / s }'
}

measure "blank window" --blank-window
measure "idle gameplay" --new-game --seed 1 "$@"

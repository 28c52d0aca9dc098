#!/usr/bin/env bash
# The idle frame at each interface scale: CPU and allocation per frame (--measure-frames) of a few screens.
#
#   bench/scale-frames.sh [RUNS] [WINDOW...]      # default: 3 runs, windows 1280x720 and 2560x1440
#
# Builds the desktop game (Release) and, for each window size (on a private Xvfb screen of that size), each of
# the screens below and each scale of 75%, 100% and 200%, plays the screen's script lines and prints the
# --measure-frames 600 line of each run. The restaurant's card continues the saved game of docs/capture/business.cs.
# At 1280x720 the 200% step is capped to what the window holds (the layout of 100%); a window twice that size
# takes every step as it is.
set -euo pipefail
cd "$(dirname "$0")/.."

runs=${1:-3}
[ $# -gt 0 ] && shift
windows=("$@")
[ ${#windows[@]} -gt 0 ] || windows=(1280x720 2560x1440)
scales=(75 100 200)

dotnet build -c Release src/LifeLedger.Desktop -v quiet -nologo >/dev/null
game=$PWD/src/LifeLedger.Desktop/bin/Release/net10.0/LifeLedger.Desktop.dll
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
export LIBGL_ALWAYS_SOFTWARE=true SDL_VIDEODRIVER=x11 ALSOFT_DRIVERS=null

dotnet run docs/capture/business.cs -- "$scratch/restaurant" 1 >/dev/null
printf '%s\n' lang_EN warn_close_btn >"$scratch/title.txt"
printf '%s\n' lang_EN warn_close_btn new_game_btn >"$scratch/gameplay.txt"
printf '%s\n' lang_EN warn_close_btn new_game_btn next_turn next_turn next_turn "wait 3" icn_trade >"$scratch/crypto-chart.txt"
printf '%s\n' lang_EN warn_close_btn cont_game_btn icn_business bus_choose_btn >"$scratch/restaurant-card.txt"

for window in "${windows[@]}"; do
  for screen in title gameplay crypto-chart restaurant-card; do
    for scale in "${scales[@]}"; do
      for run in $(seq 1 "$runs"); do
        dir=$scratch/run
        rm -rf "$dir" && mkdir -p "$dir/config"
        if [ "$screen" = restaurant-card ]; then cp -r "$scratch/restaurant" "$dir/data"; else mkdir -p "$dir/data"; fi
        line=$(timeout 300 xvfb-run -a -s "-screen 0 ${window}x24" dotnet "$game" --window "$window" \
          --data-dir "$dir/data" --config-dir "$dir/config" --seed 1 --ui-scale "$scale" \
          --script "$scratch/$screen.txt" --measure-frames 600 2>"$dir/stderr" | grep '^frames=' \
          || echo "no figure: $(tail -n 3 "$dir/stderr" | tr '\n' ' ')")
        printf '%-10s %-16s %4s%%  run %d  %s\n' "$window" "$screen" "$scale" "$run" "$line"
      done
    done
  done
done

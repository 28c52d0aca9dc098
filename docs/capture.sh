#!/usr/bin/env bash
# Re-captures every picture the README shows, from the game itself.
#
#   docs/capture.sh
#
# Builds the desktop game (Release). Then, for each picture docs/NAME.png that README.md names, plays the script
# docs/capture/NAME.txt (script lines as --script takes them; its line `screenshot NAME.png` takes the picture) in
# a game of its own: a private Xvfb screen of 1280x720x24 with software OpenGL, fresh data and config folders
# under mktemp (so it is a first run: the script picks English and closes the welcome note) and the fixed seed
# below, so the same code gives the same pictures. A picture whose game cannot start new (a business needs more
# than a new game's money) has a program docs/capture/NAME.cs beside its script: run first (`dotnet run`, on the
# game library, with the run's data folder and the seed), it plays that game through the game's own controls and
# writes it there with the game's own saver, so the title screen offers it and the script continues it
# (`cont_game_btn`); a program that fails stops everything too. A script whose first line is `# args: OPTIONS`
# runs with those command-line options added (e.g. `# args: --start-age 64` for a life near its end). The pointer
# stays where Xvfb puts it, in the middle of the screen (on the crypto chart it names the week under it). The
# run's --screenshot only ends it once its script is done.
#
# The pictures are taken into the scratch folder first and copied over docs/*.png only when every one of them was
# taken; a picture without a script, a run that fails or a picture not taken stops everything with exit code 1.
set -euo pipefail
cd "$(dirname "$0")/.."

seed=1

pictures=$(grep -o 'docs/[A-Za-z0-9_-]*\.png' README.md | sort -u | sed 's|^docs/||; s|\.png$||')
[ -n "$pictures" ] || { echo "capture: README.md names no docs/*.png picture" >&2; exit 1; }
for name in $pictures; do
  [ -f "docs/capture/$name.txt" ] || { echo "capture: no script docs/capture/$name.txt for docs/$name.png" >&2; exit 1; }
done

dotnet build -c Release src/LifeLedger.Desktop -v quiet -nologo >/dev/null
root=$PWD
game=$root/src/LifeLedger.Desktop/bin/Release/net10.0/LifeLedger.Desktop.dll
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
export LIBGL_ALWAYS_SOFTWARE=true SDL_VIDEODRIVER=x11 ALSOFT_DRIVERS=null

for name in $pictures; do
  run=$scratch/$name
  mkdir -p "$run/data" "$run/config" "$run/shots"
  if [ -f "docs/capture/$name.cs" ] && ! dotnet run "docs/capture/$name.cs" -- "$run/data" "$seed" >"$run/log" 2>&1; then
    echo "capture: docs/capture/$name.cs wrote no saved game:" >&2
    cat "$run/log" >&2
    exit 1
  fi
  extra=()
  first=$(head -n 1 "docs/capture/$name.txt")
  if [[ $first == "# args: "* ]]; then read -r -a extra <<<"${first#\# args: }"; fi
  # Screenshot lines name their file relative to the working directory: the run's own shots folder.
  if ! (cd "$run/shots" && timeout 300 xvfb-run -a -s "-screen 0 1280x720x24" \
        dotnet "$game" \
        --data-dir "$run/data" --config-dir "$run/config" --seed "$seed" \
        --script "$root/docs/capture/$name.txt" --screenshot "$run/end.png" "${extra[@]}") >>"$run/log" 2>&1; then
    echo "capture: the run of docs/capture/$name.txt failed:" >&2
    cat "$run/log" >&2
    exit 1
  fi
  if [ ! -s "$run/shots/$name.png" ]; then
    echo "capture: docs/capture/$name.txt took no picture $name.png:" >&2
    cat "$run/log" >&2
    exit 1
  fi
  echo "captured $name.png"
done

for name in $pictures; do cp "$scratch/$name/shots/$name.png" "docs/$name.png"; done
echo "capture: ${pictures//$'\n'/, } written to docs/"

#!/usr/bin/env bash
# The game's window beside a bare Raylib-cs window (bench/Huruf.BareWindow: the same size and flags,
# every frame drawn), both under one Xvfb display: the game as the README publishes it (compiled ahead
# of time), the bare window as a plain Release build. The bare window runs two ways: cleared with one
# line of text, and drawing the play scene's background over the canvas as the game draws it.
# Prints CPU per frame (all threads, user + sys, from the OS), CPU per drawn frame of busy play,
# peak memory and the time from process start to the first drawn frame, with the game/bare ratios.
# Usage: bench/side-by-side.sh [ROUNDS] [aot]
# With "aot" the bare window is compiled ahead of time too, to set the game beside a native bare window.
set -euo pipefail
cd "$(dirname "$0")/.."
rounds="${1:-3}"
bare_build="${2:-}"
short=300 long=1200 starts=5

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
dotnet publish src/Huruf.Desktop -c Release -o "$work/huruf" -v quiet -nologo >/dev/null
game="$work/huruf/Huruf.Desktop"
if [ "$bare_build" = aot ]; then
  dotnet publish bench/Huruf.BareWindow -c Release -p:PublishAot=true --use-current-runtime -o "$work/bare" -v quiet -nologo >/dev/null
  bare="$work/bare/Huruf.BareWindow"
else
  dotnet build bench/Huruf.BareWindow -c Release -v quiet -nologo >/dev/null
  bare="$PWD/bench/Huruf.BareWindow/bin/Release/net10.0/Huruf.BareWindow"
fi

Xvfb -displayfd 3 -screen 0 800x1400x24 -nolisten tcp 3>"$work/display" 2>/dev/null &
xvfb=$!
trap 'kill "$xvfb" 2>/dev/null; rm -rf "$work"' EXIT
for _ in $(seq 50); do [ -s "$work/display" ] && break; sleep 0.1; done
export DISPLAY=":$(cat "$work/display")"

# Busy play: stage 2 from a fresh save, level after level: every answer spelled by a drag over the
# tiles, a few misses, a shuffle in each level (the words come from the level data the game loads;
# busy.py says how). Ad up: a rewarded house ad over the play scene, drawn every frame.
step=0.0166667
python3 bench/side-by-side/busy.py "$work" "$game" "$work/huruf/content" "$long" "$step"
python3 bench/side-by-side/scripts.py "$work"
# The play scene's background, as the busy run shows it, for the bare window to draw.
background="$work/huruf/content/sprites/$(python3 -c 'import json, sys; print(next(o["name"] for o in json.load(open(sys.argv[1]))["objects"] if o["name"].startswith("Background")).replace("Background", "bg") + ".png")' "$work/busy-expected.json")"

# run NAME ARGS...: one run with a fresh save, its --stats kept in $work/NAME.
run() {
  local name=$1; shift
  rm -rf "$work/save"
  "$@" >"$work/$name" 2>&1 || { echo "run $name failed:" >&2; cat "$work/$name" >&2; exit 1; }
}

for r in $(seq "$rounds"); do
  for n in $short $long; do
    run "bare-$n-$r" "$bare" "$n"
    run "barebg-$n-$r" "$bare" "$n" "$background"
    run "idle-$n-$r" "$game" --save-dir "$work/save" --scene "gamee 2" --frames "$n" --stats
    rm -f "$work/busy-end.json"
    run "busy-$n-$r" "$game" --save-dir "$work/save" --scene "gamee 2" --fixed-step "$step" --script "$work/busy.script" --frames "$n" --stats
    # The long run dumps near its end: it must have played as the headless run did.
    if [ "$n" = "$long" ] && ! cmp -s "$work/busy-end.json" "$work/busy-expected.json"; then
      echo "the busy run did not play as its headless run did (busy-end.json against busy-expected.json)" >&2
      exit 1
    fi
    run "ad-$n-$r" "$game" --save-dir "$work/save" --scene "gamee 2" --script "$work/ad.script" --frames "$n" --stats
  done
  # The first frame of an ordinary start, on the menu: a few short starts of each, taken in turn, so
  # a slow moment of the display or the machine falls on both.
  for k in $(seq "$starts"); do
    run "bare-start-$r-$k" "$bare" 30
    run "start-$r-$k" "$game" --save-dir "$work/save" --frames 30 --stats
  done
done

python3 bench/side-by-side/table.py "$work" "$rounds" "$short" "$long" "$starts"

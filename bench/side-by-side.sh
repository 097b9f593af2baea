#!/usr/bin/env bash
# The game's window beside a bare Raylib-cs window (bench/Huruf.BareWindow: the same size and flags,
# cleared and one line of text drawn each frame), both under one Xvfb display: the game as the README
# publishes it (compiled ahead of time), the bare window as a plain Release build.
# Prints CPU per frame (all threads, user + sys, from the OS), peak memory and the time from process
# start to the first drawn frame, with the game/bare ratios. Usage: bench/side-by-side.sh [ROUNDS] [aot]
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

# Busy play: stage 2's first level, a drag circling over the tiles (a move every frame) and a
# shuffle, over and over. Ad up: a rewarded house ad over the play scene, drawn every frame.
python3 bench/side-by-side/scripts.py "$work"

# run NAME ARGS...: one run with a fresh save, its --stats kept in $work/NAME.
run() {
  local name=$1; shift
  rm -rf "$work/save"
  "$@" >"$work/$name" 2>&1 || { echo "run $name failed:" >&2; cat "$work/$name" >&2; exit 1; }
}

for r in $(seq "$rounds"); do
  for n in $short $long; do
    run "bare-$n-$r" "$bare" "$n"
    run "idle-$n-$r" "$game" --save-dir "$work/save" --scene "gamee 2" --frames "$n" --stats
    run "busy-$n-$r" "$game" --save-dir "$work/save" --scene "gamee 2" --script "$work/busy.script" --frames "$n" --stats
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

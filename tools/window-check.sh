#!/usr/bin/env bash
# Opens the real window on a virtual display, logs in with real clicks and keys, and closes it.
set -euo pipefail
ROOT=$(cd "$(dirname "$0")/.." && pwd)
source "$ROOT/tools/common.sh"

if [ "${1:-}" != --on-display ]; then
  need_packages xvfb xauth xdotool imagemagick x11-utils
  "$ROOT/run" --help >/dev/null
  exec xvfb-run -a -s '-screen 0 600x903x24' "$0" --on-display
fi

data=$(mktemp -d)
"$ROOT/run" --data "$data" >"$data/output" &
app=$!
trap 'kill $app 2>/dev/null || true; rm -rf "$data"' EXIT

# Repeats a command until it succeeds, for a minute at most.
await() {
  local what=$1 deadline=$((SECONDS + 60))
  shift
  until "$@"; do
    [ $SECONDS -lt $deadline ] || { echo "The window check failed: $what." >&2; exit 1; }
    sleep 0.5
  done
}

# Whether the pixel at a point of the window has the colour that an ImageMagick expression describes.
pixel_is() { [ "$(import -window "$window" -crop "1x1+$1+$2" -format "%[fx:$3]" info:)" = 1 ]; }

window=$(timeout 60 xdotool search --sync --onlyvisible --name '^Corvane$')
# A taskbar or dock names and groups a window by its class, which must be the app's, not the runtime's.
class=$(xprop -id "$window" WM_CLASS)
[ "$class" = 'WM_CLASS(STRING) = "Corvane", "Corvane"' ] || { echo "The window check failed: the window's class is not the app's: $class" >&2; exit 1; }
xdotool windowfocus "$window"
await 'the log-in button was never drawn' pixel_is 60 685 'b>0.85&&r<0.3'
sleep 1
xdotool mousemove --window "$window" 60 685 click 1
sleep 2
xdotool type ava
xdotool key Tab type "$(sed -n 's/.*password: //p' "$data/output")"
xdotool key Return
await 'home never showed' pixel_is 156 749 'b>0.85&&r<0.5'

kill -TERM $app
wait $app
echo "The window opened with the app's class, drew, logged in and closed cleanly."

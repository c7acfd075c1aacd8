#!/usr/bin/env bash
# The real window under a virtual display: the Showroom for two game seconds and a screenshot,
# which must exist, not be one flat colour, and show the scene's red cube left of its yellow cylinder.
set -euo pipefail
cd "$(dirname "$0")/.."
export MALLOC_TRIM_THRESHOLD_=268435456
. .ci/smoke-common.sh

set +e
env -u DISPLAY -u WAYLAND_DISPLAY "$bin" --data-dir "$out/nodisplay" --seconds 1 2>"$out/nodisplay.txt"
code=$?
set -e
if [ "$code" -ne 2 ] || ! grep -q "no display" "$out/nodisplay.txt"; then
  echo "desktop smoke: without a display expected exit 2 and a message, got $code"; exit 1
fi

xvfb-run -a -s "-screen 0 1280x720x24" "$bin" --data-dir "$out/data" --scene Showroom --no-vsync \
  --seconds 2 --screenshot "$out/showroom.png" > "$out/run.txt" 2>&1 || { cat "$out/run.txt"; echo "desktop smoke: the run failed"; exit 1; }
[ -s "$out/showroom.png" ] || { echo "desktop smoke: no screenshot"; exit 1; }

dotnet run --project bench/PngCheck -c Release -v quiet -- "$out/showroom.png"
echo "desktop smoke: ok"

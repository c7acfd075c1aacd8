#!/usr/bin/env bash
# What keeping a mission costs a frame: CPU per frame of a level-10 mission played by the bot in the
# window (1280x720, vsync off, one llvmpipe raster thread) with snapshots on and with --no-keep, and
# the bare loop beside them. Each is run twice, SHORT and LONG seconds; CPU per frame is the
# difference in task-clock over the difference in frames, so start-up and loading drop out. The
# three alternate for ROUNDS rounds and the figures are the medians. Then the same level headless,
# where both runs play the very same frames: the whole run's task-clock with and without keeping.
# Last lines:
#   keep_ms_per_frame=A no_keep_ms_per_frame=B bare_ms_per_frame=C alloc_bytes_per_frame=N
#   headless_frames=F keep_task_ms=K no_keep_task_ms=M
set -euo pipefail
cd "$(dirname "$0")/.."
export MALLOC_TRIM_THRESHOLD_=268435456 LP_NUM_THREADS=1
short=${SHORT:-5} long=${LONG:-13} rounds=${ROUNDS:-3}
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
dotnet build src/Ridgeline.Desktop -c Release -v quiet -nologo >/dev/null
bin=src/Ridgeline.Desktop/bin/Release/net10.0/ridgeline

# task-clock in ms and frames of one run
measure() {
  local name=$1 seconds=$2; shift 2
  rm -rf "$out/data"
  perf stat -x, -e task-clock -o "$out/$name.perf" \
    xvfb-run -a -s "-screen 0 1280x720x24" "$bin" --width 1280 --height 720 --no-vsync --bench --seconds "$seconds" \
    --data-dir "$out/data" "$@" > "$out/$name.txt" 2>/dev/null
  local ms frames
  ms=$(grep task-clock "$out/$name.perf" | cut -d, -f1)
  frames=$(grep -oP '^(bare_)?frames=\K[0-9]+' "$out/$name.txt")
  echo "$ms $frames"
}
per_frame() {
  local a b
  a=$(measure "$1-short" "$short" "${@:2}")
  b=$(measure "$1-long" "$long" "${@:2}")
  awk -v a="$a" -v b="$b" 'BEGIN { split(a, x, " "); split(b, y, " "); printf "%.3f", (y[1] - x[1]) / (y[2] - x[2]) }'
}

median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
for i in $(seq 1 "$rounds"); do
  per_frame keep --play 0:10@0 --autoplay --ads off >> "$out/keep"; echo >> "$out/keep"
  per_frame nokeep --play 0:10@0 --autoplay --ads off --no-keep >> "$out/nokeep"; echo >> "$out/nokeep"
  per_frame bare --bare-bench --boxes 0 --labels 0 >> "$out/bare"; echo >> "$out/bare"
  echo "round $i: keep $(tail -n 1 "$out/keep") no-keep $(tail -n 1 "$out/nokeep") bare $(tail -n 1 "$out/bare") ms per frame"
done
alloc=$(grep -oP '^alloc_bytes_per_frame=\K[0-9]+' "$out/keep-long.txt" || echo "?")
echo "keep_ms_per_frame=$(median < "$out/keep") no_keep_ms_per_frame=$(median < "$out/nokeep") bare_ms_per_frame=$(median < "$out/bare") alloc_bytes_per_frame=$alloc"

headless() {
  rm -rf "$out/data"
  perf stat -x, -e task-clock -o "$out/h.perf" "$bin" --data-dir "$out/data" --play 0:12@0 --autoplay --headless --ads off --bench "$@" \
    > "$out/h.txt" 2>/dev/null
  grep task-clock "$out/h.perf" | cut -d, -f1
}
k=$(headless)
n=$(headless --no-keep)
echo "headless_frames=$(grep -oP '^frames=\K[0-9]+' "$out/h.txt") keep_task_ms=$k no_keep_task_ms=$n"

#!/usr/bin/env bash
# Frame time of the engine drawing 3,000 boxes and 60 labels against a bare raylib loop drawing the
# same boxes (one DrawMeshInstanced) and labels, both 1280x720 under Xvfb with vsync off. Like with
# like: the engine runs the Showroom reduced to those boxes and labels (scene ShowroomBoxes: no yard,
# panel, gun or sky); the whole Showroom's time is printed beside it. The runs alternate for ROUNDS
# rounds, so a busy machine slows them alike; the figures are the medians of the rounds' medians.
# Wall time on a shared machine follows its load and hides pixel work in the raster threads, so the
# CPU per frame with one raster thread (bench/cpu-frame.sh) is printed beside it. Last line:
#   frame_ms_median=A bare_frame_ms_median=B ratio=A/B alloc_bytes_per_frame=N showroom_frame_ms_median=S
#   cpu_ms_per_frame=C bare_cpu_ms_per_frame=D cpu_ratio=C/D
set -euo pipefail
cd "$(dirname "$0")/.."
export MALLOC_TRIM_THRESHOLD_=268435456
seconds=${SECONDS_PER_RUN:-6}
rounds=${ROUNDS:-3}
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT

dotnet build src/Ridgeline.Desktop -c Release -v quiet -nologo >/dev/null
bin=src/Ridgeline.Desktop/bin/Release/net10.0/ridgeline
run() {
  xvfb-run -a -s "-screen 0 1280x720x24" "$bin" --width 1280 --height 720 --no-vsync --boxes 3000 --labels 60 \
    --seconds "$seconds" --data-dir "$out/data" "$@" 2>/dev/null
}
median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

for i in $(seq 1 "$rounds"); do
  run --scene ShowroomBoxes --bench > "$out/engine$i.txt"
  run --bare-bench > "$out/bare$i.txt"
  run --scene Showroom --bench > "$out/showroom$i.txt"
  echo "round $i: $(grep -E '^frame_ms_(median|p95|p99)=' "$out/engine$i.txt" | tr '\n' ' ')| $(grep -E '^bare_frame_ms_median=' "$out/bare$i.txt") | showroom $(grep -E '^frame_ms_median=' "$out/showroom$i.txt")"
done
grep -hE '^(gc_gen0|gc_gen2|peak_rss_mb)=' "$out/engine$rounds.txt" | tr '\n' ' '; echo

a=$(cat "$out"/engine*.txt | grep -oP '^frame_ms_median=\K[0-9.]+' | median)
p95=$(cat "$out"/engine*.txt | grep -oP '^frame_ms_p95=\K[0-9.]+' | median)
p99=$(cat "$out"/engine*.txt | grep -oP '^frame_ms_p99=\K[0-9.]+' | median)
b=$(cat "$out"/bare*.txt | grep -oP '^bare_frame_ms_median=\K[0-9.]+' | median)
alloc=$(cat "$out"/engine*.txt | grep -oP '^alloc_bytes_per_frame=\K[0-9]+' | sort -n | tail -1)
ratio=$(awk -v a="$a" -v b="$b" 'BEGIN { printf "%.3f", a / b }')
whole=$(cat "$out"/showroom*.txt | grep -oP '^frame_ms_median=\K[0-9.]+' | median)
c=$(BIN="$PWD/$bin" BARE=0 bash bench/cpu-frame.sh showroomboxes | tail -1 | grep -oP '^scene=\S+ cpu_ms_per_frame=\K[0-9.]+')
d=$(BIN="$PWD/$bin" BARE=0 bash bench/cpu-frame.sh bareboxes | tail -1 | grep -oP '^scene=\S+ cpu_ms_per_frame=\K[0-9.]+')
cpu_ratio=$(awk -v a="$c" -v b="$d" 'BEGIN { printf "%.3f", a / b }')
echo "frame_ms_p95=$p95 frame_ms_p99=$p99"
echo "frame_ms_median=$a bare_frame_ms_median=$b ratio=$ratio alloc_bytes_per_frame=$alloc showroom_frame_ms_median=$whole cpu_ms_per_frame=$c bare_cpu_ms_per_frame=$d cpu_ratio=$cpu_ratio"

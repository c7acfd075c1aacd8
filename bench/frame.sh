#!/usr/bin/env bash
# Frame time of the Showroom with 3,000 boxes and 60 labels against a bare raylib loop drawing the
# same boxes (one DrawMeshInstanced) and labels, both 1280x720 under Xvfb with vsync off.
# Last line: frame_ms_median=A bare_frame_ms_median=B ratio=A/B alloc_bytes_per_frame=N
set -euo pipefail
cd "$(dirname "$0")/.."
export MALLOC_TRIM_THRESHOLD_=268435456
seconds=${SECONDS_PER_RUN:-10}
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT

dotnet build src/Ridgeline.Desktop -c Release -v quiet -nologo >/dev/null
bin=src/Ridgeline.Desktop/bin/Release/net10.0/ridgeline
run() { xvfb-run -a -s "-screen 0 1280x720x24" "$bin" --width 1280 --height 720 --no-vsync --boxes 3000 --labels 60 --seconds "$seconds" --data-dir "$out/data" "$@" 2>/dev/null; }

run --scene Showroom --bench | tee "$out/engine.txt" | grep -E '^(frame|alloc|gc|peak)'
run --bare-bench | tee "$out/bare.txt" | grep -E '^bare_frame'

a=$(grep -oP '^frame_ms_median=\K[0-9.]+' "$out/engine.txt")
b=$(grep -oP '^bare_frame_ms_median=\K[0-9.]+' "$out/bare.txt")
alloc=$(grep -oP '^alloc_bytes_per_frame=\K[0-9]+' "$out/engine.txt")
ratio=$(awk -v a="$a" -v b="$b" 'BEGIN { printf "%.3f", a / b }')
echo "frame_ms_median=$a bare_frame_ms_median=$b ratio=$ratio alloc_bytes_per_frame=$alloc"

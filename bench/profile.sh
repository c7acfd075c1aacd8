#!/usr/bin/env bash
# Where a scene's frame goes: a 20 s run with one raster thread under `perf record -g`, then the
# threads' shares and the top functions by self time, native and managed (the runtime writes a perf
# map of its compiled code, so managed frames get their names).
#
#   bench/profile.sh SCENE [EXTRA GAME ARGS...]      scenes as in bench/cpu-frame.sh
# Environment: BIN (another build's executable), SECONDS_RUN (20), TOP (10), WIDTH, HEIGHT.
set -euo pipefail
cd "$(dirname "$0")/.."
scene=${1:?usage: bench/profile.sh SCENE [EXTRA GAME ARGS...]}
shift
seconds=${SECONDS_RUN:-20}
top=${TOP:-10}
width=${WIDTH:-1280}
height=${HEIGHT:-720}
# W^X off: the runtime's double-mapped code pages would hide managed frames from the perf map.
export MALLOC_TRIM_THRESHOLD_=268435456 LP_NUM_THREADS=1 DOTNET_PerfMapEnabled=1 DOTNET_EnableWriteXorExecute=0

case "$scene" in
  bare) args=(--bare-bench --boxes 0 --labels 0) ;;
  bareboxes) args=(--bare-bench --boxes 3000 --labels 60) ;;
  showroom) args=(--scene Showroom --boxes 3000 --labels 60) ;;
  showroomboxes) args=(--scene ShowroomBoxes --boxes 3000 --labels 60) ;;
  mission10) args=(--play 0:10@0 --autoplay) ;;
  idle10) args=(--play 0:10@0 --autoplay idle) ;;
  deathmatch) args=(--play 1:1@0 --autoplay) ;;
  teamsup) args=(--play 4:1@0 --autoplay) ;;
  killer) args=(--play 0:10@0 --showcase killer) ;;
  menu) args=(--page MainMenu) ;;
  store) args=(--page WeaponSelection) ;;
  companions) args=(--page CampanionSelection) ;;
  coins) args=(--page Store) ;;
  cycle) args=(--page MainMenu --cycle) ;;
  *) echo "profile: unknown scene '$scene'" >&2; exit 2 ;;
esac

out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
if [ -n "${BIN:-}" ]; then bin=$BIN; else
  dotnet build src/Ridgeline.Desktop -c Release -v quiet -nologo >/dev/null
  bin=$PWD/src/Ridgeline.Desktop/bin/Release/net10.0/ridgeline
fi
command -v perf >/dev/null || { echo "profile: perf is missing (apt-get install linux-perf)" >&2; exit 2; }

xvfb-run -a -s "-screen 0 ${width}x${height}x24" \
  perf record -g -F 499 -o "$out/perf.data" -- \
  "$bin" --width "$width" --height "$height" --no-vsync --fixed-step --seconds "$seconds" --bench --data-dir "$out/data" \
  "${args[@]}" "$@" > "$out/run.txt" 2>/dev/null || true
grep -E '^(bare_)?(frame_ms_median|alloc_bytes_per_frame|frames)=' "$out/run.txt" | tr '\n' ' '; echo

echo "== threads (share of the process's samples)"
perf report -i "$out/perf.data" --no-children --sort comm --stdio 2>/dev/null \
  | grep -E '^ +[0-9.]+%' | head -8
echo "== libraries (share of the process's samples)"
perf report -i "$out/perf.data" --no-children --sort dso --stdio -g none 2>/dev/null \
  | grep -E '^ +[0-9.]+%' | head -8 | sed -E 's/ +$//'
# Code without symbols (the shaders LLVM compiled, a stripped driver) is summed per library.
echo "== top $top functions by self time"
perf report -i "$out/perf.data" --no-children --sort dso,sym --stdio -g none 2>/dev/null \
  | grep -E '^ +[0-9.]+%' | awk '
    { pct = $1; sub(/%/, "", pct); line = $0; sub(/^ +[0-9.]+% +/, "", line)
      if (line ~ /^\[JIT\] tid [0-9]+ /) { dso = "[JIT]"; sub(/^\[JIT\] tid [0-9]+ +/, "", line) }
      else { dso = line; sub(/ .*/, "", dso); sub(/^[^ ]+ +/, "", line) }
      sym = line; sub(/^\[[.k]\] +/, "", sym)
      if (sym ~ /^0x[0-9a-f]+$/) sym = dso == "[JIT]" ? "(compiled shader code)" : "(code without symbols)"
      key = dso "  " sym; total[key] += pct }
    END { for (k in total) printf "%7.2f%%  %s\n", total[k], k }' \
  | sort -rn | head -"$top"

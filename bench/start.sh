#!/usr/bin/env bash
# Start-up of the packaged Linux game beside the development build, side by side in one run under one
# virtual display: each round runs every build once per case, so a busy machine slows all alike.
#   bench/start.sh [PACKAGE.tar.gz]      (default: built now with dist/package.sh)
# Cases: the start scene (--seconds 0.1) and a mission (--play 0:1@0 --seconds 0.1). Figures, the median
# of ROUNDS (default 7) after one uncounted warm-up run that fills each build's data folder and cache:
# wall time from exec to exit, the first frame as the game logs it (from the process's start), peak RSS.
# The first run of each on an empty data folder (nothing cached) is shown apart as "cold". The last
# row, bare-raylib, is an empty raylib program doing the same (bench/start-floor.c): the floor.
set -euo pipefail
cd "$(dirname "$0")/.."
export MALLOC_TRIM_THRESHOLD_=268435456
rounds=${ROUNDS:-7}

if [ "${1:-}" = "--inner" ]; then
  out=$2
  median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
  # One run: wall ms, first-frame ms from the log, peak RSS in MB.
  once() {
    local build=$1 case=$2 data=$3; shift 3
    local t0 t1 first
    mkdir -p "$data"
    t0=$(date +%s%N)
    /usr/bin/time -f "%M" -o "$out/rss" "$@" --seconds 0.1 --data-dir "$data" >/dev/null 2>"$out/err" \
      || { cat "$out/err" >&2; echo "start: $build $case failed" >&2; exit 1; }
    t1=$(date +%s%N)
    first=$(grep -oP 'first frame \K[0-9]+' "$data/ridgeline.log" | tail -n 1)
    echo "$(( (t1 - t0) / 1000000 )) ${first:-0} $(( $(cat "$out/rss") / 1024 ))"
  }
  declare -A cmd
  cmd[packaged]="$out/pkg/ridgeline"
  cmd[release]="src/Ridgeline.Desktop/bin/Release/net10.0/ridgeline"
  cmd[dotnet-run]="dotnet run -c Release --no-build --project src/Ridgeline.Desktop --"
  cmd[bare-raylib]="$out/floor"
  builds=(packaged release dotnet-run bare-raylib)
  declare -A args=([start]="" [mission]="--play 0:1@0")
  cases=(start mission)
  for c in "${cases[@]}"; do for b in "${builds[@]}"; do
    # shellcheck disable=SC2086
    once "$b" "$c" "$out/data-$b-$c" ${cmd[$b]} ${args[$c]} > "$out/cold-$b-$c"
  done; done
  for r in $(seq 1 "$rounds"); do
    for c in "${cases[@]}"; do for b in "${builds[@]}"; do
      # shellcheck disable=SC2086
      once "$b" "$c" "$out/data-$b-$c" ${cmd[$b]} ${args[$c]} >> "$out/runs-$b-$c"
    done; done
  done
  printf '%-8s %-11s %8s %12s %8s   %s\n' case build wall_ms first_frame peak_MB "cold: wall first"
  for c in "${cases[@]}"; do for b in "${builds[@]}"; do
    f="$out/runs-$b-$c"
    w=$(awk '{print $1}' "$f" | median); ff=$(awk '{print $2}' "$f" | median); m=$(awk '{print $3}' "$f" | median)
    printf '%-8s %-11s %8s %12s %8s   %s\n' "$c" "$b" "$w" "$ff" "$m" "$(awk '{print $1, $2}' "$out/cold-$b-$c")"
    echo "$c $b $w $ff $m" >> "$out/medians"
  done; done
  for c in "${cases[@]}"; do
    awk -v c="$c" '$1 == c { w[$2] = $3; f[$2] = $4; m[$2] = $5 }
      END { printf "%s: packaged/release wall=%.2f first_frame=%.2f memory=%.2f; packaged/dotnet-run wall=%.2f; packaged above the floor: wall +%d ms, first frame +%d ms\n", c,
            w["packaged"] / w["release"], f["packaged"] / f["release"], m["packaged"] / m["release"], w["packaged"] / w["dotnet-run"],
            w["packaged"] - w["bare-raylib"], f["packaged"] - f["bare-raylib"] }' "$out/medians"
  done
  exit 0
fi

out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
dotnet build src/Ridgeline.Desktop -c Release -v quiet -nologo >/dev/null
archive=${1:-}
if [ -z "$archive" ]; then
  dist/package.sh 0.0.0-bench linux --out "$out/dist" >/dev/null
  archive=$(ls "$out"/dist/*.tar.gz)
fi
mkdir "$out/unpacked"
tar -xzf "$archive" -C "$out/unpacked"
ln -s "$(ls -d "$out"/unpacked/*/)" "$out/pkg"
# The empty raylib program, linked against the packaged library under the name it asks for.
mkdir "$out/floorlib"
ln -s "$out/pkg/libraylib.so" "$out/floorlib/$(objdump -p "$out/pkg/libraylib.so" | awk '/SONAME/ {print $2}')"
gcc -O2 bench/start-floor.c -o "$out/floor" "$out/pkg/libraylib.so" -Wl,-rpath,"$out/floorlib"
echo "packaged: $(basename "$archive"), $(stat -c %s "$archive") bytes; $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg)"
xvfb-run -a -s "-screen 0 1280x720x24" "$0" --inner "$out"

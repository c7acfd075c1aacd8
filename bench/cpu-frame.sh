#!/usr/bin/env bash
# CPU per frame of a named scene with one raster thread, beside the bare raylib loop's empty frame.
# The software renderer's wall time hides pixel work in its raster threads and follows the machine's
# load; the process's CPU with one raster thread does not. Each figure is the difference in task-clock
# between a short and a long run divided by the difference in frames, so start-up and loading cancel.
# Each round runs the scene and the bare loop back to back; the figures are medians of the rounds.
# The wall times and bytes allocated count from 1.5 s of wall time after start, and in a fight not before
# the player may move (a teams-up round holds the player while both teams come on): the game's --bench
# lines say when with measured_from_s.
#
#   bench/cpu-frame.sh SCENE [EXTRA GAME ARGS...]
#   scenes: bare, bareboxes (the bare loop with the Showroom's boxes and labels), showroom, showroomboxes (the bare loop's work), mission10, idle10 (standing still: steadier), deathmatch, teamsup, killer, menu, store, companions, coins, cycle
# Environment: BIN (another build's executable), BARE=0 leaves the bare loop out, ROUNDS (3), SHORT (6) and LONG (16) seconds of game time, WIDTH (1280), HEIGHT (720).
# The lobby scenes (menu, store, companions, coins) measure the idle lobby: --at-rest stands the backdrop's camera
# still from the start, as 12 s without input would. REST=0 leaves it out: the camera swings for the first 12 s
# (keep LONG under 12 to measure only the swing), and builds older than --at-rest take no such option.
# Last line:
#   scene=NAME cpu_ms_per_frame=A bare_cpu_ms_per_frame=B ratio=A/B wall_ms_median=W alloc_bytes_per_frame=N
set -euo pipefail
cd "$(dirname "$0")/.."
scene=${1:?usage: bench/cpu-frame.sh SCENE [EXTRA GAME ARGS...]}
shift
extra=("$@")
rounds=${ROUNDS:-3}
short=${SHORT:-6}
long=${LONG:-16}
width=${WIDTH:-1280}
height=${HEIGHT:-720}
export MALLOC_TRIM_THRESHOLD_=268435456 LP_NUM_THREADS=1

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
  *) echo "cpu-frame: unknown scene '$scene'" >&2; exit 2 ;;
esac
case "$scene" in
  menu|store|companions|coins) if [ "${REST:-1}" = 1 ]; then args+=(--at-rest); fi ;;
esac

out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
# BIN names another build (for a before-and-after in one sitting); by default this tree's Release build.
if [ -n "${BIN:-}" ]; then bin=$BIN; else
  dotnet build src/Ridgeline.Desktop -c Release -v quiet -nologo >/dev/null
  bin=$PWD/src/Ridgeline.Desktop/bin/Release/net10.0/ridgeline
fi
command -v perf >/dev/null || { echo "cpu-frame: perf is missing (apt-get install linux-perf)" >&2; exit 2; }

# One run: prints "task_clock_ms frames wall_median alloc" of the game process alone (not Xvfb).
# Game time advances a 60th of a second a frame (--fixed-step), so SHORT and LONG are whole seconds.
run() {
  local seconds=$1; shift
  local data; data=$(mktemp -d -p "$out")
  xvfb-run -a -s "-screen 0 ${width}x${height}x24" \
    perf stat -x, -e task-clock -o "$data/perf.csv" -- \
    "$bin" --width "$width" --height "$height" --no-vsync --fixed-step --seconds "$seconds" --bench --data-dir "$data" "$@" \
    > "$data/out.txt" 2>/dev/null || true
  local clock frames wall alloc
  clock=$(awk -F, '$3 ~ /task-clock/ { print $1 }' "$data/perf.csv")
  frames=$(grep -oP '^(bare_)?frames=\K[0-9]+' "$data/out.txt" || echo 0)
  wall=$(grep -oP '^(bare_)?frame_ms_median=\K[0-9.]+' "$data/out.txt" || echo 0)
  alloc=$(grep -oP '^(bare_)?alloc_bytes_per_frame=\K[0-9]+' "$data/out.txt" || echo 0)
  echo "${clock:-0} $frames $wall $alloc"
}

# CPU per frame from a short and a long run of the same arguments. With a fixed step both runs draw
# the same frames up to the short run's end, and the long one 60 more a second after it.
per_frame() {
  local a b
  a=$(run "$short" "$@")
  b=$(run "$long" "$@")
  awk -v a="$a" -v b="$b" -v n="$(( (long - short) * 60 ))" 'BEGIN {
    split(a, x, " "); split(b, y, " ");
    printf "%.3f %s %s\n", (y[1] - x[1]) / n, y[3], y[4] }'
}

median() { sort -g | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

: > "$out/scene.txt"
: > "$out/bare.txt"
for i in $(seq 1 "$rounds"); do
  s=$(per_frame "${args[@]}" "${extra[@]}")
  if [ "${BARE:-1}" = 1 ]; then b=$(per_frame --bare-bench --boxes 0 --labels 0); else b="nan 0 0"; fi
  echo "$s" >> "$out/scene.txt"
  echo "$b" >> "$out/bare.txt"
  echo "round $i: $scene cpu_ms=$(echo "$s" | cut -d' ' -f1) wall_ms=$(echo "$s" | cut -d' ' -f2) | bare cpu_ms=$(echo "$b" | cut -d' ' -f1)"
done
a=$(cut -d' ' -f1 "$out/scene.txt" | median)
w=$(cut -d' ' -f2 "$out/scene.txt" | median)
alloc=$(cut -d' ' -f3 "$out/scene.txt" | sort -n | tail -1)
b=$(cut -d' ' -f1 "$out/bare.txt" | median)
ratio=$(awk -v a="$a" -v b="$b" 'BEGIN { printf "%.2f", a / b }')
echo "scene=$scene cpu_ms_per_frame=$a bare_cpu_ms_per_frame=$b ratio=$ratio wall_ms_median=$w alloc_bytes_per_frame=$alloc"

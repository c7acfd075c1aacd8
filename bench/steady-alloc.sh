#!/usr/bin/env bash
# Bytes allocated a frame in the window, scene by scene, once the game has warmed up: steady play builds
# nothing, so each line should read 0. The window's renderer is in the count (the headless tests cannot
# see it). Each scene runs twice: a 60th of a second a frame, and at the machine's own speed.
# Counting starts 1.5 s of wall time after start, and in a fight not before the player may move (a
# teams-up round holds the player while both teams come on, so their coming on is not counted); the
# game's --bench line measured_from_s says when.
#
#   bench/steady-alloc.sh [SCENE...]      (default: every scene below)
#   scenes: mission10 deathmatch teamsup killer menu store companions coins
# Environment: BIN (another build's executable), SECONDS_RUN (12 seconds of game time), WIDTH, HEIGHT.
# A line per scene and pace, then the last line:
#   steady_alloc scenes=N allocating=M worst_bytes_per_frame=B
# Exits 1 when a scene allocates.
set -euo pipefail
cd "$(dirname "$0")/.."
scenes=("$@")
[ ${#scenes[@]} -gt 0 ] || scenes=(mission10 deathmatch teamsup killer menu store companions coins)
seconds=${SECONDS_RUN:-12}
width=${WIDTH:-1280}
height=${HEIGHT:-720}
export MALLOC_TRIM_THRESHOLD_=268435456

out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
if [ -n "${BIN:-}" ]; then bin=$BIN; else
  dotnet build src/Ridgeline.Desktop -c Release -v quiet -nologo >/dev/null
  bin=$PWD/src/Ridgeline.Desktop/bin/Release/net10.0/ridgeline
fi

args_of() {
  case "$1" in
    mission10) echo "--play 0:10@0 --autoplay" ;;
    deathmatch) echo "--play 1:1@0 --autoplay" ;;
    teamsup) echo "--play 4:1@0 --autoplay" ;;
    killer) echo "--play 0:10@0 --showcase killer" ;;
    menu) echo "--page MainMenu" ;;
    store) echo "--page WeaponSelection" ;;
    companions) echo "--page CampanionSelection" ;;
    coins) echo "--page Store" ;;
    *) echo "steady-alloc: unknown scene '$1'" >&2; exit 2 ;;
  esac
}

worst=0 allocating=0 n=0
for scene in "${scenes[@]}"; do
  read -r -a args <<< "$(args_of "$scene")"
  for pace in fixed free; do
    step=(); [ "$pace" = fixed ] && step=(--fixed-step)
    data=$(mktemp -d -p "$out")
    xvfb-run -a -s "-screen 0 ${width}x${height}x24" \
      "$bin" --width "$width" --height "$height" --no-vsync "${step[@]}" --seconds "$seconds" --bench --data-dir "$data" "${args[@]}" \
      > "$data/out.txt" 2>/dev/null || true
    bytes=$(grep -oP '^alloc_bytes_per_frame=\K[0-9]+' "$data/out.txt" || echo missing)
    frames=$(grep -oP '^frames=\K[0-9]+' "$data/out.txt" || echo 0)
    from=$(grep -oP '^measured_from_s=\K[0-9.]+' "$data/out.txt" || echo missing)
    echo "scene=$scene pace=$pace alloc_bytes_per_frame=$bytes frames=$frames measured_from_s=$from"
    n=$((n + 1))
    if [ "$bytes" = missing ]; then allocating=$((allocating + 1)); continue; fi
    [ "$bytes" -gt 0 ] && allocating=$((allocating + 1))
    [ "$bytes" -gt "$worst" ] && worst=$bytes
  done
done
echo "steady_alloc scenes=$n allocating=$allocating worst_bytes_per_frame=$worst"
[ "$allocating" -eq 0 ]

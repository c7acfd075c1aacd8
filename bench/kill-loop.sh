#!/usr/bin/env bash
# Kills a headless game again and again on one shared data directory: half the kills at a random
# moment of a mission, half the instant a save is being written (its temporary file appears). Every
# start afterwards must load the progress, no start may be refused, and the stored coin may never
# fall below the last coin a result line printed. Last line:
#   kills=K unloadable=U lost=L refused=R
# Exits 1 when any of U, L, R is not 0. Usage: bench/kill-loop.sh [KILLS] (default 200).
set -uo pipefail
cd "$(dirname "$0")/.."
kills=${1:-200}
case "$kills" in ''|*[!0-9]*) echo "ridgeline: kill-loop takes a number of kills, not '$kills'" >&2; exit 2 ;; esac
. bench/work-copy.sh

coin_on_disk() { grep -oE '"coin": -?[0-9]+' "$data/progress.json" 2>/dev/null | grep -oE -- '-?[0-9]+$' || echo 0; }

done_kills=0 unloadable=0 lost=0 refused=0 printed=0 runs=0 mid_save=0
levels=(1 2 3 4 5 6 7 8 9 10)
while [ "$done_kills" -lt "$kills" ]; do
  runs=$((runs + 1))
  level=${levels[$((RANDOM % ${#levels[@]}))]}
  "$bin" --data-dir "$data" --seed "$RANDOM" --play "0:$level@0" --autoplay --headless --ads fast \
    >"$work/out" 2>"$work/err" &
  pid=$!
  if [ $((runs % 2)) -eq 0 ]; then
    # In the middle of a save: wait for the temporary file (or give up after a few seconds).
    end=$((SECONDS + 4))
    while kill -0 "$pid" 2>/dev/null && [ ! -e "$data/progress.json.tmp" ] && [ "$SECONDS" -lt "$end" ]; do :; done
  else
    sleep "$(awk -v r="$RANDOM" 'BEGIN { srand(r); printf "%.3f", rand() * 1.2 }')"
  fi
  if kill -9 "$pid" 2>/dev/null; then done_kills=$((done_kills + 1)); fi
  wait "$pid" 2>/dev/null
  rc=$?
  if [ -e "$data/progress.json.tmp" ] || [ -e "$data/progress.json.bak.tmp" ]; then mid_save=$((mid_save + 1)); fi
  if [ "$rc" -eq 2 ] && grep -q "already using" "$work/err"; then refused=$((refused + 1)); fi
  if grep -q "could not be read" "$work/err"; then unloadable=$((unloadable + 1)); grep "could not be read" "$work/err" >&2; fi
  line=$(grep -E '^mission_result ' "$work/out" | tail -n 1)
  if [ -n "$line" ]; then printed=$(echo "$line" | grep -oE 'coin=-?[0-9]+' | cut -d= -f2); fi
  stored=$(coin_on_disk)
  if [ "$stored" -lt "$printed" ]; then
    lost=$((lost + 1))
    echo "kill-loop: stored coin $stored is below the printed $printed" >&2
  fi
done

# One more start must read the progress the kills left.
"$bin" --data-dir "$data" --play 0:1@0 --autoplay idle --headless --seconds 1 >/dev/null 2>"$work/err"
if grep -q "could not be read" "$work/err"; then unloadable=$((unloadable + 1)); fi
if grep -q "already using" "$work/err"; then refused=$((refused + 1)); fi

echo "runs=$runs killed_mid_save=$mid_save coin=$(coin_on_disk) last_printed_coin=$printed"
echo "kills=$done_kills unloadable=$unloadable lost=$lost refused=$refused"
[ "$unloadable" -eq 0 ] && [ "$lost" -eq 0 ] && [ "$refused" -eq 0 ]

#!/usr/bin/env bash
# Kills a headless mission with SIGKILL at a random moment and takes it up again with --resume (a
# resumed run may be killed too), until the mission's result is stored; mission after mission on one
# data directory. Each mission's coins must add up: the stored coin is the coin before the mission
# plus its reward and what its pick-ups credited (the log's result line and the store's
# keptMissionCoin), never less (lost) and never more (double_paid); every resume must find its
# snapshot whole (unloadable counts snapshots and progress files that could not be read). Last line:
#   resumed=N lost=L double_paid=D unloadable=U
# Exits 1 when any of L, D, U is not 0. Usage: bench/resume-loop.sh [KILLS] (default 100).
set -uo pipefail
cd "$(dirname "$0")/.."
kills=${1:-100}
case "$kills" in ''|*[!0-9]*) echo "ridgeline: resume-loop takes a number of kills, not '$kills'" >&2; exit 2 ;; esac
. bench/work-copy.sh

int_on_disk() { grep -oE "\"$1\": -?[0-9]+" "$data/progress.json" 2>/dev/null | grep -oE -- '-?[0-9]+$' || echo 0; }
results_logged() { cat "$data"/ridgeline*.log 2>/dev/null | grep -cE ' info mission (completed|failed) ' || true; }
last_reward() { cat "$data"/ridgeline.log 2>/dev/null | grep -E ' info mission (completed|failed) ' | tail -n 1 | grep -oE 'reward=-?[0-9]+' | cut -d= -f2; }

done_kills=0 resumed=0 lost=0 double_paid=0 unloadable=0 missions=0 runs=0
# A first start writes the first-run values, so the first mission has a coin to count from.
"$bin" --data-dir "$data" --headless --seconds 0.5 >/dev/null 2>&1
while [ "$done_kills" -lt "$kills" ]; do
  missions=$((missions + 1))
  before=$(int_on_disk coin)
  logged=$(results_logged)
  args=(--play "0:$((RANDOM % 10 + 1))@0" --autoplay --headless --ads fast --seed "$RANDOM")
  line=""
  while :; do
    runs=$((runs + 1))
    "$bin" --data-dir "$data" "${args[@]}" >"$work/out" 2>"$work/err" &
    pid=$!
    sleep "$(awk -v r="$RANDOM" 'BEGIN { srand(r); printf "%.3f", 0.25 + rand() * 1.1 }')"
    killed=0
    if kill -9 "$pid" 2>/dev/null; then killed=1; done_kills=$((done_kills + 1)); fi
    wait "$pid" 2>/dev/null
    rc=$?
    if grep -qE "could not be read|kept mission is damaged|another version|content has changed|no longer open" "$work/err"; then
      unloadable=$((unloadable + 1))
      grep -E "could not be read|kept mission" "$work/err" >&2
    fi
    line=$(grep -E '^mission_result ' "$work/out" | tail -n 1)
    [ -n "$line" ] && break
    # Nothing kept: either the result was stored just before the kill, or the mission had not begun.
    if [ "$rc" -eq 2 ] && grep -q "no mission is kept" "$work/err"; then
      if [ "$(results_logged)" -gt "$logged" ]; then break; fi
      before=$(int_on_disk coin)
      args=(--play "0:$((RANDOM % 10 + 1))@0" --autoplay --headless --ads fast --seed "$RANDOM")
      continue
    fi
    [ "$killed" -eq 1 ] || { echo "resume-loop: a run ended without a result (exit $rc)" >&2; cat "$work/err" >&2; break; }
    args=(--resume --headless --ads fast)
  done
  case "$line" in *" resumed=1") resumed=$((resumed + 1)) ;; esac
  [ "$(results_logged)" -gt "$logged" ] || continue
  reward=$(last_reward)
  expected=$((before + reward + $(int_on_disk keptMissionCoin)))
  stored=$(int_on_disk coin)
  if [ "$stored" -lt "$expected" ]; then
    lost=$((lost + 1))
    echo "resume-loop: mission $missions stored coin $stored, below $before + reward $reward + pick-ups" >&2
  elif [ "$stored" -gt "$expected" ]; then
    double_paid=$((double_paid + 1))
    echo "resume-loop: mission $missions stored coin $stored, above $before + reward $reward + pick-ups" >&2
  fi
  if [ "$(int_on_disk keptMission)" -ne 0 ]; then
    double_paid=$((double_paid + 1))
    echo "resume-loop: mission $missions is paid but could still be resumed" >&2
  fi
done

echo "missions=$missions runs=$runs kills=$done_kills coin=$(int_on_disk coin)"
echo "resumed=$resumed lost=$lost double_paid=$double_paid unloadable=$unloadable"
[ "$lost" -eq 0 ] && [ "$double_paid" -eq 0 ] && [ "$unloadable" -eq 0 ]

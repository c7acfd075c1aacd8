#!/usr/bin/env bash
# A long campaign headless (--autoplay campaign:MISSIONS) with its coin ledger checked: the coin the
# store holds at the end must equal the start (1500) plus every printed reward and pickup_coin minus
# every printed purchase price. Also the process's peak memory once the first mission is done and at
# the end, and every error the run logged. Last line:
#   soak missions=N ledger=ok|off stored_coin=C expected_coin=E peak_rss_mb_start=A peak_rss_mb_end=B errors=X exit=R
# Exits 1 when the ledger is off, an error was logged, or the run did not end with exit 0.
# Usage: bench/soak.sh MISSIONS [SEED]
set -uo pipefail
cd "$(dirname "$0")/.."
missions=${1:-}
seed=${2:-1}
case "$missions" in ''|*[!0-9]*) echo "ridgeline: soak takes a number of missions, for example bench/soak.sh 200" >&2; exit 2 ;; esac
. bench/work-copy.sh

"$bin" --autoplay "campaign:$missions" --headless --ads fast --seed "$seed" --data-dir "$data" \
  >"$work/out" 2>"$work/err" &
pid=$!
hwm_kb() { awk '/^VmHWM:/ { print $2 }' "/proc/$pid/status" 2>/dev/null; }
start_kb="" end_kb=0
while kill -0 "$pid" 2>/dev/null; do
  kb=$(hwm_kb)
  if [ -n "$kb" ]; then
    end_kb=$kb
    if [ -z "$start_kb" ] && grep -q '^mission_result ' "$work/out"; then start_kb=$kb; fi
  fi
  sleep 0.2
done
wait "$pid"
rc=$?

field() { grep -oE "(^| )$1=-?[0-9]+" | cut -d= -f2; }
sum() { awk '{ s += $1 } END { print s + 0 }'; }
played=$(grep -c '^mission_result ' "$work/out")
credits=$( { grep '^mission_result ' "$work/out" | field reward; grep '^mission_result ' "$work/out" | field pickup_coin; } | sum)
spent=$(grep '^purchase ' "$work/out" | field price | sum)
expected=$((1500 + credits - spent))
stored=$(grep -oE '"coin": -?[0-9]+' "$data/progress.json" 2>/dev/null | grep -oE -- '-?[0-9]+$' || echo none)
reported=$(grep '^campaign_result ' "$work/out" | field coin | tail -n 1)
errors=$(( $(grep -ciE '(^|: )error' "$work/err") + $(grep -c '^mission_result outcome=none' "$work/out") ))
ledger=off
if [ "$stored" = "$expected" ] && { [ -z "$reported" ] || [ "$reported" = "$stored" ]; }; then ledger=ok; fi

grep -E '^campaign_result ' "$work/out"
grep -iE '(^|: )error' "$work/err" | sort | uniq -c | sort -rn | head -n 5
echo "purchases=$(grep -c '^purchase ' "$work/out") credits=$credits spent=$spent campaign_coin=${reported:-none}"
echo "soak missions=$played ledger=$ledger stored_coin=$stored expected_coin=$expected" \
     "peak_rss_mb_start=$(( ${start_kb:-0} / 1024 )) peak_rss_mb_end=$(( end_kb / 1024 )) errors=$errors exit=$rc"
[ "$ledger" = ok ] && [ "$errors" -eq 0 ] && [ "$rc" -eq 0 ] && [ "$played" -eq "$missions" ]

#!/usr/bin/env bash
# The team matches as a contest: for each mode (1 team deathmatch, 4 teams-up) and episode, SEEDS
# seeded headless matches with the bot playing and as many with an idle player, from the
# match_result lines. Per row: mean score_a and score_b, the player's mean kills, the win rate and
# the teammates' share of team A's kills.
#   SEEDS=20 EPISODES="0 1 2" MODES="1 4" WHO="bot idle" JOBS=8 bench/teams.sh
# BIN names another build's executable (several tunings side by side); by default this tree's Release build.
set -euo pipefail
cd "$(dirname "$0")/.."
seeds=${SEEDS:-20}
episodes=${EPISODES:-0 1 2}
modes=${MODES:-1 4}
whos=${WHO:-bot idle}
jobs=${JOBS:-8}
out=$(mktemp -d); [ -n "${KEEP:-}" ] && echo "runs in $out"
trap '[ -n "${KEEP:-}" ] || rm -rf "$out"' EXIT

if [ -n "${BIN:-}" ]; then bin=$BIN; else
  dotnet build src/Ridgeline.Desktop -c Release -v quiet -nologo >/dev/null
  bin=$PWD/src/Ridgeline.Desktop/bin/Release/net10.0/ridgeline
fi

for m in $modes; do for e in $episodes; do for who in $whos; do for s in $(seq 1 "$seeds"); do
  echo "$m $e $who $s"
done; done; done; done > "$out/runs"

# One match per line of the list; its line lands in a file named after the run.
play() {
  local m=$1 e=$2 who=$3 s=$4 kind=()
  [ "$who" = idle ] && kind=(idle)
  "$bin" --data-dir "$out/d-$m-$e-$who-$s" --play "$m:1@$e" --autoplay "${kind[@]}" --headless --seed "$s" 2>/dev/null \
    | grep '^match_result' > "$out/r-$m-$e-$who-$s" || true
}
export -f play
export bin out
xargs -P "$jobs" -L 1 bash -c 'play "$@"' _ < "$out/runs"

printf '%-5s %-3s %-5s %6s %8s %8s %7s %6s %10s\n' mode ep who runs score_a score_b kills win mate_share
for m in $modes; do for e in $episodes; do for who in $whos; do
  cat "$out"/r-"$m"-"$e"-"$who"-* 2>/dev/null | awk -v m="$m" -v e="$e" -v who="$who" '
    { for (i = 1; i <= NF; i++) { split($i, kv, "="); v[kv[1]] = kv[2] }
      n++; a += v["score_a"]; b += v["score_b"]; k += v["kills"]; if (v["outcome"] == "completed") w++
      tk += v["team_kills"]; mk += v["mate_kills"] }
    END { if (n == 0) { printf "%-5s %-3s %-5s %6d\n", m, e, who, 0; exit }
          printf "%-5s %-3s %-5s %6d %8.1f %8.1f %7.1f %5.0f%% %9.0f%%\n", m, e, who, n, a / n, b / n, k / n, 100 * w / n, (tk > 0 ? 100 * mk / tk : 0) }'
done; done; done

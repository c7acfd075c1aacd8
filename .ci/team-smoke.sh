#!/usr/bin/env bash
# Team matches from start to result without a window, in every episode: the bot plays team deathmatch
# and teams-up to a result with kills of its own (a contest it may lose), the idle player to a result
# with none, each printing one match_result line and exiting 0.
set -euo pipefail
cd "$(dirname "$0")/.."
. .ci/smoke-common.sh

episodes=$(grep -c '"scene"' src/Ridgeline.Game/content/episodes.json || true)
[ "$episodes" -gt 0 ] || episodes=3
for ((e = 0; e < episodes; e++)); do
  for mode in 1 4; do
    won=$("$bin" --data-dir "$out/w$mode$e" --play "$mode:1@$e" --autoplay --headless)
    echo "$won" | grep -qE "^match_result mode=$mode episode=$e outcome=(completed|failed) score_a=[0-9]+ score_b=[0-9]+ kills=[0-9]+ deaths=[0-9]+ rounds=[0-9]+ reward=[0-9]+ coin=[0-9]+ team_kills=[0-9]+ mate_kills=[0-9]+$" \
      || { echo "team smoke: expected a played match, got: $won"; exit 1; }
    echo "$won" | grep -qE " kills=[1-9][0-9]* " || { echo "team smoke: the bot made no kill: $won"; exit 1; }
    lost=$("$bin" --data-dir "$out/l$mode$e" --play "$mode:1@$e" --autoplay idle --headless)
    echo "$lost" | grep -qE "^match_result mode=$mode episode=$e outcome=(completed|failed) .* kills=0 " || { echo "team smoke: expected an idle match, got: $lost"; exit 1; }
    echo "team smoke: $won"
  done
done

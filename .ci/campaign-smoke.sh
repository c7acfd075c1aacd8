#!/usr/bin/env bash
# The whole road without a window: the campaign bot starts at the start scene and plays missions
# through the lobby pages; every line's coin and the final balance must add up.
set -euo pipefail
cd "$(dirname "$0")/.."
. .ci/smoke-common.sh
missions=${1:-6}

"$bin" --data-dir "$out/data" --autoplay "campaign:$missions" --headless --seed 5 > "$out/lines" || { echo "campaign smoke: exit $?"; cat "$out/lines"; exit 1; }
awk -v want="$missions" '
  function field(k,   i, kv) { for (i = 2; i <= NF; i++) { split($i, kv, "="); if (kv[1] == k) return kv[2] } return "" }
  /^mission_result / { n++; coin += field("reward") + field("pickup_coin") }
  /^purchase / { coin -= field("price") }
  /^campaign_result / { got = 1; final = field("coin"); played = field("missions") }
  END {
    if (!got) { print "campaign smoke: no campaign_result line"; exit 1 }
    if (n != want || played != want) { print "campaign smoke: " n " mission lines, " played " missions, wanted " want; exit 1 }
    if (final != 1500 + coin) { print "campaign smoke: coin " final " but 1500 plus the printed credits is " 1500 + coin; exit 1 }
    print "campaign smoke: ok (" n " missions, coin " final ")"
  }' "$out/lines"

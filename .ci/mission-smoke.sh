#!/usr/bin/env bash
# A mission from start to result without a window: the bot wins level 1 and the idle player loses it,
# each printing its result line and exiting 0.
set -euo pipefail
cd "$(dirname "$0")/.."
. .ci/smoke-common.sh

won=$("$bin" --data-dir "$out/won" --play 0:1@0 --autoplay --headless)
echo "$won" | grep -q "^mission_result outcome=completed mode=0 level=1 " || { echo "mission smoke: expected a won level 1, got: $won"; exit 1; }
lost=$("$bin" --data-dir "$out/lost" --play 0:1@0 --autoplay idle --headless)
echo "$lost" | grep -q "^mission_result outcome=failed mode=0 level=1 " || { echo "mission smoke: expected a lost level 1, got: $lost"; exit 1; }
echo "mission smoke: ok ($won)"

#!/usr/bin/env bash
# The same frames from two builds side by side: screenshots of lobby pages at three window sizes after the
# same game time (fixed step), and the share of pixels that differ by more than 8 levels in any channel.
#
#   bench/look-diff.sh BEFORE_BIN AFTER_BIN [OUT_DIR]
# Environment: PAGES ("MainMenu WeaponSelection CampanionSelection Store"), SIZES ("1280x720 1024x768 720x1280"), SECONDS_RUN (4);
# BEFORE_SECONDS and AFTER_SECONDS (SECONDS_RUN) and BEFORE_ARGS and AFTER_ARGS (none) set one build's run apart.
# The backdrop's camera at rest (AFTER_ARGS=--at-rest) stands where a swinging one passes every 83.776 s
# (BEFORE_SECONDS=83.776), which is how the kept backdrop is compared with one drawn every frame.
# One line per picture:
#   page=NAME size=WxH differ_over_8=P% pixels=N worst=L size=WxH
set -euo pipefail
cd "$(dirname "$0")/.."
before=${1:?usage: bench/look-diff.sh BEFORE_BIN AFTER_BIN [OUT_DIR]}
after=${2:?usage: bench/look-diff.sh BEFORE_BIN AFTER_BIN [OUT_DIR]}
out=${3:-$(mktemp -d)}
mkdir -p "$out"
export MALLOC_TRIM_THRESHOLD_=268435456
dotnet build bench/PngCheck -c Release -v quiet -nologo >/dev/null
shot() {
  local bin=$1 page=$2 w=$3 h=$4 path=$5 seconds=$6 data
  shift 6
  data=$(mktemp -d)
  xvfb-run -a -s "-screen 0 ${w}x${h}x24" "$bin" --width "$w" --height "$h" --no-vsync --fixed-step \
    --seconds "$seconds" --data-dir "$data" --page "$page" --screenshot "$path" "$@" >/dev/null 2>&1 || true
  rm -rf "$data"
}
for size in ${SIZES:-1280x720 1024x768 720x1280}; do
  w=${size%x*}; h=${size#*x}
  for page in ${PAGES:-MainMenu WeaponSelection CampanionSelection Store}; do
    # shellcheck disable=SC2086 # the extra arguments are words
    shot "$before" "$page" "$w" "$h" "$out/before-$page-$size.png" "${BEFORE_SECONDS:-${SECONDS_RUN:-4}}" ${BEFORE_ARGS:-}
    # shellcheck disable=SC2086
    shot "$after" "$page" "$w" "$h" "$out/after-$page-$size.png" "${AFTER_SECONDS:-${SECONDS_RUN:-4}}" ${AFTER_ARGS:-}
    echo "page=$page size=$size $(dotnet run --project bench/PngCheck -c Release -v quiet --no-build -- --diff "$out/before-$page-$size.png" "$out/after-$page-$size.png")"
  done
done
echo "pictures in $out"

#!/usr/bin/env bash
# The lobby in the real window: a fresh start shows the start scene, --page opens a page (the
# screenshot must hold a real picture: a flat colour compresses to a few kilobytes), and an unknown
# page name is refused with exit 2.
set -euo pipefail
cd "$(dirname "$0")/.."
export MALLOC_TRIM_THRESHOLD_=268435456
. .ci/smoke-common.sh

set +e
"$bin" --data-dir "$out/bad" --page NoSuchPage 2>"$out/bad.txt"
code=$?
set -e
if [ "$code" -ne 2 ] || ! grep -q "pages: MainMenu" "$out/bad.txt"; then
  echo "lobby smoke: an unknown page should exit 2 listing the pages, got $code"; exit 1
fi

for page in start MainMenu Profile; do
  args=(--page "$page")
  [ "$page" = start ] && args=()
  xvfb-run -a -s "-screen 0 1280x720x24" "$bin" --data-dir "$out/$page" "${args[@]}" --no-vsync \
    --seconds 2 --screenshot "$out/$page.png" > "$out/$page.txt" 2>&1 || { cat "$out/$page.txt"; echo "lobby smoke: $page failed"; exit 1; }
  size=$(wc -c < "$out/$page.png")
  [ "$size" -gt 40000 ] || { echo "lobby smoke: the $page screenshot looks empty ($size bytes)"; exit 1; }
done
echo "lobby smoke: ok"

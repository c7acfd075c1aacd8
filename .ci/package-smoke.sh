#!/usr/bin/env bash
# The Linux package as a player gets it: built by dist/package.sh, unpacked in a scratch folder and run
# from there with the .NET SDK hidden: --version, a headless mission with its result line, and a short
# run in a window under a virtual display whose screenshot must be a real picture.
set -euo pipefail
cd "$(dirname "$0")/.."
export MALLOC_TRIM_THRESHOLD_=268435456
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
began=$(date +%s)

version=0.0.0-ci
dist/package.sh "$version" linux --out "$out/dist" > "$out/package.txt" 2>&1 \
  || { cat "$out/package.txt"; echo "package smoke: the package was not built"; exit 1; }
built=$(date +%s)
archive="$out/dist/ridgeline-$version-linux-x64.tar.gz"
mkdir "$out/unpacked"
tar -xzf "$archive" -C "$out/unpacked"
game="$out/unpacked/ridgeline-$version-linux-x64/ridgeline"

# The SDK's folder is covered by an empty one where this machine allows a mount namespace, and left
# off the path otherwise, so the package shows it needs nothing of it.
sdk=$(dirname "$(readlink -f "$(command -v dotnet)")")
if unshare -m true 2>/dev/null; then
  bare=(unshare -m sh -c 'mount -t tmpfs none "$1" && shift && exec env PATH=/usr/bin:/bin "$@"' sh "$sdk")
  hidden="covered"
else
  bare=(env PATH=/nonexistent)
  hidden="off the path"
fi
"${bare[@]}" sh -c 'command -v dotnet' >/dev/null 2>&1 && { echo "package smoke: the SDK is still reachable"; exit 1; }

said=$("${bare[@]}" "$game" --version)
commit=$(git rev-parse --short=12 HEAD)
case "$said" in
  "Ridgeline Strike $version (commit $commit"*) ;;
  *) echo "package smoke: --version said '$said'"; exit 1 ;;
esac

"${bare[@]}" "$game" --play 0:1@0 --autoplay --headless --data-dir "$out/mission" > "$out/mission.txt" 2>&1 \
  || { cat "$out/mission.txt"; echo "package smoke: the headless mission failed"; exit 1; }
result=$(grep '^mission_result ' "$out/mission.txt" || true)
echo "$result"
echo "$result" | grep -q '^mission_result outcome=completed mode=0 level=1 ' \
  || { cat "$out/mission.txt"; echo "package smoke: no completed mission_result"; exit 1; }
grep -q " start Ridgeline Strike $version commit=$commit" "$out/mission/ridgeline.log" \
  || { echo "package smoke: the log's start line lacks the version"; exit 1; }

xvfb-run -a -s "-screen 0 1280x720x24" "${bare[@]}" "$game" --data-dir "$out/window" --no-vsync \
  --seconds 2 --screenshot "$out/window.png" > "$out/window.txt" 2>&1 \
  || { cat "$out/window.txt"; echo "package smoke: the windowed run failed"; exit 1; }
[ -s "$out/window.png" ] || { echo "package smoke: no screenshot"; exit 1; }
dotnet run --project bench/PngCheck -c Release -v quiet -- --colours 64 "$out/window.png"
grep -q "font: $out/unpacked/ridgeline-$version-linux-x64/fonts/" "$out/window.txt" \
  || { cat "$out/window.txt"; echo "package smoke: the packaged font was not used"; exit 1; }

echo "package smoke: ok ($(stat -c %s "$archive") bytes, built in $((built - began)) s, runs in $(( $(date +%s) - built )) s, SDK $hidden)"

#!/usr/bin/env bash
# What the art cache saves: the lobby's painted pictures and music made by painting them and by
# reading them from the data folder's cache, in the development build (just-in-time compiled, as
# `dotnet run` starts) and compiled ahead of time (as the Linux package runs). Median of ROUNDS
# (default 5) fresh processes each; the content check is done before the clock starts.
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${ROUNDS:-5}
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
dotnet build bench/Ridgeline.Bench -c Release -v quiet -nologo >/dev/null
jit=bench/Ridgeline.Bench/bin/Release/net10.0/Ridgeline.Bench
cc=()
command -v clang >/dev/null || cc=("-p:CppCompilerAndLinker=$(compgen -c clang- | grep -E '^clang-[0-9]+$' | sort -t- -k2 -n | tail -n 1)")
# Published from a copy, so this tree's build output is not touched.
mkdir "$out/tree"
git ls-files -z --cached --others --exclude-standard | tar --null -T - -cf - | tar -xf - -C "$out/tree"
dotnet publish "$out/tree/bench/Ridgeline.Bench" -c Release -r linux-x64 -p:PublishAot=true "${cc[@]}" -o "$out/aot" -v quiet -nologo >/dev/null
aot="$out/aot/Ridgeline.Bench"
median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
"$jit" art "$out/cache" >/dev/null   # fill the cache once
for build in jit aot; do
  bin=$jit; [ "$build" = aot ] && bin=$aot
  for r in $(seq 1 "$rounds"); do
    "$bin" art none >> "$out/$build-painted"
    "$bin" art "$out/cache" >> "$out/$build-cached"
  done
  for how in painted cached; do
    f="$out/$build-$how"
    echo "$build $how: art_cpu_ms=$(grep -oP 'art_cpu_ms=\K[0-9]+' "$f" | median) art_wall_ms=$(grep -oP 'art_wall_ms=\K[0-9]+' "$f" | median)"
  done
done
echo "cache: $(du -sk "$out/cache" | cut -f1) KB in $(ls "$out/cache" | wc -l) files"

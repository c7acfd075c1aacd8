#!/usr/bin/env bash
# Builds the release packages from the sources as they stand (tracked and new files, no build output):
#   dist/package.sh VERSION [linux] [windows] [macos] [--out DIR]
# linux:   ridgeline-VERSION-linux-x64.tar.gz, compiled ahead of time, raylib beside it
# windows: ridgeline-VERSION-win-x64.zip, self-contained single file
# macos:   ridgeline-VERSION-macos-arm64.zip and -macos-x64.zip, an app bundle each
# Without targets it builds all four. Packages, SHA256SUMS and the Linux debug symbols go to
# dist/out/ (or DIR). Needs the .NET SDK, tar, zip, clang and zlib's headers (Linux build),
# and the DejaVu font (Debian: fonts-dejavu-core).
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)

die() { echo "package: $*" >&2; exit 2; }

version=${1:-}
[ -n "$version" ] || die "usage: dist/package.sh VERSION [linux] [windows] [macos] [--out DIR]"
shift
[[ "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+(-[0-9A-Za-z.-]+)?$ ]] || die "VERSION is like 1.2.0 or 1.2.0-rc.1, not '$version'"

out="$root/dist/out"
targets=()
while [ $# -gt 0 ]; do
  case "$1" in
    linux|windows|macos) targets+=("$1") ;;
    --out) [ $# -ge 2 ] || die "--out needs a folder"; out=$2; shift ;;
    *) die "unknown target '$1' (linux, windows, macos)" ;;
  esac
  shift
done
[ ${#targets[@]} -gt 0 ] || targets=(linux windows macos)
wants() { [[ " ${targets[*]} " == *" $1 "* ]]; }

font=/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf
font_licence=/usr/share/doc/fonts-dejavu-core/copyright
[ -f "$font" ] || die "the DejaVu font is missing (apt-get install fonts-dejavu-core)"
command -v dotnet >/dev/null || die "the .NET SDK is missing"
command -v zip >/dev/null || ! { wants windows || wants macos; } || die "zip is missing (apt-get install zip)"

# The ahead-of-time compiler links with clang; Debian names it clang-N when only a versioned one is in.
aot=()
if wants linux; then
  if ! command -v clang >/dev/null; then
    cc=$(compgen -c clang- | grep -E '^clang-[0-9]+$' | sort -t- -k2 -n | tail -n 1 || true)
    [ -n "$cc" ] || die "the Linux build needs clang (apt-get install clang zlib1g-dev)"
    aot+=("-p:CppCompilerAndLinker=$cc")
  fi
  [ -f /usr/include/zlib.h ] || die "the Linux build needs zlib's headers (apt-get install zlib1g-dev)"
fi

commit=$(git -C "$root" rev-parse --short=12 HEAD 2>/dev/null || echo unknown)
if [ "$commit" != unknown ] && [ -n "$(git -C "$root" status --porcelain --untracked-files=normal 2>/dev/null)" ]; then
  commit="$commit-dirty"
  echo "package: the work tree has changes; the packages say commit $commit"
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$work/src" "$out"
out=$(cd "$out" && pwd)
(cd "$root" && git ls-files -z --cached --others --exclude-standard | tar --null -T - -cf -) | tar -xf - -C "$work/src"
rm -rf "$work/src/dist/out"

# One timestamp and owner for every file: two archives of one commit differ only where the compiled program does.
stamp=$(git -C "$root" log -1 --format=%ct 2>/dev/null || date +%s)
pack_tar() { tar --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$stamp" -C "$1" -cf - "$2" | gzip -9n > "$3"; }
pack_zip() { (cd "$1" && find "$2" -exec touch -h -d "@$stamp" {} + && find "$2" | LC_ALL=C sort | zip -q -X -9 -@ "$3"); }

publish() {
  local rid=$1 dest=$2; shift 2
  dotnet publish "$work/src/src/Ridgeline.Desktop" -c Release -r "$rid" -o "$dest" -nologo -v quiet \
    "-p:Version=$version" "-p:SourceRevisionId=$commit" -p:EnableSourceControlManagerQueries=false \
    -p:DisableTransitiveFrameworkReferenceDownloads=true "$@" >"$work/publish-$rid.log" 2>&1 \
    || { cat "$work/publish-$rid.log" >&2; die "the $rid build failed"; }
  # Warnings are errors in the sources; the ahead-of-time and trimming steps are held to the same.
  if grep -E "warning (IL|CS)[0-9]+" "$work/publish-$rid.log" >&2; then die "the $rid build warned"; fi
}

readme() {
  sed -e "s/@VERSION@/$version/g" -e "s/@COMMIT@/$commit/g" "$work/src/dist/README-package.md" > "$1/README.md"
  mkdir -p "$2"
  cp "$font" "$2/DejaVuSans.ttf"
  if [ -f "$font_licence" ]; then cp "$font_licence" "$2/LICENSE-DejaVu.txt"; fi
}

made=()
icons="$work/icons"
mkdir -p "$icons"

if wants linux; then
  name="ridgeline-$version-linux-x64"
  echo "package: $name (ahead of time)"
  publish linux-x64 "$work/linux" -p:PublishAot=true -p:StripSymbols=true "${aot[@]}"
  bin="$work/linux/ridgeline"
  shown=$("$bin" --version)
  [ "$shown" = "Ridgeline Strike $version (commit $commit)" ] || die "the Linux build says '$shown'"
  "$bin" --write-icon "$icons/ridgeline.png"
  "$bin" --write-icon "$icons/ridgeline.ico"
  "$bin" --write-icon "$icons/ridgeline.icns"
  dir="$work/pkg/$name"
  mkdir -p "$dir"
  install -m 755 "$bin" "$work/linux/libraylib.so" "$dir/"
  cp "$icons/ridgeline.png" "$work/src/dist/ridgeline.desktop" "$dir/"
  install -m 755 "$work/src/dist/install-menu-entry.sh" "$dir/"
  readme "$dir" "$dir/fonts"
  pack_tar "$work/pkg" "$name" "$out/$name.tar.gz"
  # Symbols stay out of the package, beside it, for reading a crash's addresses.
  if [ -f "$work/linux/ridgeline.dbg" ]; then cp "$work/linux/ridgeline.dbg" "$out/$name.dbg"; fi
  made+=("$name.tar.gz")
else
  # The icon files come from the game itself; without the Linux package, from a development build.
  dotnet build "$work/src/src/Ridgeline.Desktop" -c Release -nologo -v quiet >"$work/build.log" 2>&1 || { cat "$work/build.log" >&2; die "the build for the icons failed"; }
  for f in png ico icns; do dotnet "$work/src/src/Ridgeline.Desktop/bin/Release/net10.0/ridgeline.dll" --write-icon "$icons/ridgeline.$f"; done
fi

# Single-file and trimmed like the native build; raylib's library stays a file beside the program.
selfcontained=(--self-contained -p:PublishSingleFile=true -p:PublishTrimmed=true)

if wants windows; then
  name="ridgeline-$version-win-x64"
  echo "package: $name"
  publish win-x64 "$work/win" "${selfcontained[@]}" "-p:ApplicationIcon=$icons/ridgeline.ico"
  dir="$work/pkg/$name"
  mkdir -p "$dir"
  install -m 755 "$work/win/ridgeline.exe" "$work/win/raylib.dll" "$dir/"
  readme "$dir" "$dir/fonts"
  pack_zip "$work/pkg" "$name" "$out/$name.zip"
  made+=("$name.zip")
fi

if wants macos; then
  for arch in arm64 x64; do
    name="ridgeline-$version-macos-$arch"
    echo "package: $name"
    publish "osx-$arch" "$work/osx-$arch" "${selfcontained[@]}"
    top="$work/pkg/$name"
    app="$top/Ridgeline Strike.app/Contents"
    mkdir -p "$app/MacOS" "$app/Resources"
    # The SDK signs the program for its own sake (Apple silicon runs nothing unsigned); it is not notarised.
    install -m 755 "$work/osx-$arch/ridgeline" "$work/osx-$arch/libraylib.dylib" "$app/MacOS/"
    cp "$icons/ridgeline.icns" "$app/Resources/"
    sed -e "s/@VERSION@/$version/g" "$work/src/dist/Info.plist" > "$app/Info.plist"
    readme "$top" "$app/Resources/fonts"
    pack_zip "$work/pkg" "$name" "$out/$name.zip"
    made+=("$name.zip")
  done
fi

(cd "$out" && sha256sum "${made[@]}" > SHA256SUMS)
for f in "${made[@]}"; do
  printf 'package: %s  %s bytes\n' "$out/$f" "$(stat -c %s "$out/$f")"
done

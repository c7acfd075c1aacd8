# Sourced by the long-running bench scripts from the repository root: a scratch folder removed on
# exit, holding the data directory and a copy of a fresh Release build of its own, so a rebuild
# during a long run cannot pull the program from under it. Sets work, data and bin.
export MALLOC_TRIM_THRESHOLD_=268435456
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
data="$work/data"

dotnet build src/Ridgeline.Desktop -c Release -v quiet -nologo >/dev/null || exit 1
cp -r src/Ridgeline.Desktop/bin/Release/net10.0 "$work/bin"
bin="$work/bin/ridgeline"

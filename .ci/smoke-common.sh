# Shared start of the smoke scripts: a scratch folder removed on exit and the Release game binary.
# Sourced, not run; the caller has already set -euo pipefail and moved to the repository root.
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
dotnet build src/Ridgeline.Desktop -c Release -v quiet -nologo >/dev/null
bin=src/Ridgeline.Desktop/bin/Release/net10.0/ridgeline

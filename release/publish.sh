#!/usr/bin/env bash
# Builds the Linux release: a self-contained build for linux-x64 (no .NET needed on the player's machine), with
# the desktop entry, its icon and the entry's installer, packed as one .tar.gz.
#
#   release/publish.sh [OUT_DIR]      # default OUT_DIR: release/out
#
# Prints the archive's path on its last line. The archive unpacks to lifeledger/; run lifeledger/LifeLedger.Desktop,
# or lifeledger/install-desktop-entry.sh to add the game to the application menu. A file named `portable` put in
# lifeledger/ keeps the save and the settings in lifeledger/lifeledger-data/ instead of the home folder.
#
# The build goes through a scratch folder of its own (--artifacts-path), so it neither uses nor disturbs the
# checkout's bin/ and obj/. When the runtime pack for linux-x64 cannot be restored (no registry reachable), the
# build falls back to a framework-dependent one, says so, and the archive holds a NOTE.txt saying that .NET 10
# must be installed to run it.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="${1:-$root/release/out}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
name=lifeledger-linux-x64
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

work="$(mktemp -d "${TMPDIR:-/tmp}/lifeledger-release-XXXXXX")"
trap 'rm -rf "$work"' EXIT
stage="$work/stage/lifeledger"

publish() {
  dotnet publish "$root/src/LifeLedger.Desktop/LifeLedger.Desktop.csproj" -c Release -r linux-x64 \
    --artifacts-path "$work/artifacts" -o "$stage" -v quiet -nologo "$@"
}

kind=self-contained
if ! publish --self-contained true; then
  echo "publish: the self-contained build failed (is the linux-x64 runtime pack out of reach?);" \
       "building a framework-dependent one, which needs .NET 10 installed" >&2
  rm -rf "$stage" "$work/artifacts"
  publish --self-contained false
  kind=framework-dependent
fi

# A self-contained build has the runtime beside the executable; check it is really there before packing.
if [ "$kind" = self-contained ] && [ ! -f "$stage/libcoreclr.so" ]; then
  echo "publish: the self-contained build holds no libcoreclr.so" >&2
  exit 1
fi
[ -x "$stage/LifeLedger.Desktop" ] || { echo "publish: no executable LifeLedger.Desktop in the build" >&2; exit 1; }

cp "$root/release/lifeledger.desktop" "$root/release/lifeledger.png" "$stage/"
install -m 755 "$root/release/install-desktop-entry.sh" "$stage/install-desktop-entry.sh"
if [ "$kind" = framework-dependent ]; then
  printf '%s\n' "This build needs the .NET 10 runtime installed (https://dotnet.microsoft.com/download)." \
    "It was made framework-dependent because the self-contained runtime could not be restored." > "$stage/NOTE.txt"
fi

tar -czf "$work/$name.tar.gz" -C "$work/stage" lifeledger
mv "$work/$name.tar.gz" "$out/$name.tar.gz"
echo "publish: $kind build packed" >&2
echo "$out/$name.tar.gz"

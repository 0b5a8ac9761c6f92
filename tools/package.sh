#!/usr/bin/env bash
# Builds the game as self-contained packages that start without .NET installed, one folder and
# one archive per platform under out/packages/, and prints their sizes.
#   tools/package.sh              linux-x64, win-x64 and osx-arm64
#   tools/package.sh linux-x64    only the platforms named
set -euo pipefail
cd "$(dirname "$0")/.."

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' src/BrideStudio/BrideStudio.csproj)
out=out/packages
mkdir -p "$out"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

for rid in "${rids[@]}"; do
  name=BrideStudio-$version-$rid
  dir=$out/$name
  rm -rf "$dir" "$out/$name".tar.gz "$out/$name".zip
  echo "building $name"
  # Not trimmed: the game finds behaviours' operations by name and reads its data with reflection-based JSON.
  dotnet publish src/BrideStudio -c Release -r "$rid" --self-contained -o "$dir" -v quiet -nologo
  case $rid in
    linux-*)
      cp tools/packaging/linux/bride-studio.desktop tools/packaging/linux/install.sh "$dir"/
      cp assets/art/app/icon.svg "$dir"/bride-studio.svg
      dotnet run -c Release --project tools/ArtPreview -v quiet -- assets/art/app/icon.svg "$dir"/bride-studio.png 1 >/dev/null
      ;;
  esac
  case $rid in
    win-*) (cd "$out" && python3 -m zipfile -c "$name.zip" "$name") ;;
    *) tar -C "$out" -czf "$out/$name.tar.gz" "$name" ;;
  esac
done

echo
printf '%-32s %10s %10s\n' package folder archive
for rid in "${rids[@]}"; do
  name=BrideStudio-$version-$rid
  archive=$out/$name.tar.gz
  [ -e "$archive" ] || archive=$out/$name.zip
  printf '%-32s %9sM %9sM\n' "$name" "$(du -sm "$out/$name" | cut -f1)" "$(du -sm "$archive" | cut -f1)"
done

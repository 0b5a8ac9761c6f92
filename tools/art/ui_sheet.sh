#!/bin/sh
# Renders contact sheets of the art folders into /tmp for review.
# Usage: tools/art/ui_sheet.sh [folder under assets/art ...]   (default: all)
set -e
root="$(cd "$(dirname "$0")/../.." && pwd)"
dotnet build -v q -nologo "$root/tools/art/ui_sheet/UiSheet.csproj" >/dev/null
bin="$root/tools/art/ui_sheet/bin/Debug/net10.0/UiSheet"
if [ "$#" -eq 0 ]; then
  "$bin" "$root/assets/art" /tmp/sheet_all.png
else
  for f in "$@"; do "$bin" "$root/assets/art/$f" "/tmp/sheet_$(echo "$f" | tr / _).png"; done
fi

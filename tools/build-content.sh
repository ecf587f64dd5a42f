#!/usr/bin/env bash
# Rebuilds every generated file under content/resources and the contact sheets in
# content/art/sheets from content/art, the installed font and tools/narration.tsv.
# Needs: dotnet 10, fonts-cantarell, espeak-ng, sox, vorbis-tools (see tools/README.md).
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/.." && pwd)"

missing=()
[ -f /usr/share/fonts/opentype/cantarell/Cantarell-Bold.otf ] || missing+=(fonts-cantarell)
command -v espeak-ng >/dev/null || missing+=(espeak-ng)
command -v sox >/dev/null || missing+=(sox)
command -v oggenc >/dev/null || missing+=(vorbis-tools)
if [ ${#missing[@]} -gt 0 ]; then
  if [ "$(id -u)" = 0 ]; then
    apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}"
  else
    echo "install first: sudo apt-get install ${missing[*]}" >&2; exit 1
  fi
fi

dotnet build "$here/Saucery.Tools.sln" -c Release -nologo -v q
tool="$here/Saucery.ContentTools/bin/Release/net10.0/Saucery.ContentTools"

"$tool" atlas "$root"
"$tool" fonts "$root"
"$tool" sounds "$root"
echo "content rebuilt"

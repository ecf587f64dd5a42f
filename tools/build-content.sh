#!/usr/bin/env bash
# Rebuilds every generated file under content/art and content/resources: the pictures from the
# drawing code, the atlases, bitmap fonts, sounds, test textures, contact sheets and story videos.
#
#   tools/build-content.sh           rebuild, replace the files in the repository and delete the
#                                    ones no tool makes any more
#   tools/build-content.sh --check   rebuild into a temporary folder only and compare: lists every
#                                    file that differs, is missing or is left over; exits 1 if any.
#                                    The videos are not compared byte for byte (x264's output may
#                                    differ between machines): their frames and samples are rendered
#                                    again and hashed against quillbury-N.mp4.sha256, and ffprobe
#                                    checks each committed MP4's format and length.
#
# Needs: dotnet 10, fonts-cantarell, espeak-ng, sox, vorbis-tools, ffmpeg (see tools/README.md).
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/.." && pwd)"

check=false
case "${1:-}" in
  "") ;;
  --check) check=true ;;
  *) echo "usage: tools/build-content.sh [--check]" >&2; exit 2 ;;
esac

# Files under content/art and content/resources that are written by hand: they are their own
# source, no tool writes them and the comparison leaves them alone. Everything else there is generated.
hand_written=(
  "content/art/README.md"
  "content/resources/DARKNESS.json"
  "content/resources/INTERFACE.json"
  "content/resources/MENU-*.json"
  "content/resources/BUTTON-*.json"
  "content/resources/HELP-PUZZLE.json"
  "content/resources/TILE-FRAME-*.json"
  "content/resources/CARD-*.json"
  "content/resources/WALKER-*.json"
  "content/resources/PATH-LINE.json"
  "content/resources/CATERPILLAR.json"
  "content/resources/THROW-*.json"
  "content/resources/CHAIN-*.json"
  "content/resources/FX-*.json"
  "content/resources/BLOCK-BACK.json"
  "content/resources/anim/rain-fall.anim"
  "content/resources/anim/slingshot-pull.anim"
  "content/resources/anim/launcher-windup.anim"
  "content/resources/anim/mila-slice-*.anim"
  "content/resources/materials/progress-circle.json"
  "content/resources/materials/menu-dim.json"
  "content/resources/materials/darkness.json"
  "content/resources/materials/other-apps-icon.json"
  "content/resources/materials/test-*.json"
)
is_hand_written() {
  local p
  for p in "${hand_written[@]}"; do
    # shellcheck disable=SC2053 # the entries are patterns
    [[ "$1" == $p ]] && return 0
  done
  return 1
}

missing=()
[ -f /usr/share/fonts/opentype/cantarell/Cantarell-Bold.otf ] || missing+=(fonts-cantarell)
command -v espeak-ng >/dev/null || missing+=(espeak-ng)
command -v sox >/dev/null || missing+=(sox)
command -v oggenc >/dev/null || missing+=(vorbis-tools)
command -v ffmpeg >/dev/null || missing+=(ffmpeg)
if [ ${#missing[@]} -gt 0 ]; then
  if [ "$(id -u)" = 0 ]; then
    apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}"
  else
    echo "install first: sudo apt-get install ${missing[*]}" >&2; exit 1
  fi
fi

dotnet build "$here/Saucery.Tools.sln" -c Release -nologo -v q
tool="$here/Saucery.ContentTools/bin/Release/net10.0/Saucery.ContentTools"

# Everything is built into a fresh folder laid out like the repository, so nothing left over
# from an earlier run can slip into an atlas or hide a missing file.
out="$(mktemp -d)"
trap 'rm -rf "$out"' EXIT
mkdir -p "$out/tools"
cp "$here/narration.tsv" "$out/tools/"
# The scenes are read (for the names their things are spoken by), never written: a copy, removed after.
mkdir -p "$out/content"
cp -r "$root/content/scenes" "$out/content/scenes"
log="$out/build.log"
for command in art atlas fonts sounds test-art; do
  if ! "$tool" "$command" "$out" >>"$log" 2>&1; then
    cat "$log" >&2; echo "$command failed" >&2; exit 1
  fi
done

# The videos: a rebuild encodes only those whose frames or sound changed (the others are taken
# from the repository, so their bytes stay put); a check renders and hashes them and lets
# ffprobe look at the committed files.
video_problems=0
if $check; then
  if ! "$tool" video "$out" --verify "$root" >>"$log" 2>"$out/video.err"; then
    cat "$out/video.err"; video_problems=1
  fi
  rm -f "$out/video.err"
elif ! "$tool" video "$out" --reuse "$root" >>"$log" 2>&1; then
  cat "$log" >&2; echo "video failed" >&2; exit 1
fi

rm -rf "$out/content/scenes"
mapfile -t produced < <(cd "$out" && find content -type f | LC_ALL=C sort)
mapfile -t present < <(cd "$root" && find content/art content/resources -type f | LC_ALL=C sort)

differ=0
clash=0
for f in "${produced[@]}"; do
  if is_hand_written "$f"; then
    echo "written by hand and by the tools: $f" >&2; clash=$((clash + 1))
  elif [ ! -f "$root/$f" ]; then
    $check && echo "missing: $f"
    $check || { mkdir -p "$(dirname "$root/$f")"; cp "$out/$f" "$root/$f"; }
    differ=$((differ + 1))
  elif ! cmp -s "$out/$f" "$root/$f"; then
    $check && echo "differs: $f"
    $check || cp "$out/$f" "$root/$f"
    differ=$((differ + 1))
  fi
done
for f in "${present[@]}"; do
  # A check does not encode: an MP4 whose hash the tool made was looked at by ffprobe instead.
  $check && [[ "$f" == content/resources/video/*.mp4 ]] && [ -f "$out/$f.sha256" ] && continue
  if ! is_hand_written "$f" && [ ! -f "$out/$f" ]; then
    $check && echo "no tool makes it: $f"
    $check || rm "$root/$f"
    differ=$((differ + 1))
  fi
done

[ "$clash" -eq 0 ] || { echo "a file has one source: take it off the hand-written list or out of the tools" >&2; exit 1; }
if $check; then
  differ=$((differ + video_problems))
  if [ "$differ" -gt 0 ]; then
    echo "content check: $differ of ${#produced[@]} generated files do not match; run tools/build-content.sh" >&2
    exit 1
  fi
  echo "content check: all ${#produced[@]} generated files match"
else
  echo "content rebuilt: ${#produced[@]} files, $differ changed"
fi

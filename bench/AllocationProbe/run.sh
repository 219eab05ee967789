#!/usr/bin/env bash
# Allocation probe: flies every course scene found in content/Scenes (Level0, Level1, ... whatever is there when it
# runs) by its autopilot in the real player, headless and, with --windowed, also in the window under Xvfb, and
# prints what the frame loop allocated in play: bytes per frame (the mean over the course's play, everything that
# happens in it included: crystals, hints, switches, falls) and in how many frames it allocated at all. Steady
# play allocates nothing, so a course whose frames allocate in most frames has a per-frame allocation.
#   bench/AllocationProbe/run.sh [--windowed] [SECONDS] [SCENE...]
# SECONDS caps a windowed flight (default 40; a course flown to its end takes 60-120); SCENE... picks courses
# instead of every one found.
# The count starts a second after a course's count-down and ends before the frame in which it is won or lost.
set -euo pipefail
cd "$(dirname "$0")/../.."

windowed=0
if [[ ${1:-} == --windowed ]]; then
  windowed=1
  shift
fi
seconds=${1:-40}
shift || true
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet build -c Release src/Quillmere.Desktop/Quillmere.Desktop.csproj -v quiet -nologo >"$work/build.log" 2>&1 \
  || { cat "$work/build.log"; exit 1; }
player=src/Quillmere.Desktop/bin/Release/net10.0/Quillmere.dll

field() { sed -n "s/.*\"$1\": *\(-\?[0-9.]*\).*/\1/p" "$2"; }
report() {
  local mode=$1 scene=$2 file=$3
  if [[ ! -s $file ]]; then
    echo "$scene $mode: the player wrote no report (see $work)" >&2
    return 1
  fi
  printf '%-8s %-9s frames %6s  game s %7s  loop s %7s  bytes/frame %8s  allocating frames %5s\n' "$scene" "$mode" \
    "$(field frames "$file")" "$(field gameSeconds "$file")" "$(field seconds "$file")" \
    "$(field allocatedBytesPerFrame "$file")" "$(field allocatingFrames "$file")"
}

if [[ $# -gt 0 ]]; then
  scenes=("$@")
else
  scenes=()
  for path in content/Scenes/Level[0-9]*.scene.json; do
    scenes+=("$(basename "$path" .scene.json)")
  done
fi

for scene in "${scenes[@]}"; do
  dotnet "$player" --headless --scene "$scene" --autopilot --run-report "$work/$scene.headless.json" \
      --data-dir "$work/data-$scene-h" >"$work/$scene.headless.log" 2>&1 || true
  report headless "$scene" "$work/$scene.headless.json"
  if [[ $windowed == 1 ]]; then
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$player" --scene "$scene" --autopilot --size 1280x720 --vsync off \
        --seconds "$seconds" --run-report "$work/$scene.window.json" --data-dir "$work/data-$scene-w" \
        >"$work/$scene.window.log" 2>&1 || true
    report windowed "$scene" "$work/$scene.window.json"
  fi
done

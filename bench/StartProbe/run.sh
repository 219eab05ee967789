#!/usr/bin/env bash
# Start probe: starts each scene in a fresh Release player under Xvfb (software OpenGL) at 1280x720 with
# vsync off, runs it for a few seconds (a level flown by its autopilot) and prints how long its first
# frame took and the longest frame after it, from the run report's "firstFrameMs" and
# "longestFrameAfterFirstMs", plus the first frames one by one; startToFirstMs is the time from the process's
# start to the end of its first frame ("processStartToFirstFrameMs"), the first picture shown.
#   bench/StartProbe/run.sh [SCENE...]        (default Level0 Level1 Level2 Level3 Level4 Showcase)
#   STARTPROBE_SECONDS=6 bench/StartProbe/run.sh Level2      (seconds per run, default 5)
set -euo pipefail
cd "$(dirname "$0")/../.."

seconds=${STARTPROBE_SECONDS:-5}
scenes=("$@")
if [[ ${#scenes[@]} -eq 0 ]]; then
  scenes=(Level0 Level1 Level2 Level3 Level4 Showcase)
fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet build -c Release src/Quillmere.Desktop/Quillmere.Desktop.csproj -v quiet -nologo >"$work/build.log" 2>&1 \
  || { cat "$work/build.log"; exit 1; }

field() { sed -n "s/.*\"$1\": *\([0-9.]*\).*/\1/p" "$2"; }
printf '%-10s %14s %14s %26s   %s\n' scene startToFirstMs firstFrameMs longestFrameAfterFirstMs "first frames (ms)"
failed=0
for scene in "${scenes[@]}"; do
  flight=()
  if [[ $scene == Level* ]]; then
    flight=(--autopilot)
  fi
  report="$work/$scene.json"
  status=0
  xvfb-run -a -s "-screen 0 1280x720x24" \
      dotnet src/Quillmere.Desktop/bin/Release/net10.0/Quillmere.dll \
      --scene "$scene" --size 1280x720 --vsync off --seconds "$seconds" "${flight[@]}" \
      --run-report "$report" --data-dir "$work/data-$scene" >"$work/$scene.log" 2>&1 || status=$?
  # a flight stopped by the time limit ends with status 1 but still measured its frames
  if [[ ! -s $report ]] || { [[ $status -ne 0 ]] && [[ ${#flight[@]} -eq 0 ]]; }; then
    echo "probe: the player failed on $scene:" >&2
    cat "$work/$scene.log" >&2
    failed=1
    continue
  fi
  first=$(tr -d '\n ' <"$report" | sed -n 's/.*"startFramesMs":\[\([^]]*\)\].*/\1/p' | sed 's/,/ /g')
  printf '%-10s %14s %14s %26s   %s\n' "$scene" "$(field processStartToFirstFrameMs "$report")" "$(field firstFrameMs "$report")" "$(field longestFrameAfterFirstMs "$report")" "$first"
  grep -q "Software OpenGL" "$work/$scene.log" || echo "warning: $scene did not take the software-OpenGL path; the figures are not comparable"
done
exit $failed

#!/usr/bin/env bash
# Frame-rate probe: runs a scene (default Showcase) in the real player under Xvfb (software OpenGL) at
# 1280x720 with vsync off and prints the median frame rate and frame-time percentiles. A level
# (Level0, Level1, ...) is flown by its autopilot, so the run ends when the level is won or lost, or
# after SECONDS, whichever comes first.
#   bench/FrameRateProbe/run.sh [SECONDS] [SCENE]      (default 20 Showcase)
set -euo pipefail
cd "$(dirname "$0")/../.."

seconds=${1:-20}
scene=${2:-Showcase}
flight=()
if [[ $scene == Level* ]]; then
  flight=(--autopilot)
fi
target_fps=120
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet build -c Release src/Quillmere.Desktop/Quillmere.Desktop.csproj -v quiet -nologo >"$work/build.log" 2>&1 \
  || { cat "$work/build.log"; exit 1; }

status=0
xvfb-run -a -s "-screen 0 1280x720x24" \
    dotnet src/Quillmere.Desktop/bin/Release/net10.0/Quillmere.dll \
    --scene "$scene" --size 1280x720 --vsync off --seconds "$seconds" "${flight[@]}" \
    --run-report "$work/report.json" --data-dir "$work/data" >"$work/player.log" 2>&1 || status=$?
# a flight stopped by the time limit ends with status 1 but still measured its frames
if [[ ! -s $work/report.json ]] || { [[ $status -ne 0 ]] && [[ ${#flight[@]} -eq 0 ]]; }; then
  echo "probe: the player failed:" >&2
  cat "$work/player.log" >&2
  exit 1
fi

field() { sed -n "s/.*\"$1\": *\([0-9.]*\).*/\1/p" "$work/report.json"; }
frames=$(field frames)
median_fps=$(field medianFps)
average_fps=$(field averageFps)
p50=$(field medianFrameMs)
p90=$(field p90FrameMs)
p99=$(field p99FrameMs)
max=$(field maxFrameMs)
allocated=$(sed -n "s/.*\"allocatedBytesPerFrame\": *\(-\?[0-9.]*\).*/\1/p" "$work/report.json")

echo "$scene 1280x720, vsync off, $(field seconds) s under Xvfb$([[ ${#flight[@]} -gt 0 ]] && echo ", flown by the autopilot")"
grep -qs "Software OpenGL" "$work/player.log" "$work/data/Player.log" || echo "warning: the player did not take the software-OpenGL path (edge filter); the figures are not comparable"
echo "frames: $frames   median: $median_fps FPS   average: $average_fps FPS"
echo "frame time: p50 $p50 ms   p90 $p90 ms   p99 $p99 ms   max $max ms"
echo "managed allocation in steady state: $allocated bytes per frame"
if awk -v fps="$median_fps" -v target="$target_fps" 'BEGIN { exit !(fps >= target) }'; then
  echo "target: median >= $target_fps FPS: met"
else
  echo "target: median >= $target_fps FPS: not met"
fi

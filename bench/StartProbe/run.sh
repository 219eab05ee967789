#!/usr/bin/env bash
# Start probe: starts each scene in a fresh Release player under Xvfb (software OpenGL) at 1280x720 with vsync off,
# runs it for a moment (a level flown by its autopilot) and prints how long the process took from its start to the
# end of its first frame, the first picture shown ("processStartToFirstFrameMs"), as the median of RUNS starts, with
# the start-up steps of the median run ("startPhasesMs": when each step ended, ms from the process's start).
# The generated-asset cache is warmed by one start first (a player's second and later starts), in a cache folder of
# the probe's own; STARTPROBE_COLD=1 empties it before every start instead (a first start after a new build).
#   bench/StartProbe/run.sh [SCENE...]                 (default Level0 Splash)
#   STARTPROBE_RUNS=5 bench/StartProbe/run.sh Level0   (starts per scene, default 5)
#   bench/StartProbe/run.sh --before TREE [SCENE...]   (also TREE, another built checkout, interleaved start by
#                                                       start with this one, so both see the same load)
set -euo pipefail
cd "$(dirname "$0")/../.."
after=$(pwd)

before=""
if [[ ${1:-} == --before ]]; then
  before=$(cd "$2" && pwd)
  shift 2
fi
runs=${STARTPROBE_RUNS:-5}
scenes=("$@")
if [[ ${#scenes[@]} -eq 0 ]]; then
  scenes=(Level0 Splash)
fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet build -c Release src/Quillmere.Desktop/Quillmere.Desktop.csproj -v quiet -nologo >"$work/build.log" 2>&1 \
  || { cat "$work/build.log"; exit 1; }
if [[ -n $before && ! -f $before/src/Quillmere.Desktop/bin/Release/net10.0/Quillmere.dll ]]; then
  echo "probe: $before has no Release build; run dotnet build -c Release there first" >&2
  exit 1
fi

# start TREE SCENE NAME: one start; prints its start-to-first-frame time, keeps its report as $work/NAME.json
start() {
  local tree=$1 scene=$2 name=$3 flight=()
  [[ $scene == Level* ]] && flight=(--autopilot)
  local cache="$work/cache-$(basename "$tree")-$(echo "$tree" | md5sum | cut -c1-8)"
  [[ ${STARTPROBE_COLD:-0} == 1 ]] && rm -rf "$cache"
  (cd "$tree" && XDG_CACHE_HOME=$cache xvfb-run -a -s "-screen 0 1280x720x24" \
      dotnet src/Quillmere.Desktop/bin/Release/net10.0/Quillmere.dll \
      --scene "$scene" --size 1280x720 --vsync off --seconds 1.5 "${flight[@]}" \
      --run-report "$work/$name.json" --data-dir "$work/data-$name" >"$work/$name.log" 2>&1) || true
  if [[ ! -s $work/$name.json ]]; then
    echo "probe: the player failed on $scene in $tree:" >&2
    cat "$work/$name.log" >&2
    return 1
  fi
  grep -q "Software OpenGL" "$work/$name.log" || grep -q "Software OpenGL" "$work/data-$name/Player.log" 2>/dev/null \
    || echo "warning: $scene did not take the software-OpenGL path; the figures are not comparable" >&2
  sed -n 's/.*"processStartToFirstFrameMs": *\([0-9.]*\).*/\1/p' "$work/$name.json"
}
phases() { tr -d '\n' <"$1" | sed -n 's/.*"startPhasesMs": *{\([^}]*\)}.*/\1/p' | tr -d ' "'; }
# report LABEL SCENE TIMES...: the median and the steps of the run that gave it
report() {
  local label=$1 scene=$2
  shift 2
  local sorted median name
  sorted=$(printf '%s\n' "$@" | awk '{print $1, NR}' | sort -n)
  median=$(echo "$sorted" | awk -v n=$# 'NR == int((n + 1) / 2) {print $1}')
  name=$(echo "$sorted" | awk -v n=$# 'NR == int((n + 1) / 2) {print $2}')
  printf '%-8s %-8s median %7.1f ms of %s   (%s)\n' "$scene" "$label" "$median" "$*" "$(phases "$work/$label-$scene-$name.json")"
}

trees=("$after")
[[ -n $before ]] && trees=("$before" "$after")
for scene in "${scenes[@]}"; do
  declare -A times=()
  for tree in "${trees[@]}"; do
    [[ ${STARTPROBE_COLD:-0} == 1 ]] || start "$tree" "$scene" "warm-$scene" >/dev/null
  done
  for run in $(seq 1 "$runs"); do
    for tree in "${trees[@]}"; do
      label=after
      [[ $tree == "$before" ]] && label=before
      times[$label]+="$(start "$tree" "$scene" "$label-$scene-$run") "
    done
  done
  [[ -n $before ]] && report before "$scene" ${times[before]}
  report after "$scene" ${times[after]}
  unset times
done
echo "load average: $(cut -d' ' -f1-3 /proc/loadavg)"

#!/usr/bin/env bash
# Frame rate against the genre's open-source peer: runs the peer's title screen (Neverball, Debian package
# `neverball`, which plays its demo behind the title) and then each course scene found in content/Scenes
# (Level0, Level1, ...) flown by its autopilot, one after the other, ROUNDS times, all under Xvfb at 1280x720 with
# vsync off on the same software OpenGL, each measured by the Mesa HUD's frame counter (GALLIUM_HUD=fps, one
# value a second, the first two seconds left out as start-up). Prints each run's median and, per round, each
# course's median over the peer's median of that round; on a shared machine only these same-round ratios mean
# anything. LP_NUM_THREADS and other Mesa settings in the environment reach both programs.
#   bench/FrameRateProbe/peer.sh [SECONDS] [ROUNDS]      (default 15 3)
set -euo pipefail
cd "$(dirname "$0")/../.."

seconds=${1:-15}
rounds=${2:-3}
peer=$(command -v neverball || echo /usr/games/neverball)
if [[ ! -x $peer ]]; then
  echo "probe: the peer is not installed; install it with: apt-get install neverball" >&2
  exit 1
fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet build -c Release src/Quillmere.Desktop/Quillmere.Desktop.csproj -v quiet -nologo >"$work/build.log" 2>&1 \
  || { cat "$work/build.log"; exit 1; }
player=src/Quillmere.Desktop/bin/Release/net10.0/Quillmere.dll

# the peer reads its settings from its own home: 1280x720, windowed, vsync off, nothing of the user's touched
mkdir -p "$work/peer-home/.neverball"
printf 'width 1280\nheight 720\nfullscreen 0\nvsync 0\n' >"$work/peer-home/.neverball/neverballrc"

courses=()
for path in content/Scenes/Level[0-9]*.scene.json; do
  courses+=("$(basename "$path" .scene.json)")
done

# median of the HUD's per-second values after the first two
median_fps() {
  tail -n +3 "$1/fps" 2>/dev/null | sort -g | awk '{ v[NR] = $1 } END { if (NR == 0) print 0; else if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'
}

run_peer() {
  local dump=$1
  mkdir -p "$dump"
  HOME="$work/peer-home" GALLIUM_HUD=fps GALLIUM_HUD_DUMP_DIR="$dump" GALLIUM_HUD_PERIOD=1 \
    timeout "$seconds" xvfb-run -a -s "-screen 0 1280x720x24" "$peer" >"$dump.log" 2>&1 || true
}

run_course() {
  local scene=$1 dump=$2
  mkdir -p "$dump"
  GALLIUM_HUD=fps GALLIUM_HUD_DUMP_DIR="$dump" GALLIUM_HUD_PERIOD=1 \
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$player" --scene "$scene" --autopilot --size 1280x720 \
    --vsync off --seconds "$seconds" --data-dir "$work/data-$scene" >"$dump.log" 2>&1 || true
}

echo "load before: $(cut -d' ' -f1-3 /proc/loadavg), LP_NUM_THREADS=${LP_NUM_THREADS:-unset}, $seconds s a run"
for round in $(seq 1 "$rounds"); do
  run_peer "$work/r$round-peer"
  peer_fps=$(median_fps "$work/r$round-peer")
  line="round $round: peer $peer_fps FPS"
  for scene in "${courses[@]}"; do
    run_course "$scene" "$work/r$round-$scene"
    fps=$(median_fps "$work/r$round-$scene")
    ratio=$(awk -v a="$fps" -v b="$peer_fps" 'BEGIN { if (b > 0) printf "%.2f", a / b; else print "n/a" }')
    line+=" | $scene $fps FPS ×$ratio"
  done
  echo "$line   (load $(cut -d' ' -f1 /proc/loadavg))"
done

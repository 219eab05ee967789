#!/usr/bin/env bash
# Frame rate against the genre's open-source peer: runs the peer's title screen (Neverball, Debian package
# `neverball`, which plays its demo behind the title) and each course scene (every content/Scenes/Level<N>
# found when it runs, or the scenes named) flown by its autopilot, in turns, ROUNDS times, all under Xvfb at
# 1280x720 with vsync off on the same software OpenGL, each measured by the Mesa HUD's frame counter
# (GALLIUM_HUD=fps, one value a second, the first two seconds left out as start-up).
#
# A round runs, for each llvmpipe thread setting of PEER_THREADS (default "all 4": Mesa's own count, then
# LP_NUM_THREADS=4), the peer, then each course followed by the peer again; a course's ratio is its median FPS
# over the median of the two peer runs on either side of it at the same setting, so the peer and the course saw
# the same minute of a shared machine. With PEER_BEFORE=TREE (another checkout, built with dotnet build -c
# Release) every course is also flown by TREE's build right after this tree's, so a change is measured
# A/B/A/B against the peer. Each line prints a course's FPS/the peer's FPS and their ratio.
# The end prints, per course and setting, the median of the rounds' ratios (and, with PEER_BEFORE, of
# after ÷ before).
#   bench/FrameRateProbe/peer.sh [SECONDS] [ROUNDS] [SCENE...]      (default 15 3, every course)
set -euo pipefail
cd "$(dirname "$0")/../.."
here=$(pwd)

seconds=${1:-15}
rounds=${2:-3}
shift $(( $# < 2 ? $# : 2 ))
read -r -a settings <<<"${PEER_THREADS:-all 4}"
before=${PEER_BEFORE:+$(cd "$PEER_BEFORE" && pwd)}
peer=$(command -v neverball || echo /usr/games/neverball)
if [[ ! -x $peer ]]; then
  echo "probe: the peer is not installed; install it with: apt-get install neverball" >&2
  exit 1
fi
if [[ -n $before && ! -s $before/src/Quillmere.Desktop/bin/Release/net10.0/Quillmere.dll ]]; then
  echo "probe: $before has no Release build; run dotnet build -c Release there first" >&2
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

courses=("$@")
if [[ ${#courses[@]} -eq 0 ]]; then
  while read -r name; do courses+=("$name"); done < <(
    for path in content/Scenes/Level[0-9]*.scene.json; do basename "$path" .scene.json; done | sort -V)
fi

# LP_NUM_THREADS for a setting: "all" leaves Mesa's own choice (or the caller's environment) alone
threads_env() { if [[ $1 == all ]]; then echo "QUILLMERE_PROBE_THREADS=all"; else echo "LP_NUM_THREADS=$1"; fi; }

# median of the HUD's per-second values after the first two, over one or more dump folders
median_fps() {
  for dump in "$@"; do tail -n +3 "$dump/fps" 2>/dev/null || true; done | sort -g \
    | awk '{ v[NR] = $1 } END { if (NR == 0) print 0; else if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'
}

run_peer() { # setting dump
  mkdir -p "$2"
  env "$(threads_env "$1")" HOME="$work/peer-home" GALLIUM_HUD=fps GALLIUM_HUD_DUMP_DIR="$2" GALLIUM_HUD_PERIOD=1 \
    timeout "$seconds" xvfb-run -a -s "-screen 0 1280x720x24" "$peer" >"$2.log" 2>&1 || true
}

run_course() { # tree setting scene dump
  mkdir -p "$4"
  (cd "$1" && env "$(threads_env "$2")" GALLIUM_HUD=fps GALLIUM_HUD_DUMP_DIR="$4" GALLIUM_HUD_PERIOD=1 \
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$player" --scene "$3" --autopilot --size 1280x720 \
    --vsync off --seconds "$seconds" --data-dir "$4-data" >"$4.log" 2>&1) || true
}

ratio() { awk -v a="$1" -v b="$2" 'BEGIN { if (b > 0) printf "%.2f", a / b; else print "n/a" }'; }

echo "load before: $(cut -d' ' -f1-3 /proc/loadavg), $(nproc) cores, $seconds s a run, settings: ${settings[*]}${before:+, before: $before}"
: >"$work/ratios.tsv"
for round in $(seq 1 "$rounds"); do
  for setting in "${settings[@]}"; do
    tag="r$round-t$setting"
    # the peer runs before the first course, between every two and after the last: each course is measured
    # against the peer runs on either side of it
    run_peer "$setting" "$work/$tag-peer-0"
    line="round $round, threads $setting:"
    index=0
    for scene in "${courses[@]}"; do
      run_course "$here" "$setting" "$scene" "$work/$tag-$scene"
      before_fps=""
      if [[ -n $before ]]; then
        run_course "$before" "$setting" "$scene" "$work/$tag-$scene-before"
        before_fps=$(median_fps "$work/$tag-$scene-before")
      fi
      index=$((index + 1))
      run_peer "$setting" "$work/$tag-peer-$index"
      fps=$(median_fps "$work/$tag-$scene")
      peer_fps=$(median_fps "$work/$tag-peer-$((index - 1))" "$work/$tag-peer-$index")
      line+=" | $scene $fps/$peer_fps ×$(ratio "$fps" "$peer_fps")"
      if [[ -n $before ]]; then
        line+=" (before $before_fps ×$(ratio "$before_fps" "$peer_fps"))"
      fi
      printf '%s\t%s\t%s\t%s\t%s\n' "$scene" "$setting" "$fps" "$peer_fps" "${before_fps:-0}" >>"$work/ratios.tsv"
    done
    echo "$line   (load $(cut -d' ' -f1 /proc/loadavg))"
  done
done

echo
echo "median over $rounds rounds of course FPS ÷ peer FPS (goal: ≥ 3)$([[ -n $before ]] && echo ", before ÷ peer, after ÷ before")"
awk -F'\t' -v withBefore="${before:+1}" '
  function median(list,   n, a, i, j, t) {
    n = split(list, a, " ")
    for (i = 2; i <= n; i++) for (j = i; j > 1 && a[j - 1] + 0 > a[j] + 0; j--) { t = a[j]; a[j] = a[j - 1]; a[j - 1] = t }
    return n % 2 ? a[(n + 1) / 2] : (a[n / 2] + a[n / 2 + 1]) / 2
  }
  $4 > 0 {
    key = $1 "\t" $2
    if (!(key in after)) order[++count] = key
    after[key] = after[key] " " $3 / $4
    if ($5 > 0) { beforeRatio[key] = beforeRatio[key] " " $5 / $4; change[key] = change[key] " " $3 / $5 }
  }
  END {
    for (i = 1; i <= count; i++) {
      key = order[i]; split(key, k, "\t")
      line = sprintf("%-8s threads %-3s ×%.2f", k[1], k[2], median(after[key]))
      if (withBefore && (key in change)) line = line sprintf("   before ×%.2f   after ÷ before %.2f", median(beforeRatio[key]), median(change[key]))
      print line
    }
  }' "$work/ratios.tsv"
echo "load after: $(cut -d' ' -f1-3 /proc/loadavg)"

#!/usr/bin/env bash
# Frame-rate comparison of two builds on a shared machine: each course (Level0 … Level4) is flown by the
# autopilot in both builds at the same time, so both see the same load, and the rounds repeat. Prints the
# median frame rate of every pair and, per course, the geometric mean of after ÷ before.
#   bench/FrameRateProbe/compare.sh BEFORE_TREE [SECONDS] [ROUNDS]    (default 15 s, 3 rounds)
# BEFORE_TREE is another checkout, for example `git worktree add --detach /tmp/before main`; both trees
# must be built (dotnet build -c Release) first. This tree is "after".
set -euo pipefail
before=$(cd "$1" && pwd)
after=$(cd "$(dirname "$0")/../.." && pwd)
seconds=${2:-15}
rounds=${3:-3}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

fly() { # tree scene folder
  mkdir -p "$3"
  (cd "$1" && xvfb-run -a -s "-screen 0 1280x720x24" \
    dotnet src/Quillmere.Desktop/bin/Release/net10.0/Quillmere.dll \
    --scene "$2" --size 1280x720 --vsync off --seconds "$seconds" --autopilot \
    --run-report "$3/report.json" --data-dir "$3/data" >"$3/player.log" 2>&1) || true
}
median() { sed -n 's/.*"medianFps": *\([0-9.]*\).*/\1/p' "$1/report.json" 2>/dev/null; }

printf 'round\tcourse\tbefore\tafter\n'
for round in $(seq 1 "$rounds"); do
  for n in 0 1 2 3 4; do
    a="$work/$round-$n-before" b="$work/$round-$n-after"
    fly "$before" "Level$n" "$a" & fly "$after" "Level$n" "$b" & wait
    printf '%s\tLevel%s\t%s\t%s\n' "$round" "$n" "$(median "$a")" "$(median "$b")" | tee -a "$work/pairs.tsv"
  done
done
awk -F'\t' '$3 > 0 && $4 > 0 { s[$2] += log($4 / $3); c[$2]++ }
  END { for (k in s) printf "%s after/before (geometric mean of %d rounds): %.3f\n", k, c[k], exp(s[k] / c[k]) }' \
  "$work/pairs.tsv" | sort

#!/usr/bin/env bash
# Headless speed probe: flies every course scene found in content/Scenes (Level0, Level1, ... whatever is there
# when it runs) by its autopilot in the headless player and prints, per course, the simulated seconds per second
# of the frame loop (gameSeconds ÷ seconds of the run report), the simulated seconds per CPU second of the whole
# process (user + system, which on a loaded machine says more than wall time), and the autopilot's result.
# With --before TREE, the same courses are flown in turns in TREE (an export of an earlier commit, built in
# Release), A/B/A/B, and each line also gives after ÷ before; a result that differs between the trees is flagged.
#   bench/HeadlessSpeedProbe/run.sh [--before TREE] [--rounds N] [SCENE...]
set -euo pipefail
cd "$(dirname "$0")/../.."
after_tree=$PWD

before_tree=
rounds=1
while [[ $# -gt 0 ]]; do
  case $1 in
    --before) before_tree=$(cd "$2" && pwd); shift 2 ;;
    --rounds) rounds=$2; shift 2 ;;
    *) break ;;
  esac
done
scenes=("$@")
if [[ ${#scenes[@]} -eq 0 ]]; then
  for path in content/Scenes/Level[0-9]*.scene.json; do
    scenes+=("$(basename "$path" .scene.json)")
  done
  mapfile -t scenes < <(printf '%s\n' "${scenes[@]}" | sort -V)
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
player=src/Quillmere.Desktop/bin/Release/net10.0/Quillmere.dll

build() {
  (cd "$1" && dotnet build -c Release src/Quillmere.Desktop/Quillmere.Desktop.csproj -v quiet -nologo) \
    >"$work/build.log" 2>&1 || { cat "$work/build.log"; exit 1; }
}
build "$after_tree"
[[ -n $before_tree ]] && build "$before_tree"

field() { sed -n "s/.*\"$1\": *\"\?\([-a-zA-Z0-9.]*\)\"\?.*/\1/p" "$2" | head -1; }

# fly SIDE TREE SCENE ROUND: runs one flight, leaves game s, loop s, CPU s and the result in $work
fly() {
  local side=$1 tree=$2 scene=$3 round=$4 tag="$1.$3.$4"
  (cd "$tree" && /usr/bin/time -o "$work/$tag.time" -f '%U %S' dotnet "$player" --headless --scene "$scene" \
      --autopilot --report "$work/$tag.result.json" --run-report "$work/$tag.run.json" \
      --data-dir "$work/data-$tag" >"$work/$tag.log" 2>&1) || true
  if [[ ! -s $work/$tag.run.json ]]; then
    echo "$scene ($side): the player wrote no run report; its output:" >&2
    cat "$work/$tag.log" >&2
    return 1
  fi
}

# speeds SIDE SCENE ROUND: "game/loop game/cpu"
speeds() {
  local tag="$1.$2.$3" game loop cpu
  game=$(field gameSeconds "$work/$tag.run.json")
  loop=$(field seconds "$work/$tag.run.json")
  cpu=$(awk '{ print $1 + $2 }' "$work/$tag.time")
  awk -v g="$game" -v l="$loop" -v c="$cpu" 'BEGIN { printf "%.1f %.1f", g / l, g / c }'
}

result() {
  local file="$work/$1.$2.$3.result.json"
  printf 'won=%s time=%s crystals=%s' "$(field won "$file")" "$(field time "$file")" "$(field crystals "$file")"
}

echo "load average at start: $(cut -d' ' -f1-3 /proc/loadavg)"
for ((round = 1; round <= rounds; round++)); do
  for scene in "${scenes[@]}"; do
    fly after "$after_tree" "$scene" "$round" || continue
    read -r a_loop a_cpu <<<"$(speeds after "$scene" "$round")"
    line=$(printf '%-8s round %d  game s per loop s %7s  per CPU s %6s  %s' "$scene" "$round" "$a_loop" "$a_cpu" \
      "$(result after "$scene" "$round")")
    if [[ -n $before_tree ]]; then
      fly before "$before_tree" "$scene" "$round" || continue
      read -r b_loop b_cpu <<<"$(speeds before "$scene" "$round")"
      line+=$(awk -v al="$a_loop" -v bl="$b_loop" -v ac="$a_cpu" -v bc="$b_cpu" \
        'BEGIN { printf "  | before %7s  %6s  | after/before loop %.2f  CPU %.2f", bl, bc, al / bl, ac / bc }')
      if [[ $(result after "$scene" "$round") != "$(result before "$scene" "$round")" ]]; then
        line+="  | result differs, before: $(result before "$scene" "$round")"
      fi
    fi
    echo "$line  (load $(cut -d' ' -f1 /proc/loadavg))"
  done
done
echo "load average at end: $(cut -d' ' -f1-3 /proc/loadavg)"

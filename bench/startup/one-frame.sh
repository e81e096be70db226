#!/usr/bin/env bash
# One-frame window runs timed from start to exit: the game's title (`--seconds 0.02 --screenshot`) against the bare
# raylib program (bench/Mudhaul.BareWindow), run in turn on one virtual screen so both meet the same machine.
# Figures, not pass or fail.
#   bench/startup/one-frame.sh [-n RUNS] [GAME.dll [OTHER_GAME.dll]]
# A second game (an older build copied aside) is timed in the same turns, for before-and-after figures. Each game
# keeps one data folder over its runs, as a player's machine does after the first start.
set -uo pipefail
here=$(cd "$(dirname "$0")" && pwd)
runs=10
while getopts "n:" o; do
  case $o in
    n) runs=$OPTARG ;;
    *) sed -n 5,7p "$0" >&2; exit 2 ;;
  esac
done
shift $((OPTIND - 1))
games=("${@:-$here/../../src/app/bin/Release/net10.0/Mudhaul.dll}")
bare=$here/../Mudhaul.BareWindow/bin/Release/net10.0/Mudhaul.BareWindow.dll
for f in "$bare" "${games[@]}"; do
  [[ -f $f ]] || { echo "one-frame: no program at $f (build it: dotnet build Mudhaul.slnx -c Release)" >&2; exit 1; }
done

work=$(mktemp -d)
trap 'kill "$x_pid" 2>/dev/null || true; rm -rf "$work"' EXIT
Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3> "$work/display" >/dev/null 2>&1 &
x_pid=$!
for _ in $(seq 100); do [[ -s $work/display ]] && break; sleep 0.1; done
n=$(tr -d '[:space:]' < "$work/display")
[[ -n $n ]] || { echo "one-frame: the virtual screen did not start" >&2; exit 1; }
export DISPLAY=":$n"

# Milliseconds from start to exit; a run that fails says so instead.
ms() {
  local start end
  start=$(date +%s%N)
  "$@" > "$work/out" 2>&1 || { echo "one-frame: a run failed: $*" >&2; sed -n 1,5p "$work/out" >&2; return 1; }
  end=$(date +%s%N)
  echo $(((end - start) / 1000000))
}
# Median (range) of the numbers given.
summary() { printf '%s\n' "$@" | sort -n | awk '{ a[NR] = $1 } END { m = NR % 2 ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2; printf "%g (%d-%d)", m, a[1], a[NR] }'; }
median() { printf '%s\n' "$@" | sort -n | awk '{ a[NR] = $1 } END { print NR % 2 ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2 }'; }

declare -a b
declare -A g
for i in $(seq "$runs"); do
  b+=("$(ms dotnet "$bare" "$work/bare.png")") || exit 1
  for k in "${!games[@]}"; do
    mkdir -p "$work/data$k"
    g[$k]+="$(ms dotnet "${games[$k]}" --seconds 0.02 --screenshot "$work/game$k.png" --data-dir "$work/data$k") " || exit 1
  done
done
echo "load average at the end: $(cut -d' ' -f1-3 /proc/loadavg)"
echo "bare program: $(summary "${b[@]}") ms"
bm=$(median "${b[@]}")
for k in "${!games[@]}"; do
  # shellcheck disable=SC2206
  t=(${g[$k]})
  echo "game ${games[$k]}: $(summary "${t[@]}") ms, $(awk -v a="$(median "${t[@]}")" -v b="$bm" 'BEGIN { printf "%.2f", a / b }')x the bare program"
done

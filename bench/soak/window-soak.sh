#!/usr/bin/env bash
# Window soak: a mission level restarted from its pause menu every few seconds, the process's resident memory
# sampled as it runs. Figures, not pass or fail.
#   bench/soak/window-soak.sh [-s SECONDS] [-e EVERY] [-c SCENE] [-p PAUSE] [-r RESTART] [-i SAMPLE] [-o CSV] [-- GAME OPTIONS]
# PAUSE and RESTART name the scene's pause button and its pause menu's restart button (a contest arena:
# -c "Level 1" -p Btn_Paused -r Btn_Restart).
# Env: GAME (the built Mudhaul.dll; default the Release build beside this script), SOAK_ERR (keep the game's
# standard error there), and anything the game or the
# C library reads (MALLOC_ARENA_MAX=2 and the like, to compare).
set -uo pipefail
here=$(cd "$(dirname "$0")" && pwd)
game=${GAME:-$here/../../src/app/bin/Release/net10.0/Mudhaul.dll}
seconds=660 every=5 scene=Level1 pause=pauseButton restart=restartButton sample=5 csv=
while getopts "s:e:c:p:r:i:o:" o; do
  case $o in
    s) seconds=$OPTARG ;; e) every=$OPTARG ;; c) scene=$OPTARG ;; p) pause=$OPTARG ;; r) restart=$OPTARG ;;
    i) sample=$OPTARG ;; o) csv=$OPTARG ;;
    *) sed -n 4,9p "$0" >&2; exit 2 ;;
  esac
done
shift $((OPTIND - 1))
[[ ${1:-} == -- ]] && shift
[[ -f $game ]] || { echo "soak: no game at $game (build it: dotnet build Mudhaul.slnx -c Release)" >&2; exit 1; }

work=$(mktemp -d)
trap 'kill "$game_pid" "$x_pid" 2>/dev/null || true; rm -rf "$work"' EXIT
# The pause button, then the pause menu's restart half a second later, every EVERY seconds from the third.
awk -v end="$seconds" -v every="$every" -v p="$pause" -v r="$restart" \
  'BEGIN { for (t = 3; t + 1 < end; t += every) printf "%.2f tap %s\n%.2f tap %s\n", t, p, t + 0.5, r }' > "$work/steps.txt"
restarts=$(grep -c " tap $restart\$" "$work/steps.txt")

# Our own virtual screen (the server picks a free display number), so the game's process is the one we sample
# and no other window takes its focus (an unfocused game holds still).
Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3> "$work/display" >/dev/null 2>&1 &
x_pid=$!
for _ in $(seq 100); do [[ -s $work/display ]] && break; sleep 0.1; done
n=$(tr -d '[:space:]' < "$work/display")
[[ -n $n ]] || { echo "soak: the virtual screen did not start" >&2; exit 1; }

DISPLAY=":$n" dotnet "$game" --scene "$scene" --script "$work/steps.txt" --seconds "$seconds" --data-dir "$work/data" --stats --verbose "$@" \
  > "$work/stats.txt" 2> "$work/err.txt" &
game_pid=$!

rss() { awk '/^VmRSS/ { printf "%.1f", $2 / 1024 }' "/proc/$game_pid/status" 2>/dev/null; }
anon() { awk '/^Anonymous/ { printf "%.1f", $2 / 1024 }' "/proc/$game_pid/smaps_rollup" 2>/dev/null; }
echo "soak: $scene, $restarts restarts (every ${every} s) over ${seconds} s, pid $game_pid, display :$n" >&2
samples=$work/samples.csv
echo "t_s,rss_mb,anon_mb" > "$samples"
start=$(date +%s)
while kill -0 "$game_pid" 2>/dev/null; do
  sleep "$sample"
  t=$(( $(date +%s) - start ))
  r=$(rss) a=$(anon)
  [[ -z $r ]] && break
  echo "t=${t}s rss=${r}MB anon=${a}MB" >&2
  echo "$t,$r,$a" >> "$samples"
done
wait "$game_pid" || echo "soak: the game ended with code $?" >&2
[[ -n ${SOAK_ERR:-} ]] && cp "$work/err.txt" "$SOAK_ERR"
grep -v -e '^$' -e ': debug: ' "$work/err.txt" | tail -5 >&2 || true
cat "$work/stats.txt"
# The window's own account of each load it swept: the heaps just after it.
sweeps=$(grep -c 'debug: scene switch:' "$work/err.txt")
echo "scene_sweeps $sweeps"
if [[ $sweeps -gt 0 ]]; then
  grep 'debug: scene switch:' "$work/err.txt" | tail -1 | sed 's/^.*scene switch: /last_sweep /'
  grep 'debug: scene switch:' "$work/err.txt" | sed 's/.*collected in \([0-9]*\) ms, trimmed in \([0-9]*\) ms$/\1 \2/' |
    awk '{ print $1 + $2 }' | sort -n |
    awk '{ v[++n] = $1 } END { printf "sweep_ms_median %d\nsweep_ms_max %d\n", v[int((n + 1) / 2)], v[n] }'
fi
[[ -n $csv ]] && cp "$samples" "$csv"
# A scene load swings the heaps for a moment, so beside the samples at one minute and at the end, the medians of
# the second minute and of the last one.
awk -F, '
  NR == 1 { next }
  { n++; ts[n] = $1; rs[n] = $2 }
  function median(v, k,   i, j, x) {
    for (i = 2; i <= k; i++) { x = v[i]; for (j = i - 1; j > 0 && v[j] > x; j--) v[j + 1] = v[j]; v[j + 1] = x }
    return k % 2 ? v[(k + 1) / 2] : (v[k / 2] + v[k / 2 + 1]) / 2
  }
  END {
    for (i = 1; i <= n; i++) {
      if (!one && ts[i] >= 60) one = rs[i]
      if (rs[i] > peak) peak = rs[i]
      if (ts[i] >= 60 && ts[i] < 120) a[++na] = rs[i]
      if (ts[i] > ts[n] - 60) b[++nb] = rs[i]
    }
    if (!one) { print "soak: the run ended before one minute" > "/dev/stderr"; exit }
    printf "rss_1min_mb %.1f\nrss_end_mb %.1f\nrss_growth_pct %+.1f\nrss_peak_mb %.1f\n", one, rs[n], (rs[n] - one) * 100 / one, peak
    if (na && nb) { ma = median(a, na); mb = median(b, nb); printf "rss_median_2nd_min_mb %.1f\nrss_median_last_min_mb %.1f\nrss_median_growth_pct %+.1f\n", ma, mb, (mb - ma) * 100 / ma }
  }' "$samples"

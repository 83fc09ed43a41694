#!/usr/bin/env bash
# Processor time per frame of the game in its window against a bare Raylib program drawing the same sprites and
# texts at the same window size, measured side by side in one run, under a virtual display.
#
#   benchmarks/window-frame-cost.sh [WxH] [rounds]        (default 540x960, 3 rounds)
#   SHORT_RUN=200 LONG_RUN=600 benchmarks/window-frame-cost.sh 1080x1920 1   (frames of the two runs; default 400, 1600)
#
# Each program runs twice, a short and a long run of back-to-back frames (every frame drawn); the difference of their
# processor time (user + system, all threads, software GL included) over the difference of their frames is the cost
# of one frame with the start-up taken out. The runs of the two programs take turns, so that both meet the same load
# of the machine; each round gives a ratio game / bare, and the median round is reported.
set -euo pipefail

if [[ -z "${DISPLAY:-}" ]]; then
    exec xvfb-run -a -s "-screen 0 1200x2000x24" "$0" "$@"
fi

# Software GL rasterises in the drawing thread, so that the processor time does not depend on how busy the machine is.
export LP_NUM_THREADS=0

size=${1:-540x960}
rounds=${2:-3}
short=${SHORT_RUN:-400}
long=${LONG_RUN:-1600}
root=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet build -c Release "$root/src/DorizoObjects.Desktop" -nologo -v q >/dev/null
dotnet build -c Release "$root/benchmarks/BareRaylib" -nologo -v q >/dev/null
game="$root/src/DorizoObjects.Desktop/bin/Release/net10.0/DorizoObjects.Desktop"
bare="$root/benchmarks/BareRaylib/bin/Release/net10.0/BareRaylib"

# Seconds of processor time of one run.
cpu() {
    /usr/bin/time -f "%U %S" -o "$work/time" "$@" >"$work/log" 2>&1 || { tail -20 "$work/log" >&2; exit 1; }
    awk '{ print $1 + $2 }' "$work/time"
}

game_run() {
    rm -rf "$work/data"
    cpu "$game" --in-game --data-dir "$work/data" --window "$size" --fixed-step --unpaced --draw-all --frames "$1"
}

bare_run() {
    cpu "$bare" --window "$size" --frames "$1"
}

# Milliseconds per frame between a short and a long run.
per_frame() {
    awk -v a="$1" -v b="$2" -v n=$(( long - short )) 'BEGIN { printf "%.3f", (b - a) * 1000 / n }'
}

rows=()
for round in $(seq "$rounds"); do
    game_short=$(game_run "$short")
    bare_short=$(bare_run "$short")
    game_long=$(game_run "$long")
    bare_long=$(bare_run "$long")
    g=$(per_frame "$game_short" "$game_long")
    b=$(per_frame "$bare_short" "$bare_long")
    rows+=("$(awk -v g="$g" -v b="$b" 'BEGIN { printf "%.3f %s %s", g / b, g, b }')")
    echo "round $round: game $g ms, bare Raylib $b ms of processor time per frame" >&2
done
printf '%s\n' "${rows[@]}" | sort -g | awk -v s="$size" -v r="$rounds" '{ v[NR] = $0 } END {
    split(v[int((NR + 1) / 2)], m, " ")
    printf "window %s, median of %d rounds: game %.3f ms, bare Raylib %.3f ms of processor time per frame; ratio %.3f\n", s, r, m[2], m[3], m[1] }'

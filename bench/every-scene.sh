#!/usr/bin/env bash
# The README's performance table: every scene's frame work and bytes allocated per frame headless (60 s of play),
# and in the window under Xvfb's software rendering at 1020x1980 (600 fixed-step frames, start included): the
# uncapped frame time beside an empty window's, measured in turn, their ratio, the peak resident memory, what
# the GL was handed per frame: triangles and fragments shaded per screen pixel (counted in a run of their own, as
# the counting costs time), and, paced at the game's 60 frames a second for 600 frames, how many frames after the
# first second were shown late.
#   YARDSTICK=path/to/empty-window.dll [BASELINE=other/build/folder] [ROWS=rows.txt] bench/every-scene.sh > table.md
# The scenes and states are those of bench/scene-rows.txt (or ROWS); with BASELINE, a second build (its folder of
# PlaygroundTrials.dll) is timed in turn with this one, row by row.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build bench -c Release -v quiet >/dev/null
dotnet build src/Desktop -c Release -v quiet >/dev/null
build=src/Desktop/bin/Release/net10.0
rows=${ROWS:-bench/scene-rows.txt}
: "${YARDSTICK:?set YARDSTICK to the built empty-window.dll}"

# Prints what the game in BUILD printed after 600 frames of the scene, uncapped: play BUILD SCENE PRESS EXTRA [OPTION ...]
play() {
  local data
  data=$(mktemp -d)
  run "$data" "$@" --screenshot "$data/shot.png"
  rm -rf "$data"
}
# The same at the game's own pace: paced BUILD SCENE PRESS EXTRA
paced() {
  local data
  data=$(mktemp -d)
  run "$data" "$@"
  rm -rf "$data"
}
run() {
  local data=$1 game=$2/PlaygroundTrials.dll scene=$3 press=$4 extra=$5
  shift 5
  # shellcheck disable=SC2086
  xvfb-run -a -s "-screen 0 1280x2100x24" /usr/bin/time -f "peak_kb=%M" -o "$data/time" \
    dotnet "$game" --data-dir "$data/save" --seed 1 --scene "$scene" ${press:+--press "$press"} $extra "$@" \
    --frames 600 </dev/null 2>/dev/null
  cat "$data/time"
}
field() { sed -n "s/.*$1=\([0-9.]*\).*/\1/p" | head -1; }
yardstick() {
  xvfb-run -a -s "-screen 0 1280x2100x24" dotnet "$YARDSTICK" 1020 1980 600 | field avg_frame_ms
}
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { printf "%.1f×", a / b }'; }

if [ -n "${BASELINE:-}" ]; then
  echo "| scene | state | headless ms per frame | bytes per frame | window ms per frame | × empty | baseline ms | × empty | window peak MiB | triangles per frame | baseline | fragments per pixel | baseline |"
  echo "|---|---|---|---|---|---|---|---|---|---|---|---|---|"
else
  echo "| scene | state | headless ms per frame | bytes per frame | window ms per frame | × empty | window peak MiB | triangles per frame | fragments per pixel | late frames at 60 fps |"
  echo "|---|---|---|---|---|---|---|---|---|---|"
fi
while IFS='|' read -r scene press extra what; do
  [ -z "$scene" ] || [ "${scene:0:1}" = "#" ] && continue
  # shellcheck disable=SC2086
  line=$(dotnet run -c Release --no-build --project bench -- --scene "$scene" ${press:+--press "$press"} $extra --frames 3600 </dev/null)
  head="| \`$scene\` | $what | $(field ms_per_frame <<<"$line") | $(field alloc_bytes_per_frame <<<"$line")"
  timed=$(play "$build" "$scene" "$press" "$extra")
  ms=$(field avg_frame_ms <<<"$timed")
  peak=$(field peak_kb <<<"$timed" | awk '{ printf "%.0f", $1 / 1024 }')
  empty=$(yardstick)
  counted=$(play "$build" "$scene" "$press" "$extra" --frame-stats)
  if [ -n "${BASELINE:-}" ]; then
    before=$(play "$BASELINE" "$scene" "$press" "$extra" | field avg_frame_ms)
    empty_before=$(yardstick)
    counted_before=$(play "$BASELINE" "$scene" "$press" "$extra" --frame-stats)
    echo "$head | $ms | $(ratio "$ms" "$empty") | $before | $(ratio "$before" "$empty_before") | $peak |" \
      "$(field triangles_per_frame <<<"$counted") | $(field triangles_per_frame <<<"$counted_before") |" \
      "$(field fragments_per_pixel <<<"$counted") | $(field fragments_per_pixel <<<"$counted_before") |"
  else
    late=$(paced "$build" "$scene" "$press" "$extra" | field late_frames)
    echo "$head | $ms | $(ratio "$ms" "$empty") | $peak | $(field triangles_per_frame <<<"$counted") | $(field fragments_per_pixel <<<"$counted") | $late of 540 |"
  fi
done < "$rows"

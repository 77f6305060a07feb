#!/usr/bin/env bash
# The README's performance table: every scene's frame work and bytes allocated per frame headless (60 s of play),
# and its uncapped frame time and peak resident memory in the window under Xvfb's software rendering at
# 1020x1980 (600 fixed-step frames, start included).
#   YARDSTICK=path/to/empty-window.dll bench/every-scene.sh > table.md
# The scenes and states are those of bench/scene-rows.txt.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build bench -c Release -v quiet >/dev/null
dotnet build src/Desktop -c Release -v quiet >/dev/null

# Prints "MS | PEAK_MB" for the scene in the window.
window() {
  local scene=$1 press=$2 extra=$3 data ms
  data=$(mktemp -d)
  # shellcheck disable=SC2086
  ms=$(xvfb-run -a -s "-screen 0 1280x2100x24" /usr/bin/time -f "peak_kb=%M" -o "$data/time" \
    dotnet src/Desktop/bin/Release/net10.0/PlaygroundTrials.dll --data-dir "$data/save" --seed 1 \
    --scene "$scene" ${press:+--press "$press"} $extra --screenshot "$data/shot.png" --frames 600 </dev/null 2>/dev/null |
    sed -n 's/.*avg_frame_ms=\([0-9.]*\).*/\1/p')
  echo "$ms | $(sed -n 's/peak_kb=\([0-9]*\)/\1/p' "$data/time" | awk '{ printf "%.0f", $1 / 1024 }')"
  rm -rf "$data"
}
yard=$(xvfb-run -a -s "-screen 0 1280x2100x24" dotnet "${YARDSTICK:?set YARDSTICK to the built empty-window.dll}" 1020 1980 600 |
  sed -n 's/.*avg_frame_ms=\([0-9.]*\).*/\1/p')
echo "| scene | state | headless ms per frame | bytes per frame | window ms per frame | window peak MiB |"
echo "|---|---|---|---|---|---|"
while IFS='|' read -r scene press extra what; do
  [ -z "$scene" ] || [ "${scene:0:1}" = "#" ] && continue
  # shellcheck disable=SC2086
  line=$(dotnet run -c Release --no-build --project bench -- --scene "$scene" ${press:+--press "$press"} $extra --frames 3600 </dev/null)
  ms=$(sed -n 's/.*ms_per_frame=\([0-9.]*\).*/\1/p' <<<"$line")
  bytes=$(sed -n 's/.*alloc_bytes_per_frame=\([0-9.]*\).*/\1/p' <<<"$line")
  echo "| \`$scene\` | $what | $ms | $bytes | $(window "$scene" "$press" "$extra") |"
done < bench/scene-rows.txt
echo "| empty window (yardstick) | cleared and shown, nothing drawn | | | $yard | |"

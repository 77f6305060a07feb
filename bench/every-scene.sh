#!/usr/bin/env bash
# The README's performance table: every scene's frame work and bytes allocated per frame headless (60 s of play),
# and its uncapped frame time and peak resident memory in the window under Xvfb's software rendering at
# 1020x1980 (600 fixed-step frames, start included).
#   YARDSTICK=path/to/empty-window.dll bench/every-scene.sh > table.md
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build bench -c Release -v quiet >/dev/null
dotnet build src/Desktop -c Release -v quiet >/dev/null

# scene | --press steps | extra options | what the row shows
rows=(
  "Menu|||the hub"
  "Menu|play||the hub, playing"
  "Missions|||the missions' briefing"
  "Missions|btnstart,play||a mission played"
  "SampleScene|||menu over the run"
  "SampleScene|GameModeBase||doll run"
  "SampleScene|GameModeBase|--crowd 50|doll run, 50 contestants"
  "SampleScene|GameModeBase|--crowd 100|doll run, 100 contestants"
  "SampleScene|GameModeBase|--crowd 200|doll run, 200 contestants"
  "SampleScene|GameModeCam||glass run"
  "SampleScene|ShopButton||shop"
  "Launcher|||launcher, into level 1"
  "Level1|btnstart||numbered doll run"
  "Level1|btnstart|--crowd 200|numbered doll run, 200 contestants"
  "Level2|hold:Enter,release:Enter,btn_start||candy carving, the round under way"
  "Level3|btnstart,win||tug of war, won"
  "Level4|btnstart||marbles"
  "Level5|btnstart||glass bridge, the count run out"
  "Level6||--autoplay|kick fight, played"
  "Level7|btnstart||final fight"
  "level3|btnstart,win||main world's tug of war, won"
  "level 5|hold:Enter,release:Enter,btn_start||main world's candy carving, the round under way"
  "level7|play||main world's glass bridge, a round played"
)
# Prints "MS | PEAK_MB" for the scene in the window.
window() {
  local scene=$1 press=$2 extra=$3 data ms
  data=$(mktemp -d)
  # shellcheck disable=SC2086
  ms=$(xvfb-run -a -s "-screen 0 1280x2100x24" /usr/bin/time -f "peak_kb=%M" -o "$data/time" \
    dotnet src/Desktop/bin/Release/net10.0/PlaygroundTrials.dll --data-dir "$data/save" --seed 1 \
    --scene "$scene" ${press:+--press "$press"} $extra --screenshot "$data/shot.png" --frames 600 2>/dev/null |
    sed -n 's/.*avg_frame_ms=\([0-9.]*\).*/\1/p')
  echo "$ms | $(sed -n 's/peak_kb=\([0-9]*\)/\1/p' "$data/time" | awk '{ printf "%.0f", $1 / 1024 }')"
  rm -rf "$data"
}
yard=$(xvfb-run -a -s "-screen 0 1280x2100x24" dotnet "${YARDSTICK:?set YARDSTICK to the built empty-window.dll}" 1020 1980 600 |
  sed -n 's/.*avg_frame_ms=\([0-9.]*\).*/\1/p')
echo "| scene | state | headless ms per frame | bytes per frame | window ms per frame | window peak MiB |"
echo "|---|---|---|---|---|---|"
for row in "${rows[@]}"; do
  IFS='|' read -r scene press extra what <<<"$row"
  # shellcheck disable=SC2086
  line=$(dotnet run -c Release --no-build --project bench -- --scene "$scene" ${press:+--press "$press"} $extra --frames 3600)
  ms=$(sed -n 's/.*ms_per_frame=\([0-9.]*\).*/\1/p' <<<"$line")
  bytes=$(sed -n 's/.*alloc_bytes_per_frame=\([0-9.]*\).*/\1/p' <<<"$line")
  echo "| \`$scene\` | $what | $ms | $bytes | $(window "$scene" "$press" "$extra") |"
done
echo "| empty window (yardstick) | cleared and shown, nothing drawn | | | $yard | |"

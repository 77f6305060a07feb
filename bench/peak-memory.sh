#!/usr/bin/env bash
# Peak resident memory of the published build in every scene of bench/scene-rows.txt, each run in turn with the
# empty window (and with a second build when BASELINE is set), under Xvfb's software rendering at 1020x1980: at
# the first frame (--frames 1), and after 600 frames of play at 60 frames a second, as a player has it.
#   dotnet publish src/Desktop -c Release -r linux-x64 --self-contained -o out/PlaygroundTrials
#   YARDSTICK=path/to/empty-window.dll [BASELINE=other/published/folder] bench/peak-memory.sh [out/PlaygroundTrials] > table.md
# YARDSTICK may also be the empty window published the same way (its executable, run as it is): the fairer
# yardstick for a published game, as neither then starts through the dotnet host.
set -euo pipefail
cd "$(dirname "$0")/.."
[ -n "${DISPLAY:-}" ] || exec xvfb-run -a -s "-screen 0 1280x2100x24" "$0" "$@"
build=${1:-out/PlaygroundTrials}
: "${YARDSTICK:?set YARDSTICK to the built empty-window.dll or the published empty-window executable}"
empty=("$YARDSTICK")
[ "${YARDSTICK##*.}" = dll ] && empty=(dotnet "$YARDSTICK")

# Prints the peak in MiB of one run of the game in BUILD: peak BUILD SCENE FRAMES PRESS [OPTION ...]
peak() {
  local game=$1/PlaygroundTrials scene=$2 frames=$3 press=$4 data
  shift 4
  data=$(mktemp -d)
  /usr/bin/time -f "%M" -o "$data/time" "$game" --data-dir "$data/save" --seed 1 --scene "$scene" \
    ${press:+--press "$press"} --frames "$frames" "$@" </dev/null >/dev/null 2>&1
  awk '{ printf "%.0f", $1 / 1024 }' "$data/time"
  rm -rf "$data"
}
yardstick() {
  local data
  data=$(mktemp -d)
  /usr/bin/time -f "%M" -o "$data/time" "${empty[@]}" 1020 1980 1 </dev/null >/dev/null 2>&1
  awk '{ printf "%.0f", $1 / 1024 }' "$data/time"
  rm -rf "$data"
}

if [ -n "${BASELINE:-}" ]; then
  echo "| scene | state | first frame | baseline | in play | baseline | empty window |"
  echo "|---|---|---|---|---|---|---|"
else
  echo "| scene | state | first frame | in play | empty window |"
  echo "|---|---|---|---|---|"
fi
while IFS='|' read -r scene press extra what; do
  [ -z "$scene" ] || [ "${scene:0:1}" = "#" ] && continue
  # shellcheck disable=SC2086
  first=$(peak "$build" "$scene" 1 "" $extra)
  # shellcheck disable=SC2086
  play=$(peak "$build" "$scene" 600 "$press" $extra)
  if [ -n "${BASELINE:-}" ]; then
    # shellcheck disable=SC2086
    before=$(peak "$BASELINE" "$scene" 1 "" $extra)
    # shellcheck disable=SC2086
    before_play=$(peak "$BASELINE" "$scene" 600 "$press" $extra)
    echo "| \`$scene\` | $what | $first | $before | $play | $before_play | $(yardstick) |"
  else
    echo "| \`$scene\` | $what | $first | $play | $(yardstick) |"
  fi
done < bench/scene-rows.txt

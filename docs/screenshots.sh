#!/usr/bin/env bash
# Makes the pictures of docs/screenshot-rows.txt with the desktop build under a virtual screen of its own.
#   docs/screenshots.sh              the on-demand pictures, into docs/screenshots/more/ (ignored by git)
#   docs/screenshots.sh --kept       the kept ones too, over docs/screenshots/ (check them with git diff)
#   docs/screenshots.sh NAME ...     only those rows, kept or not
# JOBS=N runs N at a time (default 2); each picture is N fixed frames of 1/60 s, so the same build draws the same picture.
set -euo pipefail
cd "$(dirname "$0")/.."
rows=docs/screenshot-rows.txt
game=src/Desktop/bin/Release/net10.0/PlaygroundTrials.dll
more=docs/screenshots/more
kept=0
names=()
for a in "$@"; do
  if [[ $a == --kept ]]; then kept=1; else names+=("$a"); fi
done

dotnet build src/Desktop -c Release -v quiet -nologo >/dev/null
mkdir -p "$more"

# A save the store reads back: value TAB key lines under its header, sealed by the FNV-1a hash of those lines.
write_save() {
  python3 - "$1" "$2" <<'PY'
import sys
path, entries = sys.argv[1], sys.argv[2]
if entries == "damaged":
    open(path, "w").write("PlaygroundTrials save 1\n5\tCoins\nend 00000000\n")
    sys.exit()
body = "".join(f"{v}\t{k}\n" for k, v in (p.split("=", 1) for p in entries.split(";")))
h = 2166136261
for b in body.encode():
    h = ((h ^ b) * 16777619) & 0xFFFFFFFF
open(path, "w").write(f"PlaygroundTrials save 1\n{body}end {h:08x}\n")
PY
}

run() {
  local screen=$1; shift
  xvfb-run -a -s "-screen 0 ${screen}x24" dotnet "$game" "$@" >/dev/null 2>&1
}

picture() {
  local where=$1 name=$2 scene=$3 steps=$4 options=$5 frames=$6 setup=$7
  local out="$more/$name.png" data screen=1280x2100 replay=""
  [[ $where == kept ]] && out="docs/screenshots/$name.png"
  data=$(mktemp -d)
  local args=(--data-dir "$data" --seed 1 --scene "$scene")
  [[ -n $steps ]] && args+=(--press "$steps")
  # shellcheck disable=SC2206 # the options column is a list of words
  [[ -n $options ]] && args+=($options)
  local item
  for item in $setup; do
    case $item in
      save:*) write_save "$data/save.txt" "${item#save:}" ;;
      settings:damaged) printf 'PlaygroundTrials settings 1\nmusic_volume 900\n' >"$data/settings.txt" ;;
      settings:*) { echo 'PlaygroundTrials settings 1'; tr ';=' '\n ' <<<"${item#settings:}"; } >"$data/settings.txt" ;;
      screen:*) screen=${item#screen:} ;;
      replay:*) replay=${item#replay:} ;;
    esac
  done
  if [[ -n $replay ]]; then
    run "$screen" "${args[@]}" --screenshot "$data/recorded.png" --frames "$frames"
    local file
    file=$(ls -t "$data"/replays/* | head -n 1)
    run "$screen" --data-dir "$data" --replay "$file" --screenshot "$out" --frames "$replay"
  else
    run "$screen" "${args[@]}" --screenshot "$out" --frames "$frames"
  fi
  rm -rf "$data"
  echo "$out"
}

jobs_max=${JOBS:-2}
while IFS='|' read -r where name scene steps options frames setup _; do
  [[ -z $where || $where == \#* || $where == hand ]] && continue
  if ((${#names[@]})); then
    [[ " ${names[*]} " == *" $name "* ]] || continue
  elif [[ $where == kept && $kept == 0 ]]; then
    continue
  fi
  picture "$where" "$name" "$scene" "$steps" "$options" "$frames" "$setup" || echo "FAILED $name" >&2 &
  while (($(jobs -r | wc -l) >= jobs_max)); do wait -n || true; done
done <"$rows"
wait

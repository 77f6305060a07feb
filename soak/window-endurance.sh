#!/usr/bin/env bash
# The game in a real (virtual) window, playing itself, for a long while: resident memory sampled every ten
# seconds must stay flat once the first minute is over.
#   soak/window-endurance.sh [SECONDS] [GAME OPTION ...]     (default 600 s, the main scene)
# SETTLE=S counts growth from S seconds on instead of 60.
set -euo pipefail
cd "$(dirname "$0")/.."
duration=${1:-600}
shift || true
every=10
settle=${SETTLE:-60}
# Growth allowed from the sample at the end of the first minute to the largest after it.
allowed_percent=5

dotnet build src/Desktop -c Release -v quiet >/dev/null
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
xvfb-run -a -s "-screen 0 1280x2100x24" sh -c 'echo $$ > "$0/pid"; exec dotnet src/Desktop/bin/Release/net10.0/PlaygroundTrials.dll --data-dir "$0/data" --seed 1 --autoplay "$@" > "$0/log" 2>&1' "$work" "$@" &
runner=$!
for _ in $(seq 100); do [ -s "$work/pid" ] && break; sleep 0.1; done
game=$(cat "$work/pid")

echo "seconds rss_mb"
samples=()
for ((t = 0; t <= duration; t += every)); do
  rss=$(awk '/^VmRSS:/ { printf "%.1f", $2 / 1024 }' "/proc/$game/status" 2>/dev/null || true)
  if [ -z "$rss" ]; then echo "the game stopped after $t s:"; tail -n 20 "$work/log"; exit 1; fi
  echo "$t $rss"
  samples+=("$t:$rss")
  [ "$t" -lt "$duration" ] && sleep "$every"
done
# A job started in the background of a script ignores SIGINT; the game saves every frame, so TERM loses nothing.
kill -TERM "$game"
wait "$runner" || true

rounds=$(grep -c 'autopilot: .* round ' "$work/log" || true)
printf '%s\n' "${samples[@]}" | awk -F: -v settle="$settle" -v allowed="$allowed_percent" -v rounds="$rounds" '
  $1 >= settle { if (base == "") base = $2; if ($2 > top) top = $2; if (low == "" || $2 < low) low = $2 }
  END {
    growth = top - base
    printf "after the first minute: %.1f MB at %d s, lowest %.1f MB, highest %.1f MB (growth %.1f MB, %.1f%%); %d rounds played\n", base, settle, low, top, growth, 100 * growth / base, rounds
    if (growth > base * allowed / 100) { print "resident memory grew"; exit 1 }
  }'

#!/usr/bin/env bash
# Resident memory of the game's window process, sampled every 100 ms from its start to its end.
# usage: bench/memory/rss-samples.sh BUILD_OUT SECONDS [GAME_ARGS...]
# Runs the window under Xvfb for SECONDS (or until a script given in GAME_ARGS ends) with the
# caches in $XDG_CACHE_HOME (empty it first for a cold start). Prints the peak, the time it came,
# the samples over 200 MB and the window's first-frame and scene-change lines; SAMPLES_OUT=FILE
# keeps every sample (milliseconds since start, kB).
set -uo pipefail
build=$1; secs=$2; shift 2
tmp=$(mktemp -d); trap 'rm -rf "$tmp"' EXIT
setsid xvfb-run -a dotnet "$build/Plinkador.dll" "$@" >"$tmp/log" 2>&1 &
runner=$!
game=""
for _ in $(seq 200); do
  game=$(pgrep -s "$runner" -f 'Plinkador.dll' | while read -r p; do [ "$(cat /proc/$p/comm 2>/dev/null)" = dotnet ] && echo "$p"; done | head -1)
  [ -n "$game" ] && break; sleep 0.01
done
[ -z "$game" ] && { echo "the game did not start"; cat "$tmp/log"; exit 1; }
start=$(date +%s%N)
end=$((start + secs * 1000000000))
: >"$tmp/samples"
while [ -d "/proc/$game" ] && [ "$(date +%s%N)" -lt "$end" ]; do
  kb=$(awk '/^VmRSS/ {print $2}' "/proc/$game/status" 2>/dev/null)
  [ -n "$kb" ] && echo "$(( ($(date +%s%N) - start) / 1000000 )) $kb" >>"$tmp/samples"
  sleep 0.1
done
kill -- -"$runner" 2>/dev/null; wait "$runner" 2>/dev/null
[ -n "${SAMPLES_OUT:-}" ] && cp "$tmp/samples" "$SAMPLES_OUT"
awk '{ mb = $2 / 1024; n++; if (mb > peak) { peak = mb; at = $1 } if (mb > 200) over++ }
     END { printf "samples %d, peak %.1f MB at %.1f s, over 200 MB: %d\n", n, peak, at / 1000, over }' "$tmp/samples"
grep -E '^window: (scene|first frame)|script failed' "$tmp/log" | sed 's/^window: /  /'

#!/usr/bin/env bash
# A whole headless battle as a process: start, level 1 played to its result screen, exit.
# usage: bench/battle/headless-battle.sh BUILD_OUT [RUNS]
# Prints each run's wall time and the game time it covered as a multiple of real time. The caches
# (clips, pictures) are filled by a first run that is not counted, as on a player's later start.
set -euo pipefail
out=$1; runs=${2:-5}
here=$(cd "$(dirname "$0")" && pwd)
tmp=$(mktemp -d); trap 'rm -rf "$tmp"' EXIT
game_seconds=166.8
run() {
  rm -rf "$tmp/data"; mkdir -p "$tmp/data"
  echo '{"CHARA":"{\"currentGameID\":1,\"currentGameLevel\":1}"}' > "$tmp/data/prefs.json"
  local t0 t1 shown
  t0=$(date +%s%N)
  shown=$(XDG_CACHE_HOME=$tmp/cache dotnet "$out/Plinkador.dll" --headless --seed 1 --server none --scene episode001 \
    --data-dir "$tmp/data" --script "$here/battle.script" 2>/dev/null)
  t1=$(date +%s%N)
  [ "$shown" = true ] || { echo "the battle did not reach its result screen" >&2; exit 1; }
  echo $(( (t1 - t0) / 1000000 ))
}
run >/dev/null
for i in $(seq "$runs"); do
  ms=$(run)
  awk -v ms="$ms" -v g="$game_seconds" 'BEGIN { printf "%d ms, %.0f x real time\n", ms, g * 1000 / ms }'
done

#!/usr/bin/env bash
# The window's scene changes of a returning player (start -> hub -> first battle), builds side by side.
# usage: bench/startup/scene-change.sh RUNS OUT_DIR... (each a Release build's output folder)
# Per build and run: once with empty caches, once with the caches that run filled. Prints the
# window's "scene X: the change frame took N ms ... resident M MB" lines. A script runs frames as fast
# as they draw, so the hub is up for a fraction of a second of real time before the battle; give
# HUB_SECONDS (game seconds, default 2) to keep it up longer, as a player would.
set -uo pipefail
hub=${HUB_SECONDS:-2}
runs=$1; shift
here=$(cd "$(dirname "$0")" && pwd)
tmp=$(mktemp -d); trap 'rm -rf "$tmp"' EXIT
change() { # $1 build, $2 cache
  rm -rf "$tmp/data"; mkdir -p "$tmp/data"; cp "$here/returning-player.json" "$tmp/data/prefs.json"
  sed "s/^wait 2\$/wait $hub/" "$here/to-battle.script" > "$tmp/script"
  XDG_CACHE_HOME=$2 xvfb-run -a dotnet "$1/Plinkador.dll" --seed 1 --data-dir "$tmp/data" --script "$tmp/script" 2>&1 \
    | grep -E '^window: scene|script failed' | sed 's/^window: //'
}
for i in $(seq "$runs"); do
  for b in "$@"; do
    rm -rf "$tmp/c"; mkdir -p "$tmp/c"
    change "$b" "$tmp/c" | sed "s|^|$b cold: |"
    change "$b" "$tmp/c" | sed "s|^|$b warm: |"
  done
done

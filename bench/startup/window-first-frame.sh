#!/usr/bin/env bash
# The window's own "first frame N s after start" line, for builds side by side, interleaved.
# usage: bench/startup/window-first-frame.sh RUNS OUT_DIR... (each a Release build's output folder)
# Per build: a cold run (empty clip cache) then a warm run (the cache the cold run filled).
set -uo pipefail
runs=$1; shift
tmp=$(mktemp -d); trap 'rm -rf "$tmp"' EXIT
first() { # $1 build, $2 cache
  XDG_CACHE_HOME=$2 setsid xvfb-run -a dotnet "$1/Plinkador.dll" --server none --data-dir "$tmp/data" >"$tmp/log" 2>&1 &
  local pid=$!
  for _ in $(seq 400); do grep -q 'first frame' "$tmp/log" && break; sleep 0.1; done
  sleep 1 # let the cold run's renders reach the cache
  kill -- -"$pid" 2>/dev/null; wait "$pid" 2>/dev/null
  grep -m1 -o 'first frame [0-9.]* s' "$tmp/log" | awk '{print $3}'
}
for i in $(seq "$runs"); do
  for b in "$@"; do
    rm -rf "$tmp/c"; mkdir -p "$tmp/c"
    echo "$b cold $(first "$b" "$tmp/c")"
    echo "$b warm $(first "$b" "$tmp/c")"
  done
done

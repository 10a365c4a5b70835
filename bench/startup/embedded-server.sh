#!/usr/bin/env bash
# What the embedded web server costs a start: headless process start to the start scene (which asks
# the server for the minimum version), with the embedded server and without one, on filled caches.
# usage: bench/startup/embedded-server.sh RUNS BUILD_OUT...   (builds interleave run by run)
# Prints per build and server the median wall time and peak resident memory (/usr/bin/time).
# SERVERS="embedded none http://127.0.0.1:5077/" also times the game against a standalone server
# started beforehand, which separates the HTTP client's share from the embedded server's.
set -euo pipefail
read -r -a servers <<<"${SERVERS:-embedded none}"
runs=$1; shift
tmp=$(mktemp -d); trap 'rm -rf "$tmp"' EXIT
printf 'wait 1\n' > "$tmp/start.txt"
run() { # $1 build, $2 server; prints "ms kB"
  rm -rf "$tmp/data"
  XDG_CACHE_HOME=$tmp/cache /usr/bin/time -f '%e %M' -o "$tmp/time" \
    dotnet "$1/Plinkador.dll" --headless --server "$2" --data-dir "$tmp/data" --script "$tmp/start.txt" >/dev/null 2>&1
  awk '{printf "%d %d\n", $1 * 1000, $2}' "$tmp/time"
}
median() { sort -n | awk '{a[NR]=$1} END {print a[int((NR+1)/2)]}'; }
for b in "$@"; do run "$b" none >/dev/null; done   # fill the caches
declare -A ms kb
for i in $(seq "$runs"); do
  for b in "$@"; do
    for s in "${servers[@]}"; do
      read -r t m < <(run "$b" "$s")
      ms[$b,$s]+="$t "; kb[$b,$s]+="$m "
    done
  done
done
for b in "$@"; do
  for s in "${servers[@]}"; do
    echo "$b --server $s: wall ms ${ms[$b,$s]}median $(tr ' ' '\n' <<<"${ms[$b,$s]}" | grep . | median)," \
         "peak RSS kB ${kb[$b,$s]}median $(tr ' ' '\n' <<<"${kb[$b,$s]}" | grep . | median)"
  done
done

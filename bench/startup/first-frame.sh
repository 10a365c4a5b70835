#!/usr/bin/env bash
# Process start to the start scene's first frames, headless (the sound is still synthesised).
# usage: bench/startup/first-frame.sh OUT_DIR_OF_A_RELEASE_BUILD [RUNS]
# Prints the median of cold runs (empty clip cache) and warm runs (cache filled by the run before).
set -euo pipefail
out=$1; runs=${2:-7}
tmp=$(mktemp -d); trap 'rm -rf "$tmp"' EXIT
echo "wait 0.05" > "$tmp/first.txt"
run() { # $1: cache dir
  local t0 t1
  t0=$(date +%s%N)
  XDG_CACHE_HOME=$1 dotnet "$out/Plinkador.dll" --headless --server none --data-dir "$tmp/data" --script "$tmp/first.txt" >/dev/null 2>&1
  t1=$(date +%s%N)
  echo $(( (t1 - t0) / 1000000 ))
}
median() { sort -n | awk '{a[NR]=$1} END {print a[int((NR+1)/2)]}'; }
cold=(); warm=()
for i in $(seq "$runs"); do
  rm -rf "$tmp/cache"; mkdir -p "$tmp/cache"
  cold+=("$(run "$tmp/cache")")
  warm+=("$(run "$tmp/cache")")
done
echo "cold ms: ${cold[*]} median $(printf '%s\n' "${cold[@]}" | median)"
echo "warm ms: ${warm[*]} median $(printf '%s\n' "${warm[@]}" | median)"

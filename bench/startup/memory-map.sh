#!/usr/bin/env bash
# Where the window's resident memory goes: a returning player's first battle (or the scene given),
# with the caches filled by a run before it. Prints the log's scene lines, the process's resident
# totals and the mappings holding the most resident memory, summed by file.
# usage: bench/startup/memory-map.sh BUILD_OUT [SCENE [TOP]]   (SCENE: episode001 or stage)
set -uo pipefail
build=$1; scene=${2:-episode001}; top=${3:-25}
here=$(cd "$(dirname "$0")" && pwd)
tmp=$(mktemp -d); trap 'rm -rf "$tmp"' EXIT
fresh() { rm -rf "$tmp/data"; mkdir -p "$tmp/data"; cp "$here/returning-player.json" "$tmp/data/prefs.json"; }
mkdir -p "$tmp/c"; fresh
XDG_CACHE_HOME=$tmp/c xvfb-run -a dotnet "$build/Plinkador.dll" --seed 1 --data-dir "$tmp/data" --script "$here/to-battle.script" >/dev/null 2>&1
fresh
# the battle stays up long enough to be looked at
sed 's/^wait 3$/wait 60/' "$here/to-battle.script" > "$tmp/script"
XDG_CACHE_HOME=$tmp/c xvfb-run -a dotnet "$build/Plinkador.dll" --seed 1 --data-dir "$tmp/data" --script "$tmp/script" > "$tmp/log" 2>&1 &
for _ in $(seq 900); do
  sleep 0.1
  grep -q "scene $scene:.*resident" "$tmp/log" && break
done
sleep 1
pid=$(pgrep -f "^dotnet $build/Plinkador.dll --seed 1 --data-dir $tmp/data" | head -1)
grep '^window: scene' "$tmp/log"
if [ -z "$pid" ]; then echo "the game was not running at scene $scene"; exit 1; fi
grep -E '^(VmRSS|RssAnon|RssFile|RssShmem)' "/proc/$pid/status"
awk -v top="$top" '
  /^[0-9a-f]+-[0-9a-f]+ / { name = ($6 == "") ? "[anon]" : $6; for (i = 7; i <= NF; i++) name = name " " $i; next }
  /^Rss:/ { rss[name] += $2 }
  END { for (n in rss) printf "%8.1f MB  %s\n", rss[n] / 1024, n }' "/proc/$pid/smaps" | sort -rn | head -n "$top"
kill "$pid" 2>/dev/null; wait

#!/usr/bin/env bash
# The window frame side by side: the hub scrolled and the volleys in flight, in each checkout given
# (each with the bench built: dotnet build -c Release bench/Plinkador.Bench), runs interleaved.
# usage: bench/window/frame-side-by-side.sh ROUNDS FRAMES VOLLEYS CHECKOUT...   (needs xvfb-run)
set -uo pipefail
rounds=$1 frames=$2 volleys=$3; shift 3
for r in $(seq "$rounds"); do
  for dir in "$@"; do
    load=$(cut -d' ' -f1-3 /proc/loadavg)
    hub=$(cd "$dir" && xvfb-run -a dotnet run -c Release --no-build --project bench/Plinkador.Bench -- hub-scroll-window "$frames" 2>&1 \
      | grep -E "whole frame|processor time" | tr -s ' ' | tr '\n' ' ')
    volley=$(cd "$dir" && xvfb-run -a dotnet run -c Release --no-build --project bench/Plinkador.Bench -- window-volley-alloc "$volleys" 2>&1 \
      | grep -E "whole frame" | tr -s ' ')
    echo "$dir | load $load | hub:$hub| volley: $volley"
  done
done

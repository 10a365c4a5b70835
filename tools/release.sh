#!/usr/bin/env bash
# A release a player runs without the .NET SDK: the game published self-contained and precompiled
# for each system, with its fonts, the notices and an icon, as a folder and an archive in out/release/.
#   tools/release.sh                 linux-x64, win-x64, osx-arm64 and osx-x64
#   tools/release.sh linux-x64 ...   only those
set -euo pipefail
cd "$(dirname "$0")/.."

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64 osx-x64)
version=$(dotnet msbuild src/Plinkador -getProperty:Version)
out=out/release
packages=${NUGET_PACKAGES:-$(dotnet nuget locals global-packages -l | sed 's/^global-packages: //')}
packages=${packages%/}
icon=$(mktemp -d)
trap 'rm -rf "$icon"' EXIT
dotnet run --project tools/Plinkador.Icon -c Release -- "$icon" >/dev/null

for rid in "${rids[@]}"; do
  name=plinkador-$version-$rid
  dir=$out/$name
  rm -rf "$dir"
  # a build for a runtime is precompiled (ReadyToRun, set in the game's project)
  dotnet publish src/Plinkador -c Release -r "$rid" --self-contained -p:DebugType=none -o "$dir" --nologo -v quiet
  cp "$icon/plinkador.png" "$dir/"
  # the .NET runtime inside (and ASP.NET Core while the game carries it): its licence and notices
  mkdir -p "$dir/licenses"
  for fw in $(sed -n 's/.*"name": "Microsoft\.\([A-Za-z]*\)\.App".*/\1/p' "$dir/Plinkador.runtimeconfig.json"); do
    v=$(grep -A1 "\"Microsoft.$fw.App\"" "$dir/Plinkador.runtimeconfig.json" | sed -n 's/.*"version": "\(.*\)".*/\1/p')
    pack=$(ls -d "$packages"/microsoft."${fw,,}".app.runtime."$rid"/"$v")
    for f in "$pack"/LICENSE.* "$pack"/THIRD-PARTY-NOTICES.*; do cp "$f" "$dir/licenses/$fw-$(basename "$f")"; done
  done
  case "$rid" in
    win-*) cp "$icon/plinkador.ico" "$dir/" ;;
    linux-*)
      # for a menu entry: unpack into /opt/plinkador, copy this file into ~/.local/share/applications
      cat >"$dir/plinkador.desktop" <<EOF
[Desktop Entry]
Type=Application
Name=Plinkador
Comment=Aim, let go, and bounce a volley of creature shots off the walls and the monsters
Exec=/opt/plinkador/Plinkador
Icon=/opt/plinkador/plinkador.png
Terminal=false
Categories=Game;ArcadeGame;
EOF
      ;;
  esac
  case "$rid" in
    # Windows opens a zip itself; without zip here its folder is packed like the others
    win-*) if command -v zip >/dev/null; then (cd "$out" && rm -f "$name.zip" && zip -qr "$name.zip" "$name") && echo "$out/$name.zip"
           else tar -C "$out" -czf "$out/$name.tar.gz" "$name" && echo "$out/$name.tar.gz"; fi ;;
    *) tar -C "$out" -czf "$out/$name.tar.gz" "$name" && echo "$out/$name.tar.gz" ;;
  esac
done

#!/usr/bin/env bash
# Screenshots of the screens that were rough once, in the window, per language:
# the prize slot spinning, the item dialog, CLEAR!!, the revival offer, the defeat card, the park's
# wave counter and the tutorial's life bar.
# usage: tests/scripts/look.sh OUT_DIR [LANG...]   (default: en th ar; needs xvfb-run)
#        ONLY=slot|item|clear|revival|park|tutorial tests/scripts/look.sh ...   one screen alone
set -uo pipefail
out=$1; shift
langs=("${@:-en}"); [ $# -eq 0 ] && langs=(en th ar)
repo=$(cd "$(dirname "$0")/../.." && pwd)
tmp=$(mktemp -d); trap 'rm -rf "$tmp"' EXIT
dotnet build "$repo/src/Plinkador" -v q -nologo >/dev/null || exit 1
game="$repo/src/Plinkador/bin/Debug/net10.0/Plinkador.dll"

# $1 name, $2 CHARA record (JSON, escaped for the prefs file), $3 game options, then the script on stdin
shot() {
  local name=$1 chara=$2 opts=$3 lang=$4
  if [ -n "${ONLY:-}" ] && [ "$ONLY" != "$name" ]; then cat >/dev/null; return; fi
  rm -rf "$tmp/data"; mkdir -p "$tmp/data" "$out/$lang"
  printf '{"CHARA":"%s"}' "$chara" > "$tmp/data/prefs.json"
  sed "s|\$OUT|$out/$lang|g" > "$tmp/script"
  xvfb-run -a dotnet "$game" --lang "$lang" --seed 7 --data-dir "$tmp/data" $opts --script "$tmp/script" >"$tmp/log" 2>&1 \
    || { echo "$lang $name failed:"; tail -3 "$tmp/log"; }
}

# the battle scripts kept for the behaviour fixtures, with screenshots where the screens show
battle() { # $1 script, $2 pattern after which to shoot, $3 wait, $4 png
  awk -v pat="$2" -v w="$3" -v png="$4" '{print} $0 ~ pat && !done {print "wait " w; print "screenshot $OUT/" png; done=1}' "$1"
}

for lang in "${langs[@]}"; do
  shot slot '{\"level0\":1,\"consent\":true,\"star\":30,\"currentGameID\":1,\"currentGameLevel\":1}' "--scene stage" "$lang" <<'S'
until nextGuideDialog active 30
wait 1
tap nextGuideDialog
until SpinStart active 10
wait 1
tap SpinStart
until testSpin active 10
wait 0.5
tap testSpin
wait 0.6
screenshot $OUT/prize-slot-spinning.png
S
  shot item '{\"level0\":1,\"consent\":true,\"currentGameID\":1,\"currentGameLevel\":1}' "--scene stage" "$lang" <<'S'
until generalCloseBtn active 30
tap generalCloseBtn
wait 1.5
tap openItemDialog
wait 1.5
screenshot $OUT/item-dialog.png
S
  battle "$repo/tests/Plinkador.Tests/Battle/Attacks/Scripts/win-level1.txt" '^text gamefinText' 0.5 clear.png \
    | shot clear '{\"currentGameID\":1,\"currentGameLevel\":1}' "--scene episode001 --server none" "$lang"
  # the offer declined, so the run does not hang on when a language's typing moves the volleys
  battle "$repo/tests/Plinkador.Tests/Battle/Attacks/Scripts/lose-level21.txt" '^until recoveryCloseBtn' 0.3 revival.png \
    | awk '{print} /^text gamefinSubTtl/ {print "wait 3"; print "screenshot $OUT/defeat.png"}' \
    | shot revival '{\"currentGameID\":21,\"currentGameLevel\":3,\"medicine\":1}' "--scene episode001 --server none" "$lang"
  shot park '{\"parkLevel\":1,\"currentGameID\":112,\"currentGameLevel\":112,\"level112\":1,\"skillLevel10\":3}' "--scene episode001 --server none" "$lang" <<'S'
until gamefinNext 30
tap gamefinNext
wait 6
drag 540 900 700 1500 0.3
release 700 1500
wait 8
screenshot $OUT/park-wave-counter.png
S
  shot tutorial '{\"level0\":0,\"consent\":true}' "--server none" "$lang" <<'S'
until Next active 10
tap Next
until gamefinNext active 30
wait 0.8
tap gamefinNext
until next active 60
wait 2
screenshot $OUT/tutorial-life.png
S
done
ls "$out"/*/

#!/usr/bin/env bash
# Kills the game with SIGKILL while it spends coins in the store, and checks after each kill that the coins
# and what they bought agree exactly: every run starts from a settings file holding START coins and nothing
# unlocked, plays level 1 headless and then buys every skin and model at 600 each (--autoplay 1 --shop).
# Whatever moment the kill comes, the coins left plus 600 for every unlocked skin and model must be START
# plus the level's reward (0 while the reward was not paid yet, under 600 in any case), and the all-unlocked
# flags must only be set when every item is. Builds the desktop program once, then runs the built binary.
#
#   tools/store-kill-probe.sh RUNS [PROGRAM]
#
# RUNS      how many runs to kill (e.g. 200)
# PROGRAM   the built SignMower.Desktop.dll to probe (default: this tree's, built first)
# A few runs without a kill first time the store part of a run; each kill then falls at a random moment
# of it, counted from the bot's arrival at the store (the autoplay summary line). Prints one line per run and a summary
# (runs, kills inside the store, mismatches); exits 1 if any run's coins and items disagree.
# Needs sqlite3 on the PATH.
set -euo pipefail

runs="${1:?usage: tools/store-kill-probe.sh RUNS [PROGRAM]}"
[[ "$runs" =~ ^[1-9][0-9]*$ ]] || { echo "RUNS must be a whole number above 0, not '$runs'" >&2; exit 2; }
command -v sqlite3 >/dev/null || { echo "store-kill-probe: sqlite3 is needed to seed and read the settings file" >&2; exit 2; }

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
if [[ $# -ge 2 ]]; then
    program="$2"
else
    dotnet build "$root/src/SignMower.Desktop" -v quiet -nologo >&2
    program="$root/src/SignMower.Desktop/bin/Debug/net10.0/SignMower.Desktop.dll"
fi
[[ -f "$program" ]] || { echo "store-kill-probe: no program at $program" >&2; exit 2; }

start_coins=10800   # 16 skins and 2 models at 600
price=600
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

now_ms() { echo $(( $(date +%s%N) / 1000000 )); }

# A fresh data folder: the store's own table layout, the consent and the guide already seen, START coins.
seed() {
    rm -rf "$work/data" && mkdir -p "$work/data"
    sqlite3 "$work/data/settings.db" "
        CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, text_value TEXT,
            CHECK ((int_value IS NULL) <> (text_value IS NULL))) STRICT;
        PRAGMA user_version = 1;
        INSERT INTO settings VALUES ('PlayerCoins', $start_coins, NULL), ('UserPrivacy', 1, NULL), ('FirstPlay', 1, NULL);"
}

launch() { dotnet "$program" --headless --autoplay 1 --shop --data-dir "$work/data" >"$work/out" 2>"$work/err" & pid=$!; }

# Times one whole run: milliseconds to the autoplay summary (the store opens after it) and to the store's last line.
calibrate() {
    seed
    local t0 first="" last=""
    t0=$(now_ms)
    launch
    while kill -0 "$pid" 2>/dev/null; do
        [[ -z "$first" ]] && grep -q '^autoplay:' "$work/out" && first=$(( $(now_ms) - t0 ))
        sleep 0.005
    done
    wait "$pid" || true
    last=$(( $(now_ms) - t0 ))
    grep -q '^store: .* skins and .* models unlocked' "$work/out" || { echo "store-kill-probe: a run without a kill did not finish its shopping:" >&2; cat "$work/out" "$work/err" >&2; exit 1; }
    echo "$first $last"
}

read -r a1 b1 < <(calibrate)
read -r a2 b2 < <(calibrate)
read -r a3 b3 < <(calibrate)
# The store part: from the autoplay summary (the bot then walks to the store) to the end of the run.
span=$(printf '%s\n' $((b1 - a1)) $((b2 - a2)) $((b3 - a3)) | sort -n | tail -1)
echo "store-kill-probe: unkilled runs spend up to ${span} ms in the store; each kill falls that long or less after the bot reaches it"

in_store=0 mismatches=0 ended=0
for ((i = 1; i <= runs; i++)); do
    seed
    delay_ms=$(( (RANDOM * 32768 + RANDOM) % (span + 1) ))
    launch
    # The kill is timed from the bot's arrival at the store, so the machine's load moves it less.
    while kill -0 "$pid" 2>/dev/null && ! grep -q '^autoplay:' "$work/out"; do sleep 0.002; done
    sleep "$(printf '%d.%03d' $((delay_ms / 1000)) $((delay_ms % 1000)))"
    if kill -KILL "$pid" 2>/dev/null; then how="killed"; else how="ended by itself"; ended=$((ended + 1)); fi
    wait "$pid" 2>/dev/null || true

    where="before the store"
    if grep -q '^store: .* skins and .* models unlocked' "$work/out"; then where="after the store"
    elif grep -q '^autoplay:' "$work/out"; then where="inside the store"; in_store=$((in_store + 1)); fi

    read -r coins skins models all_skin all_model < <(sqlite3 -separator ' ' "$work/data/settings.db" "
        SELECT coalesce((SELECT int_value FROM settings WHERE key = 'PlayerCoins'), 0),
               (SELECT count(*) FROM settings WHERE key GLOB 'PlayerSkin[0-9]*' AND text_value IN ('N|1', 'Y|1')),
               (SELECT count(*) FROM settings WHERE key IN ('PlayerModel1', 'PlayerModel2') AND text_value IN ('N|1', 'Y|1')),
               coalesce((SELECT int_value FROM settings WHERE key = 'UnlockAllSkin'), 0),
               coalesce((SELECT int_value FROM settings WHERE key = 'UnlockAllModel'), 0);")
    extra=$(( coins + price * (skins + models) - start_coins ))
    verdict="ok"
    if (( extra < 0 || extra >= price )); then verdict="MISMATCH: coins and items differ by $extra from the start"
    elif (( all_skin != 0 && skins != 16 )); then verdict="MISMATCH: all skins flagged with $skins unlocked"
    elif (( all_model != 0 && models != 2 )); then verdict="MISMATCH: all models flagged with $models unlocked"; fi
    [[ $verdict == ok ]] || mismatches=$((mismatches + 1))
    echo "run $i, ${delay_ms} ms after the bot reached the store ($how, $where): coins $coins, $skins skins, $models models, reward $extra, $verdict"
done

echo "store-kill-probe: $runs runs, $((runs - ended)) killed, $in_store killed inside the store, $ended ended before the kill; $mismatches mismatches"
((mismatches == 0))

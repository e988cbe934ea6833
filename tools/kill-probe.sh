#!/usr/bin/env bash
# Kills the headless autoplay with SIGKILL at random moments and checks the settings file after each kill:
# SQLite's integrity check must say "ok", and the saved "unlocklvl" must never go below what an earlier
# check saw. Builds the desktop program once, then runs the built binary.
#
#   tools/kill-probe.sh KILLS [DATA_DIR]
#
# KILLS      how many times to kill the game (e.g. 50)
# DATA_DIR   the data folder to play in (default: a fresh temporary folder, removed at the end)
# Each kill comes 0.2 to 4 s after the start: during start-up, in a level, or around a win's save.
# Once every level is won the folder is emptied and the climb starts again.
# Prints one line per kill and a summary; exits 1 if any check failed. Needs sqlite3 on the PATH.
set -euo pipefail

kills="${1:?usage: tools/kill-probe.sh KILLS [DATA_DIR]}"
[[ "$kills" =~ ^[1-9][0-9]*$ ]] || { echo "KILLS must be a whole number above 0, not '$kills'" >&2; exit 2; }
command -v sqlite3 >/dev/null || { echo "kill-probe: sqlite3 is needed for the integrity check" >&2; exit 2; }

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
if [[ $# -ge 2 ]]; then
    data="$2"
    keep=1
else
    data="$(mktemp -d)"
    keep=0
fi
logs="$(mktemp -d)"
cleanup() { rm -rf "$logs"; [[ $keep == 1 ]] || rm -rf "$data"; }
trap cleanup EXIT

dotnet build "$root/src/SignMower.Desktop" -v quiet -nologo >&2
program="$root/src/SignMower.Desktop/bin/Debug/net10.0/SignMower.Desktop.dll"
db="$data/settings.db"

highest=0 bad=0 backwards=0 finished=0 wins=0 rounds=0
for ((i = 1; i <= kills; i++)); do
    dotnet "$program" --headless --autoplay 1000 --data-dir "$data" >"$logs/out" 2>"$logs/err" &
    pid=$!
    # 200 to 4000 ms.
    delay_ms=$((200 + RANDOM % 3801))
    sleep "$(printf '%d.%03d' $((delay_ms / 1000)) $((delay_ms % 1000)))"
    if kill -KILL "$pid" 2>/dev/null; then how="killed"; else how="ended by itself"; finished=$((finished + 1)); fi
    wait "$pid" 2>/dev/null || true
    wins=$((wins + $(grep -c ': won' "$logs/out" || true)))

    if [[ ! -f "$db" ]]; then
        echo "kill $i after ${delay_ms} ms ($how): no settings file yet"
        continue
    fi
    integrity="$(sqlite3 "$db" 'PRAGMA integrity_check;' 2>&1 | tr '\n' ' ' | sed 's/ $//')"
    level="$(sqlite3 "$db" "SELECT coalesce((SELECT int_value FROM settings WHERE key = 'unlocklvl'), 1);" 2>&1)"
    verdict="ok"
    if [[ "$integrity" != "ok" ]]; then verdict="DAMAGED"; bad=$((bad + 1)); fi
    if ! [[ "$level" =~ ^[0-9]+$ ]]; then verdict="UNREADABLE"; bad=$((bad + 1)); level=0
    elif ((level < highest)); then verdict="BACKWARDS from $highest"; backwards=$((backwards + 1))
    else highest=$level; fi
    echo "kill $i after ${delay_ms} ms ($how): integrity $integrity, unlocklvl $level, $verdict"
    # Once level 120 is won (121) the start screen refuses and the bot stops; begin again on a fresh folder.
    if [[ $how == "ended by itself" ]] || ((level >= 121)); then
        rm -rf "${data:?}"/* && highest=0 && rounds=$((rounds + 1))
        echo "every level won: the next run starts on a fresh data folder"
    fi
done

echo "kill-probe: $kills runs, $finished ended before the kill, $wins level wins printed, $rounds times all levels won;" \
    "$bad damaged or unreadable, $backwards went backwards"
((bad == 0 && backwards == 0))

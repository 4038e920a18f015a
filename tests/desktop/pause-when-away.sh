#!/usr/bin/env bash
# Pause when away, with real windows: the game plays level 2 in a window under a small window
# manager on a virtual screen, a second window takes the focus for a few seconds, then the game is
# minimised and brought back. The run's report must show the time spent away, the pause popup up on
# return, and game time that stood still meanwhile.
# Needs: Xvfb, openbox, xdotool, xmessage (Debian: xvfb openbox xdotool x11-utils). Build first.
set -euo pipefail
cd "$(dirname "$0")/../.."
for tool in Xvfb openbox xdotool xmessage; do
  command -v "$tool" >/dev/null || { echo "pause-when-away: $tool is missing" >&2; exit 2; }
done

work=$(mktemp -d)
screen=:$((90 + RANDOM % 100))
pids=()
cleanup() { for p in "${pids[@]}"; do kill "$p" 2>/dev/null || true; done; rm -rf "$work"; }
trap cleanup EXIT

Xvfb "$screen" -screen 0 1600x900x24 >/dev/null 2>&1 & pids+=($!)
export DISPLAY=$screen
sleep 1
openbox >/dev/null 2>&1 & pids+=($!)
sleep 1

ALSOFT_DRIVERS=null dotnet run --no-build --project src/Rollick -- --data-dir "$work/data" --level 2 \
  --seconds 12 --report "$work/report.json" >"$work/game.log" 2>&1 & game=$!
pids+=($game)

# The game's window, once it is up.
for _ in $(seq 60); do
  win=$(xdotool search --name '^Rollick$' 2>/dev/null | head -1 || true)
  [ -n "$win" ] && break
  sleep 0.5
done
[ -n "${win:-}" ] || { echo "pause-when-away: the game's window never came up" >&2; cat "$work/game.log" >&2; exit 1; }
sleep 4

xmessage -geometry 400x200+50+50 "another window" & pids+=($!)
sleep 1
other=$(xdotool search --class xmessage | head -1)
xdotool windowactivate "$other" 2>/dev/null || true
sleep 3
xdotool windowactivate "$win"
sleep 1
xdotool windowminimize "$win"
sleep 2
xdotool windowactivate "$win"
sleep 1
# Back in the game: the pause popup is up; leave it so the run's game time can end.
xdotool key --window "$win" Escape

timeout 60 tail --pid="$game" -f /dev/null || { echo "pause-when-away: the game did not end" >&2; exit 1; }
python3 - "$work/report.json" "$work/game.log" <<'PY'
import json, sys
report = json.load(open(sys.argv[1]))
log = open(sys.argv[2]).read()
away = report["away_seconds"]
problems = []
if log.count("focus lost or minimised") < 2: problems.append("the game saw fewer than two departures")
if away < 3: problems.append(f"only {away} s away")
if report["real_seconds"] - report["game_seconds"] < away - 0.5: problems.append("game time ran while away")
if report["errors"]: problems.append(f"errors: {report['errors']}")
if problems:
    print("pause-when-away: " + "; ".join(problems), file=sys.stderr)
    print(log, file=sys.stderr)
    sys.exit(1)
print(f"pause-when-away: ok ({away} s away, game {report['game_seconds']} s of real {report['real_seconds']} s)")
PY

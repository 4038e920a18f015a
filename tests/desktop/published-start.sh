#!/usr/bin/env bash
# The player's Linux build starts: publishes linux-x64 with its release profile (self-contained)
# and runs the published executable headless through level 1's first seconds, with no .NET on the
# PATH, checking the exit code and the report.
set -euo pipefail
cd "$(dirname "$0")/../.."
folder=artifacts/publish/linux-x64
dotnet publish src/Rollick -p:PublishProfile=linux-x64 -p:DebugType=none -nologo -v:q
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
set +e
env -i HOME="$work" PATH=/usr/bin:/bin "$folder/Rollick" --headless --level 1 --seconds 3 \
  --data-dir "$work/data" --report "$work/report.json" >"$work/out.log" 2>&1
code=$?
set -e
if [ $code -ne 0 ] || ! python3 - "$work/report.json" <<'PY'
import json, sys
r = json.load(open(sys.argv[1]))
ok = r["scene"] == 2 and r["game_seconds"] >= 3 and not r["errors"]
print(f"published-start: scene {r['scene']}, {r['game_seconds']} game seconds, {len(r['errors'])} errors")
sys.exit(0 if ok else 1)
PY
then
  echo "published-start: the published build failed (exit $code)" >&2
  cat "$work/out.log" >&2
  exit 1
fi
echo "published-start: ok"

#!/usr/bin/env bash
# The robustness journeys at full length: 5,000 monkey steps for each demo member and three seeds, on a sound network
# and on a bad one, and 50 kills. At the end it lists each screen the monkeys reached and how many of its controls they
# pressed, and fails unless every tab was reached. It takes about half an hour; CORVANE_SOAK_RUNS_AT_ONCE (3) plays more
# of the runs side by side. A failure prints the ./drive script that replays it.
set -euo pipefail
ROOT=$(cd "$(dirname "$0")/.." && pwd)
source "$ROOT/tools/common.sh"

need_packages "${GRAPHICS_PACKAGES[@]}"

# New seeds each time, from the clock, unless the caller names them; they are printed for a replay.
if [ -z "${CORVANE_SOAK_SEEDS:-}" ]; then
  base=$(( $(date +%s) % 100000 ))
  CORVANE_SOAK_SEEDS="$base,$((base + 1)),$((base + 2))"
fi
export CORVANE_SOAK_SEEDS
echo "Seeds $CORVANE_SOAK_SEEDS; the same again: CORVANE_SOAK_SEEDS=$CORVANE_SOAK_SEEDS tools/soak.sh" >&2
# Each journey adds its figures (the screens reached and the controls pressed on each, the kills) to one report, and
# each monkey run its outcome as soon as it has one; name a file in CORVANE_SOAK_REPORT to follow it while the soak runs.
if [ -z "${CORVANE_SOAK_REPORT:-}" ]; then
  CORVANE_SOAK_REPORT=$(mktemp)
  trap 'rm -f "$CORVANE_SOAK_REPORT"' EXIT
fi
export CORVANE_SOAK_REPORT
# The build takes its turn with the other commands of this checkout; the tests then run on what it built.
take_build_turn
dotnet build "$ROOT/tests/Journeys" -c Release -v quiet -clp:NoSummary {BUILD_LOCK}>&-
end_build_turn
status=0
CORVANE_SOAK=1 dotnet test "$ROOT/tests/Journeys" -c Release --no-build --filter "${1:-MonkeyJourneys|DataFolderJourneys}" \
  --logger 'console;verbosity=detailed' || status=$?
echo
cat "$CORVANE_SOAK_REPORT"
exit $status

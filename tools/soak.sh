#!/usr/bin/env bash
# The robustness journeys at full length: 5,000 monkey steps for each demo member and three seeds, on a sound network
# and on a bad one, and 21 kills. It takes about half an hour. A failure prints the ./drive script that replays it.
set -euo pipefail
ROOT=$(cd "$(dirname "$0")/.." && pwd)
source "$ROOT/tools/common.sh"

need_packages "${GRAPHICS_PACKAGES[@]}"
CORVANE_SOAK=1 exec dotnet test "$ROOT/tests/Journeys" -c Release --filter "${1:-MonkeyJourneys|DataFolderJourneys}" \
  --logger 'console;verbosity=detailed'

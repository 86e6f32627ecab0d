#!/usr/bin/env bash
# Holds what two revisions draw against each other, pixel by pixel: the gallery's sheets, the README's screens and
# the forms before log-in, as tools/look.sh renders them.
#   tools/same-pictures.sh BEFORE [AFTER]
# BEFORE and AFTER are revisions (main, HEAD~3, a commit); without AFTER, the working tree as it stands. Each
# revision is exported on its own, built there and rendered by this tree's tools/look.sh and tools/look, so both
# sides draw the same list of pictures. The pictures of a commit are kept in artifacts/same-pictures/COMMIT.LOOK, LOOK
# naming that list, and drawn once; those of the working tree are drawn each time.
# It names each sheet that differs and fails if there is one. The screens come from the running app, whose stars,
# models and glowing tiles move from run to run: those that differ are named, with a NAME.diff.png beside them, the
# changed pixels in red, to be looked at, and do not fail it.
set -euo pipefail
ROOT=$(cd "$(dirname "$0")/.." && pwd)
KEPT=$ROOT/artifacts/same-pictures

[ $# -ge 1 ] && [ $# -le 2 ] || { sed -n '4,4p' "$0" | sed 's/^# //'; exit 2; }

# Renders a revision's pictures into a folder of KEPT, and prints that folder.
render() {
  local revision=$1 commit tree kept
  if [ -z "$revision" ]; then
    rm -rf "$KEPT/working-tree"
    "$ROOT/tools/look.sh" save "$KEPT/working-tree" >&2
    echo "$KEPT/working-tree"
    return
  fi
  commit=$(git -C "$ROOT" rev-parse --verify "$revision^{commit}")
  kept=$KEPT/$commit.$(cat "$ROOT/tools/look.sh" "$ROOT"/tools/look/*.drive | sha1sum | cut -c1-8)
  if [ ! -f "$kept/done" ]; then
    tree=$(mktemp -d)
    echo "Exporting and building $revision ($commit), which takes a few minutes..." >&2
    git -C "$ROOT" archive "$commit" | tar -x -C "$tree"
    rm -rf "$tree/tools/look" "$tree/tools/look.sh"
    cp -r "$ROOT/tools/look" "$ROOT/tools/look.sh" "$tree/tools/"
    rm -rf "$kept"
    "$tree/tools/look.sh" save "$kept" >&2
    rm -rf "$tree"
    touch "$kept/done"
  fi
  echo "$kept"
}

before=$(render "$1")
after=$(render "${2:-}")

# The pictures of one folder against another's: each that the second lacks or whose pixels differ is named.
compare() {
  local from=$1 to=$2 picture status=0
  for picture in "$to"/*.png; do
    [ -e "$picture" ] && [[ $picture != *.diff.png ]] || continue
    [ -f "$from/$(basename "$picture")" ] || echo "$(basename "$picture"): drawn only by the second"
  done
  "$ROOT/drive" --compare "$from" "$to" || status=$?
  return "$status"
}

echo "sheets, $1 against ${2:-the working tree}:"
status=0
compare "$before" "$after" || status=$?
echo "screens (they move between runs; look at each NAME.diff.png in $after/screens):"
compare "$before/screens" "$after/screens" || true
exit "$status"

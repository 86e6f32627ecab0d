#!/usr/bin/env bash
# Renders the gallery's sheets and the README's screens, to hold a change that should show nothing against the look as
# it was, pixel by pixel.
#   tools/look.sh save DIR [NAME...]    renders them into DIR
#   tools/look.sh check DIR [NAME...]   renders them again into DIR.now and names each that differs from DIR
# A NAME is the start of a gallery sheet's name (widgets-seasons) or a script of tools/look (readme, forms); without one,
# all of them. The sheets are drawn with the same dice at the same moment, so the same code draws the same pixels, and a
# sheet that differs fails the check. The screens come from the running app, whose stars, models, glowing tiles and
# replies move from run to run, as do the live home screens of the sheet widgets-member: those that differ are named
# with a NAME.diff.png beside them, the changed pixels in red, to be looked at.
set -euo pipefail
ROOT=$(cd "$(dirname "$0")/.." && pwd)
NOW=2026-03-10T18:00Z

[ $# -ge 2 ] && { [ "$1" = save ] || [ "$1" = check ]; } || { sed -n '4,5p' "$0" | sed 's/^# //'; exit 2; }
verb=$1 saved=$(realpath -m "$2")
shift 2

scripts=() sheets=()
for name in "$@"; do
  if [ -f "$ROOT/tools/look/$name.drive" ]; then scripts+=("$name"); else sheets+=("$name"); fi
done
if [ $# -eq 0 ]; then
  for script in "$ROOT"/tools/look/*.drive; do scripts+=("$(basename "$script" .drive)"); done
fi

if [ "$verb" = save ]; then out=$saved; else out=$saved.now; rm -rf "$out"; fi
mkdir -p "$out/screens"

# Sheets only when named or when nothing is: a script named alone renders none.
if [ $# -eq 0 ] || [ ${#sheets[@]} -gt 0 ]; then
  "$ROOT/drive" --scale 2 --now "$NOW" --gallery "$out" "${sheets[@]}" >/dev/null
fi
# Its cells hold the live home, whose tiles glow and flicker: it is held against the saved one as a screen.
for moving in widgets-member; do
  [ ! -f "$out/$moving.png" ] || mv "$out/$moving.png" "$out/screens/"
done
for script in "${scripts[@]}"; do
  (cd "$out/screens" && "$ROOT/drive" --scale 2 --now "$NOW" "$ROOT/tools/look/$script.drive" >/dev/null)
done

[ "$verb" = save ] && { echo "saved $(find "$out" -name '*.png' | wc -l) pictures in $out"; exit 0; }

# Each rendered picture against its saved one, and only those.
compare() {
  local from=$1 to=$2 picture listed
  listed=$(mktemp -d)
  for picture in "$to"/*.png; do
    [ -e "$picture" ] || continue
    if [ -f "$from/$(basename "$picture")" ]; then ln -s "$from/$(basename "$picture")" "$listed/"; else echo "$(basename "$picture"): not saved before"; fi
  done
  "$ROOT/drive" --compare "$listed" "$to" && status=0 || status=$?
  rm -rf "$listed"
  return "$status"
}

sheets_status=0
if compgen -G "$out/*.png" >/dev/null; then
  echo "sheets:"
  compare "$saved" "$out" || sheets_status=$?
fi
if compgen -G "$out/screens/*.png" >/dev/null; then
  echo "screens (they move between runs; look at each NAME.diff.png in $out/screens):"
  compare "$saved/screens" "$out/screens" || true
fi
exit "$sheets_status"

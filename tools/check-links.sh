#!/usr/bin/env bash
# Checks that every relative link of the README and of the docs leads to a file or folder that exists, and that a link
# to a heading of a markdown page names one of its headings. Prints each broken link, and fails if there is one.
set -euo pipefail
ROOT=$(cd "$(dirname "$0")/.." && pwd)
cd "$ROOT"

# The anchors of a page's headings, as the usual renderers make them: lower case, spaces to hyphens, no punctuation.
anchors() {
  awk '/^```/ { fenced = !fenced } !fenced && /^#+ / {
    sub(/^#+ +/, ""); sub(/ +#* *$/, ""); $0 = tolower($0); gsub(/[^a-z0-9 _-]/, ""); gsub(/ /, "-"); print }' "$1"
}

# Each link of a page as "LINE TARGET": markdown's [text](target) and HTML's src="target" or href="target", leaving out
# fenced code, inline code and links with a scheme.
links() {
  awk '/^```/ { fenced = !fenced; next } fenced { next } {
    line = $0; gsub(/`[^`]*`/, "", line)
    while (match(line, /\]\([^) ]+|(src|href)="[^"]+/)) {
      target = substr(line, RSTART, RLENGTH); line = substr(line, RSTART + RLENGTH)
      sub(/^\]\(|^(src|href)="/, "", target)
      if (target !~ /^[A-Za-z][A-Za-z0-9+.-]*:/) print NR, target
    }
  }' "$1"
}

broken=0
for page in README.md CONTRIBUTING.md $(find docs -name '*.md' | sort); do
  [ -f "$page" ] || continue
  while read -r number target; do
    path=${target%%#*}
    anchor=""
    [[ $target == *"#"* ]] && anchor=${target#*#}
    resolved=$page
    [ -z "$path" ] || resolved=$(realpath -m --relative-to=. "$(dirname "$page")/$path")
    if [ ! -e "$resolved" ]; then
      echo "$page:$number: $target leads to no file"
      broken=1
    elif [ -n "$anchor" ] && [[ $resolved == *.md ]] && ! anchors "$resolved" | grep -qxF "${anchor,,}"; then
      echo "$page:$number: $target names no heading of $resolved"
      broken=1
    fi
  done < <(links "$page")
done
exit $broken

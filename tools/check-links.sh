#!/usr/bin/env bash
# Checks that every relative link of the README and of the docs leads to a file or folder that exists, and that a link
# to a heading of a markdown file names one of its headings. Prints each broken link, and fails if there is one.
set -euo pipefail
ROOT=$(cd "$(dirname "$0")/.." && pwd)
cd "$ROOT"

python3 - README.md CONTRIBUTING.md $(find docs -name '*.md' | sort) <<'PY'
import os, re, sys

def anchors(path):
    """The anchors of a markdown file's headings, as the usual renderers make them."""
    found = set()
    with open(path, encoding="utf-8") as file:
        for line in file:
            heading = re.match(r"^#{1,6}\s+(.*?)\s*#*\s*$", line)
            if heading:
                text = re.sub(r"[^\w\- ]", "", heading.group(1).lower()).replace(" ", "-")
                found.add(text)
    return found

# Links of markdown, [text](target), and of HTML, src="target" or href="target", outside fenced code.
link = re.compile(r"\]\(([^)\s]+)(?:\s+\"[^\"]*\")?\)|(?:src|href)=\"([^\"]+)\"")
broken = 0
for page in sys.argv[1:]:
    if not os.path.exists(page):
        continue
    fenced = False
    with open(page, encoding="utf-8") as file:
        for number, line in enumerate(file, 1):
            if line.lstrip().startswith("```"):
                fenced = not fenced
            if fenced:
                continue
            for match in link.finditer(re.sub(r"`[^`]*`", "", line)):
                target = match.group(1) or match.group(2)
                if re.match(r"^[a-z][a-z0-9+.-]*:", target, re.I):
                    continue
                path, _, anchor = target.partition("#")
                resolved = os.path.normpath(os.path.join(os.path.dirname(page), path)) if path else page
                if not os.path.exists(resolved):
                    print(f"{page}:{number}: {target} leads to no file")
                    broken += 1
                elif anchor and resolved.endswith(".md") and anchor.lower() not in anchors(resolved):
                    print(f"{page}:{number}: {target} names no heading of {resolved}")
                    broken += 1
sys.exit(1 if broken else 0)
PY

#!/bin/sh
# Regenerates the word-list resources from a plain English word list (one word a line).
# Default source: Debian's wamerican package (`apt-get install wamerican`), whose licence
# (/usr/share/doc/wamerican/copyright) is copied beside the lists.
#
#   tools/wordlists/generate.sh [word-list] [licence-file]
#
# Only lower-case a-z words are kept: proper nouns, possessives and accented words drop out, and a
# final "s" keeps meaning a plural to the game's plural checks.
set -eu
src=${1:-/usr/share/dict/american-english}
licence=${2:-/usr/share/doc/wamerican/copyright}
root=$(cd "$(dirname "$0")/../.." && pwd)/src/Tavolin/Resources
tmp=$(mktemp)
trap 'rm -f "$tmp"' EXIT

LC_ALL=C grep -E '^[a-z]+$' "$src" | LC_ALL=C sort -u > "$tmp"

mkdir -p "$root/All"
cp "$tmp" "$root/All/All Dictionary Words (LowerCase).txt"

for n in 3 4 5; do
  dir="$root/$n Letters/Start [A-Z]"
  mkdir -p "$dir"
  for l in a b c d e f g h i j k l m n o p q r s t u v w x y z; do
    u=$(printf '%s' "$l" | tr a-z A-Z)
    LC_ALL=C awk -v n="$n" -v l="$l" 'length($0) == n && substr($0, 1, 1) == l' "$tmp" > "$dir/${n}L_START_$u.txt"
  done
done

cp "$licence" "$root/WordLists.LICENSE.txt"
echo "dictionary: $(wc -l < "$tmp") words; game words: $(cat "$root"/[345]\ Letters/*/*.txt | wc -l)"

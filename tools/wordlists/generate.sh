#!/bin/sh
# Regenerates the word-list resources in src/Tavolin/Resources from pinned sources:
#
#   - SCOWL, as Debian's scowl package ships it (version below; `apt-get install scowl`): words by
#     size and category. The dictionary ("All Dictionary Words") is every lower-case a-z word of the
#     English and American lists, their two variant levels and the special lists up to size 50, as
#     broad as before. The game words are only the English and American "words" category up to
#     GAME_SIZE, 3 to 5 letters: no abbreviations, contractions, proper names, numerals or hacker slang.
#   - naughty-words (npm, version and checksum below; fetched with `npm pack`): its English list of
#     offensive words. A game word on it, or such a word with -s, -es, -d or -ed, is left out.
#   - own-offensive.sha256 beside this script: what that list misses, kept as sha256 hashes of the words.
#
#   tools/wordlists/generate.sh [naughty-words tarball]
#
# Writes the lists (names and layout unchanged), WordLists.LICENSE.txt with each source's licence,
# removed.txt beside this script (each dictionary word of 3-5 letters that is no game word, and
# why; offensive ones as hashes) and offensive.sha256 (every offensive word's hash, for the tests).
# The same sources give the same bytes.
set -eu

SCOWL_VERSION=2020.12.07-2
SCOWL=/usr/share/dict/scowl
GAME_SIZE=35
DICTIONARY_SIZE=50
NAUGHTY_VERSION=1.2.0
NAUGHTY_SHA256=c34b05e10a97ec7b9e0c3dd91d09888187c0f08d0812eaea79679795585b217e

here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)/src/Tavolin/Resources
export LC_ALL=C

have=$(dpkg-query -W -f='${Version}' scowl 2>/dev/null || true)
if [ "$have" != "$SCOWL_VERSION" ]; then
  echo "needs Debian's scowl $SCOWL_VERSION (found: ${have:-none})" >&2
  exit 1
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

tarball=${1:-}
if [ -z "$tarball" ]; then
  (cd "$work" && npm pack --silent "naughty-words@$NAUGHTY_VERSION" >/dev/null)
  tarball="$work/naughty-words-$NAUGHTY_VERSION.tgz"
fi
if [ "$(sha256sum < "$tarball" | cut -d' ' -f1)" != "$NAUGHTY_SHA256" ]; then
  echo "$tarball is not naughty-words $NAUGHTY_VERSION (checksum differs)" >&2
  exit 1
fi
tar -xzf "$tarball" -C "$work" package/en.json package/LICENSE

# The SCOWL files of the given categories up to a size.
upto() {
  size=$1; shift
  for category in "$@"; do
    for f in "$SCOWL/$category".*; do
      [ -e "$f" ] || continue
      [ "${f##*.}" -le "$size" ] && printf '%s\n' "$f"
    done
  done
}
lower() { grep -hE '^[a-z]+$' "$@" | sort -u; }

kinds="words abbreviations contractions upper proper-names"
dictionary_categories=""
for region in english american variant_1 variant_2; do
  for kind in $kinds; do dictionary_categories="$dictionary_categories $region-$kind"; done
done
# shellcheck disable=SC2086
upto "$DICTIONARY_SIZE" $dictionary_categories special-hacker special-roman-numerals > "$work/dictionary.files"
# shellcheck disable=SC2046
lower $(cat "$work/dictionary.files") > "$work/dictionary"
# shellcheck disable=SC2046
lower $(upto "$GAME_SIZE" english-words american-words) | awk 'length($0) >= 3 && length($0) <= 5' > "$work/graded"

hash_lines() { while IFS= read -r w; do printf '%s' "$w" | sha256sum | cut -d' ' -f1; done; }

# The offensive list's single lower-case words, with their plain inflections.
grep -oE '"[^"]*"' "$work/package/en.json" | tr -d '"' | tr 'A-Z' 'a-z' | grep -E '^[a-z]+$' | sort -u > "$work/listed"
awk '{ print; print $0 "s"; print $0 "es"; print $0 "d"; print $0 "ed" }' "$work/listed" | sort -u > "$work/listed.forms"
grep -E '^[0-9a-f]{64}$' "$here/own-offensive.sha256" | sort -u > "$work/own"

: > "$work/reasons"
while IFS= read -r w; do
  h=$(printf '%s' "$w" | sha256sum | cut -d' ' -f1)
  if grep -qxF "$w" "$work/listed"; then
    printf '%s\t%s\n' "$w" "sha256:$h offensive: on the naughty-words $NAUGHTY_VERSION list" >> "$work/reasons"
  elif grep -qxF "$w" "$work/listed.forms"; then
    printf '%s\t%s\n' "$w" "sha256:$h offensive: a form of a word on the naughty-words $NAUGHTY_VERSION list" >> "$work/reasons"
  elif grep -qxF "$h" "$work/own"; then
    printf '%s\t%s\n' "$w" "sha256:$h offensive: on our own list" >> "$work/reasons"
  fi
done < "$work/graded"
cut -f1 "$work/reasons" | sort -u > "$work/offensive"
comm -23 "$work/graded" "$work/offensive" | comm -12 - "$work/dictionary" > "$work/game"

mkdir -p "$root/All"
cp "$work/dictionary" "$root/All/All Dictionary Words (LowerCase).txt"
for n in 3 4 5; do
  dir="$root/$n Letters/Start [A-Z]"
  mkdir -p "$dir"
  for l in a b c d e f g h i j k l m n o p q r s t u v w x y z; do
    u=$(printf '%s' "$l" | tr a-z A-Z)
    awk -v n="$n" -v l="$l" 'length($0) == n && substr($0, 1, 1) == l' "$work/game" > "$dir/${n}L_START_$u.txt"
  done
done

{
  printf 'Game words removed from the 3- to 5-letter words of the dictionary, and why.\n'
  printf 'Written by generate.sh; offensive words are given by their sha256 hash only.\n\n'
  awk 'length($0) >= 3 && length($0) <= 5' "$work/dictionary" | comm -23 - "$work/game" | while IFS= read -r w; do
    if grep -qxF "$w" "$work/offensive"; then
      grep -F "$w	" "$work/reasons" | grep -E "^$w	" | cut -f2
    else
      printf '%s\tnot in the SCOWL English or American words up to size %s\n' "$w" "$GAME_SIZE"
    fi
  done
} > "$here/removed.txt"

{
  printf 'sha256 of every word the game words leave out as offensive (the naughty-words %s list\n' "$NAUGHTY_VERSION"
  printf 'with its -s/-es/-d/-ed forms, and own-offensive.sha256), one a line.\n'
  { hash_lines < "$work/listed.forms"; cat "$work/own"; } | sort -u
} > "$here/offensive.sha256"

{
  printf 'The word lists in this folder are generated by tools/wordlists/generate.sh from these sources.\n\n'
  printf '==== SCOWL, Debian package scowl %s: all word lists (dictionary and game words) ====\n\n' "$SCOWL_VERSION"
  cat /usr/share/doc/scowl/copyright
  printf '\n==== naughty-words %s (npm): used only to leave words out; none of its words is shipped ====\n\n' "$NAUGHTY_VERSION"
  cat "$work/package/LICENSE"
} > "$root/WordLists.LICENSE.txt"

for n in 3 4 5; do
  printf '%s letters: %s game words\n' "$n" "$(awk -v n="$n" 'length($0) == n' "$work/game" | wc -l)"
done
echo "dictionary: $(wc -l < "$work/dictionary") words; game words: $(wc -l < "$work/game"); left out as offensive: $(wc -l < "$work/offensive")"

#!/bin/sh
# Brings the game's own font faces into src/Tavolin/Resources/Fonts: the faces the font roles
# (src/Tavolin/Foundation/Localization/FontRoles.cs) ask for first, taken unmodified from pinned
# Debian packages with `apt-get download` and `dpkg-deb -x`, each package's copyright file beside
# its faces. Every extracted file is checked against tools/fonts/fonts.sha256, so a run gives the
# same bytes or stops.
#
#   tools/fonts/fetch.sh            (on Debian 12; needs apt-get and dpkg-deb, no root)
#
# Only the cuts the game draws are kept; the families' other weights stay out of the program.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)/src/Tavolin/Resources/Fonts
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# Built aside and put in place only once every file checks out, so a failed run changes nothing.
out="$work/Fonts"

# package|version|file inside the package
files='
fonts-roboto-unhinted|2:0~20170802-3|usr/share/fonts/truetype/roboto/unhinted/RobotoTTF/Roboto-Regular.ttf
fonts-roboto-unhinted|2:0~20170802-3|usr/share/fonts/truetype/roboto/unhinted/RobotoTTF/Roboto-Bold.ttf
fonts-lato|2.0-2.1|usr/share/fonts/truetype/lato/Lato-Regular.ttf
fonts-lato|2.0-2.1|usr/share/fonts/truetype/lato/Lato-Bold.ttf
fonts-dseg|0.46-1|usr/share/fonts/truetype/dseg/DSEG7Classic-Regular.ttf
fonts-dseg|0.46-1|usr/share/fonts/truetype/dseg/DSEG14Classic-Regular.ttf
fonts-courier-prime|0+git20190115-3|usr/share/fonts/opentype/courier-prime/Courier Prime Code.otf
fonts-dancingscript|1.2-2|usr/share/fonts/opentype/dancingscript/DancingScript-Regular.otf
fonts-dancingscript|1.2-2|usr/share/fonts/opentype/dancingscript/DancingScript-Bold.otf
fonts-paratype|20181108-3|usr/share/fonts/truetype/paratype/PTM55F.ttf
fonts-paratype|20181108-3|usr/share/fonts/truetype/paratype/PTM75F.ttf
fonts-league-spartan|2.210-1|usr/share/fonts/opentype/league-spartan/LeagueSpartan-Bold.otf
fonts-train|1.000-20210120-2|usr/share/fonts/truetype/train/TrainOne-Regular.ttf
fonts-comic-neue|2.51-4|usr/share/fonts/opentype/comic-neue/ComicNeue-Regular.otf
fonts-comic-neue|2.51-4|usr/share/fonts/opentype/comic-neue/ComicNeue-Bold.otf
fonts-open-sans|1.11-2|usr/share/fonts/truetype/open-sans/OpenSans-Regular.ttf
fonts-open-sans|1.11-2|usr/share/fonts/truetype/open-sans/OpenSans-Bold.ttf
fonts-havana|1.0-4|usr/share/fonts/opentype/havana/Havana-Regular.otf
fonts-rampart|1.000-20210120-2|usr/share/fonts/truetype/rampart/RampartOne-Regular.ttf
fonts-ferrite-core|2.02+ds-1|usr/share/fonts/opentype/ferrite-core/FerriteCoreDX-Regular.otf
fonts-cherrybomb|3.00+dfsg-2|usr/share/fonts/opentype/cherrybomb/CherryBomb-Regular.otf
fonts-lohit-deva|2.95.4-5|usr/share/fonts/truetype/lohit-devanagari/Lohit-Devanagari.ttf
fonts-droid-fallback|1:6.0.1r16-1.1|usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf
fonts-dejavu-core|2.37-6|usr/share/fonts/truetype/dejavu/DejaVuSans.ttf
fonts-dejavu-core|2.37-6|usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf
'

mkdir -p "$out"
echo "$files" | while IFS='|' read -r pkg ver path; do
  [ -n "$pkg" ] || continue
  if [ ! -d "$work/$pkg" ]; then
    (cd "$work" && apt-get download -qq "$pkg=$ver" 2>/dev/null) \
      || { echo "fonts: cannot download $pkg=$ver (run apt-get update, on Debian 12)" >&2; exit 1; }
    dpkg-deb -x "$work/${pkg}"_*.deb "$work/$pkg"
    mkdir -p "$out/$pkg"
    cp "$work/$pkg/usr/share/doc/$pkg/copyright" "$out/$pkg/copyright"
  fi
  cp "$work/$pkg/$path" "$out/$pkg/"
done
# The Apache-licensed packages' copyright files name the licence without its text.
cp /usr/share/common-licenses/Apache-2.0 "$out/Apache-2.0.txt"

(cd "$out" && find . -type f | LC_ALL=C sort | sed 's|^\./||' | while read -r f; do sha256sum "$f"; done) > "$work/sums"
if [ -f "$here/fonts.sha256" ]; then
  diff -u "$here/fonts.sha256" "$work/sums" || { echo "fonts: the extracted files differ from tools/fonts/fonts.sha256" >&2; exit 1; }
else
  cp "$work/sums" "$here/fonts.sha256"
fi
rm -rf "$root"
mv "$out" "$root"
echo "fonts: $(find "$root" -name '*.[ot]tf' | wc -l) faces, $(du -sk "$root" | cut -f1) KiB in $root"

#!/usr/bin/env bash
# Builds every picture of the game into assets/art: emoji from the MIT-licensed 3D emoji package
# (fetched with npm into tools/art/cache) plus shapes, furniture, rooms and the cat drawn with ImageMagick.
# Running it again gives the same files. Needs: bash, npm, node, ImageMagick with WebP support.
#
#   tools/art/make-art.sh            build everything
#   tools/art/make-art.sh --sheet    build, then write contact sheets to /tmp/art-sheet-*.png
set -euo pipefail

HERE=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
ROOT=$(cd "$HERE/../.." && pwd)
ART=$ROOT/assets/art
CACHE=$HERE/cache
EMOJI=$CACHE/package/assets
STAGE=$CACHE/stage   # the new tree is built here and replaces the old one at the end
WORK=$CACHE/work     # intermediate pictures
FONT=$ROOT/assets/fonts/Quicksand-Bold.ttf
NOTES=$WORK/notes.tsv

for lib in common fetch pictures items tiles ui catmission furniture rooms decor cat manifest; do
  # shellcheck source=/dev/null
  source "$HERE/lib/$lib.sh"
done

find_magick
[[ -f $FONT ]] || die "font $FONT is missing"
fetch_emoji "$CACHE"
rm -rf "$STAGE" "$WORK"
mkdir -p "$STAGE" "$WORK"
: >"$NOTES"

echo "make-art: pictures";  convert_pictures
echo "make-art: items";     draw_items
echo "make-art: tiles";     build_tiles
echo "make-art: ui";        build_ui
echo "make-art: cat mission"; draw_cat_mission_art
echo "make-art: decor";     build_decor
echo "make-art: cat";       build_cat
write_licence "$CACHE" "$STAGE/LICENSE-fluent-emoji-3d.txt"
write_manifest "$STAGE/manifest.tsv"

mkdir -p "$ART"
for d in tiles ui decor cat; do rm -rf "${ART:?}/$d"; mv "$STAGE/$d" "$ART/$d"; done
mv "$STAGE/LICENSE-fluent-emoji-3d.txt" "$STAGE/manifest.tsv" "$ART/"
echo "make-art: $(find "$ART" -name '*.png' | wc -l) pictures, $(du -sh --apparent-size "$ART" | cut -f1) in $ART"

if [[ ${1:-} == --sheet ]]; then contact_sheets "$ART" /tmp; fi

# shellcheck shell=bash
# The manifest of every picture built, and contact sheets for looking the results over.

# png_size FILE: "WIDTH HEIGHT" read from the PNG header.
png_size() {
  od -An -tu1 -j16 -N8 "$1" | awk '{ print $1*16777216 + $2*65536 + $3*256 + $4, $5*16777216 + $6*65536 + $7*256 + $8 }'
}

# write_manifest OUT: one row per PNG (file, width, height, 9-slice border, source, purpose), sorted by file.
# Every PNG must have been noted exactly once, so a picture cannot ship undocumented.
write_manifest() {
  local out=$1 file src purpose slice w h
  local listed=$WORK/listed.txt built=$WORK/built.txt
  cut -f1 "$NOTES" | sort >"$listed"
  (cd "$STAGE" && find . -name '*.png' | sed 's#^\./##' | sort) >"$built"
  if ! cmp -s "$listed" "$built"; then
    diff "$listed" "$built" >&2 || true
    die "manifest notes and built pictures differ (< noted only, > built only)"
  fi
  printf 'file\twidth\theight\tslice\tsource\tpurpose\n' >"$out"
  sort -t$'\t' -k1,1 "$NOTES" | while IFS=$'\t' read -r file src purpose slice; do
    read -r w h < <(png_size "$STAGE/$file")
    printf '%s\t%s\t%s\t%s\t%s\t%s\n' "$file" "$w" "$h" "$slice" "$src" "$purpose"
  done >>"$out"
}

# contact_sheets ART DIR: one labelled sheet per picture folder, written to DIR/art-sheet-*.png.
contact_sheets() {
  local art=$1 dir=$2 montage d files
  if [[ ${IM[0]} == magick ]]; then montage=(magick montage); else montage=("${IM[0]/convert/montage}"); fi
  for d in tiles tiles/gold ui ui/minigame decor cat; do
    mapfile -t files < <(find "$art/$d" -maxdepth 3 -name '*.png' | sort | head -120)
    ((${#files[@]})) || continue
    "${montage[@]}" -label '%t' "${files[@]}" -tile 12x -geometry 120x120+3+3 -pointsize 9 \
      -background '#e8dcc4' "$dir/art-sheet-${d//\//-}.png"
    echo "make-art: contact sheet $dir/art-sheet-${d//\//-}.png"
  done
}

# shellcheck shell=bash
# Converts the emoji listed in pictures.tsv from the package's WebP files to PNG.

# code_label STEM: "1f37d-fe0f" -> "U+1F37D U+FE0F".
code_label() { local s=${1^^}; echo "U+${s//-/ U+}"; }

convert_pictures() {
  local file code size purpose src dest
  while IFS=$'\t' read -r file code size purpose; do
    [[ -z $file || $file == \#* ]] && continue
    src=$EMOJI/$code.webp
    [[ -f $src ]] || die "pictures.tsv: the package has no $code.webp (for $file)"
    if [[ $file == work/* ]]; then
      dest=$WORK/${file#work/}
    else
      dest=$STAGE/$file
      note "$file" "emoji $(code_label "$code")" "$purpose"
    fi
    if ((size == 256)); then save "$src" "$dest"; else save "$src" -filter Lanczos -resize "${size}x${size}" "$dest"; fi
  done <"$HERE/pictures.tsv"
}

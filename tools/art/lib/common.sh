# shellcheck shell=bash
# Shared helpers of the art build: finding ImageMagick, writing PNGs byte-for-byte repeatably,
# shading flat masks into soft 3D shapes, and recording manifest rows.

# Sets IM to an ImageMagick command line ("magick" for version 7, "convert" for version 6). A plain
# "convert" early on PATH is not always ImageMagick, so each candidate is asked for its version.
find_magick() {
  local c
  for c in magick convert-im6.q16 convert-im6 /usr/bin/convert convert; do
    if command -v "$c" >/dev/null 2>&1 && "$c" -version 2>/dev/null | grep -q '^Version: ImageMagick'; then
      IM=("$c")
      "${IM[@]}" -list format 2>/dev/null | grep -qi '^ *WEBP' && return 0
      echo "make-art: $c has no WebP support (install the webp delegate, e.g. apt-get install imagemagick webp)" >&2
      return 1
    fi
  done
  echo "make-art: ImageMagick not found (apt-get install imagemagick)" >&2
  return 1
}

im() { "${IM[@]}" "$@"; }

# Every picture is written as 8-bit RGBA with no time stamps, so a rebuild gives identical bytes.
PNG_OPTS=(-strip -define png:exclude-chunk=date,time -define png:compression-level=9)

# save IN_ARGS... OUT: runs ImageMagick on the arguments and writes the result to OUT as PNG32.
save() {
  local out=${*: -1}
  mkdir -p "$(dirname "$out")"
  im "${@:1:$#-1}" "${PNG_OPTS[@]}" "PNG32:$out"
}

# note FILE SOURCE PURPOSE [SLICE]: one manifest row; FILE is relative to the output root. SLICE is the
# 9-slice border "left top right bottom" in pixels, or empty.
note() {
  printf '%s\t%s\t%s\t%s\n' "$1" "$2" "$3" "${4:-}" >>"$NOTES"
}

# bbox MASK: the "WxH+X+Y" box of the non-black part of a mask.
bbox() { im "$1" -alpha off -colorspace gray -threshold 1% -format '%@' info:; }

# shade_shape MASK OUT TOP BOTTOM [OUTLINE] [OUTLINE_PX] [BEVEL_BLUR] [GLOSS]
# Fills the white area of MASK (white on black, any size) with a vertical gradient from TOP to BOTTOM
# spanning the shape, lights it from the top left so its rim reads as rounded, adds a soft gloss at the
# top (GLOSS is its opacity 0..1, 0 for none) and an outline of OUTLINE_PX in OUTLINE ("none" for none).
shade_shape() {
  local mask=$1 out=$2 top=$3 bottom=$4 outline=${5:-none} opx=${6:-0} blur=${7:-8} gloss=${8:-0.35}
  local size box bw bh bx by
  size=$(im "$mask" -format '%wx%h' info:)
  box=$(bbox "$mask")
  read -r bw bh bx by < <(echo "$box" | sed 's/[x+]/ /g')
  # wider bevels have gentler slopes, so their light is stretched more to read as strongly
  local k=$((144 / blur)); ((k < 3)) && k=3; ((k > 18)) && k=18
  local gx=$((bx + bw / 8)) gy=$((by + bh / 14)) gw=$((bw * 3 / 8)) gh=$((bh / 5))
  local args=(
    -size "$size" xc:none
    \( -size "${bw}x${bh}" "gradient:$top-$bottom" -background none -extent "$size-$bx-$by" -set page +0+0 \)
    -compose Over -composite
    \( "$mask" -alpha off -colorspace gray -blur "0x$blur" -shade 120x30 -level $((50 - k))%,$((50 + k))% \) -compose Overlay -composite
  )
  if [[ $gloss != 0 ]]; then
    args+=(\( -size "$size" xc:none -fill "rgba(255,255,255,$gloss)"
      -draw "ellipse $((gx + gw)),$((gy + gh)) $gw,$gh 0,360" -blur "0x$((bh / 18 + 1))" \)
      -compose Over -composite)
  fi
  args+=(\( "$mask" -alpha off -colorspace gray \) -compose CopyOpacity -composite)
  if [[ $outline != none && $opx -gt 0 ]]; then
    args+=(\( "$mask" -alpha off -colorspace gray -morphology Dilate "Disk:$opx"
      -background "$outline" -alpha shape \) +swap -compose Over -composite)
  fi
  save "${args[@]}" "$out"
}

# tint_grey IN COLOUR OUT: multiplies a grey picture by COLOUR (white becomes COLOUR, black stays black).
tint_grey() { save "$1" +level-colors "black,$2" "$3"; }

# mask OUT WxH DRAW...: a white-on-black mask made of -draw primitives (each DRAW is one -draw string).
mask() {
  local out=$1 size=$2 d args=()
  shift 2
  for d in "$@"; do args+=(-draw "$d"); done
  im -size "$size" xc:black -fill white -stroke none "${args[@]}" "$out"
}

# layer OUT BASE OVER... : stacks pictures of the same size, first at the bottom.
layer() {
  local out=$1 first=$2 f args=()
  shift 2
  for f in "$@"; do args+=("$f" -compose Over -composite); done
  save "$first" "${args[@]}" "$out"
}

die() { echo "make-art: $*" >&2; exit 1; }

# shape OUT TOP BOTTOM DRAW...: one shaded part on a SHAPE_SIZE canvas (default 256x256), its mask made of
# the DRAW primitives; SHAPE_BLUR and SHAPE_GLOSS set its bevel width and gloss.
shape() {
  local out=$1 top=$2 bottom=$3
  shift 3
  mask "$out.m.png" "${SHAPE_SIZE:-256x256}" "$@"
  shade_shape "$out.m.png" "$out" "$top" "$bottom" none 0 "${SHAPE_BLUR:-6}" "${SHAPE_GLOSS:-0.35}"
}

# shellcheck shell=bash
# The puzzle's pictures: the tile kinds with their big and gold versions, the tile base, the question-mark
# cover, the chain lock, the tray and the gold-break particles.

# Where each gold stage's new cracks meet, in picture pixels from the top left; the last is where the
# wrapper shatters. The game plays the break effect there.
GOLD_BREAK_POINTS=("170,80" "80,172" "150,184" "128,128")

# Foil outline and the pieces each stage has lost (stage 2 a chipped corner, stage 3 three more pieces).
GOLD_FOIL='roundrectangle 10,10 245,245 46,46'
GOLD_HOLES=(
  ''
  ''
  "polygon 0,186 34,194 48,214 44,236 60,256 0,256"
  "polygon 0,186 34,194 48,214 44,236 60,256 0,256
   polygon 0,0 84,0 70,22 44,34 30,58 0,66
   polygon 256,112 256,182 226,168 216,146 230,128
   polygon 128,170 152,164 166,186 150,206 126,198 118,182"
)
# Cracks as polylines; each stage keeps the cracks of the stages before it.
GOLD_CRACKS=(
  ''
  "polyline 170,80 150,100 156,120 136,142
   polyline 170,80 196,94 204,120
   polyline 170,80 178,56 170,36"
  "polyline 80,172 100,150 96,128 118,110
   polyline 80,172 58,160 36,168
   polyline 80,172 90,196 84,214
   polyline 136,142 124,160 130,176"
  "polyline 150,184 172,170 196,176 214,160
   polyline 150,184 166,210 160,236
   polyline 150,184 128,214 106,222
   polyline 118,110 112,84 86,70 70,40
   polyline 204,120 224,108 238,86
   polyline 36,168 24,140 30,112
   polyline 196,176 218,206 232,228"
)

# lines TEXT: the non-blank lines of TEXT, trimmed, one per output line.
lines() { sed 's/^ *//; /^$/d' <<<"$1"; }

# clip IN MASK OUT: keeps IN only where MASK (white on black) is white.
clip() { save "$1" \( "$2" -alpha copy \) -compose DstIn -composite "$3"; }

# gold_layers: per stage, the shaded foil (with its holes) and the cracks, shared by every kind.
gold_layers() {
  local g=$WORK/gold s k d args
  mkdir -p "$g"
  for s in 0 1 2 3; do
    args=(-size 256x256 xc:black -fill white -draw "$GOLD_FOIL" -fill black)
    while IFS= read -r d; do args+=(-draw "$d"); done < <(lines "${GOLD_HOLES[$s]}")
    im "${args[@]}" "$g/foil_m$s.png"
    # polished metal: light and dark bands across the foil, a rounded rim, a sheen and a glint
    save \( -size 1x50 gradient:'#fff6c2-#f6c744' -size 1x40 gradient:'#f6c744-#d98f10' \
            -size 1x50 gradient:'#d98f10-#ffe68a' -size 1x40 gradient:'#ffe68a-#f2b930' \
            -size 1x76 gradient:'#f2b930-#b87308' -append -resize '256x256!' \
            -virtual-pixel edge -distort SRT 28 \) \
      \( "$g/foil_m$s.png" -blur 0x7 -shade 120x30 -level 30%,70% \) -compose Overlay -composite \
      \( -size 256x256 xc:none -fill 'rgba(255,255,235,0.6)' -draw 'polygon 60,0 118,0 0,118 0,60' \
         -fill 'rgba(255,255,235,0.4)' -draw 'polygon 152,0 170,0 0,170 0,152' -blur 0x7 \) -compose Over -composite \
      \( -size 256x256 xc:none -fill 'rgba(255,255,255,0.8)' -draw 'ellipse 62,44 26,10 0,360' -blur 0x6 \) -compose Over -composite \
      \( "$g/foil_m$s.png" -alpha copy \) -compose DstIn -composite \
      "$g/foil$s.png"
    local cracks=()
    for ((k = 1; k <= s; k++)); do
      while IFS= read -r d; do cracks+=("$d"); done < <(lines "${GOLD_CRACKS[$k]}")
    done
    args=(-size 256x256 xc:none -fill none)
    local round='stroke-linejoin round stroke-linecap round'
    if ((${#cracks[@]})); then
      args+=(-stroke 'rgba(255,250,210,0.9)' -strokewidth 2)
      for d in "${cracks[@]}"; do args+=(-draw "$round translate 1.5,1.5 $d"); done
      args+=(-stroke 'rgba(96,58,0,0.95)' -strokewidth 3)
      for d in "${cracks[@]}"; do args+=(-draw "$round $d"); done
    fi
    im "${args[@]}" "$g/cracks_all$s.png"
    clip "$g/cracks_all$s.png" "$g/foil_m$s.png" "$g/cracks$s.png"
  done
}

# gold_kind NAME: the four gold stages of one kind: its picture under the foil, embossed into it and
# faintly shown through it in gold tones, with the stage's cracks on top.
gold_kind() {
  local name=$1 pic=$STAGE/tiles/$1.png g=$WORK/gold s
  for s in 0 1 2 3; do
    save "$pic" \
      \( "$g/foil$s.png" \
         \( "$pic" -alpha extract -blur 0x2.5 -shade 120x30 -level 34%,66% \) -compose Overlay -composite \
         \( "$pic" -colorspace gray +level-colors '#b97c0c,#fff4b4' -alpha on -channel A -evaluate multiply 0.3 +channel \) \
         -compose Over -composite \
         \( "$g/foil_m$s.png" -alpha copy \) -compose DstIn -composite \) -compose Over -composite \
      "$g/cracks$s.png" -compose Over -composite \
      "$STAGE/tiles/gold/${name}_$s.png"
    note "tiles/gold/${name}_$s.png" "drawn over tiles/$name.png" "gold tile of kind $name, stage $s (0 intact .. 3 most broken)"
  done
}

# The cream tile every picture sits on: a face with a soft bevel over a darker lip that reads as the
# tile's thickness. 256x272; the face is the top 256x256.
draw_tile_base() {
  local w=$WORK/tiles
  mask "$w/lip_m.png" 256x272 'roundrectangle 0,10 255,271 40,40'
  shade_shape "$w/lip_m.png" "$w/lip.png" '#e3cc9c' '#b8955e' none 0 5 0
  mask "$w/face_m.png" 256x272 'roundrectangle 0,0 255,255 40,40'
  shade_shape "$w/face_m.png" "$w/face.png" '#fffcf4' '#f2e2bf' none 0 6 0.5
  save "$w/lip.png" "$w/face.png" -compose Over -composite \
    -fill none -stroke 'rgba(160,120,60,0.35)' -strokewidth 1.5 -draw 'roundrectangle 1,1 254,270 39,39' \
    "$STAGE/tiles/tile_base.png"
  note tiles/tile_base.png drawn "tile base face (top 256x256 is the face, the bottom 16 px its lip); picture centre at (128,128)"
}

# The cover of a hidden tile: a violet card with a big question mark, picture-sized (256x256).
draw_question_cover() {
  local w=$WORK/tiles
  mask "$w/q_m.png" 256x256 'roundrectangle 10,10 245,245 46,46'
  shade_shape "$w/q_m.png" "$w/q_card.png" '#b7a8ff' '#5a48d4' none 0 8 0.45
  save "$w/q_card.png" \
    \( -size 256x256 xc:none -font "$FONT" -pointsize 200 -gravity center \
       -fill 'rgba(40,20,120,0.55)' -annotate +4+14 '?' -blur 0x3 \
       -fill white -annotate +0+6 '?' \) -compose Over -composite \
    \( -size 256x256 xc:none -fill none -stroke 'rgba(255,255,255,0.5)' -strokewidth 3 \
       -draw 'stroke-dasharray 10 8 roundrectangle 24,24 231,231 36,36' \) -compose Over -composite \
    "$STAGE/tiles/question_cover.png"
  note tiles/question_cover.png drawn "question-mark cover of a hidden tile (same size as a tile picture)"
}

# The chain lock over a locked tile (tile-sized, 256x272): two chains crossing and a padlock, plus the
# pieces separately (same canvas, so they overlay at one pivot) and the opened frame.
draw_chain_lock() {
  local w=$WORK/tiles e=$EMOJI
  # one strand of the chain picture, doubled to span the tile's diagonal
  im "$e/26d3-fe0f.webp" -crop 96x256+24+0 +repage -trim +repage "$w/strand1.png"
  im "$w/strand1.png" \( +clone \) -background none -gravity center -smush -60 -resize x310 "$w/strand.png"
  local a
  for a in 45 -45; do
    im -size 256x272 xc:none \( "$w/strand.png" -background none -rotate "$a" \) -gravity center -composite \
      "$w/chain_$a.png"
  done
  save "$w/chain_45.png" "$STAGE/tiles/chain_lock_chain_a.png"
  save "$w/chain_-45.png" "$STAGE/tiles/chain_lock_chain_b.png"
  save -size 256x272 xc:none \( "$e/1f512.webp" -resize 150x150 \) -gravity center -geometry +0+4 -composite \
    "$STAGE/tiles/chain_lock_padlock.png"
  save -size 256x272 xc:none \( "$e/1f513.webp" -resize 150x150 \) -gravity center -geometry +0+4 -composite \
    "$STAGE/tiles/chain_lock_padlock_open.png"
  layer "$STAGE/tiles/chain_lock.png" "$w/chain_-45.png" "$w/chain_45.png" "$STAGE/tiles/chain_lock_padlock.png"
  # opened: the lock springs open and the two chains slide apart and fade
  save -size 256x272 xc:none \
    \( "$w/chain_-45.png" -channel A -evaluate multiply 0.55 +channel \) -gravity center -geometry -34-30 -composite \
    \( "$w/chain_45.png" -channel A -evaluate multiply 0.55 +channel \) -gravity center -geometry +34-30 -composite \
    "$STAGE/tiles/chain_lock_padlock_open.png" -gravity center -geometry +0-8 -composite \
    "$STAGE/tiles/chain_lock_open.png"
  note tiles/chain_lock.png "emoji U+26D3 U+FE0F + U+1F512" "chain lock over a locked tile (tile-sized, centre pivot)"
  note tiles/chain_lock_open.png "emoji U+26D3 U+FE0F + U+1F513" "chain lock opening frame"
  note tiles/chain_lock_chain_a.png "emoji U+26D3 U+FE0F" "chain lock part: chain from top left to bottom right"
  note tiles/chain_lock_chain_b.png "emoji U+26D3 U+FE0F" "chain lock part: chain from top right to bottom left"
  note tiles/chain_lock_padlock.png "emoji U+1F512" "chain lock part: closed padlock"
  note tiles/chain_lock_padlock_open.png "emoji U+1F513" "chain lock part: open padlock"
}

# The tray: a bar that stretches by 9-slice to any number of slots, and one recessed slot.
draw_tray() {
  local w=$WORK/tiles
  mask "$w/tray_m.png" 160x160 'roundrectangle 0,0 159,159 44,44'
  shade_shape "$w/tray_m.png" "$w/tray.png" '#a9c6ff' '#5d7fdc' none 0 6 0.4
  save "$w/tray.png" -fill none -stroke 'rgba(255,255,255,0.6)' -strokewidth 3 -draw 'roundrectangle 5,5 154,154 39,39' \
    "$STAGE/tiles/tray_bar.png"
  note tiles/tray_bar.png drawn "tray bar behind the slots (coloured; stretch by 9-slice)" "48 48 48 48"
  mask "$w/slot_m.png" 128x136 'roundrectangle 2,2 125,133 26,26'
  save -size 128x136 xc:none \
    \( -size 128x136 gradient:'#3f5fb8-#5676d0' \) -compose Over -composite \
    \( "$w/slot_m.png" -negate -blur 0x6 -alpha copy -channel RGB -evaluate set 0 +channel \
       -channel A -evaluate multiply 0.55 +channel -geometry +3+5 \) -compose Over -composite \
    \( "$w/slot_m.png" -alpha copy \) -compose DstIn -composite \
    -fill none -stroke 'rgba(255,255,255,0.35)' -strokewidth 2 -draw 'roundrectangle 2,2 125,133 26,26' \
    "$STAGE/tiles/tray_slot.png"
  note tiles/tray_slot.png drawn "one recessed tray slot"
}

# Gold-break particles: a four-point sparkle and a small gold chip.
draw_gold_particles() {
  local w=$WORK/tiles
  save -size 64x64 xc:none \
    \( -size 64x64 radial-gradient:'rgba(255,214,90,0.85)-rgba(255,170,20,0)' \) -compose Over -composite \
    -fill '#ffc933' -draw 'path "M 32,1 Q 36,28 63,32 Q 36,36 32,63 Q 28,36 1,32 Q 28,28 32,1 Z"' \
    -fill '#fff6c8' -draw 'path "M 32,10 Q 34,30 54,32 Q 34,34 32,54 Q 30,34 10,32 Q 30,30 32,10 Z"' \
    -fill white -draw 'circle 32,32 32,27' \
    "$STAGE/tiles/gold_sparkle.png"
  note tiles/gold_sparkle.png drawn "gold-break particle: sparkle"
  mask "$w/chip_m.png" 48x48 'polygon 8,14 30,4 44,22 34,42 12,38'
  shade_shape "$w/chip_m.png" "$STAGE/tiles/gold_chip.png" '#fff0a0' '#c98712' none 0 3 0.5
  note tiles/gold_chip.png drawn "gold-break particle: a chip of the wrapper"
}

# build_tiles: every kind's picture, big picture and gold stages, the kinds list, and the tile furniture.
build_tiles() {
  local id name set pic kinds=$STAGE/tiles/kinds.tsv n=0
  mkdir -p "$WORK/tiles" "$STAGE/tiles/big" "$STAGE/tiles/gold"
  gold_layers
  printf 'id\tfile\tname\tset\tbig\tgold_0\tgold_1\tgold_2\tgold_3\n' >"$kinds"
  while IFS=$'\t' read -r id name set; do
    [[ -z $id || $id == \#* ]] && continue
    ((id == n)) || die "tile-kinds.tsv: id $id out of order (expected $n)"
    pic=$STAGE/tiles/$name.png
    if [[ ! -f $pic ]]; then
      [[ -f $WORK/items/$name.png ]] || die "no picture for tile kind $name"
      save "$WORK/items/$name.png" "$pic"
      note "tiles/$name.png" drawn "tile picture: $set item"
    fi
    save "$pic" "$STAGE/tiles/big/$name.png"
    note "tiles/big/$name.png" "tiles/$name.png" "big picture of kind $name"
    gold_kind "$name"
    printf '%s\t%s\t%s\t%s\t%s' "$id" "tiles/$name.png" "$name" "$set" "tiles/big/$name.png" >>"$kinds"
    printf '\ttiles/gold/%s_%d.png' "$name" 0 "$name" 1 "$name" 2 "$name" 3 >>"$kinds"
    printf '\n' >>"$kinds"
    n=$((n + 1))
  done <"$HERE/tile-kinds.tsv"
  [[ $(awk -F'\t' '$3 == "key" {print $1}' "$kinds") == 22 ]] || die "kind 22 must be the key"
  draw_tile_base
  draw_question_cover
  draw_chain_lock
  draw_tray
  draw_gold_particles
}

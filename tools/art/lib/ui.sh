# shellcheck shell=bash
# Interface pictures: white shapes the game tints (panels, buttons, bars, ribbons, bubbles), backgrounds,
# composed icons (coin and diamond piles, the unlimited-lives heart, the extra-slot booster), chests,
# the lucky-spin wheel, and the minigames' cards and blocks.

# White shapes. A faint grey edge and bevel survive tinting, so a tinted panel still shows its rim.
draw_shapes() {
  local w=$WORK/ui u=$STAGE/ui/shapes
  mkdir -p "$u"
  mask "$w/panel_m.png" 96x96 'roundrectangle 0,0 95,95 32,32'
  save "$w/panel_m.png" -alpha copy -channel RGB -evaluate set 100% +channel \
    -fill none -stroke 'rgba(200,200,200,1)' -strokewidth 1 -draw 'roundrectangle 0.5,0.5 95.5,95.5 32,32' \
    "$u/panel.png"
  note ui/shapes/panel.png drawn "white rounded panel, 32 px corners, soft 1-px edge" "32 32 32 32"

  mask "$w/btn_lip_m.png" 96x104 'roundrectangle 0,8 95,103 32,32'
  mask "$w/btn_face_m.png" 96x104 'roundrectangle 0,0 95,95 32,32'
  shade_shape "$w/btn_lip_m.png" "$w/btn_lip.png" '#b4b4b4' '#9a9a9a' none 0 4 0
  shade_shape "$w/btn_face_m.png" "$w/btn_face.png" '#ffffff' '#e4e4e4' none 0 4 0.5
  layer "$u/button.png" "$w/btn_lip.png" "$w/btn_face.png"
  note ui/shapes/button.png drawn "white rounded button with a darker 8-px bottom lip (face is the top 96 px)" "32 32 32 40"

  mask "$w/pill_m.png" 96x48 'roundrectangle 0,0 95,47 24,24'
  shade_shape "$w/pill_m.png" "$u/pill.png" '#ffffff' '#e8e8e8' none 0 3 0.4
  note ui/shapes/pill.png drawn "white pill (stretch horizontally)" "24 24 24 24"

  mask "$w/circle_m.png" 128x128 'circle 64,64 64,0.5'
  save "$w/circle_m.png" -alpha copy -channel RGB -evaluate set 100% +channel "$u/circle.png"
  note ui/shapes/circle.png drawn "white circle"

  save -size 96x96 xc:none -fill none -stroke white -strokewidth 10 -draw 'roundrectangle 5,5 90,90 28,28' "$u/ring.png"
  note ui/shapes/ring.png drawn "white rounded ring, 10-px stroke (focus and hover marks; tint it)" "32 32 32 32"

  save -size 128x128 radial-gradient:'rgba(0,0,0,0.55)-rgba(0,0,0,0)' "$u/shadow_round.png"
  note ui/shapes/shadow_round.png drawn "soft round shadow (black, fades out)"
  save -size 256x256 radial-gradient:'rgba(255,255,255,1)-rgba(255,255,255,0)' "$u/glow.png"
  note ui/shapes/glow.png drawn "radial glow (white centre fading to clear)"

  mask "$w/bar_m.png" 64x32 'roundrectangle 0,0 63,31 16,16'
  save -size 64x32 xc:'#d9d9d9' \( "$w/bar_m.png" -negate -blur 0x3 -alpha copy -channel RGB -evaluate set 0 +channel \
      -channel A -evaluate multiply 0.45 +channel -geometry +0+2 \) -compose Over -composite \
    \( "$w/bar_m.png" -alpha copy \) -compose DstIn -composite "$u/progress_track.png"
  note ui/shapes/progress_track.png drawn "progress-bar track (light grey, inner shadow)" "16 16 16 16"
  save "$w/bar_m.png" -alpha copy -channel RGB -evaluate set 100% +channel \
    \( -size 64x32 xc:none -fill 'rgba(0,0,0,0.12)' -draw 'rectangle 0,20 63,31' \) -compose Atop -composite \
    -fill 'rgba(255,255,255,0.9)' -draw 'roundrectangle 10,5 53,9 2,2' "$u/progress_fill.png"
  note ui/shapes/progress_fill.png drawn "progress-bar fill (white with a light stripe; tint it)" "16 16 16 16"

  # ribbon: a band with folded tails; the middle stretches
  mask "$w/ribbon_tail_m.png" 384x112 'polygon 0,34 64,34 64,100 0,100 22,67' 'polygon 383,34 320,34 320,100 383,100 361,67'
  shade_shape "$w/ribbon_tail_m.png" "$w/ribbon_tail.png" '#d2d2d2' '#a8a8a8' none 0 3 0
  save -size 384x112 xc:none -fill '#7d7d7d' -draw 'polygon 48,88 64,104 64,88' -draw 'polygon 336,88 320,104 320,88' "$w/ribbon_fold.png"
  mask "$w/ribbon_band_m.png" 384x112 'roundrectangle 40,8 343,88 10,10'
  shade_shape "$w/ribbon_band_m.png" "$w/ribbon_band.png" '#ffffff' '#dedede' none 0 4 0.4
  layer "$u/ribbon.png" "$w/ribbon_tail.png" "$w/ribbon_fold.png" "$w/ribbon_band.png"
  note ui/shapes/ribbon.png drawn "white ribbon banner with folded tails (title banner)" "112 0 112 0"

  # toast: a bubble with its tail kept inside the bottom-left corner so 9-slice leaves it whole
  mask "$w/toast_m.png" 192x112 'roundrectangle 0,0 191,91 36,36' 'polygon 26,84 58,84 30,111'
  shade_shape "$w/toast_m.png" "$u/toast.png" '#ffffff' '#ececec' none 0 3 0.3
  note ui/shapes/toast.png drawn "white toast / speech bubble, tail at the bottom left" "64 40 40 56"

  mask "$w/x_m.png" 96x96 'stroke white stroke-width 18 stroke-linecap round line 24,24 72,72' \
    'stroke white stroke-width 18 stroke-linecap round line 72,24 24,72'
  save "$w/x_m.png" -alpha copy -channel RGB -evaluate set 100% +channel "$u/close_x.png"
  note ui/shapes/close_x.png drawn "white X mark"
}

# Soft pastel portrait backgrounds with a few blurred bubbles, and a vignette.
draw_backgrounds() {
  local u=$STAGE/ui/backgrounds i top bottom dots
  mkdir -p "$u"
  local -a tops=('#ffe3cf' '#d9f4ea' '#e6e0ff') bottoms=('#ffc2d6' '#b8dcff' '#c4d4ff')
  local -a names=('peach' 'mint' 'lavender')
  for i in 0 1 2; do
    top=${tops[$i]} bottom=${bottoms[$i]}
    dots=()
    local j x y r
    for j in 0 1 2 3 4 5 6 7 8 9 10 11; do
      x=$(((j * 197 + i * 61) % 540)) y=$(((j * 331 + i * 113) % 960)) r=$((26 + (j * 37 + i * 11) % 70))
      dots+=(-draw "circle $x,$y $((x + r)),$y")
    done
    save -size 540x960 gradient:"$top-$bottom" \
      \( -size 540x960 xc:none -fill 'rgba(255,255,255,0.28)' "${dots[@]}" -blur 0x6 \) -compose Over -composite \
      "$u/bg_$i.png"
    note "ui/backgrounds/bg_$i.png" drawn "portrait background ${names[$i]} (540x960; stretch to fill)"
  done
  save -size 540x960 radial-gradient:'rgba(0,0,0,0)-rgba(0,0,0,0.5)' -level 0,140% "$u/vignette.png"
  note ui/backgrounds/vignette.png drawn "vignette: clear centre, dark edges (540x960; stretch to fill)"
}

# pile OUT PICTURE SIZE OFFSET...: copies of PICTURE at SIZE px, centred at each offset from the middle of
# a 256x256 canvas, later ones on top.
pile() {
  local out=$1 pic=$2 size=$3 o args=()
  shift 3
  for o in "$@"; do args+=(mpr:p -geometry "$o" -composite); done
  save -size 256x256 xc:none \( "$pic" -resize "${size}x${size}" -write mpr:p +delete \) -gravity center "${args[@]}" "$out"
}

# blue_button OUT: an empty button square in the emoji set's style (box 16..240 of 256).
blue_button() {
  mask "$WORK/ui/bb_m.png" 256x256 'roundrectangle 16,16 240,240 44,44'
  shade_shape "$WORK/ui/bb_m.png" "$1" '#62c3ff' '#3f74e2' none 0 8 0.45
}

# Icons composed from the emoji pictures and drawn marks.
draw_composed_icons() {
  local w=$WORK/ui u=$STAGE/ui e=$EMOJI
  blue_button "$w/blue_button.png"
  save "$w/blue_button.png" \
    \( -size 256x256 xc:none -fill 'rgba(20,60,160,0.45)' -draw 'roundrectangle 110,64 146,200 14,14' \
       -draw 'roundrectangle 60,114 196,150 14,14' -blur 0x4 -geometry +0+5 \) -compose Over -composite \
    -fill white -draw 'roundrectangle 110,62 146,196 14,14' -draw 'roundrectangle 60,111 196,147 14,14' \
    "$u/booster_slot.png"
  note ui/booster_slot.png "drawn (button in the emoji style)" "icon: extra tray Slot booster"

  save "$e/2764-fe0f.webp" \
    \( -size 256x256 xc:none -font "$FONT" -pointsize 150 -gravity center \
       -stroke 'rgba(150,0,40,0.8)' -strokewidth 14 -fill none -annotate +0+6 '∞' \
       -stroke none -fill white -annotate +0+6 '∞' \) -compose Over -composite "$u/heart_infinite.png"
  note ui/heart_infinite.png "emoji U+2764 U+FE0F + drawn" "icon: unlimited lives (heart with an infinity sign)"

  # coin and diamond piles for the reward tiers
  local c="$e/1fa99.webp" d="$e/1f48e.webp"
  pile "$u/coin_small.png" "$c" 200 +0+0
  pile "$u/coin_medium.png" "$c" 150 -44+34 +44+34 +0-30
  pile "$u/coin_large.png" "$c" 130 -62+52 +62+52 +0+58 -32-8 +32-8 +0-62
  save -size 256x256 xc:none \( "$e/1f4b0.webp" -resize 190x190 \) -gravity center -geometry +18-20 -composite \
    \( "$c" -resize 110x110 -write mpr:coin +delete \) \
    mpr:coin -geometry -70+62 -composite mpr:coin -geometry -4+80 -composite mpr:coin -geometry +70+70 -composite \
    "$u/coin_extra_large.png"
  pile "$u/diamond_small.png" "$d" 210 +0+0
  pile "$u/diamond_medium.png" "$d" 150 -48+40 +48+40 +0-26
  local t
  for t in small medium large extra_large; do note "ui/coin_$t.png" "emoji U+1FA99 (+ U+1F4B0)" "icon: coin reward, $t tier"; done
  for t in small medium; do note "ui/diamond_$t.png" "emoji U+1F48E" "icon: diamond reward, $t tier"; done

  mask "$w/red_m.png" 256x256 'circle 128,128 128,16'
  shade_shape "$w/red_m.png" "$w/red_button.png" '#ff8a8a' '#d8283f' none 0 8 0.45
  save "$w/red_button.png" -stroke white -strokewidth 30 -draw 'stroke-linecap round line 86,86 170,170' \
    -draw 'stroke-linecap round line 170,86 86,170' "$u/close.png"
  note ui/close.png drawn "icon: close button (red round button with a white X)"
}

# chest OUT BODY_TOP BODY_BOTTOM STATE: a treasure chest (closed, open with treasure, or open and empty).
draw_chest() {
  local out=$1 top=$2 bottom=$3 state=$4 w=$WORK/ui/chest
  mkdir -p "$w"
  mask "$w/body_m.png" 256x256 'roundrectangle 34,118 222,224 18,18'
  shade_shape "$w/body_m.png" "$w/body.png" "$top" "$bottom" none 0 5 0.2
  mask "$w/bands_m.png" 256x256 'rectangle 58,118 78,224' 'rectangle 178,118 198,224' 'roundrectangle 30,112 226,132 8,8' \
    'roundrectangle 30,212 226,228 8,8'
  shade_shape "$w/bands_m.png" "$w/bands.png" '#ffe27a' '#c98a12' none 0 3 0.4
  mask "$w/plate_m.png" 256x256 'roundrectangle 106,112 150,160 10,10'
  shade_shape "$w/plate_m.png" "$w/plate.png" '#fff0a0' '#d79a1c' none 0 3 0.5
  if [[ $state == closed ]]; then
    mask "$w/lid_m.png" 256x256 "path 'M 34,124 L 34,92 Q 34,56 76,56 L 180,56 Q 222,56 222,92 L 222,124 Z'"
    shade_shape "$w/lid_m.png" "$w/lid.png" "$top" "$bottom" none 0 6 0.35
    mask "$w/lidb_m.png" 256x256 "path 'M 58,124 L 58,58 L 78,56 L 78,124 Z'" "path 'M 178,124 L 178,56 L 198,58 L 198,124 Z'"
    shade_shape "$w/lidb_m.png" "$w/lidb.png" '#ffe27a' '#c98a12' none 0 3 0.4
    save -size 256x256 xc:none "$w/lid.png" -composite "$w/lidb.png" -composite "$w/body.png" -composite \
      "$w/bands.png" -composite "$w/plate.png" -composite \
      -fill '#5a3a08' -draw 'circle 128,132 128,125' -draw 'polygon 124,134 132,134 135,150 121,150' "$out"
  else
    # the lid tipped back: its darker inside shows above the dark mouth of the box
    mask "$w/lid_m.png" 256x256 "path 'M 44,90 L 56,16 Q 60,4 84,4 L 172,4 Q 196,4 200,16 L 212,90 Z'"
    shade_shape "$w/lid_m.png" "$w/lid.png" "$top" "$bottom" none 0 5 0.3
    mask "$w/lidin_m.png" 256x256 "path 'M 60,86 L 70,24 L 186,24 L 196,86 Z'"
    shade_shape "$w/lidin_m.png" "$w/lidin.png" "$bottom" "$top" none 0 5 0
    mask "$w/lidb_m.png" 256x256 "path 'M 62,90 L 72,6 L 88,5 L 80,90 Z'" "path 'M 176,90 L 168,5 L 184,6 L 194,90 Z'"
    shade_shape "$w/lidb_m.png" "$w/lidb.png" '#ffe27a' '#c98a12' none 0 3 0.4
    save -size 256x256 xc:none -fill '#3a2208' -draw 'roundrectangle 38,84 218,132 14,14' "$w/inside.png"
    local treasure=()
    if [[ $state == open ]]; then
      treasure=(\( -size 256x160 radial-gradient:'rgba(255,240,150,0.95)-rgba(255,220,90,0)' \) -geometry +0+20 -compose Over -composite
                \( "$EMOJI/1fa99.webp" -resize 72x72 \) -geometry +58+62 -compose Over -composite
                \( "$EMOJI/1fa99.webp" -resize 72x72 \) -geometry +126+60 -compose Over -composite
                \( "$EMOJI/1f48e.webp" -resize 70x70 \) -geometry +92+46 -compose Over -composite)
    fi
    save -size 256x256 xc:none "$w/lid.png" -composite "$w/lidin.png" -composite "$w/lidb.png" -composite \
      "$w/inside.png" -composite "${treasure[@]}" \
      -geometry +0+0 "$w/body.png" -compose Over -composite "$w/bands.png" -composite \
      "$w/plate.png" -composite -fill '#5a3a08' -draw 'circle 128,132 128,125' \
      -draw 'polygon 124,134 132,134 135,150 121,150' "$out"
  fi
}

draw_chests() {
  local u=$STAGE/ui/chests i s
  mkdir -p "$u"
  local -a tops=('#d98a4a' '#6fa8ff' '#c07bff') bottoms=('#8a4a1e' '#2f5fc8' '#6a2fb8') names=(wood blue purple)
  for i in 0 1 2; do
    for s in closed open empty; do
      draw_chest "$u/chest_${i}_$s.png" "${tops[$i]}" "${bottoms[$i]}" "$s"
      note "ui/chests/chest_${i}_$s.png" "drawn (+ emoji U+1FA99 U+1F48E)" "chest tier $i (${names[$i]}), $s"
    done
  done
}

# The lucky-spin wheel: 8 coloured segments, segment 0 starting at 12 o'clock and going clockwise, a rim
# with bulbs, a hub, and a separate pointer for the top.
draw_wheel() {
  local u=$STAGE/ui/spin w=$WORK/ui
  mkdir -p "$u"
  local -a cols=('#ff6b6b' '#ffd23f' '#5cc97b' '#4d96ff' '#ff8fd1' '#ffa94d' '#9b7bff' '#35cfc7')
  local args=(-size 512x512 xc:none) i
  for i in 0 1 2 3 4 5 6 7; do
    args+=(-fill "${cols[$i]}" -draw "$(awk -v i="$i" 'BEGIN { pi = atan2(0, -1); r = 214; c = 256
      a1 = (-90 + 45 * i) * pi / 180; a2 = (-90 + 45 * (i + 1)) * pi / 180
      printf "path \"M %d,%d L %.2f,%.2f A %d,%d 0 0,1 %.2f,%.2f Z\"", c, c, c + r * cos(a1), c + r * sin(a1), r, r, c + r * cos(a2), c + r * sin(a2) }')")
  done
  im "${args[@]}" "$w/wheel_faces.png"
  # lighter centres and darker edges give each segment some depth
  save "$w/wheel_faces.png" \
    \( -size 512x512 radial-gradient:'rgba(255,255,255,0.3)-rgba(0,0,0,0.08)' \) -compose Atop -composite \
    "$w/wheel_faces2.png"
  args=(-size 512x512 xc:none -stroke 'rgba(255,255,255,0.95)' -strokewidth 5)
  for i in 0 1 2 3 4 5 6 7; do
    args+=(-draw "$(awk -v i="$i" 'BEGIN { pi = atan2(0, -1); a = (-90 + 45 * i) * pi / 180
      printf "line 256,256 %.2f,%.2f", 256 + 214 * cos(a), 256 + 214 * sin(a) }')")
  done
  im "${args[@]}" "$w/wheel_lines.png"
  mask "$w/rim_m.png" 512x512 'circle 256,256 256,4' 'fill black circle 256,256 256,44'
  shade_shape "$w/rim_m.png" "$w/rim.png" '#ff8a5c' '#c2304a' none 0 6 0.3
  args=(-size 512x512 xc:none)
  for i in $(seq 0 15); do
    args+=(-fill '#fff6c8' -draw "$(awk -v i="$i" 'BEGIN { pi = atan2(0, -1); a = (-90 + 22.5 * i + 11.25) * pi / 180
      x = 256 + 233 * cos(a); y = 256 + 233 * sin(a); printf "circle %.2f,%.2f %.2f,%.2f", x, y, x + 8, y }')")
  done
  im "${args[@]}" \( +clone -fill 'rgba(255,240,160,0.7)' -colorize 100 -blur 0x5 \) +swap -compose Over -composite "$w/bulbs.png"
  mask "$w/hub_m.png" 512x512 'circle 256,256 256,212'
  shade_shape "$w/hub_m.png" "$w/hub.png" '#fff0a0' '#d08a12' none 0 6 0.5
  save -size 512x512 xc:none "$w/wheel_faces2.png" -composite "$w/wheel_lines.png" -composite "$w/rim.png" -composite \
    "$w/bulbs.png" -composite "$w/hub.png" -composite \
    \( "$EMOJI/2b50.webp" -resize 56x56 \) -gravity center -composite "$u/wheel.png"
  note ui/spin/wheel.png drawn "lucky-spin wheel, 8 segments of 45 degrees; segment 0 spans 12 o'clock to 1:30 clockwise; labels at radius ~150 px"
  mask "$w/ptr_m.png" 96x128 "path 'M 48,124 L 12,46 Q 6,8 48,6 Q 90,8 84,46 Z'"
  shade_shape "$w/ptr_m.png" "$w/ptr.png" '#ff7f7f' '#c81e3c' none 0 5 0.45
  save "$w/ptr.png" -fill '#fff6c8' -draw 'circle 48,40 48,26' "$u/wheel_pointer.png"
  note ui/spin/wheel_pointer.png drawn "lucky-spin pointer (tip at the bottom centre, pointing down at the wheel)"
}

# Block jam: glossy cubes in eight colours plus a white one to tint, and a grid cell.
draw_blocks() {
  local u=$STAGE/ui/minigame/blockjam w=$WORK/ui/blocks i
  mkdir -p "$u" "$w"
  local -a names=(red orange yellow green teal blue purple pink white)
  local -a tops=('#ff8a8a' '#ffb868' '#ffe680' '#8fe39a' '#7fe6de' '#8ab8ff' '#c2a3ff' '#ffa8dc' '#ffffff')
  local -a bots=('#e0344a' '#f07a18' '#f0b400' '#2fae4e' '#17a8a0' '#2f6fe8' '#7444e0' '#e84aa6' '#d8d8d8')
  mask "$w/lip_m.png" 128x128 'roundrectangle 4,12 123,123 22,22'
  mask "$w/face_m.png" 128x128 'roundrectangle 4,4 123,113 22,22'
  for i in "${!names[@]}"; do
    shade_shape "$w/lip_m.png" "$w/lip.png" "${bots[$i]}" "${bots[$i]}" none 0 3 0
    save "$w/lip.png" -modulate 70 "$w/lip2.png"
    shade_shape "$w/face_m.png" "$w/face.png" "${tops[$i]}" "${bots[$i]}" none 0 6 0.5
    layer "$u/block_${names[$i]}.png" "$w/lip2.png" "$w/face.png"
    note "ui/minigame/blockjam/block_${names[$i]}.png" drawn "block-jam cube, ${names[$i]}"
  done
  mask "$w/cell_m.png" 128x128 'roundrectangle 2,2 125,125 18,18'
  save -size 128x128 xc:'#c9d6ee' \( "$w/cell_m.png" -negate -blur 0x5 -alpha copy -channel RGB -evaluate set 0 +channel \
      -channel A -evaluate multiply 0.4 +channel -geometry +2+3 \) -compose Over -composite \
    \( "$w/cell_m.png" -alpha copy \) -compose DstIn -composite "$u/cell.png"
  note ui/minigame/blockjam/cell.png drawn "block-jam grid cell (recessed)"
}

# Sort minigame: a card per kind (a coloured card with its cat face), the card back and a holder.
draw_sort_cards() {
  local u=$STAGE/ui/minigame/sort w=$WORK/ui/cards k
  mkdir -p "$u" "$w"
  local -a cols=('#ff9a9a' '#ffc46b' '#fff08a' '#a8ec9a' '#7fe0d2' '#8fc0ff' '#c2acff' '#ffaede' '#d8b68e' '#b4bccb' '#ff9f7f')
  local -a deep=('#e8485c' '#f08a1c' '#f0c020' '#3fb452' '#1faaa0' '#3d7ef0' '#7a52e6' '#e2529e' '#9a6a3a' '#66728a' '#e8552c')
  mask "$w/card_m.png" 160x220 'roundrectangle 2,2 157,217 20,20'
  shade_shape "$w/card_m.png" "$w/card_white.png" '#ffffff' '#e9e4dc' none 0 4 0.3
  mask "$w/inner_m.png" 160x220 'roundrectangle 12,12 147,207 14,14'
  for k in "${!cols[@]}"; do
    shade_shape "$w/inner_m.png" "$w/inner.png" "${cols[$k]}" "${deep[$k]}" none 0 6 0.35
    save "$w/card_white.png" "$w/inner.png" -compose Over -composite \
      \( "$u/face_$k.png" -resize 120x120 \) -gravity center -compose Over -composite "$u/card_$k.png"
    note "ui/minigame/sort/card_$k.png" "drawn + ui/minigame/sort/face_$k.png" "sort minigame card of kind Cat$((k + 1))"
  done
  shade_shape "$w/inner_m.png" "$w/back.png" '#a48cff' '#5a44d0' none 0 6 0.35
  save "$w/card_white.png" "$w/back.png" -compose Over -composite \
    \( "$EMOJI/1f43e.webp" -resize 110x110 -channel RGB -fill white -colorize 100 +channel -channel A -evaluate multiply 0.5 +channel \) \
    -gravity center -compose Over -composite "$u/card_back.png"
  note ui/minigame/sort/card_back.png "drawn + emoji U+1F43E" "sort minigame card back"
  mask "$w/holder_m.png" 200x80 'roundrectangle 2,10 197,77 24,24'
  shade_shape "$w/holder_m.png" "$w/holder.png" '#f4e2c4' '#c9a676' none 0 5 0.4
  save "$w/holder.png" -fill 'rgba(120,80,30,0.25)' -draw 'roundrectangle 20,22 179,44 10,10' "$u/holder.png"
  note ui/minigame/sort/holder.png drawn "sort minigame card holder (cards stand on it)"
}

build_ui() {
  mkdir -p "$WORK/ui"
  draw_shapes
  draw_backgrounds
  draw_composed_icons
  draw_chests
  draw_wheel
  draw_blocks
  draw_sort_cards
}

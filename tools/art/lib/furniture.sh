# shellcheck shell=bash
# Furniture the emoji set lacks, drawn at 256x256 in the same soft 3D look. Each writes
# $WORK/<room>/<name>.png, next to the emoji sources of the room's decor.

WOOD=('#f0c08a' '#b97a45')       # light wood, top and bottom of its gradient
METAL=('#f4f6fa' '#9aa3b4')

draw_rug() {
  local p=$WORK/parts/rug
  mkdir -p "$p"
  SHAPE_BLUR=10 shape "$p/base.png" '#ff9a76' '#e0553c' 'ellipse 128,168 120,58 0,360'
  SHAPE_BLUR=6 SHAPE_GLOSS=0 shape "$p/ring.png" '#ffe2a8' '#f5b85c' 'ellipse 128,168 96,44 0,360' 'fill black ellipse 128,168 84,36 0,360'
  SHAPE_BLUR=6 SHAPE_GLOSS=0.2 shape "$p/mid.png" '#ffc1a8' '#f07a5a' 'ellipse 128,168 62,26 0,360'
  save -size 256x256 xc:none -stroke '#f5d49a' -strokewidth 3 \
    -draw 'line 4,160 -8,160' -draw 'line 6,150 -6,146' -draw 'line 6,178 -6,182' \
    "$p/base.png" -compose Over -composite "$p/ring.png" -composite "$p/mid.png" -composite \
    -fill none -stroke 'rgba(255,240,210,0.8)' -strokewidth 3 -draw 'stroke-dasharray 6 6 ellipse 128,168 110,50 0,360' \
    "$WORK/living_room/rug.png"
}

draw_towel() {
  local p=$WORK/parts/towel
  mkdir -p "$p"
  SHAPE_BLUR=3 shape "$p/bar.png" "${METAL[@]}" 'roundrectangle 28,40 228,54 7,7'
  SHAPE_BLUR=3 shape "$p/hooks.png" "${METAL[@]}" 'roundrectangle 24,30 40,64 6,6' 'roundrectangle 216,30 232,64 6,6'
  SHAPE_BLUR=10 shape "$p/cloth.png" '#9fe6ee' '#3aa9bc' \
    "path 'M 62,46 L 194,46 L 196,214 Q 196,228 182,228 L 74,228 Q 60,228 60,214 Z'"
  SHAPE_BLUR=4 SHAPE_GLOSS=0 shape "$p/fold.png" '#c8f3f6' '#6cc6d4' 'roundrectangle 58,38 198,72 10,10'
  save "$p/bar.png" "$p/cloth.png" -compose Over -composite \
    -fill 'rgba(255,255,255,0.85)' -draw 'rectangle 62,182 194,190' -draw 'rectangle 62,198 194,202' \
    "$p/fold.png" -composite "$p/hooks.png" -composite "$WORK/bathroom/towel.png"
}

draw_fridge() {
  local p=$WORK/parts/fridge
  mkdir -p "$p"
  SHAPE_BLUR=8 shape "$p/body.png" '#d6f5ec' '#86cdb8' 'roundrectangle 62,6 194,250 28,28'
  SHAPE_BLUR=3 SHAPE_GLOSS=0 shape "$p/seam.png" '#6fb9a4' '#6fb9a4' 'rectangle 64,92 192,97'
  SHAPE_BLUR=3 shape "$p/handles.png" "${METAL[@]}" 'roundrectangle 78,40 88,78 5,5' 'roundrectangle 78,112 88,180 5,5'
  layer "$WORK/kitchen/fridge.png" "$p/body.png" "$p/seam.png" "$p/handles.png"
}

draw_table() {
  local p=$WORK/parts/table
  mkdir -p "$p"
  SHAPE_BLUR=4 shape "$p/legs.png" '#c98a52' '#8a5226' 'roundrectangle 38,120 56,244 7,7' 'roundrectangle 200,120 218,244 7,7' \
    'roundrectangle 70,120 84,226 6,6' 'roundrectangle 172,120 186,226 6,6'
  SHAPE_BLUR=6 shape "$p/top.png" "${WOOD[@]}" 'roundrectangle 14,98 242,126 12,12'
  SHAPE_BLUR=5 shape "$p/cloth.png" '#ffffff' '#e3e8f2' "path 'M 60,102 L 196,102 L 182,166 L 128,150 L 74,166 Z'"
  save "$p/legs.png" "$p/top.png" -compose Over -composite "$p/cloth.png" -composite \
    -fill '#ff7d8c' -draw 'circle 128,118 128,112' -draw 'circle 100,114 100,109' -draw 'circle 156,114 156,109' \
    "$WORK/kitchen/table.png"
}

draw_sink() {
  local p=$WORK/parts/sink
  mkdir -p "$p"
  SHAPE_BLUR=8 shape "$p/cab.png" '#cfe2ff' '#86a8e0' 'roundrectangle 30,124 226,250 16,16'
  SHAPE_BLUR=4 SHAPE_GLOSS=0 shape "$p/doors.png" '#dfeaff' '#9db8e8' 'roundrectangle 42,138 124,240 10,10' 'roundrectangle 132,138 214,240 10,10'
  SHAPE_BLUR=5 shape "$p/top.png" '#ffffff' '#d8dee8' 'roundrectangle 18,108 238,130 10,10'
  SHAPE_BLUR=3 shape "$p/faucet.png" "${METAL[@]}" \
    "path 'M 120,110 L 120,60 Q 120,36 144,36 L 160,36 Q 180,36 180,56 L 180,66 L 168,66 L 168,58 Q 168,50 160,50 L 144,50 Q 134,50 134,62 L 134,110 Z'" \
    'roundrectangle 104,100 150,112 5,5'
  save "$p/cab.png" "$p/doors.png" -compose Over -composite "$p/top.png" -composite "$p/faucet.png" -composite \
    -fill "${METAL[1]}" -draw 'circle 112,190 112,184' -draw 'circle 144,190 144,184' \
    -fill 'rgba(60,80,120,0.35)' -draw 'roundrectangle 60,112 196,118 3,3' \
    "$WORK/kitchen/sink.png"
}

draw_wardrobe() {
  local p=$WORK/parts/wardrobe
  mkdir -p "$p"
  SHAPE_BLUR=8 shape "$p/body.png" '#ffd6e4' '#e08aa8' 'roundrectangle 36,18 220,238 18,18'
  SHAPE_BLUR=5 shape "$p/crown.png" '#ffe6ef' '#eaa2bc' 'roundrectangle 28,8 228,30 10,10'
  SHAPE_BLUR=4 SHAPE_GLOSS=0.2 shape "$p/doors.png" '#ffe4ee' '#ee9fbb' 'roundrectangle 48,40 124,226 12,12' 'roundrectangle 132,40 208,226 12,12'
  SHAPE_BLUR=3 shape "$p/feet.png" '#c96f8f' '#9e4a6a' 'roundrectangle 46,232 66,250 5,5' 'roundrectangle 190,232 210,250 5,5'
  SHAPE_BLUR=2 shape "$p/knobs.png" '#fff0a0' '#d79a1c' 'circle 114,132 114,124' 'circle 142,132 142,124'
  layer "$WORK/bedroom/wardrobe.png" "$p/feet.png" "$p/body.png" "$p/crown.png" "$p/doors.png" "$p/knobs.png"
}

draw_vanity() {
  local p=$WORK/parts/vanity
  mkdir -p "$p"
  SHAPE_BLUR=7 shape "$p/body.png" '#fff2d8' '#e8c28e' 'roundrectangle 36,150 220,244 14,14'
  SHAPE_BLUR=4 shape "$p/top.png" '#ffffff' '#ecd9b8' 'roundrectangle 28,140 228,158 8,8'
  SHAPE_BLUR=3 SHAPE_GLOSS=0 shape "$p/drawers.png" '#fff8ea' '#efd3a6' 'roundrectangle 48,166 124,200 8,8' 'roundrectangle 132,166 208,200 8,8' \
    'roundrectangle 48,206 124,236 8,8' 'roundrectangle 132,206 208,236 8,8'
  save "$p/body.png" "$p/top.png" -compose Over -composite "$p/drawers.png" -composite \
    -fill '#d79a1c' -draw 'circle 86,183 86,179' -draw 'circle 170,183 170,179' -draw 'circle 86,221 86,217' -draw 'circle 170,221 170,217' \
    \( "$WORK/bedroom/mirror.png" -resize 150x150 \) -gravity north -geometry +0+0 -compose Over -composite \
    \( "$WORK/bedroom/lipstick.png" -resize 58x58 \) -gravity northwest -geometry +176+92 -compose Over -composite \
    "$WORK/bedroom/vanity.png"
}

draw_table_lamp() {
  local p=$WORK/parts/lamp
  mkdir -p "$p"
  save -size 256x256 radial-gradient:'rgba(255,236,160,0.8)-rgba(255,220,120,0)' "$p/glow.png"
  SHAPE_BLUR=3 shape "$p/stem.png" '#fff0a0' '#c98a12' 'roundrectangle 120,110 136,220 6,6'
  SHAPE_BLUR=6 shape "$p/base.png" '#fff0a0' '#c98a12' 'ellipse 128,226 54,18 0,360'
  SHAPE_BLUR=9 shape "$p/shade.png" '#fff3c4' '#f3b84e' "path 'M 82,28 L 174,28 L 206,118 Q 128,132 50,118 Z'"
  layer "$WORK/bedroom/lamp.png" "$p/glow.png" "$p/stem.png" "$p/base.png" "$p/shade.png"
}

# A little oven with the pot of stew on its hob.
draw_stove() {
  local p=$WORK/parts/stove
  mkdir -p "$p"
  SHAPE_BLUR=8 shape "$p/body.png" '#ffffff' '#c9d1de' 'roundrectangle 40,118 216,250 16,16'
  SHAPE_BLUR=4 shape "$p/top.png" '#5b6273' '#3a3f4c' 'roundrectangle 34,108 222,126 8,8'
  SHAPE_BLUR=5 SHAPE_GLOSS=0.5 shape "$p/window.png" '#6a7488' '#2f3544' 'roundrectangle 62,162 194,232 12,12'
  SHAPE_BLUR=2 shape "$p/knobs.png" '#ff8a5c' '#d0402a' 'circle 76,142 76,134' 'circle 108,142 108,134' 'circle 148,142 148,134' 'circle 180,142 180,134'
  save "$p/body.png" "$p/top.png" -compose Over -composite "$p/window.png" -composite "$p/knobs.png" -composite \
    -fill 'rgba(255,170,60,0.35)' -draw 'roundrectangle 70,200 186,226 8,8' \
    \( "$WORK/kitchen/stove_pot.png" -resize 136x136 \) -gravity north -geometry +0-2 -compose Over -composite \
    "$WORK/kitchen/stove.png"
}

draw_desk() {
  local p=$WORK/parts/desk
  mkdir -p "$p"
  SHAPE_BLUR=4 shape "$p/leg.png" '#c98a52' '#8a5226' 'roundrectangle 206,128 224,246 7,7'
  SHAPE_BLUR=7 shape "$p/unit.png" "${WOOD[@]}" 'roundrectangle 26,128 110,246 10,10'
  SHAPE_BLUR=3 SHAPE_GLOSS=0 shape "$p/drawers.png" '#f6cf9e' '#cf9560' 'roundrectangle 34,140 102,186 8,8' 'roundrectangle 34,194 102,238 8,8'
  SHAPE_BLUR=6 shape "$p/top.png" "${WOOD[@]}" 'roundrectangle 14,112 242,134 10,10'
  save "$p/leg.png" "$p/unit.png" -compose Over -composite "$p/drawers.png" -composite "$p/top.png" -composite \
    -fill "${METAL[1]}" -draw 'roundrectangle 56,160 80,166 3,3' -draw 'roundrectangle 56,214 80,220 3,3' \
    "$WORK/work_room/desk.png"
}

draw_bookshelf() {
  local p=$WORK/parts/shelf
  mkdir -p "$p"
  SHAPE_BLUR=8 shape "$p/frame.png" "${WOOD[@]}" 'roundrectangle 36,10 220,248 12,12'
  save -size 256x256 xc:none -fill '#8a5a34' -draw 'rectangle 48,22 208,236' "$p/back.png"
  SHAPE_BLUR=3 SHAPE_GLOSS=0 shape "$p/boards.png" '#f6cf9e' '#c98a52' 'rectangle 44,90 212,100' 'rectangle 44,162 212,172'
  save "$p/frame.png" "$p/back.png" -compose Over -composite "$p/boards.png" -composite \
    \( "$WORK/work_room/books.png" -resize 80x80 -write mpr:b +delete \) -gravity northwest \
    mpr:b -geometry +56+14 -compose Over -composite mpr:b -geometry +124+14 -composite \
    mpr:b -geometry +90+86 -composite mpr:b -geometry +56+158 -composite mpr:b -geometry +124+158 -composite \
    "$WORK/work_room/bookshelf.png"
}

draw_treadmill() {
  local p=$WORK/parts/treadmill
  mkdir -p "$p"
  SHAPE_BLUR=5 shape "$p/base.png" '#8d95a8' '#4b5262' "path 'M 14,206 L 200,188 Q 222,186 226,204 L 230,222 Q 232,236 214,236 L 26,236 Q 10,236 10,222 Z'"
  SHAPE_BLUR=3 SHAPE_GLOSS=0 shape "$p/belt.png" '#3a3f4c' '#2a2e38' "path 'M 26,208 L 198,192 L 204,212 L 30,222 Z'"
  SHAPE_BLUR=3 shape "$p/post.png" "${METAL[@]}" "path 'M 188,196 L 196,74 L 210,74 L 204,198 Z'"
  SHAPE_BLUR=3 shape "$p/rail.png" "${METAL[@]}" "path 'M 110,112 L 200,96 L 202,106 L 112,122 Z'"
  SHAPE_BLUR=5 shape "$p/console.png" '#7fb6ff' '#2f62d0' 'roundrectangle 164,52 244,92 12,12'
  save "$p/base.png" "$p/belt.png" -compose Over -composite "$p/post.png" -composite "$p/rail.png" -composite \
    "$p/console.png" -composite -fill '#c8f0ff' -draw 'roundrectangle 178,62 230,80 5,5' \
    "$WORK/work_room/treadmill.png"
}

draw_dumbbell_rack() {
  local p=$WORK/parts/rack
  mkdir -p "$p"
  SHAPE_BLUR=4 shape "$p/rack.png" '#9aa3b4' '#5b6273' 'roundrectangle 40,150 216,166 6,6' 'roundrectangle 52,160 66,240 5,5' \
    'roundrectangle 190,160 204,240 5,5' 'roundrectangle 40,230 216,244 6,6'
  save "$p/rack.png" \( "$WORK/items/dumbbell.png" -background none -rotate 24 -gravity center -extent 256x256 -resize 124x124 -write mpr:d +delete \) \
    -gravity northwest mpr:d -geometry +16+84 -compose Over -composite mpr:d -geometry +116+84 -compose Over -composite \
    "$WORK/work_room/dumbbells.png"
}

# A basket with fruit heaped in it.
draw_fruit_basket() {
  save -size 256x256 xc:none \( "$STAGE/tiles/banana.png" -resize 110x110 \) -geometry +112+24 -composite \
    \( "$STAGE/tiles/apple.png" -resize 104x104 \) -geometry +36+38 -composite \
    \( "$STAGE/tiles/grapes.png" -resize 96x96 \) -geometry +86+30 -composite \
    \( "$WORK/kitchen/basket.png" -resize 226x226 -crop 226x140+0+86 +repage \) -geometry +15+116 -composite \
    "$WORK/kitchen/fruit_basket.png"
}

draw_furniture() {
  mkdir -p "$WORK"/{living_room,bathroom,kitchen,bedroom,work_room}
  draw_rug
  draw_towel
  draw_fridge
  draw_table
  draw_sink
  draw_stove
  draw_wardrobe
  draw_vanity
  draw_table_lamp
  draw_desk
  draw_bookshelf
  draw_treadmill
  draw_dumbbell_rack
  draw_fruit_basket
}

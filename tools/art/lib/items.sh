# shellcheck shell=bash
# Pictures the emoji set has no good match for, drawn in its soft 3D look: a pillow, a dumbbell and a
# puff of smoke. Each is drawn once at 256 px into the work folder; the tile and icon steps copy them.

draw_pillow() {
  local w=$WORK/items
  mask "$w/pillow_m0.png" 256x256 \
    "path 'M 30,46 Q 128,66 226,40 Q 206,128 228,218 Q 128,196 28,220 Q 50,128 30,46 Z'"
  im "$w/pillow_m0.png" -blur 0x9 -threshold 50% -blur 0x1 "$w/pillow_m.png"
  shade_shape "$w/pillow_m.png" "$w/pillow_body.png" '#f3ecff' '#a68ce8' none 0 30 0.6
  # stitched seam and a button in the middle
  save "$w/pillow_body.png" -fill none -stroke 'rgba(120,92,200,0.45)' -strokewidth 3 \
    -draw "stroke-dasharray 9 7 path 'M 50,64 Q 128,82 206,58 Q 188,128 208,200 Q 128,180 48,202 Q 68,128 50,64 Z'" \
    \( -size 256x256 xc:none -fill '#9478dc' -draw 'circle 128,130 128,116' \
       -fill 'rgba(255,255,255,0.65)' -draw 'circle 123,125 123,120' -blur 0x0.6 \) -compose Over -composite \
    "$w/pillow.png"
}

draw_dumbbell() {
  local w=$WORK/items
  mask "$w/db_bar_m.png" 256x256 'roundrectangle 40,118 216,138 8,8'
  shade_shape "$w/db_bar_m.png" "$w/db_bar.png" '#f4f6fa' '#7d8596' none 0 4 0.5
  mask "$w/db_plate_m.png" 256x256 'roundrectangle 24,74 62,182 14,14' 'roundrectangle 194,74 232,182 14,14'
  shade_shape "$w/db_plate_m.png" "$w/db_plate.png" '#a09dff' '#4a3fc0' none 0 10 0.45
  mask "$w/db_inner_m.png" 256x256 'roundrectangle 60,92 82,164 9,9' 'roundrectangle 174,92 196,164 9,9'
  shade_shape "$w/db_inner_m.png" "$w/db_inner.png" '#c4c1ff' '#5a50d0' none 0 7 0.4
  save -size 256x256 xc:none "$w/db_bar.png" -composite "$w/db_inner.png" -composite "$w/db_plate.png" -composite \
    -background none -rotate -24 -gravity center -extent 256x256 "$w/dumbbell.png"
}

# Soft white blobs with a faint blue shade underneath: the puff that hides a scene change.
draw_smoke() {
  local w=$WORK/items
  mask "$w/smoke_m.png" 256x256 'circle 128,120 128,62' 'circle 74,140 74,100' 'circle 182,138 182,96' \
    'circle 100,176 100,140' 'circle 160,178 160,140' 'circle 128,84 128,54' 'circle 52,176 52,150' 'circle 206,174 206,148'
  im "$w/smoke_m.png" -blur 0x3 -level 40%,60% "$w/smoke_m2.png"
  shade_shape "$w/smoke_m2.png" "$w/smoke_solid.png" '#ffffff' '#d7e2f2' none 0 16 0.6
  save "$w/smoke_solid.png" -channel A -blur 0x2 +channel "$w/smoke.png"
}

draw_items() {
  mkdir -p "$WORK/items"
  draw_pillow
  draw_dumbbell
  draw_smoke
}

# shellcheck shell=bash
# The five rooms' backgrounds (1080x1200): a wall with its own pattern and colours, a window or porthole,
# a baseboard and a floor. Decor is placed over them by the game.

ROOM_W=1080 ROOM_H=1200 FLOOR_Y=780

# awk_draws AWK_PROGRAM: -draw arguments printed one per line by an awk program.
awk_draws() { awk "BEGIN { $1 }"; }

# stripes X0 STEP WIDTH: vertical stripes across the wall.
stripes() { awk_draws "for (x = $1; x < $ROOM_W; x += $2) printf \"rectangle %d,0 %d,$FLOOR_Y\\n\", x, x + $3"; }
# dots STEP RADIUS: staggered polka dots on the wall.
dots() { awk_draws "for (y = $1 / 2; y < $FLOOR_Y; y += $1) for (x = (int(y / $1) % 2) * $1 / 2; x < $ROOM_W + $1; x += $1) printf \"circle %d,%d %d,%d\\n\", x, y, x + $2, y"; }
# planks HEIGHT: floor boards with staggered seams.
planks() { awk_draws "for (r = 0; $FLOOR_Y + r * $1 < $ROOM_H; r++) { y = $FLOOR_Y + r * $1; printf \"line 0,%d $ROOM_W,%d\\n\", y, y; for (x = (r % 3) * 130 + 60; x < $ROOM_W; x += 390) printf \"line %d,%d %d,%d\\n\", x, y, x, y + $1 }"; }
# checker SIZE: the light squares of a checker floor.
checker() { awk_draws "for (y = $FLOOR_Y; y < $ROOM_H; y += $1) for (x = 0; x < $ROOM_W; x += $1) if ((int(x / $1) + int((y - $FLOOR_Y) / $1)) % 2 == 0) printf \"rectangle %d,%d %d,%d\\n\", x, y, x + $1 - 1, y + $1 - 1"; }
# grid X0 Y0 X1 Y1 W H STAGGER: tile joints in a box (STAGGER 1 offsets every other row by half a tile).
grid() { awk_draws "for (y = $2; y <= $4; y += $6) { printf \"line $1,%d $3,%d\\n\", y, y; o = ($7 && int((y - $2) / $6) % 2) ? $5 / 2 : 0; if (y < $4) for (x = $1 + o; x <= $3; x += $5) printf \"line %d,%d %d,%d\\n\", x, y, x, (y + $6 > $4 ? $4 : y + $6) }"; }

# to_draw: turns lines of primitives on stdin into -draw arguments in the array DRAWS (feed it with
# a process substitution, not a pipe, so DRAWS is set in this shell).
to_draw() { DRAWS=(); local l; while IFS= read -r l; do DRAWS+=(-draw "$l"); done; }

# window X0 Y0 X1 Y1 SKY_TOP SKY_BOTTOM CURTAIN CURTAIN_DARK EXTRA_DRAW: a white-framed window with a cross bar,
# curtains either side, and EXTRA_DRAW (clouds, moon) painted on the glass.
window() {
  local x0=$1 y0=$2 x1=$3 y1=$4 skyt=$5 skyb=$6 curtain=$7 dark=$8 extra=$9 w=$WORK/rooms
  local gw=$((x1 - x0)) gh=$((y1 - y0)) mx=$(((x0 + x1) / 2)) my=$(((y0 + y1) / 2))
  im -size "${gw}x${gh}" gradient:"$skyt-$skyb" -fill 'rgba(255,255,255,0.9)' -draw "$extra" "$w/glass.png"
  im -size ${ROOM_W}x${ROOM_H} xc:none \( "$w/glass.png" \) -geometry "+$x0+$y0" -composite \
    -fill none -stroke white -strokewidth 22 -draw "roundrectangle $x0,$y0 $x1,$y1 14,14" \
    -strokewidth 14 -draw "line $mx,$y0 $mx,$y1" -draw "line $x0,$my $x1,$my" \
    -stroke none -fill 'rgba(0,0,0,0.08)' -draw "rectangle $((x0 - 20)),$((y1 + 12)) $((x1 + 20)),$((y1 + 30))" \
    -fill white -draw "roundrectangle $((x0 - 30)),$((y1 + 6)) $((x1 + 30)),$((y1 + 24)) 8,8" \
    "$w/window_frame.png"
  mask "$w/curtain_m.png" ${ROOM_W}x${ROOM_H} \
    "path 'M $((x0 - 60)),$((y0 - 40)) L $((x0 + 40)),$((y0 - 40)) Q $((x0 + 10)),$my $((x0 + 50)),$((y1 + 40)) L $((x0 - 60)),$((y1 + 40)) Z'" \
    "path 'M $((x1 + 60)),$((y0 - 40)) L $((x1 - 40)),$((y0 - 40)) Q $((x1 - 10)),$my $((x1 - 50)),$((y1 + 40)) L $((x1 + 60)),$((y1 + 40)) Z'"
  shade_shape "$w/curtain_m.png" "$w/curtains.png" "$curtain" "$dark" none 0 14 0.25
  im -size ${ROOM_W}x${ROOM_H} xc:none "$w/window_frame.png" -composite "$w/curtains.png" -composite \
    -fill '#c9a27a' -draw "roundrectangle $((x0 - 80)),$((y0 - 52)) $((x1 + 80)),$((y0 - 38)) 7,7" "$w/window.png"
}

# room_base OUT WALL_TOP WALL_BOTTOM FLOOR_TOP FLOOR_BOTTOM: wall and floor gradients, with the shadow
# where they meet; patterns and windows go on top.
room_base() {
  im -size ${ROOM_W}x${FLOOR_Y} gradient:"$2-$3" \
     \( -size ${ROOM_W}x$((ROOM_H - FLOOR_Y)) gradient:"$4-$5" \) -append "$1"
}

# room_finish IN OUT: baseboard, the floor's contact shadow and a soft vignette.
room_finish() {
  save "$1" \
    \( -size ${ROOM_W}x60 gradient:'rgba(0,0,0,0.16)-rgba(0,0,0,0)' \) -geometry +0+$((FLOOR_Y + 10)) -compose Over -composite \
    -fill white -draw "rectangle 0,$((FLOOR_Y - 22)) $ROOM_W,$((FLOOR_Y + 8))" \
    -fill 'rgba(0,0,0,0.07)' -draw "rectangle 0,$((FLOOR_Y + 4)) $ROOM_W,$((FLOOR_Y + 10))" \
    \( -size ${ROOM_W}x${ROOM_H} radial-gradient:'rgba(0,0,0,0)-rgba(60,40,20,0.12)' \) -compose Over -composite \
    "$2"
}

draw_living_room_bg() {
  local w=$WORK/rooms
  room_base "$w/lr0.png" '#ffe9db' '#ffd5c2' '#e6b584' '#cf9360'
  to_draw < <(stripes 30 110 44)
  im "$w/lr0.png" -fill 'rgba(255,245,236,0.55)' "${DRAWS[@]}" "$w/lr1.png"
  to_draw < <(planks 70)
  im "$w/lr1.png" -stroke 'rgba(120,70,30,0.35)' -strokewidth 3 "${DRAWS[@]}" "$w/lr2.png"
  window 120 170 440 500 '#a8dcff' '#e8f6ff' '#ffb3c4' '#f07896' 'ellipse 110,90 60,28 0,360 ellipse 150,76 44,30 0,360 ellipse 230,180 50,22 0,360'
  im "$w/lr2.png" "$w/window.png" -composite "$w/lr3.png"
  room_finish "$w/lr3.png" "$1"
}

draw_bathroom_bg() {
  local w=$WORK/rooms
  room_base "$w/ba0.png" '#e4f8f8' '#cdeff1' '#dcecf4' '#c4dbe8'
  to_draw < <(grid 0 420 $ROOM_W $((FLOOR_Y - 20)) 90 90 0)
  im "$w/ba0.png" -fill '#eefcfc' -draw "rectangle 0,420 $ROOM_W,$FLOOR_Y" -stroke '#b8e3e6' -strokewidth 4 "${DRAWS[@]}" \
    -stroke none -fill '#9fd8dc' -draw "rectangle 0,404 $ROOM_W,420" "$w/ba1.png"
  to_draw < <(checker 120)
  im "$w/ba1.png" -fill '#f7fbfd' "${DRAWS[@]}" "$w/ba2.png"
  # a porthole window
  im -size 240x240 gradient:'#a8dcff-#e8f6ff' -fill 'rgba(255,255,255,0.9)' -draw 'ellipse 90,100 50,22 0,360 ellipse 124,90 34,24 0,360' \
    \( -size 240x240 xc:black -fill white -draw 'circle 120,120 120,6' \) -alpha off -compose CopyOpacity -composite "$w/port.png"
  im "$w/ba2.png" "$w/port.png" -geometry +420+120 -composite -fill none -stroke white -strokewidth 22 \
    -draw 'circle 540,240 540,124' -stroke '#b8e3e6' -strokewidth 4 -draw 'circle 540,240 540,112' "$w/ba3.png"
  room_finish "$w/ba3.png" "$1"
}

draw_kitchen_bg() {
  local w=$WORK/rooms
  room_base "$w/ki0.png" '#fff6d2' '#ffe9a6' '#f6d3b4' '#e8b890'
  to_draw < <(grid 0 430 $ROOM_W 640 120 52 1)
  im "$w/ki0.png" -fill '#fffdf6' -draw "rectangle 0,430 $ROOM_W,640" -stroke '#ecdcb8' -strokewidth 4 "${DRAWS[@]}" "$w/ki1.png"
  to_draw < <(checker 120)
  im "$w/ki1.png" -fill '#fff1e4' "${DRAWS[@]}" "$w/ki2.png"
  window 380 110 700 360 '#a8dcff' '#e8f6ff' '#ffa08c' '#e8604a' 'ellipse 240,70 50,24 0,360 ellipse 272,58 34,24 0,360'
  im "$w/ki2.png" "$w/window.png" -composite "$w/ki3.png"
  room_finish "$w/ki3.png" "$1"
}

draw_bedroom_bg() {
  local w=$WORK/rooms
  room_base "$w/be0.png" '#efe8ff' '#ddd2ff' '#f3d9b8' '#dfb98e'
  to_draw < <(dots 96 9)
  im "$w/be0.png" -fill 'rgba(255,255,255,0.6)' "${DRAWS[@]}" "$w/be1.png"
  to_draw < <(planks 64)
  im "$w/be1.png" -stroke 'rgba(140,90,40,0.3)' -strokewidth 3 "${DRAWS[@]}" "$w/be2.png"
  window 640 150 960 480 '#3b3f8f' '#8a7fd6' '#c4b0ff' '#8a6ae0' \
    'circle 236,84 236,48 fill #3b3f8f circle 256,72 256,40 fill white circle 70,60 70,56 circle 120,150 120,147 circle 60,220 60,216 circle 170,40 170,37'
  im "$w/be2.png" "$w/window.png" -composite "$w/be3.png"
  room_finish "$w/be3.png" "$1"
}

draw_work_room_bg() {
  local w=$WORK/rooms
  room_base "$w/wo0.png" '#e6f5e7' '#d0eacf' '#c9d4e4' '#aebbd0'
  local panels=() x
  for x in 30 300 570 840; do panels+=(-draw "roundrectangle $x,500 $((x + 210)),730 14,14"); done
  im "$w/wo0.png" -fill '#c2e0c4' -draw "rectangle 0,470 $ROOM_W,$FLOOR_Y" -fill '#b0d4b3' -draw "rectangle 0,462 $ROOM_W,478" \
    -fill none -stroke '#e2f3e3' -strokewidth 6 "${panels[@]}" "$w/wo1.png"
  # blinds: slats across the glass
  window 110 130 470 430 '#a8dcff' '#e8f6ff' '#a4d8b4' '#5fae7c' \
    "fill rgba(255,255,255,0.75) rectangle 0,0 360,26 rectangle 0,40 360,66 rectangle 0,80 360,106 rectangle 0,120 360,146"
  im "$w/wo1.png" "$w/window.png" -composite "$w/wo2.png"
  room_finish "$w/wo2.png" "$1"
}

ROOMS=(living_room bathroom kitchen bedroom work_room)

draw_room_backgrounds() {
  local r
  mkdir -p "$WORK/rooms"
  for r in "${ROOMS[@]}"; do
    mkdir -p "$STAGE/decor/$r"
    "draw_${r}_bg" "$STAGE/decor/$r/background.png"
    note "decor/$r/background.png" drawn "room background of $r (${ROOM_W}x${ROOM_H}: wall above y=$FLOOR_Y, floor below)"
  done
}

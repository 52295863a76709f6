# shellcheck shell=bash
# The cat, drawn in parts for a 2D skeletal rig: white and grey parts that the game tints with the
# coat colour, coloured face parts, pattern overlays tinted with a second colour, two accessories, and
# rig.tsv with every part's pivot and where it attaches to its parent. Parts are drawn in one "cat
# space" (560x600, ground at y=556) and cropped; previews of the ten cats are assembled from rig.tsv.

CAT_SIZE=560x600
CAT_FILL=('#ffffff' '#cfcfd4')   # tintable parts: white to light grey, so the coat tint keeps the shading
CAT_LINE='#8e8e96'               # their outline, tinted darker with the coat
INK='#3b2f3f'                    # eyes, mouths and whiskers

declare -A PART_BOX              # part -> "x y w h" of its picture in cat space

# mirror_x PRIMITIVE...: paths and polygons reflected about the cat's middle (x -> 560 - x); every
# x,y pair is a point, so not for ellipses or circles.
mirror_x() { local d; for d in "$@"; do echo "$d"; done | awk '{ out = ""; n = split($0, t, /[ ,]/); s = $0
  while (match(s, /[-0-9.]+,[-0-9.]+/)) { p = substr(s, RSTART, RLENGTH); split(p, xy, ",")
    out = out substr(s, 1, RSTART - 1) sprintf("%g,%s", 560 - xy[1], xy[2]); s = substr(s, RSTART + RLENGTH) }
  print out s }'; }

# crop_part IN NAME [BOX]: crops a cat-space picture to BOX ("x y w h") or to its visible pixels plus a
# 3 px margin, writes cat/parts/NAME.png and remembers the box.
crop_part() {
  local in=$1 name=$2 box=${3:-} w h x y
  if [[ -z $box ]]; then
    read -r w h x y <<<"$(im "$in" -alpha extract -threshold 0 -format '%@' info: | sed 's/[x+]/ /g')"
    box="$((x - 3)) $((y - 3)) $((w + 6)) $((h + 6))"
  fi
  read -r x y w h <<<"$box"
  save "$in" -crop "${w}x${h}+${x}+${y}" +repage -background none -extent "${w}x${h}" "$STAGE/cat/parts/$name.png"
  PART_BOX[$name]="$x $y $w $h"
}

# coat_part NAME DRAW...: a tintable part (shaded white-grey with an outline) from a mask of DRAW primitives.
coat_part() {
  local name=$1 c=$WORK/cat
  shift
  mask "$c/$name.m.png" $CAT_SIZE "$@"
  shade_shape "$c/$name.m.png" "$c/$name.png" "${CAT_FILL[@]}" "$CAT_LINE" 3 10 0.45
  crop_part "$c/$name.png" "$name"
}

# overlay NAME BASE DRAW...: a pattern over part BASE: BASE's own shading inside the DRAW shapes, same box.
overlay() {
  local name=$1 base=$2 c=$WORK/cat
  shift 2
  mask "$c/$name.m.png" $CAT_SIZE "$@"
  im "$c/$name.m.png" -blur 0x1.5 "$c/$name.m2.png"
  save "$c/$base.png" \( "$c/$name.m2.png" -alpha copy \) -compose DstIn -composite "$c/$name.png"
  crop_part "$c/$name.png" "$name" "${PART_BOX[$base]}"
}

# ink NAME BOX DRAW...: an untinted face part drawn directly in colour (each DRAW sets its own fill/stroke).
ink() {
  local name=$1 box=$2 c=$WORK/cat d args=(-size $CAT_SIZE xc:none)
  shift 2
  for d in "$@"; do args+=(-draw "$d"); done
  im "${args[@]}" "$c/$name.png"
  crop_part "$c/$name.png" "$name" "$box"
}

EAR_L="path 'M 130,182 Q 124,96 148,54 Q 162,32 184,48 Q 224,78 256,114 Z'"
EAR_IN_L="path 'M 156,156 Q 154,104 166,78 Q 174,64 186,76 Q 208,94 226,118 Z'"
HEAD="ellipse 280,214 168,138 0,360"
BODY="path 'M 204,318 Q 150,356 158,468 Q 164,556 280,557 Q 396,556 402,468 Q 410,356 356,318 Q 280,292 204,318 Z'"
TAIL="path 'M 384,528 C 486,532 506,442 474,382 C 458,352 430,352 428,376'"
PAW_BL='ellipse 192,532 58,28 0,360' PAW_BR='ellipse 368,532 58,28 0,360'
PAW_FL='ellipse 248,542 36,22 0,360' PAW_FR='ellipse 312,542 36,22 0,360'

draw_cat_coat() {
  coat_part tail "stroke white stroke-width 38 stroke-linecap round fill none $TAIL"
  coat_part ear_l "$EAR_L"
  coat_part ear_r "$(mirror_x "$EAR_L")"
  coat_part body "$BODY"
  coat_part paw_back_l "$PAW_BL"
  coat_part paw_back_r "$PAW_BR"
  coat_part paw_front_l "$PAW_FL"
  coat_part paw_front_r "$PAW_FR"
  coat_part head "$HEAD"
  # toes on the front paws, pads on the back ones
  local p
  for p in paw_front_l paw_front_r; do
    save "$STAGE/cat/parts/$p.png" -fill none -stroke "$CAT_LINE" -strokewidth 2.5 -draw 'stroke-linecap round line 35,26 35,38' \
      -draw 'stroke-linecap round line 50,26 50,38' "$STAGE/cat/parts/$p.png"
  done
  for p in paw_back_l paw_back_r; do
    save "$STAGE/cat/parts/$p.png" -fill 'rgba(142,142,150,0.35)' -stroke none \
      -draw 'ellipse 64,38 16,9 0,360' "$STAGE/cat/parts/$p.png"
  done
}

# Face parts that swap (eyes, mouths) share one box, so they replace each other in place.
EYES_BOX="170 170 220 100"
MOUTH_BOX="240 250 80 64"

draw_cat_face() {
  local c=$WORK/cat
  ink ear_inner_l "" "fill #ffb3c3 $EAR_IN_L"
  ink ear_inner_r "" "fill #ffb3c3 $(mirror_x "$EAR_IN_L")"
  local eye_l="fill $INK ellipse 214,216 25,31 0,360" eye_r="fill $INK ellipse 346,216 25,31 0,360"
  local shine='fill white circle 205,202 205,192 circle 222,230 222,226 circle 337,202 337,192 circle 354,230 354,226'
  ink eyes_open "$EYES_BOX" "$eye_l" "$eye_r" "$shine"
  local line="stroke $INK stroke-width 7 stroke-linecap round fill none"
  ink eyes_closed "$EYES_BOX" "$line path 'M 190,218 Q 214,238 238,218'" "$line path 'M 322,218 Q 346,238 370,218'"
  ink eyes_happy "$EYES_BOX" "$line path 'M 190,228 Q 214,196 238,228'" "$line path 'M 322,228 Q 346,196 370,228'"
  ink eyes_sad "$EYES_BOX" "fill $INK path 'M 190,214 Q 214,206 238,214 Q 240,250 214,250 Q 188,250 190,214 Z'" \
    "fill $INK path 'M 322,214 Q 346,206 370,214 Q 372,250 346,250 Q 320,250 322,214 Z'" \
    'fill white circle 206,226 206,220 circle 338,226 338,220' \
    "$line path 'M 186,190 L 232,178'" "$line path 'M 374,190 L 328,178'" \
    'fill #8fd0ff circle 232,258 232,250'
  ink nose "" "fill #ff8fa6 path 'M 266,252 Q 280,246 294,252 Q 292,262 280,266 Q 268,262 266,252 Z'" \
    'fill rgba(255,255,255,0.7) ellipse 276,252 5,2 0,360'
  local m="stroke $INK stroke-width 4.5 stroke-linecap round fill none"
  ink mouth_neutral "$MOUTH_BOX" "$m path 'M 280,266 Q 273,281 262,276'" "$m path 'M 280,266 Q 287,281 298,276'"
  ink mouth_happy "$MOUTH_BOX" "fill #8a2840 stroke $INK stroke-width 4 path 'M 256,272 Q 280,312 304,272 Q 280,282 256,272 Z'" \
    "fill #ff8fa6 stroke none ellipse 280,296 10,6 0,360"
  ink mouth_sad "$MOUTH_BOX" "$m path 'M 258,296 Q 280,274 302,296'"
  ink mouth_open "$MOUTH_BOX" "fill #8a2840 stroke $INK stroke-width 4 ellipse 280,290 17,22 0,360" \
    "fill #ff8fa6 stroke none ellipse 280,302 11,8 0,360"
  im -size $CAT_SIZE xc:none -fill 'rgba(255,130,160,0.55)' -draw 'ellipse 184,264 26,14 0,360' -draw 'ellipse 376,264 26,14 0,360' \
    -blur 0x4 "$c/blush.png"
  crop_part "$c/blush.png" blush "150 240 260 50"
  local wk="stroke #6a5e70 stroke-width 3 stroke-linecap round fill none"
  ink whiskers "80 226 400 76" "$wk path 'M 172,250 Q 130,240 92,240'" "$wk path 'M 172,262 Q 130,262 90,268'" \
    "$wk path 'M 174,274 Q 136,282 100,296'" \
    "$wk path 'M 388,250 Q 430,240 468,240'" "$wk path 'M 388,262 Q 430,262 470,268'" "$wk path 'M 386,274 Q 424,282 460,296'"
}

draw_cat_patterns() {
  overlay head_tabby head "path 'M 262,80 Q 270,120 280,134 Q 290,120 298,80 Z'" "path 'M 226,86 Q 238,112 252,124 L 256,84 Z'" \
    "path 'M 334,86 Q 322,112 308,124 L 304,84 Z'" "path 'M 112,190 Q 140,196 160,206 L 114,214 Z'" \
    "path 'M 448,190 Q 420,196 400,206 L 446,214 Z'" "path 'M 114,226 Q 140,228 156,234 L 118,244 Z'" \
    "path 'M 446,226 Q 420,228 404,234 L 442,244 Z'"
  overlay body_tabby body "path 'M 150,380 Q 190,372 210,390 L 152,412 Z'" "path 'M 410,380 Q 370,372 350,390 L 408,412 Z'" \
    "path 'M 152,432 Q 196,424 214,444 L 156,466 Z'" "path 'M 408,432 Q 364,424 346,444 L 404,466 Z'" \
    "path 'M 196,318 Q 230,330 246,350 L 204,350 Z'" "path 'M 364,318 Q 330,330 314,350 L 356,350 Z'"
  overlay tail_tabby tail 'rectangle 420,490 446,560' 'rectangle 470,440 520,462' 'rectangle 470,396 520,414' 'rectangle 428,340 470,362'
  overlay head_patch head "path 'M 110,150 Q 120,80 200,70 Q 250,80 246,150 Q 230,210 170,214 Q 112,210 110,150 Z'"
  overlay body_patch body "path 'M 300,380 Q 340,330 400,380 Q 420,460 380,500 Q 320,490 300,440 Z'"
  overlay tail_patch tail 'circle 440,370 440,330'
  overlay body_bib body 'ellipse 280,440 74,112 0,360'
  overlay head_muzzle head "path 'M 196,290 Q 200,236 280,232 Q 360,236 364,290 Q 330,352 280,352 Q 230,352 196,290 Z'"
  local p
  for p in paw_front_l paw_front_r paw_back_l paw_back_r; do
    save "$STAGE/cat/parts/$p.png" "$STAGE/cat/parts/${p}_sock.png"
    PART_BOX[${p}_sock]=${PART_BOX[$p]}
  done
}

draw_cat_accessories() {
  local c=$WORK/cat
  SHAPE_SIZE=$CAT_SIZE SHAPE_BLUR=6 shape "$c/bow.png" '#ffb0d0' '#f0508e' \
    "path 'M 390,96 Q 350,50 342,84 Q 338,116 390,104 Z'" "path 'M 398,96 Q 440,56 448,90 Q 450,122 398,104 Z'" 'circle 394,100 394,88'
  crop_part "$c/bow.png" bow
  # the hat rises above the cat space: draw it 120 px lower on a taller canvas, then shift its box back
  SHAPE_SIZE=560x720 SHAPE_BLUR=8 shape "$c/hat_cone.png" '#a98bff' '#4b2fb0' \
    "path 'M 196,218 Q 250,160 266,110 Q 280,60 334,48 Q 306,90 316,130 Q 330,180 364,218 Z'"
  SHAPE_SIZE=560x720 SHAPE_BLUR=6 shape "$c/hat_brim.png" '#8a6cf0' '#3a2190' 'ellipse 280,218 130,24 0,360'
  im -size 560x720 xc:none "$c/hat_brim.png" -composite "$c/hat_cone.png" -composite \
    -fill '#ffe27a' -draw 'polygon 270,150 275,162 288,162 278,170 282,182 270,174 258,182 262,170 252,162 265,162' \
    -draw 'circle 300,110 300,105' -draw 'circle 240,196 240,192' -draw 'circle 312,66 312,62' "$c/hat.png"
  crop_part "$c/hat.png" hat
  local x y w h
  read -r x y w h <<<"${PART_BOX[hat]}"
  PART_BOX[hat]="$x $((y - 120)) $w $h"
}

# Rig rows: part, parent, pivot in cat space, order, tint. The pivot is where the part turns.
CAT_RIG="body	-	280 556	4	coat
tail	body	386 526	1	coat
tail_tabby	tail	386 526	2	pattern
tail_patch	tail	386 526	2	pattern
ear_l	head	196 124	2	coat
ear_inner_l	ear_l	196 124	3	none
ear_r	head	364 124	2	coat
ear_inner_r	ear_r	364 124	3	none
body_tabby	body	280 556	5	pattern
body_patch	body	280 556	5	pattern
body_bib	body	280 556	5	pattern
paw_back_l	body	200 516	6	coat
paw_back_l_sock	paw_back_l	200 516	7	pattern
paw_back_r	body	360 516	6	coat
paw_back_r_sock	paw_back_r	360 516	7	pattern
paw_front_l	body	248 526	8	coat
paw_front_l_sock	paw_front_l	248 526	9	pattern
paw_front_r	body	312 526	8	coat
paw_front_r_sock	paw_front_r	312 526	9	pattern
head	body	280 330	10	coat
head_tabby	head	280 330	11	pattern
head_patch	head	280 330	11	pattern
head_muzzle	head	280 330	11	pattern
blush	head	280 264	12	none
eyes_open	head	280 216	13	none
eyes_closed	head	280 216	13	none
eyes_happy	head	280 216	13	none
eyes_sad	head	280 216	13	none
nose	head	280 256	14	none
mouth_neutral	head	280 274	14	none
mouth_happy	head	280 274	14	none
mouth_sad	head	280 274	14	none
mouth_open	head	280 274	14	none
whiskers	head	280 262	15	none
bow	head	394 100	16	none
hat	head	280 98	16	none"

# write_rig OUT: pivots in each part's own pixels and attach points in the parent's pixels (both from
# the picture's top left, y down), plus the pivot in cat space.
write_rig() {
  local out=$1 part parent px py order tint x y w h bx by
  printf 'part\tfile\tparent\tpivot_x\tpivot_y\tattach_x\tattach_y\tcat_x\tcat_y\torder\ttint\twidth\theight\n' >"$out"
  while IFS=$'\t' read -r part parent pivot order tint; do
    read -r px py <<<"$pivot"
    read -r x y w h <<<"${PART_BOX[$part]}"
    local ax=- ay=-
    if [[ $parent != - ]]; then read -r bx by _ <<<"${PART_BOX[$parent]}"; ax=$((px - bx)) ay=$((py - by)); fi
    printf '%s\tcat/parts/%s.png\t%s\t%d\t%d\t%s\t%s\t%d\t%d\t%d\t%s\t%d\t%d\n' "$part" "$part" "$parent" \
      $((px - x)) $((py - y)) "$ax" "$ay" "$px" "$py" "$order" "$tint" "$w" "$h" >>"$out"
    note "cat/parts/$part.png" drawn "cat rig part $part ($tint tint; pivot in cat/rig.tsv)"
  done <<<"$CAT_RIG"
}

# The ten cats: coat colour, pattern overlays with their colour, and the accessory of the special skins.
CATS="0	ginger	#ffb45e	tail_tabby,body_tabby,head_tabby	#e57a2a	-
1	grey	#b9bdc9	-	-	-
2	black	#55505c	paw_back_l_sock,paw_back_r_sock,paw_front_l_sock,paw_front_r_sock	#ffffff	-
3	snow	#ffffff	-	-	-
4	cream	#ffe4bd	tail_tabby,body_tabby,head_tabby	#f2bb7e	-
5	calico	#ffffff	head_patch,body_patch,tail_patch	#f2a04c	bow
6	brown	#c49470	tail_tabby,body_tabby,head_tabby	#80553a	-
7	blue	#92a6c8	paw_back_l_sock,paw_back_r_sock,paw_front_l_sock,paw_front_r_sock	#ffffff	-
8	cocoa	#f4e4cc	head_patch,body_patch,tail_patch	#7a5644	-
9	tuxedo	#45414e	body_bib,head_muzzle,paw_back_l_sock,paw_back_r_sock,paw_front_l_sock,paw_front_r_sock	#ffffff	hat"

# assemble_cat ID OUT: the cat in its idle pose (eyes open, neutral mouth), built from rig.tsv alone.
assemble_cat() {
  local id=$1 out=$2 rig=$STAGE/cat/rig.tsv name coat patterns pcol extra
  IFS=$'\t' read -r _ name coat patterns pcol extra < <(awk -F'\t' -v i="$id" '$1 == i' <<<"$CATS")
  local show=",body,tail,ear_l,ear_r,ear_inner_l,ear_inner_r,paw_back_l,paw_back_r,paw_front_l,paw_front_r,head,blush,eyes_open,nose,mouth_neutral,whiskers,$patterns,$extra,"
  # 120 px of headroom above cat space, for the hat
  local args=(-size 560x720 xc:none) part file cx cy px py order tint colour
  while IFS=$'\t' read -r part file _ px py _ _ cx cy order tint _ _; do
    [[ $show == *",$part,"* ]] || continue
    case $tint in coat) colour=$coat ;; pattern) colour=$pcol ;; *) colour= ;; esac
    if [[ -n $colour ]]; then
      args+=(\( "$STAGE/$file" +level-colors "black,$colour" \))
    else
      args+=("$STAGE/$file")
    fi
    args+=(-geometry "+$((cx - px))+$((cy - py + 120))" -compose Over -composite)
  done < <(tail -n +2 "$rig" | sort -t$'\t' -k10,10n -s)
  save "${args[@]}" "$out"
}

build_cat() {
  local c=$STAGE/cat id
  mkdir -p "$WORK/cat" "$c/parts" "$c/preview" "$c/select"
  draw_cat_coat
  draw_cat_face
  draw_cat_patterns
  draw_cat_accessories
  write_rig "$c/rig.tsv"
  printf 'cat\tname\tcoat\tpatterns\tpattern_colour\taccessory\n' >"$c/cats.tsv"
  echo "$CATS" >>"$c/cats.tsv"
  for id in 0 1 2 3 4 5 6 7 8 9; do
    assemble_cat "$id" "$WORK/cat/full_$id.png"
    save "$WORK/cat/full_$id.png" -trim +repage -resize 300x300 -background none -gravity south -extent 320x320 "$c/preview/cat_$id.png"
    note "cat/preview/cat_$id.png" "assembled from cat/parts" "cat $id standing preview (idle face), 320x320"
    save "$WORK/cat/full_$id.png" -crop 480x480+40+40 +repage \
      -resize 256x256 "$c/select/cat_$id.png"
    note "cat/select/cat_$id.png" "assembled from cat/parts" "cat $id head icon (cat choice, 256x256)"
  done
  save "$WORK/items/pillow.png" -resize 128x128 "$c/icons/pillow.png"
  note cat/icons/pillow.png drawn "icon: cat item: pillow"
  save "$WORK/items/dumbbell.png" -resize 128x128 "$c/icons/dumbbell.png"
  note cat/icons/dumbbell.png drawn "icon: cat item: dumbbell"
  save "$WORK/items/smoke.png" "$c/smoke.png"
  note cat/smoke.png drawn "smoke puff that hides a scene change (soft white blobs)"
}

# shellcheck shell=bash
# The cat-mission pictures: the thought bubble the cat asks from and the sunray behind the wanted item.

# draw_cat_mission_art: writes ui/cat_mission/thought_bubble.png and ui/cat_mission/sunray.png.
draw_cat_mission_art() {
  local w=$WORK/cat_mission u=$STAGE/ui/cat_mission
  mkdir -p "$w" "$u"

  # A cloud of overlapping puffs (its middle, 300 px round, holds the item), with two small puffs trailing
  # down to the left towards the cat's head. 420x420, the cloud's centre at (230,190).
  mask "$w/bubble_m.png" 420x420 \
    'circle 230,190 230,40' 'circle 140,170 140,80' 'circle 320,170 320,80' 'circle 175,110 175,25' \
    'circle 290,105 290,25' 'circle 150,250 150,170' 'circle 310,250 310,170' 'circle 230,270 230,180' \
    'circle 88,338 88,306' 'circle 40,392 40,374'
  shade_shape "$w/bubble_m.png" "$u/thought_bubble.png" '#ffffff' '#f3e9df' '#9a6a4a' 7 10 0.45
  note ui/cat_mission/thought_bubble.png drawn "thought bubble: cloud centred at (230,190), about 300 px across inside; trailing puffs at the bottom left"

  # Sixteen soft rays from the centre, warm white, fading out towards the rim. 512x512.
  local rays=() i a0 a1 x0 y0 x1 y1
  for i in $(seq 0 15); do
    a0=$(awk -v i="$i" 'BEGIN { printf "%.4f", (i * 22.5 - 5) * 3.14159265 / 180 }')
    a1=$(awk -v i="$i" 'BEGIN { printf "%.4f", (i * 22.5 + 5) * 3.14159265 / 180 }')
    read -r x0 y0 < <(awk -v a="$a0" 'BEGIN { printf "%d %d\n", 256 + 300 * cos(a), 256 + 300 * sin(a) }')
    read -r x1 y1 < <(awk -v a="$a1" 'BEGIN { printf "%d %d\n", 256 + 300 * cos(a), 256 + 300 * sin(a) }')
    rays+=("polygon 256,256 $x0,$y0 $x1,$y1")
  done
  mask "$w/rays_m.png" 512x512 "${rays[@]}" 'circle 256,256 256,196'
  im -size 512x512 radial-gradient:white-black "$w/falloff.png"
  im "$w/rays_m.png" -blur 0x3 "$w/falloff.png" -compose Multiply -composite "$w/rays_a.png"
  save -size 512x512 xc:'#fff1b8' \( "$w/rays_a.png" -alpha off \) -compose CopyOpacity -composite "$u/sunray.png"
  note ui/cat_mission/sunray.png drawn "sunray: sixteen warm rays fading from the centre, 512 px; rotate and fade it behind an item"
}

# shellcheck shell=bash
# The decor of the five rooms: three looks per decor group (the source and two recolourings), the
# room backgrounds, a preview of each furnished room, and decor/decor.tsv.

# look SOURCE MODE VALUE OUT: one recoloured look.
look() {
  case $2 in
    hue) save "$1" -modulate "100,88,$3" "$4" ;;
    tint) save "$1" -fill "$3" -tint 100 "$4" ;;
    *) die "decor-groups.tsv: unknown recolour '$2'" ;;
  esac
}

build_decor() {
  local room group src mode l1 l2 x y wd order list=$STAGE/decor/decor.tsv
  mkdir -p "$STAGE/decor"
  draw_furniture
  draw_room_backgrounds
  printf 'room\tgroup\toption\tfile\tx\ty\twidth\torder\n' >"$list"
  while IFS=$'\t' read -r room group src mode l1 l2 x y wd order; do
    [[ -z $room || $room == \#* ]] && continue
    local in=$WORK/$room/$src.png base=decor/$room/$group
    [[ -f $in ]] || die "decor-groups.tsv: no picture $room/$src"
    save "$in" "$STAGE/${base}_0.png"
    look "$in" "$mode" "$l1" "$STAGE/${base}_1.png"
    look "$in" "$mode" "$l2" "$STAGE/${base}_2.png"
    local o
    for o in 0 1 2; do
      printf '%s\t%s\t%s\t%s\t%s\t%s\t%s\t%s\n' "$room" "$group" "$o" "${base}_$o.png" "$x" "$y" "$wd" "$order" >>"$list"
      note "${base}_$o.png" "$( ((o)) && echo "recoloured $src ($mode)" || echo "$src")" "decor look $o of $room / $group"
    done
  done <"$HERE/decor-groups.tsv"
  draw_room_previews "$list"
}

# draw_room_previews LIST: each room furnished with its first looks, at half size (540x600), for the
# room thumbnails and congratulation pictures.
draw_room_previews() {
  local list=$1 room args
  for room in "${ROOMS[@]}"; do
    args=("$STAGE/decor/$room/background.png")
    while IFS=$'\t' read -r _ _ _ file x y wd _; do
      args+=(\( "$STAGE/$file" -resize "${wd}x${wd}" \) -geometry "+$((x - wd / 2))+$((y - wd / 2))" -compose Over -composite)
    done < <(awk -F'\t' -v r="$room" '$1 == r && $3 == 0' "$list" | sort -t$'\t' -k8,8n -s)
    save "${args[@]}" -resize 540x600 "$STAGE/decor/$room/preview.png"
    note "decor/$room/preview.png" "decor/$room/background.png + looks 0" "furnished $room, 540x600 (room thumbnail)"
  done
}

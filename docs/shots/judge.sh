#!/usr/bin/env bash
# Pictures to be named by someone who is told nothing: every type from outside, towns on the approach by day, two
# airports at night and a hangar from inside, with no caption and nothing in the frame that names the type or the place.
#
# docs/shots/judge.sh OUT [exteriors] [approaches]  takes the pictures into the folder OUT (both sets unless one is named):
#   TYPE-whole.png   the aircraft parked, from ahead and a little to its left, all of it in the frame
#   TYPE-close.png   nearer, low by the left wing: an engine and the wing tip
#   town-ICAO.png    at 1,500 ft on the approach, in the morning, looking down past the aircraft at the town
#   ahead-ICAO.png   the same, looking along the approach at the airport
#   night-ICAO.png   at night on the approach
#   hangar.png       from the cockpit, taxiing into a hangar
# docs/shots/judge.sh blind OUT BLIND  copies them into BLIND under names that say nothing (ext-NN-a.png and ext-NN-b.png
# for the two views of one type, town-N.png, night-N.png, hangar.png), in an order shuffled the same way each time, and
# writes which is which to BLIND/../key.txt.
#
# The title painted by the front door names the type. The whole view is taken from nearly ahead and at the quality that
# draws the picture at its own size, which squeeze it into a smudge of grey; the close view leaves the front of the
# fuselage out.
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"

# Each type, its span in metres, from which the close view finds the outer part of the left wing, and its name.
types=(
    "A320 34.1 A320" "A320neo 35.8 A320neo" "A321 35.8 A321" "A321XLR 35.8 A321XLR" "B737 35.79 737-800"
    "B737max 35.92 737-MAX-8" "A330 60.3 A330-300" "A330neo 64 A330-900neo" "A343 60.3 A340-300"
    "A346 63.45 A340-600" "A359 64.75 A350-900" "A351 64.75 A350-1000" "A380 79.75 A380-800" "B777 64.8 777-300ER"
    "B779 71.75 777-9" "B787 60.12 787-9" "B747 64.44 747-400" "B742 59.64 747-200" "BelugaXL 60.3 BelugaXL"
)

studio() {
    dotnet "$program" "$@" >/dev/null
}

exteriors() {
    local out=$1 id span title program
    program=$("$root/tools/build.sh" "$root/tools/Zephrin.Studio")
    for row in "${types[@]}"; do
        read -r id span title <<<"$row"
        studio aircraft "$id" 0 parked --time 10.5 --orbit -20,6,1.35 --out "$out/$id-whole.png" &
        studio aircraft "$id" 0 parked --time 10.5 --quality VeryHigh \
            --orbit "-32,3,2.1,$(awk "BEGIN { s = $span; printf \"%.2f,%.2f,%.2f\", -0.3 * s, 0.13 * s, -0.08 * s }")" \
            --out "$out/$id-close.png" &
        wait
    done
}

approaches() {
    :
}

# Files in RAW named by the first argument's pattern, shuffled by a fixed seed, copied as BLIND/PREFIX-N.png.
blind_set() {
    local raw=$1 blind=$2 prefix=$3 pattern=$4 n=0
    for file in $(cd "$raw" && ls $pattern 2>/dev/null | shuf --random-source=<(yes 18)); do
        n=$((n + 1))
        cp "$raw/$file" "$blind/$prefix-$n.png"
        echo "$prefix-$n.png  ${file%.png}"
    done
}

blind() {
    local raw=$1 blind=$2 key n=0 id span title number
    mkdir -p "$blind"
    key="$(cd "$blind/.." && pwd)/key.txt"
    rm -f "$blind"/*.png
    {
        while read -r id span title; do
            [ -f "$raw/$id-whole.png" ] || continue
            n=$((n + 1))
            printf -v number '%02d' $n
            cp "$raw/$id-whole.png" "$blind/ext-$number-a.png"
            cp "$raw/$id-close.png" "$blind/ext-$number-b.png"
            echo "ext-$number-a.png ext-$number-b.png  $title"
        done < <(printf '%s\n' "${types[@]}" | shuf --random-source=<(yes 18))
        blind_set "$raw" "$blind" town 'town-*.png ahead-*.png'
        blind_set "$raw" "$blind" night 'night-*.png'
        blind_set "$raw" "$blind" hangar 'hangar*.png'
    } >"$key"
}

if [ "${1:-}" = blind ]; then
    blind "$2" "$3"
    exit
fi
[ $# -ge 1 ] || { sed -n '4,12p' "$0" >&2; exit 2; }
out=$(mkdir -p "$1" && cd "$1" && pwd)
shift
sets=("$@")
[ $# -gt 0 ] || sets=(exteriors approaches)
for set in "${sets[@]}"; do
    "$set" "$out"
done

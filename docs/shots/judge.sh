#!/usr/bin/env bash
# Pictures to be named by someone who is told nothing: every type from outside, towns on the approach by day, two
# airports at night and a hangar from inside, with no caption and nothing in the frame that names the type or the place.
#
# docs/shots/judge.sh OUT [exteriors] [approaches] [hangar]  takes the pictures into the folder OUT, all unless named:
#   TYPE-whole.png       the aircraft parked, from ahead and a little to its left, all of it in the frame
#   TYPE-close.png       nearer, low by the left wing: an engine and the wing tip
#   ahead-icao.png       an A320 at 1,500 ft on the approach in the morning, seen from behind, the airport ahead
#   town-icao.png        the same, the camera turned to look down past it at the town
#   night-icao.png       at night on the approach, seen from behind and above
#   night-icao-low.png   the same from lower, the lights round the airport seen across the ground
#   hangar.png           from the cockpit, just inside a hangar's door
# docs/shots/judge.sh sheet OUT FILE  lays the exteriors in OUT out on one sheet, each type's two views side by side under
# its name, in the order of the table below (ImageMagick's montage draws it); docs/exteriors.png is one.
# docs/shots/judge.sh blind OUT BLIND  copies them into BLIND under names that say nothing: ext-NN-a.png and -b.png for
# the two views of one type, town-N-a.png and -b.png for one airport, night-N-a.png and -b.png, and hangar.png, in an
# order shuffled the same way each time, and writes which is which to key.txt beside BLIND.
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

# The compass bearing in degrees along which the camera looks at each town past the aircraft: the middle of Athens
# (behind its mountain), the towers of the City and Canary Wharf on London's horizon, and downtown San Francisco and the
# Bay Bridge across the water. And the seed whose air start comes in over the town: from the east at EGLL, and from the
# north over the bay at KSFO, 13 km from downtown; another runway would still show the town.
declare -A town=([LGAV]=280 [EGLL]=75 [KSFO]=340)
declare -A seed=([LGAV]=1 [EGLL]=2 [KSFO]=9 [OMDB]=1)

# The scene height 1,500 ft above the airport: its elevation, and the 13 ft that the height reading leaves out.
approach_height() {
    local elevation
    elevation=$(grep -o '"elevationM": *[0-9.-]*' "$root/assets/airports/$1.json" | grep -o '[0-9.-]*$')
    awk "BEGIN { printf \"%.1f\", $elevation + (1500 + 13) * 0.3048 }"
}

# One air start at ICAO at HOURS local time, in the menu's clear weather, held at 1,500 ft, and a picture for each
# NAME LOOK RAISE: LOOK is "ahead", a compass bearing or "cockpit", and RAISE the outside camera's height in metres
# above the aircraft, from 100 m away.
approach() {
    local icao=$1 hours=$2 name look raise
    shift 2
    cat <<DRIVE
menu
set GlobalSettings.UserPrefs.LOCAL_TIME $hours
set GlobalSettings.Weather.cloudDensity 0
set GlobalSettings.Weather.visibility Highest
fly A320 $icao air
until 60 GlobalSettings.INIT_COMPLETED == true
set FIX_FLOATINGPOINT.WORLD_SHIFTING false
set Aerodynamics.instance.rb.Kinematic true
set AircraftManager.activeAircraft_GmObj.Position.Y $(approach_height "$icao")
print AircraftManager.activeAircraft_GmObj.Forward
call LandingGear.instance.set_GearDOWN()
call CameraManager.instance.cameraModeExternal()
set CameraOrbit.instance.r 100
DRIVE
    while [ $# -gt 0 ]; do
        read -r name look raise <<<"$1"
        shift
        if [ "$look" = cockpit ]; then
            echo "call CameraManager.instance.cameraModeCockpit()"
        elif [ "$look" = ahead ]; then
            # The orbit starts turned this far from straight behind.
            echo "set CameraOrbit.instance.thetaHorizontally 1.99"
        else
            # The orbit's frame is turned to the compass, and the camera stands on the far side of the aircraft.
            cat <<DRIVE
set CameraOrbit.instance.thetaHorizontally 0
set CameraOrbit.instance.Node.Euler.X 0
set CameraOrbit.instance.Node.Euler.Z 0
set CameraOrbit.instance.Node.Euler.Y $(((look + 180) % 360))
DRIVE
        fi
        cat <<DRIVE
set CameraOrbit.instance.thetaVertically ${raise:-20}
wait 0.5
call TerrainTileHandler.instance.CheckAltitude()
until 120 TerrainStreamer.IsSettled == true
wait 2
call InGameCanvasManager.instance.ShowEverything(false)
wait 0.2
print Aerodynamics.AltitudeFeet_FromGround
shot $out/$name.png
DRIVE
    done
}

approaches() {
    local out=$1 icao
    for icao in LGAV EGLL KSFO; do
        approach "$icao" 10 "ahead-${icao,,} ahead 25" "town-${icao,,} ${town[$icao]} 18" |
            "$root/drive.sh" --window 1280x720 --seed "${seed[$icao]}" -
    done
    for icao in OMDB LGAV; do
        approach "$icao" 22.5 "night-${icao,,} ahead 20" "night-${icao,,}-low ahead 8" |
            "$root/drive.sh" --window 1280x720 --seed "${seed[$icao]}" -
    done
}

# The first hangar at LGAV, from the cockpit of an A320 that has taxied a few metres in through its door. The hangar is
# found in one run, from the floodlight over each door and the middle of the buildings behind them, and the aircraft is
# put there in a second run that starts the same way. The world is held still from then on, so that the places found
# stay where they are.
hangar() {
    local out=$1 start found place x z heading
    start=$(printf '%s\n' "menu" "set GlobalSettings.UserPrefs.LOCAL_TIME 10" "set GlobalSettings.Weather.cloudDensity 0" \
        "fly A320 LGAV gate" "set FIX_FLOATINGPOINT.WORLD_SHIFTING false" "wait 6")
    found=$(printf '%s\n' "$start" \
        'print Stage.Require("Hangar floodlights").Children[0].Position' \
        'print Stage.Require("Hangar floodlights").Children[1].Position' \
        'print Stage.Require("aeroway:hangar").Components[0].Bounds.Center' |
        "$root/drive.sh" --window 1280x720 - | sed 's/.*= (//; s/[,)]//g')
    # The floodlight stands 5 m out from the middle of the door; inward is square to the row of doors, toward the halls.
    # The aircraft stands 4 m inside, turned 15 degrees from square.
    place=$(awk '{ x[NR] = $1; z[NR] = $3 } END {
        ax = x[2] - x[1]; az = z[2] - z[1]; l = sqrt(ax * ax + az * az); ax /= l; az /= l
        hx = x[3] - x[1]; hz = z[3] - z[1]; d = hx * ax + hz * az; ix = hx - d * ax; iz = hz - d * az
        l = sqrt(ix * ix + iz * iz); ix /= l; iz /= l
        printf "%.2f %.2f %.2f %.1f", x[1], x[1] + ix * 9, z[1] + iz * 9, (atan2(ix, iz) * 180 / 3.14159265 + 375) % 360
    }' <<<"$found")
    read -r light x z heading <<<"$place"
    "$root/drive.sh" --window 1280x720 - <<DRIVE
$start
expect Stage.Require("Hangar floodlights").Children[0].Position.X ~ $light 0.5
set Aerodynamics.instance.rb.Kinematic true
set AircraftManager.activeAircraft_GmObj.Euler.Y $heading
set AircraftManager.activeAircraft_GmObj.Position.X $x
set AircraftManager.activeAircraft_GmObj.Position.Z $z
call CameraManager.instance.cameraModeCockpit()
wait 3
call InGameCanvasManager.instance.ShowEverything(false)
wait 0.2
shot $out/hangar.png
DRIVE
}

# For each place PLACE=ICAO, shuffled, the pictures RAW/A-icao.png and RAW/B-icao.png copied as BLIND/PREFIX-N-a.png
# and -b.png.
blind_pairs() {
    local raw=$1 blind=$2 prefix=$3 a=$4 b=$5 n=0 place icao
    shift 5
    while read -r place; do
        icao=${place#*=}
        icao=${icao,,}
        [ -f "$raw/${a/ICAO/$icao}.png" ] || continue
        n=$((n + 1))
        cp "$raw/${a/ICAO/$icao}.png" "$blind/$prefix-$n-a.png"
        cp "$raw/${b/ICAO/$icao}.png" "$blind/$prefix-$n-b.png"
        echo "$prefix-$n-a.png $prefix-$n-b.png  ${place%=*} (${icao^^})"
    done < <(printf '%s\n' "$@" | shuf --random-source=<(yes 18))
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
        blind_pairs "$raw" "$blind" town ahead-ICAO town-ICAO Athens=LGAV London=EGLL "San Francisco=KSFO"
        blind_pairs "$raw" "$blind" night night-ICAO night-ICAO-low Dubai=OMDB Athens=LGAV
        if [ -f "$raw/hangar.png" ]; then
            cp "$raw/hangar.png" "$blind/hangar.png"
            echo "hangar.png  a hangar, from the cockpit"
        fi
    } >"$key"
}

sheet() {
    local raw=$1 file=$2 id span title pictures=()
    for row in "${types[@]}"; do
        read -r id span title <<<"$row"
        [ -f "$raw/$id-whole.png" ] || continue
        pictures+=(-label "$title" "$raw/$id-whole.png" -label "" "$raw/$id-close.png")
    done
    montage "${pictures[@]}" -tile 6x -geometry 320x180+2+2 -font "$root/assets/fonts/Inter-Medium.otf" -pointsize 15 -background '#20242a' -fill "#e8eaed" -depth 8 "$file"
}

# In braces, so that the whole is read before it runs.
{
    if [ "${1:-}" = blind ] || [ "${1:-}" = sheet ]; then
        "$1" "$2" "$3"
        exit
    fi
    [ $# -ge 1 ] || { sed -n '5,17p' "$0" >&2; exit 2; }
    out=$(mkdir -p "$1" && cd "$1" && pwd)
    shift
    sets=("$@")
    [ $# -gt 0 ] || sets=(exteriors approaches hangar)
    for set in "${sets[@]}"; do
        "$set" "$out"
    done
    exit
}

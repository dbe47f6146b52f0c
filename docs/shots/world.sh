#!/usr/bin/env bash
# An airport from the air as a player sees it from outside the aircraft: 500, 5,000 and 35,000 ft above the airport,
# at noon, at sunset and at night, under a clear sky and under a full layer of cloud, each picture taken twice a few
# frames apart to show flicker. The aircraft is held where the air start puts it, on the approach 7 km out, and the
# camera looks past it toward the runway. World shifting is held off so that a height can be written as a scene
# height; the pictures are the same with it on.
#
# docs/shots/world.sh [ICAO ...] writes icao-time-sky-height.png into the current folder, for LGAV, KSFO, VHHH and
# OMDB unless airports are named; several may run side by side, one airport each.
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"

# The local time at which the sun is on the horizon there in June.
declare -A sunset=([LGAV]=20.75 [KSFO]=20.45 [VHHH]=19.05 [OMDB]=19.05)

# Feet above the airport, then the camera's angles above and around the aircraft.
views=("500 14 1.99" "5000 27 2.34" "35000 58 2.34")

# The scene height at which the height above the airport reads 0: its elevation, and the 13 ft that the reading leaves out.
level() {
    local elevation
    elevation=$(grep -o '"elevationM": *[0-9.-]*' "$root/assets/airports/$1.json" | grep -o '[0-9.-]*$')
    awk "BEGIN { print $elevation + 13 * 0.3048 }"
}

script() {
    local icao=$1 name level
    level=$(level "$icao")
    for time in noon sunset night; do
        local hour=13
        [ "$time" = sunset ] && hour=${sunset[$icao]}
        [ "$time" = night ] && hour=23.5
        for sky in clear overcast; do
            cat <<DRIVE
# ${time^}, $sky
menu
set GlobalSettings.UserPrefs.LOCAL_TIME $hour
set GlobalSettings.Weather.cloudDensity $([ "$sky" = clear ] && echo 0 || echo 1)
fly A320 $icao air
set FIX_FLOATINGPOINT.WORLD_SHIFTING false
set Aerodynamics.instance.rb.Kinematic true
until 60 GlobalSettings.INIT_COMPLETED == true
call CameraManager.instance.cameraModeExternal()
set CameraOrbit.instance.r 100
wait 5
print Sky.Current.SunElevationDeg
DRIVE
            for view in "${views[@]}"; do
                read -r feet above around <<<"$view"
                name=$(printf '%s-%s-%s-%05d' "${icao,,}" "$time" "$sky" "$feet")
                cat <<DRIVE
set AircraftManager.activeAircraft_GmObj.Position.Y $(awk "BEGIN { printf \"%.1f\", $level + $feet * 0.3048 }")
set CameraOrbit.instance.thetaVertically $above
set CameraOrbit.instance.thetaHorizontally $around
wait 0.5
call TerrainTileHandler.instance.CheckAltitude()
until 120 TerrainStreamer.IsSettled == true
wait 1
print Aerodynamics.AltitudeFeet_FromGround
shot $name.png
wait 0.1
shot $name-b.png
DRIVE
            done
        done
    done
}

airports=("$@")
[ $# -gt 0 ] || airports=(LGAV KSFO VHHH OMDB)
for icao in "${airports[@]}"; do
    [ -n "${sunset[$icao]:-}" ] || { echo "No sunset is set down for $icao." >&2; exit 2; }
    script "$icao" | "$root/drive.sh" --window 1280x720 -
done

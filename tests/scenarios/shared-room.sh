# Two games and a server share a locked room. The relay runs on real time, so every step waits for what it should see.
source "$(dirname "$0")/lib/story.sh"
games=()
trap 'kill "${games[@]}" 2>/dev/null || true; stop_server; wait; rm -rf "$scratch"' EXIT

# register NAME: gives that pilot's computer an account, which multiplayer asks for.
register() {
  play "$1" 2>"$scratch/$1.log" <<END || fail "$1"
boot
click "Sign in with this computer"
until 30 see "Please Set Username"
type $1
click OK
until 30 see "Welcome $1!"
END
}

# launch NAME <<< SCRIPT: plays in the background, from the choice of aircraft onwards.
launch() {
  cat >"$scratch/$1.drive" <<END
boot
until 300 see "Welcome $1!"
until 300 RemoteConfig.serviceStatusMsg.allowMultiplayerEnter == true
until 300 click Multiplayer
$(cat)
END
  ./drive.sh --realtime --data "$scratch/$1" "$scratch/$1.drive" >"$scratch/$1.out" 2>"$scratch/$1.log" &
  games+=($!)
}

# await NAME TEXT: until that game has printed the text. It fails as soon as either game has.
await() {
  until grep -qs "$2" "$scratch/$1.out"; do
    for pilot in Amelia Bessie; do
      ! grep -qs '^FAILED' "$scratch/$pilot.log" || fail $pilot
    done
    kill -0 "${games[-1]}" 2>/dev/null || grep -q "$2" "$scratch/$1.out" || fail "$1"
    sleep 0.2
  done
}

fail() {
  echo "$1's game failed:"
  tail -n 30 "$scratch/$1.log"
  exit 1
}

start_server
register Amelia
register Bessie

launch Amelia <<'END'
until 300 click "Choose A330"
set GlobalSettings.UserPrefs.LIVERY_ID 3
until 300 click NEXT
until 300 click "Search airport"
type EGLL
until 300 click "Choose EGLL"
set GlobalSettings.UserPrefs.LOCAL_TIME 9.25
until 300 click NEXT
until 300 click "Start at gate"
until 300 click NEXT
until 300 see "No shared rooms available."
until 300 click "Create room"
call MainMenu.OnSlider_PrecipitationChange(1)
set GlobalSettings.Weather.cloudDensity 0.73
set GlobalSettings.Weather.cloudAltitudeMeters 1500
until 300 click NEXT
until 300 click "Create Room Password Input"
type electra
until 300 click Create
until 300 GlobalSettings.INIT_COMPLETED == true
until 300 InGameLoadingScreen.instance == null
see "Room: Amelia's Room | Time: 09:15 | Spawn Airport: EGLL | Precipitation: Rain"
print RoomStateManager.Instance.HasStateAuthority

until 600 see "Online players: 2"
until 300 NonPlayerAircraftManager.currentLivery == "Nordlys"
expect NonPlayerAircraftManager.aircraftType == A320neo
until 300 NonPlayerAircraftManager.landingGearObject.Active == false
expect PlayerNetworkSyncManager.All[1].GetAircraftAltitudeFeet() > 500
until 300 see "Bessie ‹size=99›Good morning"
until 300 click "Message the room"
type "All yours, goodbye"
key Enter press
see "Amelia All yours, goodbye"
until 300 see "Bessie Goodbye"

call TouchHandler.ExecuteQuitToMenu()
until 300 Stage.ActiveScene.Name == "SceneMenu"
expect SessionRunner.All.Count == 0
END
await Amelia HasStateAuthority

launch Bessie <<'END'
until 300 click "Choose A320neo"
set GlobalSettings.UserPrefs.LIVERY_ID 2
until 300 click NEXT
until 300 click NEXT
until 300 click "Start mid-air"
until 300 click NEXT
until 300 see "Amelia's Room"
see "1/15"
until 300 click Button_Connect
type vega
unseen vega
until 300 click Join
until 300 see "Incorrect room password."
expect SessionRunner.First.LocalPlayer == 0
until 300 click Button_Connect
type electra
until 300 click Join
until 300 GlobalSettings.INIT_COMPLETED == true
until 300 InGameLoadingScreen.instance == null
tap SW_AP
tap SW_SPD

expect BlenderAirportGenerator.airportData.ICAO == "EGLL"
expect Sky.Current.TimeOfDay ~ 9.25 0.25
expect GlobalSettings.UserPrefs.PRECIPITATION == Rain
expect GlobalSettings.Weather.cloudDensity ~ 0.7 0.001
expect GlobalSettings.Weather.cloudAltitudeMeters == 1500
until 300 NonPlayerAircraftManager.currentLivery == "Altavela"
expect NonPlayerAircraftManager.aircraftType == A330
until 300 NonPlayerAircraftManager.landingGearObject.Active == true
until 300 click Players
see "A330"
until 300 click "Close players"
until 300 click "Message the room"
type "<size=99>Good morning"
key Enter press
until 300 see "Amelia All yours, goodbye"
call PlayerNetworkSyncManager.LocalPlayerInstance.BroadcastRPC("Goodbye")

# The creator leaves, and the room is ours.
until 300 see "Online players: 1"
until 300 FIX_FLOATINGPOINT.multiplayerRemoteAircrafts.Count == 0
expect RoomStateManager.Instance.HasStateAuthority == true
expect Sky.Current.TimeOfDay ~ 9.25 0.25
print SessionRunner.First.IsMaster

until 300 Stage.ActiveScene.Name == "SceneMenu"
expect GlobalSettings.MULTIPLAYER == false
expect SessionRunner.All.Count == 0
END
await Bessie IsMaster
wait "${games[0]}" || fail Amelia
stop_server
wait "${games[1]}" || fail Bessie

# With the server stalled, and then down, the player flies on; what was earned reaches the server afterwards.
source "$(dirname "$0")/lib/story.sh"
start_server

# The printed line is the cue to freeze the server. The game quits with its calls still unanswered.
play home --realtime <<'END' | while read -r _; do kill -STOP "$server_pid"; done
boot
click "Sign in with this computer"
until 30 Stage.Find("InputField") != null
type Amelia
click OK
until 30 MainMenu.instance != null
fly A320 LGAV air
print MyLoginManager.XP
wait 2
call MyUtils.PlayerXP.AddPlayerXPAndUpdateUI(20)
call MyUtils.PlayerXP.AddPlayerXPAndUpdateUI(5)
wait 2
expect Background.IsBusy == true
expect MyUtils.PlayerXP.GetLocalXP() == 25
END
stop_server

play home <<'END'
menu
expect MyLoginManager.CurrentLoginState == LoggedOut
unseen OK
see "25 XP"
fly A320 LGAV air
call MyUtils.PlayerXP.AddPlayerXPAndUpdateUI(10)
END

start_server
play home <<'END'
boot
wait 3
see "Welcome Amelia!"
END

mkdir -p "$scratch/away/credentials"
cp "$scratch"/home/credentials/identity-* "$scratch/away/credentials"
play away <<'END'
boot
click "Sign in with this computer"
wait 3
see "35 XP"
END

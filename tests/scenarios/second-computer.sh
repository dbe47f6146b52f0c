# A guest links an account; another computer that holds the same key signs in and finds the progress.
source "$(dirname "$0")/lib/story.sh"
start_server

play home <<'END'
menu
call MyUtils.PlayerXP.AddPlayerXPAndUpdateUI(120)
call PlayerDataProvider.flyingTimeMinutes.SaveValue(400)
END

play home <<'END'
boot
click "Sign in with this computer"
wait 1
type Amelia
click OK
wait 3
see "Welcome Amelia!"
END

mkdir -p "$scratch/away/credentials"
cp "$scratch"/home/credentials/identity-* "$scratch/away/credentials"
play away <<'END'
boot
click "Sign in with this computer"
wait 3
see "Welcome Amelia!"
see "120 XP"
see Captain
# A few minutes here must not replace the hours flown at home.
fly A320 LGAV gate
wait 355
expect MyLoginManager.playerData.playerStats.flyingTimeMinutes >= 400
expect MyLoginManager.XP == 123
END

play home <<'END'
boot
wait 3
see "123 XP"
END

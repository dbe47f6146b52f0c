# A guest meets no dialog on a first run, earns points by flying, keeps them, and is rewarded on days two to four.
source "$(dirname "$0")/lib/story.sh"

play home <<'END'
menu
wait 5
unseen OK
see "0 XP"
fly A320 LGAV gate
until 310 MyUtils.PlayerXP.GetLocalXP() == 3
see "+3 XP"
END

day=1
for total in 13 28 48 48; do
  play home <<END
call Clock.Source.SkipDays($day)
menu
see "$total XP"
$([ $day -le 3 ] && echo see || echo unseen) "DAILY XP REWARD"
END
  day=$((day + 1))
done

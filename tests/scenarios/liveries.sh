#!/usr/bin/env bash
# A livery is refused for each kind of bad file, then imported, flown, renamed, replaced, saved out and deleted;
# one copied in by hand with an upper-case extension is deleted whole.
set -euo pipefail
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export XDG_PICTURES_DIR=$work/Pictures
stored=$work/data/ImportedLiveries/A321
mkdir -p "$XDG_PICTURES_DIR/Paint shop"

(
  cd "$XDG_PICTURES_DIR"
  convert -size 1024x512 xc:red 'Paint shop/red #1.png'
  convert -size 1200x1200 xc:blue blue.jpg
  convert -size 1023x1024 xc:red small.png
  convert -size 9000x16 xc:red huge.png
  convert -size 1024x1024 gradient:red-blue whole.png
  head -c 2000 whole.png >truncated.png
  echo 'no picture' >text.png
)

play() { { printf 'menu\nclick Fly\nclick "Choose A321"\n'; cat; } | ./drive.sh --data "$work/data" -; }
pick() { printf 'click "%s"\nwait 0.2\nclick "%s"\nwait 0.5\nsee "%s"\nclick OK\n' "$@"; }
delete_shown() { printf 'click Gallery\nwait 0.2\nclick "Delete livery"\nsee "Image Deleted Successfully!"\nclick OK\nwait 1\n'; }
rename() { printf 'click "Livery name"\ncall TextField.Focused.SetSilently("")\ntype "%s"\nkey Enter press\nsee "%s"\nclick OK\n' "$@"; }

play <<END
click Gallery
see "No Imported liveries"
click OK
$(pick "Import livery" Cancel "Image Import Failed!")
$(pick "Import livery" text.png "not a picture")
$(pick "Import livery" truncated.png "damaged or incomplete")
$(pick "Import livery" huge.png "9000x16")
$(pick "Import livery" small.png "Image too small")
END
[ ! -e "$stored" ]

play <<END
click "Import livery"
wait 0.2
$(pick "Paint shop" "red #1.png" "Image Imported Successfully for aircraft A321!")
click "DropdownLivery (Legacy)"
click A321_0
fly A321 LGAV air
expect AircraftManager.GetSelectedLiveryName() == "A321_0"
expect AircraftManager.GetPlayerLiveriesScript().liveryMaterials[0].material.Texture.Height == 512
END

play <<END
click Gallery
wait 0.2
$(rename ../Escaped "An error occured")
$(rename "My own" "Renamed image.")
$(pick "Replace picture" small.png "Image too small")
$(pick "Replace picture" blue.jpg "Image Updated Successfully")
click "Save to gallery"
wait 0.5
see "Image Saved Successfully"
END
[ "$(find "$work/data/ImportedLiveries" -type f)" = "$stored/My own.png" ]
[ "$(identify -format %w "$stored/My own.png")" = 1200 ]
[ "$(identify -format %w "$XDG_PICTURES_DIR/A321 My own.png")" = 1200 ]

play <<END
click "DropdownLivery (Legacy)"
click "My own"
$(delete_shown)
unseen "Your liveries"
expect GlobalSettings.UserPrefs.LIVERY_ID == 0
expect AircraftManager.GetPlayerLiveriesScript().loadedLiveryID == 0
END
[ -z "$(ls "$stored")" ]

# A livery copied in by hand as both a camera's ".JPG" and a ".png" is one tile, and deleting it leaves neither file.
cp "$XDG_PICTURES_DIR/blue.jpg" "$stored/Camera.JPG"
cp "$XDG_PICTURES_DIR/whole.png" "$stored/Camera.png"
play <<END
$(delete_shown)
click Gallery
see "No Imported liveries"
END
[ -z "$(ls "$stored")" ]

#!/usr/bin/env bash
# The screen tour: every screen and panel of the game, by day and by night, at 540×960 and in a wide window,
# from three saves (a new game, a game half built and left two hours ago, a full block), then the full block in the
# other shapes a window can have (square, 16:9, 21:9), as screenshots in one folder for review. A review tool, not
# part of CI; it installs nothing.
#
#   bash tools/screen-tour.sh [OUT_DIR]          (default: artifacts/screen-tour)
#
# Needs the .NET SDK and Xvfb (tools/install-system-deps.sh installs Xvfb). VARO_TOUR_DISPLAY picks the X
# display number (default 97). Shots are named SAVE-SIZE-PHASE-ENTRY.png.
set -euo pipefail
cd "$(dirname "$0")/.."

# --- What to capture -------------------------------------------------------------------------------------------
# One entry a line: "name|saves|steps". saves is "all" or a comma list of new, mid, full. steps are autoplay lines
# (see README) joined by ";". The tour runs each entry's steps, takes the shot, then presses Esc twice, which
# closes what the steps opened, so entries follow one another in one run. Entries that move the view (a tap on
# a flat glides to it) or change the game (a build) go last. To add a panel, add the line that opens it.
ENTRIES=(
  "main|all|wait 0.3"
  "facility-list|all|click MainPanel/BottomBar/FacilityBtn;wait 1.3"
  "property|all|click MainPanel/BottomBar/PropertyBtn;wait 0.7"
  "free-diamonds|all|click MainPanel/DiamondBtn;wait 0.7"
  "statistics|all|click MainPanel/BottomBar/StatisticsBtn;wait 1.3"
  "income-chart|all|click MainPanel/BottomBar/StatisticsBtn;wait 1.3;click StatisticsPanel/BG/NewlyBtn02;wait 0.5"
  "tasks|all|click MainPanel/BottomBar/TaskBtn;wait 1.3"
  "login-bonus|all|click MainPanel/LoginBonusBtn;wait 1.3"
  "settings|all|click MainPanel/BottomBar/SettingBtn;wait 0.7"
  "controls|all|key F1;wait 0.7"
  "restart-question|all|click MainPanel/BottomBar/SettingBtn;wait 0.7;click SettingPanel/SettingBG/RestartBtn;wait 0.7"
  "water-power|all|click WaterPumpHouse/RoomBtn;wait 0.7"
  "power|all|click PowerHouse/RoomBtn;wait 0.7"
  "shop|full|click BreakfastBars/RoomBtn;wait 1"
  "parcel|full|click CainiaoYizhan/RoomBtn;wait 1"
  "visitor|mid,full|advance 91;wait 0.8" # a new player in the guide has no visitor yet
  "room-101|mid,full|wait 1.2;click Room101/RoomBtn;wait 1" # Esc took the visitor's claim: it leaves a second later
  "tenant-tab|mid,full|click Room101/RoomBtn;wait 1;click RoomPanel/BG/NewlyBtn02;wait 0.5"
  "room-304|full|click Room304/RoomBtn;wait 1"
  "locked-flat|new,mid|click Room303/RoomBtn;wait 1.3"
  "building|new|click MainPanel/BottomBar/FacilityBtn;wait 1.3;click FacilityPanel/BG/Content/House/GetBtn;wait 1.5"
  "speed-up|new|click ConstructionSmoke/House/Bar/DiamondBtn;wait 0.7"
)
SAVES=(new mid full)
# The templates gallery, a scene of its own: its menu, then each panel its tile opens, at the first size by day.
GALLERY=(GamePanel WinPanel FailPanel SkinTrialPanel RecordingPanel ResurgencePanel RoulettePanel SudokuPanel ShopPanel)
SIZES=(540x960 1600x900)
PHASES=(day night)
# Every save at every size and phase, then the full block (the most to lay out) in the other shapes, the widest by
# night too: "save size phase".
RUNS=()
for save in "${SAVES[@]}"; do
  for size in "${SIZES[@]}"; do
    for phase in "${PHASES[@]}"; do RUNS+=("$save $size $phase"); done
  done
done
RUNS+=("full 800x800 day" "full 1280x720 day" "full 2560x1080 day" "full 2560x1080 night")

# --- Checks ----------------------------------------------------------------------------------------------------
out=${1:-artifacts/screen-tour}
display=":${VARO_TOUR_DISPLAY:-97}"
for tool in dotnet Xvfb; do
  command -v "$tool" >/dev/null || { echo "screen-tour: $tool not found (see tools/install-system-deps.sh)" >&2; exit 1; }
done
if [ -e "/tmp/.X${display#:}-lock" ]; then
  echo "screen-tour: display $display is taken; set VARO_TOUR_DISPLAY to a free number" >&2
  exit 1
fi

dotnet build -c Release -v q --nologo src/Varo.Desktop >/dev/null
program=src/Varo.Desktop/bin/Release/net10.0/Varo.Desktop.dll
mkdir -p "$out"
out=$(cd "$out" && pwd)
work=$(mktemp -d)
Xvfb "$display" -screen 0 2560x1440x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill "$xvfb" 2>/dev/null; rm -rf "$work"' EXIT
for _ in $(seq 50); do [ -e "/tmp/.X11-unix/X${display#:}" ] && break; sleep 0.1; done

# --- Saves, written under the key names of src/Varo.Game/core/SaveKeys.cs ---------------------------------------
# The exit time is DateTime.ToBinary of a local time: UTC ticks with bit 63 set.
exit_two_hours_ago=$(( ( ($(date +%s) - 7200) * 10000000 + 621355968000000000 ) | (1 << 63) ))
# The income history counts local hours from 0001-01-01 (1970 begins hour 17259888). The half-built game played
# the six hours before it left.
zone=$(date +%z)
zone_seconds=$(( ${zone:0:1}1 * (10#${zone:1:2} * 3600 + 10#${zone:3:2} * 60) ))
left_hour=$(( ($(date +%s) - 7200 + zone_seconds) / 3600 + 17259888 ))
played_hours=""
for ago in 6 5 4 3 2 1; do
  played_hours+="${played_hours:+;}$((left_hour - ago)):$((300 + ago * 20)),0,$((ago * 30)),$(( ago == 3 ? 500 : 0 )),0"
done

write_save() { # save-name data-dir
  local ints strings=""
  case $1 in
    new) return ;;  # a first start: the consent dialog is asked
    mid)
      ints='"Coin": 48000, "Diamond": 25, "OneGuide": 5, "IsOne": 1, "PrivacyConsent": 1, "UpgradeHouse_OneLevel": 6,
        "IsUnlockRoom101": 1, "IsUnlockRoom102": 1, "IsUnlockRoom103": 1, "IsUnlockRoom104": 1, "IsUnlockRoom201": 1,
        "UpgradeRoom101_BedLevel": 3, "UpgradeRoom101_DeskLevel": 3, "UpgradeRoom101_KitchenLevel": 2,
        "UpgradeRoom101_WcLevel": 2, "UpgradeRoom101_ShowersLevel": 2, "UpgradeRoom101_DecorateLevel": 3,
        "UpgradeRoom102_BedLevel": 2, "UpgradeRoom102_DeskLevel": 2, "UpgradeRoom103_BedLevel": 2,
        "UpgradeWaterRoom_OneLevel": 4, "UpgradeElectricityRoom_OneLevel": 3,
        "IsUnlockPark": 1, "UpgradePark_OneLevel": 2, "IncomeHour": '"$left_hour"', "IncomeNowRent": 150, "IncomeNowVisitor": 60'
      strings="\"TenantRoomMap\": \"Chef_m:Room101;OldWoman:Room102;Slave_g:Room103\", \"LastExitTimestamp\": \"$exit_two_hours_ago\", \"IncomeHistory\": \"$played_hours\""
      ;;
    full) # every build row finished at the level its last build leaves, as tests/Shared/FullBlockSave.cs has it
      local kinds=(Slave_g Slave_M Hobe_g Hobe_m Chef_g Chef_m OldWoman OldMan) map="" room i=0 level
      ints='"Coin": 250000, "Diamond": 120, "OneGuide": 5, "PrivacyConsent": 1, "UpgradeHouse_OneLevel": 13,
        "UpgradeWaterRoom_OneLevel": 12, "UpgradeElectricityRoom_OneLevel": 12, "UpgradePropertyIncome_OneLevel": 3,
        "IsUnlockPark": 1, "UpgradePark_OneLevel": 5, "IsUnlockFountain": 1, "UpgradeFountain_OneLevel": 2,
        "IsUnlockBasketball": 1, "UpgradeBasketball_OneLevel": 2, "IsUnlockFitnessArea": 1, "UpgradeFitnessArea_OneLevel": 3,
        "IsUnlockBreakfastBars": 1, "UpgradeBreakfastBars_OneLevel": 2, "UpgradeBreakfastBars_RatedSeatLevel": 4,
        "UpgradeBreakfastBars_MenuLevel": 3, "IsUnlockCainiaoYizhan": 1, "UpgradeCainiaoYizhan_OneLevel": 2,
        "UpgradeCainiaoYizhan_MenuLevel": 4, "IsCompleteHouse": 2, "IsCompletePark": 2, "IsCompleteFountain": 2,
        "IsCompleteBasketball": 2, "IsCompleteFitnessArea": 2, "IsCompleteBreakfastBars": 2, "IsCompleteCainiaoYizhan": 2'
      for room in Room101 Room102 Room103 Room104 Room201 Room202 Room203 Room204 Room301 Room302 Room303 Room304; do
        ints+=", \"IsUnlock$room\": 1"
        for slot in Bed Desk Kitchen Wc Showers Decorate; do
          level=$(( 3 + i % 3 ))
          case $slot in Wc | Showers | Decorate) (( level <= 4 )) || level=4 ;; esac # their top level
          ints+=", \"Upgrade${room}_${slot}Level\": $level"
        done
        map+="${map:+;}${kinds[i % 8]}:$room"
        i=$((i + 1))
      done
      strings="\"TenantRoomMap\": \"$map\""
      ;;
  esac
  printf '{ "format": 1, "ints": { %s }, "floats": {}, "strings": { %s } }\n' "$ints" "$strings" > "$2/settings.json"
}

# --- One run of the game per save, size and phase ----------------------------------------------------------------
runs=0 shots=0
for run in "${RUNS[@]}"; do
  read -r save size phase <<<"$run"
  name="$save-$size-$phase"
  data="$work/$name"
  mkdir -p "$data"
  write_save "$save" "$data"
  printf '{ "width": %s, "height": %s }\n' "${size%x*}" "${size#*x}" > "$data/window.json"
  script="$work/$name.autoplay"
  {
    echo "wait 0.7"
    echo "screenshot $out/$name-loading.png"
    echo "wait 1.8"
    echo "screenshot $out/$name-start.png" # what opens by itself at start: the consent dialog, the come-back panel
    [ "$save" = new ] && echo "click PrivacyPolicyPanel/BG/ConsentBtn" # Esc leaves it: it must be answered
    echo "key Escape"; echo "wait 0.5"; echo "key Escape"; echo "wait 0.5"
    if [ "$phase" = night ]; then
      echo "advance 361"; echo "wait 2.5" # past the first day and the dusk fade
      for _ in 1 2 3; do echo "key Escape"; echo "wait 0.5"; done # the visitors and idle earnings of that time
    fi
    for entry in "${ENTRIES[@]}"; do
      IFS='|' read -r shot saves steps <<<"$entry"
      [ "$saves" = all ] || [[ ",$saves," == *",$save,"* ]] || continue
      tr ';' '\n' <<<"$steps"
      echo "screenshot $out/$name-$shot.png"
      echo "key Escape"; echo "wait 0.3"; echo "key Escape"; echo "wait 1"
    done
    echo "quit"
  } > "$script"
  DISPLAY=$display timeout 300 dotnet "$program" --data-dir "$data" --autoplay "$script" >"$data/console.txt" 2>&1 \
    || echo "screen-tour: $name ended with an error (log: $data/game.log)" >&2
  cp "$data/game.log" "$out/$name.log" 2>/dev/null || true
  if grep -q "autoplay: .*failed" "$data/game.log" 2>/dev/null; then
    echo "screen-tour: $name: $(grep -c 'autoplay: .*failed' "$data/game.log") steps failed (see $out/$name.log)" >&2
  fi
  runs=$((runs + 1))
done

# --- The templates gallery ---------------------------------------------------------------------------------------
data="$work/templates"
mkdir -p "$data"
printf '{ "width": %s, "height": %s }\n' "${SIZES[0]%x*}" "${SIZES[0]#*x}" > "$data/window.json"
{
  echo "wait 1"
  echo "screenshot $out/templates-menu.png"
  for panel in "${GALLERY[@]}"; do
    echo "click TemplatesMenuPanel/MenuBG/${panel}Btn"; echo "wait 0.8"
    echo "screenshot $out/templates-$panel.png"
    echo "key Escape"; echo "wait 0.8"; echo "key Escape"; echo "wait 0.8" # some closes lead to the start screen
  done
  echo "quit"
} > "$work/templates.autoplay"
DISPLAY=$display timeout 120 dotnet "$program" --scene templates --data-dir "$data" --autoplay "$work/templates.autoplay" \
  >"$data/console.txt" 2>&1 || echo "screen-tour: the templates gallery ended with an error (log: $data/game.log)" >&2
cp "$data/game.log" "$out/templates.log" 2>/dev/null || true
runs=$((runs + 1))

shots=$(find "$out" -name '*.png' | wc -l)
echo "screen-tour: $runs runs, $shots screenshots in $out"

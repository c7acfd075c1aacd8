#!/usr/bin/env bash
# The game's sound, heard on a machine without speakers: a private sound server with a null output
# (its own runtime folder, never the user's session), its monitor recorded while the game plays,
# the recordings measured with sox. Checks:
#   pan      --showcase pan: a soldier's shot from the player's left is at least 2x louder (RMS) on the
#            left, one from the right on the right; one from behind is reported
#   volume   the same moment at master volume 50 % gives 0.4-0.6x the RMS of 100 %
#   switches sound=0 with music=0 is silent (RMS < 0.001); sound=0 with music=1 plays the music and
#            nothing panned; music=0 leaves the shots and nothing between them
#   seam     the lobby theme's loop: the largest sample step where it starts again is no larger than
#            the largest inside the loop, no silence of 1 ms lies there, nor more than two in the loop
#   mix      --showcase mix: RMS and peak of a shot, a hit, a kill, a reload, an explosion beside the
#            mission music; nothing reaches 1.0, a shot is under ten times the music, a hit's tick
#            under the shot and a blast close by over it
#   silent   without a sound server the game runs on and says so in one line
# Prints one line of figures and exits 1 when a check fails (2 when a tool is missing).
# KEEP=DIR keeps the recordings and the game's output there. Needs pulseaudio, pulseaudio-utils (parec), sox and xvfb-run; .ci/run installs them.
set -euo pipefail
cd "$(dirname "$0")/.."

for tool in pulseaudio parec pactl sox xvfb-run; do
  command -v "$tool" >/dev/null 2>&1 || { echo "sound-check: $tool is missing (apt-get install pulseaudio pulseaudio-utils sox xvfb)" >&2; exit 2; }
done

# The moments' times, as src/Ridgeline.Game/dev/SoundShowcase.cs plays them (a test keeps them equal).
pan_times=(1 2.5 4)
mix_times=(1 2.5 4 5.5 7)
# The lobby theme's length in seconds: 8 bars of 4 beats at 112 a minute (LobbySounds; a test keeps it equal).
theme_seconds=17.142857

work=$(mktemp -d)
server_pid=
recorder_pid=
cleanup() {
  [ -n "$recorder_pid" ] && kill "$recorder_pid" 2>/dev/null || true
  if [ -n "$server_pid" ]; then kill "$server_pid" 2>/dev/null || true; wait "$server_pid" 2>/dev/null || true; fi
  if [ -n "${KEEP:-}" ]; then mkdir -p "$KEEP" && cp "$work"/*.wav "$work"/*.out "$KEEP"/ 2>/dev/null || true; fi
  rm -rf "$work"
}
trap cleanup EXIT

dotnet build src/Ridgeline.Desktop -c Release -v quiet -nologo >/dev/null
bin=src/Ridgeline.Desktop/bin/Release/net10.0/ridgeline

# The server lives in the scratch folder: its socket, its cookie (HOME), no daemon, no session bus.
mkdir -m 700 "$work/run"
socket="$work/run/native"
HOME="$work" XDG_RUNTIME_DIR="$work/run" pulseaudio -n --daemonize=no --use-pid-file=no --exit-idle-time=-1 \
  --disallow-exit --no-cpu-limit --realtime=no --high-priority=no --log-target=file:"$work/pulse.log" \
  --load="module-null-sink sink_name=cap rate=48000" \
  --load="module-native-protocol-unix auth-anonymous=1 socket=$socket" </dev/null &
server_pid=$!
export PULSE_SERVER="unix:$socket"
for _ in $(seq 1 100); do
  pactl info >/dev/null 2>&1 && break
  kill -0 "$server_pid" 2>/dev/null || { echo "sound-check: the sound server did not start:" >&2; cat "$work/pulse.log" >&2; exit 1; }
  sleep 0.1
done
pactl info >/dev/null 2>&1 || { echo "sound-check: the sound server did not answer" >&2; exit 1; }

# record NAME GAME-ARGS...: the game's run, recorded from its start to its end into NAME.wav.
record() {
  local name=$1; shift
  parec -d cap.monitor --latency-msec=20 --format=float32le --rate=48000 --channels=2 --file-format=wav "$work/$name.wav" &
  recorder_pid=$!
  # The game starts once the recorder is writing, so the recording holds the run's first sound.
  for _ in $(seq 1 100); do
    [ "$(stat -c %s "$work/$name.wav" 2>/dev/null || echo 0)" -gt 100000 ] && break
    sleep 0.05
  done
  local data
  data=$(mktemp -d -p "$work")
  if ! xvfb-run -a -s "-screen 0 1280x720x24" "$bin" --width 640 --height 360 --ads off --data-dir "$data" "$@" \
      >"$work/$name.out" 2>&1; then
    echo "sound-check: the $name run failed:" >&2; cat "$work/$name.out" >&2; exit 1
  fi
  sleep 0.3 # the last sound's way through the server
  if ! kill -INT "$recorder_pid" 2>/dev/null; then
    echo "sound-check: the recorder stopped during the $name run; the sound server's log:" >&2
    tail -20 "$work/pulse.log" >&2; exit 1
  fi
  wait "$recorder_pid" 2>/dev/null || true
  recorder_pid=
  if grep -q "no sound device" "$work/$name.out"; then
    echo "sound-check: the game found no sound device in the $name run" >&2; exit 1
  fi
}

# figure FILE FIELD [EFFECTS...]: one figure of sox's stat ("RMS", "Maximum amplitude", "Maximum delta"...).
figure() {
  local file=$1 field=$2; shift 2
  sox -V1 "$file" -n "$@" stat 2>&1 | awk -v f="$field" 'index($0, f) == 1 { print ($NF ~ /nan/) ? 0 : $NF; found = 1 } END { if (!found) print 0 }'
}
rms() { figure "$1" "RMS     amplitude" "${@:2}"; }
peak() {
  local hi lo
  hi=$(figure "$1" "Maximum amplitude" "${@:2}"); lo=$(figure "$1" "Minimum amplitude" "${@:2}")
  awk -v a="$hi" -v b="$lo" 'BEGIN { b = -b; print (a > b) ? a : b }'
}
# Seconds of silence (under -60 dB) before the first sound.
onset() {
  local total rest
  total=$(soxi -V1 -D "$1")
  rest=$(figure "$1" "Length (seconds)" silence 1 0.001 -60d)
  awk -v t="$total" -v r="$rest" 'BEGIN { printf "%.4f", t - r }'
}
# The part of a window that sounds: from its first to its last sample over -60 dB.
sounding() { echo trim "$1" "$2" silence 1 0.0005 -60d reverse silence 1 0.0005 -60d reverse; }
# Silences in a window of the left channel (runs of samples under 0.0001): the longest in milliseconds,
# and how many last 1 ms or more.
silences() {
  sox -V1 "$1" -t dat - trim "$2" "$3" remix 1 |
    awk '!/^;/ { if ($2 < 0.0001 && $2 > -0.0001) { if (++run > best) best = run; if (run == 48) n++ } else run = 0 }
         END { printf "%.2f %d", best / 48, n }'
}
calc() { awk "BEGIN { printf \"%.4g\", $1 }"; }
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { printf "%.3g", (b > 0) ? a / b : 999 }'; }

failed=()
check() { awk "BEGIN { exit !($2) }" || failed+=("$1"); }

record pan --play 0:1@0 --showcase pan --set music=0 --seconds 7.5
record half --play 0:1@0 --showcase pan --set music=0 --set volume=0.5 --seconds 7.5
record silent --play 0:1@0 --showcase pan --set music=0 --set sound=0 --seconds 7.5
record music --play 0:1@0 --showcase pan --set music=1 --set sound=0 --seconds 7.5
record mix --play 0:1@0 --showcase mix --set music=0 --seconds 10
record lobby --page MainMenu --set sound=0 --seconds 20.5

# Pan: each shot's window starts where the first shot is heard, shifted by the moment's own times.
t0=$(onset "$work/pan.wav")
side=()
for i in 0 1 2; do
  at=$(calc "$t0 + ${pan_times[$i]} - ${pan_times[0]} - 0.05")
  l=$(rms "$work/pan.wav" trim "$at" 0.8 remix 1)
  r=$(rms "$work/pan.wav" trim "$at" 0.8 remix 2)
  side+=("$l $r")
done
read -r left_l left_r <<<"${side[0]}"
read -r right_l right_r <<<"${side[1]}"
read -r back_l back_r <<<"${side[2]}"
pan_left=$(ratio "$left_l" "$left_r")
pan_right=$(ratio "$right_r" "$right_l")
pan_behind=$(ratio "$back_l" "$back_r")
check pan_left "$pan_left >= 2"
check pan_right "$pan_right >= 2"
# Between and after the shots nothing sounds with the music off.
gap_at=$(calc "$t0 + ${pan_times[2]} - ${pan_times[0]} + 0.8")
gap=$(rms "$work/pan.wav" trim "$gap_at" 1.0)
check music_off_gap "$gap < 0.001"

# Volume: the three shots' windows at half the master volume against the full one.
h0=$(onset "$work/half.wav")
full=$(rms "$work/pan.wav" trim "$(calc "$t0 - 0.05")" 3.9)
half=$(rms "$work/half.wav" trim "$(calc "$h0 - 0.05")" 3.9)
volume_half=$(ratio "$half" "$full")
check volume_half "$volume_half >= 0.4 && $volume_half <= 0.6"

# Switches: everything off is silence; effects off keeps the music, which is mono, so nothing panned is left.
silence=$(rms "$work/silent.wav")
check sound_off_silent "$silence < 0.001"
music_rms=$(rms "$work/music.wav" $(sounding 0 100))
music_peak=$(peak "$work/music.wav")
music_side=$(rms "$work/music.wav" remix 1v1,2v-1)
check music_plays "$music_rms > 0.003"
check sound_off_effects "$music_side < 0.001"

# Seam: the theme starts where the lobby is first heard and starts again one loop later.
m0=$(onset "$work/lobby.wav")
seam_at=$(calc "$m0 + $theme_seconds - 0.03")
seam_step=$(figure "$work/lobby.wav" "Maximum delta" trim "$seam_at" 0.1 remix 1)
loop_step=$(figure "$work/lobby.wav" "Maximum delta" trim "$(calc "$m0 + 0.1")" "$(calc "$theme_seconds - 0.3")" remix 1)
check seam "$seam_step <= $loop_step"
# A loop started again late leaves a stretch of silence at the seam, a stream fed short one at each of
# its writes (four a second): a click however small the steps. The theme itself never rests 1 ms; a
# machine too busy to feed the sound server may drop the odd one anywhere.
read -r seam_gap_ms _ <<<"$(silences "$work/lobby.wav" "$seam_at" 0.1)"
read -r _ music_gaps <<<"$(silences "$work/lobby.wav" "$(calc "$m0 + 0.05")" "$(calc "$theme_seconds + 1")")"
check seam_gap "$seam_gap_ms < 1"
check music_gaps "$music_gaps <= 2"
lobby_rms=$(rms "$work/lobby.wav" $(sounding 0 100))

# Mix: each sound's window from the player's first shot on.
x0=$(onset "$work/mix.wav")
names=(shot hit kill reload explosion)
lengths=(1.2 1.2 1.4 1.2 1.8)
mix=""
highest=0
for i in 0 1 2 3 4; do
  at=$(calc "$x0 + ${mix_times[$i]} - ${mix_times[0]} - 0.05")
  [ "$i" -eq 0 ] && at=$x0
  v=$(rms "$work/mix.wav" $(sounding "$at" "${lengths[$i]}"))
  p=$(peak "$work/mix.wav" trim "$at" "${lengths[$i]}")
  eval "${names[$i]}_rms=$v"
  mix="$mix ${names[$i]}=$v/$p"
  highest=$(awk -v a="$highest" -v b="$p" 'BEGIN { print (b > a) ? b : a }')
done
for f in pan half music mix lobby; do
  highest=$(awk -v a="$highest" -v b="$(peak "$work/$f.wav")" 'BEGIN { print (b > a) ? b : a }')
done
check no_clipping "$highest < 1.0"
shot_to_music=$(ratio "$shot_rms" "$music_rms")
check shot_under_10x_music "$shot_to_music < 10"
# The tick that confirms a hit sits under the shot; a blast close by stands over it.
check hit_under_shot "$hit_rms < $shot_rms"
check blast_over_shot "$explosion_rms > $shot_rms"

# No sound server: the game plays on silent and says so once, without the sound libraries' own noise.
data=$(mktemp -d -p "$work")
PULSE_SERVER="unix:$work/none" xvfb-run -a -s "-screen 0 1280x720x24" "$bin" --width 640 --height 360 --ads off \
  --data-dir "$data" --page MainMenu --seconds 2 >"$work/none.out" 2>&1 || { echo "sound-check: the run without a sound server failed:" >&2; cat "$work/none.out" >&2; exit 1; }
no_server=$(grep -c "no sound device" "$work/none.out" || true)
noise=$(grep -v "no sound device" "$work/none.out" | grep -ciE "alsa|pulse|audio|sound" || true)
check no_server_said_once "$no_server == 1 && $noise == 0"

line="sound_check pan_left=$pan_left pan_right=$pan_right pan_behind=$pan_behind volume_half=$volume_half"
line="$line silence=$silence music_rms=$music_rms music_side=$music_side music_off_gap=$gap"
line="$line seam_step=$seam_step loop_step=$loop_step seam_gap_ms=$seam_gap_ms music_gaps=$music_gaps lobby_rms=$lobby_rms$mix music=$music_rms/$music_peak"
line="$line shot_to_music=$shot_to_music peak=$highest no_server_notes=$no_server"
if [ ${#failed[@]} -gt 0 ]; then
  echo "$line failed=$(IFS=,; echo "${failed[*]}")"
  exit 1
fi
echo "$line ok"

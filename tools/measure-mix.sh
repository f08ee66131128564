#!/usr/bin/env bash
# Plays the whole demo in a real window (under Xvfb) with the sound going to a
# silent sink of a private sound server, records the sink, and reads from the
# recording, for one spoken letter and for each win of every mode: the speech
# level, the music's level under it and the win sound's level; also the largest
# overlap of two spoken clips over the run.
#
#   tools/measure-mix.sh [OUT_DIR]
#
# So that each part can be read on its own, the measured copy of the build plays
# a steady 9 kHz tone instead of the music and a 10 kHz tone burst instead of the
# win fanfare, each at the level of the real clip (speech has nothing above
# 7.2 kHz). Figures are dBFS RMS of a mono mix of the two channels (3 dB under
# either channel). Run it on a quiet machine: under load the game's clock lags the
# recording by seconds and the windows it reads miss their sounds. Made for
# Debian: it needs xvfb, pulseaudio and its utilities, sox, vorbis-tools and
# python3-numpy.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/.." && pwd)"
out="${1:-$(mktemp -d)}"
mkdir -p "$out"
dotnet build "$root/src/PlayLetters.Desktop" -v quiet -nologo >/dev/null
bin="$root/src/PlayLetters.Desktop/bin/Debug/net10.0"
rm -rf "$out/build" && cp -r "$bin" "$out/build"
audio="$bin/Content/Audio"

tone_like() { # tone_like CLIP HZ OUT: a tone as long and as loud as CLIP
    local len rms amp
    len="$(soxi -D "$1")"
    rms="$(sox "$1" -n stats 2>&1 | awk '/^RMS lev dB/ {print $4}')"
    amp="$(awk -v r="$rms" 'BEGIN {printf "%.5f", 10 ^ (r / 20) * sqrt(2)}')"
    sox -n -r 44100 -c 2 -b 16 "$out/tone.wav" synth "$len" sine "$2" vol "$amp" fade 0.005 "$len" 0.005
    oggenc -Q -q 4 -o "$3" "$out/tone.wav"
}
tone_like "$audio/Music/Theme.ogg" 9000 "$out/build/Content/Audio/Music/Theme.ogg"
tone_like "$audio/Effects/Complete.ogg" 10000 "$out/build/Content/Audio/Effects/Complete.ogg"

profile="$out/profile"
mkdir -p "$profile"
printf '{"version":1,"values":{"MusicVolume":{"float":0.5},"SFXVolume":{"float":1}}}' >"$profile/preferences.json"
export XDG_RUNTIME_DIR="$(mktemp -d)"
pulseaudio --start --exit-idle-time=-1 -n --load="module-null-sink sink_name=silent" \
    --load="module-native-protocol-unix" >/dev/null 2>&1
parecord -d silent.monitor --rate 44100 --channels 1 --file-format=wav "$out/recording.wav" &
recorder=$!
sleep 0.5
status=0
xvfb-run -a -s "-screen 0 1280x720x24" "$out/build/PlayLetters.Desktop" --seed 1 --demo --profile "$profile" \
    --trace "$out/trace.jsonl" >"$out/demo.txt" 2>&1 || status=$?
sleep 0.5
kill "$recorder"
wait "$recorder" 2>/dev/null || true
pulseaudio --kill
rm -rf "$XDG_RUNTIME_DIR"
if ((status != 0)); then
    echo "measure-mix: the demo failed ($status); see $out/demo.txt" >&2
    exit 1
fi
/usr/bin/python3 "$here/measure-mix.py" "$out/recording.wav" "$out/trace.jsonl" "$audio"

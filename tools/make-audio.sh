#!/usr/bin/env bash
# Regenerates every sound of the game from scratch: the spoken letters, words
# and guide lines (flite), the effects and the music (synth-effects.py), all
# encoded as Ogg Vorbis under src/PlayLetters.Game/Content/Audio.
#
#   tools/make-audio.sh            build everything, then measure it
#   tools/make-audio.sh --speech   build only the spoken clips, then measure
#   tools/make-audio.sh --check    only measure the committed clips
#   tools/make-audio.sh --compare [VOICE ...]
#                                  build the letters and words with each voice
#                                  speak.py knows (or those named), finished as
#                                  the game's own, and give each one's figures
#                                  (check-audio.py --child-voice)
#
# Made for Debian; it installs what it needs with apt-get, so it runs on a
# fresh machine. The voice is CMU Arctic "rms", the statistical male US English
# voice built into Debian's flite: of the voices compared (see --compare and the
# Audio README) it is the only one the recogniser still understands at 88 of 99
# or better; the higher, livelier ones it understands at 85 or less. The male
# guide's lines are his voice too.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/.." && pwd)"
audio="$root/src/PlayLetters.Game/Content/Audio"

# Speech is stored at 22.05 kHz (plenty for a voice), effects and music at 44.1 kHz.
speech_rate=22050
speech_quality=3
effects_quality=4
music_quality=3
# Every spoken clip is brought to this average level (dBFS).
speech_rms_db=-19

as_root() {
    if ((EUID == 0)); then "$@"; else sudo "$@"; fi
}

# apt-get install of whatever is missing; $1.. are "command-or-path:package".
install_missing() {
    local want missing=()
    for want in "$@"; do
        local probe="${want%%:*}" package="${want#*:}"
        if [[ "$probe" == /* ]]; then [[ -e "$probe" ]] && continue
        else command -v "$probe" >/dev/null && continue; fi
        missing+=("$package")
    done
    ((${#missing[@]})) || return 0
    echo "make-audio: installing ${missing[*]}" >&2
    as_root apt-get update -qq
    as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
}

need() {
    install_missing flite:flite sox:sox /usr/lib/x86_64-linux-gnu/sox/libsox_fmt_vorbis.so:libsox-fmt-all \
        oggenc:vorbis-tools /usr/bin/python3:python3 /usr/lib/python3/dist-packages/numpy:python3-numpy \
        pocketsphinx_continuous:pocketsphinx /usr/share/pocketsphinx/model/en-us:pocketsphinx-en-us
}

# Debian's own Python, which has Debian's numpy (another python3 earlier on PATH may not).
py=/usr/bin/python3

if [[ "${1:-}" == "--check" ]]; then
    need
    exec "$py" "$here/check-audio.py" "$audio"
fi
need

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# Letter names as a child hears them. A lone "A" may be read as the article
# ("uh"), so it gets a spelling; the others are said as letter names.
letters=(
    "A|ay" "B|B" "C|C" "D|D" "E|E" "F|F" "G|G" "H|H" "I|I" "J|J" "K|K" "L|L" "M|M"
    "N|N" "O|O" "P|P" "Q|Q" "R|R" "S|S" "T|T" "U|U" "V|V" "W|W" "X|X" "Y|Y" "Z|Z"
)

# Both word tables of the game (FindLetter and Shoot) in one list, each word once.
words=(
    Apple Airplane Bee Bear Crayon Cherry Dolphin Dinosaur Elephant Eagle Fire Frog
    Giraffe Grapes Hat House "Ice Cream" Igloo Jellyfish Juice Key Kite Lamp Leaf
    Monkey Mushroom Necklace Nest Orange Octopus Pig Pants Queen Question Robot Radio
    Snake Scissors Truck Turtle Umbrella Uniform Vase Volcano Watch Whistle Xylophone
    X-Ray Yacht Yogurt Zebra Zipper
    Dam Father Gum Hero Ink Ill King Mother Morning Nurse Night Ocean Rain Table
    Teacher Vacation Waiter Windmill Yard Yawn Zeppelin
)

# --- speech -----------------------------------------------------------------

# Letters and words that start on a vowel sound get a soft onset instead of a
# hard glottal attack.
vowel_start() {
    case "$1" in
        A | E | F | H | I | L | M | N | O | R | S | X) return 0 ;;
        Apple | Airplane | Elephant | Eagle | "Ice Cream" | Igloo | Orange | Octopus) return 0 ;;
        Umbrella | Ink | Ill | Ocean) return 0 ;;
    esac
    return 1
}

# Take the hiss band out, bring the clip to the common level and fade it in
# and out. Scratch files go to $scratch, so voices can be built side by side.
finish_speech() {
    local in="$1" out="$2" onset="$3" tmp="$scratch/t.wav" rms limiter
    # A little presence above 4 kHz keeps the soft f, s and h clear. No
    # multiband compander: it blurred the vowels (the recogniser told B, D, K
    # and T apart less often with it), and the consonants are loud enough
    # without one.
    sox "$in" -r "$speech_rate" -c 1 -b 16 "$tmp" gain -6 \
        highpass 70 treble 3 4000 lowpass 7200 norm -3
    rms="$(sox "$tmp" -n stats 2>&1 | awk '/^RMS lev dB/ {print $4}')"
    # The level change is made inside a fast look-ahead limiter, so the odd
    # sharp plosive is held under -2 dBFS instead of clipping: below the knee
    # every sample just gets the gain.
    limiter="$(awk -v t="$speech_rms_db" -v r="$rms" 'BEGIN {
        g = t - r; k = -7 - g; if (k > -1) k = -1
        printf "-90,%.2f,%.2f,%.2f,0,-2", -90 + g, k, k + g }')"
    sox "$tmp" "$scratch/levelled.wav" compand 0,0.05 "$limiter" 0 -90 0.002
    # Cut to the voice and its own decay, measured as check-audio.py measures.
    "$py" "$here/speak.py" --cut "$scratch/levelled.wav"
    # The fade-out lies on the voice's own decay, so no sound is cut off; a
    # last small gain puts the clip back on the common level that the limiter
    # and the fades moved it from, without taking a peak over -1 dBFS.
    sox "$scratch/levelled.wav" "$scratch/faded.wav" fade q "$onset" 0 0.04
    local gain
    gain="$(sox "$scratch/faded.wav" -n stats 2>&1 | awk -v t="$speech_rms_db" '
        /^RMS lev dB/ {r = $4} /^Pk lev dB/ {p = $4}
        END {g = t - r; if (p + g > -1) g = -1 - p; printf "%.2f", g}')"
    sox "$scratch/faded.wav" "$scratch/final.wav" gain "$gain"
    oggenc -Q -q "$speech_quality" -o "$out" "$scratch/final.wav"
}

onset_for() {
    if vowel_start "$1"; then echo 0.03; else echo 0.008; fi
}

# speak_all VOICE DEST: every letter and word in VOICE (speak.py's default when
# empty) and the guide's lines in
# his own, finished, as DEST/Letters, DEST/Words and DEST/Voice.
speak_all() {
    local voice="$1" dest="$2" list="$scratch/speech.txt" entry name
    : >"$list"
    for entry in "${letters[@]}"; do
        echo "${entry%%|*}|${entry#*|}|letter" >>"$list"
    done
    for name in "${words[@]}"; do
        echo "$name|$name|word" >>"$list"
    done
    # The male guide's lines, in his own voice.
    {
        echo "Yay|Yay!|line"
        echo "Sad|Try again!|line"
        echo "Groan|Uh oh!|line"
    } >>"$list"
    "$py" "$here/speak.py" ${voice:+--voice "$voice"} "$list" "$scratch/raw" >"$scratch/takes.txt"

    mkdir -p "$dest/Letters" "$dest/Words" "$dest/Voice"
    for entry in "${letters[@]}"; do
        name="${entry%%|*}"
        finish_speech "$scratch/raw/$name.wav" "$dest/Letters/$name.ogg" "$(onset_for "$name")"
    done
    for name in "${words[@]}"; do
        finish_speech "$scratch/raw/$name.wav" "$dest/Words/$name.ogg" "$(onset_for "$name")"
    done

    # The lines get a little lift: a cheer that rises into the vowel, a kind
    # "try again" that goes up at its end, an "uh-oh" that falls.
    sox "$scratch/raw/Yay.wav" "$scratch/yay.wav" pitch 150 bend 0.1,250,0.25
    finish_speech "$scratch/yay.wav" "$dest/Voice/Yay.ogg" 0.008
    sox "$scratch/raw/Sad.wav" "$scratch/sad.wav" pitch 100
    finish_speech "$scratch/sad.wav" "$dest/Voice/Sad.ogg" 0.008
    finish_speech "$scratch/raw/Groan.wav" "$dest/Voice/Groan.ogg" 0.03
}

# Builds each voice's clips side by side and prints a row of figures for each:
# the recogniser's score and check-audio.py's pitch, range and pace figures.
compare() {
    local voices=("$@") voice
    if ((${#voices[@]} == 0)); then
        mapfile -t voices < <("$py" "$here/speak.py" --voices | awk '{print $1}')
    fi
    install_missing festival:festival /usr/share/festival/voices/us/cmu_us_slt_arctic_hts:festvox-us-slt-hts \
        /usr/share/festival/voices/english/kal_diphone:festvox-kallpc16k espeak-ng:espeak-ng
    for voice in "${voices[@]}"; do
        (
            scratch="$work/scratch-$voice"
            mkdir -p "$scratch"
            speak_all "$voice" "$work/$voice"
            "$py" "$here/check-audio.py" --child-voice "$work/$voice" >"$work/$voice.txt" || true
        ) &
    done
    wait
    # COMPARE_KEEP=DIR keeps every voice's clips and full report there.
    if [[ -n "${COMPARE_KEEP:-}" ]]; then
        mkdir -p "$COMPARE_KEEP" && cp -r "$work"/. "$COMPARE_KEEP"
    fi
    for voice in "${voices[@]}"; do
        echo "$voice ($("$py" "$here/speak.py" --voices | awk -v v="$voice" '$1 == v {print $2}')): $(tail -n 1 "$work/$voice.txt")"
        grep -E "heard as" "$work/$voice.txt" | sed 's/^/   /' | paste -sd ';' || true
    done
}

# --- effects and music ------------------------------------------------------

synth_all() {
    mkdir -p "$work/fx" "$audio/Effects" "$audio/Music"
    "$py" "$here/synth-effects.py" "$work/fx"
    local f name
    for f in "$work/fx/effects/"*.wav; do
        name="$(basename "$f" .wav)"
        oggenc -Q -q "$effects_quality" -o "$audio/Effects/$name.ogg" "$f"
    done
    for f in "$work/fx/music/"*.wav; do
        name="$(basename "$f" .wav)"
        oggenc -Q -q "$music_quality" -o "$audio/Music/$name.ogg" "$f"
    done
}

if [[ "${1:-}" == "--compare" ]]; then
    compare "${@:2}"
    exit
fi

scratch="$work"
rm -rf "$audio/Letters" "$audio/Words" "$audio/Voice"
# The voice chosen for the game is speak.py's default.
speak_all "" "$audio"
if [[ "${1:-}" != "--speech" ]]; then
    rm -rf "$audio/Effects" "$audio/Music"
    synth_all
fi
echo "takes:"
sed 's/^/  /' "$work/takes.txt"
"$py" "$here/check-audio.py" "$audio"

#!/usr/bin/env bash
# Regenerates every sound of the game from scratch: the spoken letters, words
# and guide lines (flite), the effects and the music (synth-effects.py), all
# encoded as Ogg Vorbis under src/PlayLetters.Game/Content/Audio.
#
#   tools/make-audio.sh            build everything, then measure it
#   tools/make-audio.sh --speech   build only the spoken clips, then measure
#   tools/make-audio.sh --check    only measure the committed clips
#   tools/make-audio.sh --compare  say the letters and words with every offline
#                                  voice Debian and npm have and compare them
#
# Made for Debian; it installs what it needs with apt-get (and npm for
# --compare), so it runs on a fresh machine. The voice is CMU Arctic "rms",
# the statistical male US English voice built into Debian's flite: of the
# voices compared (see --compare) it was understood best on our own letters and
# words. The male guide's lines are his voice too.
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
        oggenc:vorbis-tools python3:python3 \
        pocketsphinx_continuous:pocketsphinx /usr/share/pocketsphinx/model/en-us:pocketsphinx-en-us
}

if [[ "${1:-}" == "--check" ]]; then
    need
    exec python3 "$here/check-audio.py" "$audio"
fi
# Every English voice Debian and npm offer, for --compare. Some of them (SVOX
# Pico, MBROLA) are in Debian's contrib and non-free sections, which this
# machine's apt may not list: they come through a private source list that
# leaves the system's own apt set-up alone.
install_candidates() {
    local apt_dir="$1" list="$1/sources.list"
    mkdir -p "$apt_dir/lists/partial"
    local suite
    suite="$(. /etc/os-release && echo "${VERSION_CODENAME:-bookworm}")"
    echo "deb [signed-by=/usr/share/keyrings/debian-archive-keyring.gpg] http://deb.debian.org/debian $suite main contrib non-free" >"$list"
    local opts=(-o "Dir::Etc::SourceList=$list" -o "Dir::Etc::SourceParts=/nonexistent" -o "Dir::State::Lists=$apt_dir/lists")
    as_root apt-get "${opts[@]}" update -qq
    as_root env DEBIAN_FRONTEND=noninteractive apt-get "${opts[@]}" install -y -qq \
        festival festvox-us-slt-hts festvox-kallpc16k festvox-rablpc16k festvox-us1 festvox-us2 festvox-us3 \
        mbrola mbrola-us1 mbrola-us2 mbrola-us3 espeak-ng libttspico-utils python3-numpy >/dev/null
    (cd "$work" && npm install --silent --no-save @echogarden/gnuspeech-wasm >/dev/null)
}

if [[ "${1:-}" == "--compare" ]]; then
    need
    work="$(mktemp -d)"
    trap 'rm -rf "$work"' EXIT
    install_candidates "$work/apt"
    VOICE_NPM_DIR="$work" /usr/bin/python3 "$here/compare-voices.py" "$work/voices" "${@:2}"
    exit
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
# and out.
finish_speech() {
    local in="$1" out="$2" onset="$3" tmp="$work/t.wav" rms limiter
    # A little presence above 4 kHz keeps the soft f, s and h clear. No
    # multiband compander: it blurred the vowels of this voice (the recogniser
    # told B, D, K and T apart less often with it), and the voice's
    # consonants are loud enough without one.
    sox "$in" -r "$speech_rate" -c 1 -b 16 "$tmp" gain -6 \
        highpass 70 treble 3 4000 lowpass 7200 norm -3
    rms="$(sox "$tmp" -n stats 2>&1 | awk '/^RMS lev dB/ {print $4}')"
    # The level change is made inside a fast look-ahead limiter, so the odd
    # sharp plosive is held under -2 dBFS instead of clipping: below the knee
    # every sample just gets the gain.
    limiter="$(awk -v t="$speech_rms_db" -v r="$rms" 'BEGIN {
        g = t - r; k = -7 - g; if (k > -1) k = -1
        printf "-90,%.2f,%.2f,%.2f,0,-2", -90 + g, k, k + g }')"
    sox "$tmp" "$work/levelled.wav" compand 0,0.05 "$limiter" 0 -90 0.002
    # Cut to the voice and its own decay, measured as check-audio.py measures.
    python3 "$here/speak.py" --cut "$work/levelled.wav"
    # The fade-out lies on the voice's own decay, so no sound is cut off; a
    # last small gain puts the clip back on the common level that the limiter
    # and the fades moved it from, without taking a peak over -1 dBFS.
    sox "$work/levelled.wav" "$work/faded.wav" fade q "$onset" 0 0.04
    local gain
    gain="$(sox "$work/faded.wav" -n stats 2>&1 | awk -v t="$speech_rms_db" '
        /^RMS lev dB/ {r = $4} /^Pk lev dB/ {p = $4}
        END {g = t - r; if (p + g > -1) g = -1 - p; printf "%.2f", g}')"
    sox "$work/faded.wav" "$work/final.wav" gain "$gain"
    oggenc -Q -q "$speech_quality" -o "$out" "$work/final.wav"
}

onset_for() {
    if vowel_start "$1"; then echo 0.03; else echo 0.008; fi
}

speak_all() {
    local list="$work/speech.txt" entry name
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
    python3 "$here/speak.py" "$list" "$work/raw" >"$work/takes.txt"

    mkdir -p "$audio/Letters" "$audio/Words" "$audio/Voice"
    for entry in "${letters[@]}"; do
        name="${entry%%|*}"
        finish_speech "$work/raw/$name.wav" "$audio/Letters/$name.ogg" "$(onset_for "$name")"
    done
    for name in "${words[@]}"; do
        finish_speech "$work/raw/$name.wav" "$audio/Words/$name.ogg" "$(onset_for "$name")"
    done

    # The lines get a little lift: a cheer that rises into the vowel, a kind
    # "try again" that goes up at its end, an "uh-oh" that falls.
    sox "$work/raw/Yay.wav" "$work/yay.wav" pitch 150 bend 0.1,250,0.25
    finish_speech "$work/yay.wav" "$audio/Voice/Yay.ogg" 0.008
    sox "$work/raw/Sad.wav" "$work/sad.wav" pitch 100
    finish_speech "$work/sad.wav" "$audio/Voice/Sad.ogg" 0.008
    finish_speech "$work/raw/Groan.wav" "$audio/Voice/Groan.ogg" 0.03
}

# --- effects and music ------------------------------------------------------

synth_all() {
    mkdir -p "$work/fx" "$audio/Effects" "$audio/Music"
    python3 "$here/synth-effects.py" "$work/fx"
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

rm -rf "$audio/Letters" "$audio/Words" "$audio/Voice"
speak_all
if [[ "${1:-}" != "--speech" ]]; then
    rm -rf "$audio/Effects" "$audio/Music"
    synth_all
fi
echo "takes:"
sed 's/^/  /' "$work/takes.txt"
python3 "$here/check-audio.py" "$audio"

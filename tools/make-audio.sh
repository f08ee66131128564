#!/usr/bin/env bash
# Regenerates every sound of the game from scratch: the spoken letters, words
# and guide lines (festival), the effects and the music (synth-effects.py),
# all encoded as Ogg Vorbis under src/PlayLetters.Game/Content/Audio.
#
#   tools/make-audio.sh            build everything, then measure it
#   tools/make-audio.sh --check    only measure the committed clips
#
# Made for Debian; everything it needs comes from Debian packages. The voice is
# the HTS (statistical) build of CMU Arctic "slt" from festvox-us-slt-hts: much
# smoother than the older diphone voices Debian has for festival.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/.." && pwd)"
audio="$root/src/PlayLetters.Game/Content/Audio"

voice_name="cmu_us_slt_arctic_hts"
voice_dir="/usr/share/festival/voices/us/$voice_name"

# Speech is stored at 22.05 kHz (plenty for a voice), effects and music at 44.1 kHz.
speech_rate=22050
speech_quality=3
effects_quality=4
music_quality=3
# Every spoken clip is brought to this average level (dBFS).
speech_rms_db=-19

need() {
    local missing=()
    command -v festival >/dev/null || missing+=(festival)
    [[ -d "$voice_dir" ]] || missing+=(festvox-us-slt-hts)
    command -v sox >/dev/null || missing+=(sox)
    command -v oggenc >/dev/null || missing+=(vorbis-tools)
    command -v python3 >/dev/null || missing+=(python3)
    if ((${#missing[@]})); then
        echo "make-audio: missing ${missing[*]}" >&2
        echo "install with:  sudo apt-get install -y ${missing[*]}" >&2
        echo "(optional, for the word recognition check: pocketsphinx pocketsphinx-en-us)" >&2
        exit 1
    fi
}

if [[ "${1:-}" == "--check" ]]; then
    command -v sox >/dev/null || { echo "make-audio: --check needs sox" >&2; exit 1; }
    exec python3 "$here/check-audio.py" "$audio"
fi
need

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# Letter names as a child hears them. Festival reads a lone "A" as the article
# ("uh"), so it gets a spelling; the others it already says as letter names.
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

# One festival run writes every raw take: "name|text|speed" per line of $1.
# Speed below 1 is slower; children follow a calm, clear voice more easily.
synthesise() {
    local list="$1" scm="$work/speak.scm"
    {
        echo "(voice_$voice_name)"
        echo "(set! base_params hts_engine_params)"
        echo "(define (take name text speed)"
        echo "  (set! hts_engine_params (append base_params (list (list \"-r\" speed))))"
        echo "  (let ((u (utt.synth (eval (list 'Utterance 'Text text)))))"
        echo "    (format t \"%s:\" name)"
        echo "    (mapcar (lambda (s) (format t \" %s\" (item.name s))) (utt.relation.items u 'Segment))"
        echo "    (format t \"\\n\")"
        echo "    (utt.save.wave u (string-append \"$work/raw/\" name \".wav\") 'riff)))"
        while IFS='|' read -r name text speed; do
            case "$name$text" in *'"'* | *'\'*) echo "bad text: $name" >&2; exit 1 ;; esac
            echo "(take \"$name\" \"$text\" $speed)"
        done <"$list"
    } >"$scm"
    mkdir -p "$work/raw"
    festival -b "$scm" >"$work/phones.txt"
}

# Trim the silence at both ends, even out the dynamics gently and bring the
# clip to the common level.
finish_speech() {
    local in="$1" out="$2" tmp="$work/t.wav" rms limiter
    # The trim comes before the compander, at a low threshold, so the soft
    # f, s and h at the ends of a word stay. The synthesiser makes those
    # consonants some 35 dB under the vowels, so the band above 3 kHz is lifted
    # harder than the rest, which is only evened out gently.
    sox "$in" -r "$speech_rate" -c 1 -b 16 "$tmp" gain -6 \
        highpass 70 treble 4 4000 norm -3 \
        silence 1 0.003 -50d reverse silence 1 0.003 -50d reverse \
        mcompand "0.005,0.12 6:-70,-70,-36,-30,0,-12 0 -90" 3000 \
                 "0.003,0.05 6:-90,-90,-66,-66,-46,-32,0,-12 0 -90"
    rms="$(sox "$tmp" -n stats 2>&1 | awk '/^RMS lev dB/ {print $4}')"
    # The level change is made inside a fast look-ahead limiter, so the odd
    # sharp plosive is held under -2 dBFS instead of clipping: below the knee
    # every sample just gets the gain.
    limiter="$(awk -v t="$speech_rms_db" -v r="$rms" 'BEGIN {
        g = t - r; k = -7 - g; if (k > -1) k = -1
        printf "-90,%.2f,%.2f,%.2f,0,-2", -90 + g, k, k + g }')"
    sox "$tmp" "$work/final.wav" \
        compand 0,0.05 "$limiter" 0 -90 0.002 \
        fade t 0.004 0 0.012
    oggenc -Q -q "$speech_quality" -o "$out" "$work/final.wav"
}

speak_all() {
    local list="$work/speech.txt" entry name text
    : >"$list"
    for entry in "${letters[@]}"; do
        echo "${entry%%|*}|${entry#*|}|0.55" >>"$list"
    done
    for name in "${words[@]}"; do
        echo "$name|$name|0.85" >>"$list"
    done
    # The guide's lines: said slowly, then shaped with sox below.
    {
        echo "Yay|Yay!|0.7"
        echo "SadOh|Oh|0.75"
        echo "SadNo|no.|0.6"
        echo "GroanUh|uh|0.8"
        echo "GroanOh|oh.|0.7"
    } >>"$list"
    synthesise "$list"

    mkdir -p "$audio/Letters" "$audio/Words" "$audio/Voice"
    for entry in "${letters[@]}"; do
        name="${entry%%|*}"
        finish_speech "$work/raw/$name.wav" "$audio/Letters/$name.ogg"
    done
    for name in "${words[@]}"; do
        finish_speech "$work/raw/$name.wav" "$audio/Words/$name.ogg"
    done

    # The guide's lines are shaped on the trimmed takes, so that the bends
    # fall where the voice is. The synthesiser's own intonation falls; the
    # bends turn that into a cheer, a sigh and an "uh-oh".
    local part
    for part in Yay SadOh SadNo GroanUh GroanOh; do
        sox "$work/raw/$part.wav" "$work/$part.wav" norm -3 \
            silence 1 0.003 -50d reverse silence 1 0.003 -50d reverse
    done
    sox -n -r 32000 -c 1 "$work/gap1.wav" trim 0 0.09
    sox -n -r 32000 -c 1 "$work/gap2.wav" trim 0 0.07
    # A bright cheer: higher than the reading voice and rising into the vowel.
    sox "$work/Yay.wav" "$work/yay-shaped.wav" pitch 300 bend 0.04,450,0.3
    finish_speech "$work/yay-shaped.wav" "$audio/Voice/Yay.ogg"
    # "Oh... no": a soft sigh that falls away.
    sox "$work/SadOh.wav" "$work/sad1.wav" pitch 250 bend 0.02,-150,0.2
    sox "$work/SadNo.wav" "$work/sad2.wav" pitch 250 bend 0.08,-400,0.4
    sox "$work/sad1.wav" "$work/gap1.wav" "$work/sad2.wav" "$work/sad.wav"
    finish_speech "$work/sad.wav" "$audio/Voice/Sad.ogg"
    # "Uh-oh": high then low, with the little break in the middle.
    sox "$work/GroanUh.wav" "$work/gr1.wav" pitch 400
    sox "$work/GroanOh.wav" "$work/gr2.wav" bend 0.03,-250,0.3
    sox "$work/gr1.wav" "$work/gap2.wav" "$work/gr2.wav" "$work/groan.wav"
    finish_speech "$work/groan.wav" "$audio/Voice/Groan.ogg"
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

rm -rf "$audio/Letters" "$audio/Words" "$audio/Voice" "$audio/Effects" "$audio/Music"
speak_all
synth_all
echo "phonemes festival used:"
sed 's/^/  /' "$work/phones.txt"
python3 "$here/check-audio.py" "$audio"

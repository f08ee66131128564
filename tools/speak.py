#!/usr/bin/env python3
"""Says every line of a list with one of the offline voices, at a pace a small child follows.

Usage: speak.py [--voice NAME] LIST OUT_DIR
       speak.py --cut WAV
       speak.py --voices

LIST has one "name|text|kind" a line; kind is "letter", "word" or "line" (a
guide's line, said as it comes, always in the male guide's voice LINES). Each
take is written to OUT_DIR/name.wav. A letter or a word that comes out too
quick (voiced part shorter than MIN_SPOKEN, or more syllables a second than
PACE) is said again, slower, until it is not: the voices shorten unstressed
syllables a lot, so one stretch for every word would leave "Elephant" hurried
and "Bee" dragging.

The voices (--voices lists them, with their sex) are Debian's flite and
festival voices and espeak-ng; where an engine lets its pitch be shaped, some
are set higher and livelier than their own, as grown-ups speak to small
children. make-audio.sh --compare measures them all.

--cut trims a finished take to the voice, in place: from just before it starts
to TAIL after its last loud part (and past any soft f or s after that), so the
voice's own decay stays and the fade that follows lies on that decay, not on
the last sound.
"""
import importlib.util
import os
import subprocess
import sys
import tempfile

HERE = os.path.dirname(os.path.abspath(__file__))
spec = importlib.util.spec_from_file_location("check_audio", os.path.join(HERE, "check-audio.py"))
check = importlib.util.module_from_spec(spec)
spec.loader.exec_module(check)

START_STRETCH = {"letter": 1.25, "word": 1.2, "line": 1.15}
MAX_STRETCH = 3.0
PACE = 2.5          # syllables a second, a little under the limit check-audio holds
MIN_SPOKEN = 0.5    # seconds, the same for letters and one-syllable words
TRIES = 5
LEAD = 0.015        # seconds kept before the first part within 30 dB of the loudest
TAIL = 0.07         # seconds kept after the last part within 20 dB of the loudest,
SOFT_TAIL = 0.03    # or after the last part within 36 dB (a soft f or s at the end)
QUIET_END = 0.045   # when that is no more than this after the last 10 ms above QUIET_DB, so the
QUIET_DB = -42.0    # fade ends about where check-audio.py's silence (-45 dBFS) begins


def flite(voice, *features):
    def say(text, stretch, out):
        args = ["flite", "-voice", voice, "--setf", f"duration_stretch={stretch:.3f}"]
        for f in features:
            args += ["--setf", f]
        subprocess.run(args + ["-t", text, "-o", out], check=True, capture_output=True)
    return say


def festival(voice, intonation=None, hts=False):
    def say(text, stretch, out):
        lines = [f"(voice_{voice})"]
        if hts:
            # The HTS engine takes a speed, not a stretch.
            lines.append(f'(set! hts_engine_params (append hts_engine_params (list (list "-r" {1 / stretch:.3f}))))')
        else:
            lines.append(f"(Parameter.set 'Duration_Stretch {stretch:.3f})")
        if intonation:
            mean, std, model_mean, model_std = intonation
            lines.append(f"(set! int_lr_params '((target_f0_mean {mean}) (target_f0_std {std})"
                         f" (model_f0_mean {model_mean}) (model_f0_std {model_std})))")
        quoted = text.replace('"', '')
        lines.append(f'(utt.save.wave (utt.synth (Utterance Text "{quoted}")) "{out}" \'riff)')
        with tempfile.NamedTemporaryFile("w", suffix=".scm", delete=False) as scm:
            scm.write("\n".join(lines) + "\n")
        try:
            subprocess.run(["festival", "-b", scm.name], check=True, capture_output=True)
        finally:
            os.unlink(scm.name)
    return say


def espeak(voice, pitch, rng):
    def say(text, stretch, out):
        ssml = f"<speak><prosody range='{rng}'>{text}</prosody></speak>"
        subprocess.run(["espeak-ng", "-m", "-v", voice, "-p", str(pitch), "-s", str(int(160 / stretch)),
                        "-w", out, ssml], check=True, capture_output=True)
    return say


def shaped(say, shift=0, rise=0, fall=0):
    """The take moved up by SHIFT cents, then given the rise and fall of speech to a small child: up by RISE
    cents over the first part of the voiced sound, down by FALL over the rest (sox's bend, which keeps the pace)."""
    def run(text, stretch, out):
        say(text, stretch, out)
        xs = check.decode(out)
        levels = check.levels_10ms(xs)
        top = max(levels)
        loud = [i for i, v in enumerate(levels) if v > top - 30]
        start, length = loud[0] * 0.01, (loud[-1] - loud[0] + 1) * 0.01
        effects = ["pitch", str(shift)] if shift else []
        if rise or fall:
            effects += ["bend", "-f", "50", "-o", "16",
                        f"{start + 0.1 * length:.3f},{rise},{0.3 * length:.3f}", f"0,{-fall},{0.5 * length:.3f}"]
        if effects:
            tmp = out + ".shaped.wav"
            subprocess.run(["sox", out, tmp] + effects, check=True, capture_output=True)
            os.replace(tmp, out)
    return run


# name: (sex, how it speaks); the first is the game's voice. "-child-N" voices have their pitch contour moved to a
# mean of N Hz and swinging wider by the engine itself; "-shaped" ones get a rise and fall drawn onto every take by
# sox.
VOICES = {
    "flite-rms": ("M", flite("rms")),
    "flite-slt": ("F", flite("slt")),
    "flite-slt-child-215": ("F", flite("slt", "int_f0_target_mean=215", "int_f0_target_stddev=55")),
    "flite-slt-child-190": ("F", flite("slt", "int_f0_target_mean=190", "int_f0_target_stddev=45")),
    "flite-slt-child-175": ("F", flite("slt", "int_f0_target_mean=175", "int_f0_target_stddev=60")),
    "flite-slt-child-155": ("F", flite("slt", "int_f0_target_mean=155", "int_f0_target_stddev=60")),
    "flite-slt-child-140": ("F", flite("slt", "int_f0_target_mean=140", "int_f0_target_stddev=50")),
    "festival-kal-child-165": ("M", festival("kal_diphone", intonation=(165, 45, 170, 34))),
    "festival-kal-child-145": ("M", festival("kal_diphone", intonation=(145, 50, 170, 34))),
    "festival-kal-child-135": ("M", festival("kal_diphone", intonation=(135, 35, 170, 34))),
    "festival-slt-hts": ("F", festival("cmu_us_slt_arctic_hts", hts=True)),
    "espeak-ng-f3-child": ("F", espeak("en-us+f3", 70, "x-high")),
    "flite-rms-shaped": ("M", shaped(flite("rms"), shift=700, rise=300, fall=600)),
    "flite-slt-shaped": ("F", shaped(flite("slt"), rise=300, fall=600)),
    "flite-slt-child-shaped": ("F", shaped(flite("slt", "int_f0_target_mean=200", "int_f0_target_stddev=40"), rise=250, fall=500)),
    "festival-kal-shaped": ("M", shaped(festival("kal_diphone", intonation=(140, 30, 170, 34)), rise=300, fall=600)),
}
LINES = "flite-rms"


def cut(path):
    xs = check.decode(path)
    levels = check.levels_10ms(xs)
    top = max(levels)
    first = min(i for i, v in enumerate(levels) if v > top - 30)
    last = max(i for i, v in enumerate(levels) if v > top - 20)
    soft = max(i for i, v in enumerate(levels) if v > top - 36)
    audible = max(i for i, v in enumerate(levels) if v > min(QUIET_DB, top - 20))
    start = max(0.0, first * 0.01 - LEAD)
    end = max((last + 1) * 0.01 + TAIL, min((soft + 1) * 0.01 + SOFT_TAIL, (audible + 1) * 0.01 + QUIET_END))
    end = min(len(xs) / check.RATE, end)
    tmp = path + ".cut.wav"
    subprocess.run(["sox", path, tmp, "trim", f"{start:.3f}", f"={end:.3f}"], check=True)
    os.replace(tmp, path)


def spoken(path):
    # The raw take has silence at both ends; spoken_length only counts the voiced part.
    return check.spoken_length(check.decode(path))


def main():
    args = sys.argv[1:]
    if args == ["--voices"]:
        for name, (sex, _) in VOICES.items():
            print(f"{name} {sex}")
        return
    if len(args) == 2 and args[0] == "--cut":
        cut(args[1])
        return
    voice = next(iter(VOICES))
    if len(args) >= 2 and args[0] == "--voice":
        voice, args = args[1], args[2:]
    if len(args) != 2 or voice not in VOICES:
        print(__doc__.strip(), file=sys.stderr)
        sys.exit(2)
    listing, out = args
    os.makedirs(out, exist_ok=True)
    for row in open(listing):
        name, text, kind = row.rstrip("\n").split("|")
        who = LINES if kind == "line" else voice
        say = VOICES[who][1]
        path = os.path.join(out, name + ".wav")
        stretch = START_STRETCH[kind]
        say(text, stretch, path)
        for _ in range(TRIES if kind != "line" else 0):
            length = spoken(path)
            need = max(MIN_SPOKEN / length, check.syllables(name) / length / PACE)
            if need <= 1.0 or stretch >= MAX_STRETCH:
                break
            stretch = min(MAX_STRETCH, stretch * need * 1.03)
            say(text, stretch, path)
        print(f"{name}: {who}, stretch {stretch:.2f}, voiced {spoken(path):.2f} s")


if __name__ == "__main__":
    main()

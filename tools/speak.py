#!/usr/bin/env python3
"""Says every line of a list with flite at a pace a small child follows.

Usage: speak.py LIST OUT_DIR
       speak.py --cut WAV

LIST has one "name|text|kind" a line; kind is "letter", "word" or "line" (a
guide's line, said as it comes). Each take is written to OUT_DIR/name.wav. A
letter or a word that comes out too quick (voiced part shorter than
MIN_SPOKEN, or more syllables a second than PACE) is said again, slower, until
it is not: flite shortens unstressed syllables a lot, so one stretch for every
word would leave "Elephant" hurried and "Bee" dragging.

--cut trims a finished take to the voice, in place: from just before it starts
to TAIL after its last loud part (and past any soft f or s after that), so the
voice's own decay stays and the fade that follows lies on that decay, not on
the last sound.
"""
import importlib.util
import os
import subprocess
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
spec = importlib.util.spec_from_file_location("check_audio", os.path.join(HERE, "check-audio.py"))
check = importlib.util.module_from_spec(spec)
spec.loader.exec_module(check)

VOICE = "rms"
START_STRETCH = {"letter": 1.25, "word": 1.2, "line": 1.15}
MAX_STRETCH = 3.0
PACE = 2.7          # syllables a second, a little under the limit check-audio holds
MIN_SPOKEN = 0.5    # seconds, the same for letters and one-syllable words
TRIES = 4
LEAD = 0.015        # seconds kept before the first part within 30 dB of the loudest
TAIL = 0.07         # seconds kept after the last part within 20 dB of the loudest,
SOFT_TAIL = 0.03    # or after the last part within 36 dB (a soft f or s at the end)
QUIET_END = 0.045   # when that is no more than this after the last 10 ms above QUIET_DB, so the
QUIET_DB = -42.0    # fade ends about where check-audio.py's silence (-45 dBFS) begins


def say(text, stretch, out):
    subprocess.run(["flite", "-voice", VOICE, "--setf", f"duration_stretch={stretch:.3f}", "-t", text, "-o", out],
                   check=True, capture_output=True)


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
    if len(sys.argv) == 3 and sys.argv[1] == "--cut":
        cut(sys.argv[2])
        return
    if len(sys.argv) != 3:
        print(__doc__.strip(), file=sys.stderr)
        sys.exit(2)
    listing, out = sys.argv[1:]
    os.makedirs(out, exist_ok=True)
    for row in open(listing):
        name, text, kind = row.rstrip("\n").split("|")
        path = os.path.join(out, name + ".wav")
        stretch = START_STRETCH[kind]
        say(text, stretch, path)
        for _ in range(TRIES if kind != "line" else 0):
            length = spoken(path)
            need = MIN_SPOKEN / length
            if kind == "word":
                need = max(need, check.syllables(name) / length / PACE)
            if need <= 1.0 or stretch >= MAX_STRETCH:
                break
            stretch = min(MAX_STRETCH, stretch * need * 1.03)
            say(text, stretch, path)
        print(f"{name}: stretch {stretch:.2f}, voiced {spoken(path):.2f} s")


if __name__ == "__main__":
    main()

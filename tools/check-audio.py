#!/usr/bin/env python3
"""Measures the game's clips, since nobody can listen to a hundred of them each build.

Usage: check-audio.py AUDIO_DIR

For every .ogg: length, peak, average (RMS) level, DC offset, silence at the
start and the end; for the loops, how well the end meets the start. Checks that
the clip names are unique across the folders, that speech sits at one level,
that letters and words are not too long, that every spoken clip ends in its own
decay and a fade instead of being cut off mid-sound, and that it is said at a
pace a small child follows. A pitch tracker (needs numpy) measures how high
and how lively letters and words are said, holds them to the way grown-ups talk
to small children (high enough, with a rise and fall within every clip) and
checks that the male guide's lines stay a man's voice. When pocketsphinx and its US English model are installed,
also asks it which letter or word each spoken clip is (out of all of them) as a
rough test that the voice is understandable, and holds its score. The last line
gives the figures in one row. Exits 1 when a limit is broken.
"""
import array
import math
import os
import re
import shutil
import subprocess
import sys
import tempfile

RATE = 44100
SILENCE_DB = -45.0      # a 5 ms window quieter than this counts as silence
MAX_EDGE_SILENCE = 0.05
# A spoken clip's faded tail may lie under the silence line a little longer.
MAX_SPEECH_TRAIL = 0.08
SPEECH_RMS_SPREAD = 2.0
LIMITS = {"Letters": (0.3, 1.5), "Words": (0.2, 2.0), "Voice": (0.2, 2.0)}
LOOPS = {("Music", None), ("Effects", "Drawing")}
# A spoken clip ends with at least this much decay after its last loud part
# (20 dB under the loudest 10 ms), and its last 10 ms are this far under the
# loudest: a clip that stops mid-sound fails both.
MIN_TAIL = 0.05
END_DROP_DB = 35.0
# Pace: the voiced part (within 30 dB of the loudest 10 ms) of a letter or a
# one-syllable word lasts at least this long, and no word goes faster than this.
MIN_SPOKEN = 0.45
MAX_SYLLABLES_PER_SECOND = 2.7
# Pitch of letters and words: the median of the voiced 10 ms frames, and the span between their 10th and 90th
# percentiles in semitones (the rise and fall within the clip). The guide's lines stay under MAX_MALE_PITCH.
MIN_MEDIAN_PITCH = 120.0
MIN_PITCH_RANGE = 4.0
MAX_MALE_PITCH = 165.0
# Of the closed list of spoken letters and words, at least this share is recognised.
MIN_RECOGNISED = 88 / 99
# Where counting vowel groups in the spelling gets a word wrong.
SYLLABLES = {"Crayon": 2, "Fire": 2, "Grapes": 1, "Radio": 3, "X-Ray": 2}
VOWELS = {"AA", "AE", "AH", "AO", "AW", "AY", "EH", "ER", "EY", "IH", "IY", "OW", "OY", "UH", "UW"}
MODEL = "/usr/share/pocketsphinx/model/en-us"

LETTER_PHONES = {
    "A": "EY", "B": "B IY", "C": "S IY", "D": "D IY", "E": "IY", "F": "EH F", "G": "JH IY",
    "H": "EY CH", "I": "AY", "J": "JH EY", "K": "K EY", "L": "EH L", "M": "EH M", "N": "EH N",
    "O": "OW", "P": "P IY", "Q": "K Y UW", "R": "AA R", "S": "EH S", "T": "T IY", "U": "Y UW",
    "V": "V IY", "W": "D AH B AH L Y UW", "X": "EH K S", "Y": "W AY", "Z": "Z IY",
}


def decode(path, rate=RATE):
    raw = subprocess.run(
        ["sox", "-D", path, "-t", "raw", "-e", "signed", "-b", "16", "-c", "1", "-r", str(rate), "-"],
        check=True, capture_output=True).stdout
    return [v / 32768.0 for v in array.array("h", raw)]


def to_db(x):
    return 20.0 * math.log10(x) if x > 1e-9 else -120.0


def rms(xs):
    return math.sqrt(sum(v * v for v in xs) / len(xs)) if xs else 0.0


def edge_silence(xs):
    w = int(0.005 * RATE)
    loud = [to_db(rms(xs[i:i + w])) > SILENCE_DB for i in range(0, len(xs) - w + 1, w)]
    if not any(loud):
        return len(xs) / RATE, len(xs) / RATE
    lead = loud.index(True) * w
    trail = (len(loud) - 1 - loud[::-1].index(True)) * w
    return lead / RATE, max(0, len(xs) - trail - w) / RATE


def levels_10ms(xs):
    w = int(0.01 * RATE)
    return [to_db(rms(xs[i:i + w])) for i in range(0, len(xs) - w + 1, w)]


def spoken_length(xs):
    """Seconds from the first to the last 10 ms within 30 dB of the loudest."""
    levels = levels_10ms(xs)
    top = max(levels)
    loud = [i for i, v in enumerate(levels) if v > top - 30]
    return (loud[-1] - loud[0] + 1) * 0.01


def tail(xs):
    """Seconds after the last loud 10 ms, and how far the last 10 ms lie under the loudest (dB)."""
    levels = levels_10ms(xs)
    top = max(levels)
    last = max(i for i, v in enumerate(levels) if v > top - 20)
    end = to_db(rms(xs[-int(0.01 * RATE):]))
    return len(xs) / RATE - (last + 1) * 0.01, top - end


def pitch(path):
    """(median Hz, range in semitones, voiced frames) of a clip, or None when too little of it is voiced.

    A YIN pitch tracker on 40 ms frames every 10 ms, 60-500 Hz, over the frames within 25 dB of the loudest."""
    import numpy as np
    rate = 16000
    raw = subprocess.run(["sox", "-D", path, "-t", "raw", "-e", "signed", "-b", "16", "-c", "1", "-r", str(rate), "-"],
                         check=True, capture_output=True).stdout
    xs = np.frombuffer(raw, dtype=np.int16).astype(np.float64) / 32768.0
    n, hop, lo, hi = int(0.04 * rate), int(0.01 * rate), int(rate / 500), int(rate / 60)
    starts = list(range(0, len(xs) - n - hi, hop))
    if not starts:
        return None
    energy = np.array([np.sqrt(np.mean(xs[s:s + n] ** 2)) for s in starts])
    floor = energy.max() * 10 ** (-25 / 20)
    lags = np.arange(1, hi + 1)
    f0 = []
    for s, e in zip(starts, energy):
        if e < floor:
            continue
        a = xs[s:s + n]
        d = np.array([np.sum((a - xs[s + t:s + t + n]) ** 2) for t in range(hi + 1)])
        cmnd = np.ones_like(d)
        cmnd[1:] = d[1:] * lags / np.maximum(np.cumsum(d[1:]), 1e-12)
        below = np.nonzero(cmnd[lo:hi] < 0.15)[0]
        if len(below) == 0:
            continue
        t = lo + below[0]
        while t + 1 < hi and cmnd[t + 1] < cmnd[t]:
            t += 1
        y0, y1, y2 = cmnd[t - 1], cmnd[t], cmnd[t + 1]
        den = y0 - 2 * y1 + y2
        f0.append(rate / (t + (0.5 * (y0 - y2) / den if abs(den) > 1e-12 else 0.0)))
    if len(f0) < 3:
        return None
    low, high = np.percentile(f0, [10, 90])
    return float(np.median(f0)), float(12 * np.log2(high / low)), len(f0)


def syllables(stem):
    if stem in LETTER_PHONES:
        return sum(1 for p in LETTER_PHONES[stem].split() if p in VOWELS)
    if stem in SYLLABLES:
        return SYLLABLES[stem]
    count = 0
    for part in re.split(r"[ -]", stem.lower()):
        groups = len(re.findall(r"[aeiouy]+", part))
        if part.endswith("e") and not part.endswith("le") and groups > 1:
            groups -= 1
        count += groups
    return count


def joint(xs):
    """How the loop's wrap compares with the rest of the loop.

    Returns the sample step at the wrap as a share of the clip's loud (99th
    percentile) step, and the change of 10 ms level across the wrap as a share
    of the largest such change anywhere else in the loop; above 1 the joint
    stands out from everything the loop does anyway."""
    steps = sorted(abs(xs[i + 1] - xs[i]) for i in range(0, len(xs) - 1, 7))
    p99 = steps[int(len(steps) * 0.99)] or 1e-9
    wrap = abs(xs[0] - xs[-1])
    w = int(0.01 * RATE)
    n = len(xs) // w
    levels = [to_db(rms(xs[i * w:(i + 1) * w])) for i in range(n)]
    inner = max(abs(levels[i + 1] - levels[i]) for i in range(n - 1)) or 1e-9
    across = abs(levels[0] - levels[-1])
    return wrap / p99, across / inner


def recognise(clips):
    """Closed-set recognition of the spoken clips; returns (right, total, misses) or None."""
    exe = shutil.which("pocketsphinx_continuous")
    if exe is None or not os.path.isdir(MODEL):
        return None
    words = {}
    with open(os.path.join(MODEL, "cmudict-en-us.dict")) as f:
        for line in f:
            head, _, phones = line.strip().partition(" ")
            words.setdefault(head, phones)
    tokens = {}
    for stem in clips:
        if stem in LETTER_PHONES:
            tokens[stem] = ["letter_" + stem.lower()]
        else:
            tokens[stem] = [t for t in stem.lower().split() if t in words]
    phones = {}
    for stem, toks in tokens.items():
        for t in toks:
            phones[t] = LETTER_PHONES[stem] if t.startswith("letter_") else words[t]

    def sound(text):
        # "Bee" and the letter B sound the same: hearing either is right.
        return " ".join(phones.get(t, t) for t in text.split())
    with tempfile.TemporaryDirectory() as tmp:
        with open(os.path.join(tmp, "clips.dict"), "w") as d:
            for t, p in phones.items():
                d.write(f"{t} {p}\n")
        with open(os.path.join(tmp, "clips.gram"), "w") as g:
            g.write("#JSGF V1.0;\ngrammar clips;\npublic <clip> = ")
            g.write(" | ".join(" ".join(t) for t in tokens.values() if t) + ";\n")
        right, misses = 0, []
        for stem, path in clips.items():
            wav = os.path.join(tmp, "in.wav")
            subprocess.run(["sox", "-D", path, "-r", "16000", "-c", "1", "-b", "16", wav, "pad", "0.3", "0.3"], check=True)
            out = subprocess.run(
                [exe, "-hmm", os.path.join(MODEL, "en-us"), "-dict", os.path.join(tmp, "clips.dict"),
                 "-jsgf", os.path.join(tmp, "clips.gram"), "-infile", wav, "-logfn", os.devnull],
                capture_output=True, text=True).stdout.strip()
            if sound(out) == sound(" ".join(tokens[stem])):
                right += 1
            else:
                misses.append(f"{stem} heard as '{out}'")
    return right, len(clips), misses


def main():
    args = sys.argv[1:]
    if len(args) != 1:
        print(__doc__.strip(), file=sys.stderr)
        sys.exit(2)
    top = args[0]
    problems, seen, speech, total = [], {}, {}, 0
    paces, tails, pitches = {}, [], {}
    try:
        import numpy  # noqa: F401
        has_numpy = True
    except ImportError:
        has_numpy = False
        problems.append("no pitch check: numpy is missing (Debian's python3-numpy)")
    print(f"{'clip':34} {'secs':>5} {'peak':>6} {'rms':>6} {'dc':>7} {'lead':>5} {'trail':>5}"
          f" {'tail':>5} {'drop':>5} {'syl/s':>5} {'f0 Hz':>5} {'range':>5}")
    for folder in sorted(os.listdir(top)):
        path = os.path.join(top, folder)
        if not os.path.isdir(path):
            continue
        for name in sorted(os.listdir(path)):
            if not name.endswith(".ogg"):
                continue
            stem, file = name[:-4], os.path.join(path, name)
            total += os.path.getsize(file)
            if stem in seen:
                problems.append(f"name {stem} is in both {seen[stem]} and {folder}")
            seen[stem] = folder
            xs = decode(file)
            secs = len(xs) / RATE
            peak = to_db(max(abs(v) for v in xs))
            level = to_db(rms(xs))
            dc = sum(xs) / len(xs)
            lead, trail = edge_silence(xs)
            line = f"{folder + '/' + stem:34} {secs:5.2f} {peak:6.1f} {level:6.1f} {dc:7.4f} {lead:5.3f} {trail:5.3f}"
            loop = (folder, None) in LOOPS or (folder, stem) in LOOPS
            if loop:
                step, level_step = joint(xs)
                line += f"  loop joint: sample step {step:.2f}, level step {level_step:.2f} (of the loop's own)"
                if step > 1.0 or level_step > 1.0:
                    problems.append(f"{stem}: the loop's joint is audible")
            elif lead > MAX_EDGE_SILENCE or trail > (MAX_SPEECH_TRAIL if folder in LIMITS else MAX_EDGE_SILENCE):
                problems.append(f"{stem}: silence at an end ({lead:.3f} s, {trail:.3f} s)")
            if peak > -0.5:
                problems.append(f"{stem}: peak {peak:.1f} dBFS is too close to clipping")
            if abs(dc) > 0.002:
                problems.append(f"{stem}: DC offset {dc:.4f}")
            if folder in LIMITS:
                low, high = LIMITS[folder]
                if not low <= secs <= high:
                    problems.append(f"{stem}: {secs:.2f} s is outside {low}-{high} s")
                speech[stem] = (level, file)
                decay, drop = tail(xs)
                line += f" {decay:5.3f} {drop:5.1f}"
                tails.append(decay)
                if decay < MIN_TAIL or drop < END_DROP_DB:
                    problems.append(f"{stem}: cut off at the end (tail {decay:.3f} s, last 10 ms {drop:.0f} dB down)")
                if folder != "Voice":
                    spoken = spoken_length(xs)
                    pace = syllables(stem) / spoken
                    line += f" {pace:5.2f}"
                    paces.setdefault(folder, []).append((pace, spoken))
                    if spoken < MIN_SPOKEN:
                        problems.append(f"{stem}: said in {spoken:.2f} s, too quickly")
                    if pace > MAX_SYLLABLES_PER_SECOND:
                        problems.append(f"{stem}: {pace:.1f} syllables a second is too fast")
                else:
                    line += f" {'':5}"
                tone = pitch(file) if has_numpy else None
                if tone is not None:
                    median, span, _ = tone
                    line += f" {median:5.0f} {span:5.1f}"
                    pitches.setdefault("lines" if folder == "Voice" else "speech", []).append((median, span, stem))
                    if folder == "Voice" and median > MAX_MALE_PITCH:
                        problems.append(f"{stem}: the male guide's line is pitched at {median:.0f} Hz, not a man's voice")
                    if folder != "Voice" and median < MIN_MEDIAN_PITCH:
                        problems.append(f"{stem}: pitched at {median:.0f} Hz, under {MIN_MEDIAN_PITCH:.0f}")
                    if folder != "Voice" and span < MIN_PITCH_RANGE:
                        problems.append(f"{stem}: pitch moves only {span:.1f} semitones, flat")
                elif has_numpy:
                    problems.append(f"{stem}: too little of it is voiced to track its pitch")
            print(line)
    if speech:
        levels = sorted(v[0] for v in speech.values())
        print(f"speech RMS: {levels[0]:.1f} to {levels[-1]:.1f} dBFS over {len(levels)} clips")
        if levels[-1] - levels[0] > SPEECH_RMS_SPREAD:
            problems.append(f"speech levels spread over {levels[-1] - levels[0]:.1f} dB")
    for folder, figures in sorted(paces.items()):
        rates = sorted(p for p, _ in figures)
        lengths = sorted(s for _, s in figures)
        print(f"{folder} pace: {rates[0]:.2f} to {rates[-1]:.2f} syllables a second (median {rates[len(rates) // 2]:.2f}),"
              f" voiced part {lengths[0]:.2f} to {lengths[-1]:.2f} s")
    if tails:
        tails.sort()
        print(f"speech tails: {tails[0]:.3f} to {tails[-1]:.3f} s (median {tails[len(tails) // 2]:.3f})")
    figures = []
    for kind, rows in sorted(pitches.items()):
        medians = sorted(m for m, _, _ in rows)
        spans = sorted(s for _, s, _ in rows)
        print(f"{kind} pitch: median {medians[len(medians) // 2]:.0f} Hz ({medians[0]:.0f} to {medians[-1]:.0f}),"
              f" range within a clip {spans[len(spans) // 2]:.1f} semitones ({spans[0]:.1f} to {spans[-1]:.1f})")
        figures.append(f"{kind}_pitch_hz={medians[len(medians) // 2]:.0f} {kind}_lowest_hz={medians[0]:.0f}"
                       f" {kind}_range_st={spans[len(spans) // 2]:.1f} {kind}_smallest_range_st={spans[0]:.1f}")
    every_pace = [p for f in paces.values() for p, _ in f]
    if every_pace:
        figures.append(f"fastest_syllables_per_s={max(every_pace):.2f}")
    print(f"total size: {total / 1024:.0f} KiB")
    spoken = {s: v[1] for s, v in speech.items() if seen[s] in ("Letters", "Words")}
    result = recognise(spoken)
    if result is None:
        print("recognition check skipped (install pocketsphinx pocketsphinx-en-us)")
    else:
        right, count, misses = result
        print(f"recognised {right} of {count} spoken letters and words")
        for m in misses:
            print("  " + m)
        figures.insert(0, f"recognised={right}/{count}")
        if right < MIN_RECOGNISED * count - 1e-9:
            problems.append(f"only {right} of {count} letters and words recognised")
    for p in problems:
        print("PROBLEM: " + p)
    print("figures: " + " ".join(figures) + f" problems={len(problems)}")
    sys.exit(1 if problems else 0)


if __name__ == "__main__":
    main()

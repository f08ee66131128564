#!/usr/bin/env python3
"""Synthesises the game's effects and its music loop as 16-bit mono WAV files.

Usage: synth-effects.py OUTDIR   (writes OUTDIR/effects/*.wav and OUTDIR/music/*.wav)

Plain Python only, so it runs anywhere python3 does. Every sound is made here
from sine waves and filtered noise; the random source is seeded, so a rebuild
gives the same sounds.
"""
import array
import math
import os
import random
import sys
import wave

RATE = 44100
TAU = 2.0 * math.pi


def db(level):
    return 10.0 ** (level / 20.0)


def silence(seconds):
    return [0.0] * int(round(seconds * RATE))


def mix_into(buf, part, at, gain=1.0, wrap=False):
    """Adds part into buf from sample `at`; with wrap the tail comes round to the start."""
    n = len(buf)
    for i, v in enumerate(part):
        j = at + i
        if j >= n:
            if not wrap:
                break
            j %= n
        buf[j] += v * gain


def partials_tone(freq, seconds, partials, attack=0.003, glide=None):
    """A struck tone: partials are (frequency ratio, amplitude, decay time in seconds).

    glide, when given, is (end frequency ratio, time) for a pitch bend over the start."""
    n = int(seconds * RATE)
    out = [0.0] * n
    nyquist = RATE * 0.45
    for ratio, amp, decay in partials:
        if freq * ratio >= nyquist:
            continue
        phase = 0.0
        k = -1.0 / (decay * RATE)
        for i in range(n):
            f = freq * ratio
            if glide is not None:
                g_end, g_time = glide
                x = min(1.0, i / (g_time * RATE))
                f *= 1.0 + (g_end - 1.0) * (1.0 - (1.0 - x) ** 2)
            phase += TAU * f / RATE
            out[i] += amp * math.exp(k * i) * math.sin(phase)
    a = max(1, int(attack * RATE))
    for i in range(min(a, n)):
        out[i] *= i / a
    # short release so nothing ends on a step
    r = min(n, int(0.006 * RATE))
    for i in range(r):
        out[n - 1 - i] *= i / r
    return out


def held_tone(freq, seconds, harmonics, attack, release, vibrato=0.0, vib_rate=5.0):
    """A sustained tone with a smooth attack and release (pads, the fanfare's horns)."""
    n = int(seconds * RATE)
    out = [0.0] * n
    a = max(1, int(attack * RATE))
    r = max(1, int(release * RATE))
    phase = 0.0
    for i in range(n):
        t = i / RATE
        f = freq * (1.0 + vibrato * math.sin(TAU * vib_rate * t) * min(1.0, t / 0.3))
        phase += TAU * f / RATE
        v = 0.0
        for h, amp in harmonics:
            if freq * h < RATE * 0.45:
                v += amp * math.sin(h * phase)
        env = 1.0
        if i < a:
            env = 0.5 - 0.5 * math.cos(math.pi * i / a)
        if i >= n - r:
            env *= 0.5 - 0.5 * math.cos(math.pi * (n - 1 - i) / r)
        out[i] = v * env
    return out


class Biquad:
    """RBJ cookbook filter, direct form I."""

    def __init__(self, kind, freq, q=0.707):
        w = TAU * freq / RATE
        alpha = math.sin(w) / (2.0 * q)
        c = math.cos(w)
        if kind == "lowpass":
            b = [(1 - c) / 2, 1 - c, (1 - c) / 2]
        elif kind == "highpass":
            b = [(1 + c) / 2, -(1 + c), (1 + c) / 2]
        else:  # band-pass, 0 dB peak
            b = [alpha, 0.0, -alpha]
        a0 = 1 + alpha
        self.b = [x / a0 for x in b]
        self.a = [-2 * c / a0, (1 - alpha) / a0]
        self.x1 = self.x2 = self.y1 = self.y2 = 0.0

    def run(self, xs):
        b0, b1, b2 = self.b
        a1, a2 = self.a
        out = []
        x1, x2, y1, y2 = self.x1, self.x2, self.y1, self.y2
        for x in xs:
            y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2
            x2, x1, y2, y1 = x1, x, y1, y
            out.append(y)
        self.x1, self.x2, self.y1, self.y2 = x1, x2, y1, y2
        return out


def noise(rng, seconds):
    return [rng.uniform(-1.0, 1.0) for _ in range(int(seconds * RATE))]


def filtered(xs, *stages):
    for kind, freq, q in stages:
        xs = Biquad(kind, freq, q).run(xs)
    return xs


def envelope(xs, fn):
    n = len(xs)
    return [v * fn(i / RATE, i / n) for i, v in enumerate(xs)]


def remove_dc(xs):
    mean = sum(xs) / len(xs)
    return [v - mean for v in xs]


def to_peak(xs, peak_db):
    peak = max(abs(v) for v in xs) or 1.0
    g = db(peak_db) / peak
    return [v * g for v in xs]


def to_rms(xs, rms_db):
    rms = math.sqrt(sum(v * v for v in xs) / len(xs)) or 1.0
    g = db(rms_db) / rms
    return [v * g for v in xs]


def trim_tail(xs, floor_db=-54.0):
    """Cuts the inaudible end of a decaying sound, with a short fade."""
    w = int(0.005 * RATE)
    floor = db(floor_db)
    end = len(xs)
    while end > w and math.sqrt(sum(v * v for v in xs[end - w:end]) / w) < floor:
        end -= w
    xs = xs[:end]
    f = min(len(xs), int(0.004 * RATE))
    for i in range(f):
        xs[len(xs) - 1 - i] *= i / f
    return xs


def write(path, xs):
    data = array.array("h", (max(-32767, min(32767, int(round(v * 32767)))) for v in xs))
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(data.tobytes())


def midi(note):
    return 440.0 * 2.0 ** ((note - 69) / 12.0)


NOTE = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}


def parse(name):
    """'C5' -> MIDI 72, 'F#4' -> 66."""
    n = NOTE[name[0]] + (1 if "#" in name else 0) - (1 if name[1] == "b" else 0)
    return 12 * (int(name[-1]) + 1) + n


BELL = [(1.0, 1.0, 0.5), (2.0, 0.35, 0.25), (3.01, 0.12, 0.12), (5.43, 0.05, 0.06)]
MARIMBA = [(1.0, 1.0, 0.45), (3.93, 0.22, 0.07), (9.8, 0.05, 0.025)]
CELESTA = [(1.0, 1.0, 0.9), (2.0, 0.25, 0.35), (3.0, 0.06, 0.15)]


# --- effects ------------------------------------------------------------------

def light_button_pressed(rng):
    # a soft wooden tap
    tone = partials_tone(1150.0, 0.09, [(1.0, 1.0, 0.018), (2.7, 0.25, 0.008)], 0.001, glide=(0.8, 0.03))
    tick = filtered(noise(rng, 0.004), ("bandpass", 3500, 1.0))
    mix_into(tone, tick, 0, 0.4)
    return to_peak(tone, -6)


def back_beep(_):
    out = silence(0.2)
    mix_into(out, partials_tone(midi(81), 0.09, [(1.0, 1.0, 0.05), (2.0, 0.15, 0.03)], 0.004), 0)
    mix_into(out, partials_tone(midi(76), 0.12, [(1.0, 1.0, 0.06), (2.0, 0.15, 0.03)], 0.004), int(0.075 * RATE))
    return to_peak(out, -6)


def continue_ping(_):
    out = silence(0.6)
    mix_into(out, partials_tone(midi(88), 0.5, BELL, 0.002), 0, 0.8)
    mix_into(out, partials_tone(midi(93), 0.5, BELL, 0.002), int(0.07 * RATE))
    return to_peak(out, -5)


def menu_select(_):
    # an upward "bloop" and a little bell on top: off we go
    out = silence(0.42)
    mix_into(out, partials_tone(420.0, 0.22, [(1.0, 1.0, 0.12), (2.0, 0.2, 0.05)], 0.004, glide=(2.1, 0.12)), 0)
    mix_into(out, partials_tone(midi(84), 0.34, BELL, 0.002), int(0.08 * RATE), 0.5)
    return to_peak(out, -5)


def balloon_pop(rng):
    burst = filtered(noise(rng, 0.16), ("highpass", 500, 0.7), ("lowpass", 7000, 0.7))
    burst = envelope(burst, lambda t, _: math.exp(-t / 0.022))
    thump = partials_tone(180.0, 0.12, [(1.0, 1.0, 0.03)], 0.001, glide=(0.6, 0.05))
    mix_into(burst, thump, 0, 0.7)
    return to_peak(remove_dc(burst), -3)


def success(_):
    out = silence(1.1)
    for k, note in enumerate(("C6", "E6", "G6", "C7")):
        mix_into(out, partials_tone(midi(parse(note)), 0.9, BELL, 0.002), int(k * 0.075 * RATE), 0.8 if k < 3 else 0.6)
    return to_peak(out, -4)


def fail(_):
    # two soft falling "boo-oop"s: a kind "try again", nothing harsh
    out = silence(0.75)
    soft = [(1, 1.0), (2, 0.18), (3, 0.05)]
    a = held_tone(midi(67), 0.26, soft, 0.02, 0.12, vibrato=0.004)
    b = held_tone(midi(62), 0.42, soft, 0.02, 0.3, vibrato=0.012)
    mix_into(out, a, 0)
    mix_into(out, b, int(0.24 * RATE))
    out = filtered(out, ("lowpass", 2500, 0.7))
    return to_peak(remove_dc(out), -7)


def complete(_):
    # the fanfare: a quick rising triplet and a short bright chord. It sounds with the letter said at the win, so
    # it stays short and well under the speech level (-19 dBFS RMS) for the letter to stand clear.
    out = silence(1.2)
    horn = [(1, 1.0), (2, 0.5), (3, 0.33), (4, 0.2), (5, 0.12), (6, 0.07)]
    step = 0.1
    for k, note in enumerate(("G4", "C5", "E5")):
        mix_into(out, held_tone(midi(parse(note)), step * 1.1, horn, 0.01, 0.04), int(k * step * RATE), 0.7)
    t0 = int(3 * step * RATE)
    for note in ("C5", "E5", "G5", "C6"):
        mix_into(out, held_tone(midi(parse(note)), 0.6, horn, 0.02, 0.35, vibrato=0.005), t0, 0.45)
    for k, note in enumerate(("C7", "G6")):
        mix_into(out, partials_tone(midi(parse(note)), 0.5, BELL, 0.002), t0 + int((0.08 + k * 0.1) * RATE), 0.25)
    out = filtered(out, ("lowpass", 6000, 0.7))
    # Its quiet tail would only be heard as silence at the end.
    return trim_tail(to_rms(out, -29), -46.0)


def card_flip(rng):
    swish = filtered(noise(rng, 0.14), ("bandpass", 2200, 0.8))
    swish = envelope(swish, lambda t, x: math.sin(math.pi * x) ** 2)
    tick = partials_tone(900.0, 0.04, [(1.0, 1.0, 0.008), (2.3, 0.4, 0.004)], 0.001)
    mix_into(swish, tick, int(0.1 * RATE), 0.5)
    return to_peak(remove_dc(swish), -6)


def drawing(rng):
    """A crayon-on-paper hiss that loops without a seam.

    The noise is filtered as a ring (run round twice, the second pass kept), and
    the stroke rhythm has a whole number of cycles per loop, so the last sample
    leads straight into the first."""
    seconds = 1.0
    n = int(seconds * RATE)
    raw = noise(rng, seconds)
    stages = [("highpass", 1200, 0.7), ("lowpass", 5200, 0.7), ("bandpass", 2600, 0.6)]
    filters = [Biquad(*s) for s in stages]
    ring = raw
    for f in filters:
        f.run(ring)  # warm the filter with one turn of the ring
        ring = f.run(ring)
    out = []
    for i, v in enumerate(ring):
        t = i / n
        # six strokes a second, with a little grain from a faster wobble
        env = 0.7 + 0.3 * math.sin(TAU * 6 * t) + 0.08 * math.sin(TAU * 23 * t)
        out.append(v * env)
    out = remove_dc(out)
    return to_rms(out, -24)


LOOPS = {"Drawing"}

EFFECTS = {
    "light-button-pressed": light_button_pressed,
    "BackBeep": back_beep,
    "ContinuePing": continue_ping,
    "MenuSelect": menu_select,
    "BalloonPop": balloon_pop,
    "Success": success,
    "Fail": fail,
    "Complete": complete,
    "CardFlip": card_flip,
    "Drawing": drawing,
}


# --- music --------------------------------------------------------------------

BPM = 120
BEAT = 60.0 / BPM

# One chord a bar (root, third, fifth); bar 16 leads back into bar 1.
CHORDS = ["C", "Am", "F", "G", "C", "Am", "F", "C",
          "F", "G", "Em", "Am", "F", "G", "C", "G"]
CHORD_NOTES = {
    "C": ("C4", "E4", "G4"), "Am": ("A3", "C4", "E4"), "F": ("F3", "A3", "C4"),
    "G": ("G3", "B3", "D4"), "Em": ("E3", "G3", "B3"),
}
# The tune, a bar a line: note and length in beats.
MELODY = [
    "E5:1 G5:1 A5:.5 G5:.5 E5:1",
    "C5:1 E5:1 A5:1.5 G5:.5",
    "F5:1 A5:1 C6:1 A5:1",
    "G5:1.5 F5:.5 E5:1 D5:1",
    "E5:1 G5:1 C6:1 E6:1",
    "D6:.5 C6:.5 A5:1 E5:1 A5:1",
    "A5:.5 C6:.5 A5:1 G5:1 F5:1",
    "E5:1 D5:1 C5:2",
    "A5:1 C6:1 F6:1 C6:1",
    "B5:1 D6:1 G5:2",
    "G5:1 B5:1 E6:1.5 D6:.5",
    "C6:1 A5:1 E5:2",
    "F5:.5 A5:.5 C6:1 A5:.5 C6:.5 F6:1",
    "E6:1 D6:1 B5:1 G5:1",
    "C6:1 G5:1 E5:1 G5:1",
    "D5:1 G5:1 B5:1 D6:1",
]


def music(rng):
    """A gentle marimba tune over soft chords, 16 bars at 120 beats a minute (32 s).

    Everything is laid onto a ring: a note still ringing at the end carries on at
    the start, so the loop's joint is like any other moment of the tune."""
    bars = len(CHORDS)
    n = int(round(bars * 4 * BEAT * RATE))
    buf = [0.0] * n
    cache = {}

    def note(kind, freq, seconds):
        key = (kind, round(freq, 3), seconds)
        if key not in cache:
            if kind == "marimba":
                cache[key] = partials_tone(freq, seconds, MARIMBA, 0.003)
            elif kind == "celesta":
                cache[key] = partials_tone(freq, seconds, CELESTA, 0.002)
            elif kind == "bass":
                cache[key] = partials_tone(freq, seconds, [(1.0, 1.0, 0.5), (2.0, 0.3, 0.2)], 0.006)
            else:
                cache[key] = held_tone(freq, seconds, [(1, 1.0), (2, 0.12), (3, 0.04)], 0.35, 0.6)
        return cache[key]

    def at(beat):
        return int(round(beat * BEAT * RATE))

    for bar, chord in enumerate(CHORDS):
        start = bar * 4
        tones = CHORD_NOTES[chord]
        # soft pad, a little longer than the bar so chords melt into each other
        for name in tones:
            mix_into(buf, note("pad", midi(parse(name)), 4.6 * BEAT), at(start), 0.09, wrap=True)
        # bass on beats 1 and 3
        root = midi(parse(tones[0])) / 2.0
        for b in (0, 2):
            mix_into(buf, note("bass", root, 1.6 * BEAT), at(start + b), 0.32, wrap=True)
        # celesta plucks on the off-beats, walking up the chord
        walk = [tones[0], tones[1], tones[2], tones[1]]
        for k, name in enumerate(walk):
            f = midi(parse(name)) * 2.0
            mix_into(buf, note("celesta", f, 1.2), at(start + k + 0.5), 0.07, wrap=True)
        # melody
        beat = start
        for token in MELODY[bar].split():
            name, length = token.split(":")
            length = float(length)
            mix_into(buf, note("marimba", midi(parse(name)), max(0.9, length * BEAT + 0.5)), at(beat), 0.3, wrap=True)
            beat += length
    # a very quiet shaker on the off-beats keeps it moving
    shaker = filtered(noise(rng, 0.05), ("highpass", 6000, 0.7))
    shaker = envelope(shaker, lambda t, _: math.exp(-t / 0.012))
    for b in range(bars * 4):
        mix_into(buf, shaker, at(b + 0.5), 0.03 if b % 2 else 0.045, wrap=True)
    buf = remove_dc(buf)
    return to_peak(buf, -4)


def main():
    if len(sys.argv) != 2:
        print(__doc__.strip(), file=sys.stderr)
        sys.exit(2)
    out = sys.argv[1]
    os.makedirs(os.path.join(out, "effects"), exist_ok=True)
    os.makedirs(os.path.join(out, "music"), exist_ok=True)
    for name, make in EFFECTS.items():
        xs = make(random.Random(name))
        if name not in LOOPS:
            xs = trim_tail(xs)
        write(os.path.join(out, "effects", name + ".wav"), xs)
    write(os.path.join(out, "music", "Theme.wav"), music(random.Random("Theme")))


if __name__ == "__main__":
    main()

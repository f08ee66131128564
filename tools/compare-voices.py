#!/usr/bin/python3
"""Compares the offline English voices on the game's own letters and words.

Usage: compare-voices.py OUT_DIR [VOICE ...]

Every voice says the 26 letters and the words of make-audio.sh at a slowed,
child-friendly rate. Each take is trimmed and levelled the same way, then
measured: how many a recogniser picks out of the closed list of all the clips
(pocketsphinx, via check-audio.py), the pace (syllables a second over the
voiced part of each word, and the mean length of a letter), and the bandwidth
(the frequency under which 99 % of the energy lies, and the level of the
8-10 kHz band against the whole). Prints one row a voice. make-audio.sh
--compare installs every voice first; all of them come from Debian's packages
or npm.
"""
import concurrent.futures
import importlib.util
import os
import re
import subprocess
import sys
import wave

import numpy as np

HERE = os.path.dirname(os.path.abspath(__file__))
spec = importlib.util.spec_from_file_location("check_audio", os.path.join(HERE, "check-audio.py"))
check = importlib.util.module_from_spec(spec)
spec.loader.exec_module(check)

LETTERS = [chr(c) for c in range(ord("A"), ord("Z") + 1)]


def words():
    text = open(os.path.join(HERE, "make-audio.sh")).read()
    block = re.search(r"^words=\((.*?)^\)", text, re.S | re.M).group(1)
    return [a or b for a, b in re.findall(r'"([^"]+)"|(\S+)', block)]


def festival(voice, stretch=None, hts_rate=None):
    def run(items, out):
        lines = [f"(voice_{voice})"]
        if hts_rate is not None:
            lines.append(f'(set! hts_engine_params (append hts_engine_params (list (list "-r" {hts_rate}))))')
        if stretch is not None:
            lines.append(f"(Parameter.set 'Duration_Stretch {stretch})")
        for name, text in items:
            lines.append(f'(utt.save.wave (utt.synth (Utterance Text "{text}")) "{out}/{name}.wav" \'riff)')
        scm = os.path.join(out, "speak.scm")
        open(scm, "w").write("\n".join(lines) + "\n")
        subprocess.run(["festival", "-b", scm], check=True, capture_output=True)
    return run


def per_clip(command):
    def run(items, out):
        for name, text in items:
            subprocess.run(command(text, f"{out}/{name}.wav"), check=True, capture_output=True)
    return run


def gnuspeech(items, out):
    # An ES module finds its packages next to itself, so the script goes where npm installed them.
    script = os.path.join(os.environ.get("VOICE_NPM_DIR", "."), "speak-gnuspeech.mjs")
    with open(script, "w") as f:
        f.write("import { writeFile } from 'fs/promises'\n")
        f.write("import { synthesize } from '@echogarden/gnuspeech-wasm'\n")
        for name, text in items:
            f.write(f"await writeFile('{out}/{name}.wav', (await synthesize({text!r}, "
                    "{ voice: 'male', tempo: 0.75 })).audioData)\n")
    subprocess.run(["node", script], check=True, capture_output=True)


VOICES = {
    # name: (sex, synthesiser)
    "festival-slt-hts": ("F", festival("cmu_us_slt_arctic_hts", hts_rate=0.75)),
    "festival-kal": ("M", festival("kal_diphone", stretch=1.35)),
    "festival-rab": ("M", festival("rab_diphone", stretch=1.35)),
    "festival-us1-mbrola": ("F", festival("us1_mbrola", stretch=1.35)),
    "festival-us2-mbrola": ("M", festival("us2_mbrola", stretch=1.35)),
    "festival-us3-mbrola": ("M", festival("us3_mbrola", stretch=1.35)),
    "flite-slt": ("F", per_clip(lambda t, o: ["flite", "-voice", "slt", "--setf", "duration_stretch=1.35", "-t", t, "-o", o])),
    "flite-rms": ("M", per_clip(lambda t, o: ["flite", "-voice", "rms", "--setf", "duration_stretch=1.35", "-t", t, "-o", o])),
    "flite-awb": ("M", per_clip(lambda t, o: ["flite", "-voice", "awb", "--setf", "duration_stretch=1.35", "-t", t, "-o", o])),
    "flite-kal16": ("M", per_clip(lambda t, o: ["flite", "-voice", "kal16", "--setf", "duration_stretch=1.35", "-t", t, "-o", o])),
    "pico-en-US": ("F", per_clip(lambda t, o: ["pico2wave", "-l", "en-US", "-w", o, f'<speed level="75">{t}</speed>'])),
    "pico-en-GB": ("F", per_clip(lambda t, o: ["pico2wave", "-l", "en-GB", "-w", o, f'<speed level="75">{t}</speed>'])),
    "espeak-ng-en-us": ("M", per_clip(lambda t, o: ["espeak-ng", "-v", "en-us", "-s", "120", "-w", o, t])),
    "espeak-ng-mb-us2": ("M", per_clip(lambda t, o: ["espeak-ng", "-v", "mb-us2", "-s", "120", "-w", o, t])),
    "gnuspeech": ("M", gnuspeech),
}


def read(path):
    with wave.open(path) as w:
        data = np.frombuffer(w.readframes(w.getnframes()), dtype=np.int16).astype(np.float64) / 32768
        return data, w.getframerate()


def bandwidth(paths):
    """The highest frequency where the average spectrum is within 50 dB of its peak, and the 8-10 kHz
    band's share of the energy in dB."""
    total = None
    for path in paths:
        xs, rate = read(path)
        n = 1024
        frames = [xs[i:i + n] * np.hanning(n) for i in range(0, len(xs) - n, n // 2)]
        if not frames:
            continue
        power = np.sum(np.abs(np.fft.rfft(np.array(frames), axis=1)) ** 2, axis=0)
        spectrum = np.interp(np.arange(0, 11025, 25), np.fft.rfftfreq(n, 1 / rate), power, right=0)
        total = spectrum if total is None else total + spectrum
    freqs = np.arange(0, 11025, 25)
    level = 10 * np.log10(np.maximum(total, 1e-30) / np.max(total))
    edge = freqs[np.nonzero(level > -50)[0][-1]]
    hiss = np.sum(total[(freqs >= 8000) & (freqs < 10000)]) / np.sum(total)
    return float(edge), 10 * np.log10(max(hiss, 1e-12))


def measure(name, out):
    sex, synth = VOICES[name]
    raw, fin = os.path.join(out, name, "raw"), os.path.join(out, name, "clips")
    os.makedirs(raw, exist_ok=True)
    os.makedirs(fin, exist_ok=True)
    items = [(l, "ay" if l == "A" else l) for l in LETTERS] + [(w, w) for w in words()]
    synth(items, raw)
    clips = {}
    for stem, _ in items:
        dst = os.path.join(fin, stem + ".wav")
        subprocess.run(["sox", os.path.join(raw, stem + ".wav"), "-r", "22050", "-c", "1", "-b", "16", dst,
                        "silence", "1", "0.003", "-50d", "reverse", "silence", "1", "0.003", "-50d", "reverse",
                        "norm", "-3"], check=True, capture_output=True)
        clips[stem] = dst
    right, count, misses = check.recognise(clips)
    paces, letter_secs = [], []
    for stem, path in clips.items():
        xs = check.decode(path)
        spoken = check.spoken_length(xs)
        if stem in LETTERS:
            letter_secs.append(spoken)
        else:
            paces.append(check.syllables(stem) / spoken)
    bw, hiss = bandwidth(clips.values())
    return (name, sex, right, count, float(np.mean(paces)), float(np.max(paces)), float(np.mean(letter_secs)),
            bw, hiss, misses)


def main():
    if len(sys.argv) < 2:
        print(__doc__.strip(), file=sys.stderr)
        sys.exit(2)
    out, names = sys.argv[1], sys.argv[2:] or list(VOICES)
    with concurrent.futures.ProcessPoolExecutor() as pool:
        jobs = {pool.submit(measure, n, out): n for n in names}
        rows = []
        for job in concurrent.futures.as_completed(jobs):
            try:
                rows.append(job.result())
            except Exception as e:  # a voice that is not installed leaves its row out
                print(f"{jobs[job]}: {e}", file=sys.stderr)
    rows.sort(key=lambda r: (-r[2], r[4]))
    print(f"| voice | sex | recognised | words syll/s (mean, max) | letter s | bandwidth (-50 dB) | 8-10 kHz |")
    print("|---|---|---|---|---|---|---|")
    for name, sex, right, count, pace, pace_max, letter, bw, hiss, _ in rows:
        print(f"| {name} | {sex} | {right}/{count} | {pace:.2f}, {pace_max:.2f} | {letter:.2f} | "
              f"{bw / 1000:.1f} kHz | {hiss:.0f} dB |")
    for row in rows:
        if row[9]:
            print(f"{row[0]} misses: " + "; ".join(row[9]))


if __name__ == "__main__":
    main()

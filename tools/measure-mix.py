#!/usr/bin/python3
"""Reads the mix of a demo run from the sound server's recording (made by measure-mix.sh).

Usage: measure-mix.py RECORDING.wav TRACE.jsonl AUDIO_DIR

The measured build plays a steady tone at MUSIC_HZ instead of the music and a tone burst at WIN_HZ instead of the
win fanfare, each at the real clip's level, so music and win are read from their own narrow bands; speech is what
lies under 8 kHz. Trace times are mapped to the recording through anchors: the music's start and each win tone's
onset, found in the recording.
"""
import glob, json, subprocess, sys
import numpy as np

MUSIC_HZ, WIN_HZ, RATE = 9000.0, 10000.0, 44100

def load(path):
    raw = subprocess.run(["sox", path, "-t", "raw", "-e", "signed", "-b", "16", "-c", "1", "-r", str(RATE), "-"], check=True, capture_output=True).stdout
    return np.frombuffer(raw, dtype=np.int16).astype(np.float64) / 32768.0

def filt(xs, keep):
    spec = np.fft.rfft(xs); freqs = np.fft.rfftfreq(len(xs), 1 / RATE)
    spec[~keep(freqs)] = 0
    return np.fft.irfft(spec, len(xs))

def db(x):
    return 20 * np.log10(max(np.sqrt(np.mean(x ** 2)) if len(x) else 0, 1e-9))

def envelope(x, hop=0.01):
    w = int(hop * RATE)
    return np.array([db(x[i:i + w]) for i in range(0, len(x) - w, w)])

def main():
    rec, trace, clips = sys.argv[1:4]
    xs = load(rec)
    events = [json.loads(l) for l in open(trace)]
    music = filt(xs, lambda f: np.abs(f - MUSIC_HZ) < 60)
    win = filt(xs, lambda f: np.abs(f - WIN_HZ) < 60)
    speech = filt(xs, lambda f: f < 8000)
    menv, wenv = envelope(music), envelope(win)
    dur = {}
    def length(clip):
        if clip not in dur:
            files = glob.glob(f"{clips}/*/{clip}.ogg")
            dur[clip] = float(subprocess.run(["soxi", "-D", files[0]], capture_output=True, text=True).stdout) if files else 0.0
        return dur[clip]
    # Anchors: trace time -> recording time.
    t_music = next(e["t"] for e in events if e["e"] == "sound" and e.get("clip") == "Theme" and e["how"] == "play")
    anchors = [(t_music, np.nonzero(menv > menv.max() - 10)[0][0] * 0.01)]
    wins = [e for e in events if e["e"] == "sound" and e.get("clip") == "Complete" and e["how"] == "play"]
    top = wenv.max()
    loud = wenv > top - 10
    onsets = np.nonzero(loud[1:] & ~loud[:-1])[0] * 0.01 + 0.01
    for e in wins:
        # The win tone's onset nearest to where the drift so far puts it (the game's clock lags under load).
        guess = e["t"] + anchors[-1][1] - anchors[-1][0]
        near = onsets[np.abs(onsets - guess) < 3.0]
        if len(near):
            anchors.append((e["t"], float(near[np.argmin(np.abs(near - guess))])))
    ta, ra = np.array([a for a, _ in anchors]), np.array([b for _, b in anchors])
    def where(t):
        return float(np.interp(t, ta, ra - ta)) + t
    def cut(sig, t, d):
        a = int(where(t) * RATE); return sig[a:a + int(d * RATE)]
    rest = np.percentile(envelope(music, 0.25), 90)
    print(f"music at rest: {rest:.1f} dBFS (tone at the music's level; anchors {len(anchors)}, drift {ra[-1] - ta[-1] - (ra[0] - ta[0]):+.2f} s)")
    mode, spoken = None, []
    for e in events:
        if e["e"] == "instantiate" and e.get("tag") == "Element":
            mode = e["name"].replace(" Root", "")
        if e["e"] == "sound" and e.get("source") == "Speech Player" and e["how"] == "oneshot":
            spoken.append((e["t"], e["clip"], mode))
        if e["e"] == "sound" and e.get("clip") == "Complete" and e["how"] == "play":
            e["mode"] = mode
    print(f"{'moment':28} {'speech':>7} {'music':>7} {'win':>7}  (dBFS RMS; music read under the speech or the win)")
    seen = set()
    for t, clip, m in spoken:
        if len(clip) == 1 and m not in seen:
            seen.add(m)
            d = length(clip)
            s = cut(speech, t, d)
            loud = max(db(s[i:i + 4410]) for i in range(0, max(1, len(s) - 4410), 441))
            print(f"{m + ' letter ' + clip:28} {db(s):7.1f} {db(cut(music, t + 0.1, max(0.05, d - 0.15))):7.1f} {'':>7}  (loudest 100 ms of speech {loud:.1f})")
    for e in wins:
        t, d = e["t"], length("Complete")
        around = [c for (ts, c, m) in spoken if t - 1.0 < ts < t + d]
        print(f"{e['mode'] + ' win at %.1f s' % t:28} {'':>7} {db(cut(music, t + 0.1, d - 0.15)):7.1f} {db(cut(win, t + 0.02, d - 0.04)):7.1f}  speech around it: {' '.join(around) or 'none'}")
    worst, ends = 0.0, []
    for t, clip, m in spoken:
        d = length(clip)
        for a, b in ends:
            worst = max(worst, min(b, t + d) - max(a, t))
        ends = [(a, b) for a, b in ends if b > t] + [(t, t + d)]
    print(f"largest overlap of two spoken clips over the run: {worst:.3f} s over {len(spoken)} spoken clips")

main()
